namespace Norvane.Tests.Ui;

/// <summary>A scene with pixel windows and the kit's layers, and nothing in it.</summary>
public abstract class KitTest : IDisposable
{
    protected readonly TestGame game = new();

    protected KitTest() =>
        game.Launch(() =>
        {
            PixelStage.Build();
            KitLayers.CreateForStore();
        });

    protected static CustomUIManager Kit => CustomUIManager.Instance;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
