/*
 * Fills the title's language list and applies what is picked in it. HandleLocaleDropdown has to
 * run first, since it builds offeredLocales, the array by which OnLocaleChanged reads a row's
 * number.
 */
namespace Norvane.Menu;

public sealed partial class MainMenuUIController
{
    public static readonly (string Code, string Name)[] LOCALE_DROPDOWN =
    [
        ("en", "English"),
        ("zh", "Simplified Chinese"),
        ("ru", "Russian"),
        ("de", "German"),
        ("ja", "Japanese"),
        ("fr", "French"),
        ("es", "Spanish"),
        ("pl", "Polish"),
    ];

    /// <summary>The languages in the list: those that the game has been translated into.</summary>
    private (string Code, string Name)[] offeredLocales = [];

    /// <summary>
    /// Applies the startup language without writing it to the settings; only a pick in the list
    /// does that.
    /// </summary>
    public void HandleLocaleDropdown()
    {
        var code = LocHelper.ResolveStartupLocale();
        offeredLocales = Array.FindAll(LOCALE_DROPDOWN, locale =>
            locale.Code == "en" || StringTables.Locales.Contains(locale.Code)
        );
        // A language not offered gives -1, which becomes row 0, English. That row exists because
        // the filter keeps "en" regardless of the tables.
        var row = Math.Max(0, Array.FindIndex(offeredLocales, locale => locale.Code == code));
        localeDropdown.Options = Array.ConvertAll(offeredLocales, locale => locale.Name);
        localeDropdown.SetSilently(row);
        ChangeLanguage(offeredLocales[row].Code);
    }

    /// <summary>
    /// The index counts offered rows: with English, German and French offered, 1 is German, though
    /// LOCALE_DROPDOWN has Chinese there.
    /// </summary>
    public void OnLocaleChanged(int localeIndex)
    {
        // The language outlives every mod: once mods run, only the player's own pick in the list changes it.
        if (!ModLoader.ByThePlayer("Changing the language", localeDropdown.LastList))
        {
            var shown = Array.FindIndex(offeredLocales, locale => locale.Code == LocHelper.GetCurrentLocaleCode());
            localeDropdown.SetSilently(Math.Max(0, shown));
            return;
        }
        if (localeIndex < 0 || localeIndex >= offeredLocales.Length)
        {
            Debug.LogWarning($"Unsupported language index: {localeIndex}");
            return;
        }

        var code = offeredLocales[localeIndex].Code;
        ChangeLanguage(code);
        SettingsFile.Write(LocHelper.LOCALE_SAVE_KEY, code);
        Debug.Log($"Locale changed to: {code}");
    }

    public void ChangeLanguage(string localeCode) => StartRoutine(LocHelper.SetLocale(localeCode));
}
