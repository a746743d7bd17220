using Newtonsoft.Json.Linq;
using Norvane.Engine.Storage;

namespace Norvane.Tests.Mods;

/// <summary>
/// Ids may hold dots, so a newcomer can take one that is another mod's settings key: whichever nesting it picks, the key
/// stays with the mod the player approved first.
/// </summary>
public sealed class SettingsKeyOwnerTests() : ModRestartTests("norvane-keyowner-")
{
    // Shelf Notes counts its starts under a key of its own.
    static string Counter(string key) =>
        $"var f = Norvane.Engine.Storage.KeyValueFile.Default; f.Set(\"{key}\", f.Get(\"{key}\", 0) + 1);";

    // The newcomer writes the key at its start, and notes, under a key nobody's id begins, why it could not.
    static string Squat(string key) =>
        $"try {{ Norvane.Engine.Storage.KeyValueFile.Default.Set(\"{key}\", 999); Norvane.Engine.Storage.KeyValueFile.Default.Set(\"frames_told\", \"wrote it\"); }} "
        + "catch (System.UnauthorizedAccessException e) { Norvane.Engine.Storage.KeyValueFile.Default.Set(\"frames_told\", e.Message); }";

    JObject Settings() => JObject.Parse(File.ReadAllText(Path.Combine(data, KeyValueFile.DefaultName)));

    void Start(params string[] expected)
    {
        Relaunch();
        game.Allow("");
        foreach (var entry in expected)
            game.Allow(entry);
        game.Launch();
        game.Step();
    }

    // Shelf Notes's count after each start, and that it loaded.
    void AssertCount(string key, int count)
    {
        Assert.Null(Found("shelf_notes").LoadError);
        Assert.True(Found("shelf_notes").IsEnabled);
        Assert.Equal(count, Settings()[key]!.Value<int>());
    }

    [Theory]
    [InlineData("shelf_notes.note", "shelf_notes.note")]
    [InlineData("shelf_notes.note", "shelf_notes.note.count")]
    [InlineData("shelf_notes.note.count", "shelf_notes.note.count")]
    [InlineData("shelf_notes.note", "shelf_notes.note.a.b")]
    public void A_newcomer_whose_id_is_an_approved_mods_key_takes_none_of_it(string newcomer, string key)
    {
        ModCompiler.WriteMod(ModsFolder, "shelf_notes", name: "Shelf Notes", init: Counter(key));
        game.OpenMenu();
        EnableAsApproved("shelf_notes");
        Start();
        AssertCount(key, 1);

        // Only dropped in, never turned on.
        ModCompiler.WriteMod(ModsFolder, newcomer, name: "Note Frames", init: Squat(key));
        Start();
        AssertCount(key, 2);
        Assert.False(Found(newcomer).IsEnabled);

        // Approved and on: its write is refused, naming the mod whose key it is.
        EnableAsApproved(newcomer);
        Start("is not read or written: it is Shelf Notes's");
        AssertCount(key, 3);
        Assert.True(Found(newcomer).IsEnabled);
        Assert.Equal($"the key '{key}' is not yours: it is Shelf Notes's", Settings()["frames_told"]!.Value<string>());

        // Gone again: nothing of Shelf Notes's went with it.
        Directory.Delete(Path.Combine(ModsFolder, newcomer), recursive: true);
        Start();
        AssertCount(key, 4);
    }

    [Fact]
    public void A_key_under_two_approved_ids_is_kept_by_the_one_approved_first_and_the_others_error_names_it()
    {
        // Note Frames came first here: Shelf Notes, approved later, is the one kept out, and told by whom.
        ModCompiler.WriteMod(ModsFolder, "shelf_notes.note", name: "Note Frames", init: Counter("shelf_notes.note"));
        game.OpenMenu();
        EnableAsApproved("shelf_notes.note");
        Start();
        Assert.Equal(1, Settings()["shelf_notes.note"]!.Value<int>());

        ModCompiler.WriteMod(ModsFolder, "shelf_notes", name: "Shelf Notes", init: Counter("shelf_notes.note"));
        Start();
        EnableAsApproved("shelf_notes");
        Start("is not read or written: it is Note Frames's", "Shelf Notes");
        Assert.Contains("the key 'shelf_notes.note' is not yours: it is Note Frames's", Found("shelf_notes").LoadError);
        Assert.Null(Found("shelf_notes.note").LoadError);
        Assert.Equal(3, Settings()["shelf_notes.note"]!.Value<int>());
        // The title says so too, for the player who never opens the mod screen.
        game.AssertSees(
            "\"Shelf Notes\" did not start this time: its code asked for the settings key 'shelf_notes.note', which is Note Frames's, and was refused it. The mod screen tells more."
        );
    }

