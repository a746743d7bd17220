/*
 * Checks sorting an inventory and undoing it. A sort lays items on shelves, rows as high as their
 * first item, starting from the top left or the bottom right, and falls back on filling gaps when
 * shelves do not fit. It either moves the items and remembers their old poses for Undo, or returns
 * false and leaves things as they were. Pinned items are left out.
 */
namespace Norvane.Tests.Inventory;

public class SortTests : StockroomTest
{
    [Theory]
    [InlineData(true, false, 0, 0, 1, 0, 3, 0)]
    [InlineData(false, false, 0, 3, 0, 1, 0, 0)]
    [InlineData(true, true, 23, 7, 21, 8, 20, 9)]
    [InlineData(false, true, 23, 4, 22, 7, 23, 9)]
    public void Items_are_shelved_by_height_from_either_end(
        bool bigFirst,
        bool fromEnd,
        int tallX,
        int tallY,
        int boxX,
        int boxY,
        int smallX,
        int smallY
    )
    {
        GameItem[] items = [Piece("1/1/1", Stock, 9, 4), Piece("11/11", Stock, 14, 1), Piece("1", Stock, 5, 5)];

        Assert.True(InventorySortHelper.Sort(Stock, bigFirst, fromEnd));

        Assert.Equal([(tallX, tallY), (boxX, boxY), (smallX, smallY)], items.Select(Cell));
    }

    [Fact]
    public void Every_cell_but_the_holes_counts_towards_an_items_size()
    {
        var grid = new GameGridInventory(3, 1);
        // The 2 counts towards the size, so the marked piece is the bigger and goes first. It does
        // not keep others off, though: the single ends up on it at (1, 0).
        var (single, marked) = (Piece("1", grid, 0, 0), Piece("12", grid, 1, 0));

        Assert.True(InventorySortHelper.Sort(grid, bigFirst: true, fromEnd: false));

        Assert.Equal([(0, 0), (1, 0)], new[] { marked, single }.Select(Cell));
    }

    [Fact]
    public void When_shelves_waste_too_much_the_gaps_are_used()
    {
        var grid = new GameGridInventory(2, 2);
        GameItem[] items = [Piece("1", grid, 0, 1), Piece("1/1", grid, 1, 0), Piece("1", grid, 0, 0)];

        Assert.True(InventorySortHelper.Sort(grid, bigFirst: true, fromEnd: false));

        // The tall piece and one single fill the first shelf. A second shelf would start at row 2,
        // outside the grid, so the other single goes into the gap at (1, 1).
        Assert.Equal([(1, 1), (0, 0), (1, 0)], items.Select(Cell));
    }

    [Fact]
    public void A_sort_that_cannot_place_everything_moves_nothing()
    {
        var grid = new GameGridInventory(2, 2);
        GameItem[] items = [Piece("11/10", grid, 0, 0), Piece("1", grid, 1, 1)];

        // Small first puts the single at (0, 0), and the corner piece then fits nowhere without
        // turning.
        Assert.False(InventorySortHelper.Sort(grid, bigFirst: false, fromEnd: false));

        Assert.Equal([(0, 0), (1, 1)], items.Select(Cell));
        Assert.False(InventorySortHelper.MayUndo(grid));
    }

    [Fact]
    public void Turning_while_sorting_lays_tall_items_flat_and_undo_stands_them_up_again()
    {
        NorvaneOption.Instance.sortAutoRotate = true;
        var tall = Piece("1/1/1", Stock, 9, 4);

        InventorySortHelper.Sort(Stock, bigFirst: true, fromEnd: false);
        Assert.Equal((0, 0, false, 1), Pose(tall.modifiedShape));

        InventorySortHelper.Undo(Stock);
        Assert.Equal((9, 4, false, 0), Pose(tall.modifiedShape));
    }

    [Fact]
    public void Undo_skips_items_that_have_left_but_is_refused_while_a_newcomer_is_in_the_way()
    {
        var (stays, leaves) = (Piece("1", Stock, 5, 5), Piece("1", Stock, 7, 7));
        InventorySortHelper.Sort(Stock, bigFirst: true, fromEnd: false);
        room.Showcase.TryAcceptAll(leaves);
        // Takes the old cell of the item that stayed. The refused undo keeps its record, so it
        // works once the cell is free.
        var newcomer = Piece("1", Stock, 5, 5);
        Assert.False(InventorySortHelper.Undo(Stock));

        newcomer.Destroy();

        Assert.True(InventorySortHelper.Undo(Stock));
        Assert.Equal((5, 5), Cell(stays));
        Assert.Same(room.Showcase, leaves.parentInventory);
    }

    [Fact]
    public void One_item_that_may_not_leave_stops_the_sort_unless_it_is_pinned()
    {
        var stuck = Piece("1", Stock, 5, 5);
        stuck.mayInventoryRemoveItemFunc = (_, _) => false;
        // MaySort only asks whether there is something to sort; CanSort also asks whether the
        // items may be moved.
        Assert.Equal((true, false), (InventorySortHelper.MaySort(Stock), InventorySortHelper.CanSort(Stock)));

        ItemPinHelper.SetPinned(stuck, pinned: true);
        // With its only item pinned, the stock has nothing left to sort.
        Assert.False(InventorySortHelper.MaySort(Stock));

        Piece("1", Stock, 7, 7);
        Assert.True(InventorySortHelper.CanSort(Stock));
    }
}
