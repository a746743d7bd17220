namespace Norvane.Inventory;

/// <summary>
/// An inventory's tags and hook lists. Whoever builds an inventory attaches its rules here instead of subclassing it.
/// The inventory a callback receives is always the one that owns the list.
/// </summary>
public abstract class GameInventoryFunc : TagSystem
{
    // Admission and removal. The answers of one list are or-ed, so appending a rule widens it.
    public Func<GameItem, GameInventory, bool>? mayInventoryAddItemFunc { get; set; }
    public Func<GameItem, GameInventory, bool>? mayInventoryRemoveItemFunc { get; set; }

    /// <summary>What to say beside an item this inventory's rules keep out, where they have more to say than no.</summary>
    public Func<GameItem, string?>? refusalWords { get; set; }

    // How many units may enter or leave in one move, and how many a slot holds or must keep.
    public Func<GameItem, GameInventory, SlotMarker, int>? maxSlotAddItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, int>? maxSlotRemoveItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, int>? maxSlotAmountItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, int>? minSlotAmountItemFunc { get; set; }

    // Comings and goings. The plain lists run before the change, the end and late lists after it.
    public Action<GameItem, GameInventory, SlotMarker>? onSlotAddItemFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotAddItemEndFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotAddItemLateFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotRemoveItemFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotRemoveItemEndFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotRemoveItemLateFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker>? onSlotChangeAmountItemFunc { get; set; }

    // The placement search. The last callback's answer counts.
    public Func<GameItem, GameInventory, SlotMarker, int>? slotPriorityFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, GameItem, bool>? slotSearchPassthroughForItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, GridShape, TagSystem, bool>? isItemStateValidFunc { get; set; }

    // What a held item does to the item that owns the inventory, which is the last argument.
    public ParentShapeHook? parentItemShapeModifierForItemFunc { get; set; }
    public ParentSpriteHook? parentItemSpriteModifierForItemFunc { get; set; }
    public ParentStateHook? parentItemStateModifierForItemFunc { get; set; }

    public Func<GameItem, GameInventory, SlotMarker, bool>? maySelectSlotItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, bool>? canSelectSlotItemFunc { get; set; }

    // A held item acting on another item, which is the last argument.
    public Func<GameItem, GameInventory, SlotMarker, GameItem?, bool>? maySlotItemTargetItemFunc { get; set; }
    public Func<GameItem, GameInventory, SlotMarker, GameItem?, bool>? canSlotItemTargetItemFunc { get; set; }
    public Action<GameItem, GameInventory, SlotMarker, GameItem?>? onSlotItemTargetItemFunc { get; set; }

    // Another item, which is the first argument, acting on a held item.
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
