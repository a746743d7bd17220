/*
 * Follows the pointer and one key, and turns them into hover, press and selection on the elements.
 * Each update finds the element under the pointer and moves the hover to it; a press remembers its
 * target, and a release over that same target toggles its selection. Elements that require a hold
 * also get a ring, which AdvanceHold fills as time passes. Release and reset both finish in
 * EndPress, which clears the target and the ring.
 */
namespace Norvane.Ui;

/// <summary>Hovers, presses and toggles whichever <see cref="SelectableElement"/> is under the pointer.</summary>
public sealed class SelectableElementHandler : EmptyActionHandler
{
    public Key key = Key.Mouse0;

    SelectableElement? currentMouseElement;
    SelectableElement? currentPressElement;
    bool holdActive;
    float holdStartTime;

    public static SelectableElementHandler? current { get; private set; }

    private readonly Key[] listened = new Key[1];

    public override IReadOnlyList<Key> keyListeners => Listening(listened, key);

    float HeldSeconds => Time.UnscaledNow - holdStartTime;

    /// <summary>
    /// Without the null check, no press and nothing under the pointer would compare equal and count
    /// as a hit.
    /// </summary>
    bool IsOverPressed => currentPressElement is not null && currentPressElement == currentMouseElement;

    public override bool OnEventUpdate()
    {
        var element = ElementUnderPointer();
        if (element != currentMouseElement)
        {
            currentMouseElement?.Defocus();
            currentMouseElement = element;
            // IsOverPressed compares with the element stored just above. Coming back to the one
            // still being pressed shows it pressed, not hovered.
            if (IsOverPressed)
                element?.Press();
            else
                element?.Hover();
        }

        AdvanceHold();
        return false;
    }

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        currentPressElement = ElementUnderPointer();
        if (!IsOverPressed)
            return;

        var element = currentPressElement!;
        element.Press();
        (holdActive, holdStartTime) = (element.requiresHold, Time.UnscaledNow);
        AdvanceHold();
    }

    public override void OnEventRelease(HashSet<Key> keysReleased)
    {
        if (IsOverPressed && currentPressElement is { } element)
        {
            // With the default of 1.25 seconds, letting go at 1.0 is early and changes nothing.
            // Otherwise Deselect answers false if the element wasn't selected, and only then does
            // Select run.
            var letGoEarly = holdActive && element.requiresHold && HeldSeconds < element.holdDuration;
            if (!letGoEarly && !element.Deselect())
                element.Select();

            // The next update finds it again, and so shows it hovered.
            element.Defocus();
            currentMouseElement = null;
        }
        EndPress();
    }

    public override void OnEventReset()
    {
        currentMouseElement?.Defocus();
        currentMouseElement = null;
        EndPress();
    }

    protected override void Awake() => current = this;

    /// <summary>
    /// Disabled and hidden elements count as nothing, as does everything while the store UI is
    /// hovered. With no store manager the raycast goes ahead.
    /// </summary>
    static SelectableElement? ElementUnderPointer() =>
        StoreUIManager.InstanceOrNull is not { hoveringStoreUI: true }
        && RenderHandler.RaycastElement<SelectableElement>(GameInput.mousePosition)
            is { isDisabled: false, isHidden: false } element
            ? element
            : null;

    void AdvanceHold()
    {
        if (!holdActive)
            return;

        // Half a second into a hold of 1.25 fills 0.4 of the ring.
        if (IsOverPressed && currentPressElement is { isDisabled: false, isHidden: false } element)
            CustomUIManager.InstanceOrNull?.ShowHoldRing(Numbers.Clamp01(HeldSeconds / element.holdDuration));
        else
            CancelHold();
    }

    void EndPress()
    {
        CancelHold();
        currentPressElement?.Defocus();
        currentPressElement = null;
    }

    void CancelHold()
    {
        if (!holdActive)
            return;
        holdActive = false;
        CustomUIManager.InstanceOrNull?.HideHoldRing();
    }
}
