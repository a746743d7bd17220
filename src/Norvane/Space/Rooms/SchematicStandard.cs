/*
 * Turns a list of wanted room kinds, mustRooms, into a connected station. SchematicStandardPrepare
 * fills that list and the enemy parties; Generate then chains hallways from the dock and hangs
 * rooms on them, while CreateRoomFromPrefab and GenerateNeighbourRoom call each other to grow
 * branches. A placed room is struck off mustRooms and added to currentRooms, which the loot pass
 * reads once building is done. Generate uses up its own input this way, so a second call on the
 * same schematic would find only what the first one left.
 */
using Party = Norvane.Space.EnemyFactory.EnemyPartyPrefab;
using Prefab = Norvane.Space.RoomFactory.RoomPrefab;
using Size = Norvane.Space.Schematic.StationSize;

namespace Norvane.Space;

/// <summary>
/// The station the voyage builds: a dock, then a chain of hallways, each carrying two rooms of its own, and each room
/// growing the neighbours its kind allows, until every room the station must have is placed or cannot be reached.
/// </summary>
public sealed class SchematicStandard : Schematic
{
    /// <summary>
    /// Caps the rooms hung directly on hallways; neighbours grown from those rooms do not count
    /// towards it.
    /// </summary>
    const int MostHallwaySteps = 200;
    const int RoomsPerHallway = 2;

    public string name = "default";
    public List<Prefab> possibleRooms = [];
    /// <summary>
    /// What is still to be placed. A kind appears once for each room wanted, and Remove strikes off
    /// a single entry, so duplicates are separate rooms.
    /// </summary>
    public List<Prefab> mustRooms = [];
    public List<Room> currentRooms = [];
    public List<Party> possibleEnemies = [];
    public bool isGenerateLoot = true;
    public bool isTrade;
    /// <summary>
    /// Stays null unless GenerateTraderStationFeature fills it, which the factory does for peaceful
    /// stations.
    /// </summary>
    public List<StationFeature>? features;

    public static SchematicStandard SchematicStandardPrepare(
        Size size,
        string name,
        OverworldStation.StationType type,
        bool isHostile
    )
    {
        var schematic = new SchematicStandard { name = name };
        // Only a hostile station uses its type to choose rooms; a peaceful one gets the trade
        // rooms whatever type is passed.
        if (isHostile)
        {
            Schematic.AddBasicRooms(schematic.mustRooms, size);
            AddRoomsOfType(schematic.mustRooms, size, type);
        }
        else
        {
            // Runs before the trade rooms are chosen, so the schematic handed to
            // AddRoomTradeStation already carries its features.
            schematic.GenerateTraderStationFeature();
            Schematic.AddRoomTradeStation(schematic.mustRooms, size, schematic);
            schematic.isTrade = true;
        }
        EnemyFactory.PopulatePirate(schematic.possibleEnemies);
        return schematic;
    }

    public Station Generate()
    {
        var dock = new Room(name + "'s Dock", Room.Type.Ship);
        var chainStart = dock;
        // Remove both tests for a checkpoint and strikes one off. If there is one, it stands
        // between the dock and the first hallway, so the party meets it before the rest of the
        // station.
        if (mustRooms.Remove(Prefab.checkpoint))
        {
            var checkpoint = RoomFactory.CreateSecurityCheckpoint(Room.Type.NPC);
            checkpoint.FullyConnectToRoom(dock);
            checkpoint.AddWall(normalWallOnly: false);
            currentRooms.Add(checkpoint);
            AddEnemy(checkpoint);
            chainStart = checkpoint;
        }

        var hallway = NewHallway(chainStart);
        var placedOnHallway = 0;
        for (var step = 0; step < MostHallwaySteps && mustRooms.Count > 0; step++)
        {
            var kind = PickPrefabFromPossible(Prefab.hallway);
            // None means that no remaining kind may stand beside a hallway. Further steps would
            // find the same, so the rooms left over are dropped.
            if (kind == Prefab.None)
                break;
            mustRooms.Remove(kind);
            CreateRoomFromPrefab(hallway, kind);
            // Three rooms show the rhythm: the first two go on the first hallway, the second of
            // them opens a new hallway behind it, and the third goes there. Neighbours grown
            // inside CreateRoomFromPrefab are not counted.
            if (++placedOnHallway % RoomsPerHallway == 0)
            {
                hallway.AddWall(normalWallOnly: false);
                hallway = NewHallway(hallway);
            }
        }

        // Loot waits until the layout is finished, since currentRooms is complete only now. The
        // dock was never added to it and gets none.
        if (isGenerateLoot)
            SpawnLootInCurrentRooms();
        var station = new Station(dock) { stationName = name };
        NamesApart.Number(station);
        ApplyFeatureToStation(station);
        station.HarmonizedTraderPrice();
        return station;
    }

