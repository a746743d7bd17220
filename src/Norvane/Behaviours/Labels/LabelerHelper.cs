using static Norvane.Items.ItemFeatureList;

namespace Norvane.Behaviours;

/// <summary>Which of an item's claims can be rewritten, and how its labels read in the tooltip.</summary>
public static class LabelerHelper
{
    public const string LABELER_TAG = "LABELER_TAG";

    public static void InitLabelerItem(GameItem item) => item.EnableTag(LABELER_TAG);

    public static void OnTargetItem(GameItem target) => LabelerUIManager.Instance.OpenUI(target);

    /// <summary>Anyone can see these three for themselves.</summary>
    public static bool CanEditLabel(ItemFeature feature) =>
        feature.category is not (CATEGORY_INGOT_PURITY or CATEGORY_EQUIPMENT_CONDITION or CATEGORY_WINE_QUALITY);

    public static bool IsEditableLabelFeature(ItemFeature feature) =>
        feature.featureType == FeatureType.Normale
        && ItemConditionList.conditionLookup.ContainsKey(feature.category)
        && CanEditLabel(feature);

    public static int GetEditableLabelCount(GameItem item) => item.itemFeatures.Count(IsEditableLabelFeature);

    /// <summary>Makes the feature claim the condition at this place in its category's list, true or not.</summary>
    public static void WriteLabel(ItemFeature feature, int choice)
    {
        feature.fakeCondition = ItemConditionList.conditionLookup[feature.category][choice];
        feature.SetExposed(false);
        WaterFeatureHelper.OnWaterLabelUpdated(feature, choice);
    }

    // Only what is written on the item is a label: the counter's mark-ups and discounts, events and contraband
    // premiums are the price's business, and the tablet shows them.
    public static void CreateLabeledItemTooltip(RichTextBuilder builder, GameItem item)
    {
        foreach (var feature in item.itemFeatures)
        {
            if (feature.featureType != FeatureType.Normale)
                continue;
            if (feature.IsCategory(CATEGORY_WATER_PURITY) && WaterHelper.IsContainer(item) && WaterHelper.IsEmpty(item))
                return;
            if (feature.IsExposed() || !feature.GetPublicHidden())
                HandleLine(builder, feature);
        }
    }

    public static void HandleLine(RichTextBuilder builder, ItemFeature feature)
    {
        var color =
            !feature.IsFeatureDiscovered() ? ColorPalette.White
            : feature.IsFeatureMatch() ? ColorPalette.LightGreen
            : ColorPalette.LightRed;
        builder
            .Add(LocHelper.GetLocalizedMechanic("mech_label_tooltip_prefix") + " ", color)
            .AddLine(feature.GetBaseCurrentDisplay());
    }
}
