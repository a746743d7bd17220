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
    /// How long a text must be for its writer to be looked for on the stack where no mod is known to own the code
    /// running now: shorter ones are most of what the game sets, tens of thousands of times a night.
    /// </summary>
    internal const int NotedFrom = GameItem.MostNameLength;

    // Whose code set an item's texts, by the text, and a tag's key or text: that mod's share of the run, whoever made
    // the item. A mod's note stays once the game writes there again: what the game writes is cut to its bound.
    static readonly ConditionalWeakTable<GameItem, Dictionary<string, string>> textsSetBy = [];
    static readonly ConditionalWeakTable<TagState, string> tagsSetBy = [];

    /// <summary>Notes whose code gave the item this text, where a mod's code did.</summary>
    internal static void NoteWriter(GameItem item, string what, string? text)
    {
        if (Writer(text, [typeof(GameItem)]) is not { } id)
            return;
        var writers = textsSetBy.GetOrCreateValue(item);
        lock (writers)
            writers[what] = id;
    }

    /// <summary>As <see cref="NoteWriter(GameItem, string, string)"/>, for a tag's key or text.</summary>
    internal static void NoteWriter(TagState tag, string? text)
    {
        if (Writer(text, [typeof(TagState), typeof(TagSystem), typeof(GameItem)]) is { } id)
            tagsSetBy.AddOrUpdate(tag, id);
    }

    // The mod whose code writes: the owner of the code running now, known at a glance; else, for a long text, the
    // nearest of a mod's modules on the stack. None where no mod's code ever ran.
    static string? Writer(string? text, Type[] doors)
    {
        if (!ModLoader.ModCodeRan)
            return null;
        if (ModRunWatch.CurrentOwner is { } owner)
            return ModStartWatch.IdOf(owner);
        return text is { Length: >= NotedFrom } ? ModLoader.WhoIsCalling(doors, null).ModId : null;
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
