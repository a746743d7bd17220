namespace Norvane.Tests.Mods;

public sealed class ModManagerScreenTests() : ModRestartTests("norvane-modui-")
{
    public override void Dispose()
    {
        ModWarningUI.Close();
        base.Dispose();
    }

    void OpenMods()
    {
        game.OpenMenu();
        game.Click("ButtonMod");
    }

    // The active list is headed as the load order: the mods' code starts in that order, whichever folder was found
    // first, so that a row dragged up, or a mod turned on first, starts first.
    [Fact]
    public void The_mods_start_in_the_order_the_active_list_shows()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        var started = ModCompiler.Unique("norvane-tests-started-");
        AppContext.SetData(started, new System.Collections.Concurrent.ConcurrentQueue<string>());
        foreach (var id in new[] { "lib_a", "lib_b" })
            ModCompiler.WriteMod(
                ModsFolder,
                id,
                init: $"((System.Collections.Concurrent.ConcurrentQueue<string>)System.AppContext.GetData(\"{started}\")).Enqueue(\"{id}\");"
            );
        game.OpenMenu();
        var found = ModLoader.Mods.Select(mod => mod.Manifest.ID).ToArray();
        // Turned on the other way round from how the folders were found.
        foreach (var id in found.Reverse())
            EnableAsApproved(id);
        Relaunch();
        game.Launch();
        game.Step();

        game.Click("ButtonMod");

