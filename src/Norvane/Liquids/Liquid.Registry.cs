/*
 * Defines the liquids of the game and their properties as one ordered table. Kind builds an entry
 * with defaults for whatever is not given, and Filtered and AnimalDrug then change that same
 * object and return it, so they can be chained inside the list. The lookup by name and the list of
 * ingestible liquids are derived from Liquids when the class is first initialized. Amount arrays
 * elsewhere line up with this list by index, so its order matters beyond display.
 */
namespace Norvane.Liquids;

public partial class Liquid
{
    // These are part of the tag names in saved games.
    public const string LIQUID_WATER = "water";
    public const string LIQUID_HEAVY_METAL = "heavy_metal";
    public const string LIQUID_ORGANIC_WASTE = "organic_waste";
    public const string LIQUID_MICROPLASTIC = "microplastic";
    /// <summary>
    /// HandleFilter compares this name directly, so the particle size of microbes plays no part in
    /// filtering. The uv_filter stops them and strainers let them pass.
    /// </summary>
    public const string LIQUID_MICROBE = "microbe";
    /// <summary>
    /// The smallest particles in the table, at size 2, so a strainer catches them only if its own
    /// size tag is 2 or less.
    /// </summary>
    public const string LIQUID_CHEMICAL_CONTAMINANT = "chemical_contaminant";
    public const string LIQUID_PHYSICAL_CONTAMINANT = "physical_contaminant";
    public const string LIQUID_MINERAL = "mineral";
    public const string LIQUID_DREAM_CAP_MUSH = "dream_cap_mush";
    public const string LIQUID_DREAM_CAP_EXTRACT = "dream_cap_extract";
    public const string LIQUID_PLANT_MATTER = "plant_matter";
    /// <summary>
    /// Has the same particle size as water, so a filter's size test cannot tell the two apart. It
    /// boils at 78.37 against water's 100.
    /// </summary>
    public const string LIQUID_ALCOHOL = "alcohol";
    public const string LIQUID_CAFFEINE = "caffeine";
    public const string LIQUID_PROTEIN = "protein";
    public const string LIQUID_FAT = "fat";
    public const string LIQUID_STARCH = "starch";
    public const string LIQUID_SUGAR = "sugar";
    public const string LIQUID_COFFEE_MUSH = "coffee_mush";
    public const string LIQUID_CONTRACEPTIVE = "contraceptive";
    public const string LIQUID_ZYANIDE = "zyanide";
    public const string LIQUID_NIGHTMARE_EXTRACT = "nightmare_extract";
    public const string LIQUID_NIGHTMARE_CAP_MUSH = "nightmare_cap_mush";
    public const string LIQUID_CHLORINE = "chlorine";
    public const string LIQUID_SYNAPREST = "synaprest";
    public const string LIQUID_FANTA = "fanta";
    public const string LIQUID_METHYLOL = "methylol";
    public const string LIQUID_REDUCING_AGENT = "reducing_agent";
    public const string LIQUID_ACID = "acid";
    public const string LIQUID_BASE = "base";
    public const string LIQUID_STABILIZING_AGENT = "stabilizing_agent";
    /// <summary>
    /// Has a floor of 0, which otherwise only water has, and the largest purifier removal amount in
    /// the table.
    /// </summary>
    public const string LIQUID_DEBRIS = "debris";
    /// <summary>
    /// Boils at 55, the lowest boiling point set in the table.
    /// </summary>
    public const string LIQUID_LIPOBOND_AGENT = "lipobond_agent";
    /// <summary>
    /// A trade-off: it raises growth by 0.2 and hunger by 0.25 but lowers immunity by 0.4 while it
    /// is in the blood.
    /// </summary>
    public const string LIQUID_LIVESTOCK_STEROID = "livestock_steroid";
    public const string LIQUID_LIVESTOCK_IMMUNITY = "livestock_immunity";
    /// <summary>
    /// Its stain of 150 lets a small amount dominate the colour of a mixture.
    /// </summary>
    public const string LIQUID_WINE_EXTRACT = "wine_extract";
    public const string LIQUID_NOMORE = "nomore";

    /// <summary>The order decides who gets what is left over when a mixture is divided. Water is first.</summary>
    public static readonly List<Liquid> Liquids = InitLiquid();

    /// <summary>
    /// Must stay below Liquids: static fields are initialized in the order they are written, and
    /// both this and the next list read it.
    /// </summary>
    public static readonly Dictionary<string, Liquid> LiquidDict = InitLiquidDict();

    /// <summary>
    /// Picked once at initialization, so a rate that is changed later does not add or remove a
    /// liquid here.
    /// </summary>
    public static readonly List<Liquid> IngestableLiquids = Liquids.FindAll(liquid => liquid.metabolismRatePerDay > 0);

