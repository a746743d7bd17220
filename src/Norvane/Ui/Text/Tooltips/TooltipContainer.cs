namespace Norvane.Ui;

/// <summary>
/// Shows a tooltip for a fixture of the store while the pointer rests on it. A click that changes what it would say,
/// or that opens a window, has been answered by what happened, so the tooltip keeps quiet until the pointer leaves or
/// presses again: a refusal then only ever follows a click that was refused, and no tooltip stands beside the window
/// that the player is reading. A fixture that is left busy by the click may still want its new words heard
/// (<see cref="TooltipInterface.IsWorthSayingAfterClick"/>), for as long as it is busy: what it says once it is not is
/// about what the click brought, which the player can see, as the bell rung for the mentor that went on to say she was
/// not going anywhere, over the computer, all through her talk. A fixture that a closing window bares under a pointer at
/// rest waits for the pointer to move: it was not pointed at, and its words stood over what the window had laid down.
/// </summary>
public sealed class TooltipContainer(string? content = null)
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerMoveHandler,
        IPointerDownHandler
{
    const string Unavailable = "<color=grey><i>*Unavailable*</color> </i>";

    /// <summary>While set, no new tooltip starts. One that is up already stays.</summary>
    public static bool isPaused;

    /// <summary>The text, unless the object has a <see cref="TooltipInterface"/>.</summary>
    public string? content = content;

    Interactable? interactable;
    TooltipInterface? tooltipInterfaceInstance;
    bool showTooltip;
    string? shown;
    string? pressedOn;
    long seenAt;
    long pressedAt;
    bool answeredByClick;
    bool waitsForAMove;

    static bool IsCinematic => PlayerStore.IsInstanceExist() && PlayerStore.Instance.cinematicMode;

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (pointer.Delta == Vector2.Zero)
            waitsForAMove = true;
        else
            showTooltip |= !isPaused && !IsCinematic;
    }

    public void OnPointerMove(PointerEvent pointer)
    {
        if (!waitsForAMove)
            return;
        waitsForAMove = false;
        showTooltip |= !isPaused && !IsCinematic;
    }

    public void OnPointerExit(PointerEvent pointer) => Stop();

    // The text of the frame before the press: the click itself may already have changed it.
    // As of the frame before: the press may be what opens a window, before this hears of it.
    public void OnPointerDown(PointerEvent pointer) => (pressedOn, pressedAt, answeredByClick) = (shown, seenAt, false);

    // Not on waking, so that it doesn't matter in which order an object was given its components.
    protected override void Start()
    {
        interactable = Node.Get<Interactable>();
        tooltipInterfaceInstance = Node.Get<TooltipInterface>();
    }

    protected override void Update()
    {
        if (!showTooltip)
            return;
        seenAt = ScreenOrder.Now;

        var text = CurrentText();
        // Taken at once: the click may have run before this heard of the press.
        if (tooltipInterfaceInstance is { answeredAloud: true } aloud)
            (aloud.answeredAloud, answeredByClick, pressedOn) = (false, true, null);
        else if (pressedOn is not null && text != pressedOn)
            (answeredByClick, pressedOn) =
                tooltipInterfaceInstance?.IsWorthSayingAfterClick() == true ? (false, text) : (true, null);
        else if (pressedOn is not null && ScreenOrder.AnyOpenedAfter(pressedAt, Node))
            (answeredByClick, pressedOn) = (true, null);
        shown = text;
        if (text is not null && !answeredByClick)
            TooltipManager.InstanceOrNull?.SetAndShowTooltip(text, this);
        else
            TooltipManager.InstanceOrNull?.HideTooltip();
    }

    protected override void OnDisable() => Stop();

    string? CurrentText()
    {
        if (tooltipInterfaceInstance is { } provider)
            return provider.IsTooltipEnabled() ? provider.GetTooltip() : null;
        if (string.IsNullOrWhiteSpace(content))
            return null;
        return interactable is { isAvailable: false } ? Unavailable + content : content;
    }

    void Stop()
    {
        (showTooltip, shown, pressedOn, answeredByClick, waitsForAMove) = (false, null, null, false, false);
        tooltipInterfaceInstance?.answeredAloud = false;
        TooltipManager.InstanceOrNull?.HideTooltip();
    }
}
