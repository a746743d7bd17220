/*
 * Holds the table of fish species and answers questions about a species' names, stage and
 * breeding. TilapiaLike and EelLike fill in the numbers their kinds share and then let a callback
 * replace a few, while Sturgeon is written out in full. The finished species are gathered in All,
 * where AquacultureHelper.GetSpecies finds them by the identifier in an item's tag. They are
 * shared, mutable objects, so a write to a field is seen by all users of that species.
 */
namespace Norvane.Livestock;

/// <summary>
/// The numbers are indexes into the six-place stage arrays and rise with age, and GetStage counts
/// down through them. A new or moved stage means changing the arrays of all species too.
/// </summary>
public enum FishStage
{
    Roe = 0,
    Fry = 1,
    Juvenile = 2,
    Adolescent = 3,
    Adult = 4,
    Elder = 5,
}

public enum FishDiet
{
    Omnivore = 0,
    Herbivore = 1,
    Carnivore = 2,
}

/// <summary>
/// Every number the fish live by. A fish item carries only its species' identifier; all else is looked up here, so a
/// change to the table changes every fish already swimming.
/// </summary>
public partial class FishSpecies
{
    public const float TILAPIA_MEAT_GROWTH_BOOST = 0.25f;
    public const string SPRITE_ATLAS = "Items/items_aquaculture";

    public string speciesID = "";
    /// <summary>
    /// When this is set, displayName and flavorText are ignored and the texts come from the keys.
    /// </summary>
    public string? nameKey;
    public string? flavorKey;
    public string? roeNameKey;
    public string? roeFertilizedNameKey;
    public string? fryNameKey;
    public string? displayName;
    public string? flavorText;
    public string? roeIdentifier;
    public string? fryIdentifier;
    public string fishIdentifier = "";
    public int groupCount = 6;
    /// <summary>
    /// Days must not fall from one stage to the next. Stages that start on the same day are passed
    /// over in favour of the last of them, and an array left at zeros would make a fish an Elder
    /// from age 0.
    /// </summary>
    public int[] stageStartDays = new int[6];
    public int[] stageWeightGrams = new int[6];
    public int[] stageWaterNeedMl = new int[6];
    /// <summary>
    /// Set for ElectricEel and null for the others, so it has to be tested before it is indexed by
    /// stage.
    /// </summary>
    public int[]? stagePowerPerNight;
    public int oldAgeDays;
    public float maintenanceKcalPer100gPerNight;
    public float growthKcalPerGram;
    public float conversionEfficiency;
    public float maxHunger;
    public float maxHealth;
    public float wasteMlPer100gPerNight;
    public FishDiet diet;
    public float meatGrowthBoost;
    public bool ignoresWaste;
    public bool pelletProof;
    /// <summary>
    /// Divides the waste limits in AquacultureHelper, so a higher number means a more delicate
    /// fish.
    /// </summary>
    public float wasteSensitivity = 1;
    public int skinGraftGrams;
    public bool roeIsMedical;
    /// <summary>
    /// Zero switches remediation off, and it counts for live single fish, not for roe or fry.
    /// </summary>
    public float remediationMlPer100gPerNight;
    public int breedChancePercent;
    public float breedHungerRatio;
    /// <summary>
    /// Has to be ordered from the largest cut down. Left empty, the species is cut up by the
    /// tilapia list.
    /// </summary>
    public List<(string identifier, int kcal)> meatItems = [];
    /// <summary>
    /// Null leaves the sex to a roll when the fish is made, unless the caller forces one.
    /// </summary>
    public string? fixedSex;
    public float eggGramsPerNight;
    public float eggLoadBodyRatio;
    public float eggKcalPerGram;
    public float surgeryHealthCostFull;
    public float surgeryHealthCostEarly;
    public float eggRegrowHealthRatio;
    public int surgeryCaviarJars;
    public int surgeryMixedJars;
    public string spriteAtlas = SPRITE_ATLAS;
    public string[] stageSprites = new string[6];
    public string? fertilizedRoeSprite;

