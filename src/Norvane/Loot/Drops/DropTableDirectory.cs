/*
 * Defines the weighted goods tables that rooms and furniture draw from. Each public method asks
 * DropTable.Sized for a new table with the draws and chance of the given size, then chains AddDrop
 * calls that fill that same table and return it. Nothing is drawn here: the functions stored in
 * the entries run when the table is rolled. A weight has meaning only against its own table's
 * total, so adding an entry lowers the odds of the others. The private extension methods add
 * groups of entries that several tables share.
 */
using static Norvane.Loot.Assembling;
using static Norvane.Loot.DropDirectory;

namespace Norvane.Loot;

/// <summary>Drop tables by kind of goods. Each begins with its number of draws at the five sizes, poorest first.</summary>
public static class DropTableDirectory
{
    /// <summary>
    /// The chance is rolled once for the table as a whole, so half of the time its single draw is
    /// thrown away. Plain numbers in the size lists convert to Draws with a chance of 100.
    /// </summary>
    private static DropTable.Draws EveryOther => new(Count: 1, Chance: 50);

    /// <summary>
    /// One draw that counts 25 percent of the time, for tables that should mostly come up empty at
    /// their poorest size.
    /// </summary>
    private static DropTable.Draws OneInFour => new(Count: 1, Chance: 25);

    /// <summary>
    /// Weights add up to 91, so a weight of 5 is about 5.5 percent a draw and a weight of 1 about
    /// 1.1 percent. Draws are independent, so the same food can come up twice.
    /// </summary>
    public static DropTable DropTableFood(DropTableSize size) =>
        DropTable
            .Sized(size, [EveryOther, 1, 2, 4, 6])
            .AddDrop(3, "processed_milk")
            .AddDrop(3, "processed_juice")
            .AddDrop(5, "soda_red")
            .AddDrop(5, "large_soda")
            .AddDrop(4, "energy_drink")
            .AddDrop(4, "burger")
            .AddDrop(3, "pack_rib_sandwich")
            .AddDrop(4, "processed_meat")
            .AddDrop(4, "bottled_water")
            .AddDrop(5, "small_bottled_water")
            .AddDrop(1, "bottled_water_premium")
            .AddDrop(5, "peanut_butter_homemade")
            .AddDrop(5, "peanut_butter_green")
            .AddDrop(5, "box_cereal")
            .AddDrop(5, "cat_bar")
            .AddDrop(5, "nutrifruit_packaged")
            .AddDrop(5, "nutrichips")
            .AddDrop(5, "galaxy_blend")
            .AddDrop(5, "cup_noodle")
            .AddDrop(5, "bear_paw_cookie")
            .AddDrop(1, FullBearPawBox)
            .AddDrop(1, "box_tea_bag")
            .AddDrop(2, "bottle_hot_sauce")
            .AddDrop(1, "water_tank");

    /// <summary>
    /// Weights add up to 317. The three grenades share 90 of it, about 28 percent a draw, and the
    /// nine backpacks and satchels 108, about 34 percent, while the five armors together have 11,
    /// about 3.5 percent.
    /// </summary>
    public static DropTable DropTableMilitary(DropTableSize size) =>
        DropTable
            .Sized(size, [EveryOther, 1, 2, 3, 4])
            .AddDrop(30, "frag_grenade")
            .AddDrop(30, "smoke_grenade")
            .AddDrop(30, "flashbang_grenade")
            .AddDrop(20, "mirage_generator")
            .AddDrop(12, "backpack_small")
            .AddDrop(12, "backpack_small_modular")
            .AddDrop(12, "satchel")
            .AddDrop(12, "backpack_medium")
            .AddDrop(12, "backpack_medium_military")
            .AddDrop(12, "backpack_medium_modular")
            .AddDrop(12, "backpack_large")
            .AddDrop(12, "backpack_large_military")
            .AddDrop(12, "backpack_large_modular")
            .AddDrop(12, "pouch_hydration")
            .AddDrop(12, "combat_knife")
            .AddDrop(12, "combat_machete")
            .AddDrop(5, "glock_receiver")
            .AddDrop(5, "mp9_receiver")
            .AddDrop(5, "ump_receiver")
            .AddDrop(2, "armor_titan9")
            .AddDrop(4, "armor_titan10")
            .AddDrop(2, "armor_titan10l")
            .AddDrop(2, "armor_titan10h")
            .AddDrop(1, "armor_titan10s")
            .AddDrop(12, "tac_entry_device")
            .AddDrop(25, "c4");

