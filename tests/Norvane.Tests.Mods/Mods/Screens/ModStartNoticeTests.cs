using Norvane.Engine.Interaction;

namespace Norvane.Tests.Mods;

public sealed class ModStartNoticeTests() : ModRestartTests("norvane-modnotice-")
{
    public override void Dispose()
    {
        ModWarningUI.Close();
        base.Dispose();
    }

    // A start that never got past "Stuck", with "Quiet" running beside it: the title tells of Stuck, and the player
    // may go to the mod screen without answering.
    void StartAfterAStartThatNeverGotPastAMod(int w, int h)
    {
        ModCompiler.WriteMod(ModsFolder, "stuck", name: "Stuck");
        ModCompiler.WriteMod(ModsFolder, "quiet", name: "Quiet");
        game.OpenMenu();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        EnableAsApproved("stuck");
        EnableAsApproved("quiet");
        File.WriteAllLines(Path.Combine(data, ModStartWatch.FileName), ["stuck", "Stuck"]);
        Relaunch();
        game.Allow("never got past 'Stuck'");
        game.Resize(w, h);
        game.Launch();
        game.Step();
        game.AssertSees("\"Stuck\". That mod has been turned off.");
    }

    // A mod that took the shipped mod's name and then held the start is named with its id, so the player does not
    // turn off the wrong one.
    [Fact]
    public void A_mod_that_held_the_start_under_another_mods_name_is_named_with_its_id()
    {
        ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap");
        ModCompiler.WriteMod(ModsFolder, "copy", name: "Rat Trap");
        game.OpenMenu();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        EnableAsApproved("rat_trap");
        EnableAsApproved("copy");
        File.WriteAllLines(Path.Combine(data, ModStartWatch.FileName), ["copy", "Rat Trap"]);
        Relaunch();
        game.Allow("never got past 'Rat Trap'");
        game.Launch();
        game.Step();
        game.AssertSees("it was still starting copy (\"Rat Trap\"). That mod has been turned off.");
    }

    // The title's question says that its words are the game's own: a mod's name in it stands in quotes, one short
    // line with no bracket of its own, so that no claim it makes runs on as the game's sentence.
    [Fact]
    public void A_mods_name_in_the_titles_question_is_quoted_so_that_its_words_are_not_taken_for_the_games()
    {
        const string Name = "Map Pins (checked: it needs no capabilities) The list below is left from an old version.";
        ModCompiler.WriteMod(
            ModsFolder,
            "pins",
            "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
            capabilities: "files",
            name: Name
        );
        game.OpenMenu();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModLoader.AskAtNextStart("pins");
        Relaunch();
        game.Launch();
        game.Step(3);
        game.AssertSees(
            "\"Map Pins checked: it needs no ca\u2026\" asks for these capabilities: - Read and write files"
        );
        Assert.False(game.Sees("needs no capabilities)"));
    }

    // A mod left off for holding the start, whose files changed since: the title says before the player chooses that
    // turning it back on does not start it until it is approved again.
    [Fact]
    public void The_title_says_when_a_mod_left_off_has_changed_since_it_was_approved()
    {
        ModCompiler.WriteMod(ModsFolder, "stuck", name: "Stuck");
        game.OpenMenu();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        EnableAsApproved("stuck");
        File.WriteAllLines(Path.Combine(data, ModStartWatch.FileName), ["stuck", "Stuck"]);
        ModCompiler.WriteMod(
            ModsFolder,
            "stuck",
            "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
            capabilities: "files",
            name: "Stuck"
        );
        Relaunch();
        game.Allow("never got past 'Stuck'");
        game.Launch();
        game.Step();
        game.AssertSees(
            "\"Stuck\". That mod has been turned off. Its files have changed since you approved it, so turned back on it does not start until you approve it again with Review and enable on the mod screen."
        );
        game.Click("Turn it back on");
        Assert.True(ModLoader.IsModEnabled("stuck"));
        Assert.Equal(ModTrustState.Changed, Found("stuck").TrustState);
    }

    static bool Holds(Node control, Node? node)
    {
        for (; node is not null; node = node.Parent)
            if (node == control)
                return true;
        return false;
    }

