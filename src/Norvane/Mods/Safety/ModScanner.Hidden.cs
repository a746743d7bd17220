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

    /// <summary>The classes that compile what they are handed: the in-memory queries' trees, the drawing library's programs.</summary>
    public static readonly string[] DynamicCodeTypes =
    [
        "System.Linq.EnumerableQuery",
        "System.Linq.EnumerableQuery`1",
        // Makes a class at run time, in a module of its own.
        "System.Reflection.DispatchProxy",
        // The drawing library's compilers of shader, blender and mesh programs, handed their source as a text.
        "SkiaSharp.SKRuntimeEffect",
        "SkiaSharp.SKMeshSpecification",
        // The XML serializer loads a module named after the serialized class's own from beside that module, checked
        // or not, and otherwise builds its code while the game runs.
        "System.Xml.Serialization.XmlSerializer",
        "System.Xml.Serialization.XmlSerializerFactory",
    ];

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
        /// non-public members, with flags the scan cannot read, or by a lookup that ignores access (a declared one, or
        /// any of the patching library's) whose name the game also uses for something it keeps to itself.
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
            var count = method.Parameters.Count;
            if (GameClass(aim) is not { } type)
            {
                var asked = false;
                for (var each = 0; each < count; each++)
                    if (method.Parameters[each].ParameterType.FullName == "System.String")
                    {
                        var given =
                            FindProducer(
                                instructions,
                                index,
                                each + (method.HasThis ? 1 : 0),
                                count + (method.HasThis ? 1 : 0),
                                branchTargets
                            )?.Operand as string;
                        asked |= given is not null;
                        JudgeFenceOnUnreadClass(location, target, aim, given);
                    }
                if (!asked && LooksUpMembers(method))
                    JudgeFenceOnUnreadClass(location, target, aim, null);
                return;
            }
            var instance = method.HasThis ? 1 : 0;
            Instruction? Argument(int position) =>
                FindProducer(instructions, index, position + instance, count + instance, branchTargets);
            bool Named(int position) =>
                Argument(position) is not { Operand: string name } || HasHiddenMember(type, name);

            var flags = method.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == BindingFlagsName);
            var name = method.Name;
            bool hidden;
            if (PatchingReflectionUtilities.Contains(method.DeclaringType.FullName))
                hidden =
                    count > 1 && method.Parameters[1].ParameterType.FullName == "System.String"
                        ? LookupKind(name) is { } kind
                            ? Argument(1) is not { Operand: string exact } || HasHiddenMemberOfKind(type, exact, kind)
                            : Named(1)
                        : name.Contains("Constructor", StringComparison.Ordinal)
                            ? HasHiddenMember(type, ".ctor")
                            : name.StartsWith("GetDeclared", StringComparison.Ordinal)
                                || name.StartsWith("First", StringComparison.Ordinal);
            else if (flags >= 0)
                hidden =
                    Argument(flags) is not { } given
                    || Constant(given) is not { } value
                    || (value & NonPublicFlag) != 0;
            else if (EveryAccessLookups.Contains(name) || name.StartsWith("get_Declared", StringComparison.Ordinal))
                hidden = true;
            else
                hidden = name.StartsWith("GetDeclared", StringComparison.Ordinal) && Named(0);
            if (hidden)
                HiddenReach(location, target, type);

            // A name the game's class only inherits finds the member where it is declared, outside the game.
            var at = PatchingReflectionUtilities.Contains(method.DeclaringType.FullName) ? 1 : 0;
            var named = false;
            for (var each = 0; each < count; each++)
                if (method.Parameters[each].ParameterType.FullName == "System.String")
                {
                    named |= Argument(each) is { Operand: string };
                    JudgeFenceName(location, target, type, Argument(each)?.Operand as string);
                }
            if (!named && LooksUpMembers(method))
                JudgeFenceUnnamed(
                    location,
                    target,
                    type,
                    name,
                    publicOnly: !hidden && !PatchingReflectionUtilities.Contains(method.DeclaringType.FullName)
                );
            if (
                count > at
                && method.Parameters[at].ParameterType.FullName == "System.String"
                && Argument(at) is { Operand: string member }
                && PublicMemberOwner(type, member, null) is { } owner
            )
                JudgeInherited(location, target, owner, member, type);
        }

        /// <summary>A "Class:Member" text handed to the patching library, judged as the class and the name would be.</summary>
        void JudgeHiddenMemberName(string location, string target, string text)
        {
            if (
                text.Split(':') is not [var className, var member]
                || GameClass(new Aim(Name: className)) is not { } type
            )
                return;
            if (HasHiddenMember(type, member))
                HiddenReach(location, target, type);
            JudgeFenceName(location, target, type, member);
        }

        /// <summary>A member of one of the game's classes bound by a name, by a call that ignores access.</summary>
        void JudgeHiddenName(string location, string target, Aim aim, Instruction? name)
        {
            if (GameClass(aim) is not { } type)
            {
                JudgeFenceOnUnreadClass(location, target, aim, name?.Operand as string);
                return;
            }
            if (name is not { Operand: string member } || HasHiddenMember(type, member))
                HiddenReach(location, target, type);
            JudgeFenceName(location, target, type, name?.Operand as string);
            if (name is not { Operand: string })
                JudgeFenceUnnamed(location, target, type, target);
        }

        /// <summary>
        /// A reverse patch or a patching delegate hands the mod a method it can call that runs the target's own code:
        /// aimed at what the game keeps to itself, it is a call the mod could not make directly.
        /// </summary>
        void CheckCallableCopy(List<CustomAttribute> attributes, string location)
        {
            var patching = attributes.Where(a => a.AttributeType.Namespace == PatchingNamespace).ToList();
            // An attribute whose arguments cannot be read is refused where the patches are checked.
            if (
                !patching.Any(a => a.AttributeType.Name is "HarmonyReversePatch" or "HarmonyDelegate")
                || patching.Any(a => a.Constructor.Parameters.Count > 0 && !a.HasConstructorArguments)
            )
                return;
            var values = patching
                .SelectMany(a => a.ConstructorArguments)
                .Select(argument => argument.Value is CustomAttributeArgument wrapped ? wrapped.Value : argument.Value)
                .ToList();
            if (values.OfType<TypeReference>().FirstOrDefault() is { } type)
            {
                // The copy runs what the target runs, its files and links among it.
                ClassifyTypeReference(location, "[HarmonyReversePatch]", type);
                JudgeHiddenName(
                    location,
                    "[HarmonyReversePatch]",
                    new Aim(type),
                    values.OfType<string>().FirstOrDefault() is { } name
                        ? Instruction.Create(OpCodes.Ldstr, name)
                        : null
                );
                // The copy of a member of the game's runs what that member's own body reaches.
                if (values.OfType<string>().FirstOrDefault() is { } member)
                    JudgeGameUses(location, "[HarmonyReversePatch]", type, member);
            }
        }

        void HiddenReach(string location, string target, TypeReference type) =>
            Capability(
                ModCapability.ReflectionExternal,
                location,
                $"{target} on non-public members of {type.FullName}"
            );

        /// <summary>The game's own class that an aim names, read from the game's module; none for any other.</summary>
        TypeDefinition? GameClass(Aim aim)
        {
            try
            {
                if (aim.Type is { } type)
                    return ForeignOutermost(type) is null || IsExternalScope(type) || IsOffLimits(type)
                        ? null
                        : type.GetElementType().Resolve();
                if (aim.Name is not { } text || IsOffLimitsName(ClassName(text)))
                    return null;
                var game = module.AssemblyReferences.FirstOrDefault(reference => reference.Name == GameModule);
                if (game is null || module.AssemblyResolver.Resolve(game) is not { } assembly)
                    return null;
                var name = ClassName(text);
                var generic = GenericClassName(text);
                return assembly
                    .MainModule.GetTypes()
                    .FirstOrDefault(candidate =>
                        string.Equals(candidate.FullName, name, StringComparison.OrdinalIgnoreCase)
                        || string.Equals(candidate.FullName, generic, StringComparison.OrdinalIgnoreCase)
                    );
            }
            catch (AssemblyResolutionException)
            {
                return null;
            }
        }

        const string BindingFlagsName = "System.Reflection.BindingFlags";

        /// <summary>
        /// The kind of member that one of the patching library's lookups by class and name finds: it asks the runtime
        /// for that kind alone, by the exact name, so a private member of another kind or spelling is out of its reach.
        /// </summary>
        static string? LookupKind(string lookup) =>
            lookup switch
            {
                "Field" or "DeclaredField" => "field",
                "Property"
                or "DeclaredProperty"
                or "PropertyGetter"
                or "PropertySetter"
                or "DeclaredPropertyGetter"
                or "DeclaredPropertySetter" => "property",
                "Method" or "DeclaredMethod" => "method",
                _ => null,
            };

        /// <summary>Whether the class or a class it derives from has a member of that kind and exact name that is not public.</summary>
        static bool HasHiddenMemberOfKind(TypeDefinition type, string name, string kind)
        {
            try
            {
                foreach (var at in ClassAndBases(type))
                {
                    if (
                        kind switch
                        {
                            "field" => at.Fields.Any(f => f.Name == name && !f.IsPublic),
                            "property" => at.Properties.Any(p =>
                                p.Name == name
                                && (p.GetMethod is { IsPublic: false } || p.SetMethod is { IsPublic: false })
                            ),
                            _ => at.Methods.Any(m => m.Name == name && !m.IsPublic),
                        }
                    )
                        return true;
                    if (at.BaseType is { } parent && parent.Scope is not null && ScopeName(parent) != GameModule)
                        break;
                }
            }
            catch (AssemblyResolutionException) { }
            return false;
        }

        /// <summary>Whether the class or a class it derives from has a member of that name that is not public.</summary>
        static bool HasHiddenMember(TypeDefinition type, string name)
        {
            try
            {
                foreach (var at in ClassAndBases(type))
                {
                    if (
                        at.Methods.Any(m =>
                            string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)
                            && !m.IsPublic
                            && !(m.IsStatic && m.IsConstructor)
                        )
                        || at.Fields.Any(f =>
                            string.Equals(f.Name, name, StringComparison.OrdinalIgnoreCase) && !f.IsPublic
                        )
                        || at.Properties.Any(p =>
                            string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)
                            && (p.GetMethod is { IsPublic: false } || p.SetMethod is { IsPublic: false })
                        )
                        || at.Events.Any(e =>
                            string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase)
                            && e.AddMethod is { IsPublic: false }
                        )
                        || at.NestedTypes.Any(n =>
                            string.Equals(n.Name, name, StringComparison.OrdinalIgnoreCase) && !n.IsNestedPublic
                        )
                    )
                        return true;
                    if (at.BaseType is { } parent && parent.Scope is not null && ScopeName(parent) != GameModule)
                        break;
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
                // The libraries of the code reader's family are beside the game, not part of the runtime.
                || IsRuntimeScope(scope) && !scope.StartsWith("Mono.", StringComparison.Ordinal)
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