    /// <summary>
    /// Draws at least once at full chance, so even a destitute room rolls for something. Weights
    /// add up to 79, of which the shared injectors make 23 and the filled pill bottles 6; the two
    /// bandages with 10 each take about a quarter of the draws.
    /// </summary>
    public static DropTable DropTableMedical(DropTableSize size) =>
        DropTable
            .Sized(size, [1, 2, 3, 5, 7])
            .AddInjectors()
            .AddDrop(3, "birth_control_pill")
            .AddDrop(5, "bicarsole_pill")
            .AddDrop(5, "ocutol_pill")
            .AddDrop(5, "fixalin_pill")
            .AddDrop(4, "smelling_salt")
            .AddDrop(2, "blood_bag")
            .AddPillBottles()
            .AddDrop(3, "pill_bottle")
            .AddDrop(10, "bandage_item")
            .AddDrop(10, "hemostatic_bandage_item")
            .AddDrop(2, "pouch_injector")
            .AddDrop(1, FirstAidPouchWithInjector);

    /// <summary>
    /// With no bandages or loose pills to compete, the same injector weights count for far more: 23
    /// of 31, or about 74 percent a draw, against 29 percent in DropTableMedical.
    /// </summary>
    public static DropTable DropTableMedicalRare(DropTableSize size) =>
        DropTable.Sized(size, [1, 2, 3, 4, 5]).AddInjectors().AddDrop(2, "blood_bag").AddPillBottles();

    /// <summary>
    /// Weights add up to 21. The green injector is listed here by itself, as the shared injector
    /// group does not contain it.
    /// </summary>
    public static DropTable DropTableBasicMedical(DropTableSize size) =>
        DropTable
            .Sized(size, [EveryOther, 1, 2, 3, 4])
            .AddDrop(4, "green_injector")
            .AddDrop(5, "bicarsole_pill")
            .AddDrop(5, "bandage_item")
            .AddDrop(5, "hemostatic_bandage_item")
            .AddDrop(2, "smelling_salt");

    /// <summary>
    /// Weights add up to 181, so a breeder is 1 in 181 for a draw that counts. At DESTITUTE, where
    /// half the draws are thrown away, that falls to 1 in 362.
    /// </summary>
    public static DropTable DropTableValuable(DropTableSize size) =>
        DropTable
            .Sized(size, [EveryOther, 1, 2, 3, 4])
            .AddDrop(100, "energy_credit")
            .AddDrop(80, "energy_credit_counterfeit")
            .AddDrop(1, "energy_credit_breeder");

    /// <summary>
    /// The four modules weigh the same, so each has 1 chance in 4 once a draw counts. DESTITUTE
    /// counts 25 percent of the time and POOR 50 percent.
    /// </summary>
    public static DropTable DropTableModule(DropTableSize size) =>
        DropTable.Sized(size, [OneInFour, EveryOther, 1, 2, 3]).AddModules();

    /// <summary>
    /// Weights add up to 471, and the module group brings 120 of them, about 25 percent a draw. The
    /// fuel amount is rolled inside the function, so each stack drawn gets an amount of its own
    /// instead of one fixed when the table is built.
    /// </summary>
    public static DropTable DropTableEngineering(DropTableSize size) =>
        DropTable
            .Sized(size, [EveryOther, 1, 2, 3, 4])
            .AddDrop(100, "energy_credit")
            .AddDrop(100, "energy_credit_counterfeit")
            .AddDrop(1, "energy_credit_breeder")
            .AddDrop(50, () => Owned("exotic_fuel").SetAmount(RNG.GetRandomInt(3, 13)))
            .AddDrop(50, "packet_black_cigarette")
            .AddDrop(50, "packet_red_cigarette")
            .AddModules();

