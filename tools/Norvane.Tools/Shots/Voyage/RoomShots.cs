/*
 * Builds stations by hand and walks the crew through them, yielding the name of the painted
 * picture behind each stop. Both tours follow the same order: SetOut gets a ship with its crew,
 * the rooms are connected to a dock, then InitStation and Dock come before any EnterRoom. One tour
 * changes the room and keeps the station, the other keeps the dock and changes the station's name.
 */
namespace Norvane.Tools;

/// <summary>
/// An empty room of every kind that a station paints behind the crew, in each of its fittings, walked into one after
/// another.
/// </summary>
internal static class RoomShots
{
    static RaidManager Raid => GameMaster.current.raidManager;

    [Shot("voyage-rooms")]
    private static IEnumerable<string> EveryKind(GameSession game)
    {
        VoyageTourShots.SetOut(game, presses: 1);
        var dock = RoomFactory.CreateCustomRoom("Dock", drops: null, Room.Type.Ship);
        // The list holds fourteen makers, and each is called RaidScene.Refits times: three refits,
        // say, would give 42 rooms.
        Func<Room.Type, Room>[] kinds =
        [
            RoomFactory.CreateHallway,
            RoomFactory.CreateMarketplace,
            RoomFactory.CreateMarketplaceMilitarySurplus,
            RoomFactory.CreateMarketplaceFoundry,
            RoomFactory.CreateBar,
            RoomFactory.CreateKitchen,
            RoomFactory.CreateCrewQuarter,
            RoomFactory.CreateHydroponic,
            RoomFactory.CreateFreezerRoom,
            RoomFactory.CreateMedbay,
            RoomFactory.CreatePowerBay,
            RoomFactory.CreateSecurityCheckpoint,
            RoomFactory.CreateBridge,
            RoomFactory.CreateLabRoom,
        ];
        // Rooms made one after another take every fitting in turn.
        var rooms = kinds
            .SelectMany(make => Enumerable.Range(0, RaidScene.Refits).Select(_ => make(Room.Type.None)))
            .ToList();
        // The station below is given the dock alone, so each room must be connected to it
        // beforehand.
        foreach (var room in rooms)
            dock.FullyConnectToRoom(room);
        Raid.InitStation(new Station(dock) { stationName = "Rustwell" });
        GameMaster.current.shipManager.Dock();
        game.Wait(1);
        foreach (var room in rooms)
        {
            Raid.EnterRoom(room);
            game.Wait(1);
            // The name comes from the picture chosen for the room, not from the place in the list.
            yield return RaidScene.PictureOf(room);
        }
    }

    /// <summary>The berth of every kind of station the scan names, with the crew just off the ship.</summary>
    [Shot("voyage-docks")]
    private static IEnumerable<string> EveryBerth(GameSession game)
    {
        VoyageTourShots.SetOut(game, presses: 1);
        var dock = RoomFactory.CreateCustomRoom("Dock", drops: null, Room.Type.Ship);
        var hallway = RoomFactory.CreateHallway(Room.Type.None);
        dock.FullyConnectToRoom(hallway);
        var station = new Station(dock) { stationName = "Trade Station" };
        Raid.InitStation(station);
        GameMaster.current.shipManager.Dock();
        game.Wait(1);
        string[] names =
        [
            "Trade Station",
            "Small Military Station",
            "Hydroponics Station",
            "Hospital Station",
            "Research Station",
            "Waystation",
        ];
        foreach (var name in names)
        {
            // One station serves all six berths. The name must change before the dock is entered
            // again, and the stop in the hallway makes that a fresh entry rather than a stay in
            // the same room.
            station.stationName = name;
            Raid.EnterRoom(hallway);
            game.Wait(1);
            Raid.EnterRoom(dock);
            game.Wait(1);
            yield return RaidScene.PictureOf(dock, station);
        }
    }
}
