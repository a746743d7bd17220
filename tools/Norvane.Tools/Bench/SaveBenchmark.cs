/*
 * Fills a store with bags full of tokens, then times saving and loading it by turns, so that each
 * load follows a save.
 */
namespace Norvane.Tools;

/// <summary>A save hides behind the night's fade, and a load behind the menu's.</summary>
internal static class SaveBenchmark
{
    [Benchmark("saves")]
    private static IEnumerable<Figure> FullStore(GameSession game)
    {
        game.StartRun();
        for (var bags = 0; bags < 24; bags++)
        {
            var inside = SampleGoods.Inside(game.Stock(SampleGoods.Bag));
            // Filled to the last cell, so that the save holds many items nested inside others and
            // not only those lying in the stock.
            while (inside.HasFreeCell())
                GraphUtils.TryAcceptAll(inside, SampleGoods.Make(SampleGoods.Token));
        }

        var items = game.Entry.GetAllItems().Count;
        var times = Measure.Milliseconds(runs: 5, () => game.Store.SaveGame(), () => game.LoadRun(slot: 0));
        yield return new($"saving a store of {items} items", times[0], "ms");
        yield return new("loading it, scene and all", times[1], "ms");
    }
}
