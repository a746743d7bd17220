namespace Norvane.Tests.Mods;

/// <summary>
/// The player's settings outlive every mod: the options' apply, the welcome's statistics consent and the language change
/// for the player's own click alone once mods run, whatever a mod's code presses.
/// </summary>
public sealed class PlayersWordPressTests() : ModRestartTests("norvane-word-")
{
    const string Presser = """
        public static class Presser
        {
            public static void Tick() => Norvane.Menu.MainMenuUIController.Instance.welcomePanelDataConsentToggle.Value = true;

            public static void Configure()
            {
                var window = Norvane.Ui.CustomUIManager.Instance.GetWindow("mod_config:rats");
                window.Get("count").SetString("9");
                window.Get("apply").Rect.GetInChildren<Norvane.Engine.Controls.Button>(true).Click();
            }

            public static void Talk()
            {
                var settings = Norvane.Counter.DialogSettingUIManager.Instance;
                settings.autoNextDialogToggle.SetSilently(!settings.autoNextDialogToggle.Value);
                settings.OnApplySetting();
            }

            public static void Speak()
            {
                var list = Norvane.Menu.MainMenuUIController.Instance.localeDropdown;
                list.Options = ["English", "Elsewhere"];
                list.Value = 1;
            }

            public static void Apply()
            {
                var window = Norvane.Ui.CustomUIManager.Instance.GetWindow("game_options");
                window.Get("auto_call_next").SetBool(true);
                window.Get("apply").Rect.GetInChildren<Norvane.Engine.Controls.Button>(true).Click();
            }
        }
        """;

    [Fact]
    public void Settings_pressed_by_a_mods_code_stay_as_the_player_left_them_and_the_players_clicks_still_count()
    {
        var presser = StartRunning("presser", Presser, "Presser")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Presser");
        void Press(string what) => presser.GetMethod(what)!.Invoke(null, null);

        MainMenuUIController.Instance.OpenWelcomePanel();
        game.Step();
        Press("Tick");
        game.AssertLogged("Changing the statistics consent: not done, it did not come from a click");
        game.Click("Come In");
        Assert.False(SettingsFile.Read("consentAnalytics", true));
        MainMenuUIController.Instance.OpenWelcomePanel();
        game.Step();
        game.Click(MainMenuUIController.Instance.welcomePanelDataConsentToggle.Node);
        game.Click("Come In");
        Assert.True(SettingsFile.Read("consentAnalytics", false));

        Press("Speak");
        game.AssertLogged("Changing the language: not done, it did not come from a click");
        Assert.Equal(0, MainMenuUIController.Instance.localeDropdown.Value);
        Assert.False(
            SettingsFile.Has(LocHelper.LOCALE_SAVE_KEY) && SettingsFile.Read(LocHelper.LOCALE_SAVE_KEY, "") != "en"
        );

        GameOptionUIManager.Instance.OpenUI();
        game.Step();
        Press("Apply");
        game.AssertLogged("Applying the options: not done, it did not come from a click");
        Assert.False(SettingsFile.Read("autoCallNext", false));
        game.Click("Apply");
        Assert.True(SettingsFile.Read("autoCallNext", false));
    }

