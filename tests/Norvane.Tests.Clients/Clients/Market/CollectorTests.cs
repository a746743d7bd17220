using static Norvane.Clients.StoreClientList;

namespace Norvane.Tests.Clients;

public class CollectorTests : VisitTest
{
    [Fact]
    public void The_landlord_forgives_one_missed_rent_and_no_second()
    {
        var rent = Store.GetRentValue();
        var landlord = Game.Serve(CreateLandlordClient());
        AwaitQuestion();
        Game.Dismiss();
        Assert.Same(landlord, Store.CurrentClient);
        Answer("not paying");
        Assert.Equal("", Ending);
        Assert.Equal(rent + Store.rentValue, Store.GetRentValue());

        Store.playerCash = Store.GetRentValue() - 1;
        Game.Serve(CreateLandlordClient());
        Assert.Single(AwaitQuestion());
        Answer("not paying");
        Assert.Equal("rent", Ending);
    }

    [Theory]
    [InlineData("Here's your", "")]
    [InlineData("buy the shop", "buyout")]
    public void The_landlord_takes_the_rent_or_the_whole_price(string answer, string ending)
    {
        var price = Store.playerCash = Store.GetStoreBuyPrice();
        var left = ending == "" ? price - Store.GetRentValue() : 0;

        Game.Serve(CreateLandlordClient());
        Answer(answer);

        Assert.Equal((left, ending), (Game.Cash, Ending));
    }

    [Fact]
    public void A_fountain_raises_the_rent_and_is_not_offered_twice()
    {
        var rent = Store.rentValue;
        Game.Serve(CreateLandlordVendingMachineClient());
        Answer("fountain");
        Assert.True(Store.isVendingFountainUnlocked);
        Assert.Equal(rent + 150, Store.rentValue);

        Game.Serve(CreateLandlordVendingMachineClient());
        Assert.DoesNotContain(AwaitQuestion(), answer => answer.Contains("fountain"));
    }

    [Theory]
    [InlineData(2, "Count it", 0, 1, "")]
    [InlineData(1, "Count it", 0, 0, "buyout_mortgage")]
    [InlineData(2, "can't pay", 1000, 2, "")]
    [InlineData(2, "can't pay", 1, 2, "repo")]
    public void A_mortgage_is_paid_in_money_in_goods_or_with_the_store(
        int weeks,
        string answer,
        int stock,
        int weeksLeft,
        string ending
    )
    {
        Store.playerCash = 4000;
        Game.Serve(CreateLoanShark2());
        Answer("I'll sign");
        Assert.Equal((2000, 930), (Game.Cash, Store.mortgageWeeklyPayment));

        Store.mortgageWeekLeft = weeks;
        Put(Goods(stock));
        Game.Serve(CreateLoanSharkCollect());
        Answer(answer);

        Assert.Equal((weeksLeft, ending), (Store.mortgageWeekLeft, Ending));
    }

    [Fact]
    public void The_trade_board_is_paid_off_in_goods_and_credits_what_is_over()
    {
        var record = Store.storeClientData;
        (record.businessPermitOfficialState, record.businessPermitBribeAmount) = (1, 85);
        var (first, second) = (Put(Goods(value: 50)), Put(Goods(value: 50)));
        Game.Serve(CreateBusinessPermit().With(official => official.acceptRetailMarkup = false));

        AwaitQuestion();
        Game.Sell(first);
        Assert.Equal(35, record.businessPermitBribeAmount);
        AwaitQuestion();
        Game.Sell(second);
        AwaitEnd();

        Assert.Equal((2, -15), (record.businessPermitOfficialState, record.businessPermitBribeAmount));
        Assert.Equal((Game.StartingCash, 0), (Game.Cash, Store.secData.GetTotalCrimeValue()));
    }

    [Theory]
    [InlineData(0, "Not today", 0, false)]
    [InlineData(0, "buy the permit", 0, true)]
    [InlineData(2, "nothing more", 170, false)]
    public void Only_a_refusal_after_the_first_visit_is_a_crime(int visits, string answer, int crime, bool permit)
    {
        Day = 45;
        Store.storeClientData.businessPermitOfficialState = visits;
        Store.playerCash = PlayerStore.GetBusinessPermitPrice();

        Game.Serve(CreateBusinessPermit());
        Answer(answer);

        Assert.Equal(
            (crime, permit, permit),
            (Store.secData.GetTotalCrimeValue(), Store.hasBusinessPermit, Game.Cash == 0)
        );
    }

    [Theory]
    [InlineData(299, 95, 299, "Here's the", 0, "")]
    [InlineData(299, 95, 298, "haven't got", 299, "arrest")]
    [InlineData(300, 95, 5000, null, 300, "arrest")]
    [InlineData(1500, 95, 5000, null, 1500, "execution")]
    [InlineData(1500, 94, 5000, null, 1500, "")]
    public void The_sentence_fits_the_crime_and_the_evidence(
        int crime,
        int evidence,
        int cash,
        string? answer,
        int crimeLeft,
        string ending
    )
    {
        Store.secData.CommitCrime("OPERATING_WITHOUT_LICENSE", crime);
        Game.OpenShutter(keepQueue: false);
        (Store.secData.evidenceLevel, Store.secData.state, Store.playerCash) = (evidence, 1, cash);

        Game.Serve(StoreClientListSecurity.CreateSecurityOfficer());
        if (answer != null)
            Answer(answer);
        AwaitEnd();

        Assert.Equal((crimeLeft, ending), (Store.secData.GetTotalCrimeValue(), Ending));
        Assert.DoesNotContain(StoreClientListSecurity.SECURITY_OFFICER_ID, Store.futurStoreClientIdQueue);
    }
}
