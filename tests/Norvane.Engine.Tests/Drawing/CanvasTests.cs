/*
 * Checks how canvases size, sort, mask, fade and draw their graphics, and how pointer hits follow
 * the same rules. Most tests build a canvas a few pixels wide, compare the drawn row with colour
 * letters, and ask HitsAt what lies under a pixel. Two others guard the cost of drawing: one
 * requires that an unchanged frame allocates nothing, the other that a single drawer cannot fill
 * the draw list without limit. Layout is read straight after a property changes, so it must not
 * wait for the next frame.
 */
using static Norvane.Engine.Tests.Drawing.Pictures;

namespace Norvane.Engine.Tests.Drawing;

public sealed class CanvasTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_canvas_has_its_new_size_as_soon_as_scale_screen_or_viewport_change()
    {
        var canvas = CanvasOf(1920, 1080).Get<Canvas>()!;
        var corner = new Node("Corner", canvas.Node).Place(10, 20, 5, 5);

        // At scale 2 the canvas measures 960 by 540 units. The corner, 10 right and 20 down, lands
        // at x 20 and y 1080 - 40 = 1040, as world y runs upwards.
        canvas.ScaleFactor = 2;
        Assert.Equal((new Vector2(960, 540), new Vector2(20, 1040)), (canvas.Node.Size, corner.WorldPosition));

        // From here the width sets the scale: 960 / 1920 = 0.5, so the height becomes 720 / 0.5 =
        // 1440.
        canvas.ReferenceWidth = 1920;
        Screen.Adopt(new Vector2Int(960, 720), ScreenMode.Windowed);
        Assert.Equal((0.5f, new Vector2(1920, 1440)), (canvas.ScaleFactor, canvas.Node.Size));

        canvas.Camera = new Node("Camera").Add<Camera>();
        // The canvas now fills the viewport, not the screen: 540 / 0.5 = 1080 high, with the
        // corner at y 90 + 540 - 10 = 620.
        canvas.Camera.Viewport = new Rect(0, 90, 960, 540);
        Assert.Equal((new Vector2(1920, 1080), new Vector2(5, 620)), (canvas.Node.Size, corner.WorldPosition));
    }

    /// <summary>
    /// One bad side is enough to refuse a size, as the first and last rows show. The old size must
    /// stay whole, with neither side taken over.
    /// </summary>
    [Theory]
    [InlineData(0, 720)]
    [InlineData(20000, 20000)]
    [InlineData(16385, 60)]
    public void A_screen_size_that_could_never_be_drawn_leaves_the_screen_as_it_was(int width, int height)
    {
        Screen.Adopt(new Vector2Int(1280, 720), ScreenMode.Windowed);
        Screen.Adopt(new Vector2Int(width, height), ScreenMode.Windowed);
        Assert.Equal(new Vector2Int(1280, 720), Screen.Size);
    }

    [Fact]
    public void What_is_drawn_last_is_hit_first()
    {
        var high = CanvasOf(5, 1);
        high.Get<Canvas>()!.SortingOrder = 5;
        var low = CanvasOf(5, 1);
        // Despite its order of 100, a canvas tied to a camera lies behind those drawn straight to
        // the screen, so it is expected last.
        var letterboxed = CanvasOf(5, 1);
        (letterboxed.Get<Canvas>()!.SortingOrder, letterboxed.Get<Canvas>()!.Camera) = (
            100,
            new Node("Camera").Add<Camera>()
        );

        var popup = Box(low, Color.White, 0, 0, 1, 1);
        popup.Node.Add(new Canvas { SortingOrder = 9 });
        // Widths grow from 1 to 5 from front to back, so each box shows exactly one pixel of its
        // own, while pixel 0 lies under all five.
        Graphic[] nearestFirst =
        [
            popup,
            Box(high, Color.Red, 0, 0, 2, 1),
            Box(low, Color.Green, 0, 0, 3, 1),
            Box(low, Color.Blue, 0, 0, 4, 1),
            Box(letterboxed, Color.White, 0, 0, 5, 1),
        ];
        // Green was added before blue and would be covered by it; as last sibling it is drawn
        // later and so lies in front.
        nearestFirst[2].Node.SetAsLastSibling();

        Assert.Equal("wrgbw", OnScreen());
        Assert.Equal(nearestFirst, HitsAt(0));
    }

    [Fact]
    public void Masks_hide_from_eye_and_pointer_but_a_nested_canvas_escapes_them()
    {
        var outer = new Node("Outer", CanvasOf(4, 1)).Place(0, 0, 3, 1).Add<RectMask>().Node;
        var inner = new Node("Inner", outer).Place(1, 0, 3, 1).Add<RectMask>().Node;
        // Outer shows pixels 0 to 2 and inner 1 to 3, so only 1 and 2 pass both masks, although
        // the box covers all four.
        var box = Box(inner, Color.Red, -1, 0, 4, 1);

        Assert.Equal(".rr.", OnScreen());
        Assert.Equal([0, 1, 1, 0], Enumerable.Range(0, 4).Select(x => HitsAt(x).Count));

        box.Node.Add<Canvas>();
        Assert.Equal("rrrr", OnScreen());
        Assert.Single(HitsAt(3));
    }

    [Fact]
    public void Groups_multiply_their_opacity_and_stop_the_pointer_even_when_invisible()
    {
        var canvas = CanvasOf(1, 1);
        var outer = canvas.Add(new FadeGroup { Alpha = 0.5f });
        var box = Box(canvas, Color.White, 0, 0, 1, 1);
        box.Node.Add(new FadeGroup { Alpha = 0.4f });
        // 255 × 0.5 × 0.4 = 51.
        Assert.Equal(51, Screen.Capture().GetPixel(0, 0).R);

        outer.Alpha = 0;
        Assert.Equal([box], HitsAt(0));

        // The box's own group is unchanged, so turning this off on an outer group is enough to let
        // the pointer through.
        outer.BlocksPointer = false;
        Assert.Empty(HitsAt(0));
    }

    [Fact]
    public void A_graphic_that_fails_is_reported_once_and_the_rest_is_still_drawn()
    {
        var canvas = CanvasOf(1, 1);
        new Node("Broken", canvas).Add(new BrokenGraphic());
        Box(canvas, Color.Red, 0, 0, 1, 1);

        // Drawn twice on purpose: the graphic throws in both frames, but only one report may be
        // logged.
        Assert.Equal(("r", "r"), (OnScreen(), OnScreen()));
        Assert.Single(host.Logged);
    }

    [Fact]
    public void A_still_frame_of_windows_pictures_texts_and_controls_allocates_nothing()
    {
        var canvas = CanvasOf(1920, 1080, scale: 2);
        var sprite = SpriteOf("rgb gwb byr", border: 1);
        for (var i = 0; i < 20; i++)
        {
            var window = new Node("Window", canvas).Place(i % 5 * 190, i / 5 * 130, 180, 120).Add<RectMask>().Node;
            new Node("Frame", window).Stretch().Add(new Image { Sprite = sprite, Mode = ImageMode.Sliced });
            new Node("Floor", window).Place(0, 60, 30, 6).Add(new Image { Sprite = sprite, Mode = ImageMode.Tiled });
            new Node("Bar", window)
                .Place(0, 100, 90, 10)
                .Add(
                    new Image
                    {
                        Sprite = sprite,
                        Mode = ImageMode.Filled,
                        FillAmount = 0.4f,
                    }
                );
            for (var item = 0; item < 12; item++)
                new Node("Item", window).Place(item % 6 * 20, item / 6 * 20, 16, 16).Add(new Image { Sprite = sprite });
            new Node("Title", window)
                .Stretch()
                .Add(
                    new Label { Text = $"<b>Tinned</b> <i>meat</i>, <color=#c04040>{i}</color> credits", Markup = true }
                );
        }
        Button.Build(new Node("Bell", canvas).Place(10, 500, 200, 30), new ControlLook(), "Ring the bell");
        // Rests the pointer on the bell button, so the still frame includes a hovered control.
        InputFeed.MoveMouse(new Vector2(110, 55));
        var frame = new DrawList();
        // Lets the hover and any first-time work settle before allocations are measured.
        for (var warmUp = 0; warmUp < 30; warmUp++)
            App.Step(HeadlessHost.FrameSeconds, drawTo: frame);

        // The runtime may allocate once as it recompiles what runs often; the engine would allocate every time.
        var runs = new List<long>();
        for (var run = 0; run < 5; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var still = 0; still < 30; still++)
                App.Step(HeadlessHost.FrameSeconds, drawTo: frame);
            // The difference is taken before Add runs, so growth of this list falls outside the
            // measured span.
            runs.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Keeps the test from passing merely because little or nothing was drawn.
        Assert.True(frame.QuadCount > 2000, $"only {frame.QuadCount} quads were drawn");
        Assert.True(runs.Contains(0), $"Every 30 frames allocated bytes: {string.Join(", ", runs)}");
    }

    // No one drawer's quads cover more than a few screens a frame, however many it lays; the game's own are never cut,
    // and each frame gives every drawer its share anew.
    [Fact]
    public void A_drawers_quads_past_a_few_screens_a_frame_are_left_out()
    {
        var list = new DrawList();
        var drawer = new object();
        // The second frame must give the same count, which shows that Begin resets both the quads
        // and the drawer's share.
        for (var frame = 0; frame < 2; frame++)
        {
            list.Begin(100, 50);
            for (var each = 0; each < 3 * DrawList.ScreensPerDrawer; each++)
            {
                list.Drawer = drawer;
                list.Add(new Rect(0, 0, 100, 50), Color.White);
                list.AddPolygon(
                    Texture.White,
                    [new(new(0, 0), new(0, 0)), new(new(100, 0), new(1, 0)), new(new(0, 50), new(0, 1))],
                    Color.White
                );
                list.Drawer = null;
                list.Add(new Rect(0, 0, 100, 50), Color.White);
            }

            // Quads laid with no drawer all count, 3 × ScreensPerDrawer of them. The drawer's
            // rectangles and triangles together add only ScreensPerDrawer - 1, and it is listed
            // once however many were left out.
            Assert.Equal(3 * DrawList.ScreensPerDrawer + DrawList.ScreensPerDrawer - 1, list.QuadCount);
            Assert.Equal([drawer], list.OverDrawn);
        }
    }

    private static List<Graphic> HitsAt(int x)
    {
        var hits = new List<Graphic>();
        // The added half aims at the middle of the pixel, away from the edges shared with its
        // neighbours.
        Canvas.GraphicsAt(new Vector2(x + 0.5f, 0.5f), hits);
        return hits;
    }

    private sealed class BrokenGraphic : Graphic
    {
        protected internal override void Paint(DrawList list) => throw new InvalidOperationException();
    }
}
