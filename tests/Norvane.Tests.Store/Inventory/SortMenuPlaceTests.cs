namespace Norvane.Tests.Inventory;

public sealed class SortMenuPlaceTests
{
    // Opened at the stock's lower corner, the sort menu stood 5 pixels over the window's edge, and its last line read as
    // cut off.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_sort_menu_opened_at_the_stocks_bottom_stands_clear_of_the_screens_edge(int w, int h)
    {
        using var game = new TestGame();
        game.Resize(w, h);
        game.StartRun();
        game.Stock(SampleGoods.Cheese);
        var stock = game.MainStock;

        game.RightClick(Stockroom.At(stock, stock.inventoryShape.width - 2.5f, stock.inventoryShape.height - 1.5f));

        var menu = ItemHandlers.Instance.Context.OpenMenu!.Window.outsideBorder.rectangle;
        var frame = ScreenArea.Of(menu);
        // Areas count in the pixels of the full-size screen, whatever the window's size.
        Assert.True(frame.Y >= 20, $"{frame} stands {frame.Y} pixels over the screen's edge.");
    }
}
