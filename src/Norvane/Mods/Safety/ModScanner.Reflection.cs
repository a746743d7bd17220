using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// Reflection is judged by what it is aimed at, however it is spelt: a lookup, an invoke, a delegate, an activator, an
// expression tree or a handle all count, and each is followed back through the calls and locals that made its subject
// to the typeof, the token or the name it started from. Where that trail breaks, the aim is unknown and counts as outside.
public static partial class ModScanner
{
    /// <summary>
    /// What a reflection call aims at: a class, a class named in a text, a member the compiler fixed, or unknown. An
    /// unknown aim may be known to be one of the classes found by searching the game's assemblies, or by a name made at
    /// run time: any of them, the mod system's included.
    /// A member taken from a lookup that also finds what the class inherits is marked as such: it may be declared
    /// by the runtime, whatever class was asked. A member taken by its name carries the name and its kind (method,
    /// field, property, event or any); an unknown class looked up on an object the scan knows the class of, and which
    /// cannot be one of the mod system's records, is told. A traversal that stands on a class or an object, and has
    /// stepped to no member of it yet, is of the kind "itself": nothing of the class is reached by using it. A member
    /// named to a lookup that may ignore case is any member of that name in any case. An unknown class looked up on an
    /// object that may be one of the records keeps the class the object is known to be, which tells which. A class
    /// taken from a description of others is unknown, but one of those their declarations name. An unknown class that
    /// the mod's own callers may hand in (a generic argument, a class handed to its method) keeps the one of theirs that
    /// holds the mod system.
    /// </summary>
    readonly record struct Aim(
        TypeReference? Type = null,
        string? Name = null,
        bool Fixed = false,
        bool Found = false,
        bool Inherited = false,
        string? Among = null,
        string? Member = null,
        string? Kind = null,
        bool Told = false,
        bool AnyCase = false,
        TypeReference? Held = null,
        TypeReference[]? OneOf = null,
        TypeReference? Handed = null
    )
    {
        public static readonly Aim Unknown = new();
        public static readonly Aim FoundInGame = new(Found: true);

        /// <summary>A class or member found where it may be any that a module holds or names.</summary>
        public static Aim FoundWhere(string among) => new(Found: true, Among: among);

        public bool IsUnknown => Type is null && Name is null && !Fixed;
    }

    const string Itself = "itself";

    public sealed partial class Pass
    {
        /// <summary>
        /// Reflection members that lead from a subject to one of its members without changing the class aimed at, and
        /// which argument is the subject: -1 the instance, otherwise the argument's position.
        /// </summary>
        static Dictionary<(string Type, string Method), int> Steps => steps.Value;

        // Built on first use: the name tables it reads are set up in other files of the class, in no fixed order.
        static readonly Lazy<Dictionary<(string Type, string Method), int>> steps = new(BuildSteps);

        static Dictionary<(string, string), int> BuildSteps()
        {
            var steps = new Dictionary<(string, string), int>();
            foreach (var lookup in TypeMemberLookups.Concat(["FindMembers", "GetDefaultMembers"]))
            {
                steps[("System.Type", lookup)] = -1;
                steps[("System.Reflection.TypeInfo", lookup)] = -1;
            }
            foreach (var declared in TypeInfoLookups)
                steps[("System.Reflection.TypeInfo", declared)] = -1;
            steps[("System.Reflection.TypeInfo", "AsType")] = -1;
            steps[("System.Reflection.IntrospectionExtensions", "GetTypeInfo")] = 0;
            foreach (var runtime in RuntimeLookups)
                steps[("System.Reflection.RuntimeReflectionExtensions", runtime)] = 0;
            steps[("System.Reflection.MethodInfo", "MakeGenericMethod")] = -1;
            foreach (var invoker in InvokerClasses)
                steps[(invoker, "Create")] = 0;
            foreach (var accessor in AccessorLookups)
            {
                steps[("System.Reflection.PropertyInfo", accessor)] = -1;
                steps[("System.Reflection.EventInfo", accessor)] = -1;
            }
            return steps;
        }

