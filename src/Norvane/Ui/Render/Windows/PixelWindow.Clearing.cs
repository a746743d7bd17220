namespace Norvane.Ui;

// A window that the player opens from an item comes up beside what they work from, not over it.
public partial class PixelWindow
{
    // Steps of the search across the screen, as parts of its width and height.
    const int ClearingColumns = 32;
    const int ClearingRows = 18;

    /// <summary>
    /// Moves a floating window to the nearest place where it lies over neither what the player works from (the stock),
    /// nor the controls kept clear, nor the panels and the other floating windows on the screen. Where the screen has
    /// no such place, it takes the one that hides least of them, and stays put if that is where it is.
    /// </summary>
    public void MoveClear()
    {
        if (!canMove || !IsVisible())
            return;

        Layout.Rebuild(rectangle);
        var here = ScreenArea.Of(outsideBorder.rectangle);
        var screen = GetBoundsCanvas().PixelRect;
        if (here.Width <= 0 || here.Height <= 0 || here.Width > screen.Width || here.Height > screen.Height)
            return;

        var kept = new List<Rect>();
        OpensClear.AddAreas(kept);
        KeepClear.AddAreasOutside(rectangle, kept);
        ScreenOrder.AddOpenAreas(kept);
        if (WindowsHandler.InstanceOrNull is { } windows)
            foreach (var other in windows.visibleWindows)
                if (other != this && other.canMove && other.IsVisible())
                    kept.Add(ScreenArea.Of(other.outsideBorder.rectangle));

        var (best, bestHidden, bestDistance) = (here.Min, Hidden(here), 0f);
        if (bestHidden == 0)
            return;
        var (spanX, spanY) = (screen.Width - here.Width, screen.Height - here.Height);
        for (var column = 0; column <= ClearingColumns; column++)
        for (var row = 0; row <= ClearingRows; row++)
        {
            var corner = new Vector2(
                screen.X + spanX * column / ClearingColumns,
                screen.Y + spanY * row / ClearingRows
            );
            var hidden = Hidden(here with { X = corner.X, Y = corner.Y });
            var distance = Vector2.Distance(corner, here.Min);
            if (hidden < bestHidden || (hidden == bestHidden && distance < bestDistance))
                (best, bestHidden, bestDistance) = (corner, hidden, distance);
        }

        rectangle.WorldPosition += best - here.Min;
        FixBounds();
        SnapToScreenPixels();

        float Hidden(Rect area)
        {
            var hidden = 0f;
            foreach (var other in kept)
                if (area.Overlaps(other))
                    hidden += area.Intersect(other) is var common ? common.Width * common.Height : 0;
            return hidden;
        }
    }
}
