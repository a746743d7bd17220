namespace Norvane.Tests.Clients;

public sealed class SecondVisitTests : VisitTest
{
    [Theory]
    [InlineData(3, 10, false, 28)]
    [InlineData(3, 10, true, 53)]
    [InlineData(80, 10, true, 105)]
    [InlineData(3, 200, true, 400)]
    public void A_claim_is_the_price_or_a_floor_that_rises_with_the_days(
        int day,
        int price,
        bool compensation,
        int refund
    )
    {
        (Day, Store.playerCash) = (day, 500);
        var sale = Game.SoldYesterday("processed_cheese", price);
        Game.Serve(StoreClientListSpec.CreateChemicalFeedbackClient(sale, [sale], ["It moved."], compensation, -7));

        Answer($"{refund} credits");

        Assert.Equal(500 - refund, Game.Cash);
    }

    [Theory]
    [InlineData(-7, -18)]
    [InlineData(-9, -20)]
    public void Other_bad_sales_add_to_the_claim_and_to_the_cost_of_refusing(int loss, int total)
    {
        (Day, Store.playerCash) = (3, 98);
        var sale = Game.SoldYesterday("processed_cheese", 10, feedbackLevel: 5);
        List<SoldItem> related = [sale, Sold(40, level: 4), Sold(40, level: 4), Sold(100, level: 1)];
        var standing = StoreReputation.GetLLReputation();
        Game.Serve(StoreClientListSpec.CreateChemicalFeedbackClient(sale, related, [], false, loss));

        Assert.Contains("98 credits", AwaitQuestion()[1]);
        Answer($"{total} reputation");

        Assert.Equal((98, standing + total), (Game.Cash, StoreReputation.GetLLReputation()));

        static SoldItem Sold(int price, int level) => new() { soldPrice = price, feedbackLevel = level };
    }

    [Theory]
    [InlineData(27, 1)]
    [InlineData(28, 2)]
    public void The_refund_is_on_offer_as_the_claim_appears_if_the_till_covers_it(int cash, int answers)
    {
        (Day, Store.playerCash) = (3, cash);
        var client = StoreClientListSpec.CreateChemicalFeedbackClient(
            Game.SoldYesterday("processed_cheese", 10),
            [],
            [],
            false,
            -7
        );
        var claim = client.mainDialogue.LastLine();
        Game.Serve(client);

        Game.WaitUntil(() => Game.Conversation.GetCurrentDialog() == claim);

        Assert.Equal(answers, claim.choices.Count);
    }

    [Theory]
    [InlineData("bottled_water", 20, 70, true)]
    [InlineData("dream_dust", 40, 120, false)]
    public void A_pleased_buyer_wants_the_same_again(string sold, int price, int budget, bool takesWater)
    {
        Day = 100;

        var buyer = StoreClientListSpec.CreateChemicalReturningClient(Game.SoldYesterday(sold, price));

        Assert.Equal(budget, buyer.GetBudget());
        Assert.True(buyer.IsClientBuyingThisItem(Game.Stock(sold)));
        Assert.Equal(
            takesWater,
            buyer.IsClientBuyingThisItem(WaterPremadeHelper.AccurateBaseWater("large_bottled_water"))
        );
        Assert.False(buyer.CanReturnAsBuyer);
    }

    [Fact]
    public void A_pleased_drug_buyer_draws_the_plain_opening_before_the_one_about_the_drug()
    {
        var sale = Game.SoldYesterday("dream_dust", 40);

        Loot.ScriptedDice.Show(0, 5);
        var buyer = StoreClientListSpec.CreateChemicalReturningClient(sale);

        var opening = StoreClientListSpec.chemicalReturnSubstanceKeys[5];
        Assert.Equal(
            LocHelper.GetLocalizedDialogue(opening, sale.GetGameItem()!.GetDisplayName()),
            buyer.mainDialogue.plainText
        );
    }

    [Theory]
    [InlineData("Take it", 52, 0, true)]
    [InlineData("No more", 100, -30, false)]
    public void The_blackmailer_takes_credits_or_the_stores_name(string answer, int cash, int standing, bool returns)
    {
        Store.startingPerks.Add(new StartingPerk { id = StartingPerkList.BLACKMAIL });
        (Day, Store.playerCash) = (8, 100);
        var before = StoreReputation.GetULReputation();
        Game.Serve(StoreClientListSpec.CreateBlackmailer());

        Answer(answer);

        Assert.Equal(
            (cash, standing, returns),
            (Game.Cash, StoreReputation.GetULReputation() - before, StartingPerk.IsBlackmail())
        );
    }

    [Fact]
    public void Having_the_blackmailer_arrested_pays_a_bounty_and_lets_the_secret_out()
    {
        Store.startingPerks.Add(new StartingPerk { id = StartingPerkList.BLACKMAIL });
        (Day, Store.playerCash) = (8, 47);
        var before = StoreReputation.GetULReputation();
        Game.Serve(StoreClientListSpec.CreateBlackmailer());
        AwaitQuestion();
        Assert.False(Game.Conversation.GetCurrentDialog()!.IsChoiceEnabledAt(0));

        Game.HoldFixture("Security button");
        Game.HurryUntil(() => !Store.IsClientPresent() && Game.Cash != 47);

        Assert.Equal(
            (47 + 150, before - 30, false),
            (Game.Cash, StoreReputation.GetULReputation(), StartingPerk.IsBlackmail())
        );
    }

    [Fact]
    public void The_scalper_marks_up_his_own_injector_by_the_days_since_they_met()
    {
        Day = 6;
        LayOut(StoreClientListSpec.CreateScalper());
        Assert.Equal(15, StoreClientListSpec.GetScalperMarkup());

        Day = 13;
        LayOut(StoreClientListSpec.CreateScalper());
        var (his, mine) = (Assert.Single(StoreClientInstance.GoodsOnOffer()), Put(Goods(), Game.BackCounter));
        GraphUtils.TryAcceptAll(Game.BackCounter, his);

        Assert.Equal(22, StoreClientListSpec.GetScalperMarkup());
        Assert.True(his.IsAlreadyContainFeatureWithId("scalperMarkup"));
        Assert.False(mine.IsAlreadyContainFeatureWithId("scalperMarkup"));
    }
}
