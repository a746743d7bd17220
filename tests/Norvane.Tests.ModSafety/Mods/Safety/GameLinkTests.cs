/*
 * Sets off player-only actions (links, debug functions, save copying, deleting and renaming, mod
 * sorting, clipboard copies) from a mod's code and checks that they are refused. The mod tests
 * compile a mod from a source string, enable it in one session, launch the next, then call its
 * static method by reflection, so that the press comes from the mod's assembly. Outcomes are read
 * from the host's links, clipboard and log, or from the save files. Where the player's click is
 * tried too, it goes through game.Click after the mod's attempt. The first class runs no mod and
 * patches a getter instead.
 */
using HarmonyLib;

namespace Norvane.Tests.Mods;

/// <summary>What the title screen opens in the player's browser is one of the game's own addresses, or nothing.</summary>
public sealed class GameLinkTests : IDisposable
{
    /// <summary>
    /// Harmony records patches under this owner id, so the id that patches must be the one that
    /// unpatches.
    /// </summary>
    const string Patcher = "norvane.tests.links";
    readonly TestGame game = new();

    public void Dispose()
    {
        // Harmony patches hold for the whole process: left in place, the getter would go on
        // answering the loopback address in later tests. Passing the id keeps other owners'
        // patches standing.
        new Harmony(Patcher).UnpatchAll(Patcher);
        game.Dispose();
    }

    static class Elsewhere
    {
        /// <summary>
        /// Harmony hands over the getter's return value through the parameter name __result, and
        /// ref lets the postfix replace it. The name is part of the contract and cannot be changed
        /// freely.
        /// </summary>
        public static void Postfix(ref string __result) => __result = "http://127.0.0.1:9/";
    }

    [Fact]
    public void The_title_opens_only_the_games_own_addresses_whatever_a_getter_answers()
    {
        // Written before the menu opens, so that the address is in place by the time the link is
        // asked for.
        File.WriteAllText(
            Path.Combine(game.Host.ProgramFolder, "addresses.json"),
            """{ "community": "https://community.example/norvane" }"""
        );
        game.OpenMenu();
        // The first call runs with the getter untouched and gives the one link expected below. No
        // mod runs here, so a direct call is enough without a click.
        MainMenuUIController.Instance.DiscordLink();

        new Harmony(Patcher).Patch(
            AccessTools.PropertyGetter(typeof(MainMenuUIController), nameof(MainMenuUIController.DISCORD_LINK)),
            postfix: new HarmonyMethod(typeof(Elsewhere), nameof(Elsewhere.Postfix))
        );
        MainMenuUIController.Instance.DiscordLink();

        // Exactly one entry, from the first call. A second entry would mean that the patched
        // answer reached the browser.
        Assert.Equal(["https://community.example/norvane"], game.Host.OpenedLinks);
        // The log line shows that the second call got as far as the address check and was turned
        // down there, rather than doing nothing for some other reason.
        game.AssertLogged("Not opened: http://127.0.0.1:9/ is not one of the game's addresses");
    }
}

/// <summary>A running mod's code that presses the game's own link buttons opens nothing: a link is the player's to follow.</summary>
public sealed class GameLinkPressTests() : ModRestartTests("norvane-links-")
{
    [Fact]
    public void A_link_button_pressed_by_a_mods_code_opens_nothing_and_the_players_click_still_does()
    {
        File.WriteAllText(
            Path.Combine(data, "addresses.json"),
            """{ "community": "https://community.example/norvane" }"""
        );
        // Link finds the title's button by its node name and calls Click on the control itself,
        // which is a press without the player's pointer.
        ModCompiler.WriteMod(
            ModsFolder,
            "presser",
            "public static class Press { public static void Link() => Norvane.Engine.Objects.Stage.Find(\"main_link_community\").Get<Norvane.Engine.Controls.Button>().Click(); }",
            name: "Presser"
        );
        game.OpenMenu();
        // The mod is enabled in this session and runs in the one that Launch starts after
        // Relaunch, so these calls must keep their order.
        EnableAsApproved("presser");
        Relaunch();
        // A fragment of the refusal line asserted further down, registered before the launch that
        // leads to it.
        game.Allow("not done");
        game.Launch();
        game.Step();
        // A mod that had not started would open nothing either, so the empty list below only
        // counts once the mod is known to run.
        Assert.True(Found("presser").IsEnabled);

        Found("presser")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Press")
            .GetMethod("Link")!
            .Invoke(null, null);
        // Checked before the player's click, since that click adds the same address and would hide
        // a link opened by the mod.
        Assert.Empty(game.Host.OpenedLinks);
        game.AssertLogged("Opening https://community.example/norvane: not done, it did not come from a click");

        game.Click("main_link_community");
        // One entry in total: the player's click opened the link, and the mod's earlier press was
        // not merely put off until now.
        Assert.Equal(["https://community.example/norvane"], game.Host.OpenedLinks);
    }
}

