using Norvane.Tests.Space.Stations;
using static Norvane.Tests.Space.Stations.Stopover;

namespace Norvane.Tests.Space.Triggers;

public class TutorialAndTestTriggerTests
{
    [Fact]
    public void The_welcome_comes_at_the_tutorial_point_once_with_five_choices()
    {
        using var stop = new Stopover();
        var tutorial = new TutorialTrigger();
        var point = ArriveAt(TutorialTrigger.TUTORIAL_SPACE);
        Assert.True(tutorial.Trigger());

        var e = Raise(tutorial.GenerateEvent());
        Pick(e, "Basic tutorial on the Ship Hull.");
        Pick(e, "Begin.");
        Pick(e, "Begin.");

        var log = OverlayHandler.current.eventLog.textNode.text.Text;
        Assert.Single(log.Split("You can start exploring the Subspace").Skip(1));
        // The hull page once sent the crew to a "Ship Mechanic" that nowhere in the voyage goes by that name.
        Assert.Contains(
            "can be repaired at a Repair Ship.",
            System.Text.RegularExpressions.Regex.Replace(log, "<[^>]*>", "")
        );
        Assert.Equal("Welcome to Subspace", e.title);
        Assert.Equal(5, e.choices.Count);
        Assert.False(e.isEventEnded);
        Assert.True(point.isEventTriggered);
        Assert.Null(tutorial.Trigger());
    }

    [Fact]
    public void The_welcome_and_the_propulsion_page_call_the_fuel_by_the_name_it_has_in_the_hold()
    {
        using var stop = new Stopover();
        var fuel = $"{DirectoryMaster.Item("exotic_fuel", isOwned: true).name}s";
        ArriveAt(TutorialTrigger.TUTORIAL_SPACE);
        var e = Raise(new TutorialTrigger().GenerateEvent());

        Assert.Contains($"find Energy Credits and {fuel} to keep", Text(e.text!));
        Pick(e, "Basic tutorial on the Propulsion System.");
        Assert.Contains(fuel, OverlayHandler.current.eventLog.textNode.text.Text);
    }

    // "Your ship and crew have been warped ... during its last voyage". The survival page calls the places POIs, as
    // the navigation page that explains the word does.
    [Fact]
    public void The_welcome_speaks_of_the_ship_and_crew_and_its_survival_page_of_POIs_as_the_navigation_page_does()
    {
        using var stop = new Stopover();
        ArriveAt(TutorialTrigger.TUTORIAL_SPACE);
        var e = Raise(new TutorialTrigger().GenerateEvent());

        Assert.Contains("warped into the dreaded Subspace during their last voyage!", Text(e.text!));
        Pick(e, "Basic tutorial on Crew Survival.");
        var page = OverlayHandler.current.eventLog.textNode.text.Text;
        Assert.Contains("Drinks can be found in POIs all over the Subspace.", page);
    }

    // "Food, Water and Meds keep your crew alive": two players looked for food the crew never needs, and every sentence
    // after it that said so ("Food keeps them alive by trade alone, since no one aboard goes hungry") read as the welcome
    // contradicting itself: the sentence goes on to say how each of the three keeps them alive.
    [Fact]
    public void The_welcome_says_how_food_water_and_meds_each_keep_the_crew_alive()
    {
        using var stop = new Stopover();
        ArriveAt(TutorialTrigger.TUTORIAL_SPACE);
        var e = Raise(new TutorialTrigger().GenerateEvent());

        Assert.EndsWith(
            "Food, Water and Meds keep your crew alive: the crew drinks only what you share out to it (double-click a "
                + "bottle or a pouch), the meds heal them, and the food is for trading: "
                + "no one aboard eats it, but traders take it for water and meds. "
                + ThirstWarning.WhereWaterIs,
            Text(e.text!).TrimEnd()
        );
        Assert.DoesNotContain("hungry", Text(e.text!));
        // This ship has no recycler: on one such, with 0 ml aboard, the welcome said to double-click the recycler's tank.
        Assert.False(Ships.HasWaterRecycler());
        Assert.DoesNotContain("recycler", Text(e.text!));
        // The cell that pays a fountain is an energy cell, not a fuel cell.
        Assert.Contains("for an energy cell's charge", ThirstWarning.WhereWaterIs);
    }

    [Fact]
    public void The_coin_test_fires_only_for_a_developer_and_at_most_twice()
    {
        using var stop = new Stopover();
        var test = new TestCoinEventTrigger();
        Ships.ship = DirectoryMaster.Item("backpack_small", isOwned: true);
        Ships.ship.TryAcceptAll(DirectoryMaster.Item("coin", isOwned: true));
        Assert.Single(Ships.ship.FindAllChildItems(), item => item.IsID("coin"));

        Assert.Null(test.Trigger());
        GameMaster.current.isDebugMode = true;
        Assert.True(test.Trigger());

        Raise(test.GenerateEvent());
        Raise(test.GenerateEvent());
        Assert.False(test.Trigger());
    }

    [Fact]
    public void The_coin_test_choice_hands_out_coins_ends_it_and_chains_an_event()
    {
        using var stop = new Stopover();
        Ships.ship = DirectoryMaster.Item("backpack_small", isOwned: true);
        var e = Raise(new TestCoinEventTrigger().GenerateEvent());

        Pick(e, "Give me some money!");

        Assert.Equal(5, Ships.ship.FindAllChildItems().Where(item => item.IsID("coin")).Sum(item => item.unitCount));
        Assert.True(e.isEventEnded);
        Assert.Equal("Chained event", Ships.currentEvent?.title);
    }

    [Fact]
    public void The_trader_station_test_never_fires()
    {
        using var stop = new Stopover();
        var test = new TestTraderStationEventTrigger();

        Assert.Null(test.Trigger());
        World.GetTag("TEST_TRADER_EVENT_STARTED").Enable().SetInt(1);
        Assert.False(test.Trigger());
    }
}
