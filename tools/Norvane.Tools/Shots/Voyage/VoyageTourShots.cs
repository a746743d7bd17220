/*
 * Gets a voyage under way and plays scenes aboard its ship. SetOut is the way in, here and for the
 * other voyage shots: it launches the scene, clicks through the setup, moves the crew aboard and
 * clears the welcome. The scenes then work on the live game through Root and Ships, setting
 * thirst, water or the next place directly and using clicks for what a player would do. An
 * encounter starts when nextPOI is set, isTransit is false and the triggers are checked.
 */
namespace Norvane.Tools;

/// <summary>A voyage set out from its menu with the whole crew aboard: every encounter of open space, a jump, the end.</summary>
internal static class VoyageTourShots
{
    static GameMaster Root => GameMaster.current;

    static ShipManager Ships => Root.shipManager;

    [Shot("voyage-encounters")]
    private static IEnumerable<string> Encounters(GameSession game)
    {
        SetOut(game, presses: 2);
        // The identifier names the shots, so only the first encounter of each identifier is kept
        // and no name comes twice.
        foreach (var point in NavigationHelper.spaceEncounters.DistinctBy(point => point.identifier))
        {
            // The last encounter's event and log go before the next place is set, or they would
            // carry over into its picture.
            Ships.currentEvent?.ForceEnd();
            OverlayHandler.current.HideEvent();
            OverlayHandler.current.ClearEventLog();
            (Ships.nextPOI, Ships.isTransit) = (point, false);
            EventTriggerManager.current.CheckEventTriggers();
            game.Wait(1);
            // A place that starts no event leaves null here, which also counts as not running and
            // is passed over.
            if (Ships.currentEvent?.IsRunning() != true)
                continue;
            yield return point.identifier;

            // An event without this button gets one picture instead of two.
            if (!game.CanClick("Choose Action"))
                continue;
            game.Click("Choose Action");
            game.MoveTo(new Vector2(4, 4));
            game.Step(3);
            yield return point.identifier + "-choices";
            game.Click("Cancel");
        }
    }

    [Shot("voyage-jump")]
    private static IEnumerable<string> Jump(GameSession game)
    {
        SetOut(game, presses: 0);
        var far = new OverworldSpace("debris_field", "Debris Field", "debris_field") { distance = 60 };
        var held = new OverworldStation
        {
            displayName = "Waystation",
            isHostile = true,
            type = OverworldStation.StationType.Waystation,
            customSpritePath = "trade_station",
            distance = 40,
        };
        // The scan's finds are replaced by these two places, so the names clicked below are sure
        // to be theirs.
        OverlayHandler.current.CreateNav([far, held]);
        game.Click("Navigation");
        game.Click("Begin Scan");
        game.Wait(4);
        game.Hover("Waystation");
        game.Step(3);
        yield return "held-by-hostiles";

        game.Click("Waystation");
        game.Step(2);
        yield return "held-by-hostiles-asked";

        // Turning down the hostile station leaves the ship where it is, so the map is opened again
        // to pick the other place.
        game.Click("Cancel");
        game.Click("Navigation");
        game.Wait(1);
        game.Click("Debris Field");
        yield return "fuel";

        game.Click("Confirm");
        game.Wait(1.5f);
        yield return "under-way";
    }

    /// <summary>A crew member's own windows, opened from the ship: what they carry and what they are.</summary>
    [Shot("voyage-crew")]
    private static void Crew(GameSession game)
    {
        SetOut(game, presses: 1);
        var charlotte = GraphUtils
            .FindAllChildrenType<GameCharacterItem>(Ships.ship!)
            .First(c => c.name == "Charlotte");
        charlotte.contentWindow!.Show().handler.MoveTo(420, -60);
        charlotte.examineWindow!.Show().handler.MoveTo(420, -300);
        game.Step(3);
    }

    /// <summary>A crew gone thirsty, told so in big words after a wait.</summary>
    [Shot("voyage-thirsty")]
    private static void Thirsty(GameSession game)
    {
        SetOut(game, presses: 0);
        // The low thirst is set before the click, so that the wait is what brings up the warning.
        foreach (var member in Ships.GetCrew())
            member.currentThirst = 300;
        game.Click("Wait");
        game.Wait(1.5f);
    }

    [Shot("voyage-recycler")]
    private static IEnumerable<string> Recycler(GameSession game)
    {
        SetOut(game, presses: 0);
        var recycler = GraphUtils
            .FindAllChildrenType<GameItem>(Ships.ship!)
            .First(item => item.identifier == "water_recycler_system");
        var tank = GraphUtils.FindAllChildrenType<GameItem>(recycler).First(WaterTankHelper.IsTank);
        // The tank holds water and the crew has 400 of thirst to make up before the recycler
        // opens, so that the second double-click has something to drink and someone to drink it.
        tank.SetTag(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT, 200);
        foreach (var member in Ships.GetCrew())
            member.currentThirst = member.maxThirst - 400;
        game.DoubleClick(GameSession.PictureOf(recycler));
        game.Step(5);
        yield return "open";

        game.DoubleClick(GameSession.PictureOf(tank));
        game.Step(5);
        yield return "drunk";
    }

    [Shot("voyage-the-end")]
    private static void TheEnd(GameSession game)
    {
        SetOut(game, presses: 0);
        // Called directly, so the ending shows with the crew still alive.
        RaidManager.ShowTheEnd("Everyone in your raid has perished.");
        game.Wait(0.5f);
    }

    /// <summary>"New Game" from the voyage's menu, past its question when a voyage is under way.</summary>
    internal static void BeginSetup(GameSession game)
    {
        game.Click("New Game");
        // With a voyage under way the first click only brings up a question, and a second "New
        // Game" answers it.
        if (game.Sees("Starting a new one ends it"))
            game.Click("New Game");
    }

    /// <summary>From the voyage's menu, in the ship the arrows bring up after that many presses, with all four aboard.</summary>
    /// <param name="launch">Whether to open the voyage's scene first, rather than go on from where the game stands.</param>
    internal static void SetOut(GameSession game, int presses, bool keepTheWelcome = false, bool launch = true)
    {
        if (launch)
        {
            game.Launch(NorvaneGame.VoyageScene);
            game.Wait(1);
        }
        BeginSetup(game);
        game.Click("Next");
        // Zero presses keep the ship shown first, and one press takes the next.
        for (var press = 0; press < presses; press++)
            game.Click(">");
        game.Click("Next");
        // Read after the arrows have settled the choice, as each scenario has its own ship and
        // crew.
        var scenario = Root.menuManager.selectedScenario!;
        // The list is copied first, because moving a member to the ship takes them out of the one
        // being walked.
        foreach (var member in scenario.selectableCharacters.childItems.OfType<GameCharacterItem>().ToList())
            GraphUtils.TryAcceptAll(scenario.ship, member);
        game.Click("Next");
        game.Click("Begin!");
        game.Click("Confirm");
        game.Wait(1.5f);
        // Leaves with the event still running, for callers that picture the welcome itself.
        if (keepTheWelcome)
            return;
        // Ends the welcome, hides it and empties its log, so that callers start from a bare ship
        // and the next event they start is the current one.
        Ships.currentEvent?.ForceEnd();
        OverlayHandler.current.HideEvent();
        OverlayHandler.current.ClearEventLog();
        game.Step();
    }
}
