namespace Norvane.Engine.Hosting;

/// <summary>What a person in front of the screen could see and reach.</summary>
internal static class Sight
{
    private const int SamplesPerSide = 16;

    /// <summary>The point of a node, nearest its middle, at which nothing else would take the pointer.</summary>
    public static Vector2? ReachablePoint(Node node)
    {
        foreach (var point in ShownPoints(node))
        {
            if (Pointer.Hit(point)?.Node is { } hit ? Serves(hit, node) : !TakesPointer(node))
                return point;
        }
        return null;
    }

    public static bool IsShown(Node node) => ShownPoints(node).Any();

    public static bool IsReadable(Label label) =>
        label is { IsActiveAndEnabled: true, Alpha: > 0 }
        && !string.IsNullOrWhiteSpace(label.PlainText)
        && ShownPoints(label.Node).Any(point => !IsPaintedOver(label, point));

    /// <summary>The node that would hear of a click on this one.</summary>
    public static Node? Receiver(Node node) =>
        Handlers.Nearest<IPointerDownHandler>(node) ?? Handlers.Nearest<IPointerClickHandler>(node);

    // A caption lets the pointer through to the plate behind it, which is as good as hitting the caption.
    private static bool Serves(Node hit, Node wanted) =>
        hit.IsWithin(wanted)
        || !TakesPointer(wanted)
            && (IsPlateOf(hit, wanted) || Receiver(hit) is { } receiver && receiver == Receiver(wanted));

    private static bool IsPlateOf(Node plate, Node caption) =>
        caption.IsWithin(plate) || plate.Parent == caption.Parent && plate.SiblingIndex < caption.SiblingIndex;

    private static bool TakesPointer(Node node) =>
        node.Get<Collider>() is not null || node.Get<Graphic>() is { RaycastTarget: true, Enabled: true };

    private static IEnumerable<Vector2> ShownPoints(Node node)
    {
        if (ShownArea(node) is not { Width: >= 0, Height: >= 0 } area)
            return [];

        var grid =
            from row in Enumerable.Range(0, SamplesPerSide)
            from column in Enumerable.Range(0, SamplesPerSide)
            let point = area.Min + area.Size * new Vector2(column + 0.5f, row + 0.5f) / SamplesPerSide
            orderby Vector2.DistanceSquared(point, area.Center)
            select point;
        return grid.Prepend(area.Center);
    }

    /// <summary>What the screen's edges and the masks above leave of a node; none when it is hidden or faded out.</summary>
    private static Rect? ShownArea(Node node)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
            return null;

        var whole = node.ScreenRect();
        var (min, max) = (Vector2.Max(whole.Min, Vector2.Zero), Vector2.Min(whole.Max, Screen.Size));
        var isMasked = true;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<FadeGroup>() is { Enabled: true, Alpha: 0 } || above.Get<Canvas>() is { Enabled: false })
                return null;
            if (isMasked && above != node && above.Get<RectMask>() is { Enabled: true } mask)
            {
                var opening = Rect.Between(
                    above.LocalToScreen(mask.Opening.Min),
                    above.LocalToScreen(mask.Opening.Max)
                );
                (min, max) = (Vector2.Max(min, opening.Min), Vector2.Min(max, opening.Max));
            }
            isMasked &= above.Get<Canvas>() is null;
        }

        // A label that overflows a rectangle of no width or height is still on show.
        var left = new Rect(min, max - min);
        return left.Width < MathF.Min(1, whole.Width) - 0.01f || left.Height < MathF.Min(1, whole.Height) - 0.01f
            ? null
            : left;
    }

    private static bool IsPaintedOver(Label label, Vector2 point)
    {
        // Joining the hit test for a moment tells the label's place in the order of drawing.
        var wasTarget = label.RaycastTarget;
        label.RaycastTarget = true;
        var hits = Pointer.HitAll(point);
        label.RaycastTarget = wasTarget;
        return hits.Take(hits.IndexOf(new PointerHit(label))).Any(hit => hit.Graphic is Image cover && IsOpaque(cover));
    }

    private static bool IsOpaque(Image image)
    {
        var alpha = image.Alpha * image.Tint.A;
        for (var above = image.Node; above is not null; above = above.Parent)
            alpha *= above.Get<FadeGroup>() is { Enabled: true } group ? group.Alpha : 1;
        return alpha >= 0.99f && image.FillCenter;
    }
}
