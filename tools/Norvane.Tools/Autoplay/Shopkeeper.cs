namespace Norvane.Tools;

/// <summary>
/// A careful keeper of the store: opens each morning, hears every client out, buys below worth, sells from stock,
/// haggles now and then, pays the rent when asked, buys upgrades when there is money to spare, sees to the machines,
/// goes out some evenings, and sleeps. Every few days it quits to the menu and loads.
/// </summary>
/// <param name="trades">If not, it hears everybody out and pays its bills, but neither buys nor sells.</param>
public sealed partial class Shopkeeper(GameSession game, Autoplayer player, int seed, bool trades = true)
{
    private const int ClientsADay = 40;
    private const int DaysBetweenLoads = 3;
    private const float Patience = 60;
    private const float Lull = 2;

    /// <summary>What a client lays down is bought when its asking price is at most this share of its worth.</summary>
    private const double Cheap = 0.85;

    /// <summary>The most deals with one buyer while the rent is short.</summary>
    private const int SalesForTheRent = 4;

    /// <summary>The most goods laid out for one buyer.</summary>
    private const int GoodsABuyer = 6;

    /// <summary>Goods are sold for no less than this share of their worth, and shelves and cases not at all.</summary>
    private const double FairShare = 0.9;

    private readonly Random random = new(seed);

    private const string CartelCollection = "cartelHandlerWeekly";

    // The rent, paid before anything else is said.
    private const string PaysTheRent = "Here's your";

    // Answers that keep the store going, tried when they cost nothing.
    private static readonly string[] Sensible = ["Yes", "Sure", "Deal", "Okay", "OK"];

    // Answers that turn an offer down, tried before an offer is taken at random.
    private static readonly string[] Declines = ["No", "Not", "nothing", "Never"];

    public void Play(int days)
    {
        var lastDay = game.Day + days - 1;
        while (!player.IsOver && game.Day <= lastDay)
        {
            PlayDay();
            if (!player.IsOver)
                SpendTheEvening();
            if (player.IsOver)
                break;
            player.Sleep();
            if (!player.IsOver && game.Day <= lastDay && (game.Day - 1) % DaysBetweenLoads == 0)
                player.QuitAndLoad();
        }
        if (player.IsOver)
            Console.WriteLine($"day {game.Day, 3}  the run ends: {GameOverUIManager.Instance.endingId}");
    }

    private void PlayDay()
    {
        player.Do("putting away the morning's notices", player.PutAwayNotices);
        if (trades)
        {
            ConsiderUpgrades();
            player.Do("dressing the display case", DressTheCase);
        }
        player.Do("opening the shutter", () => game.OpenShutter());
        for (var served = 0; served < ClientsADay && !player.IsOver; served++)
        {
            if (game.Store.storeClientManager.clientStack.Count == 0 && !game.Store.IsClientPresent())
                break;
            if (!game.Store.IsClientPresent())
            {
                player.Do("clearing the counters", ClearCounters);
                player.Do("ringing the bell", game.Ring);
            }
            var client = game.Store.CurrentClient;
            var name = client?.displayName ?? "nobody";
            player.Do($"talking to {name}", HearOut);
            if (player.IsOver || client is null || game.Store.CurrentClient != client)
                continue;
            player.Note($"{name} comes to {Intent(client)}");
            // One who never trades still hears the landlord out, and pays him while it can.
            if (trades && client.IsClientSelling() && game.Entry.GetAllNonOwnedItem().Count > 0)
                player.Do($"buying from {name}", () => BuyFrom(client));
            if (client.IsClientBuying())
                HeardAsking(client);
            // A keeper out for profit gives nothing away; on rent day it goes on selling while the rent is short.
            for (
                var round = 0;
                round < SalesForTheRent
                    && (round == 0 || RentShortfall > 0)
                    && trades
                    && !player.IsOver
                    && game.Store.CurrentClient == client
                    && client.IsClientBuying()
                    && !NegociationUIManager.IsDonationClient(client);
                round++
            )
                player.Do($"selling to {name}", () => SellTo(client));
            if (!player.IsOver && game.Store.CurrentClient == client)
                player.Do($"seeing {name} off", () => SeeOff(client));
        }
        if (!player.IsOver)
            player.Do("closing the shutter", CloseShutter);
    }

