/*
 * Turns a room kind into a Room ready to be joined to others. A caller either looks the kind up in
 * RoomDictionary and invokes the delegate it finds, or calls a creating method directly; both ways
 * end in Make, which builds the room, sets its theme and attaches the rolled loot. The Room.Type
 * passed through decides whether the constructor gives the room a party. The floor is still empty
 * when a room is handed back: its loot waits in lootToBeSpawn until Room.SpawnAttachedLoot is
 * called, and doors are hung later through the room's own methods.
 */
using static Norvane.Loot.DropDirectory;
using Theme = Norvane.Space.Room.Theme;

namespace Norvane.Space;

/// <summary>
/// Makes every kind of room a station can have: its name, the colour of the doors that lead to it, and its loot,
/// rolled once when the room is made and laid on the floor when the station is finished.
/// </summary>
public sealed class RoomFactory
{
    /// <summary>
    /// The keys by which schematics list rooms and RoomDictionary finds their makers. A new kind
    /// needs an entry in both places, since a value without a maker makes the dictionary's indexer
    /// throw KeyNotFoundException.
    /// </summary>
    public enum RoomPrefab
    {
        /// <summary>
        /// Stands for "no room": it has no maker in RoomDictionary, so it must be filtered out
        /// before a lookup, as Schematic.AddRoomFromFeature does.
        /// </summary>
        None = 0,
        hydroponics = 1,
        crew_quarter = 2,
        kitchen = 3,
        cafeteria = 4,
        infirmary = 5,
        workshop = 6,
        supply_depot = 7,
        kitchen_freezer = 8,
        power_bay = 9,
        checkpoint = 10,
        bridge = 11,
        engineering_bay = 12,
        security = 13,
        hallway = 14,
        armory = 15,
        operation_theater = 16,
        bar = 17,
        hydroponics_storage = 18,
        medbay = 19,
        medbay_reception = 20,

        // Spelt this way wherever a room kind is named.
        barack = 21,
        medical_storage = 22,
        hotel_room = 23,
        hotel_reception = 24,
        marketplace = 25,
        marketplace_clinic = 26,
        marketplace_trader = 27,
        marketplace_military_surplus = 28,
        research_lab = 29,
        research_lab_medical = 30,
        research_lab_defense = 31,
        research_lobby = 32,
        trader_foundry = 33,
        trader_energy_farm = 34,
        trader_nutrifruit_farm = 35,
    }

    /// <summary>
    /// Each value is a method group, not a finished room, so every invocation builds a new Room
    /// with its own id, floor and loot. Listing crew_quarter twice therefore gives two separate
    /// rooms, both called "Crew Quarters" until NamesApart.Number makes them "Crew Quarters 1" and
    /// "Crew Quarters 2". Every kind but None has an entry here.
    /// </summary>
    public readonly Dictionary<RoomPrefab, Func<Room.Type, Room>> RoomDictionary = new()
    {
        [RoomPrefab.hydroponics] = CreateHydroponic,
        [RoomPrefab.hydroponics_storage] = CreateHydroponicStorage,
        [RoomPrefab.crew_quarter] = CreateCrewQuarter,
        [RoomPrefab.kitchen] = CreateKitchen,
        [RoomPrefab.cafeteria] = CreateCafeteria,
        [RoomPrefab.bar] = CreateBar,
        [RoomPrefab.infirmary] = CreateInfirmary,
        [RoomPrefab.workshop] = CreateWorkshop,
        [RoomPrefab.supply_depot] = CreateSupplyDepot,
        [RoomPrefab.kitchen_freezer] = CreateFreezerRoom,
        [RoomPrefab.power_bay] = CreatePowerBay,
        [RoomPrefab.checkpoint] = CreateSecurityCheckpoint,
        [RoomPrefab.bridge] = CreateBridge,
        [RoomPrefab.engineering_bay] = CreateEngineering,
        [RoomPrefab.security] = CreateSecurity,
        [RoomPrefab.hallway] = CreateHallway,
        [RoomPrefab.armory] = CreateArmory,
        [RoomPrefab.operation_theater] = CreateOperationTheater,
        [RoomPrefab.medbay] = CreateMedbay,
        [RoomPrefab.medbay_reception] = CreateMedbayReception,
        [RoomPrefab.barack] = CreateBarack,
        [RoomPrefab.medical_storage] = CreateMedicalStorageRoom,
        [RoomPrefab.hotel_room] = CreateHotelRoom,
        [RoomPrefab.hotel_reception] = CreateHotelReception,
        [RoomPrefab.marketplace] = CreateMarketplace,
        [RoomPrefab.marketplace_clinic] = CreateMarketplaceClinic,
        [RoomPrefab.marketplace_trader] = CreateMarketplaceTrader,
        [RoomPrefab.marketplace_military_surplus] = CreateMarketplaceMilitarySurplus,
        [RoomPrefab.research_lab] = CreateLabRoom,
        [RoomPrefab.research_lab_medical] = CreateMedicalLabRoom,
        [RoomPrefab.research_lab_defense] = CreateDefenseLabRoom,
        [RoomPrefab.research_lobby] = CreateResearchDivision,
        [RoomPrefab.trader_foundry] = CreateMarketplaceFoundry,
        [RoomPrefab.trader_energy_farm] = CreateEnergyFarm,
        [RoomPrefab.trader_nutrifruit_farm] = CreateNutrifruitFarm,
    };

