namespace Norvane.Tools;

// Dealing on the tablet, with the mouse.
public partial class GameSession
{
    public NegociationUIManager Tablet => NegociationUIManager.Instance;

    /// <summary>A lower-level client who wants one type of goods, and has exactly this much to spend.</summary>
    public static StoreClient Buyer(string wants = TypeHelper.FOOD, int? budget = null)
    {
        var buyer = Trader("What have you got?", _ => { }).ToBuy(wants);
        if (budget is { } credits)
            buyer.SetClientBudget(credits);
        return buyer.Complete();
    }

    /// <summary>A lower-level client who lays these goods on the front counter.</summary>
    public static StoreClient Seller(params string[] goods) =>
        Trader("Fell off a hauler. Twice.", _ =>
                Array.ForEach(goods, good => PlayerStore.Instance.AddDirectSellingItemToTable(good))
            )
            .ToSell()
            .Complete();

    public static StoreClient Barterer(BarterOffer offer) =>
        Trader("No credits. Swap?", _ => offer.InstanciateOffer())
            .With(client => client.SetBarterOffer(offer))
            .Complete();

    public static StoreClient GunBuyer(GunOrderData order) =>
        Trader(order.dialogText, _ => { })
            .With(client => (client.clientIntent, client.gunOrderData) = (ClientIntent.GUNSMITH, order))
            .Complete();

    /// <summary>Serves the client and hears them out.</summary>
    public StoreClient Meet(StoreClient client)
    {
        Serve(client);
        HearOut();
        return client;
    }

    public void HearOut() => HurryUntil(() => Conversation.GetCurrentDialog() is null);

    public void OpenTablet()
    {
        if (!Tablet.IsOpen)
            Click("Store fixtures/Trade tablet");
    }

    /// <summary>Drags goods to free places on the back counter, and has the tablet show them.</summary>
    public void LayOut(params IEnumerable<GameItem> goods)
    {
        foreach (var good in goods.ToList())
            if (!TryLayOut(good))
                throw new DriverException($"'{good.identifier}' did not reach the back counter.");
        OpenTablet();
        Step();
    }

    /// <summary>Drags the good to a free place on the back counter.</summary>
    /// <returns>Whether it lies there now, which it does not when the counter is full.</returns>
    public bool TryLayOut(GameItem good)
    {
        Drag(((GameItemElement)good).background, FreePlaceFor(good));
        return good.parentInventory == BackCounter;
    }

    /// <summary>Sells the goods, for whatever the client has left if that is less than their price.</summary>
    public void Sell(params IEnumerable<GameItem> goods)
    {
        LayOut(goods);
        PressDeal();
        if (Tablet.frame!.confirmRoot.ActiveSelf)
            Click("Yes");
    }

    public void Buy(params IEnumerable<GameItem> goods)
    {
        LayOut(goods);
        PressDeal();
    }

    /// <summary>Presses the tablet's first button, whatever it says.</summary>
    public void PressDeal() => Click(Tablet.primaryButton ?? throw new DriverException("The tablet offers no deal."));

    public void OpenBargains()
    {
        OpenTablet();
        if (!BargainUIManager.Instance.IsOpen)
            Click(Tablet.frame!.bargainButton);
    }

    /// <summary>Presses a button of the bargain panel. Blackmail and threats need no percentage.</summary>
    public void Bargain(BargainType kind, int percent = BargainUIManager.BLACKMAIL_PERCENT)
    {
        OpenBargains();
        Click(BargainKey(kind, percent));
    }

    public TabletButton BargainKey(BargainType kind, int percent = BargainUIManager.BLACKMAIL_PERCENT)
    {
        var group = BargainUIManager.Instance.groups.Single(group => group.type == kind);
        return group.buttons[group.percents.IndexOf(percent)];
    }

    /// <summary>The item's name in the tablet's list.</summary>
    public Node RowOf(GameItem item) =>
        FindAll(item.GetDisplayName()).First(name => name.IsWithin(Tablet.frame!.content));

    private static StoreClient Trader(string line, Action<StoreClient> layOut) =>
        Visitor(line)
            .OfFaction(StoreClient.FACTION_LOWER)
            .With(client =>
            {
                client.mainDialogue.isMainDialog = true;
                client.mainDialogue.Doing(() => layOut(client)).Doing(client.OnIntroduced);
            });

    // From the right, because the bargain panel slides out over the left.
    private Vector2 FreePlaceFor(GameItem good)
    {
        var size = ((GameItemElement)good).background.Node.ScreenRect();
        var end = Stockroom.At(BackCounter, NorvaneEntry.COUNTER_WIDTH, rows: 0);
        var taken = BackCounter.childItems.Cast<GameItemElement>().Select(item => item.background.Node.ScreenRect().X);
        return new Vector2(taken.Append(end.X).Min() - size.Width / 2, end.Y - size.Height / 2);
    }
}
