/*
 * Checks where items may lie in a grid or slot and what happens when they are put there: the
 * search for a free place, stacking, refusals, splitting a stack, hooks and highlighted cells.
 * Some tests build small grids of their own, so that expected places can be worked out by hand;
 * others use the 24 by 10 stock and the showcase of the shared stockroom. A search yields a slot
 * marker, which only proposes a place, and the item moves when the marker or the inventory accepts
 * it. Shapes are written as rows parted by slashes, where 0 is an empty cell.
 */
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Inventory;

public class PlacementTests : StockroomTest
{
    /// <summary>
    /// A 1 in the outline is a wall. In the third case a piece 3 wide meets a grid 2 wide and must
    /// turn; orientations 1 and 3 would both fit, and 3 is the one found. In the last case no turn
    /// fits between the walls, so the piece is mirrored.
    /// </summary>
    [Theory]
    [InlineData("000/000/000", "11", 0, 0, false, 0)]
    [InlineData("110/100/000", "11", 1, 1, false, 0)]
    [InlineData("00/00/00", "111/111", 0, 0, false, 3)]
    [InlineData("10/00", "11/10", 0, 0, false, 2)]
    [InlineData("001/100", "011/110", 0, 0, true, 0)]
    public void The_search_reads_rows_then_turns_then_mirrors(
        string outline,
        string mask,
        int x,
        int y,
        bool flipped,
        int orientation
    )
    {
        // The grid takes its cells as one string plus a width, so the slashes go and the first row
        // gives the width.
        var grid = new GameGridInventory(outline.Replace("/", ""), outline.Split('/')[0].Length);

        Assert.Equal((x, y, flipped, orientation), Pose(grid.TryFindOneValidInventorySlot(Piece(mask))?.itemGridShape));
    }

    [Fact]
    public void An_item_may_lie_in_the_hole_of_another_but_not_on_it()
    {
        var grid = new GameGridInventory(2, 2);
        // Covers three of the four cells; its hole leaves (1, 1) free, the only place the token
        // can go.
        var corner = Piece("11/10", grid, 0, 0);
        var token = Piece("1");
        Assert.True(grid.HasFreeCell());

        grid.TryAcceptAll(token);

        Assert.Equal((1, 1), Cell(token));
        Assert.True(corner.IsAdjacent(token));
        Assert.False(grid.CanTakeAnything());
        Assert.Null(grid.TryFindOneValidInventorySlot(Piece("1")));
    }

    [Fact]
    public void Stacks_fill_in_reading_order_before_free_cells_are_used()
    {
        var lower = room.Put(Ore, 0, 4, units: 25);
        var upper = room.Put(Ore, 6, 0, units: 28);
        var arriving = Make(Ore, units: 10);

        Stock.TryAcceptAll(arriving);

        // The upper stack lies in an earlier row and takes 2 of the 10 to reach 30, the lower one
        // takes 5, and the last 3 stay with the arriving item, which gets a place of its own.
        Assert.Equal((30, 30, 3), (upper.unitCount, lower.unitCount, arriving.unitCount));
        Assert.Equal([upper, lower, arriving], Stock.childItems);
    }

    [Fact]
    public void The_search_goes_into_containers_that_let_it_and_past_full_ones()
    {
        var (full, roomy) = (room.Put(Bag, 0, 0), room.Put(Bag, 4, 0));
        // Fills the 4 by 3 inside of the first bag, so the search has to move on to the second.
        Piece("1111/1111/1111", Inside(full), 0, 0);
        Assert.Same(Stock, Stock.TryFindOneValidInventorySlot(Make(Cheese))?.inventory);

        // Without this hook the search stays in the stock's own cells. With it, a bag with room
        // comes before them.
        Stock.slotSearchPassthroughForItemFunc = (_, _, _, _) => true;

        Assert.Same(Inside(roomy), Stock.TryFindOneValidInventorySlot(Make(Cheese))?.inventory);
    }

