/*
 * Plays the wanted6 client's story from first meeting onwards and checks which day and which visit
 * the story state books next. LetHimGo is the shared opening for the tests in which he is
 * dismissed at first. Each meeting ends with SeeOut before Story.liNextVisitDay and
 * Story.liNextVisit are read.
 */
namespace Norvane.Tests.Clients;

public sealed class LiTests : StoryTest
{
    [Fact]
    public void Supplied_well_he_finishes_his_formula_and_leaves_the_store_a_copy()
    {
        LetHimGo(onDay: 20);
        Assert.Equal((23, StoreClientData.LI_SUPPLY_VISIT), (Story.liNextVisitDay, Story.liNextVisit));

        // He has to be met on the booked day, 20 + 3 = 23, and the finale below follows two days
        // after supply, on day 25.
        MeetOn(23, "wanted6_supply");
        Game.Sell(Game.Stock("restricted_chemical"), Game.Stock("common_chemical"), Game.Stock("common_chemical"));
        SeeOut();
        Assert.Equal((25, StoreClientData.LI_FINALE_VISIT), (Story.liNextVisitDay, Story.liNextVisit));

        MeetOn(25, "wanted6_finale");
        SeeOut();
        Assert.Equal((1, 2), (Owned("handnote"), Owned("pink_alt_injector")));
    }

    [Fact]
    public void Sent_off_with_nothing_he_tries_again_a_week_later()
    {
        LetHimGo(onDay: 20);
        MeetOn(23, "wanted6_supply");
        Game.Dismiss();
        Game.WaitFor("Okay, I'll come back in a week. Please have some chemical supplies ready by then.");
        SeeOut();

        // The retry is 23 + 7 = 30 and books the supply visit again, so leaving empty-handed does
        // not move him on to the finale.
        Assert.Equal((30, StoreClientData.LI_SUPPLY_VISIT), (Story.liNextVisitDay, Story.liNextVisit));
    }

    [Fact]
    public void Reported_after_his_plea_he_never_comes_back()
    {
        StoreStation.Instance.dayCounter = 20;
        Meet(StoreClientListWanted.CreateWanted6());
        Game.HoldFixture("Security button");
        Listen();
        Game.HoldFixture("Security button");
        SeeOut();

        Assert.True(StoreClientData.IsCaptured("wanted6"));
        Assert.Equal(StoreClientData.NotYet, Story.liNextVisitDay);
    }

    private void LetHimGo(int onDay)
    {
        StoreStation.Instance.dayCounter = onDay;
        Meet(StoreClientListWanted.CreateWanted6());
        Game.Dismiss();
        SeeOut();
    }
}
