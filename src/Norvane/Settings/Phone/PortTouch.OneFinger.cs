/*
 * Follows a single finger from touch to release and turns it into mouse buttons at `pointer`.
 * `StepIdle` notes where and when the finger came down and goes to `Pending`; `StepTrackedFinger`
 * then moves on to a press, a scroll, a menu or a tap as the finger moves, waits or lifts.
 * `downScreen` and `downTime` are fixed for the whole gesture, and the later decisions are
 * measured against them.
 */
namespace Norvane.Settings;

// Nothing is sent when a finger comes down: only what it does next says whether it is a tap, a drag or a long press.
public sealed partial class PortTouch
{
    const float LongPress = 0.45f;
    const float DoubleTapTime = 0.4f;
    /// <summary>
    /// Far enough back that no tap can count as the second of a pair, even at time zero.
    /// </summary>
    const float LongAgo = -10;
    const int TooltipSearchLevels = 4;

    int pointerFinger = NoFinger;
    Vector2 downScreen;
    float downTime;
    bool downOnHud;
    float lastTapTime = LongAgo;
    Vector2 lastTapPosition;

    void StepIdle()
    {
        if (Input.Touches is not [{ Phase: TouchPhase.Began } touch, ..])
            return;
        if (Input.Touches.Count > 1)
        {
            BeginTwoFingers();
            return;
        }

        pointerFinger = touch.Finger;
        pointer = downScreen = touch.Position;
        downTime = Time.UnscaledNow;
        // Kept for `Tap`, since a touch on the HUD must leave the current selection as it is.
        downOnHud = Pointer.Hit(touch.Position)?.Node.GetInParents<PortBlocker>() is not null;
        if (!downOnHud)
            Deselect();
        secondFinger = NoFinger;
        state = State.Pending;
    }

    void StepTrackedFinger()
    {
        // A finger can vanish from the list without an ended phase; releasing here keeps the left
        // button from staying down.
        if (Input.Touches.Where(touch => touch.Finger == pointerFinger).ToList() is not [var finger])
        {
            Release();
            return;
        }

        // Measured from the first point and not from the last frame, so a slow drift also ends the
        // stillness.
        var isStill = Vector2.Distance(finger.Position, downScreen) < Slop;
        switch (state)
        {
            case State.Pending:
                StepPending(finger, isStill);
                break;
            case State.Pressed:
                // Moved before the release, so that a drag is dropped where the finger left the
                // screen.
                pointer = finger.Position;
                StepSecondFinger();
                if (finger.HasEnded)
                    Release();
                break;
            case State.Scrolling:
                ScrollTo(finger);
                if (finger.HasEnded)
                    EndGesture();
                break;
            case State.Menu when finger.HasEnded:
                selected = true;
                EndGesture();
                break;
            // Moving on after a long press closes the menu and becomes a drag from the starting
            // point.
            case State.Menu when !isStill:
                ItemContextHandler.current?.Stop(nonOwnedOnly: false);
                PressWhereItCameDown();
                break;
        }
    }

    void StepPending(Touch finger, bool isStill)
    {
        // The order matters: a lifted finger is a tap even if it moved, and a still one may yet be
        // a long press. Travel of (5, 20) tries to scroll, (20, 5) presses at once, and a scroll
        // that cannot start becomes a press too.
        var travel = Vector2.Abs(finger.Position - downScreen);
        if (Input.Touches.Count > 1)
            BeginTwoFingers();
        else if (finger.HasEnded)
            Tap(finger.Position);
        else if (isStill)
            Hold();
        else if (travel.Y > travel.X && TryStartScroll(downScreen))
            state = State.Scrolling;
        else
            PressWhereItCameDown();
    }

    void Hold()
    {
        if (Time.UnscaledNow - downTime < LongPress)
            return;

        // With neither an item nor a grid under the finger there is no menu to open, so the hold
        // becomes a left press.
        if (ItemAt(downScreen) is null && RenderHandler.RaycastFindParentElement<GameGridInventory>(downScreen) is null)
        {
            PressWhereItCameDown();
            return;
        }

        Push(Right);
        releaseRightNextFrame = true;
        state = State.Menu;
    }

    // By the time a drag is noticed the finger may already be off the small thing it meant to pick up.
    void PressWhereItCameDown()
    {
        pointer = downScreen;
        Push(Left);
        state = State.Pressed;
    }

    void Release()
    {
        if (held[Left])
            Lift(Left);
        EndGesture();
    }

    void Tap(Vector2 point)
    {
        pointer = point;
        Push(Left);
        state = State.TapRelease;
        pointerFinger = NoFinger;

        var isSecondTap =
            Time.UnscaledNow - lastTapTime <= DoubleTapTime && Vector2.Distance(point, lastTapPosition) <= 2 * Slop;
        // A second tap clears the time, so a third starts a new pair: of taps at 1.0, 1.3 and 1.6
        // s in one place, only the one at 1.3 is a second.
        lastTapTime = isSecondTap ? LongAgo : Time.UnscaledNow;
        lastTapPosition = point;
        if (downOnHud)
            return;

        SelectedItem = isSecondTap ? null : ItemAt(point);
        // Can be true with no item, when the tap found only a tooltip.
        selected = !isSecondTap && (SelectedItem is not null || HasTooltipAt(point));
    }

    static GameItemElement? ItemAt(Vector2 point) => RenderHandler.RaycastElement<GameItemElement>(point);

    static bool HasTooltipAt(Vector2 point)
    {
        var node = Pointer.Hit(point)?.Node;
        // Looks at the node hit and up to three parents. On each level a control is checked before
        // a tooltip, so a button with a tooltip is not selected.
        for (var level = 0; node is not null && level < TooltipSearchLevels; level++, node = node.Parent)
        {
            if (node.Components.Any(part => part is Interactable or PortBlocker))
                return false;
            if (node.Components.Any(part => part is TooltipListener || part.GetType().Name.Contains("Tooltip")))
                return true;
        }
        return false;
    }
}
