namespace Norvane.Crops;

// Every edit of a genome costs nights and risks failure, and every edit leaves the seed harder to work on next time.
public static partial class PlantGeneticsHelper
{
    public const int OPERATION_BASE_PROGRESS = 20;
    public const int OPERATION_PROGRESS_PER_COMPLEXITY = 4;
    public const int OPERATION_BASE_SUCCESS = 95;
    public const int OPERATION_SUCCESS_PENALTY_PER_COMPLEXITY = 5;
    public const int OPERATION_MIN_SUCCESS = 5;

    /// <summary>
    /// Ranks added beyond the crop's own count by the trait's weight; ranks taken from it always cost. The genome
    /// traits add their offset on every rank carried.
    /// </summary>
    public static int GetComplexity(GameItem? seed)
    {
        if (seed is null)
            return 0;
        var crop = HydroponicHelper.GetPlant(seed);
        var total = 0;
        foreach (var trait in PlantTraitRegistry.All)
        {
            var rank = GetTraitRank(seed, trait.id);
            var added = rank - (crop?.GetInnateRank(trait.id) ?? 0);
            total += added >= 0 ? added * trait.complexity : -added * Math.Abs(trait.complexity);
            total += rank * trait.complexityOffsetPerRank;
        }
        return total;
    }

    public static int GetHeat(GameItem? seed) => seed?.GetTagInt(GENETIC_HEAT_INT) ?? 0;

    public static void AddHeat(GameItem seed, PlantTrait? trait)
    {
        var heat = trait is null ? HEAT_PER_OPERATION : Math.Abs(trait.complexity) + HEAT_PER_OPERATION;
        seed.SetTag(GENETIC_HEAT_INT, GetHeat(seed) + heat);
    }

    public static void ClearHeat(GameItem seed) => seed.SetTag(GENETIC_HEAT_INT, 0);

    public static int GetEffectiveComplexity(GameItem? seed) => GetComplexity(seed) + GetHeat(seed);

    public static int GetOperationProgress(int effectiveComplexity) =>
        OPERATION_BASE_PROGRESS + OPERATION_PROGRESS_PER_COMPLEXITY * Math.Max(0, effectiveComplexity);

    public static int GetSuccessChance(int effectiveComplexity, int qualityBonus)
    {
        var chance =
            OPERATION_BASE_SUCCESS
            + qualityBonus
            - OPERATION_SUCCESS_PENALTY_PER_COMPLEXITY * Math.Max(0, effectiveComplexity);
        return Math.Max(Math.Min(chance, 100), OPERATION_MIN_SUCCESS);
    }
}
