namespace Norvane.Inventory;

/// <summary>Holding a key and clicking an item sends it to the natural other place. Each key has its own idea of that.</summary>
public abstract class QuickTransferHandlerBase(string binding) : ItemHandler
{
    GameItem? currentItem;
    bool isQuickTransfer;

    private readonly Key[] listened = new Key[2];

    public override IReadOnlyList<Key> keyListeners => Listening(listened, key, KeyBindHelper.Get(binding));

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        if (keysPressed.Contains(key))
            currentItem = PlayerHand.Item;
        // A key that went down over one of the store's panels never reached the item handlers, yet it is held.
        var isHeldAtClick = keysPressed.Contains(key) && !isQuickTransfer && KeyBindHelper.GetKey(binding);
        if (keysPressed.Contains(KeyBindHelper.Get(binding)) || isHeldAtClick)
        {
            isQuickTransfer = true;
            TakeOver();
        }
    }

    public override void OnEventRelease(HashSet<Key> keysReleased)
    {
        if (!keysReleased.Contains(key))
            return;
        if (isQuickTransfer && PlayerHand.Under<GameItemElement>() is { } item)
        {
            PlayerHand.PlayPickUp(item);
            if (item == currentItem && item.MayRemove())
                Transfer(item, item.handler.FindParentWindow());
            TakeOver();
        }
        currentItem = null;
    }

    // The key itself is asked, because its release is lost whenever a higher handler has the frame.
    public override bool OnEventUpdate() => isQuickTransfer &= KeyBindHelper.GetKey(binding);

    public override void OnEventReset() => (currentItem, isQuickTransfer) = (null, false);

    /// <summary>Sends the item on from the window it lies in.</summary>
    protected abstract void Move(GameItem item, PixelWindow? from, TransferPlaces places);

    protected static void Send(GameItem item, GraphNodeStorage? destination)
    {
        if (destination is not null)
            GraphUtils.TryAcceptOnce(destination, item, -1);
    }

    /// <summary>Puts an item that lies in the home window into the frontmost open container that has room for it.</summary>
    protected static bool TrySendToActiveContainer(GameItem item, PixelWindow? from, PixelWindow home)
    {
        if (from is null || !GraphUtils.CanInsertToActiveContainer(from, item, home))
            return false;
        var container = WindowsHandler.current.visibleWindows.Last(window =>
            window != from && window.TryFindOneValidInventorySlot(item)?.IsValid() == true
        );
        GraphUtils.InsertToActiveContainer(container, item);
        return true;
    }

    void Transfer(GameItem item, PixelWindow? from)
    {
        // A trader's goods only move between the boxes of the barter window.
        if (from is not null && item.IsTag(GameCharacterItem.TAG_NOT_PURCHASED))
            Send(
                item,
                GraphUtils
                    .FindChildrenType<GameInventory>(from)
                    .Find(box => box != item.parentInventory && GraphUtils.CanAccept(box, item))
            );
        else if (ItemHandlers.Instance.Places() is { } places)
            Move(item, from, places);
        PlayerHand.DestroyIfMerged(item);
    }
}
