namespace Norvane.Inventory;

// The steps of a placement query that every kind of inventory shares.
public abstract partial class GameInventory
{
    /// <summary>Whether the item's containers would still fit where they lie once they held it like this.</summary>
    public bool CheckAcceptParentShapeStateModifier(
        GameItem newItem,
        SlotMarker newSlot,
        GridShape newShape,
        TagSystem newState
    ) =>
        OwnersReshapedBy(newItem, newSlot, newShape, newState)
            .All(owner => owner.home.TryInventorySlot(owner.item, owner.shape, owner.state).IsValid());

    /// <summary>The same for an item that is already held here and is about to change.</summary>
    public bool CheckChangeParentShapeStateModifier(
        GameItem newItem,
        SlotMarker newSlot,
        GridShape newShape,
        TagSystem newState
    ) =>
        OwnersReshapedBy(newItem, newSlot, newShape, newState)
            .All(owner => owner.home.CheckInventorySlotStillValid(owner.item, owner.shape, owner.state));

    /// <summary>Whether the item's containers would still fit where they lie without it.</summary>
    public bool CheckRemoveParentShapeModifier(GameItem item)
    {
        if (item.parentInventory != this)
            return true;
        if (parentItemShapeModifierForItemFunc is null && item.parentItemShapeModifierForItemFunc is null)
            return true;

        var allFit = true;
        foreach (var owner in GraphUtils.FindParentsType<GameItem>(this))
        {
            var (shape, _, _, state) = owner.ComputeModifiedShapeState(null, null, null, null, ignoreItem: item);
            if (owner.parentInventory is { } home)
                allFit &= home.TryInventorySlot(owner, shape, state).IsValid();
        }
        return allFit;
    }

    /// <summary>Whether a held item put at this shape would need some of the room it has now.</summary>
    protected internal virtual bool CoversOwnPlace(GameItem item, GridShape shape) => true;

    /// <summary>Refuses whatever a lock or ownership forbids, and a container that would end up inside itself.</summary>
    protected bool IsOpenTo(GameItem item) =>
        !IsInsertLocked()
        && !GraphUtils.FindParentEquals(this, item)
        && GeneralHelper.MayOwnershipAcceptItem(item, this);

    /// <summary>Asks an admission list, the item's or the inventory's. An empty list admits.</summary>
    protected bool IsAdmittedBy(Func<GameItem, GameInventory, bool>? rules, GameItem item) =>
        rules.Ask(item, this) != false;

    /// <summary>Finishes the query for a place that has room: asks the rules, then says how many units may move.</summary>
    protected SlotMarker Grant(SlotMarker slot, GameItem item, int requestedNum, GridShape shape, TagSystem state)
    {
        if (
            !item.CheckIsStateValid(this, slot, shape, state)
            || !CheckAcceptParentShapeStateModifier(item, slot, shape, state)
        )
            return slot;

        slot.numTransfer = Math.Min(Math.Min(item.MaxNumRemove(), item.MaxNumAdd(slot)), requestedNum);
        if (slot.WouldSplitOntoItself(slot.numTransfer))
            slot.numTransfer = 0;
        if (slot.IsValid())
            slot.priority = PriorityOf(item, slot);
        return slot;
    }

    /// <summary>Whether the rules let a held item stay in a place that has room for it.</summary>
    protected bool MayStay(SlotMarker slot, GameItem item, GridShape shape, TagSystem state) =>
        item.CheckIsStateValid(this, slot, shape, state)
        && CheckChangeParentShapeStateModifier(item, slot, shape, state)
        && item.MaxNumAdd(slot) > 0;

    protected int PriorityOf(GameItem item, SlotMarker slot) =>
        Math.Max(slotPriorityFunc?.Invoke(item, this, slot) ?? 0, item.slotPriorityFunc?.Invoke(item, this, slot) ?? 0);

    /// <summary>A place for the item inside a held item, when either of them lets the search through.</summary>
    protected SlotMarker? FindSlotInside(GameItem held, GameItem item, SlotMarker slot)
    {
        var letsThrough =
            held.slotSearchPassthroughForItemFunc?.Invoke(item, this, slot, held) == true
            || slotSearchPassthroughForItemFunc?.Invoke(item, this, slot, held) == true;
        return letsThrough ? held.TryFindOneValidInventorySlot(item) : null;
    }

    /// <summary>The placed owners whose shape the item changes, each with the shape and state it would take.</summary>
    IEnumerable<(GameItem item, GameInventory home, GridShape shape, TagSystem state)> OwnersReshapedBy(
        GameItem newItem,
        SlotMarker newSlot,
        GridShape newShape,
        TagSystem newState
    )
    {
        foreach (var owner in GraphUtils.FindParentsType<GameItem>(this))
        {
            var (itemShape, inventoryShape) = newItem.GetParentShapeModifier(owner, newSlot, newShape, newState);
            var (itemTags, inventoryTags) = newItem.GetParentStateModifier(owner, newSlot, newShape, newState);
            if (itemShape is null && inventoryShape is null)
                continue;

            var (shape, _, _, state) = owner.ComputeModifiedShapeState(
                itemShape,
                inventoryShape,
                itemTags,
                inventoryTags,
                ignoreItem: newItem
            );
            if (owner.parentInventory is { } home)
                yield return (owner, home, shape, state);
        }
    }
}
