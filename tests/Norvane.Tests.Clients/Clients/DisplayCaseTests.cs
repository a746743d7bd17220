using static Norvane.Tests.Clients.ClientBench;

namespace Norvane.Tests.Clients;

public class DisplayCaseTests
{
    [Theory]
    [InlineData("FOOD", 349, 20, "expeditionSupplier")]
    [InlineData("FOOD", 350, 20, "privateChef")]
    [InlineData("FOOD", 350, 13, "expeditionSupplier")]
    [InlineData("HOUSEHOLD_GOOD", 300, 14, "upperMaid")]
    [InlineData("WEAPON", 144, 20, "scavenger")]
    [InlineData("MODULE", 10, 20, "lowerInventor")]
    public void The_most_valuable_goods_draw_a_buyer_to_match(string type, int value, int day, string buyer)
    {
        using var game = Morning(day);
        game.Goods("SUBSTANCE", value: 5, game.Showcase);
        game.Goods(type, value, game.Showcase);

        Assert.Equal([(buyer, type)], ShowcaseHelper.GetDisplayCaseCustomer());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Water_labelled_pure_draws_the_stockpiler_whatever_language_the_label_is_in(bool isLabelledInGerman)
    {
        using var game = Morning(day: 20);
        var bottle = WaterPremadeHelper.GhostWaterAsPureWater("bottled_water");
        if (isLabelledInGerman)
            NameInGerman(ref WaterFeatureHelper.GetWaterFeature(bottle)!.fakeCondition, "Reinwasser");

        Assert.Equal(0, GraphUtils.TryAcceptAll(game.Showcase, bottle));

        Assert.Equal([("waterStockpiler", "WATER")], ShowcaseHelper.GetDisplayCaseCustomer());
    }

    [Fact]
    public void Invitations_take_the_days_places_in_order_and_a_buyer_left_out_grows_likelier()
    {
        using var game = Morning(day: 5);
        game.Store.baseStoreAttractiveness += 200 - game.Store.GetCurrentStoreAttractiveness();
        Array.ForEach(["scav_token", "permit_gun_2", "permit_gun_1"], id => game.Display(id));
        ShowcaseHelper.SetGunBuyerDaysMissed(0, days: 2);

        Assert.Equal(["ll_gun_buyer"], Queued(manager => manager.HandleNormalClient()));

        Assert.Equal("permit_gun_1", StoreClientManager.Current.clientStack[0].attractedItemId);
        Assert.Equal(
            [
                ("ll_gun_buyer", 50, "permit_gun_1"),
                ("merc_gun_buyer", 60, "permit_gun_2"),
                ("scavGeneral", 20, "scav_token"),
            ],
            ShowcaseHelper.GetDisplayCasePrediction()
        );
    }

    [Fact]
    public void A_sign_keeps_its_promise_until_the_store_opens()
    {
        using var game = Morning(day: 5);
        game.Display(ShowcaseHelper.SIGN_FIREARM);

        Assert.Single(Enumerable.Range(0, 20).Select(_ => ShowcaseHelper.GetDisplayCasePrediction()[0]).Distinct());

        StoreClientManager.Current.HandleNormalClient();
        Assert.Empty(ShowcaseHelper.pendingSupplierPicks);
    }

    [Fact]
    public void Each_black_lamp_adds_to_the_chance_of_the_thief_it_is_set_to()
    {
        using var game = Morning(day: 5);
        GameItem[] lamps = [.. Enumerable.Range(0, 4).Select(_ => game.Display(BlackLampHelper.BLACK_LAMP_ID))];
        Array.ForEach(lamps, BlackLampHelper.InitBlackLamp);
        Assert.Equal([("foodThief", 95)], BlackLampHelper.GetActiveInvitations());

        StoreReputation.ModReputationRaw(
            StoreClient.FACTION_CRIME,
            -7 - StoreReputation.GetBMReputation(),
            notify: false
        );
        lamps[3].ActivateSlotItem();

        Assert.Equal([("foodThief", 87), ("pettyThief", 17)], BlackLampHelper.GetActiveInvitations().Order());
        Assert.Equal("black_lamp_on_alt_3", lamps[3].spritePath);
    }

    [Fact]
    public void Contraband_on_display_puts_an_inspector_first_in_line()
    {
        using var game = Morning(day: 5);
        ContrabandHelper.InitContrabandItem(game.Goods("WEAPON", into: game.Showcase), 3);

        Assert.Equal("securityInspector", Queued(manager => manager.GenerateClient())[0]);
    }

    // A player whose case held only a neon sign was brought a seller by it, and was then told the case needed two things.
    [Fact]
    public void Hesper_s_reminder_tells_what_each_thing_in_the_case_brings_as_the_case_works()
    {
        using var game = Morning(day: 7, skipIntro: false);
        game.Store.isDisplayCaseIntroduced = true;
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.Showcase, DirectoryMaster.Item("sign_food", isOwned: true)));
        Assert.NotEmpty(ShowcaseHelper.GetDisplayCasePrediction());

        Assert.Empty(Queued(manager => manager.HandleContentUnlockClient()));
        Assert.Equal(["mentor_display_case_reminder"], Queued(manager => manager.HandleContentUnlockClient()));

        var lines = Enumerable.Range(1, 7).Select(line => Text($"dialog_mentor_display_case_reminder_{line}")).ToList();
        Assert.Contains(lines, line => line.Contains("sign") && line.Contains("sellers"));
        Assert.Contains(lines, line =>
            line.Contains("goods", StringComparison.OrdinalIgnoreCase) && line.Contains("buyers")
        );
        Assert.DoesNotContain(lines, line => line.Contains("needs"));
    }

    // She is made up when the shutter queues her, and a sign laid in or taken out of the case after that was not in
    // what she said: with her sign behind the glass she no longer says she carried it down for nothing, nor that one
    // is missing, and without it she does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hesper_s_reminder_speaks_of_the_case_as_it_is_when_she_talks(bool signWhenQueued)
    {
        using var game = Morning(day: 7, skipIntro: false);
        var sign = game.Stock("sign_food", signWhenQueued ? game.Showcase : null);
        var hesper = StoreClientListStory.CreateMentorDisplayCaseReminder();

        game.Drag(TestGame.PictureOf(sign), to: Stockroom.At(signWhenQueued ? game.MainStock : game.Showcase, 1, 1));
        Assert.NotEqual(signWhenQueued, ShowcaseHelper.HasShowcaseSpecialItem());
        game.Serve(hesper);
        game.HearOut();

        var said = string.Join("\n", game.Store.dialogHistory);
        var keys = Enumerable.Range(1, 7).Select(line => $"dialog_mentor_display_case_reminder_{line}").ToList();
        var expected = keys.Where((_, index) => signWhenQueued || index is not (0 or 2));
        Assert.Equal(expected, keys.Where(key => said.Contains(Text(key))));
    }
}
