/*
 * Checks the statistics a run gathers for its summary and the summary screen that draws them. The
 * first tests feed RunStats by hand through its static methods and read the result from the
 * store's own runStats; the later ones open the summary and look at its bars, texts and buttons.
 * The last needs no run at all and builds the disc sprite from a hand-made texture.
 */
using Norvane.Tests.Store;

namespace Norvane.Tests.Run;

public sealed class RunSummaryTests : StoreTest
{
    private static RunStats Stats => Store.runStats;

    [Fact]
    public void The_day_series_fills_gaps_and_overwrites_a_day_recorded_twice()
    {
        // Day 3 opens the series, so the late record for day 2 leaves no trace. Days 4 and 5
        // repeat day 3's figures, and day 6 is written twice, the run's end winning: 30, 30, 30,
        // 66.
        RunStats.OnDayEnded(day: 3, netWorth: 30, credits: 3);
        RunStats.OnDayEnded(day: 2, netWorth: 20, credits: 2);
        RunStats.OnDayEnded(day: 6, netWorth: 60, credits: 6);
        RunStats.OnRunEnded(day: 6, netWorth: 66, credits: 7);
        Game.SaveAndReload();

        Assert.Equal(3, Stats.seriesStartDay);
        Assert.Equal([30, 30, 30, 66], Stats.netWorthByDay);
        Assert.Equal([3, 3, 3, 7], Stats.creditsByDay);
    }

    [Fact]
    public void The_first_of_equal_bests_stands_and_a_bribe_is_no_sale()
    {
        var client = new StoreClient { identifier = "client" };
        // Both sales earn 30, and the first keeps both titles. The sale at 90, with no client and
        // nothing paid for the goods, counts towards the total of 50 + 50 + 90 = 190 but takes
        // neither title, and the official's 900 counts nowhere.
        RunStats.OnItemSold(Goods(1), cost: 50, boughtFor: 20, client);
        RunStats.OnItemSold(Goods(2), cost: 50, boughtFor: 20, client);
        RunStats.OnItemSold(Goods(3), cost: 90, boughtFor: 0, client: null);
        RunStats.OnItemSold(
            Goods(4),
            cost: 900,
            boughtFor: 1,
            new StoreClient { identifier = "businessPermitOfficial" }
        );
        // Rent that leaves exactly 0 is the closest call; the mortgage payment that ends at -5
        // does not replace it.
        RunStats.OnRentPaid(200, creditsLeft: 0);
        RunStats.OnMortgagePayment(300, creditsLeft: -5);

        Assert.Equal((190, "Goods1", "Goods1"), (Stats.totalSales, Stats.bestFlipItem, Stats.biggestSaleItem));
        Assert.Equal((0, false), (Stats.closestCallCredits, Stats.closestCallMortgage));
    }

    [Theory]
    [InlineData(150, 150, 7)]
    [InlineData(151, 76, 13)]
    public void A_long_run_shares_its_bars_and_the_first_highest_is_gold(int days, int bars, int width)
    {
        // Net worth climbs to 100 on day 100 and stays there, so later days tie with it. With a
        // bar a day the gold one has index 99; with 151 days in pairs there are 76 bars, and days
        // 99 and 100 share index 49.
        for (int day = 1; day <= days; day++)
            RunStats.RecordDay(day, netWorth: Math.Min(day, 100), credits: 0);
        RunSummaryUI.Open("rent", canKeepPlaying: false, onMainMenu: null, onKeepPlaying: null);
        Game.Step();

        Game.Click("Credits");

        var drawn = Game.FindAll("bars")[0].Children;
        Assert.Equal((bars, width), (drawn.Count, drawn[0].Width));
        var gold = Assert.Single(drawn, bar => bar.Get<Image>()!.Color == RunSummaryUI.GOLD);
        Assert.Equal(bars == days ? 99 : 49, gold.SiblingIndex);
    }

    [Fact]
    public void After_a_buyout_the_summary_lets_the_player_go_on()
    {
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds; the screen drops the seconds.
        Store.runPlayTimeSeconds = 3725;
        Store.IsPropertyPaid = true;
        RunStats.OnStoreBoughtWithCash(9000);
        Store.ExecuteGameOver("buyout");
        Game.WaitUntil(() => GameOverUIManager.Instance.IsShowing);
        GameOverUIManager.Instance.OnMenuButtonClick();
        Game.Press(Key.Escape);

        Game.AssertSees("1 h 02 min");
        Game.Click("Expenses");
        Game.AssertSees("Bought with cash on Day 1 for 9,000");
        Game.Click("Continue");

        Assert.False(GameOverUIManager.Instance.IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_closed_outline_gets_a_disc(bool closed)
    {
        var ring = new Texture(3, 3);
        ring.Fill(Pixel.White);
        ring.SetPixel(1, 1, Pixel.Clear);
        // A cleared corner touches the centre only diagonally, so the ring still counts as closed
        // and its one inner pixel turns red. A cleared edge pixel joins the centre to the outside,
        // and no sprite comes back.
        ring.SetPixel(closed ? 0 : 1, 0, Pixel.Clear);

        var disc = RunSummaryUI.BuildDiscSprite(new Sprite(ring), Color.Red);

        Assert.Equal(closed ? 1 : null, disc?.Texture.Pixels.Count(Pixel.From(Color.Red)));
    }
}
