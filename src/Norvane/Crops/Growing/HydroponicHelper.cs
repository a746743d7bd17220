/*
 * Keeps everything a seed knows about itself in item tags, and holds the setup and lookups the
 * rest of the class builds on. InitSeedItem with a plant id stamps the crop's base numbers, then
 * the id, then the innate traits. Later reads go through GetPlant, which resolves that id in
 * PlantRegistry, so a registered crop's current values win over the stamped ones. Growth state is
 * read from tags too, and GROWING_TAG decides whether a seed is looked up in a machine at all.
 */
namespace Norvane.Crops;

/// <summary>
/// A seed: an ordinary item stamped with its crop, whose numbers come from the crop and the traits it carries. Seeds
/// of an unregistered crop fall back on what was stamped on them.
/// </summary>
public static partial class HydroponicHelper
{
    public const string SEED_ITEM_TAG = "SEED_ITEM_TAG";
    public const string PLANT_ID_STRING = "PLANT_ID_STRING";
    /// <summary>
    /// The stored key has no _INT ending, and the same goes for the harvest quantity and growing
    /// progress keys, while the health and established keys keep theirs. Use the constants rather
    /// than typing a key by hand.
    /// </summary>
    public const string REQUIRED_PROGRESS_INT = "REQUIRED_PROGRESS";
    public const string HARVEST_QUANTITY_INT = "HARVEST_QUANTITY";
    public const string HARVEST_ITEM_ID = "HARVEST_ITEM_ID";
    public const string REQUIRED_NUTRIMENT_LEVEL_TAG = "REQUIRED_NUTRIMENT_LEVEL_TAG";
    public const string REQUIRED_NUTRIMENT_RANGE_TAG = "REQUIRED_NUTRIMENT_RANGE_TAG";
    public const string NUTRIMENT_USE_RATE = "NUTRIMENT_USE_RATE";
    public const string WATER_USE_RATE = "WATER_USE_RATE";
    public const string CONTAMINANT_EFFECT_MULT = "CONTAMINANT_EFFECT_MULT";
    public const string GROWING_TAG = "GROWING_TAG";
    public const string GROWING_PROGRESS_INT = "GROWING_PROGRESS";
    public const string ASSOCIATED_HYDROPONIC_ID = "ASSOCIATED_HYDROPONIC_ID";
    public const string PLANT_HEALTH_INT = "PLANT_HEALTH_INT";
    public const string PERENNIAL_TAG = "PERENNIAL_TAG";
    public const string PERENNIAL_ESTABLISHED_INT = "PERENNIAL_ESTABLISHED_INT";
    /// <summary>
    /// Stored health is in hundredths of a percent: a tag of 8550 reads as 85, since the integer
    /// division drops the rest.
    /// </summary>
    public const int HEALTH_SCALE = 100;
    /// <summary>
    /// Used when a crop sets no refruiting work of its own: a first growth of 10 then gives 5.
    /// </summary>
    public const int REFRUIT_FALLBACK_PERCENT = 50;

    public static void InitSeedItem(GameItem seed, string plantId)
    {
        // An unknown id is logged and the item is left as it was, not even marked as a seed.
        if (PlantRegistry.Get(plantId) is not { } crop)
        {
            Debug.LogError("HydroponicHelper.InitSeedItem: unknown plant '" + plantId + "'");
            return;
        }
        InitSeedItem(
            seed,
            crop.requiredProgress,
            crop.harvestQuantity,
            crop.harvestItemId,
            crop.nutrimentLevel,
            crop.nutrimentRange,
            crop.mineralUseRate,
            crop.contaminantEffect,
            crop.waterUseRate
        );
        // This tag ties the seed to its crop. Without it GetPlant could not find the crop, and the
        // seed would run on its stamped numbers.
        seed.SetTag(PLANT_ID_STRING, plantId);
        PlantGeneticsHelper.InitInnateTraits(seed, crop);
    }

    /// <summary>A seed of no crop, for the older catalogue: its numbers are all it has.</summary>
    public static void InitSeedItem(
        GameItem item,
        int requiredProgress,
        int harvestQuantity,
        string harvestId,
        int nutrimentLevel,
        int nutrimentRange,
        int mineralUseRate,
        double contaminantEffect,
        int waterUseRate
    )
    {
        MarkAsSeed(item);
        StampBaseStats(
            item,
            requiredProgress,
            harvestQuantity,
            harvestId,
            nutrimentLevel,
            nutrimentRange,
            mineralUseRate,
            contaminantEffect,
            waterUseRate
        );
        // The default progress tooltip is declined here, as CreateSeedItemTooltip draws a bar of
        // its own.
        MachineProgressHelper.InitProgressSourceItem(item, requiredProgress, useDefaultTooltip: false);
    }

