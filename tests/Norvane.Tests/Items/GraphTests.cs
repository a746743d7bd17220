/*
 * Checks searches through the tree in which inventories hold items, items hold windows and windows
 * hold inventories again. The tests build a small tree on the shelf and compare what the searches
 * down, up and sideways return, including their order where it matters.
 */
namespace Norvane.Tests.Items;

public class GraphTests : ItemBench
{
    [Fact]
    public void A_search_stops_at_the_nearest_of_its_kind_unless_told_to_go_on()
    {
        var bag = Shelve("bag");
        var purse = Plant(Make("bag"), bag);
        var coin = Plant(Make("pebble"), purse);
        var window = new WindowPlan().Around(shelf);

        // The plain search does not look inside the bag once it has found it. The search for all
        // goes on, and lists the outer item before the inner ones.
        Assert.Equal([bag], GraphUtils.FindChildrenType<GameItem>(shelf));
        Assert.Equal([bag, purse, coin], GraphUtils.FindAllChildrenType<GameItem>(shelf));
        Assert.Equal([bag, purse, coin], Gathered(shelf));
        // The purse would pass this filter, but the rejected bag still ends the search on its
        // branch, so nothing is found.
        Assert.Empty(GraphUtils.FindChildrenType<GameItem>(shelf, item => item != bag));
        Assert.Equal([purse, bag], GraphUtils.FindParentsType<GameItem>(coin, passthrough: _ => true));
        Assert.Same(window, GameItem.GetRootNode(coin));

        Assert.True(GraphUtils.FindParentEquals(coin, bag));
        Assert.False(GraphUtils.FindChildEquals(bag, bag));
        // Items act as walls here: the shelf is reached without crossing one, the grid in the bag
        // lies behind one, and the bag is a wall itself.
        Assert.True(GraphUtils.FindChildEqualsIgnoreType<GameItem>(window, shelf));
        Assert.False(GraphUtils.FindChildEqualsIgnoreType<GameItem>(window, Inside(bag)));
        Assert.False(GraphUtils.FindChildEqualsIgnoreType<GameItem>(window, bag));

        // The identifier is set on the grid inside the bag, so it counts for the coin below it and
        // not for the bag above it.
        Inside(bag).identifier = "smuggler_bay";
        Assert.Equal((true, false), (coin.IsRootedInSmugglerBay(), bag.IsRootedInSmugglerBay()));
    }

    [Fact]
    public void What_lies_in_a_window_with_two_owners_is_found_once()
    {
        var bag = Shelve("bag");
        // Bag and twin now lead to the same window, which gives a walk from the shelf two paths to
        // the coin.
        var twin = Shelve("pebble").SetContentWindow(bag.contentWindow);
        var coin = Plant(Make("pebble"), bag);

        Assert.Single(GraphUtils.FindAllChildrenType<GameItem>(shelf), item => item == coin);
        Assert.Single(Gathered(shelf), item => item == coin);
        Assert.Equal([twin], bag.GetSiblingItems());
    }

    [Fact]
    public void Neighbours_touch_along_an_edge_and_not_at_a_corner()
    {
        // The bars cover (0,0) to (1,0) and (0,1) to (1,1), so they share two cell edges, hence
        // the 2. The single cell at (2,1) borders the lower bar but meets the upper one only at a
        // corner.
        var bar = new GridShapeBuilder().SetData("11", 2);
        var (top, below, diagonal) = (Make("pebble").SetShape(bar), Make("pebble").SetShape(bar), Make("pebble"));
        GraphUtils.PlaceAtShape(top, shelf, At(0, 0));
        GraphUtils.PlaceAtShape(below, shelf, At(0, 1));
        GraphUtils.PlaceAtShape(diagonal, shelf, At(2, 1));

        Assert.Equal([(below, 2)], top.GetAdjacentGameItemsWithTouchingSides());
        Assert.Equal([below], diagonal.FindAdjacentType<GameItem>());
    }

    private static List<GameItem> Gathered(GraphNodeStorage start)
    {
        var found = new List<GameItem>();
        GraphUtils.GatherAllChildrenType(start, found);
        return found;
    }
}
