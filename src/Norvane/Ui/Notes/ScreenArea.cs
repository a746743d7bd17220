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

    /// <summary>Whether the whole of it is on the screen.</summary>
    public static bool IsOnScreen(Rect area) =>
        area.X >= 0 && area.Y >= 0 && area.XMax <= Screen.Width && area.YMax <= Screen.Height;

    /// <summary>Whether the cover lies over some of the area but not all of it.</summary>
    public static bool HidesPartOf(Rect cover, Rect area) => cover.Overlaps(area) && !Holds(cover, area);

    /// <summary>Whether the whole of the area lies within the cover.</summary>
    public static bool Holds(Rect cover, Rect area) =>
        area.X >= cover.X && area.Y >= cover.Y && area.XMax <= cover.XMax && area.YMax <= cover.YMax;
}
