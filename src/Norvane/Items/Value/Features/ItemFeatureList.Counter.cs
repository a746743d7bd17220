/*
 * Builds the price changes that come from the store, its client and the deal rather than from the
 * goods themselves. Each public factory picks an identifier, a text key and a percentage, and a
 * private helper (Buying, Selling, Contraband or Restricted) adds the feature type before Market
 * finishes the feature in the market stage. That type decides how long the feature lasts and
 * whether contents share it: EndsWithTheOffer and IsPassedOn in GameItem both test it. Market
 * percentages are summed, not multiplied, so -25 and +5 make -20, a factor of 0.80.
 */
namespace Norvane.Items;

// What the store's own circumstances add to a purchase or a sale.
public static partial class ItemFeatureList
{
    /// <summary>
    /// GetCurrentValue looks for this identifier before it adds the store's mark-up, so that an
    /// item already carrying the feature isn't marked up twice.
    /// </summary>
    public const string RetailMarkUpId = "retailMarkUp";
    /// <summary>
    /// SpecialFeature spells the same text out as its key for Donation, so a change here must be
    /// made there too.
    /// </summary>
    public const string DonationId = "bribeDonation";
    /// <summary>
    /// Shared by the four contraband tiers, so that EndsWithTheOffer can clear whichever one is
    /// present with a single test.
    /// </summary>
    public const string ContrabandCategory = "contrabandMarkUp";

    // Spelt this way in saved games.
    private const string RestrictedCategory = "restritedMarkUp";

    private static PlayerStore Store => PlayerStore.Instance;

    public static ItemFeature Discount(int mod) => Buying("discount", "item_feature_client_discount", mod);

    public static ItemFeature RetailMarkUp() =>
        Selling(RetailMarkUpId, "item_feature_retail_markup", Store.retailMarkup);

    public static ItemFeature VendingMachineBonus() =>
        Selling("vendingMachineBonus", "item_feature_vending_machine_bonus", +10);

    /// <summary>
    /// With -999 the market factor ends at 0, because ComposeStagedValue clamps it: beside a
    /// mark-up of +20, 1 + (-999 + 20) / 100 gives -8.79, which becomes 0.
    /// </summary>
    public static ItemFeature Donation() => Selling(DonationId, "item_feature_donation", -999);

    public static ItemFeature Pourboire() => Selling("tips", "item_feature_tips", +15);

    /// <summary>
    /// The type Temporary favours neither side of the deal; such a feature is taken off with the
    /// offer and passed on to a container's contents.
    /// </summary>
    public static ItemFeature SupplierDiscount() =>
        Market(FeatureType.Temporary, "supplierDiscount", "item_feature_supplier_discount", -15);

    public static ItemFeature ConfrontSucessDiscount() =>
        Buying("confrontSucessDiscount", "item_feature_good_inspection_discount", -15);

    public static ItemFeature NeuroActivePerfumeSelling() =>
        Selling("neuroActivePerfumeSelling", "item_feature_neuro_active_perfume", +15);

    public static ItemFeature NeuroActivePerfumeBuying() =>
        Buying("neuroActivePerfumeBuying", "item_feature_neuro_active_perfume", -15);

    public static ItemFeature PheromonePerfumeSelling() =>
        Selling("pheromonePerfumeSelling", "item_feature_pheromone_perfume", +25);

    public static ItemFeature PheromonePerfumeBuying() =>
        Buying("pheromonePerfumeBuying", "item_feature_pheromone_perfume", -25);

    /// <summary>
    /// Matches on category, which equals the identifier here because the perfume factories pass no
    /// category. A new perfume feature must have its identifier added to this list, or it stays on
    /// the item.
    /// </summary>
    public static void RemovePerfumeFeatures(GameItem item) =>
        item.itemFeatures.RemoveAll(feature =>
            feature.category
                is "neuroActivePerfumeSelling"
                    or "neuroActivePerfumeBuying"
                    or "pheromonePerfumeSelling"
                    or "pheromonePerfumeBuying"
        );

