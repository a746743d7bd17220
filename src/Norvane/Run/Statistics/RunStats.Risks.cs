/*
 * Adds the outcomes of scavenging, inspections, burglaries and reports to the figures of the
 * current run. The static hooks go through Current, so outside a run they do nothing, and amounts
 * below zero count as zero.
 */
namespace Norvane.Run;

public sealed partial class RunStats
{
    public static void OnScavengeAttempt() => Current?.scavengeAttempts += 1;

    public static void OnScavengeInjury(bool major)
    {
        if (major)
            Current?.injuriesMajor += 1;
        else
            Current?.injuriesMinor += 1;
    }

    public static void OnScavengedItems(IEnumerable<GameItem?> items)
    {
        if (Current is not { } stats)
            return;

        foreach (var item in items.OfType<GameItem>())
        {
            // Any fraction is dropped and a negative worth becomes 0: 12.9 adds 12, and -5 adds
            // nothing.
            int value = Math.Max(0, (int)item.GetCurrentValue());
            stats.scavengedValue += value;
            // On a tie the earlier find stays, and a find worth 0 leaves bestFindDay at Never.
            if (value > stats.bestFindValue)
                (stats.bestFindItem, stats.bestFindValue, stats.bestFindDay) = (item.GetDisplayName(), value, Today);
        }
    }

    public static void OnInspection(bool passed, int seizedValue)
    {
        if (Current is not { } stats)
            return;

        stats.inspections++;
        if (passed)
            stats.inspectionsPassed++;
        stats.goodsSeized += Math.Max(0, seizedValue);
    }

    public static void OnInspectorBribe(int amount) => Current?.inspectorBribes += Math.Max(0, amount);

    public static void OnBurglary(int value)
    {
        if (Current is not { } stats)
            return;

        stats.burglaries++;
        stats.burglaryLosses += Math.Max(0, value);
        // A burglary that took nothing is counted above but sets no worst day.
        if (value > stats.worstBurglaryValue)
            (stats.worstBurglaryValue, stats.worstBurglaryDay) = (value, Today);
    }

    public static void OnWrongfulReport() => Current?.wrongfulReports += 1;

    public static void OnAugShot() => Current?.augsShot += 1;
}
