/*
 * Checks the rules a store client goes by: how much it can spend, what it agrees to buy, which
 * false labels it sees through and how its talk goes on after a deal. Each test opens a game with
 * Morning and then shapes a client through chained calls such as As, ToBuy and With. Rules on
 * goods and labels are mostly asked of the client directly, while tests of a visit put it at the
 * counter with Serve. Reputation and perks are reached through the static StoreReputation, so they
 * are touched only once the game is open.
 */
using static Norvane.Tests.Clients.ClientBench;

namespace Norvane.Tests.Clients;

public class StoreClientTests
{
    /// <summary>
    /// The rows stand on the edges of the bands: 299 adds nothing, and 200 becomes 350 at 899 but
    /// 400 at 900. The small purses pin whole results, 5 giving 6 at 300.
    /// </summary>
    [Theory]
    [InlineData(299, 200, 200)]
    [InlineData(300, 5, 6)]
    [InlineData(450, 10, 12)]
    [InlineData(899, 200, 350)]
    [InlineData(900, 200, 400)]
    public void An_attractive_store_draws_fuller_purses(int attractiveness, int budget, int expected)
    {
        using var game = Morning(day: 2);
        // Adds only the difference to the base, so that the current figure lands on the row's
        // number whatever else counts towards it.
        game.Store.baseStoreAttractiveness += attractiveness - game.Store.GetCurrentStoreAttractiveness();

        Assert.Equal(expected, Someone().WithBudget(budget).GetBudget());
        // A budget given through SetClientBudget comes back unchanged, even at 900, where
        // WithBudget's is doubled.
        Assert.Equal(budget, Someone().With(client => client.SetClientBudget(budget)).GetBudget());
    }

    // The stamp seller alone was a "Scav" among a day of scavengers.
    [Fact]
    public void A_scavenger_who_sells_stamps_is_named_as_every_other_scavenger()
    {
        using var game = Morning(day: 2);

        Assert.Equal(
            LocHelper.GetLocalizedClientName("name_scavenger"),
            StoreClientList.CreateStampSeller().displayName
        );
    }

    [Fact]
    public void Budget_boosts_add_up_without_compounding()
    {
        using var game = Morning(day: 2);
        StoreReputation.GetPerkByID("UL_TOP_REVIEW")!.isUnlocked = true;
        StoreReputation.GetPerkByID("SEC_RELIABLE_VENDOR")!.isUnlocked = true;
        game.Store.baseStoreAttractiveness += 800 - game.Store.GetCurrentStoreAttractiveness();

        // Each boost is a share of the first 200: the two perks bring 50 and 100, and
        // attractiveness 150, as it does at 899. Shares of 25, 50 and 75 per cent multiplied
        // together would give 656 instead of 500.
        Assert.Equal(200 + 50 + 100 + 150, Someone().WithBudget(200).GetBudget());
    }

    [Fact]
    public void A_refusal_outranks_any_want()
    {
        using var game = Morning(day: 2);
        // One wish is enough to buy the cheese, be it by tag, identifier or taste. The last three
        // rows pair a wish that would do alone with one refusal, so a false there can come only
        // from the refusal.
        var cheese = game.Goods("FOOD");
        (string why, Action<StoreClient> setUp, bool buys)[] cases =
        [
            ("wants nothing", _ => { }, false),
            ("by tag", client => client.ToBuy("FOOD"), true),
            ("by identifier", client => client.clientBuyingIdList.Add(cheese.identifier), true),
            ("by taste", client => client.willAcceptItem = _ => true, true),
            ("listed identifier", client => client.ToBuy("ALL_TYPE").clientBlackIdList.Add(cheese.identifier), false),
            ("listed type", client => client.ToBuy("ALL_TYPE").clientBlackTagList.Add("FOOD"), false),
            ("has one", client => client.ToBuy("FOOD").With(c => c.SetVariety()).TrackItemVariety(cheese), false),
        ];

        // Each row gets a client of its own, and its name is compared along with the result so
        // that a failure tells which case broke.
        Assert.All(cases, row =>
            Assert.Equal((row.why, row.buys), (row.why, Someone().With(row.setUp).IsClientBuyingThisItem(cheese)))
        );
    }

