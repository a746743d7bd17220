/*
 * Works out which pixels belong to a rectangle, oval, polygon, line or scatter. Lines become lists
 * of pixels that Dots stamps with a round nib, and Polygon starts from such a line and fills it.
 * Smooth yields a path of points rather than a stencil, and Extend thins that path as it grows.
 * Stencil values number the paints from 1, and only Scatter sets a 2.
 */
using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>Turns geometry into stencils. Points name pixels, so a polygon includes its corners.</summary>
static class Shapes
{
    public static Stencil Rect(Rectangle box, int radius)
    {
        if (radius == 0)
            return Stencil.Where(box, (_, _) => true);
        // Half a pixel more makes a radius of 1 take off exactly the corner pixel.
        var reach = Math.Min(radius + 0.5f, Math.Min(box.Width, box.Height) / 2f);
        return Stencil.Where(box, (x, y) =>
        {
            // Distance past the point where the rounding starts, zero along straight sides. With
            // radius 1 the reach is 1.5: the corner has 1 + 1 = 2, above 1.3 squared, and goes,
            // while its neighbour has 1 and stays.
            var dx = Math.Max(0, reach - 0.5f - Math.Min(x - box.Left, box.Right - 1 - x));
            var dy = Math.Max(0, reach - 0.5f - Math.Min(y - box.Top, box.Bottom - 1 - y));
            return dx * dx + dy * dy <= (reach - 0.2f) * (reach - 0.2f);
        });
    }

    /// <summary>
    /// Tests pixel centres, in doubled coordinates to stay in whole numbers. The 0.2 trims the rim:
    /// a 3x3 oval loses its corners and becomes a plus, while a 2x2 one stays whole.
    /// </summary>
    public static Stencil Oval(Rectangle box) => Stencil.Where(box, (x, y) =>
        {
            var dx = (2 * (x - box.X) + 1 - box.Width) / (box.Width - 0.2f);
            var dy = (2 * (y - box.Y) + 1 - box.Height) / (box.Height - 0.2f);
            return dx * dx + dy * dy <= 1;
        });

    public static Stencil Polygon(List<Point> corners)
    {
        // The outline goes in first, because the fill below misses flat edges and some corners. At
        // least one corner is required.
        var stencil = Line([.. corners, corners[0]], width: 1);
        var edges = corners.Zip([.. corners.Skip(1), corners[0]]).ToList();
        for (var y = stencil.Bounds.Top; y < stencil.Bounds.Bottom; y++)
        {
            // An edge counts if just one of its ends is at or above the row. A corner on the row
            // is thus not counted twice by a passing outline, flat edges never reach the division,
            // and the crossings come in pairs.
            var crossings = edges
                .Where(edge => edge.First.Y <= y != edge.Second.Y <= y)
                .Select(edge =>
                    float.Lerp(edge.First.X, edge.Second.X, (y - edge.First.Y) / (float)(edge.Second.Y - edge.First.Y))
                )
                .Order();
            foreach (var span in crossings.Chunk(2))
            {
                for (var x = (int)MathF.Ceiling(span[0]); x <= span[1]; x++)
                    stencil[x, y] = 1;
            }
        }
        return stencil;
    }

    public static Stencil Line(List<Point> path, int width)
    {
        List<Point> pixels = [path[0]];
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            // Stepping along the longer axis leaves no gaps. A repeated point gives zero steps and
            // adds nothing.
            var steps = Math.Max(Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y));
            for (var step = 1; step <= steps; step++)
                pixels.Add(new Point(Along(from.X, to.X, step, steps), Along(from.Y, to.Y, step, steps)));
        }
        return Dots(pixels, width);
    }

    public static Stencil Dots(List<Point> points, int width)
    {
        width = Math.Max(width, 1);
        var nib = Oval(new Rectangle(0, 0, width, width));
        // An even nib cannot be centred and reaches further right and down: width 2 starts on the
        // point, width 3 one pixel before it.
        var back = (width - 1) / 2;
        var bounds = Stencil.BoundsOf(points);
        var stencil = new Stencil(
            new Rectangle(bounds.X - back, bounds.Y - back, bounds.Width + width - 1, bounds.Height + width - 1)
        );
        foreach (var point in points)
        {
            // Combined with "or", so the empty corners of one nib do not clear what the last one
            // stamped.
            for (var y = 0; y < width; y++)
            for (var x = 0; x < width; x++)
                stencil[point.X - back + x, point.Y - back + y] |= nib[x, y];
        }
        return stencil;
    }

    /// <summary>The pixels of a spline through the points. A point given twice makes a sharp corner.</summary>
    public static List<Point> Smooth(List<Point> points, bool closed)
    {
        // A closed path wraps round to its other end, an open one repeats its end points, so the
        // curve has neighbours on both sides everywhere.
        Vector2 At(int index)
        {
            var point = points[closed ? (index + points.Count) % points.Count : Math.Clamp(index, 0, points.Count - 1)];
            return new Vector2(point.X, point.Y);
        }

        List<Point> path = [points[0]];
        for (var index = 0; index < points.Count - (closed ? 0 : 1); index++)
        {
            var (a, b, c, d) = (At(index - 1), At(index), At(index + 1), At(index + 2));
            // About three samples to a pixel; Extend drops the repeats. Coinciding points give no
            // steps, hence no division by zero.
            var steps = (int)(Vector2.Distance(b, c) * 3);
            for (var step = 1; step <= steps; step++)
            {
                var t = step / (float)steps;
                // A Catmull-Rom spline: t = 0 gives b and t = 1 gives c, so the curve passes
                // through the points.
                var on = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
                Extend(path, Point.Round(new PointF(on.X, on.Y)));
            }
        }
        return path;
    }

    /// <summary>Single specks, or short scratches of which a third take the shape's second paint.</summary>
    public static Stencil Scatter(Rectangle area, int count, string seed, bool scratches)
    {
        // Hashed by hand because string.GetHashCode changes from run to run, and the same seed
        // must give the same specks.
        var dice = new Random(seed.Aggregate(17, (hash, letter) => hash * 31 + letter));
        var stencil = new Stencil(area);
        for (var index = 0; index < count; index++)
        {
            var (x, y) = (dice.Next(area.Left, area.Right), dice.Next(area.Top, area.Bottom));
            // Next leaves out its upper bound, so scratches are 1 to 3 pixels long.
            var length = scratches ? dice.Next(1, 4) : 1;
            for (var step = 0; step < length; step++)
                stencil[x + step, y] = (byte)(scratches && index % 3 == 2 ? 2 : 1);
        }
        return stencil;
    }

    /// <summary>
    /// Halves round away from zero, so a line rises and falls alike: 2 over 4 steps gives 1, 1, 2,
    /// 2, and -2 gives the same negated.
    /// </summary>
    static int Along(int from, int to, int step, int steps) =>
        from + (int)MathF.Round((to - from) * step / (float)steps, MidpointRounding.AwayFromZero);

    /// <summary>Drops the elbow pixels that would make a one-pixel curve look lumpy.</summary>
    static void Extend(List<Point> path, Point next)
    {
        if (next == path[^1])
            return;
        // From (0,0) over (1,0) to (1,1), the middle pixel goes and a clean diagonal remains.
        if (path.Count > 1 && Math.Abs(next.X - path[^2].X) == 1 && Math.Abs(next.Y - path[^2].Y) == 1)
            path.RemoveAt(path.Count - 1);
        path.Add(next);
    }
}
