/*
 * Plays one mining trip through the game's own menus: it starts a run in the utility ship, flies
 * to an asteroid, mines it once and checks the ore, the time spent and the hull.
 * SetOutInTheUtilityShip has to come first, as it ends with the ship's run under way, and FlyTo
 * then takes the ship to the rock. The Voyage object owns the game and is disposed with the test.
 */
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class MiningWalkTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    /// <summary>From the voyage's menu, in the third of the four starts.</summary>
    void SetOutInTheUtilityShip()
    {
        Game.Click("New Game");
        Game.Click("Next");
        // Two steps to the right lead from the first start to the third, and the ship's name is
        // checked before going on, so that a changed order of starts fails here.
        Game.Click(">");
        Game.Click(">");
        Game.AssertSees("Type-54 Bian Yuan");
        Game.Click("Next");
        Game.Click("Next");
        Game.Click("Begin!");
        Game.Click("Confirm");
        Game.Wait(1);
        OverlayHandler.current.HideEvent();
    }

    /// <summary>The scan happens to find a rich rock, and the ship flies there.</summary>
    void FlyTo(OverworldPOI point)
    {
        // The navigation list is made from this one point, so the scan can offer nothing else and
        // luck has no part in the test.
        OverlayHandler.current.CreateNav([point]);
        Game.Click("Navigation");
        Game.Click("Begin Scan");
        Game.Wait(2);
        Game.Click(point.displayName);
        Game.Click("Confirm");
        Game.Wait(1.5f);
        // A rock closer than two turns away is reached in the click that leaves for it.
        if (Ships.isTransit)
        {
            Game.Click("@");
            Game.Wait(1.5f);
        }
    }

    /// <summary>
    /// Searches the items of the visible windows. Single throws when there is no such box or more
    /// than one, so the ore can't be counted from the wrong box.
    /// </summary>
    static GameItem ShownLootbox() =>
        WindowsHandler
            .current.visibleWindows.SelectMany(window => window.parentItems)
            .Single(item => item.identifier == "lootbox_medium");

    [Fact]
    public void The_utility_ship_mines_a_rock_for_three_to_five_ore_and_twenty_minutes_without_harm()
    {
        SetOutInTheUtilityShip();
        var asteroid = NavigationHelper.spaceEncounters.Single(point => point.identifier == "mining_asteroid");
        FlyTo(asteroid);
        Game.AssertSees("Mineral Rich Asteroid");
        Game.AssertSees("total mining power of 100");
        // Turns and missing hull are read after the flight, so the comparison below covers the
        // mining alone.
        var (turns, integrity) = (Clock.turns, Ships.CheckMissingHullPoint());

        Game.Click("Choose Action");
        var mine = Ships.currentEvent!.choices.Single(choice => choice.choiceItem.name.StartsWith("(End Turn) Mine"));
        Game.Click(GameSession.PictureOf(mine.choiceItem));
        Game.Wait(1.5f);

        // Ore may lie in several stacks of two kinds inside the box, so the units are summed and
        // not the stacks.
        var ore = GraphUtils
            .FindAllChildrenType<GameItem>(ShownLootbox())
            .Where(item => item.identifier is "common_ore" or "rare_ore")
            .Sum(item => item.unitCount);
        Assert.InRange(ore, 3, 5);
        Assert.Equal(turns + 1, Clock.turns);
        Assert.Equal(integrity, Ships.CheckMissingHullPoint());
        Game.AssertSees("We have mined the asteroid 1 time");
    }
}
