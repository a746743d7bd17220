using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Norvane.Mods;

/// <summary>
/// The names to which the game's modules, the engine's and the runtime's open their insides. A module of one of these
/// names reaches every internal member of the module that names it, so a mod's module may never bear one.
/// </summary>
static class ModFriendNames
{
    const string FriendAttribute = "InternalsVisibleToAttribute";
    const string FriendNamespace = "System.Runtime.CompilerServices";

    /// <summary>The names each folder's modules open their insides to: its files do not change under the running game.</summary>
    [KeptBetweenGames]
    static readonly ConcurrentDictionary<string, string[]> ByFolder = new(StringComparer.Ordinal);

    public static HashSet<string> Collect(params string?[] folders)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var module in AppDomain.CurrentDomain.GetAssemblies().Where(module => !module.IsDynamic))
            names.UnionWith(OfLoaded(module));
        foreach (var folder in folders)
            if (!string.IsNullOrEmpty(folder) && Directory.Exists(folder))
                names.UnionWith(ByFolder.GetOrAdd(folder, each => [.. Files(each).SelectMany(OfFile)]));
        return names;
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

    /// <summary>Read from the module's metadata without loading it: most of the runtime is never loaded at all.</summary>
    static List<string> OfFile(string path)
    {
        var found = new List<string>();
        try
        {
            using var stream = File.OpenRead(path);
            using var image = new PEReader(stream);
            if (!image.HasMetadata)
                return found;
            var reader = image.GetMetadataReader();
            if (!reader.IsAssembly)
                return found;
            foreach (var handle in reader.GetAssemblyDefinition().GetCustomAttributes())
            {
                var attribute = reader.GetCustomAttribute(handle);
                if (!IsFriendAttribute(reader, attribute))
                    continue;
                var blob = reader.GetBlobReader(attribute.Value);
                if (blob.ReadUInt16() == 1 && blob.ReadSerializedString() is { } name)
                    found.Add(Simple(name));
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
