/*
 * Drives the settings window of a mod through its widgets and buttons, and compares what it shows
 * with the values of the ModConfig entries behind it. A test defines its settings first and then
 * opens the window, since a mod with none gets no window. What is changed in a widget reaches its
 * entry only when "apply" is pressed. Configs and the applied event are static, so the constructor
 * resets the configs before asking for the one of "rats", and Dispose unhooks and resets again.
 */
namespace Norvane.Tests.Mods;

public sealed class ModConfigWindowTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("norvane-modcfg-").FullName;
    readonly TestGame game;
    readonly LoadedMod mod = new()
    {
        Manifest = new ModManifest { ID = "rats", Name = "More Rats" },
    };
    readonly ModConfig config;
    /// <summary>
    /// The mod id from each applied event, in order, so its length tells how many times an apply
    /// changed something.
    /// </summary>
    readonly List<string> applied = [];

    public ModConfigWindowTests()
    {
        game = new TestGame(dataFolder: data);
        ModConfig.ResetProcessState();
        config = ModConfig.For("rats");
        ModHook.OnModConfigApplied += applied.Add;
        game.OpenMenu();
    }

    public void Dispose()
    {
        // A static event would keep this instance and go on filling its list. The delegate made
        // here equals the one added, having the same list and method, so it is removed.
        ModHook.OnModConfigApplied -= applied.Add;
        ModConfig.ResetProcessState();
        game.Dispose();
        Directory.Delete(data, recursive: true);
    }

    CustomUIWindow Window => CustomUIManager.Instance.GetWindow(ModConfigWindow.WINDOW_ID_PREFIX + "rats")!;

    void Press(string button) => game.Click(Window.Get(button)!.Rect!);

    [Fact]
    public void Apply_takes_what_fits_shows_the_rest_as_it_was_and_saves_once()
    {
        var count = config.Define("count", 3, "General", "How many");
        // The default "strong" is not among the choices, so the window falls on the first of them,
        // "faint".
        var smell = config.Define("smell", "strong", "Nose", "Smell", choices: ["faint", "mild"]);
        // Shares its key with the window's apply button: the button keeps the id, and the clash is
        // logged.
        var apply = config.Define("apply", false, "General", "Apply twice", requiresRestart: true);
        var changes = new List<string>();
        smell.OnChanged += changes.Add;
        Assert.NotNull(ModConfigWindow.Open(mod));
        game.AssertLogged("apply");
        // Sections come in the order they are first named, and "apply" joins "count" under General
        // though "smell" was defined between them.
        Assert.Equal(
            [
                "header_section_General",
                "label_label_count",
                "label_label_apply",
                "header_section_Nose",
                "label_label_smell",
            ],
            Window.Rect!.SelfAndDescendants().Select(node => node.Name).Where(IsOfTheSettings)
        );

        // No widget was touched, yet "smell" goes from "strong" to "faint", which is a change and
        // is saved.
        Press("apply");
        Assert.Equal(["rats"], applied);
        Assert.Equal(["faint"], changes);
        Assert.True(File.Exists(config.FilePath));

        // "3.5" does not read as a whole number: the entry keeps 3 and the widget goes back to it,
        // while the switch beside it is still taken.
        Window.Get("count")!.SetString("3.5");
        SettingWidget("apply").SetBool(true);
        Press("apply");
        Assert.Equal((3, true), (count.Value, apply.Value));
        Assert.Equal("3", Window.Get("count")!.GetString());
        Assert.True(Window.Get("restart_note")!.Rect!.ActiveSelf);
        // With the file gone, a needless save by the next press would show as the file coming
        // back.
        File.Delete(config.FilePath);

        Press("apply");
        Assert.Equal(["rats", "rats"], applied);
        Assert.False(File.Exists(config.FilePath));
    }

    [Fact]
    public void Reset_changes_nothing_until_it_is_applied()
    {
        var count = config.Define("count", 3, "General", "How many", min: 0, max: 10);
        // Set past the window, so the value differs from the default 3 that reset puts in the
        // widget.
        count.Set(7);
        ModConfigWindow.Open(mod);

        Press("reset");
        Assert.Equal(7, count.Value);
        Assert.Empty(applied);

        Press("apply");
        Assert.Equal(3, count.Value);
        Assert.Equal(["rats"], applied);
        Assert.False(Window.Get("restart_note")!.Rect!.ActiveSelf);
    }

    [Fact]
    public void A_slider_shows_its_value_beside_it_as_it_moves_and_on_reset()
    {
        config.Define("rings", 2, "Bell", "Rings", min: 0, max: 5);
        config.Define("volume", 0.7f, "Bell", "Volume", min: 0, max: 1);
        ModConfigWindow.Open(mod);
        string Shown(string key) => Window.Get("value_" + key)!.GetText();
        // The expected text is formatted in the current culture, so the check also holds where the
        // decimal sign is a comma.
        Assert.Equal(("2", 0.7f.ToString("0.00")), (Shown("rings"), Shown("volume")));

        // The text follows the slider with no apply pressed.
        Window.Get("rings")!.SetFloat(4, notify: true);
        Window.Get("volume")!.SetFloat(0.25f, notify: true);
        Assert.Equal(("4", 0.25f.ToString("0.00")), (Shown("rings"), Shown("volume")));

        Press("reset");
        Assert.Equal(("2", 0.7f.ToString("0.00")), (Shown("rings"), Shown("volume")));
    }

    [Fact]
    public void A_mod_without_settings_opens_no_window()
    {
        Assert.Null(ModConfigWindow.Open(mod));
        game.AssertLogged("[ModConfig] 'rats' has no configuration entries");
    }

    // A mod that defines a hundred thousand settings of long texts and labels keeps as many as a mod may have, is told of
    // once, and the window shows what fits a row and says what it cut; how long that takes is the "mod files" benchmark.
    [Fact]
    public void A_mod_of_countless_long_settings_keeps_what_a_mod_may_have_and_its_window_shows_each_cut_short()
    {
        for (var i = 0; i < 100_000; i++)
            config.Define("k" + i, new string('W', 200), "Section " + (i % 50), "Label " + i + new string('L', 5000));
        var huge = (ConfigEntry<string>)config.Get("k0")!;
        // Only k0 becomes too long to edit. It gets no widget, just a note with its length.
        huge.Set(new string('W', 1_000_000));
        Assert.Equal(ModConfig.SettingsUpTo, config.Entries.Count);
        // Keys count from 0, so the one numbered like the limit is the first to be turned away.
        Assert.Null(config.Get("k" + ModConfig.SettingsUpTo));
        Assert.Single(game.Host.Logged, entry => entry.Message.Contains("[ModConfig] rats: a mod may have up to"));
        game.AssertLogged("[ModConfig] rats: a mod may have up to");

        Assert.NotNull(ModConfigWindow.Open(mod));
        Assert.Equal(
            ModConfig.SettingsUpTo,
            Window.Rect!.SelfAndDescendants().Count(node => node.Name.StartsWith("label_label_"))
        );
        Assert.True(Window.Get("label_k1")!.GetText().Length < 300);
        Assert.Null(Window.Get("k0"));
        game.AssertLogged("has no element 'k0'");
        Assert.Contains("1000000", Window.Get("cut_k0")!.GetText());
        Press("apply");
        // Apply must leave a value the window could not show whole, or the cut text would replace
        // the million letters.
        Assert.Equal(1_000_000, huge.Value.Length);
        Assert.Equal(new string('W', 200), ((ConfigEntry<string>)config.Get("k1")!).Value);
    }

    static bool IsOfTheSettings(string name) => name.StartsWith("label_label_") || name.StartsWith("header_section_");

    // A setting keyed like one of the window's buttons cannot be reached by its id.
    CustomUIElement SettingWidget(string key) => CustomUIElement.Bind(Window.Rect!.FindDeep("toggle_" + key), null);
}
