/*
 * Makes the discounts and mark-ups that depend on the client being dealt with. Most factories only
 * choose an identifier and a percentage, fixed or taken from the difficulty's rules, and pass them
 * through Off or Premium to Terms, which sets the text and the type ClientTemporary.
 * GameItem.RemoveTemporaryClientFeature removes features by that type. Those that can come to
 * nothing return null, which the caller must check before adding them.
 */
namespace Norvane.Items;

// The terms that one client trades on.
public static partial class ItemFeatureList
{
    /// <summary>
    /// Scales a base mark-up by the difficulty and rounds to a whole percentage: 50 at a multiplier
    /// of 1.5 gives 75.
    /// </summary>
    public static int SupplierMarkup(int basePercent) =>
        Numbers.RoundToInt(Difficulty.RunRules.supplierMarkupMultiplier * basePercent);

    public static ItemFeature DiscountedBuy() => Terms("discountedBuy", "item_feature_clearance_discount", -15);

    /// <summary>
    /// The rule holds a positive number, negated here. The category is "discountedBuy" although the
    /// identifier differs, so a search by that category finds this feature as well.
    /// </summary>
    public static ItemFeature MerchantDiscountBuy() =>
        Terms(
            "merchantDiscountBuy",
            "item_feature_clearance_discount",
            -Difficulty.RunRules.merchantDiscount,
            category: "discountedBuy"
        );

    public static ItemFeature DiscountedBuy20() => Terms("discountedBuy20", "item_feature_clearance_discount", -20);

    public static ItemFeature DiscountedBuy25() => Off("discountedBuy25", percent: 25);

    public static ItemFeature DiscountedBuy30() => Off("discountedBuy30", percent: 30);

    public static ItemFeature DiscountedBuy50() => Off("discountedBuy50", percent: 50);

    public static ItemFeature DiscountedBuy100() => Off("discountedBuy100", percent: 100);

    public static ItemFeature DiscountedBuy200() => Off("discountedBuy200", percent: 200);

    public static ItemFeature DiscountedBuy400() => Off("discountedBuy400", percent: 400);

    /// <summary>
    /// Gives back half of the low contraband mark-up. The division is between integers, so a
    /// mark-up of 25 would give 12; the three below work the same way.
    /// </summary>
    public static ItemFeature DiscountedLowContraband() =>
        Off("discountedLowContraband", Store.contrabandMarkupLow / 2);

    public static ItemFeature DiscountedMidContraband() =>
        Off("discountedMidContraband", Store.contrabandMarkupMid / 2);

    public static ItemFeature DiscountedHighContraband() =>
        Off("discountedHighContraband", Store.contrabandMarkupHigh / 2);

    public static ItemFeature DiscountedCriticalContraband() =>
        Off("discountedCriticalContraband", Store.contrabandMarkupCritial / 2);

    public static ItemFeature DiscountBuy15() => Off("discountBuy15", percent: 15);

    public static ItemFeature DiscountSell50() => Off("discountSell50", percent: 50);

    public static ItemFeature PremiumBuy() => Premium("premiumBuy", SupplierMarkup(50));

    /// <summary>
    /// Takes its percentage straight from the rules, without the multiplier in SupplierMarkup.
    /// </summary>
    public static ItemFeature PremiumBuy15() => Premium("premiumBuy15", Difficulty.RunRules.retiredSupplierMarkup);

    /// <summary>
    /// Halves after rounding, so it can differ from PremiumBuy by a point: at a multiplier of 1.014
    /// this is 101 / 2 = 50, while PremiumBuy rounds 50.7 to 51.
    /// </summary>
    public static ItemFeature PremiumBuyHypertech() => Premium("premiumBuyHypertech", SupplierMarkup(100) / 2);

    public static ItemFeature RetailMarkupBuy() => Terms("retailMarkupBuy", "item_feature_retail_markup", +15);

    public static ItemFeature? InventorMarkup() => PremiumOrOff("inventorMarkup", Difficulty.RunRules.inventorMarkup);

    public static ItemFeature? InventorEventPrice(int percent) => PremiumOrOff("inventorEventPrice", percent);

    /// <summary>
    /// No mark-up means no feature, which keeps an empty entry off the item.
    /// </summary>
    public static ItemFeature? ScalperMarkup(int percent) => percent == 0 ? null : Premium("scalperMarkup", percent);

    /// <summary>
    /// Goes through Buying rather than Terms, under a category of its own.
    /// </summary>
    public static ItemFeature FirstTimeDiscount() =>
        Buying(
            "firstTimeDiscount",
            "item_feature_new_customer_discount",
            -Difficulty.RunRules.newCustomerDiscount,
            category: "customerDiscount"
        );

    /// <summary>What a buyer who takes one of each thing pays over the value, in percent; the tablet says it too.</summary>
    public const int VarietyBuyerBonusPercent = 15;

    public static ItemFeature VarietyBuyerBonus() =>
        Terms("varietyBuyerBonus", "item_feature_variety_buyer_bonus", VarietyBuyerBonusPercent);

    public static ItemFeature TouristTax() => Terms("touristTax", "item_feature_tourist_tax", +15);

    private static ItemFeature Terms(string identifier, string textKey, int percent, string? category = null) =>
        Market(FeatureType.ClientTemporary, identifier, textKey, percent, category);

    /// <summary>
    /// Expects the size of the discount as a positive number and negates it: 25 becomes -25.
    /// </summary>
    private static ItemFeature Off(string identifier, int percent) =>
        Terms(identifier, "item_feature_discount", -percent);

    private static ItemFeature Premium(string identifier, int percent) =>
        Terms(identifier, "item_feature_supplier_markup", percent);

    /// <summary>
    /// The sign picks the wording. A negative percentage is flipped before Off, which flips it
    /// back: -20 goes in as 20 and ends as -20.
    /// </summary>
    private static ItemFeature? PremiumOrOff(string identifier, int percent) =>
        percent switch
        {
            > 0 => Premium(identifier, percent),
            < 0 => Off(identifier, -percent),
            0 => null,
        };
}
