/*
 * Exercises the ModHelper calls that a mod can make with no store open: its texts, game options,
 * item marks, upgrades, difficulties and the refusal of incomplete entries. The constructor
 * registers one mod, "rats", with ModLoader; each test calls in under that id or plays that mod's
 * code, then reads the outcome from the return value, the game's registries or the log of its
 * TestGame. ModLoader and the registries are static and outlive a test, so Dispose takes out what
 * the tests put in before it disposes the game.
 */
namespace Norvane.Tests.Mods;

public sealed class ModHelperApiTests : IDisposable
{
    readonly TestGame game = new();

    /// <summary>
    /// The id and the name differ, so a check for "More Rats" proves that the name was looked up
    /// and the id not merely echoed.
    /// </summary>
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
        ModLoader.AddRecord(mod);
    }

    public void Dispose()
    {
        ModLoader.RemoveRecords(each => each == mod);
        GameOptionRegistry.RemoveBySource("rats");
        // The option test files one toggle under a second source, "mice", which the removal for
        // "rats" leaves in place.
        GameOptionRegistry.RemoveBySource("mice");
        ModHelper.RemoveNetworkUpgrades("rats");
        ModHelper.RemoveDifficulties("rats");
        game.Dispose();
    }

    [Fact]
    public void A_mods_text_falls_back_to_english_and_then_to_its_key_with_one_warning()
    {
        Assert.Equal("English", ModHelper.GetLocalized("rats", "only_en"));
        Assert.Equal("a and b", ModHelper.GetLocalized("rats", "two", "a", "b"));

        // A key that no table holds comes back as the text itself, so a mod's screen shows the key
        // and not a blank.
        Assert.Equal("nowhere", ModHelper.GetLocalized("rats", "nowhere"));
        Assert.Equal("nowhere", ModHelper.GetLocalized("rats", "nowhere"));
        game.AssertLogged("Localization key 'nowhere' not found for mod 'rats'");
        // The warning contains 'nowhere' too, so this holds only because AssertLogged takes what
        // it matched out of Logged.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("'nowhere'"));
    }

    // A picture a mod's code asks for and the game has not: the warning says whose code asked.
    [Fact]
    public void A_sprite_a_mods_code_asks_for_that_is_not_there_is_told_under_the_mods_name()
    {
        // Own names the mod whose code is running and returns the one named before; the finally
        // puts that back, or later log lines would be told under this mod's name.
        var before = ModRunWatch.Own(mod.Manifest);
        try
        {
            GameItem.BuildShapeFromSprite("Items/nowhere", "probe");
        }
        finally
        {
            ModRunWatch.Own(before);
        }

        game.AssertLogged(
            "[More Rats] Sprite name 'probe' in atlas 'Items/nowhere' was not found. Loading dummy sprite."
        );
    }

    [Fact]
    public void A_text_that_cannot_take_its_arguments_is_shown_unformatted_with_one_warning()
    {
        // With no arguments the text is not formatted at all, so its braces are no error and
        // nothing is logged.
        Assert.Equal("{0} and {1}", ModHelper.GetLocalized("rats", "two"));
        Assert.Empty(game.Host.Logged);

        // {1} asks for a second argument and only one is given, so formatting fails and the raw
        // text is returned.
        Assert.Equal("{0} and {1}", ModHelper.GetLocalized("rats", "two", "a"));
        Assert.Equal("{0} and {1}", ModHelper.GetLocalized("rats", "two", "a"));
        game.AssertLogged("Localization entry 'two' in mod 'rats' is not a valid format string.");
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("'two'"));
    }

    /// <summary>
    /// A mod's own section gets its id in front, so "cheese" becomes "rats:cheese" and cannot
    /// collide with another mod's; "audio" and "keybind" pass unchanged, which lets a mod add to
    /// the game's sections.
    /// </summary>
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
        // Adding "smelly" again drops the first entry and appends the new one, so the order
        // smelly, holes becomes holes, smelly.
        ModHelper.AddGameOptionToggle("rats", "cheese", "smelly", () => "Smellier", () => true, _ => { });
        var crumbs = GameOptionRegistry.Toggle("mice:crumbs", () => "Crumbs", () => true, _ => { });
        crumbs.source = "mice";
        // The second mod reaches the shared section by its full id, since ModHelper would put its
        // own prefix before "cheese".
        GameOptionRegistry.Add("rats:cheese", crumbs);

        var section = GameOptionRegistry.FindSection("rats:cheese")!;
        Assert.Equal(["rats:holes", "rats:smelly", "mice:crumbs"], section.entries.Select(entry => entry.id));
        Assert.Equal("Smellier", section.entries[1].label!());

        // The count is of options, here holes and smelly; the section is not counted and stays
        // while crumbs is in it.
        Assert.Equal(2, ModHelper.RemoveGameOptions("rats"));
        Assert.Same(section, GameOptionRegistry.FindSection("rats:cheese"));
        Assert.Equal(1, ModHelper.RemoveGameOptions("mice"));
    }

    [Fact]
    public void A_marked_item_names_its_mod_even_once_the_mod_is_gone()
    {
        game.Launch(() => PixelStage.Build());
        var item = new GameItemElement("trap", "Items/itematlas", "unknown");

        ModHelper.SetSource(item, "gone.mod", "Gone Mod");

        // No record has the id "gone.mod", so the name stored on the item is all there is to show.
        Assert.Equal("Gone Mod", ModSourceHelper.GetItemModName(item));
        // For a mod that is still registered, the record's name wins over the one passed here.
        ModHelper.SetSource(item, "rats", "ignored");
        Assert.Equal("More Rats", ModSourceHelper.GetItemModName(item));
    }

    /// <summary>
    /// Days below zero are raised to 0, and only a cooldown above 0 makes the upgrade repeatable:
    /// -3 gives (false, 0), 2 gives (true, 2).
    /// </summary>
    [Theory]
    [InlineData(-3, false, 0)]
    [InlineData(0, false, 0)]
    [InlineData(2, true, 2)]
    public void An_upgrade_with_a_cooldown_can_be_bought_again(int days, bool repeatable, int cooldown)
    {
        ModHelper.AddNetworkUpgrade("rats", "rat_run", 100, null, () => "Rat run", () => "", null, cooldownDays: days);

        var upgrade = NetworkUpgrade.GetDefinition("rat_run")!;
        Assert.Equal(
            (repeatable, cooldown, "rats", ""),
            (upgrade.isRepeatable, upgrade.cooldownDuration, upgrade.source, upgrade.subtitle)
        );
    }

    [Fact]
    public void A_difficulty_on_an_unknown_base_copies_normal_and_is_kept_though_its_setup_fails()
    {
        ModHelper.AddDifficulty(
            "rats",
            "squeaky",
            5,
            () => "Squeaky",
            () => "",
            rules =>
            {
                // Set before the throw, so the test can see that what configure had done by then
                // is kept.
                rules.retailMarkup = Difficulty.Normal.rules.retailMarkup + 7;
                throw new InvalidOperationException("no cheese");
            },
            basedOn: "nowhere"
        );

        game.AssertLogged("AddDifficulty configure of 'squeaky' threw: System.InvalidOperationException: no cheese");
        var squeaky = Difficulty.Get("squeaky")!;
        // The rules must be a copy: if they were Normal's own object, configure would have changed
        // Normal for every game.
        Assert.NotSame(Difficulty.Normal.rules, squeaky.rules);
        Assert.Equal(Difficulty.Normal.rules.retailMarkup + 7, squeaky.rules.retailMarkup);
    }

    [Fact]
    public void Entries_without_their_ids_are_refused_and_nothing_needs_a_run_to_answer()
    {
        ModHelper.AddNetworkUpgrade("", "rat_run", 1, null, null, null, null);
        ModHelper.AddStartingPerk("rats", "", 1, StartingPerk.StartingPerkType.NEUTRAL, null, null);
        Assert.Null(ModHelper.AddAfterhourEvent("rats", "rat_race", "", () => "Race", 1));
        game.AssertLogged("[ModHelper] AddNetworkUpgrade needs a mod id and an upgrade id");
        game.AssertLogged("[ModHelper] AddStartingPerk needs a mod id and a perk id");
        game.AssertLogged("[ModHelper] AddAfterhourEvent needs a mod id, an event id and a location id");
        // The upgrade test registers this same id in the static registry, so this relies on
        // Dispose having removed it.
        Assert.Null(NetworkUpgrade.GetDefinition("rat_run"));

        Assert.False(ModHelper.IsStartingScenario(""));
        // With no run loaded the counter has no stored value, so the fallback of 4 is the answer.
        Assert.Equal(4, ModHelper.GetAfterhourCounter("dumping_ground", "rats", 4));
        ModHelper.SetAfterhourCounter("dumping_ground", "rats", 9);
        // Neither the reads nor the write above may create a store as a side effect.
        Assert.False(PlayerStore.HasInstance);

        Assert.False(ModHelper.RegisterAfterhourAmbience("rats", "rat_hole", "squeak"));
        game.AssertLogged("RegisterAfterhourAmbience: sound 'squeak' of mod 'rats' is not loaded");
    }
}