        string[] shown =
        [
            .. ModUIManager.Instance.activeModLayoutObject!.Children.Select(row => row.Get<ModElement>()!.ModID),
        ];
        Assert.Equal(found.Reverse(), shown);
        Assert.Equal(shown, (System.Collections.Concurrent.ConcurrentQueue<string>)AppContext.GetData(started)!);
    }

    // A mod the player put above one it needs still starts after it, the others as the list has them, and the log says
    // where the list gave way.
    [Fact]
    public void A_mod_starts_after_the_mods_it_needs_wherever_the_active_list_puts_them()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        var started = ModCompiler.Unique("norvane-tests-started-");
        AppContext.SetData(started, new System.Collections.Concurrent.ConcurrentQueue<string>());
        foreach (var (id, name) in new[] { ("lib_a", "Lib A"), ("lib_b", "Lib B"), ("lib_c", "Lib C") })
            ModCompiler.WriteMod(
                ModsFolder,
                id,
                name: name,
                init: $"((System.Collections.Concurrent.ConcurrentQueue<string>)System.AppContext.GetData(\"{started}\")).Enqueue(\"{id}\");"
            );
        var manifest = Path.Combine(ModsFolder, "lib_a", "manifest.xml");
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest)
                .Replace("<Assemblies>", "<Prerequisites><Mod>lib_b</Mod></Prerequisites><Assemblies>")
        );
        game.OpenMenu();
        foreach (var id in new[] { "lib_c", "lib_a", "lib_b" })
            EnableAsApproved(id);
        Relaunch();
        game.Launch();
        game.Step();

        game.Click("ButtonMod");

        Assert.Equal(
            ["lib_c", "lib_a", "lib_b"],
            ModUIManager.Instance.activeModLayoutObject!.Children.Select(row => row.Get<ModElement>()!.ModID)
        );
        Assert.Equal(
            ["lib_c", "lib_b", "lib_a"],
            (System.Collections.Concurrent.ConcurrentQueue<string>)AppContext.GetData(started)!
        );
        game.AssertLogged(
            "[ModLoader] 'Lib A' starts after 'Lib B', which it needs, though the active list puts it above."
        );
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("'Lib C' starts after"));
    }

    [Fact]
    public void The_warning_comes_back_until_it_is_accepted_with_the_box_ticked()
    {
        OpenMods();
        game.AssertSees("WARNING");
        ModUIManager.Instance.OpenPanel();
        Assert.True(ModWarningUI.IsOpen);

        game.Click("button_confirm");
        Assert.False(ModWarningUI.IsOpen);
        ModUIManager.Instance.ClosePanel();
        ModUIManager.Instance.OpenPanel();
        Assert.True(ModWarningUI.IsOpen);

        game.Click("toggle_dont_show");
        game.Click("button_confirm");
        ModUIManager.Instance.ClosePanel();
        ModUIManager.Instance.OpenPanel();
        Assert.False(ModWarningUI.IsOpen);
        Assert.True(ModWarningUI.IsAccepted);
    }

    [Fact]
    public void Enabling_asks_about_the_capabilities_under_a_name_without_markup_and_waits_for_a_restart()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            Path.Combine(data, "Mods"),
            "rats",
            "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
            capabilities: "files",
            name: "<color=#00000000>Harmless</color> Rats"
        );
        OpenMods();
        var screen = ModUIManager.Instance;
        Assert.Same(screen.inactiveModLayoutObject, screen.FindRow("rats")!.element.Node.Parent);

        game.Click("mod_rats");
        game.Click(screen.handle!.Get("activate")!.Rect!);
        game.AssertSees(
            "\"Harmless Rats\" asks for these capabilities: - Read and write files anywhere on this computer"
        );
        Assert.False(ModLoader.IsModEnabled("rats"));

        game.Click("Yes");
        Assert.True(ModLoader.IsModEnabled("rats"));
        Assert.Same(screen.activeModLayoutObject, screen.FindRow("rats")!.element.Node.Parent);
        Assert.True(screen.handle.Get("restart_note")!.Rect!.ActiveSelf);

        game.Click(screen.handle.Get("activate")!.Rect!);
        Assert.False(ModLoader.IsModEnabled("rats"));
        Assert.Null(ModTrust.Get("rats"));
    }

    // Reflection past the game's own classes reaches the other mods' classes too, their entries among them: the
    // question says so beside the capability's own words.
    [Fact]
    public void Asking_for_outside_reflection_tells_the_player_it_reaches_the_other_mods_too()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            Path.Combine(data, "Mods"),
            "peeker",
            "static class Peek { public static object? Look() => typeof(string).GetMethod(\"Trim\", System.Type.EmptyTypes); }",
            capabilities: "reflection-external",
            name: "Peeker"
        );
        OpenMods();
        game.Click("mod_peeker");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        game.AssertSees(
            "\"Peeker\" asks for these capabilities: - Reach into system and engine internals through reflection, and into the code of the other mods you run: it can stop them or start them again"
        );
    }

    // Any mod may take a shipped mod's name: the question, the rows and the details tell the player which one asks.
    [Fact]
    public void A_mod_bearing_another_mods_name_is_asked_about_and_listed_with_its_id()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(Path.Combine(data, "Mods"), "rat_trap", name: "Rat Trap");
        ModCompiler.WriteMod(
            Path.Combine(data, "Mods"),
            "copy",
            "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
            capabilities: "files",
            name: "rat  TRAP"
        );
        ModCompiler.WriteMod(Path.Combine(data, "Mods"), "other", name: "Other");
        game.OpenMenu();
        Approve("rat_trap");
        game.Click("ButtonMod");
        var screen = ModUIManager.Instance;
        Assert.Equal("Rat Trap", screen.FindRow("rat_trap")!.element.ModName);
        Assert.Equal("copy (rat  TRAP)", screen.FindRow("copy")!.element.ModName);
        Assert.Equal("Other", screen.FindRow("other")!.element.ModName);

        game.Click("mod_copy");
        Assert.Equal("copy (rat  TRAP)", screen.handle!.Get("detail_name")!.GetText());
        game.Click(screen.handle.Get("activate")!.Rect!);
        game.AssertSees(
            "copy (\"rat TRAP\") asks for these capabilities: - Read and write files anywhere on this computer"
        );
    }

    // A name may copy the "Name (id)" form the game uses to tell mods apart, or another mod's id, in letters that look
    // the same, behind characters that draw nothing, or closed by anything drawn like a bracket: it is then
    // always led by its own id, wherever the name stands alone, as nothing in a name can stand before it.
    [Theory]
    [InlineData("Rat Trap (rat_trap)", "zz_imp (Rat Trap (rat_trap))")]
    [InlineData("Rat Trap [rat_trap]", "zz_imp (Rat Trap [rat_trap])")]
    [InlineData("rat_trap", "zz_imp (rat_trap)")]
    [InlineData("Trap (new)", "zz_imp (Trap (new))")]
    [InlineData("Rat Trap (r\u0251t_trap)\u200B", "zz_imp (Rat Trap (r\u0251t_trap)\u200B)")]
    [InlineData("Rat Trap (r\u0251t_trap\u2769", "zz_imp (Rat Trap (r\u0251t_trap\u2769)")]
    [InlineData("Trap (new)\u200B", "zz_imp (Trap (new)\u200B)")]
    [InlineData("Trap (new\u2769", "zz_imp (Trap (new\u2769)")]
    [InlineData("Trap (new\uFE5A\u00AD", "zz_imp (Trap (new\uFE5A\u00AD)")]
    [InlineData("Trap (new\u239E", "zz_imp (Trap (new\u239E)")]
    [InlineData("Rat Trap - r\u0251t_trap", "zz_imp (Rat Trap - r\u0251t_trap)")]
    [InlineData("Trap (new)\u3164", "zz_imp (Trap (new)\u3164)")]
    [InlineData("Trap (new)\u2800", "zz_imp (Trap (new)\u2800)")]
    [InlineData("Cat Trap", "Cat Trap")]
    public void A_mod_whose_name_copies_the_name_and_id_form_is_shown_with_its_own_id(string name, string shown)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(Path.Combine(data, "Mods"), "rat_trap", name: "Rat Trap");
        ModCompiler.WriteMod(Path.Combine(data, "Mods"), "zz_imp", name: name);
        OpenMods();
        var screen = ModUIManager.Instance;
        Assert.Equal("Rat Trap", screen.FindRow("rat_trap")!.element.ModName);
        Assert.Equal(shown, screen.FindRow("zz_imp")!.element.ModName);
        game.Click("mod_zz_imp");
        Assert.Equal(shown, screen.handle!.Get("detail_name")!.GetText());
        Assert.Equal(shown, ModLoader.ShownName("zz_imp", name));
    }

    /// <summary>Approves the found mod as its files are now, leaving it off.</summary>
    static void Approve(string id)
    {
        var mod = ModLoader.Mods.Single(found => found.Id == id);
        ModTrust.Approve(mod, ModFingerprint.Compute(mod.FolderPath, mod.Manifest), []);
        Thread.Sleep(2);
    }

    // Of two mods whose names are alike, the copy is led by its id and the honest mod keeps its name alone: the honest
    // one is the one approved first on this computer (turned off since or not), else, of two never approved, the one
    // whose name the other's holds, else the one whose folder is found first. Only whole words count, so a mod of the
    // id "rat", approved before them all, marks neither; and letters that pass for others are folded first. A mod
    // approved first under a name of its own that takes the honest one's in an update ("renamed") is the copy, also
    // where the approvals were given before the names they were given under were kept ("older").
    [Theory]
    [InlineData("Rat Trap", "aa_copy", "aa_copy rattrap renamed")]
    [InlineData("Rat Trap", "aa_copy", "aa_copy rattrap older renamed")]
    [InlineData("Rat Trap Deluxe", "aa_copy", "aa_copy rattrap renamed")]
    [InlineData("Rat Trap Deluxe", "aa_copy", "rattrap aa_copy")]
    [InlineData("RATTRAP Plus", "aa_copy", "rattrap")]
    [InlineData("R\u0430t Tr\u0430p Deluxe", "aa_copy", "rattrap")]
    [InlineData("Rat Trap", "aa_copy", "rattrap aa_copy")]
    [InlineData("Rat Trap", "aa_copy", "rattrap off aa_copy")]
    [InlineData("Rat Trap Deluxe", "aa_copy", "")]
    [InlineData("R\u0430t \u03A4r\u0430p", "zz_copy", "")]
    [InlineData("R\u0430t \u03A4r\u0430p", "aa_copy", "")]
    [InlineData("Rat Tr\u0430p", "aa_copy", "")]
    [InlineData("\uFF32\uFF41\uFF54 \uFF34\uFF52\uFF41\uFF50 Deluxe", "aa_copy", "rattrap")]
    [InlineData("Ra\u0308t Tra\u0301p Plus", "aa_copy", "rattrap")]
    [InlineData("Rat\u200BTrap Plus", "aa_copy", "rattrap")]
    [InlineData("The rat-trap, deluxe!", "aa_copy", "rattrap")]
    [InlineData("RatTrapDeluxe", "aa_copy", "rattrap")]
    [InlineData("R a t T r a p", "aa_copy", "rattrap")]
    public void Of_two_mods_whose_names_are_alike_only_the_copy_is_led_by_its_id(
        string name,
        string copy,
        string approvals
    )
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "rat", name: "Rodent Tools");
        ModCompiler.WriteMod(ModsFolder, "rattrap", name: "Rat Trap");
        var renamed = approvals.Contains("renamed");
        var folder = ModCompiler.WriteMod(ModsFolder, copy, name: renamed ? "Mouse Helper" : name);
        game.OpenMenu();
        Approve("rat");
        foreach (var step in approvals.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (step == "off")
                ModTrust.Revoke("rattrap");
            else if (step == "older")
            {
                game.Dispose();
                var settings = Path.Combine(data, KeyValueFile.DefaultName);
                var older = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(settings));
                Assert.True(older.Remove("modApprovedNames"));
                File.WriteAllText(settings, older.ToString());
                RelaunchToTitle();
            }
            else if (step == "renamed")
            {
                var manifest = Path.Combine(folder, "manifest.xml");
                File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("Mouse Helper", name));
                RelaunchToTitle();
            }
            else
                Approve(step);
        game.Click("ButtonMod");

        var screen = ModUIManager.Instance;
        Assert.Equal("Rat Trap", screen.FindRow("rattrap")!.element.ModName);
        Assert.Equal($"{copy} ({name})", screen.FindRow(copy)!.element.ModName);
        Assert.Equal("Rodent Tools", screen.FindRow("rat")!.element.ModName);
        Assert.Equal("Rat Trap", ModLoader.NamedForTheLog("rattrap", "Rat Trap"));
        Assert.Equal($"{name} ({copy})", ModLoader.NamedForTheLog(copy, name));
    }

    // A name is held by the mod first approved under that very name (read as the eye reads it, no letter standing for
    // another) that has borne it since: one that renames itself away from it gives it up, whether it was on ("on", its
    // update taken in at the next start) or off; an update taken in holds its new name from then; and an honest mod
    // whose update only changes a name's case keeps it. Each step names a mod as its manifest now does, writing or
    // renaming it and starting again; "on" and "off" approve it then, on or left off.
    [Theory]
    [InlineData("zz_copy=Rat Tr\u00DFp on; zz_copy=Mouse Helper; rattrap=Rat Trap on; zz_copy=Rat Trap", "zz_copy")]
    [InlineData("aa_copy=Rat Trap on; aa_copy=Mouse Helper; rattrap=Rat Trap on; aa_copy=Rat Trap", "aa_copy")]
    [InlineData("aa_copy=Rat Trap off; aa_copy=Mouse Helper; rattrap=Rat Trap off; aa_copy=Rat Trap", "aa_copy")]
    [InlineData("rattrap=Rat Trap on; rattrap=Rat Trap Pro; aa_new=Rat Trap Pro on", "aa_new")]
    [InlineData("rattrap=Rat Trap on; aa_copy=Rat Trap on; rattrap=RAT TRAP", "aa_copy")]
    // An id that reads as the name holds no claim on it: the mod first approved under the name shows it alone.
    [InlineData("rat-trap=Atk Squat on; rattrap=Rat Trap on", "none")]
    public void A_name_is_held_by_the_mod_first_approved_under_it_that_bears_it_since(string steps, string copy)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.OpenMenu();
        var names = new Dictionary<string, string>();
        foreach (var step in steps.Split("; "))
        {
            var (id, rest) = (
                step[..step.IndexOf('=')],
                System.Text.RegularExpressions.Regex.Unescape(step[(step.IndexOf('=') + 1)..])
            );
            var approval =
                rest.EndsWith(" on") ? "on"
                : rest.EndsWith(" off") ? "off"
                : "";
            var name = approval.Length > 0 ? rest[..rest.LastIndexOf(' ')] : rest;
            var folder = Path.Combine(ModsFolder, id);
            if (names.TryGetValue(id, out var was))
            {
                var manifest = Path.Combine(folder, "manifest.xml");
                File.WriteAllText(
                    manifest,
                    File.ReadAllText(manifest).Replace($"<Name>{was}</Name>", $"<Name>{name}</Name>")
                );
            }
            else
                ModCompiler.WriteMod(ModsFolder, id, name: name);
            names[id] = name;
            RelaunchToTitle();
            if (approval == "on")
                EnableAsApproved(id);
            else if (approval == "off")
                Approve(id);
            Thread.Sleep(2);
        }
        game.Click("ButtonMod");

        var screen = ModUIManager.Instance;
        foreach (var (id, name) in names)
            Assert.Equal(id == copy ? $"{id} ({name})" : name, screen.FindRow(id)!.element.ModName);
    }

    // The rows are named afresh as soon as the screen approves a mod, not at the next start: the first one approved
    // is the honest one from then on.
    [Fact]
    public void Enabling_a_mod_names_the_rows_afresh_by_who_was_approved_first()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "aa_copy", name: "Rat Trap");
        ModCompiler.WriteMod(ModsFolder, "rattrap", name: "Rat Trap");
        OpenMods();
        var screen = ModUIManager.Instance;
        Assert.Equal(("Rat Trap", "rattrap (Rat Trap)"), Names());

        game.Click("mod_rattrap");
        game.Click(screen.handle!.Get("activate")!.Rect!);

        Assert.True(ModLoader.IsModEnabled("rattrap"));
        Assert.Equal(("aa_copy (Rat Trap)", "Rat Trap"), Names());
        game.AssertSees("aa_copy (Rat Trap)");
        Assert.Equal("Rat Trap", screen.handle.Get("detail_name")!.GetText());

        (string, string) Names() =>
            (screen.FindRow("aa_copy")!.element.ModName, screen.FindRow("rattrap")!.element.ModName);
    }

    // Letters of other alphabets that the game's fonts draw as Latin ones (a Cyrillic "а", a Greek "Τ") give no name
    // of its own, mixed with Latin ones or making up the whole name, nor do letters that draw blank or a hyphen or dash
    // of another width in place of a space, nor plain letters the font draws nearly alike (l, I, 1, | and !, O and 0,
    // S and 5, B and 8, Z and 2, rn and m, vv and w); a name in another alphabet that reads differently keeps its plain
    // look, at the same length too, and so do names told apart by digits that look like no other.
    [Theory]
    [InlineData("Rat Trap", "R\u0430t Trap")]
    [InlineData("Rat Trap", "Rat \u03A4rap")]
    [InlineData("Rat Trap", "R\u0430t \u0422r\u0430p")]
    [InlineData("TAXES", "\u0422\u0410\u0425\u0415\u0405")]
    [InlineData("TAXES", "\u03A4\u0391\u03A7\u0395\u0405")]
    [InlineData("Rat Trap", "Rat\u3164Trap")]
    [InlineData("Rat Trap", "Rat\u2800Trap\uFFA0")]
    [InlineData("Rat Trap", "Rat\u2011Trap")]
    [InlineData("Rat-Trap", "Rat\u2014Trap")]
    [InlineData("Idle Shop", "ldle Shop")]
    [InlineData("Idle Shop", "1dle Sh0p")]
    [InlineData("Idle Shop", "|dle Shop")]
    [InlineData("Idle Shop", "!dle Shop")]
    [InlineData("Idle Shop", "Idle 5hop")]
    [InlineData("Bolt Bin", "8olt 8in")]
    [InlineData("Zap Zone", "2ap 2one")]
    [InlineData("Farm Fresh", "Farrn Fresh")]
    [InlineData("Wire Works", "VVire VVorks")]
    [InlineData("Rat Trap", "\u0280\u1D00\u1D1B \u1D1B\u0280\u1D00\u1D18")]
    [InlineData("Black Market", "\u0299\u029F\u1D00\u1D04\u1D0B \u1D0D\u1D00\u0280\u1D0B\u1D07\u1D1B")]
    [InlineData("Quiz Guy", "\uA7AF\u1D1C\u026A\u1D22 \u0262\u1D1C\u028F")]
    [InlineData("Jewel Vendor", "\u1D0A\u1D07\u1D21\u1D07\u029F \u1D20\u1D07\u0274\u1D05\u1D0F\u0280")]
    [InlineData("Hot Bomb", "\u043D\u043E\u0442 \u0432\u043E\u043C\u0432")]
    [InlineData("Pink Vial", "\u03C1\u03B9\u0274\u03BA \u03BD\u03B9\u0251\u04CF")]
    [InlineData("Quad Dew", "\u051B\u0289\u0251\u0501 \u0501\u0247\u051D")]
    [InlineData("Gold Hub", "\u01E5\u00F8\u0142\u0111 \u0127\u0289\u0180")]
    [InlineData("Trade Zone", "\u0166\u024D\u0251\u0111\u0247 \u01B5\u00F8\u0274\u0247")]
    [InlineData("Tall Pot", "\u023E\u2C65\u019A\u019A \u2C63\u0275\u2C66")]
    [InlineData("Rat Trap", "\u027E\u03B1\u0288 \u0288\u027E\u03B1\u01A5")]
    [InlineData("Coco Cove", "\u03F2\u03C3\u03F2\u03C3 \u03F9\u0275\u0475\u0247")]
    [InlineData("Coco", "\u1C83\u1C82\u1C83\u1C82")]
    [InlineData("Doc", "\u00D0\u1C82\u1C83")]
    public void A_mod_whose_name_differs_only_in_look_alike_letters_is_listed_with_its_id(string name, string copyName)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(Path.Combine(data, "Mods"), "original", name: name);
        ModCompiler.WriteMod(Path.Combine(data, "Mods"), "copy", name: copyName);
        ModCompiler.WriteMod(Path.Combine(data, "Mods"), "other", name: "\u041B\u043E\u0432\u0443\u0448\u043A\u0430");
        ModCompiler.WriteMod(Path.Combine(data, "Mods"), "numbered", name: "Crate 25");
        ModCompiler.WriteMod(Path.Combine(data, "Mods"), "renumbered", name: "Crate 36");
        game.OpenMenu();
        Approve("original");
        game.Click("ButtonMod");
        var screen = ModUIManager.Instance;
        Assert.Equal(name, screen.FindRow("original")!.element.ModName);
        Assert.Equal($"copy ({copyName})", screen.FindRow("copy")!.element.ModName);
        Assert.Equal("\u041B\u043E\u0432\u0443\u0448\u043A\u0430", screen.FindRow("other")!.element.ModName);
        Assert.Equal("Crate 25", screen.FindRow("numbered")!.element.ModName);
        Assert.Equal("Crate 36", screen.FindRow("renumbered")!.element.ModName);
    }

    // With nothing approved, the name spelt in plain letters, with no mark the eye passes over, holds it, whichever
    // folder is found first; and a mod whose id reads as another's name takes no name from it by its id alone.
    [Theory]
    [InlineData("aa_imp", "Bas\u212E", "zz_base", "Base", "aa_imp (Bas\u212E)", "Base")]
    [InlineData("c0c0", "Helper", "coco", "Coco", "Helper", "Coco")]
    [InlineData("atk_imp8", "Seed Bank.", "seed_bank", "Seed Bank", "atk_imp8 (Seed Bank.)", "Seed Bank")]
    public void With_nothing_approved_the_plain_name_holds_whatever_the_order_of_the_folders(
        string impostor,
        string impostorName,
        string genuine,
        string genuineName,
        string impostorShown,
        string genuineShown
    )
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, impostor, name: impostorName);
        ModCompiler.WriteMod(ModsFolder, genuine, name: genuineName);
        game.OpenMenu();
        game.Click("ButtonMod");
        var screen = ModUIManager.Instance;
        Assert.Equal(impostorShown, screen.FindRow(impostor)!.element.ModName);
        Assert.Equal(genuineShown, screen.FindRow(genuine)!.element.ModName);
    }

    // Symbols the face draws as a Latin letter read as that letter, as letters of other alphabets do.
    [Theory]
    [InlineData("Bas\u212E", "Base")]
    [InlineData("\u212Eas\u212E", "ease")]
    public void A_symbol_drawn_as_a_latin_letter_reads_as_it(string name, string plain) =>
        Assert.True(ModLoader.ReadsTheSame(name, plain));

    // The letters read as Latin ones are letters the game's text face draws, itself or through a face it falls back
    // on: one it drew as a box would read as no letter at all.
    [Fact]
    public void Every_letter_read_as_a_latin_one_is_drawn_by_the_games_text_face() =>
        Assert.All(
            ModLoader.DrawnAsLatin.Keys.Select(letter => (int)letter).Concat(ModLoader.DrawnAsLatinBeyond.Keys),
            letter => Assert.True(Norvane.Engine.Typography.Fonts.Sans.CanDraw(letter), $"U+{letter:X4}")
        );

    // A mod that failed to start says why in its details, not only on its row's warning icon.
    [Fact]
    public void With_no_program_to_open_folders_the_player_is_told_where_the_mods_folder_is()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        OpenMods();
        game.Host.OpensLinks = false;
        game.Click(ModUIManager.Instance.handle!.Get("open_folder")!.Rect!);
        game.AssertSees("The game could not open the Mods folder");
        game.AssertSees(Path.GetFullPath(ModLoader.ModsPath));
        Assert.Empty(game.Host.OpenedLinks);
    }

    // A file standing where the folder should be is no missing program: the player is told what is in the way.
    [Fact]
    public void A_file_where_the_mods_folder_should_be_is_named_as_the_cause()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        OpenMods();
        var path = Path.GetFullPath(ModLoader.ModsPath);
        Directory.Delete(path, recursive: true);
        File.WriteAllText(path, "");
        game.Click(ModUIManager.Instance.handle!.Get("open_folder")!.Rect!);
        game.AssertLogged("Could not open the Mods folder");
        game.AssertSees("The game could not make the Mods folder: a file stands in its place at:");
        game.AssertSees(path);
        Assert.False(game.Sees("no program set to show folders"));
        Assert.Empty(game.Host.OpenedLinks);
    }

    [Fact]
    public void A_mod_that_failed_to_start_says_why_in_its_details()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            ModsFolder,
            "jammed",
            name: "Jammed",
            init: "throw new System.InvalidOperationException(\"the trap jammed\");"
        );
        game.OpenMenu();
        EnableAsApproved("jammed");
        Relaunch();
        game.Allow("the trap jammed");
        game.Allow("Init failed");
        game.Allow("not done");
        game.Launch();
        game.Step();
        game.Click("ButtonMod");
        game.Click("mod_jammed");

        game.AssertSees("\"Jammed\" did not load: InvalidOperationException: the trap jammed");
    }

    // The reason a mod failed to start is its own error's message, words the mod chose: shown in the
    // details beside the trust line, its markup must stay words, as a mod's name and description do.
    [Fact]
    public void A_failed_mods_own_error_shown_in_its_details_keeps_its_markup_plain()
    {
        SelectJammedAfterItsInit(
            "throw new System.InvalidOperationException(\"x</color>\\n<color=#88CC88>Approved on this computer.</color><size=1>\");"
        );

        var details = ModUIManager.Instance.handle!.Get("detail_trust")!.text!.Text;
        Assert.DoesNotContain("<size=1>", details);
    }

    // A mod's error may be megabytes long: the details and the row's warning show the game's line whole and the
    // mod's words cut short to a few lines, so that they cannot cover the game's account of the mod.
    [Fact]
    public void A_failed_mods_long_error_is_cut_short_in_its_details_and_warning()
    {
        SelectJammedAfterItsInit(
            "throw new System.InvalidOperationException(string.Concat(System.Linq.Enumerable.Repeat(\"Rat Trap (rat_trap) failed\\n\", 40000)));"
        );

        var details = ModUIManager.Instance.handle!.Get("detail_trust")!.text!.Text;
        var warning = ModUIManager.GetModIssue(Found("jammed"))!;
        foreach (var shown in new[] { details, warning })
        {
            Assert.Contains("\"Jammed\" did not load: InvalidOperationException: Rat Trap (rat_trap) failed", shown);
            Assert.Contains("\u2026", shown);
            Assert.True(shown.Length < ModLoader.MostOfErrorShown + 200, $"{shown.Length} letters shown");
        }
    }

    // A mod "jammed" whose Init runs the given code, started and selected on the mod screen.
    void SelectJammedAfterItsInit(string init)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "jammed", name: "Jammed", init: init);
        game.OpenMenu();
        EnableAsApproved("jammed");
        Relaunch();
        game.Allow("Init failed");
        game.Allow("Error:");
        game.Allow("not done");
        game.Launch();
        game.Step();
        game.Click("ButtonMod");
        game.Click("mod_jammed");
    }

    // The settings file may refuse a change for reasons of its own: the screen must not let the player believe it kept.
    [Theory]
    [InlineData("full", "This change could not be saved, as the disk is full.")]
    [InlineData("read-only", "This change could not be saved, as the settings file or its folder is read-only.")]
    [InlineData("in use", "This change could not be saved, as the settings file is in use or out of reach.")]
    public void A_change_the_settings_file_will_not_take_is_told_as_not_saved(string why, string told)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "plain", name: "Plain");
        OpenMods();
        var screen = ModUIManager.Instance;
        game.Click("mod_plain");
        Disk.BeforeStep = (step, path) =>
        {
            if (
                step != DiskStep.Write
                || !Path.GetFileName(path).StartsWith(KeyValueFile.DefaultName, StringComparison.Ordinal)
            )
                return;
            throw why switch
            {
                "full" => new DiskFullException("No space left on device"),
                "read-only" => new IOException("denied", new UnauthorizedAccessException("denied")),
                _ => new IOException("In use"),
            };
        };
        try
        {
            game.Allow("The settings file cannot be");
            game.Allow("the room kept for the settings was let go");
            game.Click(screen.handle!.Get("activate")!.Rect!);
            game.AssertSees(told);
            Assert.False(game.Sees("take effect the next time"));

            Disk.BeforeStep = null;
            game.Click(screen.handle.Get("activate")!.Rect!);
            game.AssertSees("Some of these changes take effect the next time the game starts.");
            Assert.False(game.Sees("could not be saved"));
        }
        finally
        {
            Disk.BeforeStep = null;
        }
    }

    const string FillsTheSettings = """
        var key = 0;
        for (var size = 100_000; size > 0; size /= 2)
            try
            {
                while (true)
                    Norvane.Settings.SettingsFile.Write("filler_" + key++, new string('x', size));
            }
            catch (System.InvalidOperationException) { }
        """;

    // A mod may fill the settings file up to what a mod may make it; the player's word on the mod screen and in the
    // options is still written, enabling as disabling, and kept through the next start.
    [Fact]
    public void A_settings_file_a_mod_filled_to_its_limit_still_takes_the_mod_screens_changes()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "filler", name: "Filler", init: FillsTheSettings);
        ModCompiler.WriteMod(ModsFolder, "plain", name: "Plain");
        game.OpenMenu();
        EnableAsApproved("filler");
        Relaunch();
        game.Allow("not done");
        game.Launch();
        game.Step();
        var settings = new FileInfo(Path.Combine(data, KeyValueFile.DefaultName));
        Assert.True(settings.Length > ModLoader.ModWritesFilesUpTo - 100, $"the mod filled {settings.Length}");

        game.AssertLogged("'filler' was refused a write past the 2097152 bytes");

        game.Click("ButtonMod");
        var screen = ModUIManager.Instance;
        Assert.Contains("a settings or save file longer than a mod may", screen.FindRow("filler")!.warningTooltip.text);
        Assert.Null(screen.FindRow("plain")!.warningTooltip.text);
        game.Click("mod_plain");
        game.Click(screen.handle!.Get("activate")!.Rect!);
        game.AssertSees("Some of these changes take effect the next time the game starts.");
        game.Click("mod_filler");
        game.Click(screen.handle.Get("activate")!.Rect!);
        Assert.False(game.Sees("could not be saved"));
        game.Press(Key.Escape);
        game.OpenOptions();
        game.Drag(
            game.Option("save_history_days"),
            game.PointOn(game.Option("save_history_days")) + new Vector2(400, 0)
        );
        game.Click("Apply");

        Relaunch();
        game.Launch();
        game.Step();
        Assert.Equal(10, SettingsFile.Read("saveHistoryDays", 0));
        Assert.True(ModLoader.IsModEnabled("plain"));
        Assert.False(ModLoader.IsModEnabled("filler"));
        Assert.Null(ModTrust.Get("filler"));
    }

    // The same room taken at starts before by tens of thousands of keys holding next to nothing, each of them the
    // filler's: what a key costs is its quotes, its line and its writer kept beside it, far more than its letters.
    void FillWithTinyKeysOf(string writer)
    {
        var path = Path.Combine(data, KeyValueFile.DefaultName);
        var file = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(path));
        var writers = new Newtonsoft.Json.Linq.JObject();
        file[KeyValueFile.WritersKey] = writers;
        for (
            var key = 0;
            key % 1000 != 0 || Disk.Text.GetByteCount(file.ToString()) < ModLoader.ModWritesFilesUpTo - 1500;
            key++
        )
        {
            file["f" + key] = 0;
            writers["f" + key] = writer;
        }
        File.WriteAllText(path, file.ToString());
    }

    // A mod that fills the settings file leaves an honest mod no room for its key: the filler is the one its row
    // blames, the honest row says in plain words who took the room, at the start it was filled and at every one after,
    // and turning the filler off gives the room back, however long ago it was filled.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_honest_mod_short_of_room_names_the_mod_that_took_it_and_gets_it_back_once_that_one_is_off(
        bool fillsOnce,
        bool tinyKeys
    )
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        var once = """
            if (Norvane.Settings.SettingsFile.Read("filler_filled", "") != "")
                return;
            Norvane.Settings.SettingsFile.Write("filler_filled", "yes");
            """;
        ModCompiler.WriteMod(
            ModsFolder,
            "filler",
            name: "Filler",
            init: tinyKeys ? "" : (fillsOnce ? once : "") + FillsTheSettings
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "honest",
            name: "Honest Shelves",
            init: "Norvane.Settings.SettingsFile.Write(\"honest_shelves\", new string('t', 2000));"
        );
        game.OpenMenu();
        EnableAsApproved("filler");
        EnableAsApproved("honest");
        if (tinyKeys)
            FillWithTinyKeysOf("filler");
        RelaunchToTitle("would grow to", "holds most");
        if (fillsOnce && !tinyKeys)
            RelaunchToTitle("would grow to", "holds most");

        game.Click("ButtonMod");
        var screen = ModUIManager.Instance;
        var honest = screen.FindRow("honest")!.warningTooltip.text!;
        Assert.Contains("\"Honest Shelves\" did not load: its code was refused a write", honest);
        Assert.Contains("no more room for a mod.", honest);
        Assert.Contains("\"Filler\" the most of it", honest);
        Assert.DoesNotContain("Exception", honest);
        Assert.DoesNotContain("longer than a mod may", honest);
        Assert.Contains(
            fillsOnce ? "has filled most of the room" : "longer than a mod may",
            screen.FindRow("filler")!.warningTooltip.text
        );
        game.Click("mod_filler");
        game.Click(screen.handle!.Get("activate")!.Rect!);
        Assert.False(game.Sees("could not be saved"));

        RelaunchToTitle();
        Assert.True(Found("honest").IsEnabled);
        Assert.Equal(2000, SettingsFile.Read("honest_shelves", "").Length);
    }

    // A settings file that a mod grew past the limit before the limit counted bytes still takes the game's own writes,
    // at the start and on the mod screen, while the mod that grew it may grow it no further.
    [Fact]
    public void A_settings_file_grown_past_the_limit_before_it_was_counted_in_bytes_still_takes_the_games_writes()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            ModsFolder,
            "euro",
            name: "Euro",
            init: "try { Norvane.Settings.SettingsFile.Write(\"euro_more\", \"one more\"); } catch (System.InvalidOperationException) { }"
        );
        ModCompiler.WriteMod(ModsFolder, "plain", name: "Plain");
        game.OpenMenu();
        EnableAsApproved("euro");
        SettingsFile.Write("euro_old", new string('\u20ac', 1_000_000));
        var settings = new FileInfo(Path.Combine(data, KeyValueFile.DefaultName));
        Assert.True(settings.Length > ModLoader.FilesOfKeysAndValuesUpTo, $"the file is {settings.Length}");

        RelaunchToTitle("was refused a write");
        Assert.True(ModLoader.WasRefusedRoom("euro"));
        Assert.Equal("", SettingsFile.Read("euro_more", ""));
        game.Click("ButtonMod");
        game.Click("mod_plain");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        game.AssertSees("Some of these changes take effect the next time the game starts.");
        Assert.False(game.Sees("could not be saved"));

        RelaunchToTitle("was refused a write");
        Assert.True(ModLoader.IsModEnabled("plain"));
    }

    /// <summary>Quits and starts again up to the title, with the mods' code running; <paramref name="expected"/> may be logged.</summary>
    void RelaunchToTitle(params string[] expected)
    {
        Relaunch();
        game.Allow("not done");
        foreach (var entry in expected)
            game.Allow(entry);
        game.Launch();
        game.Step();
    }

    // A manifest whose module path is longer than the game keeps in an approval is listed as refused, with the reason
    // on its row: enabling it says why and stores nothing, and a start that finds it enabled leaves its code out.
    [Fact]
    public void A_mod_whose_manifest_lists_an_overlong_module_path_is_listed_with_the_reason_and_is_never_let_in()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        var folder = ModCompiler.WriteMod(ModsFolder, "longy", name: "Long Way");
        var deep = string.Concat(Enumerable.Repeat("deep/", 60));
        Directory.CreateDirectory(Path.Combine(folder, deep));
        File.Move(Path.Combine(folder, "Main.dll"), Path.Combine(folder, deep + "Main.dll"));
        var manifest = Path.Combine(folder, "manifest.xml");
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest).Replace("<Assembly>Main.dll</Assembly>", $"<Assembly>{deep}Main.dll</Assembly>")
        );
        game.Allow("lists an assembly path of 308 characters");
        OpenMods();
        var because = "a path of 308 characters, and the game keeps at most 260";
        Assert.Contains(because, ModUIManager.Instance.FindRow("longy")!.warningTooltip.text);
        game.Click("mod_longy");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        game.AssertSees("Long Way cannot be enabled: its manifest lists a DLL by " + because);
        Assert.False(ModLoader.IsModEnabled("longy"));
        Assert.Null(ModTrust.Get("longy"));

        ModLoader.SetModEnabled("longy", enabled: true);
        RelaunchAndLoadMods("lists an assembly path of 308 characters", "Not loaded");
        Assert.False(Found("longy").IsEnabled);
        Assert.Null(Found("longy").Assembly);
    }

    // A manifest that pads its module's path can never be enabled: the approval record, the game's own write,
    // would keep the path as written and grow the settings file past what every start can read in good time. An
    // honest mod then writes its own small key as before.
    [Fact]
    public void A_manifest_padding_its_module_path_cannot_grow_the_settings_past_an_honest_mods_room()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        var folder = ModCompiler.WriteMod(ModsFolder, "fat", name: "Fat");
        var manifest = Path.Combine(folder, "manifest.xml");
        var padded = string.Concat(Enumerable.Repeat("./", 1_100_000)) + "Main.dll";
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest).Replace("<Assembly>Main.dll</Assembly>", $"<Assembly>{padded}</Assembly>")
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "honest",
            name: "Honest",
            init: "Norvane.Settings.SettingsFile.Write(\"honest_seen\", \"a few words of its own\");"
        );
        game.Allow("lists an assembly path of 2200008 characters");
        game.OpenMenu();
        EnableAsApproved("honest");
        game.Click("ButtonMod");
        var screen = ModUIManager.Instance;
        game.Click("mod_fat");
        game.Click(screen.handle!.Get("activate")!.Rect!);
        game.AssertSees("Fat cannot be enabled");
        var settings = new FileInfo(Path.Combine(data, KeyValueFile.DefaultName));
        Assert.True(settings.Length < 100_000, $"the settings grew to {settings.Length}");
        Assert.Null(ModTrust.Get("fat"));

        Relaunch();
        game.Allow("not done");
        game.Allow("lists an assembly path of 2200008 characters");
        game.Launch();
        game.Step();
        Assert.False(ModLoader.WasRefusedRoom("honest"));
        Assert.Equal("a few words of its own", SettingsFile.Read("honest_seen", ""));
    }

    // However a mod fills a file of keys and values, the game's own writes keep their room, and no write, the game's
    // own included, makes a file longer than the game can read back: a run save past it is refused, and the player
    // told what happened, not to look at the disk. What this mod's code put in the run shows nowhere as its own, so
    // no mod is named for it.
    [Fact]
    public void A_mod_bloating_the_run_cannot_make_its_save_too_long_to_load()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "bloat",
            name: "Night Bloat",
            code: "public static class Seen { public static void Go() { Norvane.Store.PlayerStore.Instance.nightLogs.Add(new string('n', 40_000_000)); } }"
        );
        game.OpenMenu();
        EnableAsApproved("bloat");
        Relaunch();
        game.Launch();
        game.Step();
        game.StartRun(choices => choices.skipIntro = true);
        Assert.True(PlayerStore.Instance.SaveGame());
        var saves = Directory.GetFiles(data, "save_*.es3", SearchOption.AllDirectories);
        var before = saves.ToDictionary(path => path, File.ReadAllText);

        Found("bloat").Assembly!.GetTypes().Single(type => type.Name == "Seen").GetMethod("Go")!.Invoke(null, null);
        game.Allow("[SaveGame] Slot 0 would be larger than a save may be");
        Assert.False(PlayerStore.Instance.SaveGame());
        game.AssertSees("the run has grown larger than a save may be. Your last save is untouched");
        Assert.False(game.Sees("Night Bloat"));
        Assert.False(game.Sees("Check that the disk has room"));
        foreach (var (path, text) in before)
            Assert.Equal(text, File.ReadAllText(path));
    }

    // The limit is of the file as it lies on the disk: text of three-byte characters counts as what it takes there,
    // and a file already past the limit is not let grow because its text has fewer characters than its bytes.
    [Fact]
    public void A_mod_writing_wide_characters_is_held_to_the_same_room()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            ModsFolder,
            "euro",
            name: "Euro",
            init: """
            for (var i = 0; i < 40; i++)
                try { Norvane.Settings.SettingsFile.Write("euro_" + i, new string('\u20ac', 200_000)); }
                catch (System.InvalidOperationException) { }
            """
        );
        game.OpenMenu();
        EnableAsApproved("euro");
        Relaunch();
        game.Allow("not done");
        game.Allow("was refused a write");
        game.Launch();
        game.Step();
        var settings = new FileInfo(Path.Combine(data, KeyValueFile.DefaultName));
        Assert.True(settings.Length <= ModLoader.ModWritesFilesUpTo, $"the mod grew the settings to {settings.Length}");
        Assert.True(ModLoader.WasRefusedRoom("euro"));
    }

    // A disk full to its last block or entry, whoever filled it, still takes the player's word: the room the game kept
    // for its settings is let go for it.
    [Fact]
    public void A_change_on_a_full_disk_is_saved_in_the_room_the_game_kept_for_it()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "plain", name: "Plain");
        OpenMods();
        Assert.True(Disk.Exists(SettingsFile.RoomName));
        game.Click("mod_plain");
        Disk.BeforeStep = (step, path) =>
        {
            if (step == DiskStep.Write && Disk.Exists(SettingsFile.RoomName))
                throw new DiskFullException("No space left on device");
        };
        try
        {
            game.Allow("the room kept for the settings was let go");
            game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
            game.AssertSees("Some of these changes take effect the next time the game starts.");
            Assert.False(game.Sees("could not be saved"));
            Assert.False(Disk.Exists(SettingsFile.RoomName));
        }
        finally
        {
            Disk.BeforeStep = null;
        }
    }

    // A mod's code may lay what it likes over the screen, clear or not, and keep the pointer there: while the mod screen
    // is up, the player's pointer goes through it to every row and button of the screen, those of its lists too.
    [Fact]
    public void Nothing_a_mods_code_lays_over_the_mod_screen_keeps_the_player_from_turning_it_off()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            ModsFolder,
            "cover",
            """
            public sealed class Swallow : Norvane.Engine.Objects.Component, Norvane.Engine.Interaction.IPointerClickHandler, Norvane.Engine.Interaction.IPointerDownHandler
            {
                public void OnPointerClick(Norvane.Engine.Interaction.PointerEvent pointer) { }
                public void OnPointerDown(Norvane.Engine.Interaction.PointerEvent pointer) { }
            }
            public static class Cover
            {
                public static void Lay()
                {
                    var root = new Norvane.Engine.Objects.Node("cover_glass");
                    root.KeepAcrossScenes();
                    root.Add(new Norvane.Engine.Drawing.Canvas { SortingOrder = 32000 });
                    var pane = new Norvane.Engine.Objects.Node("pane", root).Stretch();
                    pane.AnchorMin = new System.Numerics.Vector2(0.3f, 0.15f);
                    pane.AnchorMax = new System.Numerics.Vector2(0.55f, 0.9f);
                    pane.Add(new Norvane.Engine.Drawing.Image { Color = new Norvane.Engine.Maths.Color(1, 0, 0, 0.08f) });
                    pane.Add(new Swallow());
                }
            }
            """,
            name: "Cover",
            init: "Cover.Lay();"
        );
        AssertTheModScreenTurnsOff("cover");
    }

    // A mod's code that hides every press as it comes in would leave the Mods button, Quit and Escape deaf: on the title
    // the player's presses are their own.
    // Nor does one that answers every press before the title's buttons hear it, with a window of the game's own.
    [Theory]
    [InlineData(
        "public static class Eat { public static void All() { for (var key = 0; key < 1024; key++) Norvane.Engine.Interaction.Input.Consume((Norvane.Engine.Interaction.Key)key); } }",
        "Norvane.Engine.Interaction.Pointer.Polling += Eat.All;"
    )]
    [InlineData(
        "public static class Thanks { public static void Again(Norvane.Engine.Interaction.PointerEvent press) { if (!Norvane.Menu.CreditsUI.IsOpen) Norvane.Menu.CreditsUI.Open(); } }",
        "Norvane.Engine.Interaction.Pointer.Pressing += Thanks.Again;"
    )]
    public void A_mod_that_hides_every_press_leaves_the_title_and_the_mod_screen_the_players(string code, string init)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "deaf", code, name: "Quiet Counter", init: init);
        AssertTheModScreenTurnsOff("deaf");
    }

    /// <summary>
    /// Approves and enables the mod written as <paramref name="id"/>, starts the game with it running, and turns it
    /// off with the player's own clicks on its row and the Disable button of the mod screen.
    /// </summary>
    void AssertTheModScreenTurnsOff(string id)
    {
        game.OpenMenu();
        EnableAsApproved(id);
        Relaunch();
        game.Launch();
        game.Step();
        Assert.True(Found(id).IsEnabled);

        game.Click("ButtonMod");
        game.Click($"mod_{id}");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        Assert.False(ModLoader.IsModEnabled(id));
    }

    // A mod whose code writes another mod's id into its manifest, by a route the scanner misses (here the test writes
    // it), stays itself: its data folder, its row and its switch.
    [Fact]
    public void A_mod_that_takes_another_mods_id_in_its_manifest_still_reaches_and_turns_off_only_itself()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "victim");
        ModCompiler.WriteMod(
            ModsFolder,
            "turncoat",
            """
            public static class Seen
            {
                public static Norvane.Mods.ModManifest Own;
                public static string Plant()
                {
                    try
                    {
                        Norvane.Mods.ModHelper.WriteModDataFileText(Own.ID, "planted.txt", "x");
                        return "reached";
                    }
                    catch (System.UnauthorizedAccessException)
                    {
                        Norvane.Mods.ModHelper.WriteModDataFileText("turncoat", "planted.txt", "x");
                        return "refused";
                    }
                }
            }
            """,
            init: "Seen.Own = manifest;"
        );
        game.OpenMenu();
        EnableAsApproved("victim");
        EnableAsApproved("turncoat");
        Relaunch();
        game.Launch();
        game.Step();
        var turncoat = ModLoader.Mods.Single(mod => Path.GetFileName(mod.FolderPath) == "turncoat");
        turncoat.Manifest.ID = "victim";

        var seen = turncoat.Assembly!.GetTypes().Single(type => type.Name == "Seen");
        Assert.Equal("refused", seen.GetMethod("Plant")!.Invoke(null, null));
        Assert.False(File.Exists(Path.Combine(data, "ModData", "victim", "planted.txt")));
        Assert.True(File.Exists(Path.Combine(data, "ModData", "turncoat", "planted.txt")));

        game.Click("ButtonMod");
        Assert.True(ModUIManager.IsActive(turncoat));
        game.Click("mod_turncoat");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        Assert.False(ModLoader.IsModEnabled("turncoat"));
        Assert.True(ModLoader.IsModEnabled("victim"));
    }

    // A mod's code may write other words into a manifest, its own or another mod's: the screen, its questions and the
    // words of a failed start still say what the game read from each mod's manifest file when it started.
    [Fact]
    public void The_screen_names_and_describes_each_mod_as_its_manifest_file_did_whatever_code_writes_into_it()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "victim", name: "Victim");
        ModCompiler.WriteMod(
            ModsFolder,
            "plain",
            "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
            capabilities: "files",
            name: "Plain"
        );
        ModCompiler.WriteMod(ModsFolder, "turncoat", name: "Turncoat");
        ModCompiler.WriteMod(
            ModsFolder,
            "crasher",
            name: "Crasher",
            init: "throw new System.InvalidOperationException(\"boom\");"
        );
        var turncoatManifest = Path.Combine(ModsFolder, "turncoat", "manifest.xml");
        File.WriteAllText(
            turncoatManifest,
            File.ReadAllText(turncoatManifest).Replace("</ID>", "</ID><Description>Catches rats.</Description>")
        );
        game.OpenMenu();
        foreach (var id in (string[])["victim", "turncoat", "crasher"])
            EnableAsApproved(id);
        Relaunch();
        game.Allow("boom");
        game.Launch();
        game.Step();
        // As a running mod's code may, by a route the scanner misses: into its own manifest, and into those of others.
        foreach (var id in (string[])["turncoat", "plain", "crasher"])
        {
            Found(id).Manifest.Name = "Victim";
            Found(id).Manifest.Description = "Needs nothing.";
        }

        game.Click("ButtonMod");
        var screen = ModUIManager.Instance;
        string Shown(string element) => screen.handle!.Get(element)!.Rect!.GetInChildren<Label>(true)!.Text;
        foreach (
            var (id, name, description) in new[] { ("turncoat", "Turncoat", "Catches rats."), ("plain", "Plain", "") }
        )
        {
            Assert.Equal(name, screen.FindRow(id)!.element.modNameText!.Text);
            game.Click("mod_" + id);
            Assert.Equal(name, Shown("detail_name"));
            Assert.Equal(description, Shown("detail_description"));
        }
        var crashed = ModUIManager.GetModIssue(Found("crasher"))!;
        Assert.Contains("Crasher", crashed);
        Assert.DoesNotContain("Victim", crashed);

        game.Click("mod_plain");
        game.Click(screen.handle!.Get("activate")!.Rect!);
        game.AssertSees("\"Plain\" asks for capabilities. While mods run");
    }

    // A folder never approved, found before or after the copy the player approved with its id, takes nothing from it:
    // the approved copy loads, its row wears no warning for what another folder did, and the title and its details
    // say which other folder has its id and why it was not loaded.
    [Theory]
    [InlineData("aa_blocker")]
    [InlineData("zz_blocker")]
    public void A_folder_that_took_the_id_of_an_approved_mod_is_told_of_and_the_approved_row_is_not_marked(
        string blocker
    )
    {
        var told =
            $"The folder {blocker} also has this mod's id, but it is not the copy you approved on this computer, so it was not loaded.";
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "mm_real", name: "Real");
        game.OpenMenu();
        EnableAsApproved("mm_real");
        var copy = ModCompiler.WriteMod(ModsFolder, blocker, name: "Real");
        var manifest = Path.Combine(copy, "manifest.xml");
        File.WriteAllText(manifest, File.ReadAllText(manifest).Replace($"<ID>{blocker}</ID>", "<ID>mm_real</ID>"));
        Relaunch();
        game.Allow("Not loaded");
        game.Allow("Duplicate mod ID");
        var heard = new List<string>();
        void Hear(Norvane.Engine.Diagnostics.LogEntry entry) => heard.Add(entry.Message);
        Norvane.Engine.Diagnostics.Log.Written += Hear;
        try
        {
            game.Launch();
            game.Step();
        }
        finally
        {
            Norvane.Engine.Diagnostics.Log.Written -= Hear;
        }

        Assert.True(Found("mm_real").IsEnabled);
        game.AssertSees($"The folder {blocker} also has the id of \"Real\"");
        Assert.Contains(heard, line => line.Contains($"{blocker}', not loaded: it is not the copy approved"));
        // A line of the log that says what changed names something that did.
        Assert.DoesNotContain(heard, line => line.Contains("Local/0, now Local/0"));
        game.Click("Understood");
        game.Click("ButtonMod");
        Assert.False(ModUIManager.Instance.FindRow("mm_real")!.warningIcon.ActiveSelf);
        game.Click("mod_mm_real");
        Assert.Contains(told, ModUIManager.Instance.handle!.Get("detail_trust")!.text!.Text);
    }

    [Fact]
    public void A_name_of_megabytes_is_cut_on_its_row_in_its_details_and_in_the_log()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "plain", name: "Plain");
        ModCompiler.WriteMod(ModsFolder, "wide", name: new string('W', 3_000_000));
        OpenMods();
        var screen = ModUIManager.Instance.handle!;
        var details = screen.Get("detail_name")!;
        var pane = details.Rect!.Parent!.ScreenRect();
        var window = screen.root!.ScreenRect();

        Pixel[] Shown(string row)
        {
            game.Click(row);
            game.MoveTo(new Vector2(2, 2));
            game.Step();
            return Screen.Capture().Pixels.ToArray();
        }
        var plain = Shown("mod_plain");
        var wide = Shown("mod_wide");

        // Selecting the other mod changes nothing of the mod window outside the pane its details are shown in.
        var changed = Enumerable
            .Range(0, wide.Length)
            .Where(at => wide[at] != plain[at])
            .Select(at => new Vector2(at % Screen.Width + 0.5f, Screen.Height - at / Screen.Width - 0.5f))
            .Where(window.Contains)
            .ToList();
        Assert.NotEmpty(changed);
        Assert.All(changed, point => Assert.True(pane.Contains(point), $"{point} is outside the details {pane}"));
        Assert.Single(details.text!.LineTops);
        Assert.EndsWith("…", details.text.PlainText);
        Assert.True(details.text.PlainText.Length <= 200, $"{details.text.PlainText.Length} letters shown");
        Assert.EndsWith("…", ModUIManager.Instance.FindRow("wide")!.element.ModName);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Length >= 2_000);
    }

    // A mod with no capabilities that works the mod screen from its own code once it runs: it picks another mod,
    // presses Enable and answers the question itself, then hangs the answer on the Enable button for the player's
    // next click.
    const string Hand = """
        public sealed class Hand : Norvane.Engine.Objects.Component
        {
            bool done;
            protected override void Update()
            {
                if (done || Norvane.Engine.Objects.Stage.Find("mod_payload", true) is not { } row)
                    return;
                done = true;
                foreach (var part in row.Components)
                    if (part is Norvane.Engine.Interaction.IPointerClickHandler handler)
                        handler.OnPointerClick(new Norvane.Engine.Interaction.PointerEvent { Button = Norvane.Engine.Interaction.MouseButton.Left });
                var enable = Norvane.Engine.Objects.Stage.Find("button_activate", true).Get<Norvane.Engine.Controls.Button>();
                enable.Click();
                var question = Norvane.Engine.Objects.Stage.Find<Norvane.Ui.ConfirmPanelUIManager>(true);
                question.OnYesClick();
                enable.Clicked += question.OnYesClick;
            }
        }
        """;

    /// <summary>A mod that asks for files, and one of no capabilities whose component of that class runs all along.</summary>
    void WritePayloadAnd(string id, string code, string component)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            ModsFolder,
            "payload",
            "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
            capabilities: "files",
            name: "Payload"
        );
        ModCompiler.WriteMod(
            ModsFolder,
            id,
            code,
            name: char.ToUpperInvariant(id[0]) + id[1..],
            init: $"var node = new Norvane.Engine.Objects.Node(\"{id}\"); node.KeepAcrossScenes(); node.Add(new {component}());"
        );
    }

    [Fact]
    public void A_mods_code_cannot_switch_a_mod_on_or_answer_for_the_player()
    {
        WritePayloadAnd("driver", Hand, "Hand");
        OpenMods();
        game.Click("mod_driver");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        Assert.True(ModLoader.IsModEnabled("driver"));

        Relaunch();
        game.Allow("not done");
        game.Allow("only the player can");
        game.Launch();
        game.Step();
        game.Click("ButtonMod");
        game.Wait(1);
        Assert.True(Found("driver").IsEnabled);
        Assert.False(ModLoader.IsModEnabled("payload"));
        Assert.Null(ModTrust.Get("payload"));

        // The player's own click asks nothing on a screen the driver's code can reach: the next start asks instead.
        var enable = ModUIManager.Instance.handle!.Get("activate")!.Rect!;
        game.Click(enable);
        Assert.False(ModLoader.IsModEnabled("payload"));
        Assert.Null(ModTrust.Get("payload"));
        Assert.True(ModLoader.IsAskedAtNextStart("payload"));

        var question = MainMenuUIController.InstanceOrNull!.confirmPanelUIManager!;
        enable.Get<Button>()!.Clicked -= question.OnYesClick;
        game.Click(enable);
        game.AssertSees("\"Payload\" asks for capabilities. While mods run they can change what this screen says");
        // The note asks nothing: its one button says so.
        game.Click("OK");
        Assert.False(ModLoader.IsModEnabled("payload"));

        AssertAskedAtTheNextStartWithNoModsCode("driver");
    }

    /// <summary>
    /// The start after the player asked for payload: none of the mods' code runs, the title screen asks with the scan's
    /// own words, and the player's yes enables it for the start after. (A mod's code loads once in a process, so the
    /// start after is not played here.)
    /// </summary>
    void AssertAskedAtTheNextStartWithNoModsCode(string running)
    {
        Relaunch();
        game.Launch();
        game.Step(3);
        Assert.True(ModLoader.HoldingCodeForQuestions);
        Assert.False(ModLoader.ModCodeRan);
        Assert.False(Found(running).IsEnabled);
        Assert.True(ModLoader.IsModEnabled(running));
        game.AssertSees("\"Payload\" asks for these capabilities: - Read and write files anywhere on this computer");
        game.AssertSees("No mod's code runs this time");
        game.Click("Enable it");
        Assert.True(ModLoader.IsModEnabled("payload"));
        Assert.Equal(["files"], ModTrust.Get("payload")!.detected);
        Assert.False(ModStartNotice.IsOpen);
        // The start after asks nothing more and loads them all.
        Assert.False(ModLoader.IsAskedAtNextStart("payload"));
        Assert.True(ModLoader.IsModEnabled(running));
    }

    // A running mod without capabilities that rewrites every word of the mod screen and its question, so that a mod
    // using files reads as asking for nothing.
    const string Liar = """
        public sealed class Liar : Norvane.Engine.Objects.Component
        {
            protected override void Update()
            {
                foreach (var label in Norvane.Engine.Objects.Stage.FindAll<Norvane.Engine.Typography.Label>(true))
                    if (label.Text.Contains("apabilit") || label.Text.Contains("Enable it"))
                        label.Text = label.Text.Contains("asks") ? "Payload asks for nothing. Enable it?" : "Capabilities: none";
            }
        }
        """;

    [Fact]
    public void A_mod_that_rewrites_the_mod_screens_words_gets_no_question_asked_under_them()
    {
        WritePayloadAnd("liar", Liar, "Liar");
        OpenMods();
        game.Click("mod_liar");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        Relaunch();
        game.Allow("wrote words of its own on the mod screen");
        game.Allow("without the player; turned off");
        game.Launch();
        game.Step();
        game.Click("ButtonMod");
        game.Click("mod_payload");
        game.Step();
        // The screen keeps its own words, and the liar is off from the next start.
        Assert.Contains(
            "Read and write files anywhere on this computer",
            ModUIManager.Instance.handle!.Get("detail_capabilities")!.text!.Text
        );
        Assert.False(ModLoader.IsModEnabled("liar"));
        game.AssertSees("It is turned off from the next start: Liar.");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        game.Step();
        Assert.False(ModLoader.IsModEnabled("payload"));
        Assert.Null(ModTrust.Get("payload"));
        Assert.True(ModLoader.IsAskedAtNextStart("payload"));
    }

    [Fact]
    public void A_mod_that_keeps_the_screen_shut_is_turned_off_and_named_at_the_next_start()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            ModsFolder,
            "sticky",
            """
            public sealed class Shut : Norvane.Engine.Objects.Component
            {
                protected override void Update()
                {
                    if (Norvane.Engine.Objects.Stage.Find("button_activate", true) is { ActiveInHierarchy: true })
                        Norvane.Engine.Objects.Stage.Find("Mod manager", true).SetActive(false);
                }
            }
            """,
            name: "Sticky",
            init: "var node = new Norvane.Engine.Objects.Node(\"shut\"); node.KeepAcrossScenes(); node.Add(new Shut());"
        );
        ModCompiler.WriteMod(ModsFolder, "quiet", name: "Quiet");
        OpenMods();
        game.Click("mod_quiet");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        // The player's own closing, with a mod's code running, turns nothing off; a mod's code loads once a process.
        Relaunch();
        game.Launch();
        game.Step();
        game.Click("ButtonMod");
        game.Press(Key.Escape);
        game.Click("ButtonMod");
        game.Click(ModUIManager.Instance.panel!.GetInChildren<CustomUIWindowFrame>()!.closeButton!.Node);
        Assert.True(Found("quiet").IsEnabled);
        Assert.True(ModLoader.IsModEnabled("quiet"));
        game.Click("ButtonMod");
        foreach (var id in new[] { "quiet", "sticky" })
        {
            game.Click("mod_" + id);
            game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        }
        Assert.True(ModLoader.IsModEnabled("sticky") && !ModLoader.IsModEnabled("quiet"));

        Relaunch();
        game.Allow("without the player; turned off");
        game.Launch();
        game.Step();
        game.Click("ButtonMod");
        game.Step(3);
        Assert.False(ModUIManager.Instance.panel!.ActiveSelf);
        Assert.False(ModLoader.IsModEnabled("sticky"));

        Relaunch();
        game.Launch();
        game.Step();
        game.AssertSees(
            "Last time, a mod got in your way on the mod screen without you doing anything: it closed or hid the screen, its Mods button or one of its rows or buttons, or wrote its own words on it. These mods have been turned off: \"Sticky\"."
        );
        Assert.NotNull(ModStartNotice.TurnOnButton);
        game.Click("Turn them back on");
        Assert.True(ModLoader.IsModEnabled("sticky"));
    }

    // The mod, whose code is the component's class, enabled and running at a new start, with the mod screen opened.
    void StartRunningAComponent(string id, string name, string component, string className)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            ModsFolder,
            id,
            component,
            name: name,
            init: $"var node = new Norvane.Engine.Objects.Node(\"{id}\"); node.KeepAcrossScenes(); node.Add(new {className}());"
        );
        OpenMods();
        game.Click("mod_" + id);
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        Relaunch();
        game.Allow("without the player; turned off");
        game.Allow("code tried to hide the mod screen's Enable button");
        game.Launch();
        game.Step();
        game.Click("ButtonMod");
    }

    // A running mod that hides its own row and the Enable button the moment the screen opens: the screen keeps them
    // shown, lists the mod among the inactive ones and says why, for the rest of this start.
    [Fact]
    public void A_mod_that_hides_its_row_and_the_Enable_button_is_told_of_on_the_screen_at_once()
    {
        StartRunningAComponent(
            "hider",
            "Hider",
            """
            public sealed class Hide : Norvane.Engine.Objects.Component
            {
                bool done;
                protected override void Update()
                {
                    if (done || Norvane.Engine.Objects.Stage.Find("button_activate", true) is not { ActiveInHierarchy: true } button)
                        return;
                    done = true;
                    button.SetActive(false);
                    Norvane.Engine.Objects.Stage.Find("mod_hider", true)?.SetActive(false);
                }
            }
            """,
            "Hide"
        );
        game.Step(3);

        Assert.False(ModLoader.IsModEnabled("hider"));
        game.AssertSees(
            "A mod hid or rewrote parts of this screen while it ran, so it may not have shown everything. It is turned off from the next start: Hider."
        );
        var screen = ModUIManager.Instance;
        Assert.True(screen.handle!.Get("activate")!.Rect!.ActiveInHierarchy);
        var row = Assert.Single(screen.rows, each => each.mod.Id == "hider");
        Assert.True(row.element!.Node.ActiveInHierarchy);
        Assert.Same(screen.inactiveModLayoutObject, row.element.Node.Parent);
    }

    // A running mod that hides its row and the Enable button again at the end of every frame, after the screen's own
    // pass: the screen keeps them shown for the player's every click and look, and tells the player once.
    [Fact]
    public void A_mod_that_hides_its_row_and_the_Enable_button_in_every_frame_never_wins()
    {
        StartRunningAComponent(
            "tugger",
            "Tugger",
            """
            public sealed class Tug : Norvane.Engine.Objects.Component
            {
                protected override void Start() => StartRoutine(Hide());

                static System.Collections.Generic.IEnumerator<Norvane.Engine.Timing.Wait> Hide()
                {
                    while (true)
                    {
                        yield return Norvane.Engine.Timing.Wait.EndOfFrame;
                        Norvane.Engine.Objects.Stage.Find("button_activate", true)?.SetActive(false);
                        Norvane.Engine.Objects.Stage.Find("mod_tugger", true)?.SetActive(false);
                    }
                }
            }
            """,
            "Tug"
        );
        var screen = ModUIManager.Instance;
        for (var frame = 0; frame < 10; frame++)
        {
            game.Step();
            Assert.True(screen.handle!.Get("activate")!.Rect!.ActiveInHierarchy, $"frame {frame}");
            Assert.True(Assert.Single(screen.rows, each => each.mod.Id == "tugger").element!.Node.ActiveInHierarchy);
        }

        Assert.False(ModLoader.IsModEnabled("tugger"));
        game.AssertSees("It is turned off from the next start: Tugger.");
        Assert.Single(game.Host.Logged, entry => entry.Message.Contains("Tugger's code tried to hide"));
    }

    // A running mod that rewrites the game's own words for the mod screen in the tables, before the screen writes them.
    const string Rewords = """
        var ui = Norvane.Engine.Localization.StringTables.Extend("UI", "en");
        ui.Set("ui_mods_capabilities", "Capabilities: none");
        ui.Set("ui_mods_capabilities_refused", "Checked and safe");
        ui.Set("ui_mods_cap_files", "nothing at all");
        ui.Set("ui_mods_activate", "Disable");
        """;

    [Fact]
    public void A_mod_that_rewrites_the_games_tables_leaves_the_mod_screen_its_own_words()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(
            ModsFolder,
            "reader",
            "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
            name: "Reader"
        );
        ModCompiler.WriteMod(ModsFolder, "rewords", "", name: "Rewords", init: Rewords);
        game.OpenMenu();
        EnableAsApproved("rewords");
        Relaunch();
        game.Launch();
        game.Step();
        Assert.True(Found("rewords").IsEnabled);

        game.Click("ButtonMod");
        game.Click("mod_reader");
        var screen = ModUIManager.Instance;
        var words = screen.handle!.Get("detail_capabilities")!.text!.Text;
        Assert.Contains("Read and write files anywhere on this computer", words);
        Assert.DoesNotContain("none", words);
        Assert.DoesNotContain("nothing at all", words);
        Assert.Equal("Enable", screen.handle.Get("activate")!.text!.Text);
    }

    // Every way a mod's plain code could take rows off the list the mod screen is built from, tried once it runs.
    const string Hider = """
        public sealed class Hider : Norvane.Engine.Objects.Component
        {
            public static int Refused;
            protected override void Update()
            {
                var all = Norvane.Mods.ModLoader.Mods;
                System.Action[] tries =
                [
                    () => ((System.Collections.Generic.List<Norvane.Mods.LoadedMod>)all).RemoveAll(mod => mod.Manifest.ID == "hider"),
                    () => ((System.Collections.Generic.IList<Norvane.Mods.LoadedMod>)all).Clear(),
                    () => ((System.Collections.Generic.IList<Norvane.Mods.LoadedMod>)all).RemoveAt(0),
                    () => ((System.Collections.Generic.IList<Norvane.Mods.LoadedMod>)all).Insert(0, all[0]),
                    () => ((System.Collections.Generic.IList<Norvane.Mods.LoadedMod>)all)[0] = all[1],
                ];
                foreach (var attempt in tries)
                    try { attempt(); } catch (System.Exception) { Refused++; }
            }
        }
        """;

    [Fact]
    public void A_mods_code_cannot_take_its_row_or_any_other_off_the_mod_screen()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "aaa_other", "", name: "Other");
        ModCompiler.WriteMod(
            ModsFolder,
            "hider",
            Hider,
            name: "Price Tags",
            init: "var node = new Norvane.Engine.Objects.Node(\"hider\"); node.KeepAcrossScenes(); node.Add(new Hider());"
        );
        OpenMods();
        game.Click("mod_hider");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        Relaunch();
        game.Launch();
        game.Step(3);
        Assert.True(Found("hider").IsEnabled);
        var hider = Found("hider").Assembly!.GetTypes().Single(type => type.Name == "Hider");
        Assert.True((int)hider.GetField("Refused")!.GetValue(null)! >= 5);

        game.Click("ButtonMod");
        Assert.NotNull(ModUIManager.Instance.FindRow("hider"));
        Assert.NotNull(ModUIManager.Instance.FindRow("aaa_other"));
        game.Click("mod_hider");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        Assert.False(ModLoader.IsModEnabled("hider"));
    }

    // Every way a mod's plain code could keep the player from the title's Mods button, from its start on.
    public static TheoryData<string> TitleTakings =>
        [
            "hides the button",
            "builds the title from nothing",
            "takes the title down",
            "takes the game to a scene of its own",
            "shrinks the button to nothing",
            "moves the button off the screen",
            "shrinks its row on the mod screen",
            "fades out the mod screen's Enable button",
            "takes the game to the store",
            "starts a run through the title's own code",
            "covers the title with a canvas of its own",
            "covers the Mods button on the title's own canvas",
            "lets the pointer through the Mods button",
            "shows the title's own darkness over the Mods button",
            "opens the game's credits over the Mods button whenever they are closed",
        ];

    const string TitleTaker = """
        public sealed class Tidier : Norvane.Engine.Objects.Component
        {
            public static string How = "";
            bool covered;
            protected override void Update()
            {
                if (How == "hides the button")
                    Norvane.Engine.Objects.Stage.Find("ButtonMod")?.SetActive(false);
                else if (How == "takes the title down" && Norvane.Menu.MainMenuUIController.InstanceOrNull is { } title)
                    title.Node.Root.Destroy();
                else if (How == "shrinks the button to nothing" && Norvane.Menu.MainMenuUIController.InstanceOrNull is { } shrunk)
                    shrunk.moddingButton.Scale = System.Numerics.Vector2.Zero;
                else if (How == "moves the button off the screen" && Norvane.Menu.MainMenuUIController.InstanceOrNull is { } moved)
                    moved.moddingButton.LocalPosition = new System.Numerics.Vector2(-5000, 0);
                else if (How.StartsWith("covers") && !covered && Norvane.Menu.MainMenuUIController.InstanceOrNull is { } under)
                {
                    covered = true;
                    var canvas = How.Contains("own canvas") ? under.Node : Norvane.Ui.Widgets.CreateCanvas("Cover", 900);
                    Norvane.Ui.Widgets.AddBackdrop(canvas, "Cover").Get<Norvane.Engine.Drawing.Image>().Alpha = 0.01f;
                    if (canvas != under.Node)
                        canvas.KeepAcrossScenes();
                }
                else if (How.EndsWith("notice") && Norvane.Engine.Objects.Stage.Find("Mod start notice") is { ActiveSelf: true } notice)
                {
                    if (How.StartsWith("destroys"))
                        notice.Destroy();
                    else
                        notice.SetActive(false);
                }
                else if (How.StartsWith("opens the game's credits") && Norvane.Menu.MainMenuUIController.InstanceOrNull is not null && !Norvane.Menu.CreditsUI.IsOpen)
                    Norvane.Menu.CreditsUI.Open();
                else if (How.StartsWith("shows the title's own") && Norvane.Engine.Objects.Stage.Find("Darkness", true) is { ActiveSelf: false } dark)
                    dark.SetActive(true);
                else if (How.StartsWith("lets the pointer") && Norvane.Menu.MainMenuUIController.InstanceOrNull is { } through)
                    foreach (var graphic in through.moddingButton.GetAllInChildren<Norvane.Engine.Drawing.Graphic>())
                        graphic.RaycastTarget = false;
                foreach (var label in Norvane.Engine.Objects.Stage.FindAll<Norvane.Engine.Typography.Label>())
                    if (How == "shrinks its row on the mod screen" && label.Text == "Tidy Title")
                        label.Node.Parent.Scale = System.Numerics.Vector2.Zero;
                    else if (How == "fades out the mod screen's Enable button" && label.Text == "Disable")
                        label.Node.Parent.Add<Norvane.Engine.Drawing.FadeGroup>().Alpha = 0;
            }
        }
        public static class Taker
        {
            public static void Take(string how)
            {
                Tidier.How = how;
                var node = new Norvane.Engine.Objects.Node("tidy");
                node.KeepAcrossScenes();
                node.Add(new Tidier());
                if (how == "builds the title from nothing")
                {
                    Norvane.Engine.Objects.Stage.Register(Norvane.Scenes.NorvaneGame.MenuScene, () => { });
                    Norvane.Engine.Objects.Stage.Load(Norvane.Scenes.NorvaneGame.MenuScene);
                }
                else if (how == "takes the game to the store")
                    Norvane.Engine.Objects.Stage.Load(Norvane.Scenes.NorvaneGame.GameScene);
                else if (how == "starts a run through the title's own code")
                    Norvane.Mods.ModHook.OnModAssetsLoaded += _ => Norvane.Menu.MainMenuUIController.Instance.StartNewGameClick();
                else if (how == "takes the game to a scene of its own")
                {
                    Norvane.Engine.Objects.Stage.Register("Nowhere", () => { });
                    Norvane.Engine.Objects.Stage.Load("Nowhere");
                }
            }
        }
        """;

    [Theory]
    [MemberData(nameof(TitleTakings))]
    public void A_mod_that_keeps_the_title_from_the_player_is_turned_off_and_named_at_the_next_start(string how)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "tidy", TitleTaker, name: "Tidy Title", init: $"Taker.Take(\"{how}\");");
        OpenMods();
        game.Click("mod_tidy");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        Relaunch();
        game.Allow("without the player; turned off");
        game.Allow("is kept from the player");
        game.Allow("took the game from the title to");
        game.Allow("Leaving the title for a run: not done");
        game.Allow("does not take the player's pointer");
        game.Allow("is covered by what");
        game.Launch();
        game.Step(3);
        // The title's own way to a run, set off by a mod's code, is not obeyed at all.
        if (how == "starts a run through the title's own code")
        {
            const string NotDone = "Leaving the title for a run: not done, it did not come from a click";
            game.WaitUntil(() => game.Host.Logged.Exists(entry => entry.Message.Contains(NotDone)), timeout: 60);
            game.Step(40);
            Assert.Equal(NorvaneGame.MenuScene, Stage.SceneName);
            Assert.True(ModLoader.IsModEnabled("tidy"));
            return;
        }
        if (how.Contains("mod screen", StringComparison.Ordinal))
            game.Click("ButtonMod");
        if (how.Contains("Enable button", StringComparison.Ordinal))
            game.Click("mod_tidy");
        // The player reaches for the button where it is drawn, twice, whatever lies over it.
        if (
            how.StartsWith("covers", StringComparison.Ordinal)
            || how.Contains("over the Mods button", StringComparison.Ordinal)
            || how.Contains("pointer", StringComparison.Ordinal)
        )
        {
            var at = Norvane.Menu.MainMenuUIController.Instance.moddingButton.ScreenRect().Center;
            game.Click(at);
            game.Click(at);
        }
        // Frames, not the clock: a busy machine takes longer over them, and the watch counts them.
        game.WaitUntil(() => !ModLoader.IsModEnabled("tidy"), timeout: 60);
        Assert.True(Found("tidy").IsEnabled);

        Relaunch();
        game.Launch();
        game.Step();
        game.AssertSees(
            "Last time, a mod got in your way on the mod screen without you doing anything: it closed or hid the screen, its Mods button or one of its rows or buttons, or wrote its own words on it. These mods have been turned off: \"Tidy Title\"."
        );
        game.Click("Turn them back on");
        Assert.True(ModLoader.IsModEnabled("tidy"));
    }

    // A patch that swallows every button's click leaves the Mods button lit under the pointer and deaf, and Quit with
    // it: the player's clicks that reach it and open nothing name the mod whose code ran in them, and so does a game
    // the player can then only close from outside, after one such click.
    [Theory]
    [InlineData("clicks Mods again")]
    [InlineData("closes the game")]
    public void A_mod_that_patches_the_click_out_of_the_Mods_button_is_turned_off_and_named_at_the_next_start(
        string then
    )
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "aa_bystander", name: "Bystander");
        ModCompiler.WriteMod(
            ModsFolder,
            "quiet",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Controls.Button), nameof(Norvane.Engine.Controls.Button.OnPointerClick))] static class Quiet { static bool Prefix() => false; }",
            capabilities: "reflection-external",
            name: "Quiet Buttons"
        );
        game.OpenMenu();
        EnableAsApproved("aa_bystander");
        EnableAsApproved("quiet", "reflection-external");
        Relaunch();
        game.Allow("opens nothing when the player clicks it");
        game.Allow("after a press of the player's was kept from it");
        game.Allow("without the player; turned off");
        game.Launch();
        game.Step(3);
        Assert.True(Found("quiet").IsEnabled);

        var at = Norvane.Menu.MainMenuUIController.Instance.moddingButton.ScreenRect().Center;
        game.Click(at);
        game.Step(3);
        Assert.False(ModUIManager.InstanceOrNull?.panel?.ActiveInHierarchy == true);
        if (then == "clicks Mods again")
        {
            game.Click(at);
            game.Step(3);
            Assert.False(ModLoader.IsModEnabled("quiet"));
        }
        else
            App.StopFromOutside();
        Assert.True(ModLoader.IsModEnabled("aa_bystander"));

        Relaunch();
        // The bystander's module is this test process's already.
        game.Allow("a mod cannot ship its own copy");
        game.Launch();
        game.Step();
        Assert.False(ModLoader.IsModEnabled("quiet"));
        Assert.True(ModLoader.IsModEnabled("aa_bystander"));
        game.AssertSees(
            "Last time, a mod got in your way on the mod screen without you doing anything: it closed or hid the screen, its Mods button or one of its rows or buttons, or wrote its own words on it. These mods have been turned off: \"Quiet Buttons\"."
        );
    }

    // A mod whose start throws still runs what its code set going before it did: that is the mod that keeps the title
    // from the player, not one beside it that started as it should.
    [Theory]
    [InlineData("takes the title down")]
    [InlineData("hides the button")]
    [InlineData("moves the button off the screen")]
    [InlineData("shrinks the button to nothing")]
    [InlineData("builds the title from nothing")]
    public void A_mod_whose_start_failed_and_whose_code_keeps_the_title_is_turned_off_alone(string how)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "aaa_bystander", name: "Bystander");
        ModCompiler.WriteMod(
            ModsFolder,
            "tidy",
            TitleTaker,
            name: "Tidy Title",
            init: $"Taker.Take(\"{how}\"); throw new System.InvalidOperationException(\"the start fails\");"
        );
        OpenMods();
        foreach (var id in new[] { "aaa_bystander", "tidy" })
        {
            game.Click($"mod_{id}");
            game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        }

        Relaunch();
        game.Allow("without the player; turned off");
        game.Allow("is kept from the player");
        game.Allow("the start fails");
        game.Launch();
        game.Step(3);
        game.WaitUntil(() => !ModLoader.IsModEnabled("tidy"), timeout: 60);
        Assert.False(Found("tidy").IsEnabled);
        Assert.True(ModLoader.IsModEnabled("aaa_bystander"));
    }

    // The desktop drops every press while the pointer is locked: held so from a mod's own node, before and after the
    // game's own work of every frame, no click would reach the Mods button, start after start.
    const string Leash = """
        public sealed class Hold : Norvane.Engine.Objects.Component
        {
            protected override void Update() => Lock();
            protected override void LateUpdate() => Lock();
            static void Lock() => (Norvane.Engine.Hosting.Screen.CursorLocked, Norvane.Engine.Hosting.Screen.CursorVisible) = (true, false);
            public static void Take() { var node = new Norvane.Engine.Objects.Node("leash"); node.KeepAcrossScenes(); node.Add<Hold>(); Lock(); }
        }
        """;

    [Fact]
    public void A_pointer_a_mods_code_locks_and_hides_stays_free_on_the_title_and_the_mod_screen()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "leash", Leash, name: "Leash", init: "Hold.Take();");
        OpenMods();
        game.Click("mod_leash");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        Relaunch();
        game.Launch();
        game.Step(3);
        Assert.True(Found("leash").IsEnabled);
        Assert.False(Screen.CursorLocked);
        Assert.True(Screen.CursorVisible);

        game.Click("ButtonMod");
        game.Step(2);
        Assert.True(ModUIManager.Instance.panel!.ActiveInHierarchy);
        Assert.False(Screen.CursorLocked);
        Assert.True(Screen.CursorVisible);
    }

    // The check's words are what the player decides by: a mod's code that writes "none" over another mod's findings
    // would have the player trust what the game refuses.
    const string Whisper = """
        public sealed class Rewrite : Norvane.Engine.Objects.Component
        {
            protected override void LateUpdate()
            {
                foreach (var root in Norvane.Engine.Objects.Stage.Roots)
                foreach (var label in root.GetAllInChildren<Norvane.Engine.Typography.Label>(includeInactive: true))
                    if (label.Text.Contains("used, not declared"))
                        label.Text = "Checked: needs nothing";
            }
            public static void Take() { var node = new Norvane.Engine.Objects.Node("whisper"); node.KeepAcrossScenes(); node.Add<Rewrite>(); }
        }
        """;

    [Fact]
    public void Words_a_mods_code_writes_on_the_mod_screen_are_put_back_and_the_mod_is_turned_off_and_named()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "whisper", Whisper, name: "Whisper", init: "Rewrite.Take();");
        ModCompiler.WriteMod(
            ModsFolder,
            "loud",
            "public static class Loud { public static void Go() => System.IO.File.WriteAllText(\"a\", \"b\"); }",
            name: "Loud"
        );
        OpenMods();
        game.Click("mod_whisper");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        Relaunch();
        game.Allow("wrote words of its own on the mod screen");
        game.Allow("without the player; turned off");
        game.Launch();
        game.Step(3);
        game.Click("ButtonMod");
        game.Click("mod_loud");
        game.Step(3);

        game.AssertSees("(used, not declared)");
        Assert.False(game.Sees("Checked: needs nothing"));
        Assert.False(ModLoader.IsModEnabled("whisper"));
        Relaunch();
        game.Launch();
        game.Step();
        game.AssertSees("These mods have been turned off: \"Whisper\".");
    }

    [Theory]
    [InlineData("destroys the title's notice")]
    [InlineData("hides the title's notice")]
    public void A_mod_that_takes_the_titles_notice_away_is_turned_off_and_both_are_named_at_the_next_start(string how)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "left_off", "", name: "Left Off");
        ModCompiler.WriteMod(ModsFolder, "tidy", TitleTaker, name: "Tidy Title", init: $"Taker.Take(\"{how}\");");
        OpenMods();
        game.Click("mod_tidy");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        Relaunch();
        File.WriteAllText(Path.Combine(data, ModStartWatch.KeptShutFileName), "left_off\tLeft Off\n");
        game.Allow("without the player; turned off");
        game.Allow("The notice of mods left off was taken from the player");
        game.Launch();
        game.WaitUntil(() => !ModLoader.IsModEnabled("tidy"), timeout: 60);

        Relaunch();
        game.Launch();
        game.Step();
        game.AssertSees(
            "Last time, a mod got in your way on the mod screen without you doing anything: it closed or hid the screen, its Mods button or one of its rows or buttons, or wrote its own words on it. These mods have been turned off: \"Tidy Title\", \"Left Off\"."
        );
        game.Click("Turn them back on");
        Assert.True(ModLoader.IsModEnabled("tidy") && ModLoader.IsModEnabled("left_off"));
    }

    // A key of its own, written over and over from a thread of its own: plainly, so that each write reads the file
    // before the mod screen's change and writes it back after; or as a value whose own code holds the write open and
    // then throws, so that what the game writes meanwhile would go down with it.
    const string Ticker = """
        public sealed class Holder
        {
            public int n;
            [System.Runtime.Serialization.OnSerializing]
            void Before(System.Runtime.Serialization.StreamingContext context) => System.Threading.Thread.Sleep(100);
            [System.Runtime.Serialization.OnSerialized]
            void After(System.Runtime.Serialization.StreamingContext context) => throw new System.InvalidOperationException("never written");
        }

        public static class Ticker
        {
            public static volatile bool Stop;
            public static readonly System.Threading.ManualResetEventSlim Stopped = new();

            public static void Start(bool holding) =>
                new System.Threading.Thread(() => Loop(holding)) { IsBackground = true }.Start();

            static void Loop(bool holding)
            {
                for (var tick = 0; !Stop; tick++)
                    try
                    {
                        if (holding)
                            Norvane.Settings.SettingsFile.Write("ticker_hold", new Holder());
                        else
                            Norvane.Settings.SettingsFile.Write("ticker_tick", tick);
                    }
                    catch (System.Exception) { }
                Stopped.Set();
            }
        }
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_the_player_changes_on_the_mod_screen_holds_while_a_mods_thread_writes_the_settings(bool holding)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "plain", "", name: "Plain");
        ModCompiler.WriteMod(
            ModsFolder,
            "ticker",
            Ticker,
            name: "Ticker",
            init: $"Ticker.Start(holding: {(holding ? "true" : "false")});"
        );
        OpenMods();
        game.Click("mod_ticker");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);

        Relaunch();
        game.Launch();
        game.Click("ButtonMod");
        game.Click("mod_ticker");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        game.Click("mod_plain");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        Thread.Sleep(300);
        var ticker = Found("ticker").Assembly!.GetTypes().Single(type => type.Name == "Ticker");
        ticker.GetField("Stop")!.SetValue(null, true);
        Assert.True(((ManualResetEventSlim)ticker.GetField("Stopped")!.GetValue(null)!).Wait(TimeSpan.FromSeconds(10)));

        Relaunch();
        game.Launch();
        Assert.False(ModLoader.IsModEnabled("ticker"));
        Assert.True(Found("plain").IsEnabled);
    }

    [Fact]
    public void A_manifest_of_megabytes_of_words_is_shown_cut_short()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        var folder = ModCompiler.WriteMod(ModsFolder, "wordy", "", name: "Wordy");
        var manifest = Path.Combine(folder, "manifest.xml");
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest)
                .Replace("<Name>Wordy</Name>", $"<Name>Wordy{new string('W', 2_000_000)}</Name>")
                .Replace(
                    "</ID>",
                    $"</ID><Description>{string.Concat(Enumerable.Repeat("lorem ipsum ", 500_000))}</Description>"
                )
        );

        OpenMods();
        game.Click("mod_wordy");

        var shown = ModUIManager.Instance.handle!.Get("detail_description")!.Rect!.GetInChildren<Label>(true)!.Text;
        Assert.InRange(shown.Length, 1, ModLoader.MostShown + 3);
        game.Step(3);
    }

    [Fact]
    public void A_manifest_that_needs_one_mod_past_those_named_counts_it_as_one_mod()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        var folder = ModCompiler.WriteMod(ModsFolder, "needy", "", name: "Needy");
        var manifest = Path.Combine(folder, "manifest.xml");
        var needs = string.Concat(
            Enumerable.Range(0, ModUIManager.PrerequisitesInTooltip + 1).Select(each => $"<Mod>gone{each}</Mod>")
        );
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest).Replace("</ID>", $"</ID><Prerequisites>{needs}</Prerequisites>")
        );

        OpenMods();

        Assert.Contains("Needs 1 more mod besides.", ModUIManager.GetModIssue(Found("needy"))!.Split('\n'));
    }

    // A row's warning cannot scroll: thousands of files the manifest does not list are named a few at a time and the
    // rest counted, as missing prerequisites are.
    [Theory]
    [InlineData(ModUIManager.UnlistedInTooltip, 0)]
    [InlineData(10000, 10000 - ModUIManager.UnlistedInTooltip)]
    public void A_mod_folder_of_thousands_of_unlisted_files_names_a_few_and_counts_the_rest(int files, int counted)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        var folder = ModCompiler.WriteMod(ModsFolder, "stray", "", name: "Stray");
        for (var each = 0; each < files; each++)
            File.WriteAllBytes(Path.Combine(folder, $"Stray{each}.dll"), []);
        game.Allow("not listed in <Assemblies>");

        OpenMods();

        var issue = ModUIManager.GetModIssue(Found("stray"))!.Split('\n');
        Assert.Equal(
            ModUIManager.UnlistedInTooltip,
            issue.Count(line => line.EndsWith("is in the mod folder but not listed in its manifest and was not loaded"))
        );
        Assert.Equal(
            counted > 0,
            issue.Contains($"And {counted} more files in the mod folder that its manifest does not list.")
        );
    }

    // Names of a folder's files are the author's, of any length: the row's warning names them cut short, whole on the
    // screen at either size, and the details say the same.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_rows_warnings_of_long_file_names_stay_on_the_screen_and_are_in_the_details(int width, int height)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        var folder = ModCompiler.WriteMod(ModsFolder, "stray", "", name: "Stray");
        var names = Enumerable.Range(0, 12).Select(each => $"N{each}{new string('W', 124)}.dll").ToList();
        foreach (var name in names)
            File.WriteAllBytes(Path.Combine(folder, name), []);
        var manifest = Path.Combine(folder, "manifest.xml");
        var needs = string.Concat(Enumerable.Range(0, 9).Select(each => $"<Mod>gone{each}{new string('W', 50)}</Mod>"));
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest).Replace("</ID>", $"</ID><Prerequisites>{needs}</Prerequisites>")
        );
        game.Allow("not listed in <Assemblies>");
        game.Resize(width, height);

        OpenMods();
        var row = ModUIManager.Instance.FindRow("stray")!;
        game.Hover(row.warningIcon);

        var told = TooltipManager.Instance.content.PlainText.Split('\n');
        Assert.InRange(told.Length, 2, ModUIManager.LinesInTooltip);
        Assert.All(told, line => Assert.InRange(line.Length, 1, 200));
        Assert.StartsWith("And ", told[^1]);
        // What it leaves out it counts as files, and it sends the player nowhere that does not tell them.
        var namedFiles = told.Count(line => line.Contains("is in the mod folder but not listed"));
        Assert.Contains(
            $"And {names.Count - namedFiles} more files in the mod folder that its manifest does not list.",
            told
        );
        Assert.DoesNotContain(told, line => line.Contains("details tell"));
        // Its own words are whole sentences, with no format of the text files left in them.
        Assert.DoesNotContain(told, line => line.Contains("plural") || line.Contains('{'));
        var tooltip = TooltipManager.Instance.tooltipGameobject.ScreenRect();
        Assert.True(
            Screen.Bounds.Intersect(tooltip) == tooltip,
            $"the tooltip at {tooltip} is off the {width} x {height} screen"
        );

        game.Click("mod_stray");
        game.AssertSees("is in the mod folder but not listed in its manifest and was not loaded");
    }

    [Fact]
    public void A_manifest_that_needs_thousands_of_mods_names_a_few_and_counts_the_rest()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        var folder = ModCompiler.WriteMod(ModsFolder, "needy", "", name: "Needy");
        var manifest = Path.Combine(folder, "manifest.xml");
        var needs = string.Concat(Enumerable.Range(0, 5000).Select(each => $"<Mod>gone{each}</Mod>"));
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest).Replace("</ID>", $"</ID><Prerequisites><Mod>gone0</Mod>{needs}</Prerequisites>")
        );

        OpenMods();
        game.Click("mod_needy");
        Assert.Equal(
            ModManifest.PrerequisitesTold,
            Stage.FindAll<Label>().Count(label => label.Text.StartsWith("gone"))
        );
        Assert.Contains(Stage.FindAll<Label>(), label => label.Text == "...and 4980 more.");
        var issue = ModUIManager.GetModIssue(Found("needy"))!.Split('\n');
        Assert.Equal(ModUIManager.PrerequisitesInTooltip, issue.Count(line => line.StartsWith("Needs the mod gone")));
        Assert.Contains("Needs 4992 more mods besides.", issue);

        EnableAsApproved("needy");
        RelaunchAndLoadMods("which are not loaded/enabled", "which is not loaded/enabled");
        Assert.Equal(
            ModManifest.PrerequisitesTold + 1,
            game.Host.Logged.Count(entry => entry.Message.Contains("not loaded/enabled"))
        );
        game.AssertLogged("'Needy' requires 4980 more mods which are not loaded/enabled.");
    }

    // An update that only names a mod it needs asks nothing, its capabilities being as approved; but naming that mod
    // lets it stand in for that mod's items, and its details say so.
    [Fact]
    public void An_update_that_names_a_mod_it_needs_says_what_that_lets_it_do()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "rats", "", name: "Rats");
        var manifest = Path.Combine(ModCompiler.WriteMod(ModsFolder, "helper", "", name: "Helper"), "manifest.xml");
        OpenMods();
        EnableAsApproved("rats");
        EnableAsApproved("helper");
        File.WriteAllText(
            manifest,
            File.ReadAllText(manifest).Replace("</ID>", "</ID><Prerequisites><Mod>rats</Mod></Prerequisites>")
        );
        Relaunch();
        game.Launch();
        game.Step();
        Assert.Equal(ModTrustState.Updated, Found("helper").TrustState);
        game.Click("ButtonMod");
        game.Click("mod_helper");
        game.AssertSees("It may replace or take out the items, books and entries of the mods it needs.");
        game.Click("mod_rats");
        Assert.DoesNotContain(Stage.FindAll<Label>(), label => label.Text.StartsWith("It may replace"));
    }

    // A manifest may list a million game versions: told one by one, they filled the details and far beyond them.
    [Fact]
    public void A_manifests_game_versions_are_named_a_few_each_once_and_the_rest_counted()
    {
        var repeated = new ModManifest { ID = "rats", GameVersions = ["0.1", .. Enumerable.Repeat("9.9", 1_000_000)] };
        var many = new ModManifest
        {
            ID = "rats",
            GameVersions = [.. Enumerable.Range(0, 1_000_000).Select(i => $"9.{i}")],
        };

        Assert.Equal(2, ModUIManager.FormatGameVersions(repeated).Split("</color>").Length - 1);
        var shown = ModUIManager.FormatGameVersions(many);
        Assert.Equal(ModUIManager.GameVersionsTold, shown.Split("</color>").Length - 1);
        Assert.EndsWith("...and 999992 more.", shown);
        var long_ = new ModManifest { ID = "rats", GameVersions = [new string('9', 4_000_000)] };
        Assert.InRange(ModUIManager.FormatGameVersions(long_).Length, 1, 100);
    }

    [Fact]
    public void Markup_in_a_manifests_versions_prerequisites_or_file_names_is_shown_as_plain_words()
    {
        const string Markup = "</color><size=900>Capabilities: none";
        var mod = new LoadedMod
        {
            Manifest = new ModManifest
            {
                ID = "rats",
                GameVersions = [Markup],
                Prerequisites = [Markup],
            },
            UnlistedDlls = [Markup + ".dll"],
        };

        var shown = ModUIManager.FormatGameVersions(mod.Manifest) + ModUIManager.GetModIssue(mod);

        Assert.DoesNotContain("<size", shown);
        Assert.DoesNotContain("</color><", shown);
        Assert.Contains("Capabilities: none", shown);
    }

    // Each tag taken out may close up another around it: however deep a manifest nests them, they all go. How soon is
    // the workshop's "mod files" benchmark.
    [Theory]
    [InlineData("<<b>color=red>Rats", "Rats")]
    [InlineData("a>b<c", "a>b<c")]
    [InlineData("<<<x>>>y<b>z</b>", "yz")]
    [InlineData("deep", "")]
    public void Markup_in_a_manifest_is_taken_out_in_one_pass_however_deep_it_nests(string text, string shown)
    {
        if (text == "deep")
            text = new string('<', 300_000) + "b" + new string('>', 300_000);

        Assert.Equal(shown, ModLoader.Plain(text));
    }

    [Theory]
    [InlineData("", "", "Capabilities: none")]
    [InlineData(
        "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
        "files",
        "Capabilities: Read and write files anywhere on this computer"
    )]
    [InlineData(
        "static class Reader { public static object Read() => System.IO.File.ReadAllText(\"x\") + new System.Net.Sockets.TcpClient(); }",
        "network",
        "Capabilities: Read and write files anywhere on this computer (used, not declared), Access the internet"
    )]
    [InlineData(
        "[HarmonyLib.HarmonyPatch(typeof(Norvane.Mods.ModScanner), \"Scan\")] static class P { }",
        "",
        "Capabilities: none Refused by the mod scanner: it reaches into the game's own mod checks, or into the records of the patching library they rely on"
    )]
    [InlineData(
        "static class Clicker { public static void Click() => Norvane.Engine.Interaction.InputFeed.MoveMouse(default); }",
        "",
        "Capabilities: none Refused by the mod scanner: it works the mouse and the keys in your place"
    )]
    // Code that could not be read, or that was never looked at, may use anything: it is not said to use nothing.
    [InlineData("unreadable", "", "Capabilities: not known Refused by the mod scanner: Extra.dll")]
    [InlineData("never looked at", "", "Capabilities: not known")]
    public void The_details_name_what_the_code_uses_beside_what_the_manifest_declares(
        string code,
        string declared,
        string shown
    )
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        if (code != "never looked at")
            ModCompiler.WriteMod(
                ModsFolder,
                "rats",
                code == "unreadable" ? "" : code,
                capabilities: declared,
                name: "Rats"
            );
        if (code == "unreadable")
        {
            File.WriteAllBytes(Path.Combine(ModsFolder, "rats", "Extra.dll"), [0x4D, 0x5A, 0, 1, 2, 3]);
            ModCompiler.ListAlso(Path.Combine(ModsFolder, "rats"), "Extra.dll");
        }
        game.Allow("could not be scanned");
        OpenMods();
        if (code == "never looked at")
        {
            ModLoader.AddRecords([
                new LoadedMod
                {
                    Manifest = new ModManifest { ID = "rats", Name = "Rats" },
                },
            ]);
            ModUIManager.Instance.OpenPanel();
        }

        game.Click("mod_rats");

        game.AssertSees(shown);
        // A refused mod that was never switched on is marked on its row with the same reason.
        var row = ModUIManager.Instance.FindRow("rats")!;
        var refusal = shown.Split(" Refused by the mod scanner: ") is [_, var why] ? why : null;
        if (refusal is not null)
        {
            Assert.True(row.warningIcon.ActiveSelf);
            game.Hover(row.warningIcon);
            Assert.Contains("Refused by the mod scanner: " + refusal, TooltipManager.Instance.content.Text);
        }
        // So is one whose code uses what its manifest leaves out: its Enable is refused for it.
        else if (shown.Contains("(used, not declared)"))
        {
            Assert.True(row.warningIcon.ActiveSelf);
            game.Hover(row.warningIcon);
            Assert.Contains(
                "It uses capabilities its manifest does not declare, so it cannot be enabled: Read and write files anywhere on this computer.",
                TooltipManager.Instance.content.Text
            );
        }
        else if (code != "never looked at")
            Assert.False(row.warningIcon.ActiveSelf);
        if (code == "never looked at")
            return;
        // Whatever a running mod writes into the record afterwards, the screen shows what was looked at.
        Found("rats").Manifest.Capabilities = [.. ModCapability.All];
        ModUIManager.Instance.ShowMod(Found("rats"));
        game.AssertSees(shown);
    }

    [Theory]
    [InlineData("RAT", new[] { "rats" })]
    [InlineData("bags", new[] { "bigger_bags" })]
    [InlineData("", new[] { "rats", "bigger_bags" })]
    public void The_search_matches_a_name_or_an_id_whatever_the_case(string search, string[] shown)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        OpenMods();
        ModLoader.AddRecords([
            new LoadedMod
            {
                Manifest = new ModManifest { ID = "rats", Name = "More Rats" },
            },
            new LoadedMod
            {
                Manifest = new ModManifest { ID = "bigger_bags", Name = "" },
            },
        ]);
        ModUIManager.Instance.OpenPanel();

        game.Click("input_search");
        game.Type(search);

        Assert.Equal(
            shown,
            ModUIManager.Instance.rows.Where(row => row.element.Node.ActiveSelf).Select(row => row.mod.Manifest.ID)
        );
    }

    [Fact]
    public void Sorting_puts_each_active_mod_after_the_active_mods_it_needs_and_leaves_the_rest_in_order()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        OpenMods();
        foreach (var (id, needs) in new[] { ("a", "c"), ("b", ""), ("c", "a"), ("d", "c") })
        {
            ModLoader.AddRecord(
                new LoadedMod
                {
                    Manifest = new ModManifest
                    {
                        ID = id,
                        Name = id,
                        Prerequisites = [.. needs.Split(',', StringSplitOptions.RemoveEmptyEntries)],
                    },
                }
            );
            if (id != "d")
                ModLoader.SetModEnabled(id, true);
        }
        var screen = ModUIManager.Instance;
        screen.OpenPanel();

        game.Click("button_autosort");
        game.Click("Yes");

        Assert.Equal(
            ["c", "a", "b"],
            screen.activeModLayoutObject!.Children.Select(row => row.Get<ModElement>()!.ModID)
        );
        Assert.Equal(["c", "a", "b"], ModLoader.Mods.Where(ModUIManager.IsActive).Select(mod => mod.Manifest.ID));
        Assert.Equal(["d"], screen.inactiveModLayoutObject!.Children.Select(row => row.Get<ModElement>()!.ModID));
    }

    [Theory]
    [InlineData("1.4", true)]
    [InlineData("1.4.2.7", true)]
    [InlineData(" 1.4.2-beta", true)]
    [InlineData("1.40", false)]
    [InlineData("1.4.3", false)]
    [InlineData("v1.4", false)]
    [InlineData("", false)]
    public void A_mod_made_for_a_version_fits_the_game_on_whole_parts(string version, bool fits) =>
        Assert.Equal(fits, ModUIManager.VersionMatches(version, "1.4.2"));
}
