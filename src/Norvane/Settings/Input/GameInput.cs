namespace Norvane.Settings;

/// <summary>
/// Where the game reads the mouse and keys. On a phone the mouse is the touch layer's virtual one, so nothing else
/// needs to know that it is being played with fingers.
/// </summary>
public static class GameInput
{
    const float AxisUnitsPerPixel = 0.1f;

    public static Vector2 mousePosition => PortTouch.Active ? PortTouch.PointerPosition : Input.MousePosition;

    public static Vector2 mouseScrollDelta => PortTouch.Active ? PortTouch.ScrollDelta : Input.Wheel;

    public static bool anyKeyDown =>
        PortTouch.Active ? PortTouch.AnyDown || (Input.AnyPressed && Input.Touches.Count == 0) : Input.AnyPressed;

    public static bool GetMouseButton(int button) =>
        PortTouch.Active ? PortTouch.GetButton(button) : Input.IsHeld((MouseButton)button);

    public static bool GetMouseButtonDown(int button) =>
        PortTouch.Active ? PortTouch.GetButtonDown(button) : Input.WasPressed((MouseButton)button);

    public static bool GetMouseButtonUp(int button) =>
        PortTouch.Active ? PortTouch.GetButtonUp(button) : Input.WasReleased((MouseButton)button);

    /// <summary>
    /// When the key or button last went down, in seconds: two of these are what a double click is measured between.
    /// The virtual mouse's taps carry no time of their own and are timed by the frame that sees them.
    /// </summary>
    public static double PressedAt(Key key) => PortTouch.Active ? Time.UnscaledElapsed : Input.PressedAt(key);

    public static double PressedAt(MouseButton button) => PressedAt(Input.KeyOf(button));

    /// <summary>The codes of mouse buttons count as keys, the virtual mouse's too.</summary>
    public static bool GetKey(Key key) => Input.IsHeld(key) || PortTouch.GetButton(key - Key.Mouse0);

    public static bool GetKeyDown(Key key) =>
        Input.WasPressed(key) || PortTouch.GetKeyDown(key) || PortTouch.GetButtonDown(key - Key.Mouse0);

    public static bool GetKeyUp(Key key) => Input.WasReleased(key) || PortTouch.GetButtonUp(key - Key.Mouse0);

    /// <param name="name">A key's name in any case, with or without blanks: "left shift", "f1", "3".</param>
    public static bool GetKey(string name) => Input.IsHeld(KeyNamed(name));

    /// <inheritdoc cref="GetKey(string)"/>
    public static bool GetKeyDown(string name) => Input.WasPressed(KeyNamed(name));

    public static float GetAxis(string axisName) =>
        axisName switch
        {
            "Mouse X" or "Mouse Y" when PortTouch.Active => 0,
            "Mouse X" => Input.MouseDelta.X * AxisUnitsPerPixel,
            "Mouse Y" => Input.MouseDelta.Y * AxisUnitsPerPixel,
            "Mouse ScrollWheel" => Input.Wheel.Y * AxisUnitsPerPixel,
            "Horizontal" => Push(Key.D, Key.RightArrow) - Push(Key.A, Key.LeftArrow),
            "Vertical" => Push(Key.W, Key.UpArrow) - Push(Key.S, Key.DownArrow),
            _ => throw new ArgumentException($"There is no input axis '{axisName}'.", nameof(axisName)),
        };

    static float Push(Key letter, Key arrow) => Input.IsHeld(letter) || Input.IsHeld(arrow) ? 1 : 0;

    static Key KeyNamed(string name) =>
        name is [>= '0' and <= '9' and var digit]
            ? (Key)digit
            : Enum.Parse<Key>(name.Replace(" ", ""), ignoreCase: true);
}
