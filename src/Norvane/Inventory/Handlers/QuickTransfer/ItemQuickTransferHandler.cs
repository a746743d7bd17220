/*
 * Sends an item to an open container if one takes it, and otherwise to the window Destination
 * picks by where it lies and who owns it.
 */
namespace Norvane.Inventory;

/// <summary>Moves goods out of the stock, across the counter and back.</summary>
public class ItemQuickTransferHandler() : QuickTransferHandlerBase("quick_move_inventory")
{
    public static ItemQuickTransferHandler? current => ItemHandlers.InstanceOrNull?.QuickTransfer;

    protected override void Awake() => App.FocusChanged += OnFocusChanged;

    /// <summary>
    /// Undoes the subscription from Awake, or the event would go on calling a destroyed handler.
    /// </summary>
    protected override void OnDestroy() => App.FocusChanged -= OnFocusChanged;

    protected override void Move(GameItem item, PixelWindow? from, TransferPlaces places)
    {
        if (!TrySendToActiveContainer(item, from, places.Stock))
            Send(item, Destination(from, GeneralHelper.IsItemOwned(item), places));
    }

    /// <summary>
    /// Null leaves the item where it is, as Send ignores it. From the front counter an owned item
    /// goes Home, which is the bag outside and the stock otherwise; a client's goes to the back
    /// counter.
    /// </summary>
    static PixelWindow? Destination(PixelWindow? from, bool isOwned, TransferPlaces places)
    {
        if (from == places.Stock)
            return places.BackCounter;
        if (from == places.BackCounter)
            return isOwned ? places.Home : places.FrontCounter;
        if (from == places.FrontCounter)
            return isOwned ? places.Home : places.BackCounter;
        if (from == places.Showcase)
            return places.Stock;
        if (from is not null && from == places.Bag)
            return places.BackCounter.IsVisible() ? places.BackCounter : null;
        return places.Home;
    }

    // Switching windows by keyboard presses a modifier here and lets go of it elsewhere.
    void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            TakeOver();
    }
}
