/*
 * Covers what a station makes of its features and rooms: the arrival event, the radio text, trader
 * prices, door hints, the room walk and the random draw of features. Most tests join rooms or
 * features by hand, call one Station or StationFeature method and compare the whole result, order
 * included. Prices are read back from a tag list on the trader, so they can be checked once
 * HarmonizedTraderPrice has run.
 */
using static Norvane.Space.StationFeature;
using static Norvane.Tests.Space.Stations.Stopover;

namespace Norvane.Tests.Space.Stations;

public class StationTests
{
    /// <summary>
    /// The last row puts the blockade second and still expects it to decide the greeting, so
    /// severity counts and not position. In the third row neither feature has a greeting of its own
    /// to win with, and the arrival falls back to an inspection.
    /// </summary>
    public static TheoryData<string, string, string, bool> Arrivals =>
        new()
        {
            { BLOCKADE, CIVIL_WAR, "BLOCKADE", true },
            { FREE_PORT, FOOD_SURPLUS, "FREE_PORT", false },
            { ENERGY_FARM, FUEL_SURPLUS, "INSPECTION", false },
            { FREE_PORT, BLOCKADE, "BLOCKADE", true },
        };

    /// <summary>
    /// Blockade and free port come from their own factory methods, and other identifiers are looked
    /// up in the shared list. Single throws if an identifier is missing there or listed twice.
    /// </summary>
    static StationFeature Make(string identifier) =>
        identifier switch
        {
            BLOCKADE => CreateBlockade(),
            FREE_PORT => CreateFreePort(),
            _ => TraderStationFeature.Single(feature => feature.identifier == identifier),
        };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_station_greets_by_its_worst_condition(string first, string second, string arrival, bool crisis)
    {
        using var stop = new Stopover();
        var station = StationWith(Make(first), Make(second));

        Assert.Equal((arrival, crisis), (station.GetArrivalEvent(), station.IsStationHaveCrisis()));
    }

    [Fact]
    public void The_radio_chatter_names_the_buildings_then_the_conditions()
    {
        using var stop = new Stopover();
        var station = StationWith(CreateEnergyFarm(), CreateFoodShortage());

        Assert.Equal(
            "From the comms chatter, you were able to pick up the following information:\n"
                + "   This station has: Energy Farm. \n"
                + "   This station is experiencing:\n"
                + "      Food Shortage. \n",
            Text(station.CreateStationDescription())
        );
        // With no features even the opening line is left out, so the text is empty.
        Assert.Equal("", Text(StationWith().CreateStationDescription()));
    }

    [Fact]
    public void A_building_drawn_twice_is_named_twice_and_marks_prices_down_twice()
    {
        using var stop = new Stopover();
        var farm = TraderStationFeature[0];
        var dock = new Room("Dock", Room.Type.Ship);
        var market = new Room("Marketplace", Room.Type.NPC);
        dock.FullyConnectToRoom(market);
        var trader = TraderFactory.CreateTrader();
        // The trader must be in a room joined to the dock before prices are harmonized, as the
        // station is handed only its start room.
        market.AddNPC(trader);
        var station = new Station(dock) { feature = [farm, farm] };

        station.HarmonizedTraderPrice();

        Assert.EndsWith(
            "information:\n   This station has: Energy Farm. \nEnergy Farm. \n",
            Text(station.CreateStationDescription())
        );
        var (tags, percents) = MetaHelper.RetrieveListInTagSystemStringInt(TraderFactory.DISCOUNT_TAG_LIST, trader);
        // Tags and percents are parallel lists, matched by index. The two markdowns stay as
        // separate entries of -25 and are not merged into one of -50.
        Assert.Equal(["power_source_item", "power_source_item"], tags);
        Assert.Equal([-25, -25], percents);
    }

    // With choices picked by a single click, as they are unless the player turns it off, one click goes through; the
    // door said to double-click.
    [Theory]
    [InlineData(true, "Click to go through.")]
    [InlineData(false, "Double-click to go through.")]
    public void A_door_on_a_floor_says_how_to_go_through_it(bool singleClick, string said)
    {
        using var stop = new Stopover();
        NorvaneOption.Instance.singleClickChoice = singleClick;
        var (dock, market) = (new Room("Dock", Room.Type.Ship), new Room("Marketplace", Room.Type.NPC));
        dock.FullyConnectToRoom(market);

        string Says(GameItem door)
        {
            var builder = new RichTextBuilder();
            Room.CreateDoorTooltip(builder, door);
            return Text(builder).Trim();
        }

        // This door was made by connecting the rooms. The one below is freshly generated and has
        // not been laid on a floor, so it gets no hint.
        Assert.Equal(said, Says(dock.connections.Keys.Single()));
        Assert.Equal("", Says(market.GenerateDoorToCurrent()));
    }

