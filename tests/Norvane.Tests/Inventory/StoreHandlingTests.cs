/*
 * Drives the running store by keys and clicks and then reads where the goods ended up. One test
 * leaves pin mode with Escape, the other moves a cheese between inventories with modifier clicks.
 */
namespace Norvane.Tests.Inventory;

public sealed class StoreHandlingTests : Norvane.Tests.Store.StoreTest
{
    [Fact]
    public void Escape_ends_pin_mode_in_the_store_and_leaves_the_menu_shut()
    {
        var bag = Game.Stock("satchel");
        Game.Press(Key.P);
        Game.Click(GameSession.PictureOf(bag));

        Game.Press(Key.Escape);

        Assert.Equal(
            (true, false, false),
            (ItemPinHelper.IsPinned(bag), ItemPinHelper.IsPinMode, EscapeUIManager.Instance.menuPanel.ActiveSelf)
        );
    }

    [Fact]
    public void Quick_move_keys_send_stock_to_the_back_counter_and_back_and_to_the_display_case()
    {
        var cheese = Game.Stock(SampleGoods.Cheese);
        // The steps build on each other: Control moves main stock to the back counter, Control
        // again brings it back, and Shift then sends it to the display case.
        List<GraphNodeStorage?> places = [];

        foreach (var key in new[] { Key.LeftControl, Key.LeftControl, Key.LeftShift })
        {
            Game.KeyDown(key);
            Game.Click(GameSession.PictureOf(cheese));
            Game.KeyUp(key);
            places.Add(cheese.parentInventory);
        }

        Assert.Equal([Game.BackCounter, Game.MainStock, Game.Showcase], places);
    }
}
