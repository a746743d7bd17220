/*
 * Handles a second finger in two separate ways. BeginTwoFingers starts a gesture of its own, which
 * StepTwoFingers follows: Pinch toggles the magnifier's zoom, and a short touch without a pinch
 * ends the mode through LeaveMode. StepSecondFinger instead serves an item drag already under way
 * and adds the rotate or flip key to the frame's keysDown.
 */
namespace Norvane.Settings;

// Two fingers stand in for the keys and the right button: they turn a dragged item, zoom, and leave a mode.
public sealed partial class PortTouch
{
    const float SecondFingerHold = 0.4f;
    const float TwoFingerTapTime = 0.35f;
    const float PinchRatio = 1.2f;

    int secondFinger = NoFinger;
    float secondFingerTime;
    bool secondFingerUsed;
    float twoFingerStart;
    float twoFingerDistance;
    bool twoFingerMoved;

    /// <summary>
    /// Needs at least two touches, as it indexes the first two.
    /// </summary>
    static float Spread => Vector2.Distance(Input.Touches[0].Position, Input.Touches[1].Position);

    void BeginTwoFingers()
    {
        state = State.TwoFingers;
        pointerFinger = NoFinger;
        (twoFingerStart, twoFingerDistance, twoFingerMoved) = (Time.UnscaledNow, Spread, false);
    }

    void StepTwoFingers()
    {
        if (Input.Touches.Count > 1)
        {
            Pinch(Spread);
            return;
        }

        if (!twoFingerMoved && Time.UnscaledNow - twoFingerStart < TwoFingerTapTime)
            LeaveMode();
        EndGesture();
    }

    void Pinch(float spread)
    {
        // A change of no more than Slop leaves twoFingerMoved false, so the touch can still end as
        // a tap.
        if (twoFingerDistance <= 1 || MathF.Abs(spread - twoFingerDistance) <= Slop)
            return;

        twoFingerMoved = true;
        if (Store is not { isMagnifyingMode: true } store)
            return;

        // Fingers that start 200 pixels apart zoom in beyond 240. If that happens at 246, the new
        // base is 246, and zooming out needs less than 205.
        if (store.isMagnifyZoomedIn ? spread < twoFingerDistance / PinchRatio : spread > twoFingerDistance * PinchRatio)
        {
            store.ToggleMagnifyZoom();
            twoFingerDistance = spread;
        }
    }

    static void LeaveMode()
    {
        if (Store is { isMagnifyingMode: true })
            Store.ExitMagnifyingMode();
        else if (Store is { isShootingMode: true })
            Store.ExitShootingMode();
    }

    /// <summary>While an item is dragged, a tap of another finger turns it and a held one flips it.</summary>
    void StepSecondFinger()
    {
        if (ItemMouseDragHandler.current is not { isDragging: true })
        {
            secondFinger = NoFinger;
            return;
        }

        foreach (var touch in Input.Touches.Where(touch => touch.Finger != pointerFinger))
        {
            // A touch has to begin during the drag to count; one that was already resting is
            // passed over.
            if (secondFinger == NoFinger && touch.Phase == TouchPhase.Began)
                (secondFinger, secondFingerTime, secondFingerUsed) = (touch.Finger, Time.UnscaledNow, false);
            if (touch.Finger != secondFinger)
                continue;

            var isHeld = Time.UnscaledNow - secondFingerTime >= SecondFingerHold;
            // One key per touch: a held finger flips the item at 0.4 seconds without waiting for
            // its release, and lifting it later adds nothing.
            if (!secondFingerUsed && (isHeld || touch.HasEnded))
            {
                keysDown.Add(KeyBindHelper.Get(isHeld ? KeyBindHelper.FLIP_ITEM : KeyBindHelper.ROTATE_CW));
                secondFingerUsed = true;
            }
            if (touch.HasEnded)
                secondFinger = NoFinger;
        }
    }
}