    /// <summary>Moves deliveries and leftovers inwards with the transfer button, the front counter to the back and the back into stock.</summary>
    private void ClearCounters()
    {
        for (var presses = 0; presses < 3; presses++)
        {
            if (
                game.FrontCounter.childItems.Count == 0
                && !game.BackCounter.childItems.Exists(GeneralHelper.IsItemOwned)
            )
                return;
            var before = game.FrontCounter.childItems.Count + game.BackCounter.childItems.Count;
            game.HoldFixture("Transfer button");
            game.Step(2);
            if (game.FrontCounter.childItems.Count + game.BackCounter.childItems.Count == before && presses > 0)
                return;
        }
    }

    /// <summary>Advances the talk, answering what is asked, until it has been quiet for a while.</summary>
    private void HearOut()
    {
        var quietSince = Time.Now;
        game.WaitUntil(
            () =>
            {
                if (Talk())
                    quietSince = Time.Now;
                return player.IsOver || Time.Now - quietSince > Lull;
            },
            Patience,
            "the client to stop talking"
        );
    }

    /// <returns>Whether the conversation is still going.</returns>
    private bool Talk()
    {
        var conversation = game.Conversation;
        var open = conversation.dialogChoiceBubbles.FindAll(bubble => bubble.Node.ActiveSelf && game.CanClick(bubble));
        if (open.Count > 0)
        {
            // The weekly collection counts what lies on the counters when the answer is given.
            if (game.Store.CurrentClient is { identifier: CartelCollection })
                HandOverTheDoses();
            var answer = Answer(open);
            player.Note($"answers \"{DialogUIManager.RemoveTag(answer.Text.Text).Trim()}\"");
            game.Click(answer);
        }
        else if (ZozaNetworkUI.IsOpen)
        {
            player.Note("looks over the network's catalogue");
            game.Press(Key.Escape);
        }
        else if (conversation.currentDialog is not null)
            game.Press(Key.Space);
        else
            game.Step();

        return conversation.currentDialog is not null
            || conversation.scheduledEndActionLines.Count > 0
            || game.Store is { isClientBeingArrested: true } or { isHandlingShootout: true };
    }

    /// <summary>
    /// The rent first; else an answer that agrees and spends nothing; else one that turns the offer down; else any
    /// that spends nothing; else any at all. An answer that names a sum of credits spends it.
    /// </summary>
    private DialogChoiceBubble Answer(List<DialogChoiceBubble> open)
    {
        static string Words(DialogChoiceBubble bubble) => DialogUIManager.RemoveTag(bubble.Text.Text);
        static bool Says(DialogChoiceBubble bubble, string[] words) =>
            words.Any(word => Words(bubble).Contains(word, StringComparison.Ordinal));
        var free = open.FindAll(bubble => !Words(bubble).Any(char.IsDigit) && !Words(bubble).Contains("credits"));
        return open.Find(bubble => Words(bubble).StartsWith(PaysTheRent, StringComparison.Ordinal))
            ?? free.Find(bubble => Says(bubble, Sensible))
            ?? free.Find(bubble => Says(bubble, Declines))
            ?? (free.Count > 0 ? free[random.Next(free.Count)] : open[random.Next(open.Count)]);
    }

    /// <summary>Lays out what the client offers at no more than its worth, within the spare cash, haggles now and then, and buys it.</summary>
    private void BuyFrom(StoreClient client)
    {
        if (client.isOfferWholesale && BuyTheLot(client))
            return;
        long budget = DealMoney;
        // As many as the back counter has room for.
        var offered = game
            .FrontCounter.childItems.Where(item => !GeneralHelper.IsItemOwned(item))
            .Where(item =>
                WouldSell(item)
                && (!ContrabandHelper.IsFlaggableItem(item) || IsForTheCartel(item))
                && (Price([item]) <= Worth(item) * Cheap || IsForTheCartel(item))
                && (budget -= Price([item])) >= 0
            )
            .ToList()
            .TakeWhile(game.TryLayOut)
            .ToList();
        if (offered.Count == 0)
        {
            player.Note(
                $"lets {Names(game.FrontCounter.childItems)} go: {client.displayName} asks too much, or nobody asks for it"
            );
            return;
        }
        game.OpenTablet();
        game.Step();
        if (random.Next(3) == 0)
            TryBargain(BargainType.BuyingDiscount);
        if (
            game.Store.CurrentClient == client
            && IsCheap(offered)
            && game.Tablet.primaryButton is { Interactable: true } buy
        )
        {
            var cash = game.Cash;
            game.Click(buy);
            game.Step(2);
            HearOut();
            player.Note($"bought {Names(offered)} from {client.displayName} for {cash - game.Cash}");
        }
        else if (game.Store.CurrentClient == client)
            player.Note(
                $"lets {Names(offered)} go: {client.displayName} asks {Price(offered)} for {offered.Sum(Worth)} of worth"
            );
    }

