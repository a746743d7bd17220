namespace Norvane.Inventory;

// Finding room for an item when nobody has said where it should go.
public abstract partial class CellInventory
{
    // Upright first, then a quarter turn clockwise at a time, and only then mirrored.
    static readonly (bool flipped, int orientation)[] Poses =
    [
        (false, 0),
        (false, 3),
        (false, 2),
        (false, 1),
        (true, 0),
        (true, 3),
        (true, 2),
        (true, 1),
    ];

    public override SlotMarker? TryFindOneValidInventorySlot(GameItem item) =>
        TryFindOneValidInventorySlot(item, keepOrientation: false);

    /// <summary>Searches in reading order. With <paramref name="keepOrientation"/> the item is only tried upright.</summary>
    public SlotMarker? TryFindOneValidInventorySlot(GameItem item, bool keepOrientation) =>
        Search(item, keepOrientation, shape => (shape.minY, shape.minX), ReadingOrder());

    /// <summary>Looks inside held containers that allow it, then for a stack with room, then for free cells.</summary>
    protected SlotMarker? Search(
        GameItem item,
        bool keepOrientation,
        Func<GridShape, (int, int)> itemOrder,
        IEnumerable<(int x, int y)> positions
    )
    {
        var units = item.MaxNumRemove();
        if (units < 1)
            return null;

        // The order outlasts the search: it decides which item is the last on the counter, and the order of a save.
        var others = items.OrderBy(held => itemOrder(held.modifiedShape)).ToList();
        items.Clear();
        items.AddRange(others);
        others.Remove(item);

        var slot = MarkerFor(item, item.modifiedShape);
        foreach (var held in others)
        {
            if (FindSlotInside(held, item, slot) is { } inside)
                return inside;
        }
        if (!MayHaveValidInventorySlot(item))
            return null;
        return FindStack(item, units, others, slot) ?? FindFreeCells(item, units, keepOrientation, positions);
    }

    SlotMarker? FindStack(GameItem item, int units, List<GameItem> others, SlotMarker slot)
    {
        foreach (var held in others.Where(item.MayStack))
        {
            slot.targetItem = held;
            slot.numTransfer = Math.Min(units, held.MaxNumAdd());
            if (!slot.IsValid())
                continue;
            slot.priority = PriorityOf(item, slot);
            return slot;
        }
        return null;
    }

    SlotMarker? FindFreeCells(GameItem item, int units, bool keepOrientation, IEnumerable<(int x, int y)> positions)
    {
        var vacating = Vacating(item, units);
        var taken = new Occupancy(Columns, Rows, items.Where(held => held != vacating));
        foreach (var shape in promised)
            taken.MarkOccupied(shape);
        var candidate = new GridShapeBuilder(item.modifiedShape);
        foreach (var (flipped, orientation) in Poses.Take(keepOrientation ? 1 : Poses.Length))
        foreach (var (x, y) in positions)
        {
            candidate.SetTransform(x, y, flipped, orientation);
            if (!taken.FitsOccupancy(candidate) || !Fits(candidate))
                continue;
            var slot = TryInventorySlot(item, units, candidate);
            if (slot.IsValid())
                return slot;
        }
        return null;
    }

    IEnumerable<(int x, int y)> ReadingOrder()
    {
        for (var y = 0; y < Rows; y++)
        for (var x = 0; x < Columns; x++)
            yield return (x, y);
    }
}
