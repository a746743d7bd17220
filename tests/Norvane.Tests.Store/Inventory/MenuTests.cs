/*
 * Checks the right-click menus of items and of the stock itself, and what they set off: using and
 * equipping a tool, unloading, pinning, sorting and undoing a sort. The tests lay out goods
 * through room, act through game with pointer and keys, then read the open menu, the lit cells,
 * the hint or the item itself. The open menu, the tool in hand and pin mode outlast a single
 * click, so the order of clicks within a test matters: one may end the state that the next relies
 * on.
 */
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Inventory;

public class MenuTests : StockroomTest
{
    /// <summary>
    /// Null while no menu is open, which is how tests show that a right click was spent on
    /// something else.
    /// </summary>
    static PointerMenu? Menu => ItemHandlers.Instance.Context.OpenMenu;

    /// <summary>
    /// Needs an open menu, or the dereference throws. Entries keep their menu order, and an item
    /// that allows nothing gives an empty string.
    /// </summary>
    static string Enabled =>
        string.Join(
            " ",
            Menu!.Entries.Where(entry => entry.IsEnabled).Select(entry => LocHelper.GetLocalizedMechanic(entry.TextKey))
        );

    [Theory]
    [InlineData(Cutter, true, "Use Equip Pin")]
    [InlineData(Bag, true, "Open Unload Pin")]
    [InlineData(Bag, false, "")]
    [InlineData(Cutter, false, "")]
    public void The_item_menu_enables_what_the_item_allows(string identifier, bool owned, string enabled)
    {
        game.RightClick(room.Put(identifier, 2, 2, owned: owned).background);

        // The count is 7 in all four cases: what an item does not allow is disabled, not left out.
        Assert.Equal((7, enabled), (Menu?.Entries.Count, Enabled));
    }

    [Fact]
    public void A_disabled_entry_does_nothing_and_leaving_the_menu_closes_it()
    {
        game.RightClick(room.Put(Cheese, 2, 8).background);

        // Cheese cannot be opened. Had the click been taken, the menu would have closed, so the
        // sight of its Unload entry proves that nothing happened.
        game.Click("Open");
        Assert.True(game.Sees("Unload"));

        game.MoveTo(InStock(20, 5));
        Assert.False(game.Sees("Unload"));
        Assert.Empty(Lit());
    }

    [Theory]
    [InlineData("DOCUMENT", "Read")]
    [InlineData("ALCOHOL", "Consume")]
    [InlineData("TOOL", "Activate")]
    public void Activation_is_named_after_the_item(string tag, string entry)
    {
        var (item, activations) = (room.Put(Cheese, 2, 2), 0);
        // The item is the same Cheese in all three cases, so the tag alone decides the word on the
        // entry.
        item.EnableTag(tag);
        item.mayActivateSlotItemFunc = item.canActivateSlotItemFunc = (_, _, _) => true;
        item.onActivateSlotItemFunc = (_, _, _) => activations++;

        game.RightClick(item.background);
        game.Click(entry);

        Assert.Equal(1, activations);
    }

    [Fact]
    public void Unloading_leaves_pinned_items_inside()
    {
        var bag = room.Put(Bag, 2, 2);
        var (pinned, loose) = (room.Put(Cheese, 0, 0, Inside(bag)), room.Put(Cheese, 0, 1, Inside(bag)));
        // Pinned before unloading, so that Unload passes it over and moves only the other cheese
        // out to the stock.
        ItemPinHelper.SetPinned(pinned, pinned: true);

        game.RightClick(bag.background);
        game.Click("Unload");

        Assert.Equal([Inside(bag), Stock], [pinned.parentInventory, loose.parentInventory]);
    }

    [Fact]
    public void A_used_tool_acts_once_and_an_equipped_one_until_it_is_put_away()
    {
        var (cutter, ore, cheese) = (room.Put(Cutter, 2, 2), room.Put(Ore, 12, 2), room.Put(Cheese, 16, 2));
        game.RightClick(cutter.background);
        game.Click("Use");
        // The ore covers 2 by 2 cells from (12, 2). The cheese stays dark, since the Cutter does
        // not work on it.
        Assert.Equal(Block(12, 2, 2, 2), Lit("blue"));
        game.Click(ore.background);
        // Use lasts for one click: the first adds 1 to the ore's value, and this second one must
        // leave it at 6.
        game.Click(ore.background);
        Assert.Equal(6, ore.unitValue);

        game.RightClick(cutter.background);
        game.Click("Equip");
        // An equipped tool survives a click on an empty cell and a refusal by the cheese. Only the
        // two clicks on the ore count: 6 + 2 = 8.
        game.Click(ore.background);
        game.Click(InStock(20, 8));
        game.Click(cheese.background);
        Assert.Contains("Can't use Cutter on Cheese", room.Hint);
        game.Click(ore.background);
        Assert.Equal(8, ore.unitValue);
        Assert.True(ItemHandlers.Instance.Select.equipCursor.IsShown);

        // This right click is spent on putting the tool away, so no menu opens for the cheese
        // under it.
        game.RightClick(cheese.background);
        Assert.False(ItemHandlers.Instance.Select.equipCursor.IsShown);
        Assert.Null(Menu);
        Assert.Empty(Lit("blue"));
    }

