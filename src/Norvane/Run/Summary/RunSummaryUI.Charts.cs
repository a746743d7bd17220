/*
 * Draws graphs out of plain coloured blocks: a bar chart of a daily series, and one bar split into
 * shares with a legend below. For the split bar, callers gather entries with AddSegment and hand
 * the list to SegmentBar inside a section they open and close themselves. Chart opens and closes
 * its own.
 */
namespace Norvane.Run;

public static partial class RunSummaryUI
{
    public const float CHART_H = 110;
    public const int MAX_BARS = 150;

    private const float ThinnestBar = 2;
    private const float SegmentHeight = 28;
    private const float SegmentGap = 2;
    private const float SwatchSize = 14;

    private static void Chart(CustomUIBuilder b, string title, List<int>? series, int startDay, Color barColor)
    {
        // This also keeps Max and the divisions below from meeting an empty list.
        if (series is not { Count: > 0 } || startDay < 0)
            return;

        // In a long run one bar stands for several days, and shows the best of them.
        var bars = series.Chunk((series.Count + MAX_BARS - 1) / MAX_BARS).Select(days => days.Max()).ToList();
        // The days per bar are rounded up to stay within MAX_BARS: 151 days go two to a bar and
        // make 76 bars, with a gap of 2.
        int spacing = bars.Count switch
        {
            <= 45 => 3,
            <= 90 => 2,
            _ => 1,
        };
        float width = MathF.Floor((CONTENT_W - spacing * (bars.Count - 1)) / bars.Count);
        int highest = bars.IndexOf(bars.Max());
        // At least 1, so a series of zeros does not divide by zero. Values of zero or less end up
        // as bars of the thinnest height.
        float full = Math.Max(1, bars[highest]);

        BeginSection(b, title, spacing: 6);
        var row = new Node("bars", b.CurrentParent).AsRow(spacing, Alignment.LowerLeft).Sized(height: CHART_H);
        foreach (var (index, value) in bars.Index())
            NewBlock(
                row,
                width,
                Math.Max(ThinnestBar, MathF.Round(value / full * CHART_H)),
                index == highest ? GOLD : barColor
            );

        b.AddSeparator().BeginRow(8);
        Label(b, LocHelper.GetLocalizedMechanic("mech_day_label", startDay), 16, GREY);
        b.AddFlexibleSpace();
        // The start day is itself an entry, hence the -1: ten entries from day 3 end on day 12.
        Label(b, LocHelper.GetLocalizedMechanic("mech_day_label", startDay + series.Count - 1), 16, GREY);
        b.End().End();
    }

    private static void AddSegment(List<Segment> segments, string name, int value, Color color, bool money = true)
    {
        // Dropping empty entries keeps them out of the legend too, and keeps the total in
        // SegmentBar above zero.
        if (value >= 1)
            segments.Add(new Segment(name, value, money ? Money(value) : Number(value), color));
    }

    private static void SegmentBar(CustomUIBuilder b, List<Segment> segments)
    {
        // Added up as long, since several large int values could overflow together.
        double total = segments.Sum(segment => (long)segment.value);
        float whole = CONTENT_W - SegmentGap * (segments.Count - 1);
        float left = whole;

        var bar = new Node("segments", b.CurrentParent).AsRow(SegmentGap).Sized(height: SegmentHeight);
        foreach (var (index, segment) in segments.Index())
        {
            float share = Math.Max(ThinnestBar, (float)Math.Round(whole * (double)segment.value / total));
            // The last block takes what is left, which absorbs the rounding: three equal values
            // over a width of 100 get 33, 33 and 34. It keeps a width of 1 even when widened small
            // shares have used up the room.
            float width = index == segments.Count - 1 ? Math.Max(1, left) : share;
            NewBlock(bar, width, SegmentHeight, segment.color);
            left -= width;
        }

        InThrees(b, segments, COLUMN_GAP, segment => LegendEntry(b, segment));
    }

    private static void LegendEntry(CustomUIBuilder b, Segment segment)
    {
        NewBlock(
            b.BeginRow(10, Alignment.MiddleLeft).CurrentParent.Sized(THIRD_W),
            SwatchSize,
            SwatchSize,
            segment.color
        );
        Label(b, segment.name, 18, GREY);
        b.AddFlexibleSpace();
        Label(b, segment.display, 18, CREAM);
        b.End();
    }

    private sealed record Segment(string name, int value, string display, Color color);
}
