/*
 * Exercises the three arrival events of a peaceful trade station: blockade, free port and customs
 * inspection. Each test first opens a `Stopover` or `Voyage`, which `using` disposes at its end,
 * because the ship, world tags and log it works on are reached through statics. It then loads any
 * cargo or credit, arrives at a station built from chosen features, and generates the event from a
 * trigger. Most tests go on to raise that event and pick a choice by its label, then read the
 * outcome from the same event object, the world, the ship's credit or the log.
 */
using Norvane.Tests.Space.Stations;
using static Norvane.Space.StationFeature;
using static Norvane.Tests.Space.Stations.Stopover;

namespace Norvane.Tests.Space.Triggers;

public class StationTriggerTests
{
    /// <summary>
    /// One set of instances serves every call of `Fired`, while tests that examine a single event
    /// make a trigger of their own.
    /// </summary>
    static readonly EventTrigger[] Arrivals =
    [
        new TraderStationBlockadeTrigger(),
        new TraderStationFreeportTrigger(),
        new TraderStationInspectionTrigger(),
    ];

    /// <summary>
    /// Returns the title of the one trigger that answers true, or null when none does; a null
    /// answer from `Trigger` counts as no. Two triggers firing together make `SingleOrDefault`
    /// throw, so each call also checks that arrivals exclude one another.
    /// </summary>
    static string? Fired() =>
        Arrivals.Where(trigger => trigger.Trigger() == true).Select(t => t.GenerateEvent()!.title).SingleOrDefault();

    [Fact]
    public void A_peaceful_station_greets_with_exactly_one_arrival_and_a_hostile_one_with_none()
    {
        using var stop = new Stopover();

        // The pairings fix the precedence: a blockade wins over a free port, a free port over
        // ordinary goods, and the inspection greets at a station with neither. Hostility silences
        // even a blockade.
        ArriveAt(StationWith(CreateBlockade(), CreateFreePort()));
        Assert.Equal("Blockaded Trade Station", Fired());
        ArriveAt(StationWith(CreateFreePort(), CreateFoodSurplus()));
        Assert.Equal("Free Port", Fired());
        ArriveAt(StationWith(CreateEnergyFarm(), CreateFuelSurplus()));
        Assert.Equal("Trade Station Arrival", Fired());
        ArriveAt(StationWith(CreateBlockade()), hostile: true);
        Assert.Null(Fired());
    }

    // "Consequently, such items are valued less here" named no items, and said "here" for the second time.
    [Fact]
    public void A_free_port_says_which_goods_it_values_less()
    {
        using var stop = new Stopover();
        ArriveAt(StationWith(CreateFreePort()));

        // The text is read straight from the generated event; it is not raised and nothing is
        // picked.
        var text = Text(new TraderStationFreeportTrigger().GenerateEvent()!.text!);

        Assert.Contains(
            "so no item is considered contraband here. Consequently, goods that are contraband elsewhere are valued less.",
            text
        );
    }

    [Fact]
    public void A_clean_hold_lifts_the_bar_on_docking()
    {
        using var stop = new Stopover();
        ArriveAt(StationWith(CreateEnergyFarm(), CreateFoodShortage()));
        var e = Raise(new TraderStationInspectionTrigger().GenerateEvent());
        Assert.True(e.blockStation);
        // The full stop straight after "Energy Farm" matters: the station's food shortage must not
        // be listed among what it has.
        Assert.Contains("This station has: Energy Farm. ", Text(e.text!));
        Assert.DoesNotContain("contraband", Text(e.text!));

        Pick(e, "Accept the inspection.");

        Assert.False(e.blockStation);
        // The world tag records that the inspection took place, apart from the event's own
        // `blockStation` flag.
        Assert.Equal(1, World.Find("TRADER_STATION_INSPECTION_STARTED")!.valueInt);
    }

    [Fact]
    public void Refusing_the_inspection_dims_the_bribes_and_keeps_the_bar()
    {
        using var stop = new Stopover();
        ArriveAt(StationWith());
        var e = Raise(new TraderStationInspectionTrigger().GenerateEvent());

        Pick(e, "Refuse the inspection and leave the station.");

        // Refusing also closes the way to "Accept the inspection.", not just the bribes.
        Assert.All(Customs, choice => Assert.False(Enabled(e, choice), choice));
        Assert.True(e.blockStation);
        Assert.False(e.isEventEnded);
    }

