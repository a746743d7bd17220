namespace Norvane.Inventory;

// The coloured squares under the items, and keeping the items' own pictures up to date.
public abstract partial class CellInventory
{
    readonly Dictionary<(int x, int y), TreeNodeRender> highlightSquares = [];

    protected CellInventory(BackgroundColor cellColor)
    {
        RenderHandler.SetHighlightColor(background.image, cellColor, BackgroundType.Grid);
        background.image.Mode = ImageMode.Tiled;
        handler.rectangle.Add(new ItemRedrawer(this));
    }

    /// <summary>Goes up each time the inventory asks for all its items to be redrawn.</summary>
    internal int Revision { get; private set; }

    protected abstract TreeNodeRender HighlightParent { get; }

    public override List<TreeNodeRender> HighlightSlot(SlotMarker slot, BackgroundColor color, bool doReplace)
    {
        List<TreeNodeRender> lit = [];
        foreach (var (x, y) in slot.itemGridShape?.OccupiedCells() ?? [])
        {
            if (IsWall(x, y))
                continue;
            var square = SquareAt(x, y);
            if (square.image.Enabled && !doReplace)
                continue;
            RenderHandler.SetHighlightColor(square.image, color, BackgroundType.Grid);
            lit.Add(square);
        }
        return lit;
    }

    public override void ClearHighlight()
    {
        foreach (var square in highlightSquares.Values)
            square.image.Enabled = false;
    }

    /// <summary>The square a cell is lit with, or null while it is dark.</summary>
    public Sprite? HighlightAt(int x, int y) =>
        highlightSquares.GetValueOrDefault((x, y))?.image is { Enabled: true } square ? square.Sprite : null;

    /// <summary>A marker that covers whole rows.</summary>
    public SlotMarker MarkerForRows(int firstRow, int rows) =>
        MarkerFor(null, new GridShapeBuilder(Columns, rows).SetDataFill(1).SetPosition(0, firstRow));

    /// <summary>
    /// Every arrival and every changed tag validates the whole inventory, so redrawing the items there and then would
    /// make loading a save quadratic. They are redrawn once instead, before the next frame that shows them.
    /// </summary>
    protected void ValidateItems() => Revision++;

    TreeNodeRender SquareAt(int x, int y)
    {
        if (highlightSquares.TryGetValue((x, y), out var square))
            return square;
        square = highlightSquares[(x, y)] = HighlightParent.NewChild("Highlight");
        square.rectangle.Place(x * CellSize, y * CellSize, CellSize, CellSize);
        return square;
    }

    sealed class ItemRedrawer(CellInventory inventory) : Component
    {
        int drawnRevision;

        protected override void LateUpdate()
        {
            if (drawnRevision == inventory.Revision)
                return;
            drawnRevision = inventory.Revision;
            foreach (var item in inventory.childItems)
                (item as GameItemElement)?.CatchUpWith(drawnRevision);
        }
    }
}
