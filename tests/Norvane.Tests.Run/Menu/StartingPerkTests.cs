/*
 * Exercises the starting perks: that they are saved with a run, what they add to its figures and
 * goods, and what their handlers do on a given day. A perk enters a run in one of two ways:
 * through the choices made before the start, with Perks turning ids into definitions, or through
 * GivePerks once the store is open. The tests of the second kind set day, cash or counters by hand
 * and then call StartingPerkContent directly, so no day has to be played through. Each test builds
 * its own TestGame and disposes of it.
 */
namespace Norvane.Tests.Menu;

public sealed class StartingPerkTests
{
    [Fact]
    public void Every_perk_starts_a_run_and_survives_a_save()
    {
        using var game = new TestGame();
        game.Allow("cassette player full");
        // Four perks go into a run at a time, and the last batch holds whatever remains, so every
        // definition passes through one start and one save.
        foreach (var few in StartingPerkList.AllPerkDefinitions().Chunk(4))
        {
            game.StartRun(choices => choices.startingPerks = [.. few]);
            game.SaveAndReload();
            Assert.Equal(few.Select(Saved), game.Store.startingPerks.Select(Saved));
        }

        // Perks are compared as text, so the check rests on these five values and not on object
        // identity. A perk property left out here can be lost in a save without failing the test.
        static string Saved(StartingPerk perk) =>
            $"{perk.id} {perk.cost} {perk.type} {perk.mindEditable} {string.Join(',', perk.incompatiblePerks)}";
    }

    [Theory]
    [InlineData("bad_lease prime_real_estate", 115, 0, 0, 0)]
    [InlineData("convict lucky", 0, -30, 0, 5)]
    [InlineData("model_citizen well_connected unlucky", 0, 45, 15, -5)]
    [InlineData("public_enemy known_snitch revolution_sympathizer", 0, -15, 0, 0)]
    public void Perks_add_to_the_kit_unscaled_by_difficulty(
        string perks,
        int rent,
        int security,
        int revolution,
        int luck
    )
    {
        using var game = new TestGame();
        // Both measures run on the same game, the plain one first, and the difference cancels what
        // start type and difficulty contribute. For "convict lucky" that leaves -30 in security
        // and 5 in luck; rounding removes floating-point residue.
        var (plain, changed) = (Measure(""), Measure(perks));

        Assert.Equal(
            [rent, security, revolution, luck],
            changed.Zip(plain, (after, before) => Math.Round(after - before))
        );

        double[] Measure(string ids)
        {
            game.StartRun(choices =>
            {
                (choices.startType, choices.difficultyId) = (NewGameData.StartType.FENCE, Difficulty.CHALLENGE);
                choices.startingPerks = Perks(ids);
            });
            // The order must match the expected array: rent, security, revolution, luck.
            return
            [
                game.Store.rentValue,
                game.Faction("FACTION_SECURITY").GetReputationExact(),
                game.Faction("FACTION_REVOLUTION").GetReputationExact(),
                game.Store.healthData.luck,
            ];
        }
    }

    [Theory]
    [InlineData(
        NewGameData.StartType.APPRENTICE,
        "",
        "mentor_contract storage_bay processed_meat processed_meat toilet_paper toilet_paper"
    )]
    [InlineData(NewGameData.StartType.ROCK_BOTTOM, "handy", "toolbox screwdriver wire_cutter crowbar welder")]
    [InlineData(
        NewGameData.StartType.ROCK_BOTTOM,
        "alcohol_addiction degenerative_osteoarthritis",
        "nudka topical_bandage_item topical_bandage_item"
    )]
    public void The_first_morning_finds_the_promised_goods(NewGameData.StartType start, string perks, string goods)
    {
        using var game = TestGame.OpenStore(choose: choices =>
            (choices.startType, choices.startingPerks) = (start, Perks(perks))
        );

        var promised = goods.Split(' ');
        // Goods that were not promised are filtered out, but copies of promised ones are not. With
        // processed_meat listed twice, exactly two must be owned; one or three would fail. Both
        // sides are sorted because the order of the stock does not matter.
        Assert.Equal(
            promised.Order(),
            game.Entry.GetAllOwnedItems().Select(item => item.identifier).Where(promised.Contains).Order()
        );
    }

    [Theory]
    [InlineData("secret_admirer", 2, 600, "galaxy_blend")]
    [InlineData("welfare_program", 8, 600, "food_stamp")]
    [InlineData("welfare_program", 7, 600, "")]
    [InlineData("welfare_program", 8, 3001, "")]
    public void Some_mornings_bring_something_to_the_counter(string perk, int day, int cash, string left)
    {
        using var game = TestGame.OpenStore();
        game.GivePerks(perk);
        (StoreStation.Instance.dayCounter, game.Store.playerCash) = (day, cash);

        // Both handlers run for every row, so a row also shows that the handler of the perk not
        // held adds nothing. Of the welfare rows, day 8 with 600 in cash expects the stamp, while
        // a day earlier or with 3001 in cash it must stay away.
        StartingPerkContent.HandleSecretAdmirerOnOpenShutter();
        StartingPerkContent.HandleWelfareProgram();
        Assert.Equal(left, string.Join(' ', game.FrontCounter.childItems.Select(item => item.identifier)));
    }