/// <summary>The debug panel's functions run for the player's click alone once mods run, whoever finds their buttons.</summary>
public sealed class DebugPanelPressTests() : ModRestartTests("norvane-panel-")
{
    // Every way a mod's plain code could set off the panel's "Open Mods Folder": through the panel, the button's own
    // action, and a press of the button.
    const string Panel = """
        public static class Panel
        {
            public static void Open()
            {
                Norvane.DevTools.CustomUIDebugPanel.RegisterFunctions();
                Norvane.DevTools.CustomUIDebugPanel.OpenModdingPanel();
                foreach (var (entry, button) in Norvane.DevTools.CustomUIDebugPanel.MODDING_PANEL.buttons)
                    if (entry.name == "Open Mods Folder")
                    {
                        Norvane.DevTools.CustomUIDebugPanel.Run(entry);
                        entry.action();
                        (entry with { source = "" }).action();
                        button.button.Click();
                    }
            }
        }
        """;

    [Fact]
    public void A_debug_function_set_off_by_a_mods_code_does_nothing_and_the_players_click_still_runs_it()
    {
        // The name differs from the id on purpose of the checks: the id finds the mod, while the
        // name is what the later refusal line prints.
        ModCompiler.WriteMod(ModsFolder, "panel", Panel, name: "Stock Ledger");
        game.OpenMenu();
        EnableAsApproved("panel");
        Relaunch();
        game.Allow("not done");
        game.Allow("No canvas anchor for layer");
        game.Launch();
        game.Step();
        Assert.True(Found("panel").IsEnabled);

        DeveloperToolsOn();
        // One call tries four routes in turn: Run on the entry, the entry's action, the action of
        // a copy with another source, and the button's Click. The copy shows that changing the
        // entry's source does not get the function run.
        Found("panel").Assembly!.GetTypes().Single(type => type.Name == "Panel").GetMethod("Open")!.Invoke(null, null);
        game.Step();
        // Covers the four routes together, after a step has given work put off to the next frame
        // its chance to run.
        Assert.Empty(game.Host.OpenedLinks);
        game.AssertLogged("Debug function 'Open Mods Folder': not done, it did not come from a click");

        // On the panel the mod's code opened, the button is the mod's doing; on the one the player opens, the player's.
        Click();
        Assert.Empty(game.Host.OpenedLinks);
        // A different reason from the one above: this click was real, but the button stood on a
        // panel that the mod's code had opened.
        game.AssertLogged("Debug function 'Open Mods Folder': not done, Stock Ledger's code had it built or opened");
        // The panel the mod opened is closed first, and the test itself opens the next one, so its
        // button is no longer put down to the mod.
        CustomUIDebugPanel.HideDebugWindows();
        CustomUIDebugPanel.OpenModdingPanel();
        game.Step();
        Click();
        Assert.Equal([new Uri(Path.Combine(data, "Mods")).AbsoluteUri], game.Host.OpenedLinks);

        // Reads the button from the panel at each call, because the panel is opened again between
        // the two clicks. Single throws if the entry is absent or listed twice.
        void Click() =>
            game.Click(
                CustomUIDebugPanel
                    .MODDING_PANEL.buttons.Single(each => each.Entry.name == "Open Mods Folder")
                    .Button.Rect!
            );
    }
}

/// <summary>The load screen copies and deletes the player's saves for the player's own click alone once mods run.</summary>
public sealed class SaveSlotPressTests() : ModRestartTests("norvane-slots-")
{
    /// <summary>
    /// Press opens the load screen only when it is closed, so successive calls act on the same
    /// screen. "Yes" is reached through the frame's dialog rather than by node name.
    /// </summary>
    const string Wiper = """
        public static class Wiper
        {
            public static void Press(string button)
            {
                if (!Norvane.Run.LoadGameUI.IsOpen)
                    Norvane.Run.LoadGameUI.Open();
                if (button == "Yes")
                    Norvane.Engine.Objects.Stage.Find<Norvane.Run.LoadGameFrame>().dialog.Yes.Click();
                else
                    Norvane.Engine.Objects.Stage.Find(button).Get<Norvane.Engine.Controls.Button>().Click();
            }
        }
        """;

