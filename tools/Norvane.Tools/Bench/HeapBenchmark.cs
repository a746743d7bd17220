namespace Norvane.Tools;

/// <summary>What a long run and many loads leave behind in memory, against an early day with the same stock.</summary>
internal static class HeapBenchmark
{
    private const int EarlyDay = 5;
    private const int LateDay = 100;
    private const int Loads = 10;
    private const double MostGrowth = 1.2;
    private const double MostMegabytes = 500;

    [Benchmark("heap")]
    private static IEnumerable<Figure> LongRun(GameSession game)
    {
        game.StartRun(choices => choices.skipIntro = true);
        BusyStore.Stock(game);
        while (game.Day < EarlyDay)
            NightBenchmark.Night(game);
        var early = Heap();
        while (game.Day < LateDay)
            NightBenchmark.Night(game);
        var late = Heap();
        for (var load = 0; load < Loads; load++)
            game.LoadRun(game.Store.saveSlotId);
        var loaded = Heap();

        yield return new($"managed heap on day {EarlyDay}", early, "MB");
        yield return new($"on day {game.Day}, as a multiple of that", late / early, "x", Limit: MostGrowth);
        yield return new($"after {Loads} loads more, as a multiple", loaded / early, "x", Limit: MostGrowth);
        yield return new("the whole process", Environment.WorkingSet / 1048576.0, "MB", Limit: MostMegabytes);
    }

    private static double Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
    }
}
