using static Norvane.Items.InvokeFuncExtensions;

namespace Norvane.Items;

public abstract partial class GameItem
{
    const int NoLimit = int.MaxValue;

    /// <summary>Both items must agree; one without a stacking rule never stacks.</summary>
    public bool MayStack(GameItem? otherItem) =>
        otherItem != null
        && otherItem.mayStackItemFunc.Ask(this, otherItem) == true
        && mayStackItemFunc.Ask(this, otherItem) == true;

    /// <summary>How many units of this item may still go into the slot.</summary>
    public int MaxNumAdd(SlotMarker? slot)
    {
        if (slot == null)
            return 0;
        if (slot.inventory is not { } inventory)
            return NoLimit;

        int capacity =
            inventory.maxSlotAmountItemFunc == null && maxSlotAmountItemFunc == null
                ? 1
                : Math.Min(Largest(inventory.maxSlotAmountItemFunc), Largest(maxSlotAmountItemFunc));
        int present = slot.targetItem?.unitCount ?? 0;
        int perMove = Math.Min(Largest(inventory.maxSlotAddItemFunc), Largest(maxSlotAddItemFunc));
        return Math.Min(perMove, capacity - present);

        int Largest(Func<GameItem, GameInventory, SlotMarker, int>? list) =>
            list?.InvokeAllReduce(this, inventory, slot, BoolReduceMax) ?? NoLimit;
    }

    /// <summary>The room left on this stack.</summary>
    public int MaxNumAdd()
    {
        if (GetIncompleteSlotInInventory() is not { } slot)
            return NoLimit;

        slot.targetItem = this;
        return MaxNumAdd(slot);
    }

    /// <summary>How many units may leave this stack.</summary>
    public int MaxNumRemove()
    {
        if (parentInventory is not { } inventory)
            return unitCount;

        var slot = inventory.GetIncompleteItemInventorySlot(this);
        if (!inventory.CheckRemoveParentShapeModifier(this))
            return 0;

        int kept = Math.Max(Smallest(inventory.minSlotAmountItemFunc) ?? 0, Smallest(minSlotAmountItemFunc) ?? 0);
        int perMove = Math.Min(
            Smallest(inventory.maxSlotRemoveItemFunc) ?? NoLimit,
            Smallest(maxSlotRemoveItemFunc) ?? NoLimit
        );
        return Math.Min(perMove, unitCount - kept);

        int? Smallest(Func<GameItem, GameInventory, SlotMarker, int>? list) =>
            list?.InvokeAllReduce(this, inventory, slot, BoolReduceMin);
    }

    /// <summary>A placement of the other item onto this stack, if the two go together.</summary>
    public SlotMarker? GetStackSlot(GameItem? itemToBeStacked)
    {
        if (itemToBeStacked == null || itemToBeStacked == this || parentInventory == null || !MayStack(itemToBeStacked))
            return null;

        var slot = parentInventory.GetIncompleteItemInventorySlot(this);
        slot.item = itemToBeStacked;
        slot.targetItem = this;
        slot.numTransfer = MaxNumAdd();
        return slot;
    }

    /// <summary>Takes units off this stack into an item fresh from the catalogue.</summary>
    public GameItem GetSplitItem(int requestedAmount)
    {
        SetUnitCount(unitCount - requestedAmount);
        TellAmountChanged();

        // Taking part of somebody else's stack does not make that part the player's.
        var part = DirectoryMaster.Item(identifier, isOwned: GeneralHelper.IsItemOwned(this));
        part.SetEnableDisableTag(GameCharacterItem.TAG_NOT_PURCHASED, IsTag(GameCharacterItem.TAG_NOT_PURCHASED));
        part.unitCount = requestedAmount;
        // Words given to the stack where it was found tell of the part too; the catalogue's item has only its own.
        part.tooltipRichTextFunc ??= tooltipRichTextFunc;
        part.TellAmountChanged();
        RefreshInventoryDisplay();
        return part;
    }

    /// <summary>Tells the item's hooks, then its inventory's, that units have come or gone.</summary>
    public void TellAmountChanged()
    {
        onChangeAmountItemFunc?.Invoke(this);
        if (parentInventory is { } before)
            onSlotChangeAmountItemFunc?.Invoke(this, before, before.GetIncompleteItemInventorySlot(this));
        if (parentInventory is { } after)
            after.onSlotChangeAmountItemFunc?.Invoke(this, after, after.GetIncompleteItemInventorySlot(this));
    }
}
