/*
 * Fills the security page with two half-width boxes side by side. Build hands BuildCrime to
 * BuildPages, which calls it with a builder for that page. BuildCrime opens a row, has
 * AddCrimeRecord add the left box from the store's security data, then writes the right box from
 * the run's counters and the wanted list. AddCrimeRecord ends its own box but leaves the row open,
 * because the second box still has to go into it.
 */
namespace Norvane.Run;

public static partial class RunSummaryUI
{
    private const int ReportedAndArrested = 1;

    private static void BuildCrime(CustomUIBuilder b, PlayerStore store, RunStats s)
    {
        b.BeginRow(BoxGap);
        AddCrimeRecord(b, store.secData);

        // Entries in another status are left out: statuses 1, 0 and 1 give 2. The row further down
        // sets that against the number of posters, not the number of entries here.
        int caught = store.wantedStatus.Values.Count(status => status == ReportedAndArrested);
        BeginBox(b, LocHelper.GetLocalizedUI("inte_security"), HALF_W);
        KeyValueRow(
            b,
            T("ui_run_summary_inspections_passed", "Inspections Passed"),
            OutOf(s.inspectionsPassed, s.inspections)
        );
        KeyValueRow(b, T("ui_run_summary_goods_seized", "Goods Seized by Inspectors"), Money(s.goodsSeized));
        KeyValueRow(b, T("ui_run_summary_inspector_bribes", "Bribes Paid to Inspectors"), Money(s.inspectorBribes));
        KeyValueRow(b, LocHelper.GetLocalizedMechanic("mech_afterhour_event_burglary_title"), Money(s.burglaryLosses));
        KeyValueRow(
            b,
            T("ui_run_summary_wanted_caught", "Wanted Criminals Caught"),
            OutOf(caught, StoreClientListWanted.POSTER_IDS.Count)
        );
        KeyValueRow(b, T("ui_run_summary_wrongful_reports", "Wrongful Reports"), Number(s.wrongfulReports));
        KeyValueRow(b, T("ui_run_summary_augs_shot", "Augs Shot"), Number(s.augsShot));
        b.End().End();
    }

    private static void AddCrimeRecord(CustomUIBuilder b, SecData record)
    {
        BeginBox(b, LocHelper.GetLocalizedUI("inte_sec_record"), HALF_W);
        long sum = 0;
        // Zip pairs each crime with the total at the same position and stops at the shorter list.
        // Totals of 50, 0 and 20 write two rows and sum to 70.
        foreach (var (crime, total) in record.crimeTypes.Zip(record.crimeAmountTotal).Where(entry => entry.Second > 0))
        {
            KeyValueRow(b, record.GetCrimeString(crime), Money(total));
            sum += total;
        }

        // Just positive totals were added, so zero means that no row was written, and the
        // placeholder stands in for the separator and total.
        if (sum == 0)
            Label(b, NoData, 20, TEAL, wrap: true);
        else
            KeyValueRow(b.AddSeparator(), Total, Money(sum), size: 24, bold: true);
        b.End();
    }

    private static string OutOf(int part, int whole) => T("ui_run_summary_x_of_y", "{0} of {1}", part, whole);
}
