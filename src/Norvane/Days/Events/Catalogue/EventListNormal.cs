/*
 * Describes the station's market events as chains of EventRecipe calls, each returning a new
 * StoreEvent. Market or Article sets the identifier, texts and importance, and the later steps add
 * length, area, price changes and the ids of actions to run. The name is given before Moving,
 * because each price change copies it as its reason. Where a method has a twin ending in Duration,
 * the plain one calls it with the usual number of days.
 */
using static Norvane.Days.EventRecipe;
using static Norvane.Items.TypeHelper;

namespace Norvane.Days;

/// <summary>The events that move the market. Those that take a duration are also sold in advance, as intel.</summary>
public static class EventListNormal
{
    /// <summary>
    /// Leaves out BringingClients and OpeningRequests, so it changes the price of food and names no
    /// actions.
    /// </summary>
    public static StoreEvent CreateNutrifruitHarvest(int duration) =>
        Market("nutrifruitHarvest", "nutrifruit_harvest", importance: 4).Lasting(duration).Moving((FOOD, -20));

    public static StoreEvent CreateBadNutrifruitHarvest() => CreateBadNutrifruitHarvestDuration(3);

    /// <summary>
    /// OpeningRequests names an action that runs when the event becomes active; requests added by
    /// it are marked with this event's identifier.
    /// </summary>
    public static StoreEvent CreateBadNutrifruitHarvestDuration(int duration) =>
        Market("badNutrifruitHarvest", "bad_harvest", importance: 5)
            .Lasting(duration)
            .Moving((FOOD, +50))
            .OpeningRequests()
            .BringingClients();

    /// <summary>
    /// Identifier and stem differ here: the action id grows from seedShortage, the texts are looked
    /// up under seed_heist.
    /// </summary>
    public static StoreEvent CreateSeedHeist() =>
        Market("seedShortage", "seed_heist", importance: 4)
            .Lasting(2)
            .Moving((FOOD, +33), (SEED, +50))
            .BringingClients();

    public static StoreEvent CreateCounterfeitMedicalSuppliesDiscovered() =>
        CreateCounterfeitMedicalSuppliesDiscoveredDuration(2);

    public static StoreEvent CreateCounterfeitMedicalSuppliesDiscoveredDuration(int duration) =>
        Market("medicalSuppliesShortage", "counterfeit_med", importance: 6)
            .Lasting(duration)
            .Moving((MEDICAL, +50))
            .OpeningRequests()
            .BringingClients();

    public static StoreEvent CreateWaterTreatmentPlantBreakdown() => CreateWaterTreatmentPlantBreakdownDuration(3);

    /// <summary>
    /// Each type is a price change of its own, matched separately against an item's types.
    /// </summary>
    public static StoreEvent CreateWaterTreatmentPlantBreakdownDuration(int duration) =>
        Market("water_treatment_breakdown", "water_breakdown", importance: 6)
            .Lasting(duration)
            .Moving((WATER, +50), (WATER_RATION, +50), (BREVAGE, +45), (WATER_PURIFICATION_SUPPLY, +40))
            .BringingClients();

    public static StoreEvent CreateScheduledTreatmentPlantMaintenance() =>
        CreateScheduledTreatmentPlantMaintenanceDuration(2);

    /// <summary>
    /// A milder form of the breakdown: each of the four rises is 15 points lower, as 35 against 50
    /// for water.
    /// </summary>
    public static StoreEvent CreateScheduledTreatmentPlantMaintenanceDuration(int duration) =>
        Market("scheduled_treatment_maintenance", "water_maintenance", importance: 4)
            .Lasting(duration)
            .Moving((WATER, +35), (WATER_RATION, +35), (BREVAGE, +30), (WATER_PURIFICATION_SUPPLY, +25))
            .BringingClients();

    public static StoreEvent CreateMinerReturnFromIceAsteroid() => CreateMinerReturnFromIceAsteroidDuration(2);

    /// <summary>
    /// The changes add up to -85, so IsShortage holds and the calendar draws the bar in green.
    /// </summary>
    public static StoreEvent CreateMinerReturnFromIceAsteroidDuration(int duration) =>
        Market("miner_return_ice_asteroid", "ice_asteroid", importance: 4)
            .OnLowerLevel()
            .Lasting(duration)
            .Moving((WATER, -25), (WATER_RATION, -25), (BREVAGE, -20), (WATER_PURIFICATION_SUPPLY, -15))
            .BringingClients();

