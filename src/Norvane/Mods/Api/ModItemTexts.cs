using System.Runtime.CompilerServices;

namespace Norvane.Mods;

/// <summary>
/// Keeps what a mod's code writes on an item within the item's bounds: a name or a description of a megabyte is drawn
/// whole wherever the player points at the item, and written into every save of the run.
/// </summary>
internal static class ModItemTexts
{
    /// <summary>
    /// Whether a text past an item's bound is refused: it is where a mod's code, or code that nobody can be shown to
    /// have handed over, sets it, and the mod is named. The game's own is cut to the bound instead.
    /// </summary>
    internal static bool Refused(GameItem item, string text, string what, int most) =>
        Refused(
            [typeof(GameItem)],
            $"an item ('{ModScanner.Truncate(item.identifier, 64)}')",
            text,
            $"an item's {what}",
            most
        );

    /// <summary>
    /// As <see cref="Refused(GameItem, string, string, int)"/>, for a tag's text. The game's own tags may be longer,
    /// and are kept whole.
    /// </summary>
    internal static bool TagRefused(string key, string text) =>
        Refused(
            [typeof(TagState), typeof(GameItem)],
            $"a tag ('{ModScanner.Truncate(key, 64)}')",
            text,
            "a tag's text",
            GameItem.MostTextLength
        );

    static bool Refused(Type[] doors, string given, string text, string what, int most)
    {
        var caller = ModLoader.WhoIsCalling(doors, null);
        if (caller is { Game: true })
            return false;
        var who = caller.ModId is { } id
            ? ModScanner.Truncate(ModLoader.ShownNameOf(id), 64)
            : "Code the game cannot name";
        Debug.LogError(
            $"[ModHelper] {who} gave {given} a text of {text.Length} characters, past the {most} {what} may have: it was not set"
        );
        return true;
    }

    /// <summary>
    /// How long a text must be for the mod whose code set it to be noted: shorter ones are most of what the game sets,
    /// tens of thousands of times a night, and add little to a save.
    /// </summary>
    internal const int NotedFrom = GameItem.MostNameLength;

    // Whose code set an item's long texts, by the text, and a tag's long text: that mod's share of the run, whoever
    // made the item.
    static readonly ConditionalWeakTable<GameItem, Dictionary<string, string>> textsSetBy = [];
    static readonly ConditionalWeakTable<TagState, string> tagsSetBy = [];

    /// <summary>Notes whose code gave the item this text, where it is long enough to count and a mod's code did.</summary>
    internal static void NoteWriter(GameItem item, string what, string? text)
    {
        if (Writer(text, [typeof(GameItem)]) is not var (counted, id))
            return;
        if (counted && id is not null)
        {
            var writers = textsSetBy.GetOrCreateValue(item);
            lock (writers)
                writers[what] = id;
        }
        else if (textsSetBy.TryGetValue(item, out var writers))
            lock (writers)
                writers.Remove(what);
    }

    /// <summary>As <see cref="NoteWriter(GameItem, string, string)"/>, for a tag's text.</summary>
    internal static void NoteWriter(TagState tag, string? text)
    {
        if (Writer(text, [typeof(TagState), typeof(GameItem)]) is not var (counted, id))
            return;
        if (counted && id is not null)
            tagsSetBy.AddOrUpdate(tag, id);
        else
            tagsSetBy.Remove(tag);
    }

    // Whether the text counts, and whose code set it; nothing to change where no mod's code ever ran, or the text is
    // short and none was noted before.
    static (bool Counted, string? Id)? Writer(string? text, Type[] doors)
    {
        if (!ModLoader.ModCodeRan)
            return null;
        return text is { Length: >= NotedFrom } ? (true, ModLoader.WhoIsCalling(doors, null).ModId) : (false, null);
    }

    /// <summary>The mod whose code gave the item that text, if one did.</summary>
    internal static string? WriterOf(GameItem item, string what)
    {
        if (!textsSetBy.TryGetValue(item, out var writers))
            return null;
        lock (writers)
            return writers.GetValueOrDefault(what);
    }

    /// <summary>The mod whose code gave the tag its text, if one did.</summary>
    internal static string? WriterOf(TagState tag) => tagsSetBy.TryGetValue(tag, out var id) ? id : null;
}
