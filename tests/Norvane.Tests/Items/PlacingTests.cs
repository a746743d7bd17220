/*
 * Checks how items get into inventories and move between them: by a single placement, by spreading
 * a stack, by spilling through the store, by a swap and by a quick transfer. The tests compare
 * what a call returns with what then lies in the grids. Lost items are not logged at once but
 * gathered into one line, so the game is stepped before the log is read.
 */
namespace Norvane.Tests.Items;

public class PlacingTests : ItemBench
{
    [Fact]
    public void One_call_spreads_a_stack_over_forty_places_at_most()
    {
        var gravel = Make("pebble").SetAmount(50);

        // Pebbles do not stack, so each unit takes a cell. The shelf has 100, and the call still
        // ends after 40, leaving 10.
        Assert.Equal(10, GraphUtils.TryAcceptAll(shelf, gravel));
        Assert.Equal((40, 10), (shelf.childItems.Count, gravel.unitCount));
        // TryAccept makes one placement and returns the units it moved, unlike TryAcceptAll, which
        // returns the units left. A target without an inventory, such as a pebble, gives -1.
        Assert.Equal(1, GraphUtils.TryAccept(shelf, gravel));
        Assert.Equal(-1, GraphUtils.TryAccept(Make("pebble"), gravel));
    }

    [Fact]
    public void A_client_can_fill_every_cell_of_the_counter()
    {
        var counter = new GameGridInventory(18, 4);

        // The 72 cells exceed the limit of 40 places, but that limit holds per call and each call
        // here places one pebble.
        for (int cell = 0; cell < 18 * 4; cell++)
            Assert.Equal(0, GraphUtils.TryAcceptAllMid(counter, Make("pebble")));

        Assert.Equal(1, GraphUtils.TryAcceptAllMid(counter, Make("pebble")));
    }

    [Fact]
    public void A_stack_that_merges_away_leaves_nothing_behind_and_is_no_loss()
    {
        var pile = Put(Make("sheet").SetAmount(4), shelf);
        var added = (GameItemElement)Make("sheet").SetAmount(3);

        Assert.True(GraphUtils.TryAddInto(shelf, added));
        // The three sheets have joined the four in the pile. The steps give the emptied element
        // time to be destroyed.
        game.Step(2);

        Assert.Equal((7, true), (pile.unitCount, added.IsDestroyed()));
    }

    [Fact]
    public void What_does_not_fit_spills_through_the_store_and_a_frames_losses_make_one_line()
    {
        var store = TinyStore();

        GraphUtils.NorvaneTryAdd(Make("sheet").SetAmount(25));
        Assert.Equal([10, 10, 5, 0, 0], Counts());

        // Of the 17, 5 top up the showcase and 10 fill the front, so 2 are lost. The next 3 find
        // no room either, which makes the 5 in the log. The report without an item adds the
        // question mark.
        GraphUtils.NorvaneTryAdd(Make("sheet").SetAmount(17));
        GraphUtils.NorvaneTryAdd(Make("sheet").SetAmount(3));
        GraphUtils.ReportUnplaced(null, 1);
        game.Step(2);

        Assert.Equal([10, 10, 10, 10, 0], Counts());
        game.AssertLogged(
            "Destroyed unplaced items: 'sheet' x5 (NorvaneTryAdd: every store inventory is full); '?' x1;"
        );

        IEnumerable<int> Counts() =>
            new[]
            {
                store.invElement,
                store.backInvinvElement,
                store.showcaseElement,
                store.frontInvinvElement,
                store.afterhourInventory,
            }.Select(place => GraphUtils.CountAll(place.childItems));
    }

    [Fact]
    public void Swapped_items_take_each_others_place_and_turn()
    {
        var store = TinyStore();
        var (first, second) = (Make("pebble"), Put(Make("pebble"), store.showcaseElement));
        // The first item is turned and off the corner, so the swap must carry over the cell and
        // the turn as well as the inventory.
        GraphUtils.PlaceAtShape(first, shelf, At(3, 2, orientation: 1));

        Assert.False(GraphUtils.SwapItemsInPlace(first, first));
        Assert.True(GraphUtils.SwapItemsInPlace(first, second));

        Assert.Equal((store.showcaseElement, shelf), (first.parentInventory, second.parentInventory));
        Assert.Equal(
            (3, 2, 1),
            (second.modifiedShape.minX, second.modifiedShape.minY, second.modifiedShape.orientation)
        );
        // Nothing may stay behind in the buffer once the swap is done.
        Assert.Empty(store.swapBufferElement.childItems);
    }

    [Fact]
    public void A_quick_transfer_goes_into_an_open_bag_only_if_the_bag_would_take_the_item()
    {
        var (home, bag, item) = (new WindowPlan().Around(shelf).Show(), Shelve("bag"), Shelve("pebble"));
        // The bag is still closed, and the home window does not count as a target.
        Assert.False(GraphUtils.CanInsertToActiveContainer(home, item, home));

        bag.contentWindow!.Show();
        Assert.True(GraphUtils.CanInsertToActiveContainer(home, item, home));
        // The open bag took a pebble but refuses another bag, so an open window alone is not
        // enough.
        Assert.False(GraphUtils.CanInsertToActiveContainer(home, Shelve("bag"), home));
    }
}
