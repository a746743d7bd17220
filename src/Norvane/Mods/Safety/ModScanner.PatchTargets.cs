using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

public static partial class ModScanner
{
    /// <summary>
    /// Where the game finds its data folder and its content: patched or reflected on, they would send the settings,
    /// the approvals, the saves and every mod's files somewhere else.
    /// </summary>
    static readonly string[] PlaceFoundations =
    [
        "Norvane.Engine.Hosting.Folders",
        "Norvane.Engine.Hosting.App",
        "Norvane.Engine.Hosting.HeadlessHost",
        "Norvane.Desktop.DesktopHost",
        // The runtime's store behind the program's folder and its switches.
        "System.AppContext",
    ];

    public sealed partial class Pass
    {
        /// <summary>
        /// The class the attributes name that the patching library takes: the last, as it reads them, that names one.
        /// </summary>
        TypeReference? PatchedClass(IEnumerable<CustomAttribute> attributes) =>
            attributes
                .Where(a => a.AttributeType.Namespace == PatchingNamespace)
                .SelectMany(a => WithClassByText(a, SafeArguments(a)))
                .Select(argument => argument.Value is CustomAttributeArgument wrapped ? wrapped.Value : argument.Value)
                .OfType<TypeReference>()
                .LastOrDefault();

        /// <summary>
        /// The class of the runtime, the engine or a library beside the game that a patch class's own attributes name, by
        /// a <c>typeof</c> or by text, whose members its methods' attributes patch by name.
        /// </summary>
        string? OutsidePatchedClass(IEnumerable<CustomAttribute> attributes)
        {
            foreach (var attribute in attributes.Where(a => a.AttributeType.Namespace == PatchingNamespace))
            {
                var arguments = WithClassByText(attribute, SafeArguments(attribute));
                foreach (var argument in arguments)
                    if (
                        (argument.Value is CustomAttributeArgument wrapped ? wrapped.Value : argument.Value)
                            is TypeReference type
                        && IsExternalScope(type)
                    )
                        return type.GetElementType().FullName;
                if (NamesClassByText(attribute) && arguments is [{ Value: string text }, ..])
                    return ClassName(text);
            }
            return null;
        }

        /// <summary>
        /// The one form of the patching library's attribute that names its class by text, (class, member, kind): the
        /// library looks the text up as the runtime would, then among every module the process has loaded.
        /// </summary>
        static bool NamesClassByText(CustomAttribute attribute) =>
            attribute.AttributeType.FullName == PatchingNamespace + ".HarmonyPatch"
            && attribute.Constructor.Parameters
                is [{ ParameterType.FullName: "System.String" }, { ParameterType.FullName: "System.String" }, ..];

        /// <summary>
        /// The attribute's arguments with a class named by text put as the class it names, where that is the mod's own
        /// or the game's: what it patches is judged as it would be named by a <c>typeof</c>.
        /// </summary>
        IList<CustomAttributeArgument> WithClassByText(
            CustomAttribute attribute,
            IEnumerable<CustomAttributeArgument> arguments
        )
        {
            var list = arguments.ToList();
            if (
                !NamesClassByText(attribute)
                || list is not [{ Value: string text }, ..]
                || ClassOfText(text) is not { } found
            )
                return list;
            list[0] = new CustomAttributeArgument(found, found);
            return list;
        }

