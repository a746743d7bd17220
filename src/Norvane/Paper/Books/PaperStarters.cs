/*
 * Supplies the books that new books are copied from, along with a lookup of the templates those
 * books define. The first call to any public lookup runs Load, which parses each text from
 * Resources through Add, fills both the starter list and the template table, and keeps them in
 * static fields for later calls. NewBook clones a starter, so edits to the new book do not reach
 * the cached one.
 */
using System.Collections.ObjectModel;

namespace Norvane.Paper;

/// <summary>
/// The books every new book is copied from, and the templates they define for any book to use. "blank" is always
/// there, made here when the content lacks it.
/// </summary>
public static partial class PaperStarters
{
    public const string RESOURCE_FOLDER = "PaperUI/Starters";
    public const string BLANK = "blank";

    const string BlankTitle = "Blank notebook";
    const string BlankBackground = "notebook_manual";
    const string FirstPageName = "Page 1";
    static readonly Vector2 BlankDesign = new(314, 402);

    public sealed class Starter(string id, string title, PaperBookData data)
    {
        /// <summary>The resource's name, which may differ from the book's own id.</summary>
        public readonly string id = id;
        public readonly string title = title;
        public readonly PaperBookData data = data;
    }

    private static List<Starter>? starters;
    private static readonly OrderedDictionary<string, PaperTemplateData> builtInTemplates = new(StringComparer.Ordinal);

    /// <summary>Where the starters are read from; tests hand in their own.</summary>
    internal static Func<IEnumerable<(string Name, string Text)>> Resources = ReadContentFolder;

    public static ReadOnlyCollection<Starter> All => Load().AsReadOnly();

    public static Starter? Get(string? id) => Load().FirstOrDefault(starter => starter.id == id);

    /// <summary>
    /// Returns the cached instance itself, not a copy, so a change to it shows in every book that
    /// resolves this id here.
    /// </summary>
    public static PaperTemplateData? GetBuiltInTemplate(string? id)
    {
        Load();
        return !string.IsNullOrEmpty(id) && builtInTemplates.TryGetValue(id, out var template) ? template : null;
    }

    public static List<string> BuiltInTemplateIds()
    {
        Load();
        return [.. builtInTemplates.Keys];
    }

    /// <summary>A copy of the starter (or of "blank"), renamed and without an item; neither registered nor saved.</summary>
    public static PaperBookData NewBook(string? starterId, string bookId, string? title)
    {
        // An unknown or null id falls back to "blank", which Load guarantees to be in the list.
        var starter = Get(starterId) ?? Get(BLANK)!;
        var book = starter.data.Clone();
        book.id = bookId;
        book.title = string.IsNullOrEmpty(title) ? bookId : title;
        book.item = null;
        if (book.pages.Count == 0)
            book.pages.Add(new PaperPageData { name = FirstPageName, template = book.templates.FirstOrDefault()?.id });
        return book;
    }

    private static List<Starter> Load()
    {
        if (starters is not null)
            return starters;
        // Add appends to this field, so the list must exist before the loop.
        starters = [];
        foreach (var (name, text) in Resources())
            Add(name, text);
        if (!starters.Any(starter => starter.id == BLANK))
            starters.Add(new Starter(BLANK, BlankTitle, Blank()));
        // False sorts before true, so "blank" comes first and the rest follow by title; equal
        // titles keep their load order.
        starters =
        [
            .. starters
                .OrderBy(starter => starter.id != BLANK)
                .ThenBy(starter => starter.title, StringComparer.Ordinal),
        ];
        return starters;
    }

    private static void Add(string name, string text)
    {
        // A text that does not parse is logged and skipped; if it was "blank", Load then builds
        // that one in code.
        if (PaperJson.ParseBook(text, name + ".json") is not { } book)
            return;
        if (string.IsNullOrEmpty(book.id))
            book.id = name;
        starters!.Add(new Starter(name, string.IsNullOrEmpty(book.title) ? name : book.title, book));
        // The first template to claim an id keeps it, in the order Resources yields the books, not
        // the sorted order.
        foreach (var template in book.templates)
            if (!string.IsNullOrEmpty(template.id))
                builtInTemplates.TryAdd(template.id, template);
    }

    /// <summary>
    /// At scale 2 the chrome offsets are halved: the close button lands at x = 314 - 17 = 297, 14
    /// wide.
    /// </summary>
    private static PaperBookData Blank() =>
        new()
        {
            id = BLANK,
            title = BlankTitle,
            background = BlankBackground,
            chrome = DefaultChrome(BlankDesign, scale: 2, close: true, zoom: true, flip: true, pageIndicator: true),
            pages = [new PaperPageData { name = FirstPageName }],
        };

    private static IEnumerable<(string, string)> ReadContentFolder()
    {
        var folder = Path.Combine(Folders.Content, "paper", "starters");
        if (!Directory.Exists(folder))
            return [];
        // Sorting by path fixes which file wins a duplicate template id; each file is read only as
        // Load reaches it.
        return Directory
            .GetFiles(folder, "*.json")
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)));
    }
}
