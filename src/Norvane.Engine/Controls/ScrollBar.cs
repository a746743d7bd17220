using System.Numerics;

namespace Norvane.Engine.Controls;

/// <summary>A handle on a track. Its value runs from 0 at the left or bottom to 1 at the right or top.</summary>
public sealed class ScrollBar() : ValueControl<float>(initial: 0), IPotentialDragHandler, IDragHandler
{
    // However long the list, the handle stays large enough to grab.
    private const float SmallestHandle = 0.08f;

    private float grabOffset;

    public Axis Axis
    {
        get;
        set => Configure(ref field, value);
    } = Axis.Vertical;

    /// <summary>Anchored within its parent, the track.</summary>
    public Node? Handle
    {
        get;
        set => Configure(ref field, value);
    }

    /// <summary>The share of the track that the handle covers.</summary>
    public float HandleSize
    {
        get;
        set => Configure(ref field, Numbers.Clamp(value, SmallestHandle, 1));
    } = 1;

    private float HandleStart => Value * (1 - HandleSize);

    public static ScrollBar Build(Node node, ControlLook look, Axis axis = Axis.Vertical)
    {
        look.AddWell(node);
        var handle = new Node("Handle", node).Stretch();
        return node.Add(
            new ScrollBar
            {
                Axis = axis,
                Handle = handle,
                TargetGraphic = look.AddHandle(handle),
            }
        );
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!Accepts(pointer))
            return;

        var intoHandle = FractionAt(pointer.Position) - HandleStart;
        grabOffset = intoHandle >= 0 && intoHandle <= HandleSize ? intoHandle : HandleSize / 2;
        OnDrag(pointer);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && HandleSize < 1)
            Value = (FractionAt(pointer.Position) - grabOffset) / (1 - HandleSize);
    }

    protected override float Constrain(float value) => Numbers.Clamp01(value);

    protected override void ShowValue()
    {
        Handle?.AnchorMin = Vector2.Zero.WithElement((int)Axis, HandleStart);
        Handle?.AnchorMax = Vector2.One.WithElement((int)Axis, HandleStart + HandleSize);
    }

    private float FractionAt(Vector2 point)
    {
        var track = Handle?.Parent ?? Node;
        return ((track.ScreenToLocal(point) - track.Rect.Min) / Vector2.Max(Vector2.One, track.Size))[(int)Axis];
    }
}
