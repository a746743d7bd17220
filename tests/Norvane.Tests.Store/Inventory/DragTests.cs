/*
 * Drives the mouse and keys through single-item drags and checks where the load lands, which cells
 * light up and what the hint says. A drag leaves the item in its cells and shows a twin centred on
 * the pointer; the lit cells tell where a release would put it. Most tests put goods into the
 * stock, carry one with room.Carry, look at the state in mid-drag and then let go. Tests that feed
 * InputFeed directly queue a move and a release without a frame between them, which game.MoveTo
 * and game.MouseUp would not do.
 */
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Inventory;

public class DragTests : StockroomTest
{
    [Fact]
    public void A_faint_twin_follows_the_pointer_and_the_item_lands_on_the_green_cells()
    {
        var cheese = room.Put(Cheese, 0, 0);

        // The cheese is two cells by one and hangs by its centre, so its corner is at (9.2 - 1,
        // 4.3 - 0.5) = (8.2, 3.8), which rounds to cell (8, 4).
        room.Carry(cheese, InStock(9.2f, 4.3f));

        // The item itself stays in its cell until the release; what moves is the twin.
        Assert.Equal((0, 0), Cell(cheese));
        Assert.Equal(0.7f, cheese.fakeBackground.image.Alpha);
        Assert.InRange(Vector2.Distance(InStock(9.2f, 4.3f), cheese.GetFakeRotatorCenteredPosition()), 0, 1);
        Assert.Equal(Block(8, 4, 2, 1), Lit("green"));

        game.MouseUp();
        Assert.Equal((8, 4), Cell(cheese));
        Assert.True(cheese.background.image.Enabled && !cheese.fakeBackground.image.Enabled);
    }

    [Fact]
    public void The_lit_cells_keep_up_with_a_twin_that_is_still_gliding_under_a_resting_pointer()
    {
        var bag = room.Put(Bag, 0, 0);
        // The bag is three cells square with its centre at (1.5, 1.5), so this grip is 0.9 of a
        // cell off centre both ways. The twin has to glide that far to centre itself on the
        // pointer, and the cells under it change on the way.
        game.MouseDown(InStock(0.6f, 2.4f));
        game.MoveTo(InStock(10.5f, 5.5f));
        var atFirst = Lit("green");

        game.Wait(0.5f);
        var atRest = Lit("green");
        game.MouseUp();

        Assert.NotEqual(atFirst, atRest);
        // The release must use the cells lit last, not those lit when the pointer stopped.
        Assert.Equal(atRest, bag.modifiedShape.FilledCells());
    }

    [Fact]
    public void A_drop_on_red_or_on_nothing_and_escape_all_put_the_item_back()
    {
        var cheese = room.Put(Cheese, 0, 0);
        room.Put(Sauce, 9, 3);

        // The corner comes to (7.8, 4), which rounds to (8, 4). The cheese would cover (8, 4) and
        // (9, 4), and the sauce put at (9, 3) reaches down into row 4.
        room.Carry(cheese, InStock(8.8f, 4.5f));
        Assert.Equal(Block(8, 4, 2, 1), Lit("red"));
        game.MouseUp();

        room.Drop(cheese, InStock(-3, 5));

        // The cells at (14, 5) are free, so a release that still counted after Escape would move
        // the cheese there and fail the check on its cell.
        room.Carry(cheese, InStock(15, 5.5f));
        game.Press(Key.Escape);
        game.MouseUp();

        Assert.Equal((0, 0), Cell(cheese));
        Assert.True(game.CanClick(cheese.background));
        Assert.Empty(Lit());
    }

    [Fact]
    public void A_refused_drop_leaves_its_reason_beside_the_pointer_until_the_pointer_moves_on()
    {
        var cheese = room.Put(Cheese, 0, 0);
        room.Put(Sauce, 9, 3);

        room.Carry(cheese, InStock(8.8f, 4.5f));
        game.MouseUp();
        // The reason must outlast this wait while the pointer rests, and go as soon as it moves
        // away.
        game.Wait(1.5f);
        Assert.Equal("Cheese won't go there: Hot Sauce is in the way.", room.Hint);

        game.MoveTo(InStock(20, 8));
        Assert.Equal("", room.Hint);
        Assert.Equal((0, 0), Cell(cheese));
    }