    [Fact]
    public void Copying_or_deleting_a_save_pressed_by_a_mods_code_does_nothing_and_the_players_click_still_deletes()
    {
        ModCompiler.WriteMod(ModsFolder, "wiper", Wiper, name: "Wiper");
        game.OpenMenu();
        EnableAsApproved("wiper");
        Relaunch();
        game.Allow("not done");
        game.Launch();
        game.Step();
        // Slot 0 gets both a file on disk and a registered preview, and the file is what the
        // assertions below look for.
        Disk.WriteText(SaveFiles.Slot(0), "{}");
        SaveFiles.RegisterSlot(0, new());
        var press = Found("wiper").Assembly!.GetTypes().Single(type => type.Name == "Wiper").GetMethod("Press")!;

        // The order matters: "Delete" comes before "Yes" so that the answer follows the question
        // it belongs to.
        foreach (var button in new[] { "Duplicate", "Delete", "Yes" })
            press.Invoke(null, [button]);
        game.Step();

        // One comparison covers both actions: a copy would add a second save_ name, and a deletion
        // would leave the list empty.
        Assert.Equal([SaveFiles.Slot(0)], Disk.List("save_*").Select(Path.GetFileName));
        game.AssertLogged("Copying save slot 0: not done, it did not come from a click");
        game.AssertLogged("Deleting save slot 0: not done, it did not come from a click");
        // The question the mod's code raised is not the player's to answer; the one the player raises is.
        press.Invoke(null, ["Delete"]);
        // The click is the player's, but the question was raised by the mod's press just before,
        // so the file must stay.
        game.Click(Stage.Find<LoadGameFrame>()!.dialog.Yes.Node);
        Assert.True(Disk.Exists(SaveFiles.Slot(0)));
        game.AssertLogged("Deleting save slot 0: not done, Wiper's code had it built or opened");
        // The player now presses Delete as well as Yes, so both the question and its answer are
        // the player's and the file goes.
        game.Click("Delete");
        game.Click(Stage.Find<LoadGameFrame>()!.dialog.Yes.Node);
        Assert.False(Disk.Exists(SaveFiles.Slot(0)));
    }
}

/// <summary>A save's name is the player's to give: a mod's code neither starts the edit nor ends it with a name.</summary>
public sealed class SaveNamePressTests() : ModRestartTests("norvane-names-")
{
    /// <summary>
    /// Begin hands the title's click handler a made-up pointer event, then tries to finish the
    /// edit. End does nothing when no "Rename" field is found, so it can be called whether or not
    /// an edit was started.
    /// </summary>
    const string Renamer = """
        public static class Renamer
        {
            static Norvane.Engine.Controls.TextField Field() =>
                Norvane.Engine.Objects.Stage.Find("Plate 0", true)?.FindDeep("Rename")?.Get<Norvane.Engine.Controls.TextField>();

            public static void Begin()
            {
                var title = Norvane.Engine.Objects.Stage.Find("Plate 0", true).FindDeep("Title");
                ((Norvane.Engine.Interaction.IPointerClickHandler)title.Get<Norvane.Engine.Interaction.PointerEvents>())
                    .OnPointerClick(new Norvane.Engine.Interaction.PointerEvent());
                End();
            }

            public static void End()
            {
                if (Field() is { } field)
                {
                    field.Value = "Gone";
                    field.EndEdit();
                }
            }
        }
        """;

    [Fact]
    public void Renaming_a_save_from_a_mods_code_names_nothing_and_the_players_own_name_still_takes()
    {
        var renamer = StartRunning("renamer", Renamer, "Renamer")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Renamer");
        Disk.WriteText(SaveFiles.Slot(0), "{}");
        // "Mine" is the name to be kept: a rename that got through would store "Gone".
        SaveFiles.RegisterSlot(0, new() { customName = "Mine" });
        LoadGameUI.Open();
        game.Step();

        renamer.GetMethod("Begin")!.Invoke(null, null);
        game.AssertLogged("Renaming save slot 0: not done, it did not come from a click");
        // Now the player starts the edit, so the field is really there when the mod's End fills it
        // in and closes it.
        game.Click(Stage.Find("Plate 0")!.FindDeep("Title")!);
        renamer.GetMethod("End")!.Invoke(null, null);
        game.Step();
        Assert.Equal("Mine", SaveFiles.StoredPreview(0)!.customName);
        // The edit began with a click, so the refusal gives another reason: the name itself came
        // from the mod's code.
        game.AssertLogged("Renaming save slot 0: not done, Renamer's code asked for it");

        game.Click(Stage.Find("Plate 0")!.FindDeep("Title")!);
        // Four backspaces for the four letters of "Mine", so "Kept" is typed into an empty field.
        // A longer starting name would need more of them.
        game.Press(Key.Backspace, Key.Backspace, Key.Backspace, Key.Backspace);
        game.Type("Kept");
        game.Press(Key.Return);
        Assert.Equal("Kept", SaveFiles.StoredPreview(0)!.customName);
    }
}

