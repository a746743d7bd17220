/*
 * Plays whole nights in a stocked store and times the frame in which the work of the night falls.
 * Median starts a run, stocks it and plays several nights through Night; the benchmark does so at
 * single and double size and compares the two. Night leaves the game in the next morning, which is
 * where its next call picks up.
 */
using System.Diagnostics;

namespace Norvane.Tools;

/// <summary>The night behind the fade to black, saving included, for a busy store and one twice its size.</summary>
internal static class NightBenchmark
{
    private const int Nights = 5;
    private const int FramesToMorning = 600;

    [Benchmark("night")]
    private static IEnumerable<Figure> BusyNight(GameSession game)
    {
        var (small, smallItems) = Median(game, times: 1);
        var (large, largeItems) = Median(game, times: 2);
        yield return new(
            $"a night of {smallItems} items, 30 machines and 100 filled containers",
            small,
            "ms",
            Limit: 400
        );
        // Work that grows in step with the items gives about 2, while work that grows with their
        // square would give 4 and break the limit.
        yield return new($"a night of twice that ({largeItems} items), as a multiple", large / small, "x", Limit: 2.3);
    }

    private static (double Milliseconds, int Items) Median(GameSession game, int times)
    {
        game.StartRun(choices => choices.skipIntro = true);
        var items = BusyStore.Stock(game, times);
        var nights = new double[Nights];
        // One night is played uncounted, so that first-time costs stay out of the median.
        Night(game);
        for (var night = 0; night < Nights; night++)
            nights[night] = Night(game);
        Array.Sort(nights);
        return (nights[Nights / 2], items);
    }

    /// <summary>Opens and closes the store, goes to bed, and answers the longest frame until morning: the night's own.</summary>
    public static double Night(GameSession game)
    {
        if (game.CanClick("Start the day"))
            game.Click("Start the day");
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Bed");
        game.Click("End Day");
        // Read before any frame is stepped, since the loop knows the morning by a higher day.
        var day = game.Day;
        var longest = 0.0;
        for (var frame = 0; frame < FramesToMorning; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // The new day alone is not enough: the black screen must be gone as well, so that
            // every frame behind it has been looked at.
            if (game.Day > day && !game.StoreScreen.blackscreen.Node.ActiveSelf)
                return longest;
        }
        throw new InvalidOperationException($"Day {day} did not end.");
    }
}
