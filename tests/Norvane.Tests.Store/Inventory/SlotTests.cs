/*
 * Checks the slot that holds a single item: it takes on the item's size, refuses a second one and
 * can show the contents of a container placed in it. Sizes are in pixels, with 16 to a cell, and
 * are read again after each change, because the slot and the window around it are laid out anew.
 */
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Inventory;

public class SlotTests : StockroomTest
{
    static (int, int) Size(PixelElement element) => (element.widthPixels, element.heightPixels);

    [Fact]
    public void A_slot_sets_its_item_upright_takes_its_size_and_admits_no_other()
    {
        var slot = Stockroom.Show(
            new GameSlotInventory("Items/items_food", "cheese").SetTooltipName("Socket"),
            left: 700,
            top: 200
        );
        var sauce = room.Put(Sauce, 0, 0);
        game.Hover(slot.background);
        Assert.Equal(("Socket", (32, 16)), (room.Hint.Trim(), Size(slot)));

        room.Carry(sauce, slot.background);
        // Pressed in mid-carry, yet the sauce must end up in the slot with orientation 0.
        game.Press(Key.E);
        game.MouseUp();

        Assert.Same(sauce, slot.currentItem);
        // The empty slot had the size of its cheese picture, 32 by 16; now it follows the sauce, 1
        // by 3 cells.
        Assert.Equal(((0, 0, false, 0), (16, 48)), (Pose(sauce.modifiedShape), Size(slot)));
        Assert.Equal(20, Stockroom.WindowOf(slot).widthPixels);
        Assert.Null(slot.TryFindOneValidInventorySlot(Make(Cheese)));
        Assert.Equal((0, 0), Size(slot.Hide()));
    }

    /// <summary>
    /// The bag is 48 by 48 and its contents 64 by 48, with 2 + 3 pixels between. Side by side the
    /// widths add up to 117; stacked, the heights add up to 101 and the wider part sets the width.
    /// </summary>
    [Theory]
    [InlineData(false, 48 + 2 + 3 + 64, 48)]
    [InlineData(true, 64, 48 + 2 + 3 + 48)]
    public void A_slot_can_show_its_item_s_contents_until_the_item_leaves(bool below, int width, int height)
    {
        var slot = Stockroom.Show(new GameSlotInventory(stealUI: true, isUIDown: below), left: 700, top: 200);
        var bag = room.Put(Bag, 0, 0, slot);
        var cheese = room.Put(Cheese, 0, 0, Inside(bag));
        Assert.Equal((width, height), Size(slot));
        Assert.True(game.CanClick(cheese.background) && bag.contentWindow!.isLocked);
        var contents = ScreenArea.Of(bag.contentWindow.childElement!.handler.rectangle);
        Assert.True(
            ScreenArea.Of(bag.background.rectangle).XMax + 2 < contents.X || below,
            "The bag lies on its contents."
        );

        // Once out of the slot, the bag's contents are hidden until it is opened by a double click
        // like any other.
        Stock.TryAcceptAll(bag);
        Assert.False(game.CanClick(cheese.background));

        game.DoubleClick(bag.background);
        Assert.True(game.CanClick(cheese.background));
    }
}
