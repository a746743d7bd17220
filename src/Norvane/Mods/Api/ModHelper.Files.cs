using System.Text;

namespace Norvane.Mods;

/// <summary>
/// A mod's own folder, to read, and its data folder, to read and write; no path through here leads out of either.
/// </summary>
public static partial class ModHelper
{
    static readonly char[] Forbidden = Path.GetInvalidFileNameChars();

    /// <summary>
    /// The folder the game found the mod in at start-up; a record added to the list, or a path set on one, never
    /// moves it.
    /// </summary>
    public static string? GetModFolder(string modId) => ModLoader.RegisteredFolder(OwnId(modId));

    /// <summary>
    /// The mod's data folder, made if need be. The game makes it and the folder above it as plain folders: either one
    /// being a link would lead every file of the mod's elsewhere, so a link there is refused.
    /// </summary>
    public static string GetModDataFolder(string modId)
    {
        var above = Path.Combine(App.Host.DataFolder, "ModData");
        var folder = DataFolderPath(OwnId(modId));
        if (ModLoader.CallingModId() is not null && DataFolderHeldFrom(modId) is { } owner)
            throw new UnauthorizedAccessException(
                $"'{modId}' has no data folder of its own: {SafeFolderName(modId)} is that of {ModLoader.ShownNameOf(owner)}, approved first on this computer"
            );
        if (new DirectoryInfo(above).LinkTarget is not null || new DirectoryInfo(folder).LinkTarget is not null)
            throw new IOException($"The data folder of '{modId}' is a link; it is not used");
        return Directory.CreateDirectory(folder).FullName;
    }

    /// <summary>
    /// The id, when the code asking is that mod's or the game's own: one mod's files, data and settings are not
    /// another's to read or plant things in.
    /// </summary>
    internal static string OwnId(string modId, string what = "the files")
    {
        if (ModLoader.CallingModId() is { } caller && !string.Equals(caller, modId, StringComparison.Ordinal))
            throw new UnauthorizedAccessException($"'{caller}' cannot reach {what} of '{modId}'");
        return modId;
    }

    /// <summary>
    /// As <see cref="OwnId"/>, for a call that would otherwise come back with nothing to show for it (a write with no
    /// run to keep it, a button on a panel the player may never open): the refusal is in the log as well.
    /// </summary>
    internal static string OwnIdOrTell(string modId, string what)
    {
        if (ModLoader.CallingModId() is { } caller && !string.Equals(caller, modId, StringComparison.Ordinal))
            Debug.LogWarning(
                $"[ModHelper] '{ModScanner.Truncate(caller, 64)}' cannot reach {what} of '{ModScanner.Truncate(modId, 64)}': refused"
            );
        return OwnId(modId, what);
    }

    static string DataFolderPath(string modId) => Path.Combine(App.Host.DataFolder, "ModData", SafeFolderName(modId));

    /// <summary>The mod that holds this id's data folder where it is another's than this id's; none where it is its own.</summary>
    internal static string? DataFolderHeldFrom(string modId) =>
        ModLoader.DataFolderOwner(modId) is { } owner && owner != modId ? owner : null;

    public static string SafeFolderName(string? modId)
    {
        var name = new string([.. (modId ?? "").Select(c => c == '.' || Forbidden.Contains(c) ? '_' : c)]).Trim();
        return name.Length == 0 ? "_" : name;
    }

    /// <summary>
    /// The full path when it lies inside the folder, by the file system's own rule for letter case, and no link on
    /// the way leads out of the folder. Asked by a mod, the folder must be its own folder or its data folder, or one
    /// inside them, and the path must not lead out of those either.
    /// </summary>
    /// <exception cref="UnauthorizedAccessException">A mod names a folder that is not one of its own.</exception>
    public static string? ResolveInside(string? root, string? relativePath) =>
        Inside(root, relativePath, root is null ? null : ModsOwnRoot(root));

    /// <inheritdoc cref="ResolveInside(string?, string?)"/>
    public static string RequireInside(string? root, string relativePath, string modId) =>
        RequireInside(root, relativePath, modId, root is null ? null : ModsOwnRoot(root));

