/*
 * Tests what ModHelper does for mods with localized text, game options and the mark that names an
 * item's maker. The constructor puts a hand-made mod 'rats' straight into ModLoader.Mods, without
 * compiling or loading one, and the tests call ModHelper with that ID. That list and
 * GameOptionRegistry are static, so Dispose has to take out what was added, or it would still be
 * there for later tests.
 */
namespace Norvane.Tests.Mods;

public sealed class ModHelperApiTests : IDisposable
{
    readonly TestGame game = new();

    readonly LoadedMod mod = new()
    {
        Manifest = new ModManifest { ID = "rats", Name = "More Rats" },
    };

    public ModHelperApiTests()
    {
        mod.Localization["en"] = new()
        {
            ["greet"] = "Hello",
            ["two"] = "{0} and {1}",
            ["only_en"] = "English",
        };
        mod.Localization[LocHelper.GetCurrentLocaleCode() == "en" ? "de" : "en"] = new() { ["greet"] = "Other" };
        ModLoader.Mods.Add(mod);
    }

    public void Dispose()
    {
        ModLoader.Mods.Remove(mod);
        GameOptionRegistry.RemoveBySource("rats");
        // No mod 'mice' is in the list; it exists as the source of one option, so its entries need
        // a removal of their own.
        GameOptionRegistry.RemoveBySource("mice");
        game.Dispose();
    }

    [Fact]
    public void A_mods_text_falls_back_to_english_and_then_to_its_key_with_one_warning()
    {
        Assert.Equal("English", ModHelper.GetLocalized("rats", "only_en"));
        Assert.Equal("a and b", ModHelper.GetLocalized("rats", "two", "a", "b"));

        Assert.Equal("nowhere", ModHelper.GetLocalized("rats", "nowhere"));
        Assert.Equal("nowhere", ModHelper.GetLocalized("rats", "nowhere"));
        // AssertLogged takes the matching entry out of Host.Logged, so a second warning from the
        // repeated read would still be found by the next check.
        game.AssertLogged("Localization key 'nowhere' not found for mod 'rats'");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("'nowhere'"));
    }

    [Fact]
    public void A_text_that_cannot_take_its_arguments_is_shown_unformatted_with_one_warning()
    {
        // Without arguments the text is not formatted, so the braces stay and nothing is logged.
        // With one argument, {1} has no value, formatting fails and the raw text comes back.
        Assert.Equal("{0} and {1}", ModHelper.GetLocalized("rats", "two"));
        Assert.Empty(game.Host.Logged);

        Assert.Equal("{0} and {1}", ModHelper.GetLocalized("rats", "two", "a"));
        Assert.Equal("{0} and {1}", ModHelper.GetLocalized("rats", "two", "a"));
        game.AssertLogged("Localization entry 'two' in mod 'rats' is not a valid format string.");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("'two'"));
    }

    [Theory]
    [InlineData("audio", "audio")]
    [InlineData("keybind", "keybind")]
    [InlineData("cheese", "rats:cheese")]
    public void Only_the_games_own_sections_keep_their_id(string section, string formed) =>
        Assert.Equal(formed, ModHelper.GameOptionSectionId("rats", section));

    [Fact]
    public void An_option_added_again_replaces_the_first_and_a_shared_section_outlives_its_maker()
    {
        ModHelper.AddGameOptionSection("rats", "cheese", () => "Cheese");
        ModHelper.AddGameOptionToggle("rats", "cheese", "smelly", () => "Smelly", () => true, _ => { });
        ModHelper.AddGameOptionToggle("rats", "cheese", "holes", () => "Holes", () => true, _ => { });
        // Adding an id again drops the old entry and appends the new one, so the order smelly,
        // holes becomes holes, smelly.
        ModHelper.AddGameOptionToggle("rats", "cheese", "smelly", () => "Smellier", () => true, _ => { });
        var crumbs = GameOptionRegistry.Toggle("mice:crumbs", () => "Crumbs", () => true, _ => { });
        crumbs.source = "mice";
        GameOptionRegistry.Add("rats:cheese", crumbs);

        var section = GameOptionRegistry.FindSection("rats:cheese")!;
        Assert.Equal(["rats:holes", "rats:smelly", "mice:crumbs"], section.entries.Select(entry => entry.id));
        Assert.Equal("Smellier", section.entries[1].label!());

        // Takes out holes and smelly, hence 2. The section stays, since it still holds the entry
        // whose source is 'mice'.
        Assert.Equal(2, ModHelper.RemoveGameOptions("rats"));
        Assert.Same(section, GameOptionRegistry.FindSection("rats:cheese"));
        Assert.Equal(1, ModHelper.RemoveGameOptions("mice"));
    }

    [Fact]
    public void A_marked_item_names_its_mod_even_once_the_mod_is_gone()
    {
        game.Launch(() => PixelStage.Build());
        var item = new GameItemElement("trap", "Items/itematlas", "unknown");

        // No mod in the list has this ID, so the name stored with the mark is shown. For 'rats',
        // the manifest's name wins over the stored 'ignored'.
        ModHelper.SetSource(item, "gone.mod", "Gone Mod");

        Assert.Equal("Gone Mod", ModSourceHelper.GetItemModName(item));
        ModHelper.SetSource(item, "rats", "ignored");
        Assert.Equal("More Rats", ModSourceHelper.GetItemModName(item));
    }
}
