namespace Norvane.Inventory;

/// <summary>
/// Any place that holds items. Placing is always two steps: a query answers a <see cref="SlotMarker"/> and changes
/// nothing, then the marker is committed.
/// </summary>
public abstract partial class GameInventory : GameInventoryFunc, GraphNodeStorage
{
    /// <summary>The name by which other code recognises this inventory, such as "backInv".</summary>
    public string? identifier { get; set; }
    public bool overrideLockInsert { get; set; }
    public bool overrideLockRemove { get; set; }

    /// <summary>The window, or the layout inside a window, that shows this inventory.</summary>
    public GraphNodeStorage? parent { get; protected set; }

    public List<GraphNodeStorage> parents => parent is null ? [] : [parent];
    public virtual List<GraphNodeStorage> children => [.. childItems];

    public virtual void AddChildrenTo(List<GraphNodeStorage> list) => list.AddRange(children);

    /// <summary>A fresh copy of the held items.</summary>
    public abstract List<GameItem> childItems { get; }

    /// <summary>Whether a dragged group of items may land here in formation.</summary>
    public virtual bool SupportsGroupPlacement => false;

    public abstract void Validate();

    /// <summary>The cheap check that comes before any search for room: locks, ownership, size and admission rules.</summary>
    public abstract bool MayHaveValidInventorySlot(GameItem? item);

    public abstract SlotMarker? TryFindOneValidInventorySlot(GameItem item);

    /// <summary>
    /// Asks about one candidate place: the one centred on a screen point or, without a point, the shape's own.
    /// A missing shape or state means the item's derived one.
    /// </summary>
    public abstract SlotMarker TryInventorySlot(
        GameItem? item,
        int requestedNum,
        Vector2? itemGraphicsCenterPosition,
        GridShape? tempShape,
        TagSystem? tempState
    );

    /// <summary>Whether an item held here could stay if it took this shape and state.</summary>
    public abstract bool CheckInventorySlotStillValid(
        GameItem? item,
        GridShape? tempShape = null,
        TagSystem? tempState = null
    );

    /// <summary>Whether the item fits at exactly this shape once the listed items are out of the way.</summary>
    public virtual bool CheckShapePlacement(
        GameItem? item,
        GridShape? shape,
        IReadOnlyCollection<GameItem>? ignoredItems
    ) => false;

    /// <summary>Takes in an item that lies nowhere, at its present shape, without asking whether it fits.</summary>
    public abstract bool UncheckedAccept(GameItem? item);

    public abstract bool Expel(GameItem? item);

    public abstract bool IsAdjacent(SlotMarker? slot, SlotMarker? slot2);

    /// <summary>Lights the marker's cells and answers the nodes it lit. Lit cells are left alone unless replacing.</summary>
    public abstract List<TreeNodeRender> HighlightSlot(SlotMarker slot, BackgroundColor color, bool doReplace);

    public virtual List<TreeNodeRender> HighlightWholeInventory(BackgroundColor color) => [];

    public abstract void ClearHighlight();

    public SlotMarker TryInventorySlot(GameItem item, GridShape? tempShape = null, TagSystem? tempState = null) =>
        TryInventorySlot(item, item.unitCount, tempShape, tempState);

    public SlotMarker TryInventorySlot(
        GameItem item,
        int requestedNum,
        GridShape? tempShape,
        TagSystem? tempState = null
    ) => TryInventorySlot(item, requestedNum, null, tempShape, tempState ?? item.modifiedState);

    /// <summary>A held item's present place, with every check made.</summary>
    public virtual SlotMarker GetItemInventorySlot(GameItem item)
    {
        var slot = TryInventorySlot(item, item.modifiedShape);
        slot.index = IndexOf(item);
        return slot;
    }

    /// <summary>A held item's present place, with no check made.</summary>
    public virtual SlotMarker GetIncompleteItemInventorySlot(GameItem item)
    {
        var slot = MarkerFor(item, item.modifiedShape);
        slot.index = IndexOf(item);
        return slot;
    }

    public virtual bool AddParent(GraphNodeStorage? node)
    {
        if (parent is not null)
            return false;
        parent = node;
        return true;
    }

    public virtual bool RemoveParent(GraphNodeStorage? node)
    {
        if (parent != node)
            return false;
        parent = null;
        return true;
    }

    /// <summary>The item whose window shows this inventory.</summary>
    public GameItem? GetParentItem() => GraphUtils.FindParentType<GameItem>(this);

    public bool IsInsertLocked() => overrideLockInsert;

    public bool IsRemoveLocked() => overrideLockRemove;

    public void LockInv() => overrideLockInsert = overrideLockRemove = true;

    public void UnlockInv() => overrideLockInsert = overrideLockRemove = false;

    public GameInventory UncheckedAcceptAll(IEnumerable<GameItem> items)
    {
        foreach (var item in items)
            UncheckedAccept(item);
        return this;
    }

    public GameInventory TryAcceptAll(GameItem item)
    {
        GraphUtils.TryAcceptAll(this, item, -1);
        return this;
    }

    public GameInventory ExpelAll()
    {
        foreach (var item in childItems)
            Expel(item);
        return this;
    }

    /// <summary>The trade value of everything in here, at any depth.</summary>
    public long GetTotalValue(List<GameCharacterItem> party, GameCharacterItem? vendor) =>
        GraphUtils.FindAllChildrenType<GameItem>(this).Sum(item => item.GetValue(party, vendor, singleValue: false));

    protected virtual int IndexOf(GameItem item) => childItems.IndexOf(item);

    protected SlotMarker MarkerFor(GameItem? item, GridShape? shape) =>
        new()
        {
            item = item,
            inventory = this,
            itemGridShape = shape,
        };
}
