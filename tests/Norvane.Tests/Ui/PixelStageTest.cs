/*
 * Gives each test a game of its own, with the pixel stage opened and stepped before the resize,
 * and helpers that open windows, read places and check bounds.
 */
namespace Norvane.Tests.Ui;

/// <summary>A game with the pixel windows' services, at 1920 by 1080, where a window pixel is two on the screen.</summary>
public abstract class PixelStageTest : IDisposable
{
    protected readonly TestGame game = new();

    protected PixelStageTest()
    {
        game.OpenPixelStage();
        game.Step();
        game.Resize(1920, 1080);
        game.Step(2);
    }

    protected static OverlayHandler Overlay => OverlayHandler.current;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static EmptyPixelElement Block(int width, int height) => new(width, height, canResize: false);

    protected static PixelWindow Open(
        PixelElement? content = null,
        string? title = "Bag",
        bool canMove = true,
        int left = 100,
        int top = 100
    )
    {
        var window = new PixelWindow(canMove, title);
        window.Attach(content ?? Block(200, 100));
        // Y grows upwards, so a top of 100 becomes -100.
        window.Show().handler.MoveTo(left, -top);
        return window;
    }

    protected static Vector2 PlaceOf(TreeNodeRender node) => node.rectangle.AnchoredPosition;

    protected static void AssertWithin(Rect area, Rect rect) =>
        Assert.True(
            area.Shrink(new Insets(-0.6f)) is var room && room.Contains(rect.Min) && room.Contains(rect.Max),
            $"{rect} leaves {area}"
        );
}
