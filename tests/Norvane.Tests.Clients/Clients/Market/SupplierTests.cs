/*
 * Checks what suppliers, couriers and sellers bring to the counter, at what discount, and what is
 * left once a deal is done. A test either plays a visit through with Game.Meet, the tablet and
 * AwaitEnd, or calls LayOut, which runs only the actions of the client's lines. Both routes lead
 * to the same reading: OnOffer for goods still for sale, and the owned items of the store for
 * goods bought or given. Day, dice, permits and reputation are arranged before the client is
 * created, because a client can fix its terms at that moment.
 */
using static Norvane.Clients.StoreClientListDict;

namespace Norvane.Tests.Clients;

public sealed class SupplierTests : VisitTest
{
    /// <summary>
    /// The order is set after the courier has been created, so this covers an order changed while
    /// he is already on his way. The books may differ from the cash paid by 12, one unit for each
    /// of the twelve lumps: if 400 left the till, anything from 388 to 412 passes.
    /// </summary>
    [Fact]
    public void A_courier_brings_the_latest_order_and_the_supplier_remembers_what_was_paid()
    {
        var mine = StorePhoneClient.GetMiningPhoneClient();
        var courier = StoreClientListSupplier.CreateCourrierMining();
        (mine.stockType, Store.playerCash) = (1, 1000);

        Game.Meet(courier);
        Assert.Equal(Enumerable.Repeat("common_ore", 12), OnOffer);
        Game.OpenTablet();
        // This button buys the whole lot in one deal. AwaitEnd must follow, since the cash, the
        // books and the counters are only compared once the visit is over.
        Game.Click(Game.Tablet.secondaryButton!);
        AwaitEnd();

        // The books round each item by itself.
        Assert.InRange(mine.amountSpent, 1000 - Game.Cash - 12, 1000 - Game.Cash + 12);
        Assert.Equal(12, Entry.GetCountersItems().Count(item => item.identifier == "common_ore"));
    }

    // "Water. Basewater, and that's what it says on it." was taken for a buyer's wish until the tablet said Selling.
    [Theory]
    [InlineData("dialog_water_honest_base_1")]
    [InlineData("dialog_water_honest_ghost_1")]
    public void The_honest_water_seller_opens_by_saying_the_water_is_for_sale(string line) =>
        Assert.StartsWith("Water for sale", LocHelper.GetLocalizedDialogue(line));

    /// <summary>
    /// Two separate factories make the first visit and the later one, so a change to the name or
    /// face in one must be matched in the other.
    /// </summary>
    [Fact]
    public void The_supply_runner_who_comes_on_the_seventh_day_comes_back_under_the_same_name()
    {
        var (first, later) = (StoreClientList.CreateSupplierIntro(), StoreClientList.CreateSupplier());

        Assert.Equal((first.displayName, first.GetSprite()), (later.displayName, later.GetSprite()));
    }

    [Fact]
    public void The_second_days_junker_sells_his_pile_a_third_off_and_goes_once_it_is_bought()
    {
        Store.playerCash = 1000;

        Game.Meet(CreateStoreClient("junker2"));
        // The comparison is by order as well as by count, so the pile has to be laid out in just
        // this sequence.
        Assert.Equal(["scrap_metal", "scrap_metal", "scrap_metal", "common_electronic", "wire", "wire"], OnOffer);
        Game.OpenTablet();
        Game.AssertSees("-33%");
        Game.Click(Game.Tablet.secondaryButton!);
        AwaitEnd();

        // His own reply to the deal, and then a farewell.
        var said = Store.dialogHistory.ToArray();
        // Lines in the history start with the speaker's name, as the farewell below shows, so the
        // reply is matched by its end. Counting from the back, ^2 is the reply and ^1 the
        // farewell.
        Assert.EndsWith(LocHelper.GetLocalizedDialogue("dialog_junker_sell_accept"), said[^2]);
        Assert.StartsWith("Junker: ", said[^1]);
        // Six owned pieces are the whole pile of three scrap, one electronic and two wires.
        Assert.Equal(6, Entry.GetCountersItems().Count(GeneralHelper.IsItemOwned));
        Assert.False(Store.IsClientPresent());
    }

