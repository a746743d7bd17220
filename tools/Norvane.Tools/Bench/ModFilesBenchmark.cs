/*
 * Hands the game a mod's files and calls at extreme sizes and times how long each takes. One
 * temporary folder and one LoadedMod serve all the steps, which run in turn as the figures are
 * asked for. Most steps also check the outcome and throw if it is wrong, so that a quick but wrong
 * answer never passes for a good time. Steps that write into the folder remove their files again,
 * and the folder itself goes at the end.
 */
using System.Diagnostics;

namespace Norvane.Tools;

/// <summary>
/// What a mod hands the game to read or build at its start, made as large as a mod may make it: none of it holds the
/// start, or the window it opens, for long.
/// </summary>
internal static class ModFilesBenchmark
{
    [Benchmark("mod files")]
    private static IEnumerable<Figure> HugeButAllowed(GameSession game)
    {
        game.Launch();
        var folder = Directory.CreateTempSubdirectory("norvane-bench-mod-").FullName;
        try
        {
            var mod = new LoadedMod
            {
                Manifest = new ModManifest { ID = "rats", Name = "More Rats" },
            }.InFolder(folder);
            yield return new("a manifest nested 200000 deep, refused", NestedManifest(folder), "ms", Limit: 2000);
            yield return new("markup nested 300000 deep, taken out of a name", DeepMarkup(), "ms", Limit: 10000);
            game.Allow("but it is not in there");
            yield return new("a loot table of 40000 and as many edits", HugeLootTable(mod), "s", Limit: 4);
            game.Allow("a mod may have up to");
            yield return new("100000 long settings and their window", CountlessSettings(mod), "s", Limit: 10);
            game.Allow("SPRITE NOT ON GRID");
            // The largest int, zero and a negative number: sizes that no real grid has, but that a
            // mod can set.
            foreach (var cellSize in (int[])[int.MaxValue, 0, -16])
                yield return new(
                    $"an item shaped at a mod's cell size of {cellSize}",
                    ShapedAt(mod, cellSize),
                    "s",
                    Limit: 10
                );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double NestedManifest(string folder)
    {
        const int depth = 200_000;
        // The tags are balanced, so depth alone sets this manifest apart: 200,000 opening tags, an
        // x, and as many closing ones.
        var nested =
            string.Concat(Enumerable.Repeat("<a>", depth)) + "x" + string.Concat(Enumerable.Repeat("</a>", depth));
        File.WriteAllText(
            Path.Combine(folder, "manifest.xml"),
            $"<Mod><ID>my.mod</ID><Description>{nested}</Description><Assemblies><Assembly>MyMod.dll</Assembly></Assemblies><Capabilities/></Mod>"
        );
        var clock = Stopwatch.StartNew();
        // Null is the answer hoped for here: the manifest has to be refused, and within the limit.
        if (ModLoader.ParseManifestForTools(folder, out _) is not null)
            throw new InvalidOperationException("A manifest nested 200000 deep was read.");
        // Read before the file is deleted, so that the deletion is not timed.
        var took = clock.Elapsed.TotalMilliseconds;
        File.Delete(Path.Combine(folder, "manifest.xml"));
        return took;
    }

    private static double DeepMarkup()
    {
        // With three in place of 300,000 this would be <<<b>>>, of which nothing may be left, not
        // even the b.
        var text = new string('<', 300_000) + "b" + new string('>', 300_000);
        var clock = Stopwatch.StartNew();
        if (ModLoader.Plain(text) != "")
            throw new InvalidOperationException("Markup nested 300000 deep was left in.");
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The loot table of a mod's file, as large as one may be, half of it removed and the rest re-weighed.</summary>
    internal const int HugeTable = 40_000;

    /// <summary>
    /// Builds entries i0 to i39999 at weight 1, and i1 once more at weight 2. The removals name i0,
    /// i2 and so on up to i79998, so half of them hit an entry and half hit nothing. The new
    /// weights name all of i0 to i39999, the removed ones included. Thus the file has repeated,
    /// missing and already removed names in it as well as sheer size.
    /// </summary>
    internal static string HugeLootFile()
    {
        var entries = string.Join(
            ", ",
            Enumerable.Range(0, HugeTable).Select(n => $$"""{ "id": "i{{n}}", "weight": 1 }""")
        );
        var gone = string.Join(", ", Enumerable.Range(0, HugeTable).Select(n => $"\"i{n * 2}\""));
        var weights = string.Join(
            ", ",
            Enumerable.Range(0, HugeTable).Select(n => $$"""{ "id": "i{{n}}", "weight": 3 }""")
        );
        return $$"""{ "tables": [ { "id": "heap", "entries": [ {{entries}}, { "id": "i1", "weight": 2 } ] } ], "patches": [ { "table": "heap", "remove": [ {{gone}} ], "setWeight": [ {{weights}} ] } ] }""";
    }

    private static double HugeLootTable(LoadedMod mod)
    {
        var tables = Path.Combine(mod.FolderPath, "LootTables");
        Directory.CreateDirectory(tables);
        File.WriteAllText(Path.Combine(tables, "big.json"), HugeLootFile());
        // The clock starts once the file is written, so only the loading is timed.
        var clock = Stopwatch.StartNew();
        ModLootFile.Load(mod);
        var took = clock.Elapsed.TotalSeconds;
        Directory.Delete(tables, recursive: true);
        // Of the 40,000 names the 20,000 even ones are removed and the odd ones stay. The count
        // comes out only if the repeated i1 is held as a single entry.
        if (LootRegistry.GetTableEntries("heap").Count != HugeTable / 2)
            throw new InvalidOperationException("The huge table's edits were not applied.");
        return took;
    }

    private static double CountlessSettings(LoadedMod mod)
    {
        var config = ModConfig.For(mod.Manifest.ID);
        var clock = Stopwatch.StartNew();
        // Spread over 50 sections, each offered 2,000 settings, with values of 200 characters and
        // labels of over 5,000.
        for (var i = 0; i < 100_000; i++)
            config.Define("k" + i, new string('W', 200), "Section " + (i % 50), "Label " + i + new string('L', 5000));
        // Opening the window is inside the timed stretch, so the figure covers both defining the
        // settings and showing them.
        if (ModConfigWindow.Open(mod) is null)
            throw new InvalidOperationException("The settings' window did not open.");
        return clock.Elapsed.TotalSeconds;
    }

    // As a mod's start would: its own cell size set, an item shaped at it, the size put back.
    private static double ShapedAt(LoadedMod mod, int cellSize)
    {
        // Own answers with the previous owner, which has to be handed back in the end, or later
        // work would be put down to this mod.
        var before = ModRunWatch.Own(mod.Manifest);
        var clock = Stopwatch.StartNew();
        var kept = UISettings.current.gridSize;
        try
        {
            UISettings.current.gridSize = cellSize;
            GameItem.BuildShapeFromSprite(ItemDirectory.PlaceholderSheet, "outline_weapon");
        }
        finally
        {
            // The grid size is shared by the whole interface, so it is put back even when shaping
            // the item throws.
            UISettings.current.gridSize = kept;
            ModRunWatch.Own(before);
        }
        return clock.Elapsed.TotalSeconds;
    }
}
