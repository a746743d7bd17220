/*
 * Checks the registry of options from two sides: the game's own set of sections, counted and
 * searched for repeated texts, and the changes a mod may make to it. A TestGame is started first,
 * then EnsureVanilla fills in the game's entries, and the assertions read the static Sections that
 * result.
 */
using static Norvane.Settings.GameOptionRegistry;

namespace Norvane.Tests.Settings;

public class OptionRegistryTests
{
    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 14)]
    public void Every_option_of_the_game_has_its_texts(bool onPhone, int gameplayOptions)
    {
        using var game = new TestGame();
        game.Host.IsPhone = onPhone;
        game.Launch(() => { });

        // The repeat shows that filling the registry again adds nothing, since the counts below
        // would grow.
        EnsureVanilla();
        EnsureVanilla();

        Assert.Equal([gameplayOptions, 4, 3, 3, 22], Sections.Select(section => section.entries.Count));
        var options = Sections.SelectMany(section => section.entries).ToList();
        Assert.Distinct(options.Select(option => option.label!()));
        Assert.Distinct(options.Select(option => option.tooltip?.Invoke()).OfType<string>());
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(6.4f, 6)]
    public void The_days_kept_are_rounded_to_the_even_day_on_a_half(float slider, int days)
    {
        using var game = new TestGame();
        game.Launch(() => { });
        EnsureVanilla();

        // A half goes to the even neighbour, so 2.5 gives 2 while 3.5 gives 4.
        Find("save_history_days")!.setFloat!(slider);

        Assert.Equal(days, NorvaneOption.Instance.saveHistoryDays);
    }

    [Fact]
    public void A_mod_can_move_its_options_and_take_them_away_with_its_sections()
    {
        using var game = new TestGame();
        GetOrAddSection("mod:tab", () => "Tab", source: "mod");
        Add("mod:tab", ModOption("mod:a"));
        Add("mod:tab", ModOption("mod:b"));
        // Adding an id again under another section moves it, so "mod:tab" is left with "mod:a"
        // alone.
        Add(SECTION_AUDIO, ModOption("mod:b"));
        Assert.Null(Add(SECTION_AUDIO, ModOption("")));
        game.AssertLogged("Entry without an id ignored");
        EnsureVanilla();

        Assert.Equal(["mod:a"], Sections[0].entries.Select(option => option.id));
        Assert.Equal(("Sound", "mod:b"), (Sections[1].label(), Sections[1].entries[0].id));

        // The 2 counts the options mod:a and mod:b, not the section that goes with them.
        Assert.Equal(2, RemoveBySource("mod"));
        Assert.All(Sections, section => Assert.True(IsVanillaSection(section.id)));
        Assert.Equal(4, FindSection(SECTION_AUDIO)!.entries.Count);

        static Entry ModOption(string id) => new(id, Kind.Toggle, () => id) { source = "mod" };
    }
}
