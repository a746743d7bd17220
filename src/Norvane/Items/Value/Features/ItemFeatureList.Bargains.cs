/*
 * Makes the price features that come out of bargaining, blackmail and threats. Each factory fixes
 * the sign, has Terms or Buying build the feature, and passes it to Final. The identifiers also
 * stand in ItemFeature's legacyFinalStageIds, so a rename here must keep the old names there.
 */
namespace Norvane.Items;

// The outcomes of haggling, which apply to the whole price. The name decides the sign, whichever the percentage has.
public static partial class ItemFeatureList
{
    /// <summary>
    /// Both 10 and -10 give -10.
    /// </summary>
    public static ItemFeature BargainDiscount(int percent) =>
        Final(Terms("bargainDiscount", "item_feature_bargain_discount", -Math.Abs(percent)));

    public static ItemFeature BargainMarkup(int percent) =>
        Final(Terms("bargainMarkup", "item_feature_bargain_markup", Math.Abs(percent)));

    public static ItemFeature BargainBuyingDiscount(int percent) =>
        Final(Buying("bargainBuyingDiscount", "item_feature_buying_discount_demand", -Math.Abs(percent)));

    public static ItemFeature BargainBuyingMarkup(int percent) =>
        Final(Buying("bargainBuyingMarkup", "item_feature_buying_markup_offer", Math.Abs(percent)));

    /// <summary>
    /// Shares its category with BlackmailMarkup, so RemoveFeatureByCategory("blackmail") removes
    /// either.
    /// </summary>
    public static ItemFeature BlackmailDiscount(int percent) =>
        Final(Buying("blackmailDiscount", "item_feature_blackmail", -Math.Abs(percent), category: "blackmail"));

    public static ItemFeature BlackmailMarkup(int percent) =>
        Final(Terms("blackmailMarkup", "item_feature_blackmail", Math.Abs(percent), category: "blackmail"));

    public static ItemFeature ThreatenDiscount(int percent) =>
        Final(Buying("threatenDiscount", "item_feature_threaten", -Math.Abs(percent), category: "threaten"));

    public static ItemFeature ThreatenMarkup(int percent) =>
        Final(Terms("threatenMarkup", "item_feature_threaten", Math.Abs(percent), category: "threaten"));

    /// <summary>
    /// Replaces the stage the builder gave. Final percentages multiply: a summed +20 followed by a
    /// final -10 gives 1.20 × 0.90 = 1.08, not 1.10.
    /// </summary>
    private static ItemFeature Final(ItemFeature feature) => feature.SetValueStage(ValueStage.Final);
}
