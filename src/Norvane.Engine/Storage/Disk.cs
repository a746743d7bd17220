using System.Text;

namespace Norvane.Engine.Storage;

/// <summary>
/// The door to the player's files. A relative path lies in the data folder. A file that is locked, unreadable or
/// cannot be written always shows as an <see cref="IOException"/>, and a full disk as a <see cref="DiskFullException"/>.
/// </summary>
public static class Disk
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Told of every step, with its full path, before it is taken. Tests throw from here to make it fail.</summary>
    public static Action<DiskStep, string>? BeforeStep { get; set; }

    public static string FullPath(string path) => Path.Combine(Folders.Data, path);

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static DateTime LastWriteTime(string path) => File.GetLastWriteTime(FullPath(path));

    /// <summary>The full paths of the data folder's files that match a wildcard pattern, in order of name.</summary>
    public static List<string> List(string pattern) =>
        Directory.Exists(Folders.Data)
            ? Take(DiskStep.List, Folders.Data, folder =>
                Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal).ToList()
            )
            : [];

    public static string ReadText(string path) => Take(DiskStep.Read, path, File.ReadAllText);

    /// <summary>Whatever happens on the way, the file holds either all of the old text or all of the new.</summary>
    public static void WriteText(string path, string text) => Replace(path, Text.GetBytes(text));

    /// <summary>
    /// The game's text as it goes to a file: without a mark in front, and with half a letter (which a mod's words may
    /// hold) written as the sign for a letter that could not be read, never as an error that loses the whole text.
    /// </summary>
    public static readonly Encoding Text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public static void AppendText(string path, string text) =>
        Take(DiskStep.Write, path, full => File.AppendAllText(WithFolder(full), text, Text));

    public static void Copy(string from, string to, bool overwrite = false)
    {
        if (!overwrite && Exists(to))
            throw new IOException($"The file '{FullPath(to)}' already exists.");
        Replace(to, Take(DiskStep.Read, from, File.ReadAllBytes));
    }

    public static void Move(string from, string to, bool overwrite = false) =>
        Take(DiskStep.Move, from, full => File.Move(full, FullPath(to), overwrite));

    /// <summary>A file that is not there is no error.</summary>
    public static void Delete(string path)
    {
        if (Exists(path))
            Take(DiskStep.Delete, path, File.Delete);
    }

    private static void Replace(string path, byte[] contents)
    {
        // A name of its own for each write: two writers of one file must never write into, or move, each other's.
        var temporary = $"{FullPath(path)}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            Take(DiskStep.Write, temporary, full => WriteThrough(full, contents));
            Move(temporary, path, overwrite: true);
        }
        catch (IOException) when (File.Exists(temporary))
        {
            Delete(temporary);
            throw;
        }
    }

    private static void WriteThrough(string fullPath, byte[] contents)
    {
        using var stream = new FileStream(WithFolder(fullPath), FileMode.Create, FileAccess.Write);
        stream.Write(contents);
        BeforeStep?.Invoke(DiskStep.Flush, fullPath);
        stream.Flush(flushToDisk: true);
    }

    private static string WithFolder(string fullPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        return fullPath;
    }

    private static void Take(DiskStep step, string path, Action<string> operation) => Take(step, path, full =>
        {
            operation(full);
            return true;
        });

    private static T Take<T>(DiskStep step, string path, Func<string, T> operation)
    {
        var full = FullPath(path);
        try
        {
            BeforeStep?.Invoke(step, full);
            return operation(full);
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
        catch (IOException failure) when (failure is not DiskFullException && DiskFullException.Means(failure))
        {
            throw new DiskFullException(failure.Message, failure);
        }
    }
}

public enum DiskStep
{
    List,
    Read,
    Write,
    Flush,
    Move,
    Delete,
}
