namespace Norvane.Store;

// Taking goods from the client, for cash or in kind.
public sealed partial class PlayerStore
{
    public bool CanBuyItemFromTable() =>
        CurrentClient is { isRegularSellDisable: false }
        && !IsBackCounterEmpty
        && currentNegociatedItem is { } item
        && playerCash >= item.GetNegociatedValue();

    public void BuyItemFromTable()
    {
        if (currentNegociatedItem is { } item && CanBuyItemFromTable())
            BuyItem(item);
    }

    public void BuyAllItemFromTable()
    {
        if (!CanBuyItemFromTable())
            return;

        foreach (var item in BackCounter.childItems)
        {
            GeneralHelper.SetItemOwned(item, own: true);
            playerCash -= PriceOf(item);
        }
    }

    public void BuyItem(GameItem item)
    {
        int cost = PriceOf(item);
        OnItemBought(item, cost);
        playerCash -= cost;

        bool isOutside = MapUIManager.InstanceOrNull is { isOutside: true };
        GraphUtils.TryAcceptAll(isOutside ? Entry.afterhourInventory : Entry.invElement, item);

        // With no room for it, it stays where it is, now as the player's own goods for sale.
        if (item.parentInventory == BackCounter)
            Reprice(item);
    }

    /// <summary>The bookkeeping of a purchase, without the payment: a wholesale lot is paid for as a whole.</summary>
    public void OnItemBought(GameItem gameItem, int cost)
    {
        var client = CurrentClient;
        gameItem.DisableTag("ALREADY_CONFRONTED_TAG");
        if (client is null)
        {
            Debug.Log("ERROR: Client was null when bought item");
        }
        else
        {
            client.OnItemSold(gameItem, cost);
            StoreReputation.OnItemTraded(client.clientFaction, cost, cost, client, isPlayerSold: false, gameItem);
        }

        GeneralHelper.TrackBuyPrice(gameItem, cost);
        RunStats.OnItemBought(gameItem, cost, client);
        if (gameItem.GetGameItemType().Exists(type => type is "MACHINE" or "MODULE" or "NODE"))
        {
            machineryBoughtCount++;
            NorvaneAnalytics.TrackItemOfInterestAcquisition(gameItem);
        }

        GeneralHelper.SetItemOwned(gameItem, own: true);
        DropSellersTerms(gameItem);
    }

    /// <returns>The price of everything on offer, or -1 when the client does not sell wholesale.</returns>
    public int GetWholesalePrice() =>
        CurrentClient is { isOfferWholesale: true } client
            ? RNG.CalculatePercentageOff(TotalPriceOf(Entry.GetAllNonOwnedItem()), client.wholesaleDiscount)
            : -1;

    public void AcceptBarter()
    {
        if (CurrentClient is not { } client)
            return;

        client.CompleteBusiness();
        client.barterOffer?.OnBarterAccepted();
        Entry.TransferOwnershipFrontInv();
        Entry.TransferOwnershipBackInv();
        Entry.SwapInv();
        BackCounter.childItems.ForEach(DropSellersTerms);
    }

    private static void DropSellersTerms(GameItem item)
    {
        item.RemoveFeatureRelatedToEvent();
        item.RemoveFeatureTemporaryBuying();
    }
}
