using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// A member reached by reflection, by a delegate made by its name or by a call site is called as surely as a call of it
// in the code: what no call of it may do, no route to it may do either. Where the class is known but the member is not,
// the route may reach any member of the class; where the class is not known, a record's member named and written (or
// held) may be the record's own.
public static partial class ModScanner
{
    /// <summary>
    /// One of the mod system's records: its class, the bases and interfaces a value of it may be typed as, and the
    /// members it declares itself, by name, that may be written and that hold what can change (a list, a table, another
    /// record). What it inherits from the engine's classes any mod's code may write on it directly, so it is no record's.
    /// </summary>
    sealed record RecordShape(Type Record, HashSet<string> Shapes, HashSet<string> Written, HashSet<string> Held);

    static readonly Lazy<RecordShape[]> RecordShapes = new(() =>
        [.. ((Type[])[typeof(LoadedMod), typeof(ModManifest), typeof(Norvane.Settings.NorvaneOption)]).Select(ShapeOf)]
    );

    static RecordShape ShapeOf(Type record)
    {
        static string Named(Type type) =>
            type.IsGenericType ? type.GetGenericTypeDefinition().FullName! : type.FullName!;
        static bool CanChange(Type type) => !type.IsValueType && type != typeof(string);
        var shapes = new HashSet<string>(StringComparer.Ordinal);
        for (var base_ = record.BaseType; base_ is not null; base_ = base_.BaseType)
            shapes.Add(Named(base_));
        foreach (var shape in record.GetInterfaces())
            shapes.Add(Named(shape));
        var (written, held) = (
            new HashSet<string>(StringComparer.Ordinal),
            new HashSet<string>(StringComparer.Ordinal)
        );
        const System.Reflection.BindingFlags Own =
            System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var field in record.GetFields(Own))
        {
            if (!field.IsInitOnly)
                written.Add(field.Name);
            if (CanChange(field.FieldType))
                held.Add(field.Name);
        }
        foreach (var property in record.GetProperties(Own))
        {
            if (property.CanWrite)
                written.Add(property.Name);
            if (CanChange(property.PropertyType))
                held.Add(property.Name);
        }
        return new(record, shapes, written, held);
    }

    static TypeDefinition? SafeResolveType(TypeReference type) => SafeResolved(type.Resolve);

    static FieldDefinition? SafeResolveField(FieldReference field) => SafeResolved(field.Resolve);

    // What a reference resolves to; none where the module it is in cannot be read.
    static T? SafeResolved<T>(Func<T> resolve)
        where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception error)
            when (error is AssemblyResolutionException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    public sealed partial class Pass
    {
        /// <summary>
        /// The member a lookup step takes from a class (its name where a constant gives it, and its kind), or the
        /// accessor a step takes from a property or an event; the aim as it was for steps that keep the member.
        /// </summary>
        Aim StepToMember(Aim taken, Collection<Instruction> instructions, int index, MethodReference step)
        {
            var name = step.Name;
            if (name is "MakeGenericMethod" or "Create" or "AsType" or "GetTypeInfo")
                return taken;
            string? Named()
            {
                var at = step.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == "System.String");
                var instance = step.HasThis ? 1 : 0;
                return
                    at >= 0
                    && FindProducer(instructions, index, at + instance, step.Parameters.Count + instance, branchTargets)
                        is { OpCode.Code: Code.Ldstr, Operand: string text }
                    ? text
                    : null;
            }
            // A class nested in the class, named by a constant, is that class; by any other name, any of them.
            if (name is "GetNestedType" or "GetDeclaredNestedType")
                return
                    Named() is { } nested
                    && NestedClass(taken, nested, MayIgnoreCase(instructions, index, step)) is { } found
                    ? new Aim(found)
                    : taken;
            var plural = name.EndsWith('s') || name.StartsWith("get_Declared", StringComparison.Ordinal);
            if (AccessorLookups.Contains(name))
            {
                var prefix = name switch
                {
                    "GetGetMethod" or "get_GetMethod" => "get_",
                    "GetSetMethod" or "get_SetMethod" => "set_",
                    "GetAddMethod" or "get_AddMethod" => "add_",
                    "GetRemoveMethod" or "get_RemoveMethod" => "remove_",
                    "GetRaiseMethod" or "get_RaiseMethod" => "raise_",
                    _ => null,
                };
                return prefix is null || taken.Member is null
                    ? taken
                    : taken with
                    {
                        Member = prefix + taken.Member,
                        Kind = "method",
                    };
            }
            var kind =
                name.Contains("Constructor", StringComparison.Ordinal) ? "constructor"
                : name.Contains("Method", StringComparison.Ordinal) ? "method"
                : name.Contains("Field", StringComparison.Ordinal) ? "field"
                : name.Contains("Propert", StringComparison.Ordinal) ? "property"
                : name.Contains("Event", StringComparison.Ordinal) ? "event"
                : name.Contains("Member", StringComparison.Ordinal) ? "any"
                : null;
            if (kind is null)
                return taken;
            var member =
                kind == "constructor" ? ".ctor"
                : plural && !name.StartsWith("GetDeclared", StringComparison.Ordinal) ? null
                : Named();
            return taken with
            {
                Member = member,
                Kind = kind == "constructor" ? "method" : kind,
                AnyCase = MayIgnoreCase(instructions, index, step),
            };
        }

        /// <summary>The class nested in the aim's class under that name; none where either cannot be read.</summary>
        TypeDefinition? NestedClass(Aim aim, string name, bool anyCase) =>
            ClassOfAim(aim) is { } owner && SafeResolveType(owner) is { } outer
                ? outer.NestedTypes.FirstOrDefault(nested =>
                    string.Equals(
                        nested.Name,
                        name,
                        anyCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal
                    )
                )
                : null;

        const int IgnoreCaseFlag = 0x1;

        /// <summary>Whether a lookup's flags, where it takes any, may ask it to match a name in any case.</summary>
        bool MayIgnoreCase(Collection<Instruction> instructions, int index, MethodReference step)
        {
            var flags = step.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == BindingFlagsName);
            var instance = step.HasThis ? 1 : 0;
            return flags >= 0
                && (
                    FindProducer(instructions, index, flags + instance, step.Parameters.Count + instance, branchTargets)
                        is not { } given
                    || Constant(given) is not { } value
                    || (value & IgnoreCaseFlag) != 0
                );
        }

        /// <summary>The method names a use of a member may call: a property's setter for a write, its getter for a read.</summary>
        static string[] ReachedNames(string member, string? kind, string use)
        {
            var writes = use.StartsWith("Set", StringComparison.Ordinal);
            var reads = use.StartsWith("Get", StringComparison.Ordinal) && use != "get_MethodHandle";
            return kind switch
            {
                "method" => [member],
                "property" or "field" => writes ? ["set_" + member]
                : reads ? ["get_" + member]
                : ["get_" + member, "set_" + member],
                "event" => use switch
                {
                    "AddEventHandler" => ["add_" + member],
                    "RemoveEventHandler" => ["remove_" + member],
                    _ => ["add_" + member, "remove_" + member, "raise_" + member],
                },
                _ when reads => [member, "get_" + member],
                _ => [member, "get_" + member, "set_" + member, "add_" + member, "remove_" + member],
            };
        }

        /// <summary>A class's member called by its name: a read where the flags, as constants, ask for no write.</summary>
        void JudgeInvokeMember(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            Aim aim
        )
        {
            const int Writes = 0x800 | 0x2000 | 0x4000 | 0x8000;
            var count = method.Parameters.Count;
            var flags = method.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == BindingFlagsName);
            var given = flags < 0 ? null : FindProducer(instructions, index, flags + 1, count + 1, branchTargets);
            var use = given is not null && Constant(given) is { } value && (value & Writes) == 0 ? "Get" : "Invoke";
            JudgeReached(location, target, StepToMember(aim, instructions, index, method), use);
        }

        bool judgingReach;

        /// <summary>
        /// A use of a member the aim leads to: judged against the hard rules a call of that member meets, or of any
        /// member of the class where the member cannot be told; and, on a class the scan cannot tell, refused where the
        /// member's name is a record's that is written or held.
        /// </summary>
        void JudgeReached(string location, string target, Aim aim, string use)
        {
            if (judgingReach || aim.Found || aim.Fixed || aim.Kind == Itself)
                return;
            foreach (var each in aim.OneOf ?? [])
                JudgeReached(location, target, aim with { Type = each, OneOf = null }, use);
            if (aim.IsUnknown)
            {
                if (
                    !aim.Told
                    && aim.Member is { } named
                    && ReachesRecordMember(ReachedNames(named, aim.Kind, use), aim.AnyCase, RecordsItMayBe(aim.Held))
                )
                    Hard(
                        FLAG_LOADER_TARGET,
                        location,
                        $"{target}(\"{Truncate(named, 60)}\") on an object that may be one of the mod system's records"
                    );
                return;
            }
            if (ClassOfAim(aim) is not { } owner)
                return;
            // Each overload of the name would say the same.
            var said = new HashSet<(string, string)>();
            if (aim.Member is { } member)
                foreach (var name in ReachedNames(member, aim.Kind, use))
                foreach (var reached in MembersNamed(owner, name, aim.AnyCase))
                {
                    foreach (var (flag, found) in HardOfCall(location, reached))
                        if (said.Add((flag, found)))
                            Hard(flag, location, $"{target} on {found}");
                    if (reached is MethodDefinition kept && IsKeptToItself(kept))
                        JudgeKeptBody(location, $"{target} on {kept.DeclaringType.Name}.{kept.Name}", kept, 0, []);
                }
            foreach (var reached in aim.Member is null ? MembersNamed(owner, null, false) : [])
                if (HardOfCall(location, reached) is [var (flag, found), ..])
                {
                    Hard(
                        flag,
                        location,
                        $"{target} on a member of {owner.FullName} that cannot be worked out, {found} among them"
                    );
                    return;
                }
        }

        /// <summary>
        /// A method named in a text and bound on an object: refused where the object is one of the mod system's records
        /// or classes, or may be a record and the name is one of a record's accessors that writes, or hands out what
        /// can change.
        /// </summary>
        void JudgeNamedOnObject(string location, string target, TypeReference? held, string? name, bool anyCase)
        {
            var what = $"{target}(\"{Truncate(name ?? "a computed name", 60)}\")";
            if (held is not null && (HeldRecord(held, 0) is not null || IsOffLimits(held)))
                Hard(FLAG_LOADER_TARGET, location, $"{what} on {held.FullName}");
            else if (name is not null && ReachesRecordMember([name], anyCase, RecordsItMayBe(held)))
                Hard(FLAG_LOADER_TARGET, location, $"{what} on an object that may be one of the mod system's records");
        }

        /// <summary>
        /// A member of the game's or the engine's that no mod can call in its code (not public, or of a class that is
        /// not): reached by reflection, it does what its body does.
        /// </summary>
        static bool IsKeptToItself(MethodDefinition method) =>
            method.Module.Assembly?.Name.Name is GameModule or EngineModule
            && (!method.IsPublic || !IsPublicClass(method.DeclaringType));

        static bool IsPublicClass(TypeDefinition type) =>
            type.IsPublic || type.IsNestedPublic && type.DeclaringType is { } outer && IsPublicClass(outer);

        /// <summary>
        /// What the calls of such a member's body reach, and of the game's and the engine's members it calls in turn,
        /// a few calls deep: their capabilities, as the calls would ask in a mod's own code.
        /// </summary>
        void JudgeKeptBody(string location, string what, MethodDefinition method, int depth, HashSet<string> seen)
        {
            if (
                depth > 4
                || !method.HasBody
                || !seen.Add(method.FullName)
                || InstructionsOrNone(method) is not { } instructions
            )
                return;
            foreach (var instruction in instructions)
            {
                if (
                    instruction.OpCode.Code is not (Code.Call or Code.Callvirt or Code.Newobj or Code.Ldftn)
                    || instruction.Operand is not MethodReference called
                )
                    continue;
                foreach (var capability in CapabilitiesOfCall(location, called))
                    Capability(capability, location, $"{what}, which calls {called.DeclaringType.Name}.{called.Name}");
                if (
                    called.DeclaringType.GetElementType().Scope?.Name.Replace(".dll", "") is GameModule or EngineModule
                    && SafeResolveMethod(called) is { } inner
                )
                    JudgeKeptBody(location, what, inner, depth + 1, seen);
            }
        }

        // The capabilities a call of the member asks for, as the check judges it in a mod's code.
        HashSet<string> CapabilitiesOfCall(string location, MethodReference called)
        {
            var alone = ClassifiedAlone(location, called);
            alone.Capabilities.UnionWith(RuntimeMemberCapabilities(called));
            // The game's own reflection and late binding are its own business, not a reach of the mod's.
            alone.Capabilities.Remove(ModCapability.ReflectionExternal);
            return alone.Capabilities;
        }

        static MethodDefinition? SafeResolveMethod(MethodReference method)
        {
            try
            {
                return method.Resolve();
            }
            catch (Exception error)
                when (error is AssemblyResolutionException or NotSupportedException or InvalidOperationException)
            {
                return null;
            }
        }

        static bool ReachesRecordMember(string[] names, bool anyCase, RecordShape[] records)
        {
            var comparison = anyCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
            return names.Any(name =>
                name.StartsWith("set_", comparison) && RecordsWrite(records, name[4..], anyCase)
                || name.StartsWith("get_", comparison) && RecordsHold(records, name[4..], anyCase)
            );
        }

        /// <summary>Whether one of the records declares a member of that name that may be written.</summary>
        static bool RecordsWrite(RecordShape[] records, string name, bool anyCase) =>
            records.Any(record => Among(record.Written, name, anyCase));

        /// <summary>Whether one of the records declares a member of that name that holds what can change.</summary>
        static bool RecordsHold(RecordShape[] records, string name, bool anyCase) =>
            records.Any(record => Among(record.Held, name, anyCase));

        static bool Among(HashSet<string> members, string name, bool anyCase) =>
            anyCase
                ? members.Any(member => string.Equals(member, name, StringComparison.OrdinalIgnoreCase))
                : members.Contains(name);

        /// <summary>
        /// The records a value the scan knows to be of this class (none where it cannot tell) may be: those typed so
        /// or built on it. The game hands out a mod's record and its manifest only as themselves, so a value of the mod's
        /// may be one of those only where the mod can hold one at all.
        /// </summary>
        RecordShape[] RecordsItMayBe(TypeReference? held)
        {
            var any = held is null or GenericParameter || held.FullName == "System.Object";
            var name = held?.GetElementType().FullName;
            return
            [
                .. RecordShapes.Value.Where(record =>
                    (any || record.Shapes.Contains(name!))
                    && (record.Record == typeof(Norvane.Settings.NorvaneOption) || MayHoldRecords())
                ),
            ];
        }

        bool MayBeRecord(TypeReference? held) => RecordsItMayBe(held).Length > 0;

        bool? mayHoldRecords;

        /// <summary>
        /// Whether a value of the mod's of no particular class may be a mod's record or a manifest. The game hands them
        /// to mods only as themselves (every mod is handed its own manifest), so only where the mod's code hands one on
        /// as a value of another class, reads a member by reflection or late binding, takes a value of no particular
        /// class from the game (either may be anything the game holds), or shares its values with another module of
        /// the mod.
        /// </summary>
        bool MayHoldRecords() =>
            mayHoldRecords ??=
                allowedReferences.Count > 1
                || module.GetMemberReferences().Any(member => ReadsByName(member) || HandsOutObjects(member))
                || UpcastsRecords();

        /// <summary>
        /// A member of the game's or the engine's that hands back a value of no particular class, which may be
        /// anything the game holds.
        /// </summary>
        bool HandsOutObjects(MemberReference member)
        {
            var handed = member switch
            {
                MethodReference method => TypeFlow.Substitute(
                    method.ReturnType,
                    method.DeclaringType as GenericInstanceType,
                    method as GenericInstanceMethod
                ),
                FieldReference field => TypeFlow.Substitute(
                    field.FieldType,
                    field.DeclaringType as GenericInstanceType,
                    null
                ),
                _ => null,
            };
            return handed is not null
                && ForeignOutermost(member.DeclaringType) is { } outermost
                && ScopeName(outermost) is GameModule or EngineModule
                && HoldsObjects(handed, 0);
        }

        static bool HoldsObjects(TypeReference type, int depth) =>
            depth < 4
            && (
                type.FullName == "System.Object"
                || type is ArrayType array && HoldsObjects(array.ElementType, depth + 1)
                || type is GenericInstanceType generic
                    && generic.GenericArguments.Any(argument => HoldsObjects(argument, depth + 1))
            );

        /// <summary>
        /// Whether the mod's code hands a record, or what holds records, on as a value of another class: into an
        /// object, an interface or a generic parameter, by an argument, a local, a field, an element or what a method
        /// hands back. Only then can a value of no particular class of the mod's own be a record.
        /// </summary>
        bool UpcastsRecords()
        {
            var (outerBody, outerTargets) = (body, branchTargets);
            try
            {
                foreach (var method in module.GetTypes().SelectMany(type => type.Methods).Where(m => m.HasBody))
                {
                    (body, branchTargets) = (method.Body, BranchTargets(method.Body.Instructions));
                    var instructions = body.Instructions;
                    for (var index = 0; index < instructions.Count; index++)
                        if (HandsRecordOn(method, instructions, index))
                            return true;
                }
                return false;
            }
            finally
            {
                (body, branchTargets) = (outerBody, outerTargets);
            }
        }

        bool HandsRecordOn(MethodDefinition method, Collection<Instruction> instructions, int index)
        {
            bool Record(TypeReference? type) => type is not null && HeldRecord(type, 0) is not null;
            bool Given(int argument, int total, TypeReference? into)
            {
                if (Record(into))
                    return false;
                // A value that arrives by more than one way (a choice, a fallback) may be any of them: in a method that
                // holds a record, it may be that one.
                return FindProducer(instructions, index, argument, total, branchTargets) is { } producer
                    ? Record(StaticType(producer))
                    : HoldsRecord(method) && IsOpenSlot(into);
            }
            var instruction = instructions[index];
            switch (instruction.OpCode.Code, instruction.Operand)
            {
                case (Code.Call or Code.Callvirt or Code.Newobj, MethodReference called):
                    var instance = called.HasThis && instruction.OpCode.Code != Code.Newobj ? 1 : 0;
                    var count = called.Parameters.Count;
                    for (var i = 0; i < count; i++)
                    {
                        var declared = called.Parameters[i].ParameterType;
                        var into = TypeFlow.Substitute(
                            declared,
                            called.DeclaringType as GenericInstanceType,
                            called as GenericInstanceMethod
                        );
                        // A record handed to a generic method is, inside it, a value of no particular class.
                        if (Given(i + instance, count + instance, declared is GenericParameter ? null : into))
                            return true;
                    }
                    return false;
                case (Code.Stfld, FieldReference field):
                    return Given(1, 2, field.FieldType);
                case (Code.Stsfld, FieldReference field):
                    return Given(0, 1, field.FieldType);
                case (Code.Ret, _) when method.ReturnType.FullName != "System.Void":
                    return Given(0, 1, method.ReturnType);
                case (Code.Stelem_Ref or Code.Stelem_Any, _):
                    return Given(2, 3, null);
                case (Code.Starg or Code.Starg_S, ParameterDefinition parameter):
                    return Given(0, 1, parameter.ParameterType);
                case (Code.Stloc or Code.Stloc_S, VariableDefinition local):
                    return Given(0, 1, local.VariableType);
                case (Code.Stloc_0 or Code.Stloc_1 or Code.Stloc_2 or Code.Stloc_3, _):
                    var at = instruction.OpCode.Code - Code.Stloc_0;
                    return at < body.Variables.Count && Given(0, 1, body.Variables[at].VariableType);
                default:
                    return false;
            }
        }

        // Where a value of no particular class goes: an object, an interface, a generic parameter or an array's element.
        static bool IsOpenSlot(TypeReference? into) =>
            into is null or GenericParameter
            || into.FullName == "System.Object"
            || SafeResolveType(into.GetElementType()) is { IsInterface: true };

        /// <summary>Whether the method takes, keeps or is handed a mod's record or a manifest at all.</summary>
        bool HoldsRecord(MethodDefinition method)
        {
            bool Record(TypeReference? type) => type is not null && HeldRecord(type, 0) is not null;
            return method.Parameters.Any(parameter => Record(parameter.ParameterType))
                || method.Body.Variables.Any(variable => Record(variable.VariableType))
                || method.Body.Instructions.Any(instruction =>
                    instruction.Operand switch
                    {
                        MethodReference called => Record(called.ReturnType),
                        FieldReference field => Record(field.FieldType),
                        _ => false,
                    }
                );
        }

        /// <summary>A call that reads or calls a member it reaches by reflection, late binding or a traversal.</summary>
        static bool ReadsByName(MemberReference member)
        {
            if (member is not MethodReference method)
                return false;
            var type = method.DeclaringType.GetElementType().FullName;
            return MemberClasses.Contains(type) && MemberUses.Contains(method.Name) && !method.Name.StartsWith("Set")
                || InvokerClasses.Contains(type)
                || type is "System.Type" && method.Name == "InvokeMember"
                || type is "System.Delegate" && method.Name is "CreateDelegate" or "DynamicInvoke"
                || IsTraversal(method.DeclaringType)
                    && method.Name
                        is "GetValue"
                            or "get_Value"
                            or "ToString"
                            or "Field"
                            or "Property"
                            or "Method"
                            or "Type"
                || PatchingInvokers.Contains(type)
                || type is "HarmonyLib.AccessTools" or "HarmonyLib.AccessToolsExtensions"
                    && (method.Name.Contains("RefAccess") || method.Name.Contains("Delegate"))
                || type.StartsWith("Microsoft.CSharp.RuntimeBinder.", StringComparison.Ordinal)
                || type.StartsWith("Microsoft.VisualBasic.", StringComparison.Ordinal)
                || type.StartsWith("System.Linq.Expressions.", StringComparison.Ordinal);
        }

        /// <summary>The class an aim names, as the module refers to it or as a text names it; none where it cannot be read.</summary>
        TypeReference? ClassOfAim(Aim aim)
        {
            if (aim.Type is { } type)
                return type.GetElementType();
            if (aim.Name is not { } text)
                return null;
            if (GameClass(aim) is { } game)
                return game;
            var name = GenericClassName(text);
            var qualifier = text.Split(':')[0].Split(',') is [_, var assembly, ..] ? assembly.Trim() : null;
            var scopes = module.AssemblyReferences.Cast<IMetadataScope>().ToList();
            if (qualifier is not null)
                scopes.Insert(0, new AssemblyNameReference(qualifier, null));
            foreach (var scope in scopes)
            {
                var split = name.LastIndexOf('.');
                var reference = new TypeReference(
                    split < 0 ? "" : name[..split],
                    split < 0 ? name : name[(split + 1)..],
                    module,
                    scope
                );
                if (SafeResolveType(reference) is { } found)
                    return found;
            }
            // A lookup by name asked to ignore case finds the class in whatever case its name is written.
            foreach (var scope in scopes.OfType<AssemblyNameReference>())
                if (ClassInAnyCase(scope, name) is { } found)
                    return found;
            return null;
        }

        TypeDefinition? ClassInAnyCase(AssemblyNameReference scope, string name)
        {
            try
            {
                if (module.AssemblyResolver.Resolve(scope)?.MainModule is not { } held)
                    return null;
                bool Named(string full) => string.Equals(full, name, StringComparison.OrdinalIgnoreCase);
                return held.GetTypes().FirstOrDefault(type => Named(type.FullName))
                    ?? held.ExportedTypes.FirstOrDefault(type => Named(type.FullName))?.Resolve();
            }
            catch (Exception error)
                when (error is AssemblyResolutionException or NotSupportedException or InvalidOperationException)
            {
                return null;
            }
        }

        /// <summary>
        /// The methods of that name (every method, for none) of a class and the classes it derives from, the name
        /// matched in any case where the lookup may ignore it.
        /// </summary>
        static IEnumerable<MethodReference> MembersNamed(TypeReference owner, string? name, bool anyCase)
        {
            var seen = 0;
            var definition = SafeResolveType(owner);
            if (definition is null)
            {
                if (name is not null)
                    yield return new MethodReference(name, owner.Module.TypeSystem.Void, owner);
                yield break;
            }
            for (var (at, depth) = (definition, 0); at is not null && depth < 16; depth++)
            {
                foreach (
                    var method in at.Methods.Where(m =>
                        name is null
                        || string.Equals(
                            m.Name,
                            name,
                            anyCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal
                        )
                    )
                )
                {
                    seen++;
                    yield return method;
                }
                at = at.BaseType is { } parent ? SafeResolveType(parent) : null;
            }
            if (seen == 0 && name is not null)
                yield return new MethodReference(name, owner.Module.TypeSystem.Void, owner);
        }

        /// <summary>The hard flags a call of the member would raise, each with what it names.</summary>
        List<(string Flag, string Target)> HardOfCall(string location, MethodReference reached) =>
            [.. ClassifiedAlone(location, reached).HardFlags.Select(flag => (flag.Kind, flag.Target))];

        /// <summary>A call of the member judged on its own, as if the mod's code made it, into a result of its own.</summary>
        ModScanResult ClassifiedAlone(string location, MethodReference called)
        {
            var (kept, alone) = (result, new ModScanResult());
            judgingReach = true;
            try
            {
                result = alone;
                Classify(
                    location,
                    [Instruction.Create(OpCodes.Call, called)],
                    0,
                    called,
                    [],
                    called.DeclaringType.Name + "." + called.Name,
                    called.Parameters.Count(p => p.ParameterType.FullName == "System.String"),
                    called.Parameters is [{ ParameterType.FullName: "System.String" }, ..]
                );
            }
            finally
            {
                result = kept;
                judgingReach = false;
            }
            return alone;
        }
    }
}
