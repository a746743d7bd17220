/*
 * Passes the pointer and selection events that reach a node on to the callback lists in its
 * MultiEventHandler. Each event takes one of three ways: Forward only runs the callbacks,
 * Interrupt also ends a double click in progress, and ForwardDrag does the same as Interrupt
 * unless the node is selected. A node has no lists until InitEventHandler or Events makes them.
 * Within a list, the first callback that returns true ends the round.
 */
namespace Norvane.Ui;

public sealed partial class TreeNodeRender
    : IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IDropHandler,
        IEndDragHandler,
        IPointerClickHandler,
        IPointerUpHandler,
        IPointerDownHandler,
        IPointerMoveHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IScrollHandler,
        ISelectHandler,
        IDeselectHandler,
        IUpdateSelectedHandler
{
    /// <summary>Absent until <see cref="InitEventHandler"/>; until then the node forwards nothing.</summary>
    public MultiEventHandler? eventHandler;

    /// <summary>
    /// A selected node keeps drags to itself: none of its drag callbacks run while this holds.
    /// </summary>
    bool IsSelected => Pointer.Selected == Node;

    /// <summary>Makes the node a target for the pointer, with empty callback lists.</summary>
    public TreeNodeRender InitEventHandler()
    {
        // Reading image creates it if the node has none yet, so even a plain holder node gets an
        // image here.
        image.RaycastTarget = true;
        label?.RaycastTarget = true;
        // A second call puts fresh lists in place and drops the callbacks already registered. Use
        // Events to add to what is there.
        eventHandler = new MultiEventHandler();
        return this;
    }

    /// <summary>The callback lists, made first if the node has none yet.</summary>
    public MultiEventHandler Events => eventHandler ?? InitEventHandler().eventHandler!;

    public void OnPotentialDrag(PointerEvent pointer)
    {
        // Checked here rather than through ForwardDrag, because a potential drag must not clear
        // the double click target.
        if (!IsSelected)
            Forward(eventHandler?.mousePotentialDragFunc, pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) => ForwardDrag(eventHandler?.mouseBeginDragFunc, pointer);

    public void OnDrag(PointerEvent pointer) => ForwardDrag(eventHandler?.mouseDragFunc, pointer);

    /// <summary>
    /// The selection that counts is that of the node dropped on, not of the one being dragged.
    /// </summary>
    public void OnDrop(PointerEvent pointer) => ForwardDrag(eventHandler?.mouseDropFunc, pointer);

    public void OnEndDrag(PointerEvent pointer) => ForwardDrag(eventHandler?.mouseEndDragFunc, pointer);

    /// <summary>
    /// Click, up, down and move use plain Forward, as they occur in the course of a double click
    /// and must leave its target alone.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) => Forward(eventHandler?.mouseClickFunc, pointer);

    public void OnPointerUp(PointerEvent pointer) => Forward(eventHandler?.mouseUpFunc, pointer);

    public void OnPointerDown(PointerEvent pointer) => Forward(eventHandler?.mouseDownFunc, pointer);

    public void OnPointerMove(PointerEvent pointer) => Forward(eventHandler?.mouseMoveFunc, pointer);

    public void OnPointerEnter(PointerEvent pointer) => Interrupt(eventHandler?.mouseEnterFunc, pointer);

    public void OnPointerExit(PointerEvent pointer) => Interrupt(eventHandler?.mouseExitFunc, pointer);

    public void OnScroll(PointerEvent pointer) => Interrupt(eventHandler?.mouseScrollFunc, pointer);

    public void OnPointerDoubleClick(PointerEvent pointer) => Interrupt(eventHandler?.mouseDoubleClickFunc, pointer);

    public void OnSelect() => Interrupt(eventHandler?.selectFunc);

    public void OnDeselect() => Interrupt(eventHandler?.deselectFunc);

    public void OnUpdateSelected() => Forward(eventHandler?.updateSelectedFunc);

    /// <summary>
    /// Exists serves as a loop that stops early. With callbacks returning false, true and false,
    /// the third is never called, so the order of registration decides who gets the event. A null
    /// list does nothing.
    /// </summary>
    static void Forward(List<Func<PointerEvent, bool>>? callbacks, PointerEvent pointer) =>
        callbacks?.Exists(callback => callback(pointer));

    static void Forward(List<Func<bool>>? callbacks) => callbacks?.Exists(callback => callback());

    /// <summary>Forwards an event that, between two clicks, keeps them from being a double click.</summary>
    static void Interrupt(List<Func<PointerEvent, bool>>? callbacks, PointerEvent pointer)
    {
        // The callbacks run first and still see the old double click target. It is cleared even if
        // there are none, or one of them took the event.
        Forward(callbacks, pointer);
        CustomEventHandler.ClearDoubleClickTarget();
    }

    static void Interrupt(List<Func<bool>>? callbacks)
    {
        Forward(callbacks);
        CustomEventHandler.ClearDoubleClickTarget();
    }

    /// <summary>
    /// On a selected node this skips the clearing as well as the callbacks.
    /// </summary>
    void ForwardDrag(List<Func<PointerEvent, bool>>? callbacks, PointerEvent pointer)
    {
        if (!IsSelected)
            Interrupt(callbacks, pointer);
    }
}