    /// <summary>What the shop works with rather than sells: its signs and its machines.</summary>
    private static bool IsOfTheTrade(GameItem item) =>
        IsSign(item) || item.IsGameItemType(TypeHelper.MACHINE) || item.IsTag(MachineHelper.MACHINE_RECHARGABLE_TAG);

    /// <summary>The one cheapest good that covers the sum, or else the dearest goods until they do.</summary>
    private static List<GameItem> Covering(List<GameItem> goods, long sum)
    {
        if (goods.Where(good => Offer(good) >= sum).OrderBy(Offer).FirstOrDefault() is { } one)
            return [one];
        var chosen = new List<GameItem>();
        foreach (var good in goods.OrderByDescending(Offer).TakeWhile(_ => sum > 0))
        {
            chosen.Add(good);
            sum -= Offer(good);
        }
        return chosen;
    }

    /// <summary>What a good on the shelf will cost a buyer once the counter has added the shop's mark-up.</summary>
    private static long MarkedUp(GameItem good) => Offer(good) * 5 / 4;

    /// <summary>The value that the good's tooltip shows, which for food counts its freshness.</summary>
    private static long Estimate(GameItem good) =>
        good.GetCurrentValue(
            useRetailMarkup: false,
            withChild: true,
            includeEvents: true,
            forceMarkup: false,
            extraMarketMod: 0
        );

    private static long Offer(GameItem good) => NegociationUIManager.GetFinalOfferValue(good);

    /// <summary>What the till lacks of the rent on the day the landlord calls, before he has been paid.</summary>
    private long RentShortfall =>
        game.Store.dayUntilRent == 0 && !game.Store.IsPropertyPaid
            ? Math.Max(0, game.Store.GetRentValue() - game.Cash)
            : 0;

    /// <summary>
    /// Takes the whole lot at the price the tablet's wholesale line shows, when that is below what the merchant pays,
    /// at least half of it by worth is of kinds that buyers ask for, and the till covers it.
    /// </summary>
    /// <returns>Whether the lot was bought.</returns>
    private bool BuyTheLot(StoreClient client)
    {
        var lot = game
            .FrontCounter.childItems.Concat(game.BackCounter.childItems)
            .Where(item => !GeneralHelper.IsItemOwned(item))
            .ToList();
        var price = game.Store.GetWholesalePrice();
        var worth = lot.Sum(Worth);
        if (
            lot.Count == 0
            || price < 0
            || price > DealMoney
            || lot.Exists(ContrabandHelper.IsFlaggableItem)
            || price > worth * Cheap
            || lot.Where(WouldSell).Sum(Worth) * 2 < worth
        )
            return false;
        game.OpenTablet();
        game.Step();
        if (game.Tablet.secondaryButton is not { Interactable: true } wholesale)
            return false;
        var cash = game.Cash;
        game.Click(wholesale);
        game.Step(2);
        HearOut();
        player.Note(
            $"bought the lot, {Names(lot)}, from {client.displayName} for {cash - game.Cash} ({worth} of worth)"
        );
        return true;
    }

    private static long Price(List<GameItem> goods) =>
        goods.Sum(good => (long)NegociationUIManager.GetFinalOfferValue(good));

    private static string Intent(StoreClient client) =>
        client.clientIntent switch
        {
            ClientIntent.SELL => "sell",
            ClientIntent.BUY => "buy",
            ClientIntent.SELLNBUY => "sell and buy",
            _ => "talk",
        };

    private static string Names(List<GameItem> goods) => string.Join(", ", goods.Select(good => good.identifier));

    private bool IsCheap(List<GameItem> goods)
    {
        var price = Price(goods);
        return price <= DealMoney && (price <= goods.Sum(Worth) * Cheap || goods.TrueForAll(IsForTheCartel));
    }

