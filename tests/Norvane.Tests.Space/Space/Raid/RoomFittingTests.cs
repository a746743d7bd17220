using Norvane.Space;
using Size = Norvane.Space.Schematic.StationSize;
using Type = Norvane.Space.OverworldStation.StationType;

namespace Norvane.Tests.Space.Raid;

public class RoomFittingTests
{
    static HashSet<Room> Beside(Room room, Station station) =>
        [.. room.connections.Values, .. station.GetAllRooms().Where(other => other.connections.ContainsValue(room))];

    static IEnumerable<Station> EveryKindOfStation()
    {
        foreach (var size in Enum.GetValues<Size>())
        foreach (var type in Enum.GetValues<Type>())
        foreach (var isHostile in new[] { true, false })
            for (var build = 0; build < 4; build++)
                yield return SchematicStandard
                    .SchematicStandardPrepare(size, $"{type} {size}", type, isHostile)
                    .Generate();
    }

    // Three hallways walked one after another all showed the same notices and extinguisher: a station builds two rooms
    // between one hallway and the next, so the room's number alone gave the whole chain one fitting.
    [Fact]
    public void Rooms_of_a_kind_through_one_door_or_two_never_share_a_fitting()
    {
        using var duel = Armoury.Open(seed: 7);
        var alike = new List<string>();
        foreach (var station in EveryKindOfStation())
        foreach (var room in station.GetAllRooms().Where(room => room.type != Room.Type.Ship))
        {
            var beside = Beside(room, station);
            var near = beside.Concat(beside.SelectMany(next => Beside(next, station))).Where(other => other != room);
            foreach (var other in near.Where(other => other.type != Room.Type.Ship).Distinct())
                if (RaidScene.PictureOf(other) == RaidScene.PictureOf(room))
                    alike.Add($"{station.stationName}: {room.displayName} and {other.displayName}");
        }

        Assert.Empty(alike);
        Armoury.ExcuseUncatalogued(duel);
        Boarding.ExcuseUndrawn(duel.game);
    }

    // Two starts of the game met the same Security Checkpoint on a Hydroponics Station and on a Hospital one: the rooms
    // are numbered from the start of the game, so a station built at the same point of a start got the same fittings.
    [Theory]
    [InlineData(Type.Hydroponics, Type.Hospital)]
    [InlineData(Type.Hospital, Type.Waystation)]
    public void Stations_of_two_kinds_built_at_the_same_point_of_a_start_open_onto_different_rooms(Type one, Type other)
    {
        using var duel = Armoury.Open(seed: 7);
        var counter = Room.roomIdCounter;
        string FirstRoom(Type type)
        {
            Room.roomIdCounter = counter;
            var station = SchematicStandard
                .SchematicStandardPrepare(Size.medium, $"{type} Station", type, isHostile: true)
                .Generate();
            var dock = station.GetAllRooms().Single(room => room.type == Room.Type.Ship);
            return RaidScene.PictureOf(Assert.Single(dock.connections.Values.Distinct()), station);
        }

        var first = FirstRoom(one);
        var second = FirstRoom(other);

        Assert.StartsWith("room_security", first);
        Assert.NotEqual(first, second);
        Armoury.ExcuseUncatalogued(duel);
        Boarding.ExcuseUndrawn(duel.game);
    }

    // A Trade, a Hospital and a plain station counted their fittings from one place, and so, built at the same point of
    // a start, opened onto one picture.
    [Fact]
    public void A_trade_a_hospital_and_a_plain_station_built_at_the_same_point_open_onto_different_rooms()
    {
        using var duel = Armoury.Open(seed: 7);
        var counter = Room.roomIdCounter;
        string FirstRoom(string name)
        {
            Room.roomIdCounter = counter;
            var station = SchematicStandard
                .SchematicStandardPrepare(Size.medium, name, Type.Hospital, isHostile: true)
                .Generate();
            var dock = station.GetAllRooms().Single(room => room.type == Room.Type.Ship);
            return RaidScene.PictureOf(Assert.Single(dock.connections.Values.Distinct()), station);
        }

        var pictures = new[] { "Trade Station", "Hospital Station", "Sarajevo Station" }.Select(FirstRoom).ToList();

        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Armoury.ExcuseUncatalogued(duel);
        Boarding.ExcuseUndrawn(duel.game);
    }

    [Fact]
    public void A_chain_of_hallways_takes_every_fitting_in_turn()
    {
        using var boarding = new Boarding();
        var hallways = new List<Room> { new("Hallway", Room.Type.None) };
        while (hallways.Count < 7)
        {
            // Two rooms off each hallway, built before the next one, as a station builds them.
            var last = hallways[^1];
            last.FullyConnectToRoom(new Room("Crew Quarters", Room.Type.None));
            last.FullyConnectToRoom(new Room("Bar", Room.Type.None));
            hallways.Add(new Room("Hallway", Room.Type.None));
            last.FullyConnectToRoom(hallways[^1]);
        }

        var pictures = hallways.Select(hallway => RaidScene.PictureOf(hallway)).ToList();

        Assert.All(pictures, picture => Assert.Matches("^room_hallway(_[23])?$", picture));
        for (var first = 0; first + RaidScene.Refits <= pictures.Count; first++)
            Assert.Equal(RaidScene.Refits, pictures.Skip(first).Take(RaidScene.Refits).Distinct().Count());
    }
}