    /// <summary>
    /// Stamps the base numbers without any trait scaling, because the getters apply the multipliers
    /// on reading; stamping scaled values would count traits twice for a seed without a registered
    /// crop. The last call alone leaves skipValidate at its default, so a new tag belongs before it
    /// in the chain.
    /// </summary>
    public static void StampBaseStats(
        GameItem item,
        int requiredProgress,
        int harvestQuantity,
        string harvestId,
        int nutrimentLevel,
        int nutrimentRange,
        int mineralUseRate,
        double contaminantEffect,
        int waterUseRate
    ) =>
        item.SetTag(REQUIRED_PROGRESS_INT, requiredProgress, skipValidate: true)
            .SetTag(HARVEST_QUANTITY_INT, harvestQuantity, skipValidate: true)
            .SetTag(HARVEST_ITEM_ID, harvestId, skipValidate: true)
            .SetTag(REQUIRED_NUTRIMENT_LEVEL_TAG, nutrimentLevel, skipValidate: true)
            .SetTag(REQUIRED_NUTRIMENT_RANGE_TAG, nutrimentRange, skipValidate: true)
            .SetTag(NUTRIMENT_USE_RATE, mineralUseRate, skipValidate: true)
            .SetTag(CONTAMINANT_EFFECT_MULT, contaminantEffect, skipValidate: true)
            .SetTag(WATER_USE_RATE, waterUseRate);

    public static string GetPlantId(GameItem? seed) => seed?.GetTagString(PLANT_ID_STRING) ?? "";

    /// <summary>
    /// Null when the registry does not know the id, which is what sends the getters to their
    /// fallbacks.
    /// </summary>
    public static PlantDefinition? GetPlant(GameItem? seed) => PlantRegistry.Get(GetPlantId(seed));

    public static string GetHarvestItemId(GameItem? seed) =>
        GetPlant(seed)?.harvestItemId ?? seed?.GetTagString(HARVEST_ITEM_ID) ?? "";

    /// <summary>
    /// Presence is tested before the value, so a stamped 0 is kept as 0 and only a missing tag, or
    /// a null seed, gives the fallback.
    /// </summary>
    public static int BaseInt(GameItem? seed, string tag, int fallback) =>
        seed is not null && seed.IsTag(tag) ? seed.GetTagInt(tag) : fallback;

    public static bool IsGrowingSeed(GameItem item) => item.IsTag(SEED_ITEM_TAG) && item.IsTag(GROWING_TAG);

    public static bool IsPerennial(GameItem? seed) =>
        seed is not null && (PlantGeneticsHelper.IsPerennial(seed) || seed.IsTag(PERENNIAL_TAG));

    /// <summary>
    /// The tag must be present and not 0, so it can be reset to 0 without being removed.
    /// IsPerennial has already ruled out a null seed.
    /// </summary>
    public static bool IsPerennialEstablished(GameItem? seed) =>
        IsPerennial(seed) && seed!.IsTag(PERENNIAL_ESTABLISHED_INT) && seed.GetTagInt(PERENNIAL_ESTABLISHED_INT) != 0;

    /// <summary>Four fifths of the way through its cycle.</summary>
    public static bool IsRipening(GameItem seed)
    {
        var required = seed.GetTagInt(REQUIRED_PROGRESS_INT);
        // Multiplying first matters, as 4 / 5 alone is 0 in integers. A work of 10 ripens at 8,
        // and one of 7 at 5, since 28 / 5 drops the fraction. Without the first test, a seed with
        // no work stamped would count as ripening at once.
        return required >= 1 && seed.GetTagInt(GROWING_PROGRESS_INT) >= required * 4 / 5;
    }

    /// <summary>
    /// A seed that is not growing gives null even if it still carries a machine's id. Callers must
    /// also allow for null when no item has that id.
    /// </summary>
    public static GameItem? GetAssociatedHydroponic(GameItem? seed) =>
        seed?.IsTag(GROWING_TAG) == true
            ? NorvaneEntry.Instance.FindItemByUniqueID(seed.GetTagInt(ASSOCIATED_HYDROPONIC_ID))
            : null;

    /// <summary>Used by the ship's growing systems: every nutrifruit system module in the bay adds one.</summary>
    public static int ApplyBonusModuleYield(int yield, GameItem? system, GraphNodeStorage? invModule) =>
        yield
        + GraphUtils
            .FindAllChildrenType<GameItem>(invModule)
            .Count(module => module.IsTag(ModuleHelper.MODULE_TAG) && module.IsID("system_nutrifruit"));

    /// <summary>
    /// Sets both the tag and the item's type to the same key; the checks in this class look at the
    /// tag.
    /// </summary>
    private static void MarkAsSeed(GameItem seed)
    {
        seed.EnableTag(SEED_ITEM_TAG);
        seed.SetType(SEED_ITEM_TAG);
    }
}