    /// <summary>One of the rooms still to place that may stand next to this kind; a kind listed twice is twice as likely.</summary>
    public Prefab PickPrefabFromPossible(Prefab prefab)
    {
        var neighbours = GetPrefabNeighbour(prefab);
        var candidates = mustRooms.FindAll(neighbours.Contains);
        // The empty case is caught first because there would be no entry to index. With two crew
        // quarters and one cafeteria left, a hallway gets a crew quarter two times in three.
        return candidates.Count == 0 ? Prefab.None : candidates[Dice.Range(0, candidates.Count)];
    }

    /// <summary>
    /// The adjacency rules, read in one direction: a cafeteria may grow a kitchen, but a kitchen
    /// grows nothing. Kinds that list themselves, such as crew_quarter, can form runs; kinds not
    /// named here end their branch.
    /// </summary>
    public static List<Prefab> GetPrefabNeighbour(Prefab prefab) =>
        prefab switch
        {
            Prefab.hallway =>
            [
                Prefab.hydroponics,
                Prefab.crew_quarter,
                Prefab.barack,
                Prefab.cafeteria,
                Prefab.infirmary,
                Prefab.medbay_reception,
                Prefab.security,
                Prefab.checkpoint,
                Prefab.power_bay,
                Prefab.engineering_bay,
                Prefab.hotel_reception,
                Prefab.marketplace,
                Prefab.trader_foundry,
                Prefab.trader_energy_farm,
                Prefab.trader_nutrifruit_farm,
                Prefab.research_lobby,
            ],
            Prefab.hydroponics => [Prefab.hydroponics, Prefab.hydroponics_storage],
            Prefab.crew_quarter => [Prefab.crew_quarter],
            Prefab.cafeteria => [Prefab.kitchen],
            Prefab.infirmary => [Prefab.infirmary],
            Prefab.checkpoint => [Prefab.bridge],
            Prefab.security => [Prefab.armory],
            Prefab.medbay => [Prefab.operation_theater, Prefab.medical_storage],
            Prefab.medbay_reception => [Prefab.medbay],
            Prefab.barack => [Prefab.barack],
            Prefab.hotel_reception => [Prefab.hotel_room],
            Prefab.marketplace =>
            [
                Prefab.marketplace_trader,
                Prefab.marketplace_clinic,
                Prefab.marketplace_military_surplus,
            ],
            Prefab.research_lobby => [Prefab.research_lab, Prefab.research_lab_defense, Prefab.research_lab_medical],
            _ => [],
        };

    /// <summary>Places a room next to the last one, then lets it grow up to two neighbours of its own, depth first.</summary>
    public Room CreateRoomFromPrefab(Room lastRoom, Prefab newRoomPrefab)
    {
        // The type is settled before the room is made because the factory takes it. On a trade
        // station it follows from the kind; elsewhere it is a random draw.
        var type = isTrade ? HandleTraders(newRoomPrefab) : HandleEnemy();
        var room = RoomFactory.Instance.RoomDictionary[newRoomPrefab](type);
        if (isTrade)
            AddTrade(room, newRoomPrefab);
        else if (type == Room.Type.NPC)
            AddEnemy(room);
        room.FullyConnectToRoom(lastRoom);
        currentRooms.Add(room);
        room.AddWall(normalWallOnly: false);

        // The first branch is grown to its end before the second is tried, so it may use up the
        // list. With four crew quarters wanted, the first grows the second, that one the third and
        // so on, giving a run of four and no forks.
        var first = GenerateNeighbourRoom(room, newRoomPrefab);
        var second = GenerateNeighbourRoom(room, newRoomPrefab);
        // Only a room that got both neighbours is given this further wall; the first was added
        // before it grew.
        if (first && second)
            room.AddWall(normalWallOnly: false);
        return room;
    }