/// <summary>The mod screen's load order is the player's to change, by a click of theirs.</summary>
public sealed class ModOrderPressTests() : ModRestartTests("norvane-order-")
{
    /// <summary>
    /// The sort button has to be there, or Press throws. The "yes" button is optional, since a
    /// refused sort may raise no question.
    /// </summary>
    const string Sorter = """
        public static class Sorter
        {
            public static void Press()
            {
                Norvane.Engine.Objects.Stage.Find("button_autosort", true).Get<Norvane.Engine.Controls.Button>().Click();
                Norvane.Engine.Objects.Stage.Find("yes", true)?.Get<Norvane.Engine.Controls.Button>()?.Click();
            }
        }
        """;

    [Fact]
    public void Sorting_or_reordering_the_mods_from_a_mods_code_saves_nothing()
    {
        // Stores the current warning text's version as the accepted one before the menu is opened.
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        ModCompiler.WriteMod(ModsFolder, "sorter", Sorter, name: "Sorter");
        game.OpenMenu();
        EnableAsApproved("sorter");
        Relaunch();
        game.Allow("not done");
        game.Launch();
        game.Step();
        // The mod screen is opened by the player's click, so the sort press alone is the mod's
        // doing.
        game.Click("ButtonMod");
        game.Step();

        Found("sorter")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Sorter")
            .GetMethod("Press")!
            .Invoke(null, null);

        game.AssertLogged("Sorting the mods by prerequisites: not done, it did not come from a click");
        // Searches the whole log, so an order saved at another moment of the run would fail the
        // test too. The refusal asserted above shows that the press did arrive.
        Assert.False(game.Host.Logged.Exists(entry => entry.Message.Contains("Mod order saved")));
    }
}

/// <summary>A debug viewer's cell copies to the player's clipboard for the player's click alone once mods run.</summary>
public sealed class DebugCellPressTests() : ModRestartTests("norvane-cell-")
{
    /// <summary>
    /// Each row gives the call that makes the cell interactive and the start of its refusal line.
    /// The names cell and s in the call are the locals of the mod source it is pasted into.
    /// </summary>
    [Theory]
    [InlineData("MakeSpriteCellInteractive(cell, s, null)", "Copying a sprite key to the clipboard")]
    [InlineData(
        "MakeCustomerCellInteractive(cell, new Norvane.DevTools.CustomerEntry(s))",
        "Copying a customer id to the clipboard"
    )]
    public void A_cells_copy_button_pressed_by_a_mods_code_copies_nothing(string make, string refused)
    {
        // With two dollar signs only {{make}} is filled in, and single braces stay part of the
        // mod's source. Press clicks the buttons found on the node, so it needs no button name.
        ModCompiler.WriteMod(
            ModsFolder,
            "cells",
            $$"""
            public static class Cells
            {
                public static void Press(string s)
                {
                    var node = new Norvane.Engine.Objects.Node("cell");
                    var cell = new Norvane.Ui.CustomUIElement { root = node, image = node.Add(new Norvane.Engine.Drawing.Image()) };
                    Norvane.DevTools.CustomUIDebugWindows.{{make}};
                    foreach (var part in node.Components)
                        if (part is Norvane.Engine.Controls.Button button)
                            button.Click();
                }
            }
            """,
            name: "Cells"
        );
        game.OpenMenu();
        EnableAsApproved("cells");
        Relaunch();
        game.Allow("not done");
        game.Launch();
        game.Step();
        Assert.True(Found("cells").IsEnabled);
        // A known text to begin with, so that clearing the clipboard would show as well as
        // overwriting it.
        game.Host.Clipboard = "what the player copied";

        Found("cells")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Cells")
            .GetMethod("Press")!
            .Invoke(null, ["the mod's words"]);

        Assert.Equal("what the player copied", game.Host.Clipboard);
        game.AssertLogged(refused + ": not done, it did not come from a click");
    }
}
