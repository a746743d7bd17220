/*
 * Makes the linked twin of an item: a fresh item from its factory, over which the values, states,
 * shapes, hooks and sounds of this one are then laid. The factory call has to come first, since
 * the later assignments replace what it set. What is not assigned stays as the factory made it.
 * The link itself lies in the cloned states, which go on sharing tag records.
 */
namespace Norvane.Items;

public abstract partial class GameItem
{
    /// <summary>
    /// A second item over the same tag records, so that a change to a tag they already share shows in both: the two
    /// ends of one door.
    /// </summary>
    public GameItem CloneLinked()
    {
        // Contents are not copied, so an item with either window is refused before anything is
        // built.
        if (contentWindow != null || examineWindow != null)
            throw new NotSupportedException(
                "Deep item cloning is not yet implemented, you can only copy the item by itself."
            );

        var copy =
            identifier == "" ? ItemDirectory.CreateEmptyItem(null) : DirectoryMaster.Item(identifier, isOwned: true);
        copy.SetSprite(spriteAtlasPath, spritePath);
        copy.activateDefault = activateDefault;
        copy.unitCount = unitCount;
        // The ability setter brings over name, short description, accuracy, overwatch trigger and
        // effects, with a new effect list, so adding an effect to one item leaves the other alone.
        copy.ability = this;
        // Clone makes a new store over the same records, and that is the link: a deep copy would
        // part the two ends.
        copy.state = state.Clone();
        copy.modifiedState = modifiedState.Clone();
        copy.shape = shape.Clone();
        copy.modifiedShape = modifiedShape.Clone();
        copy.longDescription = longDescription;
        copy.customText = customText;
        copy.unitBaseValue = unitBaseValue;
        copy.unitValue = unitValue;
        copy.lateUnitValue = lateUnitValue;
        copy.backupUnitValue = backupUnitValue;
        ShareHooksWith(copy);
        ShareSoundsWith(copy);
        return copy;
    }

    // The copy keeps its factory's own overlays, its own uses and all that happens to it with time.
    void ShareHooksWith(GameItem copy)
    {
        // These assignments replace the factory's hooks, also with null where this item has none.
        // Delegates are immutable, so a hook added later to one item does not reach the other. A
        // hook that captured this item, rather than using the item it is handed, would still act
        // on this one when the copy calls it.
        copy.mayInventoryAddItemFunc = mayInventoryAddItemFunc;
        copy.mayInventoryRemoveItemFunc = mayInventoryRemoveItemFunc;
        copy.mayStackItemFunc = mayStackItemFunc;
        copy.maxSlotAddItemFunc = maxSlotAddItemFunc;
        copy.maxSlotRemoveItemFunc = maxSlotRemoveItemFunc;
        copy.maxSlotAmountItemFunc = maxSlotAmountItemFunc;
        copy.minSlotAmountItemFunc = minSlotAmountItemFunc;
        copy.onSlotAddItemFunc = onSlotAddItemFunc;
        copy.onSlotRemoveItemFunc = onSlotRemoveItemFunc;
        copy.onSlotChangeAmountItemFunc = onSlotChangeAmountItemFunc;
        copy.onChangeAmountItemFunc = onChangeAmountItemFunc;
        copy.slotPriorityFunc = slotPriorityFunc;
        copy.slotSearchPassthroughForItemFunc = slotSearchPassthroughForItemFunc;
        copy.parentItemShapeModifierForItemFunc = parentItemShapeModifierForItemFunc;
        copy.parentItemSpriteModifierForItemFunc = parentItemSpriteModifierForItemFunc;
        copy.parentItemStateModifierForItemFunc = parentItemStateModifierForItemFunc;
        copy.isItemStateValidFunc = isItemStateValidFunc;
        copy.tooltipRichTextFunc = tooltipRichTextFunc;
        copy.maySelectSlotItemFunc = maySelectSlotItemFunc;
        copy.canSelectSlotItemFunc = canSelectSlotItemFunc;
        copy.mayItemTargetItemFunc = mayItemTargetItemFunc;
        copy.canItemTargetItemFunc = canItemTargetItemFunc;
        copy.onItemTargetItemFunc = onItemTargetItemFunc;
        copy.maySlotItemTargetItemFunc = maySlotItemTargetItemFunc;
        copy.canSlotItemTargetItemFunc = canSlotItemTargetItemFunc;
        copy.onSlotItemTargetItemFunc = onSlotItemTargetItemFunc;
        copy.mayItemTargetSlotItemFunc = mayItemTargetSlotItemFunc;
        copy.canItemTargetSlotItemFunc = canItemTargetSlotItemFunc;
        copy.onItemTargetSlotItemFunc = onItemTargetSlotItemFunc;
        copy.mayActivateSlotItemFunc = mayActivateSlotItemFunc;
        copy.canActivateSlotItemFunc = canActivateSlotItemFunc;
        copy.onActivateSlotItemFunc = onActivateSlotItemFunc;
        copy.mayToggleSlotItemFunc = mayToggleSlotItemFunc;
        copy.canToggleSlotItemFunc = canToggleSlotItemFunc;
        copy.onToggleSlotItemFunc = onToggleSlotItemFunc;
        copy.onUnloadChildItemFunc = onUnloadChildItemFunc;
    }

    void ShareSoundsWith(GameItem copy)
    {
        // A null is copied too, so the copy of an item without a toggle sound stays silent,
        // whatever its factory chose.
        copy.soundDragStart = soundDragStart;
        copy.soundDragEnd = soundDragEnd;
        copy.soundContainerOpen = soundContainerOpen;
        copy.soundSelect = soundSelect;
        copy.soundExamineOpen = soundExamineOpen;
        copy.soundToggle = soundToggle;
        copy.soundActivate = soundActivate;
        copy.soundUse = soundUse;
    }
}
