/*
 * Drives the station's event calendar and checks what events do to prices, customers, requests,
 * power and the night's report. An event is begun at once with Start or queued for a later day,
 * and PassDays then turns the calendar. Tests that need the store's own night call Sleep instead.
 * The dice stand at 99 unless a test loads them, which it must do before the call that rolls.
 * Start hands back the object it was given, which is the running event only if none with that
 * identifier was running before.
 */
using static Norvane.Days.EventListNormal;

namespace Norvane.Tests.Days;

public sealed class StationEventTests : StationTest
{
    [Fact]
    public void A_queued_event_starts_on_its_day_moves_prices_ends_and_rests()
    {
        Events.QueueFuturEvent(CreateSeedHeist(), day: 2, IsKnown: false);

        List<(int Shortage, bool Resting)> days = [];
        for (var day = 2; day <= 7; day++)
        {
            PassDays();
            days.Add((StoreEventManager.GetShortageType("FOOD"), Events.IsEventOnCooldown("seedShortage")));
        }

        // Over six mornings the shortage shows on the second and third. The cooldown is in force
        // from the first, before prices move, and is over on the sixth.
        Assert.Equal([(0, true), (1, true), (1, true), (0, true), (0, true), (0, false)], days);
    }

    [Theory]
    [InlineData(76, 2)]
    [InlineData(75, 1)]
    [InlineData(30, 0)]
    [InlineData(-30, 0)]
    [InlineData(-31, -1)]
    [InlineData(-76, -2)]
    public void The_market_of_a_type_is_the_sum_of_all_events(int total, int state)
    {
        Start(CreateBadNutrifruitHarvest());
        // The harvest is taken to move FOOD by 50, so a total of 76 needs 26 more here. The
        // FRESH_FOOD change must not leak into FOOD. Up to 30 either way the market is normal, and
        // the step from 1 to 2 comes above 75.
        Start(new StoreEvent { identifier = "other" }.Moving(("FOOD", total - 50), ("FRESH_FOOD", 90)));

        Assert.Equal(state, StoreEventManager.GetShortageType("FOOD"));
    }

    /// <summary>
    /// Without skipIntro day 5 draws nothing, even on a 0. From day 6 the roll must be below 50 on
    /// an idle station, below 35 with one event running and below 25 with two. With three running,
    /// a 0 fails as well.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0, 0, false)]
    [InlineData(5, true, 0, 0, true)]
    [InlineData(6, false, 0, 49, true)]
    [InlineData(6, false, 0, 50, false)]
    [InlineData(6, false, 1, 34, true)]
    [InlineData(6, false, 1, 35, false)]
    [InlineData(6, false, 2, 24, true)]
    [InlineData(6, false, 2, 25, false)]
    [InlineData(6, false, 3, 0, false)]
    public void Chance_spares_the_introduction_and_a_busy_station(
        int day,
        bool skipIntro,
        int busy,
        int roll,
        bool drawn
    )
    {
        (Day, Store.skipIntro) = (day - 1, skipIntro);
        // Permanent events survive the change of day, so the station is still this busy when the
        // draw is made.
        for (var count = 0; count < busy; count++)
            Start(new StoreEvent { identifier = $"busy{count}", isPermanent = true });
        LoadDice(roll);

        PassDays();

        Assert.Equal(busy + (drawn ? 1 : 0), Running.Length);
        // Filler brings the list up to two: one real event gets one beside it, and three real
        // events get none.
        Assert.Equal(Math.Max(2, Running.Length), Events.GetActiveEvents().Count);
    }

    [Fact]
    public void Events_on_cooldown_are_not_drawn()
    {
        // Resting all blueprints but the last leaves one candidate to draw, whatever the dice say.
        foreach (var blueprint in StoreEventManager.normalEventBlueprints.SkipLast(1))
            Events.eventTracker[blueprint.identifier] = 1;
        Assert.Equal(
            "stationWideBlackout",
            Start(Events.PickRandomEventByType(StoreEvent.EventType.NORMALE)!).identifier
        );

        // Starting the blackout put it to rest too, so the draw comes back empty and logs that,
        // without throwing.
        Assert.Null(Events.PickRandomEventByType(StoreEvent.EventType.NORMALE));
        Game.AssertLogged("No available events for type NORMALE");
    }

