namespace Norvane.Mods;

public partial class ModLoader
{
    /// <summary>
    /// Two mods whose ids differ but whose data folders and settings would have one name ("a.b" and "a_b", or ids
    /// apart only in case where the file system does not tell case apart) would read and write each other's. The
    /// enabling refuses the second, and so does every other way of turning a mod on, so both are on only by an older
    /// choice. Which keeps the folder never hangs on the order, which the player changes with a drag, nor on the ids,
    /// which a newcomer picks to win: the one approved first keeps it and starts, and each other one stays off, saying
    /// which mod it clashes with. Only mods
    /// the player has turned on and the gate let in clash: one that stays off, or that the gate keeps out, runs no code
    /// to reach the folder, and a folder dropped in with a look-alike id would otherwise turn off the mod the player
    /// approved.
    /// </summary>
    // Letter case is never taken to keep two data folders apart: the data folder may lie on a disk that does not tell
    // case apart, whatever the system's own disk does.
    static readonly StringComparer DataFolderNames = StringComparer.OrdinalIgnoreCase;

    /// <summary>Whether the ids' data folders are one only where a disk does not tell letter case apart.</summary>
    static bool ApartOnlyInCase(string id, string other) =>
        !string.Equals(ModHelper.SafeFolderName(id), ModHelper.SafeFolderName(other), StringComparison.Ordinal);

    static void StopDataFolderClashes()
    {
        var found = gated.Select(waiting => waiting.Mod).Where(mod => IsModEnabled(mod.Id)).ToList();
        foreach (
            var clash in found
                .GroupBy(mod => ModHelper.SafeFolderName(mod.Id), DataFolderNames)
                .Where(group => group.Select(mod => mod.Id).Distinct(StringComparer.Ordinal).Count() > 1)
        )
        foreach (
            var mod in clash
                .OrderBy(KeepsTheDataFolder)
                .ThenBy(PlaceInOrder)
                .ThenBy(mod => mod.Id, StringComparer.Ordinal)
                .Skip(1)
        )
        {
            // Named with their folders, which the player moves or renames to settle it: an id need not be its folder's.
            var others = clash
                .Where(other => other.Id != mod.Id)
                .Select(other => (other.Id, Folder: FolderName(other)));
            var logged = others.Select(other => $"'{other.Id}' (the mod in the folder {other.Folder})").Distinct();
            var inCase = others.All(other => ApartOnlyInCase(mod.Id, other.Id));
            var shown = others
                .Select(other =>
                    Ui(
                        "ui_mods_issue_data_folder_other",
                        "'{0}' (the mod in the folder {1})",
                        other.Id,
                        Plain(other.Folder)
                    )
                )
                .Distinct();
            StopForClash(
                mod,
                $"its data folder, {ModHelper.SafeFolderName(mod.Id)}, would be shared with {string.Join(", ", logged)}"
                    + (inCase ? " on a disk that does not tell letter case apart" : ""),
                shown: inCase
                    ? Ui(
                        "ui_mods_issue_data_folder_case",
                        "its data folder, {0}, is that of {1} but for letter case, which many disks do not tell apart",
                        ModHelper.SafeFolderName(mod.Id),
                        string.Join(", ", shown)
                    )
                    : Ui(
                        "ui_mods_issue_data_folder_shared",
                        "its data folder, {0}, would be shared with {1}",
                        ModHelper.SafeFolderName(mod.Id),
                        string.Join(", ", shown)
                    )
            );
        }
    }

    // The one the player approved first, since a newcomer's approval is always the later one: first ever, as settings
    // keys go, for an approval is given again when a mod is turned off and on or a changed copy is approved, and that
    // must not put the mod behind a newcomer approved meanwhile. Not the id that is the folder's very name: a newcomer
    // can always take that one, with underscores for the honest mod's dots.
    static DateTime KeepsTheDataFolder(LoadedMod mod) =>
        ModTrust.FirstApprovedUtc(mod.Id) ?? ModTrust.Get(mod.Id)?.ApprovedAtUtc ?? DateTime.MaxValue;

    /// <summary>
    /// The found mod whose own the data folder of this id is: of the ones ever approved whose data folders are this
    /// one, on or off now, the one first approved, as with a settings key. A mod turned off keeps its folder from a
    /// newcomer turned on meanwhile, which would otherwise leave its files there for the honest mod to read once on
    /// again. None where no such mod was ever approved.
    /// </summary>
    internal static string? DataFolderOwner(string id)
    {
        var folder = ModHelper.SafeFolderName(id);
        (string Id, DateTime Approved)? owner = null;
        foreach (var (found, _) in FoundNow())
            if (
                DataFolderNames.Equals(ModHelper.SafeFolderName(found), folder)
                && ModTrust.FirstApprovedUtc(found) is { } approved
                && (
                    owner is not { } own
                    || (approved, found.Length, found).CompareTo((own.Approved, own.Id.Length, own.Id)) < 0
                )
            )
                owner = (found, approved);
        return owner?.Id;
    }

    /// <summary>A mod the player has on, other than this one, whose data folder would be this one's.</summary>
    static LoadedMod? OnWithDataFolderOf(string id) =>
        records
            .Concat(gated.Select(waiting => waiting.Mod))
            .FirstOrDefault(other =>
                other.Id != id
                && IsModEnabled(other.Id)
                && DataFolderNames.Equals(ModHelper.SafeFolderName(other.Id), ModHelper.SafeFolderName(id))
            );

    static string FolderName(LoadedMod mod) => Path.GetFileName(Path.TrimEndingDirectorySeparator(mod.FolderPath));

    static void StopForClash(LoadedMod mod, string reason, string shown)
    {
        var waiting = gated.FindIndex(each => each.Mod == mod);
        if (waiting >= 0)
        {
            CopyGate(gated[waiting].Gate, mod);
            gated.RemoveAt(waiting);
            gatedCode.RemoveAll(gate => ReferenceEquals(gate.Manifest, mod.Manifest));
            records.Add(mod);
        }
        mod.IsEnabled = false;
        mod.LoadError = "Not loaded: " + reason;
        mod.ShownLoadError = shown;
        Debug.LogError($"[{mod.LogLabel}] Error: {mod.LoadError}.");
    }
}
