namespace Norvane.Ui;

/// <summary>A layout whose children flow on into a new row when the present one is full.</summary>
public abstract class FlowLayoutGroup : JustifiedLayoutGroup
{
    public float spacingX = 10;
    public float spacingY = 10;

    /// <param name="height">Of the tallest child.</param>
    /// <param name="contentWidth">Of all children together, without the gaps.</param>
    public readonly record struct Row(List<Node> children, float height, float contentWidth)
    {
        public float WidthWith(float gap) => contentWidth + gap * (children.Count - 1);
    }

    /// <summary>The room that the gaps take when a child is added to a row of so many.</summary>
    protected abstract float GapsAllowedFor(int childrenInRow);

    /// <summary>A child too wide for any row gets one to itself.</summary>
    protected List<Row> BuildRows()
    {
        var rows = new List<Row>();
        foreach (var child in Children)
        {
            var size = PreferredSize(child);
            if (
                rows is not [.., var last]
                || last.contentWidth + size.X + GapsAllowedFor(last.children.Count) > InnerWidth
            )
                rows.Add(last = new Row([], 0, 0));

            last.children.Add(child);
            rows[^1] = last with { height = Math.Max(last.height, size.Y), contentWidth = last.contentWidth + size.X };
        }
        return rows;
    }

    protected void PlaceRow(Row row, float left, float top, float height, float gap, float expandedHeight)
    {
        foreach (var child in row.children)
        {
            var size = PreferredSize(child);
            if (childForceExpandWidth)
                size.X = Math.Max(0, EqualShare(row.children.Count, gap));
            if (childForceExpandHeight)
                size.Y = expandedHeight;
            Place(child, left, top + (height - size.Y) * Drop, size);
            left += size.X + gap;
        }
    }
}
