using Newtonsoft.Json;

namespace Norvane.Paper;

/// <summary>
/// Reads and writes books. Defaults are left out of the file, so a missing "w" is 100 while a false "wrap" is
/// written; unknown keys come back out where they went in. The editor's undo compares this exact text.
/// </summary>
public static class PaperJson
{
    // The settings every book is read and written with, the game's and each mod's alike. They are never handed out:
    // an object that one mod's code could change (a converter put in, a depth cut short) would change how another
    // mod's book is read, and the log would blame that book.
    static readonly JsonSerializerSettings shared = Made();

    /// <summary>
    /// A copy of the settings books are read and written with, for code that reads a book's text itself. Each use
    /// is a copy of its own: what is changed in it changes how no book is read.
    /// </summary>
    public static JsonSerializerSettings Settings => Made();

    static JsonSerializerSettings Made() =>
        new()
        {
            Formatting = Formatting.Indented,
            NullValueHandling = NullValueHandling.Ignore,
            DefaultValueHandling = DefaultValueHandling.Ignore,
            MissingMemberHandling = MissingMemberHandling.Ignore,
            FloatFormatHandling = FloatFormatHandling.String,
            Converters = [new PaperFloatConverter()],
        };

    public static string Serialize(object value) => JsonConvert.SerializeObject(value, shared);

    /// <summary>Null for empty text or JSON null; a reader failure reaches the caller.</summary>
    public static T? Deserialize<T>(string? json)
        where T : class => string.IsNullOrWhiteSpace(json) ? null : JsonConvert.DeserializeObject<T>(json, shared);

    public static T? Clone<T>(T value)
        where T : class => Deserialize<T>(Serialize(value));

    /// <summary>A book ready to use, or null once the reason is logged (or told to the one given).</summary>
    public static PaperBookData? ParseBook(string? json, string sourceName, Action<string>? complain = null)
    {
        complain ??= static message => Log.Error(message);
        try
        {
            if (Deserialize<PaperBookData>(json) is not { } book)
            {
                complain($"[PaperUI] {sourceName}: empty book file");
                return null;
            }
            Normalize(book);
            return book;
        }
        catch (Exception failure) when (failure is JsonException or InvalidDataException)
        {
            complain(
                $"[PaperUI] {Norvane.Engine.Diagnostics.LogText.OneLine(sourceName)}: cannot parse book: {Norvane.Engine.Diagnostics.LogText.OneLine(failure.Message)}"
            );
            return null;
        }
    }

    /// <summary>Fills the lists and maps a book must have; records built in code pass through here too.</summary>
    public static void Normalize(PaperBookData book)
    {
        book.chrome ??= [];
        book.templates ??= [];
        book.pages ??= [];
        book.locales ??= [];
        foreach (var template in book.templates)
            (template ?? throw new InvalidDataException("a template is null")).elements ??= [];
        foreach (var page in book.pages)
        {
            if (page is null)
                throw new InvalidDataException("a page is null");
            page.elements ??= [];
            page.slots ??= [];
        }
    }
}
