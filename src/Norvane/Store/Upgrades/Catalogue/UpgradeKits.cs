/*
 * Hands out the goods of an upgrade, one method per bundle. Items that need no preparation are
 * mostly named by identifier and made through Owned, while others are first made shabby, filled or
 * worn. They all end in the Give overload that takes a single item, the one place that drops nulls
 * and adds to the back inventory. Nothing here remembers an earlier call, so running a kit twice
 * hands out two sets.
 */
using static Norvane.Loot.Assembling;

namespace Norvane.Store;

/// <summary>The goods that come with an upgrade. They are laid on the back counter, or wherever there is room.</summary>
internal static class UpgradeKits
{
    private const int EelValue = 100;

    private static readonly string[] Sexes = ["MALE", "FEMALE"];

    public static void GiveFarmerKit()
    {
        Give(PreBuiltItemHelper.CreateOldHydroponic1());
        Give("hydroponic_guide");
        Give(2, "fillerweed_seed");
        Give(3, "nutrifruit_seed");
        Give(2, "nutrient_tablet");
        Give(2, "water_ration_small");
    }

    public static void GiveRancherKit()
    {
        Give(AnimalCage.SpawnCageWithDispenser(shabby: false));
        // The two loops pair each age with both sexes: 3 x 2 = 6 rats, a male and a female of ages
        // 5, 3 and 1.
        foreach (int age in new[] { 5, 3, 1 })
        {
            foreach (string sex in Sexes)
                Give(PreBuiltItemHelper.CreateRat(sex, age, defaultStats: false));
        }
        Give("kitchen_cleaver", "labeler_blue");
        Give(ItemSpawner.Spawn("marking_pen"));
        // Passes the method itself, so it runs six times instead of one item being added six
        // times.
        Give(6, PreBuiltItemHelper.CreateNutrifruitSmall);
        Give(3, "processed_meat");
    }

    public static void GiveGunsmithKit()
    {
        Give("silencer", "rds");
        Give(2, "mag_22");
        Give("mag_22_high", "laser_toy", "silencer_makeshift", "laser");
        Give("internal_springs_improved", "gun_part", "screwdriver");
        // The credit goes into the printer before the printer is given, so it arrives loaded.
        Give(
            ItemFeatureHelper
                .SetShabby(PreBuiltItemHelper.CreatePrinter())
                .Holding(PreBuiltItemHelper.EnergyCredit(100))
        );
        GiveShabby("printer_chip_pistol");
        Give(2, "printer_plastic");
    }

    public static void GiveChemistKit()
    {
        Give("chemistry_guide");
        GiveShabby("chem_scanner", "blender", "heating_plate");
        Give(ItemFeatureHelper.SetShabby(PreBuiltItemHelper.CreateEvaporator(powerCellCapacity: 40)));
        GiveShabby("chem_finisher");
        Give("1ml_dropper", "5ml_dropper", "25ml_cylinder", "100ml_cylinder");
        Give(2, "bottled_water");
        Give("common_chemical", "coffee_bean", "water_pitcher", "kotton_fabric");
    }

    public static void GiveWaterKit()
    {
        Give("water_guide");
        Give(PreBuiltItemHelper.FullWaterTestStripBox());
        Give(PreBuiltItemHelper.FullWaterPurificationTabletBox());
        Give("water_pitcher", "water_filter", "sign_water");
        var purifier = Owned("portable_water_purifier");
        // Wear is set before the item is given, so the purifier arrives with durability 75.
        DurabilityHelper.SetCurrentDurability(purifier, 75);
        Give(purifier);
    }

    public static void GiveAquacultureKit()
    {
        Give(ItemSpawner.Spawn("ras").Holding(Owned("ras_water_tank")));
        Give(AquacultureItems.SpawnFertilizedRoe(FishSpecies.Tilapia));
        Give(PreBuiltItemHelper.EnergyCredit(50));
        Give(WaterPremadeHelper.AccurateRustWater("water_jug"));
        Give(2, () => ItemSpawner.Spawn("industrial_fish_feed"));
        Give("kitchen_knife");
        Give(ItemSpawner.Spawn("marking_pen"));
    }

    public static void GiveEels()
    {
        foreach (string sex in Sexes)
        {
            var eel = AquacultureItems.SpawnFish(FishSpecies.Eel, sex, age: 0);
            // Tolerates a null fish: the assignment is skipped and Give ignores the null.
            eel?.unitValue = EelValue;
            Give(eel);
        }
    }

    public static void GiveWineKit()
    {
        Give(3, "wine_yeast");
        Give(3, "wine_bottle");
        Give(Berry(condition: 1, look: 0));
        Give(Berry(condition: -1, look: 2));
        Give("water_ration", "magnifier", "wine_book");
    }

    public static void GiveGeneticsKit()
    {
        Give(PreBuiltItemHelper.CreateDnaManipulator());
        Give(NetworkUpgradeList.PLANT_DNA_DISK_COUNT, "plant_dna_disk");
        Give("gene_scanner");
    }

    /// <summary>
    /// A lone string binds to this overload as an array of one, so single and multiple items share
    /// the same call.
    /// </summary>
    public static void Give(params string[] identifiers)
    {
        foreach (string identifier in identifiers)
            Give(Owned(identifier));
    }

    /// <summary>
    /// The lambda leaves Owned to the loop, which then calls it once per copy.
    /// </summary>
    private static void Give(int count, string identifier) => Give(count, () => Owned(identifier));

    /// <summary>
    /// A count of zero or less gives nothing.
    /// </summary>
    private static void Give(int count, Func<GameItem> make)
    {
        for (int made = 0; made < count; made++)
            Give(make());
    }

    /// <summary>
    /// Null means there is nothing to hand over, and the kit carries on with its next item.
    /// </summary>
    private static void Give(GameItem? item)
    {
        if (item is not null)
            GraphUtils.NorvaneTryAdd(NorvaneEntry.Instance.backInvinvElement, item);
    }

    private static void GiveShabby(params string[] identifiers)
    {
        foreach (string identifier in identifiers)
            Give(ItemFeatureHelper.SetShabby(Owned(identifier)));
    }

    /// <summary>
    /// Condition and look are written before the berry is returned, so the result can go straight
    /// to Give.
    /// </summary>
    private static GameItem Berry(int condition, int look)
    {
        var berry = Owned("wine_berry");
        WineHelper.SetBerryCondition(berry, condition, look);
        return berry;
    }
}
