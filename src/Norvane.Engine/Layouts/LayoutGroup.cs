namespace Norvane.Engine.Layouts;

/// <summary>Places its node's children, and asks for the room that they need together.</summary>
public abstract class LayoutGroup : LayoutDriver, ISizeSource
{
    readonly List<Node> children = [];
    readonly List<(Node Child, Vector2 Size)> arranged = [];

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }
    public Alignment ChildAlignment
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The children that take part: those that are switched on and do not ask to be ignored.</summary>
    protected IReadOnlyList<Node> Children => children;

    // Comparing with the last arrangement spares every node from having to announce what happens to it.
    internal override bool IsStale
    {
        get
        {
            CollectChildren();
            if (base.IsStale || children.Count != arranged.Count)
                return true;
            for (var index = 0; index < children.Count; index++)
            {
                if (arranged[index].Child != children[index] || arranged[index].Size != children[index].Size)
                    return true;
            }
            return false;
        }
    }

    public SizeRequest Measure(Axis axis)
    {
        CollectChildren();
        return MeasureChildren(axis);
    }

    protected internal sealed override void Arrange(Axis axis)
    {
        CollectChildren();
        ArrangeChildren(axis);
    }

    /// <summary>The room the group needs, padding included.</summary>
    protected abstract SizeRequest MeasureChildren(Axis axis);

    protected abstract void ArrangeChildren(Axis axis);

    /// <param name="offset">From the group's left edge, or down from its top.</param>
    protected static void Place(Node child, Axis axis, float offset, float size)
    {
        var kept = child.Size;
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.Size = kept.With(axis, size);
        var position = axis == Axis.Horizontal ? offset + size * child.Pivot.X : -offset - size * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }

    protected float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    /// <summary>Where content of this size starts, given the padding and the alignment.</summary>
    protected float StartOf(float contentSize, Axis axis)
    {
        var spare = Node.Size.Along(axis) - PaddingAlong(axis) - contentSize;
        return (axis == Axis.Horizontal ? Padding.Left : Padding.Top) + spare * ChildAlignment.Share(axis);
    }

    internal override void MarkArranged()
    {
        base.MarkArranged();
        arranged.Clear();
        foreach (var child in children)
            arranged.Add((child, child.Size));
    }

    void CollectChildren()
    {
        children.Clear();
        for (var index = 0; index < Node.Children.Count; index++)
        {
            var child = Node.Children[index];
            if (
                child.ActiveSelf
                && !child.IsDestroyed
                && child.Get<LayoutSize>() is not { Enabled: true, Ignore: true }
            )
                children.Add(child);
        }
    }
}