    /// <summary>
    /// These strings must match the event's labels exactly, as choices are looked up by them. The
    /// refusal is left out because it stays enabled after the ship is cleared.
    /// </summary>
    static readonly string[] Customs =
    [
        "(Bribe) Offer 100 Energy Credits to avoid inspection.",
        "(Bribe) Offer 200 Energy Credits to avoid inspection.",
        "Accept the inspection.",
    ];

    // Whether the officer took the bribe or searched the hold, and whether the fine was paid or written off, the
    // officer is done: nothing is offered again, so nothing is paid twice or told the other way round.
    [Theory]
    [InlineData("Accept the inspection.", 0)]
    [InlineData("Accept the inspection.", 2500)]
    [InlineData("(Bribe) Offer 200 Energy Credits to avoid inspection.", 0)]
    public void Customs_offers_nothing_more_once_the_ship_is_cleared(string picked, int contraband)
    {
        using var stop = new Stopover();
        if (contraband > 0)
            Voyage.Carry("crate_of_rifles", 1, "CONTRABAND_ITEM_TAG").SetValue(contraband);
        // 300 credits cover either bribe. They go aboard before the arrival, since the event
        // describes the hold as it was then.
        Voyage.Aboard(
            DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 300)
        );
        ArriveAt(StationWith());
        var e = Raise(new TraderStationInspectionTrigger().GenerateEvent());
        // Shows that the choice was open beforehand, so that finding it disabled later is the
        // result of the pick.
        Assert.True(Enabled(e, picked));

        Pick(e, picked);

