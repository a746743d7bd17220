/*
 * Carries a wine from empty bottle to finished drink on a single item, whose tags hold the state,
 * score, yeast power and counterfeit mark. The state rises from empty through fermenting to
 * finished, and ResetToEmptyBottle turns the item back into a plain bottle after drinking or
 * emptying. Sealing wipes the stored liquid, so what a finished wine pours out is worked out
 * afresh from its score and counterfeit mark. The berry, yeast and ration methods prepare the
 * ingredients, and the small queries tell callers what a bottle allows at the moment.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Liquids;

/// <summary>
/// Wine is made in its own bottle: water in, berries and perhaps a yeast in its window, and a few nights' wait. The
/// bottle stays the same item throughout; only its tags, looks and hooks change.
/// </summary>
public static partial class WineHelper
{
    public const int WINE_BOTTLE_CAPACITY_ML = 750;
    public const int FERMENTATION_MIN_ML = 749;
    public const int BASE_FERMENTATION_PERIOD = 4;
    public const int WINE_ALCOHOL_PERCENT = 20;
    public const int WINE_EXTRACT_PER_MILLE_MAX = 20;
    public const int WINE_COUNTERFEIT_EXTRACT_PER_MILLE = 8;
    public const int WINE_COUNTERFEIT_CONTAMINANT_PER_MILLE = 8;
    public const int WINE_AGE_VALUE_MOD_PER_DAY = 3;
    public const string WINE_SPRITE_ATLAS = "Items/items_winemaking";

    /// <summary>By the water's class, best first.</summary>
    public static readonly int[] WATER_QUALITY_SCORE = [1, 1, 0, -1, -2, -3];

    public const string WINE_CONTAINER_TAG = "WINE_CONTAINER_TAG";
    public const string WINE_CONTAINER_STATE = "WINE_CONTAINER_STATE";
    public const string FERMENTATION_TIME_REMAINING_INT = "FERMENTATION_TIME_REMAINING_INT";
    public const string WINE_YEAST_POWER_INT = "WINE_YEAST_POWER_INT";
    public const string WINE_SCORE_INT = "WINE_SCORE_INT";
    public const string WINE_COUNTERFEIT_TAG = "WINE_COUNTERFEIT_TAG";
    public const string BERRY_TAG = "BERRY_TAG";
    public const string WINE_INGREDIENT_TAG = "WINE_INGREDIENT_TAG";
    public const string BERRY_CONDITION_INT = "BERRY_CONDITION_INT";
    public const string BERRY_VISUAL_VARIANT_INT = "BERRY_VISUAL_VARIANT_INT";
    public const string WINE_YEAST_TAG = "WINE_YEAST_TAG";
    public const string WINE_YEAST_ILLEGAL_TAG = "WINE_YEAST_ILLEGAL_TAG";
    public const string WINE_YEAST_REUSABLE_TAG = "WINE_YEAST_REUSABLE_TAG";

    /// <summary>
    /// The order of the states matters: IsFermentingOrFinished accepts anything above STATE_EMPTY,
    /// so a new state belongs above zero only if it should count as started.
    /// </summary>
    public const int STATE_EMPTY = 0;
    public const int STATE_FERMENTING = 1;
    public const int STATE_FINISHED = 2;

    private const string ContainerTooltipTag = "CONTAINER_TOOLTIP_TAG";
    private const string EndangermentTag = "ENDANGERMENT_ITEM_TAG";
    private const string HouseholdGood = "HOUSEHOLD_GOOD";
    private const int FinishedValue = 100;
    private const int CounterfeitValue = 44;
    private const int CounterfeitScore = 3;
    private const int CounterfeitAlcohol = 6;
    private const int ResetValue = 15;
    /// <summary>
    /// Multiplying before dividing keeps the integer sum exact: 750 × 20 / 100 is 150 millilitres'
    /// worth, while 20 / 100 taken first would be 0.
    /// </summary>
    private const int WineAlcoholUl = WINE_BOTTLE_CAPACITY_ML * WaterHelper.Millilitre * WINE_ALCOHOL_PERCENT / 100;

    public static bool IsWineBottle(GameItem item) => item.IsTag(WINE_CONTAINER_TAG);

    public static int GetState(GameItem item) => item.GetTagInt(WINE_CONTAINER_STATE);

    /// <summary>
    /// Looks at the state alone and not at the wine tag, unlike the two checks below, so it does
    /// not tell whether the item is a wine bottle at all.
    /// </summary>
    public static bool CanModifyLiquid(GameItem item) => GetState(item) == STATE_EMPTY;

    public static bool IsFermentingOrFinished(GameItem item) => IsWineBottle(item) && GetState(item) > STATE_EMPTY;

    public static bool IsFinishedWine(GameItem item) => IsWineBottle(item) && GetState(item) == STATE_FINISHED;

    public static bool IsCounterfeit(GameItem item) => item.IsTag(WINE_COUNTERFEIT_TAG);

    /// <summary>
    /// The arms are tried from the top, so "&gt;= 3" only ever catches 3 and 4, which share tier 3.
    /// Scores of 6 and up stop at tier 5, and zero or any negative score falls to tier 0.
    /// </summary>
    public static int GetWineQualityTier(GameItem item) =>
        item.GetTagInt(WINE_SCORE_INT) switch
        {
            >= 6 => 5,
            5 => 4,
            >= 3 => 3,
            2 => 2,
            1 => 1,
            _ => 0,
        };

    /// <summary>
    /// The clamp keeps the index inside the six entries of WATER_QUALITY_SCORE, so its upper bound
    /// must change along with the array. Index 2 scores 0, and an index of 9 would be held at 5 and
    /// score -3.
    /// </summary>
    public static int GetWaterQualityScore(GameItem bottle) =>
        WATER_QUALITY_SCORE[
            Math.Clamp(WaterFeatureHelper.GetPurityArrayIndex(WaterHelper.GetWaterPurity(bottle)), 0, 5)
        ];

    /// <summary>
    /// Each tier is worth 4 per mille, so tier 3 gives 12 and tier 5 the full 20. A counterfeit
    /// ignores its score and gives a flat 8, as much as a real tier 2.
    /// </summary>
    public static int GetWineExtractPerMille(GameItem bottle) =>
        IsCounterfeit(bottle)
            ? WINE_COUNTERFEIT_EXTRACT_PER_MILLE
            : GetWineQualityTier(bottle) * WINE_EXTRACT_PER_MILLE_MAX / 5;

    public static int GetWineContaminantPerMille(GameItem bottle) =>
        IsCounterfeit(bottle) ? WINE_COUNTERFEIT_CONTAMINANT_PER_MILLE : 0;

    public static bool IsWaterRation(GameItem item) => item.IsID("water_ration") || item.IsID("water_ration_small");

    /// <summary>
    /// Anything but the small ration counts as 750, so check the item with IsWaterRation first.
    /// </summary>
    public static int RationVolumeMl(GameItem ration) => ration.IsID("water_ration_small") ? 375 : 750;

    /// <summary>
    /// Only a genuine wine with a score of zero or less may be thrown out; a counterfeit is refused
    /// whatever its score.
    /// </summary>
    public static bool CanEmptyWineBottle(GameItem item) =>
        GeneralHelper.IsItemOwned(item)
        && GetState(item) == STATE_FINISHED
        && !IsCounterfeit(item)
        && GetWineQualityTier(item) == 0;

    public static void InitBerry(GameItem item)
    {
        item.EnableTag(BERRY_TAG);
        // Zero is stepped over, so a fresh berry is either good or bad but not neutral: -1 stays
        // -1, while a draw of 0 is stored as 1.
        var draw = RNG.GetRandomInt(-2, 1);
        item.SetTag(BERRY_CONDITION_INT, draw >= 0 ? draw + 1 : draw);
        item.SetTag(BERRY_VISUAL_VARIANT_INT, RNG.GetRandomInt(0, 2));
        item.EnableTag(WINE_INGREDIENT_TAG);
    }

    /// <summary>
    /// Overwrites what InitBerry drew. The numbers are stored as given, with no range check and
    /// without the step over zero.
    /// </summary>
    public static void SetBerryCondition(GameItem item, int condition, int visualVariant) =>
        item.SetTag(BERRY_CONDITION_INT, condition).SetTag(BERRY_VISUAL_VARIANT_INT, visualVariant);

    /// <summary>
    /// The illegal and reusable kinds go through here first and add one tag each, so whatever is
    /// set here holds for them too.
    /// </summary>
    public static void InitYeast(GameItem item, int power)
    {
        item.EnableTag(WINE_YEAST_TAG);
        item.SetTag(WINE_YEAST_POWER_INT, power);
    }

    public static void InitIllegalYeast(GameItem item, int power)
    {
        InitYeast(item, power);
        item.EnableTag(WINE_YEAST_ILLEGAL_TAG);
    }

    public static void InitInfiniteYeast(GameItem item, int power)
    {
        InitYeast(item, power);
        item.EnableTag(WINE_YEAST_REUSABLE_TAG);
    }

    /// <summary>Drinking it leaves the bottle, which can be filled again.</summary>
    public static void InitDrinkableWine(GameItem item, int alcoholLevel)
    {
        ConsumableHelper.InitAlcohol(item, alcoholLevel);
        item.onActivateSlotItemFunc = (self, _, _) =>
        {
            // The strength is read when the wine is drunk, not when it is set up, and must be read
            // before the reset, which sets ALCOHOL_VALUE to zero.
            PlayerStore.Instance.healthData.ConsumeAlcohol(self.GetTagInt(ConsumableHelper.ALCOHOL_VALUE));
            ResetToEmptyBottle(self);
        };
    }

    public static void OnAgeWine(GameItem item)
    {
        if (!IsCounterfeit(item))
            AgableHelper.OnAge(item);
    }

    public static void DrainBottle(GameItem bottle)
    {
        // Validation is put off until every liquid is at zero, so it runs once on the drained
        // bottle and not on each half-emptied step.
        foreach (var liquid in Liquid.Liquids)
            bottle.SetTag(liquid.currentPart, 0, skipValidate: true);
        bottle.Validate();
    }

    /// <summary>A ration is plain basewater, which is what a first wine is made with.</summary>
    public static void PourRationIntoBottle(GameItem bottle, GameItem ration)
    {
        // The volume comes from the ration's ID, so it has to be read before the ration is
        // destroyed below.
        WaterHelper.AddWater(
            bottle,
            WaterFeatureHelper.BASE_WATER_INDEX,
            RationVolumeMl(ration) * WaterHelper.Millilitre,
            initWaterFeature: false
        );
        AudioHelper.PourWater();
        ration.Destroy();
        bottle.Validate();
    }

    public static void PourWineIntoContainer(GameItem bottle, GameItem container)
    {
        const int volume = WINE_BOTTLE_CAPACITY_ML * WaterHelper.Millilitre;
        // All or nothing: a container without room for a full 750 ml gets none of it.
        if (!WaterHelper.CanPourVolume(container, WINE_BOTTLE_CAPACITY_ML))
            return;
        var extract = GetWineExtractPerMille(bottle) * volume / 1000;
        var contaminant = GetWineContaminantPerMille(bottle) * volume / 1000;
        WaterHelper.AddLiquid(container, Liquid.LIQUID_ALCOHOL, WineAlcoholUl);
        WaterHelper.AddLiquid(container, Liquid.LIQUID_WINE_EXTRACT, extract);
        WaterHelper.AddLiquid(container, Liquid.LIQUID_CHEMICAL_CONTAMINANT, contaminant);
        // Water takes whatever the other parts leave, including anything lost to integer division,
        // so the total is exactly one bottle. Tier 5 pours 150 ml alcohol, 15 extract and 585
        // water; a counterfeit pours 150 alcohol, 6 extract, 6 contaminant and 588 water.
        WaterHelper.AddWater(
            container,
            WaterFeatureHelper.BASE_WATER_INDEX,
            volume - WineAlcoholUl - extract - contaminant,
            initWaterFeature: true
        );
    }

    public static void EmptyWineBottle(GameItem item)
    {
        if (CanEmptyWineBottle(item))
            ResetToEmptyBottle(item);
    }

    public static void ResetToEmptyBottle(GameItem item)
    {
        item.RemoveFeatureByCategory(CATEGORY_WINE_QUALITY);
        ContrabandHelper.RemoveContrabandStatus(item);
        foreach (var type in new[] { "ALCOHOL", "SUBSTANCE", "LUXURY_ITEM" })
            item.RemoveGameItemType(type);
        item.DisableTag(WINE_COUNTERFEIT_TAG);
        item.DisableTag(EndangermentTag);
        // Disabling a tag leaves its number in place, so the numbers are zeroed as well and the
        // old wine's score cannot leak into the next one.
        foreach (var tag in new[] { ConsumableHelper.ALCOHOL_VALUE, WINE_SCORE_INT, FERMENTATION_TIME_REMAINING_INT })
            item.ModifyTag(tag, record => record.Disable().SetInt(0));
        AgableHelper.ResetAge(item);
        // Kept out of the loop above because yeast power goes back to 1, not 0.
        item.ModifyTag(WINE_YEAST_POWER_INT, record => record.Disable().SetInt(1));
        item.SetName(LocHelper.GetLocalizedItem("item_wine_bottle_name"));
        item.shortDescription = LocHelper.GetLocalizedItem("item_wine_bottle_desc");
        item.SetValue(ResetValue);
        item.SetSprite(WINE_SPRITE_ATLAS, "wine_bottle");
        InitWineBottle(item);
        item.Validate();
    }

    /// <summary>A finished wine of any score, for the developer's panel.</summary>
    public static GameItem CreateFinishedWineForDebug(int wineScore, bool counterfeit)
    {
        var bottle = DirectoryMaster.Item("wine_bottle", isOwned: true);
        // The score is written straight in, so water, berries and yeast play no part; the bottle
        // then goes through the same sealing and finishing calls.
        bottle.SetTag(WINE_CONTAINER_STATE, STATE_FERMENTING).SetTag(WINE_SCORE_INT, wineScore);
        if (counterfeit)
            bottle.EnableTag(WINE_COUNTERFEIT_TAG);
        Seal(bottle);
        FinishFermentation(bottle);
        return bottle;
    }

    // A bottle that has started is no longer a container, and has no window to put things in.
    private static void Seal(GameItem bottle)
    {
        DrainBottle(bottle);
        bottle.DisableTag(WaterHelper.LIQUID_CONTAINER_TAG);
        bottle.DisableTag(ContainerTooltipTag);
        bottle.RemoveGameItemType(HouseholdGood);
        // The window has to be closed while the bottle still holds it; once it is set to null
        // there is nothing left to close.
        bottle.CloseContentWindow(includeChildren: true);
        bottle.SetContentWindow(null);
    }
}