    /// <summary>
    /// Static fields are filled in the order they are written, so the species have to stand above
    /// All, which reads their identifiers; placed below it they would still be null.
    /// </summary>
    public static readonly FishSpecies Tilapia = TilapiaLike(
        "tilapia",
        "FISH_TILAPIA",
        roe: "tilapia_roe",
        fry: "tilapia_fry",
        [0, 1, 3, 5, 8, 13],
        oldAgeDays: 27,
        sprites: ["roe", "fries", "tilapia_small1", "tilapia1", "tilapia_large1", "tilapia_large1"],
        fertilizedRoe: "roe_fertilized"
    );

    public static readonly FishSpecies GutterTilapia = TilapiaLike(
        "gutter_tilapia",
        "FISH_GUTTER_TILAPIA",
        roe: "gutter_tilapia_roe",
        fry: "gutter_tilapia_fry",
        [0, 1, 3, 6, 10, 16],
        oldAgeDays: 33,
        sprites: ["roe3", "fries", "tilapia_small3", "tilapia3", "tilapia_large3", "tilapia_large3"],
        fertilizedRoe: "roe_fertilized3",
        change: gutter =>
        {
            gutter.conversionEfficiency = 0.85f;
            // ignoresWaste spares this species waste damage and waste death in ApplyWaterChecks,
            // but too little water still harms it.
            gutter.ignoresWaste = gutter.pelletProof = true;
            // A live fish of 600 g offers 6 * 0.5 = 3 ml of cleaning a night to each liquid in
            // REMEDIATED_LIQUIDS.
            gutter.remediationMlPer100gPerNight = 0.5f;
        }
    );

    public static readonly FishSpecies GraftTilapia = TilapiaLike(
        "graft_tilapia",
        "FISH_GRAFT_TILAPIA",
        roe: "graft_tilapia_roe",
        fry: "graft_tilapia_fry",
        [0, 1, 3, 5, 8, 13],
        oldAgeDays: 27,
        sprites: ["roe2", "fries", "tilapia_small2", "tilapia2", "tilapia_large2", "tilapia_large2"],
        fertilizedRoe: "roe_fertilized2",
        change: graft =>
        {
            graft.conversionEfficiency = 0.7f;
            // Twice the waste of plain Tilapia: 600 g of fish gives 6 ml a night instead of 3.
            graft.wasteMlPer100gPerNight = 1;
            // Halves both waste limits, so the fish is hurt above 1.5 percent and killed from 4.
            graft.wasteSensitivity = 2;
            graft.skinGraftGrams = 200;
            graft.roeIsMedical = true;
        }
    );

    /// <summary>
    /// The two empty sprites stand in the places of Roe and Fry, stages an eel's age does not lead
    /// to, because Juvenile starts on day 0 as well.
    /// </summary>
    public static readonly FishSpecies Eel = EelLike(
        "eel",
        "FISH_EEL",
        sprites: ["", "", "eel_small1", "eel1", "eel_large1", "eel_large1"]
    );

    public static readonly FishSpecies ElectricEel = EelLike(
        "electric_eel",
        "FISH_ELECTRIC_EEL",
        sprites: ["", "", "eel_small2", "eel2", "eel_large2", "eel_large2"],
        change: electric =>
        {
            // Indexed by stage: 1 as Juvenile, 2 as Adolescent, and 3 as both Adult and Elder.
            electric.stagePowerPerNight = [0, 0, 1, 2, 3, 3];
            // This and the next two lines replace the 3, 0.9 and 800 of EelLike, making the fish
            // dearer to keep and less efficient but able to hold more food.
            electric.maintenanceKcalPer100gPerNight = 5.25f;
            electric.conversionEfficiency = 0.75f;
            electric.maxHunger = 1200;
        }
    );

