using System.Collections.Concurrent;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Norvane.Mods;

// A patch aimed at a class of another mod's is refused as any class outside the game is; the player and the author
// are told whose class it is, which the code modules of the mods found say, read as data.
public partial class ModLoader
{
    // The classes of each module file read, for the file as it stood: the mods found change only between starts.
    static readonly ConcurrentDictionary<(string Path, long Length, DateTime Written), HashSet<string>> classesOfFile =
        new();

    /// <summary>
    /// The found mod whose code modules declare a class of that full name (nested classes joined with '+' or '/'), by
    /// the name the player sees; none when no found mod's does.
    /// </summary>
    internal static string? FoundModDeclaring(string className)
    {
        var name = className.Split(',')[0].Trim().Replace('/', '+');
        if (name.Length == 0)
            return null;
        foreach (var mod in records.ToArray())
            if (DeclaresClass(mod.FolderPath, name))
                return ShownName(mod);
        // A mod's folder the loader has not come to yet: a mod found first is looked at before those found after it.
        foreach (var folder in LocalFoldersNotYetFound())
            if (DeclaresClass(folder, name) && ParseManifestCore(folder, out _, out _) is { } manifest)
                return ShownName(manifest.ID, GetModLabel(manifest));
        return null;
    }

    // A folder that holds more than the game looks through declares nothing the game knows of.
    static bool DeclaresClass(string folder, string name)
    {
        try
        {
            return FolderDlls(folder).Any(path => ClassesOf(path).Contains(name));
        }
        catch (ModPaths.FolderTooFullException)
        {
            return false;
        }
    }

    static IEnumerable<string> LocalFoldersNotYetFound()
    {
        string[] folders;
        try
        {
            folders = Directory.Exists(ModsPath) ? Directory.GetDirectories(ModsPath) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
        var found = records.Select(mod => ModPaths.Root(mod.FolderPath)).ToHashSet(ModPaths.Comparer);
        return folders.Order(StringComparer.Ordinal).Where(folder => !found.Contains(ModPaths.Root(folder)));
    }

    static HashSet<string> ClassesOf(string path)
    {
        try
        {
            var file = new FileInfo(path);
            return classesOfFile.GetOrAdd((file.FullName, file.Length, file.LastWriteTimeUtc), _ => ReadClasses(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    static HashSet<string> ReadClasses(string path)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            using var image = new PEReader(File.OpenRead(path));
            if (!image.HasMetadata)
                return names;
            var metadata = image.GetMetadataReader();
            foreach (var handle in metadata.TypeDefinitions)
                names.Add(FullName(metadata, metadata.GetTypeDefinition(handle)));
        }
        catch (Exception error) when (error is IOException or BadImageFormatException or UnauthorizedAccessException)
        {
            names.Clear();
        }
        return names;
    }

    static string FullName(MetadataReader metadata, TypeDefinition type)
    {
        var name = metadata.GetString(type.Name);
        if (type.GetDeclaringType() is { IsNil: false } outer)
            return FullName(metadata, metadata.GetTypeDefinition(outer)) + "+" + name;
        var space = metadata.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }
}
