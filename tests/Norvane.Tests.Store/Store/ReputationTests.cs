/*
 * Checks how standing with the factions moves and what it unlocks. Each test opens its own store
 * and then works through the static StoreReputation methods, which act on the store that is open,
 * so the game must be created before the first call. Results are read back either as the exact
 * fraction or through the getters for one faction. Perks, start type and the kind of deed are
 * varied to show which changes are scaled, capped or ignored.
 */
using static Norvane.Store.StoreReputation;

namespace Norvane.Tests.Store;

public class ReputationTests
{
    [Theory]
    [InlineData(20, "LLREFERAL", true)]
    [InlineData(19.99, "LLREFERAL", false)]
    [InlineData(-20, "LLPOORREVIEWS", true)]
    [InlineData(-19.5, "LLPOORREVIEWS", false)]
    public void A_perk_holds_from_exactly_its_threshold(double standing, string perk, bool holds)
    {
        using var game = TestGame.OpenStore();
        // Going to twice the value first unlocks the perk, so the second call tests the way back:
        // 40 then 20 keeps it, while 39.98 then 19.99 must lock it again.
        game.Faction(FACTION_LOWER_LEVEL).SetReputation(standing * 2);
        game.Faction(FACTION_LOWER_LEVEL).SetReputation(standing);

        Assert.Equal(holds, IsPerkUnlocked(perk));
    }

    /// <summary>
    /// A black market loss of 5 counts double, and blabbermouth halves a gain there to 2.5.
    /// Security ignores both perks, sycophant lifts 8 with the upper level to 10, and 500 stops at
    /// the cap of 200.
    /// </summary>
    [Theory]
    [InlineData(FACTION_BLACK_MARKET, -5, "", -10)]
    [InlineData(FACTION_BLACK_MARKET, 5, "blabbermouth", 2.5)]
    [InlineData(FACTION_SECURITY, 5, "blabbermouth sycophant", 5)]
    [InlineData(FACTION_UPPER_LEVEL, 8, "sycophant", 10)]
    [InlineData(FACTION_REVOLUTION, 500, "", 200)]
    public void Factions_weigh_a_deed_in_their_own_ways(string faction, int deed, string perks, double standing)
    {
        using var game = TestGame.OpenStore();
        game.GivePerks(perks);

        ModReputation(faction, deed, notify: true);

        Assert.Equal(standing, game.Faction(faction).GetReputationExact());
    }

    [Fact]
    public void The_petition_doubles_losses_with_security_and_leaves_gains_alone()
    {
        using var game = TestGame.OpenStore();
        // A standing of -60 with the upper level brings the petition into force. The loss of 3
        // then counts as 6 and the gain of 1 stays 1, which leaves -5.
        ModULReputation(-60);

        ModSecReputation(-3);
        ModSecReputation(1);

        Assert.Equal(-5, GetSecReputation());
    }

    [Fact]
    public void Only_an_ordinary_gain_with_the_lower_level_earns_favour()
    {
        using var game = TestGame.OpenStore();
        var favor = game.Store.zozaFavor;

        ModLLReputation(2);
        ModLLReputation(-1);
        ModULReputation(5);
        ModReputationRaw(FACTION_LOWER_LEVEL, 5, notify: false);

        // The 80 comes from the gain of 2 alone. The loss, the gain with another faction and the
        // raw change add nothing, though the raw one is also a gain with the lower level.
        Assert.Equal(favor + 80, game.Store.zozaFavor);
    }

    [Fact]
    public void Each_report_costs_more_than_the_last_up_to_twenty()
    {
        using var game = TestGame.OpenStore();
        // The query is lazy: the eight reports are made only when ToList runs, in order, and each
        // cost is the drop between two readings. The cost climbs by 2 from 8 and stays at 20 from
        // the seventh report.
        var costs = Enumerable
            .Range(0, 8)
            .Select(_ =>
            {
                var before = GetLLReputation();
                ReportedClient(FACTION_LOWER_LEVEL);
                return before - GetLLReputation();
            });

        Assert.Equal([8, 10, 12, 14, 16, 18, 20, 20], costs.ToList());
    }

    /// <summary>
    /// A plain trade of 400 at its full price is worth 1. Paying 300 makes it 1.32, level 3 goods
    /// make it 1.2 with the upper level and 2.5 with the black market, and level 1 goods add
    /// nothing there.
    /// </summary>
    [Theory]
    [InlineData(FACTION_SECURITY, true, 400, 0, 1)]
    [InlineData(FACTION_LOWER_LEVEL, true, 300, 0, 1.32)]
    [InlineData(FACTION_UPPER_LEVEL, true, 400, 3, 1.2)]
    [InlineData(FACTION_BLACK_MARKET, false, 400, 3, 2.5)]
    [InlineData(FACTION_BLACK_MARKET, false, 400, 1, 1)]
    public void A_trade_of_400_counts_for_more_when_it_was_generous_or_risky(
        string faction,
        bool sold,
        int paid,
        int level,
        double standing
    )
    {
        using var game = TestGame.OpenStore();

        OnItemTraded(faction, 400, paid, new StoreClient(), sold, game.StockShady(level));

        Assert.Equal(standing, game.Faction(faction).GetReputationExact(), precision: 6);
    }

    [Fact]
    public void A_load_keeps_fractions_and_moved_thresholds_and_adds_missing_perks()
    {
        using var game = TestGame.OpenStore();
        game.Faction(FACTION_LOWER_LEVEL).SetReputation(60.5);
        game.Faction(FACTION_LOWER_LEVEL).perks.RemoveAt(1);
        // The threshold is moved above the standing of 60.5, so after the load this perk must be
        // locked. Had the load put back the usual threshold of 20, it would be unlocked.
        GetPerkByID("LLREFERAL")!.perkThreshold = 75;

        game.SaveAndReload();

        Assert.Equal(60.5, game.Faction(FACTION_LOWER_LEVEL).GetReputationExact());
        // The perk removed before saving must return to second place, and be unlocked by the
        // standing that was loaded.
        Assert.Equal(
            [("LLREFERAL", false), ("LLTIPS", true)],
            game.Faction(FACTION_LOWER_LEVEL).perks.Take(2).Select(perk => (perk.perkId, perk.isUnlocked))
        );
    }

    [Fact]
    public void Only_a_chemist_stands_with_the_cartel()
    {
        using var game = TestGame.OpenStore();
        Assert.False(IsFactionValid(FACTION_CARTEL));

        game.Store.startType = NewGameData.StartType.DRUG_DEALER;
        // The factions are set up again after the start type changes, and only then is the cartel
        // expected to have a name.
        InitReputation();

        Assert.Equal("Cartel", GetFactionNameByID(FACTION_CARTEL));
    }
}
