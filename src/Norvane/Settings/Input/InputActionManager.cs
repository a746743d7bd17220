namespace Norvane.Settings;

/// <summary>Hands each frame's input to the scene's handlers, highest priority first.</summary>
public sealed class InputActionManager : SceneService<InputActionManager>
{
    readonly HashSet<Key> tempKeysPressed = [];
    readonly HashSet<Key> tempKeysReleased = [];
    List<InputActionHandler> actionHandlers = [];
    Vector2 lastMousePosition;

    public static InputActionManager current => Instance;

    public static bool GetMouseKeyDown(Key code) =>
        IsMouseButton(code) && GameInput.GetMouseButtonDown(code - Key.Mouse0);

    public static bool GetMouseKeyUp(Key code) => IsMouseButton(code) && GameInput.GetMouseButtonUp(code - Key.Mouse0);

    /// <returns>False when the handler was already there.</returns>
    public bool Add(InputActionHandler handler)
    {
        if (actionHandlers.Contains(handler))
            return false;

        actionHandlers.Add(handler);
        return true;
    }

    /// <summary>For a handler that takes over: those below it drop what they had started.</summary>
    public void ResetAfter(InputActionHandler handler) =>
        ResetEach(actionHandlers.SkipWhile(other => other != handler).Skip(1));

    public void ResetBefore(InputActionHandler handler) =>
        ResetEach(actionHandlers.TakeWhile(other => other != handler));

    public void ResetExcept(InputActionHandler handler) => ResetEach(actionHandlers.Where(other => other != handler));

    public void Reset()
    {
        tempKeysPressed.Clear();
        tempKeysReleased.Clear();
    }

    protected override void Update()
    {
        var position = GameInput.mousePosition;
        SortHandlers();
        foreach (var handler in actionHandlers)
            handler.Check();

        foreach (var handler in actionHandlers)
        {
            UpdateKeys(handler.keyListeners);
            handler.UpdateRelease(tempKeysReleased);
            handler.UpdatePress(tempKeysPressed);
            handler.UpdateMouseMove(position, position - lastMousePosition);
            handler.UpdateMouseScroll(GameInput.mouseScrollDelta);
            if (handler.UpdateUpdate())
                break;
        }
        lastMousePosition = GameInput.mousePosition;
    }

    // Priorities can change at any time but hardly ever do, so most frames only confirm the order.
    void SortHandlers()
    {
        for (var i = 1; i < actionHandlers.Count; i++)
            if (actionHandlers[i - 1].priority < actionHandlers[i].priority)
                actionHandlers = [.. actionHandlers.OrderByDescending(handler => handler.priority)];
    }

    // Only key presses are withheld while the player types: a lost release would leave a handler stuck.
    void UpdateKeys(IReadOnlyList<Key> listened)
    {
        Reset();
        var hotkeysLive = !StoreUIManager.IsAnyTyping() && !KeyBindHelper.SuppressHotkeys;
        for (var i = 0; i < listened.Count; i++)
        {
            var key = listened[i];
            if ((hotkeysLive && GameInput.GetKeyDown(key)) || GetMouseKeyDown(key))
                tempKeysPressed.Add(key);
            if (GameInput.GetKeyUp(key) || GetMouseKeyUp(key))
                tempKeysReleased.Add(key);
        }
    }

    static void ResetEach(IEnumerable<InputActionHandler> handlers)
    {
        foreach (var handler in handlers)
            handler.UpdateReset();
    }

    static bool IsMouseButton(Key code) => code is >= Key.Mouse0 and <= Key.Mouse6;
}
