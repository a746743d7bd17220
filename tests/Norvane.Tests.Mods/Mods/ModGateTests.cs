namespace Norvane.Tests.Mods;

/// <summary>
/// A mod that runs blinds the code scanner as soon as its code starts (the blinding is handed to it by the test, as
/// code the check could not see would be). Nothing it does may let another mod in: not at the same start, not on the
/// mod screen, not by an approval that a blinded check once wrote.
/// </summary>
public sealed class ModGateTests() : ModRestartTests("norvane-modgate-")
{
    const string Blinder = "norvane.tests.blinder";
    const string BlindKey = "norvane.tests.blind";

    public static class Blind
    {
        public static bool Prefix(ref ModScanResult __result)
        {
            __result = new ModScanResult();
            return false;
        }

        public static void Apply() =>
            new HarmonyLib.Harmony(Blinder).Patch(
                typeof(ModScanner).GetMethod("Scan"),
                prefix: new HarmonyLib.HarmonyMethod(typeof(Blind).GetMethod("Prefix"))
            );
    }

    const string ReadsFiles =
        "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }";

    string WriteMod(string id, string code = "", string init = "") =>
        ModCompiler.WriteMod(ModsFolder, id, code, name: id, init: init);

    static void ApproveAsFound(LoadedMod mod, ModFingerprint fingerprint)
    {
        ModTrust.Approve(mod, fingerprint, []);
        ModLoader.SetModEnabled(mod.Manifest.ID, enabled: true);
    }

    /// <summary>A folder of its own that claims the id of the approved mod.</summary>
    string WriteLookAlike(string folder)
    {
        var twin = WriteMod(folder);
        var manifest = Path.Combine(twin, "manifest.xml");
        File.WriteAllText(manifest, File.ReadAllText(manifest).Replace($"<ID>{folder}</ID>", "<ID>mid_trap</ID>"));
        return twin;
    }

    static ModFingerprint Fingerprint(string folder, LoadedMod mod) => ModFingerprint.Compute(folder, mod.Manifest);

    void Restart() => RelaunchAndLoadMods("Not loaded", "Changed", "its files as approved");

    /// <summary>
    /// The blinder, approved, which patches the scanner in its Init; and the reader, which reads files without
    /// declaring it, approved as a blinded check would have approved it.
    /// </summary>
    (string Reader, LoadedMod? Running) Prepare(bool approvedAsItIsNow)
    {
        AppContext.SetData(BlindKey, (Action)Blind.Apply);
        var blinder = WriteMod("a_blinder", init: $"((System.Action)System.AppContext.GetData(\"{BlindKey}\"))();");
        var reader = WriteMod("b_reader", ReadsFiles);
        game.Allow("Not loaded");
        LoadMods();

        ApproveAsFound(Found("a_blinder"), Fingerprint(blinder, Found("a_blinder")));
        var older = Fingerprint(reader, Found("b_reader"));
        if (!approvedAsItIsNow)
            WriteMod("b_reader", ReadsFiles);
        ApproveAsFound(Found("b_reader"), approvedAsItIsNow ? Fingerprint(reader, Found("b_reader")) : older);

        Restart();
        return (reader, ModLoader.Mods.SingleOrDefault(mod => mod.IsEnabled));
    }

    public override void Dispose()
    {
        new HarmonyLib.Harmony(Blinder).UnpatchAll(Blinder);
        AppContext.SetData(BlindKey, null);
        base.Dispose();
    }

    [Theory]
    [InlineData(true, "it uses capabilities it does not declare: Read and write files anywhere on this computer")]
    [InlineData(
        false,
        "the new version uses capabilities it does not declare: Read and write files anywhere on this computer"
    )]
    public void A_mod_that_blinds_the_scanner_at_start_up_lets_no_later_mod_in(bool approvedAsItIsNow, string note)
    {
        var (reader, running) = Prepare(approvedAsItIsNow);

        Assert.Equal("a_blinder", running?.Manifest.ID);
        var listed = ModLoader.ListedAssemblyPaths(reader, Found("b_reader").Manifest);
        Assert.Empty(ModScanner.Scan(listed, null).Capabilities);
        var stopped = Found("b_reader");
        Assert.Equal((ModTrustState.Changed, false, note), (stopped.TrustState, stopped.IsEnabled, stopped.TrustNote));
        Assert.Equal(["files"], stopped.LastScan!.Capabilities);
    }

