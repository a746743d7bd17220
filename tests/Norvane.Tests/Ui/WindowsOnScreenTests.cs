/*
 * Opens a toolbox, the sort menu and an item's menu with simulated clicks and measures where they
 * are drawn. Three tests hand the window to AssertOnScreen, which holds frame and content to the
 * screen's edges; the last compares the sort menu's images with the opening inside its frame. Each
 * test creates its own game and disposes of it at the end.
 */
namespace Norvane.Tests.Ui;

/// <summary>Windows and menus opened low on the screen come up whole, frame and content.</summary>
public sealed class WindowsOnScreenTests
{
    [Fact]
    public void A_toolbox_opened_from_the_stock_fits_on_the_screen()
    {
        using var game = TestGame.OpenStore();
        var box = game.Stock("toolbox");
        game.Use(game.Stock("scrap_metal"), on: box);
        game.DoubleClick(GameSession.PictureOf(box));

        AssertOnScreen(box.contentWindow!);
    }

    [Fact]
    public void The_sort_menu_opened_at_the_bottom_of_the_stock_fits_on_the_screen()
    {
        using var game = new TestGame();
        var room = new Stockroom(game);
        room.Put(SampleGoods.Cheese, 0, 0);
        game.RightClick(Stockroom.At(room.Stock, 20.5f, 9.5f));

        AssertOnScreen(ItemContextHandler.current!.OpenMenu!.Window);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_menu_opened_on_the_lowest_goods_of_the_store_fits_on_the_screen(int width, int height)
    {
        using var game = TestGame.OpenStore();
        game.Resize(width, height);
        var stock = game.MainStock;
        var pitcher = game.Stock("water_pitcher");
        // The pitcher is taken out of its present place before it is laid three cells short of the
        // grid's full width and height, where its menu has to open low.
        stock.Expel(pitcher);
        stock.AcceptAt(
            pitcher,
            new GridShapeBuilder().SetPosition(stock.inventoryShape.width - 3, stock.inventoryShape.height - 3)
        );
        game.Step();
        game.RightClick(GameSession.PictureOf(pitcher));

        var menu = ItemContextHandler.current!.OpenMenu!.Window;
        AssertOnScreen(menu);
        // Inactive nodes and those without a size draw nothing, so their positions do not count.
        // The rest are checked one by one, since an entry could hang below the two rectangles
        // AssertOnScreen measures.
        var drawn = menu.rectangle.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.Size != default);
        Assert.All(drawn, node => Assert.InRange(node.WorldRect.Y, 0, Screen.Height));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_sort_menu_draws_its_entries_within_its_frame(int width, int height)
    {
        using var game = TestGame.OpenStore();
        game.Resize(width, height);
        game.Stock(SampleGoods.Cheese);
        var stock = game.MainStock;
        game.RightClick(Stockroom.At(stock, stock.inventoryShape.width - 2.5f, stock.inventoryShape.height - 1.5f));

        // The frame takes the whole margin, so whatever an entry draws outside the column lies on the frame.
        var menu = ItemContextHandler.current!.OpenMenu!.Window;
        var frame = menu.outsideBorder.rectangle.WorldRect;
        // The padding is in the window's own pixels and the frame in screen units, so it is scaled
        // by the drawn width over the pixel width. With a padding of 8 and 100 pixels drawn 200
        // wide, the margin is 16 and the opening 200 - 32 = 168 wide.
        var margin = menu.yPadding * frame.Width / menu.widthPixels;
        var inside = new Rect(frame.X + margin, frame.Y + margin, frame.Width - 2 * margin, frame.Height - 2 * margin);
        var drawn = menu.childElement!.handler.rectangle.SelfAndDescendants()
            .Where(node => node.ActiveInHierarchy && node.Get<Image>() is { Enabled: true } && node.Size != default);
        // Half a unit of slack on each side lets fractional positions pass.
        Assert.All(drawn, node =>
        {
            var rect = node.WorldRect;
            Assert.True(
                rect.X >= inside.X - 0.5f
                    && rect.XMax <= inside.XMax + 0.5f
                    && rect.Y >= inside.Y - 0.5f
                    && rect.YMax <= inside.YMax + 0.5f,
                $"{node.Name} at {rect} is drawn outside the frame's opening at {inside}"
            );
        });
    }

    /// <summary>
    /// Visibility comes first, since a hidden window could still have a rectangle that fits. Frame
    /// and content are measured separately because content may stick out of its frame. On a screen
    /// 1080 high, a top edge at 1080.5 passes and one at 1081 fails.
    /// </summary>
    static void AssertOnScreen(PixelWindow window)
    {
        Assert.True(window.IsVisible());
        foreach (var part in new[] { window.outsideBorder.rectangle, window.childElement!.handler.rectangle })
        {
            var shown = part.WorldRect;
            Assert.InRange(shown.Y, -0.5f, Screen.Height);
            Assert.InRange(shown.YMax, 0, Screen.Height + 0.5f);
            Assert.InRange(shown.X, -0.5f, Screen.Width);
            Assert.InRange(shown.XMax, 0, Screen.Width + 0.5f);
        }
    }
}
