namespace Norvane.Tests.Machines;

public sealed class WaterMachineWindowTests
{
    // The window asked for a charged battery and said nowhere where one is had. Opened beside the trade tablet, the purifier's window lay against the screen's bottom edge and looked cut off.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_purifier_s_window_says_where_batteries_are_had_and_opens_whole_clear_of_the_screen_s_edges(
        int w,
        int h
    )
    {
        using var game = TestGame.OpenStore();
        game.Resize(w, h);
        game.Meet(GameSession.Seller("scrap_metal", "common_ore"));
        game.Wait(1);
        var purifier = (GameItemElement)PreBuiltItemHelper.CreateWaterPurifier();
        game.MainStock.TryAcceptAll(purifier);

        game.DoubleClick(GameSession.PictureOf(purifier));
        game.Step(2);

        game.AssertSees("The Supply Runner sells charged ones every seventh day");
        AssertClearOfTheEdges(purifier, w, h);

        // Left in the bottom corner, it comes back there clear of the edges too.
        game.DoubleClick(GameSession.PictureOf(purifier));
        game.Store.contentWindowPositions![purifier.GetUniqueID()] = new Vector2(5000, -5000);
        game.DoubleClick(GameSession.PictureOf(purifier));
        game.Step(2);
        AssertClearOfTheEdges(purifier, w, h);
    }

    private static void AssertClearOfTheEdges(GameItem machine, int w, int h)
    {
        var frame = ScreenArea.Of(machine.contentWindow!.outsideBorder.rectangle);
        var inset = PixelWindow.EdgeClearance - 1;
        Assert.True(
            machine.contentWindow.IsVisible()
                && frame.X >= inset
                && frame.Y >= inset
                && frame.XMax <= w - inset
                && frame.YMax <= h - inset,
            $"{frame} against an edge of {w} x {h}."
        );
    }
}
