using System.Diagnostics;

namespace Norvane.Tools;

/// <summary>The night lives through six minutes of every container's seconds, behind the fade to black.</summary>
internal static class ChemistryBenchmark
{
    private const int Runs = 15;

    [Benchmark("chemistry")]
    private static IEnumerable<Figure> NightOfContainers(GameSession game)
    {
        game.StartRun();
        var hundred = Fill(game, 100);
        List<GameItem> twoHundred = [.. hundred, .. Fill(game, 100)];
        var (small, large) = Time(hundred, twoHundred);

        yield return new("the night's chemistry for 100 filled containers", small, "ms", Limit: 150);
        yield return new("and for 200, as a multiple of that", large / small, "x", Limit: 2.3);
    }

    private static List<GameItem> Fill(GameSession game, int count)
    {
        var containers = new List<GameItem>();
        while (containers.Count < count)
        {
            var inside = SampleGoods.Inside(game.Stock(SampleGoods.Bag));
            while (containers.Count < count && inside.HasFreeCell())
            {
                var bottle = DirectoryMaster.Item("small_bottled_water", isOwned: true);
                if (GraphUtils.TryAcceptAll(inside, bottle) > 0)
                    break;
                containers.Add(bottle);
            }
        }
        return containers;
    }

    // Every run starts from the same warm, busy mixtures, so that each night has the same work to do.
    private static void Brew(List<GameItem> containers)
    {
        foreach (var (index, bottle) in containers.Index())
        {
            WaterHelper.EmptyContainer(bottle);
            WaterHelper.AddLiquid(bottle, "water", 300_000);
            WaterHelper.AddLiquid(bottle, "alcohol", 60_000 + index);
            WaterHelper.AddLiquid(bottle, index % 2 == 0 ? "dream_cap_mush" : "coffee_mush", 40_000);
            WaterHelper.AddLiquid(bottle, "microbe", 2000);
            WaterHelper.AddLiquid(bottle, "acid", 3000);
            WaterHelper.AddLiquid(bottle, "protein", 5000);
            bottle.SetTag(ChemicalHelper.CONTAINER_TEMP_TAG, 60.0 + index % 40);
        }
    }

    // The two take turns, so that whatever else the machine is doing slows them alike.
    private static (double Small, double Large) Time(List<GameItem> small, List<GameItem> large)
    {
        var times = (Small: new double[Runs], Large: new double[Runs]);
        for (var run = -2; run < Runs; run++)
        {
            var (first, second) = (Night(small), Night(large));
            if (run >= 0)
                (times.Small[run], times.Large[run]) = (first, second);
        }
        return (Median(times.Small), Median(times.Large));
    }

    private static double Night(List<GameItem> containers)
    {
        Brew(containers);
        Flush();
        var start = Stopwatch.GetTimestamp();
        ChemicalHelper.RunNight(containers);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // Brewing leaves the containers in the processor's caches, more of a hundred than of two hundred. A real night
    // comes to them cold, after the rest of the store's night, and so does this.
    private static readonly byte[] Elsewhere = new byte[32 << 20];

    private static void Flush()
    {
        for (var index = 0; index < Elsewhere.Length; index += 64)
            Elsewhere[index]++;
    }

    private static double Median(double[] times) => times.Order().ElementAt(times.Length / 2);
}
