namespace Norvane.Space;

/// <summary>
/// The windows the player opens over a voyage's screen, a bag's or a body's, stay on the screen when they grow: a
/// looted pirate's window laid itself out again as an item was taken out of it and ran off the right edge.
/// </summary>
public static class OpenedWindows
{
    public static void KeepOnScreen()
    {
        if (WindowsHandler.InstanceOrNull is not { } windows)
            return;
        // A tooltip finds its own place beside what it tells about.
        var tooltip = OverlayHandler.InstanceOrNull?.GetTooltipWindow();
        foreach (var window in windows.visibleWindows)
            if (window.canMove && window != tooltip && IsOffTheCanvas(window))
                window.FixBounds();
    }

    static bool IsOffTheCanvas(PixelWindow window)
    {
        var (canvas, frame) = (window.GetBoundsCanvas().PixelRect, window.outsideBorder.rectangle.ScreenRect());
        return frame.Width > 0
            && frame.Width <= canvas.Width
            && (frame.X < canvas.X || frame.XMax > canvas.XMax || frame.Y < canvas.Y || frame.YMax > canvas.YMax);
    }
}