    [Fact]
    public void Starting_a_running_event_again_prolongs_it_and_its_own_requests()
    {
        Unlock("MARKETPLACE_REQUESTS");
        StoreRequest.ActivateRequest(StoreRequestList.MeteorLL());
        var running = Start(CreateCounterfeitMedicalSuppliesDiscoveredDuration(1));

        // The longer run wins: 1 followed by 4 gives 4, and the 2 after it shortens nothing. The
        // event's three requests end at 5, one more than the event, while the meteor request,
        // which belongs to another event, keeps its 3.
        Start(CreateCounterfeitMedicalSuppliesDiscoveredDuration(4));
        Start(CreateCounterfeitMedicalSuppliesDiscoveredDuration(2));

        Assert.Same(running, Assert.Single(Events.GetActiveEvents()));
        Assert.Equal((4, 4), (running.duration, running.totalDuration));
        Assert.Equal([3, 5, 5, 5], Store.storeRequests.Select(request => request.duration));
    }

    [Fact]
    public void Martial_law_ends_a_strike_and_bars_a_riot_but_not_the_market()
    {
        Start(OperationListLL.WorkerStrike());
        Start(CreateConstructionProject());
        // The riot is still waiting when martial law begins, so the bar has to reach queued events
        // as well as running ones.
        Events.QueueFuturEvent(OperationListLL.Riot(), day: 1, IsKnown: false);

        Start(OperationListSec.MartialLaw());
        PassDays();

        Assert.Equal(["sec_martial_law", "construction_project"], Running);
        Assert.Empty(Events.futurEvents);
    }

    [Theory]
    [InlineData(false, new[] { "sec_evidence", "bm_evidence" })]
    [InlineData(true, new string[0])]
    public void The_evidence_locker_is_robbed_on_the_seventh_day_of_the_introduction(bool skipIntro, string[] requests)
    {
        Unlock("MARKETPLACE_REQUESTS");
        (Day, Store.skipIntro, Store.endlessMode) = (6, skipIntro, true);

        PassDays();
        Store.storeClientManager.HandleClientFromEvent();

        Assert.Equal(requests, OpenRequests);
        // This passes on an empty list, so for a skipped introduction the check on the request
        // list is the one that counts.
        Assert.All(Store.storeRequests, request => Assert.Equal(2, request.duration));
        Assert.Equal(
            !skipIntro,
            Store.storeClientManager.clientStack.Exists(client => client.identifier == "evidenceSeller")
        );
    }

    /// <summary>
    /// One loaded roll answers each chance in a case. In the blackout the power buyer comes on both
    /// rolls, while the weapon buyer needs one below 25. After the water breakdown a 49 brings one
    /// buyer and a 50 the other, so somebody comes either way.
    /// </summary>
    [Theory]
    [InlineData("water_treatment_breakdown", 49, "panicBuyer")]
    [InlineData("water_treatment_breakdown", 50, "corporateBuyer")]
    [InlineData("stationWideBlackout", 24, "upperLevelCitizenPowerBuying panickedShopkeeperWeaponBuyer")]
    [InlineData("stationWideBlackout", 25, "upperLevelCitizenPowerBuying")]
    [InlineData("cruiseShipDocked", 33, "touristJunkSouvenirBuyer")]
    [InlineData("vudividWave", 32, "clinicVolunteer")]
    [InlineData("vudividWave", 33, "")]
    public void An_event_sends_its_own_customers(string id, int roll, string expected)
    {
        Start(
            StoreEventManager.normalEventBlueprints.Single(blueprint => blueprint.identifier == id).storeEventFunc!()
        );
        LoadDice(roll);

        Store.storeClientManager.HandleClientFromEvent();

        var queue = Store.storeClientManager.clientStack;
        Assert.Equal(expected, string.Join(' ', queue.Select(client => client.identifier)));
        // The source id ties each customer to the event that sent it.
        Assert.All(queue, client => Assert.Equal(id, client.eventSourceId));
    }

    /// <summary>
    /// A hijacked supply keeps the lights on and says so in the log, while the reactor keeps them
    /// on without a word.
    /// </summary>
    [Theory]
    [InlineData("", true, "mech_nightlog_blackout_active")]
    [InlineData("hijack", false, "mech_nightlog_blackout_bypassed")]
    [InlineData("reactor", false, null)]
    public void A_blackout_darkens_a_store_with_no_power_of_its_own(string supply, bool isDark, string? line)
    {
        if (supply == "hijack")
            Unlock("POWER_HIJACK");
        if (supply == "reactor")
            Game.GivePerks("makeshift_reactor");
        Start(CreatePowerShortage());

        Events.CheckBlackOutEvent(noLog: false);

        Assert.Equal(isDark, Game.StoreScreen.darknessPanel.ActiveSelf);
        // A null line asks for an empty log, which is stricter than the absence of one particular
        // message.
        Assert.True(line is null ? Store.nightLogs.Count == 0 : Reported(line));
    }

