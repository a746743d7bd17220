/*
 * Checks selecting several goods with a band and dragging them as one. The constructor lays out
 * the same three goods for each test; SelectGroup draws a band round them and CarryGroup then
 * lifts them by the ore. Within the stock they move in formation or not at all, while another grid
 * or a bag may take them one by one and leave the rest behind. The tests compare cells, parents,
 * lit cells and the words shown about goods that found no room.
 */
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Inventory;

public class GroupDragTests : StockroomTest
{
    readonly GameItemElement[] group;

    /// <summary>
    /// The order matters to the tests, which index the group: ore (2 × 2 cells), sauce (1 × 3) and
    /// cheese (2 × 1), nine cells together.
    /// </summary>
    public GroupDragTests() => group = [room.Put(Ore, 2, 2), room.Put(Sauce, 4, 2), room.Put(Cheese, 2, 5)];

    static ItemMultiSelectHandler Selection => ItemHandlers.Instance.MultiSelect;

    [Fact]
    public void A_band_takes_what_it_touches_but_for_pinned_items_and_other_windows()
    {
        ItemPinHelper.SetPinned(room.Put(Token, 1, 1), pinned: true);
        room.Put(Cheese, 0, 3, room.BackCounter);

        game.MouseDown(InStock(0.5f, 8));
        game.DragTo(InStock(9, -4));
        Assert.Equal(group, Selection.selectedItems);

        // Drawing the band back leaves it over columns 0.5 to 4 and rows 3 to 8. It only meets the
        // edge of the sauce's column 4, so the sauce drops out while the ore and cheese stay.
        game.DragTo(InStock(4, 3));
        game.MouseUp();
        Assert.Equal([.. Block(2, 2, 2, 2), .. Block(2, 5, 2, 1)], Lit("blue"));
    }

    [Fact]
    public void A_group_keeps_its_formation_even_onto_cells_it_is_leaving()
    {
        // The ore is held at (3, 3), so this moves the group by two columns. The ore lands on (4,
        // 2), a cell the sauce is leaving in the same move.
        CarryGroup(InStock(5, 3));
        var green = Lit("green");
        game.MouseUp();

        Assert.Equal([(4, 2), (6, 2), (4, 5)], group.Select(Cell));
        Assert.Equal(green.Order(), group.SelectMany(item => item.modifiedShape.FilledCells()).Order());
        Assert.All(group, item => Assert.True(game.CanClick(item.background)));
    }

    [Fact]
    public void One_obstacle_turns_the_whole_preview_red_and_nothing_moves()
    {
        room.Put(Token, 13, 5);

        // The shift is ten columns, which puts the cheese on (12, 5) and (13, 5), where the token
        // lies. The other two would fit, yet all nine cells turn red.
        CarryGroup(InStock(13, 3));
        Assert.Equal(9, Lit("red").Count);
        game.MouseUp();

        Assert.Equal([(2, 2), (4, 2), (2, 5)], group.Select(Cell));
        Assert.Empty(Lit());
    }

