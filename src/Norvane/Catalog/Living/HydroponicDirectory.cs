/*
 * Registers and builds the crops, their seeds, the plant analyser and the DNA disk. Crop and Seed
 * lay down the common start of an entry, and each factory adds its own types, chemistry and
 * sounds. The two sides are tied together by identifier: Sowable sets up a seed under its own
 * identifier, and GrownFrom on the crop names that seed. A renamed seed therefore has to be
 * changed in its crop as well.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Crops, their seeds, and the grower's instruments.</summary>
public sealed class HydroponicDirectory : ItemDirectory
{
    /// <summary>
    /// Dream, meal and nightmare caps all use this weight, so their compositions are worked out for
    /// the same amount.
    /// </summary>
    private const float CapGrams = 32.5f;

    public override void InitDirectory()
    {
        Add("nutrifruit", Nutrifruit);
        Add("nutrifruit_seed", NutrifruitSeed);
        Add("kotton_fiber", KottonPlant);
        Add("kotton_seed", KottonSeed);
        Add("dream_cap", DreamCap);
        Add("dream_cap_seed", DreamCapSeed);
        Add("meal_cap", MealCap);
        Add("nightmare_cap", NightmareCap);
        Add("plant_analyser", PlantAnalyser);
        Add("coffee_bean", CoffeeBean);
        Add("fillerweed", Fillerweed);
        Add("fillerweed_seed", FillerweedSeed);
        Add("hydroreed_seed", HydroreedSeed);
        Add("bloomberry_seed", BloomberrySeed);
        Add("plant_dna_disk", PlantDnaDisk);
    }

    /// <summary>
    /// TransformEdible wraps the finished Crop, and the remaining steps apply to what it returns.
    /// </summary>
    public static GameItem Nutrifruit() =>
        FoodItemDirectory
            .TransformEdible(Crop("nutrifruit", value: 12), thirst: 100)
            .MadeBy("pastel")
            .With(
                fruit => ChemicalCompositionHelper.SetPotatoComposition(fruit, 250),
                fruit => FoodItemHelper.SetCalories(fruit, 240),
                AudioHelper.InitProduce
            )
            .GrownFrom("nutrifruit_seed");

    public static GameItem KottonPlant() =>
        Goods("kotton_fiber", Sheet.Plants, "kotton_plant", value: 46)
            .WithDescription()
            .OfTypes("MATERIAL")
            .MadeBy("pastel")
            .With(AudioHelper.InitLeafy);

    public static GameItem DreamCap() =>
        Crop("dream_cap", value: 23)
            .OfTypes("CHEMICAL_SUPPLIES")
            .AsContraband(level: 2)
            .With(
                cap => ChemicalCompositionHelper.SetDreamCapComposition(cap, CapGrams, isComestible: false),
                AudioHelper.InitProduce
            )
            .GrownFrom("dream_cap_seed");

    /// <summary>
    /// Uses the same composition call as the dream cap but as a comestible, and is food rather than
    /// contraband. It names no seed to grow from.
    /// </summary>
    public static GameItem MealCap() =>
        Crop("meal_cap", value: 19)
            .OfTypes("FOOD")
            .With(
                cap => ChemicalCompositionHelper.SetDreamCapComposition(cap, CapGrams, isComestible: true),
                AudioHelper.InitProduce
            );

    /// <summary>
    /// Comes from the same seed as the dream cap. The second argument names the farm module that
    /// goes with this outcome.
    /// </summary>
    public static GameItem NightmareCap() =>
        Crop("nightmare_cap", value: 26)
            .OfTypes("CHEMICAL_SUPPLIES", "POISON")
            .AsContraband(level: 3)
            .With(cap => ChemicalCompositionHelper.SetNightmareCapComposition(cap, CapGrams), AudioHelper.InitProduce)
            .GrownFrom("dream_cap_seed", "farm_module_nightmare_cap");

    /// <summary>
    /// Crop and seed in one: it is sowable and names itself as the seed it is grown from, so a
    /// harvested bean can be planted again.
    /// </summary>
    public static GameItem CoffeeBean() =>
        Crop("coffee_bean", value: 28)
            .OfTypes("HOUSEHOLD_GOOD", "SEED")
            .With(
                beans => ChemicalHelper.InitChemItem(beans, blendable: true, soluble: false),
                beans => ChemicalCompositionHelper.SetCoffeeBeanComposition(beans, 80),
                Sowable
            )
            .GrownFrom("coffee_bean");

    public static GameItem Fillerweed() =>
        Crop("fillerweed", value: 11)
            .WithFlavour()
            .OfTypes("FOOD")
            .AsFood(calories: 259)
            .With(AudioHelper.InitLeafy)
            .GrownFrom("fillerweed_seed");

    /// <summary>
    /// The strain is refreshed on creation and again on load, while the infertility step is for new
    /// seeds only.
    /// </summary>
    public static GameItem NutrifruitSeed() =>
        Seed("nutrifruit_seed", "nutrifruit_seed", value: 40)
            .MadeBy("pastel")
            .With(FreeIfTheRunHas, PlantList.RefreshNutrifruitStrain)
            .OnLoaded(PlantList.RefreshNutrifruitStrain);

    public static GameItem KottonSeed() => Seed("kotton_seed", "kotton_plant_seed", value: 20).MadeBy("pastel");

    /// <summary>
    /// Written out in full instead of going through Seed, so it does not get the WithDescription
    /// step that the other seeds have.
    /// </summary>
    public static GameItem DreamCapSeed() =>
        Goods("dream_cap_seed", Sheet.Plants, "dream_cap_seed", value: 24)
            .With(Sowable)
            .AsContraband(level: 1)
            .OfTypes("SEED");

    public static GameItem FillerweedSeed() => Seed("fillerweed_seed", "fillerweed_seed", value: 9);

    public static GameItem HydroreedSeed() => Seed("hydroreed_seed", "hydroreed_seed", value: 20);

    public static GameItem BloomberrySeed() => Seed("bloomberry_seed", "bloomberry_seed", value: 40).MadeBy("pastel");

    /// <summary>
    /// The tool must be owned but the target need not be, so seeds still on offer can be examined.
    /// Containers are ruled out even when they count as seeds, which keeps a packet from being
    /// analysed as one.
    /// </summary>
    public static GameItem PlantAnalyser() =>
        Goods("plant_analyser", Sheet.Plants, "plant_analyser", value: 200)
            .WithDescription()
            .OfTypes("FARMING_SUPPLIES", "TOOL")
            .With(AudioHelper.InitScanner)
            .ForAnyonesGoods()
            .Holdable(when: Owned)
            .MeetsItems(
                (tool, target) => Owned(tool) && target.IsTag("SEED") && !target.IsTag("CONTAINER_TAG"),
                (_, target) => Analyse(target),
                can: (_, _) => true
            );

    /// <summary>
    /// Starts with the sprite of an empty disk. The display is updated on load so that it follows
    /// what the save restored.
    /// </summary>
    public static GameItem PlantDnaDisk() =>
        Unnamed(Sheet.Plants, "dna_disk_black_empty", value: 140)
            .With(disk => PlantGeneticsHelper.InitDisk(disk), AudioHelper.InitTinyItem)
            .OnLoaded(PlantGeneticsHelper.UpdateDiskDisplay);

    /// <summary>
    /// The identifier is also the sprite name, which Seed keeps apart because the kotton seed's
    /// sprite is named differently.
    /// </summary>
    private static GameItem Crop(string identifier, int value) =>
        Goods(identifier, Sheet.Plants, identifier, value).WithDescription();

    private static GameItem Seed(string identifier, string sprite, int value) =>
        Goods(identifier, Sheet.Plants, sprite, value).WithDescription().With(Sowable).OfTypes("SEED");

    /// <summary>A seed grows the plant that bears its own identifier.</summary>
    private static void Sowable(GameItem seed) => HydroponicHelper.InitSeedItem(seed, seed.identifier);

    /// <summary>
    /// Rank 0 removes the infertile trait from a seed made after nutrifruit has been freed in this
    /// run. Before that the seed keeps the traits it came with.
    /// </summary>
    private static void FreeIfTheRunHas(GameItem seed)
    {
        if (PlantList.IsNutrifruitFreed())
            PlantGeneticsHelper.SetTraitRank(seed, "infertile", 0);
    }

    private static void Analyse(GameItem seed)
    {
        // Tests the tag again because the analyser's can callback accepts everything, and nothing
        // but a seed should open the window.
        if (!seed.IsTag("SEED"))
            return;
        PlantAnalyserUIManager.Instance.OpenUI(seed);
        AudioManager.Instance.Play3(AudioHelper.SCANNER_ACTIVATE);
    }
}
