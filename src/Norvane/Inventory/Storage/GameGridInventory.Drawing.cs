/*
 * Lays out and paints the grid. Validate derives the pixel size from the columns and rows, then
 * updates the background, the backdrops, the items and the fade. ValidateBackground switches
 * between the tiled picture and the outline's own cells, and rebuilds those cells only when
 * drawnOutline no longer matches the size and shape hash. Whatever else alters their look must
 * therefore clear drawnOutline first, as Redrawn does for new sprites. Outline cells and backdrops
 * both come from lists of reused nodes, whose surplus is hidden rather than destroyed.
 */
namespace Norvane.Inventory;

// A plain grid is one tiled picture in a frame. A grid with an outline is drawn cell by cell, bevelled along its edge.
public partial class GameGridInventory
{
    readonly TreeNodeRender dynamicBackgroundBase;
    readonly List<(TreeNodeRender cell, TreeNodeRender[] bevels)> dynamicBackgrounds = [];
    readonly OrderedDictionary<(int x, int y), Sprite> cellBackdropCells = [];
    readonly List<TreeNodeRender> cellBackdrops = [];

    /// <summary>What the per-cell background was last built for.</summary>
    (int width, int height, int hash)? drawnOutline;

    public GameGridInventory()
        : base(BackgroundColor.Tan)
    {
        dynamicBackgroundBase = handler.NewChild("Outline");
        // A new child comes after its siblings and would draw over the items node made earlier, so
        // the outline is moved to the bottom.
        dynamicBackgroundBase.rectangle.SetAsFirstSibling();

        // Parts mounted on an item may stick out a cell past the grid.
        inner.mask.Padding = new Insets(-CellSize);
        inner.mask.Enabled = true;
    }

    public bool renderDynamicBackground { get; set; }
    public bool hideBorder { get; private set; }
    public bool isMachineryStyle { get; private set; }

    /// <summary>The picture of blocked cells inside an outlined grid.</summary>
    public Sprite? solidSprite { get; private set; }

    /// <summary>From 0, opaque, to 1, invisible.</summary>
    public float transparency { get; private set; }

    protected override TreeNodeRender HighlightParent => background;

    public override void Validate()
    {
        // The sizes come first because ValidateBackground passes them on to the items node, the
        // background and the frame.
        widthPixels = Columns * CellSize;
        heightPixels = Rows * CellSize;
        ValidateBackground();
        ValidateBackdrops();
        ValidateItems();
        FadeBackground(transparency);
    }

    public void ValidateBackground()
    {
        inner.rectangle.SizeDelta = new(widthPixels, heightPixels);
        SizeBackground(widthPixels, heightPixels);
        dynamicBackgroundBase.rectangle.SetActive(renderDynamicBackground);
        insideBorder.rectangle.SetActive(!renderDynamicBackground);
        // Only the picture is switched off, not the node: backdrops and highlights are children of
        // the background and must still show over an outline.
        background.image.Enabled = !renderDynamicBackground;

        // A null drawnOutline equals no key, so clearing it forces the next drawing.
        var outline = (Columns, Rows, ComputeShapeHash(inventoryShape));
        if (!renderDynamicBackground || drawnOutline == outline)
            return;
        drawnOutline = outline;
        DrawOutline();
    }

    /// <summary>Needed after cells are blocked or freed, which the shape's hash does not notice.</summary>
    public void ForceRecomputeDynamicBackground()
    {
        drawnOutline = null;
        ValidateBackground();
    }

    public static int ComputeShapeHash(GridShape shape)
    {
        // Each step multiplies before adding, so order counts: width 2 and height 3 give 16402
        // after two steps, 3 and 2 give 16432. Overflow wraps round, which does no harm in a hash.
        var hash = 17;
        foreach (
            var value in (ReadOnlySpan<int>)[shape.width, shape.height, shape.minX, shape.minY, shape.maxX, shape.maxY]
        )
            hash = unchecked(hash * 31 + value);
        return hash;
    }

    public GameGridInventory SetTransparency(float value)
    {
        // The fade uses 1 minus this value as alpha, so 0.25 leaves the background and frame at
        // 0.75. No outline is redrawn for it.
        transparency = value;
        Validate();
        return this;
    }

    /// <summary>Sets the picture of free cells. A sprite that the sheet lacks changes nothing.</summary>
    public GameGridInventory SetBackgroundSprite(string atlasPath, string spriteName)
    {
        if (RenderHandler.TryLoadFromAtlas(atlasPath, spriteName) is not { } sprite)
            return this;
        // The outline takes its free cells' picture from here too, so the sprite is stored even
        // while this image is switched off.
        background.image.Sprite = sprite;
        return Redrawn();
    }

