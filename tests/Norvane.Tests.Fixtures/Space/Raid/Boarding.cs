using Norvane.Space;
using Norvane.Tests.Combat;

namespace Norvane.Tests.Space.Raid;

/// <summary>A small station to board: the voyage's root, a ship with its crew aboard, and rooms to fill.</summary>
public sealed class Boarding : IDisposable
{
    public readonly Duel duel = new();
    public readonly GameItem ship;

    public Boarding()
    {
        new Node("Station fixtures").Add<StationItemDirectory>();
        ship = SampleGoods.Container("test_ship", columns: 40, rows: 40);
        Root.shipManager.ship = ship;
    }

    public TestGame game => duel.game;

    public static GameMaster Root => GameMaster.current;

    public static RaidManager Raid => Root.raidManager;

    public static GameCharacterItem Crew(string name, int health = 100, int damage = 10)
    {
        var member = Duel.Fighter(name, health: health, damage: damage);
        member.EnableTag("player");
        return member;
    }

    public static GameCharacterItem Pirate(string name, int health = 100, int damage = 10, int reaction = 5)
    {
        var pirate = Duel.Fighter(name, reaction: reaction, health: health, damage: damage);
        pirate.EnableTag("enemy");
        return pirate;
    }

    public GameCharacterItem Aboard(GameCharacterItem member)
    {
        Assert.Equal(0, GraphUtils.TryAcceptAll(ship, member));
        return member;
    }

    /// <summary>Arrives at a station of these rooms, the first being the dock, each room a door away from the one before.</summary>
    public Station Arrive(params Room[] rooms)
    {
        InARow(rooms);
        var station = new Station(rooms[0]);
        Raid.InitStation(station);
        return station;
    }

    /// <summary>Each room a door away from the one before.</summary>
    public static void InARow(params Room[] rooms)
    {
        for (var i = 1; i < rooms.Length; i++)
            rooms[i - 1].FullyConnectToRoom(rooms[i]);
    }

    public static Room Hold(string name, params GameCharacterItem[] people)
    {
        var room = new Room(name, Room.Type.NPC);
        room.AddRaidersToRoom([.. people]);
        return room;
    }

    /// <summary>Walks through the door on the current floor that leads to the room, as the player does.</summary>
    public void WalkTo(Room room)
    {
        var door = Raid.currentRoom!.connections.First(connection => connection.Value == room).Key;
        Assert.True(door.MayActivateSlotItem());
        door.ActivateSlotItem();
        game.Step(60);
    }

    /// <summary>The station's doors, the unknown face and the pointer at the acting character are not drawn yet.</summary>
    public static readonly string[] Undrawn =
    [
        "'simple_door_item_",
        "'Idle' in atlas 'Portraits/Unknown'",
        "'arrow' in atlas",
    ];

    // Any other missing picture still fails the test.
    public void Dispose()
    {
        ExcuseUndrawn(game);
        duel.Dispose();
    }

    public static void ExcuseUndrawn(TestGame game) =>
        game.Host.Logged.RemoveAll(entry =>
            entry.Message.Contains("Loading dummy sprite") && Undrawn.Any(entry.Message.Contains)
        );
}
