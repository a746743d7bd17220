/*
 * Applies harvest traits to one produce item and restores their results when the item is loaded.
 * The harvest methods take trait, rank and item from a PlantTraitContext and write to that item.
 * Several skip an item that is not prepared, so MakeEdible has to run before AddTasteFeature and
 * ScaleCalories can affect produce that is not food by itself. MakeEdible and AddTasteFeature
 * leave tags behind, and LoadEdibleProduce and LoadTasteFeature rebuild the food type and the
 * taste feature from them.
 */
using System.Globalization;

namespace Norvane.Crops;

// What traits do to each thing a plant yields: put liquids in, make it food, change its calories, wear or taste.
public static partial class PlantTraitList
{
    /// <summary>
    /// This and the two taste tags are keys on saved items, so a changed value would leave existing
    /// produce without its food type or taste after loading.
    /// </summary>
    public const string EDIBLE_PRODUCE_TAG = "PLANT_EDIBLE_PRODUCE_TAG";
    public const string TASTE_PERCENT_INT = "PLANT_TASTE_PERCENT_INT";
    public const string TASTE_DISPLAY_STRING = "PLANT_TASTE_DISPLAY_STRING";
    public const int EDIBLE_CALORIES = 100;
    public const string TASTE_FEATURE_ID = "plant_taste";

    private const string ChemItemTag = "CHEM_ITEM_TAG";
    private const string ContrabandItemTag = "CONTRABAND_ITEM_TAG";

    public static void Infuse(
        PlantTraitContext ctx,
        string liquidId,
        float mlAtRankOne,
        string? neutralizerModuleId,
        int contrabandLevel
    )
    {
        // The neutralizer is tested before any conversion, so with both modules present nothing is
        // added and the item is not marked as contraband.
        if (!string.IsNullOrEmpty(neutralizerModuleId) && ctx.HasModule(neutralizerModuleId))
            return;
        var liquid = liquidId;
        // The first conversion whose module is present wins. It swaps only the liquid; the amount
        // and the contraband level stay the same.
        foreach (var (moduleId, converted) in ctx.trait.conversions)
            if (ctx.HasModule(moduleId))
            {
                liquid = converted;
                break;
            }
        var item = ctx.item;
        // An item that already is a chemical item is not initialised again, so a second production
        // trait just adds its liquid to what is there.
        if (!item.IsTag(ChemItemTag))
            ChemicalHelper.InitChemItem(item, blendable: true, soluble: false);
        // Millilitres become microlitres here: 2 ml at a rank scale of 1 is passed on as 2000.
        ChemicalHelper.AddChemContentUL(item, liquid, Numbers.RoundToInt(ProducedMl(mlAtRankOne, ctx.rank) * 1000f));
        if (contrabandLevel > 0 && !item.IsTag(ContrabandItemTag))
            ContrabandHelper.InitContrabandItem(item, contrabandLevel);
    }

    public static void ScaleActives(PlantTraitContext ctx, float percentAtRankOne)
    {
        // A ranked percent of 25 gives 1.25, so a part of 2000 becomes 2500; -25 gives 0.75 and
        // 1500.
        var multiplier = ctx.RankedPercent(percentAtRankOne) / 100f + 1f;
        // Only liquids listed in the context are scaled, and only where the item already carries
        // their part, so this never adds an ingredient.
        foreach (var liquidId in ctx.activeLiquids)
            if (Liquid.GetCurrentPartFromId(liquidId) is { } part && ctx.item.IsTag(part))
                ctx.item.SetTag(part, Numbers.RoundToInt(multiplier * ctx.item.GetTagInt(part)));
    }

    public static void ScaleDurability(PlantTraitContext ctx)
    {
        var item = ctx.item;
        if (!item.IsTag(DurabilityHelper.DURABILITY_TAG))
            return;
        var factor = ctx.trait.GetStatPercent(PlantStat.DURABILITY, ctx.rank) / 100f + 1f;
        // The base is the item's maximum, not what is left of it, and the result is at least 1.
        // With 25 percent, 40 becomes 50.
        var durability = Math.Max(1, Numbers.RoundToInt(factor * DurabilityHelper.GetMaxDurability(item)));
        DurabilityHelper.SetDurability(item, durability, durability, durability);
    }

    public static void MakeEdible(PlantTraitContext ctx)
    {
        var item = ctx.item;
        // Produce that is food already keeps its own calories and does not get the tag that
        // LoadEdibleProduce looks for.
        if (item.IsGameItemType(TypeHelper.FOOD))
            return;
        item.EnableTag(EDIBLE_PRODUCE_TAG);
        item.SetGameItemType(TypeHelper.FOOD);
        FoodItemHelper.InitFoodItem(item, EDIBLE_CALORIES, isCanned: false, isMeat: false);
    }