    /// <summary>
    /// The calling mod's own folder or data folder that holds the root, told from the paths alone; none when the game
    /// itself asks. Whether a folder the mod does not own holds a link, a file or nothing is not the mod's to learn, so
    /// the disk is never asked about one.
    /// </summary>
    static string? ModsOwnRoot(string root)
    {
        if (ModLoader.CallingModId() is not { } caller)
            return null;
        var full = Path.GetFullPath(root);
        string?[] owned =
        [
            ModLoader.RegisteredFolder(caller),
            DataFolderHeldFrom(caller) is null ? DataFolderPath(caller) : null,
        ];
        return owned.FirstOrDefault(folder =>
            folder is not null && ModPaths.Root(full).StartsWith(ModPaths.Root(folder), ModPaths.Comparison)
        )
            ?? throw new UnauthorizedAccessException(
                $"'{caller}' can ask about paths only inside its own folder and its data folder, not under '{root}'"
            );
    }

    /// <summary>
    /// The path rule, for the game's own callers, which have settled whose folder the root is; and, once a mod's own
    /// folder is known to hold the root, kept inside that folder too.
    /// </summary>
    static string? Inside(string? root, string? relativePath, string? own = null)
    {
        if (root is null || string.IsNullOrEmpty(relativePath) || Path.IsPathRooted(relativePath))
            return null;
        if (relativePath[0] is '/' or '\\')
            return null;
        var prefix = ModPaths.Root(root);
        var full = Path.GetFullPath(Path.Combine(prefix, relativePath.Replace('\\', Path.DirectorySeparatorChar)));
        return
            full.StartsWith(prefix, ModPaths.Comparison)
            && ModPaths.LeadsInside(root, full)
            && (own is null || ModPaths.LeadsInside(own, full))
            ? full
            : null;
    }

    static string RequireInside(string? root, string relativePath, string modId, string? own)
    {
        if (root is null)
            throw new ArgumentException($"Unknown mod '{modId}'");
        return Inside(root, relativePath, own)
            ?? throw new ArgumentException($"'{relativePath}' is not a relative path inside the folder of '{modId}'");
    }

    public static bool ModFileExists(string modId, string relativePath) =>
        Inside(GetModFolder(modId), relativePath) is { } path && File.Exists(path);

    public static byte[]? ReadModFileBytes(string modId, string relativePath) =>
        ReadBytes(RequireInside(GetModFolder(modId), relativePath, modId, own: null));

    public static string? ReadModFileText(string modId, string relativePath) =>
        ReadText(RequireInside(GetModFolder(modId), relativePath, modId, own: null));

    public static bool ModDataFileExists(string modId, string relativePath) =>
        Inside(GetModDataFolder(modId), relativePath) is { } path && File.Exists(path);

    public static byte[]? ReadModDataFileBytes(string modId, string relativePath) =>
        ReadBytes(InData(modId, relativePath));

    public static string? ReadModDataFileText(string modId, string relativePath) =>
        ReadText(InData(modId, relativePath));

    public static void WriteModDataFileBytes(string modId, string relativePath, byte[]? bytes)
    {
        var path = InData(modId, relativePath);
        // The data folder is never scanned: code kept there would wait for anything that loads it by its path.
        if (ModLoader.LooksLikeCode(Path.GetFileName(path), bytes))
            throw new ArgumentException($"'{relativePath}' would be code in the data folder of '{modId}'");
        ModDiskRoom.Allow(GetModDataFolder(modId), path, bytes?.Length ?? 0, modId);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ModOwnFiles.Write(path, bytes ?? []);
    }

    public static void WriteModDataFileText(string modId, string relativePath, string? text) =>
        WriteModDataFileBytes(modId, relativePath, new UTF8Encoding(false).GetBytes(text ?? ""));

    public static bool DeleteModDataFile(string modId, string relativePath)
    {
        var path = InData(modId, relativePath);
        if (!File.Exists(path))
            return false;
        var length = new FileInfo(path).Length;
        File.Delete(path);
        ModDiskRoom.Freed(GetModDataFolder(modId), path, length);
        return true;
    }

    public static List<string> ListModDataFiles(string modId)
    {
        var prefix = ModPaths.Root(GetModDataFolder(modId));
        return
        [
            .. ModPaths
                .Walk(prefix)
                .Where(entry => !entry.FolderLink)
                .Select(entry => Path.GetFullPath(entry.Path)[prefix.Length..].Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }

    static string InData(string modId, string relativePath) =>
        RequireInside(GetModDataFolder(modId), relativePath, modId, own: null);

    static byte[]? ReadBytes(string path) => ModOwnFiles.ReadBytes(path, ModPaths.MostBytes);

    static string? ReadText(string path) => ModOwnFiles.ReadText(path);
}
