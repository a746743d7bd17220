/*
 * When enabled and at each language change, looks up the face for fontRole and gives it to both
 * the label and the placeholder of the node's text field.
 */
namespace Norvane.Ui;

/// <summary>Keeps a text field's font in step with the language.</summary>
public sealed class InputFieldLocalizer : LocaleListener
{
    public TextField? inputField;
    public FontLoader.FontRole fontRole;

    public override void OnLocaleChanged(string? locale)
    {
        if (inputField is null || locale is null)
            return;
        // Without a face for the role, the field keeps its font.
        if (FontLoader.InstanceOrNull is not { } fonts)
            Log.Error("[InputFieldLocalizer] FontLoader is missing from the scene.", this);
        else if (fonts.GetFontByRole(fontRole, locale) is { } font)
            inputField.Label.Font = inputField.Placeholder.Font = font;
    }

    protected override void Awake() => inputField = Node.Get<TextField>();
}
