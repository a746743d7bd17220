using System.Diagnostics.CodeAnalysis;

namespace Norvane.Inventory;

/// <summary>
/// What the player can do with an item right now. The item's "may" gates say whether a thing is possible in principle
/// and its "can" gates whether it is at this moment; acting takes both.
/// </summary>
public static class ItemAbilities
{
    public static bool IsGone([NotNullWhen(false)] this GameItem? item) =>
        item is null || (item is GameItemElement element && element.IsDestroyed());

    public static bool IsSelectable(this GameItem item) => item.MaySelectSlotItem() && item.CanSelectSlotItem();

    public static bool IsActivatable(this GameItem item) => item.MayActivateSlotItem() && item.CanActivateSlotItem();

    public static bool IsToggleable(this GameItem item) => item.MayToggleSlotItem() && item.CanToggleSlotItem();

    public static bool IsUsableOn(this GameItem item, GameItem target) =>
        item.MayTarget(target) && item.CanTarget(target);

    /// <summary>Whether the player may put the item into this container.</summary>
    public static bool TakesFromPlayer(this GameItem container, GameItem item) =>
        GeneralHelper.MayPlayerInsertInto(container) && container.MayHaveValidInventorySlot(item);

    /// <summary>Whether dropping the item on this one could do anything: go inside it, join its stack or act on it.</summary>
    public static bool IsDropTargetFor(this GameItem target, GameItem item) =>
        target.TakesFromPlayer(item) || target.MayStack(item) || item.IsUsableOn(target);

    /// <summary>Whether at least one unit can be picked up from where it lies.</summary>
    public static bool IsLiftable(this GameItem item) => !item.IsGone() && item.MayRemove() && item.MaxNumRemove() >= 1;

    /// <summary>Whether the whole stack can be picked up from where it lies.</summary>
    public static bool IsLiftableWhole(this GameItem item) =>
        !item.IsGone() && item.MayRemove() && item.MaxNumRemove() >= item.unitCount;
}
