/*
 * Follows the butcher, the wanted client "wanted2", from his first visit through a report or a
 * release to the hunt that Rorero offers afterwards. Visits are played with the StoryTest helpers,
 * which bring a client in, hear him out and tell who would arrive on a given day. What passes
 * between visits is held in Story and Store, so a test can also start midway by setting those
 * fields.
 */
namespace Norvane.Tests.Clients;

public sealed class ButcherTests : StoryTest
{
    [Fact]
    public void He_warns_once_and_a_report_after_the_warning_pleases_the_lower_levels()
    {
        MeetWanted(20, StoreClientListWanted.CreateWanted2);
        var lowerLevels = StoreReputation.GetLLReputation();

        Game.HoldFixture("Security button");
        Listen();
        // The first report is intercepted by his warning and leaves him at the counter; the second
        // one goes through.
        Assert.NotNull(Store.CurrentClient);
        Game.HoldFixture("Security button");
        SeeOut();

        Assert.Equal(lowerLevels + 6, StoreReputation.GetLLReputation());
        Assert.Equal(20, Story.butcherArrestedDay);
        // A butcher made after the arrest no longer intercepts a report.
        Assert.Null(StoreClientListWanted.CreateWanted2().tryInterceptReport);
    }

    [Fact]
    public void Left_free_he_comes_back_every_week_with_more_meat()
    {
        MeetWanted(20, StoreClientListWanted.CreateWanted2);
        Game.Dismiss();
        SeeOut();

        // A week is counted from the latest visit: 20 leads to 27 and not 26, and being sent away
        // on 27 leads to 34.
        Assert.Null(ArrivalOn(26, "wanted2_return"));
        MeetOn(27, "wanted2_return");
        Assert.Contains(OnOffer(), meat => meat.identifier == "small_raw_meat");
        Game.Dismiss();
        SeeOut();
        Assert.NotNull(ArrivalOn(34, "wanted2_return"));
    }

    /// <summary>
    /// The rows fit 2.5 for each day with halves rounded up: 12.5 gives 13, 97.5 gives 98, and day
    /// 40 reaches 100.
    /// </summary>
    [Theory]
    [InlineData(5, 13)]
    [InlineData(39, 98)]
    [InlineData(40, 100)]
    public void His_stock_grows_with_the_days(int day, int chance) =>
        Assert.Equal(chance, StoreClientListWanted.GetButcherReturnChance(day));

    [Fact]
    public void A_sure_chance_fills_every_count_and_none_leaves_the_least() =>
        Assert.Equal(
            (3, 1, 2),
            (
                StoreClientListWanted.RollButcherCount(0, 3, 100),
                StoreClientListWanted.RollButcherCount(1, 3, 0),
                StoreClientListWanted.RollButcherCount(2, 2, 100)
            )
        );

    [Fact]
    public void Rorero_offers_the_hunt_after_the_cleaver_and_leaves_by_himself()
    {
        Story.butcherArrestedDay = 10;
        Store.wantedStatus["wanted2"] = 1;
        Story.isButcherCleaverLeft = true;
        Story.butcherCleaverDay = 20;

        var rorero = MeetOn(21, "roreroButcherOffer");
        Assert.False(rorero.dismissable);
        SeeOut();

        Assert.True(Story.isRoreroButcherOfferDone);
        Assert.Null(ArrivalOn(22, "roreroButcherOffer"));
    }

    /// <summary>
    /// Takes a factory and not a client, so that he is created only after the day is set.
    /// </summary>
    private void MeetWanted(int day, Func<StoreClient> wanted)
    {
        StoreStation.Instance.dayCounter = day;
        Meet(wanted());
    }
}
