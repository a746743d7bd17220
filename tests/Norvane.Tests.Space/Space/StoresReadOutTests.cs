using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

/// <summary>
/// The read-out of credits, fuel and water under the clock aboard, and beside it in the bar along the top docked, where
/// it is held to the bar's height by the docked stores' own tests.
/// </summary>
public sealed class StoresReadOutTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    public void Dispose() => voyage.Dispose();

    // "Drinking Water: 0 ml", the read-out's last line, sat on the sunken frame round it, its tails through the frame.
    [Theory]
    [InlineData(false, 1920, 1080)]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1920, 1080)]
    [InlineData(true, 1280, 720)]
    public void The_last_line_stands_clear_of_the_read_out_s_frame(bool docked, int width, int height)
    {
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        voyage.SignOn("albert");
        if (docked)
            voyage.DockAt("Trade Station", new Room("Marketplace", Room.Type.NPC));
        voyage.game.Step(3);
        var element = docked ? Root.raidScene.storesElement : Root.shipScene.storesElement;
        voyage.game.AssertSees("Drinking Water:");

        var label = element.GetText().text;
        var words = label.Node.ScreenRect();
        var scale = words.Height / label.Node.Height;
        var box = element.insideBorder.rectangle.ScreenRect();
        var frame = (element.insideBorder.image.Sprite?.Border.Bottom ?? 0) * scale;
        // The screen counts upward: the words' foot is below their top by the height of their lines, and a pixel of
        // the panel shows between it and the frame.
        var foot = words.YMax - label.PreferredHeight * scale;
        Assert.True(
            foot >= box.Y + frame + scale,
            $"the last line's foot at {foot} under the frame's top edge at {box.Y + frame} on {width} x {height}"
        );
    }
}
