/*
 * Checks who queues on which day, in what order and how often. Tests open a store with Morning,
 * set the state a rule depends on, and run one step of the manager through Queued, which empties
 * the queue first, or through DaysOf, which repeats the step over a range of days. DaysOf moves
 * only the day counter, so whatever else a new day changes has to be called for by the test.
 */
using static Norvane.Tests.Clients.ClientBench;

namespace Norvane.Tests.Clients;

public class DailyQueueTests
{
    [Fact]
    public void The_first_day_of_lessons_brings_its_five_visitors_in_order()
    {
        // Keeping the intro also turns the story clients on, since Morning sets the one flag
        // opposite to the other.
        using var game = Morning(day: 1, skipIntro: false);
        game.Goods("FOOD", into: game.Showcase);

        Assert.Equal(
            ["mentor", "food_scav_story", "spacerFoodStory", "spacerFoodStory2", "wanted_intro"],
            Queued(manager => manager.GenerateClient())
        );
    }

    [Fact]
    public void On_rent_day_the_merchant_comes_before_the_landlord()
    {
        using var game = Morning(day: 7);
        game.Store.dayUntilRent = 0;

        var queue = Queued(manager => manager.GenerateClient());

        // The plain "supplier" is let through the filter although it is not expected, so the test
        // fails if it comes beside its intro.
        Assert.Equal(
            ["supplierIntro", "merchant", "landlord"],
            queue.Where(id => id is "supplierIntro" or "supplier" or "merchant" or "landlord")
        );
        // With a mortgage the same rent day brings the loan shark's collector in the landlord's
        // place.
        game.Store.isPayingMortgage = true;
        Assert.Equal(["merchant", "loan_shark_collect"], Queued(manager => manager.CheckRentDay()));
    }

    [Fact]
    public void Nobody_comes_twice_but_every_complaint_is_heard_and_the_vandal_pushes_in()
    {
        using var game = Morning(day: 3);
        string[] waiting = ["twin", "chemical_feedback_client", "twin", "chemical_feedback_client"];
        StoreClientManager.Current.chemicalFeedbackStack.AddRange(waiting.Select(Someone));
        game.Store.storeClientData.isJohnSmithVandalVisitPending = true;

        var queue = Queued(manager => manager.GenerateClient());

        // The second "twin" is dropped, but both feedback clients stay. The vandal comes first
        // although the others were already waiting. Only four are compared, as the morning may
        // queue more.
        Assert.Equal(["wanted8_vandal", "twin", "chemical_feedback_client", "chemical_feedback_client"], queue.Take(4));
        Assert.Empty(StoreClientManager.Current.chemicalFeedbackStack);
    }

    [Fact]
    public void A_cooldown_runs_from_the_queue_or_from_the_counter_and_outlasts_a_reload()
    {
        using var game = Morning(day: 3);
        // This cooldown starts when the client reaches the counter, so being queued does not set
        // it off; the early client's runs from the moment it is queued.
        var late = Someone("late").WithCooldown(3).With(client => client.cooldownStartsOnArrival = true);
        StoreClientManager.Current.AddClient(Someone("early").WithCooldown(2));
        StoreClientManager.Current.AddClient(late);
        Assert.False(StoreClientManager.IsClientOnCooldown(late));
        // Counts as the arrival, which starts the three days.
        StoreClientManager.Current.TrackClientVisit(late);
        StoreClientManager.Current.possibleRandomWantedClient = ["wanted9"];

        game.SaveAndReload();
        // Fetched again, because the reload may have put another manager in place. The waiting
        // queue is not kept, but the pool of wanted clients and the cooldowns are.
        var manager = StoreClientManager.Current;
        Assert.Empty(manager.clientStack);
        Assert.Equal(["wanted9"], manager.possibleRandomWantedClient);

        // Two updates use up the early client's cooldown of 2 and leave one day of the late
        // client's 3, so only the early one can be queued.
        manager.UpdateTracker();
        manager.UpdateTracker();
        Assert.Equal(["early"], Queued(_ => Array.ForEach(["early", "late"], id => manager.TryAddClient(Someone(id)))));
        Assert.Equal(1, StoreClientManager.GetCustomerTotalVisitedCount("late"));
    }

    [Fact]
    public void Random_picks_never_repeat_and_a_loan_shark_with_no_stand_in_just_stays_away()
    {
        using var game = Morning(day: 3);
        var manager = StoreClientManager.Current;
        List<string> picked = [];
        // The limit ends the loop should the picker never run out; a repeat among the picks then
        // fails the check below.
        while (manager.PickClient() is { } client && picked.Count < 100)
            picked.Add(client.identifier);
        Assert.NotEmpty(picked);
        Assert.Distinct(picked);

        // Marks every listed client as already tracked, which leaves nobody to stand in for the
        // loan sharks. Both are then removed without a replacement.
        foreach (var identifier in StoreClientListDict.storeClientDict.Keys)
            manager.clientTracker[identifier] = 1;
        manager.clientStack = [Someone("loan_shark"), Someone("loan_shark2"), Someone("other")];
        manager.ReplaceLoanSharkWithRandomClient();
        Assert.Equal("other", Assert.Single(manager.clientStack).identifier);
    }

