namespace Norvane.Settings;

/// <summary>
/// Turns fingers into a virtual mouse and a few keys: a tap clicks, a moving finger drags or scrolls, a long press is
/// a right click. <see cref="GameInput"/> hands the result to the game in place of the real mouse.
/// </summary>
public sealed partial class PortTouch : SceneService<PortTouch>
{
    const int Left = 0;
    const int Right = 1;
    const int NoFinger = -1;

    /// <summary>Where the pointer waits between touches, so that nothing stays hovered.</summary>
    public static readonly Vector2 Away = new(-100000, -100000);

    readonly bool[] held = new bool[2];
    readonly bool[] down = new bool[2];
    readonly bool[] up = new bool[2];
    readonly HashSet<Key> keysDown = [];
    readonly Queue<Action> script = [];

    State state;
    Vector2 pointer = Away;
    Vector2 wheel;
    bool releaseRightNextFrame;

    /// <summary>The pointer stays where it is, to keep a tooltip or a menu open.</summary>
    bool selected;

    enum State
    {
        Idle,
        Pending,
        Pressed,
        Menu,
        Scrolling,
        TapRelease,
        TwoFingers,
        WaitAllUp,
    }

    public static bool Active => Exists;
    public static Vector2 PointerPosition => InstanceOrNull?.pointer ?? Vector2.Zero;
    public static Vector2 ScrollDelta => InstanceOrNull?.wheel ?? Vector2.Zero;
    public static bool AnyDown => GetButtonDown(Left) || GetButtonDown(Right) || InstanceOrNull?.keysDown.Count > 0;

    /// <summary>The item under the last tap.</summary>
    public static GameItemElement? SelectedItem { get; private set; }

    /// <summary>How far a finger may wander and still count as still: about a millimetre and a half.</summary>
    static float Slop => PhysicalSize.Dpi * 0.06f;

    static StoreUIManager? Store => StoreUIManager.InstanceOrNull;

    public static void Bootstrap()
    {
        if (App.Host.IsPhone && !Exists)
            NorvaneGame.Keep<PortTouch>("PortRuntime").Node.Add<PortHud>();
    }

    public static bool GetButton(int button) => Read(InstanceOrNull?.held, button);

    public static bool GetButtonDown(int button) => Read(InstanceOrNull?.down, button);

    public static bool GetButtonUp(int button) => Read(InstanceOrNull?.up, button);

    /// <summary>Gestures only ever tap a key: none is held, and none comes up.</summary>
    public static bool GetKeyDown(Key key) => InstanceOrNull?.keysDown.Contains(key) ?? false;

    public static void PressKey(Key key)
    {
        if (InstanceOrNull is { } touch)
            touch.script.Enqueue(() => touch.keysDown.Add(key));
    }

    public static void Deselect()
    {
        InstanceOrNull?.selected = false;
        SelectedItem = null;
    }

    public static Vector2 ItemScreenPosition(GameItemElement item) => item.background.rectangle.ScreenRect().Center;

    // Pointer events are sent before any component updates, so the frame's gestures are worked out ahead of them.
    protected override void OnEnable()
    {
        Pointer.Source = new PortBaseInput();
        Pointer.Polling += Step;
    }

    protected override void OnDisable() => Pointer.Polling -= Step;

    static bool Read(bool[]? buttons, int button) => button is Left or Right && buttons is not null && buttons[button];

    void Step()
    {
        ForgetLastFrame();
        if (script.TryDequeue(out var scripted))
        {
            scripted();
            return;
        }

        switch (state)
        {
            case State.Idle:
                StepIdle();
                break;
            case State.WaitAllUp:
                EndGesture();
                break;
            case State.TwoFingers:
                StepTwoFingers();
                break;
            case State.TapRelease:
                Lift(Left);
                state = State.Idle;
                break;
            default:
                StepTrackedFinger();
                break;
        }

        var isAiming = Store is { isMagnifyingMode: true } or { isShootingMode: true };
        if (state == State.Idle && !held[Left] && !up[Left] && !selected && !isAiming)
            pointer = Away;
    }

    void ForgetLastFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        keysDown.Clear();
        wheel = Vector2.Zero;
        if (releaseRightNextFrame)
            Lift(Right);
        releaseRightNextFrame = false;
    }

    void Push(int button) => held[button] = down[button] = true;

    void Lift(int button) => (held[button], up[button]) = (false, true);

    void EndGesture()
    {
        pointerFinger = NoFinger;
        state = Input.Touches.Any(touch => !touch.HasEnded) ? State.WaitAllUp : State.Idle;
    }
}
