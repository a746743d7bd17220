/*
 * Gathers the fixed numbers of a species in plain fields, filled in by a static instance and
 * looked up by stored identifier through All. GeneticHelper takes geneticBaseValues as the norm
 * that alleles are drawn around and pulled back to, and HusbandryHelper reads maturity from
 * growthStages. The instances are shared and can be written to, so changing a field at run time
 * changes it for every animal of that species.
 */
namespace Norvane.Livestock;

/// <summary>The numbers a caged animal lives by. Today there is only the rat.</summary>
public partial class AnimalSpecies
{
    public string speciesID = "";
    public string displayNameKey = "";
    public string spritePrefix = "";
    /// <summary>
    /// Index 2 is the age of maturity that IsMature tests against, which is 3 for the rat.
    /// </summary>
    public int[] growthStages = new int[6];
    public int[] weightStages = new int[6];
    /// <summary>
    /// Each ID listed here needs an entry in geneticBaseValues, since GeneticHelper indexes that
    /// dictionary directly and a missing key throws.
    /// </summary>
    public List<string> geneticTraitIDs = [];
    /// <summary>
    /// Values must be above zero, because GetMutationResistance divides by them.
    /// </summary>
    public Dictionary<string, float> geneticBaseValues = [];
    public OrderedDictionary<string, float> baseStats = [];
    public OrderedDictionary<int, string> spriteByWeight = [];
    public string? killSoundEffect;
    public string? happySoundEffect;
    public float immunityThreshold;
    public float immunityRegenThreshold;

    /// <summary>
    /// Must stay above All: static fields are set in the order they are written, and All reads
    /// Rat.speciesID while it is being built.
    /// </summary>
    public static readonly AnimalSpecies Rat = new()
    {
        speciesID = "ANIMAL_RAT",
        displayNameKey = "husbandry_rat_name",
        spritePrefix = "rat",
        killSoundEffect = "rat_kill",
        happySoundEffect = "rat_happy",
        immunityThreshold = 50,
        immunityRegenThreshold = 25,
        growthStages = [0, 1, 3, 5, 11, 14],
        // An old rat loses weight.
        weightStages = [5, 50, 200, 350, 450, 400],
        spriteByWeight = new()
        {
            [1000] = "xxl",
            [600] = "xl",
            [400] = "l",
            [180] = "m",
            [0] = "s",
        },
        geneticTraitIDs =
        [
            "ANIMAL_GROWTH_RATE_TAG",
            "ANIMAL_HUNGER_RATE_TAG",
            "ANIMAL_FERTILITY_TAG",
            "ANIMAL_LITTER_SIZE_TAG",
            "ANIMAL_IMMUNITY_TAG",
            "ANIMAL_MAX_HEALTH_TAG",
            "ANIMAL_LONGEVITY_TAG",
        ],
        geneticBaseValues = new()
        {
            ["ANIMAL_GROWTH_RATE_TAG"] = 1,
            ["ANIMAL_HUNGER_RATE_TAG"] = 65,
            ["ANIMAL_FERTILITY_TAG"] = 50,
            ["ANIMAL_LITTER_SIZE_TAG"] = 3,
            ["ANIMAL_IMMUNITY_TAG"] = 30,
            ["ANIMAL_MAX_HEALTH_TAG"] = 100,
            ["ANIMAL_LONGEVITY_TAG"] = 1,
        },
        baseStats = new()
        {
            ["ANIMAL_GESTATION_PERIOD_TAG"] = 3,
            ["ANIMAL_FERTILITY_TAG"] = 50,
            ["ANIMAL_LITTER_SIZE_TAG"] = 3,
            ["ANIMAL_LITTER_SIZE_VARIANCE_TAG"] = 1,
            ["ANIMAL_HUNGER_TAG"] = 500,
            ["ANIMAL_MAX_HUNGER_TAG"] = 500,
            ["ANIMAL_GROWTH_RATE_TAG"] = -1,
            ["ANIMAL_HUNGER_RATE_TAG"] = -1,
            ["ANIMAL_MAX_MATING_COUNT_TAG"] = 3,
            ["ANIMAL_IMMUNITY_TAG"] = -1,
            ["ANIMAL_MAX_HEALTH_TAG"] = -1,
            ["ANIMAL_LONGEVITY_TAG"] = -1,
            ["ANIMAL_HEALTH_TAG"] = 0,
        },
    };

    /// <summary>Every species by its stored identifier.</summary>
    public static readonly OrderedDictionary<string, AnimalSpecies> All = new() { [Rat.speciesID] = Rat };

    public string GetDisplayName() => LocHelper.GetLocalizedItem(displayNameKey);
}
