/*
 * Moves scrollable content with the finger. TryStartScroll runs first: it decides whether the
 * touched point scrolls at all and sets the position that ScrollTo measures from. ScrollTo then
 * shifts the view it found, or has TurnWheel change the travel into wheel notches, which Step
 * clears at the start of the next frame.
 */
namespace Norvane.Settings;

// A scroll view's content follows the finger. Pixel windows only know the wheel, so for them the finger turns that.
public sealed partial class PortTouch
{
    const float WheelStepMm = 4;
    const float SmallestScale = 0.0001f;

    ScrollView? scrollRect;
    Vector2 lastScreen;
    Vector2 scrollVelocity;
    float wheelAccumulated;

    bool TryStartScroll(Vector2 point)
    {
        (scrollRect, lastScreen, scrollVelocity, wheelAccumulated) = (null, point, Vector2.Zero, 0);
        if (Pointer.Hit(point)?.Node is not { } hit)
            return false;

        if (hit.GetInParents<ScrollView>() is { Vertical: true, Content: not null } view)
            scrollRect = view;
        return scrollRect is not null
            || RenderHandler.RaycastFindParentElement<GameGridScrollableInventory>(point) is not null
            || WantsWheel(hit);
    }

    static bool WantsWheel(Node? node) =>
        node is not null
        && (node.Get<TreeNodeRender>()?.eventHandler?.mouseScrollFunc.Count > 0 || WantsWheel(node.Parent));

    void ScrollTo(Touch finger)
    {
        var rise = finger.Position.Y - lastScreen.Y;
        pointer = lastScreen = finger.Position;
        if (scrollRect is not { Content: { } content })
        {
            TurnWheel(rise);
            return;
        }

        // Screen pixels become the content's own units: 30 pixels at a scale of 1.5 move it by 20.
        var shift = new Vector2(0, rise / Math.Max(SmallestScale, content.WorldScale.Y));
        content.AnchoredPosition += shift;
        if (Time.UnscaledDelta > 0)
            scrollVelocity = Vector2.Lerp(scrollVelocity, shift / Time.UnscaledDelta, 0.5f);
        // Zero while the finger is down, so that the view does not glide on top of the shift.
        scrollRect.Velocity = finger.HasEnded && scrollRect.Inertia ? scrollVelocity : Vector2.Zero;
    }

    void TurnWheel(float rise)
    {
        var step = PhysicalSize.ToPixels(WheelStepMm);
        wheelAccumulated += rise;
        // The remainder is kept for later frames: with a step of 20 pixels, 50 pixels of travel
        // give 2 notches and leave 10.
        var notches = MathF.Truncate(wheelAccumulated / step);
        wheelAccumulated -= notches * step;
        wheel.Y -= notches;
    }
}
