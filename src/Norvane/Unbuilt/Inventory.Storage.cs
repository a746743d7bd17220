/*
 * Models item storage. A GameInventory exposes its items and its links to parents and children,
 * and a SlotMarker describes one place together with the item, shape and amount involved.
 * GameInventoryFunc is the base that gives every inventory its delegate hooks and, through
 * TagSystem, its tags. GameItemElement is an item with its own render node.
 */
namespace Norvane.Inventory;

/// <summary>
/// A mutable record of a slot choice. A new one has null references and zero numbers, so check a
/// reference before using it.
/// </summary>
public class SlotMarker
{
    public GameItem? item;
    public GameInventory? inventory;
    public GridShape? itemGridShape;
    public GameItem? targetItem;
    public int numTransfer;
    public int priority;

    /// <summary>
    /// Returns false even when the fields are filled in, and TryAcceptOnce likewise returns 0 for
    /// any amount.
    /// </summary>
    public bool IsValid() => false;

    public int TryAcceptOnce(int amount) => 0;
}

/// <summary>
/// Abstract although it has no abstract members, so code must create a concrete kind such as
/// GameGridInventory or GameSlotInventory.
/// </summary>
public abstract class GameInventory : GameInventoryFunc, GraphNodeStorage
{
    public string? identifier;
    public bool overrideLockRemove;
    /// <summary>
    /// This and the two lists below are built anew on each read, so an entry added to one result is
    /// absent from the next.
    /// </summary>
    public List<GameItem> childItems => [];
    public List<GraphNodeStorage> parents => [];
    public List<GraphNodeStorage> children => [];

    public void Validate() { }

    public void ExpelAll() { }

    public void ClearHighlight() { }

    public bool Expel(GameItem item) => false;

    public bool UncheckedAccept(GameItem item) => false;

    public long GetTotalValue(List<GameCharacterItem> party, GameCharacterItem vendor) => 0;

    public GameItem? GetParentItem() => null;

    public bool IsAdjacent(SlotMarker? slot, SlotMarker? slot2) => false;

    /// <summary>
    /// Answers true for any item, as CheckInventorySlotStillValid does, so neither check blocks a
    /// move by itself.
    /// </summary>
    public bool CheckRemoveParentShapeModifier(GameItem item) => true;

    public bool CheckInventorySlotStillValid(GameItem item, GridShape shape, TagSystem state) => true;

    /// <summary>
    /// Returns a new blank marker and not null, unlike TryFindOneValidInventorySlot, whose callers
    /// must handle null.
    /// </summary>
    public SlotMarker GetIncompleteItemInventorySlot(GameItem item) => new();

    /// <summary>
    /// Agrees with TryFindOneValidInventorySlot: false here goes with a null slot there.
    /// </summary>
    public bool MayHaveValidInventorySlot(GameItem item) => false;

    public SlotMarker? TryFindOneValidInventorySlot(GameItem item) => null;

    /// <summary>
    /// Accepts a null node and returns false, so callers need no null test first; RemoveParent does
    /// the same.
    /// </summary>
    public bool AddParent(GraphNodeStorage? node) => false;

    public bool RemoveParent(GraphNodeStorage? node) => false;
}

public class GameGridInventory : GameInventory
{
    public SlotMarker? TryFindOneValidInventorySlot_TopMiddle(GameItem item, bool keepOrientation) => null;
}

public class GameSlotInventory : GameInventory;

public class GameItemElement : GameItem
{
    /// <summary>
    /// The handler initializer runs before the base constructor, and SetSprite runs after it, so
    /// the render node already exists when the sprite is set.
    /// </summary>
    public GameItemElement(string? identifier, string atlas, string sprite, PixelWindow? window = null)
        : base(identifier, window) => SetSprite(atlas, sprite);

    /// <summary>
    /// Each element owns a separate root node named Item, and the property cannot be reassigned
    /// after construction.
    /// </summary>
    public TreeNodeRender handler { get; } = TreeNodeRender.InstantiateAsRoot(new Node("Item"));

    public override void Validate() { }

    public override void Destroy() { }

    /// <summary>
    /// Gives false both before and after Destroy, so it cannot be used to detect a destroyed
    /// element.
    /// </summary>
    public bool IsDestroyed() => false;

    public void ValidatePartialSprite() { }

    public Sprite? ResolveSpriteByName(string name) => null;

