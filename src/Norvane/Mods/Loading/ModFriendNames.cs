using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Norvane.Mods;

/// <summary>
/// The names to which the game's modules, the engine's and the runtime's open their insides. A module of one of these
/// names reaches every internal member of the module that names it, so a mod's module may never bear one.
/// </summary>
static class ModFriendNames
{
    const string FriendAttribute = "InternalsVisibleToAttribute";
    const string FriendNamespace = "System.Runtime.CompilerServices";

    /// <summary>
    /// What each folder's modules open their insides to, each friend with the module that names it: its files do not
    /// change under the running game.
    /// </summary>
    [KeptBetweenGames]
    static readonly ConcurrentDictionary<string, (string Friend, string Module)[]> ByFolder = new(
        StringComparer.Ordinal
    );

    public static HashSet<string> Collect(params string?[] folders) =>
        new(Pairs(folders).Select(pair => pair.Friend), StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The first of the game's, the engine's, the program folder's or the runtime's modules that opens its insides to
    /// a module of that name; none when no module does.
    /// </summary>
    public static string? OpenedBy(string? name) =>
        string.IsNullOrEmpty(name)
            ? null
            : Pairs(Folders.Program, RuntimeEnvironment.GetRuntimeDirectory())
                .FirstOrDefault(pair => string.Equals(pair.Friend, name, StringComparison.OrdinalIgnoreCase))
                .Module;

    static IEnumerable<(string Friend, string Module)> Pairs(params string?[] folders)
    {
        foreach (var module in AppDomain.CurrentDomain.GetAssemblies().Where(module => !module.IsDynamic))
        foreach (var friend in OfLoaded(module))
            yield return (friend, NameOf(module));
        foreach (var folder in folders)
            if (!string.IsNullOrEmpty(folder) && Directory.Exists(folder))
                foreach (var pair in ByFolder.GetOrAdd(folder, each => [.. Files(each).SelectMany(OfFile)]))
                    yield return pair;
    }

    static IEnumerable<string> Files(string folder)
    {
        try
        {
            return Directory.GetFiles(folder, "*.dll", SearchOption.AllDirectories);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    static IEnumerable<string> OfLoaded(Assembly module)
    {
        try
        {
            return
            [
                .. module.GetCustomAttributes<InternalsVisibleToAttribute>().Select(each => Simple(each.AssemblyName)),
            ];
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return [];
        }
    }

    static string NameOf(Assembly module)
    {
        try
        {
            return module.GetName().Name ?? "";
        }
        catch (Exception error) when (error is ArgumentException or FileLoadException)
        {
            return "";
        }
    }

    /// <summary>Read from the module's metadata without loading it: most of the runtime is never loaded at all.</summary>
    static List<(string Friend, string Module)> OfFile(string path)
    {
        var found = new List<(string, string)>();
        try
        {
            using var stream = File.OpenRead(path);
            using var image = new PEReader(stream);
            if (!image.HasMetadata)
                return found;
            var reader = image.GetMetadataReader();
            if (!reader.IsAssembly)
                return found;
            var own = reader.GetString(reader.GetAssemblyDefinition().Name);
            foreach (var handle in reader.GetAssemblyDefinition().GetCustomAttributes())
            {
                var attribute = reader.GetCustomAttribute(handle);
                if (!IsFriendAttribute(reader, attribute))
                    continue;
                var blob = reader.GetBlobReader(attribute.Value);
                if (blob.ReadUInt16() == 1 && blob.ReadSerializedString() is { } name)
                    found.Add((Simple(name), own));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            // Not a module, or one the runtime could not load either.
        }
        return found;
    }

    static bool IsFriendAttribute(MetadataReader reader, CustomAttribute attribute)
    {
        var type = attribute.Constructor.Kind switch
        {
            HandleKind.MemberReference => reader
                .GetMemberReference((MemberReferenceHandle)attribute.Constructor)
                .Parent,
            HandleKind.MethodDefinition => reader
                .GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor)
                .GetDeclaringType(),
            _ => default(EntityHandle),
        };
        return type.Kind switch
        {
            HandleKind.TypeReference => Is(
                reader,
                reader.GetTypeReference((TypeReferenceHandle)type).Name,
                reader.GetTypeReference((TypeReferenceHandle)type).Namespace
            ),
            HandleKind.TypeDefinition => Is(
                reader,
                reader.GetTypeDefinition((TypeDefinitionHandle)type).Name,
                reader.GetTypeDefinition((TypeDefinitionHandle)type).Namespace
            ),
            _ => false,
        };
    }

    static bool Is(MetadataReader reader, StringHandle name, StringHandle space) =>
        reader.StringComparer.Equals(name, FriendAttribute) && reader.StringComparer.Equals(space, FriendNamespace);

    // A friend named with its public key is still reached by its simple name when the runtime checks no key.
    static string Simple(string friend) => friend.Split(',')[0].Trim();
}
