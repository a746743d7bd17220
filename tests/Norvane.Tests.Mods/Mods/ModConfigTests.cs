/*
 * Checks how ModConfig keeps a mod's settings: one JSON file of string pairs per mod id, turned
 * into typed values as the mod defines its settings. Tests write a file with Store, or none, then
 * define settings through ModConfig.For and look at the values, the log and the file. Changing a
 * value saves it without a separate call. Settings objects are cached for the process, so Restart
 * clears that cache to make the next definition read the file, and the class clears it around a
 * test as well.
 */
namespace Norvane.Tests.Mods;

public sealed class ModConfigTests : IDisposable
{
    readonly TestGame game = new();

    public ModConfigTests() => ModConfig.ResetProcessState();

    public void Dispose()
    {
        ModConfig.ResetProcessState();
        game.Dispose();
    }

    enum Mood
    {
        Calm,
        Angry,
    }

    static string FileOf(string id) => Path.Combine(ModConfig.RootFolder, id + ".json");

    /// <summary>
    /// Writes the file as the game would find it at a start, so call it before the id's settings
    /// are first asked for. Keys and values go into the JSON unescaped and must hold no quotes or
    /// backslashes.
    /// </summary>
    static void Store(string id, params (string Key, string Value)[] values)
    {
        Directory.CreateDirectory(ModConfig.RootFolder);
        var entries = values.Select(pair => $"{{\"key\":\"{pair.Key}\",\"value\":\"{pair.Value}\"}}");
        File.WriteAllText(FileOf(id), $"{{\"entries\":[{string.Join(",", entries)}]}}");
    }

    // Another start of the game: the settings are read again from the file.
    static ModConfig Restart(string id)
    {
        // Without the reset, For would hand back the cached object and the file would not be
        // tested.
        ModConfig.ResetProcessState();
        return ModConfig.For(id);
    }

    [Fact]
    public void Stored_values_are_read_in_as_each_setting_is_defined()
    {
        // These values differ from the defined form on purpose: spaces and capitals, a number past
        // the range, a choice in another case.
        Store(
            "rats",
            ("loud", " TRUE "),
            ("count", "15"),
            ("speed", "0.5"),
            ("colour", "Grey"),
            ("mood", "angry"),
            ("old", "kept")
        );
        var config = ModConfig.For("rats");

        Assert.True(config.Define("loud", false, "", null).Value);
        // The bounds are given the wrong way round and are swapped to 0 to 10, so the stored 15 is
        // clamped to 10.
        Assert.Equal(10, config.Define("count", 3, "Numbers", "Count", min: 10, max: 0).Value);
        Assert.Equal(0.5f, config.Define("speed", 1f, "Numbers", "Speed", min: 0.25f).Value);
        // The stored "Grey" matches regardless of case and comes back in the spelling of the
        // choice.
        Assert.Equal("grey", config.Define("colour", "grey", "Looks", "Colour", choices: ["grey", "brown"]).Value);
        Assert.Equal(Mood.Angry, config.DefineEnum("mood", Mood.Calm, "Looks", "Mood").Value);

        var count = config.Get("count")!;
        Assert.Equal((true, 0f, 10f), (count.HasRange, count.Min, count.Max));
        // A lower bound alone does not make a range.
        Assert.False(config.Get("speed")!.HasRange);
        // Without a label the key is shown, and the empty section name of "loud" becomes "General"
        // below.
        Assert.Equal("loud", config.Get("loud")!.Label());
        Assert.Equal(["General", "Numbers", "Looks"], config.Sections);
        Assert.Equal(["Calm", "Angry"], config.Get("mood")!.Choices!);
        Assert.True(ModConfig.HasSettings("rats"));
        Assert.False(ModConfig.HasSettings("mice"));
    }

    [Fact]
    public void A_change_is_told_of_and_saved_and_the_next_start_reads_it()
    {
        // "old" is not defined in this test, so it stands for a setting the mod no longer knows;
        // saving has to keep it.
        Store("rats", ("old", "kept"));
        var config = ModConfig.For("rats");
        var count = config.Define("count", 3, "", "Count", min: 0, max: 10);
        var heard = new List<int>();
        count.OnChanged += heard.Add;

        // Setting the value it already has raises no event.
        count.Set(3);
        Assert.Empty(heard);
        // 40 is clamped to 10 before listeners hear of it, so they get the value that is kept.
        count.Set(40);
        Assert.Equal([10], heard);

        var reread = Restart("rats");
        Assert.NotSame(config, reread);
        // Defined without bounds this time, so the 10 must come from the file and not from
        // clamping.
        Assert.Equal(10, reread.Define("count", 3, "", "Count").Value);
        Assert.Contains("\"old\"", File.ReadAllText(FileOf("rats")));
        // Defined settings are written ahead of the leftover ones.
        Assert.True(
            File.ReadAllText(FileOf("rats")).IndexOf("\"count\"") < File.ReadAllText(FileOf("rats")).IndexOf("\"old\"")
        );
    }