    /// <summary>
    /// LaysEggs is true here through eggGramsPerNight, yet CanBreed is false, since
    /// breedChancePercent stays 0 and no roeIdentifier is given. The sex is fixed, so InitFishItem
    /// does not roll for it unless a caller forces another.
    /// </summary>
    public static readonly FishSpecies Sturgeon = new()
    {
        speciesID = "FISH_STURGEON",
        nameKey = "item_sturgeon_name",
        fishIdentifier = "sturgeon",
        groupCount = 0,
        stageStartDays = [0, 0, 0, 10, 18, 34],
        stageWeightGrams = [0, 0, 500, 1500, 3500, 5000],
        stageWaterNeedMl = [0, 0, 500, 1500, 3000, 4000],
        oldAgeDays = 80,
        maintenanceKcalPer100gPerNight = 2,
        growthKcalPerGram = 1.2f,
        conversionEfficiency = 0.9f,
        maxHunger = 800,
        maxHealth = 150,
        wasteMlPer100gPerNight = 1,
        diet = FishDiet.Carnivore,
        breedHungerRatio = 1,
        meatItems = AquacultureItems.TILAPIA_MEAT,
        fixedSex = "FEMALE",
        eggGramsPerNight = 40,
        eggLoadBodyRatio = 0.15f,
        eggKcalPerGram = 2.5f,
        surgeryHealthCostFull = 0.2f,
        surgeryHealthCostEarly = 0.3f,
        eggRegrowHealthRatio = 0.9f,
        surgeryCaviarJars = 10,
        surgeryMixedJars = 6,
        stageSprites = ["", "", "sturgeon", "sturgeon", "sturgeon", "sturgeon"],
    };

    /// <summary>Every species by its stored identifier, in the order the nightly breeding walks them.</summary>
    public static readonly OrderedDictionary<string, FishSpecies> All = new()
    {
        [Tilapia.speciesID] = Tilapia,
        [GutterTilapia.speciesID] = GutterTilapia,
        [GraftTilapia.speciesID] = GraftTilapia,
        [Eel.speciesID] = Eel,
        [ElectricEel.speciesID] = ElectricEel,
        [Sturgeon.speciesID] = Sturgeon,
    };

    public bool LaysEggs => eggGramsPerNight > 0;

    /// <summary>
    /// Both halves are needed, because a chance to breed is no use without a roe item to spawn. In
    /// this table the three tilapias meet both.
    /// </summary>
    public bool CanBreed => breedChancePercent >= 1 && !string.IsNullOrEmpty(roeIdentifier);

    /// <summary>
    /// Never gives null: without a nameKey or a displayName the result is empty text.
    /// </summary>
    public string GetDisplayName() => nameKey is null ? displayName ?? "" : LocHelper.GetLocalizedItem(nameKey);

    public string? GetFlavorText()
    {
        // With a nameKey but no flavorKey the result is null, as for the eels and Sturgeon, so
        // callers test for it before using the text.
        if (nameKey is null)
            return flavorText;
        return flavorKey is null ? null : LocHelper.GetLocalizedItem(flavorKey);
    }

    public string GetRoeName(bool fertilized)
    {
        var key = fertilized ? roeFertilizedNameKey : roeNameKey;
        // A species without the key gets a name built from its display name and an English suffix,
        // which is not localized.
        if (key is not null)
            return LocHelper.GetLocalizedItem(key);
        return GetDisplayName() + (fertilized ? " Roe (fertilised)" : " Roe");
    }

    public string GetFryName() =>
        fryNameKey is null ? GetDisplayName() + " Fry" : LocHelper.GetLocalizedItem(fryNameKey);

    public FishStage GetStage(int age)
    {
        // Goes from the oldest stage down, so the latest stage already begun wins. With Tilapia's
        // days 0, 1, 3, 5, 8, 13, age 6 fails 13 and 8, meets 5 and is Adolescent. With Sturgeon's
        // 0, 0, 0, 10, 18, 34, age 0 is Juvenile.
        for (var stage = FishStage.Elder; stage >= FishStage.Roe; stage--)
            if (stageStartDays[(int)stage] <= age)
                return stage;
        // Reached when no stage has begun, as with a negative age in a table that starts at 0.
        return FishStage.Roe;
    }

