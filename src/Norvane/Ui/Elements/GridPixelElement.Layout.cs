/*
 * Works out the grid's size and puts each cell in its place. Validate refreshes the children
 * first, since Measure reads their sizes, then LayOut places the cells and stores the total, and
 * last the enclosing layout is told.
 */
namespace Norvane.Ui;

public partial class GridPixelElement
{
    /// <summary>The extent of a row or column with nothing to show. It takes no room and is followed by no gap.</summary>
    const int Unused = -1;

    public void Validate()
    {
        // A call that comes back here while the grid is validating returns at once, which keeps
        // children and enclosing layouts from recursing without end. The lock is released even if
        // a step throws.
        if (validateLock)
            return;

        validateLock = true;
        try
        {
            foreach (var element in childElements)
                MachineryContainerUtils.Refresh(element);
            LayOut();
            this.ValidateEnclosing();
        }
        finally
        {
            validateLock = false;
        }
    }

    void LayOut()
    {
        Span<int> columns = stackalloc int[gridWidth];
        Span<int> rows = stackalloc int[gridHeight];
        Measure(columns, rows);

        var window = handler.FindParentWindow();
        // A negative spacing takes the window's padding, or 0 where there is no window.
        var xSpacing = _xSpacing >= 0 ? _xSpacing : window?.xPadding ?? 0;
        var ySpacing = _ySpacing >= 0 ? _ySpacing : window?.yPadding ?? 0;

        var (widest, top) = (0, 0);
        for (var y = 0; y < gridHeight; y++)
        {
            var (left, height) = (0, Math.Max(0, rows[y]));
            for (var x = 0; x < gridWidth; x++)
            {
                var cell = x + y * gridWidth;
                var width = Math.Max(0, justifyWidth ? columns[x] : SizeOf(cell).Width);
                PlaceCell(cell, left, top, width, height);
                // Columns of 20, unused and 30 with a spacing of 4 start at 0, 24 and 24, and make
                // the row 54 wide.
                left += width + (IsFollowedByGap(columns, x) ? xSpacing : 0);
            }
            widest = Math.Max(widest, left);
            top += height + (IsFollowedByGap(rows, y) ? ySpacing : 0);
        }
        (widthPixels, heightPixels) = (widest, top);
    }

    static bool IsFollowedByGap(ReadOnlySpan<int> extents, int index) =>
        index < extents.Length - 1 && extents[index] != Unused;

    void Measure(Span<int> columns, Span<int> rows)
    {
        columns.Fill(Unused);
        rows.Fill(Unused);
        for (var cell = 0; cell < childElements.Length; cell++)
        {
            // In a grid 3 wide, cell 7 is row 2, column 1.
            var (y, x) = Math.DivRem(cell, gridWidth);
            var (width, height) = SizeOf(cell);
            columns[x] = Math.Max(columns[x], width);
            rows[y] = Math.Max(rows[y], height);
        }
    }

    (int Width, int Height) SizeOf(int cell)
    {
        var (element, least) = (childElements[cell], childMinimumSize[cell]);
        // A hidden or inactive element gives up its minimum size too, so a column of nothing else
        // stays Unused. One that is shown with no width gives 0 and keeps its gap.
        if (element is null or ButtonElement { isHidden: true } || !element.rectangle.ActiveSelf)
            return (Unused, Unused);
        return (Math.Max(least.Width, element.widthPixels), Math.Max(least.Height, element.heightPixels));
    }

    /// <summary>
    /// A centred element keeps its own size: 21 wide in a cell of 30, it starts 4 in, as the
    /// division drops the half. Otherwise the node fills the cell. Vertical positions are negated
    /// because top counts downwards.
    /// </summary>
    void PlaceCell(int cell, int left, int top, int cellWidth, int cellHeight)
    {
        var element = childElements[cell];
        var (width, height) = isCentered
            ? (element?.widthPixels ?? 0, element?.heightPixels ?? 0)
            : (cellWidth, cellHeight);
        childInners[cell]
            .MoveTo(left + (cellWidth - width) / 2, -top - (cellHeight - height) / 2)
            .Resize(width, height);
    }
}
