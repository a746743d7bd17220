namespace Norvane.Mods;

// Reading a mod's modules is the first thing the game does with them, before any verdict and whether or not the mod is
// on: a module the code reader cannot get through ends the process there, at every start. So the game notes on disk
// which mod's files it is reading, in which folder, and a start that finds the note left over takes the files of that
// folder, as they are, for unreadable: they are not read again until they change, and the title names the mod. Another
// folder with the mod's id is not that folder: what one folder's files did is never held against the other's.
public static partial class ModStartWatch
{
    public const string ReadingFileName = "mods-being-read.txt";
    public const string UnreadableFileName = "mods-unreadable.txt";

    static string ReadingPath => Path.Combine(App.Host.DataFolder, ReadingFileName);
    static string UnreadablePath => Path.Combine(App.Host.DataFolder, UnreadableFileName);

    /// <summary>
    /// Before the files of a mod's folder, as fingerprinted, are read as code. The note holds the files' stamp as well:
    /// the start after tells them by it before it lists a single file of the folder.
    /// </summary>
    internal static void Reading(ModManifest manifest, string fingerprint, string folderPath)
    {
        BeingRead(manifest, "reading its files for the check", checkIn: folderPath);
        ShowChecking(manifest, folderPath);
        TryWrite(
            ReadingPath,
            [
                string.Join(
                    '\t',
                    IdOf(manifest),
                    fingerprint,
                    OneLine(LabelOf(manifest)),
                    ModLoader.ModCodeRan ? CodeRanMark : "",
                    AsNoted(FolderKey(folderPath)),
                    StampOf(folderPath, manifest)
                ),
            ]
        );
    }

    // The check reads every mod's code before the title can be drawn, some seconds for a large mod: the window says
    // whose files it is checking, as it says whose start it waits on. A folder that takes the id of a mod approved in
    // another is named by its own name, so that the approved mod is not blamed for its wait.
    static string? shownChecking;

