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
}
