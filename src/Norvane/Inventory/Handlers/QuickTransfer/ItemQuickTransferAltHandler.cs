/*
 * Sends goods out of the showcase into an open container, and stock or, when not outside, other
 * owned goods into it.
 */
namespace Norvane.Inventory;

/// <summary>Moves goods into the display case, and from there into an open container.</summary>
public class ItemQuickTransferAltHandler() : QuickTransferHandlerBase("quick_move_showcase")
{
    public static ItemQuickTransferAltHandler? current => ItemHandlers.InstanceOrNull?.ShowcaseTransfer;

    protected override void Move(GameItem item, PixelWindow? from, TransferPlaces places)
    {
        // Both from and Bag may be null; without the null test they would match.
        var isInBag = from is not null && from == places.Bag;
        if (from == places.Showcase)
            TrySendToActiveContainer(item, from, places.Showcase);
        else if (from == places.Stock || (!isInBag && !places.IsOutside && GeneralHelper.IsItemOwned(item)))
            Send(item, places.Showcase);
    }
}
