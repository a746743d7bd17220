using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Norvane.Engine.Diagnostics;

/// <summary>
/// The source file and line of a frame, read from the symbols of the game's own modules only. The runtime reads the
/// symbol file beside any module an error passed through, and a mod's is its author's to write: it may name any file
/// as its source, or be made as slow to read as its author likes, and it is read on the thread that logs the error.
/// A mod's frames are therefore written without a file and a line.
/// </summary>
internal static class SourceLines
{
    // The game's folder and the runtime's: what is installed with the game, never a mod's folder.
    private static readonly string[] OwnFolders =
    [
        .. new[] { AppContext.BaseDirectory, System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory() }
            .Where(folder => folder.Length > 0)
            .Select(folder => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder))),
    ];

    private static readonly ConcurrentDictionary<Assembly, MetadataReaderProvider?> Symbols = new();

    /// <summary>Whether the runtime may read the symbols of every frame itself: none is of a module outside the game.</summary>
    public static bool AllOwn(IEnumerable<System.Diagnostics.StackFrame> frames) =>
        frames.All(frame => Module(frame) is not { } assembly || IsOwn(assembly));

    /// <summary>" in file:line n" as the runtime writes it, for a frame of the game's own code; else nothing.</summary>
    public static string Of(System.Diagnostics.StackFrame frame)
    {
        try
        {
            var offset = frame.GetILOffset();
            if (
                offset == System.Diagnostics.StackFrame.OFFSET_UNKNOWN
                || Module(frame) is not { } assembly
                || !IsOwn(assembly)
                || Symbols.GetOrAdd(assembly, Open) is not { } provider
            )
                return "";
            var reader = provider.GetMetadataReader();
            var handle = (MethodDefinitionHandle)MetadataTokens.EntityHandle(frame.GetMethod()!.MetadataToken);
            SequencePoint? found = null;
            foreach (var point in reader.GetMethodDebugInformation(handle).GetSequencePoints())
            {
                if (point.Offset > offset)
                    break;
                if (!point.IsHidden)
                    found = point;
            }
            return found is { } at
                ? $" in {reader.GetString(reader.GetDocument(at.Document).Name)}:line {at.StartLine}"
                : "";
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return "";
        }
    }

    // The module of a frame's code, when it was loaded from a file: code made while the game runs has no symbols.
    private static Assembly? Module(System.Diagnostics.StackFrame frame)
    {
        try
        {
            return frame.GetMethod()?.Module.Assembly is { IsDynamic: false, Location.Length: > 0 } assembly
                ? assembly
                : null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return null;
        }
    }

    private static bool IsOwn(Assembly assembly)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(assembly.Location));
        return folder is not null
            && Array.Exists(OwnFolders, own => string.Equals(own, folder, StringComparison.Ordinal));
    }

    private static MetadataReaderProvider? Open(Assembly assembly)
    {
        var path = Path.ChangeExtension(assembly.Location, ".pdb");
        if (!File.Exists(path))
            return null;
        try
        {
            using var file = File.OpenRead(path);
            return MetadataReaderProvider.FromPortablePdbStream(file, MetadataStreamOptions.PrefetchMetadata);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return null;
        }
    }
}
