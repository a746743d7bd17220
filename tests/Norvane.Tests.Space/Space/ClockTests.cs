/*
 * Checks how a turn count reads as a date, and what passing turns do to a transit, the things
 * aboard and a station in orbit. xUnit builds a new instance for each case, so each has its own
 * Voyage, disposed of afterwards. The tests move the static Clock, then read the state of Ships or
 * what callbacks hung on items recorded.
 */
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class ClockTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    [Theory]
    [InlineData(0, "0:00    1/5 2501")]
    [InlineData(4, "0:80    1/5 2501")]
    [InlineData(5, "1:00    1/5 2501")]
    [InlineData(49, "9:80    1/5 2501")]
    [InlineData(50, "0:00    2/5 2501")]
    [InlineData(499, "9:80    10/5 2501")]
    [InlineData(500, "0:00    1/6 2501")]
    [InlineData(2999, "9:80    10/10 2501")]
    [InlineData(3000, "0:00    1/1 2502")]
    [InlineData(8000, "0:00    1/1 2503")]
    public void The_calendar_is_decimal_and_begins_in_the_fifth_month(int turns, string shown)
    {
        // Five turns make an hour, ten hours a day, ten days a month and ten months a year: 2999
        // is five months, nine days and 49 turns past 1/5, hence 9:80 on 10/10.
        Clock.turns = turns;
        Assert.Equal(shown, Clock.GetDateTimeFormatted());
    }

    [Fact]
    public void A_transit_ends_in_the_turn_that_brings_it_to_zero_and_the_count_never_stops_early()
    {
        Ships.StartTransit(3, new OverworldPOI { displayName = "Rock" });
        Clock.NextNTurns(2);
        Assert.Equal((true, 1), (Ships.isTransit, Ships.transitETA));

        Clock.NextTurn();
        Assert.False(Ships.isTransit);
        Clock.NextNTurns(10);
        Clock.NextNTurns(-1);
        // 2 + 1 + 10 turns from zero: the ten run in full with no transit under way, and the
        // negative count adds nothing.
        Assert.Equal(13, Clock.turns);
    }

    [Fact]
    public void A_turn_calls_each_thing_aboard_once_with_its_inventory_and_slot()
    {
        var happened = new List<string>();
        var bag = Carry("bag");
        bag.onTurnEndSlotItemFunc += (item, inventory, slot) =>
            happened.Add($"{item.identifier} in {(inventory is null ? "nothing" : "the hold")}, {slot is not null}");
        var cook = Aboard(Person("Cook"));
        cook.onTurnEndSlotItemFunc += (_, _, _) => happened.Add("cook's things");

        Clock.NextTurn();

        // The list compares order and count too, so a second call for either thing would fail
        // here.
        Assert.Equal(["bag in the hold, True", "cook's things"], happened);
        Assert.False(Clock.isProcessingTurn);
    }

    [Fact]
    public void A_station_reached_takes_its_turns_with_the_ship_in_orbit_until_the_ship_leaves()
    {
        var turned = 0;
        var station = new Station(new Room("Dock", Room.Type.Ship));
        var crate = ItemDirectory.CreateEmptyItem("crate");
        Assert.Equal(0, GraphUtils.TryAcceptAll(station.startRoom.floorInventory, crate));
        crate.onTurnEndSlotItemFunc += (_, _, _) => turned++;

        // A transit of zero turns arrives at once, without docking.
        Ships.StartTransit(0, new OverworldStation { displayName = "Rustwell", generatedStation = station });
        Assert.False(Ships.isDocked);
        Clock.NextTurn();
        Assert.Equal(1, turned);

        Ships.StartTransit(3, new OverworldPOI { displayName = "Rock" });
        Clock.NextTurn();
        Assert.Equal(1, turned);
    }
}
