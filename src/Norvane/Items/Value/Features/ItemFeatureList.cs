/*
 * Holds what the feature factories have in common: the category keys, the tables that look
 * features and category names up, and the two builders that undisputed features pass through.
 * Plain fills in a feature whose public and actual sides agree, and Market adds the localized text
 * and the market stage to it. SpecialFeature stores factories, not features, so each lookup must
 * be followed by a call, and that call reads the store's current numbers. The store's and client's
 * features are built on Market, whereas the label features set up their own conditions instead.
 */
namespace Norvane.Items;

/// <summary>The standard features. A factory makes a fresh one, with the run's numbers as they stand at that moment.</summary>
public static partial class ItemFeatureList
{
    /// <summary>
    /// These keys are compared as plain text, so each must stay unique. CategoryNames maps them to
    /// words a player can read.
    /// </summary>
    public const string CATEGORY_FREE = "CATEGORY_FREE";
    public const string CATEGORY_OPEN_BOX = "CATEGORY_OPEN_BOX";
    public const string CATEGORY_RUSTED = "CATEGORY_RUSTED";
    public const string CATEGORY_EXPIRED = "CATEGORY_EXPIRED";
    public const string CATEGORY_DENTED = "CATEGORY_DENTED";
    public const string CATEGORY_INGOT_PURITY = "CATEGORY_INGOT_PURITY";
    public const string CATEGORY_WATER_PURITY = "CATEGORY_WATER_PURITY";
    public const string CATEGORY_FRESHNESS = "CATEGORY_FRESHNESS";
    public const string CATEGORY_GENUINE_CIGARETTE = "CATEGORY_GENUINE_CIGARETTE";
    public const string CATEGORY_GENUINE_STAMP = "CATEGORY_GENUINE_STAMP";
    /// <summary>
    /// Doubles as the identifier of the features InjectorFeature makes, whatever their claim and
    /// truth. The equipment condition and wine quality keys are used in the same way.
    /// </summary>
    public const string CATEGORY_GENUINE_INJECTOR = "CATEGORY_GENUINE_INJECTOR";
    public const string CATEGORY_MODULE_STUCK = "CATEGORY_MODULE_STUCK";
    public const string CATEGORY_EQUIPMENT_CONDITION = "CATEGORY_EQUIPMENT_CONDITION";
    public const string CATEGORY_REPLICA = "CATEGORY_REPLICA";
    public const string CATEGORY_CHEMICAL_PURITY = "CATEGORY_CHEMICAL_PURITY";
    public const string CATEGORY_WINE_QUALITY = "CATEGORY_WINE_QUALITY";
    public const string CATEGORY_SHABBY = "CATEGORY_SHABBY";
    public const string CATEGORY_SECOND_HAND = "CATEGORY_SECOND_HAND";

    /// <summary>The features that a client's blueprint may name, to be put on all goods on the back counter.</summary>
    public static readonly OrderedDictionary<string, Func<ItemFeature>> SpecialFeature = new()
    {
        ["discountedBuy"] = DiscountedBuy,
        ["merchantDiscountBuy"] = MerchantDiscountBuy,
        ["discountedBuy20"] = DiscountedBuy20,
        ["discountedBuy30"] = DiscountedBuy30,
        ["discountedBuy25"] = DiscountedBuy25,
        ["discountedBuy50"] = DiscountedBuy50,
        ["discountedBuy100"] = DiscountedBuy100,
        ["discountedBuy200"] = DiscountedBuy200,
        ["discountedBuy400"] = DiscountedBuy400,
        ["premiumBuy"] = PremiumBuy,
        ["premiumBuy15"] = PremiumBuy15,
        ["premiumBuyHypertech"] = PremiumBuyHypertech,
        ["retailMarkupBuy"] = RetailMarkupBuy,
        ["discountedLowContraband"] = DiscountedLowContraband,
        ["discountedMidContraband"] = DiscountedMidContraband,
        ["discountedHighContraband"] = DiscountedHighContraband,
        ["discountedCriticalContraband"] = DiscountedCriticalContraband,
        ["bribeDonation"] = Donation,
    };

