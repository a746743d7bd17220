/*
 * Builds a small station by hand and walks a crew into it, with a picture at each stop. The ship
 * and its crew are set up first, then three rooms are joined in a line, and the raid manager takes
 * over from the dock. Each yield hands back a picture's name, and the code after it runs only when
 * the next picture is asked for.
 */
namespace Norvane.Tools;

/// <summary>A boarded station: its floor and ship panel, a conversation being typed, and a fight.</summary>
internal static class RaidShots
{
    [Shot("voyage-raid")]
    private static IEnumerable<string> Raid(GameSession game)
    {
        game.Launch(SpaceScene.Build);
        game.Step();
        var root = GameMaster.current;
        root.shipManager.StartShip(DirectoryMaster.Item("cargo_ship", isOwned: true));
        root.CloseAllScenes();
        foreach (var crew in new[] { "albert", "benjamin", "charlotte" })
            GraphUtils.TryAcceptAll(root.shipManager.ship, DirectoryMaster.CharacterItem(crew));

        var dock = RoomFactory.CreateCustomRoom("Rustwell's Dock", drops: null, Room.Type.Ship);
        var hallway = RoomFactory.CreateHallway(Room.Type.None);
        var barack = RoomFactory.CreateBarack(Room.Type.NPC);
        barack.AddRaidersToRoom(EnemyFactory.CreatePirateVeteranLeaderTriple());
        barack.dialogues.Add(
            new Dialogue().SetText(
                "Pirate Veteran",
                "Nobody docks at Rustwell without paying the toll. You paying, or are we taking it off your corpses?"
            )
        );
        // The rooms form a chain, dock to hallway to barack, and the station is given only the
        // dock, so the others are reached through these links.
        dock.FullyConnectToRoom(hallway);
        hallway.FullyConnectToRoom(barack);
        foreach (var room in new[] { hallway, barack })
        {
            room.AddWall(normalWallOnly: false);
            room.SpawnAttachedLoot();
        }
        root.raidManager.InitStation(new Station(dock) { stationName = "Rustwell" });
        root.raidManager.ResumeRaid();
        game.Step(10);
        yield return "dock";

        root.raidManager.EnterRoom(barack);
        game.Step(40);
        yield return "talk";

        // The same room is entered a second time to get past the conversation and into the fight.
        root.raidManager.EnterRoom(barack);
        game.Step(10);
        yield return "fight";
    }
}
