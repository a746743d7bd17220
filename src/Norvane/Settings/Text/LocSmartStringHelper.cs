/*
 * Goes through the listed tables and marks entries whose text holds a plural or choose marker.
 * Init does this once at the start and again after each change of locale; ApplyToEntry can also be
 * called for a single entry.
 */
namespace Norvane.Settings;

/// <summary>Flags every entry written with plurals or choices as smart, so that translators never have to.</summary>
public static class LocSmartStringHelper
{
    static readonly string[] tables =
    [
        "UI",
        "Mechanic",
        "Dialogue",
        "PhoneDialogue",
        "ClientName",
        "Item",
        "Interactable",
        "NetworkUpgrade",
        "MainMenu",
        "NewGame",
        "PerkTable",
        "RepPerkTable",
        "Hint",
        "Tutorial",
    ];

    static readonly string[] smartMarkers = [":plural:", ":choose("];

    /// <summary>
    /// A table that is not found gives null, which OfType drops.
    /// </summary>
    static IEnumerable<StringTable> SelectedTables =>
        tables.Select(name => StringTables.Table(name)).OfType<StringTable>();

    public static void Init()
    {
        ApplySmartFlags();
        StringTables.LocaleChanged += _ => ApplySmartFlags();
    }

    public static void ApplySmartFlags()
    {
        foreach (var table in SelectedTables)
            ApplyToTable(table);
    }

    public static void ApplyToTable(StringTable? table)
    {
        foreach (var entry in table?.Entries ?? [])
            ApplyToEntry(entry);
    }

    /// <summary>
    /// The flag is only ever added: an entry already marked smart stays so even if its text has
    /// neither marker.
    /// </summary>
    public static void ApplyToEntry(StringEntry entry) => entry.IsSmart |= smartMarkers.Any(entry.Text.Contains);

    public static List<string> GetSmartEntryReport() =>
        [
            .. from table in SelectedTables
            from entry in table.Entries
            where entry.IsSmart
            select $"{table.Name} / {entry.Key}",
        ];
}
