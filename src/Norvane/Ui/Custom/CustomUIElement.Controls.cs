/*
 * These calls read, set and listen to the value controls of an element. Getters read the part
 * directly and give a fixed default when it is missing, without a warning. Setters go through Set
 * and most listeners through Listen, and both hand the part to With, which warns when there is
 * none and returns the element for chaining.
 */
namespace Norvane.Ui;

public sealed partial class CustomUIElement
{
    public CustomUIElement OnClick(Action? callback) => With(button, "button", control => control.Clicked += callback);

    public bool GetBool() => toggle?.Value ?? false;

    public CustomUIElement SetBool(bool value, bool notify = false) => Set(toggle, "toggle", value, notify);

    public CustomUIElement OnToggle(Action<bool>? callback) => Listen(toggle, "toggle", callback);

    public float GetFloat() => slider?.Value ?? 0;

    public CustomUIElement SetFloat(float value, bool notify = false) => Set(slider, "slider", value, notify);

    public CustomUIElement OnSlider(Action<float>? callback) => Listen(slider, "slider", callback);

    public string GetString() => input?.Value ?? "";

    public CustomUIElement SetString(string? value, bool notify = false) =>
        Set(input, "input field", value ?? "", notify);

    /// <summary>Hears the text when editing ends.</summary>
    public CustomUIElement OnInput(Action<string>? callback) =>
        With(input, "input field", control => control.EditEnded += callback);

    /// <summary>Hears the text at every keystroke.</summary>
    public CustomUIElement OnInputChanged(Action<string>? callback) => Listen(input, "input field", callback);

    /// <summary>
    /// A missing dropdown gives -1, so that it can't be taken for the first option, 0.
    /// </summary>
    public int GetIndex() => dropdown?.Value ?? -1;

    public CustomUIElement SetIndex(int index, bool notify = false) => Set(dropdown, "dropdown", index, notify);

    /// <summary>
    /// The options are copied into a new collection, so changing the caller's sequence later does
    /// not alter the list.
    /// </summary>
    public CustomUIElement SetOptions(IEnumerable<string> options) =>
        With(dropdown, "dropdown", control => control.Options = [.. options]);

    public CustomUIElement OnDropdown(Action<int>? callback) => Listen(dropdown, "dropdown", callback);

    /// <summary>Whose code last set the value its control shows; none for the player and the game.</summary>
    internal object? ValueSetBy => toggle?.SetBy ?? slider?.SetBy ?? dropdown?.SetBy ?? input?.SetBy;

    /// <summary>
    /// T comes from the control, so one body serves bool, float, string and int.
    /// </summary>
    private CustomUIElement Set<T>(ValueControl<T>? part, string what, T value, bool notify) =>
        With(part, what, control =>
        {
            // The flag picks the route: the Value property, or SetSilently for a caller that only
            // wants the display brought up to date.
            if (notify)
                control.Value = value;
            else
                control.SetSilently(value);
        });

    private CustomUIElement Listen<T>(ValueControl<T>? part, string what, Action<T>? callback) =>
        With(part, what, control => control.Changed += callback);
}
