namespace Norvane.Ui;

/// <summary>An airy flow: each child brings a gap of its own, and rows stand two gaps apart.</summary>
public sealed class AdvancedHorizontalFlowLayoutGroup : FlowLayoutGroup
{
    protected override float GapsAllowedFor(int childrenInRow) => spacingX * (childrenInRow + 1);

    protected override void LayoutChildren()
    {
        var top = Padding.Top;
        foreach (var row in BuildRows())
        {
            var rowWidth = row.WidthWith(spacingX);
            if (justifyContent == JustifyOptions.EvenlyDistributed && row.children.Count > 1)
                spacingX = (InnerWidth - rowWidth) / (row.children.Count - 1);

            PlaceRow(row, RowStart(rowWidth), top, row.height + spacingY, spacingX, expandedHeight: row.height);
            top += row.height + 2 * spacingY;
        }
    }
}
