namespace Norvane.Clients;

// The verbs that the catalogues are written in. Each hands the client back, so that a factory is one expression:
// StoreClient.Create("miner", "name_miner", portrait).As(InitWorker).ToSell().Saying(lines).Complete()
public partial class StoreClient
{
    /// <summary>A client who only talks, until told otherwise.</summary>
    public static StoreClient Create(string identifier, string nameKey, string portrait) =>
        new()
        {
            identifier = identifier,
            displayName = LocHelper.GetLocalizedClientName(nameKey),
            spriteName = portrait,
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

    public StoreClient WithBudget(int budget) => With(_ => SetBudget(budget));

    public StoreClient WithCooldown(int days) => With(_ => cooldown = days);

    public StoreClient Saying(Dialogue lines) => With(_ => mainDialogue = lines);

    /// <summary>For lines that quote the budget or act on the client.</summary>
    public StoreClient Saying(Func<StoreClient, Dialogue> lines) => Saying(lines(this));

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
