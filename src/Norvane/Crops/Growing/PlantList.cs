/*
 * Builds the crop definitions and holds the ids, sprites and prices that go with them. Crops() is
 * a lazy iterator, so each enumeration makes new PlantDefinition objects with their traits and
 * callbacks. PlantRegistry enumerates it to fill itself, and Register() enumerates it again to
 * store each crop under its id. The Tick methods are handed to the definitions as growth callbacks
 * and change the seed item in place.
 */
using static Norvane.Crops.PlantTraitList;

namespace Norvane.Crops;

/// <summary>The seven crops of the station, and the nutrifruit strain that a story can set free.</summary>
public static partial class PlantList
{
    /// <summary>
    /// Plant id and also the sprite name of the locked seed: RefreshNutrifruitStrain compares with
    /// it and draws with it, so a change here alters both.
    /// </summary>
    public const string NUTRIFRUIT_SEED = "nutrifruit_seed";
    public const string KOTTON_SEED = "kotton_seed";
    public const string DREAM_CAP_SEED = "dream_cap_seed";
    public const string COFFEE_BEAN = "coffee_bean";
    public const string FILLERWEED_SEED = "fillerweed_seed";
    public const string HYDROREED_SEED = "hydroreed_seed";
    public const string BLOOMBERRY_SEED = "bloomberry_seed";
    public const int FILLERWEED_MODULE_BONUS = 4;
    public const int NUTRIFRUIT_SEED_RETURN = 3;
    public const int KOTTON_SECOND_SEED_CHANCE = 50;
    /// <summary>
    /// RefreshNutrifruitStrain takes any INFERTILE rank from 1 up as sterile. A seed brought down
    /// from 10 to 1 therefore still gets the old seed's sprite and price once the strain is freed;
    /// it must reach 0 to count as a freed one.
    /// </summary>
    public const int NUTRIFRUIT_INFERTILE_RANK = 10;
    public const string NUTRIFRUIT_SEED_ATLAS = Sheet.Plants;
    public const string NUTRIFRUIT_FREED_SEED_SPRITE = "nutrifruit_modified_seed";
    /// <summary>
    /// Worth while the strain is locked. Once it is freed, RefreshNutrifruitStrain sets a sterile
    /// seed from 40 to 4 and a fertile one to 8.
    /// </summary>
    public const int NUTRIFRUIT_SEED_VALUE = 40;
    public const int NUTRIFRUIT_FREED_SEED_VALUE = 8;
    public const int NUTRIFRUIT_OLD_SEED_VALUE = 4;

    private const string DreamCapModule = "farm_module_dream_cap";

    public static void Register()
    {
        // The registry fills itself from Crops() on first use, so Add normally replaces each
        // definition in its old place. A crop that was removed before this runs comes back at the
        // end of the order.
        foreach (var plant in Crops())
            PlantRegistry.Add(plant);
    }

    /// <summary>The crops as built, in the order of the registry.</summary>
    public static IEnumerable<PlantDefinition> Crops()
    {
        yield return new PlantDefinition(NUTRIFRUIT_SEED, "Nutrifruit", "nutrifruit", 23, 5)
            .Nutriment(150, 100, 50)
            .ReturnsSeeds()
            .Innate(COMPLEX_GENOME, 2)
            .Innate(FAST_GROWER, 2)
            .Innate(NUTRITIOUS, 1)
            .Innate(BOUNTIFUL, 2)
            .Innate(HARDY, 1)
            .Innate(INFERTILE, NUTRIFRUIT_INFERTILE_RANK)
            .OnHarvest(HarvestNutrifruit);
        yield return new PlantDefinition(KOTTON_SEED, "Kotton", "kotton_fiber", 32, 9)
            .Nutriment(350, 150, 75)
            .Contaminant(1.26)
            .Water(176)
            .ReturnsSeeds()
            .Innate(BOUNTIFUL, 3)
            .Innate(THIRSTY, 2)
            .Innate(FRAIL, 2)
            .Innate(SLOW_GROWER, 1)
            .OnHarvest(HarvestKotton);
        yield return new PlantDefinition(DREAM_CAP_SEED, "Dream Cap", "dream_cap", 28, 8)
            .Nutriment(250, 75, 30)
            .Contaminant(1.01)
            .ReturnsSeeds()
            .Innate(ProductionId(Liquid.LIQUID_DREAM_CAP_MUSH), 1)
            .Innate(WEAK, 1)
            .Innate(FERTILE, 1)
            .OnGrowTick(TickDreamCap)
            .OnHarvest(HarvestDreamCap);
        // The same string is the plant id and the third argument, where the other crops pass two
        // different ones.
        yield return new PlantDefinition(COFFEE_BEAN, "Coffee", "coffee_bean", 21, 8)
            .Nutriment(250, 75, 30)
            .Contaminant(1.01)
            .Innate(ProductionId(Liquid.LIQUID_CAFFEINE), 1)
            .Innate(ProductionId(Liquid.LIQUID_COFFEE_MUSH), 1)
            .Innate(POTENT, 1)
            .OnHarvest(HarvestCoffeeBean);
        yield return new PlantDefinition(FILLERWEED_SEED, "Fillerweed", "fillerweed", 11, 4)
            .Nutriment(100, 100, 75)
            .Contaminant(0)
            .Water(287)
            .ReturnsSeeds()
            .Innate(SIMPLE_GENOME, 2)
            .Innate(EDIBLE, 1)
            .Innate(UNAPPETIZING, 1)
            .Innate(HARDY, 3)
            .Innate(BOUNTIFUL, 2)
            .Innate(FAST_GROWER, 2)
            .Innate(THIRSTY, 3)
            .Innate(NUTRIENT_POOR, 2)
            .OnHarvest(HarvestFillerweed);
        yield return new PlantDefinition(HYDROREED_SEED, "Hydroreed", "hydroreed", 18, 0)
            .Nutriment(100, 100, 25)
            .Contaminant(0)
            .Water(20)
            .ReturnsSeeds()
            .DurableProduce()
            .Innate(PURIFYING, 4)
            .Innate(DENSE, 1)
            .Innate(HARDY, 1)
            .OnGrowTick(TickHydroreed)
            .OnHarvest(HarvestHydroreed);
        yield return new PlantDefinition(BLOOMBERRY_SEED, "Bloomberry", "bloomberry", 18, 8)
            .Nutriment(200, 75, 50)
            .Contaminant(1.25)
            .Refruit(10)
            .Innate(PERENNIAL, 1)
            .Innate(EDIBLE, 1)
            .OnHarvest(HarvestBloomberry);
    }

    /// <summary>A dream cap module keeps a growing dream cap from counting as contraband.</summary>
    public static void TickDreamCap(GameItem seed, GameItem hydroponic)
    {
        // The modules are read anew on each call, so one fitted while the plant grows takes effect
        // at the next tick. With no matching module the seed is left as it is.
        foreach (var module in MachineHelper.GetModules(hydroponic))
            if (module.IsID(DreamCapModule))
                ContrabandHelper.RemoveContrabandStatus(seed);
    }

    /// <summary>The reed shows itself growing, in place of the seed.</summary>
    public static void TickHydroreed(GameItem seed, GameItem hydroponic) =>
        seed.SetSprite(MachineHydroponic.ATLAS, "hydroreed_p");
}
