namespace Norvane.Paper;

/// <summary>
/// The one table of paper books, by full id ("mod:book", or the bare book id for a book of no mod). Books of
/// different mods never collide; a later registration of the same id replaces the data and keeps the entry, its
/// callbacks and its open window.
/// </summary>
public static partial class PaperBookRegistry
{
    public const string BOOKS_FOLDER = "Books";

    const int LongestId = 128;

    public sealed class Entry
    {
        // Whose book it is, set as it is registered: a mod that could change them would make its book another's. Their
        // setters can be called at any time by code not held to the language's rules, and refuse once the registry
        // holds the entry.
        public string fullId
        {
            get => whose.FullId;
            init => whose = (Unfixed(value), whose.ModId);
        }

        public string? modId
        {
            get => whose.ModId;
            init => whose = (whose.FullId, Unfixed(value));
        }

        (string FullId, string? ModId) whose = ("", null);

        /// <summary>Set last as the registry makes the entry: whose book it is stays as it was made from then on.</summary>
        internal bool registered
        {
            init => fixedWhose = value;
        }

        bool fixedWhose;

        T Unfixed<T>(T value) =>
            fixedWhose
                ? throw new InvalidOperationException($"Book '{whose.FullId}' is registered; whose book it is is fixed")
                : value;

        public string bookId = "";

        /// <summary>Null while the entry only holds callbacks for a book that is not loaded yet.</summary>
        public PaperBookData? data;
        public string? path;

        // The file the registry admitted for the book, made whole, kept by the mod system. The public path is open
        // to whoever holds the entry: the book is written, read back and pictured only while the two agree.
        internal ModFence? keptPath;

        internal string? KeptPath => keptPath?.KeptFor(this) is [var kept] ? kept : null;
        public DateTime lastWrite;
        public PaperUI? open;
        public readonly List<Action<PaperUI>> onOpened = [];
        public string? registeredItemId;

        public bool IsFileBacked => !string.IsNullOrEmpty(path);

        public string Title => data is { title.Length: > 0 } ? data.title : bookId;
    }

    private static readonly OrderedDictionary<string, Entry> table = new(StringComparer.Ordinal);

    /// <summary>Raised after a book is stored or removed.</summary>
    public static event Action? Changed;

    // The lookups hand a mod's code the entries of its own books, of the mods it needs and of books of no mod: another
    // mod's entry would be its window to hide, its callbacks to bind to and its book to change. The game gets them all.
    public static IReadOnlyList<Entry> All => HandedOver(table.Values);

    public static IReadOnlyList<Entry> Loaded => HandedOver(table.Values.Where(entry => entry.data is not null));

    public static Entry? Get(string? fullId) => HandedOver(Lookup(fullId));

    public static Entry? Find(string? modId, string bookId) => Get(FullId(modId, bookId));

    public static IEnumerable<Entry> OfMod(string? modId) => HandedOver(EntriesOf(modId));

    public static string FullId(string? modId, string bookId) =>
        string.IsNullOrEmpty(modId) ? bookId : modId + ":" + bookId;

    /// <summary>A full id, or a bare book id that exactly one loaded book has.</summary>
    public static Entry? Resolve(string? id) => HandedOver(Locate(id));

    private static Entry? Lookup(string? fullId) =>
        string.IsNullOrEmpty(fullId) ? null : table.GetValueOrDefault(fullId);

    internal static IEnumerable<Entry> EntriesOf(string? modId) => table.Values.Where(entry => entry.modId == modId);

    private static Entry? Locate(string? id)
    {
        if (Lookup(id) is { } exact)
            return exact;
        if (string.IsNullOrEmpty(id) || id.Contains(':'))
            return null;
        var matches = table.Values.Where(entry => entry.data is not null && entry.bookId == id).Take(2).ToList();
        return matches is [var only] ? only : null;
    }

    internal static List<Entry> HandedOver(IEnumerable<Entry> entries)
    {
        var mayActFor = Mods.ModLoader.MayActFor();
        return [.. entries.Where(entry => mayActFor(entry.modId))];
    }

    // An entry the registry did not make is its maker's own object, whatever it says: the game acts on it only for a
    // mod the code running now may act for, both the one it names as the book's and the one its full id names.
    private static bool IsForgedFor(Entry entry, string what) =>
        Lookup(entry.fullId) != entry
        && (
            Mods.ModLoader.KeptFromActingFor(what, entry.modId)
            || Mods.ModLoader.KeptFromActingFor(what, SplitMod(entry.fullId))
        );

    internal static Entry? HandedOver(Entry? entry) =>
        entry is not null
        && Mods.ModLoader.KeptFromActingFor($"Its book '{entry.fullId}' is not handed over", entry.modId)
            ? null
            : entry;

    /// <summary>
    /// Whether the code running now is kept from making the item of that id: it is the item of another mod's book,
    /// which the mod whose code asks does not name among those it needs. The book is the one whose item the catalogue
    /// holds under that id, whatever other book names the same id. A refusal is logged, naming both.
    /// </summary>
    internal static bool KeptFromItem(string? itemId) =>
        !string.IsNullOrEmpty(itemId)
        && (
            table.Values.FirstOrDefault(entry => entry.registeredItemId == itemId)
            ?? table.Values.FirstOrDefault(entry => entry.data?.item?.id == itemId)
        )
            is { } book
        && Mods.ModLoader.KeptFromActingFor($"Its book '{book.fullId}' is not made into an item", book.modId);

    internal static string? SplitMod(string fullId) =>
        fullId.IndexOf(':') is > 0 and var colon ? fullId[..colon] : null;

    internal static string SplitBook(string fullId) =>
        fullId.IndexOf(':') is > 0 and var colon ? fullId[(colon + 1)..] : fullId;

    /// <summary>1 to 128 of A-Z, a-z, digits, "_", "-" and ".", not led by ".".</summary>
    internal static bool IsSafeToken(string? id) =>
        id is { Length: > 0 and <= LongestId }
        && id[0] != '.'
        && id.All(character => char.IsAsciiLetterOrDigit(character) || character is '_' or '-' or '.');

    private static void RaiseChanged() => Log.GuardEach(Changed);
}