    [Fact]
    public void A_chosen_tool_says_over_itself_that_a_target_is_to_be_picked()
    {
        var cutter = room.Put(Cutter, 2, 2);
        room.Put(Ore, 12, 2);
        game.RightClick(cutter.background);
        game.Click("Use");

        game.MoveTo(cutter.background);

        Assert.Contains("Now click what to use Cutter on: what it can work on is lit in blue.", room.Hint);
    }

    [Fact]
    public void An_equipped_item_that_is_sold_leaves_the_hand()
    {
        var cutter = room.Put(Cutter, 2, 2);
        ItemHandlers.Instance.Select.TryEquipItem(cutter);

        // The item changes owner without any click, so the hand has to notice by itself within the
        // step that follows.
        GeneralHelper.SetItemOwned(cutter, own: false);
        game.Step();

        Assert.Null(ItemHandlers.Instance.Select.GetEquippedItem());
        Assert.Empty(Lit());
    }

    [Fact]
    public void A_pinned_item_stays_through_a_sort_which_can_be_undone_once()
    {
        GameItem[] items = [room.Put(Cheese, 9, 1), room.Put(Sauce, 14, 4), room.Put(Ore, 1, 0)];
        game.Press(Key.P);
        // The ore covers (1, 0) to (2, 1), so this point is its middle.
        game.Click(InStock(2, 1));
        game.Press(Key.Escape);
        Assert.True(ItemPinHelper.IsPinned(items[2]) && !ItemPinHelper.IsPinMode);

        game.RightClick(InStock(20.5f, 1.5f));
        game.Click("Sort: big first");
        // The sauce is three cells high and goes first, to (0, 0). The pinned ore keeps columns 1
        // and 2, which leaves column 3 for the cheese.
        Assert.Equal([(3, 0), (0, 0), (1, 0)], items.Select(Cell));

        game.RightClick(InStock(20.5f, 1.5f));
        game.Click("Undo sort");
        Assert.Equal([(9, 1), (14, 4), (1, 0)], items.Select(Cell));

        // The undo used up the remembered layout, so the entry may no longer be enabled.
        game.RightClick(InStock(20.5f, 1.5f));
        Assert.DoesNotContain("Undo", Enabled);
    }

    [Fact]
    public void Pin_mode_keeps_its_clicks_to_itself()
    {
        var (cheese, theirs) = (room.Put(Cheese, 2, 2), room.Put(Sauce, 8, 2, owned: false));
        game.Press(Key.P);

        // In pin mode a drag must not carry the item off: the cheese is still at (2, 2) at the
        // end.
        room.Drop(cheese, InStock(15, 5.5f));
        game.Click(theirs.background);
        game.AssertSees("isn't yours to pin");
        // Leaves pin mode and does nothing else, so Menu stays null.
        game.RightClick(theirs.background);

        Assert.Equal(
            ((2, 2), false, false, null),
            (Cell(cheese), ItemPinHelper.IsPinned(theirs), ItemPinHelper.IsPinMode, Menu)
        );
    }

    [Fact]
    public void The_sort_key_works_even_when_the_right_click_is_switched_off()
    {
        room.Put(Cheese, 2, 2);
        NorvaneOption.Instance.disableSortMenu = true;

        game.RightClick(InStock(20.5f, 1.5f));
        Assert.Null(Menu);

        // The pointer still rests on the stock from the right click. The option stops only that
        // click, not the key.
        game.Press(Key.S);
        game.AssertSees("Undo sort");
    }

    // Opened at the pointer by the stock's right edge, the sort menu ran on past the grid over the room beside it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_sort_menu_keeps_within_the_stock_it_sorts_and_under_the_pointer(int width, int height)
    {
        game.Resize(width, height);
        room.Put(Cheese, 2, 2);
        // The middle of the last column, where a menu opening rightwards from the pointer would
        // run past the edge.
        var pointer = InStock(23.5f, 3.5f);

        game.MoveTo(pointer);
        game.Press(Key.S);
        game.Step();

        var (menu, edge) = (Menu!.Window.outsideBorder.rectangle.WorldRect, InStock(Stock.inventoryShape.width, 0).X);
        // One pixel of tolerance. The next check keeps the menu from being pushed so far left that
        // the pointer is outside it.
        Assert.True(menu.XMax <= edge + 1, $"The menu ends at {menu.XMax}, past the stock's {edge}.");
        Assert.InRange(pointer.X, menu.X, menu.XMax);
        game.AssertSees("Undo sort");
    }
}
