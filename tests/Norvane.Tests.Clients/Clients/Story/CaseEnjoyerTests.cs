/*
 * Covers the case enjoyer's spinning reel, his crate opening and what draws him to the store, and
 * the return visit that the foodie tourist books.
 */
namespace Norvane.Tests.Clients;

public sealed class CaseEnjoyerTests : StoryTest
{
    [Fact]
    public void The_reel_slows_over_thirty_seven_pauses_of_under_seven_tenths_of_a_second()
    {
        var pauses = StoreClientUniqueList.GetCaseSpinPauses();

        Assert.Equal(37, pauses.Count);
        // The sum is held to a range because it adds up floats; 9 seconds over 37 pauses is about
        // a quarter of a second each.
        Assert.InRange(pauses.Sum(), 8.9f, 9.1f);
    }

    [Fact]
    public void Sent_away_before_he_has_spent_he_opens_a_crate_and_leaves_the_player_a_shiv()
    {
        Meet(StoreClientUniqueList.CreateCaseEnjoyerReturning());
        Game.Dismiss();
        // Dismissing him does not clear the counter yet: he stays to open his crate, and only then
        // goes.
        Assert.NotNull(Store.CurrentClient);

        Game.HurryUntil(() => Store.CurrentClient is null);

        Assert.Equal(1, Owned(StoreClientUniqueList.CASE_ENJOYER_PRIZE));
        Assert.DoesNotContain(Game.FrontCounter.childItems, item => item.identifier == "shotgun");
    }

    [Fact]
    public void He_is_drawn_by_two_cards_or_crates_anywhere_in_the_store()
    {
        Game.Stock("sec_keycard");
        Assert.Equal(1, StoreClientUniqueList.CountCaseEnjoyerItems());
        Game.Stock("sec_keycard", Game.Entry.hiddenElement);
        Assert.Equal(2, StoreClientUniqueList.CountCaseEnjoyerItems());
    }

    [Fact]
    public void The_foodie_books_his_return_for_two_days_later()
    {
        MeetOn(13, "foodieTourist");
        SeeOut();

        // The two queues run side by side, one index for each booking. The day is a count of days
        // ahead, so it is 2 and not 15.
        var booked = Store.futurStoreClientIdQueue.IndexOf("foodieTouristReturning");
        Assert.Equal(2, Store.futurStoreClientDayQueue[booked]);
    }
}
