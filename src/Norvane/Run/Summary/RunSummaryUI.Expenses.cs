/*
 * Builds the part of the summary about money spent: rent and service bills, how the store was
 * acquired, the permit, and a bar of where the money went. BuildExpenses lays these out from top
 * to bottom, leaving the permit box and the bar to their own methods. StoreLines draws nothing and
 * returns finished sentences. Each Begin call needs its End in the same order, or later parts land
 * inside the wrong box.
 */
namespace Norvane.Run;

public static partial class RunSummaryUI
{
    private static string NetworkTitle => LocHelper.GetLocalizedUI("inte_zoza_network");

    /// <summary>How the store came to be the player's, or how far that had got.</summary>
    public static List<string> StoreLines(PlayerStore store, RunStats s)
    {
        string price = Money(s.storePrice);
        // Cash is tested first, and the mortgage second, because both ways of buying fill in
        // storeBoughtDay.
        if (WasBoughtWithCash(s))
            return [T("ui_run_summary_store_cash", "Bought with cash on Day {0} for {1}", s.storeBoughtDay, price)];

        // The first line depends on whether the mortgage is paid off, the second is the same
        // either way. The amount paid is read as it was saved, not worked out from the down
        // payment and the instalments.
        if (s.mortgageTakenDay >= 0)
        {
            return
            [
                store.IsPropertyPaid
                    ? T(
                        "ui_run_summary_store_mortgage_paid",
                        "Mortgage taken on Day {0} for a price of {1}, paid off on Day {2}",
                        s.mortgageTakenDay,
                        price,
                        s.storeBoughtDay
                    )
                    : T(
                        "ui_run_summary_store_mortgage_running",
                        "Mortgage taken on Day {0} for a price of {1}: {2} of {3} weekly payments made",
                        s.mortgageTakenDay,
                        price,
                        s.mortgageWeeksPaid,
                        s.mortgageWeeks
                    ),
                T(
                    "ui_run_summary_store_mortgage_total",
                    "Paid {0}: {1} down and {2} weekly payments of {3}",
                    Money(s.mortgagePaid),
                    Money(s.mortgageDownPayment),
                    s.mortgageWeeksPaid,
                    Money(s.mortgageWeeklyPayment)
                ),
            ];
        }

        // A store that is paid for without a recorded purchase gives an empty list, and
        // BuildExpenses then leaves its box out.
        return store.IsPropertyPaid
            ? []
            :
            [
                T(
                    "ui_run_summary_store_renting",
                    "Still renting. The store's price on the last day: {0}",
                    Money(store.GetStoreBuyPrice())
                ),
            ];
    }

    /// <summary>
    /// storeBoughtDay is also the day a mortgage was paid off, so the day alone does not prove a
    /// cash purchase.
    /// </summary>
    private static bool WasBoughtWithCash(RunStats s) => s.storeBoughtDay >= 0 && !s.storeBoughtWithMortgage;

    private static void BuildExpenses(CustomUIBuilder b, PlayerStore store, RunStats s)
    {
        b.BeginRow(GAP);
        StatPanel(b, T("ui_run_summary_rent_paid", "Rent Paid to the Landlord"), Money(s.rentPaid));
        // The colour is ignored here, as it serves the spending bar.
        foreach (var (name, spent, _) in ServiceBills(s))
            StatPanel(b, name, Money(spent));
        b.End();

        b.BeginRow(BoxGap);
        // The permit box is added to the same row either way, and stands alone in it when there
        // are no lines.
        if (StoreLines(store, s) is { Count: > 0 } lines)
        {
            BeginBox(b, BuyoutTitle, HALF_W);
            lines.ForEach(line => Sentence(b, line));
            b.End();
        }
        AddPermitBox(b, store, s);
        b.End();

        AddSpending(b, s);

        b.BeginRow(COLUMN_GAP);
        Fact(b, T("ui_run_summary_rent_weeks", "Rent Weeks Paid"), RentWeeks(s.rentWeeksPaid, s.rentWeeksMissed));
        Fact(b, NetworkTitle, Number(s.zozaUpgradesBought));
        b.End();
    }

