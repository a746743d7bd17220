using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Mono.Cecil;
using TypeDefinition = Mono.Cecil.TypeDefinition;

namespace Norvane.Mods;

// A patch class's attribute names the class it patches, but the patching library honours more than the attribute: a
// target method it asks at run time wins over it, and a method handed to the library by hand is put on whatever
// method it is handed with. A field a patch asks for by name or number is then judged by every class it could land on.
public static partial class ModScanner
{
    /// <summary>The patching library's classes that take a method of the mod's and put it in as a patch.</summary>
    static readonly string[] HandPatchClasses = ["HarmonyMethod", "PatchProcessor", "PatchInfo"];

    /// <summary>
    /// Whether any of the mod's modules uses one of the library's classes that put a method in as a patch by hand: a
    /// patch method of one module may be handed in by another. Reaching them by reflection is refused on its own.
    /// </summary>
    static bool HandsPatchesIn(IEnumerable<byte[]> files)
    {
        foreach (var bytes in files)
        {
            try
            {
                using var image = new PEReader(ImmutableArray.Create(bytes));
                if (!image.HasMetadata)
                    continue;
                var metadata = image.GetMetadataReader();
                foreach (var handle in metadata.TypeReferences)
                {
                    var used = metadata.GetTypeReference(handle);
                    if (
                        metadata.StringComparer.Equals(used.Namespace, PatchingNamespace)
                        && HandPatchClasses.Any(name => metadata.StringComparer.Equals(used.Name, name))
                    )
                        return true;
                }
            }
            catch (Exception error) when (error is BadImageFormatException or InvalidOperationException)
            {
                // Not a module the runtime's reader takes: the code reader says so in its own words.
            }
        }
        return false;
    }

    public sealed partial class Pass
    {
        /// <summary>Whether a module of the mod puts methods in as patches by hand, wherever it chooses.</summary>
        public bool HandsPatches { get; init; }

        /// <summary>
        /// Whether the attributes alone say which class the patch class's methods patch: nothing of the mod's puts a
        /// method in by hand, and the class, or a class it derives from, has no target method the library asks.
        /// </summary>
        bool PatchedByAttributeAlone(TypeDefinition type) =>
            !HandsPatches && !ClassAndBases(type).Any(each => each.Methods.Any(IsPatchTargetSource));

        /// <summary>
        /// The game's class that has a member of that name holding one of the mod system's, and what it holds; none
        /// where no class has. A patch whose class cannot be worked out may be on any of them.
        /// </summary>
        (TypeDefinition Type, string Held)? FenceOnAnyGameClass(string member)
        {
            try
            {
                var game = module.AssemblyResolver.Resolve(new AssemblyNameReference(GameModule, null));
                foreach (var type in game?.MainModule.GetTypes() ?? [])
                    if (FenceHeldBy(type, member) is { } held)
                        return (type, held);
            }
            catch (AssemblyResolutionException) { }
            return null;
        }
    }
}