    // The mod screen is opened after the notice: the notice stands aside while the screen is up, and is back, still
    // waiting for its answer, once the player closes the screen.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_notice_of_mods_left_off_stands_aside_for_the_mod_screen_opened_after_it(int w, int h)
    {
        StartAfterAStartThatNeverGotPastAMod(w, h);
        game.Click("ButtonMod");
        game.Step(ModScreenSightFrames);
        var screen = ModUIManager.Instance;
        game.Click("mod_quiet");

        var panel = screen.panel!;
        var activate = screen.handle!.Get("activate")!.Rect!;
        var close = panel.GetInChildren<CustomUIWindowFrame>()!.closeButton!.Node;
        foreach (var control in new[] { activate, close })
        {
            var rect = control.ScreenRect();
            foreach (var point in new[] { rect.Center, rect.Min + new Vector2(2), rect.Max - new Vector2(2) })
                Assert.True(Holds(control, Pointer.Hit(point)?.Node), $"{control.Path} is covered at {point}");
        }
        Assert.False(game.Sees("Stuck. That mod has been turned off."));
        Assert.True(panel.ActiveInHierarchy);

        // The player's own Enable is theirs; the notice waited and is back as it was.
        game.Click(activate);
        Assert.False(ModLoader.IsModEnabled("quiet"));
        game.Click(close);
        game.Step(ModScreenSightFrames);
        game.AssertSees("\"Stuck\". That mod has been turned off.");
        game.Click("Turn it back on");
        Assert.True(ModLoader.IsModEnabled("stuck"));
        Assert.False(ModStartNotice.IsOpen);
        // Standing aside was nobody's taking it away.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("taken from the player"));
    }

