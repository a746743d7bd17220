namespace Norvane.Engine.Localization;

/// <summary>All texts, by locale, table and key. Tables load on first use; what a locale lacks is taken from English.</summary>
public static class StringTables
{
    public const string FallbackLocale = "en";

    private static readonly Dictionary<(string Locale, string Name), StringTable?> Loaded = [];
    private static List<string>? locales;

    public static event Action<string>? LocaleChanged;

    /// <summary>Raised with the table and key of every text that was asked for and is in no table.</summary>
    public static event Action<string, string>? TextMissed;

    /// <summary>What stands in for a missing text.</summary>
    public static string MissingTemplate { get; set; } =
        "No translation found for '{key}' in {table.TableCollectionName}";

    /// <summary>The codes of the locales that have tables, English first.</summary>
    public static IReadOnlyList<string> Locales => (locales ??= FindLocales()).AsReadOnly();

    public static string Locale
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Log.GuardEach(LocaleChanged, value);
        }
    } = FallbackLocale;

    internal static string Folder => Path.Combine(Folders.Content, "text");

    /// <summary>The table of the selected locale, or of the one named; null when that locale has no such table.</summary>
    public static StringTable? Table(string name, string? locale = null)
    {
        var key = (locale ??= Locale, name);
        if (!Loaded.TryGetValue(key, out var table))
            Loaded[key] = table = Locales.Contains(locale) ? StringTable.Load(name, locale) : null;
        return table;
    }

    /// <summary>A table to add entries to at run time. The table, and its locale, come into being if need be.</summary>
    public static StringTable Extend(string name, string locale)
    {
        var table = Loaded[(locale, name)] = Table(name, locale) ?? new StringTable(name, locale);
        if (!Locales.Contains(locale))
            locales!.Add(locale);
        return table;
    }

    /// <summary>The formatted text; the missing-text notice when there is no entry; null when formatting fails.</summary>
    public static string? Get(string table, string key, params object?[]? arguments)
    {
        if (Table(table)?[key] is { Text: not "" } translated)
            return translated.Format(Locale, arguments);
        if (Table(table, FallbackLocale)?[key] is { } english)
            return english.Format(FallbackLocale, arguments);

        RunningCode.Raise(TextMissed, table, key);
        return MissingTemplate
            .Replace("{table.TableCollectionName}", table, StringComparison.Ordinal)
            .Replace("{key}", key, StringComparison.Ordinal);
    }

    /// <summary>
    /// A copy of the entry as the game ships it, in the selected locale or else in English, with that locale, whatever
    /// has been set in the tables at run time; null when neither ships it.
    /// </summary>
    public static (StringEntry Entry, string Locale)? Shipped(string table, string key)
    {
        if (Locales.Contains(Locale) && StringTable.ShippedEntry(table, Locale, key) is { Text: not "" } translated)
            return (translated.Copy(), Locale);
        return StringTable.ShippedEntry(table, FallbackLocale, key) is { } english
            ? (english.Copy(), FallbackLocale)
            : null;
    }

    private static List<string> FindLocales()
    {
        var shipped = Directory.Exists(Folder) ? new DirectoryInfo(Folder).GetDirectories() : [];
        return
        [
            .. shipped.Select(folder => folder.Name).Order(StringComparer.Ordinal).Prepend(FallbackLocale).Distinct(),
        ];
    }
}
