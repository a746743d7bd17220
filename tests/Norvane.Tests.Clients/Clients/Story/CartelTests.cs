/*
 * Plays the cartel handler's weekly collection and what hangs on it: his regard, the pay, the next
 * targets, the end of the run and the way out of the cartel. A collection goes through HandOver,
 * which brings the handler in, lays the doses on the front counter and gives the answer that has
 * them judged. Results are read from StoreReputation and from the targets kept in Store.
 */
namespace Norvane.Tests.Clients;

public sealed class CartelTests : StoryTest
{
    public CartelTests()
    {
        // Set before InitReputation, so that reputation is built for this start. xUnit makes a new
        // instance for each test, so each begins from here.
        Store.startType = NewGameData.StartType.DRUG_DEALER;
        StoreReputation.InitReputation();
    }

    [Fact]
    public void Informing_on_day_two_brings_the_handler_next_and_costs_his_regard()
    {
        MeetOn(2, "cartelSec");
        Answer("dialog_cartel_sec_choice_report");

        // The officer calls him in at once, and he has had his say by the time the counter is clear.
        Assert.Equal(-20, StoreReputation.GetCartelReputation());
    }

    /// <summary>
    /// The first targets are 10 doses at purity 40, so a purity of 10 is exactly a quarter and
    /// already ends the run. At 10.5 the handler still grades the goods.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(10, 10.0)]
    public void Nothing_on_the_counters_or_a_quarter_of_the_purity_on_collection_day_ends_the_run(
        int doses,
        double purity
    )
    {
        MeetOn(8, "cartelHandlerWeekly");
        LayDoses(doses, purity);
        Game.Wait(0.5f);
        Game.Click(LocHelper.GetLocalizedDialogue("dialog_cartel_weekly_choice_continue"));

        Game.HurryUntil(() => GameOverUIManager.Instance.endingId == "cartel_retired");
    }

    [Fact]
    public void Ten_good_doses_pay_the_stipend_and_a_module_and_raise_next_weeks_targets()
    {
        var cash = Game.Cash;
        HandOver(doses: 10, purity: 40);

        Assert.Equal(10, StoreReputation.GetCartelReputation());
        Assert.Equal((15, 45), (Store.cartelRequiredCount, Store.cartelRequiredPurity));
        Assert.Equal(cash + 150, Game.Cash);
        Assert.Equal((1, 3), (Owned("chem_module"), Owned("dream_cap")));
        Assert.Equal(0, Owned("dream_dust"));
    }

    /// <summary>
    /// A met count earns a point a dose, and one dose short costs 4. Purity is then set against 40
    /// with fractions dropped: 47.9 adds 7 and 10.5 takes 29. More is not always better, as 50.5
    /// adds only 2.
    /// </summary>
    [Theory]
    [InlineData(9, 35.0, -4 - 5)]
    [InlineData(12, 47.9, 12 + 7)]
    [InlineData(10, 50.5, 10 + 2)]
    [InlineData(10, 10.5, 10 - 29)]
    public void The_handler_grades_the_count_and_then_the_purity(int doses, double purity, int standing)
    {
        HandOver(doses, purity);
        Assert.Equal(standing, StoreReputation.GetCartelReputation());
    }

    [Fact]
    public void Leaving_the_cartel_stops_its_protection_and_brings_back_insurance()
    {
        Store.cartelExitStage = StoreClientListCartel.FINAL_EXIT_STAGE;
        StoreReputation.ModReputationRaw(StoreClient.FACTION_CARTEL, 200, notify: false);
        var protection = StoreService.GetCartelProtectionService()!;
        (protection.unlocked, protection.isUsing) = (true, true);

        HandOver(doses: 10, purity: 40);
        protection = StoreService.GetCartelProtectionService()!;

        Assert.True(Store.isCartelExited);
        Assert.False(protection.isUsing);
        Assert.True(StoreService.FindServiceByID(StoreService.INSURANCE_SERVICE)!.unlocked);
        // The same delivery would raise the targets to 15 and 45 in an ordinary week; here they
        // stay put.
        Assert.Equal((10, 40), (Store.cartelRequiredCount, Store.cartelRequiredPurity));
    }

    private void HandOver(int doses, double purity)
    {
        MeetOn(8, "cartelHandlerWeekly");
        LayDoses(doses, purity);
        Answer("dialog_cartel_weekly_choice_continue");
    }

    /// <summary>
    /// Each dose is an item with its own purity tag, all alike here, and a count of zero leaves the
    /// counter bare.
    /// </summary>
    private void LayDoses(int doses, double purity)
    {
        for (var dose = 0; dose < doses; dose++)
            Game.Stock("dream_dust", Game.FrontCounter)
                .SetTag(StoreClientListCartel.CHEMICAL_PRODUCT_PURITY_TAG, purity);
    }
}
