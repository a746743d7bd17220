/*
 * Drives goods in a grid inventory with simulated fingers and checks what a tap, double tap, long
 * press, drag, second finger and swipe do to them. The constructor sets phone mode and the
 * screen's density, builds the room, puts one cheese at cell (2, 2) and steps a frame before it
 * reads where the cheese lies on the screen. CarryRight and Drop split a drag between them: the
 * first moves finger 0 and returns where it stopped, and the second needs that point to lift the
 * finger there.
 */
namespace Norvane.Tests.Settings;

public sealed class TouchItemTests : IDisposable
{
    readonly TestGame game = new();
    readonly Stockroom room;
    readonly GameItemElement cheese;
    readonly Vector2 onCheese;

    public TouchItemTests()
    {
        // Phone mode and density are set before the room is built. Gesture distances given in
        // millimetres depend on the density: 400 dots to the inch is about 15.7 pixels to the
        // millimetre.
        game.Host.IsPhone = true;
        Screen.Dpi = 400;
        room = new Stockroom(game);
        cheese = room.Put(SampleGoods.Cheese, 2, 2);
        game.Step();
        onCheese = PortTouch.ItemScreenPosition(cheese);
    }

    static bool IsMenuOpen => ItemContextHandler.current!.OpenMenu is not null;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_keeps_an_items_tooltip_up_until_the_next_touch_elsewhere()
    {
        game.Tap(onCheese);
        game.Wait(1);
        Assert.Same(cheese, PortTouch.SelectedItem);
        Assert.Contains(cheese.name, room.Hint);

        game.Tap(new Vector2(20, 20));
        Assert.Null(PortTouch.SelectedItem);
        Assert.Equal("", room.Hint);
    }

    [Fact]
    public void A_double_tap_opens_a_bag()
    {
        var bag = room.Put(SampleGoods.Bag, 8, 2);
        game.Step();

        game.Tap(PortTouch.ItemScreenPosition(bag));
        game.Tap(PortTouch.ItemScreenPosition(bag));

        Assert.True(bag.contentWindow!.IsVisible());
        Assert.Null(PortTouch.SelectedItem);
    }

    [Fact]
    public void A_long_press_opens_the_menu_which_stays_after_the_finger_lifts()
    {
        game.Touch(0, onCheese, TouchPhase.Began);
        // The two waits bracket the hold time: 0.4 s is too short to open the menu, and a finger
        // lifted at 0.5 s has held long enough. The half second after the lift shows that the menu
        // doesn't close with it.
        game.Wait(0.4f);
        Assert.False(IsMenuOpen);
        game.Wait(0.1f);
        game.Touch(0, onCheese, TouchPhase.Ended);
        game.Wait(0.5f);

        Assert.True(IsMenuOpen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Moving_on_drags_the_item_even_after_its_menu_has_opened(float restSeconds)
    {
        game.Touch(0, onCheese, TouchPhase.Began);
        game.Wait(restSeconds);

        Drop(CarryRight());

        Assert.False(IsMenuOpen);
        // The cheese began at (2, 2) and was carried ten cells to the right, so it lands at column
        // 12 in the same row.
        Assert.Equal((12, 2), (cheese.modifiedShape.minX, cheese.modifiedShape.minY));
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1, true)]
    public void A_second_finger_turns_a_carried_item_with_a_tap_and_flips_it_when_held(float seconds, bool flips)
    {
        game.Touch(0, onCheese, TouchPhase.Began);
        var carriedTo = CarryRight();

        game.Touch(1, new Vector2(100, 100), TouchPhase.Began);
        game.Wait(seconds);
        game.Touch(1, new Vector2(100, 100), TouchPhase.Ended);
        Drop(carriedTo);

        Assert.Equal(flips, cheese.modifiedShape.flipped);
        // A tap leaves an odd orientation and no flip; a hold flips the item and leaves the
        // orientation even. One flag therefore checks both that the right effect came and that the
        // other didn't.
        Assert.Equal(flips, cheese.modifiedShape.orientation % 2 == 0);
    }

    [Fact]
    public void A_swipe_turns_the_wheel_of_a_scrolling_inventory_a_notch_every_four_millimetres()
    {
        var list = Stockroom.Show(
            new GameGridScrollableInventory(4, displayHeight: 12, height: 400, scrollOverflow: 0),
            left: 700,
            top: 20
        );
        // Row 29 lies well past the display height of 12, so the list has somewhere to scroll.
        room.Put(SampleGoods.Cheese, 0, 29, list);
        game.Step();
        var start = Stockroom.At(list, 2, 10);

        game.Touch(0, start, TouchPhase.Began);
        // The finger rises 150 pixels in five moves. Four millimetres are about 63 pixels here, so
        // it passes two notches (126) and stops short of the third (189).
        for (var rise = 30; rise <= 150; rise += 30)
            game.Touch(0, start + new Vector2(0, rise), TouchPhase.Moved);

        Assert.Equal(2, list.currentScroll);
    }

    Vector2 CarryRight()
    {
        // One cell's step is measured between two neighbouring cells on the screen, so the path
        // holds at whatever scale the grid is drawn.
        var cell = Stockroom.At(room.Stock, 1, 0) - Stockroom.At(room.Stock, 0, 0);
        for (var cells = 1; cells <= 10; cells++)
            game.Touch(0, onCheese + cell * cells, TouchPhase.Moved);
        return onCheese + cell * 10;
    }

    void Drop(Vector2 at)
    {
        // The finger rests half a second before it lifts, and the step after the lift lets the
        // drop take effect before a test reads the item's shape.
        game.Wait(0.5f);
        game.Touch(0, at, TouchPhase.Ended);
        game.Step();
    }
}
