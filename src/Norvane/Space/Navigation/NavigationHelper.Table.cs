namespace Norvane.Space;

// The points of open space a scan can find. They are the same objects for the whole process, so an encounter that
// has started stays started, and a point found twice is the same point at the same distance.
public static partial class NavigationHelper
{
    public static readonly OverworldSpace tutorialSpace = new("tutorial_space", "Empty Space", "asteroid");

    public static readonly OverworldSpace[] spaceEncounters =
    [
        new("mining_asteroid", "Mineral-Rich Asteroid", "asteroid"),
        new("distree_signal", "Distress Signal", "signal"),
        new("bandit_ship", "Ship Signature", "small_ship"),
        new("spa_ship", "Spa Ads Broadcast", "signal"),
        new("butcher_xeno_ship", "Ship Signature", "small_ship"),
        new("cargo_pod", "Cargo Pods", "cargo_pod"),
        new("debris_field", "Debris Field", "debris_field"),
        new("stolen_fuel_tanker", "Large Ship Signature", "large_ship"),
        new("ghost_ship", "Small Ship Signature", "small_ship"),
        new("hospital_ship", "Hospital Ship Transponder", "hospital"),
        new("nutrifruit_drone", "Pastel Broadcast Signal", "signal"),
        new("refugee_ship", "Small Ship Signature", "small_ship"),
        new("shipwreck", "Shipwreck", "small_ship"),
        new("cargo_caravan_convoy", "Fleet Signature", "fleet"),
        new("space_battle", "Fleet Signature", "fleet"),
        new("merchant_ship", "Merchant Ship Broadcast", "merchant"),
        new("scalper_ship", "Merchant Ship Broadcast", "merchant"),
        new("navy_supply_ship", "Small Ship Signature", "small_ship"),
        new("mining_ship", "Small Ship Signature", "small_ship"),
        new("salvage_ship", "Small Ship Signature", "small_ship"),
        new("repair_ship", "Repair Ship Broadcast", "repair_ship"),
        new("drug_lab_ship", "Drug Lab Ship Broadcast", "drug_lab_ship"),
    ];

    /// <summary>
    /// A new voyage meets every encounter afresh, and its welcome too. Without this the points met on an earlier
    /// voyage in the same process stay empty for good.
    /// </summary>
    public static void ForgetTriggeredEvents()
    {
        tutorialSpace.isEventTriggered = false;
        foreach (var point in spaceEncounters)
            point.isEventTriggered = false;
    }
}
