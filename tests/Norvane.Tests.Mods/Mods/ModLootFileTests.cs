/*
 * Runs the game's loader of mod loot files over JSON files that each test writes into the mod's
 * LootTables folder, then reads the outcome back from the loot registry and the log. A test first
 * writes its files, then makes one call of ModLootFile.Load for the whole folder, and compares
 * entries as text. Together the tests pin down the order in which files and their parts take
 * effect, whom the entries belong to, and how much survives when a file or a part of it is bad.
 */
namespace Norvane.Tests.Mods;

public sealed class ModLootFileTests : ModFolderTests
{
    void Write(string name, string json) =>
        Put(Path.Combine("LootTables", name), System.Text.Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Joins the entries in the order the registry holds them, as in "bolt 1, rivet 2", so one
    /// comparison checks ids, weights and order together.
    /// </summary>
    static string Weights(List<LootEntry> entries) =>
        string.Join(", ", entries.Select(entry => $"{entry.id} {entry.weight}"));

    [Fact]
    public void Files_load_by_name_tables_then_groups_then_patches()
    {
        Write("b.json", """{ "patches": [ { "table": "bin", "add": [ { "id": "bolt", "weight": 2 } ] } ] }""");
        Write(
            "A.json",
            """{ "patches": [ { "table": "bin", "setWeight": [ { "id": "nut", "weight": 5 } ] } ], "tables": [ { "id": "bin", "entries": [ { "id": "nut", "weight": 1 } ] } ] }"""
        );
        Write(
            "C.json",
            """{ "patches": [ { "table": "bin", "clear": true, "add": [ { "id": "gem", "weight": 1 } ] } ], "groups": [ { "id": "bins", "entries": [ { "id": "bin", "weight": 3 } ] } ] }"""
        );

        // The names sort without regard to case: A, b, C. A makes the table and sets nut to 5, b
        // adds bolt 2, then C clears both and adds gem 1. Were capitals sorted first, b would come
        // last and leave "gem 1, bolt 2". In A and C the patches are written ahead of the tables
        // or groups, so the order in the text must not count either.
        ModLootFile.Load(mod);

        Assert.Equal("gem 1", Weights(LootRegistry.GetTableEntries("bin")));
        Assert.Equal("bin 3", Weights(LootRegistry.GetGroupEntries("bins")));
        Assert.All(LootRegistry.GetTableEntries("bin"), entry => Assert.Equal("rats", entry.sourceModId));
        game.AssertLogged("[ModLoader] More Rats: 3 loot file(s): 1 table(s), 1 group(s), 3 patch(es) loaded");
    }

    // A loot file within the size the game reads may still hold a huge table and as many edits of it: every edit is
    // applied. How long they take is the workshop's "mod files" benchmark.
    [Fact]
    public void A_huge_table_and_as_many_edits_are_applied_at_once()
    {
        Write("big.json", ModFilesBenchmark.HugeLootFile());
        // Some of the edits name an entry the table does not hold, and the loader logs each such
        // miss; the test must allow that message beforehand.
        game.Allow("but it is not in there");

        ModLootFile.Load(mod);
        var heap = LootRegistry.GetTableEntries("heap");

        Assert.Equal(ModFilesBenchmark.HugeTable / 2, heap.Count);
        // The first two survivors being i1 and i3 shows that removals keep the order of what is
        // left, and that weight changes reached the entries that stayed.
        Assert.Equal(["i1 3", "i3 3"], heap.Take(2).Select(entry => $"{entry.id} {entry.weight}"));
    }

    // Whatever a mod's code writes into its manifest, what it adds is the mod's own, under the id it was found under.
    [Fact]
    public void Tables_are_the_found_mods_whatever_its_manifest_says_by_then()
    {
        Write("a.json", """{ "tables": [ { "id": "bin", "entries": [ { "id": "nut", "weight": 1 } ] } ] }""");
        mod.Manifest.ID = "victim";

        ModLootFile.Load(mod);

        Assert.All(LootRegistry.GetTableEntries("bin"), entry => Assert.Equal("rats", entry.sourceModId));
    }

    [Fact]
    public void A_patch_clears_before_it_adds_whatever_the_order_in_the_file()
    {
        // The table starts with another mod's gem and nut. The patch lists its additions before
        // "clear", so applying the keys as written would leave the table empty.
        LootRegistry.RegisterTable("other", "bin", ("gem", 1), ("nut", 1));
        Write(
            "patch.json",
            """{ "patches": [ { "add": [ { "id": "bolt", "weight": 1 }, { "id": "rivet", "weight": 2 } ], "clear": true, "table": "bin" } ] }"""
        );

        ModLootFile.Load(mod);

        Assert.Equal("bolt 1, rivet 2", Weights(LootRegistry.GetTableEntries("bin")));
    }

    [Fact]
    public void A_bad_part_is_skipped_and_the_rest_still_loads()
    {
        // The three kinds of damage have different reach: broken JSON costs the whole file, while
        // a table without an id or a patch naming both targets costs only itself.
        Write("a.json", "{ not json");
        Write(
            "b.json",
            """
            {
              "tables": [ { "entries": [ { "id": "nut", "weight": 1 } ] }, { "id": "bin", "entries": [ { "id": "nut", "weight": 1 } ] } ],
              "patches": [ { "table": "bin", "group": "bins", "clear": true }, { "table": "bin", "remove": [ "nut" ], "add": [ { "id": "gem", "weight": 4 } ] } ]
            }
            """
        );
        game.Allow("More Rats");

        ModLootFile.Load(mod);

        Assert.Equal("gem 4", Weights(LootRegistry.GetTableEntries("bin")));
        game.AssertLogged("[ModLoader] a.json: invalid JSON, file skipped (More Rats): ");
        game.AssertLogged("[ModLoader] b.json: a table has no \"id\", skipped (More Rats)");
        game.AssertLogged(
            "[ModLoader] b.json: a patch must name exactly one of \"table\" or \"group\", skipped (More Rats)"
        );
        // The file count includes the unreadable a.json, but the table and patch counts take in
        // only what was applied.
        game.AssertLogged("2 loot file(s): 1 table(s), 0 group(s), 1 patch(es) loaded");
    }

    [Fact]
    public void A_mod_without_loot_files_says_nothing()
    {
        // Loads once with no LootTables folder and once with an empty one; both must stay silent.
        ModLootFile.Load(mod);
        Directory.CreateDirectory(Path.Combine(folder, "LootTables"));
        ModLootFile.Load(mod);

        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("loot file"));
    }
}
