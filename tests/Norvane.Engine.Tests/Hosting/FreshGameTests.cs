/*
 * Plays the same short game twice in one process and compares the summaries, so static state left
 * over from the first would show. Play changes each kind of state in Shop, takes a step and
 * reports what it finds.
 */
using System.Runtime.CompilerServices;

namespace Norvane.Engine.Tests.Hosting;

public sealed class FreshGameTests
{
    [Fact]
    public void A_second_game_in_one_process_behaves_like_the_first()
    {
        var first = Play();

        Assert.Equal(first, Play());
        Assert.StartsWith("frame 1, 1 roots, visit 1, tea costs 4, 2 wares, listeners 1, tea unlabelled", first);
    }

    private static string Play()
    {
        // Both games use the same seed, so the dice roll in the summary has to match too.
        using var host = new HeadlessHost(seed: 7, typeof(FreshGameTests).Assembly);
        _ = new Node("shop");
        Shop.Visits++;
        // The price starts at 3, so a fresh game reports 4 and a leftover one would report 5.
        Shop.Wares["tea"].Price++;
        Shop.Wares.Add("gin", new Ware());
        Shop.Bell += () => { };
        var tea = Shop.Wares["tea"];
        // Looked up before the label is added; afterwards it would be found in every game.
        var labelled = Shop.Labels.TryGetValue(tea, out _);
        Shop.Labels.AddOrUpdate(tea, new Ware());
        host.Step();
        return $"frame {Time.Frame}, {Stage.Roots.Count} roots, visit {Shop.Visits}, tea costs {Shop.Wares["tea"].Price}, "
            + $"{Shop.Wares.Count} wares, listeners {Shop.Bell.GetInvocationList().Length}, "
            + $"tea {(labelled ? "labelled" : "unlabelled")}, rolled {Dice.Range(0, 1000)}";
    }

    private sealed class Ware
    {
        public int Price { get; set; } = 3;
    }

    private static class Shop
    {
        public static readonly Dictionary<string, Ware> Wares = new() { ["tea"] = new Ware() };
        public static readonly ConditionalWeakTable<Ware, Ware> Labels = [];

        public static int Visits { get; set; }
        public static Action? Bell { get; set; }
    }
}
