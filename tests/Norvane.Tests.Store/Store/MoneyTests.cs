/*
 * Covers what the store owes and what is taken when it cannot pay: rent, the mortgage, the
 * outright purchase, repossession and fines. Each test sets cash, day or terms on the shared
 * Store, calls the money method itself instead of playing through a night, and compares the
 * balances or goods left.
 */
namespace Norvane.Tests.Store;

public sealed class MoneyTests : StoreTest
{
    [Fact]
    public void Rent_grows_every_week_and_a_missed_one_is_owed_on_top()
    {
        var grace = Unlock("LANDLORD_GRACE");
        Store.playerCash = 640;
        Store.OnRentPaid();
        Assert.Equal((440, 210), (Store.playerCash, Store.GetRentValue()));

        Store.OnRentNotPaid();
        // The missed 210 is added to the new week's 220, and the 440 in hand still covers the 430.
        Assert.Equal((210 + 220, 1), (Store.GetRentValue(), grace.state));
        Assert.True(Store.CanPayRent());

        Store.OnRentPaid();
        // Paying 430 clears the arrears, so the next rent grows from 220 alone: 5% more is 231.
        Assert.Equal((10, 231, false), (Store.playerCash, Store.GetRentValue(), Store.CanPayRent()));
    }

    /// <summary>
    /// Rent falls due on multiples of 7, so day 49 waits 0 days and day 50 waits 6. The price holds
    /// until day 50, then gains 50 on day 51; by day 300 it is up only 5000, not the 12500 that 50
    /// a day would give.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 12000)]
    [InlineData(49, 0, 12000)]
    [InlineData(50, 6, 12000)]
    [InlineData(51, 5, 12050)]
    [InlineData(300, 1, 17000)]
    public void The_day_sets_the_wait_for_rent_and_the_price_of_the_store(int day, int untilRent, int price)
    {
        Day = day;

        Assert.Equal((untilRent, price), (Store.GetRentDayCounter(), Store.GetStoreBuyPrice()));
    }

    /// <summary>
    /// Sums go to the nearest 500: 2400 becomes 2500, the halfway 2250 drops to 2000, and 12 is
    /// lifted to the minimum of 500.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 12000, 2500)]
    [InlineData(0.2f, 11250, 2000)]
    [InlineData(0.001f, 12000, 500)]
    public void The_down_payment_is_a_round_sum(float share, int price, int down)
    {
        (Difficulty.Rules.mortgageDownPaymentShare, Difficulty.Rules.propertyBasePrice) = (share, price);

        Assert.Equal(down, Store.GetMortgageDownPayment());
    }

    [Fact]
    public void A_mortgage_is_paid_off_week_by_week_at_the_terms_it_was_taken_on()
    {
        Store.playerCash = 20000;
        Store.TakeMortgage();
        Assert.Equal((18000, 10000, 930), (Store.playerCash, Store.propertyBoughtAt, Store.mortgageWeeklyPayment));
        Assert.False(Store.IsPayingRent());

        // A later day, when the store's price has risen, must not change the instalment agreed on.
        Day = 100;
        while (Store.mortgageWeekLeft > 0)
            Store.PayWeeklyMortgage();
        Store.OnMortgagePaidOff();

        Assert.Equal((18000 - 12 * 930, true, false), (Store.playerCash, Store.IsPropertyPaid, Store.isPayingMortgage));
    }

    [Fact]
    public void The_store_can_be_bought_once_and_the_deed_comes_next()
    {
        var waiting = new StoreClient { identifier = "waiting" };
        Store.storeClientManager.clientStack.Add(waiting);
        Store.playerCash = 30000;

        Store.BuyOutStore();

        // The 18000 left would cover the price of 12000 again, so the refusal comes from owning
        // the store, not from lack of cash.
        Assert.Equal((18000, false), (Store.playerCash, Store.CanBuyOutStore()));
        Assert.Equal(1, Store.storeClientManager.clientStack.IndexOf(waiting));
    }

    /// <summary>
    /// In the first row 500 and 50 make 550, since 200 more would overshoot by 150. In the third,
    /// 100 alone is 500 short, so 700 is added although the total passes 600.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 300, 500, 200 }, 600, new[] { 500, 50 })]
    [InlineData(new[] { 1000, 900 }, 500, new[] { 900 })]
    [InlineData(new[] { 100, 700, 2000 }, 600, new[] { 100, 700 })]
    [InlineData(new[] { 100 }, 600, new[] { 100 })]
    public void The_collector_takes_goods_close_to_the_instalment(int[] values, int instalment, int[] taken)
    {
        var found = Store.FindRepoItems([.. values.Select(value => Goods(value))], instalment);

        Assert.Equal(taken, found.Select(item => (int)item.unitValue));
    }

    [Fact]
    public void Repossession_spares_what_the_store_needs_and_leaves_a_receipt()
    {
        GameItemElement[] spared =
        [
            Put(Goods(90, "MACHINE")),
            Put(Goods(90, "DOCUMENT")),
            Put(Goods(90)),
            Put(Goods(0)),
        ];
        GeneralHelper.LockItem(spared[2]);
        Put(Goods(60));
        Put(Goods(40, "MACHINE")).EnableTag(GeneralHelper.REPO_ELIGIBLE_OVERRIDE_TAG);

        // Only the 60 and the tagged machine's 40 count, so 100 is the most that can be met.
        Store.mortgageWeeklyPayment = 101;
        Assert.False(Store.IsEnoughForRepo());
        Store.mortgageWeeklyPayment = 100;
        Assert.True(Store.IsEnoughForRepo());
        Store.Repo();

        Assert.Equal(spared, Entry.invElement.childItems);
        var slip = Assert.Single(Entry.frontInvinvElement.childItems);
        Assert.Equal(("Repo Slip", "Goods40\nGoods60\n"), (slip.name, slip.GetTagString("SLIP_BODY")));
    }

    [Fact]
    public void A_fine_beyond_the_cash_seizes_the_cheapest_goods_up_to_twice_the_shortfall()
    {
        var pool = Store.GetStoreInventory();
        var dearest = Put(Goods(30), pool);
        Put(Goods(10), pool);
        Put(Goods(20), pool);
        Store.playerCash = 2;

        // The shortfall is 18, so up to 36 may go: 10 and 20 make 30, and the item worth 30 would
        // bring it to 60.
        Store.PaidOrForeclose(20);

        Assert.Equal(0, Store.playerCash);
        Assert.Equal([dearest], pool.childItems);
    }
}
