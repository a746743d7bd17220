namespace Norvane.Counter;

// Telling a click from a hold from a double click.
public sealed partial class Interactable
{
    const float DefaultHoldSeconds = 1.25f;
    const float ClickMemorySeconds = 1;

    public float clickdelay = 0.5f;

    int clicked;
    double clicktime;
    bool holdActive;
    float holdStartTime;
    float holdDuration = DefaultHoldSeconds;

    bool MayKeepHolding => isPointerOver && isAvailable && !isPaused;

    /// <summary>Whether it is being pressed and held, its ring filling under the pointer.</summary>
    public bool IsHeld => holdActive;
    float HoldProgress => (Time.UnscaledNow - holdStartTime) / holdDuration;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            HandleClick();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!holdActive || pointer.Button != MouseButton.Left)
            return;
        CancelHold();
        if (HoldProgress >= 1 && MayKeepHolding)
            OnClick();
        else if (MayKeepHolding)
            Node.Get<IHoldClickable>()?.OnLetGoTooSoon();
    }

    public void OnPointerClick(PointerEvent pointer) => DetectDoubleClick(GameInput.PressedAt(pointer.Button));

    public void HandleClick()
    {
        if (isPaused || !isAvailable)
            return;
        if (isControlable)
            OnSelected(emptyBefore: false);
        else if (!TryBeginHold())
            OnClick();
    }

    public void OnClick() => Node.Get<IClickable>()?.OnClick();

    public void OnDoubleClick()
    {
        if (isControlable)
            OnDeselected();
        if (isAvailable)
            Node.Get<IDoubleClickable>()?.OnDoubleClick();
    }

    protected override void Update() => UpdateHold();

    protected override void OnDisable() => CancelHold();

    // Measured between the presses' own times: by the frames that saw them, on slow frames a quick double click came
    // out as two clicks, and two clicks seconds apart as one double click.
    void DetectDoubleClick(double pressedAt)
    {
        if (++clicked == 1)
            clicktime = pressedAt;

        var sinceFirst = pressedAt - clicktime;
        if (clicked > 1 && sinceFirst < clickdelay)
        {
            (clicked, clicktime) = (0, 0);
            OnDoubleClick();
        }
        else if (clicked > 2 || sinceFirst > ClickMemorySeconds)
            clicked = 0;
    }

    bool TryBeginHold()
    {
        if (Node.Get<IHoldClickable>() is not { } held || !held.ShouldRequireHold())
            return false;

        (holdActive, isPointerOver, holdStartTime) = (true, true, Time.UnscaledNow);
        holdDuration = held.HoldDuration > 0 ? held.HoldDuration : DefaultHoldSeconds;
        UpdateHold();
        return true;
    }

    // A full ring waits for the release, so the player can still think better of it and slide off.
    void UpdateHold()
    {
        if (holdActive && MayKeepHolding)
            CustomUIManager.InstanceOrNull?.ShowHoldRing(Numbers.Clamp01(HoldProgress));
        else
            CancelHold();
    }

    void CancelHold()
    {
        if (holdActive)
            CustomUIManager.InstanceOrNull?.HideHoldRing();
        holdActive = false;
    }
}
