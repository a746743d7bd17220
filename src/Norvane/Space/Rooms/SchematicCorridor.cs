/*
 * Builds a station as one straight line of rooms, each joined to the one before it. Generate sets
 * down the entrance and a raider-held checkpoint, adds a drawn number of rooms from possibleRooms,
 * some of them guarded, and closes the line with a bridge held by the premade boss party. The
 * static factory fills in the lists and ranges; Generate only reads them, so a second call draws
 * from the same settings.
 */
using Party = Norvane.Space.EnemyFactory.EnemyPartyPrefab;
using Prefab = Norvane.Space.RoomFactory.RoomPrefab;

namespace Norvane.Space;

/// <summary>
/// An older, simpler station: an entrance, a guarded checkpoint, a corridor of rooms and the raiders' bridge at the
/// end. No voyage builds it.
/// </summary>
public sealed class SchematicCorridor : Schematic
{
    const int EnemyRoomDraw = 3;

    public string name = "default";
    public List<Prefab> possibleRooms = [];
    public List<Prefab> mustRooms = [];
    public List<Party> possibleEnemies = [];
    public int maxRoom;
    public int minRoom;
    public int maxEnemies;
    public int minEnemies;

    public static SchematicCorridor SchematicCorridorWaystation() =>
        new()
        {
            name = "Waystation",
            possibleRooms =
            [
                Prefab.cafeteria,
                Prefab.crew_quarter,
                Prefab.hydroponics,
                Prefab.infirmary,
                Prefab.kitchen,
            ],
            minRoom = 3,
            maxRoom = 6,
            possibleEnemies = [Party.standard, Party.sadist, Party.easy, Party.junker],
            minEnemies = 3,
            maxEnemies = 3,
        };

    public Station Generate()
    {
        var entrance = new Room(name + " Entrance", Room.Type.Ship);
        // Dice.Range also picks list indexes with Count as its upper bound, so that bound is left
        // out: 3 and 6 give 3, 4 or 5 rooms.
        var count = Dice.Range(minRoom, maxRoom);
        var checkpoint = RoomFactory.CreateSecurityCheckpoint(Room.Type.NPC);
        checkpoint.FullyConnectToRoom(entrance);
        checkpoint.AddRaidersToRoom(EnemyFactory.CreatePremadeRaiderParty());

        List<Room> corridor = [];
        var previous = checkpoint;
        for (var i = 0; i < count; i++)
        {
            var kind = possibleRooms[Dice.Range(0, possibleRooms.Count)];
            // Drawn before the room is made, because the room's type goes into its factory and has
            // to agree with the raiders added below.
            var guarded = RNG.GetRandomInt(0, 3) == EnemyRoomDraw;
            var room = RoomFactory.Instance.RoomDictionary[kind](guarded ? Room.Type.NPC : Room.Type.None);
            room.FullyConnectToRoom(previous);
            if (guarded)
                room.AddRaidersToRoom(
                    EnemyFactory.Instance.EnemyPartyDictionary[possibleEnemies[Dice.Range(0, possibleEnemies.Count)]]()
                );
            corridor.Add(room);
            previous = room;
        }

        var bridge = RoomFactory.CreateBridge(Room.Type.NPC);
        bridge.FullyConnectToRoom(previous);
        bridge.AddRaidersToRoom(EnemyFactory.CreatePremadeRaiderBoss());

        // The entrance is not in this list, so it gets no attached loot.
        foreach (var room in corridor.Append(checkpoint).Append(bridge))
            room.SpawnAttachedLoot();
        return new Station(entrance);
    }
}
