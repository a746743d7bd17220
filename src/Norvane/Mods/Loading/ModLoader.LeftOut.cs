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

    // The check could not read the files of a mod the player had on: it is turned off, as the start watch turns off a
    // mod whose files the game died reading, and the title says why.
    static void LeaveOutUnreadable(ModManifest manifest, string why)
    {
        DisableSilently(manifest.ID);
        leftOutThisStart.Add(
            Ui(
                "ui_mods_left_out_unreadable",
                "The files of {0} could not be checked as the game started, so none of its code ran: {1}. That mod has been turned off.",
                ShownName(FoundIdOf(manifest), GetModLabel(manifest)),
                Plain(why)
            )
        );
    }

    static void LeaveOutImpostor(string folderPath, LoadedMod approved) =>
        leftOutThisStart.Add(
            Ui(
                "ui_mods_left_out_impostor",
                "The folder {0} also has the id of {1}, but it is not the copy you approved on this computer, so it was not loaded.",
                Plain(Path.GetFileName(Path.TrimEndingDirectorySeparator(folderPath))),
                ShownName(approved)
            )
        );
}
