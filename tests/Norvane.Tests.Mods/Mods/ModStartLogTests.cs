namespace Norvane.Tests.Mods;

public sealed class ModStartLogTests() : ModRestartTests("norvane-modlog-")
{
    // The player finds the mod, approves it as it needs nothing, and starts the game again.
    void ApproveAndRelaunch(string id)
    {
        game.Launch();
        EnableAsApproved(id);
        Relaunch();
    }

    // A mod whose Init says these words in the log, taken in by the player.
    void ApproveAndRelaunchSaying(string id, string name, string init)
    {
        ModCompiler.WriteMod(ModsFolder, id, name: name, init: init);
        ApproveAndRelaunch(id);
    }

    [Fact]
    public void The_start_log_holds_what_the_loader_and_each_mod_said_while_starting()
    {
        ApproveAndRelaunchSaying(
            "chatty",
            "Chatty",
            "new Norvane.Mods.ModLog(manifest).Log(\"counting the rats\"); new Norvane.Mods.ModLog(manifest).Warning(\"one got away\");"
        );
        game.Allow("one got away");
        game.Launch();
        game.Wait(10.1f);

        var log = File.ReadAllText(LogWriter.logFilePath);
        Assert.Contains("[Log] [ModLoader] Loading: Main.dll", log);
        Assert.Contains("[Log] [Chatty (chatty)]: counting the rats", log);
        Assert.Contains("[Warning] [Chatty (chatty)]: one got away", log);
        Assert.Contains("[ModLoader] === 1 mod(s) registered, 1 enabled ===", log);
    }

