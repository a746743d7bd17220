/*
 * Drives the options window as a player would, with clicks, drags and key presses, and checks what
 * reaches the mixer, the screen and the settings file. A typical test opens the window, changes a
 * control, presses Apply and compares the live values with the stored ones. Options that belong to
 * a mod are registered through ModHelper or GameOptionRegistry, mostly before the window opens, so
 * that it builds rows for them. What the window holds before Apply is pending, and several tests
 * depend on the difference between that pending value and the applied one.
 */
namespace Norvane.Tests.Settings;

public sealed class OptionsWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own game, which Dispose ends.
    /// </summary>
    readonly TestGame game = new();

    static NorvaneOption Options => NorvaneOption.Instance;
    /// <summary>
    /// Looked up at each use, so a test never holds on to a window from before a launch or a scene
    /// change.
    /// </summary>
    static GameOptionUIManager Window => GameOptionUIManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Changes_count_only_once_they_are_applied()
    {
        game.OpenOptions();
        Assert.True(Window.GetBool("instant_dismiss"));
        Assert.Equal("3", game.Read(game.Option("value_save_history_days")));
        Assert.Equal("", game.Read(game.Option("apply_note")));

        SlideToEnd("master_volume");
        game.AssertSees("Not applied: closing drops these changes.");
        // Escape closes the window without applying, so the mixer stays at 0.5 although the slider
        // stood at its end.
        game.Press(Key.Escape);
        Assert.False(Window.IsOpen);
        Assert.Equal(0.5f, Mixer.MasterVolume);

        // Opening again must read the applied value afresh; a leftover pending value would show 1
        // here.
        Window.OpenUI();
        Assert.Equal(0.5f, Window.GetFloat("master_volume"));
        game.Click(game.Option("auto_call_next"));
        SlideToEnd("save_history_days");
        Assert.Equal("10", game.Read(game.Option("value_save_history_days")));
        SlideToEnd("master_volume");
        game.Click("Apply");

        Assert.True(Window.IsOpen);
        Assert.Equal("Applied.", game.Read(game.Option("apply_note")));
        Assert.Equal(1, Mixer.MasterVolume);
        // The fallback of 0 differs from the expected 1, so a key missing from the file fails the
        // test instead of passing by its default. The two lines below work the same way.
        Assert.Equal(1, KeyValueFile.Default.Get("masterVolume", 0f));
        Assert.Equal(10, KeyValueFile.Default.Get("saveHistoryDays", 0));
        Assert.True(KeyValueFile.Default.Get("autoCallNext", false));
    }

    // A mod's option that throws as it is set, or returns without taking the value, takes nothing from the game's own:
    // the window says which one did not take it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Apply_names_the_mods_option_that_would_not_take_its_value_and_keeps_the_games(bool throws)
    {
        // Nothing ever sets this to true: the setter either throws or discards its argument. The
        // getter therefore still answers false after Apply, which is the sole sign of failure in
        // the case that does not throw.
        var held = false;
        ModHelper.AddGameOptionToggle(
            "probe_opt",
            "probe_opt",
            "t",
            () => "Trap option",
            () => held,
            _ =>
            {
                if (throws)
                    throw new InvalidOperationException("setter boom");
            }
        );
        game.Allow("setter boom");
        game.OpenOptions();
        game.Click(game.Option("auto_call_next"));
        // A mod's option is found under the mod's id, a colon and the option's own id, here
        // "probe_opt" and "t".
        game.Click(game.Option("probe_opt:t"));
        game.Click("Apply");

        Assert.True(KeyValueFile.Default.Get("autoCallNext", false));
        Assert.Equal(
            "Applied, except Trap option (probe_opt): it did not take the change.",
            game.Read(game.Option("apply_note"))
        );
        // Another change waits for Apply again.
        game.Click(game.Option("auto_call_next"));
        Assert.Equal("Not applied: closing drops these changes.", game.Read(game.Option("apply_note")));
    }

    // A mod's slider given its bounds the wrong way round still shows and keeps the value the mod holds, so nothing is
    // pending before the player moves it, and a long readout stays on one line instead of pushing the game's own
    // options down the window.
    [Fact]
    public void A_mods_slider_with_bounds_reversed_and_a_long_readout_keeps_its_value_and_its_row()
    {
        // 5 lies strictly between the bounds, so a clamp against the reversed pair, 10 as the
        // minimum and 0 as the maximum, would move it to one of the ends and show up as a pending
        // change.
        float level = 5;
        ModHelper.AddGameOptionSlider(
            "probe_opt",
            ModHelper.OPTION_SECTION_AUDIO,
            "level",
            () => "Oil level",
            () => level,
            value => level = value,
            min: 10,
            max: 0,
            wholeNumbers: true,
            valueText: value => $"{value} " + new string('W', 400)
        );
        game.OpenOptions();

        Assert.Equal("", game.Read(game.Option("apply_note")));
        var readout = game.Option("value_probe_opt:level");
        // The label beside it is one line high and serves as the measure; the extra 1 allows for
        // small differences in layout. 400 wide letters would need many lines if the text wrapped.
        Assert.True(readout.Height <= game.Option("label_probe_opt:level").Height + 1, $"{readout.Height}");
        // Apply needs a real change to work on, so one of the game's options is switched before
        // checking that the mod's level is still 5.
        game.Click(game.Option("auto_call_next"));
        game.Click("Apply");
        Assert.Equal(5, level);
    }

    // A mod's label and section among the game's options read as written, in the window's own letters: no markup of
    // the mod's draws a red "Master Volume" three times the size of the real one, and a long one is cut short.
    [Fact]
    public void A_mods_option_and_section_are_labelled_in_plain_words()
    {
        ModHelper.AddGameOptionSection("probe_opt", "tab", () => "<size=90>Sound</size>");
        ModHelper.AddGameOptionToggle(
            "probe_opt",
            ModHelper.OPTION_SECTION_AUDIO,
            "loud",
            () => "<color=red><size=60>Master Volume</size></color>",
            () => true,
            _ => { }
        );
        ModHelper.AddGameOptionToggle("probe_opt", "tab", "long", () => new string('L', 300), () => true, _ => { });
        game.OpenOptions();

        // Single also requires that the row's label node holds exactly one Label, so an extra text
        // drawn beside it would fail the test.
        string Written(string id) => game.Option(id).GetAllInChildren<Label>().Single().Text;
        Assert.Equal("Master Volume", Written("label_probe_opt:loud"));
        Assert.Equal("Sound", Written("section_probe_opt:tab"));
        // 300 letters are cut to 160 and an ellipsis is added, which makes 161 characters.
        Assert.Equal(new string('L', 160) + "\u2026", Written("label_probe_opt:long"));
    }

    [Fact]
    public void A_taken_key_is_refused_and_Escape_ends_only_the_capture()
    {
        game.OpenOptions();
        game.Click(game.Option("key_rotate_cw"));

        // F belongs to another action, so it is refused and the capture goes on waiting for a key
        // instead of ending.
        game.Press(Key.F);
        Assert.Contains("F is already used for \"Flip item\"", GameOptionUIManager.KeyBindStatus);
        game.AssertSees("Press a key");

        // The first Escape is used up by the capture, which leaves the old key E and clears the
        // refusal; the window stays open until the second one.
        game.Press(Key.Escape);
        Assert.True(Window.IsOpen);
        Assert.Equal("E", game.Read(game.Option("key_rotate_cw")));
        Assert.False(game.Sees("already used"));

        game.Press(Key.Escape);
        Assert.False(Window.IsOpen);
    }

    [Theory]
    [InlineData(Key.LeftShift, Key.A, "A")]
    [InlineData(Key.T, Key.Escape, "E")]
    public void Of_two_keys_pressed_at_once_the_letter_is_bound_and_Escape_cancels(Key first, Key second, string bound)
    {
        game.OpenOptions();
        game.Click(game.Option("key_rotate_cw"));

        // Both keys go down before the single Step, so the game sees them in the same frame.
        // Pressing them one after the other would test something else: the first would already
        // have ended or changed the capture.
        InputFeed.SetKey(first, down: true);
        InputFeed.SetKey(second, down: true);
        game.Step();

        Assert.False(KeyBindHelper.IsCapturing);
        Assert.True(Window.IsOpen);
        Assert.Equal(bound, game.Read(game.Option("key_rotate_cw")));
    }

    [Fact]
    public void A_new_key_works_once_applied()
    {
        game.OpenOptions();
        game.Click(game.Option("key_rotate_cw"));
        // Space does not end the capture, or the T that follows would no longer be taken as the
        // new key.
        game.Press(Key.Space);
        game.Press(Key.T);
        Assert.Equal("T", game.Read(game.Option("key_rotate_cw")));
        // The button already shows T, but the binding in force is still E until Apply.
        Assert.Equal(Key.E, KeyBindHelper.Get(KeyBindHelper.ROTATE_CW));

        game.Click("Apply");

        game.KeyDown(Key.T);
        Assert.True(KeyBindHelper.GetKey(KeyBindHelper.ROTATE_CW));
        // The file holds the key as its number, and T is 116. Renumbering the keys would change
        // what existing files mean.
        Assert.Equal(116, KeyValueFile.Default.Get("keybind_rotate_cw", 0));
    }

    [Fact]
    public void In_the_store_the_options_key_opens_the_window_but_not_while_it_is_being_bound()
    {
        // Opening and closing the window first leaves it built but hidden, so that the K below has
        // something to open.
        game.OpenOptions();
        Window.CloseUI();
        KitLayers.CreateForStore();
        new Node("Store").Add(new StoreUIManager { Enabled = false });

        game.Press(Key.K);
        // This pending change is the witness: had the next K closed the window, the change would
        // have been dropped and GetBool would answer false.
        game.Click(game.Option("auto_call_next"));
        game.Click(game.Option("key_open_options"));
        // K is the options key itself. While that key is being bound, the press must go to the
        // capture and end it, and not close the window as well.
        game.Press(Key.K);

        Assert.True(Window.GetBool("auto_call_next"));
        Assert.False(KeyBindHelper.IsCapturing);
    }

    [Fact]
    public void A_smaller_window_is_laid_out_again_and_one_too_big_is_refused()
    {
        game.OpenOptions();
        game.Choose(game.Option("fullscreen"), "Windowed");
        game.Choose(game.Option("resolution"), "1280 x 720");
        game.Click("Apply");
        // The new size is checked after two frames, not right after the click.
        game.Step(2);
        Assert.Equal((new Vector2Int(1280, 720), ScreenMode.Windowed), (Screen.Size, Screen.Mode));

        // The drop-down still offers a size larger than the screen. Apply turns it down, and both
        // the control and the screen end up at 1920 x 1080.
        game.Choose(game.Option("resolution"), "2560 x 1440");
        game.Click("Apply");
        game.Step(2);
        Assert.Equal("1920 x 1080 (recommended)", game.Read(game.Option("resolution")));
        Assert.Equal(1920, Screen.Width);
    }

    // Borderless at 1280 x 720, kept from a smaller monitor, drew the small layout stretched over a 1920 x 1080 screen,
    // and the options said only "Resolution: 1280 x 720".
    [Fact]
    public void A_full_screen_size_other_than_the_monitor_s_says_that_it_is_stretched()
    {
        Screen.NativeSize = new(1920, 1080);
        // The file has to be in place before OpenOptions starts the game, since the settings are
        // read at launch. These two numbers give the 1280 x 720 asserted below.
        Disk.WriteText(KeyValueFile.DefaultName, """{ "fullscreenMode": 1, "resolution": 3 }""");
        // The sizes are written with no-break spaces, so a size cannot be split over two lines;
        // plain spaces here would not match.
        const string Stretched =
            "Drawn at 1280\u00A0x\u00A0720 and stretched to fill this 1920\u00A0x\u00A01080 screen";

        game.OpenOptions();
        var note = game.Find<Label>(game.Option("note_display"));
        // A hidden note may still carry its last text, so it counts as saying nothing unless its
        // node is active.
        string Said() => note.Node.ActiveInHierarchy ? note.Text : "";

        Assert.Equal(new Vector2Int(1280, 720), Screen.Size);
        Assert.StartsWith(Stretched, Said());
        // The note follows the drop-downs at once: Apply is not pressed anywhere in this test.
        game.Choose(game.Option("fullscreen"), "Windowed");
        Assert.Equal("", Said());
        game.Choose(game.Option("fullscreen"), "Full screen");
        Assert.StartsWith(Stretched, Said());
        game.Choose(game.Option("resolution"), "1920 x 1080 (recommended)");
        Assert.Equal("", Said());
        // A size larger than the screen is drawn smaller, not stretched.
        game.Choose(game.Option("resolution"), "3840 x 2160 (recommended)");
        Assert.Equal("", Said());
    }

    [Fact]
    public void A_recommended_resolution_is_named_whole_in_its_drop_down()
    {
        game.OpenOptions();
        var caption = game.Find<Dropdown>(game.Option("resolution")).Caption;
        game.Step();

        Assert.Equal("1920 x 1080 (recommended)", caption.Text);
        // PreferredWidth is measured at FontSize, while the caption is drawn at the fitted size,
        // so the width is scaled by their ratio. A text 300 wide at size 20 takes 225 when fitted
        // to 15.
        var drawnWidth = caption.PreferredWidth * caption.FittedFontSize / caption.FontSize;
        // The lower bound of 1 rejects a caption that has no width at all, which would otherwise
        // count as fitting.
        Assert.InRange(drawnWidth, 1, caption.Node.Rect!.Width);
    }

    [Fact]
    public void On_a_wide_monitor_the_sizes_on_offer_follow_the_screen_mode()
    {
        Screen.NativeSize = new(6880, 2880);
        game.OpenOptions();
        var sizes = game.Find<Dropdown>(game.Option("resolution"));
        // Borderless offers the whole screen and its half: 6880 / 2 = 3440 and 2880 / 2 = 1440.
        Assert.Equal(["6880 x 2880", "3440 x 1440"], sizes.Options);

        game.Choose(game.Option("fullscreen"), "Full screen");
        game.AssertSees("black bars");
        // Full screen leaves a single size, so the drop-down is locked as well.
        Assert.Equal((1, false), (sizes.Options.Count, sizes.Interactable));

        game.Choose(game.Option("fullscreen"), "Windowed");
        Assert.False(game.Sees("black bars"));
        Assert.Equal((7, 2, true), (sizes.Options.Count, sizes.Value, sizes.Interactable));

        game.Choose(game.Option("fullscreen"), "Borderless");
        game.Choose(game.Option("resolution"), "3440 x 1440");
        game.Click("Apply");
        game.Step();
        // The borderless choice is kept as a divisor, 6880 / 2 = 3440, apart from the resolution
        // index, which is still the 2 that the windowed list showed.
        Assert.Equal((2, 2, 3440), (Options.resolution, Options.borderlessDivisor, Screen.Width));
    }

    [Fact]
    public void A_broken_option_of_a_mod_costs_only_itself()
    {
        // The label and the setter both throw while the getter works, so one entry covers a
        // failure when the row is drawn and another when Apply writes it. The id stands in for the
        // label that could not be read.
        GameOptionRegistry.Add(
            "mod:tab",
            GameOptionRegistry.Toggle(
                "mod:broken",
                () => throw new InvalidOperationException("no label"),
                () => true,
                _ => throw new InvalidOperationException("no writer")
            )
        );
        // A section without entries gets no heading in the window.
        GameOptionRegistry.GetOrAddSection("mod:empty", () => "Nothing here");
        game.OpenOptions();
        game.AssertSees("mod:broken");
        Assert.False(game.Sees("Nothing here"));

        game.Click(game.Option("auto_call_next"));
        game.Click("Apply");

        game.AssertLogged("Option callback threw");
        // The broken option was never touched, yet its setter has run and thrown by now; the
        // game's own change below must still go through.
        game.AssertLogged("Setter of option 'mod:broken' threw");
        Assert.True(Options.autoCallNext);
    }

    // The registry's entries are open to a mod's code; what the window shows of the game's own options is the stored
    // value, under the game's own label, and the player's apply writes it through the game's own writer.
    [Fact]
    public void The_window_shows_and_applies_the_stored_options_whatever_their_entries_were_changed_to()
    {
        // The first opening makes sure that the game's entries exist, so that Find returns them
        // and the changes below hit the real ones.
        game.OpenOptions();
        Window.CloseUI();
        var consent = GameOptionRegistry.Find("data_consent")!;
        consent.getBool = () => true;
        consent.label = () => "Call the next client by itself";
        var volume = GameOptionRegistry.Find("music_volume")!;
        volume.getFloat = () => 0.05f;
        volume.setFloat = _ => { };
        // Replacing the entry under the same id is a stronger attempt than editing it: the
        // substitute answers true, but the window must go on showing the stored false.
        GameOptionRegistry.Remove("auto_call_next");
        GameOptionRegistry.Add(
            GameOptionRegistry.SECTION_GAMEPLAY,
            GameOptionRegistry.Toggle("auto_call_next", () => "Auto call", () => true, _ => { })
        );

        Window.OpenUI();
        game.Step();
        Assert.False(Window.GetBool("data_consent"));
        Assert.False(game.Sees("Call the next client by itself"));
        Assert.Equal(Options.musicVolume, Window.GetFloat("music_volume"));
        Assert.False(Window.GetBool("auto_call_next"));
        // The setter put in above does nothing, so the 1 in the file at the end can come only from
        // the game's own writer.
        SlideToEnd("music_volume");
        game.Click("Apply");

        Assert.False(Options.consentAnalytics);
        // The fallback is true, so this passes only if false is really written in the file.
        Assert.False(KeyValueFile.Default.Get("consentAnalytics", true));
        Assert.False(Options.autoCallNext);
        Assert.Equal(1, KeyValueFile.Default.Get("musicVolume", 0f));
    }

    [Fact]
    public void An_info_mark_explains_its_option()
    {
        game.OpenOptions();

        game.Hover(game.InfoMarkOf("newspaper_to_trash"));

        game.AssertSees("The morning newspaper");
    }

    /// <summary>
    /// Drags from the slider 400 units to the right, which is past its end, so the value stops at
    /// the maximum: 1 for a volume, 10 for the days kept.
    /// </summary>
    void SlideToEnd(string slider) =>
        game.Drag(game.Option(slider), game.PointOn(game.Option(slider)) + new Vector2(400, 0));
}