    [Fact]
    public void Only_the_rich_buy_their_water_as_a_luxury()
    {
        using var game = Morning(day: 2);
        var decanter = game.Goods("WATER");
        decanter.EnableTag("LUXURY_ITEM");

        // Both clients ask for WATER and see the same decanter, so only the faction can make the
        // answers differ: the luxury tag overrides the scavenger's wish.
        Assert.False(Someone().As(StoreClientFactionSetup.InitScav).ToBuy("WATER").IsClientBuyingThisItem(decanter));
        Assert.True(Someone().As(StoreClientFactionSetup.InitTourist).ToBuy("WATER").IsClientBuyingThisItem(decanter));
    }

    [Fact]
    public void A_bag_is_bought_only_with_everything_in_it()
    {
        using var game = Morning(day: 2);
        var bag = game.Stock(SampleGoods.Bag);
        bag.EnableTag(ContainerHelper.CONTAINER_TAG);
        // The bag is wanted by identifier and its contents by tag, so the bag itself stays
        // acceptable throughout and only what lies inside can change the answer.
        var buyer = Someone().ToBuy("FOOD").With(client => client.clientBuyingIdList.Add(bag.identifier));

        game.Goods("FOOD", into: SampleGoods.Inside(bag));
        Assert.True(buyer.IsClientBuyingThisItem(bag));

        // The food is still in the bag: one unwanted thing beside it is enough to have the whole
        // bag refused.
        game.Stock(SampleGoods.Token, SampleGoods.Inside(bag));
        Assert.False(buyer.IsClientBuyingThisItem(bag));
    }

    [Theory]
    [InlineData(ClientIntent.BUY, false, true)]
    [InlineData(ClientIntent.BUY, true, false)]
    [InlineData(ClientIntent.SELL, false, false)]
    public void An_officer_who_is_buying_refuses_contraband(ClientIntent intent, bool isCrooked, bool refuses)
    {
        using var game = Morning(day: 2);
        var officer = Someone().As(StoreClientFactionSetup.InitSecurity).ComingFor(intent);
        // Set before Complete, since the refusal is read from the completed client. An override of
        // true lifts the refusal for a buying officer; a selling one has none to lift.
        officer.AcceptingContrabandOverride = isCrooked;

        Assert.Equal(refuses, officer.Complete().noAcceptingContraband);
    }

    [Fact]
    public void A_seller_says_goodbye_in_the_same_breath_as_the_last_deal()
    {
        using var game = Morning(day: 2);
        var seller = game.Serve(Someone().ToSell().Complete());
        var goods = game.Stock(SampleGoods.Cheese, game.FrontCounter, owned: false);
        // The same line is kept for both deals, because its startAction changes nextDialogue in
        // place, according to what is still for sale.
        var accepting = seller.acceptDealDialogue!;

        accepting.startAction!();
        Assert.Equal(Text("dialog_util_after_buy"), accepting.nextDialogue!.plainText);

        // With the last of the goods gone, the next run must lead straight to the farewell and not
        // to the line between two deals.
        goods.Destroy();
        accepting.startAction();
        Assert.Same(seller.allDoneDialogue, accepting.nextDialogue);
    }

    [Fact]
    public void A_buyer_whose_purse_is_empty_leaves_after_the_deal()
    {
        using var game = Morning(day: 2);
        var buyer = game.Serve(GameSession.Visitor().ToBuy("FOOD").WithBudget(0).Complete());
        // Ends his opening talk first, so that the reply to the deal can be played in its place.
        game.Conversation.InterruptDialog();

        Assert.True(buyer.acceptDealDialogue.Play());

        // Nobody dismisses him: the wait ends only if the empty purse sends him off by itself.
        game.HurryUntil(() => !game.Store.IsClientPresent());
    }

    [Fact]
    public void A_scripted_reply_to_a_deal_is_not_cut_short()
    {
        using var game = Morning(day: 2);
        var seller = Someone().ToSell();
        // Two lines are needed here, as startAction may choose what follows a deal: were it to
        // replace nextDialogue, the second line would be lost. The script is in place before
        // Complete works on the client.
        seller.acceptDealDialogue = Script.ClientText("Done.").ThenText("And another thing.");
        game.Serve(seller.Complete());

        seller.acceptDealDialogue.startAction!();

        Assert.Equal("And another thing.", seller.acceptDealDialogue.LastLine().plainText);
    }

