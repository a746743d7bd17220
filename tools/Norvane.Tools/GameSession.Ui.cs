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

    /// <summary>Drags the slider's handle to the place on its track that reads this value.</summary>
    public void Slide(Slider slider, float value)
    {
        var handle = slider.Handle ?? throw new DriverException("The slider has no handle to take.");
        var track = handle.Parent!.ScreenRect();
        var share = (value - slider.Min) / (slider.Max - slider.Min);
        Drag(new Target(Node: handle), new Target(Point: new Vector2(track.X + track.Width * share, track.Center.Y)));
    }
}
