/*
 * Compares the managed heap of a stocked store early on, much later and after repeated loads, to
 * show memory that is held and not released. The benchmark only starts the long-run verb in a
 * child process and reads its first line of output. That line carries five numbers separated by
 * spaces, so the verb's print and the benchmark's pattern must change together.
 */
using System.Globalization;

namespace Norvane.Tools;

/// <summary>
/// What a long run and many loads leave behind in memory, against an early day with the same stock. It is played in a
/// process of its own, as a player's game runs, so that what other benchmarks left in this one is not counted.
/// </summary>
internal static class HeapBenchmark
{
    private const int EarlyDay = 5;
    private const int LateDay = 100;
    private const int Loads = 10;
    /// <summary>
    /// Applies to both ratios: from 50 MB on the early day, the later figures may reach 60 MB.
    /// </summary>
    private const double MostGrowth = 1.2;
    private const double MostMegabytes = 500;

    [Benchmark("heap")]
    private static IEnumerable<Figure> LongRun(GameSession game)
    {
        using var child = ChildProcess.Start("long-run");
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // No output, or a first line without exactly five words, fails like a bad exit code, and
        // the exception carries all that the child printed.
        if (
            child.ExitCode != 0
            || lines.FirstOrDefault()?.Split(' ') is not [var early, var late, var loaded, var day, var process]
        )
            throw new InvalidOperationException($"The long run failed: {output}");

        var (earlyHeap, lateHeap, loadedHeap) = (Number(early), Number(late), Number(loaded));
        yield return new($"managed heap on day {EarlyDay}", earlyHeap, "MB");
        yield return new($"on day {day}, as a multiple of that", lateHeap / earlyHeap, "x", Limit: MostGrowth);
        yield return new($"after {Loads} loads more, as a multiple", loadedHeap / earlyHeap, "x", Limit: MostGrowth);
        yield return new("the whole process", Number(process), "MB", Limit: MostMegabytes);
    }

    [Verb(
        "long-run",
        "Plays a busy store to day 100 and loads it ten times, and prints the managed heap on days 5 and 100 and after the loads, the day, and the process's megabytes."
    )]
    public static int Run(Arguments arguments)
    {
        arguments.End();
        using var game = new GameSession();
        game.StartRun(choices => choices.skipIntro = true);
        BusyStore.Stock(game);
        while (game.Day < EarlyDay)
            NightBenchmark.Night(game);
        var early = Heap();
        while (game.Day < LateDay)
            NightBenchmark.Night(game);
        var late = Heap();
        // Loads the same slot each time, so growth here comes from loading and not from added
        // stock.
        for (var load = 0; load < Loads; load++)
            game.LoadRun(game.Store.saveSlotId);
        var loaded = Heap();

        var process = Environment.WorkingSet / 1048576.0;
        // Invariant formatting keeps the decimal point that Number parses, whatever the machine's
        // culture.
        Console.WriteLine(
            FormattableString.Invariant($"{early:0.000} {late:0.000} {loaded:0.000} {game.Day} {process:0.0}")
        );
        var complaints = game.TakeComplaints();
        complaints.ForEach(Console.WriteLine);
        // A complaint fails the child even when its figures are good, and the parent then throws
        // instead of reporting them.
        return complaints.Count == 0 ? 0 : 1;
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Finalizers can let go of further objects, so a second full collection follows them before
    /// the total is read, in megabytes of 1024 * 1024 bytes.
    /// </summary>
    private static double Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
    }
}
