namespace Norvane.Combat;

// Where a fighter's figure is painted in its picture, which is wider and taller than the figure: words said of the
// fighter keep off what is painted, and the words of what hurts them stand under its middle.
public partial class GameCharacterItem
{
    /// <summary>Screen pixels between the points at which a figure is looked at.</summary>
    const float LookStep = 3;

    /// <summary>Whether this fighter's figure paints any point of a rectangle on the screen, looked at a few pixels apart.</summary>
    public bool PaintsIn(Rect area)
    {
        for (var x = area.X; x <= area.XMax; x += LookStep)
        for (var y = area.Y; y <= area.YMax; y += LookStep)
            if (PaintsAt(new Vector2(x, y)))
                return true;
        return false;
    }

    /// <summary>
    /// The figure as painted, a row every few pixels up the screen from its feet: how far it reaches left and right on
    /// that row. Rows with nothing painted are left out.
    /// </summary>
    internal List<(float Y, float Left, float Right)> PaintedOutline()
    {
        var figure = Figure(this);
        var drawnAs = (figure, characterBackground.image.Sprite, characterBackgroundFront.image.Sprite, shape.flipped);
        if (outline is { } known && known.DrawnAs == drawnAs)
            return known.Rows;
        var rows = new List<(float, float, float)>();
        for (var y = figure.Y; y <= figure.YMax; y += LookStep)
        {
            var (left, right) = (float.MaxValue, float.MinValue);
            for (var x = figure.X; x <= figure.XMax; x += LookStep)
                if (PaintsAt(new Vector2(x, y)))
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
            if (left <= right)
                rows.Add((y, left, right));
        }
        outline = (drawnAs, rows);
        return rows;
    }

    /// <summary>The outline last looked at, and the figure as it was drawn then: most words said of a fighter find it
    /// standing as it did for the last.</summary>
    ((Rect, Sprite?, Sprite?, bool) DrawnAs, List<(float Y, float Left, float Right)> Rows)? outline;

    /// <summary>Whether this fighter's figure paints a point of the screen: its picture's pixel there is not clear.</summary>
    bool PaintsAt(Vector2 screenPoint) =>
        new[] { characterBackground, characterBackgroundFront }.Any(layer => Paints(layer, screenPoint));

    static bool Paints(TreeNodeRender layer, Vector2 screenPoint)
    {
        if (!layer.rectangle.ActiveInHierarchy || !layer.image.Enabled || layer.image.Sprite is not { } sprite)
            return false;
        var rect = layer.rectangle.Rect;
        var local = layer.rectangle.ScreenToLocal(screenPoint);
        if (!rect.Contains(local) || rect.Width <= 0 || rect.Height <= 0)
            return false;
        var pixel = new Vector2(
            (local.X - rect.X) / rect.Width * sprite.Width,
            (local.Y - rect.Y) / rect.Height * sprite.Height
        );
        return sprite.AlphaAt(pixel) > 0;
    }
}