    private void SellTo(StoreClient client)
    {
        // As much as the client's purse will stretch to.
        long budget = client.GetBudget();
        var sellable = game
            .MainStock.childItems.Concat(game.Showcase.childItems)
            .Where(item =>
                GeneralHelper.IsItemOwned(item)
                && !IsOfTheTrade(item)
                && !IsForTheCartel(item)
                && NegociationUIManager.GetRefusalLabel(client, item) == ""
                && GraphUtils.FindAllChildrenType<GameItem>(item).Count == 0
                // Free goods, such as the news, are not worth the client's time.
                && Offer(item) > 0
            )
            .ToList();
        // With the landlord still to come and the rent not in the till, what it lacks is raised at whatever this
        // buyer pays, and no more than that.
        var chosen = RentShortfall is > 0 and var shortfall
            ? Covering(
                [.. sellable.Where(item => !client.useClientBudget || MarkedUp(item) <= budget)],
                shortfall * 4 / 3
            )
            : sellable.Where(item => Offer(item) >= Estimate(item) * FairShare).Take(GoodsABuyer);
        var wanted = chosen
            .Where(item => !client.useClientBudget || (budget -= MarkedUp(item)) >= 0)
            .ToList()
            .TakeWhile(LayOut)
            .ToList();
        if (wanted.Count == 0)
            return;
        game.OpenTablet();
        game.Step();
        if (RentShortfall == 0 && random.Next(3) == 0)
            TryBargain(BargainType.Markup);
        // Short of the price, the tablet offers to let the goods go for what the client has; this keeper takes back
        // the last goods instead, until the price is within the purse.
        while (client.useClientBudget && wanted.Count > 1 && wanted.Sum(Offer) > client.GetBudget())
        {
            var last = wanted[^1];
            if (!PutBack(last))
                break;
            wanted.Remove(last);
        }
        game.OpenTablet();
        game.Step();
        var price = wanted.Sum(NegociationUIManager.GetFinalOfferValue);
        if (client.useClientBudget && price > client.GetBudget())
            player.Note($"{client.displayName} cannot pay {price} for {Names(wanted)}");
        else if (game.Tablet.primaryButton is { Interactable: true } sell)
        {
            var cash = game.Cash;
            game.Click(sell);
            game.Step(2);
            HearOut();
            player.Note($"sold {Names(wanted)} to {client.displayName} for {game.Cash - cash}");
        }
        // Whatever did not sell goes back to the shelf.
        foreach (var left in game.BackCounter.childItems.Where(GeneralHelper.IsItemOwned).ToList())
            if (!PutBack(left))
                player.Note($"leaves {left.identifier} on the counter: the stock has no room for it");
    }

    /// <summary>Sends a good of the store's from the back counter home with a quick-move click, first shutting the tablet when it lies over the good.</summary>
    /// <returns>Whether it lies in the stock now.</returns>
    private bool PutBack(GameItem good)
    {
        if (!game.CanClick(GameSession.PictureOf(good)))
            CloseTablet();
        QuickMove(good);
        return good.parentInventory == game.MainStock;
    }

    /// <summary>Shuts the tablet with its own close button.</summary>
    private void CloseTablet()
    {
        if (game.Tablet is not { IsOpen: true, frame: { } frame })
            return;
        game.Click(frame.closeButton);
        game.Step();
    }

    /// <summary>Drags a good to the back counter, first shutting the tablet when it lies over the good.</summary>
    private bool LayOut(GameItem good)
    {
        if (!game.CanClick(GameSession.PictureOf(good)))
            CloseTablet();
        return game.TryLayOut(good);
    }

    private void TryBargain(BargainType kind)
    {
        if (game.Tablet.frame?.bargainButton is not { } button || !game.CanClick(button))
            return;
        game.OpenBargains();
        var group = BargainUIManager.Instance.groups.Find(group => group.type == kind);
        if (group is null)
            return;
        // The panel shows each ask's chance of sending the client off; the keeper asks the most it can without that.
        var panel = BargainUIManager.Instance;
        var safe = group
            .percents.Index()
            .Where(pair => panel.GetBargainLeaveChance(kind, pair.Item) == 0)
            .Select(pair => group.buttons[pair.Index])
            .ToList();
        if (safe.Count == 0)
            return;
        var key = safe[^1];
        if (game.CanClick(key))
        {
            game.Click(key);
            game.Step(2);
            HearOut();
        }
    }

    private void SeeOff(StoreClient client)
    {
        for (var tries = 0; tries < 3 && game.Store.CurrentClient == client && !player.IsOver; tries++)
        {
            CloseTablet();
            // The dismiss button does nothing for one who will not be sent away; they go once they have had their say.
            if (client.dismissable)
                game.Dismiss();
            HearOut();
        }
        if (!player.IsOver && game.Store.CurrentClient == client)
            throw new DriverException($"{client.displayName} cannot be sent away.");
        game.WaitUntil(() => player.IsOver || game.Store.lockNextBellFlag == 0, Patience, "the bell to free up");
    }

    private void CloseShutter()
    {
        CloseTablet();
        game.CloseShutter();
        if (game.Store.storeState == PlayerStore.StoreState.OPEN)
            throw new DriverException("The shutter did not come down.");
    }
}
