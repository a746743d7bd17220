using System.Text;

namespace Norvane.Mods;

/// <summary>How the mod system tells whether a path lies inside a mod's folder. The game's alone: its readers take any path.</summary>
static class ModPaths
{
    // On Linux "My_Mod" and "my_mod" are two folders, and may be two mods.
    public static StringComparison Comparison =>
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    public static StringComparer Comparer =>
        OperatingSystem.IsLinux() ? StringComparer.Ordinal : StringComparer.OrdinalIgnoreCase;

    /// <summary>The folder's full path with one separator at its end, so that "Foo" never holds "FooBar".</summary>
    public static string Root(string folder) =>
        Path.GetFullPath(folder).TrimEnd('/', '\\') + Path.DirectorySeparatorChar;

    public static bool Holds(string? folder, string fullPath) =>
        !string.IsNullOrEmpty(folder) && fullPath.StartsWith(Root(folder), Comparison);

    /// <summary>
    /// Whether the path still lies inside the folder once every link on the way to each has been followed: a link
    /// shipped in a mod's folder, to a file or to a folder, must not lead out of it.
    /// </summary>
    public static bool LeadsInside(string folder, string fullPath) =>
        RealPath(folder) is { } root && RealPath(fullPath) is { } real && real.StartsWith(Root(root), Comparison);

