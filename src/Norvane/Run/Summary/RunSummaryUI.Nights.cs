/*
 * Builds the part of the summary about nights away from the store: a bar that shares out the
 * nights by place, then a box each for the dumping ground and Dr. Varevur. Visits come from the
 * store's saved state, and the other figures from the run's statistics. BeginPlace opens a box and
 * a row inside it, and its callers have to close both.
 */
namespace Norvane.Run;

public static partial class RunSummaryUI
{
    private static void BuildNightsOut(CustomUIBuilder b, PlayerStore store, RunStats s)
    {
        AddNights(b, store);

        BeginPlace(b, store, AfterhourLocation.DUMPING_GROUND);
        Cell(b, T("ui_run_summary_scavenge_attempts", "Scavenge Attempts"), Number(s.scavengeAttempts));
        Cell(b, T("ui_run_summary_scavenged_value", "Value of Scavenged Items"), Money(s.scavengedValue));
        Cell(
            b,
            T("ui_run_summary_times_injured", "Times Injured"),
            Number(s.injuriesMinor + s.injuriesMajor),
            note: T("ui_run_summary_injuries_split", "{0} minor, {1} major", s.injuriesMinor, s.injuriesMajor)
        );
        // Closes the row of cells and leaves the box open, so that the best find can go below
        // them.
        b.End();
        if (s.bestFindDay >= 0)
        {
            b.AddSeparator();
            Sentence(
                b,
                T(
                    "ui_run_summary_best_find",
                    "Best find: {0}, worth {1} (Day {2})",
                    s.bestFindItem,
                    Money(s.bestFindValue),
                    s.bestFindDay
                )
            );
        }
        b.End();

        BeginPlace(b, store, AfterhourLocation.DR_VAREVUR);
        Cell(b, Total, Money(s.drVarevurSpent));
        Cell(b, T("ui_run_summary_varevur_machines", "Machines and Modules Bought"), Number(s.drVarevurMachinesBought));
        b.End().End();
    }

    /// <summary>Opens a location's box and its row of cells, of which the visits are the first.</summary>
    private static void BeginPlace(CustomUIBuilder b, PlayerStore store, string locationId)
    {
        // Two levels stay open on return: the first End closes the row, the second the box.
        BeginBox(b, LocationTitle(locationId));
        VisitsCell(b.BeginRow(BoxGap), Visits(store, locationId));
    }

    private static void AddNights(CustomUIBuilder b, PlayerStore store)
    {
        // GREY is missing here because it marks the nights not spent out.
        Color[] colors = [TEAL, CREAM, AMBER, TEAL_DARK, GOLD];
        var visited = AfterhourLocation.GetAll().FindAll(location => Visits(store, location.Id) > 0);
        int outings = visited.Sum(location => Visits(store, location.Id));
        // Day 10 has nine nights behind it, so four outings leave five at the store. If there were
        // more outings than nights, their number is used, which keeps the remainder from going
        // negative.
        int nights = Math.Max(outings, RunStats.Today - 1);
        if (nights == 0)
            return;

        List<Segment> places = [];
        // When every night was spent out this is 0, and AddSegment drops it.
        AddSegment(
            places,
            LocHelper.GetLocalizedNetworkUpgrade("network_subtitle_Store"),
            nights - outings,
            GREY,
            money: false
        );
        // The colours start over after the fifth place, so a sixth shares the first one's.
        foreach (var (index, location) in visited.Index())
            AddSegment(
                places,
                location.GetTitle(),
                Visits(store, location.Id),
                colors[index % colors.Length],
                money: false
            );

        BeginSection(
            b,
            T("ui_run_summary_nights_went", "Where Your Nights Went"),
            aside: (T("ui_run_summary_nights_count", "{0} nights", nights), GREY)
        );
        SegmentBar(b, places);
        b.End();
    }
}