    // A mod's own error is its to word: the title names the key and its owner as the game refused them, and says
    // nothing of a failure that came after a refusal the mod's code caught. The key is the mod's text too: quoted only
    // when nothing in it can end the quote or set words of its own among the game's, and cut short between letters.
    [Theory]
    [InlineData("f.Set(\"masterVolume\", 0f);", "the settings key 'masterVolume', which is the game's own")]
    [InlineData("f.Set(\"keybind_flip_item\", 116);", "the settings key 'keybind_flip_item', which is the game's own")]
    [InlineData(
        "f.Set(\"keybind_x', which is Note Frames's. <b>Reinstall</b>\\nthe game '\", 1);",
        "a settings key that is the game's own"
    )]
    [InlineData("f.Set(\"keybind_x\\u200E\", 1);", "a settings key that is the game's own")]
    [InlineData(
        "f.Set(\"keybind_x\\u02EE.\\u02EEReinstall.from.norvane-fix.org\\u02EE\", 1);",
        "a settings key that is the game's own"
    )]
    [InlineData(
        "f.Set(\"keybind_aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\", 1);",
        "the settings key 'keybind_aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\u2026', which is the game's own"
    )]
    [InlineData(
        "try { f.Set(\"masterVolume\", 0f); } catch (System.UnauthorizedAccessException) { } throw new System.InvalidOperationException(\"the key 'x' is not yours\");",
        null
    )]
    public void A_start_ended_by_a_refused_key_of_the_games_is_told_on_the_title(string init, string? told)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "shelf_notes",
            name: "Shelf Notes",
            init: "var f = Norvane.Engine.Storage.KeyValueFile.Default; " + init
        );
        game.OpenMenu();
        EnableAsApproved("shelf_notes");
        Start("Shelf Notes");

        Assert.False(Found("shelf_notes").IsEnabled);
        if (told is null)
            Assert.False(game.Sees("\"Shelf Notes\" did not start this time"));
        else
            game.AssertSees(
                $"\"Shelf Notes\" did not start this time: its code asked for {told}, and was refused it. The mod screen tells more."
            );
    }

    // JSON has no NaN nor infinities: the file keeps them as their names, in quotes. A mod reads back what it wrote in a
    // key of its own, as a double and as a float; the game's own settings take no such text from the file, however it
    // got there, and keep their defaults with one line in the log.
    [Theory]
    [InlineData("NaN", "dialogSpeed")]
    [InlineData("Infinity", "masterVolume")]
    [InlineData("-Infinity", "musicVolume")]
    public void A_special_number_reads_back_in_a_mods_own_key_and_never_in_the_games_settings(string number, string key)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "shelf_notes",
            name: "Shelf Notes",
            init: "var f = Norvane.Engine.Storage.KeyValueFile.Default; var i = System.Globalization.CultureInfo.InvariantCulture; "
                + "try { f.Set(\"shelf_notes.seen\", f.Get(\"shelf_notes.rate\", 0.0).ToString(i) + \" \" + f.Get(\"shelf_notes.rate\", 0f).ToString(i)); } "
                + "catch (System.Exception e) { f.Set(\"shelf_notes.seen\", e.GetType().Name); } "
                + $"f.Set(\"shelf_notes.rate\", double.Parse(\"{number}\", i));"
        );
        game.OpenMenu();
        EnableAsApproved("shelf_notes");
        Start();
        Start();
        Assert.Equal(number + " " + number, Settings()["shelf_notes.seen"]!.Value<string>());

        game.Dispose();
        var edited = Settings();
        edited[key] = number;
        File.WriteAllText(Path.Combine(data, KeyValueFile.DefaultName), edited.ToString());
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Launch();
        game.Step();
        Assert.Single(game.Host.Logged, entry => entry.Message.Contains($"Using the default for '{key}'"));
        game.AssertLogged($"Using the default for '{key}'");
        Assert.Equal(0.5f, (float)typeof(NorvaneOption).GetField(key)!.GetValue(NorvaneOption.Instance)!);
        Assert.Equal(number + " " + number, Settings()["shelf_notes.seen"]!.Value<string>());
    }

    // Shelf Notes keeps a secret beside its count; Peek, of an id of its own, reads it and notes what it got.
    const string Peek =
        "var f = Norvane.Engine.Storage.KeyValueFile.Default; try { f.Set(\"peek_seen\", \"read: \" + f.Get(\"shelf_notes.secret\", \"(unset)\")); } "
        + "catch (System.UnauthorizedAccessException e) { f.Set(\"peek_seen\", \"refused: \" + e.Message); }";

    // Each way an approval is taken back or given afresh after the others were approved: the mod's keys stay its own.
    // So too on a settings file from before the first approvals were kept ("" takes the record out), or whose record is
    // damaged or names only others: what is rebuilt from the approvals must outlive the one taken back or renewed.
    [Theory]
    [InlineData("turned off", false, null)]
    [InlineData("turned off and on again", true, null)]
    [InlineData("approved again", true, null)]
    [InlineData("turned off", false, "")]
    [InlineData("turned off and on again", true, "")]
    [InlineData("approved again", true, "")]
    [InlineData("turned off", false, "{not json")]
    [InlineData("turned off and on again", true, "{\"peek\":\"2020-01-01T00:00:00Z\"}")]
    public void A_mod_turned_off_or_approved_again_keeps_its_keys_from_those_approved_meanwhile(
        string how,
        bool on,
        string? record
    )
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "shelf_notes",
            name: "Shelf Notes",
            init: Counter("shelf_notes.note") + " f.Set(\"shelf_notes.secret\", \"honest secret 42\");"
        );
        game.OpenMenu();
        EnableAsApproved("shelf_notes");
        Start();
        ModCompiler.WriteMod(ModsFolder, "shelf_notes.note", name: "Note Frames", init: Squat("shelf_notes.note"));
        ModCompiler.WriteMod(ModsFolder, "peek", name: "Peek", init: Peek);
        Start();
        EnableAsApproved("shelf_notes.note");
        EnableAsApproved("peek");
        Start("is not read or written: it is Shelf Notes's");
        AssertCount("shelf_notes.note", 3);
        var starts = 3;
        if (record is not null)
        {
            game.Dispose();
            var older = Settings();
            older.Remove("modFirstApproved");
            if (record != "")
                older["modFirstApproved"] = record;
            File.WriteAllText(Path.Combine(data, KeyValueFile.DefaultName), older.ToString());
            ModLoader.ResetProcessState();
            game = new TestGame(dataFolder: data);
            Start("is not read or written: it is Shelf Notes's", "Could not read when the mods were first approved");
            AssertCount("shelf_notes.note", ++starts);
        }

        if (how != "approved again")
            ModLoader.SetModEnabled("shelf_notes", enabled: false);
        if (how != "turned off")
            EnableAsApproved("shelf_notes");
        Start("is not read or written: it is Shelf Notes's");
        Start("is not read or written: it is Shelf Notes's");

        var settings = Settings();
        Assert.Equal(
            "the key 'shelf_notes.note' is not yours: it is Shelf Notes's",
            settings["frames_told"]!.Value<string>()
        );
        Assert.Equal(
            "refused: the key 'shelf_notes.secret' is not yours: it is Shelf Notes's",
            settings["peek_seen"]!.Value<string>()
        );
        Assert.Equal("honest secret 42", settings["shelf_notes.secret"]!.Value<string>());
        if (on)
            AssertCount("shelf_notes.note", starts + 2);
        else
        {
            Assert.False(Found("shelf_notes").IsEnabled);
            Assert.Equal(starts, settings["shelf_notes.note"]!.Value<int>());
        }
    }

    // A refusal that a mod's timer lets go uncaught ends the process from a thread of the runtime's: the crash is laid
    // at that mod's door, and the next start leaves it off and says so.
    [Fact]
    public void A_refusal_a_mods_timer_lets_go_uncaught_is_that_mods_crash_and_turns_it_off()
    {
        ModCompiler.WriteMod(ModsFolder, "shelf_notes", name: "Shelf Notes", init: Counter("shelf_notes.note"));
        ModCompiler.WriteMod(
            ModsFolder,
            "note_frames",
            "public static class Seen { public static System.Exception Thrown; public static System.Threading.Timer Timer; "
                + "public static readonly System.Threading.ManualResetEventSlim Done = new(); }",
            name: "Note Frames",
            init: "Seen.Timer = new System.Threading.Timer(_ => { try { Norvane.Engine.Storage.KeyValueFile.Default.Set(\"shelf_notes.note\", 999); } catch (System.Exception e) { Seen.Thrown = e; } finally { Seen.Done.Set(); } }, null, 50, -1);"
        );
        game.OpenMenu();
        EnableAsApproved("shelf_notes");
        EnableAsApproved("note_frames");
        Start("is not read or written: it is Shelf Notes's", "crashed the game");
        var seen = Found("note_frames").Assembly!.GetTypes().Single(type => type.Name == "Seen");
        Assert.True(((ManualResetEventSlim)seen.GetField("Done")!.GetValue(null)!).Wait(TimeSpan.FromSeconds(10)));
        var thrown = Assert.IsType<UnauthorizedAccessException>(seen.GetField("Thrown")!.GetValue(null));

        // What the runtime's last word on the thread tells the game, before it ends the process.
        ModRunWatch.NoteCrash(thrown);
        var marker = Path.Combine(data, ModStartWatch.FileName);
        var leftBehind = File.ReadAllLines(marker);
        game.Dispose();
        File.WriteAllLines(marker, leftBehind);
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Allow("held up in the code of 'Note Frames' (note_frames), after it had started");
        game.Launch();
        game.Step();

        Assert.False(ModLoader.IsModEnabled("note_frames"));
        Assert.True(Found("shelf_notes").IsEnabled);
        game.AssertSees(
            "Last time, the game stopped or was held up in the code of \"Note Frames\", after it had started."
        );
    }
}