    /// <summary>
    /// Depends on water staying the first entry in InitLiquid. Purity and contaminant figures would
    /// measure another liquid if it moved.
    /// </summary>
    public static Liquid Water => Liquids[0];

    /// <summary>
    /// Each call builds new objects, so compare with and use the entries of Liquids instead of
    /// calling this again. A new liquid needs a unique identifier, and the place it is given
    /// decides its index in the amount arrays.
    /// </summary>
    public static List<Liquid> InitLiquid() =>
        [
            Kind(LIQUID_WATER, "liquid_water", size: 10, floor: 0, removal: 0, boilsAt: 100),
            Kind(
                LIQUID_HEAVY_METAL,
                "liquid_heavy_metal",
                color: "44464c",
                size: 12,
                floor: 25,
                removal: 2000,
                stain: 4
            ),
            Kind(
                    LIQUID_ORGANIC_WASTE,
                    "liquid_organic_waste",
                    color: "955c4b",
                    size: 40,
                    floor: 10,
                    removal: 5000,
                    stain: 7
                )
                .Filtered(passing: 0.0016, wear: 1),
            Kind(LIQUID_MICROPLASTIC, "liquid_microplastic", color: "44464c", size: 25, floor: 18, removal: 2500)
                .Filtered(passing: 0.002, volume: 1500),
            Kind(LIQUID_MICROBE, "liquid_microbes", color: "3d823f", size: 50, floor: 9, removal: 5000, stain: 4),
            Kind(
                LIQUID_CHEMICAL_CONTAMINANT,
                "liquid_chemical_contaminant",
                color: "7ab053",
                size: 2,
                floor: 16,
                removal: 3000,
                stain: 6
            ),
            Kind(
                    LIQUID_PHYSICAL_CONTAMINANT,
                    "liquid_physical_contaminant",
                    color: "44464c",
                    size: 100,
                    floor: 7,
                    removal: 5000
                )
                .Filtered(passing: 0.0016, volume: 1500),
            Kind(LIQUID_MINERAL, "liquid_mineral", color: "44464c", size: 30, floor: 7, removal: 5000)
                .Filtered(passing: 0.0016, wear: 1, volume: 2000),
            Kind(LIQUID_DREAM_CAP_MUSH, "liquid_dream_cap_mush", color: "955c4b", size: 200, euphoria: 0.04),
            Kind(LIQUID_DREAM_CAP_EXTRACT, "liquid_dream_cap_extract", color: "bb8a65", euphoria: 1),
            Kind(LIQUID_PLANT_MATTER, "liquid_plant_matter", color: "4d5438", size: 200),
            Kind(LIQUID_ALCOHOL, "liquid_alcohol", color: "ffffff", size: 10, boilsAt: 78.37),
            Kind(LIQUID_CAFFEINE, "liquid_caffeine", color: "7d4f4a"),
            Kind(LIQUID_PROTEIN, "liquid_protein"),
            Kind(LIQUID_FAT, "liquid_fat_oil"),
            Kind(LIQUID_STARCH, "liquid_starch"),
            Kind(LIQUID_SUGAR, "liquid_sugar"),
            Kind(LIQUID_COFFEE_MUSH, "liquid_coffee_bean_mush", color: "4a2f38", size: 200),
            Kind(LIQUID_CONTRACEPTIVE, "liquid_contraceptive_hormones"),
            Kind(LIQUID_ZYANIDE, "liquid_zyanide", color: "275654", lethality: 1.66),
            Kind(
                LIQUID_NIGHTMARE_EXTRACT,
                "liquid_nightmare_extract",
                color: "9c3738",
                stain: 4,
                lethality: 4,
                euphoria: 0.25
            ),
            Kind(
                LIQUID_NIGHTMARE_CAP_MUSH,
                "liquid_nightmare_cap_mush",
                color: "74313b",
                size: 200,
                lethality: 0.6,
                euphoria: 0.1
            ),
            Kind(LIQUID_CHLORINE, "liquid_chlorine", color: "84a251"),
            Kind(LIQUID_SYNAPREST, "liquid_synaprest", color: "79746e"),
            Kind(LIQUID_FANTA, "liquid_fanta", color: "a272ac", lethality: 2, euphoria: 10),
            Kind(LIQUID_METHYLOL, "liquid_n_methylol_base", color: "355271"),
            Kind(LIQUID_REDUCING_AGENT, "liquid_reducing_agent"),
            Kind(LIQUID_ACID, "liquid_acid", color: "7ab053", lethality: 0.1),
            Kind(LIQUID_BASE, "liquid_base", lethality: 0.1),
            Kind(LIQUID_STABILIZING_AGENT, "liquid_stabilizing_agent", color: "8abfbb"),
            Kind(LIQUID_DEBRIS, "liquid_insoluble_debris", color: "44464c", size: 200, floor: 0, removal: 6000),
            Kind(LIQUID_LIPOBOND_AGENT, "liquid_lipobond_agent", color: "cc7755", boilsAt: 55),
            Kind(LIQUID_LIVESTOCK_STEROID, "liquid_livestock_steroid", color: "ffcc00")
                .AnimalDrug(
                    ("ANIMAL_GROWTH_RATE_TAG", 0.2),
                    ("ANIMAL_IMMUNITY_TAG", -0.4),
                    ("ANIMAL_HUNGER_RATE_TAG", 0.25)
                ),
            Kind(LIQUID_LIVESTOCK_IMMUNITY, "liquid_livestock_immunity", color: "00ccff")
                .AnimalDrug(("ANIMAL_IMMUNITY_TAG", 0.75), ("ANIMAL_HUNGER_RATE_TAG", 0.25)),
            Kind(LIQUID_WINE_EXTRACT, "liquid_wine_extract", color: "955699", stain: 150),
            Kind(LIQUID_NOMORE, "liquid_nomore", color: "d98cb3"),
        ];

