namespace Norvane.Ui;

/// <summary>
/// Where a window that opens by itself or from an item may stand beside what the player works from (the stock and the
/// counters), the controls kept clear, the panels and the other floating windows, rather than over them.
/// </summary>
public static class ClearPlace
{
    // Steps of the search across the screen, as parts of its width and height.
    const int Columns = 32;
    const int Rows = 18;

    // Where something must be hidden, a counter goes before a panel, and a panel before a control kept clear.
    public const float PanelWeight = 10;
    public const float ControlWeight = 100;

    /// <summary>What a window opening now keeps off, each with how much worse it is to hide it.</summary>
    /// <param name="window">The window's own node: the controls and panels within it are its own.</param>
    /// <param name="floating">The window itself, when it is the floating window of an item.</param>
    /// <param name="overItemWindows">Whether it may lie over the floating windows of items, keeping off the rest.</param>
    public static List<(Rect area, float weight)> KeptFrom(
        Node window,
        PixelWindow? floating = null,
        bool overItemWindows = false
    )
    {
        var kept = new List<(Rect area, float weight)>();
        OpensClear.AddAreas(kept, opening: window);
        var areas = new List<Rect>();
        KeepClear.AddAreasOutside(window, areas);
        kept.AddRange(areas.Select(area => (area, ControlWeight)));
        areas.Clear();
        ScreenOrder.AddOpenAreas(areas, except: window);
        kept.AddRange(areas.Select(area => (area, PanelWeight)));
        if (!overItemWindows && WindowsHandler.InstanceOrNull is { } windows)
            foreach (var other in windows.visibleWindows)
                if (other != floating && other.canMove && other.IsVisible())
                    kept.Add((ScreenArea.Of(other.outsideBorder.rectangle), 1));
        return kept;
    }

    /// <summary>
    /// The lower left corner, nearest to where the area is now, at which it lies over none of what is kept; where the
    /// screen has no such place, the one at which it hides least, the heavier areas counting most. None where it lies
    /// over none of it already.
    /// </summary>
    public static Vector2? Nearest(Rect here, Rect screen, List<(Rect area, float weight)> kept)
    {
        var (best, bestHidden, bestDistance) = (here.Min, HiddenAt(here, kept), 0f);
        if (bestHidden == 0)
            return null;
        // Places on a grid across the screen, and those that stand against an edge of what is kept clear.
        var (spanX, spanY) = (screen.Width - here.Width, screen.Height - here.Height);
        // One that stands against an edge is rounded to a whole pixel away from it, clear of the hair by which a
        // window moved there may overshoot: laid on the top of a guide's picture, her note came to rest a hair over
        // it, and counted as hiding it, took the shutter instead.
        var xs = Enumerable.Range(0, Columns + 1).Select(step => MathF.Ceiling(screen.X + spanX * step / Columns));
        var ys = Enumerable.Range(0, Rows + 1).Select(step => MathF.Ceiling(screen.Y + spanY * step / Rows));
        xs = xs.Concat(kept.SelectMany(k => new[] { Above(k.area.XMax), Below(k.area.X - here.Width) }));
        ys = ys.Concat(kept.SelectMany(k => new[] { Above(k.area.YMax), Below(k.area.Y - here.Height) }));
        var columns = xs.Where(x => x >= screen.X && x <= screen.X + spanX).Distinct().ToList();
        var rows = ys.Where(y => y >= screen.Y && y <= screen.Y + spanY).Distinct().ToList();
        foreach (var x in columns)
        foreach (var y in rows)
        {
            var corner = new Vector2(x, y);
            var hidden = HiddenAt(here with { X = x, Y = y }, kept);
            var distance = Vector2.Distance(corner, here.Min);
            if (hidden < bestHidden || (hidden == bestHidden && distance < bestDistance))
                (best, bestHidden, bestDistance) = (corner, hidden, distance);
        }
        return best;
    }

    // The whole pixel past an edge, and the one short of it.
    static float Above(float edge) => MathF.Ceiling(edge + Hair);

    static float Below(float edge) => MathF.Floor(edge - Hair);

    // Screen pixels, more than a window's place drifts by on its way through the canvas.
    const float Hair = 0.01f;

    /// <summary>How much a window lying over the area hides of what is kept, the heavier areas counting most.</summary>
    public static float HiddenAt(Rect area, List<(Rect area, float weight)> kept)
    {
        var hidden = 0f;
        foreach (var (other, weight) in kept)
            if (area.Overlaps(other))
            {
                // A control with a corner hidden is as good as lost: a window that took a strip off the bell was
                // counted cheaper than one over the side of the trade tablet.
                var common = weight >= ControlWeight ? other : area.Intersect(other);
                hidden += weight * common.Width * common.Height;
            }
        return hidden;
    }
}
