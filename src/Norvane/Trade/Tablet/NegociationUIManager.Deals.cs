namespace Norvane.Trade;

// What the buttons do. The store moves the money and the goods; the tablet knows in which order, and what is said.
public sealed partial class NegociationUIManager
{
    private static StoreClient? TradingClient => IsTradeLocked() ? null : Client;

    /// <returns>Whether the line was started just now.</returns>
    public static bool PlayAcceptDealDialogueOnce(StoreClient client)
    {
        if (client.acceptDealDialoguePlayed || !client.acceptDealDialogue.Play())
            return false;
        return client.acceptDealDialoguePlayed = true;
    }

    public void OnSellAllClick()
    {
        if (BeginDeal() is null)
            return;

        if (IsClientHaveEnoughToBuy())
            SellMultiple(GetSellableItem(), ignoreBudget: false);
        else
            OpenConfirmPanel();
    }

    public void SellMultiple(List<GameItem> items, bool ignoreBudget)
    {
        if (TradingClient is not { } client)
            return;

        var (sold, before) = (new List<GameItem>(), Store.playerCash);
        foreach (var item in Enumerable.Reverse(items))
        {
            if (Store.TryReinspectBeforeSale(item) || !Store.CanSellThisItem(item, ignoreBudget))
                continue;
            Store.SellItem(item);
            sold.Add(item);
        }

        if (sold.Count == 0)
            return;
        RingUp();
        Acknowledge(client, "inte_deal_sold", sold, Store.playerCash - before, WhatIsLeftToSpend(client));
    }

    // Told only what was paid, a keeper whose buyer still stood there with her opening line up could not tell whether
    // the deal was over, and rang her off: the word says what she has left to spend, and that the bell calls the next.
    // It is said only while her talk has more to come, and told to ring then, a keeper was scolded for sending her off
    // before she had finished: the word has them hear her out first, with the key that does it.
    private static string? WhatIsLeftToSpend(StoreClient buyer)
    {
        if (!buyer.useClientBudget)
            return null;
        var key = KeyBindHelper.KeyName(KeyBindHelper.Get(KeyBindHelper.ADVANCE_DIALOGUE));
        return buyer.GetBudget() < 1
            ? LocHelper.GetLocalizedUI("inte_deal_sold_spent", key)
            : LocHelper.GetLocalizedUI("inte_deal_sold_left", buyer.GetBudget(), key);
    }

    public void OnBuyAllClick()
    {
        if (BeginDeal() is { } client && ItemsToBuy(client) is var items && CanBuy(client, items))
            BuyMultipleItem(items);
    }

    public void BuyMultipleItem(List<GameItem> items)
    {
        if (TradingClient is not { } client)
            return;

        var before = Store.playerCash;
        foreach (var item in Enumerable.Reverse(items))
            Store.BuyItem(item);
        RingUp();
        Acknowledge(client, "inte_deal_bought", items, before - Store.playerCash);
    }

    /// <summary>
    /// While a lot bought whole is swept onto the back counter: the keeper's own goods there stay with it, and are not laid out.
    /// </summary>
    public static bool IsTakingTheLot { get; private set; }

    public void OnWholesaleClick()
    {
        if (TradingClient is not { isOfferWholesale: true } client || !Store.CanPay(Store.GetWholesalePrice()))
            return;

        // The lot is discounted as a whole and each item by itself, so the books may be a few credits off the till.
        // The keeper's own things on the front counter are no part of it: swept along, the morning paper lay on the
        // back counter, where the next buyer was offered it.
        var keepersOwn = Entry.OwnedOnTheFrontCounter();
        IsTakingTheLot = true;
        try
        {
            Entry.SwapInv(staying: keepersOwn);
        }
        finally
        {
            IsTakingTheLot = false;
        }
        Store.playerCash -= Store.GetWholesalePrice();
        var lot = Entry.GetAllNonOwnedItem().ToList();
        foreach (var item in lot)
            Store.OnItemBought(item, RNG.CalculatePercentageOff(GetFinalOfferValue(item), client.wholesaleDiscount));

        if (client.clientIntent == ClientIntent.SELL)
        {
            client.CompleteBusiness();
            Conclude(client.acceptDealDialogue ?? client.allDoneDialogue);
        }
        else if (client.clientIntent == ClientIntent.SELLNBUY)
        {
            client.acceptDealDialogue.Play();
        }

        client.isOfferWholesale = false;
        Entry.SwapInv(staying: keepersOwn);
        RingUp();
        var leftInFront = StockWhatFoundNoRoomBack(lot);
        SayTheLotStaysBack(lot, leftInFront);
    }