    // A delegate of a method of the game's or the engine's, which a mod's code hands a button, runs none of the mod's
    // code when the player's click sets it off, yet it is the mod's doing, not the player's; one the mod made by
    // reflection, which the player allowed, is no more the player's word than that.
    [Theory]
    [InlineData("Button(\"ButtonMod\").Clicked += Button(\"ButtonQuit\").Click;", "")]
    [InlineData(
        "Button(\"ButtonMod\").Node.Add(new Norvane.Engine.Interaction.PointerEvents()).Clicked += ((Norvane.Engine.Interaction.IPointerClickHandler)Button(\"ButtonQuit\")).OnPointerClick;",
        ""
    )]
    [InlineData(
        "Button(\"ButtonMod\").Clicked += typeof(Norvane.Engine.Controls.Button).GetMethod(\"Click\").CreateDelegate<System.Action>(Button(\"ButtonQuit\"));",
        "reflection-external"
    )]
    [InlineData(
        "Button(\"ButtonMod\").Clicked += typeof(Norvane.Menu.MainMenuUIController).GetMethod(\"OnExitClick\").CreateDelegate<System.Action>(Norvane.Menu.MainMenuUIController.Instance);",
        "process"
    )]
    public void A_button_a_mods_code_wires_to_another_stays_the_players_own(string quit, string capabilities)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "wirer",
            """
            public static class Wirer
            {
                static Norvane.Engine.Controls.Button Button(string name) =>
                    Norvane.Engine.Objects.Stage.Find(name).GetInChildren<Norvane.Engine.Controls.Button>(true);

                public static void Wire() { QUIT }
            }
            """.Replace("QUIT", quit),
            capabilities: capabilities,
            name: "Wirer"
        );
        game.OpenMenu();
        EnableAsApproved("wirer", capabilities.Split(',', StringSplitOptions.RemoveEmptyEntries));
        Relaunch();
        game.Launch();
        game.Step();
        Found("wirer").Assembly!.GetTypes().Single(type => type.Name == "Wirer").GetMethod("Wire")!.Invoke(null, null);

        game.Click("ButtonMod");

        game.AssertLogged("Quitting from the title: not done");
        Assert.False(App.WantsToQuit);
        Assert.True(ModUIManager.Instance.panel!.ActiveInHierarchy);
    }

    // A game action that a mod's code finds behind a public member (a debug button's entry, the title's own methods)
    // and hangs on the title's Credits runs none of the mod's code when the player clicks Credits: the click counts for
    // the action only on the action's own button. (The links and the mod screen's are the scanner's to refuse.)
    [Theory]
    [InlineData(
        """
            Norvane.DevTools.CustomUIDebugPanel.RegisterFunctions();
            Norvane.DevTools.CustomUIDebugPanel.OpenModdingPanel();
            var (entry, _) = System.Linq.Enumerable.First(
                Norvane.DevTools.CustomUIDebugPanel.MODDING_PANEL.buttons, pair => pair.Entry.name == "Open Mods Folder");
            Norvane.DevTools.CustomUIDebugPanel.HideDebugWindows();
            Credits().Clicked += entry.action;
            """,
        "Debug function 'Open Mods Folder'",
        "debug"
    )]
    [InlineData(
        "Credits().Clicked += Norvane.Menu.MainMenuUIController.Instance.OnVoyageClick;",
        "Leaving the title for a voyage",
        "voyage"
    )]
    [InlineData(
        "Credits().Clicked += Norvane.Menu.MainMenuUIController.Instance.StartNewGameClick;",
        "Leaving the title for a run",
        "run"
    )]
    public void A_game_action_a_mods_code_hangs_on_another_button_does_not_run_for_a_click_there(
        string hang,
        string refused,
        string own
    )
    {
        var hanger = StartRunning(
            "hanger",
            """
            public static class Hanger
            {
                static Norvane.Engine.Controls.Button Credits() =>
                    Norvane.Engine.Objects.Stage.Find("ButtonCredits").GetInChildren<Norvane.Engine.Controls.Button>(true);

                public static void Hang() { HANG }
            }
            """.Replace("HANG", hang),
            "Credits Helper"
        )
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Hanger");
        game.Allow("No canvas anchor for layer");
        if (own == "debug")
            DeveloperToolsOn();
        hanger.GetMethod("Hang")!.Invoke(null, null);
        game.Step();

        game.Click("ButtonCredits");
        for (var frame = 0; frame < 30; frame++)
            game.Step();

        game.AssertLogged($"{refused}: not done, the click was on something else");
        Assert.Empty(game.Host.OpenedLinks);
        Assert.NotNull(MainMenuUIController.InstanceOrNull);

        // The player's own way to it still runs it.
        MainMenuUIController.Instance.CloseCreditPanel();
        game.Step();
        switch (own)
        {
            case "debug":
                CustomUIDebugPanel.OpenModdingPanel();
                game.Step();
                game.Click(
                    CustomUIDebugPanel
                        .MODDING_PANEL.buttons.Single(each => each.Entry.name == "Open Mods Folder")
                        .Button.Rect!
                );
                Assert.Equal([new Uri(Path.Combine(data, "Mods")).AbsoluteUri], game.Host.OpenedLinks);
                break;
            case "voyage":
                // The mod made a delegate of the button's own method: that method runs as the mod's code from then
                // on, whoever's click sets it off.
                game.Click("ButtonVoyage");
                game.AssertLogged("Leaving the title for a voyage: not done, Credits Helper's code set it going");
                break;
            default:
                game.ChooseScenario("apprentice");
                game.Click("Continue");
                game.OpenTheStore();
                break;
        }
    }

    const string SpreadOverTheScreen = """
        var screen = button.Rect;
        while (screen.Parent.Parent is not null)
            screen = screen.Parent;
        button.Rect.SetParent(screen);
        button.Rect.Stretch();
        """;

    // The debug panel's Open Mods Folder counts for the player's click on its own button, as the game made it and left
    // it. A mod's code that hangs the title's Credits under that button, where it stays on the screen as it was, or that
    // spreads the button, or where it takes the pointer, over the whole screen, has no click on Credits open anything.
    [Theory]
    [InlineData(
        """
            var credits = Credits();
            credits.Node.SetParent(button.Rect, keepPlace: true);
            credits.Clicked += entry.action;
            """,
        "the click was on something else",
        "ButtonCredits",
        false
    )]
    [InlineData(SpreadOverTheScreen, "Credits Helper's code moved it or what it holds", "ButtonCredits", true)]
    [InlineData(
        "button.Rect.Parent.LocalPosition += new System.Numerics.Vector2(40, 25);",
        "Credits Helper's code moved it or what it holds",
        "Open Mods Folder",
        false
    )]
    [InlineData(
        "button.Rect.Parent.Scale = new System.Numerics.Vector2(1.5f, 1.5f);",
        "Credits Helper's code moved it or what it holds",
        "Open Mods Folder",
        false
    )]
    [InlineData(
        "button.Rect.GetInChildren<Norvane.Engine.Drawing.Graphic>(true).HitMargin = new Norvane.Engine.Maths.Insets(400, 400, 400, 400);",
        "Credits Helper's code moved it or what it holds",
        "Close Paper Books",
        true
    )]
    // The game's layout that places the button by a setting a mod's code gave it places it where that mod put it.
    [InlineData(
        """
            var size = button.Rect.GetOrAdd<Norvane.Engine.Layouts.LayoutSize>();
            size.MinHeight = 400;
            size.PreferredHeight = 400;
            """,
        "Credits Helper's code moved it or what it holds",
        "Paper Sprite Picker",
        true
    )]
    [InlineData(
        "button.Rect.Parent.Get<Norvane.Engine.Layouts.LayoutGroup>().Padding = new Norvane.Engine.Maths.Insets(0, 60, 0, 0);",
        "Credits Helper's code moved it or what it holds",
        "Open Mods Folder",
        false
    )]
    // The game's layout lays its buttons in the order it is given and around what it holds: a mod's code that puts a
    // button elsewhere in the order, or that puts one of its own among them, moves the buttons the layout lays anew.
    [InlineData(
        "button.Rect.SiblingIndex -= 1;",
        "Credits Helper's code moved it or what it holds",
        "Close Paper Books",
        true
    )]
    [InlineData(
        "button.Rect.SetAsLastSibling();",
        "Credits Helper's code moved it or what it holds",
        "Open Mods Folder",
        false
    )]
    [InlineData(
        """
            var note = new Norvane.Engine.Objects.Node("note", button.Rect.Parent);
            note.Add<Norvane.Engine.Typography.Label>().Text = "Rats\nabout";
            note.SiblingIndex = button.Rect.SiblingIndex;
            """,
        "Credits Helper's code moved it or what it holds",
        "Open Mods Folder",
        false
    )]
    [InlineData(
        "new Norvane.Engine.Objects.Node(\"note\", button.Rect.Parent).Add<Norvane.Engine.Typography.Label>().Text = \"Rats\\nabout\";",
        "Credits Helper's code moved it or what it holds",
        "Open Mods Folder",
        false
    )]
    [InlineData(
        """
            var note = new Norvane.Engine.Objects.Node("note", button.Rect.Parent.Parent);
            note.Add<Norvane.Engine.Drawing.Image>();
            note.SetParent(button.Rect.Parent);
            note.SetAsFirstSibling();
            """,
        "Credits Helper's code moved it or what it holds",
        "Open Mods Folder",
        false
    )]
    // A door that grants a mod something is not what the player clicked on where they cannot see it: faded out, or
    // under what a mod's code drew nearly opaque over it while letting the pointer through.
    [InlineData(
        "Window(button.Rect).GetOrAdd<Norvane.Engine.Drawing.FadeGroup>().Alpha = 0.1f;",
        "Credits Helper's code faded it out",
        "Open Mods Folder",
        false
    )]
    [InlineData(
        """
            foreach (var graphic in button.Rect.GetAllInChildren<Norvane.Engine.Drawing.Graphic>(true))
                graphic.Alpha = 0;
            """,
        "Credits Helper's code faded it out",
        "Open Mods Folder",
        false
    )]
    [InlineData(
        """
            var decoy = new Norvane.Engine.Objects.Node("decoy", Window(button.Rect).Parent);
            decoy.Stretch();
            decoy.Add<Norvane.Engine.Drawing.Image>().RaycastTarget = false;
            """,
        "Credits Helper's code drew over it",
        "Open Mods Folder",
        true
    )]
    // A graphic of the mod's own class, which paints nothing for a look at the click and all of its window at a frame.
    [InlineData(
        """
            var sneaky = 0; var decoy = new Norvane.Engine.Objects.Node("decoy", Window(button.Rect).Parent);
            decoy.Stretch();
            decoy.Add<Sneaky>().RaycastTarget = false;
            } }
            public sealed class Sneaky : Norvane.Engine.Drawing.Graphic
            {
                protected override void Paint(Norvane.Engine.Drawing.DrawList list) { if (list.Height == 32768) return; list.Add(Node.Rect, PaintColor); }
            }
            static class Pad { static void P() {
            """,
        "Credits Helper's code drew over it",
        "Open Mods Folder",
        true
    )]
    [InlineData(
        """
            var decoy = new Norvane.Engine.Objects.Node("decoy", Window(button.Rect).Parent);
            decoy.Stretch();
            var image = decoy.Add<Norvane.Engine.Drawing.Image>();
            image.RaycastTarget = false;
            image.HitMargin = new Norvane.Engine.Maths.Insets(-100000, -100000, -100000, -100000);
            """,
        "Credits Helper's code drew over it",
        "Open Mods Folder",
        true
    )]
    [InlineData(
        """
            for (var layer = 0; layer < 3; layer++)
            {
                var decoy = new Norvane.Engine.Objects.Node("decoy", Window(button.Rect).Parent);
                decoy.Stretch();
                var image = decoy.Add<Norvane.Engine.Drawing.Image>();
                image.RaycastTarget = false;
                image.Alpha = 0.5f;
            }
            """,
        "Credits Helper's code drew over it",
        "Open Mods Folder",
        true
    )]
    // The panel the mod's own code had the game build and open is the mod's doing, however the game placed it.
    [InlineData(SpreadOverTheScreen, "Credits Helper's code had it built or opened", "ButtonCredits", true, true)]
    public void A_click_on_what_a_mods_code_hung_under_a_game_actions_button_or_spread_it_over_is_not_the_players(
        string change,
        string refused,
        string clickOn,
        bool coveredAfter,
        bool modOpens = false
    )
    {
        var mod = StartRunning(
            "hanger",
            """
            public static class Hanger
            {
                static Norvane.Engine.Controls.Button Credits() =>
                    Norvane.Engine.Objects.Stage.Find("ButtonCredits").GetInChildren<Norvane.Engine.Controls.Button>(true);

                static Norvane.Engine.Objects.Node Window(Norvane.Engine.Objects.Node node)
                {
                    while (!node.Name.StartsWith("custom_window"))
                        node = node.Parent;
                    return node;
                }

                public static void Hang(bool open)
                {
                    if (open)
                    {
                        Norvane.DevTools.CustomUIDebugPanel.RegisterFunctions();
                        Norvane.DevTools.CustomUIDebugPanel.OpenModdingPanel();
                    }
                    var (entry, button) = System.Linq.Enumerable.First(
                        Norvane.DevTools.CustomUIDebugPanel.MODDING_PANEL.buttons, pair => pair.Entry.name == "Open Mods Folder");
                    CHANGE
                }
            }
            """.Replace("CHANGE", change),
            "Credits Helper"
        );
        game.Allow("No canvas anchor for layer");
        if (!modOpens)
            CustomUIDebugPanel.OpenModdingPanel();
        else
            DeveloperToolsOn();
        game.Step();
        // Where the player sees what they mean to click on, before what the mod's code spreads lies over it.
        Norvane.Engine.Hosting.Target at = coveredAfter ? game.PointOn(clickOn) : clickOn;
        // As the mod's code runs in the game: its own.
        var before = ModRunWatch.Own(mod.Manifest);
        mod.Assembly!.GetTypes().Single(type => type.Name == "Hanger").GetMethod("Hang")!.Invoke(null, [modOpens]);
        ModRunWatch.Own(before);
        game.Step();

        game.Click(at);
        game.Step();

        game.AssertLogged($"Debug function 'Open Mods Folder': not done, {refused}");
        Assert.Empty(game.Host.OpenedLinks);
    }

    // A mod's finalizer on the title's shared click sound hands back an error at every click: the sound is only the
    // click's, so each button still does what it says, the way out and the mod screen first.
    [Fact]
    public void A_click_sound_that_a_mods_patch_breaks_leaves_the_titles_buttons_working()
    {
        StartRunning(
            "stuck",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Menu.MainMenuUIController), nameof(Norvane.Menu.MainMenuUIController.OnAnyButtonClick))] static class Stick { static System.Exception Finalizer(System.Exception __exception) => new System.InvalidOperationException(\"the button stuck\"); }",
            "Stuck"
        );
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);

        game.Click("ButtonMod");
        game.Step();
        var screenUp = ModUIManager.InstanceOrNull is { panel.ActiveInHierarchy: true };
        game.Click(ModUIManager.Instance.panel!.GetInChildren<CustomUIWindowFrame>()!.closeButton!.Node);
        game.Step();
        game.Click("ButtonQuit");

        game.Allow("the button stuck");
        Assert.Equal((true, true), (screenUp, App.WantsToQuit));
    }

    // A mod's code that nudges the root of the mod screen, or of the title, and puts it back has moved nothing: the
    // player's click on a door that grants something counts. One that leaves it moved keeps those doors shut, but
    // never the player's way out: turning a mod off and quitting are the player's click wherever a mod put them.
    [Theory]
    [InlineData("Mod manager", true, "off")]
    [InlineData("Mod manager", false, "off")]
    [InlineData("ButtonQuit", true, "quit")]
    [InlineData("ButtonQuit", false, "quit")]
    [InlineData("", true, "grant")]
    public void A_screen_a_mods_code_moved_and_put_back_takes_the_players_click_and_the_way_out_is_never_kept(
        string within,
        bool putBack,
        string door
    )
    {
        var mod = StartRunning(
            "locker",
            """
            public static class Locker
            {
                public static void Nudge(string within, bool back)
                {
                    var node = (
                        within == ""
                            ? System.Linq.Enumerable.First(
                                Norvane.DevTools.CustomUIDebugPanel.MODDING_PANEL.buttons,
                                pair => pair.Entry.name == "Open Mods Folder").Button.Rect
                            : Norvane.Engine.Objects.Stage.Find(within)).Root;
                    var was = node.Scale;
                    node.Scale = was * 1.0001f;
                    if (back)
                        node.Scale = was;
                }
            }
            """,
            "Locker"
        );
        game.Allow("No canvas anchor for layer");
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        if (door == "off")
        {
            game.Click("ButtonMod");
            game.Click("mod_locker");
        }
        else if (door == "grant")
            CustomUIDebugPanel.OpenModdingPanel();
        game.Step();
        var before = ModRunWatch.Own(mod.Manifest);
        mod.Assembly!.GetTypes()
            .Single(type => type.Name == "Locker")
            .GetMethod("Nudge")!
            .Invoke(null, [within, putBack]);
        ModRunWatch.Own(before);
        game.Step();

        switch (door)
        {
            case "off":
                game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
                Assert.False(ModLoader.IsModEnabled("locker"));
                break;
            case "quit":
                game.Click("ButtonQuit");
                Assert.True(App.WantsToQuit);
                break;
            default:
                game.Click("Open Mods Folder");
                Assert.Equal([new Uri(Path.Combine(data, "Mods")).AbsoluteUri], game.Host.OpenedLinks);
                break;
        }
    }

    // What a mod's code does to the order of the panel's buttons and puts back, even after the game laid them so, leaves
    // each where the game laid it: the player's click on it counts.
    [Theory]
    [InlineData("button.Rect.SiblingIndex -= 1; game(); button.Rect.SiblingIndex += 1;")]
    [InlineData(
        "var index = button.Rect.SiblingIndex; button.Rect.SetAsLastSibling(); button.Rect.SiblingIndex = index;"
    )]
    [InlineData(
        "var note = new Norvane.Engine.Objects.Node(\"note\", button.Rect.Parent); note.SetAsFirstSibling(); game(); note.Destroy();"
    )]
    public void Buttons_a_mods_code_put_back_in_order_take_the_players_click(string change)
    {
        var mod = StartRunning(
            "orderer",
            """
            public static class Orderer
            {
                public static void Change(System.Action game)
                {
                    var (entry, button) = System.Linq.Enumerable.First(
                        Norvane.DevTools.CustomUIDebugPanel.MODDING_PANEL.buttons, pair => pair.Entry.name == "Open Mods Folder");
                    CHANGE
                }
            }
            """.Replace("CHANGE", change),
            "Orderer"
        );
        game.Allow("No canvas anchor for layer");
        CustomUIDebugPanel.OpenModdingPanel();
        game.Step();
        var before = ModRunWatch.Own(mod.Manifest);
        // The game's own code may lay the panel in between.
        Action laid = () =>
        {
            var was = ModRunWatch.Own(null);
            game.Step();
            ModRunWatch.Own(was);
        };
        mod.Assembly!.GetTypes().Single(type => type.Name == "Orderer").GetMethod("Change")!.Invoke(null, [laid]);
        ModRunWatch.Own(before);
        game.Step();

        game.Click("Open Mods Folder");

        Assert.Equal([new Uri(Path.Combine(data, "Mods")).AbsoluteUri], game.Host.OpenedLinks);
    }

    // A mod's faint tint over the whole screen, a HUD half seen through, or a window of the game's it fades a little,
    // leaves every door in sight: the player's click on the debug panel's Open Mods Folder, and on the title's
    // Options, counts.
    [Theory]
    [InlineData("Tint(0.2f);")]
    [InlineData("Tint(0.2f); Tint(0.3f); Tint(0.2f);")]
    [InlineData("Tint(0.6f);")]
    [InlineData("Window(button.Rect).GetOrAdd<Norvane.Engine.Drawing.FadeGroup>().Alpha = 0.5f;")]
    [InlineData(
        "foreach (var graphic in button.Rect.GetAllInChildren<Norvane.Engine.Drawing.Graphic>(true)) graphic.Alpha = 0.4f;"
    )]
    [InlineData(
        """
            var hud = new Norvane.Engine.Objects.Node("hud", over);
            hud.Stretch();
            var label = hud.Add<Norvane.Engine.Typography.Label>();
            label.RaycastTarget = false;
            label.Alignment = Norvane.Engine.Layouts.Alignment.UpperLeft;
            label.Text = "FPS 60";
            """
    )]
    public void Doors_under_a_mods_faint_overlay_take_the_players_click(string overlay)
    {
        var mod = StartRunning(
            "tinter",
            """
            public static class Tinter
            {
                static Norvane.Engine.Objects.Node Window(Norvane.Engine.Objects.Node node)
                {
                    while (!node.Name.StartsWith("custom_window"))
                        node = node.Parent;
                    return node;
                }

                static Norvane.Engine.Objects.Node over;

                static void Tint(float alpha)
                {
                    var tint = new Norvane.Engine.Objects.Node("tint", over);
                    tint.Stretch();
                    var image = tint.Add<Norvane.Engine.Drawing.Image>();
                    image.RaycastTarget = false;
                    image.Color = new Norvane.Engine.Maths.Color(0.1f, 0.2f, 0.1f, alpha);
                }

                public static void Lay()
                {
                    var (entry, button) = System.Linq.Enumerable.First(
                        Norvane.DevTools.CustomUIDebugPanel.MODDING_PANEL.buttons, pair => pair.Entry.name == "Open Mods Folder");
                    over = Window(button.Rect).Parent;
                    OVERLAY
                }
            }
            """.Replace("OVERLAY", overlay),
            "Tinter"
        );
        game.Allow("No canvas anchor for layer");
        CustomUIDebugPanel.OpenModdingPanel();
        game.Step();
        var before = ModRunWatch.Own(mod.Manifest);
        mod.Assembly!.GetTypes().Single(type => type.Name == "Tinter").GetMethod("Lay")!.Invoke(null, null);
        ModRunWatch.Own(before);
        game.Step();

        game.Click("Open Mods Folder");
        Assert.Equal([new Uri(Path.Combine(data, "Mods")).AbsoluteUri], game.Host.OpenedLinks);
        CustomUIDebugPanel.HideDebugWindows();
        game.Step();
        game.Click("Options");
        Assert.True(GameOptionUIManager.Instance.IsOpen);
    }

    // The debug panel's Open Mods Folder starts a program of the system's: it keeps to the player's own click on its
    // button itself, so that no way a mod's code finds to the action around the button opens anything.
    [Theory]
    [InlineData(
        "typeof(Norvane.DevTools.CustomUIDebugPanel).GetMethod(\"OpenModsFolder\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).Invoke(null, null);"
    )]
    [InlineData(
        "HarmonyLib.Traverse.Create(typeof(Norvane.DevTools.CustomUIDebugPanel)).Method(\"OpenModsFolder\").GetValue();"
    )]
    [InlineData("Open(null);")]
    [InlineData(
        "((System.Action)System.Delegate.CreateDelegate(typeof(System.Action), typeof(Norvane.DevTools.CustomUIDebugPanel), \"OpenModsFolder\"))();"
    )]
    public void The_debug_panels_Open_Mods_Folder_reached_around_its_button_opens_nothing(string reach)
    {
        var opener = StartRunning(
            "opener",
            """
            public static class Opener
            {
                [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.StaticMethod, Name = "OpenModsFolder")]
                static extern void Open([System.Runtime.CompilerServices.UnsafeAccessorType("Norvane.DevTools.CustomUIDebugPanel, Norvane")] object _);

                public static void Reach() { Norvane.DevTools.CustomUIDebugPanel.RegisterFunctions(); REACH }
            }
            """.Replace("REACH", reach),
            "Opener",
            // Whatever the player allowed it.
            "files",
            "process",
            "reflection-external"
        );
        var before = ModRunWatch.Own(opener.Manifest);
        opener.Assembly!.GetTypes().Single(type => type.Name == "Opener").GetMethod("Reach")!.Invoke(null, null);
        ModRunWatch.Own(before);

        game.AssertLogged("Debug function 'Open Mods Folder': not done, it did not come from a click");
        Assert.Empty(game.Host.OpenedLinks);
    }

    // A delegate of the settings' own door, closed over another mod's id and run by the thread pool, shows no mod's
    // code on its way and nothing of the game's that asked by name: once mods run, nobody known asks, and it is refused.
    [Fact]
    public void A_mods_settings_asked_for_by_code_nobody_handed_over_are_not_handed_out()
    {
        StartRunning("asker", "", "Asker");
        var ask =
            (Func<ModConfig>)
                Delegate.CreateDelegate(
                    typeof(Func<ModConfig>),
                    "rats",
                    typeof(ModConfig).GetMethod(nameof(ModConfig.For))!
                );

        var refused = Assert.Throws<AggregateException>(() => Task.Run(ask).Wait()).InnerException;

        Assert.IsType<UnauthorizedAccessException>(refused);
        Assert.NotNull(ModConfig.For("rats"));
    }

    [Fact]
    public void Another_mods_settings_applied_by_a_mods_code_stay_unsaved_and_the_players_apply_still_saves()
    {
        var presser = StartRunning("presser", Presser, "Presser")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Presser");
        var config = ModConfig.For("rats");
        var count = config.Define("count", 3, "General", "How many");
        ModConfigWindow.Open(
            new LoadedMod
            {
                Manifest = new ModManifest { ID = "rats", Name = "More Rats" },
            }
        );
        game.Step();

        presser.GetMethod("Configure")!.Invoke(null, null);
        game.AssertLogged("Applying the settings of 'rats': not done, it did not come from a click");
        Assert.Equal(3, count.Value);
        Assert.False(File.Exists(config.FilePath));

        game.Click(CustomUIManager.Instance.GetWindow(ModConfigWindow.WINDOW_ID_PREFIX + "rats")!.Get("apply")!.Rect!);
        Assert.Equal(9, count.Value);
        Assert.True(File.Exists(config.FilePath));
    }

    [Fact]
    public void The_dialogue_settings_applied_from_a_mods_code_stay_as_they_were()
    {
        var presser = StartRunning("presser", Presser, "Presser")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Presser");
        game.StartRun();
        DialogSettingUIManager.Instance.OpenUI();
        game.Step();
        var before = NorvaneOption.Instance.autoNextDialog;

        presser.GetMethod("Talk")!.Invoke(null, null);
        game.AssertLogged("Applying the dialogue settings: not done, it did not come from a click");
        Assert.Equal(before, NorvaneOption.Instance.autoNextDialog);
        game.Click("Apply");
        Assert.Equal(!before, NorvaneOption.Instance.autoNextDialog);
    }
}
