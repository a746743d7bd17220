namespace Norvane.Engine.Controls;

/// <summary>A number chosen along a track, from left to right.</summary>
public sealed class Slider() : ValueControl<float>(initial: 0), IPotentialDragHandler, IDragHandler
{
    private float grabOffset;

    public float Min
    {
        get;
        set => Configure(ref field, value);
    }
    public float Max
    {
        get;
        set => Configure(ref field, value);
    } = 1;
    public bool WholeNumbers
    {
        get;
        set => Configure(ref field, value);
    }

    /// <summary>Anchored to reach from its parent's left edge to the value.</summary>
    public Node? Fill
    {
        get;
        set => Configure(ref field, value);
    }

    /// <summary>Anchored at the value; its parent is the stretch it travels.</summary>
    public Node? Handle
    {
        get;
        set => Configure(ref field, value);
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction => Numbers.InverseLerp(Min, Max, Value);

    private Node Track => (Handle ?? Fill)?.Parent ?? Node;

    public static Slider Build(Node node, ControlLook look)
    {
        ControlLook.AddPlate(node, Color.Clear);
        var groove = Band(new Node("Groove", node), height: 0.3f);
        look.AddWell(groove);
        var travel = new Node("Travel", node).Stretch(new Insets(look.HandleWidth / 2, 0));
        var fill = Band(new Node("Fill", travel), height: 0.3f);
        fill.OffsetMin = new Vector2(-look.HandleWidth / 2, 0);
        look.AddAccent(fill);
        var handle = Band(new Node("Handle", travel), height: 0.8f);
        handle.SizeDelta = new Vector2(look.HandleWidth, 0);
        return node.Add(
            new Slider
            {
                Fill = fill,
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

        // A handle taken by its edge must not jump to be centred on the pointer.
        var isOnHandle = Handle?.ScreenRect().Contains(pointer.Position) == true;
        grabOffset = isOnHandle ? FractionAt(pointer.Position) - Fraction : 0;
        if (!isOnHandle)
            OnDrag(pointer);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Value = Numbers.Lerp(Min, Max, FractionAt(pointer.Position) - grabOffset);
    }

    protected override float Constrain(float value) =>
        Numbers.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);

    protected override void ShowValue()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }

    private float FractionAt(Vector2 point) =>
        (Track.ScreenToLocal(point).X - Track.Rect.X) / MathF.Max(1, Track.Width);

    private static Node Band(Node node, float height)
    {
        node.AnchorMin = new Vector2(0, 0.5f - height / 2);
        node.AnchorMax = new Vector2(1, 0.5f + height / 2);
        return node;
    }
}
