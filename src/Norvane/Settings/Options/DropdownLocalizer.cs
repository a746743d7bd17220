namespace Norvane.Settings;

/// <summary>Keeps a drop-down's entries in the selected language.</summary>
public sealed class DropdownLocalizer(Dropdown dropdown, string localizationTable, params string[] optionKeys)
    : LocaleListener
{
    public override void OnLocaleChanged(string? locale) =>
        dropdown.Options = new LocalizedLines(localizationTable, optionKeys).ToList();
}
