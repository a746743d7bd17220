namespace Norvane.Inventory;

/// <summary>
/// Goods set out as on a shop's shelves: in rows across the whole width, each standing on its shelf's bottom, with a
/// free cell to its right for its count, two for a count of two digits or more. A trader's wares, laid in as they came, stood crammed into a corner of the
/// shelves with every count printed over the next one's picture.
/// </summary>
public static class ShelfLayout
{
    /// <summary>Sets the goods out in the order they lie in; leaves them where they are when the shelves would not hold them.</summary>
    public static bool Lay(GameGridScrollableInventory shelves)
    {
        List<GameItem> goods =
        [
            .. shelves
                .items.Where(item => item.modifiedShape.globalWidth < shelves.width)
                .OrderBy(item => item.modifiedShape.minY)
                .ThenBy(item => item.modifiedShape.minX),
        ];
        if (goods.Count < shelves.items.Count)
            return false;
        var placements = Plan(goods, shelves.width);
        if (placements.Count > 0 && placements.Max(placed => placed.shape.maxY) >= shelves.height)
            return false;

        // The goods are stacked already, and laid down again one by one they would merge into whatever stack of the
        // same name stood there first: bottles kept apart would pour into one.
        var stacking = shelves.alwaysStack;
        shelves.alwaysStack = false;
        shelves.Rearrange(placements);
        shelves.alwaysStack = stacking;
        shelves.Validate();
        return true;
    }

    // Every count beside the goods is written in words of one size, which fit a cell up to 9 and two cells beyond.
    static int CountCells(GameItem item) => item.unitCount >= 10 ? 2 : 1;

    /// <summary>Where each of the goods goes: rows filled left to right, each as tall as its tallest, none wider than the shelves.</summary>
    static List<(GameItem item, GridShape shape)> Plan(List<GameItem> goods, int width)
    {
        List<List<GameItem>> rows =
        [
            [],
        ];
        var column = 0;
        foreach (var item in goods)
        {
            var wide = item.modifiedShape.globalWidth + CountCells(item);
            // The free cells after the last of a row are inside the shelves too, or its count would hang off them.
            if (column + wide > width && rows[^1].Count > 0)
                (column, rows) = (0, [.. rows, []]);
            rows[^1].Add(item);
            column += wide;
        }

        List<(GameItem item, GridShape shape)> placements = [];
        var top = 0;
        foreach (var row in rows)
        {
            var tall = row.Count == 0 ? 0 : row.Max(item => item.modifiedShape.globalHeight);
            var left = 0;
            foreach (var item in row)
            {
                var shape = item.modifiedShape;
                var standing = new GridShapeBuilder(shape).SetPosition(left, top + tall - shape.globalHeight);
                placements.Add((item, standing));
                left += shape.globalWidth + CountCells(item);
            }
            top += tall;
        }
        return placements;
    }
}
