namespace Norvane.Inventory;

/// <summary>A rectangle of cells, some of which may be blocked: the stock, the counters, bags, crates and bays.</summary>
public partial class GameGridInventory : CellInventory
{
    public GameGridInventory(int width, int height)
        : this() => SetShape(width, height);

    /// <summary>A grid with an outline: rows of <paramref name="width"/> digits, "0" free and "1" blocked.</summary>
    public GameGridInventory(string shape, int width)
        : this() => SetShape(shape, width);

    /// <summary>The cells: 0 is free, anything else is blocked, and so is everything outside.</summary>
    public GridShape inventoryShape { get; private set; } = new GridShapeBuilder(0, 0).SetDataOutside(1);

    public override bool SupportsGroupPlacement => true;

    protected override int Columns => inventoryShape.width;
    protected override int Rows => inventoryShape.height;

    /// <summary>Held items stay where they are, whether or not they still fit.</summary>
    public GameGridInventory SetShape(int width, int height)
    {
        inventoryShape = new GridShapeBuilder(width, height).SetDataOutside(1);
        Validate();
        return this;
    }

    public GameGridInventory SetShape(string shape, int width)
    {
        inventoryShape = new GridShapeBuilder().SetData(shape, width).SetDataOutside(1);
        renderDynamicBackground = true;
        drawnOutline = null;
        Validate();
        return this;
    }

    /// <summary>Searches from the middle outwards, which is how a client lays goods on the counter.</summary>
    public SlotMarker? TryFindOneValidInventorySlot_TopMiddle(GameItem item, bool keepOrientation = false) =>
        Search(item, keepOrientation, shape => (shape.minX, shape.minY), FromTheMiddle(item.shape));

    public bool HasFreeCell()
    {
        for (var y = 0; y < Rows; y++)
        for (var x = 0; x < Columns; x++)
        {
            if (IsFreeCell(x, y) && !items.Exists(held => held.modifiedShape.Intersects(x, y)))
                return true;
        }
        return false;
    }

    /// <summary>Whether a search could succeed for any item at all: on a cell, on a stack or inside a container.</summary>
    public bool CanTakeAnything() =>
        HasFreeCell()
        || slotSearchPassthroughForItemFunc is not null
        || items.Exists(held => held.MaxNumAdd() > 0 || held.slotSearchPassthroughForItemFunc is not null);

    protected override bool IsFreeCell(int x, int y) => inventoryShape.GetLocal(x, y) == 0;

    protected override bool IsWall(int x, int y) => inventoryShape.GetLocal(x, y) == 1;

    protected override void AfterAccept(GameItem item) => FinishAccept(item);

    protected override void AfterExpel(GameItem item) => Raise(onSlotRemoveItemLateFunc, item);

    /// <summary>Pairs mirrored through the centre, up-left and down-right. The other two quarters are never tried.</summary>
    IEnumerable<(int x, int y)> FromTheMiddle(GridShape shape)
    {
        var (centreX, centreY) = ((Columns - shape.width) / 2, (Rows - shape.height) / 2);
        for (var up = 0; up <= centreY; up++)
        for (var left = 0; left <= centreX; left++)
        {
            yield return (centreX - left, centreY - up);
            if (left + up > 0 && centreX + left < Columns && centreY + up < Rows)
                yield return (centreX + left, centreY + up);
        }
    }
}
