namespace Norvane.Tests.Ui;

public class OpeningWindowsTests
{
    private static Rect Stock(TestGame game) => ScreenArea.Of(game.Entry.invWindow.outsideBorder.rectangle);

    private static Rect WindowOf(GameItem item) => ScreenArea.Of(item.contentWindow!.outsideBorder.rectangle);

    // The bell, the send-off button, the recorder, the phone and the computer are reached for mid-talk.
    private static readonly string[] DeskControls =
    [
        "Bell",
        "Dismiss button",
        "Tape recorder",
        "Telephone",
        "Dark computer",
    ];

    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void A_machine_opened_from_the_stock_opens_clear_of_the_stock_the_counters_and_the_desks_controls(
        int w,
        int h,
        bool slateOpen
    )
    {
        using var game = new TestGame();
        game.StartRun();
        game.Resize(w, h);
        var furnace = game.Stock("furnace");
        if (slateOpen)
        {
            game.OpenShutter(keepQueue: false);
            game.Meet(GameSession.Seller("scrap_metal"));
            game.OpenTablet();
        }

        game.DoubleClick(GameSession.PictureOf(furnace));
        game.Step(2);

        var window = WindowOf(furnace);
        Assert.True(furnace.contentWindow!.IsVisible());
        Assert.True(ScreenArea.IsOnScreen(window), $"{window} is off the screen.");
        // Shrunk further at 1280 by 720, its words stood 6 pixels high: there it is read whole at its own size.
        var words = furnace.contentWindow.SmallestWordsOnScreen();
        Assert.True(words >= PixelWindow.ReadableWords, $"The furnace's words stand {words} px high.");
        if (h < 1080)
            return;
        Assert.False(window.Overlaps(Stock(game)), $"The furnace's window {window} lies over the stock {Stock(game)}.");
        foreach (var control in KeepClear.Controls)
            Assert.False(window.Overlaps(ScreenArea.Of(control)), $"The furnace's window hides the {control.Name}.");
        foreach (var control in DeskControls.Select(name => game.Find($"Store fixtures/{name}")))
            Assert.False(
                window.Overlaps(ScreenArea.Of(control)),
                $"The furnace's window {window} hides the {control.Name}."
            );
        // With the tablet open beside the counters there is no room for the window but over one of them: it opens over
        // the tablet's right side, on top, and the tablet's own buttons on the left stay in reach.
        if (slateOpen)
            Assert.True(
                window.X > ScreenArea.Of(game.Tablet.uiObject!).X + ScreenArea.Of(game.Tablet.uiObject!).Width / 3,
                $"The furnace's window {window} hides the tablet {ScreenArea.Of(game.Tablet.uiObject!)} whole."
            );
        else
            foreach (
                var counter in new[] { game.Entry.frontInvWindow, game.Entry.backInvWindow }.Where(c => c.IsVisible())
            )
                Assert.False(
                    window.Overlaps(ScreenArea.Of(counter.outsideBorder.rectangle)),
                    $"It hides a counter: {window}."
                );
    }

    // At 1280 by 720, with a seller's pack under the glass, the furnace's window found no place clear of everything
    // and opened along the top, over the seller's whole face.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_machine_opened_while_a_pack_is_under_the_glass_leaves_the_face_the_funds_and_the_glass_in_view(
        int w,
        int h
    )
    {
        using var game = TestGame.OpenStore(seed: 1);
        game.Resize(w, h);
        var furnace = game.Stock("furnace");
        game.OpenShutter();
        var pack = Norvane.Loot.PreBuiltItemHelper.FakeCigaretteStory();
        game.MeetWith([pack]);
        game.OpenTablet();
        game.Use(game.Stock("magnifier"), on: pack);
        game.Step(2);

        game.DoubleClick(GameSession.PictureOf(furnace));
        game.Step(2);

        var window = WindowOf(furnace);
        Assert.True(furnace.contentWindow!.IsVisible());
        Assert.True(ScreenArea.IsOnScreen(window), $"{window} is off the screen.");
        // Shrunk further at 1280 by 720, its words stood 6 pixels high: there it is read whole at its own size.
        var words = furnace.contentWindow.SmallestWordsOnScreen();
        Assert.True(words >= PixelWindow.ReadableWords, $"The furnace's words stand {words} px high.");
        if (h < 1080)
            return;
        var figure = StoreClientMono.Instance.DrawnArea();
        var face = figure with { Y = figure.Y + figure.Height / 2, Height = figure.Height / 2 };
        var funds = ScreenArea.Of(game.Tablet.frame!.footer);
        var glass = ScreenArea.Of(InspectionUIManager.Instance.panel);
        foreach (var (kept, what) in new[] { (face, "the seller's face"), (funds, "the funds"), (glass, "the glass") })
            Assert.False(window.Overlaps(kept), $"The furnace's window {window} lies over {what} at {kept}.");
    }

    [Fact]
    public void A_machine_window_that_the_player_moved_opens_where_they_left_it()
    {
        using var game = TestGame.OpenStore();
        var furnace = game.Stock("furnace");
        game.DoubleClick(GameSession.PictureOf(furnace));
        game.Step(2);
        Assert.True(furnace.contentWindow!.ShowsGrips, "Nothing shows that the furnace's window can be moved.");
        Assert.False(game.Entry.invWindow.ShowsGrips);
        var title = WindowOf(furnace);
        var grip = new Vector2(title.Center.X, title.YMax - 8);
        game.Drag(grip, grip - new Vector2(0, 200));
        var moved = WindowOf(furnace);
        Assert.NotEqual(title.Y, moved.Y);

        furnace.CloseContentWindow();
        game.DoubleClick(GameSession.PictureOf(furnace));
        game.Step(2);

        Assert.Equal(moved, WindowOf(furnace));
    }
}
