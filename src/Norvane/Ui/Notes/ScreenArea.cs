namespace Norvane.Ui;

/// <summary>Where something lies on the screen, in pixels from the lower left, whether it is in the room or on a canvas.</summary>
public static class ScreenArea
{
    public static Rect Of(Node node)
    {
        if (node.Get<Collider>() is { } collider && Camera.Main is { } camera)
        {
            var area = collider.Area;
            return Rect.Between(
                camera.WorldToScreen(node.ToWorld(area.Min)),
                camera.WorldToScreen(node.ToWorld(area.Max))
            );
        }

        var rect = node.WorldRect;
        return node.GetInParents<Canvas>() is { } canvas
            ? Rect.Between(canvas.WorldToScreen(rect.Min), canvas.WorldToScreen(rect.Max))
            : rect;
    }

    // Less than a pixel past the edge is rounding, as that of a box moved back onto the screen from a scaled canvas.
    private const float Rounding = 0.5f;

    /// <summary>Whether the whole of it is on the screen.</summary>
    public static bool IsOnScreen(Rect area) =>
        area.X >= -Rounding
        && area.Y >= -Rounding
        && area.XMax <= Screen.Width + Rounding
        && area.YMax <= Screen.Height + Rounding;

    /// <summary>How much of the area, in square pixels, lies beyond the screen's edges.</summary>
    public static float OffScreen(Rect area)
    {
        if (IsOnScreen(area))
            return 0;
        var seen = area.Overlaps(Screen.Bounds) ? area.Intersect(Screen.Bounds) : default;
        return area.Width * area.Height - seen.Width * seen.Height;
    }

    /// <summary>How far a span must move to lie within 0 to <paramref name="size"/>; its low end first if it is too long.</summary>
    public static float Overshoot(float low, float high, float size) =>
        low < 0 ? -low
        : high > size ? Math.Max(size - high, -low)
        : 0;

    /// <summary>Whether the cover lies over some of the area but not all of it.</summary>
    public static bool HidesPartOf(Rect cover, Rect area) => cover.Overlaps(area) && !Holds(cover, area);

    /// <summary>Whether the whole of the area lies within the cover.</summary>
    public static bool Holds(Rect cover, Rect area) =>
        area.X >= cover.X && area.Y >= cover.Y && area.XMax <= cover.XMax && area.YMax <= cover.YMax;
}