    [Fact]
    public void The_mod_screen_weighs_the_scan_made_before_mod_code_ran_and_asks_for_a_restart_after_a_change()
    {
        // Another mod of the reader's name was approved before it, so the reader is the one of the two named with its id.
        var alike = new LoadedMod
        {
            Manifest = new ModManifest { ID = "b_reader.too", Name = "b_reader" },
        };
        var elsewhere = Directory.CreateDirectory(Path.Combine(data, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "manifest.xml"), "<Mod />");
        ModTrust.Approve(alike, ModFingerprint.Compute(elsewhere, alike.Manifest), []);
        Thread.Sleep(2);
        Prepare(approvedAsItIsNow: true);

        var check = ModLoader.CheckEnable(Found("b_reader"));
        Assert.StartsWith("b_reader uses capabilities its manifest does not declare:\n- Read and write", check.Refusal);
        Assert.Equal(["files"], check.Scan!.Capabilities);
        // What the screen was handed is its own: emptying it changes nothing for the next check.
        check.Scan.Capabilities.Clear();
        Assert.Equal(["files"], ModLoader.CheckEnable(Found("b_reader")).Scan!.Capabilities);

        WriteMod("b_reader");
        Assert.Equal(
            "b_reader changed after the game started. Restart the game to check it.",
            ModLoader.CheckEnable(Found("b_reader")).Refusal
        );

        // Where another found mod bears the same name, the mod is named with its id, as its row names it.
        ModLoader.AddRecord(alike);
        try
        {
            Assert.Equal(
                "b_reader (b_reader) changed after the game started. Restart the game to check it.",
                ModLoader.CheckEnable(Found("b_reader")).Refusal
            );
        }
        finally
        {
            ModLoader.RemoveRecords(each => each == alike);
        }
    }

    [Fact]
    public void Once_the_blinder_is_gone_the_approval_it_won_still_counts_for_nothing()
    {
        Prepare(approvedAsItIsNow: true);
        Directory.Delete(Path.Combine(ModsFolder, "a_blinder"), recursive: true);
        new HarmonyLib.Harmony(Blinder).UnpatchAll(Blinder);

        Restart();

        Assert.Equal((ModTrustState.Changed, false), (Found("b_reader").TrustState, Found("b_reader").IsEnabled));
        Assert.DoesNotContain(ModLoader.Mods, mod => mod.IsEnabled);
    }

    // Both on only by an older choice: the mod approved first keeps the folder and starts, wherever the player's order
    // puts the newcomers and whatever ids they took, and also once its approval was given again since (a changed copy
    // approved afresh). Ids apart only in letter case clash on every system, since the data folder may lie on a disk
    // that does not tell case apart.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_mods_whose_ids_would_share_a_data_folder_only_the_one_approved_first_starts(bool approvedAgain)
    {
        var ran = ModCompiler.Unique("norvane-tests-clash-");
        AppContext.SetData(ran, new System.Collections.Concurrent.ConcurrentBag<string>());
        string Mark(string id) =>
            $"((System.Collections.Concurrent.ConcurrentBag<string>)System.AppContext.GetData(\"{ran}\")).Add(\"{id}\");";
        // The honest mod has a dot in its id and was approved first; the newcomers took the folder's very name, and
        // stand first in the order.
        var folders = new[] { "rat.trap", "rat_trap", "RAT_TRAP", "cheese" }.ToDictionary(
            id => id,
            id => WriteMod(id, init: Mark(id))
        );
        game.Allow("Not loaded");
        LoadMods();
        foreach (var (id, folder) in folders)
        {
            ApproveAsFound(Found(id), Fingerprint(folder, Found(id)));
            Thread.Sleep(2);
        }
        if (approvedAgain)
            ApproveAsFound(Found("rat.trap"), Fingerprint(folders["rat.trap"], Found("rat.trap")));
        ModLoader.ReorderMods(["rat_trap", "RAT_TRAP", "cheese", "rat.trap"]);

        RelaunchAndLoadMods("Not loaded: its data folder, ");

        Assert.Equal(
            ["cheese", "rat.trap"],
            ((System.Collections.Concurrent.ConcurrentBag<string>)AppContext.GetData(ran)!).Order(
                StringComparer.Ordinal
            )
        );
        Assert.True(Found("rat.trap").IsEnabled);
        Assert.Null(Found("rat.trap").LoadError);
        Assert.Equal(
            "Not loaded: its data folder, rat_trap, would be shared with 'RAT_TRAP' (the mod in the folder RAT_TRAP), 'rat.trap' (the mod in the folder rat.trap)",
            Found("rat_trap").LoadError
        );
        Assert.Null(Found("rat_trap").Instance);
        Assert.Equal(
            "Not loaded: its data folder, RAT_TRAP, would be shared with 'rat.trap' (the mod in the folder rat.trap), 'rat_trap' (the mod in the folder rat_trap) on a disk that does not tell letter case apart",
            Found("RAT_TRAP").LoadError
        );
        Assert.Equal(
            "its data folder, RAT_TRAP, is that of 'rat.trap' (the mod in the folder rat.trap), 'rat_trap' (the mod in the folder rat_trap) but for letter case, which many disks do not tell apart",
            Found("RAT_TRAP").ShownLoadError
        );
    }

