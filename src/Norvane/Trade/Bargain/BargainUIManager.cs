/*
 * Keeps the record of what has been tried on the client at the counter, and answers which bargains
 * are still open. There is no event for a change of client: the Tried and Client properties call
 * Refresh before they answer, and Refresh wipes the record when the client differs. The offer
 * flags and the Can methods read through those two, so they cannot answer for the previous client.
 * CanOffer and IsOffered map a bargain type onto these answers for the panel.
 */
namespace Norvane.Trade;

/// <summary>Haggling with the client at the counter. Each kind can be tried once a visit, and none of it is saved.</summary>
public sealed partial class BargainUIManager : SceneService<BargainUIManager>
{
    private StoreClient? trackedClient;
    /// <summary>
    /// The client's own multiplier as it stood when Refresh first saw them; 1 when nobody is there.
    /// </summary>
    private double baseTradeRepMultiplier = 1;
    private Haggling tried;

    public bool DiscountOffered => Tried.discountOffered;
    public int DiscountPercent => Tried.discountPercent;
    public bool MarkupOffered => Tried.markupOffered;
    public int MarkupPercent => Tried.markupPercent;
    public bool BuyingMarkupOffered => Tried.buyingMarkupOffered;
    public int BuyingMarkupPercent => Tried.buyingMarkupPercent;
    public bool BuyingDiscountOffered => Tried.buyingDiscountOffered;
    public int BuyingDiscountPercent => Tried.buyingDiscountPercent;
    public bool BlackmailOffered => Tried.blackmailOffered;
    public bool ThreatenOffered => Tried.threatenOffered;

    /// <summary>
    /// Read the record through this rather than through the field, which may still hold the last
    /// client's bargains.
    /// </summary>
    private Haggling Tried
    {
        get
        {
            Refresh();
            return tried;
        }
    }

    private StoreClient? Client
    {
        get
        {
            Refresh();
            return trackedClient;
        }
    }

    /// <summary>The sell side is the player's: the trades in which the client buys.</summary>
    public static bool BargainAffectsSellSide(BargainType type) =>
        type is BargainType.Discount or BargainType.Markup or BargainType.Blackmail or BargainType.Threaten;

    /// <summary>
    /// Blackmail and Threaten are on both sides, so this is not the opposite of
    /// BargainAffectsSellSide.
    /// </summary>
    public static bool BargainAffectsBuySide(BargainType type) =>
        type is BargainType.BuyingMarkup or BargainType.BuyingDiscount or BargainType.Blackmail or BargainType.Threaten;

    /// <summary>
    /// True for Markup, BuyingDiscount, Blackmail and Threaten; false for Discount and
    /// BuyingMarkup.
    /// </summary>
    public static bool BargainUsesRoll(BargainType type) =>
        BargainCanLeave(type) || type is BargainType.Blackmail or BargainType.Threaten;

    public static bool BargainCanLeave(BargainType type) => type is BargainType.Markup or BargainType.BuyingDiscount;

    public static StoreClient? GetClient() => PlayerStore.Instance.CurrentClient;

    /// <summary>Starts afresh if somebody else stands at the counter now.</summary>
    public void Refresh()
    {
        var client = GetClient();
        // Also true when there was nobody and still is nobody, so repeated calls cost little and
        // leave the record alone.
        if (client == trackedClient)
            return;

        trackedClient = client;
        // Read before the overrides are cleared, so the base is the value the client arrived with.
        baseTradeRepMultiplier = client?.tradeReputationMultiplier ?? 1;
        client?.ClearTradeRepMultiplierOverrides();
        // The default has every flag false and every percentage 0, so nothing counts as tried.
        tried = default;
        ClearRepPreview();
    }

    public bool IsCriminal() => Client?.IsWanted() == true;

    /// <summary>
    /// The pattern fails for no client, a null id and an empty id alike.
    /// </summary>
    public bool IsEventCustomer() => Client is { eventSourceId.Length: > 0 };

    /// <summary>A player who has leant on a client cannot go to security about them afterwards.</summary>
    public bool IsCurrentClientCoerced() => BlackmailOffered || ThreatenOffered;

    /// <summary>
    /// Discount and markup shut each other out: once either has been tried, neither can be offered
    /// again this visit.
    /// </summary>
    public bool CanOfferMarkup() => Client?.IsClientBuying() == true && !DiscountOffered && !MarkupOffered;

    /// <summary>
    /// Stricter than a markup: after blackmail or a threat the player may still ask for more, but
    /// can no longer offer a discount.
    /// </summary>
    public bool CanOfferDiscount() => CanOfferMarkup() && !IsCurrentClientCoerced();

    /// <summary>
    /// The same rule for a client who sells: a higher and a lower price are one choice between
    /// them.
    /// </summary>
    public bool CanDemandBuyingDiscount() =>
        Client?.IsClientSelling() == true && !BuyingMarkupOffered && !BuyingDiscountOffered;

    public bool CanOfferBuyingMarkup() => CanDemandBuyingDiscount() && !IsCurrentClientCoerced();

    /// <summary>
    /// Looks only at its own flag, so a client who has been blackmailed can still be threatened,
    /// and the reverse.
    /// </summary>
    public bool CanBlackmail() => CanBeLeantOn() && !BlackmailOffered;

    public bool CanThreatenAug() => CanBeLeantOn() && !ThreatenOffered;

    public bool CanOffer(BargainType type) =>
        type switch
        {
            BargainType.Discount => CanOfferDiscount(),
            BargainType.Markup => CanOfferMarkup(),
            BargainType.BuyingMarkup => CanOfferBuyingMarkup(),
            BargainType.BuyingDiscount => CanDemandBuyingDiscount(),
            BargainType.Blackmail => CanBlackmail(),
            BargainType.Threaten => CanThreatenAug(),
            _ => false,
        };

    /// <summary>
    /// The percentage tells apart buttons of one kind: after a 10 percent discount, only the button
    /// for 10 is marked. Blackmail and Threaten have no percentage and ignore it.
    /// </summary>
    public bool IsOffered(BargainType type, int percent) =>
        type switch
        {
            BargainType.Discount => DiscountOffered && DiscountPercent == percent,
            BargainType.Markup => MarkupOffered && MarkupPercent == percent,
            BargainType.BuyingMarkup => BuyingMarkupOffered && BuyingMarkupPercent == percent,
            BargainType.BuyingDiscount => BuyingDiscountOffered && BuyingDiscountPercent == percent,
            BargainType.Blackmail => BlackmailOffered,
            BargainType.Threaten => ThreatenOffered,
            _ => false,
        };

    /// <summary>
    /// Needs a client who is trading in one direction or the other and is not from security.
    /// </summary>
    private bool CanBeLeantOn() =>
        Client is { isSecurity: false } client && (client.IsClientBuying() || client.IsClientSelling());

    /// <summary>One visit's bargains: "offered" has been tried, "applied" has worked.</summary>
    private record struct Haggling(
        bool discountOffered,
        int discountPercent,
        bool markupOffered,
        int markupPercent,
        bool markupApplied,
        bool buyingMarkupOffered,
        int buyingMarkupPercent,
        bool buyingDiscountOffered,
        int buyingDiscountPercent,
        bool buyingDiscountApplied,
        bool blackmailOffered,
        bool blackmailApplied,
        bool threatenOffered,
        bool threatenApplied
    );
}
