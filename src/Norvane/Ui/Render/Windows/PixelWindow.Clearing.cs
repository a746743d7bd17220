namespace Norvane.Ui;

// A window that the player opens from an item comes up beside what they work from, not over it.
public partial class PixelWindow
{
    // Steps of the search across the screen, as parts of its width and height.
    const int ClearingColumns = 32;
    const int ClearingRows = 18;

    // Where something must be hidden, a counter goes before a panel, and a panel before a control kept clear.
    const float PanelWeight = 10;
    const float ControlWeight = 100;

    /// <summary>
    /// Moves a floating window to the nearest place where it lies over neither what the player works from (the stock
    /// and the counters), nor the controls kept clear, nor the panels and the other floating windows on the screen. Where
    /// the screen has no such place, it takes the one that hides least of them, the controls and the stock counting most.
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

        var kept = new List<(Rect area, float weight)>();
        OpensClear.AddAreas(kept);
        var areas = new List<Rect>();
        KeepClear.AddAreasOutside(rectangle, areas);
        kept.AddRange(areas.Select(area => (area, ControlWeight)));
        areas.Clear();
        ScreenOrder.AddOpenAreas(areas);
        kept.AddRange(areas.Select(area => (area, PanelWeight)));
        if (WindowsHandler.InstanceOrNull is { } windows)
            foreach (var other in windows.visibleWindows)
                if (other != this && other.canMove && other.IsVisible())
                    kept.Add((ScreenArea.Of(other.outsideBorder.rectangle), 1));

        var (best, bestHidden, bestDistance) = (here.Min, Hidden(here), 0f);
        if (bestHidden == 0)
            return;
        // Places on a grid across the screen, and those that stand against an edge of what is kept clear.
        var (spanX, spanY) = (screen.Width - here.Width, screen.Height - here.Height);
        var xs = Enumerable.Range(0, ClearingColumns + 1).Select(step => screen.X + spanX * step / ClearingColumns);
        var ys = Enumerable.Range(0, ClearingRows + 1).Select(step => screen.Y + spanY * step / ClearingRows);
        xs = xs.Concat(kept.SelectMany(k => new[] { k.area.XMax, k.area.X - here.Width }));
        ys = ys.Concat(kept.SelectMany(k => new[] { k.area.YMax, k.area.Y - here.Height }));
        var columns = xs.Select(MathF.Ceiling).Where(x => x >= screen.X && x <= screen.X + spanX).Distinct().ToList();
        var rows = ys.Select(MathF.Ceiling).Where(y => y >= screen.Y && y <= screen.Y + spanY).Distinct().ToList();
        foreach (var x in columns)
        foreach (var y in rows)
        {
            var corner = new Vector2(x, y);
            var hidden = Hidden(here with { X = x, Y = y });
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
            foreach (var (other, weight) in kept)
                if (area.Overlaps(other))
                {
                    var common = area.Intersect(other);
                    hidden += weight * common.Width * common.Height;
                }
            return hidden;
        }
    }
}