    [Fact]
    public void A_counter_fills_from_the_middle_outwards_and_then_takes_its_other_corners()
    {
        var counter = new GameGridInventory(5, 3);
        var tokens = Enumerable.Range(0, 15).Select(_ => Make(Token)).ToList();

        Assert.All(tokens, token => Assert.Equal(0, GraphUtils.TryAcceptAllMid(counter, token, -1)));

        (int, int)[] order =
        [
            (2, 1),
            (1, 1),
            (3, 1),
            (0, 1),
            (4, 1),
            (2, 0),
            (2, 2),
            (1, 0),
            (3, 2),
            (0, 0),
            (4, 2),
            (3, 0),
            (4, 0),
            (0, 2),
            (1, 2),
        ];
        // The middle row fills outwards, left before right. Then come the cells above and below
        // the middle, and pairs going up and left, then down and right. The four cells this misses
        // follow in reading order.
        Assert.Equal(order, tokens.Select(Cell));
    }

    [Fact]
    public void A_grid_refuses_what_is_too_big_locked_out_unwelcome_or_its_own_container()
    {
        var bag = room.Put(Bag, 0, 0);
        var inside = Inside(bag);
        // The bag is 4 by 3 inside: four in a column fit once turned, five in a row fit neither
        // way.
        Assert.True(inside.MayHaveValidInventorySlot(Piece("1/1/1/1")));
        Assert.False(inside.MayHaveValidInventorySlot(Piece("11111")));
        Assert.False(inside.MayHaveValidInventorySlot(bag));
        Assert.False(Inside(Make(Bag, owned: false)).MayHaveValidInventorySlot(Make(Cheese)));

        inside.mayInventoryAddItemFunc = (item, _) => item.IsID(Sauce);
        Assert.False(inside.MayHaveValidInventorySlot(Make(Cheese)));
        // The first hook still says no to cheese; the one added last says yes, and that is enough.
        inside.mayInventoryAddItemFunc += (item, _) => item.IsID(Cheese);
        Assert.True(inside.MayHaveValidInventorySlot(Make(Cheese)));

        // The lock overrides the hook that has just let cheese in.
        inside.LockInv();
        Assert.False(inside.MayHaveValidInventorySlot(Make(Cheese)));
    }

    [Fact]
    public void Part_of_a_stack_needs_room_beside_the_rest_and_leaves_it_in_place()
    {
        var ore = room.Put(Ore, 0, 0, units: 5);
        // Ore is 2 by 2, so one cell to the right overlaps its old place. That is fine when all 5
        // units leave, but not when 2 stay behind, as on the next line.
        Assert.True(Stock.TryInventorySlot(ore, 5, ore.modifiedShape.Shifted(1, 0)).IsValid());
        Assert.False(Stock.TryInventorySlot(ore, 3, ore.modifiedShape.Shifted(1, 0)).IsValid());

        var slot = Stock.TryInventorySlot(ore, 3, ore.modifiedShape.Shifted(2, 0));

        // The 3 units become a separate item, held by the marker; ore itself stays behind with 2.
        Assert.Equal(3, slot.TryAcceptOnce());
        Assert.Equal((2, (0, 0)), (ore.unitCount, Cell(ore)));
        Assert.Equal((3, (2, 0)), (slot.item!.unitCount, Cell(slot.item)));
    }

    [Fact]
    public void A_place_found_for_a_whole_stack_is_not_given_to_a_part_while_the_rest_lies_there()
    {
        var slot = new GameSlotInventory();
        var (inGrid, inSlot) = (room.Put(Ore, 0, 0, units: 5), room.Put(Ore, 0, 0, slot, units: 5));
        var overfull = room.Put(Ore, 0, 0, room.Showcase, units: OreStack + 1);

        // The place was found for all 5 units and may overlap the stack itself. Asked for only 2,
        // it must move nothing, since the other 3 still lie there.
        Assert.Equal(0, Stock.TryFindOneValidInventorySlot(inGrid)!.TryAcceptOnce(2));
        Assert.Equal(0, slot.TryFindOneValidInventorySlot(inSlot)!.TryAcceptOnce(2));
        // One unit over the stack limit: even without a count given, the stack may not shift onto
        // its own cells.
        Assert.False(room.Showcase.TryInventorySlot(overfull, overfull.modifiedShape.Shifted(1, 0)).IsValid());
    }