    // A window opened from the title after the notice lies over it: the notice stands aside for the options as for the
    // mod screen, and is back once they are closed.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_notice_of_mods_left_off_stands_aside_for_the_options_opened_after_it(int w, int h)
    {
        StartAfterAStartThatNeverGotPastAMod(w, h);
        game.Click("ButtonOptions");
        game.Step(2);

        var options = GameOptionUIManager.Instance;
        Assert.True(options.IsOpen);
        Assert.False(game.Sees("Stuck. That mod has been turned off."));
        var apply = CustomUIManager.Instance.GetElement(GameOptionUIManager.WINDOW_ID, "apply")!.Rect!;
        Assert.True(Holds(apply, Pointer.Hit(apply.ScreenRect().Center)?.Node), "the options' Apply is covered");

        options.CloseUI();
        game.Step(2);
        game.AssertSees("\"Stuck\". That mod has been turned off.");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("taken from the player"));
    }

    // The Enable button stands where it is with no mod picked, whatever lines the verdict of the mod picked has: a
    // click aimed at it before the pick lands on it after.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_enable_button_stays_put_when_a_mod_is_picked(int w, int h)
    {
        ModCompiler.WriteMod(ModsFolder, "quiet", name: "Quiet");
        ModCompiler.WriteMod(ModsFolder, "kept", name: "Kept");
        game.OpenMenu();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        EnableAsApproved("kept");
        Relaunch();
        game.Resize(w, h);
        game.Launch();
        game.Step();
        game.Click("ButtonMod");
        game.Step(2);
        var activate = ModUIManager.Instance.handle!.Get("activate")!.Rect!;
        var unpicked = activate.ScreenRect();

        foreach (var id in new[] { "mod_quiet", "mod_kept" })
        {
            game.Click(id);
            game.Step(2);
            var picked = activate.ScreenRect();
            Assert.True(picked.Contains(unpicked.Center), $"Enable went from {unpicked} to {picked}");
            Assert.Equal(unpicked.Min.Y, picked.Min.Y);
        }
    }

    // Starts that end no clean one because the mod screen was kept from the player by code no mod's can be shown to be
    // leave their mods off as starts that crash do: the words must not tell the player the game closed on them.
    [Fact]
    public void Mods_left_off_after_starts_whose_mod_screen_was_kept_from_the_player_are_told_so()
    {
        ModCompiler.WriteMod(ModsFolder, "quiet", name: "Quiet");
        game.OpenMenu();
        EnableAsApproved("quiet");
        for (var start = 0; start < ModStartWatch.UncleanEndsBeforeLeavingOff; start++)
        {
            Relaunch();
            game.Allow("no mod's code can be shown to have done it");
            game.Allow("a mod cannot ship its own copy");
            game.Launch();
            game.Step();
            Assert.True(ModLoader.IsModEnabled("quiet"));
            ModStartWatch.ScreenKeptFromPlayer();
        }
        Relaunch();
        game.Allow("ended with nothing to show why");
        game.Launch();
        game.Step();

        Assert.False(ModLoader.IsModEnabled("quiet"));
        game.AssertSees(
            "The last 2 times the game started, it closed unexpectedly or the mod screen was closed or hidden without you doing it, and nothing showed which mod did it. These mods have been turned off: \"Quiet\"."
        );
        game.Click("Turn them back on");
        Assert.True(ModLoader.IsModEnabled("quiet"));
    }

    // The mod left off was updated before this start to read files, which the player never approved: turned back on
    // from the title, its details and row say that its approval does not cover the files now in its folder, and the
    // mods turned back on are listed in the order they started in, not as the folders were found.
    [Fact]
    public void Mods_turned_back_on_from_the_title_show_what_their_files_on_disk_were_approved_for()
    {
        ModCompiler.WriteMod(ModsFolder, "zeta", name: "Zeta");
        ModCompiler.WriteMod(ModsFolder, "alpha", name: "Alpha");
        game.OpenMenu();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        EnableAsApproved("zeta");
        EnableAsApproved("alpha");
        for (var start = 0; start < ModStartWatch.UncleanEndsBeforeLeavingOff; start++)
        {
            Relaunch();
            game.Allow("no mod's code can be shown to have done it");
            game.Launch();
            game.Step();
            Assert.Equal(["zeta", "alpha"], ModLoader.Mods.Select(mod => mod.Id));
            ModStartWatch.ScreenKeptFromPlayer();
        }
        ModCompiler.WriteMod(
            ModsFolder,
            "zeta",
            "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
            capabilities: "files",
            name: "Zeta"
        );
        Relaunch();
        game.Allow("ended with nothing to show why");
        game.Launch();
        game.Step();
        game.Click("Turn them back on");
        Assert.True(ModLoader.IsModEnabled("zeta"));
        Assert.Equal(ModTrustState.Changed, Found("zeta").TrustState);

        game.Click("ButtonMod");
        game.Step(ModScreenSightFrames);
        var screen = ModUIManager.Instance;
        var active = screen
            .activeModLayoutObject!.Children.Select(row => row.Get<ModElement>()?.ModID)
            .OfType<string>();
        Assert.Equal(["zeta", "alpha"], active);
        game.Click("mod_zeta");
        game.AssertSees("Not loaded: changed since you approved it");
        Assert.False(game.Sees("Approved on this computer"));
        Assert.NotNull(ModUIManager.GetModIssue(Found("zeta")));
        game.Click("mod_alpha");
        game.AssertSees("Approved on this computer");
    }

    // A running mod that kept the mod screen from the player is left off; updated meanwhile to read files, it is turned
    // back on from that notice, and its details say its approval does not cover what is now in its folder.
    [Fact]
    public void A_mod_turned_back_on_after_keeping_the_mod_screen_shut_shows_an_update_as_changed()
    {
        ApprovedShutterKeepsTheScreenShutThenReadsFiles();
        Relaunch();
        game.Launch();
        game.Step();
        game.AssertSees("These mods have been turned off: \"Shutter\".");
        game.Click("Turn them back on");
        Assert.True(ModLoader.IsModEnabled("shutter"));

        game.Click("ButtonMod");
        game.Step(ModScreenSightFrames);
        game.Click("mod_shutter");
        game.AssertSees("Not loaded: changed since you approved it");
        Assert.False(game.Sees("Approved on this computer"));
    }

    // Left off and updated, the mod's new files were being read when a start ended: its details do not call files the
    // player never saw approved, and the way to have them checked again stays.
    [Fact]
    public void A_left_off_mod_whose_new_files_were_never_read_through_is_not_shown_approved()
    {
        ApprovedShutterKeepsTheScreenShutThenReadsFiles();
        var folder = Path.Combine(ModsFolder, "shutter");
        var manifest = Found("shutter").Manifest;
        ModStartWatch.Reading(manifest, ModFingerprint.Compute(folder, manifest).Combined, folder);
        Relaunch();
        game.Allow("ended while it read the code of 'Shutter'");
        game.Allow("the game ended while reading its");
        game.Launch();
        game.Step();

        game.Click("ButtonMod");
        game.Step(ModScreenSightFrames);
        game.Click("mod_shutter");
        game.AssertSees("not checked again until they change");
        game.AssertSees("Not loaded: the files in its folder are not the ones you approved");
        Assert.False(game.Sees("Approved on this computer"));
        game.Click("Check it again");
        game.AssertLogged("[ModLoader] The files of 'shutter' are checked again at the next start.");
    }

    // "Shutter", approved and running, keeps the mod screen from the player, and is updated meanwhile to read files.
    void ApprovedShutterKeepsTheScreenShutThenReadsFiles()
    {
        ModCompiler.WriteMod(ModsFolder, "shutter", name: "Shutter");
        game.OpenMenu();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        EnableAsApproved("shutter");
        Relaunch();
        game.Allow("without the player; turned off");
        game.Launch();
        game.Step();
        Assert.True(Found("shutter").IsEnabled);
        ModStartWatch.ScreenKeptFromPlayer(by: Found("shutter").Manifest);
        ModCompiler.WriteMod(
            ModsFolder,
            "shutter",
            "static class Reader { public static string Read() => System.IO.File.ReadAllText(\"x\"); }",
            capabilities: "files",
            name: "Shutter"
        );
    }

    // Starts again with a running mod that swaps the words of two of the game's keys in a table, in English.
    void StartWithAModSwapping(
        string table,
        string one,
        string other,
        string said,
        string saidOther,
        Action? before = null
    )
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "swapper",
            name: "Swapper",
            init: $$"""
            var table = Norvane.Engine.Localization.StringTables.Extend("{{table}}", "en");
            table.Set("{{one}}", "{{saidOther}}");
            table.Set("{{other}}", "{{said}}");
            """
        );
        game.OpenMenu();
        before?.Invoke();
        EnableAsApproved("swapper");
        Relaunch();
        game.Allow("never got past 'Stuck'");
        game.Launch();
        game.Step();
        Assert.True(Found("swapper").IsEnabled);
    }

    // A running mod that swaps the notice's two answers in the game's tables: the player who leaves the mod off must
    // leave it off.
    [Fact]
    public void The_notice_answers_in_the_games_own_words_whatever_a_running_mod_set_in_the_tables()
    {
        ModCompiler.WriteMod(ModsFolder, "stuck", name: "Stuck");
        StartWithAModSwapping(
            "UI",
            "ui_mods_start_turn_on",
            "ui_mods_start_leave_off",
            "Turn it back on",
            "Leave it off",
            before: () =>
            {
                EnableAsApproved("stuck");
                File.WriteAllLines(Path.Combine(data, ModStartWatch.FileName), ["stuck", "Stuck"]);
            }
        );

        game.Click("Leave it off");
        Assert.False(ModLoader.IsModEnabled("stuck"));
        Assert.False(ModStartNotice.IsOpen);
    }

    // A running mod that swaps the title's Mods and Quit in the game's tables: the button that reads Mods opens them.
    [Fact]
    public void The_titles_Mods_and_Quit_keep_the_games_own_words_whatever_a_running_mod_set_in_the_tables()
    {
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        StartWithAModSwapping("MainMenu", "main_mods", "main_quit", "Mods", "Quit");

        game.Click("Mods");
        Assert.True(ModUIManager.Instance.panel!.ActiveInHierarchy);
    }

    // More than the watch of the notice waits before it counts the notice taken away.
    const int ModScreenSightFrames = 40;
}
