/*
 * Checks how stations are planned and built. Most tests generate a whole station through Build and
 * walk its rooms from startRoom or GetAllRooms, looking them up by displayName. Two tests work a
 * step earlier, on the plain list of RoomPrefab kinds that Schematic fills before any room exists.
 * Tests that open an Armoury duel call Done as their last step, while the duel is still open.
 */
using Norvane.Space;
using Norvane.Tests.Space.Raid;
using Prefab = Norvane.Space.RoomFactory.RoomPrefab;
using Size = Norvane.Space.Schematic.StationSize;
using Type = Norvane.Space.OverworldStation.StationType;

namespace Norvane.Tests.Space.Rooms;

public class SchematicTests
{
    /// <summary>
    /// Prepare sets out the plan and Generate turns it into rooms. The name passed here reappears
    /// in the dock's, as "Rustwell's Dock".
    /// </summary>
    static Station Build(Size size, Type type, bool isHostile) =>
        SchematicStandard.SchematicStandardPrepare(size, "Rustwell", type, isHostile).Generate();

    /// <summary>
    /// Names of the rooms one door away, the way back included.
    /// </summary>
    static List<string> Behind(Room room) => [.. room.connections.Values.Select(next => next.displayName)];

    static void Done(Tests.Combat.Duel duel)
    {
        Armoury.ExcuseUncatalogued(duel);
        Boarding.ExcuseUndrawn(duel.game);
    }

    [Fact]
    public void A_small_hostile_station_opens_straight_onto_a_hallway()
    {
        using var duel = Armoury.Open();

        var station = Build(Size.small, Type.None, isHostile: true);

        Assert.Equal("Rustwell's Dock", station.startRoom.displayName);
        // Only the start of the name is compared, since a hallway may bear a number. Single also
        // proves that the dock has just one way on.
        Assert.StartsWith("Hallway", Assert.Single(Behind(station.startRoom)));
        var names = station.GetAllRooms().Select(room => room.displayName).ToList();
        Assert.Contains("Crew Quarters", names);
        Assert.Contains("Power Bay", names);
        Done(duel);
    }

    [Fact]
    public void A_larger_hostile_station_is_guarded_behind_its_dock_and_never_gets_its_bridge()
    {
        using var duel = Armoury.Open(seed: 3);

        var station = Build(Size.large, Type.None, isHostile: true);

        // Single throws if the dock has a second door, which would be a way round the guards.
        var checkpoint = station.startRoom.connections.Values.Single();
        Assert.Equal("Security Checkpoint", checkpoint.displayName);
        Assert.True(checkpoint.IsNPCHostile());
        Assert.DoesNotContain(station.GetAllRooms(), room => room.displayName == "Bridge");
        Done(duel);
    }

    [Fact]
    public void Every_hallway_carries_at_most_two_rooms_of_its_own()
    {
        using var duel = Armoury.Open(seed: 5);

        var station = Build(Size.large, Type.Hospital, isHostile: true);

        var hallways = station.GetAllRooms().Where(room => IsHallway(room.displayName)).ToList();
        // Without this, a station with no hallways would pass the loop below unchecked.
        Assert.NotEmpty(hallways);
        foreach (var hallway in hallways)
            Assert.InRange(Behind(hallway).Count(name => !IsHallway(name)), 0, 3);
        Done(duel);
    }

    /// <summary>
    /// The space after the word lets "Hallway 2" through but not a longer word that merely begins
    /// the same.
    /// </summary>
    static bool IsHallway(string name) => name == "Hallway" || name.StartsWith("Hallway ", StringComparison.Ordinal);

    // Two rooms and two doors went by "Hallway", and a player could not tell in which the fountain stood.
    [Fact]
    public void Rooms_of_one_name_on_a_station_are_numbered_apart_and_so_are_the_doors_to_them()
    {
        using var duel = Armoury.Open(seed: 5);

        var station = Build(Size.large, Type.Hospital, isHostile: true);

        var rooms = station.GetAllRooms();
        // As many different names as rooms means that no two rooms share one.
        Assert.Equal(rooms.Count, rooms.Select(room => room.displayName).Distinct().Count());
        Assert.Contains(rooms, room => room.displayName == "Hallway 2");
        // Doors carry a room's name in their own, so numbering a room must also rename the doors
        // that lead to it from its neighbours.
        foreach (var room in rooms)
        foreach (var (door, behind) in room.connections)
            Assert.Equal("Door to " + behind.displayName, door.name);
        Done(duel);
    }

