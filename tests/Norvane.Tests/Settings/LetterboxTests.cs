/*
 * Checks the 16:9 game area, the bars around it on screens of another shape, and the dock that
 * draws over those bars. The constructor launches a scene with a camera, a pixel-perfect camera
 * and a canvas, which the tests keep as fields to see what LetterboxManager does to them. Each
 * test then resizes the screen or loads a scene and reads the result from those objects, from
 * LetterboxManager or from the picture.
 */
namespace Norvane.Tests.Settings;

public sealed class LetterboxTests : IDisposable
{
    readonly TestGame game = new();
    readonly Camera camera = new() { Background = Color.White, OrthographicSize = 3 };
    readonly PixelPerfectCamera pixelPerfect = new();
    readonly Canvas canvas = new();

    public LetterboxTests()
    {
        game.Launch(() =>
        {
            new Node("Camera").Add(camera).Node.Add(pixelPerfect);
            new Node("Canvas").Add(canvas);
        });
        game.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A screen of 1920 x 1200 leaves 1200 - 1080 = 120 for two bars of 60. Odd remainders round
    /// down: 2401 wide gives 481 / 2, so x is 240. At 1366 x 768 the exact width is 1365.33, cut to
    /// 1365.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]
    [InlineData(2401, 1080, 240, 0, 1920, 1080)]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    [InlineData(1366, 768, 0, 0, 1365, 768)]
    public void Canvases_keep_to_the_game_area(int width, int height, int x, int y, int areaWidth, int areaHeight)
    {
        game.Resize(width, height);
        // A canvas made after the resize has missed it and must still be brought to the game area.
        var late = new Node("Made later").Add<Canvas>();
        game.Step();

        Assert.Equal(new Rect(x, y, areaWidth, areaHeight), LetterboxManager.GameArea);
        Assert.Equal(LetterboxManager.GameArea, canvas.PixelRect);
        Assert.Equal(LetterboxManager.GameArea, late.PixelRect);
        // The dock exists only while the area differs from the screen. One column is enough, as at
        // 1366 x 768.
        Assert.Equal(areaWidth == width && areaHeight == height, LetterboxManager.DockRoot is null);
    }

    [Fact]
    public void Bars_cover_the_world_and_the_dock_covers_the_bars()
    {
        // The area is 320 x 180, so each bar is 30 high: rows 0 to 29 and 210 to 239. The rows
        // tested lie on either side of both edges.
        game.Resize(320, 240);
        new Node("Tooltip", LetterboxManager.DockRoot).Place(0, 0, 10, 10).Add<Image>();

        var picture = game.Picture();

        int Brightness(int x, int y) => picture.GetPixel(x, y).R;
        Assert.Equal([0, 255, 255, 0], new[] { 29, 30, 209, 210 }.Select(y => Brightness(100, y)));
        // This pixel lies inside a bar, so white here can only come from the docked tooltip.
        Assert.Equal(255, Brightness(5, 235));
    }

    [Fact]
    public void The_world_keeps_its_framing_between_bars_and_gets_everything_back_without_them()
    {
        game.Resize(1024, 768);
        game.Step(3);
        // The screen is 768 high and the area 576, so the camera must show 768 / 576 = 4/3 as
        // much: 3 becomes 4, and 1.5 set later becomes 2.
        Assert.Equal(4, camera.OrthographicSize, 0.001);
        Assert.False(pixelPerfect.Enabled);

        camera.OrthographicSize = 1.5f;
        game.Step(3);
        Assert.Equal(2, camera.OrthographicSize, 0.001);

        game.Resize(1280, 720);
        // What comes back is the size last set by the game, 1.5, and not the 3 it had before the
        // bars appeared.
        Assert.Equal(1.5, camera.OrthographicSize, 0.001);
        Assert.True(pixelPerfect.Enabled);
        Assert.Null(canvas.Camera);
    }

    [Fact]
    public void A_new_scene_clears_the_dock_of_the_old_ones_windows_but_not_of_its_own()
    {
        game.Resize(1024, 768);
        _ = new Node("Old", LetterboxManager.DockRoot);

        // The new window is docked while the scene is being built, so the clearing must tell it
        // from those left by the old scene.
        game.LoadScene(() => _ = new Node("New", LetterboxManager.DockRoot));

        Assert.Equal(["New"], LetterboxManager.DockRoot!.Children.Select(child => child.Name));
    }

    [Fact]
    public void An_action_deferred_by_a_deferred_action_waits_another_frame()
    {
        var ran = false;
        // The inner action is queued while the outer one runs. It must wait for the next frame, or
        // an action that keeps deferring itself would never let the frame end.
        LetterboxManager.RunNextUpdate(() => LetterboxManager.RunNextUpdate(() => ran = true));

        game.Step();
        Assert.False(ran);
        game.Step();
        Assert.True(ran);
    }
}
