/*
 * Measures what the engine adds to the cost of drawing a crowded, unchanging screen. The scene is
 * built once; a step then runs the engine for one frame and fills a draw list, and the screen
 * draws that list. Timing the drawing alone and the two together gives the engine's share as a
 * ratio.
 */
namespace Norvane.Tools;

/// <summary>A still screen that is busier than a full store.</summary>
internal static class DrawingBenchmark
{
    private const int Windows = 100;
    private const int ImagesInWindow = 25;

    [Benchmark("drawing")]
    private static IEnumerable<Figure> StillFrame(GameSession game)
    {
        using var screen = new BenchScreen();
        Action<DrawList> show = screen.Show;

        game.LoadScene(BuildScene);
        InputFeed.MoveMouse(Screen.Bounds.Center);
        var frame = new DrawList();
        var step = () => App.Step(HeadlessHost.FrameSeconds, drawTo: frame);

        // Must come before the counts below, as these runs are what fill the draw list.
        var engine = Measure.Milliseconds(runs: 500, step)[0];
        yield return new($"{Windows * ImagesInWindow} images and {Windows} texts make", frame.QuadCount, "quads");
        yield return new("in", frame.Batches.Length, "calls");
        yield return new("the engine's work for a frame", engine, "ms", Limit: 1);
        yield return new("allocated in a frame", Measure.Bytes(runs: 200, step), "bytes", Limit: 0);

        // The joined delegate runs the step first and then shows its result. At 4 ms for SDL
        // alone, the whole frame may take 5 ms.
        var times = Measure.Milliseconds(runs: 100, () => show(frame), step + (() => show(frame)));
        yield return new($"SDL drawing the finished quads ({screen.RendererName})", times[0], "ms");
        yield return new("the whole frame", times[1], "ms");
        yield return new("the whole frame against SDL alone", times[1] / times[0], "times", Limit: 1.25);
    }

    private static void BuildScene()
    {
        var canvas = new Node("Canvas").Add(new Canvas { ScaleFactor = 2 }).Node;
        canvas.Add(new Image { Color = Patterns.Wall });
        var sprite = Patterns.Emblem;
        for (var i = 0; i < Windows; i++)
        {
            // Ten columns of 96 units make 960, which the canvas scale of 2 turns into the
            // screen's 1920 pixels. Window 37 stands at column 7, row 3: 672, 162.
            var window = new Node("Window", canvas).Place(i % 10 * 96, i / 10 * 54, 94, 52).Add<RectMask>().Node;
            // Rows of seven overlap, being 13 apart and 16 wide, and end exactly at the window's
            // edge: 6 * 13 + 16 = 94.
            for (var item = 0; item < ImagesInWindow; item++)
                new Node("Item", window).Place(item % 7 * 13, item / 7 * 12, 16, 16).Add(new Image { Sprite = sprite });
            new Node("Title", window)
                .Stretch()
                .Add(
                    new Label
                    {
                        Text = $"Canned meat, <b>{i}</b> credits",
                        FontSize = 8,
                        Markup = true,
                    }
                );
        }
    }
}
