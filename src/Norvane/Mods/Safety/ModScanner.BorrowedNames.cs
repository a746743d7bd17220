using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace Norvane.Mods;

// Most rules of the check know a class by its full name. A class of the mod's own that bears the full name of one of
// the runtime's, of a library beside the game or of the game's own reads, to every such rule, as that class: the
// object everything derives from, the file class, a record of the mod system. No mod needs one, so it is refused.
public static partial class ModScanner
{
    static readonly Lazy<(Dictionary<string, string> Names, Dictionary<Guid, string> Ids)> Outside = new(ReadOutside);

    /// <summary>Whose a class of that full name is outside the mods: the runtime, a library beside the game or the game.</summary>
    public static string? OutsideClassOwner(string fullName) =>
        Outside.Value.Names.TryGetValue(fullName, out var owner) ? owner : null;

    /// <summary>
    /// Whose a module of that id is outside the mods. The patching library finds a patch's method again by its module's
    /// id and its token, in the first module loaded with that id: a mod's module bearing the id of another has its
    /// patch run that module's method of the same token.
    /// </summary>
    public static string? OutsideModuleOwner(Guid id) =>
        Outside.Value.Ids.TryGetValue(id, out var owner) ? owner : null;

    // Every class the mods can name of the runtime's and of the modules beside the game, and every class of the game's
    // own modules, with each module's id: read from the modules as data, once a process.
    static (Dictionary<string, string>, Dictionary<Guid, string>) ReadOutside()
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        var ids = new Dictionary<Guid, string>();
        var runtime = RuntimeEnvironment.GetRuntimeDirectory();
        var beside = new[]
        {
            typeof(HarmonyLib.Harmony).Assembly.Location,
            typeof(ModLoader).Assembly.Location,
            typeof(App).Assembly.Location,
        }
            .Where(module => !string.IsNullOrEmpty(module))
            .Select(Path.GetDirectoryName)
            .OfType<string>()
            .Distinct(StringComparer.Ordinal);
        AddClassNames(names, ids, runtime, "the runtime");
        foreach (var folder in beside)
            AddClassNames(names, ids, folder, null);
        return (names, ids);
    }

    static void AddClassNames(
        Dictionary<string, string> names,
        Dictionary<Guid, string> ids,
        string folder,
        string? owner
    )
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var path in Directory.EnumerateFiles(folder, "*.dll"))
        {
            try
            {
                using var image = new PEReader(File.OpenRead(path), PEStreamOptions.PrefetchMetadata);
                if (!image.HasMetadata)
                    continue;
                var metadata = image.GetMetadataReader();
                if (!metadata.IsAssembly)
                    continue;
                var module = metadata.GetString(metadata.GetAssemblyDefinition().Name);
                var game = module is GameModule or EngineModule or DesktopModule;
                var whose = owner ?? (game ? "the game" : $"the library {module}");
                ids.TryAdd(metadata.GetGuid(metadata.GetModuleDefinition().Mvid), whose);
                foreach (var handle in metadata.TypeDefinitions)
                {
                    var type = metadata.GetTypeDefinition(handle);
                    if (!type.GetDeclaringType().IsNil)
                        continue;
                    var name = FullName(metadata, type.Namespace, type.Name);
                    // The game's own classes count whoever may see them; the compiler's helpers in its modules do not.
                    var counts = game
                        ? name.StartsWith(GameModule + ".", StringComparison.Ordinal)
                        : (type.Attributes & TypeAttributes.VisibilityMask) == TypeAttributes.Public;
                    if (counts)
                        names.TryAdd(name, whose);
                }
                foreach (var handle in metadata.ExportedTypes)
                {
                    var exported = metadata.GetExportedType(handle);
                    if (exported.Implementation.Kind != HandleKind.ExportedType && exported.IsForwarder)
                        names.TryAdd(FullName(metadata, exported.Namespace, exported.Name), whose);
                }
            }
            catch (Exception error) when (error is BadImageFormatException or IOException or InvalidOperationException)
            {
                // Not a module, or not one that can be read: it names no class.
            }
        }
    }

    // The compiler finds these helpers by name, and older project templates paste them into a mod for language
    // features an older runtime lacked: init-only members, required members, the nullable analysis. No rule of the
    // check knows a class by any of these names, so a mod's own copy reads as nothing but itself.
    static readonly HashSet<string> CompilersHelpers = new(StringComparer.Ordinal)
    {
        "System.Runtime.CompilerServices.IsExternalInit",
        "System.Runtime.CompilerServices.RequiredMemberAttribute",
        "System.Runtime.CompilerServices.CompilerFeatureRequiredAttribute",
        "System.Runtime.CompilerServices.CallerArgumentExpressionAttribute",
        "System.Diagnostics.CodeAnalysis.SetsRequiredMembersAttribute",
        "System.Diagnostics.CodeAnalysis.AllowNullAttribute",
        "System.Diagnostics.CodeAnalysis.DisallowNullAttribute",
        "System.Diagnostics.CodeAnalysis.MaybeNullAttribute",
        "System.Diagnostics.CodeAnalysis.NotNullAttribute",
        "System.Diagnostics.CodeAnalysis.MaybeNullWhenAttribute",
        "System.Diagnostics.CodeAnalysis.NotNullWhenAttribute",
        "System.Diagnostics.CodeAnalysis.NotNullIfNotNullAttribute",
        "System.Diagnostics.CodeAnalysis.MemberNotNullAttribute",
        "System.Diagnostics.CodeAnalysis.MemberNotNullWhenAttribute",
        "System.Diagnostics.CodeAnalysis.DoesNotReturnAttribute",
        "System.Diagnostics.CodeAnalysis.DoesNotReturnIfAttribute",
        "System.Diagnostics.CodeAnalysis.StringSyntaxAttribute",
    };

    public sealed partial class Pass
    {
        void CheckBorrowedNames()
        {
            if (OutsideModuleOwner(module.Mvid) is { } whose)
                Hard(FLAG_BORROWED_NAME, fileName, $"a module that bears the id of a module of {whose}");
            foreach (var type in module.Types)
                if (!CompilersHelpers.Contains(type.FullName) && OutsideClassOwner(type.FullName) is { } owner)
                    Hard(
                        FLAG_BORROWED_NAME,
                        type.FullName,
                        $"a class of the mod's own that takes the full name of a class of {owner}"
                    );
        }
    }
}
