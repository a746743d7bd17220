namespace Norvane.Ui;

/// <summary>Watches the mouse buttons and tells a render node when it has been clicked twice in quick succession.</summary>
public sealed class CustomEventHandler : Component
{
    static bool clearDoubleClickOnNextFrame;

    public float doubleClickTimeThreshold = 0.5f;

    TreeNodeRender? rayCastResult;
    PointerEvent rayCastEventData = new();
    bool hasRayCast;

    // When the first click went down, by the time the press itself carries: measured by the frames that saw them, on
    // slow frames two clicks seconds apart came out as a double click, and a quick double click as two clicks.
    double firstPressSeconds = double.NegativeInfinity;
    MouseButton lastButtonDown;
    TreeNodeRender? lastHandlerClicked;

    public static void ClearDoubleClickTarget() => clearDoubleClickOnNextFrame = true;

    /// <summary>The digit whose key went down in this frame, on the top row or the keypad, or -1.</summary>
    public static int GetNumberInput()
    {
        foreach (var zero in (ReadOnlySpan<Key>)[Key.Digit0, Key.Keypad0])
        {
            for (var digit = 0; digit <= 9; digit++)
            {
                if (GameInput.GetKeyDown(zero + digit))
                    return digit;
            }
        }
        return -1;
    }

    public static MouseButton GetButtonDown() =>
        WentDown(MouseButton.Right) ? MouseButton.Right
        : WentDown(MouseButton.Middle) ? MouseButton.Middle
        : MouseButton.Left;

    public void HandleDoubleClickEvent()
    {
        if (clearDoubleClickOnNextFrame)
        {
            ForgetFirstClick();
            clearDoubleClickOnNextFrame = false;
        }

        if (WentDown(MouseButton.Left) || WentDown(MouseButton.Right) || WentDown(MouseButton.Middle))
            Click(GetButtonDown(), GetRayCast());
    }

    /// <summary>The render node under the pointer. It is looked for at most once a frame.</summary>
    public TreeNodeRender? GetRayCast()
    {
        if (!hasRayCast)
            UpdateRayCast();
        return rayCastResult;
    }

    public void UpdateRayCast()
    {
        rayCastEventData = new PointerEvent
        {
            Position = GameInput.mousePosition,
            Wheel = GameInput.mouseScrollDelta,
            Button = GetButtonDown(),
        };
        rayCastResult = RenderHandler.RaycastNode(rayCastEventData.Position);
        hasRayCast = true;
    }

    protected override void Awake() => clearDoubleClickOnNextFrame = false;

    protected override void Update()
    {
        HandleDoubleClickEvent();
        hasRayCast = false;
    }

    static bool WentDown(MouseButton button) => GameInput.GetMouseButtonDown((int)button);

    void Click(MouseButton button, TreeNodeRender? node)
    {
        var pressedAt = GameInput.PressedAt(button);
        if (
            pressedAt - firstPressSeconds <= doubleClickTimeThreshold
            && button == lastButtonDown
            && node == lastHandlerClicked
        )
        {
            node?.OnPointerDoubleClick(rayCastEventData);
            ForgetFirstClick();
        }
        else
        {
            (lastButtonDown, lastHandlerClicked, firstPressSeconds) = (button, node, pressedAt);
        }
    }

    void ForgetFirstClick() => (lastHandlerClicked, firstPressSeconds) = (null, double.NegativeInfinity);
}
