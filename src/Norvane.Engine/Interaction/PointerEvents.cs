/*
 * Turns the engine's handler calls into C# events. Each interface method passes its own event's
 * delegate to RunningCode.Raise, together with the pointer where there is one. Handles is the
 * other half: for a given handler interface it tells from the present subscribers whether this
 * component counts as handling it. Nothing is cached, so subscribing or unsubscribing changes the
 * next answer.
 */
namespace Norvane.Engine.Interaction;

/// <summary>
/// Pointer events as plain callbacks, for an object that needs no component of its own. Events that nobody has
/// subscribed to pass on to the object's ancestors.
/// </summary>
public sealed class PointerEvents
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerMoveHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IScrollHandler,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IDropHandler,
        ISelectHandler,
        IDeselectHandler
{
    public event Action<PointerEvent>? Entered;
    public event Action<PointerEvent>? Exited;
    public event Action<PointerEvent>? Moved;
    public event Action<PointerEvent>? Pressed;
    public event Action<PointerEvent>? Released;
    public event Action<PointerEvent>? Clicked;
    public event Action<PointerEvent>? Scrolled;
    public event Action<PointerEvent>? DragPrepared;
    public event Action<PointerEvent>? DragBegan;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;
    public event Action<PointerEvent>? Dropped;
    public event Action? Selected;
    public event Action? Deselected;

    void IPointerEnterHandler.OnPointerEnter(PointerEvent pointer) => RunningCode.Raise(Entered, pointer);

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer) => RunningCode.Raise(Exited, pointer);

    void IPointerMoveHandler.OnPointerMove(PointerEvent pointer) => RunningCode.Raise(Moved, pointer);

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => RunningCode.Raise(Pressed, pointer);

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => RunningCode.Raise(Released, pointer);

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => RunningCode.Raise(Clicked, pointer);

    void IScrollHandler.OnScroll(PointerEvent pointer) => RunningCode.Raise(Scrolled, pointer);

    void IPotentialDragHandler.OnPotentialDrag(PointerEvent pointer) => RunningCode.Raise(DragPrepared, pointer);

    void IBeginDragHandler.OnBeginDrag(PointerEvent pointer) => RunningCode.Raise(DragBegan, pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => RunningCode.Raise(Dragged, pointer);

    void IEndDragHandler.OnEndDrag(PointerEvent pointer) => RunningCode.Raise(DragEnded, pointer);

    void IDropHandler.OnDrop(PointerEvent pointer) => RunningCode.Raise(Dropped, pointer);

    void ISelectHandler.OnSelect() => RunningCode.Raise(Selected);

    void IDeselectHandler.OnDeselect() => RunningCode.Raise(Deselected);

    /// <summary>
    /// The component implements the interfaces whether or not anyone listens, so the type alone
    /// cannot tell; the answer comes from the delegates, which are null without subscribers.
    /// </summary>
    internal bool Handles<THandler>()
    {
        var handler = typeof(THandler);
        // Released alone is enough: a release is reported for the object that was pressed, so this
        // one has to claim the press as well.
        if (handler == typeof(IPointerDownHandler))
            return (Pressed ?? Released) != null;
        if (handler == typeof(IPointerClickHandler))
            return Clicked != null;
        if (handler == typeof(IScrollHandler))
            return Scrolled != null;
        // Listening for the beginning or the end makes the object draggable too, since those
        // events go to whoever handles IDragHandler. DragPrepared alone does not.
        if (handler == typeof(IDragHandler))
            return (Dragged ?? DragBegan ?? DragEnded) != null;
        if (handler == typeof(IDropHandler))
            return Dropped != null;
        // Other types, such as the enter, exit, up and select handlers, get true even without
        // subscribers; one that should depend on them needs its own case above.
        return true;
    }
}
