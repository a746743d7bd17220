using Norvane.Desktop;

namespace Norvane.Tools;

/// <summary>A full-size window where there is a display, and SDL's software renderer in memory where there is none.</summary>
internal sealed class BenchScreen : IDisposable
{
    private readonly GameWindow? window;
    private readonly SdlRenderer? inMemory;

    public BenchScreen()
    {
        var size = new Vector2Int(1920, 1080);
        window = GameWindow.Open("Benchmark", size);
        inMemory = window is null ? new SdlRenderer(size) : null;
        Screen.VerticalSync = false;
        Screen.Adopt(size, ScreenMode.Windowed);
    }

    public string RendererName => (window?.Renderer ?? inMemory!).Name;

    public void Show(DrawList frame)
    {
        if (window is null)
            inMemory!.Show(frame);
        else
            window.Show(frame);
    }

    public void Dispose()
    {
        window?.Dispose();
        inMemory?.Dispose();
    }
}
