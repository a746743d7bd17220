/*
 * Checks the commissary's shelves, credit and sales, mostly through CommissaryData and in places
 * through its screen. Stock changes come from market events and fresh deliveries, credit comes
 * from food stamps, and a purchase needs credit as well as room in the afterhour inventory. Tests
 * set the stock or credit they depend on and then compare both sides of the exchange.
 */
namespace Norvane.Tests.Days.Afterhours;

public sealed class CommissaryTests : StationTest
{
    static CommissaryData Commissary => Store.commissaryData;

    static int Stock(string id) => Commissary.GetStock(id);

    [Theory]
    [InlineData("FOOD", 40, "processed_meat", 12, 6)]
    [InlineData("FOOD", 40, "nutrifruit", 20, 8)]
    [InlineData("FOOD", 20, "nutrifruit", 20, 12)]
    [InlineData("FOOD", 70, "processed_milk", 12, 2)]
    [InlineData("WATER", -70, "water_ration", 0, 8)]
    [InlineData("WATER", -40, "water_ration", 0, 6)]
    [InlineData("MEDICAL", -10, "bandage_item", 0, 4)]
    public void A_market_in_short_supply_empties_the_shelves_and_a_glut_fills_them(
        string type,
        int percent,
        string id,
        int before,
        int after
    )
    {
        // The starting stock is set by hand so that the result depends only on the market.
        // Nutrifruit at 20 falls to 12 when food moves by 20 and to 8 when it moves by 40, while a
        // negative move fills an empty shelf.
        Commissary.GetItemData(id)!.StockCount = before;
        Start(new StoreEvent { identifier = "market" }.Moving((type, percent)));

        Commissary.OnNewDay();

        Assert.Equal(after, Stock(id));
    }

    [Fact]
    public void A_fresh_delivery_adds_a_share_of_each_shelf_rounded_half_to_even()
    {
        // With the shelves empty, the stock afterwards is exactly what the delivery added. Half to
        // even means that 2.5 becomes 2 and 3.5 becomes 4.
        foreach (var line in Commissary.commissaryItemDatas)
            line.StockCount = 0;
        Assert.True(AfterhourEvents.Start(VanillaAfterhourEvents.FRESH_RESTOCK, 1));

        Commissary.HandleEventRestock();

        Assert.Equal((4, 3, 7), (Stock("galaxy_blend"), Stock("water_ration"), Stock("nutrifruit")));
    }

    [Fact]
    public void Exact_credit_buys_a_ration_and_too_little_buys_nothing()
    {
        // Exactly the price of one ration: the first purchase leaves no credit and takes the shelf
        // from 4 to 3, and the second must change nothing.
        Commissary.redeemedCredit = 25;

        Commissary.BuyItem("processed_meat");
        Commissary.BuyItem("processed_meat");

        Assert.Equal((0, 3), (Commissary.redeemedCredit, Stock("processed_meat")));
        Assert.Single(Entry.afterhourInventory.childItems);
        Assert.False(CommissaryUIManager.CanBuy("processed_meat"));
        Assert.Equal(0, Stock("caviar"));
    }

    [Fact]
    public void A_ration_with_no_room_on_the_ground_is_not_sold()
    {
        Commissary.redeemedCredit = 100;
        // Makes the ground refuse every good, so the sale fails for want of room although the
        // credit is ample.
        Entry.afterhourInventory.mayInventoryAddItemFunc = (_, _) => false;

        Commissary.BuyItem("processed_meat");

        // Neither credit nor stock may have moved, or the player would pay for a ration that never
        // arrived.
        Assert.Equal((100, 4), (Commissary.redeemedCredit, Stock("processed_meat")));
        Game.AssertSees("no room on the ground");
    }

    [Fact]
    public void Stamps_are_redeemed_and_winning_tickets_are_paid_in_cash()
    {
        Game.Stock("food_stamp");
        var ticket = Game.Stock("lottery_ticket");
        // Only the tag makes the ticket a winner, and its value is what gets paid out.
        ticket.SetTag(LotteryHelper.LOTTERY_IS_WINNING_TAG, true).SetValue(300);
        var cash = Game.Cash;

        CommissaryData.RedeemAllStampInInventory();
        CommissaryUIManager.Instance.OnRedeemAllLottery();

        Assert.Equal((40, cash + 300), (Commissary.redeemedCredit, Game.Cash));
        // The stamp and the ticket are both used up, so neither can be redeemed twice.
        Assert.Empty(Entry.invElement.childItems);
    }

    [Fact]
    public void Redeeming_with_no_stamps_says_so()
    {
        CommissaryUIManager.Instance.OnRedeemAllButtonClick();

        Assert.Equal(0, Commissary.redeemedCredit);
        Game.AssertSees("You have no food stamps to hand in");
    }

    [Fact]
    public void The_commissary_is_found_through_its_stamps_and_never_by_one_it_banned()
    {
        // The same object is asked three times, so the answer must follow the store's current
        // state. The ban outweighs the stamps.
        var commissary = AfterhourLocation.Get(AfterhourLocation.COMMISSARY)!;
        Assert.False(commissary.IsDiscovered());
        Store.isStampIntroduced = true;
        Assert.True(commissary.IsDiscovered());
        Game.GivePerks("banned_commissary");
        Assert.False(commissary.IsDiscovered());
    }
}
