namespace Norvane.Mods;

// A mod that was on but whose files this start could not check, and a folder that took the id of a mod the player
// approved elsewhere, are left out before any mod's code runs. The mod screen tells of them on their rows; the title
// tells of them too, as it does of the mods the start watch left off, since a player who had the mod on would
// otherwise find it gone without a word.
public partial class ModLoader
{
    static readonly List<string> leftOutThisStart = [];

    /// <summary>What the title tells of the folders and mods that this start left out, one sentence each.</summary>
    internal static IReadOnlyList<string> LeftOutThisStart => leftOutThisStart;

    /// <summary>The player has read the title's notice of them.</summary>
    internal static void ForgetLeftOut() => leftOutThisStart.Clear();

    static void ForgetRefusedKeys()
    {
        lock (refusedKeys)
            refusedKeys.Clear();
    }

    // The check could not read the files of a mod the player had on: it is turned off, as the start watch turns off a
    // mod whose files the game died reading, and the title says why.
    static void LeaveOutUnreadable(ModManifest manifest, string why)
    {
        DisableSilently(manifest.ID);
        leftOutThisStart.Add(
            Ui(
                "ui_mods_left_out_unreadable",
                "The files of {0} could not be checked as the game started, so none of its code ran: {1}. That mod has been turned off.",
                QuotedName(FoundIdOf(manifest), GetModLabel(manifest)),
                Plain(why)
            )
        );
    }

    // The first settings key each mod's code was refused, with whose it is ("" for the game's own), in the game's words:
    // a mod that lets the refusal end its Init is not running, and a player who never opens the mod screen would not
    // know it. What its error says is the mod's to choose; the key and its owner here are what the game refused.
    static readonly Dictionary<string, (string Key, string Whose)> refusedKeys = new(StringComparer.Ordinal);

    static void NoteRefusedKey(string id, string key, string whose)
    {
        lock (refusedKeys)
            refusedKeys.TryAdd(id, (key, whose));
    }

    // A start that failed after the game refused the mod a key is told of on the title, by the mod's name.
    static void TellOfRefusedStart(LoadedMod mod, Exception failure)
    {
        (string Key, string Whose) refused;
        lock (refusedKeys)
            if (!refusedKeys.TryGetValue(mod.Id, out refused))
                return;
        var cause = failure;
        while (cause is not UnauthorizedAccessException && cause.InnerException is { } inner)
            cause = inner;
        if (cause is not UnauthorizedAccessException)
            return;
        var key = ShownKey(refused.Key);
        var mine = refused.Whose.Length == 0;
        leftOutThisStart.Add(
            (key, mine) switch
            {
                (null, true) => Ui(
                    "ui_mods_left_out_unshown_key_of_game",
                    "{0} did not start this time: its code asked for a settings key that is the game's own, and was refused it. The mod screen tells more.",
                    QuotedName(mod)
                ),
                (null, false) => Ui(
                    "ui_mods_left_out_unshown_key_of_mod",
                    "{0} did not start this time: its code asked for a settings key that is {1}, and was refused it. The mod screen tells more.",
                    QuotedName(mod),
                    refused.Whose
                ),
                (_, true) => Ui(
                    "ui_mods_left_out_key_of_game",
                    "{0} did not start this time: its code asked for the settings key '{1}', which is the game's own, and was refused it. The mod screen tells more.",
                    QuotedName(mod),
                    key
                ),
                _ => Ui(
                    "ui_mods_left_out_key_of_mod",
                    "{0} did not start this time: its code asked for the settings key '{1}', which is {2}, and was refused it. The mod screen tells more.",
                    QuotedName(mod),
                    key,
                    refused.Whose
                ),
            }
        );
    }

    /// <summary>How much of a refused settings key the title quotes.</summary>
    internal const int MostOfKeyShown = 48;

    // The key is the mod's own text, quoted among the game's words: shown only when it is ASCII letters, digits, "_",
    // "." and "-", as mod ids are, so that no mark in it can end the game's quote, start a line or turn the text around
    // it (some letters of other scripts are drawn as quote marks). Anything else is not shown at all (null), and the
    // title speaks of "a settings key".
    internal static string? ShownKey(string key)
    {
        if (key.Length == 0)
            return null;
        foreach (var letter in key)
            if (!char.IsAsciiLetterOrDigit(letter) && letter is not ('_' or '.' or '-'))
                return null;
        return PlainCut(key, MostOfKeyShown);
    }

    static void LeaveOutImpostor(string folderPath, LoadedMod approved) =>
        leftOutThisStart.Add(
            Ui(
                "ui_mods_left_out_impostor",
                "The folder {0} also has the id of {1}, but it is not the copy you approved on this computer, so it was not loaded.",
                Plain(Path.GetFileName(Path.TrimEndingDirectorySeparator(folderPath))),
                QuotedName(approved)
            )
        );
}
