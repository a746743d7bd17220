/*
 * Turns figures, ids and text keys into what the summary shows, so that its parts write numbers
 * and money alike. The lookups have fallbacks for data that is missing, such as an unknown ending
 * or a place never visited.
 */
namespace Norvane.Run;

public static partial class RunSummaryUI
{
    private static string NoData => LocHelper.GetLocalizedMechanic("sec_data_none");

    private static string Total => LocHelper.GetLocalizedUI("ui_nego_total");

    public static string Number(int value) => $"{value:N0}";

    /// <summary>The space does not break, so the coin never ends up alone on a line.</summary>
    public static string Money(long value) => $"{value:N0}\u00A0{GeneralHelper.CreditIcon()}";

    public static string PlayTimeText(PlayerStore store)
    {
        // A play time of 7,500 makes 125 minutes and reads "2 h 05 min". A negative one counts as
        // 0.
        var (hours, minutes) = Math.DivRem(Math.Max(0, (int)(store.GetCurrentRunPlayTime() / 60)), 60);
        return T("ui_run_summary_play_time", "{0} h {1} min played", hours, $"{minutes:00}");
    }

    public static string EndingTitle(string? endingId) =>
        EndingTexts.Find(endingId)?.Reason ?? T("ui_run_summary_ending_unknown", "Game Over");

    /// <summary>
    /// The last recorded day wins over a fresh estimate, which is used when the series is empty.
    /// </summary>
    public static int FinalNetWorth(PlayerStore store, RunStats s) =>
        s.netWorthByDay is [.., var last] ? last : store.GetTotalEstimatedValue();

    public static int Visits(PlayerStore store, string locationId) =>
        store.afterhourState?.GetValueOrDefault(locationId)?.visits ?? 0;

    /// <summary>
    /// An unknown place is shown by its id.
    /// </summary>
    public static string LocationTitle(string locationId) =>
        AfterhourLocation.Lookup(locationId)?.GetTitle() ?? locationId;

    private static string T(string key, string english, params object?[] args) =>
        LocHelper.GetLocalizedUIOrDefault(key, english, args);
}
