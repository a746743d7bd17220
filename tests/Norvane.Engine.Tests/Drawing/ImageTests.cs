/*
 * Draws letter pictures on a headless screen and compares what shows with the expected letters. A
 * test sizes the screen and makes a canvas with CanvasOf, hangs an Image below it, often through
 * Filling, and then reads OnScreen, a raw capture, a hit test or the draw list. The screen is
 * reached statically, so the host field has to exist before CanvasOf runs, and it is disposed when
 * the test ends.
 */
using static Norvane.Engine.Tests.Drawing.Pictures;

namespace Norvane.Engine.Tests.Drawing;

public sealed class ImageTests : IDisposable
{
    /// <summary>
    /// With a border of 1 the centre is the two by two block "wr ww". Its single red pixel tells
    /// stretching from repeating: over a four by four centre, slicing gives one red block of two by
    /// two, while tiling gives four separate red pixels.
    /// </summary>
    private const string Frame = "rggb ywrb ywwb rbbg";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(ImageMode.Sliced, true, "rggggb ywwrrb ywwrrb ywwwwb ywwwwb rbbbbg")]
    [InlineData(ImageMode.Sliced, false, "rggggb y....b y....b y....b y....b rbbbbg")]
    [InlineData(ImageMode.Tiled, true, "rggggb ywrwrb ywwwwb ywrwrb ywwwwb rbbbbg")]
    [InlineData(ImageMode.Tiled, true, "rgggb ywrwb ywwwb ywrwb rbbbg")]
    [InlineData(ImageMode.Sliced, true, "rb rg")]
    public void A_frame_keeps_its_border_at_any_size(ImageMode mode, bool fillCenter, string expected)
    {
        // The expected pictures are square, so the length of the first row is also the number of
        // rows. "rb rg" gives 2, a size at which the corners use up the whole image and no centre
        // is left.
        var side = expected.IndexOf(' ');
        Filling(
            CanvasOf(side, side),
            new()
            {
                Sprite = SpriteOf(Frame, border: 1),
                Mode = mode,
                FillCenter = fillCenter,
            }
        );

        Assert.Equal(expected, OnScreen());
    }

    [Theory]
    [InlineData(FillDirection.Right, 0.5f, "r. b.")]
    [InlineData(FillDirection.Left, 0.5f, ".g .y")]
    [InlineData(FillDirection.Up, 0.5f, ".. by")]
    [InlineData(FillDirection.Down, 0.5f, "rg ..")]
    [InlineData(FillDirection.Clockwise, 0.25f, ".g ..")]
    [InlineData(FillDirection.Anticlockwise, 0.75f, "r. by")]
    [InlineData(FillDirection.Clockwise, 1, "rg by")]
    [InlineData(FillDirection.Clockwise, float.NaN, ".. ..")]
    public void Filling_uncovers_the_sprite_without_squeezing_it(FillDirection direction, float amount, string expected)
    {
        // Image and screen are both two by two, so a covered part shows as black while the rest
        // keeps its place. A quarter clockwise uncovers the top right pixel, three quarters
        // anticlockwise uncover everything but that one, and an amount of NaN uncovers nothing.
        Filling(
            CanvasOf(2, 2),
            new()
            {
                Sprite = SpriteOf("rg by"),
                Mode = ImageMode.Filled,
                FillDirection = direction,
                FillAmount = amount,
            }
        );

        Assert.Equal(expected, OnScreen());
    }

    [Theory]
    [InlineData(0, 1, ".... .rg. .by. ....", ".... .r.. .b.. ....")]
    [InlineData(0, -1, ".... .gr. .yb. ....", ".... .g.. .y.. ....")]
    [InlineData(90, 1, ".... .gy. .rb. ....", ".... .g.. .r.. ....")]
    [InlineData(180, -1, ".... .by. .rg. ....", ".... .b.. .r.. ....")]
    public void Turned_and_mirrored_sprites_stay_exact_under_a_mask(
        float degrees,
        float scaleX,
        string whole,
        string masked
    )
    {
        // The two by two sprite sits in the middle of a four by four screen, leaving a margin of
        // one pixel in which a shift or a smear would show. A rotation of 90 turns anticlockwise:
        // "rg by" becomes "gy rb".
        var window = new Node("Window", CanvasOf(4, 4)).Stretch();
        var item = new Node("Item", window) { Rotation = degrees, Scale = new Vector2(scaleX, 1) };
        item.Add(new Image { Sprite = SpriteOf("rg by") }).SetNativeSize();
        Assert.Equal(whole, OnScreen());

        // A right inset of 2 out of 4 keeps the two left columns, which cuts the sprite exactly in
        // half. The mask belongs to the window, so it stays upright while the item below it is
        // turned.
        window.Add(new RectMask { Padding = new Insets(Left: 0, Top: 0, Right: 2, Bottom: 0) });
        Assert.Equal(masked, OnScreen());
    }

    [Theory]
    [InlineData(1.335f)]
    [InlineData(1.43f)]
    [InlineData(1.5f)]
    [InlineData(1.66667f)]
    [InlineData(2.67f)]
    public void Tiles_neither_part_nor_overlap_nor_bleed_at_fractional_scales(float scale)
    {
        var canvas = CanvasOf(400, 60, scale);
        var (tile, glass) = (SpriteOf("wwwww wwwww wwwww"), Color.White.WithAlpha(0.5f));
        // Index 81 lands in column 1 of row 1, at left 5 and top 3. The 80 by 20 boxes meet edge
        // to edge over 400 by 60 units, which at these scales reaches past the screen, so no pixel
        // is left bare by design.
        for (var i = 0; i < 80 * 20; i++)
            Box(canvas, glass, i % 80 * 5, i / 80 * 3, 5, 3).Sprite = tile;

        // One half-transparent white layer over black gives 127 or 128. A gap would stay at 0, an
        // overlap would come to about 191, and the magenta around the sprite would lower the
        // green, so a single shade rules out all three.
        var shade = Assert.Single(Screen.Capture().Pixels.ToArray().Distinct());
        Assert.InRange(shade.G, 127, 128);
    }

    [Fact]
    public void Effects_follow_the_shape_of_the_sprite()
    {
        var image = new Node("Lamp", CanvasOf(4, 4)).Add(new Image { Sprite = SpriteOf("r_ ry") });
        image.SetNativeSize();

        image.Effects.Outline = Color.White;
        // The outline reaches one pixel to each side of an opaque pixel but not diagonally, so the
        // screen's corners stay black. It also fills the sprite's own transparent pixel.
        Assert.Equal(".w.. wrw. wryw .ww.", OnScreen());

        (image.Effects.Outline, image.Effects.SolidBlend, image.Effects.SolidColor) = (null, 1, Color.Blue);
        Assert.Equal(".... .b.. .bb. ....", OnScreen());

        // The sprite begins at (2, 1) in its sheet and y counts upwards, so (3, 2) is its
        // transparent top right pixel. Once opaque it has to show in the solid blue, although the
        // sprite was drawn before the edit.
        image.Sprite!.Texture.SetPixel(3, 2, Pixel.White);
        Assert.Equal(".... .bb. .bb. ....", OnScreen());
    }

    [Fact]
    public void A_glow_adds_light_and_may_be_brighter_than_white()
    {
        var dim = new Sprite(new Texture(1, 1, [new Pixel(40, 40, 40)]));
        Filling(CanvasOf(1, 1), new() { Sprite = dim }).Effects.Glow = new Color(2, 1, 0);

        // The glow adds the pixel's own colour times the glow's: 40 + 40 × 2 = 120, 40 + 40 × 1 =
        // 80 and 40 + 0 = 40.
        Assert.Equal(new Pixel(120, 80, 40), Screen.Capture().GetPixel(0, 0));
    }

    [Theory]
    [InlineData(ImageMode.Simple, false, "ww_ w__ w_w")]
    [InlineData(ImageMode.Simple, true, "ww_ w__")]
    [InlineData(ImageMode.Sliced, false, "ww_ w__ w_w")]
    [InlineData(ImageMode.Tiled, false, "www_ w_ww ww__ w__w")]
    public void The_pointer_hits_exactly_the_pixels_that_show(ImageMode mode, bool preserveAspect, string picture)
    {
        var image = Filling(
            CanvasOf(18, 18, scale: 2),
            new()
            {
                Sprite = SpriteOf(picture, border: 1),
                Mode = mode,
                PreserveAspect = preserveAspect,
                AlphaHitThreshold = 0.5f,
            }
        );
        var shown = Screen.Capture();

        // The half added to each coordinate tests the centre of a pixel, not the edge it shares
        // with its neighbour. The background is black, so white marks exactly the places where the
        // sprite shows.
        Assert.All(Enumerable.Range(0, 18 * 18).Select(i => new Vector2Int(i % 18, i / 18)), pixel =>
            Assert.Equal(shown.GetPixel(pixel.X, pixel.Y) == Pixel.White, image.HitTest(pixel + new Vector2(0.5f)))
        );
    }

    // A frame costs what it shows: tiles far smaller than a pixel, or reaching far beyond the screen, are not each
    // walked to be left out one by one.
    [Theory]
    [InlineData(0, 0, 1000, 0.1f, 0)]
    [InlineData(-2500, -2500, 6000, 1, 0)]
    [InlineData(100, 100, 1000, 0.1f, 30)]
    public void A_tiled_image_walks_no_more_tiles_than_the_screen_has_pixels(
        float x,
        float y,
        float side,
        float sliceScale,
        float degrees
    )
    {
        var canvas = CanvasOf(1920, 1080);
        var floor = new Node("Floor", canvas).Place(x, y, side, side);
        floor.Rotation = degrees;
        floor.Add(
            new Image
            {
                Sprite = SpriteOf(Frame, border: 1),
                Mode = ImageMode.Tiled,
                SliceScale = sliceScale,
            }
        );

        var frame = new DrawList();
        App.Step(HeadlessHost.FrameSeconds, drawTo: frame);

        // The lower bound catches a floor that draws nothing at all. In the second case two-pixel
        // tiles on a side of 6000 would make about nine million, well above the 2,073,600 pixels
        // allowed.
        Assert.InRange(frame.QuadsOffered, 1, 1920 * 1080);
    }

    private static Image Filling(Node canvas, Image image) => new Node("Image", canvas).Stretch().Add(image);
}
