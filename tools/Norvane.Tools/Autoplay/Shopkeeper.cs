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
        var quietSince = Time.Elapsed;
        game.WaitUntil(
            () =>
            {
                if (Talk())
                    quietSince = Time.Elapsed;
                return player.IsOver || Time.Elapsed - quietSince > Lull;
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

    /// <summary>What the shop works with rather than sells: its signs and its machines.</summary>
    private static bool IsOfTheTrade(GameItem item) =>
        IsSign(item) || item.IsGameItemType(TypeHelper.MACHINE) || item.IsTag(MachineHelper.MACHINE_RECHARGABLE_TAG);

    private static long Offer(GameItem good) => NegociationUIManager.GetFinalOfferValue(good);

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

    /// <summary>Shuts the tablet with its own close button.</summary>
    private void CloseTablet()
    {
        if (game.Tablet is not { IsOpen: true, frame: { } frame })
            return;
        game.Click(frame.closeButton);
        game.Step();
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
