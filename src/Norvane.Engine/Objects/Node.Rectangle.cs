namespace Norvane.Engine.Objects;

// Y points up. Anchors are fractions of the parent's rectangle, the pivot a fraction of the node's own.
public sealed partial class Node
{
    private static Vector2 Middle => new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Resize(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Resize(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Move(ref pivot, value);
    }

    /// <summary>Where the pivot lies, measured from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Move(ref anchoredPosition, value);
    }

    /// <summary>How much larger the node is than the space between its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Resize(ref sizeDelta, value);
    }

    /// <summary>The size in the node's own units, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    private bool Stretches => anchorMin != anchorMax;

    private Vector2 AnchorSpan => Stretches && Parent is not null ? (anchorMax - anchorMin) * Parent.Size : default;

    /// <summary>Pins the same point of the node and of its parent together, such as <see cref="Anchor.TopLeft"/>.</summary>
    public Node Pin(Vector2 anchor, Vector2 position = default, Vector2? size = null)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size ?? sizeDelta;
        return this;
    }

    /// <summary>Places the node as on a page: from the parent's top left corner, with Y counting down.</summary>
    public Node Place(float left, float top, float width, float height) =>
        Pin(Anchor.TopLeft, new Vector2(left, -top), new Vector2(width, height));

    /// <summary>Makes the node fill its parent, less a margin.</summary>
    public Node Stretch(Insets margin = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        return this;
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    private void Move(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        var laying = BeginLaying();
        setting = value;
        EndLaying(laying);
        InvalidateTransform();
    }

    private void Resize(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        var laying = BeginLaying();
        setting = value;
        EndLaying(laying);
        InvalidateGeometry();
    }

    private void InvalidateGeometry()
    {
        InvalidateTransform();
        Notify(NodeChange.Size);
        for (var i = 0; i < children.Count; i++)
            if (children[i].Stretches)
                children[i].InvalidateGeometry();
    }
}
