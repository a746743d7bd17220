/*
 * Checks the registries of difficulties, perks and starting scenarios against a real store. What a
 * difficulty's lines say is compared with what the store then does, and what a mod registers is
 * followed through a load, a name clash or a failure. Each test starts from an open store and,
 * where it needs other choices, begins a new run.
 */
namespace Norvane.Tests.Menu;

public sealed class RegistryTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(
        "cozy",
        8,
        "Rent increases by 2.5%|a lower mark-up|Lower property price|gains x1.5|More favour with the network"
    )]
    [InlineData("normal", 10, "mark-up of 15%|Standard supplier mark-up|Standard property price|losses x1")]
    [InlineData("hard", 10, "No retail mark-up|Higher nightly|cost 50% more|a higher mark-up|Higher property price")]
    public void A_difficulty_says_which_way_it_departs_from_normal(string id, int count, string phrases)
    {
        var lines = Difficulty.GetEffectLines(Difficulty.Get(id));

        Assert.Equal(count, lines.Count);
        // Each phrase between the bars must occur in some line, in any order; the count above
        // catches lines added or lost.
        Assert.All(phrases.Split('|'), phrase => Assert.Contains(lines, line => line.Contains(phrase)));
    }

    // The plate's rise is the one the landlord asks, cut to whole credits: Normal's 5% on 200 once asked 209, the
    // multiplier's rounding error cut away a whole credit. Cosy's plate once said 2% and asked 205.
    [Theory]
    [InlineData("cozy", 205)]
    [InlineData("normal", 210)]
    [InlineData("hard", 220)]
    public void The_rent_the_landlord_asks_next_is_the_one_the_difficulty_promised(string id, int next)
    {
        game.StartRun(choices => choices.difficultyId = id);
        var line = Assert.Single(Difficulty.GetEffectLines(Difficulty.Get(id)), line => line.StartsWith("Rent"));
        // Parsed as a decimal and with a culture that uses a point, so 2.5 is read exactly on any
        // machine and 200 * 1.025 gives 205 without rounding error.
        var promised = decimal.Parse(
            System.Text.RegularExpressions.Regex.Match(line, @"by ([0-9.]+)%").Groups[1].Value,
            System.Globalization.CultureInfo.InvariantCulture
        );

        // The rent is set to a round sum and the cash to the same amount, enough to pay it.
        game.Store.rentValue = 200;
        game.Store.playerCash = 200;
        game.Store.OnRentPaid();

        Assert.Equal(next, game.Store.rentValue);
        Assert.Equal(200 * (1 + promised / 100), game.Store.rentValue);
    }

    [Fact]
    public void A_mods_perk_finds_its_name_again_after_a_load_and_cannot_take_one_of_ours()
    {
        StartingPerkList.RegisterModPerk(new StartingPerk { id = "saving", source = "mod" });
        game.AssertLogged("is a vanilla perk id");
        StartingPerkList.RegisterModPerk(new StartingPerk { id = "owl", source = "mod" });
        // The same mod registers owl again, and this entry replaces the nameless one: the name is
        // found after the load, and removing the mod's perks counts 1.
        StartingPerkList.RegisterModPerk(
            new StartingPerk
            {
                id = "owl",
                source = "mod",
                nameProvider = () => "Night Owl",
            }
        );

        game.StartRun(choices => choices.startingPerks = [StartingPerkList.GetModPerk("owl")!]);
        game.SaveAndReload();
        Assert.Equal("Night Owl", StartingPerk.GetPerkById("owl")!.GetLocalizedDisplayName());
        Assert.Equal(1, StartingPerkList.RemoveModPerks("mod"));
    }

    [Theory]
    [InlineData("heir", "onStart of scenario 'heir' threw")]
    [InlineData("gone", "'gone' is not registered")]
    public void A_mods_start_that_fails_or_is_gone_still_opens_a_store(string chosen, string complaint)
    {
        // Serves the first case, where the start is found but throws. In the second the chosen id
        // was never registered.
        StartingScenario.Register(
            new StartingScenario { id = "heir", onStart = () => throw new InvalidOperationException() }
        );

        game.StartRun(choices =>
        {
            (choices.startType, choices.startScenarioId) = (NewGameData.StartType.MODDED, chosen);
            choices.startingPerks = [StartingPerkList.AlcoholAddiction()];
        });
        game.AssertLogged(complaint);
        // The drink comes from the perk chosen above, which shows that the rest of the setup still
        // ran after the start had failed.
        Assert.True(game.Entry.HaveItem("nudka"));
    }
}