    // "Quick learner." praised a lesson not yet done, and sent a single piece, already in stock, to the MOVE button.
    [Fact]
    public void The_second_days_junker_says_nothing_of_a_lot_when_one_piece_is_bought()
    {
        Store.playerCash = 1000;
        Game.Meet(CreateStoreClient("junker2"));
        var wire = StoreClientInstance.GoodsOnOffer().First(item => item.identifier == "wire");

        Game.Buy(wire);
        // Waiting for the remark about STOCK comes first, because the check for missing praise
        // would pass on its own if the junker had not spoken yet.
        Game.WaitUntil(() => Store.dialogHistory.LastOrDefault()?.Contains("reads STOCK") == true, timeout: 20);

        Assert.Equal(Entry.invElement, wire.parentInventory);
        Assert.DoesNotContain("Quick learner", Store.dialogHistory.Last());
    }

    /// <summary>
    /// The gift is counted by ownership and the order by OnOffer, so the eight lumps from the first
    /// visit do not swell the six of the second. A stock type of 0 gives six lumps here, where 1
    /// gives twelve in the courier test above.
    /// </summary>
    [Fact]
    public void The_mine_gives_eight_lumps_and_then_sells_a_small_order_of_six_only_as_a_lot()
    {
        LayOut(StoreClientListSupplier.CreateCourrierMiningFree());
        Assert.Equal(
            8,
            Entry.GetAllItems().Count(item => item.identifier == "common_ore" && GeneralHelper.IsItemOwned(item))
        );

        StorePhoneClient.GetMiningPhoneClient().stockType = 0;
        var courier = StoreClientListSupplier.CreateCourrierMining();
        LayOut(courier);
        Assert.Equal(Enumerable.Repeat("common_ore", 6), OnOffer);
        // The lot is offered at 20 percent off while regular sale is disabled, and both flags are
        // needed for a lot that cannot be split.
        Assert.Equal(
            (-20, true, true),
            (courier.wholesaleDiscount, courier.isOfferWholesale, courier.isRegularSellDisable)
        );
    }

    /// <summary>
    /// The discount is settled when the courier is created. The one made before the unlock stays at
    /// -20, and only the next one gets -35, so goods worth 100 cost 80 and then 65.
    /// </summary>
    [Fact]
    public void Shares_cheapen_orders_placed_from_then_on()
    {
        var before = StoreClientListSupplier.CreateCourrierBeer();
        Unlock(NetworkUpgrade.BREWER_SHAREHOLDER);

        Assert.Equal(
            (-20, -35),
            (before.wholesaleDiscount, StoreClientListSupplier.CreateCourrierBeer().wholesaleDiscount)
        );
    }

    [Theory]
    [InlineData("courrierPharmaFree", "pink_injector", 6)]
    [InlineData("retired_junker_intro", "welder", 1)]
    public void A_gift_that_finds_the_counter_full_goes_into_the_store(string identifier, string gift, int count)
    {
        // Batches are added until the call returns something other than 0, the sign that the
        // counter took no full batch more. Without this the gift could land on the counter and the
        // main stock would hold none.
        while (GraphUtils.TryAcceptAll(Game.FrontCounter, Goods()) == 0) { }

        LayOut(CreateStoreClient(identifier));

        Assert.Equal(
            count,
            Game.MainStock.childItems.Count(item => item.identifier == gift && GeneralHelper.IsItemOwned(item))
        );
    }

    /// <summary>
    /// The route is put in use and the phone set to Regular first, so that both final checks show a
    /// change made by the report actions and not a starting state.
    /// </summary>
    [Fact]
    public void Reporting_Tamsin_or_the_smuggler_ends_the_supply()
    {
        var route = Offer(StoreService.HYPERTECH_SMUGGLER_SERVICE, isUsing: true);
        StorePhoneClient.GetChemPhoneClient().phoneState = StorePhoneClient.PhoneState.Regular;

        StoreClientListSupplier.CreateCourrierChemFree().onReportAction!();
        StoreClientListSupplier.CreateHypertechSmuggler().onReportAction!();

        Assert.Equal(StorePhoneClient.PhoneState.NotResponding, StorePhoneClient.GetChemPhoneClient().phoneState);
        Assert.False(route.IsActive());
    }

    /// <summary>
    /// With a name of -200, rolls 9 and 10 lie on either side of a limit: 9 brings 16 goods and 10
    /// just one. At 100 even a roll of 74 still brings 16, and 29 brings 17. The counter is
    /// expanded so that lack of room cannot lower the count.
    /// </summary>
    [Theory]
    [InlineData(-200, 9, 16)]
    [InlineData(-200, 10, 1)]
    [InlineData(100, 74, 16)]
    [InlineData(100, 29, 17)]
    public void A_scavengers_haul_follows_the_stores_name(int reputation, int roll, int goods)
    {
        StoreReputation.GetStoreReputation(StoreClient.FACTION_LOWER)!.SetReputation(reputation);
        Entry.ExpandFrontCounterGrid();
        LoadDice(roll);

        LayOut(StoreClientListSupplier.CreateScavFoodSeller());

        Assert.Equal(goods, OnOffer.Count);
    }