    /// <summary>
    /// Weights add up to 53: a bedsheet, at 6, is the likeliest single find, and a canteen or
    /// lockpicks, at 1 each, the rarest.
    /// </summary>
    public static DropTable DropTableAmenities(DropTableSize size) =>
        DropTable
            .Sized(size, [1, 2, 3, 4, 6])
            .AddDrop(5, "box_tampon")
            .AddDrop(5, "packet_red_cigarette")
            .AddDrop(5, "packet_black_cigarette")
            .AddDrop(5, "pack_condom")
            .AddDrop(5, "toothpaste")
            .AddDrop(5, "shampoo")
            .AddDrop(5, "soap")
            .AddDrop(5, "toilet_paper")
            .AddDrop(5, "paper_towel")
            .AddDrop(1, "canteen")
            .AddDrop(1, "lockpicks")
            .AddDrop(6, "bedsheet");

    /// <summary>
    /// Weights add up to 150, so the entries of 12 have 8 percent a draw and the large backpacks,
    /// at 6, have 4 percent. The military table gives large backpacks the same weight as small
    /// ones.
    /// </summary>
    public static DropTable DropTableEquipment(DropTableSize size) =>
        DropTable
            .Sized(size, [OneInFour, EveryOther, 1, 2, 3])
            .AddDrop(12, "backpack_small")
            .AddDrop(12, "backpack_small_modular")
            .AddDrop(12, "satchel")
            .AddDrop(12, "backpack_medium")
            .AddDrop(12, "backpack_medium_military")
            .AddDrop(12, "backpack_medium_modular")
            .AddDrop(6, "backpack_large")
            .AddDrop(6, "backpack_large_military")
            .AddDrop(6, "backpack_large_modular")
            .AddDrop(12, "pouch_injector")
            .AddDrop(12, "pouch_medical")
            .AddDrop(12, "pouch_general")
            .AddDrop(12, "pouch_general_large")
            .AddDrop(12, "pouch_hydration");

    /// <summary>
    /// The smallest size already draws three times at full chance. The five plant entries share 50
    /// of the total of 51, which leaves the water tank about 2 percent a draw.
    /// </summary>
    public static DropTable DropTableHydroponicItem(DropTableSize size) =>
        DropTable
            .Sized(size, [3, 4, 5, 6, 7])
            .AddDrop(10, "nutrifruit")
            .AddDrop(10, "nutrifruit_seed")
            .AddDrop(10, "kotton_plant")
            .AddDrop(10, "lifeweed")
            .AddDrop(10, "lifeweed_seed")
            .AddDrop(1, "water_tank");

    /// <summary>What a new table starts from.</summary>
    public static DropTable DropTableExemple(DropTableSize size) => DropTable.Sized(size, [1, 2, 3, 4, 5]);

    /// <summary>
    /// Adds a weight of 23 to the table it is given, which is changed in place. An edit here shifts
    /// the odds in both DropTableMedical and DropTableMedicalRare.
    /// </summary>
    private static DropTable AddInjectors(this DropTable table) =>
        table
            .AddDrop(4, "red_injector")
            .AddDrop(4, "turquoise_injector")
            .AddDrop(3, "black_injector")
            .AddDrop(3, "white_injector")
            .AddDrop(3, "blue_injector")
            .AddDrop(3, "blood_red_injector")
            .AddDrop(2, "purple_injector")
            .AddDrop(1, "large_purple_injector");

    /// <summary>
    /// The weight of 30 each makes no difference in DropTableModule, where nothing else competes,
    /// but it sets the modules' share in DropTableEngineering.
    /// </summary>
    private static DropTable AddModules(this DropTable table) =>
        table
            .AddDrop(30, "equipement_module_performance")
            .AddDrop(30, "equipement_module_efficiancy")
            .AddDrop(30, "equipement_module_overclock")
            .AddDrop(30, "equipement_module_eco");

    /// <summary>
    /// The bottles are passed as methods, not as finished items, so a bottle is made only when
    /// drawn and two draws never hand out the same one.
    /// </summary>
    private static DropTable AddPillBottles(this DropTable table) =>
        table.AddDrop(2, FullOcutolPillBottle).AddDrop(2, FullBicarsolePillBottle).AddDrop(2, FullFixalinPillBottle);
}
