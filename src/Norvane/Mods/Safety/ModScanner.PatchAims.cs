using Mono.Cecil;

namespace Norvane.Mods;

// The patching library works out what a patch method patches from the attributes it stands under: the patch class's
// own in the order they are written, then those of each class it derives from, nearest first, and last the method's
// own. Each part of the aim (the class, the member's name, the kind of member, its argument types) is the last one
// given, so a class named early is overruled by one named later, on the class itself, on a base class or on the
// method. The scan works the aim out the same way; where it cannot be sure of it, every class the attributes name is
// judged with every member they name.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>What the patching library patches for a patch class or one of its methods.</summary>
        sealed class PatchAim
        {
            // The class, named by a typeof or by a text found to be the mod's own or the game's.
            public TypeReference? Class;
            public string? Member;
            public int? Kind;
            public List<string>? ArgumentTypes;

            // Whether every attribute and every class on the way was read and understood.
            public bool Sure = true;

            // Everything named on the way, for an aim the scan cannot be sure of.
            public List<TypeReference> Classes = [];
            public List<string> Members = [];
            public List<int> Kinds = [];

            public PatchAim Copy() =>
                new()
                {
                    Class = Class,
                    Member = Member,
                    Kind = Kind,
                    ArgumentTypes = ArgumentTypes,
                    Sure = Sure,
                    Classes = [.. Classes],
                    Members = [.. Members],
                    Kinds = [.. Kinds],
                };
        }

        const string PatchAttributeName = PatchingNamespace + ".HarmonyPatch";

        // The library's attributes that give a patch its aim: the patch's own and the delegate's, which it reads alike.
        static bool GivesAim(CustomAttribute attribute) =>
            attribute.AttributeType.FullName is PatchAttributeName or PatchingNamespace + ".HarmonyDelegate";

        /// <summary>
        /// Judges what the patch class, and each of its methods that names more of its aim, really patches.
        /// </summary>
        void CheckPatchAims(TypeDefinition type)
        {
            var classAttributes = PatchClassAttributes(type).ToList();
            if (
                !classAttributes
                    .Concat(type.Methods.SelectMany(method => method.CustomAttributes))
                    .Any(attribute => attribute.AttributeType.FullName == PatchAttributeName)
            )
                return;
            var container = new PatchAim { Sure = ReadsEveryBase(type) };
            Merge(container, classAttributes);
            // The class's aim is what its methods patch that name nothing more of their own.
            if (
                classAttributes.Any(GivesAim)
                && type.Methods.Any(method => !method.IsConstructor && !method.CustomAttributes.Any(GivesAim))
            )
                JudgeAim(type.FullName, container);
            foreach (var method in type.Methods.Where(method => method.CustomAttributes.Any(GivesAim)))
            {
                var aim = container.Copy();
                Merge(aim, method.CustomAttributes);
                JudgeAim(type.FullName + "." + method.Name, aim);
            }
        }

        // Whether every class the patch class derives from could be read, so none of their attributes is missed.
        static bool ReadsEveryBase(TypeDefinition type)
        {
            var at = type.BaseType;
            for (var depth = 0; at is not null; depth++)
            {
                if (depth >= 32 || SafeResolveType(at) is not { } parent)
                    return false;
                at = parent.BaseType;
            }
            return true;
        }

        /// <summary>Lays the attributes over the aim in the library's order, each part given replacing the last.</summary>
        void Merge(PatchAim aim, IEnumerable<CustomAttribute> attributes)
        {
            foreach (var attribute in attributes.Where(GivesAim))
            {
                var parameters = attribute.Constructor.Parameters;
                var arguments = SafeArguments(attribute).ToList();
                if (attribute.AttributeType.FullName != PatchAttributeName || arguments.Count != parameters.Count)
                    aim.Sure = false;
                var byText = NamesClassByText(attribute);
                for (var index = 0; index < Math.Min(arguments.Count, parameters.Count); index++)
                {
                    var value = arguments[index].Value is CustomAttributeArgument wrapped
                        ? wrapped.Value
                        : arguments[index].Value;
                    // A part given as nothing leaves the one given before it.
                    if (value is null)
                        continue;
                    switch (parameters[index].ParameterType.FullName)
                    {
                        case "System.Type" when value is TypeReference named:
                            aim.Class = named;
                            aim.Classes.Add(named);
                            break;
                        case "System.String" when byText && index == 0 && value is string text:
                            // A text the library cannot find gives no class, and leaves the one named before it.
                            if (ClassOfText(text) is { } found)
                            {
                                aim.Class = found;
                                aim.Classes.Add(found);
                            }
                            else
                                aim.Sure = false;
                            break;
                        case "System.String" when value is string member:
                            aim.Member = member;
                            aim.Members.Add(member);
                            break;
                        case PatchingNamespace + ".MethodType" when value is int kind:
                            aim.Kind = kind;
                            aim.Kinds.Add(kind);
                            break;
                        case "System.Type[]" when value is CustomAttributeArgument[] types:
                            aim.ArgumentTypes =
                            [
                                .. types
                                    .Select(each => each.Value)
                                    .Select(each => each is TypeReference given ? given.FullName : ""),
                            ];
                            break;
                        case PatchingNamespace + ".ArgumentType[]":
                            // Passed by reference or as a pointer: the overload is found by more than the types given.
                            aim.ArgumentTypes = null;
                            break;
                        default:
                            aim.Sure = false;
                            break;
                    }
                }
            }
        }

        void JudgeAim(string location, PatchAim aim)
        {
            const string what = "[HarmonyPatch]";
            if (aim.Sure)
            {
                if (aim.Class is { } patched)
                    JudgePatchedTarget(location, what, patched, aim.Member, aim.Kind ?? NormalKind, aim.ArgumentTypes);
                return;
            }
            var members = aim.Members.Distinct().Select(member => (string?)member).DefaultIfEmpty(null).ToList();
            var kinds = aim.Kinds.Append(NormalKind).Distinct().ToList();
            foreach (var patched in aim.Classes.DistinctBy(each => each.FullName))
            foreach (var member in members)
            foreach (var kind in kinds)
                JudgePatchedTarget(location, what + " on one of several classes", patched, member, kind, null);
        }

        // The kind of member the library takes when a patch names none: a method.
        const int NormalKind = 0;

        /// <summary>
        /// A patch on the member of that name and kind of the class: a method by its name, or the constructor, the
        /// type's initializer, an accessor, the body the compiler makes of an iterator or an async method, the
        /// finalizer or an operator, judged as the member it really is.
        /// </summary>
        void JudgePatchedTarget(
            string location,
            string what,
            TypeReference patched,
            string? member,
            int kind,
            List<string>? argumentTypes
        )
        {
            if (kind == NormalKind)
            {
                if (member is not null)
                    JudgeGamePatchTarget(location, what, patched, member, argumentTypes);
                return;
            }
            // An accessor of one of the engine's guards, or the making of a node, is as much a guard as its methods are.
            if (
                KindNames(member, kind)
                    .Prepend(member)
                    .FirstOrDefault(name => name is not null && IsDestructionGuard(patched, name)) is
                { } guard
            )
                RefuseDestructionGuardPatch(location, what, patched, guard);
            if (ForeignOutermost(patched) is not { } outermost || IsOffLimits(patched))
                return;
            if (!IsGameScope(ScopeName(outermost)))
            {
                JudgePatchedMembers(
                    location,
                    $"{what} on {patched.FullName}",
                    patched.GetElementType().FullName,
                    KindNames(member, kind)
                );
                return;
            }
            if (SafeResolveType(patched.GetElementType()) is not { } type)
                return;
            if (MembersOfKind(type, member, kind, argumentTypes) is not { } found)
            {
                Capability(
                    ModCapability.ReflectionExternal,
                    location,
                    $"{what} on {type.FullName}, a kind of member that cannot be worked out"
                );
                return;
            }
            foreach (var (method, from) in found)
            {
                var hidden = !IsVisible(type) || !(method.IsPublic || method.IsFamily || method.IsFamilyOrAssembly);
                if (hidden)
                    Capability(
                        ModCapability.ReflectionExternal,
                        location,
                        $"{what} on non-public {method.DeclaringType.FullName}.{method.Name}"
                    );
                JudgeGameMethods(location, what, type, from.Name, from == method ? [method] : [method, from], hidden);
            }
        }

        // The library's kinds of member, as its attributes give them.
        const int GetterKind = 1;
        const int SetterKind = 2;
        const int ConstructorKind = 3;
        const int TypeInitializerKind = 4;
        const int EnumeratorKind = 5;
        const int AsyncKind = 6;
        const int FinalizerKind = 7;
        const int EventAddKind = 8;
        const int EventRemoveKind = 9;
        const int FirstOperatorKind = 10;

        // The operators, in the order of the library's kinds from the first of them.
        static readonly string[] OperatorNames =
        [
            "op_Implicit",
            "op_Explicit",
            "op_UnaryPlus",
            "op_UnaryNegation",
            "op_LogicalNot",
            "op_OnesComplement",
            "op_Increment",
            "op_Decrement",
            "op_True",
            "op_False",
            "op_Addition",
            "op_Subtraction",
            "op_Multiply",
            "op_Division",
            "op_Modulus",
            "op_BitwiseAnd",
            "op_BitwiseOr",
            "op_ExclusiveOr",
            "op_LeftShift",
            "op_RightShift",
            "op_Equality",
            "op_Inequality",
            "op_GreaterThan",
            "op_LessThan",
            "op_GreaterThanOrEqual",
            "op_LessThanOrEqual",
            "op_Comma",
        ];

        /// <summary>The names of the methods a kind of member comes to, for a class the scan judges by name.</summary>
        static IEnumerable<string> KindNames(string? member, int kind) =>
            kind switch
            {
                GetterKind => [member is null ? "get_Item" : "get_" + member],
                SetterKind => [member is null ? "set_Item" : "set_" + member],
                ConstructorKind => [".ctor"],
                TypeInitializerKind => [".cctor"],
                FinalizerKind => ["Finalize"],
                EventAddKind => ["add_" + member],
                EventRemoveKind => ["remove_" + member],
                >= FirstOperatorKind when kind - FirstOperatorKind < OperatorNames.Length =>
                [
                    OperatorNames[kind - FirstOperatorKind],
                ],
                _ => member is null ? [] : [member],
            };

        /// <summary>
        /// The methods of the class that a patch of that kind lands on, each with the member it belongs to (itself,
        /// or the iterator or async method whose body the compiler made of it); none for a kind the scan does not know.
        /// </summary>
        static List<(MethodDefinition Method, MethodDefinition From)>? MembersOfKind(
            TypeDefinition type,
            string? member,
            int kind,
            List<string>? argumentTypes
        )
        {
            bool Takes(MethodDefinition method) =>
                argumentTypes is null
                || method
                    .Parameters.Select(parameter => parameter.ParameterType.FullName.TrimEnd('&'))
                    .SequenceEqual(argumentTypes.Select(name => name.TrimEnd('&')));
            IEnumerable<MethodDefinition?> methods = kind switch
            {
                GetterKind => type
                    .Properties.Where(p => member is null ? p.HasParameters : p.Name == member)
                    .Select(p => p.GetMethod),
                SetterKind => type
                    .Properties.Where(p => member is null ? p.HasParameters : p.Name == member)
                    .Select(p => p.SetMethod),
                ConstructorKind => type.Methods.Where(m => m.IsConstructor && !m.IsStatic && Takes(m)),
                TypeInitializerKind => type.Methods.Where(m => m.IsConstructor && m.IsStatic),
                EnumeratorKind or AsyncKind => type.Methods.Where(m => m.Name == member && Takes(m)),
                FinalizerKind => type.Methods.Where(m => m is { Name: "Finalize", HasParameters: false }),
                EventAddKind => type.Events.Where(e => e.Name == member).Select(e => e.AddMethod),
                EventRemoveKind => type.Events.Where(e => e.Name == member).Select(e => e.RemoveMethod),
                >= FirstOperatorKind when kind - FirstOperatorKind < OperatorNames.Length => type.Methods.Where(m =>
                    m.Name == OperatorNames[kind - FirstOperatorKind] && Takes(m)
                ),
                _ => null!,
            };
            if (methods is null)
                return null;
            var found = new List<(MethodDefinition, MethodDefinition)>();
            foreach (var method in methods.OfType<MethodDefinition>())
                found.Add(
                    kind is EnumeratorKind or AsyncKind && StateMachineStep(method) is { } step
                        ? (step, method)
                        : (method, method)
                );
            return found;
        }

        /// <summary>The method the compiler moved an iterator's or an async method's body into, if it did.</summary>
        static MethodDefinition? StateMachineStep(MethodDefinition method)
        {
            foreach (var attribute in method.CustomAttributes)
                if (
                    attribute.AttributeType.Namespace == "System.Runtime.CompilerServices"
                    && attribute.AttributeType.Name.EndsWith("StateMachineAttribute", StringComparison.Ordinal)
                    && SafeArguments(attribute).FirstOrDefault().Value is TypeReference machine
                    && SafeResolveType(machine) is { } steps
                )
                    return steps.Methods.FirstOrDefault(m => m.Name == "MoveNext");
            return null;
        }
    }
}
