namespace Norvane.Clients;

/// <summary>
/// One visit to the store: who comes, what for, and what they say. Kinds of clients are not subclasses but factories
/// that fill one of these in and end with <see cref="CompleteClientCreation"/>. Only the identifier is ever saved.
/// </summary>
public partial class StoreClient
{
    public const string FACTION_LOWER = "FACTION_LOWER_LEVEL";
    public const string FACTION_UPPER = "FACTION_UPPER_LEVEL";
    public const string FACTION_MIDDLE = "FACTION_MIDDLE";
    public const string FACTION_SECURITY = "FACTION_SECURITY";
    public const string FACTION_CRIME = "FACTION_BLACK_MARKET";
    public const string FACTION_TOURIST = "FACTION_TOURIST";
    public const string FACTION_REVOLUTION = "FACTION_REVOLUTION";
    public const string FACTION_CHURCH = "FACTION_CHURCH";
    public const string FACTION_CARTEL = "FACTION_CARTEL";

    public string displayName = "DEFAULT DISPLAY NAME";
    public string identifier = "NO_ID";
    public string? sourceModId;
    public string clientFaction = "NONE";
    public ClientIntent clientIntent;

    /// <summary>Roles, as <see cref="StoreClientFactionSetup"/> names them.</summary>
    public List<string> tag = [];

    /// <summary>The portrait. While it is empty, <see cref="GetSprite"/> picks one of <see cref="possibleSprites"/>.</summary>
    public string spriteName = "";
    public List<string> possibleSprites = [];
    public string bubbleColor = "DEFAULT";

    /// <summary>Days before the same identifier may be drawn again.</summary>
    public int cooldown = 1;
    public bool cooldownStartsOnArrival;

    /// <summary>The sign, permit or lamp in the display case that drew the client.</summary>
    public string? attractedItemId;

    /// <summary>The kind of goods in the display case that drew the client.</summary>
    public string? attractedType;

    /// <summary>The station event that sent the client.</summary>
    public string? eventSourceId;

    public bool isAug;

    /// <summary>From 1 to 4: the higher, the worse the disguise.</summary>
    public int augTier;
    public bool isAugScanned;
    public AugIdleTell augIdleTell;

    public BarterOffer? barterOffer;
    public ProcurementData? procurementData;
    public GunOrderData? gunOrderData;
    public Hireling? hirelingData;

    public void AddTag(string tag) => this.tag.Add(tag);

    public bool IsTag(string tag) => this.tag.Contains(tag);

    public bool IsFaction(string? faction) => clientFaction == faction;

    public bool IsClientValid() => clientIntent != ClientIntent.UNDEFINED;

    public bool IsClientBuying() => clientIntent is ClientIntent.BUY or ClientIntent.SELLNBUY;

    public bool IsClientSelling() => clientIntent is ClientIntent.SELL or ClientIntent.SELLNBUY;

    public string GetSprite()
    {
        if (!string.IsNullOrEmpty(spriteName))
            return spriteName;
        return possibleSprites.Count == 0
            ? SpriteDict.DefaultKey
            : spriteName = ClientSpriteVariety.Pick(possibleSprites);
    }

    public void SetBarterOffer(BarterOffer barterOffer)
    {
        this.barterOffer = barterOffer;
        barterOffer.ownerClient = this;
        clientIntent = ClientIntent.BARTER;
    }

    /// <summary>The last step of every factory.</summary>
    /// <param name="IgnoreExposeFunc">Keeps the factory's own <see cref="canClientExposeFeature"/>.</param>
    public void CompleteClientCreation(bool IgnoreExposeFunc = false)
    {
        onItemAddedToWeighted += RemarkOnLuxury;

        // As the line starts, not as it ends: by then the conversation is over and nothing could be joined to it.
        if ((acceptDealDialogueLastLine ?? acceptDealDialogue) is { } accepting)
            accepting.startAction += () => OnDealAccepted(accepting);

        if (isWanted)
            mainDialogue.endActionDelay = 0;
        if (!IgnoreExposeFunc)
            canClientExposeFeature = ClientCanExposeFunc.CapacityOf(this);
        DecideOnContraband();
    }
}