    /// <summary>
    /// RoomDictionary belongs to an instance, so a lookup by kind goes through this one; the
    /// creating methods are static and need no instance.
    /// </summary>
    public static RoomFactory Instance { get; } = new();

    /// <summary>
    /// For a room whose name and loot the caller supplies. It takes the default theme, so doors to
    /// it are violet, and null drops leave it without loot.
    /// </summary>
    public static Room CreateCustomRoom(string roomName, Drops? drops, Room.Type type) =>
        Make(roomName, Theme.Default, drops, type);

    public static Room CreateHydroponic(Room.Type type) =>
        Make("Hydroponics", Theme.Service, GetHydroponicDrop(), type);

    /// <summary>
    /// Draws on the same drops as the growing room; only the name differs, and with it the text on
    /// the doors.
    /// </summary>
    public static Room CreateHydroponicStorage(Room.Type type) =>
        Make("Hydroponics Storage", Theme.Service, GetHydroponicDrop(), type);

    public static Room CreateCrewQuarter(Room.Type type) =>
        Make("Crew Quarters", Theme.Service, GetCrewQuarterDrop(), type);

    public static Room CreateKitchen(Room.Type type) => Make("Kitchen", Theme.Service, GetKitchenDrop(), type);

    public static Room CreateCafeteria(Room.Type type) => Make("Cafeteria", Theme.Service, GetCafeteriaDrop(), type);

    /// <summary>
    /// Shares the cafeteria's drops, so a change to GetCafeteriaDrop alters the loot of both rooms.
    /// </summary>
    public static Room CreateBar(Room.Type type) => Make("Bar", Theme.Service, GetCafeteriaDrop(), type);

    public static Room CreateInfirmary(Room.Type type) => Make("Infirmary", Theme.Medical, GetInfirmaryDrop(), type);

    public static Room CreateWorkshop(Room.Type type) => Make("Workshop", Theme.Manufacturing, GetWorkshopDrop(), type);

    public static Room CreateSupplyDepot(Room.Type type) =>
        Make("Supply Depot", Theme.Manufacturing, GetSupplyDepotDrop(), type);

    public static Room CreateFreezerRoom(Room.Type type) =>
        Make("Freezer Room", Theme.Service, GetFreezerRoomDrop(), type);

    public static Room CreatePowerBay(Room.Type type) => Make("Power Bay", Theme.Engineering, GetPowerBayDrop(), type);

    public static Room CreateSecurityCheckpoint(Room.Type type) =>
        Make("Security Checkpoint", Theme.Security, GetSecurityCheckpointDrop(), type);

    public static Room CreateBridge(Room.Type type) => Make("Bridge", Theme.Command, GetBridgeDrop(), type);

    public static Room CreateEngineering(Room.Type type) =>
        Make("Engineering", Theme.Engineering, GetEngineeringDrop(), type);

    /// <summary>
    /// Null drops mean that no loot is attached, and SpawnAttachedLoot then leaves the floor as it
    /// is.
    /// </summary>
    public static Room CreateSecurity(Room.Type type) => Make("Security", Theme.Security, drops: null, type);

    /// <summary>
    /// The default theme has no arm of its own in Room.DoorSprite and falls to the last one, which
    /// gives a violet door.
    /// </summary>
    public static Room CreateHallway(Room.Type type) => Make("Hallway", Theme.Default, GetHallwayDrop(), type);

    public static Room CreateArmory(Room.Type type) => Make("Armory", Theme.Military, GetArmoryDrop(), type);

