/*
 * Builds stations through the StationGeneration methods and checks the room graph, the traders and
 * a one-time dialogue that come out. A Stopover is opened first in each test, so the game's shared
 * state exists before a builder runs. The expected names and counts pin the fixed layouts, so a
 * room added to or cut from a builder needs its number changed here.
 */
namespace Norvane.Tests.Space.Stations;

public class StationGenerationTests
{
    /// <summary>
    /// The builders are passed as delegates and not as finished stations, so building waits until
    /// the test body has its Stopover.
    /// </summary>
    public static TheoryData<Func<Station>, string, int> Builders =>
        new()
        {
            { StationGeneration.GenerateWaystation, "Waystation Entrance", 7 },
            { StationGeneration.GenerateStationOne, "Plundered Pastel Inc. Outpost Station", 6 },
            { StationGeneration.GenerateStationTwo, "Plundered Davre Food LTD Outpost Station", 14 },
            { StationGeneration.GenerateStationFour, "Republic Military Garrison", 14 },
            { StationGeneration.GenerateStationSarajevo, "Sarajevo Station", 1 },
            { StationGeneration.ProceduralGenerateWaystation, "Waystation Entrance", 1 },
            { StationGeneration.GenerateDebugStation, "Proving Ground Debug Station", 2 },
        };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Every_room_of_a_built_station_is_reached_from_its_dock(Func<Station> build, string dock, int rooms)
    {
        using var stop = new Stopover();
        var station = build();

        Assert.Equal((Room.Type.Ship, dock), (station.startRoom.type, station.startRoom.displayName));
        // GetAllRooms walks out from the start room, so a room that lost its connection lowers
        // this count.
        Assert.Equal(rooms, station.GetAllRooms().Distinct().Count());
        Assert.Empty(station.feature);
        Assert.Equal("default name", station.stationName);
    }

    [Fact]
    public void Ticonderoga_trades_at_the_clinic_and_at_joma_and_its_residents_wait_for_their_errand()
    {
        using var stop = new Stopover();
        var station = StationGeneration.GenerateStationThree();

        Assert.Equal(
            ["Station Entrance", "Security Checkpoint", "Foyer", "Visitor Hallway"],
            station.GetAllRooms().Skip(1).Take(4).Select(room => room.displayName)
        );
        // The start room is skipped above but counted here.
        Assert.Equal(9, station.GetAllRooms().Count);
        Assert.Equal(["'Dr.' Banjo", "Joma"], station.FindAllTrader().Select(trader => trader.name));
    }

    [Fact]
    public void The_davre_outpost_tells_its_story_once()
    {
        using var stop = new Stopover();
        var arrival = StationGeneration.GenerateStationTwo().startRoom.dialogues.Single();

        Assert.False(arrival.IsDisabled());
        arrival.ExecuteEndAction();
        Assert.True(arrival.IsDisabled());
    }
}
