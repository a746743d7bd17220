using static Norvane.Items.ItemFeatureList;
using static Norvane.Liquids.WaterHelper;

namespace Norvane.Liquids;

/// <summary>
/// Keeps a container's purity feature in step with its contents. The claim is the label, whose purity is kept in
/// <see cref="ItemFeature.customIntValue1"/>; it goes on saying what was believed until somebody tests the water.
/// </summary>
public static partial class WaterFeatureHelper
{
    private const int WineLabel = 9850;

    /// <summary>A wine bottle has no purity of its own, and gets a throwaway feature each time.</summary>
    public static ItemFeature? GetWaterFeature(GameItem item)
    {
        if (!IsContainer(item))
            return null;
        if (!IsWine(item) && item.FindItemFeatureByCategory(CATEGORY_WATER_PURITY) is { } existing)
            return existing;

        var basewater = ItemConditionList.conditionWaterPurity[BASE_WATER_INDEX];
        var feature = new ItemFeature(CATEGORY_WATER_PURITY) { identifier = CATEGORY_WATER_PURITY }.SetConditions(
            basewater,
            basewater
        );
        if (IsWine(item))
            feature.customIntValue1 = WineLabel;
        else
            item.AddItemFeature(feature);
        return feature;
    }

    /// <summary>Labels the contents truthfully.</summary>
    public static void InitWaterFeature(GameItem item, bool isExpose)
    {
        if (GetWaterFeature(item) is not { } feature)
            return;
        feature.isDisabled = IsEmpty(item);
        feature.isFeatureMatch = true;
        SetLabel(feature, GetWaterPurity(item));
        SetTruth(feature, item);
        feature.SetExposed(isExpose);
        UpdateContainerGoodType(item);
        item.unitValue = GetWaterPrice(item);
        RedrawUnlessCarried(item);
    }

    /// <summary>After any change of contents. The label's wording is left alone.</summary>
    public static void UpdateWaterFeature(GameItem item, bool isExpose)
    {
        if (GetWaterFeature(item) is not { } feature)
            return;
        var purity = GetWaterPurity(item);
        feature.isDisabled = IsEmpty(item);
        feature.isFeatureMatch = feature.customIntValue1 == purity;
        feature.actualDisplay = Describe(purity);
        ResetLastScanResult(item);
        if (isExpose)
            feature.customIntValue1 = purity;
        if (!feature.isFeatureMatch)
        {
            feature.realCondition = GetConditionFromPurity(purity);
            feature.SetExposed(isExpose);
            if (!isExpose)
                item.DisableTag(STRIP_TESTED_TAG, skipValidate: true);
        }
        ChemicalHelper.HandleEmptyContainerTemp(item);
    }

    public static void SetPresumedPurity(GameItem item, int purity)
    {
        if (GetWaterFeature(item) is not { } feature)
            return;
        SetLabel(feature, purity);
        feature.SetExposed(false);
        item.unitValue = GetWaterPrice(item);
        UpdateWaterFeature(item, isExpose: false);
    }

    public static void UpdateWaterFeatureFake(GameItem item, int fakePurity)
    {
        if (GetWaterFeature(item) is not { } feature)
            return;
        item.unitValue = GetWaterPrice(item);
        SetLabel(feature, fakePurity);
        SetTruth(feature, item);
        feature.isFeatureMatch = false;
        ChemicalHelper.HandleEmptyContainerTemp(item);
    }

    /// <summary>An empty container takes over what is believed of the source; one in use keeps its own label.</summary>
    public static void OnLiquidContainerPourInto(GameItem target, GameItem source, bool wasEmpty)
    {
        if (IsWine(target) || GetWaterFeature(target) is not { } feature || GetWaterFeature(source) is not { } poured)
            return;
        var isKnown = wasEmpty && poured.IsExposed();
        SetLabel(feature, isKnown ? GetWaterPurity(source) : (wasEmpty ? poured : feature).customIntValue1);
        SetTruth(feature, target);
        if (!wasEmpty)
            target.DisableTag(STRIP_TESTED_TAG);
        else
        {
            feature.SetExposed(isKnown);
            if (source.IsTag(STRIP_TESTED_TAG))
                target.EnableTag(STRIP_TESTED_TAG);
        }
        target.unitValue = GetWaterPrice(target);
        UpdateWaterFeature(target, isKnown);
        SpriteHelper.UpdateWaterContainerSprite(target);
        SpriteHelper.UpdateWaterContainerSprite(source);
    }