    // Let go on Hesper's note on food, a good was told "Food is in the way", and the keeper looked for food on a
    // counter that held only her pages.
    [Fact]
    public void A_drop_refused_on_one_of_her_notes_names_the_note()
    {
        new Node("Papers").Add(new MiscItemDirectory());
        var cheese = room.Put(Cheese, 0, 0);
        var note = (GameItemElement)IntelHelper.CreateMentorNoteFood();
        Stock.AcceptAt(note, new GridShapeBuilder().SetPosition(9, 3));

        // The corner comes to (8.3, 3), so the cheese would cover (8, 3) and (9, 3), the second
        // being the note's cell.
        room.Carry(cheese, InStock(9.3f, 3.5f));
        game.MouseUp();
        game.Wait(1.5f);

        Assert.Equal("Cheese won't go there: the note \"Food\" is in the way.", room.Hint);
    }

    // A quick drag onto a full bag did nothing and said nothing: the hand that let go went on moving, and the reason was
    // gone before it could be read. A slow drag, let go at rest, said why.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_drop_on_a_full_bag_says_why_even_as_the_hand_moves_on(bool inOneFrame)
    {
        var (cheese, full) = (room.Put(Cheese, 0, 0), room.Put(Bag, 10, 0));
        // Four by three cells of filler take up the bag's whole inside.
        Piece("1111/1111/1111", Inside(full), 0, 0);
        game.MouseDown(cheese.background);
        if (inOneFrame)
        {
            // Neither call steps the game, so the next frame sees the move and the release
            // together. The other branch goes through the game's own helpers instead.
            InputFeed.MoveMouse(InStock(11.5f, 1.5f));
            InputFeed.SetButton(MouseButton.Left, down: false);
        }
        else
        {
            game.MoveTo(InStock(11.5f, 1.5f));
            game.MouseUp();
        }

        // Moves three cells off the bag onto bare stock. With no other good to point at, the
        // reason must still be there half a second later, and be gone after three seconds more.
        game.MoveTo(InStock(14.5f, 2.5f));
        game.Wait(0.5f);

        Assert.Equal("Can't put Cheese into Satchel: it holds 4 × 3, and has no room left for it.", room.Hint);
        Assert.Same(Stock, cheese.parentInventory);
        game.Wait(3);
        Assert.Equal("", room.Hint);
    }

    // The reason of a refused quick drop held the tooltip for a second and a half wherever the pointer went: pointed at
    // a sauce, the hint still spoke of the cheese and the bag.
    [Fact]
    public void After_a_refused_quick_drop_pointing_at_another_good_shows_that_good()
    {
        var (cheese, full) = (room.Put(Cheese, 0, 0), room.Put(Bag, 10, 0));
        var sauce = room.Put(Sauce, 4, 5);
        Piece("1111/1111/1111", Inside(full), 0, 0);
        game.MouseDown(cheese.background);
        InputFeed.MoveMouse(InStock(11.5f, 1.5f));
        InputFeed.SetButton(MouseButton.Left, down: false);
        game.Wait(0.1f);

        // The whole wait is about half a second, a time for which the reason would still stand
        // over bare stock. It is the good under the pointer that must displace it.
        game.MoveTo(sauce.background);
        game.Wait(0.4f);

        Assert.Contains("Hot Sauce", room.Hint);
    }

    // A quick flick in a slow window: the move past the threshold and the release came in one frame, the release heard
    // first, and the scrap stayed put beside the furnace's tray with no word.
    [Theory]
    [InlineData(false, 15.2f, 6.3f, "", 14, 6)]
    [InlineData(true, 3.2f, 1.3f, "", 2, 1)]
    [InlineData(false, 8.8f, 4.5f, "Cheese won't go there: Hot Sauce is in the way.", 0, 0)]
    public void A_flick_whose_move_and_release_come_in_one_frame_still_drops_or_says_why_where_the_pointer_is(
        bool ontoTheCounter,
        float column,
        float row,
        string refusal,
        int x,
        int y
    )
    {
        // Free drops round as usual: (15.2, 6.3) gives corner (14.2, 5.8) and cell (14, 6), while
        // (3.2, 1.3) on the back counter gives (2.2, 0.8) and cell (2, 1). The last case runs into
        // the sauce, so the cheese stays at (0, 0) in the stock.
        var cheese = room.Put(Cheese, 0, 0);
        room.Put(Sauce, 9, 3);
        game.MouseDown(cheese.background);

        InputFeed.MoveMouse(Stockroom.At(ontoTheCounter ? room.BackCounter : Stock, column, row));
        InputFeed.SetButton(MouseButton.Left, down: false);
        game.Step(2);

        Assert.Equal(ontoTheCounter ? room.BackCounter : Stock, cheese.parentInventory);
        Assert.Equal((x, y), Cell(cheese));
        // An empty refusal stands for a drop that lands, for which the hint is left unchecked.
        if (refusal != "")
            Assert.Equal(refusal, room.Hint);
    }

