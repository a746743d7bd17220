/*
 * Follows officer Lun through visits on days 12, 16, 20 and 24, where Story.lunAddictionLevel
 * decides whether the later ones take place. The first three tests build that level through
 * SellOn, which plays a whole visit with or without a sale. The last two set it to 1 directly so
 * that they can start at a later visit.
 */
namespace Norvane.Tests.Clients;

public sealed class OfficerLunTests : StoryTest
{
    private const string Painkiller = "pure_white_injector";

    [Fact]
    public void Sold_nothing_to_numb_the_pain_he_never_comes_back_after_his_return_to_duty()
    {
        SellOn(12, "officerLunShot");
        SellOn(16, "officerLunBackOnDuty");

        Assert.Equal(0, Story.lunAddictionLevel);
        Assert.Null(ArrivalOn(20, "officerLunSurplus"));
        Assert.Null(ArrivalOn(24, "officerLunInspection"));
    }

    [Fact]
    public void One_painkiller_brings_him_back_with_the_surplus_and_then_to_search_the_store()
    {
        SellOn(12, "officerLunShot", Painkiller);
        SellOn(16, "officerLunBackOnDuty");

        MeetOn(20, "officerLunSurplus");
        Game.Dismiss();
        SeeOut();

        Assert.NotNull(ArrivalOn(24, "officerLunInspection"));
    }

    [Fact]
    public void The_cure_outweighs_everything_he_was_sold_before()
    {
        SellOn(12, "officerLunShot", Painkiller, Painkiller, Painkiller);
        SellOn(16, "officerLunBackOnDuty", "black_injector");

        // The level may drop below zero instead of stopping there, and a negative level keeps the
        // surplus visit away just as zero does.
        Assert.Equal(-7, Story.lunAddictionLevel);
        Assert.Null(ArrivalOn(20, "officerLunSurplus"));
    }

    [Fact]
    public void Reported_with_the_surplus_he_is_taken_away_and_the_search_never_happens()
    {
        Story.lunAddictionLevel = 1;
        MeetOn(20, "officerLunSurplus");
        Game.HoldFixture("Security button");
        SeeOut();

        Assert.True(Story.officerLunArrested);
        // The level was set to 1 at the start, so it is the arrest that has to keep him from the
        // search.
        Assert.Null(ArrivalOn(24, "officerLunInspection"));
    }

    [Fact]
    public void The_search_takes_what_is_on_show_and_misses_the_hidden_stock()
    {
        Story.lunAddictionLevel = 1;
        Game.Stock(Painkiller);
        Game.Stock(Painkiller, Game.Entry.hiddenElement);

        MeetOn(24, "officerLunInspection");
        SeeOut();

        // Two painkillers were stocked, one on show and one hidden. Exactly one may remain, and
        // the next check proves that it is the hidden one.
        Assert.Single(Game.Entry.GetAllItems(), item => item.identifier == Painkiller);
        Assert.Contains(Game.Entry.hiddenElement.childItems, item => item.identifier == Painkiller);
    }

    private void SellOn(int day, string visit, params string[] goods)
    {
        MeetOn(day, visit);
        // An empty list of goods skips the sale, and the visit then ends by dismissal alone.
        if (goods.Length > 0)
            Game.Sell([.. goods.Select(good => Game.Stock(good))]);
        Game.Dismiss();
        SeeOut();
    }
}
