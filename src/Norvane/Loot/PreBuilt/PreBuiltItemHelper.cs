using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

/// <summary>
/// Items that come filled or prepared, which a catalogue never makes. Each keeps the identifier of the catalogue entry
/// it started as, and so is saved like any other.
/// </summary>
public static partial class PreBuiltItemHelper
{
    public const int WATER_FILTER_DURABILITY = 400;

    /// <summary>The sets that a loot table may name. Only <see cref="ItemSpawner"/> knows these names.</summary>
    public static readonly IReadOnlyDictionary<string, Func<GameItem>> preBuiltItems = new OrderedDictionary<
        string,
        Func<GameItem>
    >
    {
        [EvidenceCrate] = LootCrateEvidence,
        [MedicalCrate] = LootCrateMedical,
        [SecurityCrate] = LootCrateSecurity,
        [ServiceCrate] = LootCrateService,
        [EngineeringCrate] = LootCrateEngineering,
        ["full_water_test_strip_box"] = FullWaterTestStripBox,
        ["full_beer"] = FullBeer,
        ["full_water_purification_tablet_box"] = FullWaterPurificationTabletBox,
        ["full_nutrient_tablet_box"] = FullNutrientTabletBox,
        ["full_nutrifruit_seed_packet"] = FullNutrifruitSeedPacket,
        ["random_performance_module"] = RandomPerformanceModule,
        ["random_efficiency_module"] = RandomEfficiencyModule,
        ["random_quality_module"] = RandomQualityModule,
        ["random_overclock_module"] = RandomOverclockModule,
        ["random_eco_module"] = RandomEcoModule,
        ["random_fineness_module"] = RandomFinenessModule,
        ["portable_water_purifier_used"] = UsedPortableWaterPurifier,
        ["random_node"] = RandomNode,
    };

    public static GameItem FullWaterTestStripBox() => Owned("water_test_container").FilledWith(10, "water_test_strip");

    public static GameItem FullBeer() => Owned("beerCase").FilledWith(8, "red_beer");

    public static GameItem FullWaterPurificationTabletBox() =>
        Owned("water_tablet_container").FilledWith(9, "water_tablet");

    public static GameItem FullNutrientTabletBox() =>
        Owned("nutrient_tablet_container").FilledWith(9, "nutrient_tablet");

    public static GameItem FullNutrifruitSeedPacket() =>
        Owned("nutrifruit_seed_packet").FilledWith(9, "nutrifruit_seed");

    public static GameItem Medkit() =>
        Owned("firstaid_box")
            .FilledWith(2, "hemostatic_bandage_item")
            .Holding(Owned("pink_injector"))
            .FilledWith(2, "phagimycin_pill")
            .Holding(Owned("smelling_salt"))
            .Holding(Owned("hemostatic_bandage_item"))
            .Holding(Owned("rubbing_alcohol"))
            .Holding(Owned("salve"))
            .FilledWith(2, "pure_white_injector");

    public static GameItem EnergyCredit(int charge) => Owned("energy_credit").ChargedTo(charge);

    public static GameItem EnergyCredit(int min, int max) => EnergyCredit(RNG.GetRandomInt(min, max));

    public static GameItem EnergyCreditExt(int charge) => Owned("energy_credit_ext").ChargedTo(charge);

    public static GameItem BatteryDisposable(int charge) => Owned("energy_credit_dis").ChargedTo(charge);

    public static GameItem BatteryDisposable(int min, int max) => BatteryDisposable(RNG.GetRandomInt(min, max));

    public static GameItem WaterFilter() => WaterFilterAt(WATER_FILTER_DURABILITY);

    public static GameItem WaterFilter(int min, int max) => WaterFilterAt(RNG.GetRandomInt(min, max));

    public static GameItem FakeWaterFilter(int min, int max) =>
        Owned("water_filter")
            .With(filter =>
                DurabilityHelper.SetDurability(filter, real: 100, fake: RNG.GetRandomInt(min, max), max: 100, def: 100)
            );

    public static GameItem UsedPortableWaterPurifier() =>
        Owned("portable_water_purifier")
            .With(purifier => DurabilityHelper.SetCurrentDurability(purifier, RNG.GetRandomInt(15, 50)));

    public static GameItem RealIngotPurity(string purity) =>
        Owned("metal_ingot").With(ingot => IngotPurityHelper.SetPurity(ingot, purity));

    public static GameItem CreateChemicalBottle(string liquidId)
    {
        var liquid = Liquid.GetLiquidFromId(liquidId)?.displayName ?? liquidId;
        return Owned("mini_bottle")
            .SetName(LocHelper.GetLocalizedMechanic("mech_item_chemical_bottle", liquid))
            .With(bottle => WaterHelper.AddLiquid(bottle, liquidId, 250_000));
    }

    public static GameItem CreateNutrientSolution() =>
        Owned("mini_bottle")
            .SetName(LocHelper.GetLocalizedMechanic("mech_item_nutrient_solution"))
            .With(bottle => WaterHelper.FillWithNutrientSolution(bottle));

    public static GameItem CreateRat(string sex, int age, bool defaultStats)
    {
        var rat = Owned("rat").SetTag("ANIMAL_SEXE_TAG", sex).SetTag("ANIMAL_AGE_TAG", age);
        if (defaultStats)
            GeneticHelper.SetToDefault(rat, AnimalSpecies.Rat);
        rat.SetTag("ANIMAL_WEIGHT_TAG", HusbandryHelper.SimulateWeightAtAge(rat, AnimalSpecies.Rat, age));
        HusbandryHelper.TryChangeSprite(rat);
        return rat;
    }

    private static GameItem ChargedTo(this GameItem cell, int charge) =>
        cell.With(self => PowerHelper.SetPowerSourceAt(self, charge));

    private static GameItem WaterFilterAt(int durability) =>
        Owned("water_filter")
            .With(filter =>
                DurabilityHelper.SetDurability(filter, durability, WATER_FILTER_DURABILITY, WATER_FILTER_DURABILITY)
            );
}