    /// <summary>
    /// A file's bytes. A pipe, a device or a socket in a mod's folder (or a link to one) shows no length, and opening it
    /// could keep the game waiting for ever: it is never opened, and reads as empty, as an empty file does. A file
    /// larger than <paramref name="most"/> is not read at all (<see cref="TooLargeException"/>), nor is one that is
    /// also a file elsewhere (a hard link).
    /// </summary>
    public static byte[] ReadAllBytes(string path, long most = MostBytes)
    {
        if (NothingToRead(path))
            return [];
        using var stream = Open(path, most);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A file's text as <see cref="ReadAllBytes"/> reads its bytes, and at most <see cref="MostTextBytes"/> of it.</summary>
    public static string ReadAllText(string path)
    {
        if (NothingToRead(path))
            return "";
        using var reader = new StreamReader(Open(path, MostTextBytes), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>The first lines of a file's text as <see cref="ReadAllText"/> reads it, at most so many of them.</summary>
    public static string[] ReadLines(string path, int most)
    {
        var lines = new List<string>();
        using var reader = new StringReader(ReadAllText(path));
        while (lines.Count < most && reader.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }

    /// <summary>Far above any real mod's code, pictures or sounds; a file past it would only fill the memory.</summary>
    public const long MostBytes = 512L << 20;

    /// <summary>The most of a manifest, a table, a book or any other text of a mod's that the game reads.</summary>
    public const long MostTextBytes = 32L << 20;

    /// <summary>The most pixels a mod's picture may have, told from its header: 8192 by 8192, 256 MB once decoded.</summary>
    public const long MostPicturePixels = 8192L * 8192;

    /// <summary>The most pixels all of one mod's pictures may have together: two of the largest, 512 MB decoded.</summary>
    public const long MostPicturePixelsInAll = 2 * MostPicturePixels;

    /// <summary>
    /// The most samples all of one mod's sounds may have together once decoded, 512 MB: some 48 minutes of stereo. A
    /// small file of silence stands for hours of it.
    /// </summary>
    public const long MostSoundSamplesInAll = 256L << 20;

    /// <summary>
    /// The most samples the sounds of all running mods may have together once decoded: as much as one mod's, so that no
    /// pack of mods holds more of the memory, or the start for longer, than one mod may.
    /// </summary>
    public const long MostSoundSamplesOfAllMods = MostSoundSamplesInAll;

    /// <summary>A mod's file is larger than the game reads.</summary>
    public sealed class TooLargeException(string path, long length, long most)
        : IOException(
            $"{Path.GetFileName(path)} is {length / (1 << 20)} MB, more than the {most >> 20} MB a mod's file may have"
        );

    // A hard link is a second name of a file that may live anywhere, and nothing in the path shows it: a file with
    // more than one name is not read.
    static FileStream Open(string path, long most)
    {
        var stream = File.OpenRead(path);
        try
        {
            ModOwnFiles.RefuseSecondName(stream.SafeFileHandle, path);
            if (stream.Length > most)
                throw new TooLargeException(path, stream.Length, most);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Whether the path leads, through any links, to something there that holds no bytes: an empty file, or what is
    /// no file at all. A path that leads nowhere is left for the read to report.
    /// </summary>
    public static bool NothingToRead(string path)
    {
        try
        {
            FileSystemInfo file = new FileInfo(path);
            if (file.LinkTarget is not null)
                file = File.ResolveLinkTarget(path, returnFinalTarget: true) ?? file;
            return file is FileInfo { Exists: true, Length: 0 };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // More links than this in a row is a loop, as the system itself would say.
    const int MostLinks = 40;

    /// <summary>
    /// The path the system would reach, part by part as it walks there: each link is replaced by its target, and a
    /// ".." in a target steps back from where the link led. Parts not there yet stand as written. None for a loop.
    /// </summary>
    public static string? RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full)!;
        var ahead = new Stack<string>(Parts(full[current.Length..]).Reverse());
        var links = 0;
        while (ahead.TryPop(out var part))
        {
            if (part == ".")
                continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Join(current, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                current = next;
                continue;
            }
            if (++links > MostLinks)
                return null;
            if (Path.IsPathRooted(target))
            {
                current = Path.GetPathRoot(target)!;
                target = target[current.Length..];
            }
            foreach (var step in Parts(target).Reverse())
                ahead.Push(step);
        }
        return current;
    }

    /// <summary>
    /// Whether a path inside the folder is reached through a link on the way down from it, the last part included: what
    /// lies behind one may be anywhere, and a folder that links to itself gives one file as many names as it likes.
    /// </summary>
    public static bool ThroughLink(string folder, string fullPath)
    {
        var root = Root(folder);
        if (!fullPath.StartsWith(root, Comparison))
            return false;
        var current = root;
        foreach (var part in Parts(fullPath[root.Length..]))
        {
            current = Path.Join(current, part);
            if (new FileInfo(current).LinkTarget is not null)
                return true;
        }
        return false;
    }

    static IEnumerable<string> Parts(string path) =>
        path.Split(
            [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar],
            StringSplitOptions.RemoveEmptyEntries
        );

    /// <summary>
    /// The most files and folders the game looks through in one mod's folder, its sub-folders' included: far above
    /// what any mod ships, and few enough to be looked through in a blink at every start. A folder that holds more is
    /// refused whole, unlisted past that point: its mere presence must not hold up every start.
    /// </summary>
    public const int MostFolderEntries = 20_000;

    /// <summary>A mod's folder holds more files and folders than the game looks through.</summary>
    public sealed class FolderTooFullException()
        : IOException(
            FormattableString.Invariant(
                $"its folder holds more than {MostFolderEntries:N0} files and folders, more than the game looks through in a mod"
            )
        );

    /// <summary>
    /// Every file under the folder, hidden ones and those in any sub-folder, without going through a link to a
    /// folder: such a link is given once, marked, in place of what lies behind it. Unreadable folders are skipped.
    /// </summary>
    public static IEnumerable<(string Path, bool FolderLink)> Walk(string folder) => Walk(folder, int.MaxValue);

    /// <summary>How many entries the walks of this process have looked through: what the mod folders cost a start.</summary>
    internal static long EntriesLookedThrough;

    /// <summary>
    /// As <see cref="Walk(string)"/>, but past <paramref name="most"/> entries, files and folders alike, the walk stops
    /// with a <see cref="FolderTooFullException"/>: each folder is listed as it is walked, never whole beforehand.
    /// </summary>
    public static IEnumerable<(string Path, bool FolderLink)> Walk(string folder, int most)
    {
        var pending = new Stack<string>([folder]);
        var seen = 0;
        while (pending.TryPop(out var current))
        {
            IEnumerator<FileSystemInfo> entries;
            try
            {
                entries = new DirectoryInfo(current).EnumerateFileSystemInfos("*", EveryEntry).GetEnumerator();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            using (entries)
                while (NextOf(entries) is { } entry)
                {
                    EntriesLookedThrough++;
                    if (++seen > most)
                        throw new FolderTooFullException();
                    var folderEntry = entry is DirectoryInfo || Directory.Exists(entry.FullName);
                    if (folderEntry && entry.LinkTarget is not null)
                        yield return (entry.FullName, true);
                    else if (folderEntry)
                        pending.Push(entry.FullName);
                    else
                        yield return (entry.FullName, false);
                }
        }
    }

    // A folder that cannot be read on is left where it stands.
    static FileSystemInfo? NextOf(IEnumerator<FileSystemInfo> entries)
    {
        try
        {
            return entries.MoveNext() ? entries.Current : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static readonly EnumerationOptions EveryEntry = new()
    {
        RecurseSubdirectories = false,
        AttributesToSkip = 0,
        IgnoreInaccessible = true,
    };
}