        static readonly string[] TypeInfoLookups =
        [
            "GetDeclaredMethod",
            "GetDeclaredMethods",
            "GetDeclaredField",
            "GetDeclaredProperty",
            "GetDeclaredEvent",
            "GetDeclaredNestedType",
            "get_DeclaredMethods",
            "get_DeclaredFields",
            "get_DeclaredProperties",
            "get_DeclaredEvents",
            "get_DeclaredConstructors",
            "get_DeclaredMembers",
            "get_DeclaredNestedTypes",
        ];

        static readonly string[] RuntimeLookups =
        [
            "GetRuntimeMethod",
            "GetRuntimeMethods",
            "GetRuntimeField",
            "GetRuntimeFields",
            "GetRuntimeProperty",
            "GetRuntimeProperties",
            "GetRuntimeEvent",
            "GetRuntimeEvents",
        ];

        static readonly string[] AccessorLookups =
        [
            "GetGetMethod",
            "GetSetMethod",
            "get_GetMethod",
            "get_SetMethod",
            "GetAccessors",
            "GetAddMethod",
            "GetRemoveMethod",
            "GetRaiseMethod",
            "get_AddMethod",
            "get_RemoveMethod",
            "get_RaiseMethod",
        ];

        static readonly string[] MemberClasses =
        [
            "System.Reflection.MemberInfo",
            "System.Reflection.MethodBase",
            "System.Reflection.MethodInfo",
            "System.Reflection.ConstructorInfo",
            "System.Reflection.FieldInfo",
            "System.Reflection.PropertyInfo",
            "System.Reflection.EventInfo",
        ];

        /// <summary>The runtime's fast callers of a member handed to them, which call it as its Invoke would.</summary>
        static readonly string[] InvokerClasses =
        [
            "System.Reflection.MethodInvoker",
            "System.Reflection.ConstructorInvoker",
        ];

        /// <summary>
        /// Calls that hand over a member of whatever code happens to be running or was handed in, the game's mod
        /// system among it: a frame of the stack, the method an error came from, the method behind a delegate.
        /// </summary>
        static readonly (string Type, string Method)[] MembersFoundRunning =
        [
            ("System.Diagnostics.StackFrame", "GetMethod"),
            ("System.Exception", "get_TargetSite"),
            ("System.Delegate", "get_Method"),
            ("System.Reflection.RuntimeReflectionExtensions", "GetMethodInfo"),
        ];

        /// <summary>What a member of a class found by reflection can be made to do.</summary>
        static readonly string[] MemberUses =
        [
            "Invoke",
            "CreateDelegate",
            "GetValue",
            "SetValue",
            "GetValueDirect",
            "SetValueDirect",
            "AddEventHandler",
            "RemoveEventHandler",
            "get_MethodHandle",
            "get_FieldHandle",
        ];

