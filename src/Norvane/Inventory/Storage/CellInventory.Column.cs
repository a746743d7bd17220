namespace Norvane.Inventory;

// Choices written out beside their pictures stand one under another, whichever grid holds them.
public abstract partial class CellInventory
{
    /// <summary>How many cells wide the grid is.</summary>
    public int ColumnCount => Columns;

    /// <summary>
    /// Lays the items one under another at the left edge, each on a band of at least as many rows as it is given, and
    /// answers the first row of each item placed. What no longer fits is left out.
    /// </summary>
    public List<int> AddInColumn(IEnumerable<(GameItem Item, int Rows)> entries)
    {
        var (tops, row) = (new List<int>(), 0);
        foreach (var (item, rows) in entries)
        {
            var place = new GridShapeBuilder(item.modifiedShape).SetTransform(0, row, flipped: false, orientation: 0);
            if (!IsNarrowEnough(item) || !Fits(place))
                break;
            this.AcceptAt(item, place);
            tops.Add(row);
            row += Math.Max(rows, place.height);
        }
        return tops;
    }

    protected virtual bool IsNarrowEnough(GameItem item) => item.modifiedShape.width <= Columns;
}
