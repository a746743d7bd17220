/*
 * Moves the item under the pointer into the trash can, provided that no panel covers it, the hand
 * is free and the item may be thrown away.
 */
namespace Norvane.Counter;

public sealed partial class StoreUIManager
{
    /// <summary>
    /// A map or drag handler that does not exist counts as no obstacle.
    /// </summary>
    static bool IsHandFreeInStore =>
        State.playerLocation == PlayerStore.PlayerLocation.IN_STORE
        && MapUIManager.InstanceOrNull is not { isOutside: true }
        && ItemMouseDragHandler.current is not { IsDraggingItem: true }
        && !UIDragHandler.isDraggingAnyUI;

    /// <summary>Throws the player's own item under the pointer into the trash can.</summary>
    public void TryTrashHoveredItem()
    {
        if (hoveringStoreUI || !IsHandFreeInStore || NorvaneEntry.InstanceOrNull?.trashcan is not { } trashcan)
            return;
        if (
            PlayerHand.Item is not { } item
            || item == trashcan
            || !GeneralHelper.IsItemOwned(item)
            || !item.IsLiftable()
        )
            return;
        if (NorvaneEntry.Instance.trashcanInvElement is not { } trash || item.parentInventory == trash)
            return;

        // Taken before the move, to tell whether anything went in: for 5 units, a result of 2
        // plays the sound and a result of 5 does not.
        var units = item.unitCount;
        if (GraphUtils.TryAcceptAll(trash, item) < units)
            PlayerHand.PlayPutDown(item);
    }
}
