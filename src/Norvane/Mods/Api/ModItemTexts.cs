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
    internal static bool Refused(GameItem item, string text, string what, int most)
    {
        var caller = ModLoader.WhoIsCalling(typeof(GameItem), null);
        if (caller is { Game: true })
            return false;
        var who = caller.ModId is { } id
            ? ModScanner.Truncate(ModLoader.ShownNameOf(id), 64)
            : "Code the game cannot name";
        Debug.LogError(
            $"[ModHelper] {who} gave an item ('{ModScanner.Truncate(item.identifier, 64)}') a text of {text.Length} characters, past the {most} an item's {what} may have: it was not set"
        );
        return true;
    }
}
