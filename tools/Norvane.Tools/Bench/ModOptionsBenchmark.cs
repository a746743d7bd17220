using System.Diagnostics;

namespace Norvane.Tools;

/// <summary>
/// A mod whose start adds twenty thousand options and sections, past the room a mod has: each one past it is refused,
/// and the whole must not hold the start as long as the game tells the player it held.
/// </summary>
internal static class ModOptionsBenchmark
{
    private const int Added = 20000;

    [Benchmark("mod options")]
    private static IEnumerable<Figure> CountlessOptions(GameSession game)
    {
        game.Launch();
        game.Allow($"up to {GameOptionRegistry.OptionsUpTo} options and sections");
        var mod = new ModManifest { ID = "opts", Name = "Opts" };
        var clock = Stopwatch.StartNew();
        var before = ModRunWatch.Own(mod);
        try
        {
            for (var i = 0; i < Added; i++)
                AddOne(i);
        }
        finally
        {
            ModRunWatch.Own(before);
        }
        var took = clock.Elapsed.TotalSeconds;
        var kept =
            GameOptionRegistry.Sections.Count(section => IsTheMods(section.id))
            + GameOptionRegistry.Sections.Sum(section => section.entries.Count(entry => IsTheMods(entry.id)));
        if (kept != GameOptionRegistry.OptionsUpTo)
            throw new InvalidOperationException($"The mod kept {kept} options and sections, not the room a mod has.");

        yield return new(
            $"a mod's start that adds {Added} options and sections",
            took,
            "s",
            Limit: ModStartWatch.HeldTheStartPast.TotalSeconds
        );
    }

    private static bool IsTheMods(string id) => id.StartsWith("opts:", StringComparison.Ordinal);

    // As a mod would: toggles, sliders, options put straight into a section, and sections, by turns.
    private static void AddOne(int n)
    {
        switch (n % 4)
        {
            case 0:
                ModHelper.AddGameOptionToggle("opts", "many", "o" + n, () => "Option " + n, () => false, _ => { });
                break;
            case 1:
                ModHelper.AddGameOptionSlider("opts", "gameplay", "g" + n, () => "Slider " + n, () => 0f, _ => { });
                break;
            case 2:
                GameOptionRegistry.Add(
                    "opts:sec" + n,
                    GameOptionRegistry.Toggle("opts:d" + n, () => "Direct " + n, () => false, _ => { })
                );
                break;
            default:
                ModHelper.AddGameOptionSection("opts", "s" + n, () => "Section " + n);
                break;
        }
    }
}
