/*
 * Holds one byte per pixel of a rectangle, row after row, and derives further stencils by union,
 * cutting, rims and placement. Reads outside the bounds give 0 and writes there are dropped, so a
 * method can look at neighbours, or at a stencil with other bounds, without range checks. The set
 * operations go through Of, which asks a function for the value at each pixel, while Placed sends
 * the pixels one by one to their new places.
 */
using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>The pixels that a shape covers. Each holds 0 for none, or the number of one of the shape's paints.</summary>
sealed class Stencil(Rectangle bounds)
{
    readonly byte[] values = new byte[bounds.Width * bounds.Height];

    public Rectangle Bounds => bounds;

    public byte this[int x, int y]
    {
        // Rows are stored from the top. With bounds at 3,2 and a width of 4, pixel 5,3 lies at (3
        // - 2) * 4 + 5 - 3 = 6.
        get => bounds.Contains(x, y) ? values[(y - bounds.Y) * bounds.Width + x - bounds.X] : (byte)0;
        set
        {
            if (bounds.Contains(x, y))
                values[(y - bounds.Y) * bounds.Width + x - bounds.X] = value;
        }
    }

    public static Stencil Where(Rectangle bounds, Func<int, int, bool> covers) =>
        Of(bounds, (x, y) => covers(x, y) ? (byte)1 : (byte)0);

    public static Stencil FromRows(Point at, IReadOnlyList<byte[]> rows, int scale)
    {
        // The longest row sets the width, and a shorter one reads as 0 past its end.
        // DefaultIfEmpty yields a width of 0 for no rows, where Max alone would throw.
        var size = new Size(rows.Select(row => row.Length).DefaultIfEmpty().Max(), rows.Count) * scale;
        return Of(new Rectangle(at, size), (x, y) => rows[(y - at.Y) / scale].ElementAtOrDefault((x - at.X) / scale));
    }

    /// <summary>
    /// Right and bottom are exclusive, hence the + 1: points 2,3 and 5,3 give a rectangle of 4 by
    /// 1. There must be at least one point, or Min throws.
    /// </summary>
    public static Rectangle BoundsOf(IReadOnlyCollection<Point> points) =>
        Rectangle.FromLTRB(
            points.Min(p => p.X),
            points.Min(p => p.Y),
            points.Max(p => p.X) + 1,
            points.Max(p => p.Y) + 1
        );

    public bool Has(int x, int y) => this[x, y] != 0;

    /// <summary>Whether one of the four pixels beside this one is covered.</summary>
    public bool Touches(int x, int y) => Has(x - 1, y) || Has(x + 1, y) || Has(x, y - 1) || Has(x, y + 1);

    /// <summary>
    /// Where both cover a pixel, the value of this one stays. Empty bounds are passed over here
    /// because Union would stretch the result to their location.
    /// </summary>
    public Stencil With(Stencil other) =>
        Of(bounds.IsEmpty ? other.Bounds : Rectangle.Union(bounds, other.Bounds), (x, y) =>
            Has(x, y) ? this[x, y] : other[x, y]
        );

    public Stencil Without(Stencil other) => Of(bounds, (x, y) => other.Has(x, y) ? (byte)0 : this[x, y]);

    /// <summary>
    /// Peels off one layer per round by keeping the pixels whose four neighbours are covered, then
    /// cuts that core out. A full 5 by 5 square with width 1 has a core of 3 by 3 and keeps 16
    /// pixels; width 2 leaves a core of one pixel and keeps 24.
    /// </summary>
    public Stencil Rim(int width)
    {
        var core = this;
        for (var layer = 0; layer < width; layer++)
        {
            var outer = core;
            core = Where(bounds, (x, y) =>
                outer.Has(x - 1, y) && outer.Has(x + 1, y) && outer.Has(x, y - 1) && outer.Has(x, y + 1)
            );
        }
        return Without(core);
    }

    public Stencil Placed(Placement placement)
    {
        if (placement == Placement.None || values.Length == 0)
            return this;
        // Two opposite corner pixels bound the result, provided that the placement maps upright
        // rectangles to upright ones. An empty stencil has no such pixels and has returned above.
        var placed = new Stencil(
            BoundsOf([
                placement.Apply(bounds.Location),
                placement.Apply(new Point(bounds.Right - 1, bounds.Bottom - 1)),
            ])
        );
        for (var y = bounds.Top; y < bounds.Bottom; y++)
        for (var x = bounds.Left; x < bounds.Right; x++)
        {
            var to = placement.Apply(new Point(x, y));
            placed[to.X, to.Y] = this[x, y];
        }
        return placed;
    }

    static Stencil Of(Rectangle bounds, Func<int, int, byte> value)
    {
        var stencil = new Stencil(bounds);
        for (var y = bounds.Top; y < bounds.Bottom; y++)
        for (var x = bounds.Left; x < bounds.Right; x++)
            stencil[x, y] = value(x, y);
        return stencil;
    }
}