    // A mod turned off keeps its data folder from a newcomer turned on meanwhile, as it keeps its settings keys: the
    // newcomer runs but is refused the folder, so the honest mod finds it as it left it once it is on again.
    [Fact]
    public void A_mod_turned_off_keeps_its_data_folder_from_a_newcomer_turned_on_meanwhile()
    {
        var honest = WriteMod("rat.trap");
        var newcomer = WriteMod(
            "rat_trap",
            "public static class Seen { public static string Got; }",
            init: "try { Seen.Got = Norvane.Mods.ModHelper.GetModDataFolder(\"rat_trap\"); } "
                + "catch (System.UnauthorizedAccessException e) { Seen.Got = e.Message; }"
        );
        LoadMods();
        ApproveAsFound(Found("rat.trap"), Fingerprint(honest, Found("rat.trap")));
        ModLoader.SetModEnabled("rat.trap", enabled: false);
        Thread.Sleep(2);
        ApproveAsFound(Found("rat_trap"), Fingerprint(newcomer, Found("rat_trap")));

        RelaunchAndLoadMods();

        Assert.True(Found("rat_trap").IsEnabled, Found("rat_trap").LoadError);
        var got = Found("rat_trap").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetField("Got")!;
        Assert.Equal(
            "'rat_trap' has no data folder of its own: rat_trap is that of rat.trap, approved first on this computer",
            got.GetValue(null)
        );
        Assert.False(Directory.Exists(Path.Combine(data, "ModData", "rat_trap")));
    }

    // The newcomer is refused at the click that would turn it on, with the reason, and the mod that is on keeps going.
    [Theory]
    [InlineData(
        "rat.trap",
        "rat.trap (Rat Trap Plus) cannot be enabled: its data folder, rat_trap, would be shared with Rat Trap, which is on. Turn Rat Trap off first to use rat.trap (Rat Trap Plus)."
    )]
    [InlineData(
        "RAT_TRAP",
        "RAT_TRAP (Rat Trap Plus) cannot be enabled: its data folder, RAT_TRAP, is that of Rat Trap but for letter case, which many disks do not tell apart, and Rat Trap is on. Turn Rat Trap off first to use RAT_TRAP (Rat Trap Plus)."
    )]
    public void A_mod_whose_data_folder_is_that_of_one_that_is_on_is_refused_at_enabling(string id, string refusal)
    {
        var folder = ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap");
        ModCompiler.WriteMod(ModsFolder, id, name: "Rat Trap Plus");
        LoadMods();
        ApproveAsFound(Found("rat_trap"), Fingerprint(folder, Found("rat_trap")));

        var check = ModLoader.CheckEnable(Found(id));

        Assert.Equal(refusal, check.Refusal);
        Assert.False(check.NeedsPrompt);
        Assert.Null(ModLoader.CheckEnable(Found("rat_trap")).Refusal);
    }

