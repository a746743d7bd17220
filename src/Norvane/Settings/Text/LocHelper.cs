using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Norvane.Settings;

/// <summary>The one door to every text the player reads.</summary>
public static partial class LocHelper
{
    static readonly HashSet<string> missingKeyLogged = [];

    // A dash before a digit is a minus sign.
    [GeneratedRegex(@"^\s*[-–—•](?!\d)\s*")]
    private static partial Regex leadingBullet { get; }

    public static string GetLocalizedUI(string key, params object?[]? arguments) => Get("UI", key, arguments);

    public static string GetLocalizedMechanic(string key, params object?[]? arguments) =>
        Get("Mechanic", key, arguments);

    public static string GetLocalizedDialogue(string key, params object?[]? arguments) =>
        Get("Dialogue", key, arguments);

    public static string GetLocalizedDialoguePhone(string key, params object?[]? arguments) =>
        Get("PhoneDialogue", key, arguments);

    public static string GetLocalizedClientName(string key) => Get("ClientName", key);

    public static string GetLocalizedName(string key) => GetLocalizedClientName(key);

    public static string GetLocalizedItem(string key, params object?[]? arguments) => Get("Item", key, arguments);

    public static string GetLocalizedInteractable(string key, params object?[]? arguments) =>
        Get("Interactable", key, arguments);

    public static string GetLocalizedNetworkUpgrade(string key, params object?[]? arguments) =>
        Get("NetworkUpgrade", key, arguments);

    public static string GetLocalizedMainMenu(string key, params object?[]? arguments) =>
        Get("MainMenu", key, arguments);

    public static string GetLocalizedNewGame(string key) => Get("NewGame", key);

    public static string GetLocalizedPerkTable(string key, params object?[]? arguments) =>
        Get("PerkTable", key, arguments);

    public static string GetLocalizedRepPerkTable(string key, params object?[]? arguments) =>
        Get("RepPerkTable", key, arguments);

    public static string GetLocalized(string table, string key) => Get(table, key);

    /// <summary>The text in the selected locale. A missing entry gives the string tables' missing-text notice.</summary>
    public static string Get(string table, string key, params object?[]? arguments)
    {
        if (StringTables.Get(table, key, arguments) is { } text)
            return text;

        Debug.LogError(
            $"<color=orange>[LocHelper] LOCALIZATION FORMAT FAILED: {table} / {key} "
                + $"(locale {GetCurrentLocaleCode()}, {arguments?.Length ?? 0} argument(s)).</color> "
                + "Showing the raw entry text instead. Check the entry's plural/choose syntax."
        );
        return StringTables.Table(table)?[key]?.Text ?? key;
    }

    public static bool HasEntry(string table, string? key) =>
        !string.IsNullOrEmpty(key) && StringTables.Table(table)?[key] is not null;

    public static bool HasLocalizedUI(string? key) => HasEntry("UI", key);

    public static bool HasLocalizedNetworkUpgrade(string? key) => HasEntry("NetworkUpgrade", key);

    /// <summary>For a text that the selected locale may not have yet.</summary>
    public static string GetLocalizedOrDefault(
        string table,
        string key,
        string englishFallback,
        params object?[]? arguments
    )
    {
        if (HasEntry(table, key))
            return Get(table, key, arguments);

        if (missingKeyLogged.Add($"{table}/{key}"))
            Debug.Log(
                $"[LocHelper] {table} table has no entry '{Norvane.Mods.ModLoader.OneLine(key)}' yet, showing the English fallback."
            );
        return FormatFallback(englishFallback, arguments);
    }

    static string FormatFallback(string englishFallback, object?[]? arguments)
    {
        if (arguments is null or [])
            return englishFallback;

        try
        {
            return string.Format(CultureInfo.InvariantCulture, englishFallback, arguments);
        }
        catch (FormatException)
        {
            return englishFallback;
        }
    }

