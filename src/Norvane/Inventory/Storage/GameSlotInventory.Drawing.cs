/*
 * Builds and lays out the picture of a slot: its cell, its highlight, the hint shown while it is
 * empty and the contents borrowed from the held item's window. The chained setters record a change
 * and run Validate, which works the whole layout out again. Validate sizes the cell, enlarges the
 * slot for borrowed contents, zeroes the size if the slot is hidden, and only then validates the
 * item and what encloses the slot.
 */
namespace Norvane.Inventory;

// The slot is as large as its item or, while empty, as the faint picture of what belongs in it.
public partial class GameSlotInventory
{
    readonly TreeNodeRender stolenInner;
    /// <summary>
    /// Null until SetMachineryStyle makes it, and so also the flag behind isMachineryStyle.
    /// </summary>
    TreeNodeRender? cellNode;
    /// <summary>
    /// Set while Validate runs, so that a call coming back from the item or the enclosing layout
    /// returns at once instead of recursing.
    /// </summary>
    bool validateLock;

    public GameSlotInventory(
        int defaultGridWidth = 1,
        int defaultGridHeight = 1,
        bool stealUI = false,
        bool isUIDown = false
    )
    {
        this.defaultGridWidth = defaultGridWidth;
        this.defaultGridHeight = defaultGridHeight;
        this.stealUI = stealUI;
        this.isUIDown = isUIDown;

        RenderHandler.SetHighlightColor(background.image, BackgroundColor.Tan, BackgroundType.Smooth);
        // Must exist before Validate runs, since LayOutCell sizes it without a null check.
        highlight = background.NewChild("Highlight");
        stolenInner = handler.NewChild("Stolen content");
        Validate();
    }

    public GameSlotInventory(
        string backgroundAtlas,
        string backgroundSprite,
        bool stealUI = false,
        bool isUIDown = false
    )
        : this(1, 1, stealUI, isUIDown) => SetBackgroundSprite(backgroundAtlas, backgroundSprite, Color.White);

    public int defaultGridWidth { get; set; }
    public int defaultGridHeight { get; set; }
    public TreeNodeRender highlight { get; }

    /// <summary>The hint of what belongs in the slot.</summary>
    public TreeNodeRender? backgroundImage { get; private set; }

    /// <summary>From 0, opaque, to 1, invisible.</summary>
    public float transparency { get; private set; }

    /// <summary>A hidden slot is not drawn and takes no room.</summary>
    public bool isHidden { get; private set; }
    public bool isMachineryStyle => cellNode is not null;

    /// <summary>
    /// Does not show in machinery style, where LayOutCell fades the background by 1 whatever the
    /// value here.
    /// </summary>
    public GameSlotInventory SetTransparency(float value)
    {
        transparency = value;
        return Validated();
    }

    public GameSlotInventory SetMachineryStyle()
    {
        if (cellNode is not null)
            return this;
        cellNode = background.NewChild("Cell");
        // The highlight is already a child of the background, so the cell is moved to the front of
        // the siblings to be drawn beneath it.
        cellNode.rectangle.SetAsFirstSibling();
        MachineryStyle.SetFlat(cellNode, MachineryStyle.CELL_COLOR);
        insideBorder.rectangle.SetActive(false);
        return Validated();
    }

    public GameSlotInventory SetBackgroundSprite(string backgroundAtlas, string backgroundSprite, Color color)
    {
        backgroundImage ??= highlight.NewChild("Hint");
        backgroundImage.SetPicture(RenderHandler.LoadFromAtlas(backgroundAtlas, backgroundSprite));
        backgroundImage.image.Color = color;
        backgroundImage.rectangle.SetActive(true);
        return Validated();
    }

    public GameSlotInventory SetBackgroundSprite(
        string backgroundAtlas,
        string backgroundSprite,
        float opacity = 1,
        float lightness = 1
    ) => SetBackgroundSprite(backgroundAtlas, backgroundSprite, new Color(lightness, lightness, lightness, opacity));

    public GameSlotInventory SetBackgroundFadeSprite(
        string backgroundAtlas,
        string backgroundSprite,
        float opacity = 0.5f,
        float lightness = 0.5f
    ) => SetBackgroundSprite(backgroundAtlas, backgroundSprite, opacity, lightness);

    /// <summary>A mark laid over the hint while the slot is empty, saying which kind of thing it takes.</summary>
    public TreeNodeRender? hintMark { get; private set; }

    public GameSlotInventory SetHintMark(string atlas, string sprite, Color color)
    {
        // The mark hangs from the hint's node, so without a hint the call changes nothing.
        if (backgroundImage is null)
            return this;
        hintMark ??= backgroundImage.NewChild("Mark");
        hintMark.SetPicture(RenderHandler.LoadFromAtlas(atlas, sprite));
        hintMark.image.Color = color;
        return Validated();
    }

