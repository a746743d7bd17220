/*
 * Checks the trades at the counter: buying, selling, wholesale and barter, with the limits set by
 * cash, budget, room, perks and the client's wishes. A test usually seats a client with an intent,
 * lays goods on a counter, calls the Store method for the deal, and then reads cash, ownership and
 * where the goods lie. Goods laid out for the client stay the client's until a deal, while those
 * placed with Put count as the player's. Store and Entry hold the state that the tests share with
 * the game.
 */
namespace Norvane.Tests.Store;

public sealed class DealTests : StoreTest
{
    private static GameGridInventory Scale => Entry.backInvinvElement;

    [Fact]
    public void Buying_pays_the_price_and_moves_the_item_into_the_stock()
    {
        Seat(ClientIntent.SELL);
        var module = Goods(100, "MODULE");
        Store.AddDirectToWeightedTable(module);
        int price = (int)module.GetNegociatedValue();

        // One short of the price buys nothing and leaves the module unowned. The exact price is
        // enough and leaves no cash.
        Store.playerCash = price - 1;
        Store.BuyItemFromTable();
        Assert.False(GeneralHelper.IsItemOwned(module));

        Store.playerCash = price;
        Store.BuyItemFromTable();
        Assert.Equal((0, 1), (Store.playerCash, Store.machineryBoughtCount));
        Assert.Equal([module], Entry.invElement.childItems);
        // The price paid is kept on the item as a tag, so it can still be read after the deal.
        Assert.Equal(price, module.GetTagInt(PlayerStore.BOUGHT_PRICE_TAG));
    }

    [Fact]
    public void A_distrustful_client_keeps_contraband_back_without_a_warning()
    {
        Seat(ClientIntent.SELL);
        StoreReputation.GetPerkByID("LLDISTRUSTED")!.isUnlocked = true;
        var contraband = Goods(50);
        contraband.EnableTag(ContrabandHelper.CONTRABAND_ITEM_TAG);

        Assert.False(Store.TryAddDirectSellingItemToTable(contraband));
        Game.Step(2);

        // The refused item must not stay on the counter or linger elsewhere: a refusal destroys
        // it.
        Assert.Empty(Entry.frontInvinvElement.childItems);
        Assert.True(contraband.IsDestroyed());
    }

    [Fact]
    public void A_sale_is_remembered_until_the_next_opening()
    {
        Seat(ClientIntent.BUY);
        var item = Put(Goods(50), Scale);
        item.EnableTag("STOLEN_TAG");
        // Read before the sale, while the item is still on the counter with its client present.
        int price = (int)item.GetNegociatedValue();
        Store.playerCash = 0;

        Store.SellItemFromTable();

        Assert.Equal(price, Store.playerCash);
        // The sold item outlives the sale, since the tracker still refers to it. HandleSoldItem
        // then empties the tracker and destroys it.
        Assert.Same(item, Assert.Single(Store.soldItemsTracker).GetGameItem());
        Assert.True(Store.soldStolenOrContrabandThisRun);

        SoldItem.HandleSoldItem();
        Assert.Empty(Store.soldItemsTracker);
        Assert.True(item.IsDestroyed());
    }

    [Fact]
    public void Selling_over_budget_needs_insisting_and_pays_only_the_budget()
    {
        var client = Seat(ClientIntent.BUY);
        client.SetClientBudget(300);
        var item = Put(Goods(500), Scale);
        Store.playerCash = 0;

        Store.SellItemFromTable();
        // The item is worth more than the budget of 300, so the plain sale does nothing. The sale
        // is allowed once the budget is ignored.
        Assert.Equal((0, true), (Store.playerCash, Store.CanSellItemFromTable(ignoreBudget: true)));

        Store.SellItem(item);
        // SellItem goes ahead without asking about the budget, but the client pays just the 300
        // they have and is left with none.
        Assert.Equal((300, 0), (Store.playerCash, client.GetBudget()));
    }

    [Fact]
    public void A_client_takes_neither_what_they_do_not_buy_nor_a_second_of_a_kind_when_they_want_variety()
    {
        Seat(ClientIntent.BUY).isRequireVariety = true;
        Assert.False(Store.CanSellThisItem(Put(Goods(type: "WEAPON"), Scale)));

        // The first piece of the default type is sold to put that type on record, so the next one
        // is refused as a repeat and not as an unwanted type.
        Store.SellItem(Put(Goods(), Scale));

        Assert.False(Store.CanSellThisItem(Put(Goods(), Scale)));
    }

    [Fact]
    public void The_item_under_negotiation_is_the_last_one_still_on_the_back_counter()
    {
        var (first, second, third) = (Put(Goods(), Scale), Put(Goods(), Scale), Put(Goods(), Scale));
        Assert.Same(third, Store.currentNegociatedItem);

        // Taking away the newest item hands the negotiation to the one before it. Taking away the
        // first, which is not under negotiation, changes nothing.
        Put(third);
        Assert.Same(second, Store.currentNegociatedItem);
        Put(first);
        Assert.Same(second, Store.currentNegociatedItem);
        Put(second);
        Assert.Null(Store.currentNegociatedItem);
    }

