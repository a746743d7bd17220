/*
 * Turns a stat id into a display name: DisplayName finds the English name for the id, and Name
 * passes both to PlantGeneticsText, with the id in lower case.
 */
namespace Norvane.Crops;

/// <summary>The growth stats that traits scale. Each id is its own name.</summary>
public static class PlantStat
{
    public const string GROWTH_SPEED = "GROWTH_SPEED";
    public const string HARVEST_QUANTITY = "HARVEST_QUANTITY";
    public const string WATER_USE = "WATER_USE";
    public const string NUTRIMENT_RANGE = "NUTRIMENT_RANGE";
    public const string CONTAMINANT_SENSITIVITY = "CONTAMINANT_SENSITIVITY";
    public const string PLANT_HEALTH = "PLANT_HEALTH";
    public const string CALORIES = "CALORIES";
    public const string SEED_YIELD = "SEED_YIELD";
    public const string DURABILITY = "DURABILITY";

    /// <summary>
    /// DisplayName treats a stat without an entry here like any unknown text and returns its raw
    /// id, so a new stat needs an entry as well as a constant.
    /// </summary>
    private static readonly Dictionary<string, string> englishNames = new()
    {
        [GROWTH_SPEED] = "Growth speed",
        [HARVEST_QUANTITY] = "Harvest quantity",
        [WATER_USE] = "Water use",
        [NUTRIMENT_RANGE] = "Nutriment tolerance",
        [CONTAMINANT_SENSITIVITY] = "Contaminant sensitivity",
        [PLANT_HEALTH] = "Starting health",
        [CALORIES] = "Calories",
        [SEED_YIELD] = "Seed yield",
        [DURABILITY] = "Harvest durability",
    };

    /// <summary>Anything that is not a stat's id comes back as it was.</summary>
    public static string DisplayName(string stat) =>
        englishNames.TryGetValue(stat, out var english) ? Name(stat, english) : stat;

    /// <summary>
    /// Invariant lower-casing keeps the text key the same in every culture: NUTRIMENT_RANGE gives
    /// "nutriment_range" even under Turkish casing rules.
    /// </summary>
    public static string Name(string stat, string english) =>
        PlantGeneticsText.StatName(stat.ToLowerInvariant(), english);
}