    /// <summary>
    /// The last outing is fixed at day 5. Two nights of rest remain on that day, one on day 7, and
    /// on day 8 the rest is over.
    /// </summary>
    [Theory]
    [InlineData(5, true, 2)]
    [InlineData(7, true, 1)]
    [InlineData(8, false, 0)]
    public void An_agoraphobe_stays_in_for_two_nights_after_an_outing(int day, bool resting, int nightsLeft)
    {
        using var game = TestGame.OpenStore();
        game.GivePerks("agoraphobia");
        (game.Store.lastAfterhourOutingDay, StoreStation.Instance.dayCounter) = (5, day);

        Assert.Equal(
            (resting, nightsLeft),
            (StartingPerkContent.IsAgoraphobiaResting(), StartingPerkContent.GetAgoraphobiaRestNightsLeft())
        );
    }

    [Fact]
    public void A_gambler_buys_the_first_ticket_but_no_second_from_a_thin_till()
    {
        using var game = TestGame.OpenStore();
        game.GivePerks("gambling_addiction");
        game.Store.playerCash = 70;

        // Each pass puts an unowned ticket on the front counter and hands it to the handler. The
        // first purchase takes the till from 70 to 45; the second must leave it there, so one
        // ticket, now owned, lies on the back counter.
        for (var i = 0; i < 2; i++)
            StartingPerkContent.HandleGamblingAddictionItemAdded(
                game.Stock("lottery_ticket", game.FrontCounter, owned: false)
            );
        Assert.Equal(45, game.Cash);
        Assert.True(GeneralHelper.IsItemOwned(Assert.Single(game.BackCounter.childItems)));
    }

    /// <summary>
    /// The chance stays at 3 up to two days of silence and is 9 at three. From there to day 10 it
    /// gains 42 in seven days, an average of 6 a day, and day 11 makes the visit certain.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 9)]
    [InlineData(10, 51)]
    [InlineData(11, 100)]
    public void The_admirer_grows_likelier_to_call_the_longer_the_silence(int daysWithoutGift, int chance)
    {
        using var game = TestGame.OpenStore();
        game.Store.storeClientManager.secretAdmirerDaysWithoutGift = daysWithoutGift;

        Assert.Equal(chance, StartingPerkContent.GetSecretAdmirerChance());
    }

    [Theory]
    [InlineData("convict", 4)]
    [InlineData("model_citizen", 8)]
    [InlineData("saving", 5)]
    public void A_small_report_reward_rounds_half_to_even(string perk, int reward)
    {
        using var game = TestGame.OpenStore();
        game.GivePerks(perk);

        // The reward of 5 passes through the convict handler first and its result through the
        // model citizen one. A perk that concerns neither must let 5 through unchanged.
        Assert.Equal(
            reward,
            StartingPerkContent.HandleReportRewardModelCitizen(StartingPerkContent.HandleReportRewardConvict(5))
        );
    }

    [Fact]
    public void A_tapehead_gets_only_the_tapes_the_player_lacks()
    {
        using var game = TestGame.OpenStore();
        var player = NorvaneEntry.Instance.cassettePlayer;
        // The player is emptied first so that its contents are known: cassettes 2 and 5 go in, and
        // the perk must supply the other five. Adding a second copy of either would make eight.
        GraphUtils.FindAllChildrenType<GameItem>(player).ForEach(tape => tape.Destroy());
        game.Step();
        foreach (var id in (string[])["cassette2", "cassette5"])
            GraphUtils.TryAcceptAll(player, DirectoryMaster.Item(id, isOwned: true));

        StartingPerkContent.AddTapeheadCassettes();
        var tapes = GraphUtils.FindAllChildrenType<GameItem>(player).ConvertAll(tape => tape.identifier);
        Assert.Equal(7, tapes.Count);
        Assert.Equal(Enumerable.Range(1, 7).Select(track => $"cassette{track}").Order(), tapes.Order());
    }

    /// <summary>
    /// Whole ids are matched, and an id that no perk carries is dropped silently, so a misspelt one
    /// weakens a test instead of stopping it. The result follows the order of the definitions, not
    /// that of the ids.
    /// </summary>
    private static List<StartingPerk> Perks(string ids) =>
        StartingPerkList.AllPerkDefinitions().FindAll(perk => ids.Split(' ').Contains(perk.id));
}
