using Norvane.Tools;

namespace Norvane.Tests.Workshop;

public sealed class VoyageThenStoreTests
{
    static GameMaster Root => GameMaster.current;

    [Fact]
    public void Voyages_and_store_runs_taken_in_turn_in_one_game_each_play_as_in_a_fresh_game()
    {
        List<string> fresh;
        using (var game = new TestGame(seed: 3))
            fresh = StoreRun(game, fromTheMenu: false);

        var voyages = new List<List<string>>();
        var runs = new List<List<string>>();
        using (var game = new TestGame(seed: 3))
        {
            game.OpenMenu();
            for (var round = 0; round < 2; round++)
            {
                voyages.Add(Voyage(game));
                runs.Add(StoreRun(game, fromTheMenu: true));
            }
        }

        Assert.Equal(voyages[0], voyages[1]);
        Assert.Equal(fresh, runs[0]);
        Assert.Equal(fresh, runs[1]);
    }

    /// <summary>
    /// From the title through the voyage's own menu to a new voyage and back, then what the voyage showed as it began
    /// and at its first encounter.
    /// </summary>
    static List<string> Voyage(TestGame game)
    {
        game.Click("ButtonVoyage");
        game.WaitUntil(() => Stage.SceneName == NorvaneGame.VoyageScene && GameMaster.Exists);
        game.Step(2);
        VoyageTourShots.SetOut(game, presses: 0, launch: false);
        var seen = Beginning.OfAVoyage();
        seen.AddRange(PlayTheVoyage(game));
        Assert.Equal(NorvaneGame.MenuScene, Stage.SceneName);
        return seen;
    }

    /// <summary>
    /// A whole voyage, through its own screens: a scan and a jump to a bandit who is outrun, a station docked at, a
    /// sale to its trader, a fight with its pirates to the end, and the crew's death, which leads back to the title.
    /// </summary>
    static List<string> PlayTheVoyage(TestGame game)
    {
        var bandit = NavigationHelper.spaceEncounters.Single(point => point.identifier == "bandit_ship");
        FlyTo(game, bandit);
        game.AssertSees("Bandit Ship");
        var atTheBandit = game.Texts().ToList();
        Choose(game, "Refuse to pay and attempt to escape.", outcome: "took 10 damage!");

        var (station, dock, market, barrack) = RaidShots.Rustwell();
        // A station outside the law: nobody comes aboard to look through the hold before the crew docks.
        var port = new OverworldStation
        {
            displayName = "Rustwell",
            generatedStation = station,
            isHostile = true,
        };
        FlyTo(game, port);
        game.Click("Dock");
        game.Click("Confirm");
        game.Wait(1.5f);
        game.AssertSees("Docked:");
        var raid = Root.raidManager;
        Assert.Same(dock, raid.currentRoom);

        raid.EnterRoom(market);
        game.Step(10);
        var trader = market.npcParty!.GetCharacterItems().First(npc => npc.name == "Trader");
        trader.BarterShow();
        game.Step(2);
        var sold = DirectoryMaster.Item("common_ore", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(trader.barterSellInventory!, sold));
        game.Click(OverlayHandler.ConfirmKey);
        Assert.Same(trader.barterBuyInventory, sold.parentInventory);
        OverlayHandler.current.HideBarter();

        raid.EnterRoom(barrack);
        game.Step(5);
        Assert.True(raid.IsInCombat());
        RaidShots.FightItOut(game);
        Assert.False(raid.IsInCombat());

        // Whoever is left thirsts to death on the way out, and "Recall" ends the voyage.
        RaidShots.Perish(game);
        game.Click("Recall");
        game.Wait(1.5f);
        game.Click("Main Menu");
        game.Wait(1.5f);
        return atTheBandit;
    }

    /// <summary>Takes that choice of the event on the screen, and closes its window once it has played.</summary>
    static void Choose(TestGame game, string label, string outcome)
    {
        game.Click("Choose Action");
        var choice = Root.shipManager.currentEvent!.choices.Single(choice => choice.choiceItem.name == label);
        game.Click(GameSession.PictureOf(choice.choiceItem));
        game.Wait(1.5f);
        game.AssertSees(outcome);
        game.Press(Key.Escape);
        game.Step(2);
    }

    /// <summary>The scan happens to find that point, and the ship flies there.</summary>
    static void FlyTo(TestGame game, OverworldPOI point)
    {
        // The points' distances are drawn once a process, so an earlier voyage may leave the last leg too short for
        // the navigation to charge again: the crew waits for it.
        for (var waited = 0; waited < 10 && !NavigationHelper.CanScan(); waited++)
        {
            game.Click("Wait");
            game.Wait(1.5f);
        }
        OverlayHandler.current.CreateNav([point]);
        game.Click("Navigation");
        game.Click("Begin Scan");
        game.Wait(2);
        game.Click(point.displayName);
        game.Click("Confirm");
        game.Wait(1.5f);
        // A point closer than two turns away is reached in the click that leaves for it.
        if (Root.shipManager.isTransit)
        {
            game.Click("@");
            game.Wait(1.5f);
        }
    }

    /// <summary>Two days of a new run, as the player saw them, and then back to the title.</summary>
    static List<string> StoreRun(TestGame game, bool fromTheMenu)
    {
        var output = new StringWriter();
        var player = new Autoplayer(game, seed: 3, output);
        var failure = player.Play(() =>
        {
            if (fromTheMenu)
                player.StartRunFromMenu("apprentice", "normal");
            else
                player.StartRun("apprentice", "normal");
            new Shopkeeper(game, player, seed: 3).Play(days: 2);
            player.QuitToMenu();
        });
        Assert.Null(failure);
        return Beginning.AsPlayed(output);
    }
}
