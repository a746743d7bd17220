/*
 * Covers what a mod may keep and where: paths and links held inside its folder, files of code
 * refused, limits on the room its files and the log may take, and values stored in the run. Each
 * test works in a temporary folder, either as the parent of a root given to ResolveInside or as
 * the data folder of a TestGame, where a mod's files lie under ModData in a folder named by its
 * id. The limits are static members of ModDiskRoom and LogWriter, which a test sets after creating
 * its game and then crosses by a known amount. Refusals are checked twice over, by the exception's
 * message and by what is left on disk.
 */
namespace Norvane.Tests.Mods;

public sealed class ModHelperDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case of a theory, so each starts with an empty folder
    /// and LinkedShop can create the same links again.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("norvane-moddata-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData("notes/a.txt", true)]
    [InlineData("notes/../a.txt", true)]
    [InlineData("../shop2/a.txt", false)]
    [InlineData("../../a.txt", false)]
    [InlineData(".", false)]
    [InlineData("", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("\\a.txt", false)]
    public void A_path_is_kept_inside_its_folder(string relative, bool inside)
    {
        var root = Path.Combine(data, "shop");

        // The root does not exist on disk here, so the answer must come from the path alone.
        // "notes/../a.txt" climbs but ends inside; "." and the empty string name the root itself,
        // which is not a path inside it; a leading slash or backslash is refused on each system.
        var resolved = ModHelper.ResolveInside(root, relative);

        Assert.Equal(inside, resolved is not null);
        // The separator matters: "../shop2/a.txt" leads to a sibling whose path also begins with
        // the text of the root, and a bare prefix test would let it in.
        if (inside)
            Assert.StartsWith(root + Path.DirectorySeparatorChar, resolved);
    }

    // shop/ holds notes/a.txt and links of every kind; beside it lie the player's own files.
    string LinkedShop()
    {
        var shop = Directory.CreateDirectory(Path.Combine(data, "shop")).FullName;
        var notes = Directory.CreateDirectory(Path.Combine(shop, "notes")).FullName;
        File.WriteAllText(Path.Combine(notes, "a.txt"), "a");
        File.WriteAllText(Path.Combine(data, "secret.txt"), "s");
        var deep = Directory.CreateDirectory(Path.Combine(data, "elsewhere", "deep")).FullName;
        // A relative target is read from the folder that holds the link, so this one leads to
        // shop/notes/a.txt.
        File.CreateSymbolicLink(Path.Combine(shop, "file-in"), Path.Combine("notes", "a.txt"));
        Directory.CreateSymbolicLink(Path.Combine(shop, "folder-in"), "notes");
        File.CreateSymbolicLink(Path.Combine(shop, "file-out"), Path.Combine("..", "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(shop, "folder-out"), deep);
        // The first hop stays in the shop and only the second leaves it, so following one link is
        // not enough.
        File.CreateSymbolicLink(Path.Combine(shop, "hop-out"), "file-out");
        // Read as text, "folder-out/../x" shortens to shop/x and looks inside. On disk folder-out
        // leads to elsewhere/deep, whose parent is elsewhere, so the real target is elsewhere/x.
        // Links must be followed before ".." is applied.
        File.CreateSymbolicLink(Path.Combine(shop, "back-out"), Path.Combine("folder-out", "..", "x"));
        // It leads to itself and so never to a place; the answer must be a refusal, not an endless
        // walk.
        File.CreateSymbolicLink(Path.Combine(shop, "loop"), "loop");
        Directory.CreateSymbolicLink(Path.Combine(data, "shop-link"), shop);
        return shop;
    }

    /// <summary>
    /// The "not-yet.txt" cases name files that do not exist: a link in the middle of a path is
    /// followed even when the last part is still to be written.
    /// </summary>
    [Theory]
    [InlineData("file-in", true)]
    [InlineData("folder-in/a.txt", true)]
    [InlineData("folder-in/not-yet.txt", true)]
    [InlineData("file-out", false)]
    [InlineData("hop-out", false)]
    [InlineData("folder-out/x", false)]
    [InlineData("folder-out/not-yet.txt", false)]
    [InlineData("back-out", false)]
    [InlineData("loop", false)]
    public void A_link_is_followed_to_where_it_leads(string relative, bool inside)
    {
        var shop = LinkedShop();

        Assert.Equal(inside, ModHelper.ResolveInside(shop, relative) is not null);
        // The root is itself reached through a link here, and must give the same answers as the
        // folder it leads to.
        Assert.Equal(inside, ModHelper.ResolveInside(Path.Combine(data, "shop-link"), relative) is not null);
    }

    [Fact]
    public void A_link_out_of_the_folder_is_refused_as_a_path_out_of_it_is()
    {
        var shop = LinkedShop();

        var refused = Assert.Throws<ArgumentException>(() => ModHelper.RequireInside(shop, "folder-out/x", "shop"));
        Assert.Equal("'folder-out/x' is not a relative path inside the folder of 'shop'", refused.Message);
        // The path returned is the link's own, not that of notes/a.txt to which it leads.
        Assert.Equal(Path.Combine(shop, "file-in"), ModHelper.RequireInside(shop, "file-in", "shop"));
    }

    [Fact]
    public void On_a_file_system_that_tells_case_apart_a_folder_of_other_letters_is_outside()
    {
        // Elsewhere the two spellings may name one folder, so the test passes there without
        // checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        var root = Path.Combine(data, "my_mod");

        Assert.Null(ModHelper.ResolveInside(root, "../MY_MOD/x"));
        Assert.Throws<ArgumentException>(() => ModHelper.RequireInside(root, "../MY_MOD/x", "my_mod"));
    }

    // Nothing loads from the data folder by itself, so code kept there would wait for whatever loads it by its path:
    // a name that a system takes as a module's is refused as the plain one is.
    [Theory]
    [InlineData("x.DLL")]
    [InlineData("libx.so.1")]
    [InlineData("x.dll.")]
    [InlineData("x.dll ")]
    [InlineData("x.dll. .")]
    [InlineData("x.dll::$DATA")]
    [InlineData("x.winmd")]
    public void A_data_file_named_as_code_is_refused(string name)
    {
        using var game = new TestGame(dataFolder: data);

        // Windows drops dots and spaces at the end of a name and reads "x.dll::$DATA" as the
        // content of x.dll, so those spellings would all end up as x.dll. The check also ignores
        // case and sees through a version number after ".so".
        var refused = Assert.Throws<ArgumentException>(() => ModHelper.WriteModDataFileText("my.mod", name, "text"));

        Assert.Equal($"'{name}' would be code in the data folder of 'my.mod'", refused.Message);
        Assert.Empty(ModHelper.ListModDataFiles("my.mod"));
        // Only the real ending counts, so this name is allowed; the check is that the call does
        // not throw.
        ModHelper.WriteModDataFileText("my.mod", "x.dll.txt", "text");
    }

    // A mod that fills the disk through its own data folder would leave the game no room to keep the player's word: a
    // mod turned off on the mod screen would start again, the start watch could note nothing.
    [Fact]
    public void A_mods_data_files_never_overfill_its_folder_nor_take_the_disks_last_room()
    {
        using var game = new TestGame(dataFolder: data);
        ModLoader.ResetProcessState();
        // Exactly four chunks of 16 KB fit in 64 KB. The fourth write reaches the limit and is
        // allowed; a fifth would make 80 KB and is refused.
        ModDiskRoom.DataFolderHolds = 64 * 1024;
        var chunk = new byte[16 * 1024];

        for (var day = 0; day < 4; day++)
            ModHelper.WriteModDataFileBytes("my.mod", $"day{day}.bin", chunk);
        var overfilled = Assert.Throws<IOException>(() => ModHelper.WriteModDataFileBytes("my.mod", "day4.bin", chunk));
        // The limit is told in whole megabytes, so 64 KB reads as 0.
        Assert.Equal("the data folder of 'my.mod' would hold more than 0 MB", overfilled.Message);
        // Written over, or made room for, a file takes no more than it did.
        ModHelper.WriteModDataFileBytes("my.mod", "day1.bin", chunk);
        Assert.True(ModHelper.DeleteModDataFile("my.mod", "day0.bin"));
        ModHelper.WriteModDataFileBytes("my.mod", "day4.bin", chunk);

        // The folder's limit is lifted out of the way, so that only the disk's free space can
        // refuse the next write.
        ModDiskRoom.DataFolderHolds = 1 << 30;
        // Only 8 KB lie above the room kept for the game, and the file needs 16 KB.
        ModDiskRoom.FreeSpaceAt = _ => ModDiskRoom.KeptForTheGame + 8 * 1024;
        var crowding = Assert.Throws<IOException>(() => ModHelper.WriteModDataFileBytes("my.mod", "late.bin", chunk));
        Assert.StartsWith("'late.bin' would leave less than the 64 MB", crowding.Message);
        Assert.False(File.Exists(Path.Combine(data, "ModData", "my_mod", "late.bin")));
    }

    // A folder is an entry of the disk's index as a file is: writes that leave folders behind, or make them without
    // end, would spend the index while the count of bytes stays low, and a disk whose index is spent takes no settings.
    [Fact]
    public void A_mods_folders_count_against_its_room_and_go_with_the_last_file_in_them()
    {
        using var game = new TestGame(dataFolder: data);
        ModLoader.ResetProcessState();
        var folder = Path.Combine(data, "ModData", "my_mod");

        // Each round makes four nested folders for one file, and deleting the file must take all
        // four away again.
        for (var note = 0; note < 20; note++)
        {
            ModHelper.WriteModDataFileBytes("my.mod", $"n{note}/a/b/c/note.txt", [1]);
            Assert.True(ModHelper.DeleteModDataFile("my.mod", $"n{note}/a/b/c/note.txt"));
        }
        ModHelper.WriteModDataFileBytes("my.mod", "kept/note.txt", [1]);
        Assert.True(ModHelper.DeleteModDataFile("my.mod", "kept/note.txt"));
        // The mod's own folder stays, only empty: enumerating a missing folder would throw.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));

        // The first path makes five entries, four folders and a file, and fits in five times 4096
        // bytes. The second adds a folder and a file and is refused, though each file holds one
        // byte: entries take up room, not just content.
        ModDiskRoom.DataFolderHolds = 5 * 4096;
        ModHelper.WriteModDataFileBytes("my.mod", "a/b/c/d/x.bin", [1]);
        var overfilled = Assert.Throws<IOException>(() => ModHelper.WriteModDataFileBytes("my.mod", "a/e/y.bin", [1]));
        Assert.Equal("the data folder of 'my.mod' would hold more than 0 MB", overfilled.Message);

        ModDiskRoom.DataFolderHolds = 1 << 30;
        // Two entries remain above those kept for the game. Writing over x.bin needs none,
        // "f/z.bin" needs exactly two, and "g/h/z.bin" needs three and is refused.
        ModDiskRoom.FreeEntriesAt = _ => ModDiskRoom.EntriesKeptForTheGame + 2;
        ModHelper.WriteModDataFileBytes("my.mod", "a/b/c/d/x.bin", [2]);
        ModHelper.WriteModDataFileBytes("my.mod", "f/z.bin", [1]);
        var spent = Assert.Throws<IOException>(() => ModHelper.WriteModDataFileBytes("my.mod", "g/h/z.bin", [1]));
        Assert.Equal(
            "'z.bin' would leave fewer than the 4096 files and folders that the disk can still hold, which the game keeps for its own files",
            spent.Message
        );
        // A refused write must not leave behind the folders it would have needed.
        Assert.False(Directory.Exists(Path.Combine(folder, "g")));
    }

    // The log of a start, a mod's lines in it, keeps off the room the game keeps for its own files as a mod's files do.
    [Fact]
    public void A_log_stops_short_of_the_room_the_game_keeps_on_the_disk()
    {
        using var game = new TestGame(dataFolder: data);
        game.Launch();
        // Flushed first, so that the text read next holds all the lines of the start and the slice
        // below only what came later.
        LogWriter.FlushLogsToDisk();
        var before = Disk.ReadText(LogWriter.logFilePath);
        // Ten bytes above the kept room are too few for even one of the lines that follow.
        ModDiskRoom.FreeSpaceAt = _ => ModDiskRoom.KeptForTheGame + 10;

        for (var line = 0; line < 200; line++)
            Norvane.Engine.Diagnostics.Log.Info($"[Chatter] line {line} of a mod that never stops");
        LogWriter.FlushLogsToDisk();
        Norvane.Engine.Diagnostics.Log.Info("[Chatter] one more");
        LogWriter.FlushLogsToDisk();

        var added = Disk.ReadText(LogWriter.logFilePath)[before.Length..];
        // The notice is longer than the ten bytes left and is written all the same, so a reader of
        // the log learns why it ends.
        Assert.EndsWith(
            "[LogWriter] The disk is nearly full; nothing more is written to the log until it has room again.\n",
            added
        );
        Assert.DoesNotContain("Chatter", added);
    }

    [Fact]
    public void A_start_that_logs_without_end_stops_writing_at_the_logs_limit()
    {
        using var game = new TestGame(dataFolder: data);
        game.Launch();
        LogWriter.LongestLog = 4096;

        // At over 40 characters a line, 200 lines come to more than 8000, well past the limit of
        // 4096.
        for (var line = 0; line < 200; line++)
            Norvane.Engine.Diagnostics.Log.Info($"[Chatter] line {line} of a mod that never stops");
        LogWriter.FlushLogsToDisk();
        Norvane.Engine.Diagnostics.Log.Info("[Chatter] one more");
        LogWriter.FlushLogsToDisk();

        var log = Disk.ReadText(LogWriter.logFilePath);
        // Writing goes on until the limit is reached, so the log is at least that long; the 200 on
        // top leave room for a last line that crosses it and for the closing notice.
        Assert.InRange(log.Length, 4096, 4096 + 200);
        Assert.EndsWith("The log has reached 0 MB; nothing more is written to it until the game starts again.\n", log);
    }

    [Fact]
    public void A_mods_data_files_are_written_listed_and_deleted_in_its_own_folder()
    {
        using var game = new TestGame(dataFolder: data);
        ModLoader.ResetProcessState();

        ModHelper.WriteModDataFileText("my.mod", "b.txt", "b");
        // The dot in "my.mod" becomes an underscore in the folder's name, so both ids share one
        // folder and each sees the other's files.
        ModHelper.WriteModDataFileText("my_mod", "A.txt", "a");
        ModHelper.WriteModDataFileBytes("my.mod", "sub/deeper/c.bin", null);

        Assert.Equal(Path.Combine(data, "ModData", "my_mod"), ModHelper.GetModDataFolder("my.mod"));
        // The list is in order of name, not of writing, and gives paths relative to the folder
        // with forward slashes.
        Assert.Equal(["A.txt", "b.txt", "sub/deeper/c.bin"], ModHelper.ListModDataFiles("my_mod"));
        Assert.Equal("a", ModHelper.ReadModDataFileText("my.mod", "A.txt"));
        // Null bytes were written as an empty file, which reads back as an empty array; null is
        // the answer for a missing file.
        Assert.Equal(0, ModHelper.ReadModDataFileBytes("my.mod", "sub/deeper/c.bin")?.Length);
        Assert.True(ModHelper.DeleteModDataFile("my.mod", "b.txt"));
        Assert.False(ModHelper.DeleteModDataFile("my.mod", "b.txt"));
        Assert.Null(ModHelper.ReadModDataFileText("my.mod", "b.txt"));
        var refused = Assert.Throws<ArgumentException>(() =>
            ModHelper.WriteModDataFileText("my.mod", "../evil.txt", "x")
        );
        Assert.Equal("'../evil.txt' is not a relative path inside the folder of 'my.mod'", refused.Message);
        Assert.False(File.Exists(Path.Combine(data, "ModData", "evil.txt")));
        // Code kept in the data folder, by its name or by how it begins, is never written.
        foreach (
            var (name, bytes) in new[]
            {
                ("helper.dll", "x"u8.ToArray()),
                ("hook.txt", "MZ\x90\0"u8.ToArray()),
                ("lib.so.1", []),
                ("a.bin", [0x7F, (byte)'E', (byte)'L', (byte)'F']),
            }
        )
        {
            // "helper.dll" and "lib.so.1" are refused by name whatever they hold, the second even
            // when empty. "hook.txt" and "a.bin" have endings that are allowed, and are refused
            // for their first bytes.
            Assert.Throws<ArgumentException>(() => ModHelper.WriteModDataFileBytes("my.mod", name, bytes));
            Assert.False(File.Exists(Path.Combine(data, "ModData", "my_mod", name)));
        }

        // For an unknown mod, asking whether a file exists answers false, while reading one
        // throws.
        Assert.False(ModHelper.ModFileExists("ghost", "a.txt"));
        Assert.Equal(
            "Unknown mod 'ghost'",
            Assert.Throws<ArgumentException>(() => ModHelper.ReadModFileText("ghost", "a.txt")).Message
        );
    }

    [Fact]
    public void Mod_data_lives_in_the_run_and_is_read_back_by_type()
    {
        using (var menu = new TestGame(dataFolder: data))
        {
            // Outside a run there is no store to hand out: none, after the warning only when asked for it.
            Assert.Null(ModHelper.ModDataStore(warn: false));
            Assert.DoesNotContain(menu.Host.Logged, entry => entry.Message.Contains("Mod data is only available"));
            Assert.Null(ModHelper.ModDataStore(warn: true));
            // With no run loaded the value is dropped after a warning, so the read below gets its
            // fallback.
            ModHelper.SetModData("shop", "x", "1");
            menu.AssertLogged("[ModHelper] Mod data is only available while a run is loaded");
            Assert.Equal("none", ModHelper.GetModData("shop", "x", "none"));
        }

        using var game = TestGame.OpenStore();
        // Values are kept as text and parsed when read. Spaces around a number are accepted, so
        // this reads as 42, but "12abc" gives the fallback and not 12.
        ModHelper.SetModData("shop", "count", " 42 ");
        ModHelper.SetModData("shop", "bad", "12abc");
        // A comma between digits is refused, so this gives the fallback and not 1000 or 1; the
        // exponent in "1e3" is accepted and gives 1000.
        ModHelper.SetModData("shop", "grouped", "1,000");
        ModHelper.SetModData("shop", "big", "1e3");
        // A third has no exact decimal form, so the stored text must carry enough digits to give
        // back the very same float.
        ModHelper.SetModDataFloat("shop", "third", 1f / 3);
        ModHelper.SetModDataBool("shop", "open", true);
        // This id begins with "shop", so listing or clearing by a bare prefix would catch its key
        // too.
        ModHelper.SetModData("shop2", "count", "7");

        Assert.Equal(42, ModHelper.GetModDataInt("shop", "count"));
        Assert.Equal(-1, ModHelper.GetModDataInt("shop", "bad", -1));
        Assert.Equal(-1, ModHelper.GetModDataFloat("shop", "grouped", -1));
        Assert.Equal(1000f, ModHelper.GetModDataFloat("shop", "big"));
        Assert.Equal(1f / 3, ModHelper.GetModDataFloat("shop", "third"));
        Assert.True(ModHelper.GetModDataBool("shop", "open"));
        // Keys come back in the order in which they were first set.
        Assert.Equal(["count", "bad", "grouped", "big", "third", "open"], ModHelper.GetModDataKeys("shop"));
        Assert.Equal(6, ModHelper.ClearModData("shop"));
        Assert.Equal(["count"], ModHelper.GetModDataKeys("shop2"));
    }
}