    public static ItemFeature StolenBonusBuying() => Buying("stolenBonusBuying", "item_feature_five_finger_iv", -25);

    public static ItemFeature StolenBonusBuyingHigh() =>
        Buying("stolenBonusBuyingHigh", "item_feature_five_finger_iii", -20);

    public static ItemFeature StolenBonusBuyingMid() =>
        Buying("stolenBonusBuyingMid", "item_feature_five_finger_ii", -15);

    public static ItemFeature StolenBonusBuyingLow() =>
        Buying("stolenBonusBuyingLow", "item_feature_five_finger_i", -10);

    public static ItemFeature AddictionBuyPenalty() =>
        Buying(
            "addictionBuyPenalty",
            "item_feature_negotiation_penalty_addiction",
            Store.healthData.GetTotalAddictionPenalty()
        );

    /// <summary>
    /// The penalty is negated because it must hurt the player both ways: a total of 10 makes
    /// purchases 10% dearer and sales 10% cheaper.
    /// </summary>
    public static ItemFeature AddictionSellPenalty() =>
        Selling(
            "addictionSellPenalty",
            "item_feature_negotiation_penalty_addiction",
            -Store.healthData.GetTotalAddictionPenalty()
        );

    public static ItemFeature AwfulNegotiatorBuyPenalty() =>
        Buying("awfulNegotiatorBuyPenalty", "item_feature_negotiation_penalty_awful_negotiator", +5);

    public static ItemFeature AwfulNegotiatorSellPenalty() =>
        Selling("awfulNegotiatorSellPenalty", "item_feature_negotiation_penalty_awful_negotiator", -5);

    public static ItemFeature ContrabandLowMarkUp() =>
        Contraband("contrabandLowMarkUp", "item_feature_contraband_low", Store.contrabandMarkupLow);

    public static ItemFeature ContrabandMidMarkUp() =>
        Contraband("contrabandMidMarkUp", "item_feature_contraband_mid", Store.contrabandMarkupMid);

    public static ItemFeature ContrabandHighMarkUp() =>
        Contraband("contrabandHighMarkUp", "item_feature_contraband_high", Store.contrabandMarkupHigh);

    public static ItemFeature ContrabandCriticalMarkUp() =>
        Contraband("contrabandCriticalMarkUp", "item_feature_contraband_critical", Store.contrabandMarkupCritial);

    /// <summary>
    /// Restricted goods earn half the contraband mark-up of the same tier, by whole-number
    /// division: 25 gives 12.
    /// </summary>
    public static ItemFeature RestrictedLowMarkUp() =>
        Restricted("restrictedLowMarkUp", "item_feature_restricted_class_i", Store.contrabandMarkupLow / 2);

    public static ItemFeature RestrictedMidMarkUp() =>
        Restricted("restrictedMidMarkUp", "item_feature_restricted_class_ii", Store.contrabandMarkupMid / 2);

    public static ItemFeature RestrictedHighMarkUp() =>
        Restricted("restrictedHighMarkUp", "item_feature_restricted_class_iii", Store.contrabandMarkupHigh / 2);

    /// <summary>
    /// TemporaryBuying isn't among the types that EndsWithTheOffer clears, so these features
    /// outlast the item's removal from the back counter unless their identifier is named there.
    /// </summary>
    private static ItemFeature Buying(string identifier, string textKey, int percent, string? category = null) =>
        Market(FeatureType.TemporaryBuying, identifier, textKey, percent, category);

    private static ItemFeature Selling(string identifier, string textKey, int percent) =>
        Market(FeatureType.TemporarySelling, identifier, textKey, percent);

    /// <summary>
    /// IsPassedOn doesn't accept the type Special, so contents get nothing from a container's
    /// contraband feature and need one of their own.
    /// </summary>
    private static ItemFeature Contraband(string identifier, string textKey, int percent) =>
        Market(FeatureType.Special, identifier, textKey, percent, ContrabandCategory);

    private static ItemFeature Restricted(string identifier, string textKey, int percent) =>
        Market(FeatureType.Special, identifier, textKey, percent, RestrictedCategory);
}
