namespace Norvane.Engine.Drawing;

/// <summary>The way a filled image grows. The two rings start at the top.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

public sealed partial class Image
{
    public FillDirection FillDirection { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    private void PaintFilled(DrawList list, Texture texture, Rect area, Rect source, Color color)
    {
        if (FillAmount < 1 && FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            PaintSector(list, texture, area, source, color);
            return;
        }

        var shown = FillDirection switch
        {
            FillDirection.Left => new Rect(1 - FillAmount, 0, FillAmount, 1),
            FillDirection.Up => new Rect(0, 0, 1, FillAmount),
            FillDirection.Down => new Rect(0, 1 - FillAmount, 1, FillAmount),
            _ => new Rect(0, 0, FillAmount, 1),
        };
        list.Add(texture, PartOf(area), PartOf(source), color);

        Rect PartOf(Rect whole) => new(whole.Min + whole.Size * shown.Min, whole.Size * shown.Size);
    }

    // An eighth of a turn never passes a corner of the rectangle, so each is one triangle.
    private void PaintSector(DrawList list, Texture texture, Rect area, Rect source, Color color)
    {
        for (var turn = 0f; turn < FillAmount; turn += 1f / 8)
        {
            var (from, to) = (EdgeAt(turn), EdgeAt(Math.Min(turn + 1f / 8, FillAmount)));
            list.AddPolygon(texture, [At(new Vector2(0.5f)), At(from), At(to)], color);
        }

        Corner At(Vector2 fraction) => new(area.Min + area.Size * fraction, source.Min + source.Size * fraction);
    }

    /// <summary>Where a clock's hand meets the edge of the unit square.</summary>
    private Vector2 EdgeAt(float turn)
    {
        var (x, y) = MathF.SinCos(turn * MathF.Tau * (FillDirection == FillDirection.Clockwise ? 1 : -1));
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
    }
}