    /// <summary>
    /// One by one, the goods fill the top row from the left: ore at 0, sauce at 2, cheese at 3.
    /// With Shift the ore is centred on (3, 2), so it lies at (2, 1), and the cheese three rows
    /// below it at (2, 4).
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 3, 0)]
    [InlineData(true, 2, 1, 2, 4)]
    public void Another_grid_takes_them_one_by_one_or_in_formation_with_shift(
        bool shift,
        int oreX,
        int oreY,
        int cheeseX,
        int cheeseY
    )
    {
        CarryGroup(Stockroom.At(room.Showcase, 3, 2));
        if (shift)
            game.KeyDown(Key.LeftShift);
        game.MouseUp();

        Assert.Equal(3, room.Showcase.childItems.Count);
        Assert.Equal(((oreX, oreY), (cheeseX, cheeseY)), (Cell(group[0]), Cell(group[2])));
    }

    // A quick flick in a slow window: the move past the threshold and the release came in one frame, the release heard
    // first, and the band selected nothing, or the selection was dropped with nothing carried.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flick_whose_move_and_release_come_in_one_frame_still_selects_and_carries_the_group(bool toShowcase)
    {
        Flick(InStock(0.5f, 0.5f), InStock(7, 7));
        Assert.Equal(group, Selection.selectedItems);

        // Pressing on the ore's middle carries the selection the first flick made. From (3, 3) to
        // (6, 3) is three columns.
        Flick(InStock(3, 3), toShowcase ? Stockroom.At(room.Showcase, 3, 2) : InStock(6, 3));

        if (toShowcase)
            Assert.All(group, item => Assert.Equal(room.Showcase, item.parentInventory));
        else
            Assert.Equal([(5, 2), (7, 2), (5, 5)], group.Select(Cell));
    }

    void Flick(Vector2 from, Vector2 to)
    {
        game.MouseDown(from);
        // Move and release are queued together, so the first of the two steps sees both.
        InputFeed.MoveMouse(to);
        InputFeed.SetButton(MouseButton.Left, down: false);
        game.Step(2);
    }

    // Those that stayed behind went back without a word, and the keeper took them for moved.
    [Fact]
    public void A_container_takes_those_that_fit_and_the_rest_stay_with_a_word_on_them()
    {
        var bag = room.Put(Bag, 15, 0);
        // Leaves one free row of four cells. The ore is two rows high and does not fit; the sauce
        // takes three cells of the row, and the one left is too little for the cheese.
        Piece("1111/1111", Inside(bag), 0, 0);

        CarryGroup(InStock(16.5f, 1.5f));
        game.MouseUp();
        game.Step(2);

        Assert.Equal([Stock, Inside(bag), Stock], group.Select(item => item.parentInventory));
        game.AssertSees($"{group[0].name} and 1 more found no room there, and stayed where they were.");
    }

    // The word on those that stayed behind held the tooltip for a second and a half wherever the pointer went next.
    [Fact]
    public void The_word_on_goods_left_behind_gives_way_to_the_good_the_pointer_comes_over()
    {
        var (bag, other) = (room.Put(Bag, 15, 0), room.Put(Token, 20, 8));
        Piece("1111/1111", Inside(bag), 0, 0);
        CarryGroup(InStock(16.5f, 1.5f));
        game.MouseUp();
        game.Step(2);

        // The token must take over the tooltip within 0.4 seconds, while the word on the goods
        // left behind is still fresh.
        game.MoveTo(other.background);
        game.Wait(0.4f);

        Assert.DoesNotContain("no room", room.Hint);
        Assert.Contains(other.name, room.Hint);
    }

    // Said beside the pointer, the word on what stayed behind lay over the display case it had been let go in.
    [Fact]
    public void The_word_on_goods_that_found_no_room_keeps_off_the_place_they_were_let_go_in()
    {
        // Leaves two by two cells free at the lower left, just enough for the ore, so the sauce
        // and cheese stay behind.
        Piece("1111111/1111111/1111111/0011111/0011111", room.Showcase, 0, 0);

        CarryGroup(Stockroom.At(room.Showcase, 0.5f, 3.5f));
        game.MouseUp();
        game.Step(2);

        Assert.Equal([room.Showcase, Stock, Stock], group.Select(item => item.parentInventory));
        game.AssertSees($"{group[1].name} and 1 more found no room there, and stayed where they were.");
        // Single fails unless exactly one note on show holds these words, so a second copy would
        // be caught too.
        var words = FloatingNote.All.Single(note =>
            !note.IsWaiting && note.Node.GetAllInChildren<Label>().Any(label => label.PlainText.Contains("no room"))
        );
        var showcase = ScreenArea.Of(((DrawnInventory)room.Showcase).background.rectangle);
        Assert.False(words.Area.Overlaps(showcase), $"{words.Area} lies over the display case {showcase}.");
    }

    [Fact]
    public void Escape_drops_the_selection_before_it_closes_a_window()
    {
        var bag = room.Put(Bag, 15, 0);
        game.DoubleClick(bag.background);
        SelectGroup();

        game.Press(Key.Escape);

        Assert.False(Selection.HasSelection);
        Assert.True(bag.contentWindow!.IsVisible());
        Assert.Empty(Lit());
    }

    [Fact]
    public void Items_taken_away_by_other_means_leave_the_selection()
    {
        SelectGroup();

        group[0].Destroy();
        // Moves the sauce by code, without a drag, so the selection has to notice by itself that
        // it has gone.
        room.Showcase.TryAcceptAll(group[1]);
        game.Step();

        Assert.Equal([group[2]], Selection.selectedItems);
        Assert.Equal(Block(2, 5, 2, 1), Lit());
    }

    /// <summary>
    /// The band has to start on an empty cell, since a press on an item would begin a drag instead.
    /// </summary>
    void SelectGroup() => game.Drag(InStock(0.5f, 0.5f), InStock(7, 7));

    /// <summary>Holds the group by the middle of the ore.</summary>
    void CarryGroup(Vector2 to)
    {
        SelectGroup();
        game.MouseDown(InStock(3, 3));
        game.DragTo(to);
        // Gives the carried goods time to glide into place before the lit cells are read or the
        // button is let go.
        game.Wait(0.4f);
    }
}
