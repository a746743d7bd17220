/*
 * Turns one mouse button's state into press, drag, click and drop calls on nodes. Each frame
 * Pointer.Dispatch writes position, movement and target into Event and then calls Step, which runs
 * Press, Drag and Release in that order as they apply. Event is one object reused for every
 * gesture, so a handler that keeps it will see later values.
 */
namespace Norvane.Engine.Interaction;

/// <summary>Follows one button from its press, through a drag if there is one, to its release.</summary>
internal sealed class ButtonGesture(MouseButton button)
{
    private const float RepeatClickSeconds = 0.3f;

    private Node? pressed;
    private Node? clickable;
    private Node? lastPressed;
    private float lastPressTime;
    private bool isDown;

    public PointerEvent Event { get; } = new() { Button = button };

    public void Step(IPointerSource source)
    {
        if (source.WasPressed(button))
            Press();
        if (!isDown)
            return;

        if (Event.Delta != Vector2.Zero)
            Drag();
        if (!source.IsHeld(button))
            Release();
    }

    private void Press()
    {
        var target = Event.Target;
        isDown = true;
        clickable = Handlers.Nearest<IPointerClickHandler>(target);
        // Falling back to the click target lets repeat clicks be counted on nodes that handle only
        // clicks.
        pressed = Handlers.Nearest<IPointerDownHandler>(target) ?? clickable;

        // Presses on the same node at 1.0 s and 1.2 s count as 2; one at 1.5 s starts again at 1.
        var isRepeat = pressed == lastPressed && Time.UnscaledNow - lastPressTime < RepeatClickSeconds;
        (lastPressed, lastPressTime) = (pressed, Time.UnscaledNow);
        Event.ClickCount = isRepeat ? Event.ClickCount + 1 : 1;
        Event.PressPosition = Event.Position;
        Event.PressTarget = target;
        // Movement that led up to the press must not reach Drag in this same step.
        Event.Delta = Vector2.Zero;
        Event.IsDragging = false;
        Event.UseDragThreshold = true;

        // Runs before the down handlers, so a node that selects itself there stays selected.
        if (Handlers.Nearest<ISelectHandler>(target) != Pointer.Selected)
            Pointer.Select(null);
        Handlers.Send<IPointerDownHandler>(pressed, handler => handler.OnPointerDown(Event));

        Event.DragTarget = Handlers.Nearest<IDragHandler>(target);
        Handlers.Send<IPotentialDragHandler>(Event.DragTarget, handler => handler.OnPotentialDrag(Event));
    }

    private void Drag()
    {
        if (Event.DragTarget is not { } dragged)
            return;

        if (!Event.IsDragging)
        {
            // Measured straight from the press: 6 pixels across and 8 up make 10, which is enough
            // to start.
            if (Event.UseDragThreshold && Vector2.Distance(Event.PressPosition, Event.Position) < Pointer.DragThreshold)
                return;

            Event.IsDragging = true;
            Handlers.Send<IBeginDragHandler>(dragged, handler => handler.OnBeginDrag(Event));
            // A button in a list that is being dragged along is let go without a click.
            if (pressed != dragged)
            {
                LetGo();
                clickable = null;
            }
        }
        Handlers.Send<IDragHandler>(dragged, handler => handler.OnDrag(Event));
    }

    private void Release()
    {
        isDown = false;
        LetGo();
        // Releasing over a node with another click handler, or none, gives no click.
        if (clickable != null && clickable == Handlers.Nearest<IPointerClickHandler>(Event.Target))
        {
            var before = Pointer.Clicking;
            Pointer.Clicking = clickable;
            try
            {
                Handlers.Send<IPointerClickHandler>(clickable, handler => handler.OnPointerClick(Event));
            }
            finally
            {
                Pointer.Clicking = before;
            }
        }

        if (Event.IsDragging)
        {
            // The drop is sent before the drag's end, while IsDragging and DragTarget still hold.
            Handlers.Send<IDropHandler>(Handlers.Nearest<IDropHandler>(Event.Target), handler => handler.OnDrop(Event));
            Handlers.Send<IEndDragHandler>(Event.DragTarget, handler => handler.OnEndDrag(Event));
        }
        Event.IsDragging = false;
        Event.DragTarget = Event.PressTarget = clickable = null;
    }

    private void LetGo()
    {
        Handlers.Send<IPointerUpHandler>(pressed, handler => handler.OnPointerUp(Event));
        // Cleared so that Release sends no second up after a drag has let go.
        pressed = null;
    }
}
