/*
 * Checks how InputActionManager hands key events to its handlers, and how KeyBindHelper lists,
 * captures and names keys. The constructor loads a scene with a manager and two Listener handlers
 * of different priority, which write what they hear into one shared list. The order of lines in
 * that list is the order of the calls, so tests clear it after any setup that writes to it.
 */
namespace Norvane.Tests.Settings;

public sealed class InputHandlerTests : IDisposable
{
    readonly TestGame game = new();
    readonly List<string> heard = [];
    readonly Listener low;
    readonly Listener high;

    public InputHandlerTests()
    {
        // The low handler is added to the node first, so hearing the high one first shows that
        // priority decides and not the order of adding.
        low = new Listener("low", heard) { priority = 1 };
        high = new Listener("high", heard) { priority = 2 };
        game.LoadScene(() => new Node("Input").Add<InputActionManager>().Node.Add(low).Node.Add(high));
    }

    public void Dispose() => game.Dispose();

    // The shortcuts are the game's: code that holds their list (a mod's among it) cannot empty it, and each keeps its key.
    [Fact]
    public void The_list_of_shortcuts_cannot_be_emptied_by_whoever_holds_it()
    {
        // The cast reaches the members that change a list, which holders of the list could reach
        // in the same way.
        var list = (IList<KeyBindHelper.Binding>)KeyBindHelper.Bindings;

        Assert.Throws<NotSupportedException>(list.Clear);
        Assert.Equal(Key.K, KeyBindHelper.Get(KeyBindHelper.OPEN_OPTIONS));
    }

    [Fact]
    public void Handlers_hear_in_order_of_priority_until_one_claims_the_frame()
    {
        game.KeyDown(Key.E);
        Assert.Equal(["high press E", "low press E"], heard);

        heard.Clear();
        // The claim is returned from OnEventUpdate. The high handler still hears both of its own
        // events in that frame, while the low one hears neither.
        high.Claims = true;
        // SetKey only feeds the state, so this press is heard together with the release below. The
        // release is reported first although the mouse button went down earlier.
        InputFeed.SetKey(Key.Mouse1, down: true);
        game.KeyUp(Key.E);
        Assert.Equal(["high release E", "high press Mouse1"], heard);
    }

    [Fact]
    public void A_key_capture_withholds_key_presses_but_not_releases_or_the_mouse()
    {
        // Switching the low handler off leaves one voice in the list. It also writes a reset line,
        // hence the Clear that follows.
        low.Disable();
        heard.Clear();
        KeyBindHelper.StartCapture("key_flip_item");

        // The press of E is withheld while its release still arrives, so a handler that held the
        // key before the capture does not take it as held for good.
        game.Press(Key.E);
        game.KeyDown(Key.Mouse1);

        Assert.Equal(["high release E", "high press Mouse1"], heard);
    }

    [Fact]
    public void A_handler_is_reset_once_however_it_is_switched()
    {
        // Disable tells whether it changed anything, and only a real change resets the handler.
        // Setting Enabled has the same effect, and the frames that follow add no further reset.
        Assert.True(low.Disable());
        Assert.False(low.Disable());
        high.Enabled = false;
        game.Step(3);
        Assert.Equal(["low reset", "high reset"], heard);

        heard.Clear();
        // This resets the handlers that come after the given one in priority, but not that one
        // itself. It reaches the low handler even while it is disabled.
        InputActionManager.current.ResetAfter(high);
        Assert.Equal(["low reset"], heard);
    }

    [Fact]
    public void A_handler_that_is_not_ready_hears_nothing_and_is_tried_again()
    {
        // OnEventInit returns false at first, so the press is lost to this handler and is not
        // replayed later. The next event asks again and gets through.
        var late = new Node("Late").Add(new Listener("late", heard) { IsReady = false });
        game.KeyDown(Key.E);
        late.IsReady = true;
        game.KeyUp(Key.E);

        // The other two handlers write to the same list, so only the lines of the late one are
        // compared.
        Assert.Equal(["late release E"], heard.Where(line => line.StartsWith("late")));
    }

    [Theory]
    [InlineData(Key.RightShift, "Right Shift")]
    [InlineData(Key.LeftControl, "Left Ctrl")]
    [InlineData(Key.Keypad7, "Numpad 7")]
    [InlineData(Key.Digit7, "7")]
    [InlineData(Key.F11, "F11")]
    [InlineData(Key.None, "None")]
    public void Keys_are_named_as_on_a_keyboard(Key key, string name) => Assert.Equal(name, KeyBindHelper.KeyName(key));

    /// <summary>
    /// Records each call as one line of text. Single throws if a call carries more than one key, so
    /// a test may change only one key per frame in each direction.
    /// </summary>
    sealed class Listener(string name, List<string> heard) : InputActionHandler
    {
        public bool IsReady { get; set; } = true;
        public bool Claims { get; set; }

        public override IReadOnlyList<Key> keyListeners => [Key.E, Key.Mouse1];

        public override bool OnEventInit() => IsReady;

        public override void OnEventPress(HashSet<Key> keys) => heard.Add($"{name} press {keys.Single()}");

        public override void OnEventRelease(HashSet<Key> keys) => heard.Add($"{name} release {keys.Single()}");

        public override void OnEventMouseMove(Vector2 position, Vector2 delta) { }

        public override void OnEventMouseScroll(Vector2 delta) { }

        public override bool OnEventUpdate() => Claims;

        public override void OnEventReset() => heard.Add($"{name} reset");
    }
}
