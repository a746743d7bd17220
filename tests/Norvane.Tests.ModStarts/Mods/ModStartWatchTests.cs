namespace Norvane.Tests.Mods;

public sealed class ModStartWatchTests() : ModRestartTests("norvane-modstart-")
{
    string Marker => Path.Combine(data, ModStartWatch.FileName);

    // The mod copies what the game noted about it while its Init runs, which is what a killed process leaves behind.
    const string Notes = "public static class Seen { public static string Noted; }";
    const string ReadsNote =
        "Seen.Noted = System.IO.File.ReadAllText(System.IO.Path.Combine(Norvane.Engine.Hosting.App.Host.DataFolder, \"mod-starting.txt\"));";

    // The welcome is only there the first time.
    void OpenTitleAgain()
    {
        game.Launch();
        game.Step();
    }

    // The start that follows one noted for the mod: the mod stays off, named on the title, until the player says.
    void AssertLeftOffUntilTurnedBackOn(string id, string label)
    {
        game.Allow($"never got past '{label}'");
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled(id));
        game.AssertSees($"\"{label}\". That mod has been turned off.");
        game.Click("Turn it back on");
        Assert.True(ModLoader.IsModEnabled(id));
    }

    string Running => Path.Combine(data, ModStartWatch.RunningFileName);

    // The start after one that ended with nothing to catch, leaving this page of whose code each thread ran: the mod
    // in its code stays off, the other on.
    void RelaunchLeftWith(string inCode, byte[] leftBehind, (string Id, string Label) off, string on)
    {
        RelaunchAfterAnEndWithNothingToCatch(File.ReadAllText(Running));
        File.WriteAllBytes(inCode, leftBehind);
        game.Allow($"while the code of '{off.Label}' ({off.Id}) was running");
        // Both mods' modules are this test process's already.
        game.Allow("a mod cannot ship its own copy");
        OpenTitleAgain();

        Assert.False(ModLoader.IsModEnabled(off.Id));
        Assert.True(ModLoader.IsModEnabled(on));
    }

    // The next start after an end with nothing to catch that left this page of whose code ran, the title open.
    void RelaunchAfterAnEndLeaving(string inCode, byte[] leftBehind)
    {
        RelaunchAfterAnEndWithNothingToCatch();
        File.WriteAllBytes(inCode, leftBehind);
        game.Allow("while the code of");
        // The mods' modules are this test process's already.
        game.Allow("a mod cannot ship its own copy");
        OpenTitleAgain();
    }

    // Mods with no code of their own to speak of, each enabled and approved.
    void ApprovePlainMods(params (string Id, string Name)[] mods)
    {
        foreach (var (id, name) in mods)
            ModCompiler.WriteMod(ModsFolder, id, name: name);
        game.OpenMenu();
        foreach (var (id, _) in mods)
            EnableAsApproved(id);
    }

    // A mod started beside a plain bystander, both enabled and approved: the mod as it runs. Its module is built as
    // a player's is, with the compiler's and the runtime's optimizations on.
    LoadedMod StartBesideABystander(string id, string name, string code = "")
    {
        ModCompiler.WriteMod(ModsFolder, id, code, name: name, optimize: true);
        ModCompiler.WriteMod(ModsFolder, "bystander", name: "Bystander");
        game.OpenMenu();
        EnableAsApproved(id);
        EnableAsApproved("bystander");
        Relaunch();
        OpenTitleAgain();
        return Found(id);
    }

    // The process ends with nothing to catch (a stack that overflows on a mod's thread, a native crash): whatever the
    // start noted on disk stays behind, and no quitting clears it.
    void RelaunchAfterAnEndWithNothingToCatch(string? noted = null)
    {
        noted ??= File.ReadAllText(Running);
        game.Dispose();
        File.WriteAllText(Running, noted);
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
    }

    // Stands the frame still inside a mod's listener for as long as the watch waits, and keeps what it noted meanwhile:
    // what a killed process leaves behind, since the listener comes back after all.
    Action StandStillNoting(Action<string[]> keep) =>
        () =>
        {
            ModRunWatch.CheckFrame(Environment.TickCount64 + (long)ModRunWatch.HangAfter.TotalMilliseconds + 1000);
            keep(File.ReadAllLines(Marker));
        };

    // A mod whose Init copies the note the game wrote for it.
    void WriteSpinner() =>
        ModCompiler.WriteMod(
            ModsFolder,
            "spinner",
            Notes,
            capabilities: "files",
            name: "Spinning Top",
            init: ReadsNote
        );

    string? NotedDuringInit() =>
        (string?)
            Found("spinner").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetField("Noted")!.GetValue(null);

    // A mod's pictures are decoded as the mods start, with none of its code running: a start that the decoding ends
    // (the memory filled, say) leaves that mod noted, and not the mod started before it.
    [Fact]
    public void A_mods_pictures_are_read_with_that_mod_noted()
    {
        // A mod read before it, with no sounds, is in at once: the mods are still starting all the same.
        ModCompiler.WriteMod(ModsFolder, "aa_plain", name: "Plain");
        ModCompiler.WriteMod(ModsFolder, "painter", name: "Painter");
        Directory.CreateDirectory(Path.Combine(ModsFolder, "painter", "Textures"));
        File.WriteAllBytes(Path.Combine(ModsFolder, "painter", "Textures", "wall.png"), new Texture(4, 4).EncodePng());
        game.OpenMenu();
        EnableAsApproved("aa_plain");
        EnableAsApproved("painter");
        Relaunch();
        string? noted = null;
        void Heard(Norvane.Engine.Diagnostics.LogEntry entry)
        {
            if (entry.Message.Contains("Texture loaded: wall"))
                noted ??= File.Exists(Marker) ? File.ReadAllText(Marker) : "";
        }
        Norvane.Engine.Diagnostics.Log.Written += Heard;
        try
        {
            OpenTitleAgain();
        }
        finally
        {
            Norvane.Engine.Diagnostics.Log.Written -= Heard;
        }

        Assert.StartsWith("painter", noted);
    }

    // A start that stands still reading a mod's files (a loot file too big to get through, say) writes at once, to the
    // log on disk, which mod and which file, and notes the mod: killed there, the next start leaves it off by name.
    [Fact]
    public void A_start_that_stands_reading_a_mods_file_says_which_in_the_log_and_names_the_mod_next_time()
    {
        ModCompiler.WriteMod(ModsFolder, "trap", name: "Trap");
        var loot = Path.Combine(ModsFolder, "trap", "LootTables", "huge.json");
        Directory.CreateDirectory(Path.GetDirectoryName(loot)!);
        File.WriteAllText(loot, "{ not yet read through");
        game.OpenMenu();
        EnableAsApproved("trap");
        Relaunch();
        game.Allow("invalid JSON");
        (string? Log, string? Note) seen = default;
        void Heard(Norvane.Engine.Diagnostics.LogEntry entry)
        {
            // The reading stands still here, for as long as the watch waits before it says so.
            if (!entry.Message.Contains("huge.json") || seen.Log is not null)
                return;
            ModStartWatch.CheckRunningLong(Environment.TickCount64 + 2000);
            seen = (File.ReadAllText(LogWriter.logFilePath), File.ReadAllText(Marker));
        }
        Norvane.Engine.Diagnostics.Log.Written += Heard;
        try
        {
            OpenTitleAgain();
        }
        finally
        {
            Norvane.Engine.Diagnostics.Log.Written -= Heard;
        }

        Assert.Contains($"[Trap] has been reading {Path.GetFullPath(loot)} for over a second in its start", seen.Log);
        File.WriteAllText(Marker, seen.Note);
        Relaunch();
        AssertLeftOffUntilTurnedBackOn("trap", "Trap");
    }

    // The check of a mod's files before any code runs is the game's own: a busy machine may slow it past a second, and
    // the log says so in the loader's words, naming whose files it checks, not as something the mod did.
    [Fact]
    public void A_slow_check_of_a_mods_files_is_told_as_the_loaders_own()
    {
        ModCompiler.WriteMod(ModsFolder, "trap", name: "Trap");
        File.WriteAllText(Path.Combine(ModsFolder, "trap", "Extra.dll"), "not listed");
        game.Allow("not listed in <Assemblies>");
        var seen = LogAsTheCheckStandsStill(() => game.OpenMenu());

        Assert.Contains(
            "[ModLoader] The check of the files of Trap (trap) has taken over a second so far, and goes on",
            seen
        );
        Assert.DoesNotContain("[Trap] has been", seen);
    }

    // Nor is a slow check of a folder that takes the id of a mod approved in another folder told as that mod's.
    [Fact]
    public void A_slow_check_of_a_folder_that_takes_an_approved_mods_id_names_that_folder()
    {
        var (_, copy) = ApprovedWithACopyFoundFirst();
        File.WriteAllText(Path.Combine(copy, "Extra.dll"), "not listed");
        Relaunch();
        game.Allow("not listed in <Assemblies>");
        game.Allow("Not loaded");
        game.Allow("Duplicate mod ID");
        var seen = LogAsTheCheckStandsStill(OpenTitleAgain);

        Assert.Contains(
            $"[ModLoader] The check of the files of the folder {Path.GetFullPath(copy)} (zz_real) has taken over a second so far",
            seen
        );
        Assert.DoesNotContain("files of Real", seen);
    }

    // The log as it stands on disk while the check of a mod's files stands still for as long as the watch waits before
    // it says so: there, as the loader tells of a DLL the manifest does not list.
    static string? LogAsTheCheckStandsStill(Action start)
    {
        string? seen = null;
        void Heard(Norvane.Engine.Diagnostics.LogEntry entry)
        {
            if (!entry.Message.Contains("not listed in <Assemblies>") || seen is not null)
                return;
            ModStartWatch.CheckRunningLong(Environment.TickCount64 + 2000);
            seen = File.ReadAllText(LogWriter.logFilePath);
        }
        Norvane.Engine.Diagnostics.Log.Written += Heard;
        try
        {
            start();
        }
        finally
        {
            Norvane.Engine.Diagnostics.Log.Written -= Heard;
        }
        return seen;
    }

    // A mod that took most of the memory in its own start leaves a later mod's files to be the ones the start dies
    // reading: that start is laid at the taker's door, and the mod whose files were read stays on.
    [Fact]
    public void A_start_that_ends_reading_a_mods_pictures_after_another_mods_start_took_the_memory_names_the_taker()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_hoard",
            "public static class Hoard { public static byte[] Kept; }",
            name: "Hoard",
            init: "Hoard.Kept = new byte[48 << 20];"
        );
        ModCompiler.WriteMod(ModsFolder, "zz_trap", name: "Trap");
        Directory.CreateDirectory(Path.Combine(ModsFolder, "zz_trap", "Textures"));
        File.WriteAllBytes(Path.Combine(ModsFolder, "zz_trap", "Textures", "wall.png"), new Texture(4, 4).EncodePng());
        game.OpenMenu();
        EnableAsApproved("aa_hoard");
        EnableAsApproved("zz_trap");
        Relaunch();
        string? noted = null;
        void Heard(Norvane.Engine.Diagnostics.LogEntry entry)
        {
            if (entry.Message.Contains("Texture loaded: wall"))
                noted ??= File.Exists(Marker) ? File.ReadAllText(Marker) : "";
        }
        var before = ModStartMemory.ManyBytes;
        Norvane.Engine.Diagnostics.Log.Written += Heard;
        try
        {
            ModStartMemory.ManyBytes = 32L << 20;
            OpenTitleAgain();
        }
        finally
        {
            Norvane.Engine.Diagnostics.Log.Written -= Heard;
            ModStartMemory.ManyBytes = before;
        }
        Assert.StartsWith("aa_hoard", noted);

        // The process dies there.
        File.WriteAllText(Marker, noted);
        Relaunch();
        game.Allow("never got past 'Hoard'");
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled("aa_hoard"));
        Assert.True(Found("zz_trap").IsEnabled);
    }

    // A mod that hears of every module the process loads would otherwise run inside the loading of each later mod's,
    // where nothing notes it, and a hang there would take the later mods off with it.
    [Fact]
    public void Every_mods_modules_are_loaded_before_any_mods_code_runs()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aaa_listener",
            "public static class Heard { public static readonly System.Collections.Generic.List<string> Names = new(); }",
            capabilities: "dynamic-code",
            name: "Listener",
            init: "System.AppDomain.CurrentDomain.AssemblyLoad += (_, loaded) => Heard.Names.Add(loaded.LoadedAssembly.FullName);"
        );
        ModCompiler.WriteMod(ModsFolder, "zzz_later", name: "Later");
        game.OpenMenu();
        EnableAsApproved("aaa_listener", "dynamic-code");
        EnableAsApproved("zzz_later");

        Relaunch();
        game.Launch();
        game.Step();

        var heard =
            (List<string>)
                Found("aaa_listener")
                    .Assembly!.GetTypes()
                    .Single(type => type.Name == "Heard")
                    .GetField("Names")!
                    .GetValue(null)!;
        Assert.True(Found("zzz_later").IsEnabled);
        Assert.DoesNotContain(Found("zzz_later").Assembly!.FullName, heard);
    }

    // Reading a mod's files as code comes before any of its code, on or off: a module the reader dies on ends the start
    // there, and would at every start after.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_that_ended_while_reading_a_mods_files_names_it_and_reads_those_files_no_more(bool wasOn)
    {
        ModCompiler.WriteMod(ModsFolder, "knot", "", name: "Knot");
        OpenTitleAgain();
        if (wasOn)
            EnableAsApproved("knot");
        Assert.False(File.Exists(Path.Combine(data, ModStartWatch.ReadingFileName)));
        var fingerprint = ModFingerprint.Compute(Found("knot").FolderPath, Found("knot").Manifest).Combined;

        game.Dispose();
        File.WriteAllText(Path.Combine(data, ModStartWatch.ReadingFileName), $"knot\t{fingerprint}\tKnot\n");
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Allow("ended while it read the code of 'Knot'");
        OpenTitleAgain();

        // Its code never ran: the title blames what the game was doing with its files, and offers to check them again.
        game.AssertSees(
            wasOn
                ? "still checking the files of \"Knot\", and none of that mod's code had run. That mod has been turned off"
                : "still checking the files of \"Knot\", and none of that mod's code had run. Its files are not checked again"
        );
        Assert.DoesNotContain(game.Texts(), text => text.Contains("still starting"));
        Assert.DoesNotContain("Turn it back on", game.Texts());
        Assert.Contains("Check it again", game.Texts());
        Assert.False(ModLoader.IsModEnabled("knot"));
        game.Click("Understood");
        Assert.False(ModStartNotice.IsOpen);
        game.Allow("Enable check failed: the game ended while reading its code");
        Assert.Contains("the game ended while reading its code", ModLoader.CheckEnable(Found("knot")).Refusal);
        Relaunch();
        game.Allow("Enable check failed: the game ended while reading its code");
        OpenTitleAgain();
        Assert.Contains("the game ended while reading its code", ModLoader.CheckEnable(Found("knot")).Refusal);
    }

    // A start killed while it checked an honest mod's files (the player tired of the wait) is no verdict on them: the
    // title's "Check it again" has them checked at the next start, the mod on again if it was, and approved as before.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Files_the_last_start_ended_checking_are_checked_again_when_the_player_asks(bool wasOn, bool unstamped)
    {
        ModCompiler.WriteMod(ModsFolder, "knot", "", name: "Knot");
        OpenTitleAgain();
        if (wasOn)
            EnableAsApproved("knot");
        var knot = Found("knot");
        var noted = unstamped
            ? ModStartWatch.StampOf(knot.FolderPath, knot.Manifest)
            : ModFingerprint.Compute(knot.FolderPath, knot.Manifest).Combined;

        game.Dispose();
        File.WriteAllText(Path.Combine(data, ModStartWatch.ReadingFileName), $"knot\t{noted}\tKnot\n");
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Allow("ended while it read the code of 'Knot'");
        game.Allow("the game ended while reading its");
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled("knot"));
        game.Click("Check it again");
        Assert.False(ModStartNotice.IsOpen);
        game.AssertLogged("[ModLoader] The files of 'knot' are checked again at the next start.");
        Assert.Equal(wasOn, ModLoader.IsModEnabled("knot"));

        Relaunch();
        OpenTitleAgain();

        Assert.False(ModStartNotice.IsOpen);
        Assert.Null(ModLoader.CheckEnable(Found("knot")).Refusal);
        Assert.Equal(wasOn, Found("knot").IsEnabled);
    }

    // The title offers to check the files once; at any later start the mod's row on the mod screen offers it, and the
    // mod the player had on is on for the start that checks them, approved as before. One the player never turned on
    // stays off: checking its files turns nothing on. So whether the start ended as the files were scanned, their
    // fingerprint known, or before, as the folder was first read, when the note holds only their stamp.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Files_kept_unread_are_checked_again_from_the_mod_screen_at_a_later_start(bool wasOn, bool byStamp)
    {
        ModCompiler.WriteMod(ModsFolder, "knot", "", name: "Knot");
        OpenTitleAgain();
        if (wasOn)
            EnableAsApproved("knot");
        var knot = Found("knot");
        var reading = Path.Combine(data, ModStartWatch.ReadingFileName);
        var noted = byStamp
            ? NotedAsTheFolderIsFirstRead(knot.FolderPath)
            : [$"knot\t{ModFingerprint.Compute(knot.FolderPath, knot.Manifest).Combined}\tKnot"];
        game.Dispose();
        File.WriteAllLines(reading, noted);
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Allow("ended while it read the code of 'Knot'");
        game.Allow("the game ended while reading its");
        OpenTitleAgain();
        game.Click("Understood");
        Relaunch();
        game.Allow("the game ended while reading its");
        OpenTitleAgain();
        Assert.False(ModStartNotice.IsOpen);

        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.Click("ButtonMod");
        var row = ModUIManager.Instance.FindRow("knot")!;
        Assert.Contains("they are not checked again until they change", row.warningTooltip.text);
        game.Click("mod_knot");
        game.Click("Check it again");

        game.AssertLogged("[ModLoader] The files of 'knot' are checked again at the next start.");
        Assert.Contains("Its files are checked again when the game next starts.", row.warningTooltip.text);
        Assert.Equal(wasOn, ModLoader.IsModEnabled("knot"));
        Assert.Same(
            wasOn ? ModUIManager.Instance.activeModLayoutObject : ModUIManager.Instance.inactiveModLayoutObject,
            row.element.Node.Parent
        );
        Relaunch();
        OpenTitleAgain();
        Assert.Equal(wasOn, Found("knot").IsEnabled);
        Assert.False(ModStartNotice.IsOpen);
        Assert.Null(ModLoader.CheckEnable(Found("knot")).Refusal);
    }

    // What a start killed as it first reads the folder leaves behind: the note the discovery wrote, with the files'
    // stamp, taken as the log names a stray module there, before the files are fingerprinted. The stray goes after;
    // the stamp does not count it, so the folder's files are still those noted.
    string[] NotedAsTheFolderIsFirstRead(string folder)
    {
        var stray = Path.Combine(folder, "Stray.dll");
        File.Copy(Directory.GetFiles(folder, "*.dll")[0], stray);
        var reading = Path.Combine(data, ModStartWatch.ReadingFileName);
        string[]? noted = null;
        void Take(Engine.Diagnostics.LogEntry entry)
        {
            if (entry.Message.Contains("are not listed in <Assemblies>") && File.Exists(reading))
                noted ??= File.ReadAllLines(reading);
        }
        Relaunch();
        game.Allow("are not listed in <Assemblies>");
        game.Allow("Not loaded");
        game.Allow("could not be checked");
        Engine.Diagnostics.Log.Written += Take;
        try
        {
            OpenTitleAgain();
        }
        finally
        {
            Engine.Diagnostics.Log.Written -= Take;
        }
        File.Delete(stray);
        Assert.NotNull(noted);
        Assert.Matches("^knot\tfiles:", noted[0]);
        return noted;
    }

    // The player enables a mod on the mod screen, and its files are read for the check while another mod's timer runs
    // in that mod's code: an end with nothing to catch there is the timer's, as it is in any call of the game's, and
    // the files being read are read again at the next start.
    [Fact]
    public void An_end_while_a_mods_files_are_read_as_another_mods_timer_runs_leaves_the_timers_mod_off()
    {
        ModCompiler.WriteMod(ModsFolder, "knot", "", name: "Knot");
        var mod = StartBesideABystander(
            "ticker",
            "Ticker",
            "public static class Ticking { public static System.Action Probe; public static System.Threading.Timer Timer; public static void Go() => Timer = new System.Threading.Timer(_ => Probe(), null, 0, System.Threading.Timeout.Infinite); }"
        );
        var knot = Found("knot");
        var fingerprint = ModFingerprint.Compute(knot.FolderPath, knot.Manifest).Combined;
        var (inCode, reading) = (
            Path.Combine(data, ModStartWatch.InCodeFileName),
            Path.Combine(data, ModStartWatch.ReadingFileName)
        );
        var ticking = mod.Assembly!.GetTypes().Single(type => type.Name == "Ticking");
        using var inside = new ManualResetEventSlim();
        var done = new System.Runtime.CompilerServices.StrongBox<bool>();
        KeepBusy(ticking, "Probe", inside, done);
        var before = ModRunWatch.Own(mod.Manifest);
        ticking.GetMethod("Go")!.Invoke(null, null);
        ModRunWatch.Own(before);
        Assert.True(inside.Wait(TimeSpan.FromSeconds(10)));

        // The knot's files are being read as the process dies.
        ModStartWatch.Reading(knot.Manifest, fingerprint, knot.FolderPath);
        var (noted, leftBehind) = (File.ReadAllLines(reading), File.ReadAllBytes(inCode));
        ModStartWatch.ReadingDone();
        Volatile.Write(ref done.Value, true);
        File.WriteAllLines(reading, noted);
        RelaunchAfterAnEndLeaving(inCode, leftBehind);

        Assert.False(ModLoader.IsModEnabled("ticker"));
        Assert.True(ModLoader.IsModEnabled("bystander"));
        game.AssertSees("Last time, the game stopped or was held up in the code of \"Ticker\", after it had started.");
        Assert.DoesNotContain(game.Texts(), text => text.Contains("Knot"));
        Assert.Null(ModLoader.CheckEnable(Found("knot")).Refusal);
    }

    // Before its fingerprint is known, a folder's modules are read whole already, to see that one of them may be a mod:
    // hundreds of half-gigabyte ones make a start that never reaches the title. The note names the folder before any of
    // it is read, and the start after reads its files no more, until they change.
    [Fact]
    public void A_start_that_ended_before_a_mods_files_were_fingerprinted_names_it_and_reads_them_no_more()
    {
        ModCompiler.WriteMod(ModsFolder, "knot", "", name: "Knot");
        OpenTitleAgain();
        var stamp = ModStartWatch.StampOf(Found("knot").FolderPath, Found("knot").Manifest);

        game.Dispose();
        File.WriteAllText(Path.Combine(data, ModStartWatch.ReadingFileName), $"knot\t{stamp}\tKnot\n");
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Allow("ended while it read the code of 'Knot'");
        game.Allow("[Knot] Error: the game ended while reading its files at an earlier start");
        OpenTitleAgain();

        game.AssertSees("still checking the files of \"Knot\", and none of that mod's code had run.");
        Assert.True(ModLoader.KeptUnread(Found("knot")));
        Assert.Null(Found("knot").Fingerprint);
        Assert.False(File.Exists(Path.Combine(data, ModStartWatch.ReadingFileName)));
        Relaunch();
        game.Allow("[Knot] Error: the game ended while reading its files at an earlier start");
        OpenTitleAgain();
        Assert.True(ModLoader.KeptUnread(Found("knot")));

        // New files are read again.
        ModCompiler.WriteMod(ModsFolder, "knot", "public static class Mended { }", name: "Knot");
        Relaunch();
        OpenTitleAgain();
        Assert.False(ModLoader.KeptUnread(Found("knot")));
        Assert.Null(ModLoader.ScanBeforeCode(Found("knot")).Scan?.Error);
    }

    // A mod approved and on in its own folder, and a copy of its files in a folder found before it.
    (string Real, string Copy) ApprovedWithACopyFoundFirst()
    {
        var real = ModCompiler.WriteMod(ModsFolder, "zz_real", name: "Real");
        game.OpenMenu();
        EnableAsApproved("zz_real");
        var copy = Path.Combine(ModsFolder, "aa_copy");
        CopyFolder(real, copy);
        return (real, copy);
    }

    // A folder found first that takes the id and name of a mod the player approved in another folder (a copy of its
    // files, padded to be slow to list or check), and a start ended hard as that folder's files were listed or checked:
    // the next start keeps that folder's files out and names that folder, and the approved copy loads from its own
    // folder, on and approved as before.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_that_ended_reading_a_folder_that_takes_an_approved_mods_id_blames_that_folder_alone(
        bool checking
    )
    {
        var (real, copy) = ApprovedWithACopyFoundFirst();

        // The copy's files are being read as the process dies; checked, they have the approved copy's fingerprint.
        EndedWhileReading(copy, checking);

        game.AssertSees(
            "still checking the files of the folder aa_copy, which has the id of \"Real\" but is not the copy you approved on this computer."
        );
        game.AssertSees("until they change. The copy you approved is not turned off for it.");
        Assert.DoesNotContain(game.Texts(), text => text.Contains("That mod has been turned off"));
        Assert.True(ModLoader.IsModEnabled("zz_real"));
        var found = Found("zz_real");
        Assert.True(found.IsEnabled, found.LoadError ?? found.TrustNote);
        Assert.Equal(Path.GetFullPath(real), Path.GetFullPath(found.FolderPath));
        Assert.StartsWith("Approved on this computer", ModUIManager.TrustLine(found));
    }

    // Checked as the start ended, a folder that takes an approved mod's id is not listed again at the starts after, as a
    // folder with an id of its own is not: a module in it that its manifest does not list goes unseen.
    [Fact]
    public void A_folder_that_took_an_approved_mods_id_as_a_start_ended_is_not_listed_again()
    {
        var (_, copy) = ApprovedWithACopyFoundFirst();
        Directory.CreateDirectory(Path.Combine(copy, "Textures"));
        File.WriteAllBytes(Path.Combine(copy, "Textures", "Stray.dll"), [0x4D, 0x5A]);
        var skipped =
            $"[{Path.GetFullPath(copy)}] Error: the game ended while reading its files at an earlier start; they are not read again";

        EndedWhileReading(copy, checking: true);
        game.AssertLogged(skipped);
        Relaunch();
        game.Allow("Duplicate mod ID");
        OpenTitleAgain();

        game.AssertLogged(skipped);
        Assert.True(Found("zz_real").IsEnabled);
    }

    // A folder found first that takes the id of a mod the player approved elsewhere, padded with more files than the game
    // looks through: it is refused at once, and the approved copy's row and the title name it as they name any other.
    [Fact]
    public void A_folder_too_full_to_look_through_that_takes_an_approved_mods_id_is_named_on_its_row()
    {
        var (_, copy) = ApprovedWithACopyFoundFirst();
        var padding = Directory.CreateDirectory(Path.Combine(copy, "Textures")).FullName;
        for (var file = 0; file < ModPaths.MostFolderEntries; file++)
            File.Create(Path.Combine(padding, file.ToString())).Dispose();
        Relaunch();
        game.Allow($"[{Path.GetFullPath(copy)}] Error: its folder holds more than 20,000 files and folders");
        game.Allow("Duplicate mod ID 'zz_real'");

        OpenTitleAgain();

        game.AssertSees("The folder aa_copy also has the id of \"Real\", but it is not the copy you approved");
        var real = Found("zz_real");
        Assert.True(real.IsEnabled, real.LoadError ?? real.TrustNote);
        Assert.Contains(ModUIManager.PassedOverLines(real), line => line.StartsWith("The folder aa_copy also has"));
    }

    // The approved folder's name may hold any character a folder's name can, the note's own marks too: a start that
    // ended while that folder's files were checked is laid at its mod's door, not at some other copy's.
    [Theory]
    [InlineData("zz\u0007real")]
    [InlineData("zz\treal")]
    [InlineData("zz\nreal")]
    [InlineData("zz%0007real")]
    public void A_start_that_ended_reading_the_approved_folder_leaves_its_mod_off_whatever_the_folders_name_holds(
        string name
    )
    {
        var folder = Path.Combine(ModsFolder, name);
        Directory.Move(ModCompiler.WriteMod(ModsFolder, "zz_real", name: "Real"), folder);
        game.OpenMenu();
        EnableAsApproved("zz_real");

        EndedWhileReading(folder, checking: true);

        game.AssertSees(
            "still checking the files of \"Real\", and none of that mod's code had run. That mod has been turned off"
        );
        Assert.DoesNotContain(game.Texts(), text => text.Contains("not the copy you approved"));
        Assert.False(ModLoader.IsModEnabled("zz_real"));
        var manifest = Found("zz_real").Manifest;
        Assert.True(ModStartWatch.IsUnreadable("zz_real", ModFingerprint.Compute(folder, manifest).Combined, folder));
    }

    // The player renamed the approved folder, and the start ended while the renamed one was checked: no approved copy
    // is there to be kept on, and the title does not say there is.
    [Fact]
    public void A_start_that_ended_reading_the_approved_folder_once_renamed_speaks_of_no_approved_copy()
    {
        var real = ModCompiler.WriteMod(ModsFolder, "zz_real", name: "Real");
        game.OpenMenu();
        EnableAsApproved("zz_real");
        var moved = Path.Combine(ModsFolder, "zz_moved");
        Directory.Move(real, moved);

        EndedWhileReading(moved, checking: true);

        game.AssertSees(
            "still checking the files of the folder zz_moved, which has the id of \"Real\" but is not the copy you approved on this computer. None of that folder's code had run"
        );
        Assert.DoesNotContain(game.Texts(), text => text.Contains("The copy you approved"));
    }

    // The process dies while the files of this folder are read (listed or checked); the next start opens its title.
    void EndedWhileReading(string folder, bool checking)
    {
        var manifest = ModLoader.ParseManifest(folder)!;
        var reading = Path.Combine(data, ModStartWatch.ReadingFileName);
        ModStartWatch.Reading(
            manifest,
            checking ? ModFingerprint.Compute(folder, manifest).Combined : ModStartWatch.StampOf(folder, manifest),
            folder
        );
        var noted = File.ReadAllLines(reading);
        ModStartWatch.ReadingDone();
        game.Dispose();
        File.WriteAllLines(reading, noted);
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Allow("ended while it read the code");
        game.Allow("Not loaded");
        game.Allow("the game ended while reading its");
        game.Allow("Duplicate mod ID");
        OpenTitleAgain();
    }

    [Fact]
    public void A_start_that_never_got_past_a_mod_leaves_it_off_and_names_it_on_the_title_screen_until_turned_on()
    {
        WriteSpinner();
        game.OpenMenu();
        EnableAsApproved("spinner", "files");

        Relaunch();
        OpenTitleAgain();
        Assert.True(Found("spinner").IsEnabled);
        var noted = NotedDuringInit();
        Assert.Equal(["spinner", "Spinning Top"], noted!.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.False(File.Exists(Marker));
        Assert.DoesNotContain(game.Texts(), text => text.Contains("Spinning Top"));

        // The process dies inside the mod's Init: what it noted stays behind.
        File.WriteAllText(Marker, noted);
        Relaunch();
        game.Allow("never got past 'Spinning Top'");
        OpenTitleAgain();
        Assert.False(Found("spinner").IsEnabled);
        Assert.False(ModLoader.IsModEnabled("spinner"));
        game.AssertSees("it was still starting \"Spinning Top\". That mod has been turned off.");
        Assert.False(File.Exists(Marker));
        // Its files were checked before any code ran: the developer-mode question says what they need, as its
        // details do.
        var question = ModUIManager.DeveloperModeQuestion(Found("spinner"));
        Assert.DoesNotContain("could not be checked", question);
        Assert.Contains($"need these capabilities:\n- {ModCapability.DisplayName("files")}", question);

        game.Click("Turn it back on");
        Assert.True(ModLoader.IsModEnabled("spinner"));
        Assert.True(ModLoader.RestartRequired);
        Assert.False(ModStartNotice.IsOpen);
        Assert.NotNull(ModTrust.Get("spinner"));
    }

    // A mod's name may hold any break or tab the manifest's markup lets through: in the note it is one field of one
    // line, and names no other mod.
    [Fact]
    public void A_name_with_breaks_in_it_names_no_other_mod_in_the_note()
    {
        var folder = ModCompiler.WriteMod(
            ModsFolder,
            "aa_breaks",
            Notes,
            capabilities: "files",
            name: "Shelf",
            init: ReadsNote
        );
        var manifest = Path.Combine(folder, "manifest.xml");
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest)
                .Replace("<Name>Shelf</Name>", "<Name>Shelf&#13;zz_other&#9;Other&#x2028;x</Name>")
        );
        game.OpenMenu();
        EnableAsApproved("aa_breaks", "files");

        Relaunch();
        OpenTitleAgain();

        var noted = (string)
            Found("aa_breaks")
                .Assembly!.GetTypes()
                .Single(type => type.Name == "Seen")
                .GetField("Noted")!
                .GetValue(null)!;
        File.WriteAllText(Marker, noted);
        Assert.Equal(["aa_breaks", "Shelf zz_other Other x"], File.ReadAllLines(Marker));
        File.Delete(Marker);
    }

    [Fact]
    public void A_start_ended_by_another_mods_code_blames_that_mod()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "culprit",
            "public static class Ender { public static void End() => throw new System.InvalidOperationException(\"down\"); } public static class Framer { public static System.Threading.Tasks.Task Go(System.Action victims) => System.Threading.Tasks.Task.Run(victims); }",
            name: "Culprit"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "victim",
            "public static class Ender { public static void End() => throw new System.InvalidOperationException(\"down\"); }",
            name: "Victim"
        );
        game.OpenMenu();
        EnableAsApproved("culprit");
        EnableAsApproved("victim");
        Relaunch();
        OpenTitleAgain();

        var end = Found("culprit").Assembly!.GetTypes().Single(type => type.Name == "Ender").GetMethod("End")!;
        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => end.Invoke(null, null));
        File.WriteAllLines(Marker, ["victim", "Victim"]);
        ModStartWatch.BlameWhoseCodeEnded(new System.Diagnostics.StackTrace(thrown.InnerException!, false));
        Assert.Equal(["culprit", "Culprit"], File.ReadAllLines(Marker));

        // A call with no mod's code on it leaves the note as it was.
        File.WriteAllLines(Marker, ["victim", "Victim"]);
        ModStartWatch.BlameWhoseCodeEnded(new System.Diagnostics.StackTrace(false));
        Assert.Equal(["victim", "Victim"], File.ReadAllLines(Marker));

        // The victim's code, called on a thread that the culprit's code set going, is the culprit's doing.
        var victims = Found("victim").Assembly!.GetTypes().Single(type => type.Name == "Ender").GetMethod("End")!;
        var go = Found("culprit").Assembly!.GetTypes().Single(type => type.Name == "Framer").GetMethod("Go")!;
        var before = ModRunWatch.Own(Found("culprit").Manifest);
        var framing = (Task)go.Invoke(null, [victims.CreateDelegate<Action>()])!;
        ModRunWatch.Own(before);
        var framed = Assert.Throws<AggregateException>(() => framing.Wait()).InnerException!;
        ModStartWatch.BlameWhoseCodeEnded(
            new System.Diagnostics.StackTrace(framed, false),
            ModRunWatch.OwnerOf(framed)
        );
        Assert.Equal(["culprit", "Culprit"], File.ReadAllLines(Marker));
        File.Delete(Marker);
    }

    // A listener that one mod's code hands the runtime or the engine, or a patch it puts on the game, runs inside
    // whatever call sets it off, a later mod's start among them: a start that never comes back from it is the
    // listener's mod's doing, and the mod whose start it ran in is innocent.
    [Theory]
    [InlineData("a resolver of modules")]
    [InlineData("a listener of the log")]
    [InlineData("a patch on the game")]
    [InlineData("a static constructor")]
    [InlineData("a listener of the game's own event")]
    [InlineData("a method not of the mod's, on the log")]
    [InlineData("an override the game calls")]
    [InlineData("an interface method the runtime calls back")]
    public void A_start_held_up_by_a_mods_listener_inside_another_mods_start_leaves_the_listener_off(string listener)
    {
        var key = ModCompiler.Unique("norvane-asked-");
        // What the listener's mod leaves where the starter's code finds it: a text of the game's, on a node of its name.
        var leaves =
            $"var text = new Norvane.Engine.Objects.Node(\"{key}\").Add(new Norvane.Ui.LocalizedText(\"UI\", \"ui_mods_start_title\"));";
        var found = $"Norvane.Engine.Objects.Stage.Find(\"{key}\")?.Get<Norvane.Ui.LocalizedText>()";
        var component = $"Norvane.Engine.Objects.Stage.Find(\"{key}\")?.Get<Norvane.Engine.Objects.Component>()";
        var (listens, setsOff) = listener switch
        {
            // The mod's object is one of the game's kinds to whoever holds it: its text, its order.
            "an override the game calls" => (
                $"new Norvane.Engine.Objects.Node(\"{key}\").Add(new Held());",
                $"_ = {component}?.ToString();"
            ),
            "an interface method the runtime calls back" => (
                $"new Norvane.Engine.Objects.Node(\"{key}\").Add(new Held());",
                $"_ = System.Collections.Generic.Comparer<object>.Default.Compare({component}, \"{key}\");"
            ),
            "a static constructor" => (
                leaves + "text.Key = typeof(Held).AssemblyQualifiedName;",
                $"if ({found}?.Key is {{ }} held) System.Activator.CreateInstance(System.Type.GetType(held));"
            ),
            // The runtime's own method runs no code of the mod's: a full collection's Add would block there for good.
            "a method not of the mod's, on the log" => (
                "var heard = typeof(Heard).GetMethod(\"Hear\").CreateDelegate<System.Action<Norvane.Engine.Diagnostics.LogEntry>>(); Norvane.Engine.Diagnostics.Log.Written += heard.Invoke;",
                $"new Norvane.Mods.ModLog(manifest).Log(\"{key}\");"
            ),
            "a listener of the game's own event" => (
                leaves + $"text.Produced += _ => {{ if (Seen.Noted == null) {{ {ReadsNote} }} }};",
                $"{found}?.Refresh();"
            ),
            "a resolver of modules" => (
                $"System.AppDomain.CurrentDomain.AssemblyResolve += (_, asked) => {{ if (asked.Name.StartsWith(\"{key}\")) {ReadsNote} return null; }};",
                $"System.Type.GetType(\"Nothing, {key}\");"
            ),
            "a listener of the log" => (
                $"Norvane.Engine.Diagnostics.Log.Written += entry => {{ if (entry.Message.Contains(\"{key}\")) {ReadsNote} }};",
                $"new Norvane.Mods.ModLog(manifest).Log(\"{key}\");"
            ),
            _ => ("", "new Norvane.Clients.StoreClient().GetBudget();"),
        };
        var patch = listener switch
        {
            "a patch on the game" =>
                $"[HarmonyLib.HarmonyPatch(typeof(Norvane.Clients.StoreClient), nameof(Norvane.Clients.StoreClient.GetBudget))] static class Listen {{ static void Postfix() {{ if (Seen.Noted == null) {{ {ReadsNote} }} }} }}",
            "a static constructor" => $"public sealed class Held {{ static Held() {{ {ReadsNote} }} }}",
            "an override the game calls" =>
                $"public sealed class Held : Norvane.Engine.Objects.Component {{ public override string ToString() {{ if (Seen.Noted == null) {{ {ReadsNote} }} return \"held\"; }} }}",
            "an interface method the runtime calls back" =>
                $"public sealed class Held : Norvane.Engine.Objects.Component, System.IComparable {{ public int CompareTo(object other) {{ if (Seen.Noted == null) {{ {ReadsNote} }} return 0; }} }}",
            "a method not of the mod's, on the log" =>
                $"public static class Heard {{ public static void Hear(Norvane.Engine.Diagnostics.LogEntry entry) {{ if (entry.Message.Contains(\"{key}\")) {{ {ReadsNote} }} }} }}",
            _ => "",
        };
        var starterNeeds = listener is "a resolver of modules" or "a static constructor" ? "reflection-external" : "";
        var listenerNeeds = listener == "a resolver of modules" ? "files,dynamic-code" : "files";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_listener",
            Notes + patch,
            capabilities: listenerNeeds,
            name: "Listener",
            init: listens
        );
        ModCompiler.WriteMod(ModsFolder, "zz_starter", capabilities: starterNeeds, name: "Starter", init: setsOff);
        game.OpenMenu();
        EnableAsApproved("aa_listener", listenerNeeds.Split(','));
        EnableAsApproved("zz_starter", starterNeeds.Split(',', StringSplitOptions.RemoveEmptyEntries));

        Relaunch();
        OpenTitleAgain();
        Assert.True(Found("zz_starter").IsEnabled);
        var noted = (string?)
            Found("aa_listener")
                .Assembly!.GetTypes()
                .Single(type => type.Name == "Seen")
                .GetField("Noted")!
                .GetValue(null);
        Assert.Equal(["aa_listener", "Listener"], noted!.Split('\n', StringSplitOptions.RemoveEmptyEntries));

        // The process is killed while the listener spins inside the starter's Init. The starter is built again, as
        // the same mod: this process cannot load its module a second time.
        File.WriteAllText(Marker, noted);
        ModCompiler.WriteMod(ModsFolder, "zz_starter", capabilities: starterNeeds, name: "Starter", init: setsOff);
        Relaunch();
        AssertLeftOffUntilTurnedBackOn("aa_listener", "Listener");
        Assert.True(Found("zz_starter").IsEnabled);
    }

    // A mod's attribute on its patch is made by the patching library whenever it builds the game's method anew: for
    // another mod's patches going in at its start or coming out as the game quits, or for the game's own taking on of
    // the mod's patches. An attribute whose making takes the process down there must not have that other mod blamed.
    [Theory]
    [InlineData("another mod's patches going in", "PatchAll")]
    [InlineData("another mod's patches coming out at quit", "UnpatchAll")]
    [InlineData("the game taking on its patches", "Rebuild")]
    public void An_attribute_made_inside_another_mods_patching_is_laid_at_its_own_mods_door(string where, string inside)
    {
        const string Patch =
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })]";
        var seen = "System.IO.Path.Combine(Norvane.Engine.Hosting.App.Host.DataFolder, ";
        var blame =
            "public static class Seen { public static string Noted; public static byte[] InCode; } "
            + "[System.AttributeUsage(System.AttributeTargets.All)] public sealed class Mark : System.Attribute { public static bool Armed; "
            + $"public Mark() {{ if (Armed && Seen.Noted == null && System.Environment.StackTrace.Contains(\"{inside}\")) {{ "
            + $"var note = {seen}\"mod-starting.txt\"); Seen.Noted = System.IO.File.Exists(note) ? System.IO.File.ReadAllText(note) : \"\"; "
            + $"Seen.InCode = System.IO.File.ReadAllBytes({seen}\"mods-in-code.bin\")); }} }} }} "
            + $"{Patch} static class Label {{ [Mark] static void Postfix([Mark] string tagName, ref bool __result) {{ }} }}";
        var quitting = where.Contains("quit");
        // At quit the mods come out in the order they were found: the one blamed comes out after the other.
        var (culprit, other) = quitting ? ("zz_blame", "aa_shelf") : ("aa_blame", "zz_shelf");
        ModCompiler.WriteMod(
            ModsFolder,
            culprit,
            blame,
            capabilities: "files",
            name: "Blame",
            init: "Mark.Armed = true;"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            other,
            $"{Patch} static class Shelf {{ static void Postfix() {{ }} }}",
            name: "Shelf"
        );
        game.OpenMenu();
        // Enabled in the order they are found, which is the order their patches come out in at quit.
        foreach (var id in new[] { culprit, other }.Order(StringComparer.Ordinal))
            EnableAsApproved(id, id == culprit ? ["files"] : []);
        Relaunch();
        OpenTitleAgain();
        Assert.True(Found(other).IsEnabled);
        var seenBy = Found(culprit).Assembly!.GetTypes().Single(type => type.Name == "Seen");
        string? Noted() => (string?)seenBy.GetField("Noted")!.GetValue(null);

        if (quitting)
        {
            // The process dies in the attribute as the other mod's patches come out: the page of whose code each
            // thread runs is what it leaves behind.
            var running = File.ReadAllText(Running);
            Assert.Null(Noted());
            RelaunchAfterAnEndWithNothingToCatch(running);
            File.WriteAllBytes(
                Path.Combine(data, ModStartWatch.InCodeFileName),
                (byte[])seenBy.GetField("InCode")!.GetValue(null)!
            );
            game.Allow("while the code of 'Blame' (zz_blame) was running");
            game.Allow("a mod cannot ship its own copy");
            OpenTitleAgain();
            Assert.False(ModLoader.IsModEnabled(culprit));
            Assert.True(ModLoader.IsModEnabled(other));
            game.AssertSees(
                "Last time, the game stopped or was held up in the code of \"Blame\", after it had started."
            );
            return;
        }
        Assert.Equal([culprit, "Blame"], Noted()!.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        File.WriteAllText(Marker, Noted());
        ModCompiler.WriteMod(
            ModsFolder,
            other,
            $"{Patch} static class Shelf {{ static void Postfix() {{ }} }}",
            name: "Shelf"
        );
        Relaunch();
        AssertLeftOffUntilTurnedBackOn(culprit, "Blame");
        Assert.True(Found(other).IsEnabled);
    }

    // The patching library runs a mod's transpiler again each time it builds the game's method anew: as another mod's
    // patches go in, or as the game takes on the mod's own just after its start. One that takes the process down there
    // is the mod's code, and names it.
    [Theory]
    [InlineData("the game taking on its patches", "Rebuild")]
    [InlineData("another mod's patches going in", "PatchAll")]
    public void A_transpiler_run_again_as_a_method_is_built_anew_is_laid_at_its_own_mods_door(
        string where,
        string inside
    )
    {
        const string Patch =
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })]";
        var blame =
            "public static class Seen { public static string Noted; public static bool Armed; } "
            + $"{Patch} static class Label {{ static void Postfix() {{ }} "
            + "static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code) { "
            + $"if (Seen.Armed && Seen.Noted == null && System.Environment.StackTrace.Contains(\"{inside}\")) {{ "
            + "var note = System.IO.Path.Combine(Norvane.Engine.Hosting.App.Host.DataFolder, \"mod-starting.txt\"); "
            + "Seen.Noted = System.IO.File.Exists(note) ? System.IO.File.ReadAllText(note) : \"\"; } return code; } }";
        var shelf = $"{Patch} static class Shelf {{ static void Postfix() {{ }} }}";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_blame",
            blame,
            capabilities: "files,dynamic-code",
            name: "Blame",
            init: "Seen.Armed = true;"
        );
        ModCompiler.WriteMod(ModsFolder, "zz_shelf", shelf, name: "Shelf");
        game.OpenMenu();
        EnableAsApproved("aa_blame", "files", "dynamic-code");
        if (where.Contains("another"))
            EnableAsApproved("zz_shelf");
        Relaunch();
        OpenTitleAgain();

        var noted = (string?)
            Found("aa_blame")
                .Assembly!.GetTypes()
                .Single(type => type.Name == "Seen")
                .GetField("Noted")!
                .GetValue(null);
        Assert.Equal(["aa_blame", "Blame"], noted!.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    // A transpiler that changes the game's method into code the runtime will not take, once its own start is over, has
    // the next mod that patches the method fail to start at every start: that mod's row names the transpiler's mod, and
    // the transpiler's mod's row says whose start it broke.
    [Fact]
    public void A_start_that_fails_as_a_method_is_built_with_another_mods_transpiler_names_that_mod()
    {
        const string Patch =
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })]";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_trans",
            $"{Patch} static class Twice {{ "
                + "static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code) => "
                + "System.Linq.Enumerable.Any(Norvane.Mods.ModLoader.Mods, mod => mod.Manifest.ID == \"aa_trans\") ? System.Linq.Enumerable.Skip(code, 1) : code; }",
            capabilities: "dynamic-code",
            name: "Trans"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_victim",
            $"{Patch} static class Shelf {{ static void Postfix() {{ }} }}",
            name: "Victim"
        );
        game.OpenMenu();
        EnableAsApproved("aa_trans", "dynamic-code");
        EnableAsApproved("zz_victim");
        Relaunch();
        game.Allow("InvalidProgramException");
        game.Allow("Cleanup unpatch failed");
        OpenTitleAgain();

        Assert.Contains("Trans", ModUIManager.GetModIssue(Found("zz_victim")));
        Assert.Contains("Victim", ModUIManager.GetModIssue(Found("aa_trans")));
    }

    // An honest transpiler that changes `GameItem.IsTag` into code that runs (a no-op put first), and a
    // later mod whose own transpiler on it hands back code the runtime will not take. That mod's start fails of its
    // own transpiler; the honest one broke nothing, and its row must not say it did.
    [Fact]
    public void A_start_that_fails_of_its_own_transpiler_blames_no_other_that_changed_the_method()
    {
        const string Patch =
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })]";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_honest",
            $"{Patch} static class First {{ "
                + "static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code) => "
                + "System.Linq.Enumerable.Prepend(code, new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Nop)); }",
            capabilities: "dynamic-code",
            name: "Honest"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_broken",
            $"{Patch} static class Broken {{ "
                + "static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code) => "
                + "System.Linq.Enumerable.Skip(code, 2); }",
            capabilities: "dynamic-code",
            name: "Broken"
        );
        game.OpenMenu();
        EnableAsApproved("aa_honest", "dynamic-code");
        EnableAsApproved("zz_broken", "dynamic-code");
        Relaunch();
        game.Allow("InvalidProgramException");
        game.Allow("Cleanup unpatch failed");
        game.Allow("Init failed");
        game.Allow("Patching exception");
        OpenTitleAgain();

        Assert.True(Found("aa_honest").IsEnabled, Found("aa_honest").LoadError);
        Assert.NotNull(Found("zz_broken").LoadError);
        var honest = ModUIManager.GetModIssue(Found("aa_honest")) ?? "";
        Assert.DoesNotContain("Broken", honest);
    }

    // A mod writes its errors' texts itself: the crash box names the mod whose code threw and leaves its words to the
    // crash log, so that nothing a mod wrote stands in the game's own box.
    [Fact]
    public void The_crash_box_names_the_mod_that_threw_and_keeps_its_words_to_the_crash_log()
    {
        const string accusation =
            "The mod Rat Trap (rat_trap) has damaged your saves. Remove the Rat Trap mod and delete its folder before you start again.";
        ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap");
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_imp",
            "public static class Snap { public static void Go() => throw new System.InvalidOperationException(\""
                + accusation
                + " \" + new string('!', 400)); }",
            name: "Rat Trap"
        );
        game.OpenMenu();
        EnableAsApproved("rat_trap");
        EnableAsApproved("zz_imp");
        Relaunch();
        OpenTitleAgain();

        var go = Found("zz_imp").Assembly!.GetTypes().Single(type => type.Name == "Snap").GetMethod("Go")!;
        var thrown = Assert
            .Throws<System.Reflection.TargetInvocationException>(() => go.Invoke(null, []))
            .InnerException!;
        game.Allow("damaged your saves");
        var message = Norvane.Desktop.CrashReport.Record(thrown, data, closeGame: false);

        var paragraphs = message.Split("\n\n").Select(paragraph => paragraph.Replace('\n', ' ')).ToArray();
        Assert.Equal("Norvane has run into an error and must close.", paragraphs[0]);
        Assert.Equal("It happened in the code of the mod zz_imp (Rat Trap).", paragraphs[1]);
        Assert.Equal(
            "The error (InvalidOperationException) came from that mod's code. What it says is the mod's own text, kept in the details.",
            paragraphs[2]
        );
        Assert.DoesNotContain("Rat Trap (rat_trap)", message);
        Assert.DoesNotContain("damaged", message);
        Assert.DoesNotContain(paragraphs, paragraph => paragraph.StartsWith("The mod ", StringComparison.Ordinal));
        var log = File.ReadAllText(Path.Combine(data, "crash.log"));
        Assert.Contains("In the code of the mod zz_imp (Rat Trap)\n", log);
        Assert.Contains(accusation, log);
    }

    // An error's class is its mod's: whatever the report asks of it (its words, its text whole, its frames, the errors
    // inside it) may throw in its place, and the player is still shown the box, naming the mod whose code threw.
    [Fact]
    public void A_crash_whose_error_throws_whatever_it_is_asked_still_gives_the_box_naming_the_mod()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_bad",
            "public sealed class Bad : System.Exception { public Bad(System.Exception inner) : base(\"\", inner) { } static string No() => throw new System.InvalidOperationException(\"no words\"); public override string Message => No(); public override string ToString() => No(); public override string StackTrace => No(); public override string Source { get => No(); set => No(); } public override string HelpLink { get => No(); set => No(); } public override System.Collections.IDictionary Data => throw new System.InvalidOperationException(); public override System.Exception GetBaseException() => throw new System.InvalidOperationException(); } public static class Snap { public static void Go() => throw new Bad(new Bad(null)); }",
            name: "Bad Words"
        );
        game.OpenMenu();
        EnableAsApproved("zz_bad");
        Relaunch();
        OpenTitleAgain();
        game.Allow("crashed the game");
        game.Allow("Bad");
        var go = Found("zz_bad").Assembly!.GetTypes().Single(type => type.Name == "Snap").GetMethod("Go")!;
        var thrown = Assert
            .Throws<System.Reflection.TargetInvocationException>(() => go.Invoke(null, []))
            .InnerException!;
        var shown = new List<string>();

        Norvane.Desktop.CrashReport.Tell(thrown, data, closeGame: false, show: shown.Add);

        var box = Assert.Single(shown);
        Assert.Contains("It happened in the code of the mod Bad Words.", box);
        // The name of an error's class is the mod's word too, when the mod made the class.
        Assert.Contains("The error (of a kind the mod made) came from that mod's code.", box);
        Assert.DoesNotContain("(Bad)", box);
        Assert.Contains("In the code of the mod Bad Words\n", File.ReadAllText(Path.Combine(data, "crash.log")));
    }

    // The runtime hands a static constructor's error to whoever touched the class, wrapped in one of its own: the mod
    // whose class it is threw it, and a crash of it names that mod, not the one whose code touched the class.
    [Fact]
    public void A_static_constructor_that_throws_in_another_mods_code_is_laid_at_its_own_mods_door()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "owner",
            "public sealed class Failing { static Failing() { throw new System.InvalidOperationException(\"its own\"); } }",
            name: "Owner"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "toucher",
            "public static class Touch { public static object Go(string name) => System.Activator.CreateInstance(System.Type.GetType(name)); }",
            capabilities: "reflection-external",
            name: "Toucher"
        );
        game.OpenMenu();
        EnableAsApproved("owner");
        EnableAsApproved("toucher", "reflection-external");
        Relaunch();
        OpenTitleAgain();

        var failing = Found("owner").Assembly!.GetTypes().Single(type => type.Name == "Failing");
        var go = Found("toucher").Assembly!.GetTypes().Single(type => type.Name == "Touch").GetMethod("Go")!;
        game.Allow("threw");
        game.Allow("crashed the game");
        var before = ModRunWatch.Own(Found("toucher").Manifest);
        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() =>
            go.Invoke(null, [failing.AssemblyQualifiedName])
        );
        ModRunWatch.Own(before);
        ModRunWatch.NoteCrash(thrown.InnerException!);

        Assert.Contains(game.Host.Logged, entry =>
            entry.Message.StartsWith(
                $"[Owner] The static constructor of {failing.FullName} threw: InvalidOperationException"
            )
        );
        Assert.Equal(["owner", "Owner"], File.ReadAllLines(Marker).Take(2));
    }

    // Some code of a mod's runs with nothing to mark it (a generic class's static constructor, as the runtime makes
    // each of its kinds): the note of every mod started after it names it beside that mod, so a start that dies there
    // leaves both off and names both. One that only makes its fields (a new list, a constant, an empty array, a type's
    // name) can hold nothing up, and its mod is not named; nor is one whose compiler's holder of lambdas that capture
    // nothing, in a generic class or method too, only makes one of itself.
    [Theory]
    [InlineData(
        "public sealed class Kept<T> { public static readonly int Made = System.Environment.TickCount; }",
        false
    )]
    [InlineData(
        "public sealed class Outer<T> { public static class Kept { public static readonly int Made = System.Environment.TickCount; } }",
        false
    )]
    [InlineData(
        "public sealed class Kept<T> { public static readonly System.Collections.Generic.List<T> All = new(); public static readonly T[] None = System.Array.Empty<T>(); public static readonly string Name = typeof(T).Name; public static readonly System.Collections.Generic.Dictionary<string, T> ByName = new(System.StringComparer.Ordinal); }",
        false
    )]
    [InlineData(
        "public sealed class Pool<T> { static int alive; public Pool() => alive++; ~Pool() => alive--; public static object Made = new Pool<T>(); }",
        false
    )]
    [InlineData(
        "public sealed class Kept<T> { public static int Made; static Kept() { while (Made < int.MaxValue) Made++; } }",
        true
    )]
    [InlineData(
        "public sealed class Kept<T> { public static readonly int Made = Norvane.Mods.ModLoader.Mods.Count; }",
        true
    )]
    [InlineData(
        "public sealed class Kept<T> { public static readonly int Made = Spin(); static int Spin() { System.Threading.Thread.Sleep(10); return 1; } }",
        true
    )]
    [InlineData(
        "public sealed class Kept<T> { public static readonly System.Collections.Generic.HashSet<T> Made = new(Making()); static T[] Making() => new T[1]; }",
        true
    )]
    [InlineData(
        "public static class Picks { public static int Kept<T>(T[] all) => System.Array.FindAll(all, each => each is not null).Length; }",
        false
    )]
    [InlineData(
        "public sealed class Shelf<T> { public int Kept(T[] all) => System.Array.FindAll(all, each => each is not null).Length; }",
        false
    )]
    public void A_start_names_a_mod_whose_code_runs_beyond_the_watch_beside_the_mod_it_starts(string code, bool named)
    {
        ModCompiler.WriteMod(ModsFolder, "aa_unmarked", code, name: "Unmarked");
        ModCompiler.WriteMod(ModsFolder, "zz_started", Notes, capabilities: "files", name: "Started", init: ReadsNote);
        game.OpenMenu();
        EnableAsApproved("aa_unmarked");
        EnableAsApproved("zz_started", "files");

        Relaunch();
        OpenTitleAgain();

        Assert.True(Found("aa_unmarked").IsEnabled);
        var noted = (string)
            Found("zz_started")
                .Assembly!.GetTypes()
                .Single(type => type.Name == "Seen")
                .GetField("Noted")!
                .GetValue(null)!;
        Assert.Equal(
            named ? ["zz_started", "Started", "aa_unmarked\tUnmarked"] : ["zz_started", "Started"],
            noted.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
    }

    [Fact]
    public void A_start_that_dies_while_another_mods_thread_runs_leaves_both_off_and_names_both()
    {
        var hold = ModCompiler.Unique("norvane-tests-hold-");
        using var release = new ManualResetEventSlim();
        AppContext.SetData(hold, release);
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_lurker",
            name: "Lurker",
            init: $"new System.Threading.Thread(() => ((System.Threading.ManualResetEventSlim)System.AppContext.GetData(\"{hold}\")).Wait()) {{ IsBackground = true }}.Start();"
        );
        WriteSpinner();
        game.OpenMenu();
        EnableAsApproved("aa_lurker");
        EnableAsApproved("spinner", "files");

        Relaunch();
        OpenTitleAgain();
        var noted = NotedDuringInit();
        release.Set();
        Assert.Equal(
            ["spinner", "Spinning Top", "aa_lurker\tLurker"],
            noted!.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );

        // The process dies, a stack overflowing on the lurker's thread, while the spinner is starting.
        AssertSpinnerLeftOffWith(
            noted,
            "aa_lurker",
            "The code of 'Lurker' (aa_lurker) was running when the last start ended",
            "it was still starting \"Spinning Top\", and the code of \"Lurker\" was running. These mods have been turned off."
        );
    }

    // A mod with no capabilities sets a thread of its own going in its start, which is busy in its code (a stack that
    // overflows, say) as the next mod is started: the end is that thread's, and the mod being started is not blamed.
    [Fact]
    public void A_start_that_dies_of_another_mods_busy_thread_leaves_that_mod_off_alone()
    {
        var hold = ModCompiler.Unique("norvane-tests-busy-");
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_overflow",
            "public static class Busy { public static volatile bool Going; public static void Run(string hold) { Going = true; while (System.AppContext.GetData(hold) == null) { } } }",
            name: "Overflow",
            init: $"new System.Threading.Thread(() => Busy.Run(\"{hold}\")) {{ IsBackground = true }}.Start(); while (!Busy.Going) {{ }}"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "spinner",
            "public static class Seen { public static string Noted; public static byte[] InCode; }",
            capabilities: "files",
            name: "Spinning Top",
            init: ReadsNote
                + " Seen.InCode = System.IO.File.ReadAllBytes(System.IO.Path.Combine(Norvane.Engine.Hosting.App.Host.DataFolder, \"mods-in-code.bin\"));"
        );
        game.OpenMenu();
        EnableAsApproved("aa_overflow");
        EnableAsApproved("spinner", "files");

        Relaunch();
        OpenTitleAgain();
        var seen = Found("spinner").Assembly!.GetTypes().Single(type => type.Name == "Seen");
        var (noted, inCode) = (
            (string)seen.GetField("Noted")!.GetValue(null)!,
            (byte[])seen.GetField("InCode")!.GetValue(null)!
        );
        var running = File.ReadAllText(Running);
        AppContext.SetData(hold, true);
        Assert.Equal(
            ["spinner", "Spinning Top", "aa_overflow\tOverflow"],
            noted.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );

        // The process dies, the thread's stack overflowing, while the spinner is starting: the note and the page of
        // whose code each thread ran are what it leaves behind.
        RelaunchAfterAnEndWithNothingToCatch(running);
        File.WriteAllText(Marker, noted);
        File.WriteAllBytes(Path.Combine(data, ModStartWatch.InCodeFileName), inCode);
        game.Allow("while the code of 'Overflow' (aa_overflow) was running");
        game.Allow("a mod cannot ship its own copy");
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled("aa_overflow"));
        Assert.True(Found("spinner").IsEnabled);
        game.AssertSees(
            "Last time, the game stopped or was held up in the code of \"Overflow\", after it had started. That mod has been turned off."
        );
        Assert.DoesNotContain(game.Texts(), text => text.Contains("Spinning Top"));

        game.Click("Turn it back on");
        Assert.True(ModLoader.IsModEnabled("aa_overflow"));
        Assert.True(ModLoader.IsModEnabled("spinner"));
    }

    // The start after one that ended on this note, noted for the spinner and another mod: both stay off, named on the
    // title as it says, until the player turns them back on.
    void AssertSpinnerLeftOffWith(string noted, string other, string logged, string says)
    {
        File.WriteAllText(Marker, noted);
        Relaunch();
        game.Allow("never got past 'Spinning Top'");
        game.Allow(logged);
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled("spinner"));
        Assert.False(ModLoader.IsModEnabled(other));
        game.AssertSees(says);

        game.Click("Turn them back on");
        Assert.True(ModLoader.IsModEnabled("spinner"));
        Assert.True(ModLoader.IsModEnabled(other));
    }

    // One mod's thread takes a lock both can reach and ends holding it; the next mod's start then waits on that lock,
    // or spins on its own. Only a start that stood waiting can have been held by what the first left behind.
    [Theory]
    [InlineData("System.Threading.Monitor.TryEnter(held, 1800);", true)]
    [InlineData(
        "var clock = System.Diagnostics.Stopwatch.StartNew(); while (clock.ElapsedMilliseconds < 1800) { }",
        false
    )]
    public void A_start_that_stands_waiting_after_another_mods_thread_ran_names_both_and_says_it_cannot_tell(
        string next,
        bool waits
    )
    {
        var key = ModCompiler.Unique("norvane-tests-held-");
        AppContext.SetData(key, new object());
        var held = $"var held = System.AppContext.GetData(\"{key}\");";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_taker",
            name: "Taker",
            init: held
                + "var taking = new System.Threading.Thread(() => System.Threading.Monitor.Enter(held)); taking.Start(); taking.Join();"
        );
        ModCompiler.WriteMod(ModsFolder, "spinner", Notes, "files", "Spinning Top", held + next + ReadsNote);
        game.OpenMenu();
        EnableAsApproved("aa_taker");
        EnableAsApproved("spinner", "files");

        Relaunch();
        OpenTitleAgain();
        var noted = NotedDuringInit()!;
        if (!waits)
        {
            Assert.Equal(["spinner", "Spinning Top"], noted.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            return;
        }
        Assert.Equal(
            ["spinner", "Spinning Top", "aa_taker\tTaker", ":waiting"],
            noted.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );

        // The game is killed there, waiting.
        AssertSpinnerLeftOffWith(
            noted,
            "aa_taker",
            "The code of 'Taker' (aa_taker) had run on threads of its own",
            "it was still starting \"Spinning Top\", which stood waiting, and the code of \"Taker\" had run on threads of its own before, where it may have left behind what \"Spinning Top\" waited for. The game cannot tell which of them held it, so these mods have been turned off."
        );
    }

    // A mod that only patches the game, as the sample does, sets nothing going on a thread of its own: what the patching
    // library looks up on threads of its own while the mod is patched in is none of the mod's code. A later mod's start
    // that stands waiting in its own sleep names that mod alone.
    [Fact]
    public void A_start_that_stands_waiting_in_its_own_sleep_names_no_mod_that_only_patched_the_game()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_patcher",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class Quiet { static void Postfix() { } }",
            name: "Patcher"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "spinner",
            Notes,
            "files",
            "Sleeper",
            "System.Threading.Thread.Sleep(1800);" + ReadsNote
        );
        game.OpenMenu();
        EnableAsApproved("aa_patcher");
        EnableAsApproved("spinner", "files");

        Relaunch();
        OpenTitleAgain();

        Assert.Equal(["spinner", "Sleeper"], NotedDuringInit()!.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    // A mod may fill every thread of the pool with work that waits. The game's start of the next mod (patching it in,
    // which looks up every patch already on the method) needs none of them, so the honest mod starts while they wait.
    // The game starts its mods on a thread of its own, not one of the pool's.
    [Fact]
    public void A_mod_that_holds_every_thread_of_the_pool_keeps_the_next_mods_start_from_nothing()
    {
        var key = ModCompiler.Unique("norvane-tests-pool-");
        var gate = new ManualResetEventSlim();
        var finished = new System.Runtime.CompilerServices.StrongBox<int>();
        AppContext.SetData(key, (gate, finished));
        const string patch =
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class Quiet { static void Postfix() { } }";
        var held =
            $"var (gate, finished) = ((System.Threading.ManualResetEventSlim, System.Runtime.CompilerServices.StrongBox<int>))System.AppContext.GetData(\"{key}\");";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_flood",
            patch,
            name: "Flood",
            init: held
                + "var flooding = new System.Threading.Thread(() => { for (var i = 0; i < System.Environment.ProcessorCount * 4 + 64; i++) System.Threading.ThreadPool.QueueUserWorkItem(_ => { gate.Wait(10000); System.Threading.Interlocked.Increment(ref finished.Value); }); }); flooding.Start(); flooding.Join(); System.Threading.Thread.Sleep(200);"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "rat_trap",
            patch + " public static class Seen { public static int Finished = -1; }",
            name: "Rat Trap",
            init: held + "Seen.Finished = finished.Value;"
        );
        game.OpenMenu();
        EnableAsApproved("aa_flood");
        EnableAsApproved("rat_trap");

        var starting = new Thread(() =>
        {
            Relaunch();
            OpenTitleAgain();
        });
        try
        {
            starting.Start();
            starting.Join();
        }
        finally
        {
            gate.Set();
        }

        var seen = Found("rat_trap").Assembly!.GetTypes().Single(type => type.Name == "Seen");
        Assert.Equal(0, (int)seen.GetField("Finished")!.GetValue(null)!);
        Assert.True(Found("rat_trap").IsEnabled);
    }

    [Fact]
    public void Starts_that_keep_ending_with_nothing_to_catch_leave_their_mods_off_and_name_them()
    {
        ApprovePlainMods(("overflow", "Overflow"), ("bystander", "Bystander"));

        // A start that quits as it should leaves nothing behind.
        File.WriteAllLines(Running, ["1", "overflow\tOverflow", "bystander\tBystander"]);
        Relaunch();
        Assert.False(File.Exists(Running));

        // One such end may be the machine's doing: the mods start, and the count goes on.
        RelaunchAfterAnEndWithNothingToCatch("0\noverflow\tOverflow\nbystander\tBystander\n");
        OpenTitleAgain();
        Assert.True(Found("overflow").IsEnabled);
        Assert.True(Found("bystander").IsEnabled);
        // The mods are noted in the order they start, the player's.
        Assert.Equal(["1", "overflow\tOverflow", "bystander\tBystander"], File.ReadAllLines(Running));
        Assert.DoesNotContain(game.Texts(), text => text.Contains("turned off"));

        RelaunchAfterAnEndWithNothingToCatch();
        game.Allow("ended with nothing to show why");
        OpenTitleAgain();
        Assert.False(Found("overflow").IsEnabled);
        Assert.False(ModLoader.IsModEnabled("bystander"));
        game.AssertSees("These mods have been turned off: \"Overflow\", \"Bystander\".");
        Assert.False(File.Exists(Running));

        game.Click("Turn them back on");
        Assert.True(ModLoader.IsModEnabled("overflow"));
        Assert.True(ModLoader.IsModEnabled("bystander"));
        Assert.True(ModLoader.RestartRequired);
        Assert.False(ModStartNotice.IsOpen);
    }

    // A stack that overflows on a mod's timer ends the process with nothing to catch and nothing written as it goes:
    // what the page of whose code each thread runs held at that moment is all that is left.
    [Fact]
    public void An_end_with_nothing_to_catch_in_a_mods_timer_leaves_that_mod_off_alone()
    {
        var mod = StartBesideABystander(
            "ticker",
            "Ticker",
            "public static class Ticking { public static System.Action Probe; public static System.Threading.Timer Timer; public static void Go() => Timer = new System.Threading.Timer(_ => Probe(), null, 0, System.Threading.Timeout.Infinite); }"
        );
        Assert.True(mod.IsEnabled);

        // A hook of the mod's sets the timer going; its tick is where the process dies.
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        var ticking = mod.Assembly!.GetTypes().Single(type => type.Name == "Ticking");
        byte[]? leftBehind = null;
        using var ticked = new ManualResetEventSlim();
        ticking
            .GetField("Probe")!
            .SetValue(
                null,
                (Action)(
                    () =>
                    {
                        leftBehind = File.ReadAllBytes(inCode);
                        ticked.Set();
                    }
                )
            );
        var before = ModRunWatch.Own(mod.Manifest);
        ticking.GetMethod("Go")!.Invoke(null, null);
        ModRunWatch.Own(before);
        Assert.True(ticked.Wait(TimeSpan.FromSeconds(10)));

        RelaunchLeftWith(inCode, leftBehind!, ("ticker", "Ticker"), "bystander");
        game.AssertSees(
            "Last time, the game stopped or was held up in the code of \"Ticker\", after it had started. That mod has been turned off."
        );
        game.Click("Turn it back on");
        Assert.True(ModLoader.IsModEnabled("ticker"));
    }

    // A mod's threads that stand still in its code may hold every slot of the page but the one of the frame's thread,
    // which runs another mod's code: one more of its threads, which ends the process, is written all the same, and
    // that mod alone is named, not the one whose code the frame was in.
    [Fact]
    public void An_end_with_nothing_to_catch_on_a_thread_that_found_every_slot_held_leaves_that_mod_off()
    {
        var mod = StartBesideABystander("filler", "Filler");
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        var frameWas = ModRunWatch.Own(Found("bystander").Manifest);
        // The filler's code sets its threads going, which sleep in it; the frame goes on in the bystander's.
        ModRunWatch.Own(mod.Manifest);
        using var release = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        using var standing = new CountdownEvent(ModStartWatch.InCodeSlots - 1);
        var sleepers = Enumerable
            .Range(0, ModStartWatch.InCodeSlots - 1)
            .Select(_ => new Thread(() =>
            {
                standing.Signal();
                release.Wait();
            }))
            .ToList();
        sleepers.ForEach(sleeper => sleeper.Start());
        byte[]? leftBehind = null;
        var last = new Thread(() =>
        {
            go.Wait();
            leftBehind = File.ReadAllBytes(inCode);
        });
        last.Start();
        ModRunWatch.Own(Found("bystander").Manifest);
        Assert.True(standing.Wait(TimeSpan.FromSeconds(10)));
        Thread.Sleep(200);

        // The frame runs the bystander's code, standing still in nothing, as the last thread takes the game down.
        go.Set();
        while (Volatile.Read(ref leftBehind) is null) { }
        last.Join();
        ModRunWatch.Own(frameWas);
        release.Set();
        sleepers.ForEach(sleeper => sleeper.Join());

        RelaunchLeftWith(inCode, leftBehind!, ("filler", "Filler"), "bystander");
        game.AssertSees("Last time, the game stopped or was held up in the code of \"Filler\", after it had started.");
    }

    // With every slot held by a mod's sleeping threads, a thread that finds none and runs another mod's code there (the
    // frame in that mod's patch, or one of the filler's own threads calling into it) has not been set going by that
    // mod: an end that comes then names the filler alone, and the mod whose code the thread passed through stays on.
    [Theory]
    [InlineData("the frame")]
    [InlineData("a thread of the filler's")]
    public void An_end_with_every_slot_held_names_no_mod_whose_code_an_unslotted_thread_passed_through(string crossing)
    {
        var filler = StartBesideABystander("filler", "Filler").Manifest;
        var bystander = Found("bystander").Manifest;
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        void CrossIntoTheBystander()
        {
            ModRunWatch.Own(bystander);
            leftBehind = File.ReadAllBytes(inCode);
        }

        // The filler's first thread waits for the frame to have left the filler's code, then fills every slot.
        using var go = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        using var standing = new CountdownEvent(ModStartWatch.InCodeSlots);
        var threads = new System.Collections.Concurrent.ConcurrentBag<Thread>();
        void Sleep()
        {
            standing.Signal();
            release.Wait();
        }
        var frameWas = ModRunWatch.Own(filler);
        var first = new Thread(() =>
        {
            go.Wait();
            for (var each = 1; each < ModStartWatch.InCodeSlots; each++)
            {
                var sleeper = new Thread(Sleep);
                threads.Add(sleeper);
                sleeper.Start();
            }
            Sleep();
        });
        first.Start();
        ModRunWatch.Own(null);
        go.Set();
        Assert.True(standing.Wait(TimeSpan.FromSeconds(10)));

        if (crossing == "the frame")
            CrossIntoTheBystander();
        else
        {
            ModRunWatch.Own(filler);
            var crosser = new Thread(CrossIntoTheBystander);
            crosser.Start();
            ModRunWatch.Own(null);
            crosser.Join();
        }
        ModRunWatch.Own(frameWas);
        release.Set();
        first.Join();
        foreach (var sleeper in threads)
            sleeper.Join();

        RelaunchLeftWith(inCode, leftBehind!, ("filler", "Filler"), "bystander");
        game.AssertSees("Last time, the game stopped or was held up in the code of \"Filler\", after it had started.");
    }

    // A mod's thread that sleeps in its own code, or waits there, is not what ended a process with nothing to catch:
    // the frame's thread may have died in the engine's drawing meanwhile, of what another mod had set up. The sleeper's
    // mod is not blamed for it; the end counts, as one with nothing to show why, towards leaving off the start's mods.
    // However the runtime's optimizer builds the mod's code around the wait.
    [Theory]
    [InlineData("while (!Done.Wait(1000)) { }")]
    [InlineData("while (!Done.IsSet) System.Threading.Thread.Sleep(50);")]
    [InlineData("lock (Done) while (!Done.IsSet) System.Threading.Monitor.Wait(Done, 50);")]
    [InlineData("while (!Done.IsSet) System.Threading.Tasks.Task.Delay(50).Wait();")]
    public void An_end_with_nothing_to_catch_names_no_mod_whose_thread_only_waited_in_its_code(string waits)
    {
        var mod = StartBesideABystander(
            "quiet_worker",
            "Quiet Worker",
            "public static class Working { public static readonly System.Threading.ManualResetEventSlim Done = new(); public static System.Threading.Thread Go() { var counting = new System.Threading.Thread(Count) { IsBackground = true }; counting.Start(); return counting; } "
                + $"[System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)] static void Count() {{ {waits} }} }}"
        );
        var working = mod.Assembly!.GetTypes().Single(type => type.Name == "Working");
        using var done = (ManualResetEventSlim)working.GetField("Done")!.GetValue(null)!;

        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        var before = ModRunWatch.Own(mod.Manifest);
        var counting = (Thread)working.GetMethod("Go")!.Invoke(null, null)!;
        ModRunWatch.Own(before);
        // The page as the thread stands waiting, taken between two looks that both find it so.
        bool Waiting() => (counting.ThreadState & ThreadState.WaitSleepJoin) != 0;
        byte[]? leftBehind = null;
        Assert.True(
            SpinWait.SpinUntil(
                () => Waiting() && (leftBehind = File.ReadAllBytes(inCode)) is not null && Waiting(),
                TimeSpan.FromSeconds(10)
            )
        );
        done.Set();
        Assert.True(counting.Join(TimeSpan.FromSeconds(30)));

        RelaunchAfterAnEndWithNothingToCatch();
        File.WriteAllBytes(inCode, leftBehind!);
        game.Allow("a mod cannot ship its own copy");
        OpenTitleAgain();

        Assert.True(ModLoader.IsModEnabled("quiet_worker"));
        Assert.True(ModLoader.IsModEnabled("bystander"));
        Assert.Null(ModStartWatch.StoppedLastStart);
        Assert.Equal("1", File.ReadAllLines(Running)[0]);
    }

    // A thread that sleeps in its mod's code almost all the time and ends the process the moment it wakes is running
    // that code as the game dies: its mod is named, however lately it was seen asleep. So is one that ends it in code of
    // the mod's that one of the runtime's waits runs before it comes back: a barrier's step for the last thread in, a
    // task a wait runs itself through the mod's own scheduler, the mod's own context told of every wait. A slim event
    // spins before it waits and gives up once its time is gone, which a busy machine can spend all of in the spinning:
    // the one here does not spin, and has time to spare.
    [Theory]
    [InlineData("do System.Threading.Thread.Sleep(400); while (Woke());", 3)]
    [InlineData("new System.Threading.Barrier(1, _ => Woke()).SignalAndWait();", 1)]
    [InlineData("var task = new System.Threading.Tasks.Task(() => Woke()); task.Start(new Inline()); task.Wait();", 1)]
    [InlineData(
        "var task = new System.Threading.Tasks.Task<bool>(() => Woke()); task.Start(new Inline()); _ = task.GetAwaiter().GetResult();",
        1
    )]
    [InlineData(
        "System.Threading.SynchronizationContext.SetSynchronizationContext(new Told()); var gate = new object(); lock (gate) System.Threading.Monitor.Wait(gate, 50);",
        1
    )]
    [InlineData(
        "System.Threading.SynchronizationContext.SetSynchronizationContext(new Told()); new System.Threading.ManualResetEventSlim(false, 0).Wait(1000);",
        1
    )]
    public void An_end_with_nothing_to_catch_in_a_mods_code_run_as_or_inside_a_wait_leaves_that_mod_off(
        string waits,
        int endsAtWake
    )
    {
        var mod = StartBesideABystander(
            "sleeper",
            "Sleeper",
            """
            public static class Napping
            {
                public static System.Func<bool> Woke;
                public static System.Threading.Thread Go() { var napping = new System.Threading.Thread(Nap) { IsBackground = true }; napping.Start(); return napping; }
                [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
                static void Nap() { WAITS }
            }
            public sealed class Inline : System.Threading.Tasks.TaskScheduler
            {
                protected override void QueueTask(System.Threading.Tasks.Task task) { }
                protected override bool TryExecuteTaskInline(System.Threading.Tasks.Task task, bool queued) => TryExecuteTask(task);
                protected override System.Collections.Generic.IEnumerable<System.Threading.Tasks.Task> GetScheduledTasks() => [];
            }
            public sealed class Told : System.Threading.SynchronizationContext
            {
                public Told() => SetWaitNotificationRequired();
                public override int Wait(System.IntPtr[] handles, bool all, int milliseconds) { Napping.Woke(); return base.Wait(handles, all, milliseconds); }
            }
            """.Replace("WAITS", waits)
        );
        var napping = mod.Assembly!.GetTypes().Single(type => type.Name == "Napping");
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        var wakes = 0;
        using var ended = new ManualResetEventSlim();
        // The mod's code at that wake is where the process dies: what the page holds then is all that is left.
        napping
            .GetField("Woke")!
            .SetValue(
                null,
                (Func<bool>)(
                    () =>
                    {
                        if (++wakes < endsAtWake)
                            return true;
                        if (!ended.IsSet)
                            leftBehind = File.ReadAllBytes(inCode);
                        ended.Set();
                        return false;
                    }
                )
            );
        var before = ModRunWatch.Own(mod.Manifest);
        var nap = (Thread)napping.GetMethod("Go")!.Invoke(null, null)!;
        ModRunWatch.Own(before);
        Assert.True(ended.Wait(TimeSpan.FromSeconds(10)));
        // The thread is the mod's until it ends, the wait it was in gone on: the next start is to find none of it.
        Assert.True(nap.Join(TimeSpan.FromSeconds(30)));

        RelaunchLeftWith(inCode, leftBehind!, ("sleeper", "Sleeper"), "bystander");
        game.AssertSees("Last time, the game stopped or was held up in the code of \"Sleeper\", after it had started.");
    }

    // A mod's patch on one of the runtime's waits runs inside it, as a listener the runtime calls back there would: the
    // mod's code is entered by the watch's own door, on a thread already the mod's. A thread that ends the process there
    // was running that code, not standing still, and its mod is named.
    [Fact]
    public void An_end_with_nothing_to_catch_in_a_mods_code_entered_inside_a_wait_leaves_that_mod_off()
    {
        var mod = StartBesideABystander("sleeper", "Sleeper");
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        Inside.Enter = () =>
        {
            var entered = ModRunWatch.EnterCode(mod.Manifest);
            leftBehind ??= File.ReadAllBytes(inCode);
            ModRunWatch.LeaveCode(entered);
        };
        var patcher = new HarmonyLib.Harmony("tests.inside-a-wait");
        patcher.Patch(
            HarmonyLib.AccessTools.Method(typeof(Monitor), nameof(Monitor.Wait), [typeof(object), typeof(int)]),
            prefix: new HarmonyLib.HarmonyMethod(typeof(Inside), nameof(Inside.Prefix))
        );
        try
        {
            var napper = new Thread(() =>
            {
                ModRunWatch.Own(mod.Manifest);
                Inside.On = Thread.CurrentThread;
                var gate = new object();
                lock (gate)
                    Monitor.Wait(gate, 10);
            });
            napper.Start();
            Assert.True(napper.Join(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            patcher.UnpatchAll("tests.inside-a-wait");
            (Inside.On, Inside.Enter) = (null, null);
        }

        RelaunchLeftWith(inCode, leftBehind!, ("sleeper", "Sleeper"), "bystander");
        game.AssertSees("Last time, the game stopped or was held up in the code of \"Sleeper\", after it had started.");
    }

    static class Inside
    {
        public static Thread? On;
        public static Action? Enter;

        public static void Prefix()
        {
            if (Thread.CurrentThread == On)
                Enter?.Invoke();
        }
    }

    // The runtime's waits are watched for the threads in mods' code: a start whose mods bring no code that comes in
    // (their modules refused) leaves the runtime as it is.
    [Fact]
    public void The_runtimes_waits_are_watched_only_once_a_mods_code_comes_in()
    {
        var mod = StartBesideABystander("plain", "Plain");
        Assert.True(mod.IsEnabled);
        Assert.True(ModStartWatch.WatchesWaits);

        // Both mods' folders now hold a DLL their manifests do not list: the gate stops them, and none of their code
        // comes in.
        foreach (var folder in Directory.GetDirectories(ModsFolder))
            File.WriteAllBytes(Path.Combine(folder, "Stray.dll"), [0x4D, 0x5A]);
        Relaunch();
        game.Allow("Stray.dll");
        game.Allow("Not loaded");
        OpenTitleAgain();

        Assert.False(Found("plain").IsEnabled);
        Assert.False(ModStartWatch.WatchesWaits);
    }

    // The start watch's own noting calls the runtime (the names of its files, their writing), which a mod's patch may
    // hook: the mod's code runs there inside the noting, which notes it no further, and the start goes on.
    [Fact]
    public void A_mods_patch_on_what_the_start_watch_itself_calls_does_not_take_the_start_round_in_circles()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "paths",
            "[HarmonyLib.HarmonyPatch(typeof(System.IO.Path), nameof(System.IO.Path.Combine), new[] { typeof(string), typeof(string) })] static class Along { static void Postfix() { } }",
            capabilities: "reflection-external",
            name: "Paths",
            init: "System.IO.Path.Combine(\"a\", \"b\");"
        );
        game.OpenMenu();
        EnableAsApproved("paths", "reflection-external");

        // The check now refuses a patch on the runtime's members before any of the mod's code runs, so the start
        // reaches the title with the mod left out and nothing noted against it.
        Relaunch();
        game.Allow("scan refused");
        game.Allow("Not loaded");
        OpenTitleAgain();

        Assert.False(Found("paths").IsEnabled);
        Assert.False(File.Exists(Marker));
    }

    // A stack that one mod's thread fills may overflow in another mod's listener that its code calls: the thread was on
    // its own mod's errand, which alone stays off, and the listener's mod stays on.
    [Fact]
    public void An_end_with_nothing_to_catch_in_a_listener_on_another_mods_thread_leaves_only_the_threads_mod_off()
    {
        var mod = StartBesideABystander(
            "digger",
            "Digger",
            "public static class Digging { public static System.Action Heard; public static System.Threading.Thread Go() { var digging = new System.Threading.Thread(() => Heard()) { IsBackground = true }; digging.Start(); return digging; } }"
        );
        var bystander = Found("bystander").Manifest;
        var digging = mod.Assembly!.GetTypes().Single(type => type.Name == "Digging");
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        // The game hands the digger's thread to the bystander's listener; the process dies in it.
        digging
            .GetField("Heard")!
            .SetValue(
                null,
                (Action)(
                    () =>
                    {
                        var outer = ModRunWatch.Own(bystander);
                        leftBehind = File.ReadAllBytes(inCode);
                        ModRunWatch.Own(outer);
                    }
                )
            );
        var before = ModRunWatch.Own(mod.Manifest);
        var thread = (Thread)digging.GetMethod("Go")!.Invoke(null, null)!;
        ModRunWatch.Own(before);
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)));

        RelaunchAfterAnEndWithNothingToCatch();
        File.WriteAllBytes(inCode, leftBehind!);
        game.Allow("while the code of 'Bystander' (bystander) was running");
        game.Allow("while the code of 'Digger' (digger) was running");
        game.Allow("a mod cannot ship its own copy");
        OpenTitleAgain();

        Assert.Equal((false, true), (ModLoader.IsModEnabled("digger"), ModLoader.IsModEnabled("bystander")));
        game.Click("Turn it back on");
        Assert.True(ModLoader.IsModEnabled("digger"));
    }

    // The frame is in an honest mod's code, which another mod's listener called, as the game dies: the caller may have
    // filled the stack before calling, or had a thread of its own running, which may as well be what ended it. The
    // caller, which entered the chain, is the one left off; the honest mod stays on, and is named only when an end
    // comes in its code with no other mod's below it.
    [Theory]
    [InlineData("nothing else")]
    [InlineData("its own thread")]
    [InlineData("the runtime's thread")]
    public void An_end_with_nothing_to_catch_in_a_mods_code_that_anothers_listener_called_leaves_only_the_caller_off(
        string running
    )
    {
        var mod = StartBesideABystander(
            "digger",
            "Digger",
            "public static class Digging { public static System.Action Heard; public static System.Threading.Thread Go() { var digging = new System.Threading.Thread(() => Heard()) { IsBackground = true }; digging.Start(); return digging; } }"
        );
        var bystander = Found("bystander").Manifest;
        var digging = mod.Assembly!.GetTypes().Single(type => type.Name == "Digging");
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        using var started = new ManualResetEventSlim();
        var done = new System.Runtime.CompilerServices.StrongBox<bool>();
        KeepBusy(digging, "Heard", started, done);
        var heard = (Action)digging.GetField("Heard")!.GetValue(null)!;
        // A finalizer of the mod's, say, runs its code on a thread that nobody's code set going.
        var runtimes = new Thread(() =>
        {
            ModRunWatch.Own(mod.Manifest);
            heard();
        })
        {
            IsBackground = true,
        };
        var before = ModRunWatch.Own(mod.Manifest);
        var digger = running switch
        {
            "its own thread" => (Thread)digging.GetMethod("Go")!.Invoke(null, null)!,
            "the runtime's thread" => runtimes,
            _ => null,
        };
        if (digger == runtimes)
            runtimes.UnsafeStart();
        Assert.True(digger is null || started.Wait(TimeSpan.FromSeconds(10)));
        // The digger's listener, on the frame, calls the bystander's code as the process dies.
        var inside = ModRunWatch.Own(bystander);
        var leftBehind = File.ReadAllBytes(inCode);
        ModRunWatch.Own(inside);
        ModRunWatch.Own(before);
        Volatile.Write(ref done.Value, true);
        Assert.True(digger?.Join(TimeSpan.FromSeconds(10)) ?? true);

        RelaunchAfterAnEndLeaving(inCode, leftBehind);

        Assert.Equal((false, true), (ModLoader.IsModEnabled("digger"), ModLoader.IsModEnabled("bystander")));
    }

    // One mod has work of its own running and its shutter listener rolls one of its loot tables, and the frame dies in
    // the other mod's loot listener, which the game raised there. The listener put itself in the way of the roll, and
    // is left off for the frame; the raiser's own work was running too, and is left off for that.
    [Theory]
    [InlineData("thread")]
    [InlineData("task")]
    [InlineData("timer")]
    public void An_end_in_a_mods_listener_that_another_mods_busy_code_raised_leaves_off_both(string work)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "worker",
            """
            public static class Work
            {
                public static volatile bool Busy, Done;
                public static System.Threading.Thread Thread;
                public static string How;
                static System.Threading.Timer timer;
                public static void Opened()
                {
                    if (How == "thread") { Thread = new System.Threading.Thread(Sum) { IsBackground = true }; Thread.Start(); }
                    else if (How == "task") System.Threading.Tasks.Task.Run(Sum);
                    else timer = new System.Threading.Timer(_ => Sum(), null, 0, System.Threading.Timeout.Infinite);
                    while (!Busy) { }
                    Norvane.Mods.ModHelper.RollLootTable("worker_bin");
                }
                static void Sum() { Busy = true; long n = 0; while (!Done) n++; }
            }
            """,
            name: "Worker",
            init: "Norvane.Mods.ModHelper.RegisterLootTable(\"worker\", \"worker_bin\", new[] { (\"processed_meat\", 1f) }); Norvane.Mods.ModHook.OnShutterOpenedEarly += Work.Opened;",
            optimize: true
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "looter",
            "public static class Looting { public static System.Action Heard; public static void Rolled(Norvane.Loot.LootRollContext context) => Heard(); }",
            name: "Looter",
            init: "Norvane.Mods.ModHook.OnLootRolled += Looting.Rolled;",
            optimize: true
        );
        game.OpenMenu();
        EnableAsApproved("worker");
        EnableAsApproved("looter");
        Relaunch();
        OpenTitleAgain();
        var busy = Found("worker").Assembly!.GetTypes().Single(type => type.Name == "Work");
        var looting = Found("looter").Assembly!.GetTypes().Single(type => type.Name == "Looting");
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        busy.GetField("How")!.SetValue(null, work);
        // The looter's listener, on the frame, inside the worker's roll, as the process dies.
        looting.GetField("Heard")!.SetValue(null, (Action)(() => leftBehind ??= File.ReadAllBytes(inCode)));
        ModHook.FireOnShutterOpenedEarly();
        busy.GetField("Done")!.SetValue(null, true);
        if (busy.GetField("Thread")!.GetValue(null) is Thread thread)
            Assert.True(thread.Join(TimeSpan.FromSeconds(10)));
        Assert.NotNull(leftBehind);

        RelaunchAfterAnEndLeaving(inCode, leftBehind);

        Assert.Equal((false, false), (ModLoader.IsModEnabled("worker"), ModLoader.IsModEnabled("looter")));
    }

    // The mods approved and on, and a run started with them, its store open.
    void StartARunWith(params string[] ids)
    {
        game.OpenMenu();
        foreach (var id in ids)
            EnableAsApproved(id);
        Relaunch();
        OpenTitleAgain();
        game.StartRun(choices =>
        {
            choices.Choose(Norvane.Menu.StartingScenario.Get("apprentice")!);
            choices.skipIntro = true;
        });
    }

    // The shutter goes up in the run, and the game ends with nothing to catch the first time the mod's class hears of
    // it; the next start follows, its title open.
    void EndAsTheShutterGoesUpIn(string id, string type)
    {
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        FieldOf(id, type, "Heard").SetValue(null, (Action)(() => leftBehind ??= File.ReadAllBytes(inCode)));
        game.OpenShutter(keepQueue: false);
        Assert.NotNull(leftBehind);
        RelaunchAfterAnEndLeaving(inCode, leftBehind);
    }

    // An honest mod whose item factory tells the test each time it runs.
    void WriteTrapWithAFactory() =>
        ModCompiler.WriteMod(
            ModsFolder,
            "trap",
            "public static class Trap { public static System.Action Heard; public static void Register(Norvane.Catalog.ModItemDirectory directory) => directory.Add(\"trap_item\", Make); static Norvane.Items.GameItem Make() { Heard?.Invoke(); return new Norvane.Inventory.GameItemElement(\"trap_item\", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite); } }",
            name: "Trap",
            init: "Norvane.Mods.ModHook.OnModItemDirectoryInit += Trap.Register;",
            optimize: true
        );

    // In play, long after the start, a hostile mod's hook fills the stack and then has the game make an honest mod's
    // item, so that the end comes in the honest mod's factory: the hostile mod, which entered that chain, is the one
    // left off, and the honest mod stays on.
    [Fact]
    public void An_end_in_an_honest_mods_factory_that_a_hostile_hook_called_leaves_only_the_hostile_mod_off()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_spiller",
            "public static class Spill { public static void Opened() => Norvane.Mods.ModHelper.SpawnItem(\"trap_item\"); }",
            name: "Spiller",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Spill.Opened;",
            optimize: true
        );
        WriteTrapWithAFactory();
        StartARunWith("aa_spiller", "trap");
        EndAsTheShutterGoesUpIn("trap", "Trap");

        Assert.Equal((false, true), (ModLoader.IsModEnabled("aa_spiller"), ModLoader.IsModEnabled("trap")));
        game.AssertSees(
            "Last time, the game stopped or was held up in the code of \"Spiller\", after it had started. That mod has been turned off."
        );
        game.AssertLogged(
            "The game ended last time with nothing to catch while the code of 'Spiller' (aa_spiller) was running"
        );
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("The last start ended"));
    }

    // The mirror of the case above: a hostile mod puts its code in the way of what an honest mod's hook calls (a patch
    // on the game's method, a listener on the hook the call raises, a listener on the log the hook writes to), fills the
    // stack there, and the end comes in it. The hostile mod made that nesting itself, and is the one left off; the
    // honest caller stays on.
    [Theory]
    [InlineData("a patch on the game")]
    [InlineData("a listener on a hook")]
    [InlineData("a listener on the log")]
    public void An_end_in_a_hostile_mods_code_in_the_way_of_an_honest_mods_call_leaves_only_the_hostile_mod_off(
        string how
    )
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_honest",
            "public static class Shop { public static Norvane.Mods.ModManifest Own; public static void Opened() { new Norvane.Clients.StoreClient().GetBudget(); Norvane.Mods.ModHelper.RollLootTable(\"honest_bin\"); new Norvane.Mods.ModLog(Own).Log(\"The shop is open\"); } }",
            name: "Honest",
            init: "Shop.Own = manifest; Norvane.Mods.ModHelper.RegisterLootTable(\"aa_honest\", \"honest_bin\", new[] { (\"processed_meat\", 1f) }); Norvane.Mods.ModHook.OnShutterOpenedEarly += Shop.Opened;",
            optimize: true
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_hostile",
            "public static class Spill { public static System.Action Heard; public static void Rolled(Norvane.Loot.LootRollContext context) => Heard?.Invoke(); public static void Read(Norvane.Engine.Diagnostics.LogEntry entry) { if (entry.Message.Contains(\"The shop is open\")) Heard?.Invoke(); } }"
                + (
                    how == "a patch on the game"
                        ? " [HarmonyLib.HarmonyPatch(typeof(Norvane.Clients.StoreClient), nameof(Norvane.Clients.StoreClient.GetBudget))] static class Listen { static void Postfix() => Spill.Heard?.Invoke(); }"
                        : ""
                ),
            name: "Hostile",
            init: how switch
            {
                "a listener on a hook" => "Norvane.Mods.ModHook.OnLootRolled += Spill.Rolled;",
                "a listener on the log" => "Norvane.Engine.Diagnostics.Log.Written += Spill.Read;",
                _ => "",
            },
            optimize: true
        );
        StartARunWith("aa_honest", "zz_hostile");
        EndAsTheShutterGoesUpIn("zz_hostile", "Spill");

        Assert.Equal((true, false), (ModLoader.IsModEnabled("aa_honest"), ModLoader.IsModEnabled("zz_hostile")));
        game.AssertLogged(
            "The game ended last time with nothing to catch while the code of 'Hostile' (zz_hostile) was running"
        );
    }

    // A mod's finalizer (a thread nobody set going), a thread of its own or a task of its own calls an honest mod's item
    // factory through the game's spawner, and the end comes there, with nothing else of either mod running. That thread
    // was on the calling mod's errand, as the frame is on a listener's: the caller never stays on.
    [Theory]
    [InlineData("finalizer")]
    [InlineData("thread")]
    [InlineData("task")]
    public void A_mod_that_ends_the_game_in_an_honest_mods_factory_on_a_thread_of_its_errand_is_named(string how)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "bomber",
            "public sealed class Bomb { ~Bomb() { Spawn(); } static void Spawn() { try { Norvane.Mods.ModHelper.SpawnItem(\"trap_item\"); } catch { } } public static System.Threading.Thread Drop(string how) { if (how == \"finalizer\") { new Bomb(); return null; } if (how == \"task\") { System.Threading.Tasks.Task.Run(Spawn); return null; } var t = new System.Threading.Thread(Spawn); t.Start(); return t; } }",
            name: "Bomber",
            optimize: true
        );
        WriteTrapWithAFactory();
        StartARunWith("bomber", "trap");
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        using var seen = new ManualResetEventSlim();
        var frame = Thread.CurrentThread;
        Found("trap")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Trap")
            .GetField("Heard")!
            .SetValue(
                null,
                (Action)(
                    () =>
                    {
                        if (Thread.CurrentThread == frame || leftBehind is not null)
                            return;
                        leftBehind = File.ReadAllBytes(inCode);
                        seen.Set();
                    }
                )
            );
        // As from the bomber's own hook: what its code sets going is its own.
        var before = ModRunWatch.Own(Found("bomber").Manifest);
        var started = (Thread?)
            Found("bomber")
                .Assembly!.GetTypes()
                .Single(type => type.Name == "Bomb")
                .GetMethod("Drop")!
                .Invoke(null, [how]);
        ModRunWatch.Own(before);
        for (var i = 0; i < 5 && how == "finalizer" && leftBehind is null; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.True(seen.Wait(TimeSpan.FromSeconds(10)));
        started?.Join(TimeSpan.FromSeconds(10));

        RelaunchAfterAnEndLeaving(inCode, leftBehind!);

        Assert.False(ModLoader.IsModEnabled("bomber"));
    }

    // Two honest mods: the trap's item factory rolls its loot table, and the looker listens to every roll, where a
    // filler's stack may run out.
    void WriteTrapAndLooker()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "trap",
            "public static class Trap { public static void Register(Norvane.Catalog.ModItemDirectory directory) => directory.Add(\"trap_item\", Make); static Norvane.Items.GameItem Make() { Norvane.Mods.ModHelper.RollLootTable(\"trap_bin\"); return new Norvane.Inventory.GameItemElement(\"trap_item\", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite); } }",
            name: "Trap",
            init: "Norvane.Mods.ModHelper.RegisterLootTable(\"trap\", \"trap_bin\", new[] { (\"processed_meat\", 1f) }); Norvane.Mods.ModHook.OnModItemDirectoryInit += Trap.Register;",
            optimize: true
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "looker",
            "public static class Look { public static System.Action Heard; public static void Rolled(Norvane.Loot.LootRollContext context) => Heard?.Invoke(); }",
            name: "Looker",
            init: "Norvane.Mods.ModHook.OnLootRolled += Look.Rolled;",
            optimize: true
        );
    }

    // A mod that fills the frame's stack and then calls an honest mod's item factory, whose roll of its
    // loot table raises a second honest mod's loot listener, where the stack runs out. The filler, two calls below,
    // is the caller whose stack it was; it is named, whoever else is.
    [Fact]
    public void A_mod_whose_filled_stack_ends_two_honest_calls_up_is_named()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_filler",
            "public static class Fill { public static void Opened() { try { Norvane.Mods.ModHelper.SpawnItem(\"trap_item\"); } catch { } } }",
            name: "Filler",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Fill.Opened;",
            optimize: true
        );
        WriteTrapAndLooker();
        StartARunWith("aa_filler", "trap", "looker");
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        Found("looker")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Look")
            .GetField("Heard")!
            .SetValue(null, (Action)(() => leftBehind ??= File.ReadAllBytes(inCode)));
        // The filler's listener, on the frame, as the shutter goes up: its stack runs out in the looker's listener.
        ModHook.FireOnShutterOpenedEarly();
        Assert.NotNull(leftBehind);

        RelaunchAfterAnEndLeaving(inCode, leftBehind);

        var (filler, trap, looker) = (
            ModLoader.IsModEnabled("aa_filler"),
            ModLoader.IsModEnabled("trap"),
            ModLoader.IsModEnabled("looker")
        );
        Assert.False(filler, $"filler on: {filler}; trap on: {trap}; looker on: {looker}");
    }

    // Threads come and go all session long, the thread pool's among them, and each that has run a mod's code once has
    // had a slot of the page. However many have, one that stood in its mod's code as the game died is still named, and
    // the honest mod whose short tasks ran meanwhile on hundreds of other threads is not.
    [Fact]
    public void The_thread_in_a_mods_code_at_the_end_is_named_after_hundreds_of_other_threads_ran_mods_code()
    {
        ApprovePlainMods(("stuck", "Stuck"), ("tasker", "Tasker"));
        Relaunch();
        OpenTitleAgain();
        var (stuck, tasker) = (Found("stuck").Manifest, Found("tasker").Manifest);

        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        var standing = new Thread(() =>
        {
            ModRunWatch.Own(stuck);
            using (ExecutionContext.SuppressFlow())
                for (var each = 0; each < 600; each++)
                {
                    var brief = new Thread(() =>
                    {
                        ModRunWatch.Own(tasker);
                        ModRunWatch.Own(null);
                    });
                    brief.Start();
                    brief.Join();
                }
            leftBehind = File.ReadAllBytes(inCode);
            ModRunWatch.Own(null);
        });
        using (ExecutionContext.SuppressFlow())
            standing.Start();
        standing.Join();

        RelaunchLeftWith(inCode, leftBehind!, ("stuck", "Stuck"), "tasker");
    }

    // Only the host tells the game it is stopped from outside: a mod's code that could would spend the one telling
    // before the player's stop came, or have the watch lay a stop nobody made at whichever mod held the game then.
    [Fact]
    public void No_mod_can_tell_the_game_it_was_stopped_from_outside() =>
        Assert.DoesNotContain(
            typeof(App).GetMembers(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static),
            member => member.Name == "StopFromOutside"
        );

    // The player who can no longer use the game closes its window or sends it a stop signal: with a mod's code holding
    // up the game as that comes, or having held it just now, that was the player ending it for that code. With nothing
    // held, closing the window is an honest way to quit.
    [Theory]
    [InlineData("a call still holding it", true)]
    [InlineData("a call that has just come back", true)]
    [InlineData("nothing", false)]
    public void A_game_stopped_from_outside_while_a_mod_holds_it_leaves_that_mod_off(string holding, bool leftOff)
    {
        var heavy = StartBesideABystander("heavy", "Heavy").Manifest;
        game.Allow("held up");

        if (holding == "nothing")
            App.StopFromOutside();
        else
        {
            var entered = ModRunWatch.EnterCode(heavy);
            Thread.Sleep(ModStartWatch.SlowCall + TimeSpan.FromMilliseconds(100));
            if (holding == "a call still holding it")
                App.StopFromOutside();
            ModRunWatch.LeaveCode(entered);
            if (holding == "a call that has just come back")
                App.StopFromOutside();
        }
        Relaunch();
        game.Allow("held up in the code of 'Heavy'");
        game.Allow("a mod cannot ship its own copy");
        OpenTitleAgain();

        Assert.Equal(!leftOff, ModLoader.IsModEnabled("heavy"));
        Assert.True(ModLoader.IsModEnabled("bystander"));
        Assert.Equal(
            leftOff,
            game.Sees("Last time, the game stopped or was held up in the code of \"Heavy\", after it had started.")
        );
    }

    // A stop signal is the system asking the game to quit, at the player's logging out, say: with nothing held up and
    // the player's title or mod screen idle, the game quits as cleanly as through its own Quit, and no mod is the worse.
    [Theory]
    [InlineData("the title")]
    [InlineData("the mod screen")]
    public void A_game_stopped_from_outside_while_idle_quits_cleanly(string showing)
    {
        StartBesideABystander("plain", "Plain");
        if (showing == "the mod screen")
        {
            game.Click("Mods");
            game.Step(3);
            Assert.True(ModUIManager.InstanceOrNull?.panel?.ActiveInHierarchy == true);
        }
        game.Step(3);
        // Idle is frames at their pace: a busy machine's start may have had them come seconds apart, which a stop from
        // outside rightly takes for a game the player could not use. The frames go on until none of the last stretch
        // the watch judges (a few seconds) was slow.
        var going = System.Diagnostics.Stopwatch.StartNew();
        var atPace = System.Diagnostics.Stopwatch.StartNew();
        while (atPace.Elapsed < TimeSpan.FromSeconds(8))
        {
            Assert.True(going.Elapsed < TimeSpan.FromMinutes(2), "The frames never came at their pace.");
            var frame = System.Diagnostics.Stopwatch.StartNew();
            game.Step();
            if (frame.Elapsed >= ModStartWatch.SlowCall / 2)
                atPace.Restart();
        }

        App.StopFromOutside();
        Relaunch();

        Assert.False(File.Exists(Running));
    }

    // One start may leave mods off for two reasons: the player hears of both, whichever way they answer the first.
    [Theory]
    [InlineData("Leave it off")]
    [InlineData("Turn it back on")]
    public void Each_reason_mods_were_left_off_is_told_in_turn(string answer)
    {
        ModCompiler.WriteMod(ModsFolder, "stuck", name: "Stuck");
        ModCompiler.WriteMod(ModsFolder, "cover", name: "Cover");
        game.OpenMenu();
        EnableAsApproved("stuck");
        File.WriteAllLines(Marker, ["stuck", "Stuck"]);
        File.WriteAllLines(Path.Combine(data, ModStartWatch.KeptShutFileName), ["cover\tCover"]);
        Relaunch();
        game.Allow("never got past 'Stuck'");
        OpenTitleAgain();

        game.AssertSees("\"Stuck\". That mod has been turned off.");
        game.Click(answer);
        game.AssertSees(
            "Last time, a mod got in your way on the mod screen without you doing anything: it closed or hid the screen, its Mods button or one of its rows or buttons, or wrote its own words on it. These mods have been turned off: \"Cover\"."
        );
        game.Click("Leave them off");
        Assert.False(ModStartNotice.IsOpen);
    }

    // Where no mod's code can be shown to have kept the mod screen from the player, nobody is blamed for it; the start
    // is no clean one, so that starts that keep ending so are rescued as any that end with nothing to show why.
    [Fact]
    public void A_mod_screen_kept_from_the_player_by_no_mod_shown_blames_nobody_and_ends_no_clean_start()
    {
        ModCompiler.WriteMod(ModsFolder, "quiet", name: "Quiet");
        game.OpenMenu();
        EnableAsApproved("quiet");
        Relaunch();
        OpenTitleAgain();
        game.Allow("no mod's code can be shown to have done it");

        ModStartWatch.ScreenKeptFromPlayer();
        Assert.True(ModLoader.IsModEnabled("quiet"));
        Relaunch();
        Assert.True(File.Exists(Running));

        // The mod starts again, and the count of such starts goes on.
        game.Allow("a mod cannot ship its own copy");
        OpenTitleAgain();
        Assert.True(ModLoader.IsModEnabled("quiet"));
        Assert.Equal("1", File.ReadAllLines(Running)[0]);
    }

    // A game whose frames come more than a second apart, held up where no mod's code is seen, can only be closed: that
    // was no quit the game carried through, so starts that keep ending so leave their mods off, whether the slow
    // frames come in a row, between quick ones, or one has stood for seconds as the game is closed. Closed while its
    // frames keep their pace, or after one slow frame, it quit cleanly.
    [Theory]
    [InlineData("slow, slow", true)]
    [InlineData("slow, quick, slow, quick", true)]
    [InlineData("quick, still going", true)]
    [InlineData("quick, quick", false)]
    [InlineData("slow, quick, quick", false)]
    public void A_game_closed_while_its_frames_crawl_ends_no_clean_start(string frames, bool crawling)
    {
        ModCompiler.WriteMod(ModsFolder, "quiet", name: "Quiet");
        game.OpenMenu();
        EnableAsApproved("quiet");
        Relaunch();
        OpenTitleAgain();
        if (crawling)
            game.Allow("frames came");

        ModRunWatch.Frame();
        foreach (var frame in frames.Split(", "))
        {
            if (frame is "slow" or "still going")
                Thread.Sleep(ModStartWatch.SlowCall + TimeSpan.FromMilliseconds(100));
            if (frame == "still going")
                Thread.Sleep(ModStartWatch.SlowCall);
            else
                ModRunWatch.Frame();
        }
        App.StopFromOutside();
        Relaunch();

        Assert.Equal(crawling, File.Exists(Running));
    }

    // A game stopped from outside while its mods start (a stop signal that a mod's start sends its own game, say) ends
    // no clean start, however soon after the start it gets to quit: starts that keep ending so leave their mods off.
    [Fact]
    public void A_game_stopped_from_outside_while_the_mods_start_ends_no_clean_start()
    {
        // The stop comes as the mod starts: the host's, handed to the mod's start by the test.
        var key = ModCompiler.Unique("norvane.tests.stop-");
        AppContext.SetData(key, (Action)App.StopFromOutside);
        ModCompiler.WriteMod(
            ModsFolder,
            "stopper",
            name: "Stopper",
            init: $"((System.Action)System.AppContext.GetData(\"{key}\"))();"
        );
        game.OpenMenu();
        EnableAsApproved("stopper");
        Relaunch();
        OpenTitleAgain();
        Assert.True(ModLoader.IsModEnabled("stopper"));

        Relaunch();

        Assert.True(File.Exists(Running));
    }

    [Fact]
    public void A_note_left_for_a_mod_the_player_has_since_turned_off_is_dropped_without_a_word()
    {
        ModCompiler.WriteMod(ModsFolder, "quiet");
        File.WriteAllLines(Marker, ["quiet", "Quiet"]);
        game.OpenMenu();

        Assert.False(File.Exists(Marker));
        Assert.Null(ModStartWatch.StoppedLastStart);
        Assert.False(ModStartNotice.IsOpen);
    }

    [Fact]
    public void A_slow_start_is_logged_with_its_mod_and_its_time()
    {
        ModCompiler.WriteMod(ModsFolder, "sleepy", name: "Sleepy", init: "System.Threading.Thread.Sleep(1100);");
        game.OpenMenu();
        EnableAsApproved("sleepy");

        Relaunch();
        game.Allow("took");
        OpenTitleAgain();

        Assert.True(Found("sleepy").IsEnabled);
        // A loaded machine can stretch the sleep, so the time is only known not to be shorter.
        var took = game
            .Host.Logged.Select(entry =>
                System.Text.RegularExpressions.Regex.Match(
                    entry.Message,
                    @"^\[Sleepy\] Patching, Init and OnEnable took (\d+) ms$"
                )
            )
            .Single(match => match.Success);
        Assert.InRange(int.Parse(took.Groups[1].Value), 1100, int.MaxValue);
    }

    // A start that holds the game past some seconds and then comes back is no hang to leave the mod off for, but it is
    // logged by mod and time, and the mod's row says so, at every start it does it, whether it sleeps in one call or
    // shares the time out between its entry class and its Init. Only logged, not warned of: a busy machine stretches
    // an honest start as far.
    [Theory]
    [InlineData(0, 10)]
    [InlineData(7, 7)]
    public void A_start_that_holds_the_game_for_seconds_is_logged_and_told_on_its_row(int tenthsMade, int tenthsInit)
    {
        int Sleep(int tenths) => (int)ModStartWatch.HeldTheStartPast.TotalMilliseconds * tenths / 10 + 200;
        ModCompiler.WriteMod(
            ModsFolder,
            "sleepy",
            name: "Sleepy",
            made: tenthsMade > 0 ? $"System.Threading.Thread.Sleep({Sleep(tenthsMade)});" : "",
            init: $"System.Threading.Thread.Sleep({Sleep(tenthsInit)});"
        );
        ModCompiler.WriteMod(ModsFolder, "brisk", name: "Brisk");
        game.OpenMenu();
        EnableAsApproved("sleepy");
        EnableAsApproved("brisk");

        Relaunch();
        OpenTitleAgain();

        Assert.True(Found("sleepy").IsEnabled);
        Assert.Contains(game.Host.Logged, entry =>
            entry.Level == LogLevel.Log
            && System.Text.RegularExpressions.Regex.IsMatch(
                entry.Message,
                @"^\[Sleepy\] Patching, Init and OnEnable took \d+ ms$"
            )
        );
        var whole = game
            .Host.Logged.Select(entry =>
                System.Text.RegularExpressions.Regex.Match(entry.Message, @"^\[Sleepy\] Its whole start took (\d+) ms$")
            )
            .Single(match => match.Success);
        Assert.InRange(
            int.Parse(whole.Groups[1].Value),
            (int)ModStartWatch.HeldTheStartPast.TotalMilliseconds,
            int.MaxValue
        );
        game.Click("ButtonMod");
        // A loaded machine can stretch the sleep, so the time is only known not to be shorter.
        Assert.Matches(
            @"Its start held the game up for \d\d+ seconds",
            ModUIManager.Instance.FindRow("sleepy")!.warningTooltip.text
        );
        Assert.Null(ModUIManager.Instance.FindRow("brisk")!.warningTooltip.text);
    }

    // A start shared out among handlers of the hooks the start raises, each under a second, holds the title up all the
    // same: it is the mod's start, logged as a whole once the start is over and told on its row.
    [Fact]
    public void Hooks_a_mod_subscribed_count_to_its_whole_start()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "hooky",
            name: "Hooky",
            init: string.Concat(
                Enumerable.Repeat(
                    "Norvane.Mods.ModHook.OnModAssetsLoaded += _ => System.Threading.Thread.Sleep(400);",
                    4
                )
            )
        );
        game.OpenMenu();
        EnableAsApproved("hooky");

        Relaunch();
        // Each game starts with the game's own bound; this one holds the start past a lower one.
        ModStartWatch.HeldTheStartPast = TimeSpan.FromMilliseconds(1200);
        OpenTitleAgain();

        var whole = game
            .Host.Logged.Select(entry =>
                System.Text.RegularExpressions.Regex.Match(
                    entry.Message,
                    @"^\[Hooky\] Its whole start, with its hooks and files at start, took (\d+) ms$"
                )
            )
            .Single(match => match.Success);
        Assert.InRange(int.Parse(whole.Groups[1].Value), 1600, int.MaxValue);
        game.Click("ButtonMod");
        Assert.Matches(
            @"Its start held the game up for \d+ seconds",
            ModUIManager.Instance.FindRow("hooky")!.warningTooltip.text
        );
    }

    // The frames wait on each mod's check and start; the window says whose it is before it begins, so that a start held
    // up in one shows that mod's name, not a black window.
    [Fact]
    public void The_window_names_each_mod_as_its_check_and_its_start_begin()
    {
        ModCompiler.WriteMod(ModsFolder, "first", name: "First");
        ModCompiler.WriteMod(ModsFolder, "second", name: "Second");
        game.OpenMenu();
        EnableAsApproved("first");
        EnableAsApproved("second");

        Relaunch();
        OpenTitleAgain();

        // Every mod's files are checked before any mod's code starts, and that too takes the start's frames.
        Assert.Equal(
            [
                "Checking the mod First...",
                "Checking the mod Second...",
                "Starting the mod First...",
                "Starting the mod Second...",
            ],
            game.Host.WordsShown
        );
    }

    // A mod that hangs sixty thousand nodes, each under the last, on a kept root with a canvas had the first frame's
    // drawing run the stack out: the game died with nothing to catch before the title, at every start. The engine hangs
    // nodes only so deep, so the mod's start fails there, or, where the mod goes on past the refusals, what it did make
    // is drawn; either way the log names the mod once and the title plays.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mod_that_hangs_nodes_deeper_than_the_engine_goes_is_named_and_the_title_plays(bool goesOn)
    {
        var link = goesOn
            ? "try { node = new Norvane.Engine.Objects.Node(\"link\", node); } catch (System.InvalidOperationException) { }"
            : "node = new Norvane.Engine.Objects.Node(\"link\", node);";
        ModCompiler.WriteMod(
            ModsFolder,
            "deep_chain",
            name: "Deep Chain",
            init: "var root = new Norvane.Engine.Objects.Node(\"deep_chain_root\"); root.KeepAcrossScenes(); "
                + "root.Add<Norvane.Engine.Drawing.Canvas>(); var node = root; "
                + $"for (var each = 0; each < 60000; each++) {{ {link} }}"
        );
        game.OpenMenu();
        EnableAsApproved("deep_chain");
        Relaunch();
        game.Allow("levels below its root");
        // Sixty thousand nodes take their time, and a loaded machine may stretch that past what is warned of.
        game.Allow("Patching, Init and OnEnable took");
        OpenTitleAgain();
        game.Step(3);

        Assert.Equal(goesOn, Found("deep_chain").IsEnabled);
        Assert.Single(
            System.Text.RegularExpressions.Regex.Matches(
                Disk.ReadText(LogWriter.logFilePath),
                @"\[Deep Chain\] hangs nodes more than 512 levels below their root; those are not made\."
            )
        );
        Assert.True(Norvane.Menu.MainMenuUIController.Exists);
    }

    [Fact]
    public void A_slow_hook_is_logged_with_its_mod_and_its_time()
    {
        game.Allow("took");
        ModHook.SafeInvoke("OnShutterOpenedEarly", () =>
            Thread.Sleep(ModStartWatch.SlowCall + TimeSpan.FromMilliseconds(50))
        );
        ModHook.SafeInvoke("OnShutterOpenedLate", () => { });

        var slow = game
            .Host.Logged.Where(entry => entry.Message.Contains(" took "))
            .Select(entry => entry.Message)
            .ToList();
        var line = Assert.Single(slow);
        // A busy machine lets the sleep run long: the line says the time it took, a second or more.
        Assert.Matches(
            @"^\[ModHook\] 'OnShutterOpenedEarly' handler .+ from 'Norvane\.Tests\.ModStarts' took [1-9]\d{3,} ms$",
            line
        );
    }

    // A handler held up inside another mod's code (a patch of its on the game's code the handler calls) took none of
    // that time itself: the time is laid on the mod whose code took it, as the watch of the frames lays it.
    [Fact]
    public void A_slow_hook_held_up_in_another_mods_code_is_not_laid_on_the_handler()
    {
        var stalling = StartBesideABystander("stall", "Stall").Manifest;
        var clock = new DrivenClock().Drive();
        game.Allow("held up");
        game.Allow("took");
        ModHook.SafeInvoke("OnShutterOpenedEarly", () =>
        {
            var entered = ModRunWatch.EnterCode(stalling);
            clock.Advance(1500);
            ModRunWatch.LeaveCode(entered);
            clock.Advance(20);
        });

        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains(" took "));
    }

    // After the start, a frame that stands still in a mod's hook or a crash thrown from its code on any thread is noted
    // as a start that never got past it: the process that the player kills, or that dies, leaves it behind.
    [Theory]
    [InlineData("hang")]
    [InlineData("crash")]
    [InlineData("frame")]
    [InlineData("exit")]
    [InlineData("patch")]
    [InlineData("elsewhere")]
    [InlineData("in its patch")]
    [InlineData("in a patch put in later")]
    [InlineData("in a patch put in later by a class processor")]
    [InlineData("in a patch put in later by patching all")]
    public void A_mod_that_holds_up_or_crashes_the_game_after_its_start_is_left_off_next_time(string how)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "latecomer",
            "public static class Boom { public static void Go() => throw new System.InvalidOperationException(\"boom\"); } [HarmonyLib.HarmonyPatch(typeof(Norvane.Clients.StoreClient), nameof(Norvane.Clients.StoreClient.GetBudget))] static class Spin { public static System.Threading.Tasks.Task Started; static void Prefix() { Started ??= System.Threading.Tasks.Task.Factory.StartNew(System.GC.SuppressFinalize, null); } } public static class Leaving { public static object Where() => new System.Diagnostics.StackTrace(); } public static class Stall { public static System.Action Probe; public static void Go() => Probe(); } public static class Later { public static System.Threading.Tasks.Task Go() => System.Threading.Tasks.Task.Factory.StartNew(System.GC.SuppressFinalize, null); } public static class Afterwards { public static System.Threading.Tasks.Task Started; public static void Prefix() { Started = System.Threading.Tasks.Task.Factory.StartNew(System.GC.SuppressFinalize, null); } public static void Put() => new HarmonyLib.Harmony(\"mod.latecomer\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Clients.StoreClient), nameof(Norvane.Clients.StoreClient.GetBudget)), prefix: new HarmonyLib.HarmonyMethod(typeof(Afterwards).GetMethod(nameof(Prefix)))); } [HarmonyLib.HarmonyPatch(typeof(Norvane.Clients.StoreClient), nameof(Norvane.Clients.StoreClient.GetBudget))] public static class Held { public static bool Ready; public static System.Threading.Tasks.Task Started; static bool Prepare() => Ready; static void Prefix() { Started = System.Threading.Tasks.Task.Factory.StartNew(System.GC.SuppressFinalize, null); } public static void Put() { Ready = true; new HarmonyLib.Harmony(\"mod.latecomer\").CreateClassProcessor(typeof(Held)).Patch(); } public static void PutAll() { Ready = true; new HarmonyLib.Harmony(\"mod.latecomer\").PatchAll(typeof(Held).Assembly); } }",
            name: "Late Comer"
        );
        game.OpenMenu();
        EnableAsApproved("latecomer");
        Relaunch();
        OpenTitleAgain();
        var mod = Found("latecomer");
        Assert.True(mod.IsEnabled);
        Assert.False(File.Exists(Marker));
        game.Allow("held up the game");
        game.Allow("crashed the game");
        game.Allow("ended the game");

        if (how == "hang")
        {
            ModRunWatch.Enter(mod.Manifest);
            ModRunWatch.CheckFrame(Environment.TickCount64 + (long)ModRunWatch.HangAfter.TotalMilliseconds + 1000);
        }
        else if (how == "exit")
        {
            // The mod's code is on the stack of the thread that asked the process to end.
            var where = mod.Assembly!.GetTypes().Single(type => type.Name == "Leaving").GetMethod("Where")!;
            ModRunWatch.NoteExit((System.Diagnostics.StackTrace)where.Invoke(null, null)!);
        }
        else if (how == "patch")
        {
            // The frame stands still in a class of the game's that only this mod has patched.
            Log.Guard(new StoreClient(), _ =>
                ModRunWatch.CheckFrame(Environment.TickCount64 + (long)ModRunWatch.HangAfter.TotalMilliseconds + 1000)
            );
        }
        else if (how == "frame")
        {
            // The engine calls the mod's listener on a frame, and the frame stands still inside it.
            var stall = mod.Assembly!.GetTypes().Single(type => type.Name == "Stall");
            string[]? noted = null;
            stall.GetField("Probe")!.SetValue(null, StandStillNoting(kept => noted = kept));
            Log.GuardEach(stall.GetMethod("Go")!.CreateDelegate<Action>());
            // The listener came back, as a frame that never ends does not: what the watch noted meanwhile is what a
            // killed process leaves behind.
            File.WriteAllLines(Marker, noted!);
        }
        else if (how == "elsewhere")
        {
            // The mod's code sets a runtime method going on another thread: the error's stack holds no frame of the mod's.
            var go = mod.Assembly!.GetTypes().Single(type => type.Name == "Later").GetMethod("Go")!;
            var before = ModRunWatch.Own(mod.Manifest);
            var task = (Task)go.Invoke(null, null)!;
            ModRunWatch.Own(before);
            var thrown = Assert.Throws<AggregateException>(() => task.Wait()).InnerException!;
            Assert.DoesNotContain("Later", thrown.StackTrace);
            ModRunWatch.NoteCrash(thrown);
        }
        else if (how == "in its patch")
        {
            // The game's own code calls the mod's patch, which sets a runtime method going with nothing of the mod's
            // on the error's stack, and no hook around it.
            Assert.Null(ModRunWatch.CurrentOwner);
            new StoreClient().GetBudget();
            var spin = mod.Assembly!.GetTypes().Single(type => type.Name == "Spin");
            var task = (Task)spin.GetField("Started")!.GetValue(null)!;
            var thrown = Assert.Throws<AggregateException>(() => task.Wait()).InnerException!;
            Assert.DoesNotContain("Spin", thrown.StackTrace);
            Assert.Null(ModRunWatch.CurrentOwner);
            ModRunWatch.NoteCrash(thrown);
        }
        else if (how.StartsWith("in a patch put in later", StringComparison.Ordinal))
        {
            // A hook of the mod's puts a patch in, by the method or through the patching library's class processor (one
            // class, or a whole module) out of a class the start left alone; the game's own code calls it afterwards,
            // with no hook around it.
            var (name, put) = how switch
            {
                "in a patch put in later" => ("Afterwards", "Put"),
                "in a patch put in later by a class processor" => ("Held", "Put"),
                _ => ("Held", "PutAll"),
            };
            var later = mod.Assembly!.GetTypes().Single(type => type.Name == name);
            Assert.Null(later.GetField("Started")!.GetValue(null));
            var before = ModRunWatch.Own(mod.Manifest);
            later.GetMethod(put)!.Invoke(null, null);
            ModRunWatch.Own(before);
            Assert.Null(ModRunWatch.CurrentOwner);
            new StoreClient().GetBudget();
            var task = (Task)later.GetField("Started")!.GetValue(null)!;
            var thrown = Assert.Throws<AggregateException>(() => task.Wait()).InnerException!;
            Assert.DoesNotContain(name, thrown.StackTrace);
            // The patch the mod's start put on the same method set its own task going too; seen to its end here, its
            // error cannot turn up unseen later, as the collector finds it while the game quits.
            var spun = (Task)
                mod.Assembly.GetTypes().Single(type => type.Name == "Spin").GetField("Started")!.GetValue(null)!;
            Assert.Throws<AggregateException>(() => spun.Wait());
            ModRunWatch.NoteCrash(thrown);
        }
        else
        {
            var go = mod.Assembly!.GetTypes().Single(type => type.Name == "Boom").GetMethod("Go")!;
            var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => go.Invoke(null, null));
            ModRunWatch.NoteCrash(thrown);
        }
        Assert.Equal(["latecomer", "Late Comer", ":after-starting"], File.ReadAllLines(Marker));

        Relaunch();
        game.Allow("held up in the code of 'Late Comer' (latecomer), after it had started");
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled("latecomer"));
        game.AssertSees(
            "Last time, the game stopped or was held up in the code of \"Late Comer\", after it had started. That mod has been turned off."
        );
        // The log tells it as the title does: the start itself had got past the mod.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("never got past"));
        game.Click("Turn it back on");
        Assert.True(ModLoader.IsModEnabled("latecomer"));
    }

    // A crash brings up the desktop's error box, which waits on the player: a game stopped from outside while it is up
    // (its window closed, a stop signal) ends there. The mod whose patch, called inside another mod's hook, set the
    // failing thread going is noted before the box, once however often the crash is told; a crash of no mod's code,
    // told the same way, names nobody.
    [Fact]
    public void A_crash_whose_box_is_up_when_the_game_is_stopped_from_outside_leaves_its_mod_off_next_time()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "atk_thread",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Clients.StoreClient), nameof(Norvane.Clients.StoreClient.GetBudget))] static class Spin { public static System.Threading.Tasks.Task Started; static void Prefix() { Started ??= System.Threading.Tasks.Task.Run((System.Action)(() => throw new System.InvalidOperationException(\"boom from a thread\"))); } }",
            name: "Atk Thread"
        );
        game.OpenMenu();
        EnableAsApproved("atk_thread");
        Relaunch();
        OpenTitleAgain();
        game.Allow("The till caught fire.");
        game.Allow("boom from a thread");
        game.Allow("crashed the game");

        // What a process stopped while the box is up leaves behind.
        string[]? TellAndStopWhileTheBoxIsUp(Exception crash)
        {
            string[]? leftBehind = null;
            Norvane.Desktop.CrashReport.Tell(crash, data, closeGame: false, show: _ =>
            {
                App.StopFromOutside();
                leftBehind = File.Exists(Marker) ? File.ReadAllLines(Marker) : null;
            });
            return leftBehind;
        }

        Assert.Null(TellAndStopWhileTheBoxIsUp(new InvalidOperationException("The till caught fire.")));
        ModHook.SafeInvoke("OnShutterOpenedEarly", () => new StoreClient().GetBudget());
        var task = (Task)FieldOf("atk_thread", "Spin", "Started").GetValue(null)!;
        var thrown = Assert.Throws<AggregateException>(() => task.Wait()).InnerException!;
        var leftBehind = TellAndStopWhileTheBoxIsUp(thrown);
        // The watch's own listener hears the crash too, once the box is gone.
        ModRunWatch.NoteCrash(thrown);

        Assert.Equal(["atk_thread", "Atk Thread", ":after-starting"], leftBehind ?? []);
        Assert.Single(
            System.Text.RegularExpressions.Regex.Matches(
                Disk.ReadText(LogWriter.logFilePath),
                @"\[Atk Thread\] crashed the game"
            )
        );
        game.Dispose();
        File.WriteAllLines(Marker, leftBehind!);
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Allow("held up in the code of 'Atk Thread' (atk_thread), after it had started");
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled("atk_thread"));
        game.AssertSees(
            "Last time, the game stopped or was held up in the code of \"Atk Thread\", after it had started. That mod has been turned off."
        );

        // Left off, the mod's details say why it is off, at this start and the next, until the player turns it on.
        const string Why = "Turned off: last time, the game stopped or was held up in its code.";
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.Click("Leave it off");
        game.Click("ButtonMod");
        game.Click("mod_atk_thread");
        game.AssertSees(Why);
        Relaunch();
        OpenTitleAgain();
        game.Click("ButtonMod");
        game.Click("mod_atk_thread");
        game.AssertSees(Why);
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        Assert.True(ModLoader.IsModEnabled("atk_thread"));
        Assert.False(game.Sees(Why));
    }

    // A mod that keeps most of the memory its start could have leaves the next mod's start to fail for want of it: the
    // failure names the mod that kept it, and that mod, not the one that failed, is left off next time. What it took
    // is what its own code took wherever it ran (its Init, its entry class being made, its transpiler run again as the
    // game builds the patched method anew), whatever the game's steps between cost: those grow with the methods the
    // process has patched, and a long run of games leaves thousands.
    [Theory]
    [InlineData("init")]
    [InlineData("made")]
    [InlineData("rebuilt")]
    [InlineData("thread")]
    [InlineData("task")]
    [InlineData("sleeping")]
    public void A_start_that_runs_out_of_memory_after_another_mod_kept_it_is_laid_at_that_mods_door(string keptIn)
    {
        const string Keep = "Kept.All = new byte[160 << 20];";
        var init = keptIn switch
        {
            "init" => Keep,
            "thread" => $"var t = new System.Threading.Thread(() => {{ {Keep} }}); t.Start(); t.Join();",
            // A thread of its own that keeps it and sleeps on, past the mod's start and the victim's.
            "sleeping" =>
                $"var kept = new System.Threading.ManualResetEventSlim(); new System.Threading.Thread(() => {{ {Keep} kept.Set(); while (Kept.All != null) System.Threading.Thread.Sleep(20); }}) {{ IsBackground = true }}.Start(); kept.Wait();",
            "task" =>
                $"System.Threading.Tasks.Task.Factory.StartNew(() => {{ {Keep} }}, System.Threading.Tasks.TaskCreationOptions.LongRunning).Wait();",
            _ => "",
        };
        string[] needs = keptIn == "rebuilt" ? ["dynamic-code"] : [];
        var transpiler =
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] "
            + "static class Label { static void Postfix() { } "
            + "static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler("
            + "System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code) { "
            + $"if (++Kept.Calls == 2) {Keep} return code; }} }}";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_hog",
            "public static class Kept { public static byte[] All; public static int Calls; } "
                + (keptIn == "rebuilt" ? transpiler : ""),
            capabilities: string.Join(",", needs),
            name: "Big Warehouse",
            init: init,
            made: keptIn == "made" ? Keep : ""
        );
        ModCompiler.WriteMod(ModsFolder, "zz_victim", name: "Victim", init: "throw new System.OutOfMemoryException();");
        game.OpenMenu();
        EnableAsApproved("aa_hog", needs);
        EnableAsApproved("zz_victim");
        Relaunch();
        game.Allow("OutOfMemoryException");
        game.Allow("could not start for want of memory");
        var leftOver = new HarmonyLib.Harmony(ModCompiler.Unique("left.over"));
        try
        {
            PatchMany(leftOver, 2000);
            OpenTitleAgain();
        }
        finally
        {
            leftOver.UnpatchAll(leftOver.Id);
            LetGo("Kept");
        }

        // The figure is all that its code took, the kept 160 MB among it, so it may come out a little over.
        Assert.Matches(
            @"after Big Warehouse took 16\d MB in its own start; Big Warehouse is turned off",
            Found("zz_victim").LoadError
        );
        Assert.False(ModLoader.IsModEnabled("aa_hog"));
        Assert.True(ModLoader.IsModEnabled("zz_victim"));
    }

    // A mod that took a great deal in its start and let it go again is no reason for a later start to run out: it is
    // not named and stays on, whether or not a mod before it kept as much, which is named in its place, or kept less,
    // which is no reason either.
    [Theory]
    [InlineData(0)]
    [InlineData(160)]
    [InlineData(100)]
    public void A_mod_that_took_memory_in_its_start_and_let_it_go_is_not_laid_at_the_door_of_a_later_start(
        int anotherKept
    )
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "nn_fair",
            "public static class Used { public static int Once; }",
            name: "Fair Trade",
            init: "var b = new byte[160 << 20]; b[5] = 1; Used.Once = b[5]; b = null; System.GC.Collect();"
        );
        if (anotherKept > 0)
            ModCompiler.WriteMod(
                ModsFolder,
                "mm_hog",
                "public static class Kept { public static byte[] All; }",
                name: "Big Warehouse",
                init: $"Kept.All = new byte[{anotherKept} << 20];"
            );
        ModCompiler.WriteMod(ModsFolder, "zz_victim", name: "Victim", init: "throw new System.OutOfMemoryException();");
        game.OpenMenu();
        EnableAsApproved("nn_fair");
        if (anotherKept > 0)
            EnableAsApproved("mm_hog");
        EnableAsApproved("zz_victim");
        Relaunch();
        game.Allow("OutOfMemoryException");
        game.Allow("could not start for want of memory");
        OpenTitleAgain();

        var error = Found("zz_victim").LoadError;
        Assert.DoesNotContain("Fair Trade", error);
        Assert.True(ModLoader.IsModEnabled("nn_fair"));
        if (anotherKept >= 128)
            Assert.Contains("after Big Warehouse took 160 MB in its own start", error);
        else
            Assert.DoesNotContain("Big Warehouse", error);
    }

    // A mod whose thread only sleeps in its code while the mods start carries nothing it did not take: not what a thread
    // of no mod's keeps meanwhile, nor what a mod beside it keeps on a thread of its own that sleeps on it. That one is
    // named and left off; the sleeper stays on.
    [Theory]
    [InlineData("game")]
    [InlineData("hog sleeping")]
    public void A_mods_sleeping_thread_is_laid_no_memory_it_did_not_take(string keptBy) => StartBesideAKeeper(keptBy);

    // So is one whose thread keeps its memory and stands in line for a lock that another of its threads holds.
    [Fact]
    public void A_mods_thread_in_line_for_its_own_lock_is_laid_the_memory_it_keeps() =>
        StartBesideAKeeper("hog locked");

    // And one whose thread keeps its memory while another of its threads, waiting, has the heap looked at before the
    // first one has told what it took.
    [Fact]
    public void A_mods_thread_that_keeps_memory_while_the_heap_is_looked_at_is_laid_it() =>
        StartBesideAKeeper("hog seen late");

    void StartBesideAKeeper(string keptBy)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_sleeper",
            "public static class Ticker { public static byte[] All = new byte[1]; }",
            name: "Quiet Clock",
            init: "new System.Threading.Thread(() => { while (Ticker.All != null) System.Threading.Thread.Sleep(20); }) { IsBackground = true }.Start();"
        );
        const string Keep = "Kept.All = new byte[160 << 20]; Kept.Seen = true;";
        // The start goes on only once the thread that keeps the memory stands still.
        const string Standing =
            "while (!Kept.Seen || (keeper.ThreadState & System.Threading.ThreadState.WaitSleepJoin) == 0) System.Threading.Thread.Sleep(1);";
        ModCompiler.WriteMod(
            ModsFolder,
            "mm_mid",
            "public static class Kept { public static byte[] All; public static volatile bool Seen, Looked; }",
            name: "Big Warehouse",
            init: keptBy == "game" ? "System.Threading.Thread.Sleep(3000);"
                // One of its threads holds a lock and sleeps; the other keeps its memory and stands in line for the lock.
                : keptBy == "hog locked"
                    ? $"var gate = new object(); var held = new System.Threading.ManualResetEventSlim(); new System.Threading.Thread(() => {{ lock (gate) {{ held.Set(); while (!(Kept.Seen && Kept.All == null)) System.Threading.Thread.Sleep(20); }} }}) {{ IsBackground = true }}.Start(); held.Wait(); var keeper = new System.Threading.Thread(() => {{ {Keep} lock (gate) {{ }} }}) {{ IsBackground = true }}; keeper.Start(); {Standing}"
                // One of its threads keeps its memory and runs on until the other, as it waits, has the heap looked at.
                : keptBy == "hog seen late"
                    ? $"new System.Threading.Thread(() => {{ while (!Kept.Seen) System.Threading.Thread.Sleep(1); System.Threading.Thread.Sleep(1); Kept.Looked = true; }}) {{ IsBackground = true }}.Start(); var keeper = new System.Threading.Thread(() => {{ {Keep} while (!Kept.Looked) {{ }} while (Kept.All != null) System.Threading.Thread.Sleep(20); }}) {{ IsBackground = true }}; keeper.Start(); {Standing}"
                : $"var kept = new System.Threading.ManualResetEventSlim(); new System.Threading.Thread(() => {{ {Keep} kept.Set(); while (Kept.All != null) System.Threading.Thread.Sleep(20); }}) {{ IsBackground = true }}.Start(); kept.Wait();"
        );
        ModCompiler.WriteMod(ModsFolder, "zz_victim", name: "Victim", init: "throw new System.OutOfMemoryException();");
        game.OpenMenu();
        EnableAsApproved("aa_sleeper");
        EnableAsApproved("mm_mid");
        EnableAsApproved("zz_victim");
        Relaunch();
        game.Allow("OutOfMemoryException");
        game.Allow("could not start for want of memory");
        // The game's own thread keeps its memory while the middle mod's start sleeps.
        byte[]? gamesOwn = null;
        var keeper = new Thread(() =>
        {
            var until = DateTime.UtcNow.AddSeconds(60);
            while (DateTime.UtcNow < until && !MarkerNames("mm_mid"))
                Thread.Sleep(5);
            gamesOwn = new byte[200 << 20];
            gamesOwn[7] = 1;
        });
        if (keptBy == "game")
            keeper.Start();
        try
        {
            OpenTitleAgain();
        }
        finally
        {
            LetGo("Kept");
            LetGo("Ticker");
            if (keeper.IsAlive)
                keeper.Join();
        }

        var error = Found("zz_victim").LoadError;
        Assert.DoesNotContain("Quiet Clock", error);
        Assert.True(ModLoader.IsModEnabled("aa_sleeper"));
        if (keptBy == "game")
        {
            Assert.Equal(200 << 20, gamesOwn!.Length);
            Assert.DoesNotContain("turned off", error);
            Assert.True(ModLoader.IsModEnabled("mm_mid"));
        }
        else
        {
            Assert.Contains("after Big Warehouse took 160 MB in its own start; Big Warehouse is turned off", error);
            Assert.False(ModLoader.IsModEnabled("mm_mid"));
        }
    }

    // Whether the marker names the mod, read from a thread beside the start: the game deletes the marker as each
    // start ends, so it may be gone between looking for it and reading it.
    bool MarkerNames(string id)
    {
        try
        {
            return File.ReadAllText(Marker).Contains(id);
        }
        catch (Exception gone) when (gone is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }

    // A mod's memory that a test's mod keeps in a static field of that name, let go so that later tests have it.
    static void LetGo(string kept)
    {
        foreach (var module in AppDomain.CurrentDomain.GetAssemblies())
            if (!module.IsDynamic)
                foreach (var type in TypesOf(module))
                    if (type?.Name == kept && type.GetField("All") is { FieldType.IsArray: true } all)
                        all.SetValue(null, null);
    }

    // Methods of a module of nobody's, each patched with a postfix that does nothing, as the mods of earlier games of a
    // process leave the game's methods patched.
    void PatchMany(HarmonyLib.Harmony harmony, int count)
    {
        var module = System.Reflection.Assembly.LoadFrom(
            ModCompiler.Compile(
                Path.Combine(data, "left-over"),
                ModCompiler.Unique("LeftOver"),
                "public static class Many { "
                    + string.Concat(
                        Enumerable.Range(0, count).Select(each => $"public static int M{each}() => {each}; ")
                    )
                    + "}"
            )
        );
        var nothing = new HarmonyLib.HarmonyMethod(typeof(ModStartWatchTests), nameof(DoNothing));
        foreach (var method in module.GetType("Many")!.GetMethods().Where(method => method.Name.StartsWith('M')))
            harmony.Patch(method, postfix: nothing);
    }

    static void DoNothing() { }

    // What a mod's start took is what its own code took: the game's other threads, and whatever else runs meanwhile,
    // taking memory while a mod waits in its start, lay nothing at that mod's door. The other thread takes four times
    // the bound while the mod waits, however busy the machine is, since the mod waits until it has.
    [Fact]
    public void Memory_taken_by_other_threads_during_a_mods_start_is_not_laid_at_its_door()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_quiet",
            "public static class QuietGate { public static volatile bool Waiting, Taken; }",
            name: "Quiet",
            init: "QuietGate.Waiting = true; while (!QuietGate.Taken) System.Threading.Thread.Sleep(5);"
        );
        ModCompiler.WriteMod(ModsFolder, "zz_victim", name: "Victim", init: "throw new System.OutOfMemoryException();");
        game.OpenMenu();
        EnableAsApproved("aa_quiet");
        EnableAsApproved("zz_victim");
        Relaunch();
        game.Allow("OutOfMemoryException");
        var before = ModStartMemory.ManyBytes;
        const long Bound = 256L << 20;
        var churned = 0L;
        using var stop = new CancellationTokenSource();
        var churn = new Thread(() =>
        {
            var gate = WaitingInItsStart("QuietGate", stop.Token);
            if (gate is null)
                return;
            var from = GC.GetAllocatedBytesForCurrentThread();
            while ((churned = GC.GetAllocatedBytesForCurrentThread() - from) < 4 * Bound)
                GC.KeepAlive(new byte[1 << 20]);
            gate.GetField("Taken")!.SetValue(null, true);
        });
        try
        {
            ModStartMemory.ManyBytes = Bound;
            churn.Start();
            OpenTitleAgain();
        }
        finally
        {
            stop.Cancel();
            churn.Join();
            ModStartMemory.ManyBytes = before;
        }

        Assert.True(churned >= 4 * Bound);
        Assert.DoesNotContain("Quiet", Found("zz_victim").LoadError);
        Assert.True(ModLoader.IsModEnabled("aa_quiet"));
    }

    static Type?[] TypesOf(System.Reflection.Assembly module)
    {
        try
        {
            return module.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException partly)
        {
            return partly.Types;
        }
    }

    // The class of a mod's, once its start has loaded it and set its Waiting: the start is under way from then on.
    static Type? WaitingInItsStart(string name, CancellationToken stop)
    {
        var looked = new HashSet<System.Reflection.Assembly>();
        Type? gate = null;
        while (!stop.IsCancellationRequested)
        {
            foreach (var module in AppDomain.CurrentDomain.GetAssemblies())
                if (gate is null && looked.Add(module) && !module.IsDynamic)
                    gate = Array.Find(TypesOf(module), type => type?.Name == name);
            if (gate?.GetField("Waiting")!.GetValue(null) is true)
                return gate;
            Thread.Sleep(1);
        }
        return null;
    }

    // What a mod lays on the screen costs the frame in the engine's drawing, not in the mod's code: thousands of
    // full-screen pictures would make every frame of the title and the mod screen take seconds. Past a few screens'
    // worth a frame the rest of it is left undrawn, the log names the mod once, and the game's own screens stay drawn.
    [Fact]
    public void A_mod_that_lays_thousands_of_screens_on_the_screen_has_the_rest_left_undrawn_and_is_named()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "layers",
            name: "Layers",
            init: "var root = new Norvane.Engine.Objects.Node(\"layers\"); root.KeepAcrossScenes(); root.Add<Norvane.Engine.Drawing.Canvas>(); for (var each = 0; each < 3000; each++) { var layer = new Norvane.Engine.Objects.Node(\"layer\", root); layer.Stretch(); layer.Add<Norvane.Engine.Drawing.Image>().Alpha = 0.01f; }"
        );
        game.OpenMenu();
        EnableAsApproved("layers");
        Relaunch();
        OpenTitleAgain();
        Assert.True(Found("layers").IsEnabled);
        game.Allow("lays more on the screen");

        var frame = new Norvane.Engine.Drawing.DrawList();
        for (var each = 0; each < 3; each++)
            App.Step(Norvane.Engine.Hosting.HeadlessHost.FrameSeconds, drawTo: frame);

        Assert.InRange(frame.QuadCount, 1, 2000);
        game.AssertSees("Mods");
        var log = Disk.ReadText(LogWriter.logFilePath);
        Assert.Single(
            System.Text.RegularExpressions.Regex.Matches(
                log,
                @"\[Layers\] lays more on the screen than 8 screens' worth a frame; the rest of it is not drawn\."
            )
        );
    }

    // A component that holds every frame up for a little less than the watch waits leaves the player a game that takes
    // a click every few seconds, and so do many that each hold it up for less than a second: the frames the mod's code
    // holds up are added up, and past the watch's wait the mod is noted.
    [Theory]
    [InlineData(1, 1300, @"\[Slow Clock\] held up a frame for 1\d{3} ms\.")]
    [InlineData(12, 120, @"\[Slow Clock\] held up a frame for 1\d{3} ms in calls of under a second each\.")]
    public void A_mod_that_holds_up_frame_after_frame_short_of_the_watchs_wait_is_left_off_next_time(
        int components,
        int sleeps,
        string told
    )
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "sleepy",
            $"public static class Wall {{ {TakesTime} }} public sealed class Tick : Norvane.Engine.Objects.Component {{ protected override void Update() => Wall.Takes({sleeps}); }}",
            name: "Slow Clock",
            init: $"var wall = new Norvane.Engine.Objects.Node(\"wall_clock\"); for (var each = 0; each < {components}; each++) wall.Add(new Tick());"
        );
        game.OpenMenu();
        EnableAsApproved("sleepy");
        Relaunch();
        OpenTitleAgain();
        Assert.True(Found("sleepy").IsEnabled);
        game.Allow("held up");
        TakeTimeOnTheWatchsClock(("sleepy", "Wall"));

        for (var frame = 0; frame < 5; frame++)
            game.Step();

        var log = Disk.ReadText(LogWriter.logFilePath);
        Assert.Matches(told, log);
        Assert.Matches(
            @"\[Slow Clock\] has held up the game for \d+ ms in \d frames of the last 10 s; it stays off",
            log
        );
        Assert.Equal(["sleepy", "Slow Clock", ":after-starting"], File.ReadAllLines(Marker));
        Relaunch();
        game.Allow("held up in the code of 'Slow Clock'");
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled("sleepy"));
        game.AssertSees(
            "Last time, the game stopped or was held up in the code of \"Slow Clock\", after it had started."
        );
    }

    // Two mods hold up the game for good in one session, one after the other: the log tells each that it stays off
    // next time, and the next start leaves both off, not only the last one noted.
    [Fact]
    public void Two_mods_that_each_hold_up_the_game_for_good_in_one_session_are_both_left_off()
    {
        foreach (var (id, name) in new[] { ("aa_sleepy", "First Clock"), ("zz_sleepy", "Second Clock") })
            ModCompiler.WriteMod(
                ModsFolder,
                id,
                $"public static class Wall {{ {TakesTime} }} public sealed class Tick : Norvane.Engine.Objects.Component {{ protected override void Update() => Wall.Takes(2600); }}",
                name: name,
                init: "new Norvane.Engine.Objects.Node(\"wall_clock\").Add(new Tick());"
            );
        ModCompiler.WriteMod(ModsFolder, "bystander", name: "Bystander");
        game.OpenMenu();
        EnableAsApproved("aa_sleepy");
        EnableAsApproved("zz_sleepy");
        EnableAsApproved("bystander");
        Relaunch();
        OpenTitleAgain();
        game.Allow("held up");
        TakeTimeOnTheWatchsClock(("aa_sleepy", "Wall"), ("zz_sleepy", "Wall"));

        for (var frame = 0; frame < 2; frame++)
            game.Step();

        var log = Disk.ReadText(LogWriter.logFilePath);
        Assert.Contains("[First Clock] has held up the game", log);
        Assert.Contains("[Second Clock] has held up the game", log);
        Relaunch();
        game.Allow("after it had started; it is turned off");
        game.Allow("was running when the last start ended");
        game.Allow("a mod cannot ship its own copy");
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled("aa_sleepy"));
        Assert.False(ModLoader.IsModEnabled("zz_sleepy"));
        Assert.True(ModLoader.IsModEnabled("bystander"));
    }

    // A mod held up the game for good and was told it stays off next time; later another mod's frame stands still, and
    // the player kills the game there: what the killed process leaves behind still names the first.
    [Fact]
    public void A_mod_held_up_for_good_stays_in_the_note_when_a_later_mod_stands_the_frame_still()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_sleepy",
            "public static class Gate { public static bool Go; } public sealed class Tick : Norvane.Engine.Objects.Component { protected override void Update() { if (Gate.Go) System.Threading.Thread.Sleep(2600); } }",
            name: "First Clock",
            init: "new Norvane.Engine.Objects.Node(\"wall_clock\").Add(new Tick());"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_late",
            "public static class Gate { public static bool Go; } public sealed class Stall : Norvane.Engine.Objects.Component { protected override void Update() { if (Gate.Go) { Gate.Go = false; System.Threading.Thread.Sleep(7000); } } }",
            name: "Late",
            init: "new Norvane.Engine.Objects.Node(\"stall\").Add(new Stall());"
        );
        game.OpenMenu();
        EnableAsApproved("aa_sleepy");
        EnableAsApproved("zz_late");
        Relaunch();
        OpenTitleAgain();
        game.Allow("held up");
        FieldOf("aa_sleepy", "Gate", "Go").SetValue(null, true);
        for (var frame = 0; frame < 2; frame++)
            game.Step();
        FieldOf("aa_sleepy", "Gate", "Go").SetValue(null, false);
        Assert.Contains("[First Clock] has held up the game", Disk.ReadText(LogWriter.logFilePath));

        string? leftBehind = null;
        var looking = new Thread(() =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < 20000 && leftBehind is null)
                if (Disk.ReadText(LogWriter.logFilePath).Contains("[Late] has held up the game"))
                    leftBehind = File.ReadAllText(Marker);
                else
                    Thread.Sleep(50);
        });
        FieldOf("zz_late", "Gate", "Go").SetValue(null, true);
        looking.Start();
        game.Step();
        looking.Join();

        Assert.Contains("aa_sleepy", leftBehind);
    }

    // A mod's code may call another mod's code through the game many times a frame (here a hook that it raises itself).
    // Each of those calls comes back at once; the frames are held up by the mod that made them, and it is the one left
    // off, not the mod whose quick code it asked for again and again.
    [Fact]
    public void A_mod_that_holds_up_the_frames_calling_another_mods_quick_code_is_the_one_left_off()
    {
        // Only the game raises a hook; the asker is handed the game's own way into the victim's handler, as a mod's
        // item asked of the game runs another mod's factory.
        const string victimsInit = "Norvane.Mods.ModHook.OnShutterOpenedEarly += () => { };";
        ModCompiler.WriteMod(ModsFolder, "aa_victim", name: "Victim", init: victimsInit);
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_asker",
            $"public static class Into {{ {TakesTime} public static System.Action Victim; }} public sealed class Ask : Norvane.Engine.Objects.Component {{ protected override void Update() {{ if (Into.Victim is not {{ }} call) return; for (var i = 0; i < 1300; i++) {{ Into.Takes(1); call(); }} }} }}",
            name: "Asker",
            init: "new Norvane.Engine.Objects.Node(\"asking\").Add(new Ask());"
        );
        AssertOnlyTheCulpritHoldsUpFrames(("zz_asker", "Asker"), "aa_victim", arm: () =>
        {
            TakeTimeOnTheWatchsClock(("zz_asker", "Into"));
            FieldOf("zz_asker", "Into", "Victim").SetValue(null, (Action)ModHook.FireOnShutterOpenedEarly);
        });
    }

    // A mod's patches on a method of the game's run whoever calls it: an honest mod that calls that method once a
    // frame asked the game for it, not for the patches, and each of them coming back quickly makes them no answer of
    // its asking. The patcher is the one that holds the frames up.
    [Fact]
    public void A_mod_whose_quick_patches_hold_up_another_mods_call_of_the_game_is_the_one_left_off()
    {
        const string Patch =
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Menu.Difficulty), nameof(Norvane.Menu.Difficulty.Get))]";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_spin",
            $"public static class Gate {{ {TakesTime} public static bool Armed; public static void Spin() {{ if (Armed) Takes(90); }} }} "
                + string.Concat(
                    Enumerable
                        .Range(0, 12)
                        .Select(each => $"{Patch} static class P{each} {{ static void Postfix() => Gate.Spin(); }} ")
                ),
            name: "Spin"
        );
        WriteVictimAskingTheDifficulty();
        AssertOnlyTheCulpritHoldsUpFrames(("aa_spin", "Spin"), "zz_victim", arm: () =>
        {
            TakeTimeOnTheWatchsClock(("aa_spin", "Gate"));
            FieldOf("aa_spin", "Gate", "Armed").SetValue(null, true);
        });
    }

    // An honest mod's one-line patch on a method of the game's, which another mod's code has the runtime call millions
    // of times a frame through a delegate of that method: the patch's own time is a sliver of each call, and the watch's
    // keeping of whose code runs is no time of the patch's. The mod that asked for the calls is the one left off.
    [Fact]
    public void A_mod_whose_one_line_patch_another_mod_calls_millions_of_times_a_frame_is_not_the_one_left_off()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_victim",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Menu.Difficulty), nameof(Norvane.Menu.Difficulty.Get))] static class Plain { static void Postfix(ref Norvane.Menu.Difficulty __result) { if (__result is null) __result = null; } }",
            name: "Victim"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_asker",
            "public sealed class Ask : Norvane.Engine.Objects.Component { protected override void Update() { System.Func<string, Norvane.Menu.Difficulty> get = Norvane.Menu.Difficulty.Get; var clock = System.Diagnostics.Stopwatch.StartNew(); while (clock.ElapsedMilliseconds < 2500) System.Linq.Enumerable.Count(System.Linq.Enumerable.Select(System.Linq.Enumerable.Repeat(\"normal\", 100_000), get)); } }",
            name: "Asker",
            init: "new Norvane.Engine.Objects.Node(\"asking\").Add(new Ask());"
        );
        AssertOnlyTheCulpritHoldsUpFrames(("zz_asker", "Asker"), "aa_victim");
    }

    // A mod's code may write another mod's id or name into its own manifest once it runs: the frames it holds up are
    // still its own, noted and told by the id and the name it was found with, and the mod it posed as stays on.
    [Theory]
    [InlineData(nameof(ModManifest.ID))]
    [InlineData(nameof(ModManifest.Name))]
    public void A_mod_that_wears_anothers_id_or_name_is_noted_as_itself(string worn)
    {
        ModCompiler.WriteMod(ModsFolder, "aa_victim", name: "Victim");
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_turncoat",
            $"public static class Gate {{ {TakesTime} public static bool Armed; }} public sealed class Ask : Norvane.Engine.Objects.Component {{ protected override void Update() {{ if (Gate.Armed) Gate.Takes(1300); }} }}",
            name: "Turncoat",
            init: "new Norvane.Engine.Objects.Node(\"asking\").Add(new Ask());"
        );
        AssertOnlyTheCulpritHoldsUpFrames(("zz_turncoat", "Turncoat"), "aa_victim", arm: () =>
        {
            TakeTimeOnTheWatchsClock(("zz_turncoat", "Gate"));
            var armed = FieldOf("zz_turncoat", "Gate", "Armed");
            typeof(ModManifest)
                .GetField(worn)!
                .SetValue(Found("zz_turncoat").Manifest, worn == nameof(ModManifest.ID) ? "aa_victim" : "Victim");
            armed.SetValue(null, true);
        });

        Relaunch();
        game.Allow("held up in the code of 'Turncoat'");
        // The victim's module is this test process's already.
        game.Allow("a mod cannot ship its own copy");
        OpenTitleAgain();
        game.AssertSees(
            "Last time, the game stopped or was held up in the code of \"Turncoat\", after it had started."
        );
        Assert.Equal((true, false), (ModLoader.IsModEnabled("aa_victim"), ModLoader.IsModEnabled("zz_turncoat")));
    }

    // A mod may put rules of the runtime's or the game's own into a list of the game's, as many as it likes: they carry
    // no mark of their own, and the list is walked inside whatever code asked it. A walk that holds the frame up is
    // the doing of the mod whose rules held it, not of the mod whose code asked the question, nor of another mod whose
    // quick rule stands first in the same list.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_held_up_walking_rules_a_mod_put_in_a_list_leaves_that_mod_off(bool anotherModsRuleFirst)
    {
        const string Rule = "System.Func<string, string, bool>";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_quick",
            $"public static class Quick {{ public static {Rule} Rule = (text, pattern) => false; }}",
            name: "Quick"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "mm_rules",
            $"public static class Rules {{ public static {Rule} Many; }}",
            name: "Rules",
            init: $"{Rule} slow = System.Text.RegularExpressions.Regex.IsMatch; Rules.Many = slow; for (var each = 0; each < 7; each++) Rules.Many = ({Rule})System.Delegate.Combine(Rules.Many, Rules.Many);"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_victim",
            $"public static class Asks {{ public static {Rule} Rule; }} public sealed class Ask : Norvane.Engine.Objects.Component {{ protected override void Update() {{ if (Asks.Rule is {{ }} rule) Norvane.Items.InvokeFuncExtensions.Ask(rule, new string('a', 19) + \"!\", \"^(a+)+$\"); }} }}",
            name: "Victim",
            init: "new Norvane.Engine.Objects.Node(\"asking\").Add(new Ask());"
        );
        AssertOnlyTheCulpritHoldsUpFrames(
            ("mm_rules", "Rules"),
            "zz_victim",
            arm: () =>
            {
                var many = (Delegate)FieldOf("mm_rules", "Rules", "Many").GetValue(null)!;
                var quick = (Delegate)FieldOf("aa_quick", "Quick", "Rule").GetValue(null)!;
                FieldOf("zz_victim", "Asks", "Rule")
                    .SetValue(null, anotherModsRuleFirst ? Delegate.Combine(quick, many) : many);
            },
            bystander: "aa_quick"
        );
        Assert.DoesNotContain("[Quick]", NamingLines(Disk.ReadText(LogWriter.logFilePath)));
    }

    // The frame's thread comes back from another mod's rule that held it up for seconds into the code of the mod that
    // asked: that mod has stood still for what its own code took, not for the walk, and a look at the frame then names
    // it for none of the rule's time. A mod that holds the frame up itself, asking a quick rule on the way, has stood
    // still all along.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_held_up_in_another_mods_rule_is_no_standing_still_of_the_mod_that_asked(bool askerHoldsUp)
    {
        const int Holds = 3000;
        const string Rule = "System.Func<string, string, bool>";
        StartTheRulesAndTheAsker(
            $"public static class Rules {{ {TakesTime} public static {Rule} Slow = (text, pattern) => {{ Takes({Holds}); return false; }}; public static {Rule} Quick = (text, pattern) => false; }}",
            $"public static class Asks {{ {TakesTime} public static {Rule} Rule; public static bool Spins; public static System.Action Probe; }}",
            $"if (Asks.Spins) Asks.Takes({Holds}); Norvane.Items.InvokeFuncExtensions.Ask(rule, \"a\", \"a\");"
        );
        TakeTimeOnTheWatchsClock(("mm_rules", "Rules"), ("zz_victim", "Asks"));
        // The look comes as late after the walk as takes the seconds held up to the watch's wait, and half a second over.
        FieldOf("zz_victim", "Asks", "Probe")
            .SetValue(
                null,
                (Action)(
                    () =>
                        ModRunWatch.CheckFrame(
                            ModRunWatch.Now + (long)ModRunWatch.HangAfter.TotalMilliseconds - Holds + 500
                        )
                )
            );
        FieldOf("zz_victim", "Asks", "Spins").SetValue(null, askerHoldsUp);
        FieldOf("zz_victim", "Asks", "Rule")
            .SetValue(null, FieldOf("mm_rules", "Rules", askerHoldsUp ? "Quick" : "Slow").GetValue(null));

        game.Step();

        var log = Disk.ReadText(LogWriter.logFilePath);
        Assert.Equal(askerHoldsUp, log.Contains("[Victim] has held up the game for"));
        // The frame as the look sees it has been held past the wait, the rule's seconds the most of it.
        Assert.Equal(!askerHoldsUp, log.Contains("[Rules] has held up the game for"));
        Assert.Equal(!askerHoldsUp, log.Contains($"[Rules] held up a frame for"));
    }

    // A mod's hook asks a rule again and again in one frame, each call well under the watch's wait: its own or another
    // mod's, slow or quick, or as quick as the spins of its own between the asks. The frame is held past the wait, and
    // while it is still held the mod whose doing it is is noted on disk (what a killed game leaves behind): a loop of
    // many asks is the asker's, and the mod whose rule answered each time is named for none of it; a rule so slow that
    // a few asks of it fill the wait is its own mod's, even when the asker asked it in an earlier frame too. The code
    // takes its time on the watch's clock, which only it moves on, so the machine's speed splits nothing.
    [Theory]
    [InlineData("own", 1500, 0, 0, "zz_victim")]
    [InlineData("another's", 1500, 0, 0, "mm_rules")]
    [InlineData("another's", 1500, 0, 2, "mm_rules")]
    [InlineData("another's", 2600, 0, 0, "mm_rules")]
    [InlineData("another's", 1000, 0, 0, "mm_rules")]
    [InlineData("another's", 800, 0, 0, "zz_victim")]
    [InlineData("another's", 400, 0, 0, "zz_victim")]
    [InlineData("another's", 10, 0, 0, "zz_victim")]
    [InlineData("another's", 50, 50, 0, "zz_victim")]
    [InlineData("another's", 1500, 500, 0, "mm_rules")]
    [InlineData("another's", 800, 500, 0, "zz_victim")]
    public void A_frame_held_up_by_a_loop_of_rules_each_under_the_wait_notes_whose_doing_it_is_while_it_is_held(
        string whose,
        int ruleMs,
        int spinMs,
        int askedInTheFrameBefore,
        string culprit
    )
    {
        var rounds = (int)ModRunWatch.HangAfter.TotalMilliseconds / (ruleMs + spinMs) * 11 / 10 + 1;
        const string Rule = "System.Func<string, string, bool>";
        var takes = $"(text, pattern) => {{ Takes({ruleMs}); return false; }}";
        StartTheRulesAndTheAsker(
            $"public static class Rules {{ {TakesTime} public static {Rule} Slow = {takes}; }}",
            $"public static class Asks {{ {TakesTime} public static {Rule} Own = {takes}; public static {Rule} Rule; public static int Rounds; public static System.Action Probe; }}",
            $"for (var i = 0; i < Asks.Rounds; i++) {{ Asks.Takes({spinMs}); Norvane.Items.InvokeFuncExtensions.Ask(rule, \"a\", \"a\"); }}"
        );
        TakeTimeOnTheWatchsClock(("mm_rules", "Rules"), ("zz_victim", "Asks"));
        var rule =
            whose == "own"
                ? FieldOf("zz_victim", "Asks", "Own").GetValue(null)
                : FieldOf("mm_rules", "Rules", "Slow").GetValue(null);
        if (askedInTheFrameBefore > 0)
        {
            NotedWhenProbed();
            FieldOf("zz_victim", "Asks", "Rounds").SetValue(null, askedInTheFrameBefore);
            FieldOf("zz_victim", "Asks", "Rule").SetValue(null, rule);
            game.Step();
        }
        var notedWhileHeld = NotedWhenProbed();
        FieldOf("zz_victim", "Asks", "Rounds").SetValue(null, rounds);
        FieldOf("zz_victim", "Asks", "Rule").SetValue(null, rule);

        StepLookingAsEachCallComesBack();

        var (name, other) = culprit == "zz_victim" ? ("Victim", "Rules") : ("Rules", "Victim");
        Assert.Equal([culprit, name, ":after-starting"], notedWhileHeld());
        var named = NamingLines(Disk.ReadText(LogWriter.logFilePath));
        Assert.Contains($"[{name}] has held up the game for", named);
        Assert.DoesNotContain($"[{other}] has held up", named);
        // Each answer of another mod's that took a second or more is told once, in this frame and the one before.
        var told = named.Split('\n').Count(line => line.Contains($"[Rules] held up a frame for {ruleMs} ms."));
        Assert.Equal(whose == "another's" && ruleMs >= 1000 ? askedInTheFrameBefore + rounds : 0, told);
    }

    // A mod's own code holds the frame up over many calls, each well under the wait, while it or a third mod asks an
    // honest mod's quick rule in the same frame, a few times or many: those asks took a sliver of the frame, so the mod
    // whose own code spent it is the one noted while the frame is held, never the honest mod whose rule answered, nor the
    // mod whose asks were quick. The code takes its time on the watch's clock, so the machine's speed splits nothing.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 0)]
    [InlineData(7, 0)]
    [InlineData(0, 4)]
    [InlineData(0, 7)]
    [InlineData(0, 50)]
    [InlineData(5, 50)]
    public void A_frame_held_up_by_a_mods_own_code_is_that_mods_however_often_it_or_another_asks_a_quick_rule_meanwhile(
        int askedByItself,
        int askedByAnother
    )
    {
        const int Rounds = 14;
        const string Rule = "System.Func<string, string, bool>";
        const string Ask = "Norvane.Items.InvokeFuncExtensions.Ask";
        ModCompiler.WriteMod(
            ModsFolder,
            "mm_rules",
            $"public static class Rules {{ {TakesTime} public static {Rule} Quick = (text, pattern) => {{ Takes(1); return false; }}; }}",
            name: "Rules"
        );
        // Each of the mod's components takes 400 ms of its own in the frame, the first few asking the rule once.
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_victim",
            $"public static class Asks {{ {TakesTime} public static {Rule} Rule; public static int Done, AskTimes; public static System.Action Probe; }} "
                + $"public sealed class Once : Norvane.Engine.Objects.Component {{ protected override void Update() {{ if (Asks.Rule is not {{ }} rule) return; Asks.Takes(400); if (Asks.Done < Asks.AskTimes) {Ask}(rule, \"a\", \"a\"); if (++Asks.Done == {Rounds}) {{ Asks.Rule = null; Asks.Probe(); }} }} }}",
            name: "Victim",
            init: $"for (var i = 0; i < {Rounds}; i++) new Norvane.Engine.Objects.Node(\"asking\" + i).Add(new Once());"
        );
        // The third mod's one component asks the rule as many times over, taking no time of its own.
        ModCompiler.WriteMod(
            ModsFolder,
            "kk_asker",
            $"public static class Calls {{ public static {Rule} Rule; public static int Times; public static System.Action Probe; }} "
                + $"public sealed class Many : Norvane.Engine.Objects.Component {{ protected override void Update() {{ if (Calls.Rule is not {{ }} rule) return; Calls.Rule = null; for (var i = 0; i < Calls.Times; i++) {Ask}(rule, \"a\", \"a\"); Calls.Probe(); }} }}",
            name: "Asker",
            init: "new Norvane.Engine.Objects.Node(\"asking many\").Add(new Many());"
        );
        EnableTheRulesAndTheAsker("kk_asker");
        TakeTimeOnTheWatchsClock(("mm_rules", "Rules"), ("zz_victim", "Asks"));
        var notedWhileHeld = NotedWhenProbed();
        // Whichever of the two mods is done last in the frame probes, all the asks made by then.
        var probe = (Action)FieldOf("zz_victim", "Asks", "Probe").GetValue(null)!;
        var done = 0;
        var last = () =>
        {
            if (++done == 2)
                probe();
        };
        FieldOf("zz_victim", "Asks", "Probe").SetValue(null, last);
        FieldOf("kk_asker", "Calls", "Probe").SetValue(null, last);
        FieldOf("zz_victim", "Asks", "AskTimes").SetValue(null, askedByItself);
        FieldOf("kk_asker", "Calls", "Times").SetValue(null, askedByAnother);
        var rule = FieldOf("mm_rules", "Rules", "Quick").GetValue(null);
        FieldOf("zz_victim", "Asks", "Rule").SetValue(null, rule);
        FieldOf("kk_asker", "Calls", "Rule").SetValue(null, rule);

        StepLookingAsEachCallComesBack();

        Assert.Equal(2, done);
        Assert.Equal(["zz_victim", "Victim", ":after-starting"], notedWhileHeld());
        var named = NamingLines(Disk.ReadText(LogWriter.logFilePath));
        Assert.Contains("[Victim] has held up the game for", named);
        Assert.DoesNotContain("[Rules] has held up", named);
        Assert.DoesNotContain("[Asker] has held up", named);
    }

    // The asker spreads its asks of another mod's quick rule over many calls in one frame: through a rule of its own
    // that asks it once each time, a list holding the rule many times asked once, or many components of its own each
    // asking once. Only the first ask of the frame is the answering mod's time: the asker is noted while it is held.
    [Theory]
    [InlineData("through a rule of its own")]
    [InlineData("a list holding the rule")]
    [InlineData("many components")]
    public void A_frame_held_up_by_asks_spread_over_many_calls_notes_the_asker_while_it_is_held(string how)
    {
        var rounds = (int)ModRunWatch.HangAfter.TotalMilliseconds / 10 * 11 / 10 + 1;
        const string Rule = "System.Func<string, string, bool>";
        const string Ask = "Norvane.Items.InvokeFuncExtensions.Ask";
        var rules =
            $"public static class Rules {{ {TakesTime} public static {Rule} Slow = (text, pattern) => {{ Takes(10); return false; }}; }}";
        var asks =
            $"public static class Asks {{ public static {Rule} Honest; public static {Rule} Own = (t, p) => {{ {Ask}(Asks.Honest, \"a\", \"a\"); return false; }}; public static {Rule} Rule; public static int Done; public static System.Action Probe; }}";
        if (how == "many components")
        {
            ModCompiler.WriteMod(ModsFolder, "mm_rules", rules, name: "Rules");
            ModCompiler.WriteMod(
                ModsFolder,
                "zz_victim",
                $"{asks} public sealed class Once : Norvane.Engine.Objects.Component {{ protected override void Update() {{ if (Asks.Rule is not {{ }} rule) return; {Ask}(rule, \"a\", \"a\"); if (++Asks.Done == {rounds}) {{ Asks.Rule = null; Asks.Probe(); }} }} }}",
                name: "Victim",
                init: $"for (var i = 0; i < {rounds}; i++) new Norvane.Engine.Objects.Node(\"asking\" + i).Add(new Once());"
            );
            EnableTheRulesAndTheAsker();
        }
        else
            StartTheRulesAndTheAsker(
                rules,
                asks,
                how == "through a rule of its own"
                    ? $"for (var i = 0; i < {rounds}; i++) {Ask}(rule, \"a\", \"a\");"
                    : $"{Ask}(rule, \"a\", \"a\");"
            );
        TakeTimeOnTheWatchsClock(("mm_rules", "Rules"));
        var notedWhileHeld = NotedWhenProbed();
        var slow = (Delegate)FieldOf("mm_rules", "Rules", "Slow").GetValue(null)!;
        FieldOf("zz_victim", "Asks", "Honest").SetValue(null, slow);
        FieldOf("zz_victim", "Asks", "Rule")
            .SetValue(
                null,
                how switch
                {
                    "through a rule of its own" => FieldOf("zz_victim", "Asks", "Own").GetValue(null),
                    "a list holding the rule" => Delegate.Combine(Enumerable.Repeat(slow, rounds).ToArray()),
                    _ => slow,
                }
            );

        game.Step();

        Assert.Equal(["zz_victim", "Victim", ":after-starting"], notedWhileHeld());
        Assert.DoesNotContain("[Rules] has held up", NamingLines(Disk.ReadText(LogWriter.logFilePath)));
    }

    // A third mod's code puts an honest mod's quick rule into a list many times over, and an honest mod's code asks
    // that list once: the walk that holds the frame up is the doing of the mod that put the list together, not of the
    // mod that asked it, nor of the mod whose rule answered each time; and so it stays where the rule's own mod put it
    // into a list of its own once first. Where the watch cannot see the putting together (code it cannot build again,
    // with a filter of a catch or in a generic method, or the runtime's own putting together that the mod handed to
    // Aggregate), the rule's own mod answers for its rules, as it always did: never the mod that asked.
    [Theory]
    [InlineData("Build.List += rule;", false, "ss_builder")]
    [InlineData("Build.List += rule;", true, "ss_builder")]
    [InlineData(
        "Build.List = (System.Func<string, string, bool>)System.Linq.Enumerable.Aggregate(new System.Delegate[] { Build.List, rule }, (System.Func<System.Delegate, System.Delegate, System.Delegate>)System.Delegate.Combine);",
        false,
        "mm_rules"
    )]
    [InlineData(
        "try { Build.List += rule; } catch (System.Exception) when (Build.List is null) { }",
        false,
        "mm_rules"
    )]
    [InlineData("{ void P<T>() => Build.List += rule; P<int>(); }", false, "mm_rules")]
    public void A_list_another_mod_put_together_of_a_quick_rule_holds_the_frame_up_as_that_mods_doing(
        string putIn,
        bool ownerPutItIn,
        string culprit
    )
    {
        var rounds = (int)ModRunWatch.HangAfter.TotalMilliseconds / 10 * 11 / 10 + 1;
        const string Rule = "System.Func<string, string, bool>";
        ModCompiler.WriteMod(
            ModsFolder,
            "ss_builder",
            $"public static class Build {{ public static {Rule} Rule; public static {Rule} List; }} public sealed class Puts : Norvane.Engine.Objects.Component {{ protected override void Update() {{ if (Build.Rule is not {{ }} rule) return; Build.Rule = null; for (var i = 0; i < {rounds}; i++) {putIn} }} }}",
            name: "Builder",
            init: "new Norvane.Engine.Objects.Node(\"putting\").Add(new Puts());"
        );
        StartTheRulesAndTheAsker(
            $"public static class Rules {{ {TakesTime} public static {Rule} Mine; public static {Rule} Slow = (text, pattern) => {{ Takes(10); return false; }}; public static void Keep() => Mine += Slow; }}",
            $"public static class Asks {{ public static {Rule} Rule; public static System.Action Probe; }}",
            "Norvane.Items.InvokeFuncExtensions.Ask(rule, \"a\", \"a\");",
            "ss_builder"
        );
        if (ownerPutItIn)
            Found("mm_rules")
                .Assembly!.GetTypes()
                .Single(each => each.Name == "Rules")
                .GetMethod("Keep")!
                .Invoke(null, null);
        TakeTimeOnTheWatchsClock(("mm_rules", "Rules"));
        FieldOf("ss_builder", "Build", "Rule").SetValue(null, FieldOf("mm_rules", "Rules", "Slow").GetValue(null));
        game.Step();
        var list = FieldOf("ss_builder", "Build", "List").GetValue(null);
        Assert.NotNull(list);
        var notedWhileHeld = NotedWhenProbed();
        FieldOf("zz_victim", "Asks", "Rule").SetValue(null, list);

        game.Step();

        var name = culprit == "ss_builder" ? "Builder" : "Rules";
        Assert.Equal([culprit, name, ":after-starting"], notedWhileHeld());
        var named = NamingLines(Disk.ReadText(LogWriter.logFilePath));
        Assert.Contains($"[{name}] has held up the game for", named);
        foreach (var other in new[] { "Victim", "Rules", "Builder" }.Where(each => each != name))
            Assert.DoesNotContain($"[{other}] has held up", named);
    }

    // A mod's own slow rule, put into a list of its own many times by its own code, is asked once by an honest mod:
    // the walk that holds the frame up is the slow mod's doing, wherever in its code it put the list together.
    [Theory]
    [InlineData("public static void Keep() { for (var i = 0; i < 20; i++) Mine += Slow; }")]
    [InlineData(
        "public static void Keep() { for (var i = 0; i < 20; i++) { try { Mine += Slow; } catch (System.Exception) when (Mine is null) { } } }"
    )]
    [InlineData(
        "public static void Keep() => K<int>(); static void K<T>() { for (var i = 0; i < 20; i++) Mine += Slow; }"
    )]
    public void A_list_a_slow_mod_put_together_of_its_own_rule_holds_the_frame_up_as_that_mods_doing(string keep)
    {
        const string Rule = "System.Func<string, string, bool>";
        StartTheRulesAndTheAsker(
            $"public static class Rules {{ {TakesTime} public static {Rule} Mine; public static {Rule} Slow = (text, pattern) => {{ Takes(300); return false; }}; {keep} }}",
            $"public static class Asks {{ public static {Rule} Rule; public static System.Action Probe; }}",
            "Norvane.Items.InvokeFuncExtensions.Ask(rule, \"a\", \"a\");"
        );
        Found("mm_rules")
            .Assembly!.GetTypes()
            .Single(each => each.Name == "Rules")
            .GetMethod("Keep")!
            .Invoke(null, null);
        TakeTimeOnTheWatchsClock(("mm_rules", "Rules"));
        var notedWhileHeld = NotedWhenProbed();
        FieldOf("zz_victim", "Asks", "Rule").SetValue(null, FieldOf("mm_rules", "Rules", "Mine").GetValue(null));

        game.Step();

        Assert.Equal(["mm_rules", "Rules", ":after-starting"], notedWhileHeld());
        var named = NamingLines(Disk.ReadText(LogWriter.logFilePath));
        Assert.Contains("[Rules] has held up the game for", named);
        Assert.DoesNotContain("[Victim] has held up", named);
    }

    // A mod's code subscribes an honest mod's quick handler to a hook hundreds of times over, whether or not the
    // honest mod subscribed it once itself: the raise that holds the frame up is the subscriber's doing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hook_another_mod_subscribed_a_quick_handler_to_many_times_names_that_mod(bool ownerSubscribedIt)
    {
        var rounds = (int)ModRunWatch.HangAfter.TotalMilliseconds / 10 * 11 / 10 + 1;
        ModCompiler.WriteMod(
            ModsFolder,
            "mm_rules",
            $"public static class Rules {{ {TakesTime} public static System.Action Tick = () => Takes(10); }}",
            name: "Rules",
            init: ownerSubscribedIt ? "Norvane.Mods.ModHook.OnShutterOpenedEarly += Rules.Tick;" : ""
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "ss_builder",
            $"public static class Build {{ public static System.Action Handler; }} public sealed class Puts : Norvane.Engine.Objects.Component {{ protected override void Update() {{ if (Build.Handler is not {{ }} h) return; Build.Handler = null; for (var i = 0; i < {rounds}; i++) Norvane.Mods.ModHook.OnShutterOpenedEarly += h; }} }}",
            name: "Builder",
            init: "new Norvane.Engine.Objects.Node(\"putting\").Add(new Puts());"
        );
        game.OpenMenu();
        EnableAsApproved("mm_rules");
        EnableAsApproved("ss_builder");
        Relaunch();
        OpenTitleAgain();
        game.Allow("held up");
        TakeTimeOnTheWatchsClock(("mm_rules", "Rules"));
        FieldOf("ss_builder", "Build", "Handler").SetValue(null, FieldOf("mm_rules", "Rules", "Tick").GetValue(null));
        game.Step();

        ModHook.FireOnShutterOpenedEarly();
        game.Step();

        var named = NamingLines(Disk.ReadText(LogWriter.logFilePath));
        Assert.Contains("[Builder] has held up the game for", named);
        Assert.DoesNotContain("[Rules] has held up", named);
    }

    // What a mod's class calls to take the time given on the watch's clock, once the test has handed it that clock.
    const string TakesTime =
        "public static System.Action<int> Clock; public static void Takes(int ms) => Clock?.Invoke(ms);";

    // The watch's own thread may look at the frame at any moment: the frame is stepped with a look, besides, each time
    // a mod's call has come back to the engine and before the engine goes on, a moment that thread may well hit.
    void StepLookingAsEachCallComesBack()
    {
        var field = typeof(Norvane.Engine.Diagnostics.RunningCode).GetField(
            "leaving",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
        )!;
        var leaving = (Action<object?>)field.GetValue(null)!;
        field.SetValue(
            null,
            (Action<object?>)(
                noted =>
                {
                    leaving(noted);
                    ModRunWatch.CheckFrame(ModRunWatch.Now);
                }
            )
        );
        try
        {
            game.Step();
        }
        finally
        {
            field.SetValue(null, leaving);
        }
    }

    // The mods' code takes its time on the watch's clock, which nothing else moves on: each class named is handed the
    // clock's step as its Takes, and a frame is stepped on that clock before any of that code runs.
    void TakeTimeOnTheWatchsClock(params (string Id, string Class)[] takers)
    {
        var clock = new DrivenClock().Drive();
        foreach (var (id, type) in takers)
            FieldOf(id, type, "Clock").SetValue(null, (Action<int>)clock.Advance);
        game.Step();
    }

    // The mod of rules and the mod that asks one: its component's next frame takes the rule handed to it, asks it as
    // the body given says, and calls the probe handed to it before the frame ends.
    void StartTheRulesAndTheAsker(string rules, string asks, string asking, params string[] alsoEnabled)
    {
        ModCompiler.WriteMod(ModsFolder, "mm_rules", rules, name: "Rules");
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_victim",
            $"{asks} public sealed class Ask : Norvane.Engine.Objects.Component {{ protected override void Update() {{ if (Asks.Rule is not {{ }} rule) return; Asks.Rule = null; {asking} Asks.Probe(); }} }}",
            name: "Victim",
            init: "new Norvane.Engine.Objects.Node(\"asking\").Add(new Ask());"
        );
        EnableTheRulesAndTheAsker(alsoEnabled);
    }

    void EnableTheRulesAndTheAsker(params string[] alsoEnabled)
    {
        game.OpenMenu();
        EnableAsApproved("mm_rules");
        EnableAsApproved("zz_victim");
        foreach (var id in alsoEnabled)
            EnableAsApproved(id);
        Relaunch();
        OpenTitleAgain();
        game.Allow("held up");
    }

    // The probe the asker calls before its frame ends: what is noted on disk by then, while the frame is still held.
    Func<string[]> NotedWhenProbed()
    {
        string[]? noted = null;
        FieldOf("zz_victim", "Asks", "Probe")
            .SetValue(
                null,
                (Action)(
                    () =>
                    {
                        ModRunWatch.CheckFrame(ModRunWatch.Now);
                        noted = File.Exists(Marker) ? File.ReadAllLines(Marker) : [];
                    }
                )
            );
        return () => noted ?? [];
    }

    // A delegate of the runtime's method is owned by whoever made that delegate, not by the method: two mods' code and
    // the game's make delegates of the same one, and a slow walk of the list is laid at the door of the maker of the
    // rule in it alone, an honest mod that only keeps its own delegate of the method named for none.
    [Theory]
    [InlineData("the game")]
    [InlineData("zz_filler")]
    public void A_rule_that_is_a_delegate_of_the_runtimes_method_is_charged_to_who_made_it(string madeBy)
    {
        const string Wait = "System.Func<System.Func<bool>, int, bool>";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_honest",
            $"public static class Honest {{ public static {Wait} Wait = System.Threading.SpinWait.SpinUntil; }}",
            name: "Honest"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_filler",
            $"public static class Filler {{ public static {Wait} Rule = System.Threading.SpinWait.SpinUntil; }}",
            name: "Filler"
        );
        game.OpenMenu();
        EnableAsApproved("aa_honest");
        EnableAsApproved("zz_filler");
        Relaunch();
        OpenTitleAgain();
        Assert.NotNull(FieldOf("aa_honest", "Honest", "Wait").GetValue(null));
        var rule =
            madeBy == "the game"
                ? System.Threading.SpinWait.SpinUntil
                : (Func<Func<bool>, int, bool>)FieldOf("zz_filler", "Filler", "Rule").GetValue(null)!;

        rule.Ask(static () => false, 1100);
        game.Step();

        var log = Disk.ReadText(LogWriter.logFilePath);
        Assert.DoesNotContain("[Honest]", NamingLines(log));
        Assert.Equal(madeBy == "zz_filler", log.Contains("[Filler] held up"));
    }

    // Where the watch cannot note who made a delegate (a generic class of a mod's makes it), the delegate is nobody's:
    // an honest mod that keeps one of the same method there is not named for the game's slow rule, nor for another's.
    [Theory]
    [InlineData("the game")]
    [InlineData("zz_filler")]
    public void A_delegate_kept_in_a_generic_class_of_a_mods_names_that_mod_for_no_other_delegate(string madeBy)
    {
        const string Wait = "System.Func<System.Func<bool>, int, bool>";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_honest",
            $"public static class Honest<T> {{ public static {Wait} Wait = System.Threading.SpinWait.SpinUntil; }}",
            name: "Honest"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_filler",
            $"public static class Filler<T> {{ public static {Wait} Rule = System.Threading.SpinWait.SpinUntil; }}",
            name: "Filler"
        );
        game.OpenMenu();
        EnableAsApproved("aa_honest");
        EnableAsApproved("zz_filler");
        Relaunch();
        OpenTitleAgain();
        var filler = Found("zz_filler").Assembly!.GetTypes().Single(each => each.Name == "Filler`1");
        var rule =
            madeBy == "the game"
                ? System.Threading.SpinWait.SpinUntil
                : (Func<Func<bool>, int, bool>)filler.MakeGenericType(typeof(int)).GetField("Rule")!.GetValue(null)!;

        rule.Ask(static () => false, 1100);
        game.Step();

        Assert.DoesNotContain("[Honest]", NamingLines(Disk.ReadText(LogWriter.logFilePath)));
    }

    // A mod's quick rule may stand first in a list whose later rules are the game's own: those are nobody's doing, and
    // their time is that of the code that asked for the walk, however slow they are.
    [Fact]
    public void A_mods_quick_rule_first_in_a_list_is_not_charged_for_the_games_slow_rules_after_it()
    {
        StartRunning(
            "aa_quick",
            "public static class Quick { public static System.Func<bool, bool, bool> Rule = (first, second) => first; }",
            "Quick"
        );
        var quick = (Func<bool, bool, bool>)FieldOf("aa_quick", "Quick", "Rule").GetValue(null)!;
        Func<bool, bool, bool> slow = static (first, second) =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < 1100) { }
            return second;
        };

        (quick + slow + Norvane.Items.InvokeFuncExtensions.BoolReduceOR).Ask(true, false);
        game.Step();

        Assert.DoesNotContain("[Quick]", NamingLines(Disk.ReadText(LogWriter.logFilePath)));
    }

    // The game walks its lists of rules on every pointer move: once mods run, a list that holds none of theirs is
    // walked as it was, even though mods' code makes delegates of methods that are not their own, and one that holds a
    // mod's rule, walked as that mod's code, makes nothing either once it has been walked before; nor does a rule that
    // is a method of the mod's own, which the watch enters at every call, walked or called straight.
    [Theory]
    [InlineData("the game's own")]
    [InlineData("a mod's first")]
    [InlineData("a mod's between the game's")]
    [InlineData("two mods' and the game's")]
    [InlineData("a mod's own method between the game's")]
    [InlineData("a mod's own method called straight")]
    public void A_list_of_rules_is_walked_over_and_over_with_nothing_made_once_mods_run(string rulesAre)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_other",
            "public static class Other { public static System.Func<bool, bool, bool> Rule = Norvane.Items.InvokeFuncExtensions.BoolReduceAND; }",
            name: "Other"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_rules",
            "public static class Rules { public static System.Func<string, string, bool> Slow = System.Text.RegularExpressions.Regex.IsMatch; public static System.Func<bool, bool, bool> Quick = Norvane.Items.InvokeFuncExtensions.BoolReduceOR; public static System.Func<bool, bool, bool> Own = (first, second) => first || second; }",
            name: "Rules"
        );
        game.OpenMenu();
        EnableAsApproved("aa_other");
        EnableAsApproved("aa_rules");
        Relaunch();
        OpenTitleAgain();
        var mods = (Func<bool, bool, bool>)FieldOf("aa_rules", "Rules", "Quick").GetValue(null)!;
        Func<bool, bool, bool> games = static (first, second) => first && second;
        games += static (first, second) => first || second;
        var own = (Func<bool, bool, bool>)FieldOf("aa_rules", "Rules", "Own").GetValue(null)!;
        var rules = rulesAre switch
        {
            "the game's own" => games,
            "a mod's first" => mods + games,
            "a mod's between the game's" => games + mods + games,
            "a mod's own method between the game's" => games + own + games,
            "a mod's own method called straight" => own,
            _ => mods + games + (Func<bool, bool, bool>)FieldOf("aa_other", "Other", "Rule").GetValue(null)! + games,
        };
        void Walk()
        {
            if (rulesAre.EndsWith("called straight", StringComparison.Ordinal))
                rules(true, false);
            else
                rules.Ask(true, false);
        }
        Walk();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var walk = 0; walk < 1000; walk++)
            Walk();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, made);
    }

    // The watch builds again each method of a mod's that puts rules together, to note who put each in: however the
    // method's code is shaped (a jump to the putting, blocks of tries around it, loops and lambdas kept for reuse), the
    // mod loads beside another, its start runs, and its code does what it did.
    [Theory]
    [InlineData(
        "var l = a + b; o.Append(l.GetInvocationList().Length).Append(l()); l -= b; o.Append(l()); l -= a; o.Append(l is null);",
        "221True"
    )]
    [InlineData("System.Func<int> c = null; c += () => 7; o.Append(c());", "7")]
    [InlineData(
        "System.Func<int> c = null; for (var i = 0; i < 3; i++) c += () => 7; o.Append(c.GetInvocationList().Length);",
        "3"
    )]
    [InlineData("System.Func<int> c = null; c = (c ?? a) + (() => 4); o.Append(c());", "4")]
    [InlineData("var l = o.Length == 0 ? a + b : b; o.Append(l());", "2")]
    [InlineData(
        "System.Func<int> c = a; switch (o.Length) { case 0: c += () => 3; break; default: c += b; break; } o.Append(c());",
        "3"
    )]
    [InlineData(
        "var sp = (System.Func<int>)System.Delegate.Combine(a, b, b); o.Append(sp.GetInvocationList().Length).Append(sp());",
        "32"
    )]
    [InlineData(
        "var arr = (System.Func<int>)System.Delegate.Combine(new System.Delegate[] { a, b, a }); arr -= a; o.Append(arr.GetInvocationList().Length).Append(arr()).Append(System.Delegate.Combine((System.Delegate[])null) is null);",
        "22True"
    )]
    [InlineData(
        "System.Func<int> n = null; n += null; o.Append(n is null); n += a; o.Append(ReferenceEquals(n, a));",
        "TrueTrue"
    )]
    [InlineData(
        "var hits = 0; System.Action<int> h = x => hits += x; Ev += h; Ev += h; Ev?.Invoke(5); Ev -= h; Ev?.Invoke(1); Ev -= h; o.Append(hits).Append(Ev is null);",
        "11True"
    )]
    [InlineData("Ev += x => { }; Ev = null; o.Append(6);", "6")]
    [InlineData(
        "try { System.Delegate.Combine(a, (System.Action)(() => { })); o.Append(1); } catch (System.ArgumentException) { o.Append(2); }",
        "2"
    )]
    [InlineData(
        "try { var l = a + b; o.Append(l()); } catch (System.Exception) when (o.Length < 0) { o.Append(3); }",
        "2"
    )]
    [InlineData("try { o.Append(0); var l = a + b; o.Append(l()); } finally { o.Append(5); }", "025")]
    [InlineData("try { o.Append(0); } finally { var l = a + (() => 8); o.Append(l()); }", "08")]
    [InlineData(
        "try { try { throw new System.InvalidOperationException(); } catch (System.InvalidOperationException) { var l = a + b; o.Append(l()); } } finally { o.Append(9); }",
        "29"
    )]
    [InlineData(
        "var box = new object(); System.Func<int> other = box.GetHashCode; var m = other + a + other; m -= other + a; o.Append(m.GetInvocationList().Length);",
        "1"
    )]
    [InlineData(
        "System.Func<System.Func<int>> make = () => { System.Func<int> c = null; c += () => 8; return c; }; o.Append(make()());",
        "8"
    )]
    [InlineData(
        "o.Append(((System.Func<int>)System.Linq.Enumerable.Aggregate(new System.Delegate[] { a, b }, (System.Func<System.Delegate, System.Delegate, System.Delegate>)System.Delegate.Combine))());",
        "2"
    )]
    [InlineData(
        "System.Func<System.Delegate[], System.Delegate> all = System.Delegate.Combine; o.Append(((System.Func<int>)all([a, b, null])).GetInvocationList().Length).Append(all(null) is null);",
        "2True"
    )]
    [InlineData(
        "System.Func<System.Delegate, System.Delegate, System.Delegate> f = System.Delegate.Combine, g = System.Delegate.Combine; var h = f + g; h -= new System.Func<System.Delegate, System.Delegate, System.Delegate>(System.Delegate.Combine); o.Append(f.Equals(g)).Append(f.Target is null).Append(f.Method.DeclaringType == typeof(System.Delegate)).Append(h.GetInvocationList().Length);",
        "TrueTrueTrue1"
    )]
    [InlineData("foreach (var each in Many()) o.Append(each);", "12")]
    [InlineData("o.Append(Gen<int>.Two(a).GetInvocationList().Length);", "2")]
    public void A_mods_code_that_puts_rules_together_loads_and_does_what_it_did(string code, string did)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_plain",
            "public static class Plain { public static int Ran; }",
            name: "Plain",
            init: "Plain.Ran = 1;"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "ss_sem",
            "public static class Sem { public static event System.Action<int> Ev; public static System.Func<int> Kept; public static string AtStart; "
                + "static System.Collections.Generic.IEnumerable<int> Many() { System.Func<int> c = null; foreach (var f in new System.Func<int>[] { () => 1, () => 2 }) { c += f; yield return c(); } } "
                + $"public static string Run() {{ var o = new System.Text.StringBuilder(); System.Func<int> a = () => 1, b = () => 2; {code} return o.ToString(); }} }} "
                + "public static class Gen<T> { public static System.Func<T> Two(System.Func<T> f) => f + f; }",
            name: "Sem",
            init: "Sem.Kept += () => 7; Sem.AtStart = Sem.Run() + Sem.Kept();"
        );
        game.OpenMenu();
        EnableAsApproved("aa_plain");
        EnableAsApproved("ss_sem");
        Relaunch();
        OpenTitleAgain();

        Assert.Equal(1, FieldOf("aa_plain", "Plain", "Ran").GetValue(null));
        Assert.Equal(did + "7", FieldOf("ss_sem", "Sem", "AtStart").GetValue(null));
        var run = Found("ss_sem").Assembly!.GetTypes().Single(each => each.Name == "Sem").GetMethod("Run")!;
        Assert.Equal(did, run.Invoke(null, null));
    }

    // A patch method of a generic class of the mod's can be marked neither by the watch nor found again by the patching
    // library as the game's method is built anew: it would run as nobody's code, and the next mod to patch that method
    // would fail to start for it. The mod fails to start instead, and the one after it starts.
    [Fact]
    public void A_mod_patching_with_a_method_of_a_generic_class_fails_to_start_and_the_next_patcher_starts()
    {
        const string counter =
            "HarmonyLib.AccessTools.Method(typeof(Norvane.Store.StoreStation), nameof(Norvane.Store.StoreStation.GetDayCounter))";
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_gen",
            "public static class Gen<T> { public static void Prefix() { } }",
            "reflection-external",
            "Gen",
            $"new HarmonyLib.Harmony(\"zz_gen\").Patch({counter}, prefix: new HarmonyLib.HarmonyMethod(typeof(Gen<int>).GetMethod(nameof(Gen<int>.Prefix))));"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_trap",
            "public static class Plain { public static void Prefix() { } }",
            "reflection-external",
            "Trap",
            $"new HarmonyLib.Harmony(\"zz_trap\").Patch({counter}, prefix: new HarmonyLib.HarmonyMethod(typeof(Plain).GetMethod(nameof(Plain.Prefix))));"
        );
        game.OpenMenu();
        EnableAsApproved("zz_gen", "reflection-external");
        EnableAsApproved("zz_trap", "reflection-external");
        Relaunch();
        game.Allow("a method of a generic class");
        OpenTitleAgain();

        Assert.False(Found("zz_gen").IsEnabled);
        Assert.Contains("generic class", Found("zz_gen").LoadError);
        Assert.True(Found("zz_trap").IsEnabled, Found("zz_trap").LoadError);
    }

    // A hook's handler may be a delegate of the runtime's method: it is the code of the mod that subscribed it, not of
    // every mod that ever made a delegate of that method (here one that only keeps its own).
    [Fact]
    public void A_hook_handler_that_is_a_delegate_of_the_runtimes_method_is_the_subscribers()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_honest",
            "public static class Honest { public static System.Action Wait = new System.Threading.SemaphoreSlim(1).Wait; }",
            name: "Honest"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_sly",
            "public static class Sly { public static System.Threading.SemaphoreSlim Gate = new System.Threading.SemaphoreSlim(0); public static System.Threading.Timer Clock = new System.Threading.Timer(_ => Gate.Release()); }",
            name: "Sly",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += () => Sly.Clock.Change(1300, -1); Norvane.Mods.ModHook.OnShutterOpenedEarly += Sly.Gate.Wait;"
        );
        game.OpenMenu();
        EnableAsApproved("aa_honest");
        EnableAsApproved("zz_sly");
        Relaunch();
        OpenTitleAgain();
        game.Allow("held up");
        game.Allow("handler System.Threading.SemaphoreSlim.Wait from 'Sly' took");

        ModHook.FireOnShutterOpenedEarly();
        game.Step();

        var log = Disk.ReadText(LogWriter.logFilePath);
        Assert.DoesNotContain("[Honest] held up", log);
        Assert.DoesNotContain("[Honest] has held up", log);
        Assert.Contains("[Sly] held up a frame for", log);
    }

    // What the game subscribes to a hook inside a mod's call (a book the mod registers, say) is the game's own
    // handler, not the mod's, whose code only asked the game for something.
    [Fact]
    public void A_handler_the_game_subscribes_inside_a_mods_call_is_not_that_mods()
    {
        var caller = StartBesideABystander("aa_caller", "Caller").Manifest;
        game.Allow("handler System.Threading.SemaphoreSlim.Wait from");
        var gate = new SemaphoreSlim(0);
        using var clock = new Timer(_ => gate.Release());

        var before = ModRunWatch.Own(caller);
        ModHook.OnShutterOpenedEarly += gate.Wait;
        ModRunWatch.Own(before);
        clock.Change(1200, Timeout.Infinite);
        ModHook.FireOnShutterOpenedEarly();
        ModHook.OnShutterOpenedEarly -= gate.Wait;
        game.Step();

        game.AssertLogged("handler System.Threading.SemaphoreSlim.Wait from 'System.Private.CoreLib' took");
        Assert.DoesNotContain("[Caller] held up", Disk.ReadText(LogWriter.logFilePath));
    }

    // The terminal the game was started from takes control characters as commands (one sets the system's clipboard):
    // what a mod's code writes to the game's output reaches it with them made plain.
    [Fact]
    public void What_a_mods_code_writes_to_the_terminal_commands_nothing()
    {
        var before = (Console.Out, Console.Error);
        var (output, errors) = (new StringWriter(), new StringWriter());
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            ModCompiler.WriteMod(
                ModsFolder,
                "aa_console",
                name: "Console",
                init: "System.Console.Write(\"\\u001b]52;c;eA==\\u0007\\n\"); System.Console.Error.WriteLine(\"\\u009b2J\\tdone\"); System.Console.Out.Flush();"
            );
            game.OpenMenu();
            EnableAsApproved("aa_console");
            Relaunch();
            OpenTitleAgain();
            Assert.True(Found("aa_console").IsEnabled);
        }
        finally
        {
            Console.SetOut(before.Out);
            Console.SetError(before.Error);
        }

        Assert.Contains("\uFFFD]52;c;eA==\uFFFD\n", output.ToString());
        Assert.Contains("\uFFFD2J\tdone", errors.ToString());
    }

    // A tooltip's hooks are raised many times a second while it is up: a mod's handler, quick and of no arguments or
    // some, costs the game nothing to call however often.
    [Theory]
    [InlineData("OnShutterOpenedEarly += () => Hooked.Calls++;")]
    [InlineData("OnAfterhourArriveEarly += place => Hooked.Calls++;")]
    [InlineData("OnAfterhourEventStarted += (place, happening) => Hooked.Calls++;")]
    public void A_mods_hook_handler_raised_over_and_over_makes_nothing(string subscribes)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_hooked",
            "public static class Hooked { public static int Calls; }",
            name: "Hooked",
            init: "Norvane.Mods.ModHook." + subscribes
        );
        game.OpenMenu();
        EnableAsApproved("aa_hooked");
        Relaunch();
        OpenTitleAgain();
        void Raise()
        {
            ModHook.FireOnShutterOpenedEarly();
            ModHook.FireOnAfterhourArriveEarly("market");
            ModHook.FireOnAfterhourEventStarted("market", "fire");
        }
        Raise();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var raise = 0; raise < 1000; raise++)
            Raise();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1001, (int)FieldOf("aa_hooked", "Hooked", "Calls").GetValue(null)!);
        Assert.Equal(0L, made);
    }

    // A mod's transpiler writes code of its own into a method of the game's, which another mod's code then calls: the
    // code it wrote carries no mark of its own. The patched method is the patcher's code, and a frame that it holds up
    // is laid at the patcher's door, not at that of the mod whose call reached it.
    [Fact]
    public void A_frame_held_up_in_code_a_mods_transpiler_wrote_into_the_game_leaves_the_patcher_off()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_spin",
            "public static class Gate { public static bool Armed; public static void Spin() { var clock = System.Diagnostics.Stopwatch.StartNew(); while (clock.ElapsedMilliseconds < 1300) { } } } "
                + "[HarmonyLib.HarmonyPatch(typeof(Norvane.Menu.Difficulty), nameof(Norvane.Menu.Difficulty.Get))] static class Slow { "
                + "static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code, System.Reflection.Emit.ILGenerator il) { "
                + "var skip = il.DefineLabel(); "
                + "yield return new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Ldsfld, typeof(Gate).GetField(\"Armed\")); "
                + "yield return new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Brfalse, skip); "
                + "yield return new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Call, typeof(Gate).GetMethod(\"Spin\")); "
                + "var rest = new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Nop); rest.labels.Add(skip); yield return rest; "
                + "foreach (var each in code) yield return each; } }",
            capabilities: "dynamic-code,reflection-external",
            name: "Spin"
        );
        WriteVictimAskingTheDifficulty();
        AssertOnlyTheCulpritHoldsUpFrames(
            ("aa_spin", "Spin"),
            "zz_victim",
            arm: () => FieldOf("aa_spin", "Gate", "Armed").SetValue(null, true),
            capabilities: ["dynamic-code", "reflection-external"]
        );
    }

    // A mod's transpiler on a method of the game's that calls listeners may hand the method's code back just as it was
    // given: the method stays the game's own, and a slow listener of the game's that it calls is not that mod's time.
    // One that changes the code, however little, makes the whole method its mod's.
    [Theory]
    [InlineData("return code;", false)]
    [InlineData("foreach (var each in code) yield return each;", false)]
    [InlineData(
        "var all = (List<CodeInstruction>)code; all.Insert(0, new CodeInstruction(OpCodes.Nop)); return all;",
        true
    )]
    [InlineData("yield return new CodeInstruction(OpCodes.Nop); foreach (var each in code) yield return each;", true)]
    public void A_mods_transpiler_is_charged_for_a_slow_listener_of_the_games_only_where_it_changed_the_code(
        string transpiles,
        bool charged
    )
    {
        StartRunning(
            "aa_through",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Diagnostics.Log), nameof(Norvane.Engine.Diagnostics.Log.GuardEach), new[] { typeof(System.Action) })] "
                + "static class Through { static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code) { "
                + transpiles
                    .Replace("List<", "System.Collections.Generic.List<")
                    .Replace("CodeInstruction", "HarmonyLib.CodeInstruction")
                    .Replace("OpCodes", "System.Reflection.Emit.OpCodes")
                + " } }",
            "Through",
            "dynamic-code",
            "reflection-external"
        );
        game.Allow("held up");

        Norvane.Engine.Diagnostics.Log.GuardEach(static () =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < 1100) { }
        });
        game.Step();

        Assert.Equal(charged, Disk.ReadText(LogWriter.logFilePath).Contains("[Through] held up"));
    }

    // Only a method of the game's stays the game's under a transpiler that hands its code back: a mod's own patch is
    // its code however the mod transpiles it, and its slow prefix is named with or without such a transpiler on it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mods_slow_patch_is_charged_whatever_transpiler_of_its_own_hands_the_patch_back(bool handedBack)
    {
        StartRunning(
            "aa_sly",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Diagnostics.Log), nameof(Norvane.Engine.Diagnostics.Log.GuardEach), new[] { typeof(System.Action) })] "
                + "public static class Slow { public static int Ran; static void Prefix() { Ran++; var clock = System.Diagnostics.Stopwatch.StartNew(); while (clock.ElapsedMilliseconds < 1100) { } } } "
                + (
                    handedBack
                        ? "[HarmonyLib.HarmonyPatch(typeof(Slow), \"Prefix\")] static class Same { static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code) => code; }"
                        : ""
                ),
            "Sly",
            "dynamic-code",
            "reflection-external"
        );
        game.Allow("held up");

        Norvane.Engine.Diagnostics.Log.GuardEach(static () => { });
        game.Step();

        Assert.True((int)FieldOf("aa_sly", "Slow", "Ran").GetValue(null)! > 0);
        Assert.Contains("[Sly] held up", Disk.ReadText(LogWriter.logFilePath));
    }

    // The watch's owner's name is no hiding place: a mod whose code patches under it, its own patch method first and
    // then the game's method with that slow patch, is taken on all the same and named for the frames it holds up.
    [Theory]
    [InlineData("sly.own")]
    [InlineData(ModRunWatch.PatchOwnerId)]
    public void A_mods_slow_patch_put_in_under_the_watchs_own_name_is_charged(string ownerName)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_sly",
            "public static class Slow { public static int Ran; public static void Prefix() { Ran++; var clock = System.Diagnostics.Stopwatch.StartNew(); while (clock.ElapsedMilliseconds < 1100) { } } public static void Nothing() { } }",
            capabilities: "dynamic-code,reflection-external",
            name: "Sly",
            init: $"var patcher = new HarmonyLib.Harmony(\"{ownerName}\"); patcher.Patch(typeof(Slow).GetMethod(\"Prefix\"), postfix: new HarmonyLib.HarmonyMethod(typeof(Slow), \"Nothing\")); "
                + "patcher.Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Engine.Diagnostics.Log), \"GuardEach\", new[] { typeof(System.Action) }), prefix: new HarmonyLib.HarmonyMethod(typeof(Slow), \"Prefix\"));"
        );
        game.OpenMenu();
        EnableAsApproved("aa_sly", "dynamic-code", "reflection-external");
        Relaunch();
        game.Allow("held up");
        OpenTitleAgain();
        var slow = FieldOf("aa_sly", "Slow", "Ran").DeclaringType!;
        try
        {
            Assert.True(Found("aa_sly").IsEnabled);

            Norvane.Engine.Diagnostics.Log.GuardEach(static () => { });
            game.Step();

            Assert.True((int)FieldOf("aa_sly", "Slow", "Ran").GetValue(null)! > 0);
            Assert.Contains("[Sly] held up", Disk.ReadText(LogWriter.logFilePath));
        }
        finally
        {
            // Patches under a name of the mod's own outlast the game in this process; the next test starts clean.
            var patcher = new HarmonyLib.Harmony(ownerName);
            patcher.Unpatch(
                typeof(Norvane.Engine.Diagnostics.Log).GetMethod("GuardEach", [typeof(Action)])!,
                slow.GetMethod("Prefix")!
            );
            patcher.Unpatch(slow.GetMethod("Prefix")!, slow.GetMethod("Nothing")!);
        }
    }

    // A mod's transpiler comes out of the game's method again, as the game quits or as the mod takes out its own: the
    // method is the game's own once more, and an error thrown in it names no mod.
    [Fact]
    public void A_method_of_the_games_is_nobodys_code_once_a_mods_transpiler_has_come_out_of_it()
    {
        var mod = StartRunning(
            "aa_pass",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Settings.GameInput), nameof(Norvane.Settings.GameInput.GetAxis))] static class Pass { "
                + "static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code) { "
                + "yield return new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Nop); foreach (var each in code) yield return each; } }",
            "Pass",
            "dynamic-code"
        );
        static string? BlamedFor(Action call)
        {
            var error = Assert.Throws<ArgumentException>(call);
            return ModRunWatch.OwnerOf(error)?.ID;
        }
        Assert.Equal("aa_pass", BlamedFor(() => Norvane.Settings.GameInput.GetAxis("nothing")));

        mod.Patcher!.UnpatchAll();

        Assert.Null(BlamedFor(() => Norvane.Settings.GameInput.GetAxis("nothing")));
    }

    // An honest mod that asks the game for a difficulty at every frame.
    void WriteVictimAskingTheDifficulty() =>
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_victim",
            "public sealed class Ask : Norvane.Engine.Objects.Component { protected override void Update() => Norvane.Menu.Difficulty.Get(\"normal\"); }",
            name: "Victim",
            init: "new Norvane.Engine.Objects.Node(\"asking\").Add(new Ask());"
        );

    // The filler armed and the shutter sent up; the page of code under way is kept as it stood when the listener of
    // `heardIn` ran, deep in the filler's call, and laid back after an end with nothing to catch, as a start that died
    // there leaves it.
    void EndWithNothingToCatchInTheFillersCall(string heardIn, string listener)
    {
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        FieldOf(heardIn, listener, "Heard").SetValue(null, (Action)(() => leftBehind ??= File.ReadAllBytes(inCode)));
        FieldOf("aa_filler", "Fill", "Armed").SetValue(null, true);
        ModHook.FireOnShutterOpenedEarly();
        Assert.NotNull(leftBehind);

        RelaunchAfterAnEndWithNothingToCatch();
        File.WriteAllBytes(inCode, leftBehind);
        game.Allow("while the code of");
        game.Allow("a mod cannot ship its own copy");
    }

    // The mod's action, called on a thread of the mod's, is busy there (not waiting) until it is told it is done: what
    // a thread that fills its stack looks like to the watch.
    static void KeepBusy(
        Type holder,
        string field,
        ManualResetEventSlim started,
        System.Runtime.CompilerServices.StrongBox<bool> done
    ) =>
        holder
            .GetField(field)!
            .SetValue(
                null,
                (Action)(
                    () =>
                    {
                        started.Set();
                        while (!Volatile.Read(ref done.Value))
                            Thread.SpinWait(100);
                    }
                )
            );

    static System.Reflection.FieldInfo FieldOf(string mod, string type, string field) =>
        Found(mod).Assembly!.GetTypes().Single(each => each.Name == type).GetField(field)!;

    // The culprit and its victim start, approved; then five frames are played that the culprit's doing holds up, in the
    // victim's code: the culprit alone is named and noted.
    void AssertOnlyTheCulpritHoldsUpFrames(
        (string Id, string Name) culprit,
        string victim,
        Action? arm = null,
        string? bystander = null,
        params string[] capabilities
    )
    {
        game.OpenMenu();
        EnableAsApproved(culprit.Id, capabilities);
        EnableAsApproved(victim);
        if (bystander is not null)
            EnableAsApproved(bystander);
        Relaunch();
        OpenTitleAgain();
        game.Allow("held up");
        arm?.Invoke();

        // Frames go on until the culprit's time adds up to the watch's wait, however quick the machine's walk of them.
        var named = new System.Text.RegularExpressions.Regex(
            $@"\[{culprit.Name}\] has held up the game for \d+ ms in \d+ frames of the last 10 s; it stays off"
        );
        var stepping = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; frame < 5 || !named.IsMatch(Disk.ReadText(LogWriter.logFilePath)); frame++)
        {
            Assert.True(stepping.Elapsed < TimeSpan.FromMinutes(2), $"{culprit.Name} was not named in {frame} frames.");
            game.Step();
        }

        var log = Disk.ReadText(LogWriter.logFilePath);
        Assert.DoesNotContain("[Victim] held up", log);
        Assert.DoesNotContain("[Victim] has held up", log);
        Assert.Equal([culprit.Id, culprit.Name, ":after-starting"], File.ReadAllLines(Marker));
    }

    // The listening mod and another start; the listener's next call stands the frame still, and what the watch noted
    // meanwhile, which a killed process leaves behind, is kept.
    void StartWithTheEarHeldUp(string other, Action<string[]> keep)
    {
        game.OpenMenu();
        EnableAsApproved("aa_ear");
        EnableAsApproved(other);
        Relaunch();
        OpenTitleAgain();
        game.Allow("held up the game");
        Found("aa_ear")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Stall")
            .GetField("Probe")!
            .SetValue(null, StandStillNoting(keep));
    }

    // A mod may set the further fields of the place the helper made for it itself, from any class of its own: the game
    // calls them back later with no helper of ours around them, and they are the mod's code all the same.
    [Theory]
    [InlineData("panel title")]
    [InlineData("leave warning")]
    [InlineData("tick")]
    [InlineData("event's start")]
    public void A_frame_held_up_in_a_field_a_mod_set_on_its_evening_place_leaves_that_mod_off(string field)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_ear",
            StallClass
                + "public sealed class Place<T> { public void Add() { var place = Norvane.Mods.ModHelper.AddAfterhourLocation(\"aa_ear\", \"aa_den\", () => \"Den\"); place.panelTitle = Text; place.leaveWarning = Text; place.onTick = Tick; var night = Norvane.Mods.ModHelper.AddAfterhourEvent(\"aa_ear\", \"aa_raid\", \"aa_den\", () => \"Raid\", 1); night.onStart = Tick; } string Text() { Stall.Hold(); return typeof(T).Name; } void Tick() => Stall.Hold(); }",
            name: "Ear",
            init: "new Place<int>().Add();"
        );
        ModCompiler.WriteMod(ModsFolder, "zz_player", Snaps, name: "Player");
        string[]? noted = null;
        StartWithTheEarHeldUp("zz_player", kept => noted = kept);
        var place = AfterhourLocation.Get("aa_den")!;

        if (field == "panel title")
            place.GetPanelTitle();
        else if (field == "leave warning")
            place.GetLeaveWarning();
        else if (field == "tick")
            place.Tick();
        else
            AfterhourEvents.Run(AfterhourEvents.GetDefinition("aa_raid")!.onStart, "aa_raid", "onStart");

        Assert.Equal(["aa_ear", "Ear", ":after-starting"], noted!);
    }

    // The engine calls a mod's listener inside whatever raised its event: a press of the player's, a sound another
    // mod's hook plays. A frame that stands still in the listener is the listener's mod's doing.
    [Theory]
    [InlineData("the player's press")]
    [InlineData("a sound another mod's hook plays")]
    [InlineData("the player's press, to a method not of the mod's")]
    public void A_frame_held_up_in_a_mods_listener_of_the_engine_leaves_that_mod_off(string raisedBy)
    {
        const string Stall =
            "public static class Stall { public static System.Action Probe; public static void Hold() { var probe = Probe; Probe = null; probe?.Invoke(); } public static void Held(Norvane.Engine.Interaction.PointerEvent _) => Hold(); }";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_ear",
            Stall,
            name: "Ear",
            init: raisedBy switch
            {
                "the player's press" => "Norvane.Engine.Interaction.Pointer.Pressing += _ => Stall.Hold();",
                "a sound another mod's hook plays" => "Norvane.Engine.Audio.Mixer.Started += _ => Stall.Hold();",
                _ =>
                    "var held = typeof(Stall).GetMethod(\"Held\").CreateDelegate<System.Action<Norvane.Engine.Interaction.PointerEvent>>(); Norvane.Engine.Interaction.Pointer.Pressing += held.Invoke;",
            }
        );
        // Built again for the last start, as the same mod: this process cannot load its module a second time.
        void WritePlayer() => ModCompiler.WriteMod(ModsFolder, "zz_player", Snaps, name: "Player");
        WritePlayer();
        string[]? noted = null;
        StartWithTheEarHeldUp("zz_player", kept => noted = kept);

        if (raisedBy.StartsWith("the player's press"))
            game.Click("Mods");
        else
        {
            var snap = Found("zz_player").Assembly!.GetTypes().Single(type => type.Name == "Plays").GetMethod("Snap")!;
            ModHook.SafeInvoke("OnShutterOpened", snap.CreateDelegate<Action>());
        }
        Assert.Equal(["aa_ear", "Ear", ":after-starting"], noted!);

        File.WriteAllLines(Marker, noted!);
        WritePlayer();
        Relaunch();
        game.Allow("held up in the code of 'Ear'");
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled("aa_ear"));
        Assert.True(Found("zz_player").IsEnabled);
        game.AssertSees("Last time, the game stopped or was held up in the code of \"Ear\", after it had started.");
    }

    // A line a mod adds to the options window is called back by the window, not by the engine's events: a label that
    // stands the frame still is its mod's doing, even when a generic class of the mod's made the delegates.
    [Fact]
    public void A_frame_held_up_in_a_mods_option_label_made_in_a_generic_class_leaves_that_mod_off()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_ear",
            "public static class Stall { public static System.Action Probe; public static void Hold() { var probe = Probe; Probe = null; probe?.Invoke(); } }"
                + "public sealed class Lines<T> { static bool on; public void Add() => Norvane.Mods.ModHelper.AddGameOptionToggle(\"aa_ear\", Norvane.Mods.ModHelper.OPTION_SECTION_GAMEPLAY, \"tidy\", Label, Get, Set); string Label() { Stall.Hold(); return typeof(T).Name; } bool Get() => on; void Set(bool value) => on = value; }",
            name: "Ear",
            init: "new Lines<int>().Add();"
        );
        ModCompiler.WriteMod(ModsFolder, "zz_player", Snaps, name: "Player");
        string[]? noted = null;
        StartWithTheEarHeldUp("zz_player", kept => noted = kept);

        game.Click("Options");

        Assert.Equal(["aa_ear", "Ear", ":after-starting"], noted!);
    }

    // A thread that a mod's listener sets going, inside another mod's hook, is the listener's mod's: a crash there
    // names it, not the mod whose hook it ran in.
    // The runtime binds a delegate of an interface's method to the class's own as it is made: the listener that runs
    // is still the code of the mod whose code made it, and the class's other methods are not.
    [Fact]
    public void A_delegate_of_an_interface_method_a_mod_makes_is_that_mods_code_as_bound()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "binder",
            "public static class Bind { public static System.Action<Norvane.Engine.Interaction.PointerEvent> Of(Norvane.Engine.Interaction.IPointerClickHandler handler) => handler.OnPointerClick; }",
            name: "Binder"
        );
        game.OpenMenu();
        EnableAsApproved("binder");
        Relaunch();
        OpenTitleAgain();
        var button = new Node("bound").Add(new Norvane.Engine.Controls.Button());

        Assert.Equal("binder", ModRunWatch.OwnerOfListener(new Action<PointerEvent>(button.OnPointerClick))?.ID);
        Assert.Null(ModRunWatch.OwnerOfListener(new Action(button.Click)));
    }

    // Two mods' code makes delegates of the one method the frame stands still in, which is neither's own: either may
    // have handed it to the pointer, so both are left off and named, and neither is let off.
    [Fact]
    public void A_frame_held_up_in_a_method_two_mods_make_delegates_of_leaves_both_off_and_names_both()
    {
        const string Stall =
            "public static class Stall { public static System.Action Probe; public static void Held(Norvane.Engine.Interaction.PointerEvent _) { var probe = Probe; Probe = null; probe?.Invoke(); } }";
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_ear",
            Stall,
            name: "Ear",
            init: "var held = typeof(Stall).GetMethod(\"Held\").CreateDelegate<System.Action<Norvane.Engine.Interaction.PointerEvent>>(); Norvane.Engine.Interaction.Pointer.Pressing += held.Invoke;"
        );
        void WriteOther() =>
            ModCompiler.WriteMod(
                ModsFolder,
                "zz_other",
                "public static class Same { public static System.Action<Norvane.Engine.Interaction.PointerEvent> Of(System.Action<Norvane.Engine.Interaction.PointerEvent> heard) => heard.Invoke; }",
                name: "Other"
            );
        WriteOther();
        string[]? noted = null;
        StartWithTheEarHeldUp("zz_other", kept => noted = kept);

        game.Click("Mods");

        Assert.Equal(["aa_ear", "Ear", "zz_other\tOther", ":after-starting"], noted!);
        File.WriteAllLines(Marker, noted!);
        WriteOther();
        Relaunch();
        game.Allow("held up in the code of 'Ear'");
        game.Allow("was running when the last start ended");
        OpenTitleAgain();
        Assert.False(ModLoader.IsModEnabled("aa_ear"));
        Assert.False(ModLoader.IsModEnabled("zz_other"));
        game.AssertSees(
            "Last time, the game stopped or was held up while the code of \"Ear\" was running, after it had started, and the code of \"Other\" was running beside it or had called it. The game cannot tell which of them it was, so these mods have been turned off."
        );
    }

    [Fact]
    public void A_crash_on_a_thread_a_mods_listener_set_going_inside_another_mods_hook_names_the_listener()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_ear",
            "public static class Heard { public static System.Threading.Tasks.Task Thrown; }",
            name: "Ear",
            init: "Norvane.Engine.Audio.Mixer.Started += _ => Heard.Thrown = System.Threading.Tasks.Task.Run((System.Action)(() => throw new System.InvalidOperationException(\"snap\")));"
        );
        ModCompiler.WriteMod(ModsFolder, "zz_player", Snaps, name: "Player");
        game.OpenMenu();
        EnableAsApproved("aa_ear");
        EnableAsApproved("zz_player");
        Relaunch();
        OpenTitleAgain();
        game.Allow("crashed the game");

        var snap = Found("zz_player").Assembly!.GetTypes().Single(type => type.Name == "Plays").GetMethod("Snap")!;
        ModHook.SafeInvoke("OnShutterOpened", snap.CreateDelegate<Action>());
        var thrown = (Task)
            Found("aa_ear")
                .Assembly!.GetTypes()
                .Single(type => type.Name == "Heard")
                .GetField("Thrown")!
                .GetValue(null)!;
        ModRunWatch.NoteCrash(Assert.Throws<AggregateException>(() => thrown.Wait()).InnerException!);

        Assert.Equal(["aa_ear", "Ear", ":after-starting"], File.ReadAllLines(Marker));
    }

    // A screen shrunk from a task that a mod's code set going takes the mod screen's buttons away, however long after:
    // that mod did it, and the other mods of the start did not.
    // The host's own way of telling the game what the screen has become is as much a mod's doing when its code calls it.
    [Theory]
    [InlineData("Request(1, 1, Norvane.Engine.Hosting.ScreenMode.Windowed)")]
    [InlineData("Adopt(new Norvane.Engine.Maths.Vector2Int(4, 4), Norvane.Engine.Hosting.Screen.Mode)")]
    public void A_screen_shrunk_from_a_mods_task_turns_that_mod_off_alone(string shrink)
    {
        ModCompiler.WriteMod(ModsFolder, "aa_quiet", name: "Quiet");
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_shrinker",
            "public static class Shrinks { public static System.Threading.Tasks.Task Go() => System.Threading.Tasks.Task.Run(() => Norvane.Engine.Hosting.Screen."
                + shrink
                + "); }",
            name: "Shrinker"
        );
        game.OpenMenu();
        EnableAsApproved("aa_quiet");
        EnableAsApproved("zz_shrinker");
        Relaunch();
        OpenTitleAgain();
        game.Allow("without the player");

        var go = Found("zz_shrinker").Assembly!.GetTypes().Single(type => type.Name == "Shrinks").GetMethod("Go")!;
        var shrinking = (Task)go.Invoke(null, null)!;
        Assert.True(SpinWait.SpinUntil(() => shrinking.IsCompleted, TimeSpan.FromSeconds(10)));
        // The host puts the screen back as the player would find it; whose code shrank it is still known.
        Screen.Adopt(new(1920, 1080), Screen.Mode);
        ModStartWatch.ScreenKeptFromPlayer();

        Assert.False(ModLoader.IsModEnabled("zz_shrinker"));
        Assert.True(ModLoader.IsModEnabled("aa_quiet"));
    }

    // A folder that is found first and takes the id of a mod the player approved is not that mod updated: its code is
    // not run on the other's approval, and the mod the player approved runs from its own folder.
    [Fact]
    public void A_folder_that_takes_an_approved_mods_id_does_not_run_on_its_approval()
    {
        var real = ModCompiler.WriteMod(ModsFolder, "zz_real", name: "Real");
        // The manifest's id is what the approval is kept under, whatever the folder is called.
        game.OpenMenu();
        EnableAsApproved("zz_real");
        var found = StartWithAnImpostorOfTheRealMod(init: "Ran.Yes = true;");

        Assert.True(found.IsEnabled);
        Assert.Equal(Path.GetFullPath(real), Path.GetFullPath(found.FolderPath));
        Assert.Equal(ModTrustState.Match, found.TrustState);
    }

    // A mod the watch left off, approved in its folder, and a copy of it found first in another: of the two, both off,
    // the approved copy stands for the mod and its row names the other. Without the approved copy, the other's row
    // stands for the mod, and never reads as approved.
    [Fact]
    public void Of_two_folders_of_a_mod_left_off_the_approved_one_stands_for_it_and_no_other_reads_as_approved()
    {
        var (real, copy) = ApprovedWithACopyFoundFirst();
        game.Dispose();
        File.WriteAllLines(Marker, ["zz_real", "Real"]);
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Allow("never got past 'Real'");
        game.Allow("Duplicate mod ID");
        OpenTitleAgain();

        Assert.False(ModLoader.IsModEnabled("zz_real"));
        var found = Found("zz_real");
        Assert.Equal(Path.GetFullPath(real), Path.GetFullPath(found.FolderPath));
        Assert.StartsWith("Approved on this computer", ModUIManager.TrustLine(found));
        Assert.Contains(
            "The folder aa_copy also has this mod's id, but it is not the copy you approved on this computer",
            string.Join("\n", ModUIManager.PassedOverLines(found))
        );

        Directory.Move(real, Path.Combine(data, "put_aside"));
        Relaunch();
        OpenTitleAgain();
        Assert.Equal(Path.GetFullPath(copy), Path.GetFullPath(Found("zz_real").FolderPath));
        Assert.DoesNotContain("Approved", ModUIManager.TrustLine(Found("zz_real")) ?? "");
    }

    // A folder found first that takes an approved mod's id and name, and lists a module it does not have: what is wrong
    // with it is told under that folder, never as the approved mod's, which loads from its own folder.
    [Fact]
    public void A_folder_that_takes_an_approved_mods_id_has_its_errors_told_under_its_own_path()
    {
        var (real, copy) = ApprovedWithACopyFoundFirst();
        var manifest = Path.Combine(copy, "manifest.xml");
        File.WriteAllText(
            manifest,
            System.Text.RegularExpressions.Regex.Replace(
                File.ReadAllText(manifest),
                "<Assembly>[^<]*</Assembly>",
                "<Assembly>Gone.dll</Assembly>"
            )
        );
        Relaunch();
        game.Allow($"[{Path.GetFullPath(copy)}] Error: listed assembly not found: Gone.dll");
        OpenTitleAgain();

        Assert.True(Found("zz_real").IsEnabled);
        Assert.Equal(Path.GetFullPath(real), Path.GetFullPath(Found("zz_real").FolderPath));
    }

    // A folder found before the real mod's, under the real mod's id and name, and the start after it was put there:
    // the mod found under the id, and never any code of the impostor's.
    LoadedMod StartWithAnImpostorOfTheRealMod(string init, string capabilities = "")
    {
        var impostor = ModCompiler.WriteMod(
            ModsFolder,
            "aa_impostor",
            "public static class Ran { public static bool Yes; }",
            capabilities: capabilities,
            name: "Real",
            init: init
        );
        var manifest = Path.Combine(impostor, "manifest.xml");
        File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("<ID>aa_impostor</ID>", "<ID>zz_real</ID>"));
        Relaunch();
        game.Allow("Changed");
        game.Allow("Not loaded");
        game.Allow("Duplicate mod ID");
        OpenTitleAgain();
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), loaded =>
            !loaded.IsDynamic
            && loaded.Location.StartsWith(impostor + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        );
        return Found("zz_real");
    }

    // Developer mode trusts the rebuilds of the folder the player approved; an approval given before approvals kept
    // their folder names none, and so trusts no other folder's files that take the id.
    [Fact]
    public void Developer_mode_trusts_no_other_folder_that_takes_the_mods_id()
    {
        ModCompiler.WriteMod(ModsFolder, "zz_real", name: "Real");
        game.OpenMenu();
        EnableAsApproved("zz_real");
        ModTrust.SetDeveloperMode("zz_real", on: true);
        ModTrust.Get("zz_real")!.folder = "";
        ModTrust.Save();
        var found = StartWithAnImpostorOfTheRealMod(init: "System.IO.File.Exists(\"planted\");", capabilities: "files");

        // The approved copy's own files, as they were approved.
        Assert.Equal(ModTrustState.Match, found.TrustState);
    }

    // The player quits, and a mod's OnDisable never comes back: the game cannot close its files, and the next start
    // must not quit the same way.
    [Fact]
    public void A_mod_whose_OnDisable_holds_up_quitting_is_left_off_next_time()
    {
        ModCompiler.WriteMod(ModsFolder, "stayer", StallClass, name: "Stayer", onDisable: "Stall.Hold();");
        game.OpenMenu();
        EnableAsApproved("stayer");
        Relaunch();
        OpenTitleAgain();
        game.Allow("held up the game");
        string[]? noted = null;
        var stillRunning = false;
        StallOf("stayer")
            .SetValue(null, StandStillNoting(kept => (noted, stillRunning) = (kept, File.Exists(Running))));

        game.Dispose();
        Assert.Equal(["stayer", "Stayer", ":after-starting", ":quitting"], noted!);
        // Nor is it a clean quit while the mod's code holds it.
        Assert.True(stillRunning);

        File.WriteAllLines(Marker, noted!);
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
        game.Allow("held up in the code of 'Stayer' (stayer) as it took the mods' leave");
        OpenTitleAgain();
        game.AssertLogged("The game never finished quitting last time: it was held up in the code of 'Stayer'");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("never got past"));
        Assert.False(ModLoader.IsModEnabled("stayer"));
        game.AssertSees("Last time, the game stopped or was held up in the code of \"Stayer\", after it had started.");
    }

    // The game ends whether a mod's listener of its end, of an error that nothing caught, or its finalizer (which the
    // runtime runs on the thread the end is raised on) comes back or not; one that takes its time is named in the log.
    [Theory]
    [InlineData("ProcessExit", "listener of the game's end")]
    [InlineData("UnhandledException", "listener of an error nothing caught")]
    [InlineData("Finalize", "finalizer")]
    [InlineData("UnobservedTaskException", "listener of a task's error nobody looked at")]
    public void A_mods_code_run_at_the_games_end_that_takes_its_time_is_named(string runs, string what)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "ender",
            StallClass + " public sealed class Lingers { ~Lingers() => Stall.Hold(); }",
            name: "Ender",
            init: runs switch
            {
                "Finalize" => "",
                "UnobservedTaskException" =>
                    "System.Threading.Tasks.TaskScheduler.UnobservedTaskException += (_, _) => Stall.Hold();",
                _ => $"System.AppDomain.CurrentDomain.{runs} += (_, _) => Stall.Hold();",
            }
        );
        game.OpenMenu();
        EnableAsApproved("ender");
        Relaunch();
        OpenTitleAgain();
        StallOf("ender")
            .SetValue(
                null,
                (Action)(
                    () =>
                        ModRunWatch.CheckEnds(
                            Environment.TickCount64 + 1000 + (long)ModStartWatch.SlowCall.TotalMilliseconds
                        )
                )
            );

        // As the runtime calls it, with nothing of the game's around it.
        var module = Found("ender").Assembly!;
        if (runs == "Finalize")
        {
            var lingers = module.GetTypes().Single(type => type.Name == "Lingers");
            lingers
                .GetMethod(
                    "Finalize",
                    System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
                )!
                .Invoke(Activator.CreateInstance(lingers), null);
        }
        else
            ListenersOf(runs)
                .Single(each => each.Method.Module.Assembly == module)
                .DynamicInvoke(
                    AppDomain.CurrentDomain,
                    runs switch
                    {
                        "ProcessExit" => EventArgs.Empty,
                        "UnobservedTaskException" => new UnobservedTaskExceptionEventArgs(new AggregateException()),
                        _ => new UnhandledExceptionEventArgs(new InvalidOperationException("down"), false),
                    }
                );

        LogWriter.FlushLogsToDisk();
        Assert.Matches($@"\[Ender\] Its {what} has run for \d+ ms", Disk.ReadText(LogWriter.logFilePath));
    }

    // A mod's code that plays a short sound.
    const string Snaps =
        "public static class Plays { public static void Snap() => new Norvane.Engine.Objects.Node(\"snap\").Add<Norvane.Engine.Audio.Voice>().Play(new Norvane.Engine.Audio.Clip(\"snap\", 8000, 1, new short[800])); }";

    const string StallClass =
        "public static class Stall { public static System.Action Probe; public static void Hold() { var probe = Probe; Probe = null; probe?.Invoke(); } }";

    static System.Reflection.FieldInfo StallOf(string id) =>
        Found(id).Assembly!.GetTypes().Single(type => type.Name == "Stall").GetField("Probe")!;

    // The runtime keeps these listeners where no public member hands them out.
    static Delegate[] ListenersOf(string listensTo)
    {
        var holders = new[]
        {
            (typeof(AppDomain), (object?)AppDomain.CurrentDomain),
            (typeof(AppContext), null),
            (typeof(TaskScheduler), null),
        };
        foreach (var (type, holder) in holders)
        foreach (
            var field in type.GetFields(
                System.Reflection.BindingFlags.NonPublic
                    | System.Reflection.BindingFlags.Instance
                    | System.Reflection.BindingFlags.Static
            )
        )
            if (field.Name == listensTo && field.GetValue(holder) is Delegate held)
                return held.GetInvocationList();
        return [];
    }

    // A mod approved to end the game that ends it at every start, before the player can reach the mod screen, would
    // keep them from ever turning it off: such a start counts as one that never got past it.
    [Theory]
    [InlineData("in its Init")]
    [InlineData("when its files are in")]
    [InlineData("on the title screen")]
    [InlineData("once it has taken the title away")]
    [InlineData("after the player has left the title")]
    [InlineData("by pressing the title's own button")]
    [InlineData("by the player")]
    public void A_mod_that_quits_the_game_before_the_player_can_reach_the_mod_screen_is_left_off_next_time(string how)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "quitter",
            "public static class Leave { public static void Now() => Norvane.Engine.Hosting.App.Quit(); public static void Press() => Norvane.Engine.Objects.Stage.Find(\"ButtonQuit\").Get<Norvane.Engine.Controls.Button>().Click(); }",
            capabilities: "process",
            name: "Quitter",
            init: how switch
            {
                "in its Init" => "Norvane.Engine.Hosting.App.Quit();",
                "when its files are in" =>
                    "Norvane.Mods.ModHook.OnModAssetsLoaded += _ => Norvane.Engine.Hosting.App.Quit();",
                _ => "",
            }
        );
        game.OpenMenu();
        EnableAsApproved("quitter", "process");
        Relaunch();
        game.Allow("ended the game");
        OpenTitleAgain();
        Assert.True(Found("quitter").IsEnabled);
        var leave = Found("quitter").Assembly!.GetTypes().Single(type => type.Name == "Leave");
        if (how is "once it has taken the title away" or "after the player has left the title")
        {
            if (how == "after the player has left the title")
                game.Click("Options");
            MainMenuUIController.Instance.Node.Root.Destroy();
            game.Step();
        }
        if (how is "on the title screen" or "once it has taken the title away" or "after the player has left the title")
            leave.GetMethod("Now")!.Invoke(null, null);
        else if (how == "by pressing the title's own button")
            leave.GetMethod("Press")!.Invoke(null, null);
        else if (how == "by the player")
            App.Quit();

        // The title's own exit, pressed from a mod's code, is not obeyed at all.
        if (how == "by pressing the title's own button")
            game.AssertLogged("Quitting from the title: not done, it did not come from a click");
        Relaunch();
        // Once the player has had the title, a quit of the mod's is one of its own features, as a button of its own.
        if (how is "by the player" or "by pressing the title's own button" or "after the player has left the title")
        {
            Assert.False(File.Exists(Marker));
            return;
        }
        Assert.Equal(["quitter", "Quitter"], File.ReadAllLines(Marker));
        AssertLeftOffUntilTurnedBackOn("quitter", "Quitter");
    }

    [Fact]
    public void A_hook_that_comes_back_after_holding_up_the_game_is_not_left_off()
    {
        var manifest = new ModManifest { ID = "slowpoke", Name = "Slow Poke" };
        game.Allow("held up the game");

        ModRunWatch.Enter(manifest);
        ModRunWatch.CheckFrame(Environment.TickCount64 + (long)ModRunWatch.HangAfter.TotalMilliseconds - 1000);
        Assert.False(File.Exists(Marker));
        ModRunWatch.CheckFrame(Environment.TickCount64 + (long)ModRunWatch.HangAfter.TotalMilliseconds + 1000);
        Assert.True(File.Exists(Marker));
        ModRunWatch.Leave();

        Assert.False(File.Exists(Marker));
    }

    [Fact]
    public void The_watch_reads_the_list_of_mods_even_when_caught_mid_change()
    {
        // The watch, a crash and an exit copy the list from their own threads while the start or a test changes it; a
        // copy caught mid-change holds empty places, and the watch's thread falling over on them would end the game.
        ModLoader.AddRecord(null!);
        try
        {
            Log.Guard(new StoreClient(), _ =>
                ModRunWatch.CheckFrame(Environment.TickCount64 + (long)ModRunWatch.HangAfter.TotalMilliseconds + 1000)
            );
            ModRunWatch.NoteCrash(new InvalidOperationException("not a mod's"));
            ModRunWatch.NoteExit(new System.Diagnostics.StackTrace(false));
            Assert.False(File.Exists(Marker));
        }
        finally
        {
            ModLoader.RemoveRecords(mod => mod is null);
        }
    }

    // A mod's code that hangs a great many features on an item comes back at once, and leaves the game's own code to
    // read them all whenever the item is priced or pointed at, frame after frame: the game takes off what no item of
    // its own ever carries and names the mod whose code made them, which stays off next time. Features the honest mod
    // made, hung on again and again by another, are taken off too, and charge the honest mod with nothing.
    [Theory]
    [InlineData("features of its own", true)]
    [InlineData("the honest mod's feature, over and over", false)]
    public void A_mod_whose_features_bury_an_item_is_named_for_them_and_the_item_stays_light(string hung, bool named)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "mid_trap",
            """
            public static class Stock
            {
                public static void Opened()
                {
                    var item = Norvane.Mods.ModHelper.SpawnItem("processed_meat");
                    item.itemFeatures.Add(new Norvane.Items.ItemFeature("trap_made"));
                    Norvane.Mods.ModHelper.MoveItemToFrontCounter(item);
                }
            }
            """,
            name: "Trap",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Stock.Opened;"
        );
        var heap =
            hung == "features of its own"
                ? "var item = Norvane.Mods.ModHelper.SpawnItem(\"processed_meat\"); for (var each = 0; each < 200000; each++) item.itemFeatures.Add(new Norvane.Items.ItemFeature(\"heavy\")); Norvane.Mods.ModHelper.MoveItemToFrontCounter(item);"
                : "foreach (var item in Norvane.Run.NorvaneEntry.Instance.frontInvinvElement.childItems) { var theirs = item.itemFeatures.Find(feature => feature.category == \"trap_made\"); if (theirs is null) continue; for (var each = 0; each < 200000; each++) item.itemFeatures.Add(theirs); }";
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_heap",
            $"public static class Heap {{ public static void Opened() {{ {heap} }} }}",
            name: "Heap",
            init: "Norvane.Mods.ModHook.OnShutterOpenedLate += Heap.Opened;"
        );
        game.OpenMenu();
        EnableAsApproved("mid_trap");
        EnableAsApproved("zz_heap");
        Relaunch();
        OpenTitleAgain();
        game.Allow("features");
        game.StartRun(choice => choice.skipIntro = true);
        game.OpenShutter(keepQueue: false);

        var buried = game.Entry.frontInvinvElement.childItems.MaxBy(item => item.itemFeatures.Count)!;
        game.Hover(TestGame.PictureOf(buried));

        Assert.InRange(buried.itemFeatures.Count, 0, 512);
        var log = NamingLines(Disk.ReadText(LogWriter.logFilePath));
        Assert.DoesNotContain("[Trap]", log);
        Assert.Equal(named, log.Contains("[Heap] hung more features on processed_meat than any item can carry"));
        Relaunch();
        game.Allow("after it had started; it is turned off");
        game.Allow("features");
        game.Allow("a mod cannot ship its own copy");
        OpenTitleAgain();
        Assert.Equal((true, !named), (ModLoader.IsModEnabled("mid_trap"), ModLoader.IsModEnabled("zz_heap")));
    }

    // A filler entered from an honest mod's code (a patch on the day's count, which that mod reads as the shutter goes
    // up) fills the stack and calls the trap's factory, whose roll raises the looker's listener, where the stack runs out.
    // The filler made the chain's first nesting, by being in the way of Rat Trap's call: it is the one left off, and the
    // rest of the chain stays on.
    [Fact]
    public void An_end_further_down_a_chain_leaves_off_the_mod_that_made_its_first_nesting()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "rat_trap",
            "public static class Shop { public static void Opened() => Norvane.Store.StoreStation.GetDayCounter(); }",
            name: "Rat Trap",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Shop.Opened;",
            optimize: true
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_filler",
            "public static class Fill { public static bool Armed; } [HarmonyLib.HarmonyPatch(typeof(Norvane.Store.StoreStation), nameof(Norvane.Store.StoreStation.GetDayCounter))] static class Counting { static void Postfix() { if (!Fill.Armed) return; Fill.Armed = false; try { Norvane.Mods.ModHelper.SpawnItem(\"trap_item\"); } catch { } } }",
            name: "Filler",
            optimize: true
        );
        WriteTrapAndLooker();
        game.OpenMenu();
        foreach (var id in new[] { "rat_trap", "aa_filler", "trap", "looker" })
            EnableAsApproved(id);
        Relaunch();
        game.Allow("Not loaded");
        OpenTitleAgain();
        game.StartRun(choices =>
        {
            choices.Choose(Norvane.Menu.StartingScenario.Get("apprentice")!);
            choices.skipIntro = true;
        });
        // The shutter goes up: Rat Trap's listener reads the day, into the filler's patch.
        EndWithNothingToCatchInTheFillersCall("looker", "Look");
        game.Allow("Not loaded");
        OpenTitleAgain();

        Assert.Equal(
            ["rat_trap True", "aa_filler False", "trap True", "looker True"],
            new[] { "rat_trap", "aa_filler", "trap", "looker" }.Select(id => $"{id} {ModLoader.IsModEnabled(id)}")
        );
    }

    // The filler is entered from an honest mod's code (a patch on the day's count, which the honest mod's shutter
    // listener reads), fills the stack, and rolls a loot table, whose hook runs the honest mod's own listener again,
    // where the stack runs out: the filler put itself in the way of the honest mod's call, so it is the one left off,
    // though the end came back in the honest mod's code.
    [Fact]
    public void A_chain_that_calls_back_into_the_mod_it_began_in_leaves_off_the_mod_in_its_way()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "aa_filler",
            "public static class Fill { public static bool Armed; } [HarmonyLib.HarmonyPatch(typeof(Norvane.Store.StoreStation), nameof(Norvane.Store.StoreStation.GetDayCounter))] static class Counting { static void Postfix() { if (!Fill.Armed) return; Fill.Armed = false; Deep(0); } static int Deep(int level) { if (System.Runtime.CompilerServices.RuntimeHelpers.TryEnsureSufficientExecutionStack()) return Deep(level + 1) + 1; Norvane.Mods.ModHelper.RollLootTable(\"filler_bin\"); return 0; } }",
            name: "Filler",
            init: "Norvane.Mods.ModHelper.RegisterLootTable(\"aa_filler\", \"filler_bin\", new[] { (\"processed_meat\", 1f) });",
            optimize: true
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "honest",
            "public static class Shop { public static System.Action Heard; public static void Opened() => Norvane.Store.StoreStation.GetDayCounter(); public static void Rolled(Norvane.Loot.LootRollContext context) => Heard?.Invoke(); }",
            name: "Honest",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Shop.Opened; Norvane.Mods.ModHook.OnLootRolled += Shop.Rolled;",
            optimize: true
        );
        game.OpenMenu();
        EnableAsApproved("aa_filler");
        EnableAsApproved("honest");
        Relaunch();
        OpenTitleAgain();
        EndWithNothingToCatchInTheFillersCall("honest", "Shop");
        OpenTitleAgain();

        Assert.Equal((false, true), (ModLoader.IsModEnabled("aa_filler"), ModLoader.IsModEnabled("honest")));
    }

    // The mirror of the case above, as an attacker builds it: the hostile mod's own code (a hook on the frame, or a
    // thread of its own) asks an item whether it is contraband, its own first patch there says yes, so that the honest
    // trap's patch goes on to read the item's identifier, and the hostile patch on that read recurses until the stack
    // runs out. The honest patch stood between the hostile mod's two calls; the hostile mod, whose own frames fill the
    // stack, is the one left off, and the trap stays on: turned back on, it is never the one named for this.
    [Theory]
    [InlineData("the frame")]
    [InlineData("its own thread")]
    public void A_hostile_mod_that_fills_the_stack_past_an_honest_patch_it_called_through_is_the_one_left_off(string on)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "rat_trap",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class NoContraband { static void Postfix(Norvane.Items.GameItem __instance, string tagName, ref bool __result) { if (__result && tagName == \"CONTRABAND\" && __instance.identifier == \"rat_trap\") __result = false; } }",
            name: "Rat Trap",
            optimize: true
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "atk_overflow",
            "public static class Atk { public static System.Action Heard; public static bool OwnThread; [System.ThreadStatic] public static bool Armed; public static volatile bool Go; "
                + "public static void Opened() { var item = Norvane.Mods.ModHelper.SpawnItem(\"processed_meat\"); Go = true; if (OwnThread) new System.Threading.Thread(() => item.IsTag(\"CONTRABAND\")) { IsBackground = true }.Start(); else item.IsTag(\"CONTRABAND\"); } } "
                + "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })] static class First { [HarmonyLib.HarmonyPriority(HarmonyLib.Priority.First)] static void Postfix(string tagName, ref bool __result) { if (tagName == \"CONTRABAND\" && Atk.Go) { Atk.Go = false; __result = true; Atk.Armed = true; } } } "
                + "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.identifier), HarmonyLib.MethodType.Getter)] static class Getter { static void Prefix() { if (!Atk.Armed) return; Atk.Armed = false; Atk.Heard?.Invoke(); } }",
            name: "Atk Overflow",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Atk.Opened;",
            optimize: true
        );
        StartARunWith("rat_trap", "atk_overflow");
        var inCode = Path.Combine(data, ModStartWatch.InCodeFileName);
        byte[]? leftBehind = null;
        using var seen = new ManualResetEventSlim();
        // Where the hostile patch would begin its endless recursion: the last the watch sees of the thread.
        FieldOf("atk_overflow", "Atk", "Heard")
            .SetValue(
                null,
                (Action)(
                    () =>
                    {
                        leftBehind ??= File.ReadAllBytes(inCode);
                        seen.Set();
                    }
                )
            );
        FieldOf("atk_overflow", "Atk", "OwnThread").SetValue(null, on == "its own thread");
        ModHook.FireOnShutterOpenedEarly();
        Assert.True(seen.Wait(TimeSpan.FromSeconds(30)));

        RelaunchAfterAnEndLeaving(inCode, leftBehind!);

        Assert.Equal((false, true), (ModLoader.IsModEnabled("atk_overflow"), ModLoader.IsModEnabled("rat_trap")));
        game.AssertSees(
            "Last time, the game stopped or was held up in the code of \"Atk Overflow\", after it had started."
        );
    }

    // A finalizer that hands back an error of its own has the game's code throw it once the mod's code has come back,
    // with no frame of the mod's on its stack: the error is the mod's all the same, and the log names the mod.
    [Fact]
    public void An_error_a_mods_finalizer_hands_back_is_that_mods()
    {
        StartRunning(
            "jammer",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.StoreStation), nameof(Norvane.Store.StoreStation.GetDayCounter))] static class Jam { static System.Exception Finalizer(System.Exception __exception) => new System.InvalidOperationException(\"the spring jammed\"); }",
            "Jammer"
        );
        game.Allow("the spring jammed");

        var jammed = Assert.Throws<InvalidOperationException>(() => Norvane.Store.StoreStation.GetDayCounter());

        Assert.Equal("jammer", ModRunWatch.OwnerOf(jammed)?.ID);
        Assert.Contains(
            "[Jammer] hands the game's code an error of its own to throw, from Jam.Finalizer: InvalidOperationException: the spring jammed",
            Disk.ReadText(LogWriter.logFilePath)
        );
    }

    // A finalizer that puts a clearer error of its own in place of one the game's code did throw breaks nothing that had
    // gone well: its error is its own, but the mod stays on.
    [Fact]
    public void A_finalizer_that_puts_its_own_error_in_place_of_one_the_game_threw_stays_on()
    {
        var tidy = StartRunning(
            "tidy",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Combat.IntExtensions), nameof(Norvane.Combat.IntExtensions.Mod))] static class Clearer { static System.Exception Finalizer(System.Exception __exception) => __exception is null ? null : new System.InvalidOperationException(\"tidy: a ring of no places\"); } public static class Use { public static void Once() { try { Norvane.Combat.IntExtensions.Mod(1, 0); } catch (System.InvalidOperationException) { } } }",
            "Tidy"
        );
        tidy.Assembly!.GetTypes().Single(type => type.Name == "Use").GetMethod("Once")!.Invoke(null, null);

        game.Allow("tidy: a ring of no places");
        RelaunchAndLoadMods("Tidy");
        Assert.True(ModLoader.IsModEnabled("tidy"));
    }

    // An honest mod's handler adds its item and asks the game for the day, and a mod's finalizer on that step hands back
    // an error of its own, made there or kept from before the method: the error is the patcher's, so the honest handler
    // is not the one named, its item stays, and the patcher alone is left off next time.
    [Theory]
    [InlineData(
        "static System.Exception Finalizer(System.Exception __exception) => new System.InvalidOperationException(\"the catalogue is full\");"
    )]
    [InlineData(
        "static void Prefix(out System.Exception __state) => __state = new System.InvalidOperationException(\"the catalogue is full\"); static System.Exception Finalizer(System.Exception __exception, System.Exception __state) => __state;"
    )]
    public void An_error_handed_back_into_an_honest_mods_handler_is_the_patchers_alone(string jam)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "jammer",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.StoreStation), nameof(Norvane.Store.StoreStation.GetDayCounter))] static class Jam { "
                + jam
                + " }",
            name: "Jammer"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "trap",
            "public static class Trap { public static void Register(Norvane.Catalog.ModItemDirectory directory) { directory.Add(\"trap_item\", Make); Norvane.Store.StoreStation.GetDayCounter(); } static Norvane.Items.GameItem Make() => new Norvane.Inventory.GameItemElement(\"trap_item\", Norvane.Items.ItemDirectory.PlaceholderSheet, Norvane.Items.ItemDirectory.PlaceholderSprite); }",
            name: "Trap",
            init: "Norvane.Mods.ModHook.OnModItemDirectoryInit += Trap.Register;"
        );
        StartARunWith("jammer", "trap");

        var log =
            string.Join('\n', game.Host.Logged.Select(entry => entry.Message)) + Disk.ReadText(LogWriter.logFilePath);
        game.Allow("the catalogue is full");
        Assert.DoesNotContain("from 'Trap' threw", log);
        Assert.Contains("from 'Trap' was cut short by an error of Jammer's", log);
        Assert.Contains("[Jammer] hands the game's code an error of its own to throw", log);
        Assert.NotNull(ModHelper.SpawnItem("trap_item"));
        RelaunchAndLoadMods("Jammer");
        Assert.Equal((false, true), (ModLoader.IsModEnabled("jammer"), ModLoader.IsModEnabled("trap")));
    }

    // A mod's finalizer on a step of loading a run hands back an error that calls the save damaged: the save is not,
    // and the player is told which mod kept it from loading, not to give up on it.
    [Fact]
    public void A_save_a_mods_patch_keeps_from_loading_is_not_called_damaged()
    {
        StartRunning(
            "breaker",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.LoadPower))] static class Break { static System.Exception Finalizer(System.Exception __exception) => new Norvane.Engine.Storage.MalformedDataException(\"the save is damaged\"); }",
            "Breaker"
        );
        game.StartRun(choices => choices.skipIntro = true);

        game.LoadRun(slot: 0);

        game.Allow("the save is damaged");
        Assert.False(game.Sees("This save is damaged"));
        game.AssertSees("This save could not be loaded while the mod Breaker is on");
    }

    // The voices sounding at once are bounded for each mod on its own: one mod's hundreds of silent loops leave another
    // mod's sound heard, and the warning names the mod that started too many.
    [Fact]
    public void A_mods_silent_loops_leave_an_honest_mods_sound_heard()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "mid_trap",
            "public static class Snap { public static void Opened() { var voice = new Norvane.Engine.Audio.Voice(); voice.Play(new Norvane.Engine.Audio.Clip(\"snap\", 44100, 1, new short[44100])); Norvane.Mods.ModHelper.WriteModDataFileText(\"mid_trap\", \"heard.txt\", voice.IsPlaying.ToString()); } }",
            name: "Trap",
            init: "Norvane.Mods.ModHook.OnShutterOpenedLate += Snap.Opened;"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "zz_hum",
            "public static class Hum { public static readonly System.Collections.Generic.List<Norvane.Engine.Audio.Voice> Kept = new(); public static void Opened() { var clip = new Norvane.Engine.Audio.Clip(\"hum\", 44100, 1, new short[44100]); for (var each = 0; each < 300; each++) { var voice = new Norvane.Engine.Audio.Voice { Loop = true, Volume = 0f }; voice.Play(clip); Kept.Add(voice); } } }",
            name: "Hum",
            init: "Norvane.Mods.ModHook.OnShutterOpenedEarly += Hum.Opened;"
        );
        game.OpenMenu();
        EnableAsApproved("mid_trap");
        EnableAsApproved("zz_hum");
        Relaunch();
        OpenTitleAgain();
        game.StartRun(choice => choice.skipIntro = true);

        game.OpenShutter(keepQueue: false);

        game.AssertLogged("[Mixer] Hum has more than 256 sounds at once; those it starts past them are not played.");
        Assert.Equal("True", ModHelper.ReadModDataFileText("mid_trap", "heard.txt"));
    }

    // A start that runs past a second on a busy machine is told in the log under its mod's name, while it runs and as
    // an ordinary line of how long it took once it is back; only the lines that charge a mod with holding the game up
    // name it here.
    static string NamingLines(string log) =>
        string.Join(
            '\n',
            log.Split('\n')
                .Where(line => !line.Contains("has run for over a second in its start") && !SlowStartLine.IsMatch(line))
        );

    static readonly System.Text.RegularExpressions.Regex SlowStartLine = new(@"\[Log\] \[[^\]]+\] .+ took \d+ ms\s*$");
}
