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
    /// <summary>What a mod's data folder may hold, each file counted as at least a block of the disk.</summary>
    public static long DataFolderHolds { get; internal set; } = 256L << 20;

    /// <summary>The free space a mod's write may never take.</summary>
    public static long KeptForTheGame { get; internal set; } = 64L << 20;

    const long Block = 4096;

    // What each data folder holds, as counted at its first write and kept up by the writes since.
    static readonly ConcurrentDictionary<string, long> held = new(StringComparer.Ordinal);

    internal static Func<string, long> FreeSpaceAt = FreeSpace;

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
        var grows = Blocks(bytes) - (File.Exists(path) ? Blocks(new FileInfo(path).Length) : 0);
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

    /// <summary>The file is gone from the folder: what it held is free again.</summary>
    internal static void Freed(string folder, long bytes) =>
        held.AddOrUpdate(folder, Count, (_, before) => Math.Max(0, before - Blocks(bytes)));

    static long Blocks(long bytes) => Math.Max(1, (bytes + Block - 1) / Block) * Block;

    static long Count(string folder) =>
        Directory.Exists(folder)
            ? ModPaths
                .Walk(ModPaths.Root(folder))
                .Where(entry => !entry.FolderLink && File.Exists(entry.Path))
                .Sum(entry => Blocks(new FileInfo(entry.Path).Length))
            : 0;
}