        /// <summary>Calls that reach into a class's members and must answer for what they aim at.</summary>
        void CheckReflection(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            var typeName = method.DeclaringType.GetElementType().FullName;
            var count = method.Parameters.Count;
            var instance = method.HasThis ? 1 : 0;
            Instruction? Argument(int position) =>
                FindProducer(instructions, index, position + instance, count + instance, branchTargets);
            Instruction? Receiver() => FindProducer(instructions, index, 0, count + instance, branchTargets);

            if (Steps.TryGetValue((typeName, method.Name), out var subject))
            {
                // A step's result is judged where it is used; the lookups that no older rule sees answer for their subject.
                if (typeName is not ("System.Reflection.RuntimeReflectionExtensions" or "System.Reflection.TypeInfo"))
                    return;
                var aim = Follow(subject < 0 ? Receiver() : Argument(subject), 0);
                Judge(location, target, aim);
                JudgeHiddenLookup(location, target, instructions, index, method, branchTargets, aim);
                return;
            }
            if (
                (
                    MemberClasses.Contains(typeName) && MemberUses.Contains(method.Name)
                    || InvokerClasses.Contains(typeName) && method.Name == "Invoke"
                ) && method.HasThis
            )
            {
                JudgeUse(location, target, Follow(Receiver(), 0), method.Name);
                return;
            }
            switch (typeName, method.Name)
            {
                case ("System.Delegate", "CreateDelegate"):
                    JudgeDelegate(location, target, method, Argument);
                    return;
                case ("System.Activator", "CreateInstance") when method is GenericInstanceMethod generic:
                    foreach (var argument in generic.GenericArguments)
                        JudgeMaking(location, target, new Aim(argument));
                    return;
                case ("System.Activator", "CreateInstance")
                    when count > 0 && method.Parameters[0].ParameterType.FullName == "System.Type":
                    JudgeMaking(location, target, Follow(Argument(0), 0));
                    return;
                case var _ when MakesByName(typeName, method):
                    JudgeMaking(location, $"{target} makes a class named in a text", Follow(Argument(0), 0));
                    return;
                // Activators of the component model: an object of the class handed over, made with the arguments given.
                case ("System.ComponentModel.LicenseManager", "CreateWithContext"):
                case ("System.ComponentModel.TypeDescriptionProvider", "CreateInstance"):
                {
                    var made = method.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == "System.Type");
                    JudgeMaking(location, target, made < 0 ? Aim.Unknown : Follow(Argument(made), 0));
                    return;
                }
                case ("System.Security.Cryptography.PasswordDeriveBytes", ".ctor")
                    when method.Parameters is [_, _, { ParameterType.FullName: "System.String" }, ..]:
                    JudgeMaking(location, $"{target} makes a class named in a text", Follow(Argument(2), 0));
                    return;
                case var maker when MakersOfAKeptName.Contains(maker):
                    Capability(
                        ModCapability.ReflectionExternal,
                        location,
                        target + " names a class that the crypto library makes later"
                    );
                    return;
                case ("System.Runtime.CompilerServices.RuntimeHelpers", "GetUninitializedObject"):
                case ("Norvane.Engine.Storage.Json", "Bare"):
                case ("System.Runtime.CompilerServices.RuntimeHelpers", "RunClassConstructor"):
                case ("System.Runtime.Serialization.FormatterServices", "GetUninitializedObject"):
                case ("System.Runtime.Serialization.FormatterServices", "GetSafeUninitializedObject"):
                    Judge(location, target, Follow(Argument(0), 0));
                    return;
                case ("System.Type", "GetTypeFromProgID" or "GetTypeFromCLSID"):
                case ("System.Runtime.CompilerServices.RuntimeHelpers", "RunModuleConstructor"):
                    Judge(location, target, Aim.Unknown);
                    return;
                case ("System.Reflection.Module", _) when ModuleReaches.Contains(method.Name):
                    Capability(ModCapability.ReflectionExternal, location, target + " on a computed module");
                    return;
                case ("System.Linq.Expressions.Expression", _):
                    CheckExpression(location, target, method, Argument);
                    return;
            }
            if (IsPatchStateName(typeName))
                JudgePatching(location, target, method, Argument);
            else if (method.DeclaringType.GetElementType().Scope is not ModuleDefinition own || own != module)
                JudgeMembersHandedOn(location, target, method, Argument, Receiver);
            else
                JudgeMembersHandedToOwnCode(location, target, method, Argument);
        }

        /// <summary>
        /// A member or a traversal handed to the mod's own method may be called, read or set there in any way, where
        /// the trail back to it breaks: judged where it is handed on, as any use of what it aims at.
        /// </summary>
        void JudgeMembersHandedToOwnCode(
            string location,
            string target,
            MethodReference method,
            Func<int, Instruction?> argument
        )
        {
            for (var i = 0; i < method.Parameters.Count; i++)
            {
                var type = method.Parameters[i].ParameterType.GetElementType();
                if (!MemberClasses.Contains(type.FullName) && !IsTraversal(type))
                    continue;
                var aim = Follow(argument(i), 0);
                if (aim.Found)
                    RefuseFound(location, target, aim);
                else if (aim.Kind != Itself)
                    JudgeReached(location, target, aim, "Invoke");
            }
        }