    [Fact]
    public void Numbers_are_written_so_that_they_read_back_exactly()
    {
        var config = ModConfig.For("rats");
        var speed = config.Define("speed", 0f, "", "");
        speed.Set(0.1f + 0.2f);
        config.Define("loud", true, "", "").Set(false);

        var reread = Restart("rats");
        // Compared without a tolerance, so a rounded text form would fail.
        Assert.Equal(0.1f + 0.2f, reread.Define("speed", 0f, "", "").Value);
        Assert.Contains("\"false\"", File.ReadAllText(FileOf("rats")));
    }

    [Fact]
    public void A_default_outside_the_range_stands_until_a_reset_clamps_it()
    {
        var config = ModConfig.For("rats");
        // Define neither clamps the default nor writes a file; the reset does both, taking 50 to
        // 10.
        var count = config.Define("count", 50, "", "", min: 0, max: 10);
        Assert.Equal(50, count.Value);
        Assert.False(File.Exists(FileOf("rats")));

        config.ResetToDefaults();

        Assert.Equal(10, count.Value);
        Assert.True(File.Exists(FileOf("rats")));
    }

    [Fact]
    public void A_stored_value_of_the_wrong_type_keeps_the_default_with_a_warning()
    {
        Store("rats", ("count", "lots"));
        var count = ModConfig.For("rats").Define("count", 3, "", "");

        Assert.Equal(3, count.Value);
        game.AssertLogged("[ModConfig] rats: value 'lots' of 'count' is not a Int32, using the default");
    }

    [Fact]
    public void A_setting_defined_twice_keeps_its_place_and_takes_the_later_definition()
    {
        Store("rats", ("b", "7"));
        var config = ModConfig.For("rats");
        config.Define("a", 1, "", "");
        config.Define("b", 2, "", "");
        config.Define("c", 3, "", "");

        // The stored 7 is applied to the new definition too, so neither default, 2 or 5, shows,
        // and "b" stays between "a" and "c".
        var later = config.Define("b", 5, "Other", "B");

        Assert.Equal(["a", "b", "c"], config.Entries.Select(entry => entry.Key));
        Assert.Same(later, config.Get("b"));
        Assert.Equal(7, later.Value);
        game.AssertLogged("[ModConfig] rats: entry 'b' defined twice, the later definition wins");
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_change_stands()
    {
        var loud = ModConfig.For("rats").Define("loud", false, "", "");
        loud.OnChanged += _ => throw new InvalidOperationException("deaf");

        // The listener's exception must not come out of Set, or the test would end here.
        loud.Set(true);

        Assert.True(loud.Value);
        game.AssertLogged("[ModConfig] OnChanged of 'loud' threw: System.InvalidOperationException: deaf");
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_rather_than_overwritten()
    {
        Directory.CreateDirectory(ModConfig.RootFolder);
        File.WriteAllText(FileOf("rats"), "{ \"entries\": [ oops");

        var loud = ModConfig.For("rats").Define("loud", false, "", "");
        // This saves, which would destroy the broken text if it had not been moved to a "corrupt-"
        // file first.
        loud.Set(true);

        var aside = Assert.Single(Directory.GetFiles(ModConfig.RootFolder, "rats.json.corrupt-*"));
        Assert.Equal("{ \"entries\": [ oops", File.ReadAllText(aside));
        Assert.Contains("\"true\"", File.ReadAllText(FileOf("rats")));
        game.AssertLogged("[ModConfig] rats: could not read ");
        game.AssertLogged("[ModConfig] rats: kept the unreadable file as ");
    }

    // The settings go into the settings folder or nowhere: a name that leads out of it, however it came to (a mod's patch
    // on the runtime's paths, say), is written no more than it is read.
    [Fact]
    public void Settings_whose_file_leads_out_of_the_settings_folder_are_not_written_there()
    {
        var outside = Path.Combine(Path.GetTempPath(), $"norvane-outside-{Guid.NewGuid():N}.json");
        File.WriteAllText(outside, "mine");
        var config = ModConfig.For("strayed");
        config.Define("loud", false, "", "");

        config.SaveAs(outside);

        // The write is refused with a log entry rather than an exception, and the file outside
        // keeps its text.
        Assert.Equal("mine", File.ReadAllText(outside));
        game.AssertLogged("[ModConfig] strayed: could not write");
        File.Delete(outside);
    }

    [Theory]
    [InlineData("", "modId is required")]
    [InlineData("../escape", "'../escape' is not a valid mod id")]
    public void A_bad_mod_id_is_refused_before_any_file_is_touched(string id, string message)
    {
        var refused = Assert.Throws<ArgumentException>(() => ModConfig.For(id));
        // ArgumentException adds the parameter's name to its message, so just the start is
        // compared.
        Assert.StartsWith(message, refused.Message);
        Assert.Equal("modId", refused.ParamName);
        // Find answers a bad id with null where For throws.
        Assert.Null(ModConfig.Find(id));
    }

    [Fact]
    public void The_same_id_gives_the_same_settings()
    {
        // Asked before For, as Find does not create settings.
        Assert.Null(ModConfig.Find("rats"));
        Assert.Same(ModConfig.For("rats"), ModConfig.For("rats"));
    }
}
