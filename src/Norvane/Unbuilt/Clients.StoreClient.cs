/*
 * Describes one visitor to the store: identity, faction, trade rules, linked offers and dialogues,
 * and callbacks for item and visit events. The state is mostly public fields that the creating
 * code fills in after construction, so order matters: set them before the client is put to use.
 * GetSprite, IsTag and IsFaction answer from those fields, while the buying, budget and reporting
 * queries return fixed answers.
 */
namespace Norvane.Clients;

public partial class StoreClient
{
    public bool chargesContrabandMarkup;

    public ClientIntent clientIntent;

    public int perfumeInfluence;

    public int buyPriceModifier;

    public string clientFaction = "";

    /// <summary>
    /// Null until assigned, unlike tags, so check it before looping.
    /// </summary>
    public List<string>? clientItemFeatureBuying;

    /// <summary>
    /// Null while nobody listens, so invoke it with a null check. Assigning with = drops earlier
    /// handlers; += keeps them.
    /// </summary>
    public Action<GameItem>? onItemAddedToClient;

    public Action<GameItem>? OnItemAddedToShowcase;

    public Action<GameItem>? onItemAddedToWeighted;

    public Action<GameItem>? onItemRemovedToWeighted;

    public Action<GameItem>? onItemAddedToCounters;

    public Action<GameItem>? onItemRemovedToCounters;

    public string displayName = "";
    public string realName = "";
    public string? spriteName;
    public string? sourceModId;
    public bool isSecurity;
    public List<string> tags = [];

    /// <summary>
    /// Falls back only on null; an empty sprite name is returned as it is.
    /// </summary>
    public string GetSprite() => spriteName ?? "default";

    /// <summary>
    /// Matches the whole string with case, by scanning the list, which may hold the same tag twice.
    /// </summary>
    public bool IsTag(string tag) => tags.Contains(tag);

    public bool isAug;

    public bool isWanted;

    public bool isStealthWanted;

    public bool isRequireVariety;

    public bool noAcceptingContraband;

    public bool acceptRetailMarkup;

    public bool isBusinessComplete;

    public bool isMainDialogueStarted;

    public bool useClientBudget;

    public bool isRegularSellDisable;

    public bool acceptDealDialoguePlayed;

    public bool isOfferWholesale;

    public bool reportImprovesFaction;

    public bool reportDegradesFaction;

    public bool IsPersonalConsumption;

    public bool IsClientAddict;

    public bool CanReturn;

    public bool CanReturnAsBuyer;

    public bool alwaysFeedback;

    public bool reported;

    public bool arrestable;

    /// <summary>
    /// False for each item, so callers take their path for a client who is not buying.
    /// </summary>
    public bool IsClientBuyingThisItem(GameItem item) => false;

    public bool IsItemInVarietyList(GameItem item) => false;

    public bool CanClientExposeAnyFeature(GameItem item) => false;

    public bool CanClientExposeAnyFeatureDeep(GameItem item) => false;

    public bool HasBudgetLeftToBuy(GameItem item) => false;

    public void OnItemPlaced(GameItem item) { }

    public void TrackItemVariety(GameItem item) { }

    public void InspectItemDeep(GameItem item) { }

    public string identifier = "";

    /// <summary>
    /// The one flag here that starts true; a client who must not be sent away has to have it
    /// cleared.
    /// </summary>
    public bool dismissable = true;

    public string? wantedPosterId;

    public int wholesaleDiscount;

    public int reportReward;

    public int reputationPenalty;

    public BarterOffer? barterOffer;

    public ProcurementData? procurementData;

    public Dialogue? placeRightItemWhenSellingToDialogue;

    public Dialogue? placedWrongItemWhenSellingToDialogue;

    public Dialogue? acceptDealDialogue;

    public Action? OnDismiss;

    public Action? onReportAction;

    public Action? onCaptureAction;

    /// <summary>
    /// Null when nothing intercepts, so the caller must check before calling and decide what
    /// applies without an answer.
    /// </summary>
    public Func<bool>? tryInterceptDismiss;

    public Func<bool>? tryInterceptReport;

    /// <summary>
    /// Returns a new empty list each time, so callers can loop without a null check, and adding to
    /// it does not affect the client.
    /// </summary>
    public List<GameItem> GetInspectableChildren(GameItem item) => [];

    /// <summary>
    /// Reads 0 for each client, in line with HasBudgetLeftToBuy, which is false for each item.
    /// </summary>
    public int GetBudget() => 0;

    public void ModBudget(int budgetMod) { }

    public void OverrideBudget(int budget) { }

    public void OnItemBought(GameItem item, int cost) { }

    public void OnItemSold(GameItem item, int soldAmount) { }

    public void OnDealAccepted(Dialogue? hostLine) { }

    public void CompleteBusiness() { }

    public bool CanReport() => false;

    public bool IsSellingContraband() => false;

    public bool IsSellingStolen() => false;

    /// <summary>
    /// A factor of 1 leaves the amount it multiplies unchanged, in both directions of trade.
    /// </summary>
    public double GetTradeRepMultiplier(bool isPlayerSold) => 1;

    public bool isLazyInspector;

    public bool isNoContributeToEvidence;

    /// <summary>
    /// A client has a single faction at a time, compared exactly and with case.
    /// </summary>
    public bool IsFaction(string faction) => clientFaction == faction;
}
