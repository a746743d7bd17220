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
        // The frame the player sees is the panel's own bevel, its rows up to the lit edge, drawn over the sunken rim:
        // measured against the rim's slice alone, the tail of the "g" still lay on the lit edge docked.
        var panel = element.background.rectangle.ScreenRect();
        var frame = SeenFrameRows(element.background.image.Sprite!) * scale;
        // The screen counts upward: the words' foot is below their top by the height of their lines, and a pixel of
        // the panel shows between it and the frame.
        var foot = words.YMax - label.PreferredHeight * scale;
        Assert.True(
            foot >= panel.Y + frame + scale,
            $"the last line's foot at {foot} under the frame's top edge at {panel.Y + frame} on {width} x {height}"
        );
    }

    /// <summary>The rows of the panel's picture from its foot up to its lit edge, the brightest row of its bottom slice.</summary>
    static int SeenFrameRows(Sprite panel)
    {
        static float Light(Pixel pixel) => 0.3f * pixel.R + 0.59f * pixel.G + 0.11f * pixel.B;
        var rows = Enumerable.Range(0, (int)panel.Border.Bottom);
        return 1 + rows.MaxBy(row => Light(panel.GetPixel(panel.Width / 2, row)));
    }
}
