namespace Norvane.Inventory;

/// <summary>A long list of goods: a grid of many more rows than it shows, with a scroll bar and no blocked cells.</summary>
public partial class GameGridScrollableInventory : CellInventory
{
    /// <param name="scrollOverflow">How far past the lowest item one may scroll, as a fraction of the visible rows.</param>
    public GameGridScrollableInventory(int width, int displayHeight, int height, float scrollOverflow)
        : this()
    {
        this.scrollOverflow = scrollOverflow;
        SetShape(width, displayHeight, height);
    }

    public int width { get; private set; }
    public int height { get; private set; } = 1;

    /// <summary>Every arriving item joins a matching stack first, however large that makes it.</summary>
    public bool alwaysStack { get; set; }

    /// <summary>Each stack's count stands in the free cell right of its goods, which whoever lays them out leaves there.</summary>
    public bool countsBesideGoods { get; set; }

    public override bool SupportsGroupPlacement => !alwaysStack;

    protected override int Columns => width;
    protected override int Rows => height;

    public GameGridScrollableInventory SetShape(int width, int displayHeight, int height)
    {
        this.width = width;
        this.height = Math.Max(height, 1);
        heightPixels = displayHeight * CellSize;
        Validate();
        parent?.Validate();
        return this;
    }

    public override GridShape GetGridPosition(Vector2 screenPosition, GridShape shape) =>
        base.GetGridPosition(screenPosition, shape).Shifted(0, currentScroll);

    public override bool UncheckedAccept(GameItem? item) =>
        (alwaysStack && IsLoose(item) && FastStackUnchecked(item) is not null) || base.UncheckedAccept(item);

    /// <summary>
    /// Puts the item in without asking the rules: where it lay, when that is free here, else in the first free place
    /// row by row, so that it never lies over goods held already. Only a full list takes it where it lay regardless.
    /// </summary>
    public bool UncheckedAcceptClear(GameItem item)
    {
        if (Fits(item.modifiedShape) && !Overlaps(item.modifiedShape))
            return UncheckedAccept(item);

        var place = new GridShapeBuilder(item.modifiedShape);
        for (var row = 0; row < height; row++)
        for (var column = 0; column < width; column++)
        {
            place.SetPosition(column, row);
            if (Fits(place) && !Overlaps(place))
                return this.AcceptAt(item, place);
        }
        return UncheckedAccept(item);
    }

    /// <summary>Pours the whole item into the first stack it may join, ignoring capacity, and answers that stack.</summary>
    public GameItem? FastStackUnchecked(GameItem item)
    {
        var stack = items.Find(held => held != item && item.MayStack(held));
        if (stack is not null)
            SlotMarker.StackItemUnchecked(item, stack);
        return stack;
    }

    /// <summary>Fills the list with freshly made items, flattest first and row by row, asking none of the rules.</summary>
    public void AddFastUnchecked(IEnumerable<GameItem> newItems)
    {
        var byMerged = newItems.ToLookup(item => FastStackUnchecked(item) is not null);
        foreach (var emptied in byMerged[true])
            emptied.Destroy();

        var (column, row) = (0, 0);
        var toPlace = byMerged[false]
            .Where(IsNarrowEnough)
            .OrderBy(item => (item.modifiedShape.height, item.modifiedShape.width));
        foreach (var item in toPlace)
        {
            var place = new GridShapeBuilder(item.modifiedShape).SetTransform(
                column,
                row,
                flipped: false,
                orientation: 0
            );
            while (!Fits(place) || Overlaps(place))
            {
                if (++row >= height)
                {
                    Debug.LogWarning("AddFast in ScrollableInventory ran out of space, ignoring remaining items...");
                    return;
                }
                column = 0;
                place.SetPosition(column, row);
            }
            this.AcceptAt(item, place);
            column += place.width;
        }
    }

    protected override bool IsFreeCell(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;

    protected override bool IsNarrowEnough(GameItem item)
    {
        if (base.IsNarrowEnough(item))
            return true;
        Debug.LogWarning(
            $"Trying to fast add GameItem {item.identifier} in ScrollableInventory when the item is wider than the inventory, ignoring item..."
        );
        return false;
    }
}
