/*
 * Lays out the goods of the retired farmer, winemaker, aquafarmer and rancher. Each stock method
 * is handed to the shared seller builder and runs as an action of the greeting line, so upgrades
 * are read and dice thrown when the goods appear, not when the client is created. The methods add
 * to the counter through ForSale, by item id, by finished item or by a function that makes one.
 * Fish and rats have helpers of their own, which set sex, age and value.
 */
using static Norvane.Clients.Wares;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

// What the retired growers and breeders bring.
public static partial class StoreClientListSpec
{
    public const int AQUAFARMER_EQUIPMENT_CHANCE_AQUACULTURE_II = 25;

    private const string Male = "MALE";
    private const string Female = "FEMALE";

    /// <summary>An eel, an electric eel or a sturgeon. Eels alternate in sex by slot, so that a pair can be had.</summary>
    public static GameItem? SpawnBigFishForSale(int pick, int slot)
    {
        // Slots 0, 1 and 2 give male, female, male. Two eels of the same species in neighbouring
        // slots are therefore a pair; the sturgeon ignores this and is female.
        var sexOfEel = slot % 2 == 1 ? Female : Male;
        // A pick other than 0 or 1 falls through to the sturgeon. Its age is the start day at
        // index 3, so that species needs at least four stage entries; the eels start at age 0.
        var (species, sex, age, value) = pick switch
        {
            0 => (FishSpecies.Eel, sexOfEel, 0, 100),
            1 => (FishSpecies.ElectricEel, sexOfEel, 0, 100),
            _ => (FishSpecies.Sturgeon, Female, FishSpecies.Sturgeon.stageStartDays[3], 500),
        };
        var fish = AquacultureItems.SpawnFish(species, sex, age);
        // Skipped when no fish was spawned, and the null then goes on to the caller.
        fish?.unitValue = value;
        return fish;
    }

    private static void LayFarmerStock() =>
        ForSale
            .Lay(CreateHydroponic)
            .Lay("hydroponic_guide")
            .Lay("dream_cap_seed", 3)
            .Lay("kotton_seed", 3)
            .Lay("coffee_bean", 2)
            .Lay("nutrient_tablet", 3)
            .Lay("fillerweed_seed", 2)
            .Lay("hydroreed_seed", 2)
            .When(NetworkUpgrade.IsRetiredFarmerUnlocked(), wares => wares.Lay("bloomberry_seed", 2))
            .Lay(FullNutrientTabletBox)
            .LayEach("plant_analyser", "aquascan")
            .Lay(FullNutrifruitSeedPacket)
            .Lay(FullWaterTestStripBox)
            .Lay(FullWaterPurificationTabletBox)
            .Lay(WaterFilter, 2)
            .Lay("water_pitcher")
            .Maybe(66, "farm_module_nutrifruit")
            .MaybeEach(50, "farm_module_dream_cap", "farm_module_kotton_loom", "farm_module_nightmare_cap")
            .MaybeEach(50, "farm_module_fillerweed_production", "farm_module_hydroreed_filter", "farm_module_smuggler");

    private static void LayWinemakerStock() =>
        ForSale
            .Lay("wine_bottle", 4)
            .Lay("wine_yeast", 2)
            .Lay(AnyYeast())
            .Lay(AnyYeast())
            .Maybe(5, "wine_yeast_infinite")
            .Lay("water_ration", 2)
            .Lay("wine_berry", 8);

    /// <summary>
    /// Called twice for one visit, so the two yeasts are drawn apart: both may be superyeast, both
    /// plain, or one of each.
    /// </summary>
    private static string AnyYeast() => RNG.Roll(25) ? "wine_superyeast" : "wine_yeast";

    private static void LayAquafarmerStock()
    {
        // Read once and used twice: it lets the loop below run for three slots, and it makes the
        // gear a matter of chance. Without the upgrade the loop ends before its first pass.
        var bringsBigFish = NetworkUpgrade.IsAquacultureIIUnlocked();
        for (var slot = 0; bringsBigFish && slot < 3; slot++)
            ForSale.Lay(SpawnBigFishForSale(pick: Between(0, 2), slot));

        ForSale
            .When(StockEquipment(), wares => wares.Lay(MachineRAS.SpawnRASWithEmptyTank))
            .Lay(Spawned("water_filter"));
        // StockEquipment is asked afresh for each piece, so once big fish are unlocked every tool
        // has its own roll at 25, as the tank machine above has. Before that it answers true
        // without rolling, and all the gear is laid.
        foreach (
            var equipment in (string[])["livestock_feed_dispenser", "auto_butcher", "marking_pen", "kitchen_cleaver"]
        )
            ForSale.When(StockEquipment(), wares => wares.Lay(Spawned(equipment)));
        ForSale
            .Lay(Spawned("gutterflow_pellet"), 2)
            .Lay(Spawned("industrial_fish_feed"), 2)
            .Lay(Roe(FishSpecies.Tilapia), 2)
            .Lay(Roe(FishSpecies.GutterTilapia))
            .Lay(Roe(FishSpecies.GraftTilapia));

        // Whoever is ready for big fish has the gear already, and the counter is only so long.
        bool StockEquipment() => !bringsBigFish || RNG.Roll(AQUAFARMER_EQUIPMENT_CHANCE_AQUACULTURE_II);
    }

    /// <summary>
    /// Hands Lay a function instead of a finished item, so roe is spawned only when that function
    /// is run, and its type allows for a null result.
    /// </summary>
    private static Func<GameItem?> Roe(FishSpecies species) => () => AquacultureItems.SpawnFertilizedRoe(species);

    /// <summary>
    /// The plain pair is made on the spot and is certain. The bred rats are passed as functions,
    /// each with its own roll at 25, so a visit may bring none of them or all four.
    /// </summary>
    private static void LayRancherStock() =>
        ForSale
            .Lay(Spawned("animal_cage"))
            .Lay(Spawned("livestock_feed_dispenser"))
            .Lay(Spawned("auto_butcher"))
            .Lay(Spawned("marking_pen"))
            .Lay(Spawned("kitchen_cleaver"))
            .Lay(Spawned("labeler_blue"))
            .Lay("vacuum_robot")
            .Lay(Spawned("serum_red"))
            .Lay(Spawned("serum_green"))
            .Lay(Spawned("gene_scanner"))
            .Lay(Spawned("wire_cutter"))
            .Lay(YoungRat(Male, value: 120))
            .Lay(YoungRat(Female, value: 120))
            .Maybe(25, () => BredRat(Male, "ANIMAL_GROWTH_RATE_TAG"))
            .Maybe(25, () => BredRat(Female, "ANIMAL_GROWTH_RATE_TAG"))
            .Maybe(25, () => BredRat(Male, "ANIMAL_LITTER_SIZE_TAG"))
            .Maybe(25, () => BredRat(Female, "ANIMAL_LITTER_SIZE_TAG"))
            .Lay(CreateNutrifruitSmall, 4);

    private static GameItem YoungRat(string sex, int value)
    {
        var rat = CreateRat(sex, age: 5, defaultStats: false);
        rat.unitValue = value;
        return rat;
    }

    /// <summary>
    /// Takes the same rat as the plain pair, priced at 500 instead of 120, and sets one trait to a
    /// random figure between 1.25 and 1.5. The species is read from the rat itself, so the rat must
    /// exist first.
    /// </summary>
    private static GameItem BredRat(string sex, string gene)
    {
        var rat = YoungRat(sex, value: 500);
        GeneticHelper.SetTrait(rat, HusbandryHelper.GetSpecies(rat), gene, RNG.GetRandomDouble(1.25, 1.5));
        return rat;
    }
}
