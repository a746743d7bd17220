namespace Norvane.Engine.Drawing;

/// <summary>A corner of a polygon and the texture pixel that is pinned to it.</summary>
public readonly record struct Corner(Vector2 Point, Vector2 Texel);

public sealed partial class DrawList
{
    /// <summary>Adds a convex polygon, such as a slanted letter or a slice of a ring.</summary>
    public void AddPolygon(Texture texture, ReadOnlySpan<Corner> corners, Color color)
    {
        if (!Fade(ref color))
            return;

        // Each of the clip's four sides can add one corner.
        Span<Corner> polygon = stackalloc Corner[corners.Length + 4];
        Span<Corner> spare = stackalloc Corner[corners.Length + 4];
        for (var i = 0; i < corners.Length; i++)
            polygon[i] = corners[i] with { Point = Vector2.Transform(corners[i].Point, Transform) };

        var count = Cut(polygon[..corners.Length], spare, Vector2.UnitX, Clip.X);
        count = Cut(spare[..count], polygon, -Vector2.UnitX, -(Clip.X + Clip.Width));
        count = Cut(polygon[..count], spare, Vector2.UnitY, Clip.Y);
        count = Cut(spare[..count], polygon, -Vector2.UnitY, -(Clip.Y + Clip.Height));

        if (count >= 3 && !Allows(count - 2, BoxArea(polygon[..count])))
            return;
        // One triangle to a quad: a software renderer takes two that make a rectangle for a plain, unturned copy.
        for (var i = 1; i < count - 1; i++)
        {
            var quad = NextQuad(texture);
            quad[0] = ToVertex(texture, polygon[0], color);
            quad[1] = ToVertex(texture, polygon[i], color);
            quad[2] = quad[3] = ToVertex(texture, polygon[i + 1], color);
        }
    }

    private void AddTurned(Texture texture, Rect area, Rect source, Color color)
    {
        Span<Corner> corners = stackalloc Corner[4];
        for (var i = 0; i < 4; i++)
        {
            var fraction = new Vector2(i is 1 or 2 ? 1 : 0, i >= 2 ? 1 : 0);
            corners[i] = new Corner(area.Min + area.Size * fraction, source.Min + source.Size * fraction);
        }

        var matrix = Transform;
        // Items turned by quarters still lie on the grid, and must be as crisp as their upright neighbours.
        if (IsNothing(matrix.M11) && IsNothing(matrix.M22) || IsNothing(matrix.M12) && IsNothing(matrix.M21))
        {
            foreach (ref var corner in corners)
                corner = corner with { Point = Snap(Vector2.Transform(corner.Point, matrix)) };
            Transform = System.Numerics.Matrix3x2.Identity;
        }
        AddPolygon(texture, corners, color);
        Transform = matrix;
    }

    // The upright box round the corners: what a renderer walks to fill them.
    private static float BoxArea(ReadOnlySpan<Corner> corners)
    {
        var (min, max) = (corners[0].Point, corners[0].Point);
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner.Point), Vector2.Max(max, corner.Point));
        return (max.X - min.X) * (max.Y - min.Y);
    }

    private static bool IsNothing(float factor) => Math.Abs(factor) < 1e-4f;

    /// <summary>Keeps the part of a polygon that reaches at least <paramref name="limit"/> along a direction.</summary>
    private static int Cut(ReadOnlySpan<Corner> polygon, Span<Corner> kept, Vector2 direction, float limit)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length && count < kept.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var fromDepth = Vector2.Dot(from.Point, direction) - limit;
            var toDepth = Vector2.Dot(to.Point, direction) - limit;
            if (fromDepth >= 0)
                kept[count++] = from;
            if (fromDepth * toDepth < 0 && count < kept.Length)
            {
                var along = fromDepth / (fromDepth - toDepth);
                kept[count++] = new(
                    Vector2.Lerp(from.Point, to.Point, along),
                    Vector2.Lerp(from.Texel, to.Texel, along)
                );
            }
        }
        return count;
    }

    private Vertex ToVertex(Texture texture, Corner corner, Color color) =>
        new(new Vector2(corner.Point.X, Height - corner.Point.Y), color, Uv(texture, corner.Texel.X, corner.Texel.Y));
}
