/*
 * Covers the separate branches of Ruv's story: his arrest, his disguise, the collection of his
 * demand and the toy box. Most tests enter midway by writing the day of an earlier step into
 * Story, then arrive a fixed number of days later, since the visits are timed from those stored
 * days. They check the outcome together with the day the new step records.
 */
using static Norvane.Behaviours.RuvToyBoxHelper;

namespace Norvane.Tests.Clients;

public sealed class RuvTests : StoryTest
{
    [Fact]
    public void Reported_at_his_first_visit_he_is_waiting_at_the_counter_three_mornings_later()
    {
        StoreStation.Instance.dayCounter = 30;
        Meet(StoreClientListWanted.CreateWanted5());
        Game.HoldFixture("Security button");
        SeeOut();

        Assert.Equal(30, Story.ruvArrestedDay);
        // The arrest day has to survive the reload, because the morning visit is counted from it:
        // 30 + 3 = 33, so day 32 is still too early.
        Game.SaveAndReload();
        Assert.False(StoreClientData.CanRuvMorningVisit(32));
        Assert.True(StoreClientData.CanRuvMorningVisit(33));
    }

    [Fact]
    public void Shown_the_door_the_false_inspector_unmasks_and_names_his_price()
    {
        Story.ruvBoxCollectDay = 40;
        var ruv = ArrivalOn(44, "ruvDisguise")!;
        Game.Serve(ruv);
        Game.Dismiss();
        SeeOut();

        // The display name is read from the same client object that arrived in disguise, so the
        // unmasking must rename that object. The recorded day 44 then allows collection at 44 + 7
        // = 51.
        Assert.Equal((44, LocHelper.GetLocalizedClientName("name_ruv")), (Story.ruvDisguiseDay, ruv.displayName));
        Assert.True(StoreClientData.CanRuvCollectDemand(51));
    }

    /// <summary>
    /// The rows pin down both limits. With 1000 given, the till adds only 500 of its 800, so the
    /// full demand is 1500. A total of 300 + 200 = 500 is enough to be spared, while 300 + 150 =
    /// 450 is not, and then the till keeps its 150.
    /// </summary>
    [Theory]
    [InlineData(0, 800, 0, true)]
    [InlineData(1000, 800, 300, true)]
    [InlineData(300, 200, 0, true)]
    [InlineData(300, 150, 150, false)]
    public void At_collection_the_till_makes_up_the_demand_if_that_reaches_the_minimum(
        int given,
        int cash,
        int cashAfter,
        bool spared
    )
    {
        Story.ruvDisguiseDay = 40;
        Story.ruvDemandGiven = given;
        Store.playerCash = cash;

        MeetOn(47, "ruvDemandCollect");
        Game.Wait(0.5f);
        Game.Click(LocHelper.GetLocalizedDialogue("dialog_ruv_demand_choice_done"));
        // A failed collection ends the game, so the test waits for that ending instead of for his
        // departure.
        if (spared)
            SeeOut();
        else
            Game.HurryUntil(() => GameOverUIManager.Instance.endingId == "ruv_bombed_debt");

        Assert.Equal((47, cashAfter), (Story.ruvDemandDay, Game.Cash));
        Assert.Equal(
            spared,
            StoreStation.Instance.storeEventManager.futurEvents.Exists(news =>
                news.identifier == "ruvAdmiralAssassinated"
            )
        );
        if (spared)
            Assert.Null(ArrivalOn(48, "ruvDemandCollect"));
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, RUV_BOMBED_ENDING)]
    public void A_toy_missing_from_his_box_is_answered_with_a_real_bomb(bool takeAToy, string ending)
    {
        Story.ruvBombVisitDay = 20;
        // The box is checked against the items recorded as bought from him, so one entry is enough
        // to put a welder inside it.
        Story.ruvBoughtItemIds.Add("welder");
        MeetOn(24, "ruvBoxDrop");
        SeeOut();
        // Anything left on the front counter is swept away at night, so the box goes into the stock.
        var box = Game.FrontCounter.childItems.Single(item => item.IsTag(TOY_BOX_TAG));
        Assert.Equal(0, GraphUtils.TryAcceptAll(Game.Entry.invElement, box));
        var welder = GraphUtils.FindChildType<GameItem>(box, item => item.IsID("welder"))!;
        // The welder moves from the box to the stock and still belongs to the store. What counts
        // at collection is that it is missing from the box.
        if (takeAToy)
            Assert.Equal(0, GraphUtils.TryAcceptAll(Game.Entry.invElement, welder));

        // The visits follow one another by fixed gaps: bomb visit on 20, box drop on 24,
        // collection on 27 and, if the box was complete, the disguise on 31.
        MeetOn(27, "ruvBoxCollect");
        if (takeAToy)
            Game.HurryUntil(() => GameOverUIManager.Instance.endingId != "");
        else
            SeeOut();

        Assert.Equal((27, ending), (Story.ruvBoxCollectDay, GameOverUIManager.Instance.endingId));
        Assert.DoesNotContain(Game.Entry.GetAllItems(), item => item.IsTag(TOY_BOX_TAG));
        if (!takeAToy)
            Assert.NotNull(ArrivalOn(31, "ruvDisguise"));
    }
}
