namespace Norvane.Items;

/// <summary>
/// An item's behaviour, as lists of callbacks: assign to replace a list, add to extend it; null is the empty list.
/// Lists are never saved. A loaded item gets them from its factory again.
/// </summary>
public abstract class GameItemFunc
{
    // Admission and removal. Within a list one yes is enough, so appending a rule widens it.
    public Func<GameItem, GameInventory, bool>? mayInventoryAddItemFunc;
    public Func<GameItem, GameInventory, bool>? mayInventoryRemoveItemFunc;

    // Stacking: both items must say yes. A slot holds one unit unless a list allows more.
    public Func<GameItem, GameItem, bool>? mayStackItemFunc;
    public Func<GameItem, GameInventory, SlotMarker, int>? maxSlotAddItemFunc;
    public Func<GameItem, GameInventory, SlotMarker, int>? maxSlotRemoveItemFunc;
    public Func<GameItem, GameInventory, SlotMarker, int>? maxSlotAmountItemFunc;
    public Func<GameItem, GameInventory, SlotMarker, int>? minSlotAmountItemFunc;

    // Told after the item has entered an inventory, before it leaves one, and after its count has changed.
    public Action<GameItem, GameInventory, SlotMarker>? onSlotAddItemFunc;
    public Action<GameItem, GameInventory, SlotMarker>? onSlotRemoveItemFunc;
    public Action<GameItem, GameInventory, SlotMarker>? onSlotChangeAmountItemFunc;
    public Action<GameItem>? onChangeAmountItemFunc;

    // The placement search: how good a slot is, and (incoming, inventory, slot, container) whether to look inside.
    public Func<GameItem, GameInventory, SlotMarker, int>? slotPriorityFunc;
    public Func<GameItem, GameInventory, SlotMarker, GameItem, bool>? slotSearchPassthroughForItemFunc;

    // What the item does to its container, asked with (item, inventory, slot, shape, state, container).
    public ParentShapeHook? parentItemShapeModifierForItemFunc;
    public ParentSpriteHook? parentItemSpriteModifierForItemFunc;
    public ParentStateHook? parentItemStateModifierForItemFunc;

    // The item's own overlays, whether it may lie somewhere in a given state, and a tooltip in place of the usual one.
    public Func<GameItem, List<ItemSpriteModifier>?>? getItemSpriteModifierForItemFunc;
    public Func<GameItem, GameInventory, SlotMarker, GridShape, TagSystem, bool>? isItemStateValidFunc;
    public Func<GameItem, GameInventory, SlotMarker, GridShape, TagSystem, RichTextBuilder?>? tooltipRichTextFunc;

    // Taking the item in hand as a tool. Here and below, "may" offers an action and "can" says it would succeed now.
    public Func<GameItem, GameInventory, SlotMarker, bool>? maySelectSlotItemFunc;
    public Func<GameItem, GameInventory, SlotMarker, bool>? canSelectSlotItemFunc;

    // Using one item on another, as (source, target): asked of both sides.
    public Func<GameItem, GameItem?, bool>? mayItemTargetItemFunc;
    public Func<GameItem, GameItem?, bool>? canItemTargetItemFunc;
    public Action<GameItem, GameItem?>? onItemTargetItemFunc;

    // What this item may be used on.
    public Func<GameItem, GameItem?, bool>? mayThisTargetItemFunc;
    public Func<GameItem, GameItem?, bool>? canThisTargetItemFunc;
    public Action<GameItem, GameItem?>? onThisTargetItemFunc;

    // What may be used on this item.
    public Func<GameItem, GameItem, bool>? mayItemTargetThisFunc;
    public Func<GameItem, GameItem, bool>? canItemTargetThisFunc;
    public Action<GameItem, GameItem>? onItemTargetThisFunc;

    // As the source of a use, with its place: (source, inventory, slot, target).
    public Func<GameItem, GameInventory, SlotMarker, GameItem?, bool>? maySlotItemTargetItemFunc;
    public Func<GameItem, GameInventory, SlotMarker, GameItem?, bool>? canSlotItemTargetItemFunc;
    public Action<GameItem, GameInventory, SlotMarker, GameItem?>? onSlotItemTargetItemFunc;

    // As the target of a use, with its place: (source, target, inventory, slot).
    public Func<GameItem, GameItem, GameInventory, SlotMarker, bool>? mayItemTargetSlotItemFunc;
    public Func<GameItem, GameItem, GameInventory, SlotMarker, bool>? canItemTargetSlotItemFunc;
    public Action<GameItem, GameItem, GameInventory, SlotMarker>? onItemTargetSlotItemFunc;

    // Eating, reading, injecting.
    public Func<GameItem, GameInventory, SlotMarker, bool>? mayActivateSlotItemFunc;
    public Func<GameItem, GameInventory, SlotMarker, bool>? canActivateSlotItemFunc;
    public Action<GameItem, GameInventory, SlotMarker>? onActivateSlotItemFunc;

    // Switching on and off.
    public Func<GameItem, GameInventory, SlotMarker, bool>? mayToggleSlotItemFunc;
    public Func<GameItem, GameInventory, SlotMarker, bool>? canToggleSlotItemFunc;
    public Action<GameItem, GameInventory, SlotMarker>? onToggleSlotItemFunc;

    // Time passing: the night's three passes, a voyage's turn, and every second in the store (never with a slot).
    public Action<GameItem, GameInventory?, SlotMarker?>? onCycleEndEarlySlotItemFunc;
    public Action<GameItem, GameInventory?, SlotMarker?>? onCycleEndSlotItemFunc;
    public Action<GameItem, GameInventory?, SlotMarker?>? onCycleEndLateSlotItemFunc;
    public Action<GameItem, GameInventory?, SlotMarker?>? onTurnEndSlotItemFunc;
    public Action<GameItem, GameInventory?, SlotMarker?>? onOneSecondItemFunc;

    // Told once the item has been rebuilt from a save, and as its lock opens.
    public Action<GameItem>? onLoaded;
    public Action<GameItem>? onUnlockedFunc;

    // Told with (container, child) in place of moving the child out beside its container.
    public Action<GameItem, GameItem>? onUnloadChildItemFunc;

    /// <summary>Makes the item a thing to look at only, like the preview of a recipe's result.</summary>
    public void SetAllMayFalse()
    {
        mayInventoryAddItemFunc = static (_, _) => false;
        mayInventoryRemoveItemFunc = static (_, _) => false;
        mayStackItemFunc = static (_, _) => false;
        maySelectSlotItemFunc = static (_, _, _) => false;
        mayItemTargetItemFunc = static (_, _) => false;
        mayThisTargetItemFunc = static (_, _) => false;
        mayItemTargetThisFunc = static (_, _) => false;
        maySlotItemTargetItemFunc = static (_, _, _, _) => false;
        mayItemTargetSlotItemFunc = static (_, _, _, _) => false;
        mayActivateSlotItemFunc = static (_, _, _) => false;
        mayToggleSlotItemFunc = static (_, _, _) => false;
    }
}
