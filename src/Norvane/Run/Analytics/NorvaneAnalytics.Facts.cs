/*
 * Small steps that stamp shared facts on an event and return it, so that the Track methods can
 * chain just those they want. They read the live run, the store's day counter and the new game
 * choices at the moment they are called, changing nothing but the event.
 */
namespace Norvane.Run;

// What events say about the run they come from.
public static partial class NorvaneAnalytics
{
    private static PlayerStore Run => PlayerStore.Instance;

    private static AnalyticsEvent OnToday(this AnalyticsEvent record)
    {
        (record.RunId, record.RunNumber, record.Day) = (Run.runID, Run.runNumber, StoreStation.GetDayCounter());
        return record;
    }

    /// <summary>
    /// Takes the start and modes from the new game choices, where WithStart takes the start from
    /// the run itself.
    /// </summary>
    private static AnalyticsEvent WithChoices(this AnalyticsEvent record)
    {
        var choices = NewGameData.Instance;
        record.Spec = NewGameData.GetStartDisplayName(choices.startType);
        (record.RunNumber, record.RunId) = (Run.runNumber, Run.runID);
        (record.SkipIntro, record.HardMode, record.EndlessMode) = (
            choices.skipIntro,
            choices.hardMode,
            choices.endlessMode
        );
        return record;
    }

    private static AnalyticsEvent WithStart(this AnalyticsEvent record)
    {
        record.Spec = NewGameData.GetStartDisplayName(Run.startType);
        return record;
    }

    private static AnalyticsEvent WithCash(this AnalyticsEvent record)
    {
        record.CurrentCredit = Run.playerCash;
        return record;
    }

    /// <summary>
    /// Sends the last loss values as the run holds them, next to the days gone by since.
    /// </summary>
    private static AnalyticsEvent WithLosses(this AnalyticsEvent record)
    {
        record.DaysSinceInspectionLoss = DaysSince(Run.lastInspectionLossDay);
        record.LastInspectionLossValue = Run.lastInspectionLossValue;
        record.DaysSinceTheft = DaysSince(Run.lastTheftDay);
        record.LastTheftValue = Run.lastTheftValue;
        return record;
    }

    private static AnalyticsEvent WithPlayTime(this AnalyticsEvent record)
    {
        record.TotalPlayTimeSeconds = Run.GetCurrentTotalPlayTime();
        record.RunPlayTimeSeconds = Run.GetCurrentRunPlayTime();
        return record;
    }

    /// <summary>
    /// A negative day counts as no loss and gives 0, as does a loss today. On day 12, a loss on day
    /// 9 gives 3 and -1 gives 0.
    /// </summary>
    private static int DaysSince(int day) => day < 0 ? 0 : StoreStation.GetDayCounter() - day;
}