    /// <summary>
    /// The perk holds back the lower level's contraband unless the call ignores it, and does not
    /// touch the black market's.
    /// </summary>
    [Theory]
    [InlineData("FACTION_LOWER_LEVEL", false, false)]
    [InlineData("FACTION_LOWER_LEVEL", true, true)]
    [InlineData("FACTION_BLACK_MARKET", false, true)]
    public void A_faction_that_distrusts_the_player_keeps_its_contraband(string faction, bool ignorePerk, bool offered)
    {
        GrantPerk("LLDISTRUSTED");
        Seat(ClientIntent.SELL, faction);
        var item = Goods();
        item.EnableTag("CONTRABAND_ITEM_TAG");

        Assert.Equal(offered, Store.TryAddDirectSellingItemToTable(item, ignorePerk: ignorePerk));
        Assert.Equal(offered, !item.IsDestroyed());
    }

    [Fact]
    public void A_full_front_counter_turns_offers_away()
    {
        // The counter has room for 36 of these pieces, so the next is refused and destroyed. An
        // identifier that matches no item is refused too.
        for (int placed = 0; placed < 36; placed++)
            Assert.True(Store.TryAddDirectSellingItemToTable(Goods()));
        var extra = Goods();

        Assert.False(Store.TryAddDirectSellingItemToTable(extra));
        Assert.False(Store.TryAddDirectSellingItemToTable("never_made"));
        Assert.True(extra.IsDestroyed());
    }

    [Fact]
    public void A_client_keeps_the_goods_that_find_no_room_on_the_counter()
    {
        Seat(ClientIntent.SELL);
        // Filling 35 of the 36 places leaves room for just one of the three pieces below.
        for (int placed = 0; placed < 35; placed++)
            Store.AddDirectSellingItemToTable(Goods());
        var (laid, noRoom, noRoomInTheMiddle) = (Goods(), Goods(), Goods());

        Store.AddDirectSellingItemToTable(laid);
        Store.AddDirectSellingItemToTable(noRoom);
        Store.AddDirectSellingItemToTableMiddle(noRoomInTheMiddle);
        Store.AddDirectSellingItemToTable("never_made");
        Game.Step(2);

        // These calls return nothing to check, so a lack of room or an unknown identifier must
        // pass without a complaint in the log.
        Assert.Empty(Game.TakeComplaints());
        Assert.Same(Entry.frontInvinvElement, laid.parentInventory);
        Assert.Null(noRoom.parentInventory);
        Assert.Null(noRoomInTheMiddle.parentInventory);
        Assert.Equal(36, Entry.frontInvinvElement.childItems.Count);
    }

    [Fact]
    public void A_wholesale_lot_is_everything_not_owned_less_the_discount()
    {
        var client = Seat(ClientIntent.WHOLESALE);
        Store.AddDirectSellingItemToTable(Goods(900));
        Store.AddDirectToWeightedTable(Goods(99));
        Put(Goods(5000), Scale);
        // Before the client offers wholesale there is no price, which -1 stands for.
        Assert.Equal(-1, Store.GetWholesalePrice());

        (client.isOfferWholesale, client.wholesaleDiscount) = (true, -15);
        // The player's own 5000 is left out. The rest comes to 999, which less 15 percent is
        // 849.15, so the expected 850 is not rounded down.
        Assert.Equal(850, Store.GetWholesalePrice());
    }

    [Fact]
    public void A_barter_hands_over_the_clients_goods()
    {
        var client = Seat(ClientIntent.BARTER);
        var offer = Goods();
        Store.AddDirectSellingItemToTable(offer);

        Store.AcceptBarter();

        // Accepting moves the offer from the front counter to the back one, makes it the player's
        // and completes the client's business.
        Assert.Equal([offer], Scale.childItems);
        Assert.True(GeneralHelper.IsItemOwned(offer) && client.isBusinessComplete);
    }

    [Fact]
    public void The_stock_is_summed_up_by_type_and_a_tie_goes_to_the_first()
    {
        // With nothing in stock the two methods differ: one answers with an empty string, the
        // other with null.
        Assert.Equal(("", null), (Store.CheckMostStockTypeMainInv(), Store.CheckMostStockType()));
        string[] types = ["DOCUMENT", "DOCUMENT", "DOCUMENT", "WATER_RATION", "FOOD", "FOOD", "WATER_RATION"];
        var stock = types.Select(type => (GameItem)Put(Goods(type == "FOOD" ? 30 : 10, type))).ToList();

        // Documents lead by three pieces to two, but the first method passes them over. Water and
        // food then tie at two, and water was stocked first.
        Assert.Equal(("WATER_RATION", "DOCUMENT"), (Store.CheckMostStockTypeMainInv(), Store.CheckMostStockType()));
        // Values are summed by type, two foods at 30 giving 60 and two rations at 10 giving 20
        // under WATER. The documents are left out.
        Assert.Equal([("FOOD", 60), ("WATER", 20)], Store.GetTypesByValue(stock, ["FOOD"]));
    }

    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 4)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 1)]
    public void Vandalism_cancels_what_a_larger_display_case_draws(bool referral, bool vandalized, int visitors)
    {
        Unlock("SHOWCASE_I");
        Unlock("SHOWCASE_II");
        Offer("BUY_REFERAL", referral);
        Store.isVandalized = vandalized;

        // The referral adds one visitor to the three that the display case draws. Vandalism brings
        // the count to one, with or without the referral.
        Assert.Equal(visitors, Store.GetShowcaseTypeVisitorCount());
    }
}