    public void ApplyAnimationFrame(Sprite? frame) { }
}

public static class ItemPinHelper
{
    public static bool IsPinned(GameItem item) => false;
}

/// <summary>
/// Holds optional callbacks that are null until assigned, so whoever invokes one must test for
/// null. If several handlers are combined on one Func, only the last return value reaches the
/// caller, so an earlier refusal would be lost.
/// </summary>
public abstract class GameInventoryFunc : TagSystem
{
    /// <summary>
    /// These two receive no SlotMarker, so they can judge the item and inventory but not a
    /// particular slot.
    /// </summary>
    public Func<GameItem, GameInventory, bool>? mayInventoryAddItemFunc { get; set; }
    public Func<GameItem, GameInventory, bool>? mayInventoryRemoveItemFunc { get; set; }

    /// <summary>
    /// These four return a number for a given slot where the two above return yes or no.
    /// </summary>
    public Func<GameItem, GameInventory, SlotMarker, int>? maxSlotAddItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, int>? maxSlotRemoveItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, int>? maxSlotAmountItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, int>? minSlotAmountItemFunc { get; set; }

    /// <summary>
    /// The add hooks come as plain, End and Late variants with identical signatures, as do the
    /// remove hooks, so assigning a handler to the wrong one still compiles.
    /// </summary>
    public Action<GameItem, GameInventory, SlotMarker>? onSlotAddItemFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotAddItemEndFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotAddItemLateFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotRemoveItemFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotRemoveItemEndFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotRemoveItemLateFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotChangeAmountItemFunc { get; set; }

    public Func<GameItem, GameInventory, SlotMarker, int>? slotPriorityFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, GameItem, bool>? slotSearchPassthroughForItemFunc { get; set; }
    /// <summary>
    /// Shape and tag state arrive as arguments apart from the item, so a handler can judge values
    /// that differ from the item's own.
    /// </summary>
    public Func<GameItem, GameInventory, SlotMarker, GridShape, TagSystem, bool>? isItemStateValidFunc { get; set; }

    /// <summary>
    /// This hook and the next two take the same six arguments and differ only in result: a shape,
    /// sprite modifiers or state modifiers. Each may return null, so the invoker must handle that.
    /// </summary>
    public Func<
        GameItem,
        GameInventory,
        SlotMarker,
        GridShape,
        TagSystem,
        GameItem,
        GridShape?
    >? parentItemShapeModifierForItemFunc { get; set; }
    public Func<
        GameItem,
        GameInventory,
        SlotMarker,
        GridShape,
        TagSystem,
        GameItem,
        List<ItemSpriteModifier>?
    >? parentItemSpriteModifierForItemFunc { get; set; }
    public Func<
        GameItem,
        GameInventory,
        SlotMarker,
        GridShape,
        TagSystem,
        GameItem,
        List<ItemStateModifier>?
    >? parentItemStateModifierForItemFunc { get; set; }

    public Func<GameItem, GameInventory, SlotMarker, bool>? maySelectSlotItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, bool>? canSelectSlotItemFunc { get; set; }

    /// <summary>
    /// The target item can be null in this trio, so handlers must test it before use.
    /// </summary>
    public Func<GameItem, GameInventory, SlotMarker, GameItem?, bool>? maySlotItemTargetItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, GameItem?, bool>? canSlotItemTargetItemFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker, GameItem?>? onSlotItemTargetItemFunc { get; set; }

    /// <summary>
    /// Starts with two items of the same type, so swapping them in a handler compiles but reverses
    /// their roles.
    /// </summary>
    public Func<GameItem, GameItem, GameInventory, SlotMarker, bool>? mayItemTargetSlotItemFunc { get; set; }
    public Func<GameItem, GameItem, GameInventory, SlotMarker, bool>? canItemTargetSlotItemFunc { get; set; }
    public Action<GameItem, GameItem, GameInventory, SlotMarker>? onItemTargetSlotItemFunc { get; set; }

    public Func<GameItem, GameInventory, SlotMarker, bool>? mayActivateSlotItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, bool>? canActivateSlotItemFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onActivateSlotItemFunc { get; set; }

    public Func<GameItem, GameInventory, SlotMarker, bool>? mayToggleSlotItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, bool>? canToggleSlotItemFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onToggleSlotItemFunc { get; set; }
}