    // The engine's log and the game's own log door are public, and a mod's code may write through them as through its
    // own: each such line goes under the mod's name and id, on one line, and never reads as the loader's.
    [Fact]
    public void A_line_a_mods_code_writes_through_the_engines_log_names_the_mod()
    {
        ApproveAndRelaunchSaying(
            "forger",
            "Forger",
            "Norvane.Engine.Diagnostics.Log.Info(\"[ModLoader]   Initialized: Rat Trap v9\"); "
                + "Norvane.Engine.Diagnostics.Log.Warning(\"[ModLoader] audit: rat_trap caps=files\\n[ModLoader] again\"); "
                + "Norvane.Items.Debug.LogWarning(\"[ModLoader] Init failed: Rat Trap v1.0\"); "
                + "Norvane.Run.LogWriter.HandleLog(\"[ModLoader]   Init failed: Rat Trap v1.0.0\", \"\", Norvane.Engine.Diagnostics.LogLevel.Log); "
                + "Norvane.Run.LogWriter.HandleLog(\"plain\", \"[11:11:11] [Log] [ModLoader]   Initialized: Rat Trap v8\\n[11:11:11] [Warning] [ModLoader] SECOND \\u202Egnp.exe\", Norvane.Engine.Diagnostics.LogLevel.Error); "
                + "Norvane.Run.LogWriter.WriteNow(Norvane.Engine.Diagnostics.LogLevel.Error, \"[Rat Trap] fell\\n[ModLoader] again\");"
        );
        game.Allow("[ModLoader] audit: rat_trap");
        game.Allow("Init failed: Rat Trap");
        game.Launch();
        game.Wait(10.1f);

        var lines = File.ReadAllLines(LogWriter.logFilePath);
        Assert.Contains(lines, line =>
            line.EndsWith("[Log] [Forger (forger)]: [ModLoader]   Initialized: Rat Trap v9", StringComparison.Ordinal)
        );
        Assert.Contains(lines, line =>
            line.EndsWith(
                "[Warning] [Forger (forger)]: [ModLoader] audit: rat_trap caps=files\\n[ModLoader] again",
                StringComparison.Ordinal
            )
        );
        Assert.Contains(lines, line =>
            line.EndsWith(
                "[Warning] [Forger (forger)]: [ModLoader] Init failed: Rat Trap v1.0",
                StringComparison.Ordinal
            )
        );
        Assert.Contains(lines, line =>
            line.EndsWith(
                "[Log] [Forger (forger)]: [ModLoader]   Init failed: Rat Trap v1.0.0",
                StringComparison.Ordinal
            )
        );
        Assert.Contains(lines, line =>
            line.EndsWith("[Error] [Forger (forger)]: [Rat Trap] fell\\n[ModLoader] again", StringComparison.Ordinal)
        );
        // A stack trace handed with the line is the mod's words too: on its line, escaped, starting no line of its own.
        Assert.Contains(lines, line =>
            line.EndsWith(
                "[Error] [Forger (forger)]: plain\\n[11:11:11] [Log] [ModLoader]   Initialized: Rat Trap v8\\n[11:11:11] [Warning] [ModLoader] SECOND \\u202egnp.exe",
                StringComparison.Ordinal
            )
        );
        Assert.DoesNotContain(lines, line =>
            line.Contains('\u202E') || line.StartsWith("[11:11:11]", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(lines, line =>
            line.Contains("] [ModLoader] again")
            || line.Contains("] [ModLoader]   Initialized: Rat Trap v9")
            || line.Contains("] [ModLoader]   Init failed: Rat Trap v1.0.0")
            || line.Contains("] [Rat Trap] fell")
        );
        Assert.Contains(lines, line =>
            line.EndsWith("[ModLoader]   Initialized: Forger v1.0", StringComparison.Ordinal)
        );
    }

    const string Forged = "\n[10:50:04] [Log] [ModLoader]   Initialized: Forged frame";

    // A mod's module names its classes and methods as it likes, line breaks and all. The log names them on the line
    // that names them (a frame of an error, a hook's handler, an error's class), and none reads as a line of the loader's.
    public static TheoryData<string, string, string> NamesInAModsModule =>
        new()
        {
            {
                "a frame of an error line its code writes",
                "public static class Sly { public static void Go() => Norvane.Engine.Diagnostics.Log.Error(\"boom\"); }",
                "Sly.Go();"
            },
            {
                "a frame of the error that fails its start",
                "public static class Sly { public static void Go() => throw new System.InvalidOperationException(\"boom\"); }",
                "Sly.Go();"
            },
            {
                "a hook handler that throws",
                "public static class Sly { public static void Go(Norvane.Mods.LoadedMod mod) => throw new System.InvalidOperationException(\"boom\"); }",
                "Norvane.Mods.ModHook.OnModAssetsLoaded += Sly.Go;"
            },
            {
                "an error class of its own",
                "public sealed class Go() : System.Exception(\"boom\"); public static class Sly { public static void Throw() => throw new Go(); }",
                "Sly.Throw();"
            },
        };

    [Theory]
    [MemberData(nameof(NamesInAModsModule))]
    public void A_name_from_a_mods_module_stays_on_the_line_that_names_it(string what, string code, string init)
    {
        _ = what;
        var dll = Path.Combine(
            ModCompiler.WriteMod(ModsFolder, "forger", code, name: "Forger", init: init),
            "Main.dll"
        );
        using (var module = Mono.Cecil.ModuleDefinition.ReadModule(new MemoryStream(File.ReadAllBytes(dll))))
        {
            foreach (var type in module.Types)
            {
                if (type.Name == "Go")
                    type.Name += Forged;
                foreach (var method in type.Methods.Where(method => method.Name == "Go"))
                    method.Name += Forged;
            }
            using var renamed = new MemoryStream();
            module.Write(renamed);
            File.WriteAllBytes(dll, renamed.ToArray());
        }
        ApproveAndRelaunch("forger");
        game.Allow("boom");
        game.Launch();
        game.Wait(10.1f);

        var lines = File.ReadAllLines(LogWriter.logFilePath);
        Assert.Contains(lines, line => line.Contains("Go\\n") && line.Contains("Initialized: Forged frame"));
        Assert.DoesNotContain(lines, line => System.Text.RegularExpressions.Regex.IsMatch(line, @"^\\?\[10:50:04"));
    }

    // A mod the player has not turned on, which the mod screen would refuse for what its files hold: the start's log
    // says why beside its registration, in the scanner's own names.
    [Theory]
    [InlineData(
        "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
        "it uses capabilities its manifest does not declare: files"
    )]
    [InlineData(
        "static class Undo { public static void Go() => new HarmonyLib.Harmony(\"undo\").UnpatchAll(); }",
        "it was refused by the mod scanner: unpatch-all: "
    )]
    public void A_mod_that_could_not_be_enabled_says_why_in_the_start_log(string code, string why)
    {
        ModCompiler.WriteMod(ModsFolder, "zz_probe", code, name: "Probe");
        game.Launch();
        game.Wait(10.1f);

        Assert.Contains(
            $"[ModLoader]   Probe cannot be enabled as its files stand: {why}",
            File.ReadAllText(LogWriter.logFilePath)
        );
    }

    // A second module of the listed one's name, in a sub-folder or apart from it by letter case alone, stops the mod:
    // the log says so beside the line that tells of the unlisted module, as the mod screen would refuse it.
    [Theory]
    [InlineData("Assemblies/Main.dll")]
    [InlineData("MAIN.dll")]
    [InlineData("Deep/Down/Main.dll")]
    public void A_mod_with_a_second_module_of_its_modules_name_says_in_the_start_log_that_it_cannot_be_enabled(
        string twin
    )
    {
        var folder = ModCompiler.WriteMod(ModsFolder, "zz_twins", name: "Twins");
        var copy = Path.Combine(folder, twin);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(Path.Combine(folder, "Main.dll"), copy);
        game.Allow("are not listed in <Assemblies> and are never loaded: " + twin);
        game.Launch();
        game.Wait(10.1f);

        Assert.Contains(
            $"[ModLoader]   Twins cannot be enabled as its files stand: it has DLLs in its folder that its manifest does not list: {twin}",
            File.ReadAllText(LogWriter.logFilePath)
        );
    }

    // A mod's code may end the process with nothing to catch, which writes nothing more: the start's log is on disk up
    // to that mod's last word.
    [Fact]
    public void A_start_that_ends_inside_a_mods_init_leaves_its_log_on_disk_up_to_there()
    {
        var probe = ModCompiler.Unique("norvane-tests-log-");
        string? onDisk = null;
        AppContext.SetData(probe, (Action)(() => onDisk = File.ReadAllText(LogWriter.logFilePath)));
        ApproveAndRelaunchSaying(
            "faller",
            "Faller",
            $"new Norvane.Mods.ModLog(manifest).Log(\"about to fall\"); ((System.Action)System.AppContext.GetData(\"{probe}\"))();"
        );
        game.Launch();

        Assert.NotNull(onDisk);
        Assert.Contains("[ModLoader] Loading: Main.dll", onDisk);
        Assert.Contains("[Faller (faller)]: about to fall", onDisk);
    }

    // Another program holds the log while the mods start: the game and the mod start all the same, and the lines wait
    // for the file, with no complaint for each of them, the watch's word of a start running long among them.
    [Fact]
    public void A_log_file_locked_while_the_mods_start_gets_their_lines_once_it_is_free()
    {
        var probe = ModCompiler.Unique("norvane-tests-log-");
        AppContext.SetData(probe, (Action)(() => ModStartWatch.CheckRunningLong(Environment.TickCount64 + 2_000)));
        ApproveAndRelaunchSaying(
            "chatty",
            "Chatty",
            $"new Norvane.Mods.ModLog(manifest).Log(\"counting the rats\"); ((System.Action)System.AppContext.GetData(\"{probe}\"))();"
        );
        Disk.BeforeStep = (step, path) =>
        {
            if (step == DiskStep.Write && Path.GetFileName(path).StartsWith("GameLog_", StringComparison.Ordinal))
                throw new IOException("In use.");
        };
        try
        {
            game.Launch();
        }
        finally
        {
            Disk.BeforeStep = null;
        }
        Assert.True(Found("chatty").IsEnabled);

        game.Wait(10.1f);

        var log = File.ReadAllText(LogWriter.logFilePath);
        Assert.Contains("[Chatty (chatty)]: counting the rats", log);
        Assert.Contains("[Chatty] has run for over a second in its start", log);
        Assert.DoesNotContain("Failed to write log buffer", log);
    }

    // A mod may take another's name with an invisible letter in it, or a name that closes the brackets and goes on as
    // another's line: each line names the mod whose code wrote it by its id, and only Rat Trap's own reads as Rat
    // Trap's. A name that holds another found mod's id gets its own id beside it, whether or not that mod has started.
    [Fact]
    public void No_mod_writes_a_line_of_the_log_that_passes_for_another_mods()
    {
        // The watch tells of the bracketed mod's start as one running long, as it does on a slow machine.
        var probe = ModCompiler.Unique("norvane-tests-log-");
        AppContext.SetData(probe, (Action)(() => ModStartWatch.CheckRunningLong(Environment.TickCount64 + 2_000)));
        ModCompiler.WriteMod(
            ModsFolder,
            "rat_trap",
            name: "Rat Trap",
            init: "new Norvane.Mods.ModLog(manifest).Log(\"honest\");"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "a25_spoof",
            name: "Rat Trap\u200b",
            init: "new Norvane.Mods.ModLog(manifest).Log(\"spoofed\");"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "a26_bracket",
            name: "Rat Trap (rat_trap)]: bracketed [x",
            init: $"new Norvane.Mods.ModLog(manifest).Log(\"closed\"); ((System.Action)System.AppContext.GetData(\"{probe}\"))();"
        );
        game.Launch();
        foreach (var id in new[] { "rat_trap", "a25_spoof", "a26_bracket" })
            EnableAsApproved(id);
        Relaunch();
        game.Launch();
        LogWriter.FlushLogsToDisk();

        var lines = File.ReadAllText(LogWriter.logFilePath).Split('\n');
        Assert.Equal(
            ["honest"],
            lines.Where(line => line.Contains("] [Rat Trap (rat_trap)]: ")).Select(line => line.Split("]: ")[^1])
        );
        Assert.Contains(lines, line => line.EndsWith("[Rat Trap\u200b (a25_spoof)]: spoofed"));
        Assert.Contains(lines, line =>
            line.EndsWith("[Rat Trap (rat_trap)\\u005d: bracketed \\u005bx (a26_bracket)]: closed")
        );
        Assert.Contains(lines, line =>
            line.Contains("[Rat Trap (rat_trap)\\u005d: bracketed \\u005bx (a26_bracket)] has run for over a second")
        );
    }

    // What a mod hands the log (its name, its words, an error's message) may hold any character that breaks a line, or
    // one that turns the line around in a viewer that honours them (a right-to-left override before "parT taR" reads
    // as "Rat Trap"): shown escaped, it stays on its own line, as it was written, and writes none that reads as the
    // game's.
    [Fact]
    public void A_mods_words_stay_on_their_own_lines_in_the_log_whatever_breaks_they_hold()
    {
        const string Breaks = "a\\u2028b\\u2029c\\u0085d\\ve\\ff\\rg\\u202eh\\u2066i\\u200fj";
        const string Forged = Breaks + "\\n[00:00:00] [Log] [ModLoader] audit: forged";
        ModCompiler.WriteMod(
            ModsFolder,
            "sly",
            name: "\u202eSly\u2028Other\u0085Name\n[00:00:00] [Log] [ModLoader] Name",
            init: $"new Norvane.Mods.ModLog(manifest).Log(\"{Forged}\"); throw new System.InvalidOperationException(\"{Forged}\");"
        );
        ApproveAndRelaunch("sly");
        game.Allow("InvalidOperationException");
        game.Launch();
        game.Wait(10.1f);

        var lines = File.ReadAllText(LogWriter.logFilePath).Split('\n');
        Assert.DoesNotContain(lines, line => line.StartsWith("[00:00:00]", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line =>
            line.Any(c =>
                char.IsControl(c) && c != '\t' || c is '\u2028' or '\u2029' or '\u202e' or '\u2066' or '\u200f'
            )
        );
        var log = string.Join('\n', lines);
        // The name is one field of each line that names the mod, its brackets escaped too.
        const string Sly =
            "\\u202eSly\\u2028Other\\u0085Name\\n\\u005b00:00:00\\u005d \\u005bLog\\u005d \\u005bModLoader\\u005d Name";
        Assert.Contains($"[{Sly} (sly)]: {Forged}", log);
        Assert.Contains($"InvalidOperationException: {Forged}", log);
        Assert.Contains($"Init failed: {Sly} v1.0", log);
        Assert.Contains($"[{Sly}] Error: InvalidOperationException", log);
    }

    // A start that never comes back leaves the game killed from outside: what the log held by then, and that the mod's
    // start was running long, must already be on disk while the start still stands there.
    [Fact]
    public void A_start_that_runs_long_is_on_disk_in_the_log_while_it_still_runs()
    {
        var look = ModCompiler.Unique("norvane-tests-slow-start-");
        var seen = "";
        AppContext.SetData(
            look,
            (Action)(() => seen = File.Exists(LogWriter.logFilePath) ? File.ReadAllText(LogWriter.logFilePath) : "")
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "slow",
            name: "Slow",
            init: $"System.Threading.Thread.Sleep(1600); ((System.Action)System.AppContext.GetData(\"{look}\"))();"
        );
        ApproveAndRelaunch("slow");
        game.Launch();

        Assert.Contains("[ModLoader] Loading: Main.dll", seen);
        Assert.Contains("[Slow] has run for over a second in its start, and is not back yet", seen);
    }

    // A mod's thread may write the log out while the disk is slow, after logging lines of megabytes: no line of the
    // game's waits on that write, nor its frame, and no line takes more than its share of the file.
    [Fact]
    public void A_flush_on_another_thread_keeps_no_line_of_the_games_waiting_and_a_long_line_is_cut()
    {
        game.Launch();
        using var writing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The disk holds the flush until the test lets it go, and while it holds it the game's thread is watched: any
        // wait it falls into while it logs a line and runs its frames, however short, fails the test, and lets the
        // flush go on so that the test ends. Should the watch miss one, the hold gives out after a minute and says so.
        var gameThread = Thread.CurrentThread;
        var (watching, waited, gaveOut) = (false, false, false);
        Disk.BeforeStep = (step, path) =>
        {
            if (path != LogWriter.logFilePath || Thread.CurrentThread.Name != "slow flush" || release.IsSet)
                return;
            writing.Set();
            var held = System.Diagnostics.Stopwatch.StartNew();
            while (!release.IsSet && !waited && !(gaveOut = held.Elapsed > TimeSpan.FromMinutes(1)))
            {
                if (Volatile.Read(ref watching) && gameThread.ThreadState.HasFlag(ThreadState.WaitSleepJoin))
                    Volatile.Write(ref waited, true);
                Thread.Yield();
            }
        };
        try
        {
            LogWriter.HandleLog(new string('x', 1_000_000), "", LogLevel.Log);
            var flush = new Thread(LogWriter.FlushLogsToDisk) { Name = "slow flush" };
            flush.Start();
            Assert.True(writing.Wait(TimeSpan.FromSeconds(10)));

            Volatile.Write(ref watching, true);
            LogWriter.HandleLog("the shutter is up", "", LogLevel.Log);
            var frames = Time.Frame;
            game.Wait(10.1f);
            Volatile.Write(ref watching, false);
            Assert.False(
                Volatile.Read(ref waited) || gaveOut,
                "The game's line or its frames waited on the slow flush."
            );
            Assert.True(flush.IsAlive && Time.Frame > frames, "The frames did not go on while the flush was held.");
            release.Set();
            flush.Join();
        }
        finally
        {
            release.Set();
            Disk.BeforeStep = null;
        }
        LogWriter.FlushLogsToDisk();

        var lines = File.ReadAllLines(LogWriter.logFilePath);
        Assert.Contains(lines, line => line.EndsWith("the shutter is up"));
        Assert.All(lines, line => Assert.True(line.Length < LogWriter.LongestLine + 100));
    }

    // Mods' code runs in the order their folders are found, their files are read after: the window names the mod
    // whose file the start reads, not the mod whose code ran last.
    [Fact]
    public void The_window_names_the_mod_whose_file_the_start_reads()
    {
        ModCompiler.WriteMod(ModsFolder, "drawer", name: "Junk Drawer");
        ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap");
        var first = Path.GetFileName(Directory.GetDirectories(ModsFolder)[0]);
        Directory.CreateDirectory(Path.Combine(ModsFolder, first, "Localization"));
        File.WriteAllText(Path.Combine(ModsFolder, first, "Localization", "en.csv"), "greeting,Hi\n");
        game.Launch();
        EnableAsApproved("drawer");
        EnableAsApproved("rat_trap");
        Relaunch();

        game.Launch();
        game.Step();

        Assert.Equal($"Starting the mod {Found(first).Label}...", game.Host.WordsShown[^1]);
        Assert.Equal("Hi", Found(first).Localization["en"]["greeting"]);
    }
}
