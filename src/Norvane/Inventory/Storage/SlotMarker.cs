namespace Norvane.Inventory;

/// <summary>The answer to a placement query: where an item would go and how many of its units may move.</summary>
public class SlotMarker
{
    /// <summary>The item to place; after a commit that split a stack, the part that moved.</summary>
    public GameItem? item;
    public GameInventory? inventory;

    /// <summary>The item's shape as it would lie in the inventory.</summary>
    public GridShape? itemGridShape;

    /// <summary>The item's place among the inventory's items, or -1 when it is not held there.</summary>
    public int index = -1;

    /// <summary>The stack the units would join; none for a placement on free cells.</summary>
    public GameItem? targetItem;
    public int numTransfer;
    public int priority;

    public bool IsValid() => numTransfer > 0;

    public bool IsEquipmentSlot() => inventory?.GetParentItem() is GameCharacterItem;

    /// <summary>Moves units (-1 for all) from one stack onto another. An emptied stack leaves its inventory.</summary>
    public static void StackItemUnchecked(GameItem item, GameItem targetItem, int amount = -1)
    {
        if (amount == -1)
            amount = item.unitCount;
        targetItem.unitCount += amount;
        item.unitCount -= amount;
        targetItem.Validate();
        item.Validate();

        item.TellAmountChanged();
        targetItem.TellAmountChanged();

        if (item.unitCount < 1)
            item.parentInventory?.Expel(item);
        OverlayHandler.current.UpdateInventoryStateUI();
    }

    /// <summary>Commits up to this many units (all that may move when negative) and answers how many moved.</summary>
    public int TryAcceptOnce(int amount = -1)
    {
        if (item is null)
            return 0;
        var count = Math.Min(amount < 0 ? numTransfer : Math.Min(amount, numTransfer), item.MaxNumRemove());
        if (count <= 0)
            return 0;

        if (targetItem is not null)
        {
            StackItemUnchecked(item, targetItem, count);
            return count;
        }
        if (inventory is null || itemGridShape is null || WouldSplitOntoItself(count))
            return 0;

        if (count < item.unitCount)
            item = item.GetSplitItem(count);
        else
            item.parentInventory?.Expel(item);
        return inventory.AcceptAt(item, itemGridShape) ? count : 0;
    }

    /// <summary>
    /// Places the whole item without any check and answers its units. An item that is still held answers 0 but takes
    /// the new position all the same, which is how a stack is moved about inside an always-stacking list.
    /// </summary>
    public int AcceptUnchecked() =>
        item is not null
        && inventory is not null
        && itemGridShape is not null
        && inventory.AcceptAt(item, itemGridShape)
            ? item.unitCount
            : 0;

    /// <summary>A place found for a whole stack may include the stack's own, which moving a part of it does not free.</summary>
    internal bool WouldSplitOntoItself(int count) =>
        item is { parentInventory: { } home }
        && home == inventory
        && count < item.unitCount
        && itemGridShape is not null
        && home.CoversOwnPlace(item, itemGridShape);
}