    // A full back counter left part of the lot on the front counter, bought and with no word of it, where the next
    // client stood and the night would take it. It goes into stock, as goods bought one by one do; what finds no room
    // there either stays in front, and the word names it.
    private (List<GameItem> Stocked, List<GameItem> InFront) StockWhatFoundNoRoomBack(List<GameItem> lot)
    {
        var front = Entry.frontInvinvElement;
        var noRoom = lot.FindAll(item => item.parentInventory == front);
        foreach (var item in noRoom)
            GraphUtils.TryAcceptAll(Entry.invElement, item);
        return (
            noRoom.FindAll(item => item.parentInventory != front),
            noRoom.FindAll(item => item.parentInventory == front)
        );
    }

    // "Buy (5)" sends the goods to stock, and a lot bought whole stays on the back counter: with no word of it, the
    // lot was taken for goods left behind, and the next client was offered it. The hint on the transfer button, where
    // it is up, says the same. The word on the back counter goes once the lot has left it. What found no room there
    // and went into stock is said until the next client comes: MOVE, pressed at once, had put the whole word away with
    // the lot, and the seller's going was said over it, so that the keeper never read where the goods had gone.
    // The word went on "while it reads STOCK" beside a button that read BACK, for the keeper's own paper on the front
    // counter: it names the word the button shows now.
    private static string StaysBackAsTheButtonReads() =>
        StoreTransferButton.WhatAPressDoesNow() switch
        {
            StoreTransferButton.Press.PutsInStock => "ui_nego_lot_stays_back",
            StoreTransferButton.Press.PullsOntoTheBackCounter => "ui_nego_lot_stays_back_reads_back",
            _ => "ui_nego_lot_stays_back_front_full",
        };

    private void SayTheLotStaysBack(List<GameItem> lot, (List<GameItem> Stocked, List<GameItem> InFront) noRoom)
    {
        if (frame is null || Store.currentClientInstance is not { } seller)
            return;
        var (back, front, stock) = (Entry.backInvinvElement, Entry.frontInvinvElement, Entry.invElement);
        var saysStaysBack = TutorialUIManager.InstanceOrNull is not { tutorialTransferButton.ActiveSelf: true };
        var (stocked, inFront) = noRoom;
        bool OnTheBack() => lot.Exists(item => item.parentInventory == back);
        bool InStock() => stocked.Exists(item => item.parentInventory == stock);
        bool StillInFront() => inFront.Exists(item => item.parentInventory == front);
        string Says()
        {
            List<string> words = [];
            if (saysStaysBack && OnTheBack())
                words.Add(LocHelper.GetLocalizedUI(StaysBackAsTheButtonReads()));
            if (stocked.Count > 0)
                words.Add(LocHelper.GetLocalizedUI("ui_nego_lot_no_room_stocked", GeneralHelper.CountedNames(stocked)));
            if (StillInFront())
                words.Add(LocHelper.GetLocalizedUI("ui_nego_lot_no_room_front", GeneralHelper.CountedNames(inFront)));
            return string.Join(" ", words);
        }
        bool Holds() =>
            Store.storeState == PlayerStore.StoreState.OPEN
            && (Store.currentClientInstance ?? seller) == seller
            && (saysStaysBack && OnTheBack() || InStock() || StillInFront());
        if (!Holds() || Says().Length == 0)
            return;
        ReputationUIManager.InstanceOrNull?.NotifyWhileBeside(
            says: Says,
            holds: Holds,
            subject: Entry.backInvWindow.outsideBorder.rectangle,
            beside: Entry.invWindow.outsideBorder.rectangle
        );
    }

