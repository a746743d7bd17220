/*
 * Moves its node against its parent's movement, frame by frame, for as long as the magnifying
 * glass is the thing being dragged.
 */
namespace Norvane.Counter;

/// <summary>Keeps a picture where it is while the magnifying glass that holds it is dragged.</summary>
public sealed class CounterMoveChild : Component
{
    const string GlassPanel = "magnifyingGlass";

    public float movementMultiplier = 1;

    Vector2 lastParentPosition;

    public bool IsAnyGraphicRaycastTargetMagnifyingGlass() =>
        Pointer
            .HitAll(GameInput.mousePosition)
            .Exists(hit => hit.Graphic?.Node.Get<StoreMagnifyingGlass>() is not null);

    protected override void Start() => lastParentPosition = Node.Parent?.WorldPosition ?? default;

    protected override void LateUpdate()
    {
        if (Node.Parent is not { } parent)
            return;
        // If the parent moved 10 to the right, a multiplier of 1 takes back all 10 and the node
        // stays put; 0.5 takes back 5.
        if (UIDragHandler.draggingID == GlassPanel)
            Node.WorldPosition -= (parent.WorldPosition - lastParentPosition) * movementMultiplier;
        // Recorded outside a drag as well, so that a drag's first frame counts only that frame's
        // step and the picture does not jump.
        lastParentPosition = parent.WorldPosition;
    }
}
