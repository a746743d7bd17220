namespace Norvane.Tests.Clients;

public sealed class OrderAndBarterTests : VisitTest
{
    [Theory]
    [InlineData("I'll pay", 94, 1, false)]
    [InlineData("content with my rank", 200, 0, true)]
    public void The_board_promotes_for_a_fee_or_stops_asking(string answer, int cash, int rank, bool isDeclined)
    {
        Store.playerCash = 200;
        Game.Serve(StoreClientListAppraisal.CreatePromotionOffer());

        Answer(answer);

        Assert.Equal(
            (cash, rank, isDeclined),
            (Game.Cash, AppraisalRankHelper.GetRank(), Store.appraisalPromotionDeclined)
        );
    }

    [Fact]
    public void An_appraisal_is_of_two_to_four_things_of_one_kind()
    {
        Store.appraiserLevel = AppraisalRankHelper.RANK_MASTER;
        var counts = new SortedSet<int>();
        for (var visit = 0; visit < 20; visit++)
        {
            LayOut(StoreClientListAppraisal.CreateAppraisalRandom());
            Assert.Single(OnOffer.Distinct());
            counts.Add(OnOffer.Count);
        }

        Assert.Equal([2, 3, 4], counts);
    }

    [Fact]
    public void The_chemist_swaps_for_two_foods_and_not_for_one()
    {
        var chemist = Game.Meet(StoreClientListBarter.CreateLowerLevelChemistBarter(carryContraband: false));
        var remedies = StoreClientInstance.GoodsOnOffer().ToList();

        Game.LayOut(Game.Stock("processed_cheese"));
        Assert.False(chemist.barterOffer!.IsBarterAcceptable());
        Game.Sell(Game.Stock("processed_cheese"));
        AwaitEnd();

        Assert.NotEmpty(remedies);
        Assert.All(remedies, remedy =>
            Assert.True(GeneralHelper.IsItemOwned(remedy) && remedy.parentInventory is not null)
        );
    }

    [Fact]
    public void A_procurement_order_is_met_by_the_exact_number()
    {
        var order = StoreClientListProcurement.CreateNurseProcurementOffer().procurementData!;

        var met = Enumerable
            .Range(1, 6)
            .Where(_ =>
            {
                Game.Stock("blood_bag", Game.BackCounter);
                return order.getBarterResult!().isAccepted;
            });

        Assert.Equal([5], met);
    }

    [Theory]
    [InlineData(1, 0, true, 60, "")]
    [InlineData(2, 35, true, 120, "JUNK")]
    [InlineData(3, 0, true, 600, "JUNK TOOL HOUSEHOLD_GOOD")]
    [InlineData(3, 45, true, 0, "")]
    [InlineData(3, 50, false, 0, "")]
    public void A_delivered_gun_may_lead_to_further_wishes(
        int tier,
        int roll,
        bool stays,
        int besidesAmmo,
        string refused
    )
    {
        var gun = Game.Stock("handmade_pistol");
        var client = StoreClientListGun.CreateMercGunBuyer(new GunOrderData { tier = tier });
        LoadDice(roll);

        var wishes = StoreClientListGun.CreateDeliveryFollowUp(client, gun);

        Assert.Equal(stays, wishes is not null);
        Assert.Equal(stays ? (int)Math.Round(gun.GetCurrentValue() * 0.33) + besidesAmmo : 0, client.GetBudget());
        Assert.Equal(refused, string.Join(' ', client.clientBlackTagList));
        Assert.Equal(stays, client.IsClientBuyingThisItem(Game.Stock("small_pistol_ammo")));
    }

    [Fact]
    public void A_client_who_has_their_gun_stays_to_buy_rounds_for_it()
    {
        var client = Game.Meet(StoreClientListGun.CreateLLGunBuyer(GunOrderData.CreateBasicOrder()));
        // Over the base chance: it is the three bonuses that make them want more.
        LoadDice(60);
        Game.Sell(Game.Stock("handmade_pistol"));
        Game.HearOut();
        var cash = Game.Cash;

        Game.Sell(Game.Stock("small_pistol_ammo"));

        Assert.True(Game.Cash > cash);
        Assert.Empty(client.clientBuyingTagList);
    }

    [Fact]
    public void A_client_refused_their_gun_takes_it_back_and_asks_once_for_a_blade()
    {
        var order = GunOrderData.CreateServiceOrder(GunOrderData.TIER_BASIC);
        var client = Game.Meet(StoreClientListGun.CreateLLGunBuyer(order));
        Assert.Equal([order.serviceGunId!], OnOffer);
        Game.Tablet.CloseUI();

        Game.HoldFixture("Dismiss button");
        Game.HearOut();
        Assert.Empty(OnOffer);
        Assert.Equal((client, 60), (Store.CurrentClient, client.GetBudget()));
        Assert.True(client.IsClientBuyingThisItem(Game.Stock("kitchen_knife")));

        Game.Dismiss();
        Assert.Null(Store.CurrentClient);
    }

    [Fact]
    public void A_client_refused_in_mid_sentence_never_puts_their_gun_down()
    {
        var client = Game.Serve(
            StoreClientListGun.CreateLLGunBuyer(GunOrderData.CreateServiceOrder(GunOrderData.TIER_BASIC))
        );
        Game.WaitUntil(() => Game.Conversation.IsLineStillDisplaying(client.mainDialogue.LastLine()));

        Store.TryPlayerDismissCurrentClient();
        Game.HearOut();

        Assert.Empty(OnOffer);
    }
}
