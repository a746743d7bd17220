/*
 * Opens the windows of the cargo ship's items by double-click at two screen sizes and checks that
 * border and content lie wholly on the screen. The screen is resized before any window opens, so
 * each is placed for the size under test. Windows are opened and hidden one at a time.
 */
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

/// <summary>The windows that the ship's own things open come up whole, however low they sit on the ship.</summary>
public sealed class ShipWindowsOnScreenTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Every_system_and_hold_of_the_cargo_ship_opens_on_the_screen(int width, int height)
    {
        var ship = StartCargoShip();
        // The start's own display settings have their say first.
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        var opened = GraphUtils.FindChildrenType<GameItem>(ship).Where(item => item.contentWindow is not null).ToList();
        // Guards against an empty or wrong list, with which the loop would prove little or
        // nothing.
        Assert.Contains(opened, item => item.identifier == "propulsion_system");

        foreach (var item in opened)
        {
            voyage.game.DoubleClick(GameSession.PictureOf(item));
            voyage.game.Step(2);
            var window = item.contentWindow!;
            Assert.True(window.IsVisible(), item.identifier);
            foreach (var part in new[] { window.outsideBorder.rectangle, window.childElement!.handler.rectangle })
            {
                var shown = part.ScreenRect();
                // Half a pixel of leeway on each side lets rounded positions pass; anything
                // further out fails and reports the item and rectangle.
                Assert.True(
                    shown.X >= -0.5f && shown.Y >= -0.5f && shown.XMax <= width + 0.5f && shown.YMax <= height + 0.5f,
                    $"{item.identifier} at {shown} on {width} x {height}"
                );
            }
            // Hidden again so that it cannot cover the next item's picture when that is
            // double-clicked.
            window.Hide();
        }
    }
}