    public static Room CreateOperationTheater(Room.Type type) =>
        Make("Operating Theatre", Theme.Medical, GetOperationTheaterDrop(), type);

    public static Room CreateMedbay(Room.Type type) => Make("Medbay", Theme.Medical, GetMedbayDrop(), type);

    /// <summary>
    /// Uses the medbay's drops, though the two rooms are rolled separately and need not hold the
    /// same things.
    /// </summary>
    public static Room CreateMedbayReception(Room.Type type) =>
        Make("Medbay Reception", Theme.Medical, GetMedbayDrop(), type);

    public static Room CreateBarack(Room.Type type) => Make("Barracks", Theme.Service, GetBarackDrop(), type);

    public static Room CreateMedicalStorageRoom(Room.Type type) =>
        Make("Medical Storage", Theme.Medical, GetMedicalStorageRoomDrop(), type);

    public static Room CreateHotelRoom(Room.Type type) => Make("Hotel Room", Theme.Service, GetCrewQuarterDrop(), type);

    /// <summary>
    /// Crew quarters, hotel rooms, this reception and the research division all draw on
    /// GetCrewQuarterDrop, so tuning that loot touches all four.
    /// </summary>
    public static Room CreateHotelReception(Room.Type type) =>
        Make("Hotel Reception", Theme.Service, GetCrewQuarterDrop(), type);

    public static Room CreateMarketplace(Room.Type type) => Make("Marketplace", Theme.Service, drops: null, type);

    public static Room CreateMarketplaceClinic(Room.Type type) => Make("Clinic", Theme.Medical, drops: null, type);

    public static Room CreateMarketplaceTrader(Room.Type type) => Make("Shop", Theme.Service, drops: null, type);

    /// <summary>
    /// Themed as a service room, not a military one, so its door is green where the armory's is
    /// black.
    /// </summary>
    public static Room CreateMarketplaceMilitarySurplus(Room.Type type) =>
        Make("Military Surplus", Theme.Service, drops: null, type);

    public static Room CreateLabRoom(Room.Type type) => Make("Laboratory", Theme.Research, GetLabDrop(), type);

    public static Room CreateMedicalLabRoom(Room.Type type) =>
        Make("Medical Research Laboratory", Theme.Research, GetLabMedicalDrop(), type);

    public static Room CreateDefenseLabRoom(Room.Type type) =>
        Make("Defence Research Laboratory", Theme.Research, GetLabDefenseDrop(), type);

    public static Room CreateResearchDivision(Room.Type type) =>
        Make("Research Division", Theme.Research, GetCrewQuarterDrop(), type);

    public static Room CreateMarketplaceFoundry(Room.Type type) =>
        Make("Foundry", Theme.Manufacturing, drops: null, type);

    public static Room CreateEnergyFarm(Room.Type type) => Make("Energy Farm", Theme.Manufacturing, drops: null, type);

    public static Room CreateNutrifruitFarm(Room.Type type) =>
        Make("Nutrifruit Farm", Theme.Manufacturing, drops: null, type);

    /// <summary>
    /// This room, the canning room and the entrance have no RoomPrefab value, so a list of kinds
    /// cannot ask for them; they are made only by calling their methods directly.
    /// </summary>
    public static Room CreatePantry(Room.Type type) => Make("Pantry", Theme.Service, GetPantryDrop(), type);

    public static Room CreateCanningRoom(Room.Type type) =>
        Make("Canning Room", Theme.Manufacturing, GetCanningRoomDrop(), type);

    public static Room CreateEntrance(Room.Type type) =>
        Make("Station Entrance", Theme.Security, GetEntranceDrop(), type);

    /// <summary>
    /// The one place where these rooms are put together. The name given here should be the plain
    /// one: Room.DoorName builds door text from it, and NamesApart groups rooms by exact equality,
    /// so a number or a stray space added here would keep two alike rooms from being numbered
    /// together.
    /// </summary>
    static Room Make(string displayName, Theme theme, Drops? drops, Room.Type type)
    {
        // The theme must be in place before the first door to the room is made, because
        // GenerateDoorToCurrent picks the sprite from it at that moment and does not look again.
        var room = new Room(displayName, type) { theme = theme };
        // GetDrops runs here, once for each room made, and the room keeps the resulting list;
        // spawning later places these items and rolls nothing new.
        if (drops is not null)
            room.AttachLootToBeSpawn(drops.GetDrops());
        return room;
    }
}