        /// <summary>
        /// Whatever else outside the mod is handed a member, or is called on one, may call, read or set it, as the
        /// runtime's descriptors or the JSON library's value providers do: it answers for what the member aims at,
        /// unless it only reads what the member is.
        /// </summary>
        void JudgeMembersHandedOn(
            string location,
            string target,
            MethodReference method,
            Func<int, Instruction?> argument,
            Func<Instruction?> receiver
        )
        {
            var typeName = method.DeclaringType.GetElementType().FullName;
            if (MemberClasses.Contains(typeName) && method.HasThis && !MemberReads.Contains(method.Name))
                JudgeUse(location, target, Follow(receiver(), 0), method.Name);
            if (MemberReaders.Contains(typeName))
                return;
            for (var i = 0; i < method.Parameters.Count; i++)
                if (
                    MemberClasses.Contains(method.Parameters[i].ParameterType.GetElementType().FullName)
                    && !HandedBack(method, argument(i))
                )
                    JudgeUse(location, target, Follow(argument(i), 0), method.Name);
        }

        // An override handing the member it was given back to the method it overrides gives that class nothing new.
        bool HandedBack(MethodReference called, Instruction? producer) =>
            producer?.OpCode.Code is Code.Ldarg_1 or Code.Ldarg_2 or Code.Ldarg_3 or Code.Ldarg_S or Code.Ldarg
            && body.Method is { IsVirtual: true, HasThis: true } overriding
            && called.HasThis
            && called.Name == overriding.Name
            && called.Parameters.Count == overriding.Parameters.Count
            && overriding.DeclaringType.BaseType?.FullName == called.DeclaringType.FullName;

        /// <summary>What a member tells of itself, which calls and changes nothing.</summary>
        static readonly HashSet<string> MemberReads =
        [
            "get_Name",
            "get_DeclaringType",
            "get_ReflectedType",
            "get_MemberType",
            "get_MetadataToken",
            "get_Module",
            "get_Attributes",
            "get_CustomAttributes",
            "GetCustomAttributes",
            "GetCustomAttributesData",
            "GetCustomAttribute",
            "IsDefined",
            "HasSameMetadataDefinitionAs",
            "GetParameters",
            "GetGenericArguments",
            "GetIndexParameters",
            "get_ReturnType",
            "get_ReturnParameter",
            "get_FieldType",
            "get_PropertyType",
            "get_EventHandlerType",
            "get_CanRead",
            "get_CanWrite",
            "get_IsStatic",
            "get_IsPublic",
            "get_IsPrivate",
            "get_IsFamily",
            "get_IsAssembly",
            "get_IsVirtual",
            "get_IsAbstract",
            "get_IsFinal",
            "get_IsConstructor",
            "get_IsGenericMethod",
            "get_IsGenericMethodDefinition",
            "get_IsSpecialName",
            "get_IsInitOnly",
            "get_IsLiteral",
            "get_CallingConvention",
            "GetMethodImplementationFlags",
            "get_MethodImplementationFlags",
            "ToString",
            "Equals",
            "GetHashCode",
            "op_Equality",
            "op_Inequality",
        ];

        /// <summary>The runtime's classes that only read what a member is, its attributes and its name.</summary>
        static readonly HashSet<string> MemberReaders =
        [
            "System.Attribute",
            "System.Reflection.CustomAttributeExtensions",
            "System.Reflection.CustomAttributeData",
            "System.Reflection.NullabilityInfoContext",
            "System.String",
            "System.Object",
            "System.Collections.Generic.List`1",
            "System.Collections.Generic.Dictionary`2",
            "System.Collections.Generic.HashSet`1",
            "System.Linq.Enumerable",
        ];

        /// <summary>A call of a class's own that hands back members of it, or a list of them.</summary>
        static bool HandsMembers(MethodReference method) => IsMembers(method.ReturnType, 0);

        static bool IsMembers(TypeReference type, int depth) =>
            depth < 4
            && (
                MemberClasses.Contains(type.GetElementType().FullName)
                || type.FullName == "System.Reflection.InterfaceMapping"
                || type is ArrayType array && IsMembers(array.ElementType, depth + 1)
                || type is GenericInstanceType generic
                    && generic.GenericArguments.Any(each => IsMembers(each, depth + 1))
            );

