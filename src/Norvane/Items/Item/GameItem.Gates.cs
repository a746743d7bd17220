/*
 * Asks the hooks of an item, and of the inventory it lies in, whether an action is open, and runs
 * the hooks that carry it out. The toggle, activate and select gates go through Vote, which asks
 * both lists with the same item, inventory and slot and leaves the verdict to Ballot. The actions
 * go through Tell, then FinishAction for the sound and the display. An item that lies in no
 * inventory fails these gates, and its actions do nothing.
 */
using SlotAction = System.Action<Norvane.Items.GameItem, Norvane.Inventory.GameInventory, Norvane.Inventory.SlotMarker>;
using SlotQuestion = System.Func<
    Norvane.Items.GameItem,
    Norvane.Inventory.GameInventory,
    Norvane.Inventory.SlotMarker,
    bool
>;

namespace Norvane.Items;

// What can be done with an item where it lies. A "may" gate offers the action, a "can" gate says that it would
// succeed now. The actions ask neither: their callers do.
public abstract partial class GameItem
{
    public bool MayToggleSlotItem() => Vote(mayToggleSlotItemFunc, static place => place.mayToggleSlotItemFunc);

    public bool CanToggleSlotItem() => Vote(canToggleSlotItemFunc, static place => place.canToggleSlotItemFunc);

    public void ToggleSlotItem()
    {
        if (Tell(onToggleSlotItemFunc, static place => place.onToggleSlotItemFunc))
            FinishAction(soundToggle);
    }

    /// <summary>
    /// forceDisableActivate is tested by this gate and not by CanActivateSlotItem, so a caller that
    /// must honour it has to ask here.
    /// </summary>
    public bool MayActivateSlotItem() =>
        !forceDisableActivate
        && IsPlayersToActivate
        && Vote(mayActivateSlotItemFunc, static place => place.mayActivateSlotItemFunc);

    public bool CanActivateSlotItem() =>
        IsPlayersToActivate && Vote(canActivateSlotItemFunc, static place => place.canActivateSlotItemFunc);

    public void ActivateSlotItem()
    {
        if (Tell(onActivateSlotItemFunc, static place => place.onActivateSlotItemFunc))
            FinishAction(soundActivate);
    }

    public bool MaySelectSlotItem() =>
        IsUsableNow
        && GeneralHelper.IsItemEffectivelyOwned(this)
        && Vote(maySelectSlotItemFunc, static place => place.maySelectSlotItemFunc);

    public bool CanSelectSlotItem() =>
        GeneralHelper.IsItemEffectivelyOwned(this)
        && Vote(canSelectSlotItemFunc, static place => place.canSelectSlotItemFunc);

    /// <summary>Whether the item may be taken out of its inventory: it may unless somebody objects.</summary>
    public bool MayRemove() =>
        parentInventory is { overrideLockRemove: false } inventory
        && !GeneralHelper.IsInsideNonOwnedContainer(this)
        && Ballot.Unopposed(
            mayInventoryRemoveItemFunc.Ask(this, inventory),
            inventory.mayInventoryRemoveItemFunc.Ask(this, inventory)
        );

    bool IsPlayersToActivate =>
        GeneralHelper.IsItemEffectivelyOwned(this) || GeneralHelper.MayInteractNonOwnedActivate(this);

    /// <summary>
    /// Without a GameMaster the comparison with true gives false, which counts as being out of
    /// combat.
    /// </summary>
    public bool IsUsableNow =>
        !forceDisableUse && (canUseOutsideCombat || GameMaster.InstanceOrNull?.InCombat() == true);

    bool Vote(SlotQuestion? ownList, Func<GameInventory, SlotQuestion?> inventoryList)
    {
        if (parentInventory is not { } inventory)
            return false;

        var slot = inventory.GetIncompleteItemInventorySlot(this);
        // Both lists are asked before Carried weighs them, so the inventory's hooks run even when
        // the item's own have answered. A list without hooks counts as null, not as a no.
        return Ballot.Carried(ownList.Ask(this, inventory, slot), inventoryList(inventory).Ask(this, inventory, slot));
    }

    bool Tell(SlotAction? ownList, Func<GameInventory, SlotAction?> inventoryList)
    {
        if (parentInventory is not { } inventory)
            return false;

        var slot = inventory.GetIncompleteItemInventorySlot(this);
        ownList?.Invoke(this, inventory, slot);

        // The item's own hooks may have moved it or used it up.
        if (parentInventory is { } current)
            inventoryList(current)?.Invoke(this, current, slot);
        // True says that the item lay in an inventory when the action began, not that a hook ran:
        // with both lists null, the sound still plays.
        return true;
    }

    static void FinishAction(string? sound)
    {
        if (sound != null)
            AudioManager.InstanceOrNull?.TryPlayOne(sound);
        RefreshInventoryDisplay();
    }
}
