namespace Norvane.Store;

// How the tablet and the client respond to what lies on the back counter.
public sealed partial class PlayerStore
{
    private static NegociationUIManager? Tablet => NegociationUIManager.InstanceOrNull;

    private static DialogUIManager? Conversation => DialogUIManager.InstanceOrNull;

    private static bool IsBackCounterEmpty => BackCounter.childItems.Count == 0;

    public bool IsCurrentClientAcceptMarkup() =>
        CurrentClient is { acceptRetailMarkup: true } && Difficulty.RunRules.retailMarkup > 0;

    public void OnWeightedAreaChanged()
    {
        Tablet?.ClearUI();
        NotebookUIManager.InstanceOrNull?.UpdateUI();
        if (CurrentClient is not { } client)
            return;

        if (IsBackCounterEmpty)
        {
            Tablet?.currentNegociatedItem = null;
            Tablet?.ClearUI();
        }
        else if (currentNegociatedItem is { } item)
        {
            ReactTo(item, client);
        }
    }

    public void HandleAutoNegoUIDisplay(GameItem gameItem)
    {
        // Goods a client lays out as the shutter comes down are not for sale: the tablet came up over the shutter with
        // "Buy the Lot" live.
        if (
            !NorvaneOption.AutoOpenNegotiationUI
            || storeState == StoreState.CLOSED
            || !isClientArrived
            || CurrentClient is not { } client
        )
            return;

        bool isOwned = GeneralHelper.IsItemOwned(gameItem);
        bool isDeal = client.clientIntent switch
        {
            ClientIntent.BUY => isOwned && client.IsClientBuyingThisItem(gameItem),
            ClientIntent.SELLNBUY => !isOwned || client.IsClientBuyingThisItem(gameItem),
            ClientIntent.SELL or ClientIntent.APPRAISAL_SERVICE => !isOwned,
            ClientIntent.INFORMATION_DEALER or ClientIntent.BARTER or ClientIntent.PROCUREMENT_OFFER => true,
            _ => false,
        };
        if (isDeal)
            Tablet?.OpenUI();
    }

    /// <summary>
    /// A buyer's wants are only on the tablet, so with the setting on it comes up for them as they start to talk,
    /// also after the player closed it for someone before. One who walks in as the shutter comes down only greets the
    /// shutter and goes: their tablet stayed, empty, over the door for the evening.
    /// </summary>
    public void HandleAutoNegoUIOnGreeting(StoreClient client)
    {
        if (
            NorvaneOption.AutoOpenNegotiationUI
            && storeState != StoreState.CLOSED
            && isClientArrived
            && client.IsClientBuying()
            && client == CurrentClient
        )
            Tablet?.OpenUI();
    }

    public void PlacedItemForSelling(GameItem targetItem)
    {
        if (CurrentClient is not { } client)
            return;

        Tablet?.UpdateUI(targetItem);
        if (client.isRequireVariety && client.IsItemInVarietyList(targetItem))
            Conversation?.StartDialogue(StoreClientDialogList.CreateAlreadyBoughtDialog(client.displayName));
        else if (client.noAcceptingContraband && ContrabandHelper.IsContraband(targetItem))
            Conversation?.StartDialogue(StoreClientDialogList.CreateNoContrabandDialog(client.displayName));
        else if (client.IsClientBuyingThisItem(targetItem))
            LookOver(targetItem, client);
        else if (client.clientIntent != ClientIntent.SELLNBUY)
            React(client.placedWrongItemWhenSellingToDialogue);
        else if (IsLotKeptOutFor(client) && !NegociationUIManager.IsTakingTheLot)
            StoreScreen?.Notify(
                LocHelper.GetLocalizedUI(
                    "ui_nego_lot_wants_none",
                    client.displayName,
                    TypeHelper.EitherOfNames([.. NegociationUIManager.InterestNamesOf(client)])
                )
            );
    }

    // The tablet stays on her lot until something she buys is laid out, and the keeper's goods were left unmentioned.
    private static bool IsLotKeptOutFor(StoreClient trader) =>
        trader.isOfferWholesale
        && Entry.GetAllNonOwendItemCount() > 0
        && NegociationUIManager.GetSellableBackInvItems(trader).Count == 0
        && NegociationUIManager.InterestNamesOf(trader).Any();

    public void PlacedItemForBuying(GameItem targetItem) => Tablet?.UpdateUI(targetItem);

    public void PlacedItemForBarter(GameItem targetItem)
    {
        Tablet?.UpdateUI();
        if (CurrentClient is not { isBusinessComplete: false } client || !GeneralHelper.IsItemOwned(targetItem))
            return;

        if (client.barterOffer?.GetItemPlacedResponse() is { Length: > 0 } response)
            Remark(client, response);
    }

    private void ReactTo(GameItem item, StoreClient client)
    {
        bool isOwned = GeneralHelper.IsItemOwned(item);
        switch (client.clientIntent)
        {
            case ClientIntent.BUY or ClientIntent.SELLNBUY when isOwned:
                PlacedItemForSelling(item);
                break;
            case ClientIntent.SELL or ClientIntent.SELLNBUY when !isOwned:
                PlacedItemForBuying(item);
                break;
            case ClientIntent.BARTER:
                PlacedItemForBarter(item);
                break;
            case ClientIntent.INFORMATION_DEALER or ClientIntent.PROCUREMENT_OFFER or ClientIntent.WHOLESALE:
                Tablet?.UpdateUI();
                break;
            case ClientIntent.PROCUREMENT_COLLECT:
                CheckDelivery(client);
                break;
            case ClientIntent.APPRAISAL_SERVICE:
                Tablet?.UpdateUI(item);
                break;
        }
    }

    private static void CheckDelivery(StoreClient client)
    {
        Tablet?.UpdateUI();
        if (
            !client.isBusinessComplete
            && client.procurementData?.getBarterResult?.Invoke() is { isAccepted: true } result
        )
            Remark(client, result.response);
    }

    private static void LookOver(GameItem item, StoreClient client)
    {
        foreach (var inside in StoreClient.GetInspectableChildren(item))
        {
            if (client.CanClientExposeAnyFeature(inside))
                client.OnItemPlaced(inside);
        }

        if (client.CanClientExposeAnyFeature(item))
            client.OnItemPlaced(item);
        else
            React(client.placeRightItemWhenSellingToDialogue);
    }

    // A client who has not said hello yet has nothing to say about the goods.
    private static void Remark(StoreClient client, string text)
    {
        if (client.isMainDialogueStarted)
            React(new Dialogue().SetText(client.displayName, text));
    }

    private static void React(Dialogue? line)
    {
        if (line is null)
            return;

        line.priority = Dialogue.REACTION_PRIORITY;
        Conversation?.StartDialogue(line);
    }
}
