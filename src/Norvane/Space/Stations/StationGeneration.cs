/*
 * Puts together stations as graphs of rooms. Each generator makes a dock, links further rooms to
 * it or to one another with Off, places enemies with Holding, spawns loot and returns a Station
 * that is given the dock alone. Off and Holding return the room they were called on, so a room can
 * be made, linked and manned in one expression. Nothing is shared between calls but constants, and
 * the other stations of this class use the same helpers.
 */
namespace Norvane.Space;

/// <summary>
/// Stations laid out by hand, room by room: a waystation, four outposts and trading stations, Sarajevo, a station to
/// try things out in, and the start of a waystation for the generator to grow. None of them has features.
/// </summary>
public static partial class StationGeneration
{
    /// <summary>
    /// Rooms that are given enemies or other characters are made as Manned. The type places nobody
    /// by itself: the entrance of station one is Manned and gets no party here.
    /// </summary>
    const Room.Type Open = Room.Type.None;
    const Room.Type Manned = Room.Type.NPC;

    static Room Dock(string name) => new(name, Room.Type.Ship);

    /// <summary>Connects the new room to the one it opens off, both ways.</summary>
    static Room Off(this Room room, Room from)
    {
        // Called on the new room with the older one as argument. The new room is returned, so what
        // follows in the chain applies to it and not to the room it opens off.
        from.FullyConnectToRoom(room);
        return room;
    }

    /// <summary>
    /// Drops the list that AddRaidersToRoom returns. Call that method directly where the characters
    /// must be named or given something to say.
    /// </summary>
    static Room Holding(this Room room, List<GameCharacterItem> party)
    {
        room.AddRaidersToRoom(party);
        return room;
    }

    /// <summary>
    /// Loot comes only to the rooms named, in the order given, so a room added to a station has to
    /// be listed here as well.
    /// </summary>
    static void SpawnLoot(params Room[] rooms)
    {
        foreach (var room in rooms)
            room.SpawnAttachedLoot();
    }

    static Room Custom(string name, Room.Type type) => RoomFactory.CreateCustomRoom(name, null, type);

    static GameItem Icon(string identifier) => DirectoryMaster.Item(identifier, isOwned: true);

    /// <summary>
    /// Two rooms open off the dock, and the way on leads through the manned crew quarter to the
    /// cafeteria, which joins the kitchen and the bridge. The infirmary lies behind the boss on the
    /// bridge. No loot is spawned on the bridge itself.
    /// </summary>
    public static Station GenerateWaystation()
    {
        var dock = Dock("Waystation Entrance");
        var hydroponics = RoomFactory.CreateHydroponic(Open).Off(dock);
        var quarter = RoomFactory.CreateCrewQuarter(Manned).Off(dock).Holding(EnemyFactory.CreatePremadeRaiderParty());
        var cafeteria = RoomFactory.CreateCafeteria(Open).Off(quarter);
        var kitchen = RoomFactory
            .CreateKitchen(Manned)
            .Off(cafeteria)
            .Holding(EnemyFactory.CreatePremadeRaiderParty2());
        var bridge = Custom("Bridge", Manned).Off(cafeteria).Holding(EnemyFactory.CreatePremadeRaiderBoss());
        var infirmary = RoomFactory.CreateInfirmary(Open).Off(bridge);
        SpawnLoot(hydroponics, quarter, cafeteria, kitchen, infirmary);
        return new Station(dock);
    }

    public static Station GenerateStationOne()
    {
        var dock = Dock("Plundered Pastel Inc. Outpost Station");
        var entrance = RoomFactory.CreateEntrance(Manned).Off(dock);
        var checkpoint = RoomFactory
            .CreateSecurityCheckpoint(Manned)
            .Off(entrance)
            .Holding(EnemyFactory.CreatePremadeJunkers());
        var hallway = Custom("Hallway", Open).Off(checkpoint);
        var hydroponics = RoomFactory.CreateHydroponic(Open).Off(hallway);
        var cafeteria = RoomFactory.CreateCafeteria(Open).Off(hallway);
        SpawnLoot(entrance, checkpoint);
        // Placed once the checkpoint has its loot, and before the other rooms get theirs. Nothing
        // checks whether the pouch fitted on the floor.
        GraphUtils.TryAcceptAll(checkpoint.floorInventory, DirectoryMaster.Item("pouch_general", isOwned: true));
        SpawnLoot(hydroponics, cafeteria);
        return new Station(dock);
    }