        /// <summary>
        /// Calling, setting or binding a member of a class found by searching the game's assemblies may touch the mod
        /// system as surely as naming it would, and one found among the runtime's may be its files, its programs or its
        /// switches; reading what such classes are is only reflection.
        /// </summary>
        void JudgeUse(string location, string target, Aim aim, string? use)
        {
            if (aim.Found)
                RefuseFound(location, target, aim);
            else
            {
                // Where the trail breaks, the member may still be one the mod took from running code.
                if (aim.IsUnknown)
                    result.UnsureUses.Add((location, target));
                Judge(location, target, aim);
                if (use is not null)
                    JudgeReached(location, target, aim, use);
            }
        }

        void RefuseFound(string location, string target, Aim aim) =>
            Hard(FLAG_LOADER_TARGET, location, $"{target} on a class found {aim.Among ?? "among the game's"}");

        static readonly string[] ModuleReaches =
        [
            "ResolveMethod",
            "ResolveField",
            "ResolveMember",
            "ResolveType",
            "GetType",
            "GetTypes",
            "FindTypes",
            "GetMethod",
            "GetMethods",
            "GetField",
            "GetFields",
        ];

        // The delegate's own type is the first argument and is harmless; what it is bound to is the method or the class
        // after it, or, for a method named on an object, whatever class that object turns out to be.
        void JudgeDelegate(string location, string target, MethodReference method, Func<int, Instruction?> argument)
        {
            var parameters = method.Parameters;
            for (var i = 0; i < parameters.Count; i++)
                if (parameters[i].ParameterType.FullName == "System.Reflection.MethodInfo")
                {
                    JudgeUse(location, target, Follow(argument(i), 0), "CreateDelegate");
                    return;
                }
            for (var i = 1; i < parameters.Count; i++)
                if (parameters[i].ParameterType.FullName == "System.Type")
                {
                    // A static method bound by its name is found whatever its access, and in any case when asked.
                    var aim = Follow(argument(i), 0);
                    var named = argument(i + 1) is { OpCode.Code: Code.Ldstr, Operand: string name } ? name : null;
                    JudgeUse(
                        location,
                        target,
                        aim with
                        {
                            Member = named,
                            Kind = "method",
                            AnyCase = IgnoresCase(method, i + 2, argument),
                        },
                        "CreateDelegate"
                    );
                    JudgeHiddenName(location, target, aim, argument(i + 1));
                    return;
                }
            // A method named on an object is bound on whatever class the object turns out to be.
            for (var i = 1; i + 1 < parameters.Count; i++)
                if (
                    parameters[i].ParameterType.FullName == "System.Object"
                    && parameters[i + 1].ParameterType.FullName == "System.String"
                )
                    JudgeNamedOnObject(
                        location,
                        target,
                        ClassOfValue(argument(i), 0),
                        argument(i + 1) is { OpCode.Code: Code.Ldstr, Operand: string name } ? name : null,
                        IgnoresCase(method, i + 2, argument)
                    );
            Judge(location, target, Aim.Unknown);
        }

        /// <summary>
        /// What the patching library's shortcuts reach beyond the class they are given: a typed traversal's value is the
        /// member its traversal stands on, an iteration reads or writes every field of its objects, and a delegate or a
        /// field's reference made from a member handed over, or named in a "Class:Member" text, calls it or reads and
        /// writes it as surely as a call of it would.
        /// </summary>
        void JudgeUtilityReach(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method
        )
        {
            if (IsTraversal(method.DeclaringType) && method.DeclaringType.GetElementType().FullName != TraverseClass)
            {
                CheckTraversalStep(location, target, instructions, index, method, branchTargets);
                return;
            }
            if (IsTraversal(method.DeclaringType) && !method.HasThis && method.Name.StartsWith("Iterate"))
            {
                JudgeIteration(location, target, instructions, index, method);
                return;
            }
            var (use, kind) =
                method.Name.Contains("Delegate", StringComparison.Ordinal) ? ("CreateDelegate", "method")
                : method.Name.Contains("RefAccess", StringComparison.Ordinal) ? ("Invoke", "field")
                : (null, null);
            if (use is null || method.HasThis)
                return;
            JudgeMembersHanded(location, target, instructions, index, method, use);
            if (
                method.Parameters is [{ ParameterType.FullName: "System.String" }, ..]
                && FindProducer(instructions, index, 0, method.Parameters.Count, branchTargets)
                    is { OpCode.Code: Code.Ldstr, Operand: string text }
                && text.Split(':') is [var className, var member]
            )
                JudgeReached(location, target, new Aim(Name: className, Member: member, Kind: kind), use);
        }

        /// <summary>A member handed to a static maker of something that calls, reads or sets it: judged as that use of it.</summary>
        void JudgeMembersHanded(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            string use
        )
        {
            var count = method.Parameters.Count;
            for (var i = 0; i < count; i++)
                if (MemberClasses.Contains(method.Parameters[i].ParameterType.GetElementType().FullName))
                    JudgeUse(
                        location,
                        target,
                        Follow(FindProducer(instructions, index, i, count, branchTargets), 0),
                        use
                    );
        }

        /// <summary>The patching library's invokers, handed a member: the handler made calls, reads or sets it.</summary>
        void JudgeInvokerReach(
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            string location,
            string target
        )
        {
            if (method.HasThis || method.DeclaringType.Name == "DelegateTypeFactory")
                return;
            var use =
                method.Name.Contains("Setter", StringComparison.Ordinal) ? "SetValue"
                : method.Name.Contains("Getter", StringComparison.Ordinal) ? "GetValue"
                : "Invoke";
            JudgeMembersHanded(location, target, instructions, index, method, use);
        }

        /// <summary>
        /// A traversal over every field or property of an object, and of a second one it copies them into: of one of the
        /// mod system's classes, it reaches them all.
        /// </summary>
        void JudgeIteration(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method
        )
        {
            var count = method.Parameters.Count;
            for (var i = 0; i < count; i++)
                if (
                    method.Parameters[i].ParameterType.FullName == "System.Object"
                    && AimOfHeld(ClassOfValue(FindProducer(instructions, index, i, count, branchTargets), 0)).Type
                        is { } type
                    && IsOffLimits(type)
                )
                    Hard(FLAG_LOADER_TARGET, location, $"{target} on {type.FullName}");
        }

        /// <summary>
        /// The member one of the patching library's lookups takes from the class it is given, by the name a constant
        /// gives (in a "Class:Member" text or after the class), and its kind; the class alone for any other lookup.
        /// </summary>
        Aim UtilityMember(Aim taken, MethodReference lookup, Instruction? named)
        {
            var text = named is { OpCode.Code: Code.Ldstr, Operand: string given } ? given : null;
            if (lookup.Parameters[0].ParameterType.FullName == "System.String")
                text = text?.Split(':') is [_, var member] ? member : null;
            var name = lookup.Name;
            // The class nested in the one given, under the name given.
            if (name == "Inner")
                return text is not null && NestedClass(taken, text, anyCase: false) is { } nested
                    ? new Aim(nested)
                    : taken;
            if (name.Contains("Constructor", StringComparison.Ordinal))
                return taken with { Member = ".ctor", Kind = "method" };
            if (name.EndsWith("Getter", StringComparison.Ordinal) || name.EndsWith("Setter", StringComparison.Ordinal))
                return taken with
                {
                    Member = text is null
                        ? null
                        : (name.EndsWith("Getter", StringComparison.Ordinal) ? "get_" : "set_") + text,
                    Kind = "method",
                };
            return LookupKind(name) is { } kind ? taken with { Member = text, Kind = kind } : taken;
        }

        /// <summary>Whether a delegate bound by a method's name may take it in any case: its truth after the name is not a constant false.</summary>
        static bool IgnoresCase(MethodReference method, int at, Func<int, Instruction?> argument) =>
            at < method.Parameters.Count
            && method.Parameters[at].ParameterType.FullName == "System.Boolean"
            && argument(at) is not { OpCode.Code: Code.Ldc_I4_0 };

        // A factory given a member, or a class and a member's name, builds a tree that calls it once compiled; one given
        // a bare name on another tree reaches whatever that tree's class is.
        void CheckExpression(string location, string target, MethodReference method, Func<int, Instruction?> argument)
        {
            var parameters = method.Parameters.Select(p => p.ParameterType.FullName).ToList();
            var member = parameters.FindIndex(MemberClasses.Contains);
            if (member < 0)
                member = parameters.FindLastIndex(MemberClasses.Select(t => t + "[]").Contains);
            if (member >= 0)
            {
                JudgeUse(location, target, Follow(argument(member), 0), method.Name);
                return;
            }
            if (!parameters.Contains("System.String") || method.Name is "Parameter" or "Variable" or "Label")
                return;
            var type = parameters.IndexOf("System.Type");
            var aim = type >= 0 ? Follow(argument(type), 0) : Aim.Unknown;
            Judge(location, target, aim);
            // A factory given a class and a name looks it up whatever its access, and in any case.
            var name = argument(parameters.IndexOf("System.String"));
            JudgeHiddenName(location, target, aim, name);
            // One given an expression and a name looks the name up on the class of what the expression is.
            var of = parameters.IndexOf(ExpressionName);
            if (aim.IsUnknown && of >= 0 && ClassOfExpression(argument(of)) is { } expressed)
                JudgeFenceOnUnreadClass(
                    location,
                    target,
                    Aim.Unknown with
                    {
                        Handed = expressed,
                    },
                    name?.Operand as string
                );
        }

        const string ExpressionName = "System.Linq.Expressions.Expression";

        /// <summary>
        /// The class of what an expression made on the spot stands for: a constant, of the class it is told or of its
        /// value, or a parameter or variable of the class it is told. None for any other.
        /// </summary>
        TypeReference? ClassOfExpression(Instruction? producer)
        {
            if (
                producer is not { OpCode.Code: Code.Call, Operand: MethodReference made }
                || made.DeclaringType.FullName != ExpressionName
            )
                return null;
            var count = made.Parameters.Count;
            var told = made.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == "System.Type");
            Instruction? Argument(int at) =>
                FindProducer(body.Instructions, body.Instructions.IndexOf(producer), at, count, branchTargets);
            return made.Name switch
            {
                "Constant" or "Parameter" or "Variable" when told >= 0 => Follow(Argument(told), 0) is var aim
                    ? aim.Type ?? aim.Handed
                    : null,
                "Constant" when count == 1 => ClassOfValue(Argument(0), 0),
                _ => null,
            };
        }