        /// <summary>
        /// The mod's own class or the game's that a text names in full, as the library finds it: the runtime's own
        /// lookup comes first, so a text that names one of its classes, or another module, is none of these.
        /// </summary>
        TypeDefinition? ClassOfText(string text)
        {
            var name = ClassName(text);
            var qualifier = text.Split(',') is [_, var assembly, ..] ? assembly.Trim() : null;
            if (ExternalNamePrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
                return null;
            if (qualifier is null || qualifier == module.Assembly.Name.Name)
                if (module.GetTypes().FirstOrDefault(type => type.FullName == name) is { } own)
                    return own;
            return qualifier is null or GameModule ? GameClass(new Aim(Name: name)) : null;
        }

        /// <summary>
        /// A patch whose class is named by a text that is neither the mod's own class nor the game's reaches a class of
        /// the runtime, the engine or a library beside the game: it is reflection on that class, and asks for what the
        /// class is used for; a bare name, which the library matches against any module's classes, cannot be worked out.
        /// </summary>
        void JudgeClassByText(string location, string attribute, string text, IEnumerable<string> members)
        {
            var typeName = ClassName(text);
            var quoted = $"{attribute} on \"{Truncate(text, 60)}\"";
            if (IsOffLimitsName(typeName))
                return;
            if (!typeName.Contains('.'))
            {
                JudgePatchTarget(location, quoted, Aim.Unknown);
                return;
            }
            Capability(ModCapability.ReflectionExternal, location, quoted);
            if (NamedTypeCapability(typeName) is { } named)
                Capability(named, location, quoted);
            foreach (var capability in RuntimeClassCapabilities(typeName))
                Capability(capability, location, quoted);
            JudgePatchedMembers(location, quoted, typeName, members);
        }

        /// <summary>
        /// The patching library's mark that patches every method the class named declares, those it keeps to itself
        /// among them: judged as a patch on each of them by name.
        /// </summary>
        void CheckPatchAll(TypeDefinition type)
        {
            foreach (
                var (location, attributes) in type
                    .Methods.Select(method =>
                        (type.FullName + "." + method.Name, (IEnumerable<CustomAttribute>)method.CustomAttributes)
                    )
                    .Prepend((type.FullName, PatchClassAttributes(type)))
            )
            {
                if (
                    attributes.All(attribute =>
                        attribute.AttributeType.FullName != PatchingNamespace + ".HarmonyPatchAll"
                    )
                )
                    continue;
                var what = "[HarmonyPatchAll]";
                if ((PatchedClass(attributes) ?? PatchedClass(PatchClassAttributes(type))) is not { } named)
                {
                    Capability(
                        ModCapability.ReflectionExternal,
                        location,
                        what + " on a class that cannot be worked out"
                    );
                    continue;
                }
                if (IsOffLimits(named))
                {
                    Hard(FLAG_LOADER_TARGET, location, $"{what} on {named.FullName}");
                    continue;
                }
                TypeDefinition? patched;
                try
                {
                    patched = named.GetElementType().Resolve();
                }
                catch (AssemblyResolutionException)
                {
                    patched = null;
                }
                if (IsExternalScope(named) || patched is null)
                {
                    if (IsExternalScope(named) && IsOutsideName(ForeignOutermost(named)!.FullName))
                        RefuseOutsidePatch(location, what, named.FullName);
                    Capability(ModCapability.ReflectionExternal, location, $"{what} on {named.FullName}");
                    foreach (var capability in RuntimeClassCapabilities(named.GetElementType().FullName))
                        Capability(capability, location, $"{what} on {named.FullName}");
                    continue;
                }
                if (patched.Methods.Any(method => !method.IsPublic))
                    Capability(
                        ModCapability.ReflectionExternal,
                        location,
                        $"{what} on {named.FullName}, the methods it keeps to itself among them"
                    );
                foreach (var member in patched.Methods.Select(method => method.Name).Distinct())
                    JudgeGameUses(location, what, named, member);
            }
        }

        void JudgePatchedMembers(string location, string target, string typeName, IEnumerable<string> members)
        {
            foreach (var member in members)
            foreach (var capability in NamedMemberCapabilities(typeName, member))
                Capability(capability, location, $"{target}.{member}");
        }

        /// <summary>
        /// Whether a patch's parameter named for a field of the patched object is only a copy of a public field of
        /// one of the game's classes: the patch names that one class alone, the attributes alone say what it patches,
        /// the parameter is not a reference the patch could write through, and the class keeps nothing private under
        /// that name.
        /// </summary>
        bool IsCopyOfPublicField(TypeDefinition type, MethodDefinition method, string? field, bool byReference)
        {
            if (field is null || byReference || !PatchedByAttributeAlone(type))
                return false;
            var named = method
                .CustomAttributes.Concat(PatchClassAttributes(type))
                .Where(a => a.AttributeType.Namespace == PatchingNamespace)
                .SelectMany(a => SafeArguments(a))
                .Select(argument => argument.Value is CustomAttributeArgument wrapped ? wrapped.Value : argument.Value)
                .OfType<TypeReference>()
                .Select(each => each.FullName)
                .Distinct()
                .ToList();
            if (
                named is not [_]
                || GameClass(new Aim(PatchedClass(method.CustomAttributes) ?? PatchedClass(PatchClassAttributes(type))))
                    is not { } patched
            )
                return false;
            try
            {
                foreach (var at in ClassAndBases(patched))
                    if (at.Fields.Any(each => each.Name == field && each.IsPublic))
                        return !HasHiddenMember(patched, field);
            }
            catch (AssemblyResolutionException) { }
            return false;
        }

        const string FieldPrefix = "___";

        /// <summary>
        /// The fields of the patched object that the patching library hands a patch for its parameters, by name (none
        /// where the scan cannot read it): one named for a field, and one that an argument attribute renames to one,
        /// on the parameter, on its method or on its class. The library takes any attribute of that class name as its
        /// own, so one the mod writes itself could give any name at all. A parameter is written through where it is a
        /// reference, and so is one an attribute on the method or class renames without naming which.
        /// </summary>
        static List<(string? Field, bool ByReference)> FieldsAskedFor(TypeDefinition type, MethodDefinition method)
        {
            var asked = new List<(string?, bool)>();
            void Ask(string? name, bool byReference)
            {
                if (name is null || name.StartsWith(FieldPrefix, StringComparison.Ordinal))
                    asked.Add((name?[FieldPrefix.Length..], byReference));
            }
            foreach (var parameter in method.Parameters)
            {
                var byReference = parameter.ParameterType is ByReferenceType;
                Ask(parameter.Name, byReference);
                foreach (var renamed in parameter.CustomAttributes.Where(IsArgumentAttribute))
                foreach (var name in NamesGiven(renamed))
                    Ask(name, byReference);
            }
            foreach (var renamed in method.CustomAttributes.Concat(type.CustomAttributes).Where(IsArgumentAttribute))
            {
                var names = NamesGiven(renamed);
                var byReference = names is [_, var newName]
                    ? method.Parameters.FirstOrDefault(p => p.Name == newName)?.ParameterType is not { } kept
                        || kept is ByReferenceType
                    : true;
                foreach (var name in names)
                    Ask(name, byReference);
            }
            return asked;
        }

        static bool IsArgumentAttribute(CustomAttribute attribute) => attribute.AttributeType.Name == "HarmonyArgument";

        // The texts the library's own argument attribute was given; one of another module's is a name unread.
        static List<string?> NamesGiven(CustomAttribute attribute)
        {
            if (
                attribute.AttributeType.Namespace != PatchingNamespace
                || ScopeName(attribute.AttributeType) != PatchingModule
            )
                return [null];
            try
            {
                return
                [
                    .. attribute
                        .ConstructorArguments.Select(argument => argument.Value)
                        .Select(value => value is CustomAttributeArgument wrapped ? wrapped.Value : value)
                        .OfType<string>(),
                ];
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return [null];
            }
        }

        static IEnumerable<CustomAttributeArgument> SafeArguments(CustomAttribute attribute)
        {
            try
            {
                return [.. attribute.ConstructorArguments];
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return [];
            }
        }

        // The engine asks a node's parts whether the code running now may take it down, and a book's window answers for
        // its mod; it asks the game whether that code may hide or take down the open mod screen's rows and buttons: the
        // taking down, the hiding and the asking are the refusal's own guards, wherever the engine keeps them.
        // Moving a node out of a window takes the window apart as surely, so the moving is guarded too, and so are the
        // order of the nodes, which a window keeps as it keeps its nodes, and the making of a node inside it, with the
        // joining of the new node to its parent that the making calls.
        static bool IsDestructionGuard(TypeReference aim, string name) =>
            IsDestructionGuard(aim.GetElementType().FullName, name);

        // A member reached through a class that derives it is the member its declaring class has: the guard is judged
        // where it is declared, whichever class the lookup or the patch names.
        static bool IsDestructionGuard(string className, string name) =>
            DeclaringClass(className, name) switch
            {
                "Norvane.Engine.Objects.Node" => name
                    is ".ctor"
                        or "Joined"
                        or "Destroy"
                        or "DestroyChildren"
                        or "SetParent"
                        or "SiblingIndex"
                        or "set_SiblingIndex"
                        or "SetAsFirstSibling"
                        or "SetAsLastSibling"
                        or "KeepAcrossScenes"
                        or "KeptWhole"
                        or "KeptFromAbove"
                        or "KeptFromMoving"
                        or "KeptFromDestroying"
                        // The hiding of a node, with which the engine keeps the open mod screen's rows and buttons shown.
                        or "SetActive"
                        or "KeptShown",
                "Norvane.Engine.Objects.Component" => name is "Destroy" or "KeepsFromDestroying",
                _ => false,
            };

        // A class built on a node or a part has their guards among its members.
        static bool HoldsDestructionGuards(string className) =>
            RunningClass(className) is { } type
                ? typeof(Norvane.Engine.Objects.Node).IsAssignableFrom(type)
                    || typeof(Norvane.Engine.Objects.Component).IsAssignableFrom(type)
                : className is "Norvane.Engine.Objects.Node" or "Norvane.Engine.Objects.Component";

        /// <summary>
        /// The class that declares the member of that name which the class has, itself or the nearest class it is built
        /// on; the class itself where it cannot be read, and for a constructor, which no class inherits.
        /// </summary>
        static string DeclaringClass(string className, string name)
        {
            if (name == ".ctor" || RunningClass(className) is not { } type)
                return className;
            for (var at = type; at is not null; at = at.BaseType)
                if (at.GetMember(name, HarmonyLib.AccessTools.allDeclared).Length > 0)
                    return at.FullName ?? className;
            return className;
        }

        /// <summary>The game's or the engine's class of that name, as they run now; none for any other.</summary>
        static Type? RunningClass(string className)
        {
            var name = className.Replace('/', '+');
            return typeof(Norvane.Engine.Objects.Node).Assembly.GetType(name)
                ?? typeof(ModScanner).Assembly.GetType(name);
        }

        void RefuseDestructionGuardPatch(string location, string what, TypeReference aim, string name) =>
            RefuseDestructionGuardPatch(location, what, aim.FullName, name);

        void RefuseDestructionGuardPatch(string location, string what, string className, string name) =>
            Hard(
                FLAG_LOADER_TARGET,
                location,
                $"{what} on {className}.{name}, with which the engine keeps a mod from taking down another mod's book window or the mod screen's rows and buttons"
            );

        /// <summary>
        /// A patch on one of the game's members that the game keeps to itself reaches it as surely as reflection on
        /// it would, and is judged the same.
        /// </summary>
        void JudgeGamePatchTarget(
            string location,
            string attribute,
            TypeReference aim,
            string name,
            List<string>? argumentTypes
        )
        {
            if (IsDestructionGuard(aim, name))
                RefuseDestructionGuardPatch(location, attribute, aim, name);
            if (name.Length == 0 || ForeignOutermost(aim) is not { } outermost || !IsGameScope(ScopeName(outermost)))
                return;
            TypeDefinition? definition;
            try
            {
                definition = aim.Resolve();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                definition = null;
            }
            if (definition is null)
                return;
            // What the game does around a member it keeps to itself is as much the patch's as around a public one.
            if (!IsVisible(definition))
            {
                Capability(ModCapability.ReflectionExternal, location, $"{attribute} on non-public {aim.FullName}");
                JudgeGameUses(location, attribute, aim, name, upTheChain: true);
                return;
            }
            // With its argument types, the patch names one overload, which may be the private one of a public name.
            var owner = PublicMemberOwner(definition, name, argumentTypes);
            if (owner is null)
                Capability(
                    ModCapability.ReflectionExternal,
                    location,
                    $"{attribute} on non-public {aim.FullName}.{name}"
                );
            else
                JudgeInherited(location, attribute, owner, name, aim);
            JudgeGameUses(location, attribute, aim, name, upTheChain: owner is null);
        }

        /// <summary>
        /// A member that a game's class only inherits is reached, and patched, where it is declared, for every class
        /// that has it: judged as that class's.
        /// </summary>
        void JudgeInherited(string location, string what, TypeDefinition owner, string member, TypeReference via)
        {
            if (IsOffLimits(owner))
                Hard(FLAG_LOADER_TARGET, location, $"{what} on {owner.FullName}.{member}");
            else if (owner.Module.Assembly.Name.Name != GameModule)
                Capability(
                    ModCapability.ReflectionExternal,
                    location,
                    $"{what} on {owner.FullName}.{member}, by way of {via.FullName}"
                );
        }

        /// <summary>
        /// A patch on one of a class's members that the scan cannot single out, from a list of them or a lookup by a
        /// name made at run time, may land on any member the class inherits: on the runtime's own, patched for every
        /// object there is, or on the mod system's.
        /// </summary>
        void JudgeInheritedMembers(string location, string target, TypeReference via)
        {
            TypeDefinition? type;
            try
            {
                type = via.GetElementType().Resolve();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                type = null;
            }
            var outside = false;
            for (var current = type is null ? null : SafeBase(type); current is not null; current = SafeBase(current))
            {
                if (IsOffLimits(current))
                    Hard(
                        FLAG_LOADER_TARGET,
                        location,
                        $"{target} on what {via.FullName} inherits from {current.FullName}"
                    );
                else if (!outside && current.Module.Assembly.Name.Name != GameModule && current.Module != module)
                {
                    outside = true;
                    Capability(
                        ModCapability.ReflectionExternal,
                        location,
                        $"{target} on what {via.FullName} inherits from {current.FullName}"
                    );
                }
            }
        }

        // Lookups that answer members of the class's ancestors as well as its own: unless told to keep to what the
        // class declares, a list does, and so does a lookup by a name the scan cannot read.
        bool FindsInherited(Collection<Instruction> instructions, int index, MethodReference called)
        {
            if (!InheritingLookups.Contains(called.Name))
                return false;
            var count = called.Parameters.Count;
            var instance = called.HasThis ? 1 : 0;
            var flags = called.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == BindingFlagsName);
            if (
                flags >= 0
                && (
                    FindProducer(instructions, index, flags + instance, count + instance, branchTargets)
                        is not { } given
                    || Constant(given) is not { } value
                    || (value & DeclaredOnlyFlag) == 0
                )
            )
                return true;
            var name = called.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == "System.String");
            if (name >= 0)
                return FindProducer(instructions, index, name + instance, count + instance, branchTargets)
                    is not { OpCode.Code: Code.Ldstr };
            return flags < 0 && called.Name.EndsWith('s');
        }

