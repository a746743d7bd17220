using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// A mod may reflect on whatever of the game it could call anyway. What the game keeps to itself (its private helpers
// that take any path, the constructors that pick a folder) is as far out of a mod's reach as the runtime's insides, so
// a lookup that can find it counts as reflection outside. And the libraries beside the game answer for what they reach.
public static partial class ModScanner
{
    const int NonPublicFlag = 0x20;

    /// <summary>The drawing library's classes that are only ever a file by its path.</summary>
    public static readonly string[] LibraryFileTypes = ["SkiaSharp.SKFileWStream", "SkiaSharp.SKFileStream"];

    /// <summary>The in-memory query classes, which compile every tree they are handed.</summary>
    public static readonly string[] DynamicCodeTypes = ["System.Linq.EnumerableQuery", "System.Linq.EnumerableQuery`1"];

    // The declared and runtime lookups that list members whatever their access.
    static readonly string[] EveryAccessLookups =
    [
        "GetRuntimeMethods",
        "GetRuntimeFields",
        "GetRuntimeProperties",
        "GetRuntimeEvents",
    ];

    public sealed partial class Pass
    {
        /// <summary>
        /// A member lookup on one of the game's classes that can find what the game keeps to itself: asked for
        /// non-public members, with flags the scan cannot read, or by a declared lookup whose name is no public member.
        /// </summary>
        void JudgeHiddenLookup(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets,
            Aim aim
        )
        {
            if (
                aim.Type is not { } type
                || ForeignOutermost(type) is null
                || IsExternalScope(type)
                || IsOffLimits(type)
            )
                return;
            var count = method.Parameters.Count;
            var instance = method.HasThis ? 1 : 0;
            Instruction? Argument(int position) =>
                FindProducer(instructions, index, position + instance, count + instance, branchTargets);

            var flags = method.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == BindingFlagsName);
            bool hidden;
            if (flags >= 0)
                hidden =
                    Argument(flags) is not { } given
                    || Constant(given) is not { } value
                    || (value & NonPublicFlag) != 0;
            else if (EveryAccessLookups.Contains(method.Name) || method.Name.StartsWith("get_Declared"))
                hidden = true;
            else if (method.Name.StartsWith("GetDeclared", StringComparison.Ordinal))
                hidden = Argument(0) is not { Operand: string name } || !HasPublicMember(type, name);
            else
                hidden = false;
            if (hidden)
                Capability(
                    ModCapability.ReflectionExternal,
                    location,
                    $"{target} on non-public members of {type.FullName}"
                );
        }

        const string BindingFlagsName = "System.Reflection.BindingFlags";

        static bool HasPublicMember(TypeReference type, string name)
        {
            try
            {
                for (var at = type.Resolve(); at is not null; at = at.BaseType?.Resolve())
                {
                    if (
                        at.Methods.Any(m => m.Name == name && m.IsPublic)
                        || at.Fields.Any(f => f.Name == name && f.IsPublic)
                        || at.Properties.Any(p =>
                            p.Name == name && (p.GetMethod?.IsPublic == true || p.SetMethod?.IsPublic == true)
                        )
                        || at.Events.Any(e => e.Name == name && e.AddMethod?.IsPublic == true)
                        || at.NestedTypes.Any(n => n.Name == name && n.IsNestedPublic)
                    )
                        return true;
                }
            }
            catch (AssemblyResolutionException) { }
            return false;
        }

        /// <summary>
        /// A member of a library beside the game (not the game's, not the runtime's) that takes a file's path or name:
        /// the library opens it wherever it points.
        /// </summary>
        bool TakesLibraryPath(MethodReference method)
        {
            var declaring = method.DeclaringType.GetElementType();
            if (ForeignOutermost(declaring) is not { } outermost)
                return false;
            var scope = ScopeName(outermost);
            if (
                IsGameScope(scope)
                || IsRuntimeScope(scope)
                || scope.StartsWith(GameModule + ".", StringComparison.Ordinal)
            )
                return false;
            try
            {
                return method.Resolve() is { } resolved
                    && resolved.Parameters.Any(parameter =>
                        parameter.ParameterType.FullName == "System.String"
                        && parameter.Name is { } name
                        && (
                            name.Contains("path", StringComparison.OrdinalIgnoreCase)
                            || name.Contains("file", StringComparison.OrdinalIgnoreCase)
                        )
                    );
            }
            catch (AssemblyResolutionException)
            {
                return false;
            }
        }
    }
}
