namespace Norvane.Engine.Localization;

/// <summary>The texts of one table in one locale, in the order they were written.</summary>
public sealed class StringTable(string name, string locale)
{
    [KeptBetweenGames]
    private static readonly Dictionary<string, List<StringEntry>> ShippedFolders = [];

    private readonly OrderedDictionary<string, StringEntry> entries = [];

    public string Name => name;
    public string Locale => locale;
    public IReadOnlyList<StringEntry> Entries => entries.Values;

    public StringEntry? this[string key] => entries.GetValueOrDefault(key);

    /// <summary>Every entry of a table's folder.</summary>
    /// <exception cref="MalformedDataException">A line makes no sense, or a key stands twice.</exception>
    public static List<StringEntry> ReadFolder(string folder)
    {
        var seen = new OrderedDictionary<string, StringEntry>();
        var files = Directory.GetFiles(folder, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        foreach (var entry in files.SelectMany(file => StringTableFile.Parse(file, File.ReadAllText(file))))
            if (!seen.TryAdd(entry.Key, entry))
                throw new MalformedDataException(
                    $"{entry.File}({entry.Line}): '{entry.Key}' is already at {seen[entry.Key].File}({seen[entry.Key].Line})."
                );
        return [.. seen.Values];
    }

    /// <summary>Adds an entry, or replaces the one with that key.</summary>
    public StringEntry Set(string key, string text) => entries[key] = new StringEntry(key, text);

    public bool Remove(string key) => entries.Remove(key);

    internal static StringTable? Load(string name, string locale)
    {
        if (Shipped(name, locale) is not { } shipped)
            return null;

        var table = new StringTable(name, locale);
        foreach (var entry in shipped)
            table.entries[entry.Key] = entry.Copy();
        return table;
    }

    /// <summary>The entry as the game ships it, whatever has been set in the table since; null when it ships none.</summary>
    internal static StringEntry? ShippedEntry(string name, string locale, string key) =>
        Shipped(name, locale)?.Find(entry => entry.Key == key);

    private static List<StringEntry>? Shipped(string name, string locale)
    {
        var folder = Folders.Inside(StringTables.Folder, Path.Combine(locale, name));
        if (folder is null || !Directory.Exists(folder))
            return null;
        if (!ShippedFolders.TryGetValue(folder, out var shipped))
            ShippedFolders[folder] = shipped = ReadFolder(folder);
        return shipped;
    }
}
