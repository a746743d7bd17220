namespace Norvane.Engine.Interaction;

/// <summary>Between the pointer's screen pixels and a node's own units, whether it is on a canvas or in the world.</summary>
public static class ScreenSpace
{
    public static Vector2 ScreenToLocal(this Node node, Vector2 screenPoint) =>
        node.ToLocal(CameraOf(node)?.ScreenToWorld(screenPoint) ?? screenPoint);

    public static Vector2 LocalToScreen(this Node node, Vector2 localPoint) =>
        CameraOf(node)?.WorldToScreen(node.ToWorld(localPoint)) ?? node.ToWorld(localPoint);

    /// <summary>The upright box on the screen around the node's collider, its world sprite or else its rectangle.</summary>
    public static Rect ScreenRect(this Node node)
    {
        var area = node.Get<Collider>()?.Area ?? node.Get<WorldSprite>()?.Area ?? node.Rect;
        var rising = Rect.Between(node.LocalToScreen(area.Min), node.LocalToScreen(area.Max));
        var falling = Rect.Between(
            node.LocalToScreen(new(area.X, area.YMax)),
            node.LocalToScreen(new(area.XMax, area.Y))
        );
        return Rect.Between(Vector2.Min(rising.Min, falling.Min), Vector2.Max(rising.Max, falling.Max));
    }

    private static Camera? CameraOf(Node node) =>
        node.GetInParents<Canvas>() is { Root.InWorld: false } ? null : Camera.Main;
}
