namespace Norvane.Engine.Drawing;

public sealed partial class Canvas
{
    private static readonly Comparison<Canvas> BackToFront = (a, b) => a.Rank.CompareTo(b.Rank);

    /// <summary>When false, nothing on this canvas stops the pointer.</summary>
    public bool ReceivesPointer { get; set; } = true;

    private (bool OnScreen, float Depth, long Camera, int Order, long Serial) Rank =>
        (
            !Root.InWorld,
            Root.Camera?.Depth ?? float.PositiveInfinity,
            Root.Camera?.Serial ?? 0,
            SortingOrder,
            ((IWorldLayer)this).Serial
        );

    /// <summary>Appends every graphic that the pointer would hit at a screen point, nearest first.</summary>
    public static void GraphicsAt(Vector2 screenPoint, List<Graphic> hits)
    {
        SortActive();
        for (var i = Active.Count - 1; i >= 0; i--)
            Active[i].Raycast(screenPoint, hits);
    }

    /// <summary>Appends this canvas's own graphics at a screen point, nearest first.</summary>
    public void Raycast(Vector2 screenPoint, List<Graphic> hits)
    {
        var isShown = Root.InWorld
            ? Camera.Main is not null
            : Root.Camera is null || Camera.Active.Contains(Root.Camera);
        if (!isShown || !ReceivesPointer || !PixelRect.Contains(screenPoint))
            return;
        if (InheritsFrom(Node.Parent, out _, out bool blocksPointer) && blocksPointer)
            RaycastBranch(Node, ScreenToWorld(screenPoint), hits);
    }

    internal static void SortActive() => Painter.Sort(Active, BackToFront);

    /// <summary>
    /// Appends every graphic drawn at a screen point, nearest first, with the opacity it is drawn at, whether or not it
    /// takes the pointer: what the player sees there, for a look made only now and then.
    /// </summary>
    public static void DrawnAt(Vector2 screenPoint, List<(Graphic Graphic, float Opacity)> drawn)
    {
        SortActive();
        for (var i = Active.Count - 1; i >= 0; i--)
        {
            var canvas = Active[i];
            var isShown = canvas.Root.InWorld
                ? Camera.Main is not null
                : canvas.Root.Camera is null || Camera.Active.Contains(canvas.Root.Camera);
            if (
                isShown
                && canvas.PixelRect.Contains(screenPoint)
                && InheritsFrom(canvas.Node.Parent, out var opacity, out _)
            )
                canvas.DrawnBranch(canvas.Node, canvas.ScreenToWorld(screenPoint), opacity, drawn);
        }
    }

    private void DrawnBranch(Node node, Vector2 point, float opacity, List<(Graphic, float)> drawn)
    {
        var parts = new NodeParts(node);
        opacity *= parts.Group?.Alpha ?? 1;
        if (opacity <= 0 || parts.Canvas is not null && parts.Canvas != this)
            return;
        if (parts.Mask is null || parts.Mask.Opening.Contains(node.ToLocal(point)))
            for (var i = node.Children.Count - 1; i >= 0; i--)
                if (node.Children[i] is { ActiveSelf: true, IsDestroyed: false } child)
                    DrawnBranch(child, point, opacity, drawn);
        if (!parts.HasGraphics)
            return;
        var first = drawn.Count;
        foreach (var component in node.ComponentSpan)
            if (
                component is Graphic { IsActiveAndEnabled: true } graphic
                && PaintedAt(graphic, point) is > 0 and var painted
            )
                drawn.Insert(first, (graphic, opacity * painted));
    }

    // A look now and then paints one graphic into a list of its own, so it needs no list that lasts.
    [ThreadStatic]
    private static DrawList? looking;

    // How opaque a graphic paints a point, as its quads and their pixels lay it there: a label's glyphs rather than its
    // box, an image's sprite rather than its rectangle, wherever the graphic takes the pointer. On a canvas in the world,
    // where the camera lays the quads, where it takes the pointer.
    private float PaintedAt(Graphic graphic, Vector2 point)
    {
        if (Root.InWorld)
            return graphic.IsHitAt(point) ? graphic.Color.A * graphic.Tint.A : 0;
        // A graphic of a class the engine did not write paints what its own code says, which may tell a look from a
        // frame: it covers its whole rectangle.
        if (graphic.GetType().Assembly != typeof(Graphic).Assembly)
            return
                graphic.Node.LocalToWorld.GetDeterminant() != 0
                && graphic.Node.Rect.Contains(graphic.Node.ToLocal(point))
                ? 1
                : 0;
        var list = looking ??= new DrawList();
        list.Begin(1 << 15, 1 << 15);
        (list.Transform, list.Opacity) = (graphic.Node.LocalToWorld, 1);
        try
        {
            graphic.Paint(list);
        }
        catch (Exception)
        {
            // What fails to paint shows nothing there; the frame itself logs it.
            return 0;
        }
        return list.OpacityAt(new Vector2(point.X, list.Height - point.Y));
    }

    private void RaycastBranch(Node node, Vector2 point, List<Graphic> hits)
    {
        var parts = new NodeParts(node);
        if (parts.Group is { BlocksPointer: false } || parts.Canvas is not null && parts.Canvas != this)
            return;

        if (parts.Mask is null || parts.Mask.Opening.Contains(node.ToLocal(point)))
            for (var i = node.Children.Count - 1; i >= 0; i--)
                if (node.Children[i] is { ActiveSelf: true, IsDestroyed: false } child)
                    RaycastBranch(child, point, hits);

        if (!parts.HasGraphics)
            return;
        var first = hits.Count;
        foreach (var component in node.ComponentSpan)
            if (
                component is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                && graphic.IsHitAt(point)
            )
                hits.Insert(first, graphic);
    }
}
