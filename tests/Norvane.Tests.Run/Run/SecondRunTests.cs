namespace Norvane.Tests.Run;

/// <summary>A player who goes back to the title and begins again gets the game that a fresh start gives.</summary>
public sealed class SecondRunTests
{
    [Fact]
    public void A_run_begun_again_from_the_menu_begins_and_plays_as_the_first_did() =>
        PlaysAsTheFirstAfter(
            (game, player) =>
            {
                // On through a quit and a load, the rent and the landlord, so that there is more to leave behind.
                new Shopkeeper(game, player, seed: 5).Play(days: 5);
                player.QuitToMenu();
            }
        );

    /// <summary>
    /// The player may leave in the middle of anything: a client at the counter, or an evening out on the station.
    /// What was under way then goes with the run, and the next one begins as the first did.
    /// </summary>
    [Theory]
    [InlineData("a client at the counter")]
    [InlineData("an evening out")]
    public void A_run_left_in_the_middle_of_a_day_leaves_nothing_to_the_next(string leaving) =>
        PlaysAsTheFirstAfter(
            (game, player) =>
            {
                player.PutAwayNotices();
                player.Do($"leaving from {leaving}", () =>
                {
                    if (leaving == "an evening out")
                        game.GoOut(AfterhourLocation.DUMPING_GROUND);
                    else
                    {
                        game.OpenShutter();
                        game.Ring();
                    }
                    game.Wait(3);
                    game.Press(Key.Escape);
                    if (!game.CanClick("Main Menu"))
                        game.Press(Key.Escape);
                    game.Click("Main Menu");
                    game.WaitUntil(() => Stage.SceneName == NorvaneGame.MenuScene);
                });
            }
        );

    /// <summary>Two days of a first run, then whatever leads back to the title, then two days of a second run.</summary>
    static void PlaysAsTheFirstAfter(Action<TestGame, Autoplayer> leaving)
    {
        using var game = new TestGame(seed: 3);
        var output = new StringWriter();
        var player = new Autoplayer(game, seed: 3, output);
        var runs = new List<List<string>>();
        var failure = player.Play(() =>
        {
            player.StartRun("apprentice", "normal");
            runs.Add(PlayTwoDays(game, player, output));
            leaving(game, player);
            player.StartRunFromMenu("apprentice", "normal");
            runs.Add(PlayTwoDays(game, player, output));
        });

        Assert.Null(failure);
        Assert.Equal(runs[0], runs[1]);
    }

    /// <summary>The seller that a sign in the showcase has promised comes to that run's store, not to the next.</summary>
    [Fact]
    public void A_seller_promised_by_a_sign_in_one_run_is_not_promised_in_the_next()
    {
        using var game = new TestGame(seed: 3);
        var player = new Autoplayer(game, seed: 3, new StringWriter());
        var forecasts = new List<List<string>>();
        var failure = player.Play(() =>
        {
            player.StartRun("apprentice", "normal");
            forecasts.Add(ForecastWithAFoodSign(game, player));
            player.QuitToMenu();
            player.StartRunFromMenu("apprentice", "normal");
            forecasts.Add(ForecastWithAFoodSign(game, player));
        });

        Assert.Null(failure);
        Assert.Equal(forecasts[0], forecasts[1]);
    }

    /// <summary>What the clientele panel foretells once a food sign is on show, and the dice after it.</summary>
    static List<string> ForecastWithAFoodSign(TestGame game, Autoplayer player)
    {
        player.PutAwayNotices();
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.Showcase, DirectoryMaster.Item("sign_food", isOwned: true)));
        var forecast = ShowcaseHelper.GetDisplayCasePrediction();
        return
        [
            .. forecast.Select(invitation => $"{invitation.attractedItemId}: {invitation.clientId}"),
            .. Beginning.OfAnyGame(),
        ];
    }

    static List<string> PlayTwoDays(TestGame game, Autoplayer player, StringWriter output)
    {
        player.PutAwayNotices();
        var lines = Beginning.OfARun(game);
        player.Sleep();
        output.GetStringBuilder().Clear();
        new Shopkeeper(game, player, seed: 3).Play(days: 2);
        lines.AddRange(Beginning.AsPlayed(output));
        return lines;
    }
}