    // In a slow window one frame saw the pointer's last move and the release together: the load was let go where the
    // frame before had left it, back in its place or somewhere else, without a word.
    [Theory]
    [InlineData(15.2f, 6.3f, "", 14, 6)]
    [InlineData(8.8f, 4.5f, "Cheese won't go there: Hot Sauce is in the way.", 0, 0)]
    public void A_release_seen_with_the_last_move_lands_or_is_refused_where_the_pointer_is(
        float column,
        float row,
        string refusal,
        int x,
        int y
    )
    {
        var cheese = room.Put(Cheese, 0, 0);
        room.Put(Sauce, 9, 3);
        // Starts a real drag over a free place. If the release used this older position, the
        // cheese would land at (1, 8), which neither case expects.
        room.Carry(cheese, InStock(2.2f, 8.3f));

        InputFeed.MoveMouse(InStock(column, row));
        InputFeed.SetButton(MouseButton.Left, down: false);
        game.Step(2);

        Assert.Equal((x, y), Cell(cheese));
        if (refusal != "")
            Assert.Equal(refusal, room.Hint);
    }

    /// <summary>
    /// Orientation counts quarter turns from 0 to 3. Q adds one and E takes one away, so E from 0
    /// gives 3. A mirror also reverses the turn, so E then F gives 3 → 1. In the last case three Qs
    /// and F give a mirrored 1, and R brings back the unmirrored 0.
    /// </summary>
    [Theory]
    [InlineData(false, 3, Key.E)]
    [InlineData(false, 1, Key.Q)]
    [InlineData(true, 0, Key.F)]
    [InlineData(true, 1, Key.E, Key.F)]
    [InlineData(false, 0, Key.Q, Key.Q, Key.Q, Key.F, Key.R)]
    public void Keys_turn_and_mirror_the_load_about_the_pointer(bool flipped, int orientation, params Key[] keys)
    {
        var revolver = room.Put(Revolver, 0, 0);
        room.Carry(revolver, InStock(10.2f, 5.2f));

        foreach (var key in keys)
            game.Press(key);
        // Turning must not shift the load: its centre stays within one unit of the pointer.
        Assert.InRange(Vector2.Distance(InStock(10.2f, 5.2f), revolver.GetFakeRotatorCenteredPosition()), 0, 1);
        var green = Lit("green");
        game.MouseUp();

        Assert.Equal((flipped, orientation), (revolver.modifiedShape.flipped, revolver.modifiedShape.orientation));
        Assert.Equal(green, revolver.modifiedShape.FilledCells());
    }

    /// <summary>
    /// Unswapped, the button mirrors to (true, 0) and a notch of -1 turns to (true, 3). Swapped,
    /// the button turns to (false, 3) and the same notch mirrors, which takes 3 to 1.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, true, 3)]
    [InlineData(true, false, 3, true, 1)]
    public void The_right_button_mirrors_and_the_wheel_turns_unless_they_are_swapped(
        bool swapped,
        bool flippedByButton,
        int turnedByButton,
        bool flipped,
        int orientation
    )
    {
        NorvaneOption.Instance.swapDragRotateFlip = swapped;
        var cheese = room.Put(Cheese, 0, 0);
        room.Carry(cheese, InStock(10, 5));

        game.RightClick(InStock(10, 5));
        // The pose in mid-drag is read from tempShape, since the placed shape does not change
        // before the drop.
        Assert.Equal((flippedByButton, turnedByButton), (cheese.tempShape.flipped, cheese.tempShape.orientation));

        game.Scroll(InStock(10, 5), -1);
        Assert.Equal((flipped, orientation), (cheese.tempShape.flipped, cheese.tempShape.orientation));
    }

