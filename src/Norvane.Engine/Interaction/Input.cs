namespace Norvane.Engine.Interaction;

/// <summary>
/// Mouse, keys and fingers as they stand in this frame. Positions are screen pixels from the bottom-left corner.
/// Hosts write through <see cref="InputFeed"/>.
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> held = [];
    private static readonly HashSet<Key> pressed = [];
    private static readonly HashSet<Key> released = [];
    private static readonly List<Touch> touches = [];
    private static readonly List<Keystroke> keystrokes = [];
    private static readonly Dictionary<Key, double> pressTimes = [];

    // Declared before the position that starts there: static fields are set in the order they are written.
    private static readonly Vector2 OffScreen = new(-1, -1);

    /// <summary>
    /// Off the screen until the host has seen the mouse, so that nothing starts out hovered, and again once the pointer
    /// has left the window.
    /// </summary>
    public static Vector2 MousePosition { get; private set; } = OffScreen;

    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>Whether any key or mouse button went down in this frame.</summary>
    public static bool AnyPressed => pressed.Count > 0;

    // Handed out as views: a list read this way cannot be cast back and written, by anybody's code.
    public static IReadOnlyList<Touch> Touches { get; } = touches.AsReadOnly();

    /// <summary>This frame's typing in the order it happened, key repeats included.</summary>
    public static IReadOnlyList<Keystroke> Keystrokes { get; } = keystrokes.AsReadOnly();

    public static bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>Control, or Command, which stands in for it in shortcuts.</summary>
    public static bool IsControlHeld =>
        IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) || IsHeld(Key.LeftCommand) || IsHeld(Key.RightCommand);

    public static bool IsHeld(Key key) => held.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);

    public static bool WasReleased(Key key) => released.Contains(key);

    public static bool IsHeld(MouseButton button) => IsHeld(KeyOf(button));

    public static bool WasPressed(MouseButton button) => WasPressed(KeyOf(button));

    public static bool WasReleased(MouseButton button) => WasReleased(KeyOf(button));

    public static Key KeyOf(MouseButton button) => Key.Mouse0 + (int)button;

    /// <summary>
    /// When the key's last press happened, in seconds by the host's clock, however many frames later it was seen: a
    /// double click is measured between two of these, never by the frames that saw them. Negative infinity before the
    /// first press.
    /// </summary>
    public static double PressedAt(Key key) => pressTimes.GetValueOrDefault(key, double.NegativeInfinity);

    public static double PressedAt(MouseButton button) => PressedAt(KeyOf(button));

    private static Func<bool>? pressesKept;

    /// <summary>
    /// Sets when no press may be hidden: the host keeps the player's presses for its own buttons while the condition
    /// holds. Only the first call counts, made before any other code runs.
    /// </summary>
    public static void KeepPressesWhile(Func<bool> holds) => Interlocked.CompareExchange(ref pressesKept, holds, null);

    /// <summary>Hides a press from whoever asks later in this frame, so that one Escape does one thing.</summary>
    public static void Consume(Key key)
    {
        if (pressesKept?.Invoke() == true)
            return;
        pressed.Remove(key);
    }

    /// <summary>Forgets the last frame's changes and takes in what the host has reported since.</summary>
    internal static void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        keystrokes.Clear();
        MouseDelta = Wheel = Vector2.Zero;
        touches.RemoveAll(touch => touch.HasEnded);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Still };

        InputFeed.Deliver();
    }

    // Each of the following answers false when the change has to wait for the next frame. However slow a frame is,
    // every press is then seen for a frame of its own, at the place where it happened.

    internal static bool TryMoveMouse(Vector2 position)
    {
        if (pressed.Any(IsButton) || released.Any(IsButton))
            return false;

        MouseDelta += position - MousePosition;
        MousePosition = position;
        return true;
    }

    internal static bool TryLeaveScreen() => held.Any(IsButton) || TryMoveMouse(OffScreen);

    internal static bool TrySetKey(Key key, bool down, double at)
    {
        if (down != held.Contains(key))
        {
            if (pressed.Contains(key) || released.Contains(key))
                return false;
            // A click belongs to the place the mouse has reached, which needs a frame to be hovered first.
            if (down && IsButton(key) && MouseDelta != Vector2.Zero)
                return false;

            (down ? pressed : released).Add(key);
            if (down)
            {
                held.Add(key);
                pressTimes[key] = at;
            }
            else
                held.Remove(key);
        }

        if (down && !IsButton(key))
            keystrokes.Add(new Keystroke(key, Shift: IsShiftHeld, Control: IsControlHeld));
        return true;
    }

    internal static bool TrySetTouch(Touch touch)
    {
        var index = touches.FindIndex(known => known.Finger == touch.Finger);
        if (index < 0)
        {
            if (touch.Phase == TouchPhase.Began)
                touches.Add(touch);
            return true;
        }

        if (touches[index].Phase == TouchPhase.Began || touches[index].HasEnded)
            return false;

        touches[index] = touch;
        return true;
    }

    internal static void AddWheel(Vector2 notches) => Wheel += notches;

    internal static void AddText(string text) => keystrokes.Add(new Keystroke(Key.None, text));

    internal static bool TryReleaseAll() =>
        held.ToArray().All(key => TrySetKey(key, down: false, Time.UnscaledElapsed));

    private static bool IsButton(Key key) => key >= Key.Mouse0;
}
