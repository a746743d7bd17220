/*
 * Draws tiny scenes through cameras and compares the screen, pixel by pixel, with strings of
 * colour letters. Rows are separated by a space and run from the top down. The same scenes are
 * then asked what lies under a point, so drawing and hit testing must agree on position, flipping
 * and sorting.
 */
using static Norvane.Engine.Tests.Drawing.Pictures;

namespace Norvane.Engine.Tests.Drawing;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_close_up_shows_the_same_world_larger_inside_its_viewport()
    {
        Screen.Adopt(new Vector2Int(6, 2), ScreenMode.Windowed);
        // Half the view height is 0.01 for a screen 2 pixels high, so one pixel spans 0.01 of the
        // world, and a sprite pixel fills one screen pixel.
        new Node("Main").Add(new Camera { OrthographicSize = 0.01f, Background = Color.White });
        var figure = new Node("Figure").Add(
            new WorldSprite
            {
                Sprite = SpriteOf("gr __"),
                FlipX = true,
                SortingOrder = 1,
            }
        );
        new Node("Wall").Add(new WorldSprite { Sprite = SpriteOf("bb by") });
        Assert.Equal("wwrgww wwbyww", OnScreen());

        // Spans 0.005 per pixel, twice as large, and is centred on the lower right pixel of the
        // wall, so yellow fills its 2 by 2 viewport.
        var closeUp = new Node("Close-up") { WorldPosition = new Vector2(0.005f, -0.005f) }.Add(
            new Camera
            {
                OrthographicSize = 0.005f,
                Depth = 1,
                Viewport = new Rect(4, 0, 2, 2),
            }
        );
        Assert.Equal("wwrgyy wwbyyy", OnScreen());
        Assert.Equal(0, figure.AlphaAt(closeUp.ScreenToWorld(new Vector2(5, 1))));
        // This point lies above the viewport but still converts, to (0.005, 0.005), where the
        // flipped figure is opaque.
        Assert.Equal(1, figure.AlphaAt(closeUp.ScreenToWorld(new Vector2(5, 3))));
    }

    [Fact]
    public void A_canvas_in_the_world_is_sorted_among_the_sprites_and_can_be_hit()
    {
        Screen.Adopt(new Vector2Int(4, 1), ScreenMode.Windowed);
        new Node("Main").Add(new Camera { OrthographicSize = 0.005f });
        new Node("Hand").Add(new WorldSprite { Sprite = SpriteOf("_r__"), SortingOrder = 2 });
        new Node("Till").Add(new WorldSprite { Sprite = SpriteOf("bbbb") });
        // A size of 2 by 1 at scale 0.01 covers the two middle pixels. The canvas sorts between
        // the till at 0 and the hand at 2, so red hides its left pixel.
        var display = new Node("Display") { Scale = new Vector2(0.01f), Size = new Vector2(2, 1) };
        display.Add(new Canvas { InWorld = true, SortingOrder = 1 });
        var digits = display.Add(new Image { Color = Color.Green });

        Assert.Equal("brgb", OnScreen());
        Assert.Equal((true, false), (digits.HitTest(new Vector2(2.5f, 0.5f)), digits.HitTest(new Vector2(3.5f, 0.5f))));
    }
}