    /// <summary>The empty slot keeps the hint's size.</summary>
    public GameSlotInventory ClearBackgroundSprite()
    {
        // Switched off rather than removed: LayOutCell still reads its rectangle for the size, and
        // its ActiveSelf to darken the mark as well.
        backgroundImage?.rectangle.SetActive(false);
        return Validated();
    }

    public GameSlotInventory Hide()
    {
        isHidden = true;
        return Validated();
    }

    public GameSlotInventory Show()
    {
        isHidden = false;
        return Validated();
    }

    public override void Validate()
    {
        if (validateLock)
            return;
        validateLock = true;
        try
        {
            // Both steps work on widthPixels and heightPixels: the first sets them, the second can
            // only enlarge them. Hiding has to come after both, or they would give the slot its
            // size back.
            LayOutCell();
            LayOutStolenContent();
            if (isHidden)
                widthPixels = heightPixels = 0;
            handler.rectangle.SetActive(!isHidden);

            currentItem?.Validate();
            this.ValidateEnclosing();
        }
        finally
        {
            // Released even when a step throws; otherwise later calls would return at once and the
            // layout would stay as it was.
            validateLock = false;
        }
    }

    public override List<TreeNodeRender> HighlightSlot(SlotMarker slot, BackgroundColor color, bool doReplace)
    {
        // An enabled image means the slot is lit. The empty answer tells HighlightManager that it
        // lit nothing here, so its Clear leaves the existing light alone.
        if (slot.inventory != this || (highlight.image.Enabled && !doReplace))
            return [];
        RenderHandler.SetHighlightColor(highlight.image, color, BackgroundType.Border);
        return [highlight];
    }

    public override List<TreeNodeRender> HighlightWholeInventory(BackgroundColor color) =>
        HighlightSlot(MarkerFor(null, null), color, doReplace: true);

    public override void ClearHighlight() => highlight.image.Enabled = false;

    GameSlotInventory Validated()
    {
        Validate();
        return this;
    }

    /// <summary>
    /// The background is sized before stolen content enlarges the slot, so a point over that
    /// content is not over the cell.
    /// </summary>
    bool IsOverCell(Vector2 screenPosition) => background.rectangle.Rect.Contains(GetLocalPosition(screenPosition));

    /// <summary>
    /// Takes the size from the first of these that exists: the held item's shape, the kept room,
    /// the hint, the default grid. An item of 2 by 1 cells gives 2 * CellSize by CellSize even
    /// where the hint is larger.
    /// </summary>
    void LayOutCell()
    {
        (currentItem?.modifiedShape as GridShapeBuilder)?.SetPosition(0, 0);
        (widthPixels, heightPixels) = (currentItem?.modifiedShape, backgroundImage?.rectangle) switch
        {
            ({ } shape, _) => (shape.globalWidth * CellSize, shape.globalHeight * CellSize),
            _ when keptRoom is { } kept => kept,
            (_, { } hint) => ((int)hint.Width, (int)hint.Height),
            _ => (defaultGridWidth * CellSize, defaultGridHeight * CellSize),
        };
        // The hint of what belongs in the slot is drawn at its own size, wider or taller than the room kept for what
        // was there: it waits until the kit is laid out anew.
        var hinted = currentItem is null && keptRoom is null;
        backgroundImage?.image.Enabled = hinted;
        hintMark?.image.Enabled = hinted && backgroundImage?.rectangle.ActiveSelf == true;

        FadeBackground(isMachineryStyle ? 1 : transparency);
        SizeBackground(widthPixels, heightPixels);
        highlight.rectangle.SizeDelta = new(widthPixels, heightPixels);
        // Leaves a rim of one pixel: a slot of 40 by 20 gets a cell of 38 by 18 at (1, 1).
        // Math.Max keeps very small slots from giving a negative size.
        cellNode?.rectangle.Place(1, 1, Math.Max(0, widthPixels - 2), Math.Max(0, heightPixels - 2));
    }

    const int StolenContentGap = 3;

    /// <summary>
    /// Grows the slot to cover both cell and contents. With a cell of 40 by 40, an xPadding of 4
    /// and contents of 100 by 60 on the right, left is 40 + 4 + 3 = 47 and the slot becomes 147 by
    /// 60.
    /// </summary>
    void LayOutStolenContent()
    {
        if (stolenUI is null)
            return;
        var window = handler.FindParentWindow();
        // An item's picture fills its cells to the edge, past the cell drawn under it: a gap keeps it off the contents.
        var (left, top) = isUIDown
            ? (0, heightPixels + (window?.yPadding ?? 0) + StolenContentGap)
            : (widthPixels + (window?.xPadding ?? 0) + StolenContentGap, 0);
        stolenInner.rectangle.AnchoredPosition = new(left, -top);
        widthPixels = Math.Max(widthPixels, left + stolenUI.widthPixels);
        heightPixels = Math.Max(heightPixels, top + stolenUI.heightPixels);
    }
}
