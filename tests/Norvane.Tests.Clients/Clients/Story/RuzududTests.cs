/*
 * Runs Ruzudud's visits and checks what each leaves behind in cash, goods and story state. The
 * loan tests follow money out and back, and the others cover his arrest, the returned waste and
 * the relics he sells. Cash is set or noted before he acts, so each check compares exact amounts.
 */
namespace Norvane.Tests.Clients;

public sealed class RuzududTests : StoryTest
{
    [Theory]
    [InlineData(25)]
    [InlineData(51)]
    public void A_loan_comes_back_fourfold_once(int lent)
    {
        Store.playerCash = 103;
        MeetOn(43, "ruzududLoan");
        Answer("dialog_ruzudud_loan_choice_offer", lent);
        Assert.Equal((103 - lent, 1, 1), (Game.Cash, Owned("scav_token"), Owned("handnote")));

        MeetOn(69, "ruzududLoanPayback");
        SeeOut();

        // Lending 25 leaves 78, and the return of 4 x 25 = 100 makes 178, which is 103 + 3 x 25.
        Assert.Equal(103 + 3 * lent, Game.Cash);
        Assert.Null(ArrivalOn(71, "ruzududLoanPayback"));
    }

    [Theory]
    [InlineData(-200, -200, 0)]
    [InlineData(400, 30, 30)]
    public void Nobody_can_lend_what_they_have_not_got(int cashWhenAsked, int cashWhenPaying, int lent)
    {
        Store.playerCash = cashWhenAsked;
        Meet(StoreClientUniqueList.CreateRuzududLoan());
        // Cash changes between the question and the answer, so the loan must be limited by what is
        // there when paying: an offer made at 400 shrinks to 30. Negative cash lends 0, not a
        // negative sum.
        Store.playerCash = cashWhenPaying;

        Game.Conversation.SelectChoice(1);
        SeeOut();

        Assert.Equal((cashWhenPaying - lent, lent), (Game.Cash, Store.loanOfferedToRuzudud));
    }

    [Fact]
    public void Turning_him_in_pays_and_does_not_keep_him_away()
    {
        MeetOn(22, "ruzudud3");
        var cash = Game.Cash;

        Game.HoldFixture("Security button");
        SeeOut();

        Assert.Equal(cash + 100, Game.Cash);
        Assert.NotNull(ArrivalOn(27, "ruzudud_luck_intro"));
    }

    [Fact]
    public void Dumped_waste_is_carried_back()
    {
        Story.nuclearWasteDumped = 3;

        MeetOn(5, "ruzudud_nuclear_waste");
        SeeOut();

        // The dumped count returns to zero once the three barrels are back in the store, so the
        // same waste is not left on record.
        Assert.Equal((3, 0), (Owned("nuclear_waste"), Story.nuclearWasteDumped));
    }

    [Fact]
    public void His_relics_keep_their_name_overnight()
    {
        var ruzudud = MeetOn(6, "ruzudud1");
        Assert.Equal((4, -15), (OnOffer().Length, ruzudud.wholesaleDiscount));
        Game.Buy(OnOffer());
        SeeOut();

        Game.SaveAndReload();

        // The name is checked after the reload, so it has to be saved with each of the four items.
        Assert.Equal(4, Game.Entry.GetAllItems().Count(item => item.name == "Ancient Alien Relic"));
    }
}
