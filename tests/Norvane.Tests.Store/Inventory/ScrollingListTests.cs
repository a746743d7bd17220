/*
 * Checks an inventory that shows 12 rows of a longer grid: how far it scrolls, where drops land
 * while it is scrolled, how it merges stacks and how it is filled in bulk. The constructor shows a
 * fresh list beside the stock for each test. Points given to Stockroom.At count in cells of the
 * visible part, so the current scroll must be added to get the row in the grid.
 */
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Inventory;

public class ScrollingListTests : StockroomTest
{
    readonly GameGridScrollableInventory list;

    public ScrollingListTests() =>
        list = Stockroom.Show(
            new GameGridScrollableInventory(4, displayHeight: 12, height: 400, scrollOverflow: 0.4f),
            left: 700,
            top: 20
        );

    [Fact]
    public void The_wheel_and_the_bar_scroll_to_a_little_past_the_lowest_item()
    {
        var cheese = room.Put(Cheese, 0, 6, list);
        room.Put(Cheese, 0, 29, list);

        game.Scroll(cheese.background, -1);
        // One row per notch, whether the pointer is over an item or over an empty cell.
        game.Scroll(Stockroom.At(list, 3.5f, 0.5f), -1);
        Assert.Equal(2, list.currentScroll);

        game.Drag(list.scrollButton, Stockroom.At(list, 4.5f, 20));
        // The lowest item ends at row 30, 4 rows of overflow follow and 12 are on show, so the
        // scroll stops at 22.
        Assert.Equal(30 + 4 - 12, list.currentScroll);
        Assert.False(game.CanClick(cheese.background));
    }

    [Fact]
    public void A_list_with_nothing_to_scroll_stays_put()
    {
        // Five rows fit within the 12 on show.
        list.SetShape(4, displayHeight: 12, height: 5);

        game.Click(list.scrollButton);
        game.Scroll(Stockroom.At(list, 1, 1), -1);

        Assert.Equal((0, 0f), (list.currentScroll, list.GetScroll()));
    }

    [Fact]
    public void A_drop_lands_on_the_row_that_shows_under_the_pointer()
    {
        var cheese = room.Put(Cheese, 0, 0);
        // Takes a share of the way, not a row: 1 is the far end, 4 rows down in an empty list.
        // Visible row 1 is then row 5.
        list.SetScroll(1);

        room.Drop(cheese, Stockroom.At(list, 2, 1.5f));

        Assert.Same(list, cheese.parentInventory);
        Assert.Equal((1, 5), Cell(cheese));
    }

    [Fact]
    public void An_always_stacking_list_merges_past_capacity_and_lets_its_own_stacks_be_slid_about()
    {
        list.alwaysStack = true;
        var ore = room.Put(Ore, 0, 0, list, units: 20);
        room.Put(Ore, 2, 0, list, units: 20);
        // Ore otherwise stacks to 30; here 20 + 20 become one item.
        Assert.Equal(40, Assert.Single(list.childItems).unitCount);

        room.Drop(ore, Stockroom.At(list, 3, 6));

        Assert.Same(ore, Assert.Single(list.childItems));
        Assert.Equal((40, (2, 5)), (ore.unitCount, Cell(ore)));
    }

    [Fact]
    public void A_bulk_fill_packs_flat_items_first_and_warns_of_what_it_drops()
    {
        GameItem[] items = [Piece("11/11"), Piece("1"), Piece("11111"), Piece("1"), Piece("111/111")];

        list.AddFastUnchecked(items);

        game.AssertLogged("wider than the inventory");
        Assert.Null(items[2].parentInventory);
        // The single cells share the top shelf with the 2 by 2 piece. That leaves no width for the
        // 3 wide one, which starts below at row 2.
        Assert.Equal([(0, 0), (1, 0), (2, 0), (0, 2)], list.childItems.Select(Cell));
    }
}
