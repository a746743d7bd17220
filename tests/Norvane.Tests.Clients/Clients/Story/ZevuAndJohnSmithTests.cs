/*
 * Checks how two wanted clients come back: one whose plea has stopped a report returns without
 * that plea, and one who was let go returns every seven days until he is reported.
 */
namespace Norvane.Tests.Clients;

public sealed class ZevuAndJohnSmithTests : StoryTest
{
    [Fact]
    public void Zevu_begs_off_the_first_report_of_the_run_and_no_other()
    {
        StoreStation.Instance.dayCounter = 40;
        Meet(StoreClientListWanted.CreateWanted7());
        Assert.Equal(15, OnOffer().Length);

        Game.HoldFixture("Security button");
        Listen();
        Game.Dismiss();
        SeeOut();
        Assert.False(StoreClientData.IsCaptured("wanted7"));

        var again = MeetOn(41, "wanted7");
        // With nothing to intercept it, a report on this visit would not be begged off.
        Assert.Null(again.tryInterceptReport);
        Assert.Equal(
            LocHelper.GetLocalizedDialogue("dialog_wanted7_return_2"),
            again.mainDialogue.NextDialogue().plainText
        );
    }

    [Fact]
    public void John_Smith_comes_weekly_until_reported_and_then_returns_two_days_later()
    {
        StoreStation.Instance.dayCounter = 30;
        Meet(StoreClientListWanted.CreateWanted8());
        Game.Dismiss();
        SeeOut();

        MeetOn(37, "wanted8_weekly");
        Game.Dismiss();
        SeeOut();
        MeetOn(44, "wanted8_weekly");
        Game.HoldFixture("Security button");
        SeeOut();

        Assert.Null(ArrivalOn(51, "wanted8_weekly"));
        // Day 51 has already been opened, so the story is wound back to the report on day 44; two
        // days later is 46.
        Story.isJohnSmithReturnQueued = false;
        Story.johnSmithReportedDay = 44;
        Assert.NotNull(ArrivalOn(46, "wanted8_return"));
    }
}
