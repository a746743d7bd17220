/*
 * Offers owned goods to an open container first when not outside, and otherwise sends the item to
 * the back counter's grid.
 */
namespace Norvane.Inventory;

/// <summary>Moves goods onto the back counter, and from there into an open container.</summary>
public class ItemQuickTransferAltHandler1() : QuickTransferHandlerBase("quick_move_storage")
{
    public static ItemQuickTransferAltHandler1? current => ItemHandlers.InstanceOrNull?.StorageTransfer;

    protected override void Move(GameItem item, PixelWindow? from, TransferPlaces places)
    {
        if (
            !places.IsOutside
            && GeneralHelper.IsItemOwned(item)
            && TrySendToActiveContainer(item, from, places.BackCounter)
        )
            return;

        var isFromStore = from == places.Stock || from == places.FrontCounter || from == places.Showcase;
        // Decides only when outside, as the condition below already passes otherwise: goods leave
        // the bag only while the back counter shows.
        var isFromBagToCounter = from is not null && from == places.Bag && places.BackCounter.IsVisible();
        if (!places.IsOutside || isFromStore || isFromBagToCounter)
            Send(item, places.BackCounterGrid);
    }
}
