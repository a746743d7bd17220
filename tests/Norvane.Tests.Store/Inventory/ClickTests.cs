/*
 * Checks what clicks do to items: quick moves with a held key, opening containers, using a
 * selected tool, and confirming before use. Items are put at a cell of a named inventory and
 * clicked through their picture or their cell. The result is read from the item's parent
 * inventory, its window or a counter raised by its callbacks. Some tests change NorvaneOption,
 * which the click handling reads.
 */
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Inventory;

public class ClickTests : StockroomTest
{
    /// <summary>
    /// Control swaps stock and back counter for owned goods, and the two counters for goods that
    /// are not owned. Shift sends owned goods to the showcase and leaves others where they are.
    /// Outside, Control swaps the back counter and the bag, and Shift does nothing.
    /// </summary>
    [Theory]
    [InlineData(Key.LeftControl, "stock", true, "back")]
    [InlineData(Key.LeftControl, "back", true, "stock")]
    [InlineData(Key.LeftControl, "back", false, "front")]
    [InlineData(Key.LeftControl, "front", false, "back")]
    [InlineData(Key.LeftControl, "front", true, "stock")]
    [InlineData(Key.LeftControl, "showcase", true, "stock")]
    [InlineData(Key.LeftShift, "stock", true, "showcase")]
    [InlineData(Key.LeftShift, "back", true, "showcase")]
    [InlineData(Key.LeftShift, "front", false, "front")]
    [InlineData(Key.LeftAlt, "showcase", true, "back")]
    [InlineData(Key.LeftControl, "back", true, "bag", true)]
    [InlineData(Key.LeftControl, "bag", true, "back", true)]
    [InlineData(Key.LeftShift, "back", true, "back", true)]
    public void A_quick_move_key_sends_an_item_to_its_other_place(
        Key key,
        string from,
        bool owned,
        string to,
        bool isOutside = false
    )
    {
        var bag = Stockroom.Show(new GameGridInventory(4, 4), left: 700, top: 200);
        // The bag is set in each case but is a target only outside: inside, Control still sends
        // stock to the back counter.
        room.Places = room.Places with { Bag = Stockroom.WindowOf(bag), IsOutside = isOutside };
        var places = new Dictionary<string, GameInventory>
        {
            ["stock"] = Stock,
            ["back"] = room.BackCounter,
            ["front"] = room.FrontCounter,
            ["showcase"] = room.Showcase,
            ["bag"] = bag,
        };
        var cheese = room.Put(Cheese, 1, 1, places[from], owned: owned);

        Holding(key, () => game.Click(cheese.background));

        Assert.Same(places[to], cheese.parentInventory);
    }

    [Fact]
    public void An_open_container_comes_before_the_counter_for_as_long_as_the_key_is_held()
    {
        var bag = room.Put(Bag, 15, 0);
        var (revolver, sauce) = (room.Put(Revolver, 0, 0), room.Put(Sauce, 6, 0));
        game.DoubleClick(bag.background);

        // Both clicks fall within one press of the key. The revolver goes into the open bag and
        // the sauce ends on the back counter, so the bag comes first without being the sole
        // target.
        Holding(Key.LeftControl, () => Array.ForEach([revolver, sauce], item => game.Click(item.background)));

        Assert.Equal([Inside(bag), room.BackCounter], [revolver.parentInventory, sauce.parentInventory]);
    }

    [Fact]
    public void A_trader_s_goods_only_move_between_the_boxes_of_their_window()
    {
        var (shelf, box, layout, window) = (
            new GameGridInventory(4, 2),
            new GameGridInventory(4, 2),
            new GridPixelElement(2, 1),
            new PixelWindow(canMove: false)
        );
        layout.Attach(shelf);
        layout.Attach(box);
        window.Attach(layout);
        window.Show();
        var cheese = room.Put(Cheese, 0, 0, shelf);
        cheese.EnableTag(GameCharacterItem.TAG_NOT_PURCHASED);

        // For owned goods Shift means the showcase. The tag for unpurchased goods overrides that
        // and picks the other box in the same window.
        Holding(Key.LeftShift, () => game.Click(cheese.background));

        Assert.Same(box, cheese.parentInventory);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_container_opens_under_its_name_by_a_double_click_or_by_choice_a_single_one(bool singleClick)
    {
        NorvaneOption.Instance.singleClickInteract = singleClick;
        var bag = room.Put(Bag, 2, 2);
        bag.EnableTag("TRACK_OPENED_TAG");

        // The bag lies at 2, 2, so cell 3, 3 is still on it. With the option off, this single
        // click must leave the window shut.
        game.Click(InStock(3, 3));
        Assert.Equal(singleClick, bag.contentWindow!.IsVisible());
        if (!singleClick)
            game.DoubleClick(InStock(3, 3));

        Assert.True(bag.contentWindow.IsVisible() && bag.IsTag("OPENED_TAG"));
        Assert.StartsWith("Sa", bag.contentWindow.titleString);

        // The gesture that opened the window also closes it.
        game.Click(InStock(3, 3));
        if (!singleClick)
            game.DoubleClick(InStock(3, 3));
        Assert.False(bag.contentWindow.IsVisible());
    }

    [Fact]
    public void A_double_click_selects_a_tool_and_the_click_that_uses_it_starts_no_other()
    {
        var (cutter, ore, toggles) = (room.Put(Cutter, 2, 2), room.Put(Ore, 8, 2), 0);
        ore.mayToggleSlotItemFunc = ore.canToggleSlotItemFunc = (_, _, _) => true;
        ore.onToggleSlotItemFunc = (_, _, _) => toggles++;

        game.DoubleClick(cutter.background);
        // The cutter is used on the ore, whose value becomes 6. The click that did so must not
        // count towards a double click, or the toggle would fire as well.
        game.DoubleClick(ore.background);
        Assert.Equal((6, 0), (ore.unitValue, toggles));

        // One use has put the cutter away, so this double click reaches the ore itself: it toggles
        // once and the value stays at 6.
        game.DoubleClick(ore.background);
        Assert.Equal((6, 1), (ore.unitValue, toggles));
    }

    [Fact]
    public void An_item_that_is_used_by_clicking_can_be_made_to_ask_first()
    {
        var (pill, taken) = (room.Put(Cheese, 2, 2), 0);
        pill.activateDefault = true;
        pill.mayActivateSlotItemFunc = pill.canActivateSlotItemFunc = (_, _, _) => true;
        pill.onActivateSlotItemFunc = (_, _, _) => taken++;
        game.Click(pill.background);
        Assert.Equal(1, taken);

        NorvaneOption.Instance.singleClickChoice = false;
        game.Click(pill.background);
        Assert.Contains("Click again to confirm", room.Hint);
        // Moving away drops the pending confirmation, so the next click asks again and the count
        // stays at 1. The click after that, with the pointer at rest, confirms and makes it 2.
        game.MoveTo(InStock(9, 9));
        game.Click(pill.background);
        Assert.Equal(1, taken);

        game.Click(pill.background);
        Assert.Equal(2, taken);
    }
}