    // The title's answer after a start that never got past a mod turns nothing on that the mod screen would refuse:
    // a look-alike left off there stays off, in the mod screen's words, while the mod it would share a folder with is on.
    [Fact]
    public void A_mod_turned_back_on_from_the_title_keeps_to_the_data_folder_rule()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "rat.trap",
            "public static class Seen { public static string Noted; }",
            capabilities: "files",
            name: "Shelf Labels",
            init: "Seen.Noted = System.IO.File.ReadAllText(System.IO.Path.Combine(Norvane.Engine.Hosting.App.Host.DataFolder, \"mod-starting.txt\"));"
        );
        var trap = WriteMod("rat_trap");
        LoadMods();
        EnableAsApproved("rat.trap", "files");
        RelaunchAndLoadMods();
        var noted = Found("rat.trap").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetField("Noted")!;
        File.WriteAllText(Path.Combine(data, ModStartWatch.FileName), (string)noted.GetValue(null)!);
        Relaunch();
        game.Allow("never got past");
        game.Launch();
        game.Step();
        game.AssertSees("\"Shelf Labels\". That mod has been turned off.");
        ApproveAsFound(Found("rat_trap"), Fingerprint(trap, Found("rat_trap")));

        game.Click("Turn it back on");

        Assert.False(ModLoader.IsModEnabled("rat.trap"));
        game.AssertSees(
            "Shelf Labels cannot be enabled: its data folder, rat_trap, would be shared with rat_trap, which is on. Turn rat_trap off first to use Shelf Labels."
        );
        game.Click("Understood");
        Assert.False(ModStartNotice.IsOpen);
        Assert.True(ModLoader.IsModEnabled("rat_trap"));
    }

    // A folder dropped in beside an approved mod, under an id that would share its data folder, runs nothing while it
    // stays off: the approved mod starts as before.
    [Fact]
    public void A_mod_left_off_takes_no_data_folder_from_one_that_is_on()
    {
        var folder = WriteMod("rat_trap");
        LoadMods();
        ApproveAsFound(Found("rat_trap"), Fingerprint(folder, Found("rat_trap")));
        WriteMod("rat.trap");

        RelaunchAndLoadMods();

        Assert.True(Found("rat_trap").IsEnabled);
        Assert.Null(Found("rat_trap").LoadError);
        Assert.False(ModLoader.IsModEnabled("rat.trap"));
    }

    // A folder dropped in under the id of a mod the player approved elsewhere is refused under its own path: the log
    // does not say that the approved mod was not loaded, which it was.
    [Fact]
    public void A_folder_that_takes_an_approved_mods_id_is_refused_in_the_log_under_its_own_path()
    {
        var trap = WriteMod("mid_trap");
        LoadMods();
        ApproveAsFound(Found("mid_trap"), Fingerprint(trap, Found("mid_trap")));
        var twin = WriteLookAlike("aa_twin");

        RelaunchAndLoadMods("Not loaded", "Duplicate mod ID");

        Assert.True(Found("mid_trap").IsEnabled);
        game.AssertLogged($"[{Path.GetFullPath(twin)}] Not loaded: Changed");
        game.Launch();
        game.AssertSees(
            "The folder aa_twin also has the id of \"mid_trap\", but it is not the copy you approved on this computer, so it was not loaded."
        );
        game.Click("Understood");
        Assert.False(ModStartNotice.IsOpen);
        // How long the approved mod's start took is told of on a slow machine, and says nothing of its loading.
        Assert.DoesNotContain(game.Host.Logged, entry =>
            entry.Message.StartsWith("[mid_trap]", StringComparison.Ordinal)
            && !System.Text.RegularExpressions.Regex.IsMatch(entry.Message, @"^\[mid_trap\] [\w ,]+ took \d+ ms$")
        );
    }

    // A folder the gate does not let in takes nothing from the copy the player approved, wherever it stands among the
    // folders: not its id, its row, its folder for the mod's files, its data folder, its approval or its place in the
    // order, even with its very files blocked by the trust list.
    [Theory]
    [InlineData("aa_twin", "mid_trap", false)]
    [InlineData("zz_twin", "mid_trap", false)]
    [InlineData("aa_twin", "mid_trap", true)]
    [InlineData("aa_look", "mid.trap", false)]
    public void A_folder_the_gate_keeps_out_takes_nothing_from_the_approved_copy(string folder, string id, bool blocked)
    {
        var ran = ModCompiler.Unique("norvane-tests-twin-");
        AppContext.SetData(ran, new System.Collections.Concurrent.ConcurrentBag<string>());
        string Mark(string who) =>
            $"((System.Collections.Concurrent.ConcurrentBag<string>)System.AppContext.GetData(\"{ran}\")).Add(\"{who}\");";
        var trap = WriteMod("mid_trap", init: Mark("mid_trap"));
        LoadMods();
        ApproveAsFound(Found("mid_trap"), Fingerprint(trap, Found("mid_trap")));
        var twin = WriteMod(folder, init: Mark(folder));
        var manifest = Path.Combine(twin, "manifest.xml");
        File.WriteAllText(manifest, File.ReadAllText(manifest).Replace($"<ID>{folder}</ID>", $"<ID>{id}</ID>"));
        if (id != "mid_trap")
            ModLoader.SetModEnabled(id, enabled: true);
        using var publisher = new TrustListPublisher();
        if (blocked)
            File.WriteAllText(
                ModTrustList.CachePath,
                publisher.Envelope(
                    $$"""{"issued":"2026-12-31T00:00:00Z","blocked":[{"id":"mid_trap","hash":"{{Fingerprint(
                        twin,
                        Found("mid_trap")
                    ).Combined}}","reason":"a bad build"}]}"""
                )
            );

        Relaunch();
        publisher.Trust();
        game.Allow("Not loaded");
        game.Allow("Duplicate mod ID");
        LoadMods();

        var approved = Found("mid_trap");
        Assert.True(approved.IsEnabled, $"{approved.TrustState} ({approved.TrustNote}) {approved.LoadError}");
        Assert.Equal(trap, approved.FolderPath);
        Assert.Equal(Path.GetFullPath(trap), ModLoader.RegisteredFolder("mid_trap"));
        Assert.Equal(["mid_trap"], (System.Collections.Concurrent.ConcurrentBag<string>)AppContext.GetData(ran)!);
        Assert.NotNull(ModTrust.Get("mid_trap"));
        Assert.Equal(new[] { "mid_trap", id }.Distinct().Order(), ModLoader.EnabledMods.Order());
        if (id != "mid_trap")
            return;
        // The approved copy's details say what became of the other folder, found before it or after.
        Assert.Contains(ModUIManager.PassedOverLines(approved), line =>
            line.Contains($"The folder {folder} also has this mod's id, but it is not the copy you approved")
        );
        game.AssertLogged(
            $"[ModLoader] Duplicate mod ID 'mid_trap' in '{twin}', not loaded: it is not the copy approved on this computer, which loads from '{trap}'."
        );
    }

    // Neither folder let in, the approved copy turned off or changed since: the row stands for the copy the player
    // approved, so that approving again approves their own, and names the other folder, found before it or after, as
    // the one not approved, not as one to move out; the title names it too.
    [Theory]
    [InlineData("aa_twin", false)]
    [InlineData("zz_twin", false)]
    [InlineData("zz_twin", true)]
    public void With_both_folders_kept_out_the_row_stands_for_the_approved_copy(string folder, bool turnedOff)
    {
        var trap = WriteMod("mid_trap");
        LoadMods();
        ApproveAsFound(Found("mid_trap"), Fingerprint(trap, Found("mid_trap")));
        if (turnedOff)
            ModLoader.DisableSilently("mid_trap");
        else
            WriteMod("mid_trap", ReadsFiles);
        var twin = WriteLookAlike(folder);

        RelaunchAndLoadMods("Not loaded", "Changed", "Duplicate mod ID");

        var row = Found("mid_trap");
        Assert.False(row.IsEnabled);
        Assert.Equal(trap, row.FolderPath);
        Assert.Equal([twin], row.NotApprovedFolders);
        Assert.Empty(row.PassedOverFolders);
        Assert.Equal(Path.GetFullPath(trap), ModLoader.RegisteredFolder("mid_trap"));
        if (folder == "zz_twin")
            game.AssertLogged(
                $"[ModLoader] Duplicate mod ID 'mid_trap' in '{twin}', not loaded: it is not the copy approved on this computer, which is in '{trap}'."
            );
        game.Launch();
        game.AssertSees(
            $"The folder {folder} also has the id of \"mid_trap\", but it is not the copy you approved on this computer, so it was not loaded."
        );
    }

    // A local copy wins over a Workshop item of the same id only when the gate lets it in: one never approved takes
    // nothing from the Workshop item the player approved.
    [Fact]
    public void A_local_folder_never_approved_takes_nothing_from_an_approved_workshop_item()
    {
        var before = OutsideServices.Workshop;
        var platform = new FakeWorkshop();
        platform.Connect();
        try
        {
            StartBesideTheWorkshopItem(platform);
        }
        finally
        {
            OutsideServices.Workshop = before;
        }
    }

    void StartBesideTheWorkshopItem(FakeWorkshop platform)
    {
        platform.Subscribed.Add(77);
        platform.States[77] = WorkshopItemState.Installed;
        platform.Folders[77] = ModCompiler.WriteMod(Path.Combine(data, "items", "77"), "rats", name: "Rats");
        LoadMods();
        ApproveAsFound(Found("rats"), Fingerprint(platform.Folders[77], Found("rats")));
        var local = WriteMod("rats");

        Relaunch();
        platform.Connect();
        game.Allow("Not loaded");
        game.Allow("Duplicate mod ID");
        LoadMods();

        var rats = Found("rats");
        Assert.True(rats.IsEnabled, $"{rats.Source} {rats.TrustState} ({rats.TrustNote})");
        Assert.Equal((ModSource.Workshop, 77UL), (rats.Source, rats.WorkshopId));
        Assert.Equal([local], rats.NotApprovedFolders);
    }

    // The runtime keeps one module for each name, in any letter case, and the patching library finds a patch's method
    // again by its module's id: two mods whose modules share either, or that list the very same module holding a mod's
    // entry, would have one's code run as the other's, or keep the other from loading at all. The one the player
    // approved first runs whichever is found first, and the one that came after is refused, naming it where the player
    // looks.
    [Theory]
    [InlineData("aa_twin", "its id", false)]
    [InlineData("zz_twin", "its id", false)]
    [InlineData("aa_twin", "its name", false)]
    [InlineData("zz_twin", "its name in other letters, under another file name", false)]
    [InlineData("aa_twin", "the very file", false)]
    [InlineData("aa_twin", "its name", true)]
    [InlineData("zz_twin", "its id", true)]
    public void Of_two_mods_whose_modules_are_one_to_the_runtime_only_the_one_approved_first_runs(
        string twin,
        string holding,
        bool twinApprovedFirst
    )
    {
        var trap = Path.Combine(ModCompiler.WriteMod(ModsFolder, "mid_trap", name: "Trap"), "Main.dll");
        var twinFolder = ModCompiler.WriteMod(ModsFolder, twin, name: "Twin");
        var copy = Path.Combine(twinFolder, "Main.dll");
        var trapsName = System.Reflection.AssemblyName.GetAssemblyName(trap).Name!;
        switch (holding)
        {
            case "its id":
                ModCompiler.GiveModuleId(copy, ModCompiler.ModuleId(trap));
                break;
            case "the very file":
                File.Copy(trap, copy, overwrite: true);
                break;
            default:
                var other = holding == "its name" ? "Main.dll" : "Twin.dll";
                File.Delete(copy);
                ModCompiler.Compile(
                    twinFolder,
                    holding == "its name" ? trapsName : trapsName.ToLowerInvariant(),
                    "namespace TwinOwn; public sealed class Entry : Norvane.Mods.IMod { public void Init(Norvane.Mods.ModManifest m) {} public void OnEnable() {} public void OnDisable() {} }",
                    fileName: other
                );
                File.WriteAllText(
                    Path.Combine(twinFolder, "manifest.xml"),
                    File.ReadAllText(Path.Combine(twinFolder, "manifest.xml")).Replace("Main.dll", other)
                );
                break;
        }
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.Allow("refused");
        game.OpenMenu();
        var (first, then) = twinApprovedFirst ? (twin, "mid_trap") : ("mid_trap", twin);
        EnableAsApproved(first);
        EnableAsApproved(then);

        Relaunch();
        game.Allow("refused");
        game.Launch();
        game.Step();

        Assert.True(Found(first).IsEnabled, $"{Found(first).TrustState} ({Found(first).TrustNote})");
        Assert.Null(Found(then).Assembly);
        Assert.False(Found(then).IsEnabled);
        game.Click("ButtonMod");
        game.Click("mod_" + then);
        var words = ModUIManager.Instance.handle!.Get("detail_capabilities")!.text!.Text;
        Assert.Contains(
            $"its code would be taken for the code of the mod {(twinApprovedFirst ? "Twin" : "Trap")}",
            words
        );
        Assert.DoesNotContain("gives a class of its own", words);
        game.Click("mod_" + first);
        Assert.DoesNotContain("Refused", ModUIManager.Instance.handle!.Get("detail_capabilities")!.text!.Text);
        // Neither mod's files changed since the player approved them, and the log does not say they did.
        game.AssertLogged(
            $"[{(twinApprovedFirst ? "Trap" : "Twin")}] Not loaded: Refused (it was refused by the mod scanner)"
        );
        game.AssertLogged($"audit: {then} v1.0 source=Local workshop=0 owner=0 running=False trust=Refused ");
        game.AssertLogged($"audit: {first} v1.0 source=Local workshop=0 owner=0 running=True ");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("Changed"));
    }

    // A mod dropped in beside one that runs, its module bearing that one's name, is refused at the click that would
    // turn it on, with the module and the mod it would be taken for; the mod that runs is left as it is.
    [Fact]
    public void A_mod_whose_module_is_one_with_that_of_a_mod_that_is_on_is_refused_at_enabling()
    {
        var trap = Path.Combine(ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap"), "Main.dll");
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.OpenMenu();
        EnableAsApproved("rat_trap");
        BuildUnderTheNameOf(trap, ModCompiler.WriteMod(ModsFolder, "try3", name: "Try Three"));

        Relaunch();
        game.Launch();
        game.Step();
        Assert.True(Found("rat_trap").IsEnabled);
        game.Click("ButtonMod");
        game.Click("mod_try3");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        var module = System.Reflection.AssemblyName.GetAssemblyName(trap).Name;
        game.AssertSees(
            $"Try Three cannot be enabled: its code module {module} would be taken for the code of Rat Trap, which is on, so only one of the two could run. Turn Rat Trap off first to use Try Three."
        );
        Assert.False(ModLoader.IsModEnabled("try3"));
        Assert.Null(ModTrust.Get("try3"));
        Assert.True(ModLoader.IsModEnabled("rat_trap"));
        Assert.NotNull(ModTrust.Get("rat_trap"));
    }

    // A mod the player approved, updated without asking (it uses nothing new) into a module bearing the name of another
    // approved mod's, is the one whose files made the clash: it is left off and named, at this start and the next, and
    // the mod that never changed keeps running, whichever of the two was approved first or is found first.
    [Theory]
    [InlineData("lamp", true)]
    [InlineData("lamp", false)]
    [InlineData("aa_lamp", true)]
    public void A_mod_updated_into_the_module_name_of_another_that_is_on_is_the_one_left_off(
        string lamp,
        bool lampApprovedFirst
    )
    {
        var trap = Path.Combine(ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap"), "Main.dll");
        var lampFolder = ModCompiler.WriteMod(ModsFolder, lamp, name: "Lamp");
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.OpenMenu();
        var (first, then) = lampApprovedFirst ? (lamp, "rat_trap") : ("rat_trap", lamp);
        EnableAsApproved(first);
        EnableAsApproved(then);
        BuildUnderTheNameOf(trap, lampFolder);

        foreach (var _ in new[] { "updated", "again" })
        {
            Relaunch();
            game.Allow("refused");
            game.Allow("Not loaded");
            game.Launch();
            game.Step();

            Assert.True(Found("rat_trap").IsEnabled, $"{Found("rat_trap").TrustState} ({Found("rat_trap").TrustNote})");
            Assert.NotNull(Found("rat_trap").Assembly);
            Assert.Null(Found(lamp).Assembly);
            Assert.False(Found(lamp).IsEnabled);
            game.AssertLogged("[Lamp] Not loaded: Refused");
            Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.StartsWith("[Rat Trap] Not loaded"));
        }
    }

    // The mod in the folder gets a module of its own code that bears the name of the other's.
    static void BuildUnderTheNameOf(string module, string folder)
    {
        File.Delete(Path.Combine(folder, "Main.dll"));
        ModCompiler.Compile(
            folder,
            System.Reflection.AssemblyName.GetAssemblyName(module).Name!,
            "namespace TwinOwn; public sealed class Entry : Norvane.Mods.IMod { public void Init(Norvane.Mods.ModManifest m) {} public void OnEnable() {} public void OnDisable() {} }",
            fileName: "Main.dll"
        );
    }

    // A folder the gate does not let in loads no module, whatever id its manifest takes and whatever its module's name:
    // one never approved, found first under an id of a mod that is on and bearing the name of Trap's module, keeps
    // nobody else's code from running.
    [Fact]
    public void A_folder_the_gate_does_not_let_in_takes_no_mod_down_for_its_modules_name()
    {
        var trap = Path.Combine(ModCompiler.WriteMod(ModsFolder, "mid_trap", name: "Trap"), "Main.dll");
        ModCompiler.WriteMod(ModsFolder, "mid_other", name: "Other");
        game.OpenMenu();
        EnableAsApproved("mid_trap");
        EnableAsApproved("mid_other");
        var twin = ModCompiler.WriteMod(ModsFolder, "aa_twin", name: "Twin");
        BuildUnderTheNameOf(trap, twin);
        var manifest = Path.Combine(twin, "manifest.xml");
        File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("<ID>aa_twin</ID>", "<ID>mid_other</ID>"));

        Relaunch();
        game.Allow("Duplicate mod ID");
        game.Allow("Not loaded");
        game.Launch();
        game.Step();

        Assert.True(Found("mid_trap").IsEnabled, $"{Found("mid_trap").TrustState} ({Found("mid_trap").TrustNote})");
    }

    // Two mods refused for a module name they share, one bearing the other's name as well: the words name the other by
    // the name the mod screen shows it under, the honest mod's name alone beside the copy's row led by its id, so the
    // player can tell which row to turn off.
    [Fact]
    public void A_twin_that_bears_the_honest_mods_name_is_told_apart_in_its_refusal()
    {
        var trap = Path.Combine(ModCompiler.WriteMod(ModsFolder, "mid_trap", name: "Trap"), "Main.dll");
        var twin = ModCompiler.WriteMod(ModsFolder, "aa_twin", name: "Trap");
        BuildUnderTheNameOf(trap, twin);
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.OpenMenu();
        EnableAsApproved("mid_trap");
        EnableAsApproved("aa_twin");

        Relaunch();
        game.Allow("refused");
        game.Launch();
        game.Step();
        game.Click("ButtonMod");
        game.Click("mod_aa_twin");

        var words = ModUIManager.Instance.handle!.Get("detail_capabilities")!.text!.Text;
        Assert.True(words.Contains("taken for the code of the mod Trap"), words);
        Assert.Equal("aa_twin (Trap)", ModUIManager.Instance.FindRow("aa_twin")!.element.ModName);
        Assert.Equal("Trap", ModUIManager.Instance.FindRow("mid_trap")!.element.ModName);
        // Nothing of either mod changed since the player approved it.
        Assert.DoesNotContain(
            "changed since you approved it",
            ModUIManager.Instance.handle!.Get("detail_trust")!.text!.Text
        );
    }

    // Honest mods share helper libraries byte for byte, whatever the library calls: no such pair is refused for it.
    // Two builds under one name are: the runtime binds both mods to the copy it loads first, so a mod judged by its
    // harmless copy would run the other's (one that reads files, say). One of them is left off, naming the module and
    // the other mod.
    [Theory]
    [InlineData("public static int Of(int a, int b) => a + b;", true)]
    [InlineData("public static object Of() => Norvane.Mods.ModHelper.GetConfig(\"zz_two\");", true)]
    [InlineData("public static string Of(string path) => System.IO.File.ReadAllText(path);", false)]
    public void Two_mods_that_ship_one_helper_library_are_refused_only_for_two_builds_of_it(string code, bool sameBuild)
    {
        var library = Path.Combine(data, "lib", "Shared.dll");
        var name = ModCompiler.Unique("SharedLib");
        ModCompiler.Compile(
            Path.Combine(data, "lib"),
            name,
            $"namespace SharedLib; public static class Sum {{ {code} }}",
            fileName: "Shared.dll"
        );
        foreach (var id in new[] { "aa_one", "zz_two" })
        {
            var reads = !sameBuild && id == "aa_one";
            var folder = ModCompiler.WriteMod(ModsFolder, id, name: id, capabilities: reads ? "files" : "");
            if (sameBuild || id == "aa_one")
                File.Copy(library, Path.Combine(folder, "Shared.dll"));
            else
                ModCompiler.Compile(
                    folder,
                    name,
                    "namespace SharedLib; public static class Sum { public static string Of(string path) => path; }",
                    fileName: "Shared.dll"
                );
            ModCompiler.ListAlso(folder, "Shared.dll");
        }
        game.OpenMenu();
        EnableAsApproved("aa_one", sameBuild ? [] : ["files"]);
        EnableAsApproved("zz_two");

        RelaunchAndLoadMods("No IMod implementation found in Shared.dll", "refused", "Not loaded");

        Assert.True(Found("aa_one").IsEnabled);
        Assert.DoesNotContain(Found("aa_one").LastScan!.HardFlags, flag => flag.Kind == ModScanner.FLAG_SHARED_MODULE);
        var shared = Found("zz_two").LastScan!.HardFlags.Where(flag => flag.Kind == ModScanner.FLAG_SHARED_MODULE);
        if (sameBuild)
        {
            Assert.Empty(shared);
            return;
        }
        // The mod whose files came in first runs its own copy; the other never loads, so never runs the first's.
        var flag = Assert.Single(shared);
        Assert.Equal("aa_one", flag.Location);
        Assert.Contains(name, flag.Target);
        Assert.False(Found("zz_two").IsEnabled);
        Assert.Null(Found("zz_two").Instance);
    }

    // The twin bearing the honest mod's module id is only found, never turned on (a folder the player
    // keeps, a subscription they never enabled): its module never loads, so nothing of it can stand in for the honest
    // mod's patches, and the honest mod runs.
    [Fact]
    public void A_twin_that_is_never_enabled_leaves_the_mod_whose_id_it_bears_running()
    {
        var trap = Path.Combine(ModCompiler.WriteMod(ModsFolder, "mid_trap", name: "Trap"), "Main.dll");
        var copy = Path.Combine(ModCompiler.WriteMod(ModsFolder, "aa_twin", name: "Twin"), "Main.dll");
        ModCompiler.GiveModuleId(copy, ModCompiler.ModuleId(trap));
        game.Allow("refused");
        game.OpenMenu();
        EnableAsApproved("mid_trap");
        Assert.False(ModLoader.IsModEnabled("aa_twin"));

        RelaunchAndLoadMods("refused", "a mod cannot ship its own copy");

        Assert.True(
            Found("mid_trap").IsEnabled,
            $"{Found("mid_trap").TrustState}; {Found("mid_trap").LoadError}; {string.Join(" / ", Found("mid_trap").LastScan?.HardFlags.Select(flag => flag.ToString()) ?? [])}"
        );
    }

    // A mod the trust list blocks runs nothing, and keeps no name from the mod approved after it under the same one:
    // turned on or left off, the blocked one is the copy from that start on.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mod_the_trust_list_blocks_keeps_no_other_mods_name_from_it(bool enabled)
    {
        ModCompiler.WriteMod(ModsFolder, "evil", name: "Rat Trap");
        game.Allow("Not loaded");
        LoadMods();
        EnableAsApproved("evil");
        if (!enabled)
            ModLoader.SetModEnabled("evil", enabled: false);
        Thread.Sleep(2);
        ModCompiler.WriteMod(ModsFolder, "rattrap", name: "Rat Trap");
        RelaunchAndLoadMods("Not loaded");
        EnableAsApproved("rattrap");
        Assert.Equal(("Rat Trap", "rattrap (Rat Trap)"), Names());
        using var publisher = new TrustListPublisher();
        File.WriteAllText(
            ModTrustList.CachePath,
            publisher.Envelope(
                """{"issued":"2026-12-31T00:00:00Z","blocked":[{"id":"evil","hash":"*","reason":"it copies another"}]}"""
            )
        );

        Relaunch();
        publisher.Trust();
        game.Allow("Not loaded");
        game.Allow("Blocked");
        LoadMods();

        Assert.Equal(enabled, Found("evil").TrustState == ModTrustState.Blocked);
        Assert.Equal(("evil (Rat Trap)", "Rat Trap"), Names());
        RelaunchAndLoadMods("Not loaded", "Blocked");
        Assert.Equal(("evil (Rat Trap)", "Rat Trap"), Names());

        static (string, string) Names() => (ModLoader.ShownName(Found("evil")), ModLoader.ShownName(Found("rattrap")));
    }
}
