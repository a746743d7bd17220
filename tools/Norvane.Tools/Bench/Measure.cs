using System.Diagnostics;

namespace Norvane.Tools;

/// <summary>The stopwatch and scales of the benchmarks.</summary>
public static class Measure
{
    // Long enough for the runtime to have replaced its first, slow code.
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// The median time of each piece of work, in milliseconds. They take turns, so that whatever else the machine is
    /// doing slows them alike.
    /// </summary>
    public static double[] Milliseconds(int runs, params Action[] works)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUpTime; )
            Array.ForEach(works, work => work());

        var times = Array.ConvertAll(works, _ => new double[runs]);
        for (var run = 0; run < runs; run++)
            foreach (var (index, work) in works.Index())
            {
                var start = Stopwatch.GetTimestamp();
                work();
                times[index][run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        return Array.ConvertAll(times, all => all.Order().ElementAt(runs / 2));
    }

    /// <summary>Every run's time, in milliseconds, from the quickest to the slowest, after the same warm-up.</summary>
    public static double[] EachTime(int runs, Action work)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUpTime; )
            work();

        var times = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>The time below which the given share of sorted times lie.</summary>
    public static double Percentile(double[] sorted, double share) =>
        sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];

    /// <summary>The bytes that one run of some work allocates, on average.</summary>
    public static double Bytes(int runs, Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }
}
