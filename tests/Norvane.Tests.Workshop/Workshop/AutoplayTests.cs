namespace Norvane.Tests.Workshop;

public sealed class AutoplayTests
{
    [Fact]
    public void A_shopkeeper_plays_from_the_menu_through_a_reload_and_prints_each_morning()
    {
        using var game = new TestGame(seed: 3);
        var output = new StringWriter();

        Assert.Null(KeepShop(game, seed: 3, output, days: 4));
        Assert.Equal(5, game.Day);
        Assert.Contains("day   1  cash     550", output.ToString());
        Assert.Contains("day   4  loaded again", output.ToString());
        Assert.Matches(@"day   5  cash +\d+  net worth +\d+", output.ToString());
    }

    [Fact]
    public void A_shopkeeper_shows_its_signs_and_keeps_the_storefront_clean_and_insured()
    {
        using var game = new TestGame(seed: 1);

        Assert.Null(KeepShop(game, seed: 1, TextWriter.Null, days: 1));
        Assert.Contains(game.Showcase.childItems, item => item.identifier == "sign_food");
        Assert.Contains(game.Showcase.childItems, item => item.identifier == "sign_household");
        Assert.True(StoreService.GetJanitorialService()!.isUsing);
        Assert.True(StoreService.GetInsuranceService()!.isUsing);
        Assert.Equal(0, game.Store.garbageLevel);
    }

    [Fact]
    public void An_item_that_is_somewhere_else_than_it_thinks_or_shares_its_number_is_caught()
    {
        using var game = TestGame.OpenStore();
        var (cheese, token) = (game.Stock(SampleGoods.Cheese), game.Stock(SampleGoods.Token));
        Assert.Empty(Autoplayer.Misplaced());

        cheese.parentInventory = game.Showcase;
        token.uniqueId = cheese.GetUniqueID();

        var problems = Autoplayer.Misplaced();
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, problem =>
            problem.Contains($"'{SampleGoods.Cheese}' lies in") && problem.Contains("takes itself to be in")
        );
        Assert.Contains(problems, problem => problem.Contains($"2 items share the number {cheese.uniqueId}"));
    }

    [Fact]
    public void A_store_that_differs_from_its_save_fails_the_reload_and_says_how()
    {
        using var game = new TestGame(seed: 1);
        var player = new Autoplayer(game, seed: 1, TextWriter.Null);
        player.StartRun("apprentice", "normal");
        player.PutAwayNotices();
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        player.Sleep();
        game.Store.playerCash += 7;

        var failure = Assert.Throws<AutoplayFailure>(player.QuitAndLoad);

        Assert.Contains("did not come back the same", failure.Message);
        Assert.Contains($"before only: cash {game.Cash + 7}", failure.Message);
    }

    // Played in the data folder NORVANE_DATA names, a second run found the first one's save in place of a new game and
    // failed at its first step, and a run in a player's folder rewrote their save index and left its log there. Each
    // run plays in a fresh folder of its own inside it, kept to be looked at, and leaves the player's files alone.
    [Fact]
    public void Autoplay_plays_again_and_again_in_a_folder_of_its_own_and_leaves_the_players_saves_alone()
    {
        var data = Directory.CreateTempSubdirectory("norvane-autoplay-").FullName;
        var index = Path.Combine(data, "saves_index.es3");
        File.WriteAllText(index, "the player's own index");
        var named = Environment.GetEnvironmentVariable("NORVANE_DATA");
        Environment.SetEnvironmentVariable("NORVANE_DATA", data);
        try
        {
            Assert.Equal(0, AutoplayVerb.Run(new Arguments(["--seed", "2", "--days", "1"])));
            Assert.Equal(0, AutoplayVerb.Run(new Arguments(["--seed", "2", "--days", "1"])));

            Assert.Equal("the player's own index", File.ReadAllText(index));
            Assert.Equal([index], Directory.GetFiles(data));
            var runs = Directory.GetDirectories(Path.Combine(data, "autoplay"));
            Assert.Equal(2, runs.Length);
            foreach (var run in runs)
                Assert.NotEmpty(Directory.GetFiles(run, "save_*.es3"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("NORVANE_DATA", named);
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Starts the apprentice on normal from the menu and keeps the shop so many days.</summary>
    /// <returns>What went wrong, or null.</returns>
    private static string? KeepShop(TestGame game, int seed, TextWriter output, int days)
    {
        var player = new Autoplayer(game, seed, output);
        return player.Play(() =>
        {
            player.StartRun("apprentice", "normal");
            new Shopkeeper(game, player, seed).Play(days);
        });
    }
}
