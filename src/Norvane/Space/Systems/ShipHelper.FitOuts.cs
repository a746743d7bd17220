/*
 * Fits out four kinds of ship with their starting systems and supplies. Each Equip method
 * describes its load as nested calls: Make creates an item, Holding fills a container, and Fit
 * puts the finished pieces aboard. Arguments are evaluated before the call, so every item exists
 * and every container is filled before Fit places the first one. Fit then works through them in
 * the order written, so earlier items get the first claim on room.
 */
namespace Norvane.Space;

// What each ship leaves port with. Everything is placed as the player would drop it, so systems find their own
// slots first; what finds no room at all stays behind, unannounced.
public static partial class ShipHelper
{
    public static void EquipCargoShip(GameItem ship) =>
        Fit(
            ship,
            Make("large_storage_bay"),
            Holding("propulsion_system", Fuel(50)),
            Make("storage_bay"),
            Make("nav_system"),
            Make("civilian_hull"),
            Holding("battery_hub", Cells(4)),
            Holding("water_recycler_system", Make("water_tank")),
            Make("hydroponic_system"),
            Holding(
                "firstaid_box",
                Make("hemostatic_bandage_item"),
                Make("hemostatic_bandage_item"),
                DropDirectory.FullBicarsolePillBottle()
            )
        );

    public static void EquipMilitaryTransportShip(GameItem ship) =>
        Fit(
            ship,
            Holding("propulsion_system", Fuel(50)),
            Make("storage_bay"),
            Make("nav_system"),
            Make("armored_hull"),
            Holding("battery_hub", Cells(2)),
            Make("autonomous_medical_system"),
            Make("armor_conditioner_system")
        );

    public static void EquipUtilityShip(GameItem ship) =>
        Fit(
            ship,
            Make("salvage_system"),
            Make("mining_system"),
            Holding("propulsion_system", Fuel(50)),
            Make("storage_bay"),
            Make("nav_system"),
            Make("heavy_duty_hull"),
            Holding("battery_hub", Cells(2))
        );

    /// <summary>
    /// With the same engine, 25 units of fuel reach half as far as the other ships' 50: at a fuel
    /// drain of 10, PropulsionHelper.HasEnoughFuel allows a distance of 250 instead of 500.
    /// </summary>
    public static void EquipRefugeeShip(GameItem ship) =>
        Fit(
            ship,
            Holding("propulsion_system", Fuel(25)),
            Make("passenger_cabin"),
            Make("storage_bay"),
            Make("nav_system"),
            Make("makeshift_hull"),
            Holding("battery_hub", Cells(1))
        );

    static GameItem Make(string identifier) => DirectoryMaster.Item(identifier, isOwned: true);

    /// <summary>
    /// One stack holding all the units, which matters because PropulsionHelper counts and burns
    /// only the first stack it finds in the engine.
    /// </summary>
    static GameItem Fuel(int units) => Make("exotic_fuel").SetUnitCount(units);

    /// <summary>
    /// Makes separate items, not one stack of the count; a count of 0 gives an empty array.
    /// </summary>
    static GameItem[] Cells(int count) => [.. Enumerable.Range(0, count).Select(_ => Make("energy_credit"))];

    static GameItem Holding(string identifier, params GameItem[] contents)
    {
        var holder = Make(identifier);
        // The result is not checked, so the holder is returned even if some of its contents found
        // no room.
        foreach (var item in contents)
            GraphUtils.TryAcceptAll(holder, item);
        return holder;
    }

    static void Fit(GameItem ship, params GameItem[] items)
    {
        foreach (var item in items)
            GraphUtils.TryAcceptAll(ship, item);
    }
}