    /// <summary>
    /// A number outside the enum gets the unknown text and does not throw.
    /// </summary>
    public static string GetStageDisplay(FishStage stage) =>
        LocHelper.GetLocalizedMechanic(
            stage switch
            {
                FishStage.Roe => "husbandry_stage_roe",
                FishStage.Fry => "husbandry_stage_fry",
                FishStage.Juvenile => "husbandry_stage_juvenile",
                FishStage.Adolescent => "husbandry_stage_adolescent",
                FishStage.Adult => "husbandry_stage_adult",
                FishStage.Elder => "husbandry_stage_elder",
                _ => "husbandry_stage_unknown",
            }
        );

    /// <summary>
    /// The days and sprites have to hold six places, one for each stage. The object is new on each
    /// call, but meatItems points to the list shared with the other species.
    /// </summary>
    private static FishSpecies TilapiaLike(
        string stem,
        string id,
        string roe,
        string fry,
        int[] days,
        int oldAgeDays,
        string[] sprites,
        string fertilizedRoe,
        Action<FishSpecies>? change = null
    )
    {
        var species = new FishSpecies
        {
            speciesID = id,
            nameKey = $"item_{stem}_name",
            flavorKey = $"item_{stem}_flavor",
            roeNameKey = $"item_{stem}_roe_name",
            roeFertilizedNameKey = $"item_{stem}_roe_fertilized_name",
            fryNameKey = $"item_{stem}_fry_name",
            roeIdentifier = roe,
            fryIdentifier = fry,
            fishIdentifier = stem,
            stageStartDays = days,
            stageWeightGrams = [0, 0, 50, 200, 450, 600],
            stageWaterNeedMl = [100, 100, 100, 350, 750, 1000],
            oldAgeDays = oldAgeDays,
            maintenanceKcalPer100gPerNight = 2,
            growthKcalPerGram = 1.2f,
            conversionEfficiency = 0.9f,
            maxHunger = 700,
            maxHealth = 100,
            wasteMlPer100gPerNight = 0.5f,
            diet = FishDiet.Omnivore,
            meatGrowthBoost = TILAPIA_MEAT_GROWTH_BOOST,
            breedChancePercent = 15,
            breedHungerRatio = 0.5f,
            meatItems = AquacultureItems.TILAPIA_MEAT,
            stageSprites = sprites,
            fertilizedRoeSprite = fertilizedRoe,
        };
        // Runs last, so what the callback sets replaces the shared numbers above.
        change?.Invoke(species);
        return species;
    }

    /// <summary>
    /// Sets no roe or fry identifiers and no breeding chance, so CanBreed is false for what it
    /// builds. The first three stages all start on day 0, so an eel of age 0 is already Juvenile.
    /// </summary>
    private static FishSpecies EelLike(string stem, string id, string[] sprites, Action<FishSpecies>? change = null)
    {
        var species = new FishSpecies
        {
            speciesID = id,
            nameKey = $"item_{stem}_name",
            fishIdentifier = stem,
            groupCount = 0,
            stageStartDays = [0, 0, 0, 5, 10, 18],
            stageWeightGrams = [0, 0, 150, 600, 1400, 2400],
            stageWaterNeedMl = [0, 0, 200, 600, 1200, 2000],
            oldAgeDays = 36,
            maintenanceKcalPer100gPerNight = 3,
            growthKcalPerGram = 1.2f,
            conversionEfficiency = 0.9f,
            maxHunger = 800,
            maxHealth = 120,
            wasteMlPer100gPerNight = 2,
            diet = FishDiet.Carnivore,
            breedHungerRatio = 1,
            meatItems = AquacultureItems.EEL_MEAT,
            stageSprites = sprites,
        };
        change?.Invoke(species);
        return species;
    }
}
