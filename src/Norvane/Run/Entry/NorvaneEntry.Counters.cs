namespace Norvane.Run;

// Moving goods over the counters, and clearing them. What finds no room stays where it was.
public sealed partial class NorvaneEntry
{
    private const string NuclearWaste = "nuclear_waste";

    public void TransferOwnershipFrontInv() => HandOver(frontInvinvElement);

    public void TransferOwnershipBackInv() => HandOver(backInvinvElement);

    /// <summary>Pulls everything over to the player's side. Nothing goes the other way.</summary>
    public void SwapInv() => MoveAll([.. frontInvinvElement.childItems], to: backInvinvElement);

    /// <summary>Pulls the client's side over to the player's, but for these, which stay where they lie.</summary>
    public void SwapInv(IReadOnlyCollection<GameItem> staying) =>
        MoveAll([.. frontInvinvElement.childItems.Where(item => !staying.Contains(item))], to: backInvinvElement);

    /// <summary>What of the keeper's own lies on the front counter, as the morning paper does.</summary>
    public List<GameItem> OwnedOnTheFrontCounter() => [.. Owned(frontInvinvElement.childItems)];

    public void TransferOwnedItemBackToInv() => MoveAll(GetOwnedItemsBack(), to: invElement);

    public void TransferOwnedItemFrontToInv() => MoveAll(Owned(frontInvinvElement.childItems), to: invElement);

    /// <summary>Places one unit, on the back counter if it can.</summary>
    public void TryAddToPlayerInv(GameItem gameItem)
    {
        foreach (var inventory in (GameInventory[])[backInvinvElement, invElement, showcaseElement])
        {
            if (GraphUtils.TryAccept(inventory, gameItem) >= 0)
                return;
        }
    }

    public void ClearFrontInv() => Sweep([.. frontInvinvElement.childItems]);

    /// <summary>Whatever is still on the front counter when the store is shut up walks, and the morning says what.</summary>
    public void ClearFrontInvOvernight()
    {
        List<GameItem> left = [.. frontInvinvElement.childItems];
        if (left.Where(IsMissedOvernight).ToList() is [_, ..] missed)
            NightLog.LeftOnFrontCounter(GeneralHelper.CountedNames(missed));
        Sweep(left);
    }

    /// <summary>What of the keeper's own on the front counter the night would take for good.</summary>
    public List<GameItem> OwnGoodsThatWalkOvernight() =>
        [.. Owned(frontInvinvElement.childItems).Where(IsMissedOvernight)];

    // The day's paper goes unread as often as not, and the shutter brings the next one; waste left out is back on the
    // counter when the shutter next goes up.
    static bool IsMissedOvernight(GameItem item) => item.identifier is not ("newspaper" or NuclearWaste);

    public void ClearFrontInvNonOwned() => Sweep(NotOwned(frontInvinvElement.childItems));

    public void ClearBackInvNonOwned() => Sweep(GetNonOwnedItemsBack());

    /// <param name="all">Otherwise only the player's goods go.</param>
    public void ClearBackInv(bool all = false)
    {
        foreach (var item in all ? GetBackInvItems() : GetOwnedItemsBack())
        {
            item.CloseContentWindow(includeChildren: true);
            item.Destroy();
        }
    }

    /// <summary>Takes away what a client has left behind, but for any parts that the player fitted to it.</summary>
    public void RemoveNonOwnedItem()
    {
        if (PlayerStore.Instance.currentClientInstance is not null)
            return;

        DeselectDragItem(nonOwnedOnly: true);
        Debug.Log("Cleaned up non owned items");
        foreach (var item in NotOwned(GetCountersItems()))
        {
            GunHelper.ReturnPlayerParts(item);
            item.Destroy();
        }
    }

    public void DeselectDragItem(bool nonOwnedOnly = false)
    {
        Handlers.Select.EndSelect(nonOwnedOnly);
        Handlers.Drag.CustomCancel(nonOwnedOnly);
        Handlers.Context.Stop(nonOwnedOnly);
        Handlers.MultiSelect.CustomCancel(nonOwnedOnly);
    }

    public void RemoveTemporaryClientFeatureFromItems()
    {
        foreach (var item in GetAllItems())
        {
            item.RemoveTemporaryClientFeature();
            item.RemoveFeatureTemporarySelling();
        }
    }

    private static void HandOver(GameInventory counter)
    {
        foreach (var item in counter.childItems.ToList())
            GeneralHelper.SetItemOwned(item, own: true);
    }

    private static void MoveAll(List<GameItem> items, GameInventory to) =>
        items.ForEach(item => GraphUtils.TryAcceptAll(to, item));

    /// <summary>Waste that is left for the next passer-by is remembered.</summary>
    private static void Sweep(List<GameItem> items)
    {
        foreach (var item in items)
        {
            if (item.identifier == NuclearWaste && PlayerStore.GetStoreClientData() is { } clients)
                clients.nuclearWasteLeftOnCounter++;
            item.Destroy();
        }
    }
}
