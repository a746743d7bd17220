/*
 * Keeps a checkbox's fill in step with its state: Toggle flips it through SetOn, then reports the
 * new value to onChanged.
 */
namespace Norvane.Ui;

public sealed class TabletCheckbox : Component
{
    public required Image frame;
    public required Image fill;
    public required Button button;
    public Action<bool>? onChanged;

    private bool isOn;
    private bool interactable = true;

    public bool IsOn => isOn;

    /// <summary>Sets the state without telling <see cref="onChanged"/>.</summary>
    public void SetOn(bool value) => fill.Enabled = isOn = value;

    public void SetInteractable(bool value) => button.Interactable = interactable = value;

    public void Toggle()
    {
        // Checked here as well as on the button, so a direct call is also ignored.
        if (!interactable)
            return;
        SetOn(!isOn);
        onChanged?.Invoke(isOn);
    }
}