        Assert.False(e.blockStation);
        Assert.All(Customs, choice => Assert.False(Enabled(e, choice), choice));
        // One choice stays, so the arrival is not ended and raised afresh while the ship is still there.
        Assert.True(Enabled(e, "Refuse the inspection and leave the station."));
        // Docking is not one of the choices, so the log says where the way on is.
        var log = OverlayHandler.current.eventLog.textNode.text.Text.Replace("\n", " ");
        Assert.Contains("Close this window and press Dock to go aboard the station.", log);
        // Arriving at it anew, as "Continue" does, finds the ship cleared: nothing is asked or paid a second time.
        Ships.SetEvent(null);
        Assert.Null(Fired());
    }

    [Fact]
    public void Customs_names_the_contraband_aboard_and_a_bribe_says_what_credit_is_left()
    {
        using var stop = new Stopover();
        Voyage.Carry("crate_of_rifles", 1, "CONTRABAND_ITEM_TAG").SetName("Crate of Rifles");
        Voyage.Carry("crate_of_rifles", 1, "CONTRABAND_ITEM_TAG").SetName("Crate of Rifles");
        // Customs counts stacks, not units: two crates and one stack of three lifeweed make 3
        // items, not 5. Only the rifles, being two entries of one name, get a "×2".
        Voyage.Carry("lifeweed", 3, "CONTRABAND_ITEM_TAG").SetName("Lifeweed");
        Voyage.Aboard(
            DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 300)
        );
        ArriveAt(StationWith());
        var e = Raise(new TraderStationInspectionTrigger().GenerateEvent());

        Assert.Contains(
            "There are 3 items aboard that customs calls contraband (Crate of Rifles ×2, Lifeweed): a search may miss them,",
            Text(e.text!)
        );

        Pick(e, "(Bribe) Offer 200 Energy Credits to avoid inspection.");

        // 300 aboard less the bribe of 200.
        Assert.Equal(100, Ships.GetTotalAvailableEnergyCredit());
        // The log text contains line breaks, which could split the expected sentence, so they
        // become spaces before the search.
        var log = OverlayHandler.current.eventLog.textNode.text.Text.Replace("\n", " ");
        Assert.Contains("You have 100 Energy Credits left.", log);
    }

    // A bribe took the Battery Hub's whole charge, and nothing said the ship's grid was dry until a scan would not
    // charge.
    [Fact]
    public void A_bribe_that_empties_the_ship_s_grid_says_so()
    {
        // A signed-on voyage is used here because the bribe has to come out of the ship's own
        // power sources, not a credit item carried aboard.
        using var voyage = new Voyage(openMenu: true);
        voyage.SignOn("benjamin");
        var hub = PowerHelper.Sources(isFromShip: true).ToList();
        Assert.NotEmpty(hub);
        // Every source is drained and the first then set to 100, so the grid holds exactly the
        // price of the small bribe and ends at 0.
        hub.ForEach(cell => PowerHelper.SetPowerSourceAt(cell, 0));
        PowerHelper.SetPowerSourceAt(hub[0], 100);
        ArriveAt(StationWith());
        var e = Raise(new TraderStationInspectionTrigger().GenerateEvent());

        Pick(e, "(Bribe) Offer 100 Energy Credits to avoid inspection.");

        Assert.Equal(0, PowerHelper.CheckAvailablePowerStored(isFromShip: true));
        var log = OverlayHandler.current.eventLog.textNode.text.Text.Replace("\n", " ");
        Assert.Contains("The ship's power grid has run dry", log);
    }

    [Fact]
    public void Sneaking_past_a_blockade_always_works()
    {
        using var stop = new Stopover();
        ArriveAt(StationWith(CreateBlockade()));
        var e = Raise(new TraderStationBlockadeTrigger().GenerateEvent());
        Assert.True(e.blockStation);

        Pick(e, "Attempt to sneak past the blockade.");

        Assert.False(e.blockStation);
        Ships.SetEvent(null);
        // With the current event cleared the triggers are asked afresh: the blockade does not
        // return, and no inspection takes its place.
        Assert.Null(Fired());
    }

    [Fact]
    public void A_free_port_lets_the_ship_dock_at_once()
    {
        using var stop = new Stopover();
        ArriveAt(StationWith(CreateFreePort()));
        var e = Raise(new TraderStationFreeportTrigger().GenerateEvent());

        // The station is open from the start, with no choice picked.
        Assert.False(e.blockStation);
        Assert.Equal("EventCards/event_freeport", e.imagePath);
    }

    [Fact]
    public void A_fine_the_ship_cannot_pay_takes_nothing_and_still_lets_it_dock()
    {
        using var stop = new Stopover();
        var rifles = Voyage.Carry("crate_of_rifles", 1, "CONTRABAND_ITEM_TAG");
        // Worth far more than the 50 credits aboard, so that the fine cannot be met.
        rifles.SetValue(2500);
        Voyage.Aboard(
            DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, 50)
        );
        ArriveAt(StationWith());
        var e = Raise(new TraderStationInspectionTrigger().GenerateEvent());

        // "On arrival" says when the count held; the read-out, lower after turns waited, needs no sentence of its own.
        Assert.Contains("On arrival you had a total of 50 Energy Credits in the hold.", Text(e.text!));
        Assert.DoesNotContain("read-out", Text(e.text!));
        // One item takes the singular "There is 1 item", where several read "There are 3 items".
        Assert.Contains("There is 1 item aboard that customs calls contraband", Text(e.text!));

        Pick(e, "Accept the inspection.");

        // The contraband itself is lost; what stays untouched is the credit, still 50 below.
        Assert.False(Ships.IsShipHaveItem("crate_of_rifles", 1));
        Assert.Equal(50, Ships.GetTotalAvailableEnergyCredit());
        Assert.False(e.blockStation);
        // What the log says is what happened: the crew was never taken off the ship.
        var log = OverlayHandler.current.eventLog.textNode.text.Text.Replace("\n", " ");
        Assert.Contains("writes the fine off", log);
        Assert.DoesNotContain("jailed", log);
    }

    /// <summary>
    /// The rows sit on the limits: 99 is one short of the small bribe, while exactly 100 and
    /// exactly 200 are enough for theirs.
    /// </summary>
    [Theory]
    [InlineData(99, false, false)]
    [InlineData(100, true, false)]
    [InlineData(200, true, true)]
    public void The_bribes_on_offer_are_those_the_ship_can_pay(int credit, bool small, bool large)
    {
        using var stop = new Stopover();
        Voyage.Aboard(
            DirectoryMaster.Item("energy_credit", isOwned: true).SetTag(PowerHelper.POWER_SOURCE_ITEM_ENERGY, credit)
        );
        ArriveAt(StationWith());
        var e = Raise(new TraderStationInspectionTrigger().GenerateEvent());

        // Compared as a pair, so a failure shows the state of both bribes at once.
        Assert.Equal(
            (small, large),
            (
                Enabled(e, "(Bribe) Offer 100 Energy Credits to avoid inspection."),
                Enabled(e, "(Bribe) Offer 200 Energy Credits to avoid inspection.")
            )
        );
    }
}