    public static string GetLocalizedUIOrDefault(string key, string englishFallback, params object?[]? arguments) =>
        GetLocalizedOrDefault("UI", key, englishFallback, arguments);

    public static string GetLocalizedMechanicOrDefault(
        string key,
        string englishFallback,
        params object?[]? arguments
    ) => GetLocalizedOrDefault("Mechanic", key, englishFallback, arguments);

    public static string BulletLine(string text) => GetLocalizedMechanic("mech_list_item", text);

    /// <summary>Every line that says something as a list line, in place of whatever bullet it came with.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? BulletLines(string? text)
    {
        var lines = text?.Split('\n').Select(line => leadingBullet.Replace(line, "").TrimEnd());
        return lines is null ? null : string.Join('\n', lines.Where(line => line.Length > 0).Select(BulletLine));
    }

    /// <summary>A name that opens with its article, as "The Landlord" does, with that article lower-cased for the middle
    /// of a sentence: "the Landlord". The rest of the name stands as it is written.</summary>
    /// <remarks>Lower-cased whole, a client named "The Twins Azu and Ilo" became "the twins azu and ilo". Only a name
    /// that says what someone is, listed as such, is lower-cased whole: set into a sentence, "the Landlord" stood among
    /// the game's own sentences on "the landlord".</remarks>
    public static string NameInSentence(string name) =>
        IsLoweredInSentence(name) ? name.ToLower(CultureInfo.CurrentCulture)
        : GetLocalizedUI("ui_name_leading_article") is { Length: > 0 } article
        && name.StartsWith(article + " ", StringComparison.Ordinal)
            ? article.ToLower(CultureInfo.CurrentCulture) + name[article.Length..]
        : name;

    static bool IsLoweredInSentence(string name) =>
        GetLocalizedUI("ui_names_lowered_in_sentence") is { Length: > 0 } listed
        && listed.Split('|', StringSplitOptions.TrimEntries).Contains(name, StringComparer.Ordinal);

    /// <summary>One of the game's sentences with a name set into it: the name's leading article is lowered away from
    /// the sentence's start, and a name with a comma of its own, as "Zoz Iziv, of Zoza" has, is closed by another where
    /// the sentence runs on past it: "Zoz Iziv, of Zoza, has left".</summary>
    public static string GetLocalizedUIWithName(string key, string name, params object?[] rest)
    {
        var text = GetLocalizedUI(key, [NameMark, .. rest]);
        var said = new StringBuilder(text.Length + name.Length);
        var from = 0;
        for (
            var at = text.IndexOf(NameMark, StringComparison.Ordinal);
            at >= 0;
            at = text.IndexOf(NameMark, from, StringComparison.Ordinal)
        )
        {
            said.Append(text, from, at - from);
            from = at + NameMark.Length;
            said.Append(StartsASentence(text, at) ? name : NameInSentence(name));
            if (name.Contains(", ", StringComparison.Ordinal) && RunsOn(text, from))
                said.Append(',');
        }
        return said.Append(text, from, text.Length - from).ToString();
    }

    // Stands for the name while the sentence is put together, and is nothing any text holds.
    const string NameMark = "\u0001name\u0001";

    static bool StartsASentence(string text, int at) =>
        text[..at].TrimEnd() is var before && (before.Length == 0 || before[^1] is '.' or '!' or '?' or '\n');

    static bool RunsOn(string text, int after) =>
        after + 1 < text.Length && text[after] == ' ' && char.IsLetterOrDigit(text[after + 1]);

    public static string WrapInLocalizedQuotes(string text) =>
        GetCurrentLocaleCode() switch
        {
            "zh" or "zh-Hans" or "ko" => $"“{text}”",
            "ja" => $"「{text}」",
            "fr" => $"«\u00A0{text}\u00A0»",
            "es" or "it" or "ru" or "pl" => $"«{text}»",
            "de" => $"»{text}«",
            _ => $"\"{text}\"",
        };
}
