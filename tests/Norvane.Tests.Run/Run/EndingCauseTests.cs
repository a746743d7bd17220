/*
 * Plays each way a run can end and follows it from the ending screen through the summary and the
 * main menu into a new run. Cause maps an ending id to the steps that bring it about, and its keys
 * feed the theory, so a new entry there is tested without further wiring. The helpers below serve
 * clients, skip to a day, go to bed or turn a faction hostile. Most steps change the store's state
 * directly and then let the game reach the ending by itself.
 */
using static Norvane.Clients.StoreClientList;
using static Norvane.Store.StoreReputation;

namespace Norvane.Tests.Run;

public class EndingCauseTests
{
    /// <summary>
    /// The keys are read on each access and not at type initialisation, so it does no harm that
    /// Cause is declared further down.
    /// </summary>
    public static TheoryData<string> Causes => [.. Cause.Keys];

    // Each brings the run to its end as play would, and names the ending it must show.
    private static readonly Dictionary<string, Action<TestGame>> Cause = new()
    {
        ["rent"] = game =>
        {
            game.Store.playerCash = 0;
            // The first refusal leaves the run going and the second ends it.
            for (var visit = 0; visit < 2; visit++)
                Answer(game, CreateLandlordClient(), "not paying");
        },
        ["buyout"] = game =>
        {
            game.Store.playerCash = game.Store.GetStoreBuyPrice();
            Answer(game, CreateLandlordClient(), "buy the shop");
        },
        ["buyout_mortgage"] = game =>
        {
            // With one week left, the payment counted out here is the last one and the shop is
            // paid off.
            Mortgage(game, weeks: 1);
            Answer(game, CreateLoanSharkCollect(), "Count it");
        },
        ["repo"] = game =>
        {
            Mortgage(game, weeks: 2);
            // The till is emptied after the signing, because Mortgage fills it.
            game.Store.playerCash = 0;
            Answer(game, CreateLoanSharkCollect(), "can't pay");
        },
        ["arrest"] = game => Inspected(game, crime: 300),
        ["execution"] = game => Inspected(game, crime: 1500),
        ["mob"] = game => Hated(game, FACTION_LOWER_LEVEL),
        ["sec"] = game => Hated(game, FACTION_SECURITY),
        ["bombed"] = game => Hated(game, FACTION_REVOLUTION),
        ["cartel_retired"] = game =>
        {
            game.Store.startType = NewGameData.StartType.DRUG_DEALER;
            // The run was opened with another start type, so reputations are set up again before
            // Hated looks for the cartel's.
            InitReputation();
            Hated(game, FACTION_CARTEL);
        },
        ["aug"] = game =>
        {
            Difficulty.Rules.augGameOverAtFullPresence = true;
            game.Store.augPresence = 100;
            GoToBed(game);
        },
        ["sentinel"] = game =>
        {
            game.GivePerks("sentinel");
            game.Store.healthData.InitStartingAddictionWithdrawal();
            // Fifteen nights of withdrawal pass in the health data alone, without days being
            // played; the ending itself comes from the real night that follows.
            for (var night = 0; night < 15; night++)
                game.Store.healthData.OnSleep();
            GoToBed(game);
        },
        ["ruv_bombed_debt"] = game =>
        {
            // The story values are set before ArrivingOn so that they go through the save it
            // reloads. Cash is set after it, at 150 against a demand of 300.
            var story = game.Store.storeClientData;
            (story.ruvDisguiseDay, story.ruvDemandGiven) = (40, 300);
            var ruv = ArrivingOn(game, day: 47, "ruvDemandCollect");
            game.Store.playerCash = 150;
            Answer(game, ruv, LocHelper.GetLocalizedDialogue("dialog_ruv_demand_choice_done"));
        },
        ["ruv_bombed"] = game =>
        {
            var story = game.Store.storeClientData;
            // He comes twice: on day 24 he leaves the box on the front counter, on day 27 he wants
            // it back. In between it lies in the main stock, so box and removed toy both pass
            // through the reload in the second ArrivingOn.
            story.ruvBombVisitDay = 20;
            story.ruvBoughtItemIds.Add("welder");
            game.Serve(ArrivingOn(game, day: 24, "ruvBoxDrop"));
            AwaitEnd(game);
            var box = game.FrontCounter.childItems.Single(item => item.IsTag(RuvToyBoxHelper.TOY_BOX_TAG));
            Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, box));
            // One toy taken out of the box he left in keeping.
            GraphUtils.TryAcceptAll(
                game.MainStock,
                GraphUtils.FindChildType<GameItem>(box, toy => toy.IsID("welder"))!
            );
            game.Serve(ArrivingOn(game, day: 27, "ruvBoxCollect"));
            AwaitEnd(game);
        },
        ["reactor"] = game =>
        {
            game.Store.startingPerks.Add(StartingPerkList.MakeshiftReactor());
            // At an integrity of 1, a single night is enough to finish the reactor.
            ReactorHelper.SetIntegrity(game.Stock(ReactorHelper.REACTOR_ID), value: 1);
            GoToBed(game);
        },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public void Every_ending_leads_through_its_summary_to_a_fresh_run(string ending)
    {
        using var game = TestGame.OpenStore();
        // Both ids that start with "buyout" are wins; every other ending in the table is a loss.
        bool isWin = ending.StartsWith("buyout");

        Cause[ending](game);
        var screen = GameOverUIManager.Instance;
        // Some causes return before the panel is up: GoToBed does not wait at all, and AwaitEnd
        // also returns once the client has gone.
        game.WaitUntil(() => screen.uiPanel.ActiveSelf, timeout: 30);

        var (reason, description) = EndingTexts.Of(ending);
        Assert.Equal(
            (ending, reason, description),
            (screen.endingId, screen.reason.Text, screen.description.Text.Trim())
        );
        Assert.False(game.Sees("Keep Playing"));
        game.Click("Continue");
        Assert.True(RunSummaryUI.IsOpen);
        game.AssertSees("Days Survived");
        // On the ending screen Continue leads to the summary. In the summary it is offered after a
        // win and must be absent after a loss.
        Assert.Equal(isWin, game.Sees("Continue"));
        game.Click("Main Menu");
        game.WaitUntil(() => Stage.SceneName == NorvaneGame.MenuScene);
        game.Step();
        // The run above began without the menu, so the menu still greets a newcomer.
        if (game.Sees("Come In"))
            game.Click("Come In");

        game.ChooseScenario("apprentice");
        game.Click("Continue");
        game.OpenTheStore();
        game.Click("Got it");
        // The cleared ending id and the unlost store show that nothing of the finished run has
        // carried over into the new one.
        Assert.Equal((1, false, ""), (game.Day, game.Store.IsRunLost, GameOverUIManager.Instance.endingId));
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Sleep();
        // One night later the slot's preview shows day 2, so the new run is also being saved.
        Assert.Equal(2, SaveUIManager.GetPreview(game.Store.saveSlotId)!.dayCount);
    }

    private static void Answer(TestGame game, StoreClient client, string words)
    {
        game.ServeAndAnswer(client, words);
        AwaitEnd(game);
    }

    /// <summary>Sleeps on to that day by way of the saved game, and sends everyone home but the one awaited.</summary>
    private static StoreClient ArrivingOn(TestGame game, int day, string identifier)
    {
        StoreStation.Instance.dayCounter = day;
        game.Store.storeState = PlayerStore.StoreState.MORNING;
        game.SaveAndReload();
        game.OpenShutter();
        var queue = game.Store.storeClientManager.clientStack;
        var client = queue.Find(waiting => waiting.identifier == identifier);
        // The awaited client is looked up before the queue is emptied, and the caller serves it
        // through the returned reference. If the day did not bring that client, the check below
        // fails.
        queue.Clear();
        Assert.NotNull(client);
        return client;
    }

    private static void GoToBed(TestGame game)
    {
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Bed");
        game.Click("End Day");
    }

    /// <summary>
    /// Waits for either the ending panel or a client who has left with no bell lock remaining. The
    /// second way out is needed for visits that do not end the run, such as the first refused rent,
    /// the signing of the mortgage or the delivery of the box.
    /// </summary>
    private static void AwaitEnd(TestGame game) =>
        game.HurryUntil(() =>
            GameOverUIManager.Instance.uiPanel.ActiveSelf
            || (!game.Store.IsClientPresent() && game.Store.lockNextBellFlag == 0)
        );

    private static void Mortgage(TestGame game, int weeks)
    {
        game.Store.playerCash = 4000;
        Answer(game, CreateLoanShark2(), "I'll sign");
        // Set after the signing, so that it replaces whatever term the contract brought.
        game.Store.mortgageWeekLeft = weeks;
    }

    private static void Inspected(TestGame game, int crime)
    {
        // Both inspections take the same path and differ in the size of the crime: 300 leads to
        // arrest, 1500 to execution.
        game.Store.secData.CommitCrime("OPERATING_WITHOUT_LICENSE", crime);
        game.OpenShutter(keepQueue: false);
        (game.Store.secData.evidenceLevel, game.Store.secData.state, game.Store.playerCash) = (95, 1, 5000);
        game.Serve(StoreClientListSecurity.CreateSecurityOfficer());
        AwaitEnd(game);
    }

    /// <summary>A faction turned fully against the store is waiting when the shutter next goes up.</summary>
    private static void Hated(TestGame game, string faction)
    {
        game.Faction(faction).SetReputation(-100);
        game.Click(StoreShutterButton.Instance);
        // Unlike AwaitEnd, this accepts nothing but the ending panel, so a faction that fails to
        // strike cannot pass unnoticed.
        game.HurryUntil(() => GameOverUIManager.Instance.uiPanel.ActiveSelf);
    }
}
