/*
 * Exercises the registry of paper books: loading a mod's JSON files, the ids they go by, lookup,
 * callbacks, reloading and saving. The fixture enables one mod, "mymod", and creates its books
 * folder; Write puts files there, and a test then calls LoadMod or LoadFile to read them. Entries
 * outlive the data they hold, so many tests keep a reference to one entry and check what a later
 * load, reload or save does to it. Failures are mostly seen as a null, false or zero result
 * together with a logged line.
 */
using Norvane.Engine.Storage;
using Norvane.Mods;

namespace Norvane.Tests.Paper;

public sealed class PaperBookRegistryTests : IDisposable
{
    private readonly TestGame game = new();

    private readonly LoadedMod mod;

    public PaperBookRegistryTests()
    {
        // The field initialiser has already started the game by now. The mod must be set before
        // the next line, because Books works out its folder from it.
        mod = EnabledMod.Add("mymod");
        Directory.CreateDirectory(Books);
    }

    public void Dispose() => game.Dispose();

    private string Books => PaperBookRegistry.BooksFolder(mod);

    /// <summary>
    /// Leaves the file on disk without loading it, and overwrites one of the same name. The
    /// returned path is what LoadFile and the path checks take.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(Books, name);
        File.WriteAllText(path, text);
        return path;
    }

    // A book is a text of a mod's as any other: one larger than the game reads is not read at all.
    [Fact]
    public void A_book_past_the_size_the_game_reads_is_not_read()
    {
        // The limit is lowered so that short texts fall on both sides of it: small.json is 20
        // bytes, and large.json is 79, its 64 letters plus 15 of JSON around them.
        PaperBookRegistry.MostBookBytes = 64;
        Write("small.json", """{ "title": "Small" }""");
        Write("large.json", $$"""{ "title": "{{new string('w', 64)}}" }""");

        PaperBookRegistry.LoadMod(mod);

        Assert.NotNull(PaperBookRegistry.Get("mymod:small"));
        Assert.Null(PaperBookRegistry.Get("mymod:large"));
        // Both sizes are far below one megabyte, so the message shows each of them as 0.
        game.AssertLogged("large.json is 0 MB, more than the 0 MB a mod's file may have");
        game.AssertLogged("[PaperUI] mymod: 1 book(s) loaded");
    }

    [Fact]
    public void A_mod_s_books_load_under_its_id_and_a_second_file_of_the_same_id_replaces_the_first()
    {
        // The file gives no id, so the book takes its file name without the extension, with the
        // capital kept.
        var guide = Write("Guide.json", """{ "title": "First" }""");
        PaperBookRegistry.LoadMod(mod);
        game.AssertLogged("[PaperUI] mymod: 1 book(s) loaded");
        var entry = PaperBookRegistry.Get("mymod:Guide")!;
        PaperBookRegistry.OnOpened("mymod:Guide", _ => { });

        var other = Write("other.json", """{ "id": "Guide", "title": "Second" }""");
        PaperBookRegistry.LoadFile("mymod", other);

        // The second file fills the existing entry instead of making a new one. References held
        // elsewhere stay good and the callback added above is still counted, while the title and
        // path become those of the new file.
        Assert.Same(entry, PaperBookRegistry.Get("mymod:Guide"));
        Assert.Equal(("Second", other, 1), (entry.Title, entry.path, entry.onOpened.Count));
        // The "." segment is resolved before comparing, so two spellings of one path are equal.
        Assert.True(PaperBookRegistry.PathsEqual(guide, Path.Combine(Books, ".", "Guide.json")));
        // Book ids are matched with their case, so "guide" does not find "Guide".
        Assert.Null(PaperBookRegistry.Get("mymod:guide"));
    }

    // Whose book an entry is stays as it was registered, even to code that calls the setters after the fact, as
    // code not held to the language's rules can; one's own new entry is still made with them.
    [Fact]
    public void A_registered_books_full_id_and_mod_id_cannot_be_set_again()
    {
        PaperBookRegistry.LoadFile("mymod", Write("Guide.json", """{ "title": "First" }"""));
        var entry = PaperBookRegistry.Get("mymod:Guide")!;

        foreach (var name in new[] { nameof(entry.fullId), nameof(entry.modId) })
        {
            // Reflection gets past the compiler's check on the setters. It wraps whatever a setter
            // throws in a TargetInvocationException, so the refusal itself is the inner exception.
            var refused = Assert.Throws<System.Reflection.TargetInvocationException>(() =>
                typeof(PaperBookRegistry.Entry).GetProperty(name)!.SetValue(entry, "rat_trap")
            );
            Assert.IsType<InvalidOperationException>(refused.InnerException);
        }
        Assert.Equal(("mymod:Guide", "mymod"), (entry.fullId, entry.modId));
        Assert.Equal("other:x", new PaperBookRegistry.Entry { fullId = "other:x", modId = "other" }.fullId);
    }

    [Fact]
    public void A_mod_s_books_load_in_the_order_of_their_file_names()
    {
        // The files are written out of order and share one id, so each load replaces the book
        // before it and the title left at the end tells which file came last.
        foreach (var name in new[] { "d", "a", "e", "c", "b" })
            Write(name + ".json", $$"""{ "id": "same", "title": "{{name}}" }""");

        PaperBookRegistry.LoadMod(mod);

        // The count is of files read, not of distinct books: five files leave a single entry.
        game.AssertLogged("[PaperUI] mymod: 5 book(s) loaded");
        Assert.Equal("e", PaperBookRegistry.Get("mymod:same")!.Title);
    }

    /// <summary>
    /// The longest id accepted has 128 characters. A dot may stand inside an id but not begin it,
    /// while a leading hyphen is fine. A colon is refused, as it parts the mod id from the book id
    /// in a full id.
    /// </summary>
    [Theory]
    [InlineData(128, "a", true)]
    [InlineData(129, "a", false)]
    [InlineData(1, ".hidden", false)]
    [InlineData(1, "two words", false)]
    [InlineData(1, "a/b", false)]
    [InlineData(1, "a:b", false)]
    [InlineData(1, "café", false)]
    [InlineData(1, "a..b", true)]
    [InlineData(1, "-x", true)]
    public void Book_ids_are_safe_tokens(int repeat, string part, bool accepted)
    {
        var id = string.Concat(Enumerable.Repeat(part, repeat));

        var entry = PaperBookRegistry.Register("mymod", new PaperBookData { id = id }, null);

        Assert.Equal(accepted, entry is not null);
        if (!accepted)
            game.AssertLogged("is not valid");
    }

    [Fact]
    public void A_book_file_outside_the_mods_is_kept_without_its_file()
    {
        // Neither file is created, so Register judges the path by its text alone.
        var outside = Path.Combine(Path.GetTempPath(), "elsewhere.json");
        var shouting = Path.Combine(Books, "LOUD.JSON");

        // A path that is not allowed does not cost the book its registration: the entry is made,
        // but it is not backed by a file.
        Assert.False(PaperBookRegistry.Register("mymod", new PaperBookData { id = "out" }, outside)!.IsFileBacked);
        game.AssertLogged("is outside the mod folders or not a .json file");
        // The extension is compared without regard to case, so ".JSON" passes and the path keeps
        // its own spelling.
        Assert.Equal(shouting, PaperBookRegistry.Register("mymod", new PaperBookData { id = "loud" }, shouting)!.path);
        Assert.Null(PaperBookRegistry.Register("mymod", new PaperBookData(), null));
        game.AssertLogged("[PaperUI] A book needs an id");
    }

    [Fact]
    public void Paths_follow_the_case_rule_of_the_file_system()
    {
        var folded = !OperatingSystem.IsLinux();
        // Climbs out of the mods folder and back down into its upper-cased name, as in
        // "mods/../MODS/x.json". A check on the start of the raw text would let this through, so
        // the path has to be resolved first.
        var sibling =
            ModLoader.ModsPath.TrimEnd('/')
            + "/../"
            + Path.GetFileName(ModLoader.ModsPath).ToUpperInvariant()
            + "/x.json";

        Assert.False(PaperBookRegistry.IsAllowedBookPath("mymod", sibling));
        Assert.False(
            PaperBookRegistry.PathsEqual(Path.Combine(Books, "Guide.json"), Path.Combine(Books, "guide.json"))
        );
    }

    [Fact]
    public void A_bare_id_opens_a_book_only_when_one_mod_has_it()
    {
        PaperBookRegistry.Register("mymod", new PaperBookData { id = "notes" }, null);
        PaperBookRegistry.Register("yours", new PaperBookData { id = "notes" }, null);
        PaperBookRegistry.Register("yours", new PaperBookData { id = "diary" }, null);

        // Two mods have "notes", so the bare id is ambiguous and finds nothing, while "diary"
        // belongs to one mod and resolves to its full id.
        Assert.Null(PaperBookRegistry.Resolve("notes"));
        Assert.Equal("yours:diary", PaperBookRegistry.Resolve("diary")!.fullId);
        // An id with a colon is taken as a full id, with no fallback to the part after the colon.
        Assert.Null(PaperBookRegistry.Resolve("x:diary"));
        Assert.Null(PaperBookRegistry.Open("notes"));
        game.AssertLogged("[PaperUI] No book 'notes'");
        // Removing the other mod's two books leaves one "notes", so the bare id works again.
        Assert.Equal(2, PaperBookRegistry.RemoveMod("yours"));
        Assert.Equal("mymod:notes", PaperBookRegistry.Resolve("notes")!.fullId);
    }

    [Fact]
    public void A_callback_for_a_book_not_yet_loaded_waits_in_a_placeholder()
    {
        // Adding a callback creates an entry without data. It is listed in All but not in Loaded,
        // and it cannot be opened.
        PaperBookRegistry.OnOpened("mymod:later", _ => { });

        Assert.Contains(PaperBookRegistry.All, entry => entry.fullId == "mymod:later");
        Assert.DoesNotContain(PaperBookRegistry.Loaded, entry => entry.fullId == "mymod:later");
        Assert.Null(PaperBookRegistry.Open("mymod:later"));
        game.AssertLogged("[PaperUI] Book 'mymod:later' has no data yet");

        // Registering fills the placeholder, so the callback added before the book existed is
        // carried over to it.
        var entry = PaperBookRegistry.Register("mymod", new PaperBookData { id = "later" }, null)!;
        Assert.Equal(("mymod", "later", 1), (entry.modId, entry.bookId, entry.onOpened.Count));
    }

    [Fact]
    public void A_reload_keeps_the_book_s_id_and_the_loaded_book_when_the_file_goes()
    {
        var path = Write("letter.json", """{ "title": "Dear" }""");
        var entry = PaperBookRegistry.LoadFile("mymod", path)!;
        var changes = 0;
        PaperBookRegistry.Changed += () => changes++;

        File.WriteAllText(path, """{ "id": "renamed", "title": "Sir" }""");
        // Two writes in quick succession can carry the same time stamp, so the file's time is
        // pushed five seconds past the recorded one to make the change visible.
        File.SetLastWriteTimeUtc(path, entry.lastWrite.AddSeconds(5));
        Assert.Equal(1, PaperBookRegistry.ReloadAll());
        game.AssertLogged("the id changed to 'renamed'; the book keeps 'letter'");
        // The new title is taken, but the id in the data is set back to "letter", so the entry
        // still matches the key it is registered under. Changed fires once for the reload.
        Assert.Equal(("letter", "Sir", 1), (entry.data!.id, entry.Title, changes));
        // The reload recorded the new write time, so a second pass finds nothing to do.
        Assert.Equal(0, PaperBookRegistry.ReloadAll());

        File.Delete(path);
        // A missing file does not count as changed, and even a forced reload returns false without
        // touching the loaded data.
        Assert.False(PaperBookRegistry.HasChangedOnDisk(entry));
        Assert.False(PaperBookRegistry.ReloadFromDisk(entry, force: true));
        game.AssertLogged("is gone; keeping the loaded book");
        Assert.Equal("Sir", entry.Title);

        // Saving writes the deleted file anew and records its time, so the registry does not take
        // its own save for an outside change.
        Assert.True(PaperBookRegistry.Save(entry));
        Assert.False(PaperBookRegistry.HasChangedOnDisk(entry));
        Assert.Equal("Sir", PaperJson.ParseBook(File.ReadAllText(path), "saved")!.title);
    }

    [Fact]
    public void A_book_that_cannot_be_read_is_skipped_and_not_tried_again_until_it_changes()
    {
        var path = Write("broken.json", """{ "title": "Fine" }""");
        var entry = PaperBookRegistry.LoadFile("mymod", path)!;
        File.WriteAllText(path, "{ nope");
        File.SetLastWriteTimeUtc(path, entry.lastWrite.AddSeconds(5));

        // The count covers successful reloads, so a file that changed but cannot be parsed adds
        // nothing, and the entry keeps its last good data.
        Assert.Equal(0, PaperBookRegistry.ReloadAll());
        game.AssertLogged("[PaperUI] broken.json: cannot parse book: ");
        game.AssertLogged("[PaperUI] mymod: broken.json was not read, as it cannot be parsed");
        Assert.Equal(0, PaperBookRegistry.ReloadAll());
        Assert.Equal("Fine", entry.Title);
    }

    [Fact]
    public void A_save_that_fails_says_so_and_leaves_the_file_as_it_was()
    {
        var path = Write("kept.json", """{ "title": "Old" }""");
        var entry = PaperBookRegistry.LoadFile("mymod", path)!;
        entry.data!.title = "New";
        // Makes the write step of the save throw, as a full disk would. The hook is static, so it
        // is cleared once the save has returned.
        Disk.BeforeStep = (step, _) =>
        {
            if (step == DiskStep.Write)
                throw new IOException("The disk is full.");
        };

        Assert.False(PaperBookRegistry.Save(entry));
        Disk.BeforeStep = null;

        game.AssertLogged("[PaperUI] Cannot write " + path + ": The disk is full.");
        // Reading the file back shows that a failed write does not leave it empty or half written.
        Assert.Equal("Old", PaperJson.ParseBook(File.ReadAllText(path), "kept.json")!.title);
        // An entry without a path has nowhere to be written, so Save returns false.
        Assert.False(PaperBookRegistry.Save(new PaperBookRegistry.Entry { data = entry.data }));
    }
}