    [Fact]
    public void Hooks_hear_of_a_move_in_order_and_see_the_item_linked_only_while_it_is()
    {
        List<string> heard = [];
        // Notes the index at the moment of the call: -1 while the item is not linked to the
        // inventory, 0 while it is. A hook moved across the linking step would show up as a
        // changed number.
        Action<GameItem, GameInventory, SlotMarker> Note(string hook) =>
            (_, _, slot) => heard.Add($"{hook} {slot.index}");
        var cheese = Make(Cheese);
        (cheese.onSlotAddItemFunc, cheese.onSlotRemoveItemFunc) = (Note("item add"), Note("item remove"));
        (Stock.onSlotAddItemFunc, Stock.onSlotAddItemEndFunc, Stock.onSlotAddItemLateFunc) = (
            Note("add"),
            Note("add end"),
            Note("add late")
        );
        (Stock.onSlotRemoveItemFunc, Stock.onSlotRemoveItemEndFunc, Stock.onSlotRemoveItemLateFunc) = (
            Note("remove"),
            Note("remove end"),
            Note("remove late")
        );

        Assert.True(Stock.UncheckedAccept(cheese));
        // The repeated accept, the expulsion from an inventory that does not hold the item and the
        // second Destroy must call no hook, so the list below holds one arrival and one departure.
        Assert.False(Stock.UncheckedAccept(cheese));
        Assert.False(room.Showcase.Expel(cheese));
        cheese.Destroy();
        cheese.Destroy();

        Assert.Equal(
            [
                "add -1",
                "item add 0",
                "add end 0",
                "add late 0",
                "item remove 0",
                "remove 0",
                "remove end -1",
                "remove late -1",
            ],
            heard
        );
    }

    [Fact]
    public void A_part_is_refused_when_the_container_it_lengthens_would_no_longer_fit()
    {
        var bag = room.Put(Bag, 0, 0);
        var neighbour = Piece("1", Stock, 3, 0);
        var barrel = Piece("1");
        // While inside, the barrel adds a cell at column 3 to the bag, which is 3 wide. The
        // neighbour lies just there, so the bag has to refuse it.
        barrel.parentItemShapeModifierForItemFunc = (_, _, _, _, _, _) =>
            new GridShapeBuilder().SetDataFill(1).SetPosition(3, 0);
        Assert.Null(bag.TryFindOneValidInventorySlot(barrel));

        neighbour.Destroy();
        bag.TryAcceptAll(barrel);
        Assert.Equal(4, bag.modifiedShape.width);

        // The extra cell goes when the barrel does, and the bag is 3 wide again.
        Inside(bag).Expel(barrel);
        Assert.Equal(3, bag.modifiedShape.width);
    }

    [Fact]
    public void A_highlight_manager_neither_recolours_nor_puts_out_the_cells_of_others()
    {
        var manager = new HighlightManager();
        Stock.HighlightSlot(
            Piece("1", Stock, 22, 9).GetIncompleteSlotInInventory()!,
            BackgroundColor.Blue,
            doReplace: true
        );

        // Only (22, 9) and (23, 9) of this shape are on the grid, and the first is already blue.
        // The manager therefore lights, and later clears, (23, 9) alone.
        manager.Try(Piece("111/111", Stock, 22, 9).GetIncompleteSlotInInventory(), BackgroundColor.Red);
        Assert.Equal([(23, 9)], Lit("red"));

        manager.Clear();
        Assert.Equal([(22, 9)], Lit());
    }

    [Fact]
    public void A_marker_lights_every_cell_of_its_shape_but_those_on_a_wall_or_past_the_edge()
    {
        // Rows "02" and "10": the 1 at (0, 1) is a wall and stays dark, while the 2 at (1, 0) is
        // lit like a free cell. The marker's third column lies past the edge.
        var grid = new GameGridInventory("02" + "10", 2);
        var marker = new SlotMarker
        {
            inventory = grid,
            itemGridShape = new GridShapeBuilder().SetData("121" + "112", 3).SetPosition(0, 0),
        };

        grid.HighlightSlot(marker, BackgroundColor.Green, doReplace: true);

        Assert.Equal(
            [(0, 0), (1, 0), (1, 1)],
            Block(0, 0, 3, 2).FindAll(cell => grid.HighlightAt(cell.x, cell.y) is not null)
        );
    }
}