    /// <summary>
    /// ToDictionary throws on a repeated identifier, so a duplicate entry fails at initialization
    /// instead of hiding another.
    /// </summary>
    public static Dictionary<string, Liquid> InitLiquidDict() => Liquids.ToDictionary(liquid => liquid.identifier);

    /// <summary>
    /// An entry such as protein gives just its two names and takes all the defaults: size 5, floor
    /// 12, removal 4000, stain 1 and no effect on the body. The short parameter names differ from
    /// the fields they fill: floor becomes baseMaxPurityFromMachine and removal becomes
    /// basePurifierRemoveAmount.
    /// </summary>
    private static Liquid Kind(
        string identifier,
        string nameKey,
        string color = "67aaa5",
        int size = 5,
        int floor = 12,
        int removal = 4000,
        int stain = 1,
        double lethality = 0,
        double euphoria = 0,
        double? boilsAt = null
    )
    {
        // Whether a purifier may take the liquid out is decided by the identifier alone: water is
        // exempt and the rest are not.
        var liquid = new Liquid
        {
            nameKey = nameKey,
            color = color,
            particleSize = size,
            baseMaxPurityFromMachine = floor,
            basePurifierRemoveAmount = removal,
            canBeRemovedByPurifier = identifier != LIQUID_WATER,
            colorMultiplier = stain,
            lethality = lethality,
            euphoria = euphoria,
        };
        liquid.SetIdentifier(identifier);
        // Without a boiling point given, SetBoilingPoint is not called and the liquid keeps what
        // it was constructed with.
        if (boilsAt is { } celsius)
            liquid.SetBoilingPoint(celsius);
        return liquid;
    }

    /// <summary>
    /// Sets how Strain treats this liquid: the fraction that gets through regardless, the
    /// durability used per step and the volume removed per step. For 100,000 µl of mineral, wear 1
    /// and volume 2000 mean 50 steps and 50 durability. The default wear and volume would take 100
    /// steps and 200 durability.
    /// </summary>
    private Liquid Filtered(double passing, int wear = 2, int volume = 1000)
    {
        (filterMinimumPurity, filterDurabilityUsage, filterVolumeRemoved) = (passing, wear, volume);
        return this;
    }

    /// <summary>Shifts some of an animal's genes for as long as any of it is in the blood.</summary>
    private Liquid AnimalDrug(params (string Gene, double Bonus)[] effects)
    {
        // A rate above zero also puts the liquid in IngestableLiquids, which is filled after the
        // table has been built.
        metabolismRatePerDay = 5;
        // Entering and leaving apply the same effects with opposite signs, so each entry must be
        // matched by one leaving or a shift stays behind.
        OnEnterSystem = animal => Shift(animal, direction: 1);
        OnLeftSystem = animal => Shift(animal, direction: -1);
        return this;

        void Shift(GameItem animal, int direction)
        {
            // Anything else that takes the drug is left alone, both on entering and on leaving.
            if (!animal.IsTag("ANIMAL_ITEM_TAG"))
                return;
            // A negative bonus works the same way: -0.4 is applied as -0.4 on entering and as 0.4
            // on leaving.
            foreach (var (gene, bonus) in effects)
                GeneticHelper.ModBonusPercent(animal, gene, bonus * direction);
        }
    }
}