    static void ShowChecking(ModManifest manifest, string folderPath)
    {
        if (!Starting || !OnStartThread)
            return;
        var words = ModLoader.IsNotTheApprovedFolder(IdOf(manifest), folderPath)
            ? LocHelper.GetShippedUIOrDefault(
                "ui_mods_checking_folder",
                "Checking the folder {0}...",
                ModLoader.Plain(Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folderPath))))
            )
            : LocHelper.GetShippedUIOrDefault(
                "ui_mods_checking_mod",
                "Checking the mod {0}...",
                ModLoader.ShownName(IdOf(manifest), LabelOf(manifest))
            );
        if (words == shownChecking)
            return;
        (shownChecking, shownStarting) = (words, null);
        App.Host.ShowWords(words);
    }

    // A folder as the notes name it: its whole path, as it is on disk.
    static string FolderKey(string folderPath) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folderPath));

    // A folder's name may hold a break, a tab or any other mark of the notes' own: in a note, each such character is
    // written as its number after a '%', and read back as itself, so that the folder read back is the folder noted.
    static string AsNoted(string path)
    {
        var noted = new System.Text.StringBuilder(path.Length);
        foreach (var each in path)
            if (each == '%' || BreaksANote(each))
                noted.Append('%').Append(((int)each).ToString("x4"));
            else
                noted.Append(each);
        return noted.ToString();
    }

    static string FromNote(string noted)
    {
        var path = new System.Text.StringBuilder(noted.Length);
        for (var at = 0; at < noted.Length; at++)
            if (
                noted[at] == '%'
                && at + 4 < noted.Length
                && ushort.TryParse(
                    noted.AsSpan(at + 1, 4),
                    System.Globalization.NumberStyles.AllowHexSpecifier,
                    null,
                    out var number
                )
            )
            {
                path.Append((char)number);
                at += 4;
            }
            else
                path.Append(noted[at]);
        return path.ToString();
    }

    // Marks a note written once mods' code had begun to run in that start: no label holds a tab.
    const string CodeRanMark = ":code-ran";

    internal static void ReadingDone()
    {
        ReadingOver();
        TryDelete(ReadingPath);
    }

    /// <summary>
    /// The folder's files as they stand, told from their sizes and times alone, before any of them is read: the note of
    /// a start that ends while it reads them, before their fingerprint is known.
    /// </summary>
    internal static string StampOf(string folderPath, ModManifest manifest)
    {
        var stamp = new System.Text.StringBuilder(Path.GetFullPath(folderPath));
        foreach (
            var path in ModLoader
                .ListedAssemblyPaths(folderPath, manifest)
                .Prepend(Path.Combine(folderPath, "manifest.xml"))
        )
            try
            {
                var file = new FileInfo(path);
                stamp.Append('\n').Append(path).Append('\t');
                if (file.Exists)
                    stamp.Append(file.Length).Append('\t').Append(file.LastWriteTimeUtc.Ticks);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException) { }
        return "files:"
            + Convert.ToHexStringLower(
                System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(stamp.ToString()))
            );
    }

    /// <summary>
    /// Whether a start ended while these very files of the mod were being read in this folder: the same files in another
    /// folder with the id are read as any others. A note that named no folder holds for every folder.
    /// </summary>
    internal static bool IsUnreadable(string id, string fingerprint, string folderPath) =>
        TryRead(UnreadablePath)
            .Any(line =>
                line.Split('\t') is [var each, var hash, .. var rest]
                && each == id
                && hash == fingerprint
                && (rest is not [var folder, ..] || folder.Length == 0 || FromNote(folder) == FolderKey(folderPath))
            );

    /// <summary>
    /// Whether the last start ended while it read a mod's files, and mods' code already ran in it: a thread of theirs
    /// may be what ended it. The note stays until taken or let go.
    /// </summary>
    internal static bool EndedReadingWithCodeRunning =>
        TryRead(ReadingPath) is [var line, ..] && line.Split('\t') is [_, _, _, CodeRanMark, ..];

    /// <summary>The last start ended while it read a mod's files, but not of them: those files are read again.</summary>
    internal static void LetGoOfStoppedReading() => TryDelete(ReadingPath);

    /// <summary>
    /// The mod whose files the last start was reading when it ended, as (id, label, the folder they were read in, when
    /// the note names it), those files kept from now on as unreadable in that folder; none when that start read every
    /// mod's files through. Once a start.
    /// </summary>
    internal static (string Id, string Label, string? Folder)? TakeStoppedReading()
    {
        if (TryRead(ReadingPath) is not [var line, ..] || line.Split('\t') is not [var id, var hash, .. var rest])
            return null;
        var folder = rest is [_, _, var named, ..] && named.Length > 0 ? named : null;
        // A folder that only takes the id of a mod approved elsewhere has no row of its own to be told of: it is kept out
        // by its stamp too, before a file of it is listed.
        string[] keys =
            rest is [_, _, _, var stamp, ..]
            && stamp.Length > 0
            && folder is not null
            && ModLoader.IsNotTheApprovedFolder(id, FromNote(folder))
                ? [hash, stamp]
                : [hash];
        TryWrite(
            UnreadablePath,
            [
                .. TryRead(UnreadablePath),
                .. keys.Select(key => folder is null ? $"{id}\t{key}" : $"{id}\t{key}\t{folder}"),
            ]
        );
        TryDelete(ReadingPath);
        return ModLoader.IsValidModId(id)
            ? (id, rest is [var label, ..] && label.Length > 0 ? label : id, folder is null ? null : FromNote(folder))
            : null;
    }

    /// <summary>
    /// The player asks for the mod's files to be read again: every note that keeps them unread goes, but those of a
    /// folder that takes the id of a mod the player approved in another folder, which are that folder's.
    /// </summary>
    internal static void ReadAgain(string id) =>
        TryWrite(
            UnreadablePath,
            [
                .. TryRead(UnreadablePath)
                    .Where(line =>
                        line.Split('\t') is not [var each, _, .. var rest]
                        || each != id
                        || rest is [var folder, ..]
                            && folder.Length > 0
                            && ModLoader.IsNotTheApprovedFolder(id, FromNote(folder))
                    ),
            ]
        );

    static string[] TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not read {Path.GetFileName(path)}: {error.Message}");
            return [];
        }
    }

    static void TryWrite(string path, string[] lines)
    {
        try
        {
            File.WriteAllLines(path, lines.Distinct());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not write {Path.GetFileName(path)}: {error.Message}");
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not delete {Path.GetFileName(path)}: {error.Message}");
        }
    }
}
