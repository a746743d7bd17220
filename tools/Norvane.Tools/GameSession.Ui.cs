namespace Norvane.Tools;

public partial class GameSession
{
    /// <summary>Starts the game on a scene that has the pixel windows' services and a bare wall behind them.</summary>
    public void OpenPixelStage() =>
        Launch(() =>
        {
            new Node("Camera").Add(new Camera { Background = Color.Hex(0x2E2550) });
            PixelStage.Build();
        });
}
