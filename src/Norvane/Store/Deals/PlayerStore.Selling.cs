namespace Norvane.Store;

// Handing goods to the client, and answering for them.
public sealed partial class PlayerStore
{
    public bool CanSellItemFromTable(bool ignoreBudget = false) =>
        currentNegociatedItem is { } item && CanSellThisItem(item, ignoreBudget);

    public bool CanSellThisItem(GameItem gameItem, bool ignoreBudget = false) =>
        !IsBackCounterEmpty
        && CurrentClient is { } client
        && client.IsClientBuyingThisItem(gameItem)
        && !client.CanClientExposeAnyFeatureDeep(gameItem)
        && (ignoreBudget || !client.useClientBudget || client.HasBudgetLeftToBuy(gameItem))
        && !(client.isRequireVariety && client.IsItemInVarietyList(gameItem));

    /// <returns>Whether the client found something wrong at the last moment, which stops the sale.</returns>
    public bool TryReinspectBeforeSale(GameItem? item)
    {
        if (item is null || CurrentClient is not { } client || !client.CanClientExposeAnyFeatureDeep(item))
            return false;

        client.InspectItemDeep(item);
        Tablet?.UpdateUI(item);
        return true;
    }

    public void SellItemFromTable()
    {
        if (IsBackCounterEmpty || currentNegociatedItem is not { } item || TryReinspectBeforeSale(item))
            return;

        if (CanSellThisItem(item))
        {
            RingTablet();
            SellItem(item);
            AcknowledgeDeal();
        }
        else if (CanSellThisItem(item, ignoreBudget: true))
        {
            Tablet?.OpenConfirmPanel();
        }
    }

    public void SellAllItemFromTable()
    {
        if (!CanSellItemFromTable())
            return;

        foreach (var item in Enumerable.Reverse(BackCounter.childItems))
        {
            GeneralHelper.SetItemOwned(item, own: false);
            playerCash += PriceOf(item);
            item.Destroy();
        }
    }

    /// <summary>Sells at the negotiated price, or for all the client has left when that is less.</summary>
    public void SellItem(GameItem item)
    {
        var client = CurrentClient;
        if (client is { isRequireVariety: true })
            client.TrackItemVariety(item);
        PerformOnSoldCheck(item, client);

        int value = PriceOf(item);
        int cost = client is { useClientBudget: true } ? SpendBudget(client, value) : value;
        client?.OnItemBought(item, cost);
        playerCash += cost;
        if (client is not null)
            StoreReputation.OnItemTraded(client.clientFaction, value, cost, client, isPlayerSold: true, item);

        int boughtFor = item.IsTag(BOUGHT_PRICE_TAG) ? item.GetTagInt(BOUGHT_PRICE_TAG) : 0;
        RunStats.OnItemSold(item, cost, boughtFor, client);
        GeneralHelper.SetItemOwned(item, own: false);
        SoldItem.TrackItem(item, client, cost);
        // The bubble went on saying "and I have 33 left" while the tablet showed 13. Said once the good has left the
        // stock, so that the last one sold leaves nothing she might still ask for.
        if (client is { useClientBudget: true })
            Conversation?.RewordShownLine();
    }

    /// <summary>What selling an item, and everything in it, does to the player's name and record.</summary>
    public void PerformOnSoldCheck(GameItem item, StoreClient? currentClient)
    {
        item.CloseContentWindow(includeChildren: true);
        foreach (var sold in SoldItem.WithOpenContents(item))
        {
            StoreReputation.CheckSoldNaloxgone(sold);
            secData.CheckSoldContraband(sold, currentClient);
            secData.CheckSoldDirtyWater(sold, currentClient);
            secData.CheckSoldEndangermentItem(sold, currentClient);
            AmmoBoxHelper.CheckSoldAmmoBox(sold, currentClient);
        }
    }

    /// <summary>The bookkeeping of goods given away in a barter.</summary>
    public void OnItemsSold(List<GameItem> gameItems)
    {
        foreach (var item in gameItems)
        {
            secData.CheckSoldContraband(item, CurrentClient);
            secData.CheckSoldDirtyWater(item, CurrentClient);
            SoldItem.TrackItem(item, CurrentClient, PriceOf(item));
        }
    }

    private static int SpendBudget(StoreClient client, int price)
    {
        int paid = Math.Min(price, client.GetBudget());
        client.ModBudget(-paid);
        if (client.GetBudget() < 0)
            client.OverrideBudget(0);
        return paid;
    }

    private void AcknowledgeDeal()
    {
        if (CurrentClient is not { acceptDealDialogue: { } thanks } client)
            return;

        if (client.acceptDealDialoguePlayed)
            client.OnDealAccepted(null);
        else
            Conversation?.SayWhenFree(thanks, onSaid: () => client.acceptDealDialoguePlayed = true);
    }
}
