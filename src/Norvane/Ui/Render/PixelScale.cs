namespace Norvane.Ui;

/// <summary>Keeps the pixel windows' canvases about 960 by 540 window pixels, whatever the size of the game area.</summary>
public sealed class PixelScale : Component
{
    const float DesignHeight = 540;

    Rect fitted;

    /// <summary>Before anything that is laid out by the canvas's size.</summary>
    public override int ExecutionOrder => -200;

    /// <summary>A scale that isn't whole is made a hair too large, so that rounding never leaves a spare row.</summary>
    public static float ForGameArea(int width, int height)
    {
        var exact = height / DesignHeight;
        return (width, height) switch
        {
            (1280, 720) => 1.335f,
            (1366, 768) => 1.43f,
            (1600, 900) => 1.66667f,
            (2560, 1440) => 2.67f,
            _ => Math.Max(1, MathF.Abs(exact - MathF.Round(exact)) > 0.001f ? exact * 1.00125f : exact),
        };
    }

    /// <summary>Scales the canvases of the windows, the floating windows and the overlay for the present game area.</summary>
    /// <returns>The scale.</returns>
    public static float Apply()
    {
        var scale = ForGameArea(LetterboxManager.GameAreaWidth, LetterboxManager.GameAreaHeight);
        RenderHandler.current.windowUICanvas.ScaleFactor = scale;
        RenderHandler.OverlayCanvas?.ScaleFactor = scale;
        UIFamilyLayer.SyncScale();
        return scale;
    }

    protected override void Awake() => Update();

    protected override void Update()
    {
        var area = LetterboxManager.GameArea;
        if (area == fitted)
            return;

        fitted = area;
        Apply();
        PixelWindow.ReclampDockedWindows();
        UIDragHandler.ReclampDockedPanels();
    }
}