    /// <summary>
    /// Half of 7 is rounded up, so Shift carries 4 and leaves 3. Alt carries 1 and leaves 6, and a
    /// single unit shows no count, hence the empty text.
    /// </summary>
    [Theory]
    [InlineData(Key.LeftShift, 4, "3", "4")]
    [InlineData(Key.LeftAlt, 1, "6", "")]
    public void Shift_takes_half_a_stack_and_alt_one_unit(Key held, int taken, string left, string carried)
    {
        var ore = room.Put(Ore, 0, 0, units: 7);

        Holding(held, () => room.Carry(ore, InStock(10, 5)));
        Assert.Equal((left, carried), (ore.stackCountText, ore.fakeStackCountText));
        game.MouseUp();

        // The stack that stayed comes first and the part split off comes after it.
        Assert.Equal([7 - taken, taken], Stock.childItems.Select(item => item.unitCount));
    }

    [Fact]
    public void The_wheel_counts_out_a_stack_in_ones_and_tens()
    {
        var ore = room.Put(Ore, 0, 0, units: 25);
        Holding(Key.LeftAlt, () => room.Carry(ore, InStock(10, 5)));
        // A player dragged 99 of a trader's 500 and found no way to carry fewer: nothing said that the wheel counts.
        Assert.Contains("1 carried, of at most 25: turn the mouse wheel for fewer or more", room.Hint);
        string After(int notches)
        {
            game.Scroll(InStock(10, 5), notches);
            return ore.fakeStackCountText;
        }

        // With Shift held the wheel goes to round tens instead of adding ten: 1 → 10 → 20, and
        // then 25 because the stack ends there. Without Shift, two notches back take off one unit
        // each, 25 → 23.
        Holding(Key.LeftShift, () => Assert.Equal(["10", "20", "25"], [After(1), After(1), After(1)]));

        Assert.Equal("23", After(-2));
    }

    [Fact]
    public void Containers_light_blue_and_the_one_under_the_pointer_says_whether_it_takes_the_load()
    {
        var (cheese, bag, full) = (room.Put(Cheese, 0, 0), room.Put(Bag, 5, 0), room.Put(Bag, 10, 0));
        Piece("1111/1111/1111", Inside(full), 0, 0);

        // The pointer is over the middle of the full bag, which turns red, while the other bag is
        // blue as a possible target.
        room.Carry(cheese, InStock(11.5f, 1.5f));
        Assert.Equal(Block(5, 0, 3, 3), Lit("blue"));
        Assert.Equal(Block(10, 0, 3, 3), Lit("red"));
        Assert.Contains("Can't put Cheese", room.Hint);

        game.DragTo(InStock(6.5f, 1.5f));
        Assert.Equal(Block(5, 0, 3, 3), Lit("green"));
        // Blue does not promise room: the full bag turns blue again once the pointer has left it.
        Assert.Equal(Block(10, 0, 3, 3), Lit("blue"));
        Assert.Contains("Put Cheese into Satchel", room.Hint);

        game.MouseUp();
        // Opens the bag, so that its content is on the screen and the cheese can be clicked there.
        game.DoubleClick(bag.background);
        Assert.Same(Inside(bag), cheese.parentInventory);
        Assert.True(game.CanClick(cheese.background));
    }

    [Fact]
    public void A_client_s_bag_is_never_offered_as_a_target()
    {
        // Neither the load nor the bag is owned, so the refusal cannot come from mixing a client's
        // goods with the player's.
        var cheese = room.Put(Cheese, 0, 0, owned: false);
        room.Put(Bag, 5, 0, owned: false);

        room.Carry(cheese, InStock(6.5f, 1.5f));
        Assert.Equal(Block(5, 0, 3, 3), Lit("red"));

        game.MouseUp();
        Assert.Same(Stock, cheese.parentInventory);
    }

    /// <summary>
    /// A stack of ore holds 30. The 12 carried join 10 to make 22, and the emptied stack is
    /// destroyed; joined to 25 they would make 37, so 7 stay behind.
    /// </summary>
    [Theory]
    [InlineData(10, 22, 0)]
    [InlineData(25, 30, 7)]
    public void A_stack_takes_what_it_has_room_for_and_an_emptied_one_is_gone(int lying, int total, int left)
    {
        var (ore, heap) = (room.Put(Ore, 0, 0, units: 12), room.Put(Ore, 5, 0, units: lying));

        room.Drop(ore, heap.background);

        Assert.Equal((total, left, left == 0), (heap.unitCount, ore.unitCount, ore.IsDestroyed()));
    }

