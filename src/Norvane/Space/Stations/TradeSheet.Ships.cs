/*
 * Builds the stock lists for ships met in space and for the named traders. Each method starts a
 * new list and passes it through the chained helpers Fixed, Range and Chance, which hand back that
 * same list, so a result can be extended further by its caller. Every good ends in Entry, which
 * silently leaves out an identifier the directory does not know. Ranges that start at 0 can leave
 * entries with no units in the list; TraderFactory.Stock drops those when the goods reach a
 * trader.
 */
namespace Norvane.Space;

// What the ships met in open space, and the people of the hand-built station, have to trade.
public static partial class TradeSheet
{
    public static List<GameItem> GetGenericPastelShop() =>
        new List<GameItem>()
            .Fixed("nutrifruit_packaged", 10)
            .Fixed("galaxy_blend", 5)
            .Fixed("nutrichips", 4)
            .Fixed("bottled_water", 2)
            .Fixed("small_bottled_water", 4)
            .Fixed("bottled_water_premium", 1);

    public static List<GameItem> GetMinerOffload() =>
        new List<GameItem>().Fixed("common_ore", 36).Fixed("rare_ore", 6).Range("energy_credit", 1, 3);

    /// <summary>
    /// The array form draws once for each identifier, so wire may come out at 0 while steel_sheet
    /// comes out at 10.
    /// </summary>
    public static List<GameItem> GetSalvageOffload() =>
        new List<GameItem>()
            .Range("scrap_metal", 25, 40)
            .Range(["wire", "steel_sheet", "common_electronic"], 0, 10)
            .Range("rare_electronic", 0, 3)
            .Range("energy_credit", 1, 3);

    /// <summary>
    /// The two backpack rolls are independent: a ship may carry both, one or neither.
    /// </summary>
    public static List<GameItem> GetRefugeeShipShop() =>
        new List<GameItem>()
            .Range(["scrap_metal", "wire", "steel_sheet", "common_electronic"], 0, 10)
            .Range("rare_electronic", 0, 3)
            .Range("energy_credit", 1, 2)
            .Chance("backpack_medium_military", 10)
            .Chance("backpack_large_military", 5);

    /// <summary>
    /// Each of the ten systems gets its own 20 percent roll, about two a visit on average, and a
    /// visit with none is possible. The fuel does not depend on those rolls.
    /// </summary>
    public static List<GameItem> GetRepairShipShop() =>
        new List<GameItem>()
            .Chance(
                [
                    "navigation_module_asteroid_detection",
                    "navigation_module_shipwreck_detection",
                    "hydroponic_system",
                    "armor_conditioner_system",
                    "bio_printer_system",
                    "water_recycler_system",
                    "autonomous_medical_system",
                    "hull_repair_system",
                    "mining_system",
                    "salvage_system",
                ],
                20
            )
            .Range("exotic_fuel", 15, 40);

    /// <summary>
    /// An empty list, but a new one on each call, so a caller may add to it.
    /// </summary>
    public static List<GameItem> GetDrugShipShop() => [];

    public static List<GameItem> GetTraderJomaShop() =>
        new List<GameItem>()
            .Fixed("nutrifruit_packaged", 50)
            .Fixed("galaxy_blend", 50)
            .Fixed("nutrichips", 40)
            .Fixed("bottled_water", 10)
            .Fixed("small_bottled_water", 20)
            .Fixed("bottled_water_premium", 5);

    public static List<GameItem> GetJohnnyShop() =>
        new List<GameItem>()
            .Fixed("bicarsole_pill", 7)
            .Fixed("green_injector", 3)
            .Fixed("red_injector", 5)
            .Fixed("blue_injector", 3)
            .Fixed("bandage_item", 10);

    public static List<GameItem> GetXenoButcherShop() =>
        new List<GameItem>().Fixed("raw_xeno_meat", 3).Fixed("small_raw_xeno_meat", 7);

    public static List<GameItem> GetDonationShop() => [];

    public static List<GameItem> GetStolenFuelStore()
    {
        var stock = new List<GameItem>().Fixed("exotic_fuel", 500);
        // ForEach also copes with an empty list, which is what Fixed leaves when the directory has
        // no such fuel. Only the name is set here; PropulsionHelper finds fuel by its identifier.
        stock.ForEach(fuel => fuel.SetName("Dirt-Cheap Exotic Fuel"));
        return stock;
    }

    public static List<GameItem> GetDistressSignalCargoShop() => new List<GameItem>().Supplies().Backpacks();

    /// <summary>
    /// Adds to the very list the cargo shop has just made, which no one else holds, so the cargo
    /// shop's own stock does not change.
    /// </summary>
    public static List<GameItem> GetTravellingMerchantShop() =>
        GetDistressSignalCargoShop().Range("energy_credit", 5, 10).Range("exotic_fuel", 10, 25);
}
