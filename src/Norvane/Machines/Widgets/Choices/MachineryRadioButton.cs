/*
 * Keeps an on/off state and shows it as a sprite beside a caption. Clicks, callers and the group
 * change the state through SetOn, which redraws, reports to onChanged if asked and, when turning
 * on, lets the group switch the others off. Hovering and pressing only change the look, through
 * Refresh.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

/// <summary>A box with a caption. Alone, a click toggles it; in a group, a click only ever turns it on.</summary>
public class MachineryRadioButton : MachineryClickable<MachineryRadioButton>
{
    public Action<bool>? onChanged;

    private bool hovering;
    private Color? textColor;

    /// <summary>
    /// Sets the state directly, so no callback fires while the button is being built.
    /// </summary>
    public MachineryRadioButton(string? text = null, bool on = false, Action<bool>? onChanged = null)
        : base("MachineryRadioButton", text)
    {
        (isOn, this.onChanged) = (on, onChanged);
        InitText(textNode, TEXT_SIZE, BODY_TEXT, Alignment.MiddleLeft, uppercase: true);
        plate.image.Mode = ImageMode.Simple;
        Refresh();
        ShowParts();
    }

    public bool isOn { get; private set; }
    public MachineryRadioGroup? group { get; internal set; }

    public MachineryRadioButton SetOn(bool on, bool notify = false)
    {
        // Ends the call when nothing changes, so a second click on a lit button of a group raises
        // no event.
        if (isOn == on)
            return this;
        isOn = on;
        Refresh();
        if (notify)
            onChanged?.Invoke(on);
        // Only turning on is passed to the group; its answering SetOn(false) calls on the others
        // therefore do not lead back to it.
        if (on)
            group?.NotifyOn(this, notify);
        return this;
    }

    public MachineryRadioButton SetText(string? text)
    {
        this.text = text;
        ShowParts();
        return this;
    }

    public MachineryRadioButton SetTextColor(Color? color)
    {
        textColor = color;
        Refresh();
        return this;
    }

    public override void Validate()
    {
        if (isHidden)
            return;
        const int captionStart = RADIO_SIZE + RADIO_LABEL_GAP;
        // Without a caption the box alone makes up the width, with no gap after it.
        var textWidth = TextWidth(textNode);
        (widthPixels, heightPixels) = (textWidth > 0 ? captionStart + textWidth : RADIO_SIZE, RADIO_SIZE);
        Place(plate, 0, 0, RADIO_SIZE, RADIO_SIZE);
        Place(textNode, captionStart, 0, textWidth, RADIO_SIZE);
    }

    protected override void Click() => SetOn(group is not null || !isOn, notify: true);

    protected override void OnHover()
    {
        hovering = true;
        Refresh();
    }

    protected override void OnDefocus()
    {
        hovering = false;
        Refresh();
    }

    protected override void OnPress()
    {
        Refresh(pressed: true);
        if (hovering)
            PlayClick();
    }

    protected override void OnReset() => Refresh();

    // The stored status lags one event behind, so going by it would leave the box pressed after the pointer has gone.
    private void Refresh(bool pressed = false)
    {
        // Tested in order: a press hides the on and hover looks, except on a disabled button.
        plate.image.Sprite =
            pressed && !isDisabled ? RadioPressed
            : isOn ? (hovering ? RadioOnHover : RadioOn)
            : hovering ? RadioOffHover
            : RadioOff;
        plate.image.Color = TintFor(isDisabled);
        textNode.text.Color = isDisabled ? BUTTON_TEXT_DISABLED : textColor ?? BODY_TEXT;
    }
}