        /// <summary>
        /// An object made of a class the call is handed: judged as reflection on that class, and as what its
        /// constructors reach besides, since the arguments handed on may be a path, an address or a program.
        /// </summary>
        void JudgeMaking(string location, string target, Aim aim)
        {
            Judge(location, target, aim);
            JudgeReached(location, target, aim with { Member = ".ctor", Kind = "method" }, "Invoke");
            var made =
                aim.Type is { } type ? OutermostName(type)
                : aim.Name is { } name ? ClassName(name)
                : null;
            foreach (var each in made is null ? (aim.OneOf ?? []).Select(OutermostName) : [made])
            {
                if (TypeCapability(each) is { } whole)
                    Capability(whole, location, $"{target} makes {each}");
                foreach (var capability in ConstructorCapabilities(each))
                    Capability(capability, location, $"{target} makes {each}");
            }
        }

        /// <summary>Records what an aim says: nothing for the mod's and the game's classes and for members the compiler fixed.</summary>
        void Judge(string location, string target, Aim aim)
        {
            if (aim.Fixed)
                return;
            if (aim.Type is { } type)
                ClassifyTypeReference(location, target, type);
            else if (aim.Name is { } name)
                ClassifyName(location, target, name);
            else
                Capability(ModCapability.ReflectionExternal, location, target + " on a computed type");
            foreach (var each in aim.OneOf ?? [])
                ClassifyTypeReference(location, target, each);
        }

