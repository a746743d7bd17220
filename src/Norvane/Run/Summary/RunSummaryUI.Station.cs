/*
 * Fills the station page from top to bottom: the customers served, a box about dealings with one
 * named client, and the standings with the factions. BuildStation owns the page's rows and
 * sections and ends each one it opens. The small cell helpers choose text and colour, and InThrees
 * calls AddStanding once for each faction to lay the panels out three to a row.
 */
namespace Norvane.Run;

public static partial class RunSummaryUI
{
    private static void BuildStation(CustomUIBuilder b, PlayerStore store, RunStats s)
    {
        AddCustomersServed(b.BeginRow(GAP), s);
        b.End();

        BeginBox(b, LocHelper.GetLocalizedClientName("name_ruzudud"));
        b.BeginRow(BoxGap);
        VisitsCell(b, s.ruzududVisits);
        Cell(b, T("ui_run_summary_ruzudud_bought", "Bought from Him"), Money(s.ruzududBoughtFrom));
        LoanCell(b, T("ui_run_summary_ruzudud_lent", "Lent to Him"), s.ruzududLent, CREAM);
        // Without a loan there is nothing to pay back, so the cell is dropped. With it the row
        // holds four cells, the number that CellWidth is worked out for.
        if (s.ruzududLent > 0)
            LoanCell(b, T("ui_run_summary_ruzudud_paid", "Paid Back"), s.ruzududPaidBack, GREEN, sign: "+");
        b.End().End();

        BeginSection(b, T("ui_run_summary_reputation", "Reputation"));
        // A missing list counts as empty, which leaves the heading with no rows under it.
        InThrees(b, store.storeReputations ?? [], GAP, faction => AddStanding(b, faction));
        b.End();
    }

    private static void VisitsCell(CustomUIBuilder b, int visits) =>
        Cell(b, T("ui_run_summary_visits", "Visits"), Number(visits));

    /// <summary>
    /// An amount of zero shows the placeholder in grey, without the sign.
    /// </summary>
    private static void LoanCell(CustomUIBuilder b, string label, int amount, Color color, string sign = "") =>
        Cell(b, label, amount > 0 ? sign + Money(amount) : NoData, amount > 0 ? color : GREY);

    private static void AddStanding(CustomUIBuilder b, StoreReputation faction)
    {
        int standing = faction.GetReputation();
        // Three panels and the two gaps between them fill the page: (1200 - 28) / 3 is about
        // 390.7. The gap must match the spacing given to InThrees.
        b.BeginPanel((CONTENT_W - 2 * GAP) / 3, alignment: Alignment.UpperLeft, spacing: 4);
        ExpandChildrenWidth(b.CurrentParent.Padded(new Insets(18, 12)));
        Label(b, faction.factionDisplay, 16, GREY);

        b.BeginRow(8, Alignment.LowerLeft);
        Label(b, StoreReputation.GetReputationStatus(standing), 20, CREAM, bold: true);
        b.AddFlexibleSpace();
        // The format has parts for positive, negative and zero, so 5 reads +5, -3 reads -3 and 0
        // has no sign.
        Label(
            b,
            $"{standing:+0;-0;0}",
            24,
            standing > 0 ? GREEN
                : standing < 0 ? RED
                : GREY,
            bold: true
        );
        b.End().End();
    }
}
