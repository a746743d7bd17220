namespace Norvane.Tests.Mods;

// A mod's data files may hold any number of bad entries: each file has a few lines of the log, the rest are counted on
// one line, and what is past the bounds of such a file is not read at all, so that neither the log nor the start is
// the file's to fill.
public sealed class ModDataWarningTests : ModFolderTests
{
    void Write(string relative, string text) => Put(relative, System.Text.Encoding.UTF8.GetBytes(text));

    int LoggedAbout(string words) => game.Host.Logged.Count(entry => entry.Message.Contains(words));

    // The warnings of reading the file and those of the rebuild of the lists share the file's lines.
    [Fact]
    public void A_loot_file_says_a_few_warnings_and_counts_the_rest_when_read_and_when_replayed()
    {
        LootRegistry.LoadVanillaTables([]);
        var gone = string.Join(", ", Enumerable.Range(0, 30).Select(n => $"\"gone{n}\""));
        Write(
            "LootTables/junk.json",
            $$"""{ "tables": [ { "id": "bin", "entries": [ { "id": "nut", "weight": 1 } ] } ], "patches": [ { "table": "bin", "remove": [ "", "", "", "", "", "", "", "" ] }, { "table": "bin", "remove": [ {{gone}} ] } ] }"""
        );

        ModLootFile.Load(mod);
        Assert.Equal("nut", Assert.Single(LootRegistry.GetTableEntries("bin")).id);

        Assert.Equal(ModDataWarnings.LinesPerFile, LoggedAbout("[LootRegistry] Mod 'rats'"));
        game.AssertLogged(
            "[ModLoader] LootTables/junk.json: 3 more warning(s) about this file were left unsaid (More Rats)"
        );
        game.AssertLogged(
            "[ModLoader] LootTables/junk.json: 30 more warning(s) about this file were left unsaid (More Rats)"
        );
        Assert.Equal(0, LoggedAbout("left unsaid"));
        game.Allow("[LootRegistry] Mod 'rats'");
    }

    // Many such files have a few lines each until the mod has had its own, and then one line for all of them.
    [Fact]
    public void A_mod_of_many_bad_files_has_one_line_for_all_past_its_own_lines()
    {
        const int files = ModDataWarnings.LinesPerMod / ModDataWarnings.LinesPerFile + 3;
        for (var each = 0; each < files; each++)
            Write($"LootTables/f{each:00}.json", """{ "tables": [ {}, {}, {}, {}, {}, {}, {} ] }""");

        ModLootFile.Load(mod);

        Assert.Equal(ModDataWarnings.LinesPerMod, LoggedAbout("a table has no \"id\", skipped (More Rats)"));
        var rest = files * 7 - ModDataWarnings.LinesPerMod;
        game.AssertLogged(
            $"[ModLoader] {rest} more warning(s) about {files} of the mod's files were left unsaid (More Rats)"
        );
        Assert.Equal(0, LoggedAbout("left unsaid"));
        game.Allow("a table has no \"id\"");
    }

    [Fact]
    public void A_loot_file_past_the_entries_the_game_reads_is_skipped_whole()
    {
        ModLootFile.MostEntries = 3;
        Write(
            "LootTables/a.json",
            """{ "tables": [ { "id": "bin", "entries": [ { "id": "nut", "weight": 1 } ] } ] }"""
        );
        Write(
            "LootTables/b.json",
            """{ "tables": [ { "id": "box", "entries": [ { "id": "nut", "weight": 1 }, { "id": "gem", "weight": 1 }, { "id": "bolt", "weight": 1 } ] } ] }"""
        );

        ModLootFile.Load(mod);

        Assert.Single(LootRegistry.GetTableEntries("bin"));
        Assert.False(LootRegistry.HasTable("box"));
        game.AssertLogged(
            "[ModLoader] b.json: more than 3 entries, more than the game reads of a loot file; file skipped (More Rats)"
        );
        game.AssertLogged("2 loot file(s): 1 table(s), 0 group(s), 0 patch(es) loaded");
    }

    [Fact]
    public void A_language_file_says_a_few_warnings_and_is_read_only_so_far()
    {
        ModLoader.MostLocaleLines = 11;
        Write("Localization/en.csv", string.Concat(Enumerable.Repeat("j\n", 10)) + "greeting,Hi\nlate,Too late\n");

        ModLoader.LoadLocalization(mod);

        Assert.Equal("Hi", mod.Localization["en"]["greeting"]);
        Assert.False(mod.Localization["en"].ContainsKey("late"));
        // The line that says the file was cut short is the first of its few.
        Assert.Equal(ModDataWarnings.LinesPerFile - 1, LoggedAbout(": no comma separator, line skipped (More Rats)"));
        game.AssertLogged(
            "[ModLoader] en.csv: more than 11 lines, more than the game reads of a language file; the lines after them are not read (More Rats)"
        );
        game.AssertLogged(
            "[ModLoader] Localization/en.csv: 6 more warning(s) about this file were left unsaid (More Rats)"
        );
        game.Allow("no comma separator");
    }
}