    public static void OnLiquidContainerPourOutOf(GameItem item)
    {
        if (IsWine(item) || GetWaterFeature(item) is not { } feature)
            return;
        item.unitValue = GetWaterPrice(item);
        UpdateWaterFeature(item, feature.IsExposed());
        if (IsEmpty(item))
            ForgetTests(item);
        SpriteHelper.UpdateWaterContainerSprite(item);
    }

    /// <summary>After a reaction or boiling. Label and exposure stay, whatever is asked.</summary>
    public static void OnLiquidChanged(GameItem target, bool exposeFeature = false) =>
        OnLiquidChanged(target, IsEmpty(target), GetTotalVolume(target), AmountOf(target, Liquid.Water));

    /// <summary>The same, for a caller that has just measured the contents: every container does, every second.</summary>
    internal static void OnLiquidChanged(GameItem target, bool isEmpty, int total, int water)
    {
        if (GetWaterFeature(target) is not { } feature)
            return;
        UpdateContainerGoodType(target, isEmpty);
        target.DisableTag(STRIP_TESTED_TAG, skipValidate: true);
        feature.isDisabled = isEmpty;
        SetLabel(feature, feature.customIntValue1);
        var purity = total < 1 ? 0 : (int)((long)water * Whole / total);
        (feature.realCondition, feature.actualDisplay) = (GetConditionFromPurity(purity), Describe(purity));
        target.unitValue = GetWaterPrice(total);
        RedrawUnlessCarried(target);
    }

    /// <summary>The labeler has set the claim to the class of this number.</summary>
    public static void OnWaterLabelUpdated(ItemFeature feature, int dropdownValue) =>
        feature.customIntValue1 = WATER_PURITIES.ElementAtOrDefault(dropdownValue);

    /// <summary>The player has made the label agree with a test, so the old claim must not come back later.</summary>
    public static void OnWaterLabelUpdated(GameItem container)
    {
        UpdateWaterFeature(container, isExpose: true);
        if (GetWaterFeature(container) is { } feature)
            SetLabel(feature, feature.customIntValue1);
    }

    public static void CreateWaterFeatureTooltip(RichTextBuilder builder, GameItem item)
    {
        if (
            !IsWine(item)
            && GetCurrentCapacityUL(item) != 0
            && GetWaterFeature(item) is { isFeatureDiscovered: true } feature
        )
            builder
                .Add(LocHelper.GetLocalizedMechanic("mech_tooltip_tested"), ColorPalette.Blue)
                .AddLine(feature.GetActualDisplay());
    }

    internal static void ForgetTests(GameItem item)
    {
        GetWaterFeature(item)?.SetExposed(false);
        item.DisableTag(STRIP_TESTED_TAG);
    }

    private static void SetLabel(ItemFeature feature, int purity) =>
        (feature.customIntValue1, feature.fakeCondition, feature.publicDisplay) = (
            purity,
            GetConditionFromPurity(purity),
            Describe(purity)
        );

    private static void SetTruth(ItemFeature feature, GameItem item)
    {
        var purity = GetWaterPurity(item);
        (feature.realCondition, feature.actualDisplay) = (GetConditionFromPurity(purity), Describe(purity));
    }

    private static void RedrawUnlessCarried(GameItem item)
    {
        if (
            item is not GameItemElement { IsCarried: true }
            && ItemMultiSelectHandler.current?.IsGroupDraggingItem(item) != true
        )
            SpriteHelper.UpdateWaterContainerSprite(item);
    }
}