    public static void ScaleCalories(PlantTraitContext ctx)
    {
        var item = ctx.item;
        if (!item.IsTag(FoodItemHelper.CALORIE_VALUE_TAG))
            return;
        var multiplier = ctx.trait.GetStatPercent(PlantStat.CALORIES, ctx.rank) / 100f + 1f;
        var calories = item.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG);
        // With 25 percent, 100 calories become 125; a strong reduction stops at 1.
        FoodItemHelper.SetCalories(item, Math.Max(1, Numbers.RoundToInt(multiplier * calories)));
    }

    public static void AddTasteFeature(PlantTraitContext ctx, string traitId, float percentAtRankOne)
    {
        var item = ctx.item;
        if (!item.IsGameItemType(TypeHelper.FOOD))
            return;
        var percent = Numbers.RoundToInt(ctx.RankedPercent(percentAtRankOne));
        // This has to return before the tags are set, because LoadTasteFeature takes the percent
        // tag as the sign that the item has a taste.
        if (percent == 0)
            return;
        // The trait's id is stored, not its name, so that loading can look the name up again in
        // the current language.
        item.SetTag(TASTE_PERCENT_INT, percent).SetTag(TASTE_DISPLAY_STRING, traitId);
        SetTasteFeature(item, TasteDisplay(traitId), percent);
    }

    public static float ProducedMl(float mlAtRankOne, int rank) => PlantGeneticsHelper.RankScale(rank) * mlAtRankOne;

    /// <summary>"+15%", "-25%"; a share that rounds to nothing shows as "+0%".</summary>
    public static string SignedPercent(float percent)
    {
        // The sign is chosen after rounding, so -0.4 counts as zero and gets a plus.
        var rounded = Numbers.RoundToInt(percent);
        var text = rounded.ToString(CultureInfo.InvariantCulture) + "%";
        return rounded >= 0 ? "+" + text : text;
    }

    /// <summary>A trait that has since left the registry shows under its id.</summary>
    public static string TasteDisplay(string stored) => PlantTraitRegistry.Get(stored)?.displayName ?? stored;

    public static void SetTasteFeature(GameItem item, string display, int percent)
    {
        // Removing the old feature first keeps a single taste on the item when this runs again, as
        // it does on loading.
        item.RemoveItemFeatureByID(TASTE_FEATURE_ID);
        var feature = new ItemFeature(FeatureType.Normale)
        {
            identifier = TASTE_FEATURE_ID,
            category = TASTE_FEATURE_ID,
            isFeatureMatch = true,
        }
            .SetValueStage(ValueStage.Innate)
            .SetPublicDisplay(display)
            .SetActualDisplay(display)
            .SetValueModifier(percent)
            .SetPreExposedValueMod(percent);
        item.AddItemFeature(feature);
    }

    /// <summary>A saved fruit comes back from its factory, which knows nothing of the trait that made it food.</summary>
    public static void LoadEdibleProduce(GameItem item)
    {
        if (!item.IsTag(EDIBLE_PRODUCE_TAG))
            return;
        item.SetGameItemType(TypeHelper.FOOD);
        // Calories already on the item are kept, since a trait may have scaled them away from the
        // default of 100.
        if (!item.IsTag(FoodItemHelper.CALORIE_VALUE_TAG))
            FoodItemHelper.InitFoodItem(item, EDIBLE_CALORIES, isCanned: false, isMeat: false);
    }

    /// <summary>Rebuilds the taste under the trait's name in the language of today.</summary>
    public static void LoadTasteFeature(GameItem item)
    {
        if (!item.IsTag(TASTE_PERCENT_INT))
        {
            item.RemoveItemFeatureByID(TASTE_FEATURE_ID);
            return;
        }
        SetTasteFeature(item, TasteDisplay(item.GetTagString(TASTE_DISPLAY_STRING)), item.GetTagInt(TASTE_PERCENT_INT));
    }

    private static string DescribeProduction(PlantTrait trait, float mlAtRankOne, int rank, int contrabandLevel)
    {
        // Shows one decimal at most, with a point in every culture: 2 gives "2" and 2.54 gives
        // "2.5".
        var ml = ProducedMl(mlAtRankOne, rank).ToString("0.#", CultureInfo.InvariantCulture);
        // Names the trait's own liquid even where a module would convert it; a liquid missing from
        // the table shows under its id.
        var name = Liquid.LiquidDict.TryGetValue(trait.infusionLiquid, out var liquid)
            ? liquid.displayName
            : trait.infusionLiquid;
        return contrabandLevel < 1
            ? PlantGeneticsText.EffectProduction(ml, name)
            : PlantGeneticsText.EffectProductionContraband(ml, name);
    }
}
