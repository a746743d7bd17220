/*
 * Places all children from left to right in a single row, using the justification for where the
 * row starts and the alignment for how far down each child sits.
 */
namespace Norvane.Ui;

/// <summary>One row of children, justified within the group.</summary>
public sealed class AdvancedHorizontalLayoutGroup : JustifiedLayoutGroup
{
    /// <summary>Even distribution writes the gap it has chosen back to this.</summary>
    public float spacing = 10;
    public bool childControlWidth = true;
    public bool childControlHeight = true;

    protected override void LayoutChildren()
    {
        var rowWidth = Children.Sum(child => SizeOf(child).X) + spacing * (Children.Count - 1);
        var left = RowStart(rowWidth);
        if (justifyContent == JustifyOptions.EvenlyDistributed)
        {
            spacing = (Node.Width - rowWidth) / (Children.Count + 1);
            left += spacing;
        }

        foreach (var child in Children)
        {
            var size = SizeOf(child);
            // Three children with a spacing of 5 in an inner width of 100 get 30 each.
            if (childForceExpandWidth)
                size.X = EqualShare(Children.Count, spacing);
            if (childForceExpandHeight)
                size.Y = Node.Height - Padding.Vertical;
            Place(child, left, TopOf(size.Y), size);
            left += size.X + spacing;
        }
    }

    /// <summary>
    /// Top and bottom keep to the padding, but any other drop centres on the whole node: a child of
    /// 20 in a height of 50 starts at 15.
    /// </summary>
    float TopOf(float height) =>
        Drop switch
        {
            0 => Padding.Top,
            1 => Node.Height - Padding.Bottom - height,
            _ => (Node.Height - height) / 2,
        };

    Vector2 SizeOf(Node child) =>
        new(Extent(child, Axis.Horizontal, childControlWidth), Extent(child, Axis.Vertical, childControlHeight));

    /// <summary>
    /// A minimum of 30 over a preferred 20 gives 30 when the axis is controlled, and 20 when it
    /// isn't.
    /// </summary>
    static float Extent(Node child, Axis axis, bool atLeastMinimum)
    {
        var request = Layout.SizeOf(child, axis);
        return atLeastMinimum ? Math.Max(request.Min, request.Preferred) : request.Preferred;
    }
}
