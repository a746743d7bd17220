/*
 * Checks the grid on which a raid party stands: whom it admits, which cells members get, what
 * becomes of them when they leave or die, and whether their figures are drawn where their cells
 * are. Most tests build a GameCharacterRaidInventory by hand and fill it through Joins, with a
 * Boarding made first; the test of the dead uses the party of a running raid, because it needs a
 * room with a floor.
 */
using Norvane.Space;
using Norvane.Tests.Combat;

namespace Norvane.Tests.Space.Raid;

public class RaidPartyTests
{
    /// <summary>
    /// The lowest column and row of the member's shape as it lies in the party, so two members can
    /// be compared by place.
    /// </summary>
    static (int, int) Cell(GameItem member) => (member.modifiedShape.minX, member.modifiedShape.minY);

    /// <summary>
    /// False both when no slot is found, since a null count is not greater than zero, and when the
    /// slot takes nothing.
    /// </summary>
    static bool Joins(GameCharacterRaidInventory party, GameItem item) =>
        party.TryFindOneValidInventorySlot(item)?.TryAcceptOnce() > 0;

    [Fact]
    public void A_party_takes_only_living_characters_and_nobody_while_locked()
    {
        using var boarding = new Boarding();
        var party = new GameCharacterRaidInventory(flipped: false);

        Assert.False(Joins(party, Boarding.Crew("Fallen", health: 0)));
        Assert.False(Joins(party, ItemDirectory.CreateEmptyItem("crate")));
        // The same kind of member is refused while locked and taken right after unlocking, so only
        // the lock can be the reason.
        party.Lock();
        Assert.False(Joins(party, Boarding.Crew("Albert")));
        party.Unlock();
        Assert.True(Joins(party, Boarding.Crew("Albert")));
        // A missing neighbour must give false and not an exception.
        Assert.False(party.IsAdjacent(party.GetItemInventorySlot(party.characterItems[0]), null));
    }

    /// <summary>
    /// The cells are two pairs of column and row, for Benjamin and then Charlotte once Albert has
    /// left. Unflipped they move up to the first two places, (0, 1) and (4, 3); flipped they stay
    /// at (4, 3) and (1, 7).
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 4, 3 })]
    [InlineData(true, new[] { 4, 3, 1, 7 })]
    public void The_crew_closes_ranks_when_one_leaves_while_a_rooms_people_keep_their_places(bool flipped, int[] cells)
    {
        using var boarding = new Boarding();
        var party = new GameCharacterRaidInventory(flipped);
        var members = new[] { Boarding.Crew("Albert"), Boarding.Crew("Benjamin"), Boarding.Crew("Charlotte") };
        foreach (var member in members)
            Assert.True(Joins(party, member));
        Assert.Equal([(0, 1), (4, 3), (1, 7)], members.Select(Cell));

        party.Expel(members[0]);
        party.Validate();

        Assert.Equal([(cells[0], cells[1]), (cells[2], cells[3])], members.Skip(1).Select(Cell));
    }

    [Theory]
    [InlineData("Characters/Characters0", "Characters0_0")]
    [InlineData("Characters/Characters0", "Characters0_12")]
    [InlineData("Characters/Characters0", "Characters0_24")]
    [InlineData("Characters/Characters0", "Characters0_36")]
    [InlineData("Characters/Characters0", "Characters0_48")]
    [InlineData("Characters/Characters0", "Characters0_60")]
    [InlineData("Characters/Characters0", "Characters0_72")]
    [InlineData("Characters/Characters0", "Characters0_84")]
    [InlineData("Items/characteratlas", "empty_character_red")]
    [InlineData("Items/characteratlas", "empty_character_yellow")]
    public void A_standing_figure_ends_above_the_head_of_the_one_who_stands_behind_it(string sheet, string name)
    {
        using var boarding = new Boarding();
        var figure = SpriteSheets.Get(sheet, name);
        // Rows with at least one pixel that is not fully transparent, so empty margins in the
        // sprite do not count towards its height.
        var rows = Enumerable
            .Range(0, figure.Height)
            .Where(y => Enumerable.Range(0, figure.Width).Any(x => figure.GetPixel(x, y).A > 0));
        // The distance in pixels between the first place and the third, from their grid rows.
        var spacing =
            (GameCharacterRaidInventory.PlaceOf(2).row - GameCharacterRaidInventory.PlaceOf(0).row)
            * UISettings.current.gridSize;

        // Both end rows count, hence the added one: a figure drawn from row 3 to row 10 is 8
        // pixels tall.
        Assert.InRange(rows.Max() - rows.Min() + 1, 1, spacing);
    }

    [Fact]
    public void The_dead_leave_the_party_for_the_floor_or_for_nowhere_when_it_is_full()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        boarding.Arrive(dock);
        var (albert, benjamin) = (boarding.Aboard(Boarding.Crew("Albert")), boarding.Aboard(Boarding.Crew("Benjamin")));
        Boarding.Raid.ResumeRaid();

        albert.isDead = true;
        Boarding.Raid.playerParty.ValidateDeaths();
        Assert.Same(dock.floorInventory, albert.parentInventory);

        // Adds crates until one is refused, which leaves no room on the floor for the next body.
        while (GraphUtils.TryAcceptAll(dock.floorInventory, ItemDirectory.CreateEmptyItem("crate")) == 0) { }
        benjamin.isDead = true;
        Boarding.Raid.playerParty.ValidateDeaths();

        // Even without a place to lie, the dead must leave the party; the body then belongs to no
        // inventory.
        Assert.Null(benjamin.parentInventory);
        Assert.Empty(Boarding.Raid.playerParty.GetCharacterItems());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_standing_figure_keeps_to_the_cells_of_its_card(bool flipped)
    {
        using var boarding = new Boarding();
        var party = new GameCharacterRaidInventory(flipped);
        party.ResizePixels(400, 300);
        var members = new[] { Boarding.Crew("Albert"), Boarding.Crew("Benjamin"), Boarding.Crew("Charlotte") };
        foreach (var member in members)
            Assert.True(Joins(party, member));

        var area = party.background.rectangle.ScreenRect();
        // Screen units for one of the party's own pixels, so that cells and shifts can be compared
        // with rectangles measured on the screen.
        var pixel = area.Width / party.widthPixels;
        var cell = UISettings.current.gridSize * pixel;
        foreach (var member in members)
        {
            var figure = member.characterBackground.rectangle.ScreenRect();
            // Drawn in its place along the deck, so far from its cells as the party says.
            var left = area.X + member.modifiedShape.minX * cell + party.DrawnShiftOf(member).X * pixel;
            // The upper bound subtracts the figure's width, so its right edge, not only its left,
            // must stay within the member's cells.
            Assert.InRange(figure.X, left, left + member.shape.width * cell - figure.Width);
            Assert.InRange(figure.X, area.X, area.XMax - figure.Width);
        }
    }
}
