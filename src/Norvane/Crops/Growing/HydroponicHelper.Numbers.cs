/*
 * Works out a seed's effective figures afresh on each call and writes nothing back to the seed.
 * The base of a figure comes from the registered crop when GetPlant finds one, otherwise from a
 * tag on the seed or a constant. The figures that traits can change are then scaled by
 * PlantGeneticsHelper.GetStatMultiplier, and rounding comes last. GetHarvestCount goes one step
 * further and builds on GetBaseHarvestQuantity with the quality of the machine the seed grows in.
 */
namespace Norvane.Crops;

// A seed's working numbers: its crop's, scaled by the traits it carries.
public static partial class HydroponicHelper
{
    public static int GetRequiredProgress(GameItem seed)
    {
        var crop = GetPlant(seed);
        var work = crop?.requiredProgress ?? BaseInt(seed, REQUIRED_PROGRESS_INT, 10);
        // The shorter refruiting work replaces the base before speed is applied, so growth traits
        // still count for an established perennial.
        if (IsPerennialEstablished(seed))
            work = GetRefruitBaseProgress(crop, work);
        var speed = PlantGeneticsHelper.GetStatMultiplier(seed, PlantStat.GROWTH_SPEED);
        // Speed divides the work: 10 at speed 2 gives 5. The floor of 1 keeps a very fast seed
        // from needing no work at all.
        return Math.Max(1, (int)MathF.Round(work / speed));
    }

    /// <summary>Once a perennial has fruited, each new crop needs its own, shorter work.</summary>
    public static int GetRefruitBaseProgress(PlantDefinition? plant, int fullWork) =>
        plant is { refruitProgress: > 0 }
            ? plant.refruitProgress
            : Math.Max(1, (int)MathF.Round(fullWork * REFRUIT_FALLBACK_PERCENT / 100f));

    public static int GetBaseHarvestQuantity(GameItem seed)
    {
        var quantity = GetPlant(seed)?.harvestQuantity ?? BaseInt(seed, HARVEST_QUANTITY_INT, 1);
        var multiplier = PlantGeneticsHelper.GetStatMultiplier(seed, PlantStat.HARVEST_QUANTITY);
        // Halves round up, so 1 at a multiplier of 1.5 gives 2. There is no floor: 1 at 0.4 gives
        // 0, and callers that need at least one item must see to it.
        return (int)MathF.Round(multiplier * quantity, MidpointRounding.AwayFromZero);
    }

    /// <summary>A machine's quality modules add their share on top while the plant grows in it.</summary>
    public static int GetHarvestCount(GameItem seed)
    {
        var quantity = GetBaseHarvestQuantity(seed);
        if (GetAssociatedHydroponic(seed) is not { } machine)
            return quantity;
        var quality = ModuleHelper.GetAjustedQuality(machine);
        // Quality acts as a percentage on top: a quantity of 3 at quality 50 is 1.5 + 3 = 4.5,
        // which rounds to 5.
        return (int)Math.Round(quality / 100.0 * quantity + quantity, MidpointRounding.AwayFromZero);
    }

    public static int GetWaterUsePerCycle(GameItem seed)
    {
        var water = GetPlant(seed)?.waterUseRate ?? BaseInt(seed, WATER_USE_RATE, 100);
        return Numbers.RoundToInt(PlantGeneticsHelper.GetStatMultiplier(seed, PlantStat.WATER_USE) * water);
    }

    public static int GetNutrimentLevel(GameItem seed) =>
        GetPlant(seed)?.nutrimentLevel ?? BaseInt(seed, REQUIRED_NUTRIMENT_LEVEL_TAG, 50);

    public static int GetNutrimentRange(GameItem seed)
    {
        var range = GetPlant(seed)?.nutrimentRange ?? BaseInt(seed, REQUIRED_NUTRIMENT_RANGE_TAG, 50);
        return Numbers.RoundToInt(PlantGeneticsHelper.GetStatMultiplier(seed, PlantStat.NUTRIMENT_RANGE) * range);
    }

    public static int GetMineralUseRate(GameItem seed) =>
        GetPlant(seed)?.mineralUseRate ?? BaseInt(seed, NUTRIMENT_USE_RATE, 50);

    public static double GetContaminantEffect(GameItem seed) =>
        GetPlant(seed)?.contaminantEffect
        ?? (seed.IsTag(CONTAMINANT_EFFECT_MULT) ? seed.GetTagDouble(CONTAMINANT_EFFECT_MULT) : 1.0);

    public static float GetContaminantSensitivity(GameItem seed) =>
        PlantGeneticsHelper.GetStatMultiplier(seed, PlantStat.CONTAMINANT_SENSITIVITY);

    public static int GetStartingHealthPercent(GameItem seed)
    {
        var health = GetPlant(seed)?.startingHealth ?? 100;
        var multiplier = PlantGeneticsHelper.GetStatMultiplier(seed, PlantStat.PLANT_HEALTH);
        // Good traits cannot lift the start above 100 (100 at 1.2 stays 100), and bad ones still
        // leave 1.
        return Math.Clamp(Numbers.RoundToInt(health * multiplier), 1, 100);
    }

    /// <summary>Health has no floor: a starved plant reads 0 or less, and goes on growing.</summary>
    public static int GetHealthPercent(GameItem seed) => seed.GetTagInt(PLANT_HEALTH_INT) / HEALTH_SCALE;
}