    [Fact]
    public void Harmonizing_puts_each_feature_after_a_fence_own_markup()
    {
        using var stop = new Stopover();
        var dock = new Room("Dock", Room.Type.Ship);
        var market = new Room("Marketplace", Room.Type.NPC);
        dock.FullyConnectToRoom(market);
        var fence = TraderFactory.CreateFenceTrader();
        market.AddNPC(fence);
        var station = new Station(dock) { feature = [CreateBlockade(), CreateFoodShortage()] };

        station.HarmonizedTraderPrice();

        var (tags, percents) = MetaHelper.RetrieveListInTagSystemStringInt(TraderFactory.DISCOUNT_TAG_LIST, fence);
        // FOOD and LIQUID_CONTAINER_TAG each appear twice, first at the fence's own 200 and then
        // at 33. Entries are appended, so the earlier ones are neither replaced nor summed.
        Assert.Equal(
            [
                ("CONTRABAND_ITEM_TAG", 200),
                ("FOOD", 200),
                ("LIQUID_CONTAINER_TAG", 200),
                ("ITEM_MEDICAL_TAG", 200),
                ("FOOD", 33),
                ("LIQUID_CONTAINER_TAG", 33),
            ],
            tags.Zip(percents)
        );
    }

    /// <summary>
    /// Back can be reached through both Left and Right, so a walk that kept no record of visited
    /// rooms would list it twice. The order is breadth first: going depth first would put Back
    /// before Right.
    /// </summary>
    [Fact]
    public void The_room_walk_reaches_every_room_once_in_the_order_it_finds_them()
    {
        using var stop = new Stopover();
        var dock = new Room("Dock", Room.Type.Ship);
        var hall = new Room("Hall", Room.Type.None);
        var left = new Room("Left", Room.Type.None);
        var right = new Room("Right", Room.Type.None);
        var back = new Room("Back", Room.Type.None);
        dock.FullyConnectToRoom(hall);
        hall.FullyConnectToRoom(left);
        hall.FullyConnectToRoom(right);
        left.FullyConnectToRoom(back);
        right.FullyConnectToRoom(back);

        Assert.Equal(
            ["Dock", "Hall", "Left", "Right", "Back"],
            new Station(dock).GetAllRooms().Select(room => room.displayName)
        );
    }

    [Fact]
    public void A_second_feature_never_repeats_or_contradicts_a_condition()
    {
        using var stop = new Stopover();
        // This query is lazy, so each of the two assertions that read it draws its own 300
        // features.
        var afterUnrest = Enumerable.Range(0, 300).Select(_ => PickCompatibleFeature([CreateCivilUnrest()]).identifier);
        var afterBlockade = Enumerable
            .Range(0, 2000)
            .Select(_ => PickCompatibleFeature([CreateBlockade()]).identifier)
            .ToHashSet();

        Assert.DoesNotContain(CIVIL_UNREST, afterUnrest);
        Assert.DoesNotContain(CIVIL_WAR, afterUnrest);
        // A blockade rules out nothing in the list, so over 2000 draws every identifier has to
        // turn up. The set drops repeats and makes the order of drawing irrelevant.
        Assert.Equal(TraderStationFeature.Select(feature => feature.identifier).ToHashSet(), afterBlockade);
    }

    [Fact]
    public void Special_features_come_one_time_in_five_and_a_little_less()
    {
        using var stop = new Stopover();
        // The list is fixed with ToList so that both counts look at the same 5000 draws. A null
        // pick means no special feature and is counted as none.
        var drawn = Enumerable.Range(0, 5000).Select(_ => PickSpecialFeature()?.identifier ?? "none").ToList();

        // One in five of 5000 is 1000 blockades. One in five of the remaining 4000 is 800 free
        // ports, the little less. Each range allows 100 either way for chance.
        Assert.InRange(drawn.Count(id => id == BLOCKADE), 900, 1100);
        Assert.InRange(drawn.Count(id => id == FREE_PORT), 700, 900);
    }
}