        void ClassifyName(string location, string target, string text) => ClassifyName(location, target, text, text, 0);

        // How deep the check reads the generic arguments of a class named in a text.
        const int DeepestNamedText = 32;

        // A class named in a text, and every class its generic arguments name: a lookup by the text makes them all, and
        // each is there to be taken from what it made. A text that nests its classes deeper than the walk goes names
        // classes the check never reads, which could be any.
        void ClassifyName(string location, string target, string text, string whole, int depth)
        {
            var quoted = $"{target}(\"{Truncate(whole, 60)}\")";
            var arguments = GenericArgumentNames(text.Split(':')[0]);
            if (depth >= DeepestNamedText && arguments.Any())
                Hard(FLAG_UNREADABLE, location, $"{quoted}, which nests its classes past what the check reads");
            else
                foreach (var argument in arguments)
                    ClassifyName(location, target, argument, whole, depth + 1);
            var typeName = ClassName(text.Split(':')[0]);
            if (IsOffLimitsName(typeName))
                Hard(FLAG_LOADER_TARGET, location, quoted);
            else if (
                ExternalNamePrefixes.Any(prefix => typeName.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                || !IsModOrGameName(typeName, text)
            )
            {
                Capability(ModCapability.ReflectionExternal, location, quoted);
                // Whatever the class is used for, as it would be named in the code itself.
                if (NamedTypeCapability(typeName) is { } own)
                    Capability(own, location, quoted);
                foreach (var capability in RuntimeClassCapabilities(typeName))
                    Capability(capability, location, quoted);
            }
            else
                // A class of the game's or the engine's that no mod can name in its code is reached with what it reaches.
                foreach (var capability in KeptClassCapabilities(typeName))
                    Capability(capability, location, quoted);
        }

        /// <summary>The capability of a class named in a text, which a lookup by name may match whatever its case.</summary>
        static string? NamedTypeCapability(string name)
        {
            if (TypeCapability(name) is { } exact)
                return exact;
            bool Is(IEnumerable<string> names) =>
                names.Any(each => string.Equals(each, name, StringComparison.OrdinalIgnoreCase));
            bool Begins(IEnumerable<string> prefixes) =>
                prefixes.Any(each => name.StartsWith(each, StringComparison.OrdinalIgnoreCase));
            return Is(FileTypes) || Begins(FilePrefixes) || Is(LibraryFileTypes) ? ModCapability.Files
                : !Begins(NetworkExceptions) && (Is(NetworkTypes) || Begins(NetworkPrefixes)) || Is(XmlResolverTypes)
                    ? ModCapability.Network
                : Is(ProcessTypes) ? ModCapability.Process
                : Begins(DynamicCodePrefixes) || Is(DynamicCodeTypes) ? ModCapability.DynamicCode
                : Is(NativeTypes) || Begins(NativeTypes.Select(type => type + "`")) || Begins(NativeBindingPrefixes)
                    ? ModCapability.Native
                : null;
        }

        // A name is the mod's or the game's only where the scan finds the class there; any other may be a class of the
        // libraries beside the game, which a lookup by name searches as readily as the game.
        bool IsModOrGameName(string typeName, string text)
        {
            var qualifier = text.Split(':')[0].Split(',') is [_, var assembly, ..] ? assembly.Trim() : null;
            if (qualifier is not null && allowedReferences.Contains(qualifier))
                return true;
            var generic = GenericClassName(text);
            return module
                    .GetTypes()
                    .Any(type =>
                        string.Equals(type.FullName, typeName, StringComparison.OrdinalIgnoreCase)
                        || string.Equals(type.FullName, generic, StringComparison.OrdinalIgnoreCase)
                    )
                || GameClass(new Aim(Name: typeName)) is not null
                || GameClass(new Aim(Name: generic)) is not null;
        }

        /// <summary>
        /// The texts of the generic arguments a type's name gives, as in <c>List`1[[System.IO.File, mscorlib]]</c> or
        /// <c>Dictionary`2[System.String,System.IO.File]</c>; none for a name without them.
        /// </summary>
        static List<string> GenericArgumentNames(string text)
        {
            var found = new List<string>();
            var open = text.IndexOf('[');
            if (open < 0 || !text[..open].Contains('`'))
                return found;
            var (depth, start) = (0, open + 1);
            for (var at = open; at < text.Length; at++)
            {
                var each = text[at];
                if (each == '[')
                    depth++;
                else if (each == ']')
                    depth--;
                if (depth == 1 && each == ',' || depth == 0 && each == ']')
                {
                    var argument = text[start..at].Trim();
                    if (argument.StartsWith('[') && argument.EndsWith(']'))
                        argument = argument[1..^1].Trim();
                    if (argument.Length > 0)
                        found.Add(argument);
                    start = at + 1;
                }
                if (depth == 0)
                    break;
            }
            return found;
        }
    }
}
