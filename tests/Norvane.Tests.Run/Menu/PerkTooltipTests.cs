/*
 * Builds the perk tooltip by itself, without going through the perks page, and checks its size,
 * its rows and its cost label. Each test shows made-up perks on a tooltip of its own. Showing a
 * second perk on the same tooltip tests that nothing of the first remains.
 */
namespace Norvane.Tests.Menu;

public sealed class PerkTooltipTests : IDisposable
{
    private readonly TestGame game = new();

    public PerkTooltipTests() => game.OpenMenu();

    public void Dispose() => game.Dispose();

    private static NewGamePerkTooltip Tooltip() =>
        NewGamePerkTooltip.Create(
            Widgets.CreateCanvas("Perks", sortingOrder: 0),
            SpriteSheets.Get(NewGamePanelFrame.Sheet, "lock_red")
        );

    [Fact]
    public void A_perk_with_nothing_to_say_has_a_tooltip_of_header_alone_and_a_lock_row_when_blocked()
    {
        var tooltip = Tooltip();
        // The description holds only spaces and a line break, so it must give no bullet at all.
        var quiet = new StartingPerk
        {
            id = "quiet",
            rawName = "Quiet",
            rawDescription = " \n ",
        };

        tooltip.Show(quiet, lockedBy: null);
        Assert.Equal(new Vector2(512, 94), tooltip.Node.Size);
        Assert.Null(tooltip.Node.FindDeep("bullet"));

        tooltip.Show(quiet, lockedBy: new StartingPerk { id = "loud", rawName = "Loud" });
        // The lock row adds 40 to the height of the header alone: 94 becomes 134.
        Assert.Equal(134, tooltip.Node.Size.Y);
        Assert.Equal("Locked by perk: Loud", tooltip.Node.FindDeep("LockText")!.Get<Label>()!.Text);
    }

    [Fact]
    public void Each_line_of_a_description_gets_a_bullet_and_the_next_perk_clears_them()
    {
        var tooltip = Tooltip();
        tooltip.Show(
            new StartingPerk
            {
                id = "long",
                rawName = "Long",
                rawDescription = "One.\n\n  Two.\nThree.",
            },
            lockedBy: null
        );

        // The empty line is dropped and the spaces before "Two." are trimmed, which leaves three
        // lines.
        var lines = tooltip.Node.Find("Lines")!.Children.Where(child => child.Name == "Line").ToList();
        Assert.Equal(["One.", "Two.", "Three."], lines.Select(line => line.Get<Label>()!.Text));
        Assert.Equal(3, tooltip.Node.Find("Lines")!.Children.Count(child => child.Name == "bullet"));
        // Each line's top lies 16 below the bottom of the one before, compared to three decimals
        // because these are floating-point numbers.
        Assert.Equal(lines[0].OffsetMin.Y - 16, lines[1].OffsetMax.Y, precision: 3);

        tooltip.Show(
            new StartingPerk
            {
                id = "short",
                rawName = "Short",
                rawDescription = "Only.",
            },
            lockedBy: null
        );
        Assert.Single(tooltip.Node.Find("Lines")!.Children, child => child.Name == "Line");
    }

    /// <summary>
    /// The label shows the change to the player's points, so the sign is turned: a cost of 2 reads
    /// -2, a cost of -3 reads +3.
    /// </summary>
    [Theory]
    [InlineData(2, "-2 pts")]
    [InlineData(-3, "+3 pts")]
    [InlineData(0, "0 pts")]
    public void The_cost_says_what_the_perk_does_to_the_points(int cost, string label) =>
        Assert.Equal(label, NewGamePerkTooltip.CostLabel(cost));
}
