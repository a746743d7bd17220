namespace Norvane.Inventory;

/// <summary>
/// The nodes that show one item. An item has two such pictures: the one in its inventory, and the twin that follows
/// the pointer. A full store holds thousands, so whatever most items never show is made only when first needed.
/// </summary>
sealed partial class ItemPicture
{
    // Any pixel that shows at all can be clicked.
    const float FaintestHit = 0.00001f;

    readonly List<TreeNodeRender> spriteMods = [];
    readonly List<TreeNodeRender> innateSpriteMods = [];
    readonly bool isTwin;
    TreeNodeRender? inner;
    Color tint = Color.White;

    public ItemPicture(TreeNodeRender parent, bool isTwin)
    {
        this.isTwin = isTwin;
        Middle = parent.NewChild(isTwin ? "Twin" : "Middle");
        Rotator = Middle.NewChild("Rotator");
        Background = Rotator.NewChild("Sprite").InitEventHandler();
        if (isTwin)
            return;
        Background.image.AlphaHitThreshold = FaintestHit;
        // An item is pointed at anywhere in a cell of its shape: the medical system's middle, between its monitor and
        // its bed, gave no tooltip and could not be picked up. Only in those: art that spills over a neighbour's cell
        // took that cell whole, and the neighbour could not be pointed at there at all.
        Background.image.HitBlock = CellSize;
        Background.image.HitCells = IsOwnCell;
    }

    // The shape as it stands before its turn and mirror, which the rotator above the sprite gives it, and the cell of
    // it at which the sprite starts.
    GridShape? ownShape;
    (int X, int Y) spriteCell;

    bool IsOwnCell(int column, int row) =>
        ownShape is { } shape
        && (column, row) is var (x, y)
        && (uint)(spriteCell.X + x) < (uint)shape.width
        && (uint)(spriteCell.Y + y) < (uint)shape.height
        && shape.GetLocal(spriteCell.X + x, spriteCell.Y + y) == 1;

    /// <summary>Sits on the item's top left cell and is never turned.</summary>
    public TreeNodeRender Middle { get; }

    /// <summary>Turns and mirrors everything under it.</summary>
    public TreeNodeRender Rotator { get; }
    public TreeNodeRender Background { get; }
    public TreeNodeRender Inner => inner ??= Rotator.NewChild("Inner");
    public bool IsShown { get; private set; }

    public IEnumerable<TreeNodeRender> ActiveInnateMods => innateSpriteMods.Where(node => node.rectangle.ActiveSelf);

    static int CellSize => UISettings.current.gridSize;

    /// <summary>The point on screen at the middle of the item's turned outline.</summary>
    public Vector2 ScreenCentre => Rotator.rectangle.LocalToScreen(Rotator.rectangle.Rect.Center);

    /// <param name="origin">The cell of the shape at which the item's own sprite starts, past any mounted parts.</param>
    public void Resize(GridShape shape, Vector2 origin)
    {
        Background.rectangle.AnchoredPosition = new Vector2(origin.X, -origin.Y) * CellSize;
        (ownShape, spriteCell) = (shape, ((int)origin.X, (int)origin.Y));
        Middle.rectangle.SizeDelta = Rotator.rectangle.SizeDelta = new Vector2(shape.width, shape.height) * CellSize;
    }

    public void MoveTo(GridShape shape)
    {
        Middle.rectangle.AnchoredPosition = new Vector2(shape.minX, -shape.minY) * CellSize;
        TurnLike(shape);
    }

    public void TurnLike(GridShape shape) => Turn(Rotator.rectangle, shape.orientation, shape.flipped);

    /// <summary>Shows or hides the sprite and everything laid over it. Hiding keeps the last colour.</summary>
    public void Show(bool shown, Color color)
    {
        IsShown = shown;
        if (shown)
            tint = color;

        Paint(Background.image);
        foreach (var node in spriteMods)
            Paint(node.image);
        foreach (var node in innateSpriteMods)
            PaintInnate(node.image);
        foreach (var node in inner?.rectangle.GetAllInChildren<TreeNodeRender>(includeInactive: true) ?? [])
        {
            if (node != inner)
                Paint(node.image);
        }
    }

    /// <summary>Draws the sprites that the item's contents lay over it.</summary>
    public void DrawContentMods(IReadOnlyList<ItemSpriteModifier> modifiers)
    {
        DrawMods(spriteMods, modifiers);
        foreach (var node in spriteMods)
            Paint(node.image);
    }

    /// <summary>Draws the item's own overlays, such as the level in a bottle, each in its own colour.</summary>
    public void DrawInnateMods(IReadOnlyList<ItemSpriteModifier> modifiers)
    {
        DrawMods(innateSpriteMods, modifiers);
        for (var i = 0; i < modifiers.Count; i++)
        {
            innateSpriteMods[i].image.Color = modifiers[i].color;
            PaintInnate(innateSpriteMods[i].image);
        }
    }

    /// <summary>Turns a node about whichever of its corners ends up at the top left, so that it stays in its cells.</summary>
    static void Turn(Node node, int quarterTurns, bool flipped)
    {
        var orientation = quarterTurns & 3;
        var pivotsOnTheRight = (orientation is 1 or 2) != flipped;
        node.Pivot = new(pivotsOnTheRight ? 1 : 0, orientation < 2 ? 1 : 0);
        node.Scale = new(flipped ? -1 : 1, 1);
        node.Rotation = orientation * 90;
    }

    void Paint(Image image)
    {
        image.Color = tint;
        image.Enabled = IsShown;
    }

    void PaintInnate(Image image)
    {
        image.Tint = isTwin ? Color.White : tint;
        image.Enabled = IsShown;
    }

    void DrawMods(List<TreeNodeRender> pool, IReadOnlyList<ItemSpriteModifier> modifiers)
    {
        for (var i = 0; i < modifiers.Count; i++)
        {
            var (node, modifier) = (pool.Pooled(i, NewMod), modifiers[i]);
            node.SetPicture(modifier.sprite);
            Turn(node.rectangle, modifier.orientation, modifier.isFlipped);
            node.rectangle.AnchoredPosition = Background.rectangle.AnchoredPosition + modifier.position;
            node.rectangle.SetActive(modifier.sprite is not null);
        }
        for (var i = modifiers.Count; i < pool.Count; i++)
            pool[i].rectangle.SetActive(false);
    }

    TreeNodeRender NewMod()
    {
        var node = Rotator.NewChild("SpriteModifier");
        if (isTwin)
            return node;

        // A click on a mounted part is a click on the item.
        node.InitEventHandler().eventHandler = Background.eventHandler;
        node.image.AlphaHitThreshold = FaintestHit;
        return node;
    }
}
