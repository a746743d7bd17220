/*
 * Decides whether this item may be used on a target, and runs the hooks of a use. IsMeantFor and
 * CanTarget each put eight answers to a ballot: four from general rules and four from rules that
 * also get an inventory and slot. An answer is null where the target, the inventory or its rule
 * list is absent. Target polls nothing itself, so a caller that needs permission has to ask first.
 */
namespace Norvane.Items;

// Using this item on another. Both items and both their inventories have a say.
public abstract partial class GameItem
{
    /// <summary>Whether the target is a candidate at all.</summary>
    public bool MayTarget(GameItem? targetItem) =>
        IsUsableNow && OwnershipAllowsUseOn(targetItem) && IsMeantFor(targetItem);

    /// <summary>Whether the hooks of both items and their inventories would have the target, owned or not.</summary>
    public bool IsMeantFor(GameItem? targetItem) =>
        Ballot.Carried(
            mayItemTargetItemFunc.Ask(this, targetItem),
            targetItem?.mayItemTargetItemFunc.Ask(this, targetItem),
            mayThisTargetItemFunc.Ask(this, targetItem),
            targetItem?.mayItemTargetThisFunc.Ask(this, targetItem),
            AskAsSource(maySlotItemTargetItemFunc, targetItem),
            AskAsSource(parentInventory?.maySlotItemTargetItemFunc, targetItem),
            targetItem?.AskAsTarget(targetItem.mayItemTargetSlotItemFunc, this),
            targetItem?.AskAsTarget(targetItem.parentInventory?.mayItemTargetSlotItemFunc, this)
        );

    /// <summary>Whether the use would succeed now.</summary>
    public bool CanTarget(GameItem? targetItem) =>
        OwnershipAllowsUseOn(targetItem)
        && Ballot.Carried(
            canItemTargetItemFunc.Ask(this, targetItem),
            targetItem?.canItemTargetItemFunc.Ask(this, targetItem),
            canThisTargetItemFunc.Ask(this, targetItem),
            targetItem?.canItemTargetThisFunc.Ask(this, targetItem),
            AskAsSource(canSlotItemTargetItemFunc, targetItem),
            AskAsSource(parentInventory?.canSlotItemTargetItemFunc, targetItem),
            targetItem?.AskAsTarget(targetItem.canItemTargetSlotItemFunc, this),
            targetItem?.AskAsTarget(targetItem.parentInventory?.canItemTargetSlotItemFunc, this)
        );

    /// <summary>Any hook may move or use up either item, so each step looks afresh at where they lie.</summary>
    public void Target(GameItem? targetItem)
    {
        onItemTargetItemFunc?.Invoke(this, targetItem);
        // The target's own hook gets the same arguments in the same order, the used item first.
        targetItem?.onItemTargetItemFunc?.Invoke(this, targetItem);
        onThisTargetItemFunc?.Invoke(this, targetItem);
        targetItem?.onItemTargetThisFunc?.Invoke(this, targetItem);
        // The parent inventory is read inside these two calls, after the hooks above have run, so
        // an item that one of them took out of its inventory gets no slot hooks.
        TellAsSource(targetItem);
        targetItem?.TellAsTarget(this);
        FinishAction(soundUse);
    }

    /// <summary>
    /// The tag is read from the used item, not the target. An owned item works on nothing or on
    /// another owned item; on an item that is not owned it needs the tag, and an item not owned
    /// itself fails whatever the target.
    /// </summary>
    public bool OwnershipAllowsUseOn(GameItem? target) =>
        GeneralHelper.IsItemEffectivelyOwned(this)
        && (
            target == null
            || GeneralHelper.IsItemEffectivelyOwned(target)
            || IsTag(GeneralHelper.CAN_USE_ON_NON_OWNED_TAG)
        );

    bool? AskAsSource(Func<GameItem, GameInventory, SlotMarker, GameItem?, bool>? list, GameItem? target) =>
        list != null && parentInventory is { } inventory
            ? list.Ask(this, inventory, inventory.GetIncompleteItemInventorySlot(this), target)
            : null;

    /// <summary>
    /// Runs on the target, so the inventory and slot are the target's, while the source still goes
    /// first in the arguments.
    /// </summary>
    bool? AskAsTarget(Func<GameItem, GameItem, GameInventory, SlotMarker, bool>? list, GameItem source) =>
        list != null && parentInventory is { } inventory
            ? list.Ask(source, this, inventory, inventory.GetIncompleteItemInventorySlot(this))
            : null;

    void TellAsSource(GameItem? target)
    {
        if (parentInventory is not { } inventory)
            return;

        var slot = inventory.GetIncompleteItemInventorySlot(this);
        onSlotItemTargetItemFunc?.Invoke(this, inventory, slot, target);
        // Read again because the item's own hook may have taken it out of its inventory, in which
        // case there is no inventory hook left to call.
        parentInventory?.onSlotItemTargetItemFunc?.Invoke(this, parentInventory, slot, target);
    }

    void TellAsTarget(GameItem source)
    {
        if (parentInventory is not { } inventory)
            return;

        var slot = inventory.GetIncompleteItemInventorySlot(this);
        onItemTargetSlotItemFunc?.Invoke(source, this, inventory, slot);
        // The target, too, may have left its inventory during its own hook, so this is looked up
        // anew and skipped when null.
        parentInventory?.onItemTargetSlotItemFunc?.Invoke(source, this, parentInventory, slot);
    }
}
