/*
 * Plays the store as a user does, with keys, clicks, drags and hovering, then reads the resulting
 * game state. The tests cover what Escape closes or cancels, where goods land, and what tooltips
 * show. Input goes through Game, which also stocks the goods and steps the frames, while the
 * checks read items and the interface managers directly. BringIn serves the overlap test by
 * bringing new goods into the stock in one of three ways.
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

        // Escape ends the mode but keeps the pin already set, and the same key press must not go
        // on to open the menu.
        Assert.Equal(
            (true, false, false),
            (ItemPinHelper.IsPinned(bag), ItemPinHelper.IsPinMode, EscapeUIManager.Instance.menuPanel.ActiveSelf)
        );
    }

    [Fact]
    public void Quick_move_keys_send_stock_to_the_back_counter_and_back_and_to_the_display_case()
    {
        var cheese = Game.Stock(SampleGoods.Cheese);
        List<GraphNodeStorage?> places = [];

        // The order matters, as every move starts where the last one ended: Control sends the
        // cheese to the back counter, Control again returns it, and Shift then takes it from the
        // main stock to the display case.
        foreach (var key in new[] { Key.LeftControl, Key.LeftControl, Key.LeftShift })
        {
            Game.KeyDown(key);
            Game.Click(GameSession.PictureOf(cheese));
            Game.KeyUp(key);
            places.Add(cheese.parentInventory);
        }

        Assert.Equal([Game.BackCounter, Game.MainStock, Game.Showcase], places);
    }

    [Fact]
    public void After_choosing_a_smaller_window_in_the_options_a_click_still_hits_its_item()
    {
        var cheese = Game.Stock(SampleGoods.Cheese);
        Game.Press(Key.K);
        Game.Choose(Game.Option("fullscreen"), "Windowed");
        Game.Choose(Game.Option("resolution"), "1280 x 720");
        Game.Click("Apply");
        Game.Press(Key.Escape);
        Game.Step(2);
        Assert.Equal(new Vector2Int(1280, 720), Screen.Size);

        var bag = Game.Stock("satchel");
        Game.DoubleClick(GameSession.PictureOf(bag));
        // The open window shows that the double click hit the bag at the new resolution, before
        // the drag tests the same for a move.
        Assert.True(bag.contentWindow!.IsVisible());
        // The cheese is two cells wide and held by its middle.
        Game.Drag(GameSession.PictureOf(cheese), Stockroom.At(Game.MainStock, 13, 6.5f));

        // With its middle dropped at 13, a width of two cells runs from 12 to 14, so the leftmost
        // column is 12. The height 6.5 is the middle of row 6.
        Assert.Equal(
            (12, 6),
            (
                cheese.modifiedShape.FilledCells().Min(cell => cell.x),
                cheese.modifiedShape.FilledCells().Min(cell => cell.y)
            )
        );
    }

    // "Galaxy Blend" over a lone, underlined "Pastel": nothing said the second word was the maker's.
    [Fact]
    public void A_goods_tooltip_says_whose_make_it_is()
    {
        var juice = Game.Stock("galaxy_blend");

        Game.Hover(GameSession.PictureOf(juice));

        Game.AssertSees("Made by Pastel");
        Assert.Contains("Galaxy Blend\n Made by Pastel\n", Tooltip(juice));
    }

    [Fact]
    public void The_bells_tooltip_follows_the_pointer_inside_the_game_area_and_goes_when_it_leaves()
    {
        var tooltip = TooltipManager.Instance.tooltipGameobject;
        var pointer = Game.PointOn("Store fixtures/Bell");
        List<Rect> shown = [];

        // The second point is a few pixels away and still on the bell, so the tooltip has to move
        // without being closed first.
        foreach (var point in new[] { pointer, pointer + new Vector2(6, 4) })
        {
            Game.Hover(point);
            Assert.True(tooltip.ActiveSelf);
            shown.Add(tooltip.ScreenRect());
        }

        Assert.NotEqual(shown[0].Min, shown[1].Min);
        Assert.All(shown, rect => Assert.True(Screen.Bounds.Contains(rect.Min) && Screen.Bounds.Contains(rect.Max)));
        var away = pointer - new Vector2(300, 300);
        // The point must lie on the screen, so that the tooltip goes because the pointer left the
        // bell and not because it left the game area.
        Assert.True(Screen.Bounds.Contains(away));
        Game.Hover(away);
        Assert.False(tooltip.ActiveSelf);
    }

    [Fact]
    public void One_escape_closes_the_options_and_a_second_opens_the_menu()
    {
        var menu = EscapeUIManager.Instance.menuPanel;
        Game.Press(Key.K);
        Assert.True(GameOptionUIManager.Instance.IsOpen);

        Game.Press(Key.Escape);
        // The first Escape is used up by the options. Were it passed on, the menu would already be
        // open here.
        Assert.Equal((false, false), (GameOptionUIManager.Instance.IsOpen, menu.ActiveSelf));

        Game.Press(Key.Escape);
        Assert.True(menu.ActiveSelf);
    }

    [Fact]
    public void Escape_during_a_drag_puts_the_item_back_and_leaves_the_menu_shut()
    {
        var cheese = Game.Stock(SampleGoods.Cheese);
        // The list is a copy taken before the drag, so the last check compares the old cells with
        // the new ones.
        var cells = cheese.modifiedShape.FilledCells().ToList();
        Game.MouseDown(GameSession.PictureOf(cheese));
        Game.DragTo(Stockroom.At(Game.MainStock, 15, 5.5f));
        // Without a drag under way, the Escape below would have nothing to cancel and the test
        // would prove nothing about it.
        Assert.True(cheese.IsCarried);

        Game.Press(Key.Escape);
        // The button is still down when Escape cancels the drag, so its release must not drop the
        // item at the pointer.
        Game.MouseUp();

        Assert.Equal((false, false), (cheese.IsCarried, EscapeUIManager.Instance.menuPanel.ActiveSelf));
        Assert.Equal(cells, cheese.modifiedShape.FilledCells());
    }

    // After MOVE, after a lot bought whole and moved, and as the bell put Hesper's things away, new goods looked laid
    // over the toothpaste in the stock: each lies in cells of its own and is drawn inside them, beside what was there.
    [Theory]
    [InlineData(1920, 1080, "move")]
    [InlineData(1280, 720, "move")]
    [InlineData(1920, 1080, "lot")]
    [InlineData(1280, 720, "lot")]
    [InlineData(1920, 1080, "gifts")]
    [InlineData(1280, 720, "gifts")]
    public void Goods_coming_into_the_stock_never_lie_over_goods_already_there(int width, int height, string way)
    {
        Game.Resize(width, height);
        string[] shelf = ["processed_meat", "processed_juice", "toothpaste", "toothpaste", "toilet_paper", "soda_red"];
        foreach (var good in shelf)
            Game.Stock(good);
        // Counted after the shelf is filled, so that a way which brings in nothing fails the test
        // instead of passing with no new goods to compare.
        var before = Entry.invElement.childItems.Count;
        BringIn(way);
        Game.Step(2);

        var stock = Entry.invElement.childItems.Cast<GameItemElement>().ToList();
        Assert.True(stock.Count > before, $"Nothing came into the stock by {way}.");
        // Comparing the ids takes a pair once and keeps an item from being compared with itself.
        foreach (var (one, other) in from a in stock from b in stock where a.uniqueId < b.uniqueId select (a, b))
        {
            var shared = one.modifiedShape.FilledCells().Intersect(other.modifiedShape.FilledCells()).ToList();
            Assert.True(shared.Count == 0, $"{one.identifier} and {other.identifier} share {shared.Count} cells.");
            var drawn = ScreenArea.Of(one.background.rectangle).Intersect(ScreenArea.Of(other.background.rectangle));
            // Neighbours may touch or overlap by a rounding error. An overlap 0.3 wide and 40 high
            // passes, while one 3 wide and 40 high fails.
            Assert.True(
                drawn.Width < 0.5f || drawn.Height < 0.5f,
                $"{one.identifier} is drawn over {other.identifier} by {drawn}."
            );
        }
    }

    /// <summary>
    /// Leaves the new goods in the stock for the caller to check. An unknown way does nothing,
    /// which the caller reports as nothing having come in.
    /// </summary>
    void BringIn(string way)
    {
        switch (way)
        {
            case "move":
                foreach (var good in (string[])["wire", "wire", "scrap_metal", "common_electronic"])
                    Game.Stock(good, into: Game.BackCounter);
                Game.Click("Transfer button");
                break;
            case "lot":
                Game.Meet(StoreClientListStory.CreateStoryScrapSeller());
                Game.OpenTablet();
                // Waits slightly longer than the refresh interval, so the panel has had a refresh
                // before its button is clicked.
                Game.Wait(NegociationUIManager.RefreshInterval + 0.05f);
                Game.Click("Buy the Lot");
                Game.HearOut();
                Game.Click("Transfer button");
                break;
            case "gifts":
                Game.OpenShutter(keepQueue: false);
                Game.Serve(StoreClientListStory.CreateMentorDisplayCase());
                Game.HearOut();
                // The bell can call someone new once the mentor has left and the lock on it is
                // back to zero. A visitor is then added so that the ring has a client to call.
                Game.HurryUntil(() => !Store.IsClientPresent() && Store.lockNextBellFlag == 0);
                Store.storeClientManager.clientStack.Add(GameSession.Visitor());
                Game.Ring();
                break;
        }
    }
}