    [Fact]
    public void The_calendar_keeps_its_dates()
    {
        using var game = Morning(day: 1);
        var story = game.Store.storeClientData;
        (story.butcherMetDay, story.zozuzozHelpedTimes) = (10, 1);

        // The visits are a fortnight apart. Day 99 would be the next and lies within the range, so
        // this also shows that they end after the fourth.
        Assert.Equal(
            [43, 57, 71, 85],
            DaysOf("landlordVending", manager => manager.HandleContentUnlockClient(), 1, 100)
        );
        Assert.Equal([38, 45, 52], DaysOf("businessPermitOfficial", manager => manager.HandleAlwayClient(), 1, 55));
        Assert.Equal([17, 24], DaysOf("wanted2_return", manager => manager.HandleAlwayClient(), 1, 30));
        Assert.Equal([31], DaysOf("zozuzoz5", manager => manager.HandleZozuzozEarlyClient(), 1, 40));
        Assert.Equal([35, 36], DaysOf("zozuzoz6", manager => manager.HandleCharacterLine(), 1, 36));

        game.Store.wantedStatus["wanted2"] = 1;
        Assert.Empty(DaysOf("wanted2_return", manager => manager.HandleAlwayClient(), 1, 30));
    }

    /// <summary>
    /// The visit is scheduled on day 20. With 74 in the till he comes the next day; with 5000 he
    /// holds off until day 35, fourteen days later.
    /// </summary>
    [Theory]
    [InlineData(74, 21)]
    [InlineData(5000, 35)]
    public void Ruv_waits_up_to_a_fortnight_for_an_empty_till(int cash, int firstDay)
    {
        using var game = Morning(day: 20);
        (game.Store.hasBusinessPermit, game.Store.playerCash) = (true, cash);
        StoreClientData.ScheduleRuvFirstVisit(isPermitPurchase: true);

        Assert.Equal(firstDay, DaysOf("wanted5", manager => manager.HandleAlwayClient(), 20, 40)[0]);
    }

    [Fact]
    public void A_wanted_person_is_certain_after_sixteen_days_and_is_never_one_already_seen()
    {
        using var game = Morning(day: 30);
        var manager = StoreClientManager.Current;
        // Leaves "wanted9" as the only one not yet arrested, so the draw has a single possible
        // outcome.
        manager.arrestedClients = [.. manager.possibleRandomWantedClient.Except(["wanted9"])];
        manager.daySinceWantedWasQueued = 15;
        Assert.Equal(32, manager.GetRandomClientSpawnChance());

        // Takes the count from 15 to the sixteenth day, when the visit is certain rather than a
        // chance of 32.
        manager.OnNewDay();

        Assert.Equal(["wanted9"], Queued(_ => manager.HandleWantedClient()));
        // Queuing a wanted client starts the count over, which brings the chance down again.
        Assert.Equal(4, manager.GetRandomClientSpawnChance());
    }

    /// <summary>
    /// At 49 no inspector comes within the ten days; at 300 one comes every third day from day 4,
    /// and at 600 every second day from day 3.
    /// </summary>
    [Theory]
    [InlineData(49, new int[0])]
    [InlineData(300, new[] { 4, 7, 10 })]
    [InlineData(600, new[] { 3, 5, 7, 9 })]
    public void Trafficking_brings_the_inspector_ever_sooner(int trafficked, int[] days)
    {
        using var game = Morning(day: 1);
        game.Store.secData.CommitCrime("WEAPON_TRAFFICKING", trafficked);

        Assert.Equal(days, DaysOf("securityInspector", manager => manager.HandleInspectionClient(), 1, 10));
    }

    /// <summary>
    /// Oldest value first. The first row falls in five of its seven steps and counts as failing;
    /// the second falls in only four. The third falls in six but ends at 60, above its start of 50.
    /// The last falls at every step but has seven values, one too few for seven steps.
    /// </summary>
    [Theory]
    [InlineData(true, 90, 80, 80, 85, 70, 60, 50, 40)]
    [InlineData(false, 90, 80, 80, 85, 70, 70, 50, 40)]
    [InlineData(false, 50, 40, 30, 99, 90, 80, 70, 60)]
    [InlineData(false, 90, 80, 70, 60, 50, 40, 30)]
    public void A_store_is_failing_after_a_week_of_mostly_losses(bool isFailing, params int[] wealth) =>
        Assert.Equal(isFailing, new StoreClientManager { wealthHistory = [.. wealth] }.IsWealthTrendingDown());

    [Fact]
    public void An_unknown_identifier_sends_a_scavenger()
    {
        using var game = Morning(day: 3);

        // An unknown name does not throw: it yields a general client and a log entry.
        Assert.Equal("scavGeneral", StoreClientListDict.CreateStoreClient("nobody").identifier);
        game.AssertLogged("'nobody' not found");
    }

    [Fact]
    public void Remembered_names_are_forgotten_with_the_language()
    {
        using var game = Morning(day: 3);
        // Counts how often the client is built. The second lookup still says "No. 1", so the name
        // was remembered; after the change of language it is built again and says "No. 2".
        var made = 0;
        StoreClientListDict.storeClientDict.Add("counted", () => new StoreClient { displayName = $"No. {++made}" });

        StoreClientListDict.GetClientDisplayName("counted");
        Assert.Equal("No. 1", StoreClientListDict.GetClientDisplayName("counted"));

        StringTables.Extend("ClientName", "xx");
        StringTables.Locale = "xx";
        Assert.Equal("No. 2", StoreClientListDict.GetClientDisplayName("counted"));
        // The locale is static and outlives this game, so it is set back for the tests that
        // follow.
        StringTables.Locale = "en";
    }
}
