/*
 * Reports the milestones of a run: its start, loading, sleeping, leaving and ending. Each method
 * hands Send a function that builds the event, so nothing is built while analytics is off, and an
 * error in building is caught and logged there under the method's name. Events sent as play ends
 * ask for a flush.
 */
namespace Norvane.Run;

public static partial class NorvaneAnalytics
{
    public static void TrackNewGame()
    {
        Send(() => new NewGameStartedEvent().WithChoices());
        TrackStartingPerks();
    }

    public static void TrackStartingPerks()
    {
        // Send checks this too, but the loop reads the run before Send is reached.
        if (!isAnalyticsInitialized)
            return;

        // One event per perk, each sent on its own: if one fails, the log names that perk and the
        // next is still tried.
        foreach (var perk in Run.startingPerks)
            Send(
                () => new StartingPerkSelectedEvent { PerkId = perk.id }.WithChoices(),
                failure: $"failed for perk {perk.id}"
            );
    }

    public static void TrackLoadGame() => Send(() => new LoadGameEvent().OnToday().WithStart().WithCash().WithLosses());

    /// <summary>
    /// Flushed at once, as this is the last chance before the scene goes away.
    /// </summary>
    public static void TrackLeaveToMainMenu() =>
        Send(
            () => new LeaveToMainMenuEvent().OnToday().WithStart().WithCash().WithLosses().WithPlayTime(),
            flush: true
        );

    public static void TrackGameExit() =>
        Send(() => new GameExitEvent().OnToday().WithStart().WithCash().WithLosses().WithPlayTime(), flush: true);

    /// <summary>
    /// The afterhour activity is the last place visited tonight, "STORE" when there was none. A
    /// missing insurance service is reported as inactive.
    /// </summary>
    public static void TrackOnSleep() =>
        Send(() =>
            new OnSleepEvent
            {
                EstimatedTotalWealth = Run.GetTotalEstimatedValue(),
                AfterHourActivity = AfterhourActivityName(),
                RepLowerLevel = Standing("FACTION_LOWER_LEVEL"),
                RepUpperLevel = Standing("FACTION_UPPER_LEVEL"),
                RepSecurity = Standing("FACTION_SECURITY"),
                RepBlackMarket = Standing("FACTION_BLACK_MARKET"),
                RepRevolution = Standing("FACTION_REVOLUTION"),
                RepTourist = Standing("FACTION_TOURIST"),
                RepChurch = Standing("FACTION_CHURCH"),
                RepCartel = Standing("FACTION_CARTEL"),
                IsInsuranceActive = StoreService.GetInsuranceService()?.IsActive() == true,
                IsAlarmActive = Run.isSecurityAlarmActive,
            }
                .OnToday()
                .WithStart()
                .WithCash()
                .WithPlayTime()
        );

    public static void TrackGameOver(string reason) =>
        Send(
            () =>
                new GameOverEvent { GameoverReason = reason }
                    .OnToday()
                    .WithStart()
                    .WithPlayTime(),
            flush: true
        );

    /// <summary>
    /// A faction that isn't found gives 0, the same as a real reputation of 0.
    /// </summary>
    private static int Standing(string factionId) =>
        StoreReputation.GetStoreReputation(factionId)?.GetReputation() ?? 0;
}
