/*
 * Walks the pointer from a good on the back counter, or from the transfer button, to a named place
 * and checks that the tooltip it left is gone. The two kinds of tooltip live apart, one in the
 * overlay's window and one in TooltipManager, so each has its own helper. The theory's words
 * choose the start and the end, and the screen size varies because the layout does.
 */
namespace Norvane.Tests.Counter;

// A tooltip stayed over the room after the pointer had left a good on the back counter, and after it left the MOVE
// button: whichever way the pointer goes, a tooltip goes with it.
public sealed class TooltipLifeTests
{
    static bool ItemTooltipUp => OverlayHandler.current.GetTooltipWindow().IsVisible();
    static bool FixtureTooltipUp => TooltipManager.Instance.Shown is not null;

    [Theory]
    [InlineData(1920, 1080, "good", "desk")]
    [InlineData(1920, 1080, "good", "its tooltip")]
    [InlineData(1920, 1080, "good", "move")]
    [InlineData(1280, 720, "good", "stock")]
    [InlineData(1280, 720, "good", "ctrl held")]
    [InlineData(1920, 1080, "move", "desk")]
    [InlineData(1920, 1080, "move", "its tooltip")]
    [InlineData(1280, 720, "move", "stock")]
    [InlineData(1280, 720, "move", "clicked")]
    public void A_tooltip_goes_when_the_pointer_leaves_what_it_tells_of(int w, int h, string from, string to)
    {
        using var game = TestGame.OpenStore();
        game.Resize(w, h);
        game.OpenShutter();
        game.Serve(GameSession.Buyer());
        game.HearOut();
        var bar = game.Stock("cat_bar");
        game.Drag(bar.background, game.Entry.backInvinvElement.background);
        game.Step(3);
        var move = Stage.Find<StoreTransferButton>()!.Node;
        var desk = ScreenArea.Of(Stage.Find<StoreShutterButton>()!.Node);

        game.Hover(from == "good" ? bar.background : move);
        // The tooltip must be up before the pointer leaves, or its absence afterwards would prove
        // nothing.
        Assert.True(from == "good" ? ItemTooltipUp : FixtureTooltipUp, $"no tooltip on the {from}");
        // Measured while the tooltip is showing, because one of the destinations is its own
        // centre.
        var tooltip =
            from == "good"
                ? OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle.ScreenRect()
                : ScreenArea.Of(TooltipManager.Instance.tooltipGameobject);
        if (to == "ctrl held")
            game.KeyDown(Key.LeftControl);
        if (to == "clicked")
            game.Click(move);
        // "ctrl held" and "clicked" are not places. They change the state beforehand and then
        // share the default point near the shutter button with "desk".
        Target away = to switch
        {
            "its tooltip" => new Target(Point: tooltip.Center),
            "move" => move,
            "stock" => new Target(Point: ScreenArea.Of(game.Entry.invWindow.outsideBorder.rectangle).Center),
            _ => new Target(Point: new Vector2(desk.X - 40, desk.Y - 80)),
        };
        game.MoveTo(away);
        game.Step(2);

        Assert.False(ItemTooltipUp, $"The good's tooltip stayed with the pointer at {to}.");
        // A pointer that arrives at the button rightly raises the button's own tooltip, so in that
        // case only the good's tooltip has to be gone.
        if (to != "move")
            Assert.False(
                FixtureTooltipUp,
                $"{TooltipManager.Instance.Shown} kept its tooltip with the pointer at {to}."
            );
        if (to == "ctrl held")
            game.KeyUp(Key.LeftControl);
    }
}
