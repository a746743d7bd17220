/*
 * Checks how touches become mouse input for the rest of the game: taps, drags, list scrolling, and
 * the two-finger gestures of the magnifier. The constructor launches the game as on a phone and
 * adds a canvas, on which Plate puts a surface that takes touches at Start. Tests of the magnifier
 * call TakeUpMagnifier first, which loads the store and brings in a client. Input is read frame by
 * frame, so the place of each Step between touches and asserts matters.
 */
namespace Norvane.Tests.Settings;

public sealed class TouchTests : IDisposable
{
    // At 400 dots to the inch a finger counts as still within 24 pixels.
    static readonly Vector2 Start = new(960, 300);

    readonly TestGame game = new();
    readonly Node page;

    public TouchTests()
    {
        game.LaunchOnPhone(PixelStage.Build);
        page = new Node("Page").Add<Canvas>().Node;
    }

    static StoreUIManager Store => StoreUIManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_is_one_click_and_leaves_nothing_hovered()
    {
        var clicks = 0;
        Plate().Add<Button>().Clicked += () => clicks++;

        game.Touch(0, Start, TouchPhase.Began);
        // A move of 23 pixels stays inside the 24 that count as still. No button is down while the
        // finger rests; the press is reported once it lifts, and the release a frame later, which
        // together make one click.
        game.Touch(0, Start + new Vector2(23, 0), TouchPhase.Moved);
        Assert.False(GameInput.GetMouseButton(0));
        game.Touch(0, Start + new Vector2(23, 0), TouchPhase.Ended);
        Assert.True(GameInput.GetMouseButtonDown(0) && GameInput.anyKeyDown);
        game.Step();
        Assert.True(GameInput.GetMouseButtonUp(0));
        game.Step();

        Assert.Equal(1, clicks);
        // Between touches the pointer is parked at PortTouch.Away, so that nothing stays hovered
        // where the finger was.
        Assert.Equal(PortTouch.Away, GameInput.mousePosition);
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(0, 60)]
    public void A_drag_begins_where_the_finger_came_down(float x, float y)
    {
        Plate();
        var moved = Start + new Vector2(x, y);

        game.Touch(0, Start, TouchPhase.Began);
        game.Touch(0, moved, TouchPhase.Moved);
        // A move of 60 pixels is past the still limit, so the press comes out at once, but at the
        // place where the finger came down. The pointer reaches the finger a frame later, and
        // whatever lay under the first touch is what gets dragged.
        Assert.True(GameInput.GetMouseButtonDown(0));
        Assert.Equal(Start, GameInput.mousePosition);
        game.Step();
        Assert.Equal(moved, GameInput.mousePosition);
        // A cancelled touch has to release the button as a lifted one does, or the drag would
        // never end.
        game.Touch(0, moved, TouchPhase.Cancelled);
        Assert.True(GameInput.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_list_follows_the_finger_and_presses_nothing()
    {
        var list = ScrollView.Build(Plate(), new ControlLook());
        // Content of 3000 in a plate 600 high gives the list room to scroll, and two steps lay it
        // out before its starting position is read.
        list.Content!.Height = 3000;
        game.Step(2);
        var top = list.Content.AnchoredPosition.Y;

        game.Touch(0, Start, TouchPhase.Began);
        game.Touch(0, Start + new Vector2(0, 50), TouchPhase.Moved);
        game.Touch(0, Start + new Vector2(0, 120), TouchPhase.Moved);

        // The content moves by the full 120 pixels; the 24 that decide between a tap and a drag
        // aren't lost.
        Assert.Equal(top + 120, list.Content.AnchoredPosition.Y, 0.01);
        Assert.False(GameInput.GetMouseButton(0));
    }

    [Theory]
    [InlineData(0.1f, 0, false)]
    [InlineData(0.5f, 0, true)]
    [InlineData(0.1f, 200, true)]
    public void A_quick_still_tap_of_two_fingers_leaves_the_magnifier_and_a_pinch_zooms(
        float seconds,
        float pinch,
        bool stays
    )
    {
        TakeUpMagnifier();
        // With a pinch of 200 the second finger moves from 200 to 400 pixels away from the first.
        // With a pinch of 0 its move goes nowhere, and the length of the touch alone decides
        // whether the magnifier stays.
        var second = Start + new Vector2(200 + pinch, 0);

        game.Touch(0, Start, TouchPhase.Began);
        game.Touch(1, Start + new Vector2(200, 0), TouchPhase.Began);
        game.Touch(1, second, TouchPhase.Moved);
        game.Wait(seconds);
        game.Touch(1, second, TouchPhase.Ended);
        game.Touch(0, Start, TouchPhase.Ended);
        Assert.False(GameInput.GetMouseButtonDown(0));
        game.Wait(0.5f);

        Assert.Equal((stays, pinch > 0), (Store.isMagnifyingMode, Store.isMagnifyZoomedIn));
    }

    [Fact]
    public void The_magnifiers_hints_become_buttons_once()
    {
        TakeUpMagnifier();

        game.Tap("store_hint_zoom");
        Assert.True(Store.isMagnifyZoomedIn);
        game.Tap("store_hint_put_down");
        game.Wait(0.5f);
        Assert.False(Store.isMagnifyingMode);
    }

    Node Plate() => new Node("Plate", page).Pin(Anchor.Bottom, size: new(600, 600)).Add<Image>().Node;

    /// <summary>
    /// The order matters: the game scene is loaded and stepped, a visitor is queued and called in,
    /// and then the magnifier is taken up. The three seconds let all that settle before a test
    /// touches the screen.
    /// </summary>
    void TakeUpMagnifier()
    {
        Stage.Load(NorvaneGame.GameScene);
        game.Step();
        game.Store.storeClientManager.clientStack.Add(GameSession.Visitor());
        game.Store.TryCallNextClient();
        Store.EnterMagnifyingMode();
        game.Wait(3);
    }
}