    /// <summary>
    /// The stock is random, hence thirty visits. Only goods in the one-per-visit list must be
    /// distinct; other goods may repeat among the five.
    /// </summary>
    [Fact]
    public void The_smuggler_never_has_two_of_a_rarity()
    {
        Entry.ExpandFrontCounterGrid();
        for (var visit = 0; visit < 30; visit++)
        {
            LayOut(StoreClientListSupplier.CreateHypertechSmuggler());

            Assert.Equal(5, OnOffer.Count);
            Assert.Distinct(OnOffer.Where(StoreClientListSupplier.HYPERTECH_SMUGGLER_ONE_PER_VISIT.Contains));
        }
    }

    [Theory]
    [InlineData(false, "water_ration")]
    [InlineData(true, "bottled_water large_bottled_water")]
    public void The_honest_seller_keeps_bottled_basewater_for_water_traders(bool isTrader, string kinds)
    {
        if (isTrader)
            Unlock(NetworkUpgrade.WATER_TRADER);
        LoadDice(0);

        LayOut(StoreClientListWater.CreateHonestWaterSeller());

        // Repeats are dropped and the rest sorted, so the kinds in the test data must be written
        // in alphabetical order.
        Assert.Equal(kinds.Split(' '), OnOffer.Distinct().Order());
    }

    /// <summary>
    /// Day 19 against 20 tests the limit in time, and the permits test the other way in. The roll
    /// is the same in each case, so it cannot explain a difference between rows.
    /// </summary>
    [Theory]
    [InlineData(19, 0, "printer_chip_rds", false)]
    [InlineData(20, 0, "printer_chip_rds", true)]
    [InlineData(19, 1, "printer_module_cnc", true)]
    [InlineData(19, 1, "printer_chip_gun_part", false)]
    [InlineData(19, 2, "printer_chip_combat_knife", true)]
    public void The_gunsmith_opens_up_with_time_and_permits(int day, int permits, string good, bool isBrought)
    {
        Day = day;
        // Levels start at 2: permits 0 grants nothing, 1 grants level 2, and 2 grants levels 2 and
        // 3.
        foreach (var level in Enumerable.Range(2, permits))
            PermitHelper.OnPermitGranted(level, TypeHelper.FIREARM);
        Entry.ExpandFrontCounterGrid();
        LoadDice(39);

        LayOut(StoreClientListSpec.CreateRetiredGunsmith());

        Assert.Equal(isBrought, OnOffer.Contains(good));
    }

    /// <summary>
    /// The market entry is registered once and its value changed in place, so both clients must be
    /// created anew in each round to pick up the current percentage. At 80 the buyer speaks of sev2
    /// and the seller stays normal at -15; at -80 the buyer drops to sev1 and the seller speaks of
    /// oversupply at -20.
    /// </summary>
    [Theory]
    [InlineData("food", TypeHelper.FOOD)]
    [InlineData("medical", TypeHelper.MEDICAL)]
    [InlineData("substance", TypeHelper.SUBSTANCE)]
    [InlineData("weapon_armor", TypeHelper.ARMOR)]
    [InlineData("material", TypeHelper.MATERIAL)]
    public void Buyers_and_sellers_speak_to_the_state_of_the_market(string goods, string type)
    {
        var market = new NegociationData { itemType = type };
        StoreEventManager.Current.ActivateEvent(new StoreEvent { identifier = "market", negociationDatas = [market] });
        // Dialogue keys use only the first word, so weapon_armor looks up lines under weapon,
        // while the client identifiers keep the full name.
        var topic = goods.Split('_')[0];
        foreach (
            var (percent, lack, glut, discount) in new[]
            {
                (80, "sev2", "normal", -15),
                (-50, "sev1", "normal", -15),
                (-80, "sev1", "oversupply", -20),
            }
        )
        {
            market.value = percent;

            var (buyer, seller) = (
                CreateStoreClient($"{goods}_shortage_client"),
                CreateStoreClient($"{goods}_surplus_client")
            );

            Assert.Equal(ClientBench.Text($"dialog_shortage_{topic}_{lack}_1"), buyer.mainDialogue.plainText);
            Assert.Equal(
                ClientBench.Text($"dialog_surplus_{topic}_{glut}"),
                Assert.Single(seller.mainDialogue.Lines()).plainText
            );
            Assert.Equal(discount, seller.wholesaleDiscount);
        }
    }
}
