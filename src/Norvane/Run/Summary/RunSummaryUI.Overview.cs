/*
 * Builds the summary's general part, with perks, headline figures and highlights, and its money
 * part, with totals and two charts. Highlights turns the records of the run into titles and
 * sentences and passes over those that were not set. The panels for sales and customers have
 * methods of their own, and the titles used in several places are properties, so that the wording
 * stays the same throughout.
 */
namespace Norvane.Run;

public static partial class RunSummaryUI
{
    private const float PerkWidth = 120;

    private static string NetWorthTitle => LocHelper.GetLocalizedUI("calendar_estimated_wealth");

    private static string BuyoutTitle => LocHelper.GetLocalizedMechanic("mech_end_buyout_reason");

    /// <summary>
    /// Names both the panel in BuildMoney and the segment in the spending bar, which show the same
    /// figure.
    /// </summary>
    private static string StockBoughtTitle => T("ui_run_summary_stock_bought", "Stock Bought");

    private static void BuildOverview(CustomUIBuilder b, PlayerStore store, RunStats s)
    {
        if (store.startingPerks is { Count: > 0 } perks)
            AddPerks(b, perks);

        b.BeginRow(GAP);
        StatPanel(b, T("ui_run_summary_days_survived", "Days Survived"), Number(RunStats.Today));
        StatPanel(b, NetWorthTitle, Money(FinalNetWorth(store, s)));
        // Either branch adds one panel, so the row has four in both cases. A store that is paid
        // for but has no recorded price shows the customers, not a price of 0.
        if (store.IsPropertyPaid && s.storePrice > 0)
            StatPanel(b, BuyoutTitle, Money(s.storePrice), GOLD);
        else
            AddCustomersServed(b, s);
        AddTotalSales(b, s);
        b.End();

        // Made into a list so that it can be counted before a section is opened for it, and the
        // iterator runs once.
        var highlights = Highlights(s).ToList();
        if (highlights.Count == 0)
            return;

        BeginSection(b, T("ui_run_summary_highlights", "Highlights"), spacing: 12);
        InThrees(b, highlights, COLUMN_GAP, highlight => Fact(b, highlight.Title, highlight.Text));
        b.End();
    }

    private static void BuildMoney(CustomUIBuilder b, RunStats s)
    {
        b.BeginRow(GAP);
        AddTotalSales(b, s);
        StatPanel(b, StockBoughtTitle, Money(s.stockSpent));
        StatPanel(b, LocHelper.GetLocalizedItem("item_vending_machine_name"), Money(s.vendingIncome));
        StatPanel(b, LocHelper.GetLocalizedItem("item_vending_fountain_name"), Money(s.fountainIncome));
        b.End();

        // One start day serves both charts because RecordDay writes the two series side by side.
        // Chart draws nothing for a run without entries.
        Chart(b, NetWorthTitle, s.netWorthByDay, s.seriesStartDay, TEAL);
        Chart(b, LocHelper.GetLocalizedMechanic("mech_credits"), s.creditsByDay, s.seriesStartDay, CREAM);
    }

    private static void AddTotalSales(CustomUIBuilder b, RunStats s) =>
        StatPanel(b, T("ui_run_summary_total_sales", "Total Sales"), Money(s.totalSales));

    private static void AddCustomersServed(CustomUIBuilder b, RunStats s) =>
        StatPanel(b, T("ui_run_summary_customers_served", "Customers Served"), Number(s.customersServed));

    private static void AddPerks(CustomUIBuilder b, List<StartingPerk> perks)
    {
        BeginSection(b, LocHelper.GetLocalizedMainMenu("main_starting_perk"));
        b.BeginRow(28);
        foreach (var perk in perks)
        {
            // The perk's column is opened inside this call and closed by the End at the bottom of
            // the loop.
            AddPerkSlot(b.BeginColumn(8, Alignment.UpperCenter).CurrentParent.Sized(PerkWidth), perk);
            var name = Label(b, perk.GetLocalizedDisplayName(), 16, GREY, wrap: true);
            // The label is as wide as its column, so a long name wraps under its own icon and does
            // not push the others aside.
            name.Alignment = Alignment.UpperCenter;
            name.Node.Sized(PerkWidth);
            b.End();
        }
        // Closes the row and then the section.
        b.End().End();
    }

    /// <summary>
    /// The order of the blocks is the order on screen. Most test the day and not the amount, since
    /// a day of Never (-1) means that nothing was recorded, while day 0 is valid.
    /// </summary>
    private static IEnumerable<(string Title, string Text)> Highlights(RunStats s)
    {
        if (s.bestDay >= 0 && s.bestDaySales > 0)
            yield return (
                T("ui_run_summary_hl_best_day", "Best Day"),
                T("ui_run_summary_hl_best_day_text", "Day {0}: {1} of goods sold", s.bestDay, Money(s.bestDaySales))
            );
        // OnItemSold sets this for a sale at a profit with a known purchase price, so a run
        // without one has no such highlight.
        if (s.bestFlipDay >= 0)
            yield return (
                T("ui_run_summary_hl_best_flip", "Best Flip"),
                T(
                    "ui_run_summary_hl_best_flip_text",
                    "{0}: bought for {1}, sold for {2}",
                    s.bestFlipItem,
                    Money(s.bestFlipBought),
                    Money(s.bestFlipSold)
                )
            );
        // This goes by price alone, so the same sale can also be the best flip.
        if (s.biggestSaleDay >= 0)
            yield return (
                T("ui_run_summary_hl_biggest_sale", "Biggest Sale"),
                T(
                    "ui_run_summary_hl_biggest_sale_text",
                    "{0} to {1}: {2}",
                    s.biggestSaleItem,
                    s.biggestSaleClient,
                    Money(s.biggestSaleValue)
                )
            );
        // The day is set by the first find worth more than 0, so a run of worthless finds is
        // passed over.
        if (s.bestFindDay >= 0)
            yield return (
                T("ui_run_summary_hl_best_find", "Best Find"),
                T(
                    "ui_run_summary_hl_best_find_text",
                    "{0}, worth {1} (Day {2})",
                    s.bestFindItem,
                    Money(s.bestFindValue),
                    s.bestFindDay
                )
            );
        // The amount is that of the single worst burglary, not the losses of the whole run.
        if (s.worstBurglaryDay >= 0)
            yield return (
                T("ui_run_summary_hl_worst_night", "Worst Night"),
                T(
                    "ui_run_summary_hl_worst_night_text",
                    "Burglary on Day {0}: {1} of stock taken",
                    s.worstBurglaryDay,
                    Money(s.worstBurglaryValue)
                )
            );
        // closestCallCredits starts at -1 as well, so without this test that would be shown as an
        // amount of money.
        if (s.closestCallDay >= 0)
            yield return (
                T("ui_run_summary_hl_closest_call", "Closest Call"),
                T(
                    "ui_run_summary_hl_closest_call_text",
                    "Paid on Day {0} with {1} to spare",
                    s.closestCallDay,
                    Money(s.closestCallCredits)
                )
            );
    }
}
