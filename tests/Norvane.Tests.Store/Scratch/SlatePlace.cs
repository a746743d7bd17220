/*
 * Traces where the tablet lies at two screen sizes while a food barter is open, after its close
 * button is clicked, and after cheese is dragged from the display case to the back counter. It
 * prints positions and saves a picture but asserts nothing, so it fails only when a step throws.
 */
namespace Norvane.Tests.Counter;

public sealed class SlatePlace
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Timeline(int w, int h)
    {
        using var game = TestGame.OpenStore(seed: 1);
        game.Allow("");
        game.Resize(w, h);
        var cheese = game.Stock(SampleGoods.Cheese, game.Showcase);
        game.Serve(StoreClientListBarter.CreateNormalFoodBarter());
        game.HearOut();
        var tablet = game.Tablet;
        Console.WriteLine($"{w} open={tablet.IsOpen} at {tablet.uiObject!.ScreenRect()}");
        game.Click(tablet.frame!.closeButton);
        game.Step(2);
        Console.WriteLine($"{w} closed open={tablet.IsOpen}");
        game.Drag(GameSession.PictureOf(cheese), Stockroom.At(game.BackCounter, 3, 1));
        game.Step(3);
        Console.WriteLine($"{w} after drop open={tablet.IsOpen} at {tablet.uiObject!.ScreenRect()} cheese in back={cheese.parentInventory == game.BackCounter}");
        game.SavePicture($"/tmp/store28/tl/slate{w}.png");
    }
}