    public static Station GenerateStationTwo()
    {
        var dock = Dock("Plundered Davre Food LTD Outpost Station");
        var arrival = new Dialogue().SetText(
            "",
            "Your dropship arrives at a Davre Food LTD Outpost Station. This station was originally built as a logistics hub to support the company's operations in the sector. The outpost has clearly been looted; hopefully there is still something left."
        );
        // The dock's only message is disabled when it ends.
        arrival.SetEndAction(() => arrival.ForceDisable());
        dock.dialogues.Add(arrival);

        var entrance = RoomFactory.CreateEntrance(Open).Off(dock);
        var checkpoint = RoomFactory
            .CreateSecurityCheckpoint(Manned)
            .Off(entrance)
            .Holding(EnemyFactory.CreatePremadeEasy());
        // The hub of the station, from which three side hallways lead to food, medicine and
        // manufacturing. It lies behind the checkpoint, so the first party stands before all of
        // them.
        var hallway = Custom("Hallway", Open).Off(checkpoint);
        var service = Custom("Service Hallway", Open).Off(hallway);
        var cafeteria = RoomFactory.CreateCafeteria(Manned).Off(service).Holding(EnemyFactory.CreatePremadeEasy());
        var kitchen = RoomFactory.CreateKitchen(Open).Off(cafeteria);
        // The party stands in the hallway itself, so both the infirmary and the medical storage
        // lie behind it.
        var medical = Custom("Medical Hallway", Manned)
            .Off(hallway)
            .Holding(EnemyFactory.CreatePremadeSadistDuoParty());
        var infirmary = RoomFactory.CreateInfirmary(Open).Off(medical);
        var storage = RoomFactory.CreateMedicalStorageRoom(Open).Off(medical);
        var manufacturing = Custom("Manufacturing Hallway", Open).Off(hallway);
        var hydroponics = RoomFactory.CreateHydroponic(Open).Off(manufacturing);
        var canning = RoomFactory
            .CreateCanningRoom(Manned)
            .Off(manufacturing)
            .Holding(EnemyFactory.CreatePremadeSadistDuoParty());
        var workshop = RoomFactory
            .CreateWorkshop(Manned)
            .Off(manufacturing)
            .Holding(EnemyFactory.CreatePremadeJunkers());
        SpawnLoot(hydroponics, canning, workshop);
        // As with the pouch in station one, the extra item follows the loot of the room it lies
        // in.
        GraphUtils.TryAcceptAll(workshop.floorInventory, DirectoryMaster.Item("backpack_small_modular", isOwned: true));
        SpawnLoot(cafeteria, kitchen, infirmary, storage);
        return new Station(dock);
    }

    /// <summary>
    /// Four military teams hold the checkpoint, barracks, bridge and engineering. The levels hang
    /// one behind the other, level 2 off the first hallway and level 3 off level 2, and the armory
    /// and the power bay each lie behind a manned room.
    /// </summary>
    public static Station GenerateStationFour()
    {
        var dock = Dock("Republic Military Garrison");
        var checkpoint = RoomFactory
            .CreateSecurityCheckpoint(Manned)
            .Off(dock)
            .Holding(EnemyFactory.CreatePremadeMilitaryTeam());
        var hallway = Custom("Hallway", Open).Off(checkpoint);
        var cafeteria = RoomFactory.CreateCafeteria(Open).Off(hallway);
        var barracks = RoomFactory
            .CreateBarack(Manned)
            .Off(cafeteria)
            .Holding(EnemyFactory.CreatePremadeMilitaryTeam());
        var moreBarracks = RoomFactory.CreateBarack(Open).Off(barracks);
        var level2 = Custom("Level 2 Hallway", Open).Off(hallway);
        var bridge = RoomFactory.CreateBridge(Manned).Off(level2).Holding(EnemyFactory.CreatePremadeMilitaryTeam());
        var armory = RoomFactory.CreateArmory(Open).Off(bridge);
        var medbay = RoomFactory.CreateMedbay(Open).Off(level2);
        var theater = RoomFactory.CreateOperationTheater(Open).Off(medbay);
        var level3 = Custom("Level 3 Hallway", Open).Off(level2);
        var engineering = RoomFactory
            .CreateEngineering(Manned)
            .Off(level3)
            .Holding(EnemyFactory.CreatePremadeMilitaryTeam());
        var powerBay = RoomFactory.CreatePowerBay(Open).Off(engineering);
        // Names all fourteen rooms, the dock and the hallways among them, unlike the other
        // stations, which leave some out.
        SpawnLoot(
            dock,
            checkpoint,
            hallway,
            cafeteria,
            barracks,
            moreBarracks,
            level2,
            bridge,
            armory,
            medbay,
            theater,
            level3,
            engineering,
            powerBay
        );
        return new Station(dock);
    }

    /// <summary>
    /// A dock alone: no further rooms, people, loot or dialogue are added here.
    /// </summary>
    public static Station GenerateStationSarajevo() => new(Dock("Sarajevo Station"));

    /// <summary>
    /// Has the same dock name as the waystation laid out above, but none of its rooms; whatever
    /// grows the station has to start from this dock.
    /// </summary>
    public static Station ProceduralGenerateWaystation() => new(Dock("Waystation Entrance"));
}
