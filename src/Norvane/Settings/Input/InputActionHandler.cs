namespace Norvane.Settings;

/// <summary>
/// One kind of interaction, such as dragging an item or opening its menu. The scene's
/// <see cref="InputActionManager"/> feeds it while it is enabled and has managed to set itself up.
/// </summary>
public abstract class InputActionHandler : Component
{
    int actionPriority;
    bool lastEnabled;
    bool initialized;

    /// <summary>Higher goes first, and may keep a frame's input from those below.</summary>
    public int priority
    {
        get => actionPriority;
        set => actionPriority = value;
    }

    /// <summary>The keys and mouse buttons whose presses and releases this handler hears of.</summary>
    public abstract IReadOnlyList<Key> keyListeners { get; }

    /// <summary>
    /// The keys in a buffer of the handler's own, as long as the list: they are asked for in every frame, and
    /// bindings can change between two of them.
    /// </summary>
    protected static IReadOnlyList<Key> Listening(Key[] buffer, params ReadOnlySpan<Key> keys)
    {
        keys.CopyTo(buffer);
        return buffer;
    }

    bool IsListening => Enabled && initialized && !IsDestroyed;

    /// <summary>One-time set-up, tried again every frame until it answers true.</summary>
    public abstract bool OnEventInit();

    /// <param name="keysPressed">Reused for the next handler: do not keep it.</param>
    public abstract void OnEventPress(HashSet<Key> keysPressed);

    /// <param name="keysReleased">Reused for the next handler: do not keep it.</param>
    public abstract void OnEventRelease(HashSet<Key> keysReleased);

    public abstract void OnEventMouseMove(Vector2 mousePosition, Vector2 mouseDelta);

    public abstract void OnEventMouseScroll(Vector2 scrollDelta);

    /// <returns>True to claim the frame: lower handlers then get nothing, not even releases.</returns>
    public abstract bool OnEventUpdate();

    /// <summary>Drops whatever interaction is under way.</summary>
    public abstract void OnEventReset();

    /// <returns>Whether it was disabled.</returns>
    public bool Enable()
    {
        lastEnabled = true;
        if (Enabled)
            return false;

        UpdateReset();
        Enabled = true;
        return true;
    }

    /// <returns>Whether it was enabled.</returns>
    public bool Disable()
    {
        lastEnabled = false;
        if (!Enabled)
            return false;

        Enabled = false;
        UpdateReset();
        return true;
    }

    /// <summary>Retries the set-up, and resets a handler that was switched on or off behind its back.</summary>
    public void Check()
    {
        if (!initialized)
        {
            TryInit();
        }
        else if (Enabled != lastEnabled)
        {
            lastEnabled = Enabled;
            OnEventReset();
        }
    }

    public bool TryInit() => initialized |= OnEventInit();

    public void UpdatePress(HashSet<Key> keysPressed)
    {
        if (IsListening && keysPressed.Count > 0)
            OnEventPress(keysPressed);
    }

    public void UpdateRelease(HashSet<Key> keysReleased)
    {
        if (IsListening && keysReleased.Count > 0)
            OnEventRelease(keysReleased);
    }

    public void UpdateMouseMove(Vector2 mousePosition, Vector2 mouseDelta)
    {
        if (IsListening && mouseDelta != Vector2.Zero)
            OnEventMouseMove(mousePosition, mouseDelta);
    }

    public void UpdateMouseScroll(Vector2 scrollDelta)
    {
        if (IsListening && scrollDelta != Vector2.Zero)
            OnEventMouseScroll(scrollDelta);
    }

    public bool UpdateUpdate() => IsListening && OnEventUpdate();

    public void UpdateReset()
    {
        if (initialized)
            OnEventReset();
    }

    protected override void Start()
    {
        TryInit();
        lastEnabled = Enabled;
        InputActionManager.current.Add(this);
    }
}