        const int DeclaredOnlyFlag = 0x2;

        static readonly string[] InheritingLookups =
        [
            "GetMethod",
            "GetMethods",
            "GetProperty",
            "GetProperties",
            "GetEvent",
            "GetEvents",
            "GetMember",
            "GetMembers",
            "FindMembers",
            "GetRuntimeMethod",
            "GetRuntimeMethods",
            "GetRuntimeProperty",
            "GetRuntimeProperties",
            "GetRuntimeEvent",
            "GetRuntimeEvents",
        ];

        static bool IsVisible(TypeDefinition type) =>
            type.IsPublic || type.IsNestedPublic && type.DeclaringType is { } outer && IsVisible(outer);

        // The class that declares the public member of that name the patch would find, the class's own or inherited.
        static TypeDefinition? PublicMemberOwner(TypeDefinition type, string name, List<string>? argumentTypes)
        {
            for (TypeDefinition? current = type; current is not null; current = SafeBase(current))
            {
                if (
                    current.Methods.Any(m =>
                        m.Name == name
                        && (m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly)
                        && (
                            argumentTypes is null
                            || m.Parameters.Select(p => p.ParameterType.FullName.TrimEnd('&'))
                                .SequenceEqual(argumentTypes)
                        )
                    )
                )
                    return current;
                if (
                    current.Properties.Any(p =>
                        p.Name == name
                        && new[] { p.GetMethod, p.SetMethod }.Any(m => m is { IsPublic: true } or { IsFamily: true })
                    )
                )
                    return current;
                if (current.Events.Any(e => e.Name == name && e.AddMethod is { IsPublic: true }))
                    return current;
            }
            return null;
        }

        static TypeDefinition? SafeBase(TypeDefinition type)
        {
            try
            {
                return type.BaseType?.Resolve();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return null;
            }
        }
    }
}
