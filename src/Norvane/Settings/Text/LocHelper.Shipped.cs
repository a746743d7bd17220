namespace Norvane.Settings;

// The mod screen, its warning and the title's notice of mods left off say what the check found: their words are the
// game's as it ships them, not whatever a mod's code has since set in the tables.
public static partial class LocHelper
{
    public static string GetShippedUI(string key, params object?[]? arguments) => Shipped(key, arguments) ?? key;

    static string? Shipped(string key, object?[]? arguments) => GetShipped("UI", key, arguments);

    /// <summary>The text as the game ships it, in the selected locale or else in English; null when it ships none.</summary>
    public static string? GetShipped(string table, string key, params object?[]? arguments)
    {
        if (StringTables.Shipped(table, key) is not var (entry, locale))
            return null;
        LocSmartStringHelper.ApplyToEntry(entry);
        return entry.Format(locale, arguments);
    }

    public static string GetShippedUIOrDefault(string key, string englishFallback, params object?[]? arguments) =>
        Shipped(key, arguments) ?? FormatFallback(englishFallback, arguments);
}