    public bool GenerateNeighbourRoom(Room lastRoom, Prefab currentRoomPrefab)
    {
        var picked = PickPrefabFromPossible(currentRoomPrefab);
        if (picked == Prefab.None)
            return false;
        // Struck off before the room is made, since making it recurses into this method. Left on
        // the list, a kind that neighbours itself could be picked again without end; as it is,
        // each call shortens the list and the recursion must stop.
        mustRooms.Remove(picked);
        CreateRoomFromPrefab(lastRoom, picked);
        return true;
    }

    /// <summary>Four rooms in ten hold enemies.</summary>
    public static Room.Type HandleEnemy() => RNG.GetRandomInt(0, 9) < 6 ? Room.Type.None : Room.Type.NPC;

    public static Room.Type HandleTraders(Prefab newRoomPrefab) =>
        newRoomPrefab
            is Prefab.marketplace
                or Prefab.marketplace_clinic
                or Prefab.marketplace_trader
                or Prefab.marketplace_military_surplus
                or Prefab.trader_foundry
                or Prefab.trader_energy_farm
                or Prefab.trader_nutrifruit_farm
            ? Room.Type.NPC
            : Room.Type.None;

    public void AddEnemy(Room generatedRoom)
    {
        // With no parties to draw from, the room stays without raiders instead of failing on the
        // index.
        if (possibleEnemies.Count == 0)
            return;
        var party = possibleEnemies[Dice.Range(0, possibleEnemies.Count)];
        generatedRoom.AddRaidersToRoom(EnemyFactory.Instance.EnemyPartyDictionary[party]());
    }

    public static void AddTrade(Room generatedRoom, Prefab currentRoomPrefab)
    {
        // Holds the factory methods rather than finished traders, so that only those for the
        // matching kind are called. A marketplace gets two, and a kind not listed gets none.
        Func<GameCharacterItem>[] traders = currentRoomPrefab switch
        {
            Prefab.marketplace => [TraderFactory.CreateTrader, TraderFactory.CreateFenceTrader],
            Prefab.marketplace_clinic => [TraderFactory.CreateDoctor],
            Prefab.marketplace_military_surplus => [TraderFactory.CreateArmyVendor],
            Prefab.trader_foundry => [TraderFactory.CreateFoundryTrader],
            Prefab.trader_energy_farm => [TraderFactory.CreateEnergyFarmTrader],
            Prefab.trader_nutrifruit_farm => [TraderFactory.CreateNutrifruitFarmTrader],
            _ => [],
        };
        foreach (var trader in traders)
            generatedRoom.AddNPC(trader());
    }

    public void SpawnLootInCurrentRooms() => currentRooms.ForEach(room => room.SpawnAttachedLoot());

    /// <summary>
    /// Null features, as on a hostile station, add nothing.
    /// </summary>
    public void ApplyFeatureToStation(Station station) => station.feature.AddRange(features ?? []);

    /// <summary>A blockade or a free port, or else an ordinary feature; then one that goes with it.</summary>
    public void GenerateTraderStationFeature()
    {
        features = [];
        // An ordinary feature is drawn only when the special draw gives null. If that gives null
        // too, the list stays empty.
        if ((StationFeature.PickSpecialFeature() ?? StationFeature.PickRandomFeature()) is { } first)
            features.Add(first);
        // Chosen against the list as it now stands, so the first feature has to be in it already.
        // The station ends up with two features at most.
        if (StationFeature.PickCompatibleFeature(features) is { } second)
            features.Add(second);
    }

    static void AddRoomsOfType(List<Prefab> rooms, Size size, OverworldStation.StationType type)
    {
        // A type without a case adds nothing, leaving the station with the basic rooms alone.
        switch (type)
        {
            case OverworldStation.StationType.Waystation:
                Schematic.AddRoomWaystation(rooms, size);
                break;
            case OverworldStation.StationType.Military:
                Schematic.AddRoomMilitaryStation(rooms, size);
                break;
            case OverworldStation.StationType.Hydroponics:
                Schematic.AddRoomHydroponicStation(rooms, size);
                break;
            case OverworldStation.StationType.Hospital:
                Schematic.AddRoomHospitalStation(rooms, size);
                break;
            case OverworldStation.StationType.Research:
                Schematic.AddRoomResearchStation(rooms, size);
                break;
        }
    }

    Room NewHallway(Room after)
    {
        var hallway = RoomFactory.CreateHallway(Room.Type.None);
        hallway.FullyConnectToRoom(after);
        // Hallways are registered like other rooms, so the loot pass reaches them too.
        currentRooms.Add(hallway);
        hallway.AddWall(normalWallOnly: false);
        return hallway;
    }
}