    /// <summary>
    /// Both the panels and the spending bar read this list, so a service added here appears in
    /// both, in this order.
    /// </summary>
    private static (string Name, int Spent, Color Color)[] ServiceBills(RunStats s) =>
        [
            (LocHelper.GetLocalizedMechanic("service_power"), s.powerSpent, AMBER),
            (LocHelper.GetLocalizedMechanic("service_janitorial"), s.janitorialSpent, WHITE),
            (LocHelper.GetLocalizedMechanic("service_insurance"), s.insuranceSpent, RUST),
        ];

    private static void AddPermitBox(CustomUIBuilder b, PlayerStore store, RunStats s)
    {
        BeginBox(b, LocHelper.GetLocalizedItem("item_business_permit_name"), HALF_W);
        // There are three cases: no permit, a permit with a recorded purchase, and a permit
        // without one. The last shows no sentence, and the box goes straight on to the bribes.
        if (!store.hasBusinessPermit)
            Sentence(b, NoData);
        else if (s.permitBoughtDay >= 0)
            Sentence(
                b,
                T("ui_run_summary_permit_bought", "Bought on Day {0} for {1}", s.permitBoughtDay, Money(s.permitPrice))
            );

        KeyValueRow(
            b,
            T("ui_run_summary_bribes", "Bribes"),
            s.permitBribes < 1 ? NoData : Money(s.permitBribes),
            size: 18
        );
        Label(b, LocHelper.GetLocalizedClientName("name_trade_board_official"), 16, GREY, wrap: true);
        b.End();
    }

    /// <summary>
    /// Segments stand in the bar and the legend in the order they are added here, and those below 1
    /// are dropped by AddSegment.
    /// </summary>
    private static void AddSpending(CustomUIBuilder b, RunStats s)
    {
        List<Segment> spending = [];
        // What was bought from Ruzudud has no segment of its own, because OnItemBought has already
        // put it in one of the two purchase totals.
        AddSegment(spending, StockBoughtTitle, s.stockSpent, TEAL);
        AddSegment(spending, LocHelper.GetLocalizedMechanic("mech_calendar_keyword_rent"), s.rentPaid, CREAM);
        // The price counts here for a cash purchase alone. With a mortgage the money is in
        // mortgagePaid, and adding the price would count the store twice.
        AddSegment(spending, BuyoutTitle, WasBoughtWithCash(s) ? s.storePrice : 0, GOLD);
        AddSegment(spending, LocHelper.GetLocalizedMechanic("event_mortgage_payment"), s.mortgagePaid, GOLD);
        AddSegment(spending, LocationTitle(AfterhourLocation.DR_VAREVUR), s.drVarevurSpent, TEAL_DARK);
        foreach (var (name, spent, color) in ServiceBills(s))
            AddSegment(spending, name, spent, color);
        AddSegment(spending, NetworkTitle, s.zozaNetworkSpent, GREY);
        AddSegment(spending, T("ui_run_summary_seg_permit", "Permit and Bribes"), s.permitPrice + s.permitBribes, RED);
        if (spending.Count == 0)
            return;

        // The total is taken from the segments themselves, so the heading agrees with the legend,
        // and is added up as long to avoid overflow.
        string total = Money(spending.Sum(segment => (long)segment.value));
        BeginSection(
            b,
            T("ui_run_summary_where_money_went", "Where the Money Went"),
            aside: [(Total, GREY), (total, CREAM)]
        );
        SegmentBar(b, spending);
        b.End();
    }

    /// <summary>
    /// The weeks due are those paid plus those missed: 4 paid and 1 missed read "4 of 5, 1 missed",
    /// while 5 and 0 read "5 of 5, none missed".
    /// </summary>
    private static string RentWeeks(int paid, int missed) =>
        missed == 0
            ? T("ui_run_summary_rent_weeks_value", "{0} of {1}, none missed", paid, paid)
            : T("ui_run_summary_rent_weeks_value_missed", "{0} of {1}, {2} missed", paid, paid + missed, missed);
}