    /// <summary>
    /// Only a bad injector shown as genuine can be exposed: an expired one labelled counterfeit
    /// passes with both clients. Of the two false labels, the tourist sees through the expired one
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("counterfeitInjector", "genuineInjector", true, false)]
    [InlineData("expiredInjector", "genuineInjector", true, true)]
    [InlineData("expiredInjector", "counterfeitInjector", false, false)]
    [InlineData("genuineInjector", "genuineInjector", false, false)]
    public void Locals_know_a_bad_injector_better_than_tourists(string real, string shown, bool local, bool tourist)
    {
        using var game = Morning(day: 2);
        var label = InjectorLabel(real, shown);

        Assert.Equal(
            local,
            Someone().As(StoreClientFactionSetup.InitWorker).Complete().CanClientExposeThisFeature(label)
        );
        Assert.Equal(
            tourist,
            Someone().As(StoreClientFactionSetup.InitTourist).Complete().CanClientExposeThisFeature(label)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scavenger_sees_through_a_label_on_the_two_worst_waters_whatever_language_it_names_them_in(
        bool isNamedInGerman
    )
    {
        using var game = Morning(day: 2);
        var scavenger = Someone().As(StoreClientFactionSetup.InitScav).ToBuy("WATER").Complete();
        (string water, GameItem bottle, bool seen)[] cases =
        [
            ("rust", WaterPremadeHelper.RustWaterAsBaseWater("bottled_water"), true),
            ("gutterflow", WaterPremadeHelper.GutterflowAsBaseWater("bottled_water"), true),
            ("ghost", WaterPremadeHelper.GhostWaterAsBaseWater("bottled_water"), false),
        ];

        Assert.All(cases, row =>
        {
            Assert.Equal(0, GraphUtils.TryAcceptAll(game.BackCounter, row.bottle));
            var label = WaterFeatureHelper.GetWaterFeature(row.bottle)!;
            // Renames the true condition after the label is made and before the scavenger is
            // asked, so an answer that leant on the English name would change between the two
            // runs.
            if (isNamedInGerman)
                NameInGerman(ref label.realCondition, "Wasser der Klasse " + row.water);
            Assert.Equal((row.water, row.seen), (row.water, scavenger.CanClientExposeThisFeature(label)));
        });
    }

    [Theory]
    [InlineData(false, -4)]
    [InlineData(true, 0)]
    public void A_fake_found_out_costs_reputation_once_unless_an_aug_found_it(bool isAug, int change)
    {
        using var game = Morning(day: 2);
        game.Allow("item_large_purple_injector_name");
        var label = InjectorLabel("expiredInjector", shown: "genuineInjector");
        var injector = game.Goods("MEDICAL");
        injector.AddItemFeature(label);
        var buyer = game.Serve(Someone().As(StoreClientFactionSetup.InitWorker).ToBuy("MEDICAL").Complete());
        buyer.isAug = isAug;
        // Read after the buyer has been served, so that only the inspections can move it.
        var before = StoreReputation.GetLLReputation();

        buyer.InspectItemDeep(injector);
        // The second look must cost nothing: charged twice, the worker's find would come to -8 and
        // not -4. An aug exposes the label too, but at no cost.
        buyer.InspectItemDeep(injector);

        Assert.True(label.IsExposed());
        Assert.Equal(before + change, StoreReputation.GetLLReputation());
    }

    [Fact]
    public void An_officer_who_walks_up_to_contraband_starts_an_inspection()
    {
        using var game = Morning(day: 2);
        ContrabandHelper.InitContrabandItem(game.Goods("WEAPON", into: game.Showcase), 3);
        var officer = Someone().Saying(Script.ClientText("Morning.")).With(client => client.CompleteSecClient());

        // Called by hand, as the officer is never served. The contraband already lies in the
        // showcase, so arrival replaces his "Morning." with the inspection, which he can be
        // neither dismissed nor reported out of.
        officer.OnArrival!();

        Assert.False(officer.dismissable);
        Assert.False(officer.CanReport());
        Assert.Equal(Text("dialog_sec_arrival_contraband_display"), officer.mainDialogue.plainText);
        Assert.Single(officer.mainDialogue.LastLine().choices);
    }

    /// <summary>
    /// Takes the true condition first, while SetConditions wants the shown one first; swapping them
    /// would turn a fake into its opposite.
    /// </summary>
    private static ItemFeature InjectorLabel(string real, string shown) =>
        new ItemFeature(ItemFeatureList.CATEGORY_GENUINE_INJECTOR).SetConditions(Condition(shown), Condition(real));

    /// <summary>
    /// Single throws on an unknown or doubled identifier, so a misspelt row fails at once.
    /// </summary>
    private static ItemCondition Condition(string identifier) =>
        ItemConditionList.conditionGenuineInjector.Single(condition => condition.identifier == identifier);
}
