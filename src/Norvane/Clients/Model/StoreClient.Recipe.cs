namespace Norvane.Clients;

// The verbs that the catalogues are written in. Each hands the client back, so that a factory is one expression:
// StoreClient.Create("miner", "name_miner", portrait).As(InitWorker).ToSell().Saying(lines).Complete()
public partial class StoreClient
{
    /// <summary>A client who only talks, until told otherwise.</summary>
    public static StoreClient Create(string identifier, string nameKey, string portrait) =>
        Known(identifier, LocHelper.GetLocalizedClientName(nameKey), portrait);

    /// <summary>The same, for someone whose name is not in the table.</summary>
    public static StoreClient Known(string identifier, string name, string? portrait = null) =>
        new()
        {
            identifier = identifier,
            displayName = name,
            spriteName = portrait ?? "",
            clientIntent = ClientIntent.DIALOGUE,
        };

    /// <summary>Anything that has no verb of its own.</summary>
    public StoreClient With(Action<StoreClient> setUp)
    {
        setUp(this);
        return this;
    }

    /// <summary>Takes a role from <see cref="StoreClientFactionSetup"/>, and with it a faction.</summary>
    public StoreClient As(Action<StoreClient> role) => With(role);

    public StoreClient OfFaction(string faction) => With(_ => clientFaction = faction);

    public StoreClient ComingFor(ClientIntent intent) => With(_ => clientIntent = intent);

    public StoreClient ToSell() => ComingFor(ClientIntent.SELL);

    public StoreClient ToBuy(params string[] tags) =>
        ComingFor(ClientIntent.BUY).With(_ => clientBuyingTagList.AddRange(tags));

    /// <summary>Sells their own goods, and buys these.</summary>
    public StoreClient ToSellAndBuy(params string[] tags) => ToBuy(tags).ComingFor(ClientIntent.SELLNBUY);

    /// <summary>Buys these very items, besides any tags.</summary>
    public StoreClient Wanting(params string[] identifiers) => With(_ => clientBuyingIdList.AddRange(identifiers));

    /// <summary>Offers all their goods as one batch, this many percent cheaper.</summary>
    public StoreClient Wholesale(int discount) => With(_ => SetWholesale(discount));

    public StoreClient OneOfEach() => With(_ => SetVariety());

    /// <summary>Every good on the back counter carries this feature while the client is served.</summary>
    public StoreClient PricingWith(string featureId) => With(_ => clientItemFeatureBuying.Add(featureId));

    /// <summary>Reacts to each good, whoever's it is, that is put on the back counter.</summary>
    public StoreClient OnScale(Action<GameItem> reaction) => With(_ => onItemAddedToWeighted += reaction);

    public StoreClient Undismissable() => With(_ => dismissable = false);

    public StoreClient Unarrestable() => With(_ => arrestable = false);

    public StoreClient Unshootable() => With(_ => nonShootable = true);

    public StoreClient WithoutBargaining() => With(_ => isBargainAvailable = false);

    public StoreClient WithBudget(int budget) => With(_ => SetBudget(budget));

    /// <param name="conversion">The percentage of what the player pays them that they will spend again.</param>
    public StoreClient WithBudget(int budget, int conversion) => With(_ => SetBudget(budget, conversion));

    public StoreClient WithCooldown(int days) => With(_ => cooldown = days);

    public StoreClient Saying(Dialogue lines) => With(_ => mainDialogue = lines);

    /// <summary>For lines that quote the budget or act on the client.</summary>
    public StoreClient Saying(Func<StoreClient, Dialogue> lines) => Saying(lines(this));

    /// <summary>What they say when a deal is struck.</summary>
    public StoreClient Accepting(Dialogue lines) => With(_ => acceptDealDialogue = lines);

    /// <summary>What they say when their business is done. It is up to these lines to send them off.</summary>
    public StoreClient Parting(Dialogue lines) => With(_ => allDoneDialogue = lines);

    /// <summary>What is said when security comes for them. The officers take them away after the last line.</summary>
    public StoreClient WhenArrested(Dialogue lines) =>
        With(_ => customOnArrestDialogue = lines.Doing(() => StoreUIManager.Instance.OnArrestDialoguePlayed()));

    public StoreClient WithBubble(string skin) => With(_ => bubbleColor = skin);

    /// <summary>Ends an officer's factory, by itself or after one of the other two endings.</summary>
    public StoreClient OnDuty() => With(_ => CompleteSecClient());

    /// <summary>Ends a factory, giving the client the stock lines for whichever deal lines it has not set itself.</summary>
    public StoreClient Complete(bool keepExposeFunc = false)
    {
        var (accepting, leaving) = (acceptDealDialogue, allDoneDialogue);
        AddBasicDialog();
        acceptDealDialogue = accepting ?? acceptDealDialogue;
        allDoneDialogue = leaving ?? allDoneDialogue;
        return CompleteWithoutStockLines(keepExposeFunc);
    }

    public StoreClient CompleteWithoutStockLines(bool keepExposeFunc = false) =>
        With(_ => CompleteClientCreation(keepExposeFunc));
}