    public void OnOfferAcceptClick()
    {
        if (BeginDeal() is not { } client)
            return;

        switch (client.clientIntent)
        {
            case ClientIntent.BUY or ClientIntent.SELLNBUY when IsNegociatingItemOwned():
                SellItem();
                break;
            case ClientIntent.SELL or ClientIntent.SELLNBUY when !IsNegociatingItemOwned():
                BuyItem();
                RingUp();
                break;
            case ClientIntent.BARTER when CanBarter(client):
                Store.AcceptBarter();
                Conclude(client.acceptDealDialogue);
                RingUp();
                break;
            case ClientIntent.INFORMATION_DEALER when CanBuyTip(client):
                BuyTip(client);
                RingUp();
                break;
            case ClientIntent.GUNSMITH
                when client.gunOrderData is { } order
                    && order.IsAccepted()
                    && GunOrderData.ResolveOrderGun() is { } gun:
                DeliverGun(client, order, gun);
                RingUp();
                break;
        }
        RefreshUI();
    }

    /// <summary>Buys only the item that was laid down last.</summary>
    public void BuyItem()
    {
        if (TradingClient is not { } client)
            return;

        Store.BuyItemFromTable();
        RefreshUI();
        Acknowledge(client);
    }

    /// <summary>Sells only the item that was laid down last.</summary>
    public void SellItem()
    {
        if (TradingClient is null)
            return;

        Store.SellItemFromTable();
        RefreshUI();
    }

    public void TrySellItem() => SellItem();

    public void OnLeftArrowButtonClick() => CycleBarterOfferSet(-1);

    public void OnRightArrowButtonClick() => CycleBarterOfferSet(1);

    public void CycleBarterOfferSet(int offset)
    {
        if (TradingClient is not { isIntroduced: true, barterOffer: { } offer } || !offer.UseOfferSets())
            return;

        offer.ShowSetByOffset(offset);
        Sounds?.Play();
        RefreshUI();
    }

    // The tablet has no keys for these two questions. A mod can give it some.
    public void OnInterogationButtonClick() => Client?.interogationDialogue.Play();

    public void OnGlasseButtonClick() => Client?.glasseDialogue.Play();

    /// <returns>The client, if there is still business to be done with them.</returns>
    private static StoreClient? BeginDeal()
    {
        if (TradingClient is not { } client)
            return null;

        TutorialUIManager.InstanceOrNull?.BuyDealed();
        return client.isBusinessComplete ? null : client;
    }

    private static void Acknowledge(StoreClient client)
    {
        if (!PlayAcceptDealDialogueOnce(client))
            client.OnDealAccepted();
    }

    // The client's reply to a deal waits while their talk has work left to do, and the till moved with no word: the
    // deal is said beside the tablet, or at the top of the screen where there is no room beside it.
    private static void Acknowledge(
        StoreClient client,
        string key,
        List<GameItem> goods,
        int credits,
        string? thenWhat = null
    )
    {
        Acknowledge(client);
        if (DialogUIManager.InstanceOrNull is not { HoldsAReply: true } || Instance.frame is not { } frame)
            return;
        var said = LocHelper.GetLocalizedUIWithName(
            key,
            client.displayName,
            credits,
            StoreShutterButton.NamedTogether(goods)
        );
        StoreUIManager.InstanceOrNull?.NotifyBeside(thenWhat is null ? said : $"{said} {thenWhat}", frame.footer);
    }

    // The line that ends a visit gets no second chance, so it cuts off a passing remark on the goods.
    private static void Conclude(Dialogue? line)
    {
        var conversation = DialogUIManager.InstanceOrNull;
        var isRemark = conversation?.GetCurrentDialog() is { priority: <= Dialogue.REACTION_PRIORITY, endAction: null };
        conversation?.StartDialogue(line, forcedStart: isRemark);
    }

    private static void BuyTip(StoreClient dealer)
    {
        Store.playerCash -= dealer.serviceCost;
        dealer.CompleteBusiness();
        DialogUIManager.InstanceOrNull?.InterruptDialog();
        dealer.acceptDealDialogue.Play();
    }

    private void RingUp()
    {
        audioSourceCashRegister.Play();
        RefreshUI();
    }
}
