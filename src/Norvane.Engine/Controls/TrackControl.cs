namespace Norvane.Engine.Controls;

/// <summary>A number set by dragging a handle along a track.</summary>
public abstract class TrackControl() : ValueControl<float>(initial: 0), IPotentialDragHandler, IDragHandler
{
    private float grabOffset;

    /// <summary>Anchored by the value within its parent, the track.</summary>
    public Node? Handle
    {
        get;
        set => Configure(ref field, value);
    }

    protected virtual Node Track => Handle?.Parent ?? Node;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!Accepts(pointer))
            return;

        // A handle taken by its edge must not jump to be centred on the pointer.
        var isOnHandle = Handle?.ScreenRect().Contains(pointer.Position) == true;
        grabOffset = isOnHandle ? ValueUnder(pointer) - Value : 0;
        if (!isOnHandle)
            OnDrag(pointer);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Value = ValueUnder(pointer) - grabOffset;
    }

    /// <summary>The value, allowed or not, that would put the handle's middle at a share of the track's size.</summary>
    protected abstract float ValueAt(Vector2 share);

    private float ValueUnder(PointerEvent pointer) =>
        ValueAt((Track.ScreenToLocal(pointer.Position) - Track.Rect.Min) / Vector2.Max(Vector2.One, Track.Size));
}