    // The end of the day's tablet showed "Power 0¢" through a blackout, and the morning said the bill was paid beside
    // a grid that had gone down "this morning", two mornings running.
    [Fact]
    public void A_blackout_says_that_no_power_is_billed_while_it_lasts()
    {
        Start(CreatePowerShortage());
        var power = StoreService.GetPowerService()!;
        power.UpdateCost();

        Events.CheckBlackOutEvent(noLog: false);

        Assert.Equal(0, power.cost);
        Assert.Contains(Store.nightLogs, line => line.Contains("nobody bills for power while it is down"));
        Assert.DoesNotContain(Store.nightLogs, line => line.Contains("this morning"));
    }

    // On the night of a blackout nothing was billed for power, yet the report said the power bill was paid.
    [Fact]
    public void The_night_of_a_blackout_reports_no_power_bill_paid()
    {
        Start(CreatePowerShortage());
        // Power is in use, so a missing power line cannot be put down to a store that draws none.
        StoreService.GetPowerService()!.isUsing = true;

        Sleep();

        Assert.False(Reported("mech_nightlog_power_on"));
        Assert.False(Reported("mech_nightlog_power_off"));
    }

    [Fact]
    public void From_the_third_week_the_lottery_number_is_printed_on_saturdays()
    {
        (Day, Store.currentWinningLotteryNumber) = (12, "4711");
        List<int> draws = [];
        while (Day < 28)
        {
            PassDays();
            if (Events.GetActiveEvent("lottery_draw")?.newsDescription?.Contains("4711") == true)
                draws.Add(Day);
        }

        // The walk also passes day 13, a Saturday too, but in the second week, so it must not
        // appear here.
        Assert.Equal([20, 27], draws);
    }

    [Fact]
    public void A_loaded_run_has_its_events_as_they_were()
    {
        var change = Start(StationWideBlackout()).negociationDatas[0];
        Events.QueueFuturEvent(CreateMeteorShower(), day: 3, IsKnown: true);

        Game.SaveAndReload();

        var loaded = Assert.Single(Events.GetActiveEvents());
        // Loading makes new objects, so the change is compared by its values and not by reference.
        Assert.Equivalent(change, loaded.negociationDatas[0]);
        Assert.Equal((2, 3), (loaded.duration, loaded.negociationDatas.Count));
        Assert.True(Events.IsEventActiveInDay("meteorShower", 3));
        Assert.Equal(9, Events.eventTracker["meteorShower"]);
        // The darkness has to be put back on loading, since no day passes between the reload and
        // this check.
        Assert.True(Game.StoreScreen.darknessPanel.ActiveSelf);
    }

    [Fact]
    public void An_intel_slip_counts_down_across_a_save_and_then_is_gone()
    {
        Assert.Equal(0, GraphUtils.TryAcceptAll(Entry.invElement, CreateSeedHeist().CreateSlip(timer: 2)));
        // This list carries the same "slip" identifier but no countdown. It is there to show that
        // running out removes the intel slip and leaves other papers alone.
        Assert.Equal(
            0,
            GraphUtils.TryAcceptAll(Entry.invElement, PreBuiltItemHelper.CreatePaperWithText("Milk", "List"))
        );
        Game.SaveAndReload();
        LoadDice(roll: 99);

        // A timer of 2 reads "in 1 day" after the first night and "today" after the second, and
        // the slip is gone after the third.
        Sleep();
        Assert.Contains("<b>Seed Heist</b>\nStarts in 1 day and lasts 2 days.", Slips());
        Sleep();
        Assert.Contains("<b>Seed Heist</b>\nStarts today and lasts 2 days.", Slips());
        Sleep();
        Assert.Equal(["Milk"], Slips());

        static string[] Slips() =>
            [
                .. Entry
                    .invElement.childItems.Where(item => item.identifier == "slip")
                    .Select(slip => slip.GetTagString("SLIP_BODY")),
            ];
    }

    [Fact]
    public void A_rumour_leaves_a_slip_that_agrees_with_the_calendar()
    {
        Events.PickRumorEvent();

        var rumour = Assert.Single(Events.futurEvents);
        var slip = Assert.Single(Game.FrontCounter.childItems);
        // The day list runs parallel to the event list, so index 0 belongs to the one rumour.
        // Building the text again from the calendar catches a slip that names another day.
        Assert.Equal(rumour.BuildSlipBody(Events.futurEventsDay[0]), slip.GetTagString("SLIP_BODY"));
        // Unknown events are left out of this query, so finding the rumour proves that it was
        // queued as known.
        Assert.Contains(
            rumour,
            Events.GetActiveEventOnDay(rumour.startDay, excludeCosmetic: true, excludeUnknown: true)
        );
    }
}