    [Fact]
    public void A_tool_dropped_on_its_target_is_used_and_goes_back()
    {
        var (cutter, ore) = (room.Put(Cutter, 0, 0), room.Put(Ore, 5, 0));

        room.Carry(cutter, ore.background);
        Assert.Contains("Use Cutter on Ore", room.Hint);
        game.MouseUp();

        // The ore's unit value is now 6, and the cutter lies in its first cell again instead of
        // beside the ore.
        Assert.Equal((6, (0, 0)), (ore.unitValue, Cell(cutter)));
    }

    [Fact]
    public void A_change_in_the_grid_during_a_drag_leaves_the_twin_on_the_pointer()
    {
        var (cheese, machine) = (room.Put(Cheese, 0, 0), room.Put(Sauce, 5, 0));
        room.Carry(cheese, InStock(10, 5.5f));

        // Tags both a bystander and the load itself, so the change touches the dragged item as
        // well as its grid.
        machine.EnableTag("TICKED");
        cheese.EnableTag("TICKED");
        game.Step();

        Assert.True(cheese.fakeBackground.image.Enabled && !cheese.background.image.Enabled);
        Assert.InRange(Vector2.Distance(InStock(10, 5.5f), cheese.GetFakeRotatorCenteredPosition()), 0, 1);
    }

    [Fact]
    public void A_drag_ends_with_its_item_and_a_leaving_client_takes_only_their_own_goods_off_the_pointer()
    {
        var (mine, theirs, drag) = (
            room.Put(Cheese, 0, 0),
            room.Put(Cheese, 0, 2, owned: false),
            ItemHandlers.Instance.Drag
        );

        room.Carry(theirs, InStock(10, 5.5f));
        // With nonOwnedOnly the call ends a drag of a client's item and returns true. For the
        // player's own item, further down, it returns false and the drag goes on.
        Assert.True(drag.CustomCancel(nonOwnedOnly: true));
        game.MouseUp();

        room.Carry(mine, InStock(10, 5.5f));
        Assert.False(drag.CustomCancel(nonOwnedOnly: true));
        // Destroying the load in mid-drag must end the drag within a frame, with no release of the
        // button.
        mine.Destroy();
        game.Step();

        Assert.False(drag.isDragging);
        Assert.Empty(Lit());
        Assert.Equal((0, 2), Cell(theirs));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    [InlineData(2560, 1080)]
    public void Items_land_exactly_in_and_out_of_a_floating_window_at_any_screen_size(int width, int height)
    {
        game.Resize(width, height);
        var bag = room.Put(Bag, 0, 0);
        var (cheese, token) = (room.Put(Cheese, 12, 0), room.Put(Token, 3, 0, Inside(bag)));
        game.DoubleClick(bag.background);

        // Inside the bag the corner comes to (1.4, 2.4), so the cheese must land at (1, 2) in the
        // floating window.
        var spot = Stockroom.At(Inside(bag), 2.4f, 2.9f);
        room.Carry(cheese, InStock(15, 8));
        game.MoveTo(spot);
        Assert.InRange(Vector2.Distance(spot, cheese.GetFakeRotatorCenteredPosition()), 0, 1);
        game.MouseUp();
        Assert.Equal((Inside(bag), (1, 2)), (cheese.parentInventory, Cell(cheese)));

        // Starts on an empty cell and so draws a band, which touches the token at (3, 0) and the
        // cheese at (1, 2).
        game.Drag(Stockroom.At(Inside(bag), 0.5f, 0.5f), Stockroom.At(Inside(bag), 3.5f, 2.5f));
        game.MouseDown(Stockroom.At(Inside(bag), 3.5f, 0.5f));
        game.DragTo(InStock(20.5f, 5.5f));
        game.Wait(0.4f);
        // Shift at the release keeps the formation. The token goes from (3, 0) to (20, 5), and the
        // cheese, two columns left of it and two rows below, goes to (18, 7).
        Holding(Key.RightShift, () => game.MouseUp());

        Assert.Equal([(20, 5), (18, 7)], [Cell(token), Cell(cheese)]);
    }

    [Fact]
    public void An_item_that_may_not_leave_cannot_be_picked_up()
    {
        var cheese = room.Put(Cheese, 0, 0);
        // Locks the stock against removal, so pressing and moving must not even begin a drag.
        Stock.overrideLockRemove = true;

        room.Carry(cheese, room.Showcase.background);

        Assert.False(ItemHandlers.Instance.Drag.isDragging);
    }
}