    // The next room's pirates went by the very names of those just killed, "Pirate Rookie 1" to "3".
    [Fact]
    public void Fighters_of_one_kind_on_a_station_go_by_names_apart_from_room_to_room()
    {
        using var duel = Armoury.Open(seed: 5);
        var dock = new Room("Dock", Room.Type.Ship);
        var (cells, barack, office) = (Boarding.Hold("Cells"), Boarding.Hold("Barack"), Boarding.Hold("Office"));
        // The rooms are joined in this order from the dock, and the numbering is expected to
        // follow it.
        Boarding.InARow(dock, cells, barack, office);
        cells.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        barack.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        // A single rookie here makes seven in all: three, three and one.
        office.AddRaidersToRoom([.. EnemyFactory.CreatePirateRookieTriple().Take(1)]);
        // Traders of one trade in two rooms keep the name it gives them.
        var (market, clinic) = (Boarding.Hold("Market"), Boarding.Hold("Clinic"));
        // The row goes on from the office, which puts both traders on the same station as the
        // pirates.
        Boarding.InARow(office, market, clinic);
        foreach (var room in new[] { market, clinic })
            Assert.True(room.AddNPC(TraderFactory.CreateTrader()));

        // These rooms were joined by hand, not generated, so the numbering is called directly. It
        // is given only the dock and has to reach the rest through the doors.
        NamesApart.Number(new Station(dock));

        Assert.Equal(
            ["Trader", "Trader"],
            new[] { market, clinic }.SelectMany(room => room.npcParty!.GetCharacterItems()).Select(one => one.name)
        );

        var names = new[] { cells, barack, office }
            .SelectMany(room => room.npcParty!.GetCharacterItems())
            .Select(one => one.name)
            .ToList();
        // Drops the last two characters, the space and the digit: "Pirate Rookie 1" gives "Pirate
        // Rookie". This holds only while the first number has one digit.
        var kind = names[0]![..^2];
        // The count runs on from room to room: 1 to 3 in the cells, 4 to 6 in the barack, 7 in the
        // office.
        Assert.Equal(Enumerable.Range(1, 7).Select(number => $"{kind} {number}"), names);
        Done(duel);
    }

    [Theory]
    [InlineData(Size.small)]
    [InlineData(Size.large)]
    public void A_military_station_has_no_crew_quarters(Size size)
    {
        List<Prefab> rooms = [];
        // The basic rooms go in first because the next call changes this same list. On an empty
        // list, the absence of crew quarters would prove nothing.
        Schematic.AddBasicRooms(rooms, size);

        Schematic.AddRoomMilitaryStation(rooms, size);

        Assert.DoesNotContain(Prefab.crew_quarter, rooms);
        Assert.Contains(Prefab.barack, rooms);
    }

    [Fact]
    public void A_waystation_trades_one_crew_quarter_for_a_hotel()
    {
        List<Prefab> rooms = [];
        Schematic.AddBasicRooms(rooms, Size.medium);

        Schematic.AddRoomWaystation(rooms, Size.medium);

        // The list may hold a kind more than once, so exact counts are compared: one crew quarter
        // is left beside two hotel rooms.
        Assert.Equal(1, rooms.Count(kind => kind == Prefab.crew_quarter));
        Assert.Equal(2, rooms.Count(kind => kind == Prefab.hotel_room));
    }

    [Fact]
    public void A_friendly_station_is_a_market_with_no_enemy_in_it()
    {
        using var duel = Armoury.Open();

        var station = Build(Size.medium, Type.None, isHostile: false);

        var rooms = station.GetAllRooms();
        Assert.DoesNotContain(rooms, room => room.IsNPCHostile());
        // Single requires exactly one room of this name, so a second or a numbered marketplace
        // would fail here.
        var market = rooms.Single(room => room.displayName == "Marketplace");
        Assert.Contains("Clinic", Behind(market));
        Assert.Contains("Military Surplus", Behind(market));
        Assert.Equal(2, market.npcParty!.GetCharacterItems().Count);
        Done(duel);
    }
}
