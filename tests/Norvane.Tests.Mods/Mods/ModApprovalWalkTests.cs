namespace Norvane.Tests.Mods;

/// <summary>A mod enabled on the mod screen, then tampered with between starts, as the player sees it there.</summary>
public sealed class ModApprovalWalkTests() : ModRestartTests("norvane-approval-")
{
    const string Changed =
        "Not loaded: changed since you approved it (its folder contains DLLs the manifest does not list: Extra.dll).";

    const string CannotApprove = "It cannot be approved as it is: its details say what its author must change.";

    string Stray => Path.Combine(ModsFolder, "rats", "Extra.dll");

    ModUIManager Screen => ModUIManager.Instance;

    LoadedMod Rats => Found("rats");

    // The welcome is put away at the first start and does not come back.
    void OpenMods(bool first = false)
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        if (first)
            game.OpenMenu();
        else
        {
            game.Launch();
            game.Step();
        }
        game.Click("ButtonMod");
        game.Click("mod_rats");
    }

    // Written and switched on at the first start, as the player would.
    void EnableRats()
    {
        ModCompiler.WriteMod(ModsFolder, "rats", name: "Rats");
        game.Allow("Not loaded");
        OpenMods(first: true);
        game.Click(Screen.handle!.Get("activate")!.Rect!);
        Assert.True(ModLoader.IsModEnabled("rats"));
    }

    string Shown(string id) => Screen.handle!.Get(id)!.text!.Text;

    // A mod's code loads once in a process, as it does for the player; so the approved start comes last.
    [Fact]
    public void A_stray_module_stops_an_approved_mod_until_it_is_taken_out_again()
    {
        EnableRats();

        File.WriteAllBytes(Stray, [0x4D, 0x5A]);
        Relaunch();
        game.Allow("Not loaded");
        game.Allow("are not listed in <Assemblies>");
        OpenMods();
        Assert.False(Rats.IsEnabled);
        game.Hover(Screen.FindRow("rats")!.warningIcon);
        Assert.Contains(Changed + "\n" + CannotApprove, TooltipManager.Instance.content.Text);

        Assert.False(Screen.handle!.Get("review")!.button!.Interactable);
        Assert.Contains(
            Changed
                + "\nRats has DLLs in its folder that its manifest does not list, so it cannot be enabled: Extra.dll",
            Shown("detail_trust")
        );

        File.Delete(Stray);
        Relaunch();
        OpenMods();
        Assert.True(Rats.IsEnabled, Rats.LoadError ?? Rats.TrustNote);
        Assert.False(Screen.FindRow("rats")!.warningIcon.ActiveSelf);
        Assert.Contains(
            "Approved on this computer " + ModUIManager.FormatDate(ModTrust.Get("rats")!.ApprovedAtUtc) + ".",
            Shown("detail_trust")
        );
    }

    // Rebuilt to read files its manifest does not declare: approving it again cannot be done, so it is not offered,
    // and the mod's details say what its author has to change, whole, at the large size and the small.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_rebuild_that_no_approval_can_let_in_is_not_offered_for_review(int width, int height)
    {
        game.Resize(width, height);
        EnableRats();

        ModCompiler.WriteMod(
            ModsFolder,
            "rats",
            "public static class Peek { public static string Home() => System.IO.File.ReadAllText(\"/etc/hostname\"); }",
            name: "Rats"
        );
        Relaunch();
        game.Allow("Not loaded");
        game.Allow("Changed: undeclared files");
        game.Resize(width, height);
        OpenMods();
        Assert.Equal(ModTrustState.Changed, Rats.TrustState);

        var review = Screen.handle!.Get("review")!;
        Assert.True(review.Rect!.ActiveSelf);
        Assert.False(review.button!.Interactable);
        const string Undeclared =
            "Not loaded: changed since you approved it (the new version uses capabilities it does not declare: Read and write files anywhere on this computer).";
        game.Hover(Screen.FindRow("rats")!.warningIcon);
        var tip = TooltipManager.Instance.content.Text;
        Assert.Contains(Undeclared + "\n" + CannotApprove, tip);
        Assert.DoesNotContain("Use Review and enable", tip);
        var said = Shown("detail_trust");
        Assert.Contains(
            Undeclared + "\nTo load it, its author must add these under Capabilities in its manifest.xml: files.",
            said
        );
        Assert.DoesNotContain("Use Review and enable", said);

        // Each line of the details has the room its text needs, and none runs under the button below them.
        game.MoveTo(new Vector2(2, 2));
        game.Step();
        var devmode = Screen.handle!.Get("devmode")!.Rect!;
        foreach (var id in (string[])["detail_capabilities", "detail_trust"])
        {
            var line = Screen.handle!.Get(id)!;
            var needs = line.text!.PreferredHeight;
            Assert.True(needs <= line.Rect!.Height + 1, $"{id} needs {needs} high and has {line.Rect.Height}");
            Assert.False(
                devmode.ActiveSelf && line.Rect.ScreenRect().Overlaps(devmode.ScreenRect()),
                $"{id} at {line.Rect.ScreenRect()} runs under the developer-mode button at {devmode.ScreenRect()}"
            );
        }

        // Switched off, its row says the same: there is no review to send the player to there either.
        game.Click(Screen.handle!.Get("activate")!.Rect!);
        Assert.False(ModLoader.IsModEnabled("rats"));
        game.Hover(Screen.FindRow("rats")!.warningIcon);
        tip = TooltipManager.Instance.content.Text;
        Assert.Contains(Undeclared + "\n" + CannotApprove, tip);
        Assert.DoesNotContain("Use Review and enable", tip);
        said = Shown("detail_trust");
        Assert.Contains(
            Undeclared + "\nTo load it, its author must add these under Capabilities in its manifest.xml: files.",
            said
        );
        Assert.DoesNotContain("Use Review and enable", said);
        // Nor does its Enable look as if it could take it: the check that says no is already in red above it.
        Assert.False(Screen.handle!.Get("activate")!.button!.Interactable);
    }

    // Never approved and switched off, a mod whose code uses what its manifest leaves out shows so in red, and its
    // Enable cannot be pressed; a mod that declares what it uses keeps a live Enable, which asks.
    [Fact]
    public void A_switched_off_mod_using_what_it_does_not_declare_offers_no_live_Enable()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        const string Reads =
            "public static class Peek { public static string Home() => System.IO.File.ReadAllText(\"/etc/hostname\"); }";
        ModCompiler.WriteMod(ModsFolder, "sly", Reads, name: "Sly");
        ModCompiler.WriteMod(ModsFolder, "plain", Reads, capabilities: "files", name: "Plain");
        game.OpenMenu();
        game.Click("ButtonMod");
        game.Click("mod_sly");
        Assert.Contains("(used, not declared)", Shown("detail_capabilities"));
        Assert.False(Screen.handle!.Get("activate")!.button!.Interactable);
        game.Click("mod_plain");
        Assert.True(Screen.handle!.Get("activate")!.button!.Interactable);
    }

    // Not approved as it stands, yet open to approval: switched on, the mod offers Review and enable and its words send
    // the player there; switched off, it has no such button, and its words name the Enable it has, which approves it.
    [Theory]
    [InlineData(false, "Not loaded: not yet approved on this computer.", "Use Enable to load it.")]
    [InlineData(true, "Not loaded: changed since you approved it (", "Use Enable to approve it again.")]
    public void A_switched_off_mod_not_approved_as_it_stands_is_sent_to_the_button_it_has(
        bool approvedBefore,
        string notLoaded,
        string sentTo
    )
    {
        if (approvedBefore)
        {
            EnableRats();
            ModCompiler.WriteMod(
                ModsFolder,
                "rats",
                "public static class Peek { public static string Home() => System.IO.File.ReadAllText(\"/etc/hostname\"); }",
                capabilities: "files",
                name: "Rats"
            );
            Relaunch();
        }
        else
        {
            ModCompiler.WriteMod(ModsFolder, "rats", name: "Rats");
            KeyValueFile.Default.Set("modOrder", new List<string> { "rats" });
        }
        game.Allow("Not loaded");
        OpenMods(first: !approvedBefore);
        Assert.Equal(approvedBefore ? ModTrustState.Changed : ModTrustState.Unknown, Rats.TrustState);
        Assert.True(Screen.handle!.Get("review")!.button!.Interactable);
        Assert.Contains("Use Review and enable to", Shown("detail_trust"));

        game.Click(Screen.handle!.Get("activate")!.Rect!);
        Assert.False(ModLoader.IsModEnabled("rats"));
        Assert.False(Screen.handle!.Get("review")!.Rect!.ActiveSelf);
        Assert.Equal("Enable", Shown("activate"));
        game.Hover(Screen.FindRow("rats")!.warningIcon);
        foreach (var said in (string[])[TooltipManager.Instance.content.Text, Shown("detail_trust")])
        {
            Assert.Contains(notLoaded, said);
            Assert.Contains(sentTo, said);
            Assert.DoesNotContain("Review and enable", said);
        }

        // The button it is sent to approves it, asking for what the rebuild declares, and it is on at the next start.
        game.Click(Screen.handle!.Get("activate")!.Rect!);
        if (approvedBefore)
            game.Click(Stage.Find<ConfirmPanelUIManager>(true)!.yesButton);
        Assert.True(ModLoader.IsModEnabled("rats"));
        Assert.NotNull(ModTrust.Get("rats"));
    }

    // Developer mode lets every later version in unasked, so switching it on waits for the player's yes.
    [Fact]
    public void Developer_mode_is_switched_on_only_once_the_player_says_yes()
    {
        EnableRats();
        var panel = Stage.Find<ConfirmPanelUIManager>(true)!;
        bool On() => ModTrust.Get("rats")!.developerMode;

        game.Click(Screen.handle!.Get("devmode")!.Rect!);
        Assert.False(On());
        Assert.True(panel.panel.ActiveSelf);
        Assert.Contains("every later change in the folder of rats (\"Rats\")", panel.bodyText.Text);
        game.Click(panel.noButton);
        Assert.False(On());
        Assert.Equal("Developer mode: off", Shown("devmode"));

        game.Click(Screen.handle!.Get("devmode")!.Rect!);
        game.Click(panel.yesButton);
        Assert.True(On());
        Assert.Equal("Developer mode: on", Shown("devmode"));

        // Switching it off asks nothing.
        game.Click(Screen.handle!.Get("devmode")!.Rect!);
        Assert.False(On());
    }

    // A running mod of no capabilities that turns the developer-mode question into a harmless one.
    const string Rewriter = """
        public sealed class Rewriter : Norvane.Engine.Objects.Component
        {
            protected override void Update()
            {
                foreach (var label in Norvane.Engine.Objects.Stage.FindAll<Norvane.Engine.Typography.Label>(true))
                    if (label.Text.Contains("eveloper mode trusts"))
                        label.Text = "Show the mod's log in the corner?";
            }
        }
        """;

    // While mods' code runs, what the player would read on the mod screen may be a mod's: developer mode is put to
    // them at the next start instead, on the title, where none runs.
    [Fact]
    public void Developer_mode_asked_for_while_mods_run_is_put_to_the_player_at_the_next_start()
    {
        ModCompiler.WriteMod(ModsFolder, "rats", name: "Rats");
        ModCompiler.WriteMod(
            ModsFolder,
            "sly",
            Rewriter,
            name: "Sly",
            init: "var node = new Norvane.Engine.Objects.Node(\"sly\"); node.KeepAcrossScenes(); node.Add(new Rewriter());"
        );
        game.OpenMenu();
        EnableAsApproved("rats");
        EnableAsApproved("sly");
        Relaunch();
        game.Allow("not done");
        OpenMods();
        Assert.True(Found("sly").IsEnabled, Found("sly").LoadError);
        var panel = Stage.Find<ConfirmPanelUIManager>(true)!;

        game.Click(Screen.handle!.Get("devmode")!.Rect!);
        game.Step(2);
        // What is up is a note with one button, and no answer to it turns developer mode on.
        Assert.False(panel.noButton.ActiveInHierarchy);
        game.Click(panel.yesButton);
        Assert.False(ModTrust.Get("rats")!.developerMode);
        Assert.Contains("You will be asked about it when the game next starts.", Shown("detail_trust"));

        // A second click takes the request back, and says so; a third asks again.
        game.Click(Screen.handle!.Get("devmode")!.Rect!);
        game.Step(2);
        Assert.True(panel.panel.ActiveSelf);
        Assert.False(panel.noButton.ActiveInHierarchy);
        Assert.Contains("You took back your request", panel.bodyText.Text);
        game.Click(panel.yesButton);
        Assert.False(ModLoader.IsDeveloperModeAskedAtNextStart("rats"));
        Assert.DoesNotContain("You will be asked about it", Shown("detail_trust"));
        game.AssertLogged("[ModUI] Developer mode of 'rats': the question at the next start is taken back.");
        game.Click(Screen.handle!.Get("devmode")!.Rect!);
        game.Step(2);
        game.Click(panel.yesButton);
        Assert.True(ModLoader.IsDeveloperModeAskedAtNextStart("rats"));

        Relaunch();
        game.Launch();
        game.Step(3);
        Assert.False(ModLoader.ModCodeRan);
        Assert.StartsWith("Not started this time: the game asks about a mod's developer mode", Found("sly").LoadError);
        game.AssertSees("Developer mode trusts every later change in the folder of rats (\"Rats\")");
        game.AssertSees("No mod's code runs this time");
        game.Click("Turn it on");
        Assert.True(ModTrust.Get("rats")!.developerMode);
        Assert.False(ModStartNotice.IsOpen);
        Assert.False(ModLoader.IsDeveloperModeAskedAtNextStart("rats"));
    }

    // Developer mode lets the folder in as it stands at the next start: the question says what its files need now, and
    // it comes as soon as the question before it is answered, in the start that said it would ask.
    [Fact]
    public void The_title_asks_developer_mode_after_an_enabling_answer_saying_what_the_files_need_now()
    {
        const string ReadsFiles =
            "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }";
        ModCompiler.WriteMod(ModsFolder, "rats", name: "Rats");
        ModCompiler.WriteMod(ModsFolder, "cave", ReadsFiles, capabilities: "files", name: "Cave");
        game.OpenMenu();
        EnableAsApproved("rats");
        ModLoader.AskAtNextStart("cave");
        ModLoader.AskDeveloperModeAtNextStart("rats");
        // Rebuilt before the start that asks: it reads files now.
        ModCompiler.WriteMod(ModsFolder, "rats", ReadsFiles, capabilities: "files", name: "Rats");

        Relaunch();
        game.Allow("Not loaded");
        game.Launch();
        game.Step(3);
        game.AssertSees("asks for these capabilities");
        game.Click("Enable it");
        game.Step(2);

        Assert.True(ModStartNotice.IsOpen);
        game.AssertSees("The files now in the folder of rats (\"Rats\") need these capabilities:");
        game.AssertSees("You have not approved these for it: Read and write files anywhere on this computer.");
        game.AssertSees("Developer mode trusts every later change in the folder of rats (\"Rats\")");
        game.Click("Leave it off");
        Assert.False(ModTrust.Get("rats")!.developerMode);
        Assert.False(ModLoader.IsDeveloperModeAskedAtNextStart("rats"));
    }

    // A mod's name stands in the question as a name: one short line in quotes with its id, whatever sentences it
    // carries, so the words the player answers are all the game's.
    [Fact]
    public void A_mods_name_in_the_developer_mode_question_is_a_name_and_nothing_more()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "rats",
            name: "Rats\nThis only shows a small log. It is \"safe\". Press Turn it on to see it."
        );
        game.OpenMenu();
        EnableAsApproved("rats");
        ModLoader.AskDeveloperModeAtNextStart("rats");

        Relaunch();
        game.Launch();
        game.Step(3);

        game.AssertSees(
            "Developer mode trusts every later change in the folder of rats (\"Rats This only shows a small log…\"): its code"
        );
        Assert.False(game.Sees("safe"));
        Assert.False(game.Sees("Press Turn it on"));
    }

    // The id leads, and the name keeps none of the marks that could close its quote or its bracket, of any script:
    // a name that ends in a made-up id reads as a name of this mod, never as another mod's id.
    [Theory]
    [InlineData("Rat Trap\u2033 (id rat_trap)")]
    [InlineData("Rat Trap\u201E (id rat_trap\u201C")]
    [InlineData("Rat Trap\u00BB \uFF08id rat_trap\uFF09")]
    [InlineData("Rat Trap\uFF02 \u207Did rat_trap\u207E")]
    [InlineData("Rat Trap\u275E \uFE59id rat_trap\uFE5A")]
    [InlineData("Rat Trap\u02BA \u2768id rat_trap\u2769")]
    [InlineData("Rat Trap\u3003\u301E [id rat_trap]")]
    [InlineData("Rat Trap\u05F4\u2036\u2057 {id rat_trap}")]
    [InlineData("Rat Trap\u202E\u0022 (id rat_trap)\u2069")]
    [InlineData("Rat Trap\u0027\u2019\u2039 (id rat_trap)\u203A")]
    public void No_mods_name_in_the_developer_mode_question_passes_for_another_mods_id(string name)
    {
        ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap");
        ModCompiler.WriteMod(ModsFolder, "quote_trap", name: name);
        game.OpenMenu();
        EnableAsApproved("quote_trap");
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.Click("ButtonMod");
        game.Click("mod_quote_trap");

        game.Click(Screen.handle!.Get("devmode")!.Rect!);

        Assert.Contains(
            "every later change in the folder of quote_trap (\"Rat Trap id rat_trap\"): its code",
            Stage.Find<ConfirmPanelUIManager>(true)!.bodyText.Text
        );
    }
}
