/*
 * Recognises a missing-text notice that was saved as if it were real text, and looks the entry up
 * again. The notice's template is turned into a regex that reads the table and key back out, and
 * RelocalizeIfMissing passes them to Get.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Norvane.Settings;

// Items are saved with their texts, so a name that was missing when the item was made would stay missing for good.
public static partial class LocHelper
{
    static Regex? missingTranslationRegex;
    static string? missingTranslationRegexSource;

    /// <summary>
    /// A failed match leaves both groups empty, so one length check covers no match and a template
    /// that lacks either placeholder.
    /// </summary>
    public static bool TryParseMissingTranslation(string? text, out string table, out string key)
    {
        table = key = "";
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(StringTables.MissingTemplate))
            return false;

        var match = MissingTranslationPattern().Match(text);
        (table, key) = (match.Groups["table"].Value, match.Groups["key"].Value);
        return table.Length > 0 && key.Length > 0;
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? RelocalizeIfMissing(string? text)
    {
        if (!TryParseMissingTranslation(text, out var table, out var key))
            return text;

        var repaired = Get(table, key);
        // An entry that is still missing can give the same notice again, which is no repair and is
        // not logged.
        if (repaired != text)
            Debug.Log(
                $"[LocHelper] Repaired saved missing translation {table} / {key} (locale {GetCurrentLocaleCode()})."
            );
        return repaired;
    }

    /// <summary>
    /// The regex is kept until the template changes.
    /// </summary>
    static Regex MissingTranslationPattern()
    {
        var template = StringTables.MissingTemplate;
        if (missingTranslationRegex is not null && missingTranslationRegexSource == template)
            return missingTranslationRegex;

        // Regex.Escape turns "{key}" into "\{key}", so the placeholders are searched for in
        // escaped form. "Missing {key}" becomes "Missing\ (?<key>.+?)"; any other placeholder then
        // matches whatever stands there.
        var pattern = Regex
            .Escape(template)
            .Replace(Regex.Escape("{key}"), "(?<key>.+?)")
            .Replace(Regex.Escape("{table.TableCollectionName}"), "(?<table>.+?)");
        missingTranslationRegexSource = template;
        return missingTranslationRegex = new Regex(
            $"^{EscapedPlaceholder().Replace(pattern, ".*?")}$",
            RegexOptions.Singleline
        );
    }

    [GeneratedRegex(@"\\\{[^}]*\}")]
    private static partial Regex EscapedPlaceholder();
}
