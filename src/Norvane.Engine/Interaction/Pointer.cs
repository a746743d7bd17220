namespace Norvane.Engine.Interaction;

/// <summary>Turns the mouse into events on the objects under it, and keeps the one selected object.</summary>
public static class Pointer
{
    /// <summary>The screen pixels a pressed pointer travels before it drags.</summary>
    public const float DragThreshold = 10;

    private static readonly ButtonGesture[] gestures =
    [
        new(MouseButton.Left),
        new(MouseButton.Right),
        new(MouseButton.Middle),
    ];
    private static readonly List<Node> hovered = [];
    private static readonly List<Node> hoveredBefore = [];
    private static readonly List<Graphic> graphics = [];
    private static readonly List<PointerHit> hits = [];
    private static Node? selected;

    /// <summary>Raised before the source is read, for a source that has to work out its frame first.</summary>
    public static event Action? Polling;

    /// <summary>Raised when a button goes down: after enter and exit, before any object hears of the press.</summary>
    public static event Action<PointerEvent>? Pressing;

    public static IPointerSource Source { get; set; } = new MouseSource();

    public static Vector2 Position { get; private set; }

    /// <summary>
    /// The object a click of the pointer's own is being delivered to, while it is: none when code calls a handler
    /// itself, whatever it hands it.
    /// </summary>
    public static Node? Clicking { get; internal set; }

    /// <summary>The nearest object under the pointer at the start of this frame.</summary>
    public static Node? Hovered => hovered.Count > 0 && !hovered[0].IsDestroyed ? hovered[0] : null;

    /// <summary>The object that has the keyboard. A press elsewhere clears it.</summary>
    public static Node? Selected => selected is { IsDestroyed: false } ? selected : null;

    public static void Select(Node? node)
    {
        if (node == selected)
            return;

        var before = selected;
        selected = node;
        Handlers.Send<IDeselectHandler>(before, handler => handler.OnDeselect(), evenHidden: true);
        if (selected == node)
            Handlers.Send<ISelectHandler>(node, handler => handler.OnSelect());
    }

    /// <summary>The nearest thing under a screen point.</summary>
    public static PointerHit? Hit(Vector2 point)
    {
        HitAll(point, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Everything under a screen point, nearest first: the canvases, then the world behind them.</summary>
    public static List<PointerHit> HitAll(Vector2 point)
    {
        var found = new List<PointerHit>();
        HitAll(point, found);
        return found;
    }

    /// <summary>The same into a list of the caller's, which is cleared first.</summary>
    public static void HitAll(Vector2 point, List<PointerHit> found)
    {
        found.Clear();
        graphics.Clear();
        Canvas.GraphicsAt(point, graphics);
        var passing = Volatile.Read(ref passedOver);
        foreach (var graphic in graphics)
            if (passing?.Invoke(graphic) != true)
                found.Add(new PointerHit(graphic));
        Collider.AddHits(point, found);
    }

    private static Func<Graphic, bool>? passedOver;

    /// <summary>
    /// Sets which graphics the pointer passes over as if they were not drawn, so that the game can keep screens of its
    /// own in the player's reach whatever else lies over them. Only the first call counts, which the game makes as it
    /// starts.
    /// </summary>
    public static void PassOver(Func<Graphic, bool> passOver) =>
        Interlocked.CompareExchange(ref passedOver, passOver, null);

    internal static void Dispatch()
    {
        Log.GuardEach(Polling);
        if (Selected != null)
            Handlers.Send<IUpdateSelectedHandler>(Selected, handler => handler.OnUpdateSelected());

        var delta = Source.Position - Position;
        Position = Source.Position;
        var target = Hit(Position)?.Node;
        foreach (var gesture in gestures)
        {
            var state = gesture.Event;
            (state.Position, state.Delta, state.Wheel, state.Target) = (Position, delta, Source.Wheel, target);
        }

        var pointer = gestures[0].Event;
        if (!IsHoverCurrent(target))
            Hover(pointer);
        if (delta != Vector2.Zero)
            Move(pointer);
        foreach (var gesture in gestures)
        {
            if (Source.WasPressed(gesture.Event.Button))
                Log.GuardEach(Pressing, gesture.Event);
            gesture.Step(Source);
        }
        if (pointer.Wheel != Vector2.Zero)
            Scroll(pointer);
    }

    private static bool IsHoverCurrent(Node? node)
    {
        foreach (var known in hovered)
        {
            if (known != node)
                return false;
            node = known.Parent;
        }
        return node == null;
    }

    private static void Hover(PointerEvent pointer)
    {
        hoveredBefore.Clear();
        hoveredBefore.AddRange(hovered);
        hovered.Clear();
        for (var node = pointer.Target; node != null; node = node.Parent)
            hovered.Add(node);

        foreach (var left in hoveredBefore.Except(hovered))
            Handlers.Send<IPointerExitHandler>(left, handler => handler.OnPointerExit(pointer), evenHidden: true);
        foreach (var entered in hovered.Except(hoveredBefore))
            Handlers.Send<IPointerEnterHandler>(entered, handler => handler.OnPointerEnter(pointer));
    }

    private static void Move(PointerEvent pointer)
    {
        foreach (var node in hovered)
            Handlers.Send<IPointerMoveHandler>(node, handler => handler.OnPointerMove(pointer));
    }

    private static void Scroll(PointerEvent pointer) =>
        Handlers.Send<IScrollHandler>(Handlers.Nearest<IScrollHandler>(pointer.Target), h => h.OnScroll(pointer));
}