    /// <summary>
    /// Without Lasting it keeps the default duration of one day; the cooldown of 10 replaces the
    /// default of 3.
    /// </summary>
    public static StoreEvent CreateLowerLevelMobJustice() =>
        Market("lower_level_mob_justice", "mob_justice", importance: 5)
            .OnLowerLevel()
            .WithCooldown(10)
            .Moving((WEAPON, +33), (AMMUNITION, +33), (ARMOR, +33))
            .BringingClients();

    public static StoreEvent CreateStoreRoomExcavated() => CreateStoreRoomExcavatedDuration(1);

    public static StoreEvent CreateStoreRoomExcavatedDuration(int duration) =>
        Market("storeroom_excavated", "storeroom", importance: 3)
            .OnLowerLevel()
            .Lasting(duration)
            .Moving((HOUSEHOLD_GOOD, -20))
            .BringingClients();

    public static StoreEvent CreateMiningExpeditionReturn() => CreateMiningExpeditionReturnDuration(1);

    public static StoreEvent CreateMiningExpeditionReturnDuration(int duration) =>
        Market("miningExpeditionReturn", "mining_return", importance: 3)
            .OnLowerLevel()
            .Lasting(duration)
            .Moving((MATERIAL, -25))
            .BringingClients();

    /// <summary>
    /// Uses Article directly, since Market would also look up a display entry; the headline serves
    /// as the calendar name.
    /// </summary>
    public static StoreEvent CreateConstructionProject() =>
        Article("construction_project", "event_normal_construction", importance: 4)
            .CalledByHeadline()
            .Lasting(3)
            .Moving((MATERIAL, +30))
            .OpeningRequests()
            .BringingClients();

    public static StoreEvent CreateMeteorShower() =>
        Article("meteorShower", "event_normal_meteor_shower", importance: 7)
            .CalledByHeadline()
            .Lasting(3)
            .Moving((MATERIAL, +50))
            .OpeningRequests()
            .BringingClients();

    public static StoreEvent CreatePowerShortage() =>
        Market("powerShortage", "power_shortage", importance: 7)
            .Lasting(2)
            .Moving((ENERGY_CELL, +66))
            .BringingClients();

    /// <summary>
    /// Half the rise of a power shortage, 33 against 66, and for one day instead of two.
    /// </summary>
    public static StoreEvent SchedulePowerPlantMaintenance() =>
        Market("powerPlantMaintenance", "power_maintenance", importance: 4)
            .Moving((ENERGY_CELL, +33))
            .BringingClients();

    /// <summary>
    /// Weapons and ammunition rise along with energy cells, by half as much.
    /// </summary>
    public static StoreEvent StationWideBlackout() =>
        Article("stationWideBlackout", "event_normal_blackout", importance: 9)
            .CalledByHeadline()
            .Lasting(2)
            .Moving((ENERGY_CELL, +50), (WEAPON, +25), (AMMUNITION, +25))
            .BringingClients();

    /// <summary>
    /// Moves no prices, so its sum is 0: neither surplus nor shortage, and its calendar bar is
    /// orange.
    /// </summary>
    public static StoreEvent CruiseShipDocked() =>
        Market("cruiseShipDocked", "cruise_ship", importance: 3).Lasting(2).BringingClients();

    /// <summary>
    /// The cooldown of 5 starts to count after the event's two days are over.
    /// </summary>
    public static StoreEvent CreateVudividWave() =>
        Article("vudividWave", "event_normal_vudivid", importance: 5)
            .CalledByHeadline()
            .Lasting(2)
            .WithCooldown(5)
            .Moving((MEDICAL, +25))
            .BringingClients();

    /// <summary>
    /// The stem "storeroom" reads event_normal_storeroom_news, _desc and _display. Called comes
    /// here, ahead of any Moving, so that price changes get the short name.
    /// </summary>
    private static StoreEvent Market(string identifier, string stem, int importance) =>
        Article(identifier, $"event_normal_{stem}", importance).Called($"event_normal_{stem}_display");
}
