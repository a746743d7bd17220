/*
 * Builds the stock lists for a station's traders, which TraderFactory asks for as it creates each
 * of them. The helpers run in the order they are chained and the random ones draw as they go, so
 * moving or adding a Range or Chance shifts the draws that follow it. For the general trader and
 * the fence the drawn amounts matter twice: TraderFactory.KeeperOf adds up the units and takes the
 * remainder by the number of keepers to choose who stands at the counter.
 */
namespace Norvane.Space;

// What the traders of a station's market and buildings sell.
public static partial class TradeSheet
{
    /// <summary>
    /// Each module has its own 4 percent roll, so about 15 percent of these shops carry at least
    /// one. Every unit drawn here also counts towards the choice of keeper.
    /// </summary>
    public static List<GameItem> GetGenericTraderShop() =>
        new List<GameItem>()
            .Supplies()
            .Chance("stun_baton", 10)
            .Chance("combat_knife", 4)
            .Chance("combat_machete", 2)
            .Backpacks()
            .Range("energy_credit", 5, 10)
            .Range("exotic_fuel", 8, 20)
            .Chance(Modules, 4);

    /// <summary>
    /// The two bandage draws are not merged in this list: they make two entries, together 17 to 35
    /// bandages.
    /// </summary>
    public static List<GameItem> GetGenericMedicalShop() =>
        new List<GameItem>()
            .Range("bandage_item", 10, 20)
            .Range("bandage_item", 7, 15)
            .Range("green_injector", 2, 5)
            .Range("blue_injector", 3, 6)
            .Range("turquoise_injector", 3, 6)
            .Range("black_injector", 3, 6)
            .Range("blood_red_injector", 3, 6)
            .Range("red_injector", 3, 6)
            .Range("white_injector", 3, 6)
            .Range("ocutol_pill", 5, 10)
            .Range("fixalin_pill", 5, 10)
            .Range("bicarsole_pill", 5, 10)
            .Range("bottled_water", 2, 8)
            .Range("small_bottled_water", 2, 8)
            .Range("energy_credit", 5, 10);

    /// <summary>
    /// Grenade ranges start at 0, so a kind may be missing from the shelf. Each armour is rolled
    /// separately, so several suits or none can be on sale at once.
    /// </summary>
    public static List<GameItem> GetGenericMilitaryShop() =>
        new List<GameItem>()
            .Range("flashbang_grenade", 0, 2)
            .Range("smoke_grenade", 0, 3)
            .Range("frag_grenade", 0, 1)
            .Range("energy_credit", 5, 10)
            .Range("exotic_fuel", 8, 20)
            .Range("bottled_water", 2, 6)
            .Range("bandage_item", 3, 6)
            .Range("hemostatic_bandage_item", 2, 5)
            .Range("green_injector", 1, 4)
            .Range("turquoise_injector", 2, 5)
            .Chance("c4", 50)
            .Chance("armor_titan10", 30)
            .Chance("armor_titan10l", 25)
            .Chance("armor_titan10h", 5)
            .Chance("armor_titan10s", 5)
            .Chance("armor_titan9", 5)
            .Chance("stun_baton", 15)
            .Chance("combat_knife", 20)
            .Chance("combat_machete", 10)
            .Chance("tac_entry_device", 10)
            .Chance("mirage_generator", 10)
            .Chance("pouch_hydration", 10)
            .Chance("backpack_medium_military", 10)
            .Chance("backpack_large_military", 5)
            .Chance(Modules, 2);

    /// <summary>
    /// Nothing is drawn at random here, so the amounts are the same on each visit.
    /// </summary>
    public static List<GameItem> GetFoundryShop() =>
        new List<GameItem>()
            .Fixed("metal_ingot", 50)
            .Fixed("steel_sheet", 100)
            .Fixed("nuts_metal", 25)
            .Fixed("energy_credit", 10);

    public static List<GameItem> GetEnergyFarmShop() => new List<GameItem>().Fixed("energy_credit", 100);

    public static List<GameItem> GetNutrifruitFarmShop() =>
        new List<GameItem>().Range(["nutrifruit", "nutrifruit_packaged", "galaxy_blend", "nutrichips"], 50, 100);

    /// <summary>
    /// The credits alone decide the fence's figure: 6 units give remainder 0 and the first of the
    /// two fences, 7 give remainder 1 and the second.
    /// </summary>
    public static List<GameItem> GetFenceShop() => new List<GameItem>().Range("energy_credit", 5, 10);

    /// <summary>
    /// The range starts at 2, so unlike in Supplies, where it starts at 0, no provision the
    /// directory knows can be drawn empty.
    /// </summary>
    public static List<GameItem> GetGenericFoodShop() =>
        new List<GameItem>().Range(Provisions, 2, 8).Range("energy_credit", 5, 10);
}
