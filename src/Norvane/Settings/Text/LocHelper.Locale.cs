/*
 * Decides which language the game starts in and switches it later. ResolveStartupLocale goes by
 * the saved choice, then by signs of earlier play, and only then detects a language from Steam or
 * the operating system and saves it. SetLocale changes the string tables' locale but does not
 * write the setting.
 */
using System.Globalization;

namespace Norvane.Settings;

// Choosing the language.
public static partial class LocHelper
{
    public const string LOCALE_SAVE_KEY = "locale";

    const string English = StringTables.FallbackLocale;

    /// <summary>The locales a first launch may pick by itself.</summary>
    public static readonly IReadOnlyList<string> AUTO_DETECT_LOCALES = ["en", "ja", "de", "ru", "zh", "fr", "es", "pl"];

    public static string GetCurrentLocaleCode() => StringTables.Locale;

    public static string ResolveStartupLocale()
    {
        if (SettingsFile.Has(LOCALE_SAVE_KEY))
            return SettingsFile.Read(LOCALE_SAVE_KEY, English);

        // Someone who has been playing in English should not find the language changed under them.
        if (SettingsFile.Has(NorvaneOption.WelcomeKey))
            return English;

        // Saved at once, so detection happens on one launch only and a later change of the Steam
        // or system language has no effect.
        var detected = DetectPlayerLocale();
        SettingsFile.Write(LOCALE_SAVE_KEY, detected);
        return detected;
    }

    public static string DetectPlayerLocale()
    {
        var platformLanguage = PlatformLanguage();
        // A Steam language that is known here settles the matter, even if the list below then
        // turns it down: "koreana" gives "ko", which is not in AUTO_DETECT_LOCALES, so the result
        // is "en" and the system language is not asked. The system counts only when Steam's answer
        // is null or unknown.
        var (found, source) = SteamLanguageToLocale(platformLanguage) is { } chosen
            ? (chosen, $"Steam '{platformLanguage}'")
            : (SystemLanguageToLocale(App.Host.SystemLanguage), $"OS {LanguageName(App.Host.SystemLanguage)}");
        var code = AUTO_DETECT_LOCALES.FirstOrDefault(locale => locale == found, English);
        Debug.Log($"[LocHelper] First launch: language from {source} -> {code}");
        return code;
    }

    /// <summary>
    /// Takes Steam's own language names. Both Chinese scripts share "zh" and both kinds of Spanish
    /// share "es"; null sends the caller on to the system language.
    /// </summary>
    public static string? SteamLanguageToLocale(string? steamLanguage) =>
        steamLanguage switch
        {
            "english" => "en",
            "french" => "fr",
            "german" => "de",
            "italian" => "it",
            "japanese" => "ja",
            "koreana" => "ko",
            "polish" => "pl",
            "russian" => "ru",
            "brazilian" => "ptBR",
            "spanish" or "latam" => "es",
            "schinese" or "tchinese" => "zh",
            _ => null,
        };

    /// <param name="language">The system's two-letter code.</param>
    public static string? SystemLanguageToLocale(string language) =>
        language switch
        {
            "zh" or "en" or "fr" or "de" or "it" or "ja" or "ko" or "pl" or "ru" or "es" => language,
            "pt" => "ptBR",
            _ => null,
        };

    /// <summary>A routine. The switch comes a frame later, so that no screen is retexted while it is being built.</summary>
    public static IEnumerator<Wait> SetLocale(string localeCode)
    {
        yield return Wait.NextFrame;
        if (StringTables.Locales.Contains(localeCode))
            StringTables.Locale = localeCode;
        else
            Debug.LogWarning($"Locale not found: {localeCode}");
    }

    /// <summary>
    /// Used for the log line only; a code that no culture has is shown as it is.
    /// </summary>
    static string LanguageName(string code) =>
        CultureInfo
            .GetCultures(CultureTypes.NeutralCultures)
            .FirstOrDefault(culture => culture.TwoLetterISOLanguageName == code)
            ?.EnglishName
        ?? code;

    /// <summary>
    /// A failure here must not stop the launch, so it is logged and becomes null, just as when the
    /// platform is unavailable.
    /// </summary>
    static string? PlatformLanguage()
    {
        try
        {
            return OutsideServices.Platform.IsAvailable ? OutsideServices.Platform.GameLanguage : null;
        }
        catch (Exception error)
        {
            Debug.LogWarning($"[LocHelper] Steam language unavailable: {error.Message}");
            return null;
        }
    }
}
