namespace Norvane.Items;

// The game writes an item's base state and shape, and reads the derived ones: the base changed by what is inside.
public abstract partial class GameItem
{
    public TagSystem state = new();
    public TagSystem modifiedState = new();
    public GridShape shape = new GridShapeBuilder();

    /// <summary>The shape with all its parts, as it lies in its inventory.</summary>
    public GridShape modifiedShape = new GridShapeBuilder();

    // Where the base shape's first cell lies in the derived mask.
    public int modifiedXOrigin;
    public int modifiedYOrigin;

    public int GetItemSize() => shape.FilledCells().Count();

    public int GetModifiedItemSize() => modifiedShape.FilledCells().Count();

    /// <summary>
    /// Puts back the shapes of a saved item, before it enters an inventory or anything enters it. Without the origins
    /// a gun would slide by the length of its stock on every load.
    /// </summary>
    public void RestoreShapes(GridShape baseShape, GridShape derivedShape, int xOrigin, int yOrigin) =>
        (shape, modifiedShape, modifiedXOrigin, modifiedYOrigin) = (baseShape, derivedShape, xOrigin, yOrigin);

    /// <summary>Recomputes the derived state and shape, and refreshes everything that shows them.</summary>
    public void ValidateShapeState()
    {
        SyncModifiedState();
        Validate();
        if (parentInventory is not { } inventory)
            return;

        inventory.Validate();
        if (!MayParentShapeModifier())
            return;

        foreach (var container in GraphUtils.FindParentsType<GameItem>(inventory))
            container.ValidateShapeState();
        RefreshInventoryDisplay();
    }

    public void SyncModifiedState() =>
        (modifiedShape, modifiedXOrigin, modifiedYOrigin, modifiedState) = ComputeModifiedShapeState();

    /// <summary>
    /// The derived shape and state that the item would have with these additions and without
    /// <paramref name="ignoreItem"/>. Nothing is changed, so inventories can try a move before they make it.
    /// </summary>
    public (GridShape shape, int xOrigin, int yOrigin, TagSystem state) ComputeModifiedShapeState(
        GridShape? addModItem = null,
        GridShape? addModInv = null,
        List<ItemStateModifier>? addStateItem = null,
        List<ItemStateModifier>? addStateInv = null,
        GameItem? ignoreItem = null
    )
    {
        var contributions = GatherContributions(ignoreItem);
        contributions.Add((addModItem, addModInv), (addStateItem, addStateInv));

        var derivedShape = PlacedBaseShape();
        var (xOrigin, yOrigin) = contributions.MergeInto(derivedShape);
        return (derivedShape, xOrigin, yOrigin, contributions.Derive(state));
    }

    /// <summary>What this item, and the inventory it would lie in, add to a container's shape.</summary>
    public (GridShape? fromItem, GridShape? fromInventory) GetParentShapeModifier(
        GameItem? newParentItem,
        SlotMarker? newSlot,
        GridShape? newModifiedShape,
        TagSystem? newState
    ) =>
        AskPair(
            parentItemShapeModifierForItemFunc,
            newSlot?.inventory?.parentItemShapeModifierForItemFunc,
            (newParentItem, newSlot, newModifiedShape, newState)
        );

    /// <summary>What this item, and the inventory it would lie in, do to a container's tags.</summary>
    public (List<ItemStateModifier>? fromItem, List<ItemStateModifier>? fromInventory) GetParentStateModifier(
        GameItem? newParentItem,
        SlotMarker? newSlot,
        GridShape? newModifiedShape,
        TagSystem? newState
    ) =>
        AskPair(
            parentItemStateModifierForItemFunc,
            newSlot?.inventory?.parentItemStateModifierForItemFunc,
            (newParentItem, newSlot, newModifiedShape, newState)
        );

    public bool MayParentShapeModifier() =>
        parentItemShapeModifierForItemFunc != null || parentInventory?.parentItemShapeModifierForItemFunc != null;

    /// <summary>Whether the item could stay where it is if its derived shape and state were recomputed now.</summary>
    public bool CheckValidShapeState()
    {
        if (parentInventory == null)
            return true;

        var derived = ComputeModifiedShapeState();
        return parentInventory.CheckInventorySlotStillValid(this, derived.shape, derived.state);
    }

    public bool CheckIsStateValid(
        GameInventory? parentInventory,
        SlotMarker slot,
        GridShape tempShape,
        TagSystem itemState
    ) =>
        parentInventory != null
        && Ballot.Unopposed(
            isItemStateValidFunc?.Invoke(this, parentInventory, slot, tempShape, itemState),
            parentInventory.isItemStateValidFunc?.Invoke(this, parentInventory, slot, tempShape, itemState)
        );

    static void RefreshInventoryDisplay() => OverlayHandler.InstanceOrNull?.UpdateInventoryStateUI();

    (T?, T?) AskPair<T>(
        Func<GameItem, GameInventory, SlotMarker, GridShape, TagSystem, GameItem, T?>? ownList,
        Func<GameItem, GameInventory, SlotMarker, GridShape, TagSystem, GameItem, T?>? inventoryList,
        (GameItem?, SlotMarker?, GridShape?, TagSystem?) placing
    )
        where T : class
    {
        if (placing is not ({ } container, { inventory: { } inventory } slot, { } placedShape, { } tags))
            return (null, null);

        return (
            ownList?.Invoke(this, inventory, slot, placedShape, tags, container),
            inventoryList?.Invoke(this, inventory, slot, placedShape, tags, container)
        );
    }

    Contributions GatherContributions(GameItem? ignoreItem)
    {
        var contributions = new Contributions();
        if (contentWindow == null && examineWindow == null)
            return contributions;

        foreach (var inventory in GraphUtils.FindChildrenType<GameInventory>(this))
        foreach (var part in inventory.childItems)
        {
            if (part == ignoreItem || !part.ShapesItsContainer(inventory))
                continue;

            var slot = inventory.GetIncompleteItemInventorySlot(part);
            contributions.Add(
                part.GetParentShapeModifier(this, slot, part.modifiedShape, part.state),
                part.GetParentStateModifier(this, slot, part.modifiedShape, part.state)
            );
        }
        return contributions;
    }

    bool ShapesItsContainer(GameInventory inventory) =>
        (parentItemShapeModifierForItemFunc ?? inventory.parentItemShapeModifierForItemFunc) != null
        || (parentItemStateModifierForItemFunc ?? inventory.parentItemStateModifierForItemFunc) != null;

    /// <summary>A copy of the base shape, on the very cells where the derived shape now shows it.</summary>
    GridShapeBuilder PlacedBaseShape()
    {
        var first = modifiedShape.ForwardTransform(modifiedXOrigin, modifiedYOrigin);
        var last = modifiedShape.ForwardTransform(
            modifiedXOrigin + shape.width - 1,
            modifiedYOrigin + shape.height - 1
        );
        return new GridShapeBuilder(shape)
            .SetTransform(modifiedShape)
            .SetPosition(Math.Min(first.x, last.x), Math.Min(first.y, last.y));
    }
}
