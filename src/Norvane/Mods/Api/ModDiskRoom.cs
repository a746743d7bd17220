using System.Collections.Concurrent;

namespace Norvane.Mods;

/// <summary>
/// How much of the disk a mod's writes through the game may take: its data folder holds so much, and the last stretch
/// of free space is the game's own, for the settings, the start watch's notes and the log.
/// </summary>
/// <remarks>
/// A mod that fills the disk through its own folder would otherwise leave the game unable to keep the player's word: a
/// mod turned off on the mod screen would be turned off in nothing that is saved, and start again every time.
/// </remarks>
public static class ModDiskRoom
{
    /// <summary>What a mod's data folder may hold, each file and each folder counted as at least a block of the disk.</summary>
    public static long DataFolderHolds { get; internal set; } = 256L << 20;

    /// <summary>The free space a mod's write may never take.</summary>
    public static long KeptForTheGame { get; internal set; } = 64L << 20;

    /// <summary>
    /// The free entries of the disk's index (how many more files and folders it can hold, whatever their size) that a
    /// mod's write may never take: a disk with room to spare is as full as any once its index is spent.
    /// </summary>
    public static long EntriesKeptForTheGame { get; internal set; } = 4096;

    const long Block = 4096;

    // What each data folder holds, as counted at its first write and kept up by the writes since.
    static readonly ConcurrentDictionary<string, long> held = new(StringComparer.Ordinal);

    internal static Func<string, long> FreeSpaceAt = FreeSpace;

    internal static Func<string, long> FreeEntriesAt = FreeEntries;

    // Asked of the nearest folder that is there. Only Linux tells, and only a disk that keeps such an index: elsewhere,
    // and on a disk that cannot tell, none is held against the mod.
    static long FreeEntries(string path)
    {
        if (!OperatingSystem.IsLinux())
            return long.MaxValue;
        try
        {
            var folder = Path.GetFullPath(path);
            while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } parent)
                folder = parent;
            var status = new byte[VfsStatusSize];
            if (StatVfs(folder, status) != 0)
                return long.MaxValue;
            var total = BitConverter.ToInt64(status, VfsEntriesOffset);
            return total == 0 ? long.MaxValue : BitConverter.ToInt64(status, VfsFreeEntriesOffset);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    // The system's answer about a disk, as a 64-bit Linux lays it out: the count of entries and the count an ordinary
    // program may still make stand sixth and eighth of its 64-bit fields.
    const int VfsStatusSize = 112;
    const int VfsEntriesOffset = 40;
    const int VfsFreeEntriesOffset = 56;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "statvfs")]
    [System.Runtime.InteropServices.DefaultDllImportSearchPaths(
        System.Runtime.InteropServices.DllImportSearchPath.SafeDirectories
    )]
    private static extern int StatVfs(
        [System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path,
        [System.Runtime.InteropServices.Out] byte[] status
    );

    // Asked of the nearest folder that is there; a disk that cannot tell is not held against the mod.
    static long FreeSpace(string path)
    {
        try
        {
            var folder = Path.GetFullPath(path);
            while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } parent)
                folder = parent;
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    /// <summary>Throws when writing so many bytes over the file would take the game's room or overfill the folder.</summary>
    internal static void Allow(string folder, string path, long bytes, string modId)
    {
        var made = FoldersMade(folder, path);
        var entries = made + (File.Exists(path) ? 0 : 1);
        if (entries > 0 && FreeEntriesAt(path) - entries < EntriesKeptForTheGame)
            throw new IOException(
                $"'{Path.GetFileName(path)}' would leave fewer than the {EntriesKeptForTheGame} files and folders that the disk can still hold, which the game keeps for its own files"
            );
        var grows = Blocks(bytes) - (File.Exists(path) ? Blocks(new FileInfo(path).Length) : 0) + made * Block;
        if (grows <= 0)
            return;
        if (FreeSpaceAt(path) - grows < KeptForTheGame)
            throw new IOException(
                $"'{Path.GetFileName(path)}' would leave less than the {KeptForTheGame >> 20} MB of the disk that the game keeps for its own files"
            );
        if (held.GetOrAdd(folder, Count) + grows > DataFolderHolds)
            throw new IOException($"the data folder of '{modId}' would hold more than {DataFolderHolds >> 20} MB");
        held.AddOrUpdate(folder, Count, (_, before) => before + grows);
    }

    /// <summary>
    /// The file is gone from the folder: what it held is free again, and so is each folder above it that it leaves
    /// empty, which goes with it.
    /// </summary>
    internal static void Freed(string folder, string path, long bytes)
    {
        var freed = Blocks(bytes);
        var root = Path.GetFullPath(folder);
        for (
            var above = Path.GetDirectoryName(Path.GetFullPath(path));
            above is not null && above.Length > root.Length && above.StartsWith(root, StringComparison.Ordinal);
            above = Path.GetDirectoryName(above)
        )
        {
            try
            {
                if (
                    new DirectoryInfo(above).LinkTarget is not null
                    || Directory.EnumerateFileSystemEntries(above).Any()
                )
                    break;
                Directory.Delete(above);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                break;
            }
            freed += Block;
        }
        held.AddOrUpdate(folder, Count, (_, before) => Math.Max(0, before - freed));
    }

    // The folders a write to the path would make on its way down from the data folder.
    static int FoldersMade(string folder, string path)
    {
        var made = 0;
        var root = Path.GetFullPath(folder);
        for (
            var above = Path.GetDirectoryName(Path.GetFullPath(path));
            above is not null && above != root && !Directory.Exists(above);
            above = Path.GetDirectoryName(above)
        )
            made++;
        return made;
    }

    static long Blocks(long bytes) => Math.Max(1, (bytes + Block - 1) / Block) * Block;

    static long Count(string folder) =>
        Directory.Exists(folder)
            ? ModPaths
                .Walk(ModPaths.Root(folder))
                .Where(entry => !entry.FolderLink && File.Exists(entry.Path))
                .Sum(entry => Blocks(new FileInfo(entry.Path).Length))
                + Block
                    * Directory
                        .EnumerateDirectories(
                            folder,
                            "*",
                            new EnumerationOptions
                            {
                                RecurseSubdirectories = true,
                                AttributesToSkip = FileAttributes.ReparsePoint,
                                IgnoreInaccessible = true,
                            }
                        )
                        .LongCount()
            : 0;
}
