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

    // A folder of bad pictures or sounds is said of as a loot file's entries are: the mod's few lines, and one for the
    // rest. Each file is its own, so the rest are told together.
    [Theory]
    [InlineData("Textures/Items/p{0:00}.png", "could not be decoded (More Rats)")]
    [InlineData("Textures/Paper/p{0:00}.jpg", "could not be decoded (More Rats)")]
    [InlineData("Sounds/s{0:00}.wav", "Failed to load sound")]
    public void A_folder_of_bad_pictures_or_sounds_has_the_mods_few_lines(string name, string said)
    {
        const int files = ModDataWarnings.LinesPerMod + 3;
        for (var each = 0; each < files; each++)
            Write(string.Format(name, each), "notapng");

        ModLoader.LoadTextures(mod);
        using (var sounds = ModLoader.LoadSounds(mod))
            while (sounds.MoveNext()) { }

        Assert.Equal(ModDataWarnings.LinesPerMod, LoggedAbout(said));
        game.AssertLogged("[ModLoader] 3 more warning(s) about 3 of the mod's files were left unsaid (More Rats)");
        game.Allow(said);
    }

    // Books past the size the game reads, and books of nothing but zeros, are each one warning under the mod's lines,
    // with no trace of the game's code after it: they are the mod's to mend.
    [Fact]
    public void Books_that_are_not_read_have_a_line_each_under_the_mods_few()
    {
        // Books are read only where mods live.
        var shelf = new LoadedMod
        {
            Manifest = new ModManifest { ID = "shelf", Name = "Shelf" },
            FolderPath = Path.Combine(ModLoader.ModsPath, "shelf"),
            IsEnabled = true,
        };
        ModLoader.AddRecord(shelf);
        var books = Directory.CreateDirectory(PaperBookRegistry.BooksFolder(shelf)).FullName;
        PaperBookRegistry.MostBookBytes = 8;
        File.WriteAllBytes(Path.Combine(books, "0.json"), new byte[4]);
        const int large = ModDataWarnings.LinesPerMod + 3;
        for (var each = 0; each < large; each++)
            File.WriteAllBytes(Path.Combine(books, $"b{each:00}.json"), new byte[16]);

        PaperBookRegistry.LoadMod(shelf);

        var said = game.Host.Logged.Where(entry => entry.Message.StartsWith("[PaperUI]")).ToList();
        Assert.Equal(ModDataWarnings.LinesPerMod, said.Count);
        Assert.All(said, entry => Assert.Equal((LogLevel.Warning, ""), (entry.Level, entry.StackTrace)));
        Assert.Equal(
            "[PaperUI] 0.json: empty book file; the book was not read (Shelf)",
            Assert.Single(said, entry => entry.Message.Contains(" 0.json")).Message
        );
        game.AssertLogged($"[PaperUI] Cannot read {Path.Combine(books, "b00.json")}: b00.json is 0 MB");
        game.AssertLogged("[ModLoader] 4 more warning(s) about 4 of the mod's files were left unsaid (Shelf)");
        game.Allow("[PaperUI]");
    }

    // Each book within its own bound, and together past what the game reads of one mod's books at a start: the rest are
    // not read, a warning each, and the mod starts with those that fitted.
    [Fact]
    public void A_mods_books_together_are_read_up_to_the_bound_of_its_start()
    {
        var shelf = new LoadedMod
        {
            Manifest = new ModManifest { ID = "shelf", Name = "Shelf" },
            FolderPath = Path.Combine(ModLoader.ModsPath, "shelf"),
            IsEnabled = true,
        };
        ModLoader.AddRecord(shelf);
        var books = Directory.CreateDirectory(PaperBookRegistry.BooksFolder(shelf)).FullName;
        const string book = """{ "title": "Tally" }""";
        PaperBookRegistry.MostModBooksBytes = 2 * book.Length;
        foreach (var name in new[] { "a", "b", "c" })
            File.WriteAllText(Path.Combine(books, name + ".json"), book);

        PaperBookRegistry.LoadMod(shelf);

        game.AssertLogged("[PaperUI] Shelf: 2 book(s) loaded");
        game.AssertLogged(
            "[PaperUI] c.json was not read: the mod's books would come to more than the 0 MB the game reads of one mod's books at a start (Shelf)"
        );
    }
}
