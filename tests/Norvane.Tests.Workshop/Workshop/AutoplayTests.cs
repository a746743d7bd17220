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

    // Several autoplays run side by side, each in the data folder NORVANE_DATA names: the saves went to a folder of
    // its own instead, deleted as it ended, and a run to be looked at afterwards was lost.
    [Fact]
    public void Autoplay_keeps_its_saves_in_the_data_folder_it_is_given()
    {
        var data = Directory.CreateTempSubdirectory("norvane-autoplay-").FullName;
        var named = Environment.GetEnvironmentVariable("NORVANE_DATA");
        Environment.SetEnvironmentVariable("NORVANE_DATA", data);
        try
        {
            Assert.Equal(0, AutoplayVerb.Run(new Arguments(["--seed", "2", "--days", "1"])));
            Assert.True(File.Exists(Path.Combine(data, "saves_index.es3")), "No save index in the data folder.");
            Assert.NotEmpty(Directory.GetFiles(data, "save_*.es3"));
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
