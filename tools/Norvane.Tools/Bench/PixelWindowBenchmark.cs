/*
 * Times the layout of a window, the making of one, and the building and showing of a tooltip. The
 * three works go to Measure together, and their medians come back in the same order, so times[0]
 * to times[2] must match the order of the arguments.
 */
namespace Norvane.Tools;

/// <summary>Rules lay windows out thousands of times in a night, and a tooltip is shown anew in every frame.</summary>
internal static class PixelWindowBenchmark
{
    private const int Layouts = 1000;

    [Benchmark("pixel windows")]
    private static IEnumerable<Figure> LayingOut(GameSession game)
    {
        game.OpenPixelStage();
        var grid = new GridPixelElement(3, 2, isCentered: true);
        var window = new PixelWindow(canMove: true, "Furnace");
        window.Attach(grid);
        // Attach refuses once the grid is full, which ends the loop: 3 x 2 cells, so six buttons.
        while (grid.Attach(new ButtonElement("Smelt"))) { }

        var times = Measure.Milliseconds(
            runs: 50,
            LayOutOften,
            () => _ = new PixelWindow(canMove: true, "Bag"),
            ShowTooltip
        );
        yield return new($"laying out a window of six buttons {Layouts} times", times[0], "ms", Limit: 10);
        // Measures single calls of Validate, not LayOutOften, so the bytes are those of one
        // layout.
        yield return new("which allocates, each time,", Measure.Bytes(Layouts, grid.Validate), "bytes");
        yield return new("making a window", times[1], "ms");
        yield return new("building and showing an unchanged tooltip", times[2], "ms", Limit: 0.2);

        // One run is 1,000 layouts, so the limit of 10 ms allows 10 microseconds for each.
        void LayOutOften()
        {
            for (var count = 0; count < Layouts; count++)
                grid.Validate();
        }
    }

    private static void ShowTooltip()
    {
        // The text is built anew in each call though it comes out the same, so the building is
        // timed along with the showing.
        var text = new RichTextBuilder(maxCharWidth: 40);
        for (var line = 0; line < 10; line++)
            text.AddLine("Keeps a person going for most of a shift, and itself for longer.", color: ColorPalette.White);
        OverlayHandler.current.ShowTooltip(Screen.Bounds.Center, text.Build());
    }
}
