/*
 * Breaks the children into rows with BuildRows, then gives each row its height, gap and start
 * before PlaceRow sets the children down.
 */
namespace Norvane.Ui;

/// <summary>A tight flow, which centres within its padding and never changes its own settings.</summary>
public sealed class RefineFlowLayoutGroup : FlowLayoutGroup
{
    /// <summary>Every row is as high as the highest.</summary>
    public bool uniformRowHeight;

    protected override float GapsAllowedFor(int childrenInRow) => spacingX;

    /// <summary>
    /// Asks for the padding alone; the children add nothing to the request.
    /// </summary>
    protected override SizeRequest MeasureChildren(Axis axis) =>
        new(PaddingAlong(axis), PaddingAlong(axis), SizeRequest.Unset);

    protected override void LayoutChildren()
    {
        // Max throws on an empty list of rows, so a group without children must leave here.
        if (Node.Width <= 0 || InnerWidth <= 0 || Children.Count == 0)
            return;

        var rows = BuildRows();
        var tallest = rows.Max(row => row.height);
        var top = Padding.Top;
        foreach (var row in rows)
        {
            var height = uniformRowHeight ? tallest : row.height;
            // Children 70 wide in all, four to a row of 100, stand 10 apart. A lone child keeps
            // spacingX, which avoids dividing by zero.
            var gap =
                justifyContent == JustifyOptions.EvenlyDistributed && row.children.Count > 1
                    ? Math.Max(0, (InnerWidth - row.contentWidth) / (row.children.Count - 1))
                    : spacingX;
            PlaceRow(row, CalculateRowStartX(row.WidthWith(gap)), top, height, gap, expandedHeight: height);
            top += height + spacingY;
        }
    }

    float CalculateRowStartX(float rowWidth) =>
        justifyContent == JustifyOptions.Center ? Padding.Left + (InnerWidth - rowWidth) / 2 : RowStart(rowWidth);
}