    public GameGridInventory SetSolidSprite(string atlasPath, string spriteName)
    {
        solidSprite = RenderHandler.LoadFromAtlas(atlasPath, spriteName);
        return Redrawn();
    }

    public GameGridInventory SetMachineryStyle()
    {
        if (isMachineryStyle)
            return this;
        // Set before the sprite, because the redraw that follows reads it to leave out the bevels.
        isMachineryStyle = true;
        HideBorder();
        return SetBackgroundSprite("Window/machinery", "cell");
    }

    public void HideBorder() => SetBorderHidden(true);

    public void ShowBorder() => SetBorderHidden(false);

    /// <summary>Puts a picture in one cell, under the items and highlights; no sprite takes it away.</summary>
    public GameGridInventory SetCellBackdrop(int x, int y, Sprite? sprite)
    {
        // Setting a cell that already has a picture replaces it, so a cell holds at most one.
        if (sprite is null)
            cellBackdropCells.Remove((x, y));
        else
            cellBackdropCells[(x, y)] = sprite;
        ValidateBackdrops();
        return this;
    }

    public bool HasCellBackdrop(int x, int y) => cellBackdropCells.ContainsKey((x, y));

    public GameGridInventory ClearCellBackdrops()
    {
        cellBackdropCells.Clear();
        ValidateBackdrops();
        return this;
    }

    public override List<TreeNodeRender> HighlightWholeInventory(BackgroundColor color) =>
        HighlightSlot(MarkerForRows(0, Rows), color, doReplace: true);

    GameGridInventory Redrawn()
    {
        // Sprites are not part of the outline's key, so without this Validate would keep the old
        // cells.
        drawnOutline = null;
        Validate();
        return this;
    }

    void SetBorderHidden(bool hidden)
    {
        hideBorder = hidden;
        // This switches the image, while ValidateBackground switches the whole node. The two are
        // independent, so a hidden border stays hidden through later validations.
        insideBorder.image.Enabled = !hidden;
    }

    /// <summary>Draws every cell and a ring around the grid, which carries the outer bevel.</summary>
    void DrawOutline()
    {
        var drawn = 0;
        // Both loops run one step past the grid on each side: a grid of 4 by 3 uses 6 * 5 = 30
        // entries.
        for (var y = -1; y <= Rows; y++)
        for (var x = -1; x <= Columns; x++)
        {
            var (cell, bevels) = dynamicBackgrounds.Pooled(drawn++, NewOutlineCell);
            // Everything outside the shape counts as blocked, so the ring must be denied the solid
            // sprite or it would be painted as blocked cells.
            var isInside = x >= 0 && x < Columns && y >= 0 && y < Rows;
            RenderHandler.SetGridFillBackground(
                inventoryShape,
                x,
                y,
                cell,
                bevels[0],
                bevels[1],
                bevels[2],
                bevels[3],
                freeSprite: background.image.Sprite,
                solidSprite: isInside ? solidSprite : null,
                bevel: !isMachineryStyle
            );
        }
        // After a shrink from 4 by 3 to 2 by 2 only 16 of the 30 entries are in use; the other 14
        // are hidden along with their bevels.
        foreach (var node in dynamicBackgrounds.Skip(drawn).SelectMany(spare => spare.bevels.Append(spare.cell)))
            node.rectangle.SetActive(false);
    }

    (TreeNodeRender, TreeNodeRender[]) NewOutlineCell()
    {
        var cell = dynamicBackgroundBase.NewChild("Cell");
        // Presses must raise the window here as well, since the background's own picture is off
        // while an outline shows.
        cell.Events.mouseDownFunc.Add(RaiseWindow);
        return (cell, [.. Enumerable.Range(0, 4).Select(_ => dynamicBackgroundBase.NewChild("Bevel"))]);
    }

    void ValidateBackdrops()
    {
        var drawn = 0;
        foreach (var ((x, y), sprite) in cellBackdropCells)
        {
            var backdrop = cellBackdrops.Pooled(drawn++, NewBackdrop);
            backdrop.SetPicture(sprite);
            // Y is negated because positions run downwards from the top left: cell (2, 1) lies two
            // cells right and one cell down.
            backdrop.rectangle.AnchoredPosition = new(x * CellSize, -y * CellSize);
            // An earlier pass with fewer backdrops may have switched this reused node off.
            backdrop.image.Enabled = true;
        }
        for (; drawn < cellBackdrops.Count; drawn++)
            cellBackdrops[drawn].image.Enabled = false;
    }

    TreeNodeRender NewBackdrop()
    {
        var backdrop = background.NewChild("Backdrop");
        // Highlights share this parent, so a backdrop made later must go beneath them.
        backdrop.rectangle.SetAsFirstSibling();
        return backdrop;
    }
}