    /// <summary>
    /// Filled on first read, so no text is looked up while the class is being initialized, and then
    /// kept: the names stay in the language of that first read. Callers share this one dictionary,
    /// so a change made by one is seen by the others. Some categories, such as CATEGORY_REPLICA,
    /// have no entry, and indexing with them throws KeyNotFoundException; use TryGetValue when the
    /// category isn't known beforehand.
    /// </summary>
    public static Dictionary<string, string> CategoryNames =>
        field ??= new()
        {
            [CATEGORY_OPEN_BOX] = LocHelper.GetLocalizedMechanic("item_feature_category_open_box"),
            [CATEGORY_RUSTED] = LocHelper.GetLocalizedMechanic("item_feature_category_rusted"),
            [CATEGORY_EXPIRED] = LocHelper.GetLocalizedMechanic("item_feature_category_expired"),
            [CATEGORY_DENTED] = LocHelper.GetLocalizedMechanic("item_feature_category_dented"),
            [CATEGORY_INGOT_PURITY] = LocHelper.GetLocalizedMechanic("item_feature_category_ingot_purity"),
            [CATEGORY_WATER_PURITY] = LocHelper.GetLocalizedMechanic("item_feature_category_water_purity"),
            [CATEGORY_FRESHNESS] = LocHelper.GetLocalizedMechanic("item_feature_category_freshness"),
            [CATEGORY_GENUINE_CIGARETTE] = LocHelper.GetLocalizedMechanic("item_feature_category_cigarette"),
            [CATEGORY_GENUINE_STAMP] = LocHelper.GetLocalizedMechanic("item_feature_category_stamp"),
            [CATEGORY_GENUINE_INJECTOR] = LocHelper.GetLocalizedMechanic("item_feature_category_injector"),
            [CATEGORY_MODULE_STUCK] = LocHelper.GetLocalizedMechanic("item_feature_category_module_stuck"),
            [CATEGORY_FREE] = LocHelper.GetLocalizedMechanic("item_feature_category_free"),
            [CATEGORY_CHEMICAL_PURITY] = LocHelper.GetLocalizedMechanic("item_feature_category_chemical_purity"),
            [CATEGORY_SHABBY] = LocHelper.GetLocalizedMechanic("item_feature_category_shabby"),
            [CATEGORY_SECOND_HAND] = LocHelper.GetLocalizedMechanic("mech_condition_second_hand"),
        };

    /// <summary>
    /// Passing no category makes the identifier serve as both, so slot 2 gives "module_2" twice and
    /// each slot is a category of its own. The display name is shown as given, not looked up as a
    /// text key. No stage is set here, unlike in Market, and the type Normale keeps the feature on
    /// the item when an offer ends and away from its contents.
    /// </summary>
    public static ItemFeature CreateModuleFeature(string displayName, int slot, int valueMod) =>
        Plain(FeatureType.Normale, "module_" + slot, displayName, valueMod, category: null);

    /// <summary>A change to the market price that nobody disputes.</summary>
    private static ItemFeature Market(
        FeatureType type,
        string identifier,
        string textKey,
        int percent,
        string? category = null
    ) =>
        Plain(type, identifier, LocHelper.GetLocalizedMechanic(textKey), percent, category)
            .SetValueStage(ValueStage.Market);

    /// <summary>
    /// The match flag is true because both displays get the same text, leaving nothing for the
    /// player to expose. A missing category falls back to the identifier: Discount ends up with
    /// "discount" for both, while the contraband tiers keep separate identifiers under one shared
    /// category. Code that removes features by category relies on this fallback.
    /// </summary>
    private static ItemFeature Plain(FeatureType type, string identifier, string text, int percent, string? category) =>
        new ItemFeature(type)
        {
            identifier = identifier,
            category = category ?? identifier,
            isFeatureMatch = true,
        }
            .SetPublicDisplay(text)
            .SetActualDisplay(text)
            .SetPreExposedValueMod(percent);
}
