/*
 * Plays the Varello story along its branches: reported early, left hungry, fed, and reported with
 * the document. ArrivalOn and MeetOn save, reload and open the shutter on a given day, so what the
 * story remembers has to survive the saved game between visits. DeliverTheLetter and LeaveFood
 * bring about by play the two facts that the later visits rest on. The letter comes on day 48, the
 * food after it, then the officer on 52, the document on 54 and the ending on 57.
 */
namespace Norvane.Tests.Clients;

public sealed class VarelloTests : StoryTest
{
    [Fact]
    public void Reported_as_he_runs_he_is_shot_and_nobody_brings_his_letter()
    {
        // Served without Listen, so the button is held before his talk has been heard out.
        Game.Serve(ArrivalOn(46, "varello6")!);
        Game.HoldFixture("Security button");
        SeeOut();

        Assert.True(VarelloStoryline.IsReported());
        Assert.Null(ArrivalOn(48, "ruzududVarelloLetter"));
    }

    [Fact]
    public void Left_hungry_at_the_dumping_grounds_he_is_found_dead_and_the_officer_never_comes()
    {
        DeliverTheLetter();
        // One short of the 2000 that keeps him alive in the test below, so the two tests together
        // pin the limit.
        LeaveFood(kcal: 1999, onDay: 49);

        // No client is called "nobody": the call is made to save, reload and open day 51, which
        // has to happen before the news is read.
        ArrivalOn(51, "nobody");
        Assert.Contains(News(), news => news.identifier == "varelloFoundDead");
        Assert.Null(ArrivalOn(52, "varelloOfficerReturn"));
        Assert.Null(ArrivalOn(54, "varello7"));
    }

    [Theory]
    [InlineData("dialog_varello7_choice_rev", "varelloEvidencePublished", StoreClient.FACTION_REVOLUTION)]
    [InlineData("dialog_varello7_choice_bm", null, StoreClient.FACTION_CRIME)]
    [InlineData("dialog_varello7_choice_sec", "varelloEvidenceInvestigation", StoreClient.FACTION_SECURITY)]
    public void Fed_he_brings_the_document_and_the_choice_decides_the_news_and_the_ending(
        string choice,
        string? news,
        string faction
    )
    {
        StoreReputation.ModReputationRaw(StoreClient.FACTION_SECURITY, 100, notify: false);
        DeliverTheLetter();
        LeaveFood(kcal: 1200, onDay: 48);
        // 1200 and 800 make 2000, so food from separate visits has to add up; neither amount is
        // enough alone.
        LeaveFood(kcal: 800, onDay: 50);

        MeetOn(52, "varelloOfficerReturn");
        SeeOut();
        MeetOn(54, "varello7");
        Answer(choice, StoreClientUniqueList.VARELLO7_SECURITY_REP_REQUIRED);

        ArrivalOn(55, "nobody");
        if (news is null)
            Assert.DoesNotContain(News(), active => active.identifier.StartsWith("varello"));
        else
            Assert.Contains(News(), active => active.identifier == news);

        // Read after the choice has had its effects and before the ending, so the difference is
        // the ending's reward alone.
        var standing = StoreReputation.GetStoreReputation(faction)!.GetReputation();
        MeetOn(57, "varelloConclusion");
        Assert.Equal(
            standing + VarelloStoryline.REPUTATION_REWARD,
            StoreReputation.GetStoreReputation(faction)!.GetReputation()
        );
    }

    [Fact]
    public void Reported_with_the_document_he_brings_neither_news_nor_ending()
    {
        // Sets the letter and the food by hand, at exactly the amount needed, in place of playing
        // days 48 to 50.
        Story.varelloLetterDelivered = true;
        Story.varelloFoodKcal = VarelloStoryline.FOOD_KCAL_NEEDED;
        MeetOn(54, "varello7");
        Game.HoldFixture("Security button");
        SeeOut();

        Assert.Equal(VarelloStoryline.CHOICE_REPORTED, Story.varelloDocumentChoice);
        Assert.Null(ArrivalOn(57, "varelloConclusion"));
    }

    [Fact]
    public void His_letter_is_kept_even_when_the_counter_is_full()
    {
        var ruzudud = ArrivalOn(48, "ruzududVarelloLetter")!;
        // Filled once he has arrived but before he is served, so the letter is handed over with no
        // room in front.
        FillTheFrontCounter();
        Meet(ruzudud);
        SeeOut();

        Assert.Equal(1, Owned("handnote"));
    }

    [Fact]
    public void Food_counts_by_its_calories_and_units_and_nothing_else_does()
    {
        var ground = Game.Entry.hiddenElement;
        var meals = Game.Stock("processed_cheese", ground);
        FoodItemHelper.SetCalories(meals, 500);
        meals.unitCount = 3;
        Game.Stock("toothpaste", ground);

        // Three units of 500 make 1500, and the toothpaste adds nothing.
        Assert.Equal(1500, VarelloStoryline.GetFoodKcalOn(ground));
    }

    [Fact]
    public void The_test_mode_plays_the_whole_story_a_day_at_a_time()
    {
        StoreStation.Instance.dayCounter = 10;
        VarelloStoryline.TestMode();

        Assert.Equal(
            [11, 12, 13, 14, 15, 16, 17, 17, 18, 19, 19],
            new[]
            {
                VarelloStoryline.Varello1Day,
                VarelloStoryline.Varello3Day,
                VarelloStoryline.Varello4Day,
                VarelloStoryline.Varello5Day,
                VarelloStoryline.Varello6Day,
                VarelloStoryline.LetterDay,
                VarelloStoryline.OutcomeFoodDay,
                VarelloStoryline.OfficerDay,
                VarelloStoryline.DocumentDay,
                VarelloStoryline.DocumentNewsDay,
                VarelloStoryline.ConclusionDay,
            }
        );
        // The days are static, so they are put back for tests that run later in the same process.
        VarelloStoryline.TestMode("off");
        Assert.Equal(40, VarelloStoryline.Varello1Day);
    }

    private void DeliverTheLetter()
    {
        MeetOn(48, "ruzududVarelloLetter");
        SeeOut();
        Assert.True(Story.varelloLetterDelivered);
    }

    private void LeaveFood(int kcal, int onDay)
    {
        StoreStation.Instance.dayCounter = onDay;
        var ground = Game.Entry.hiddenElement;
        var food = Game.Stock("processed_cheese", ground);
        FoodItemHelper.SetCalories(food, kcal);
        VarelloStoryline.OnArriveDumpingGround();
        VarelloStoryline.OnLeaveDumpingGround(ground);
        // Food left lying would count again at the next visit: 1200, then 1200 and 800 together,
        // would make 3200 and not 2000.
        food.Destroy();
        Game.Step();
    }

    private static List<StoreEvent> News() => StoreStation.Instance.storeEventManager.GetActiveEvents();
}
