using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// A late-bound call names the member it calls in a text, whatever object it turns out to be handed: the name says what
// it may reach, as a call of that member would. The C# binder compiles each of its call sites while the game runs, and
// a call site handed one of the mod system's records writes into it as surely as a field written in the code would.
public static partial class ModScanner
{
    /// <summary>What a member of one of the tables reaches, by its name alone, without its accessor's prefix.</summary>
    static readonly Lazy<Dictionary<string, string[]>> LateBoundReaches = new(BuildLateBoundReaches);

    static Dictionary<string, string[]> BuildLateBoundReaches()
    {
        // The other language's late binding finds a member in any case.
        var reaches = new Dictionary<string, HashSet<string>>(StringComparer.OrdinalIgnoreCase);
        void Add(string member, string capability)
        {
            var name = BareMemberName(member);
            if (!reaches.TryGetValue(name, out var found))
                reaches[name] = found = [];
            found.Add(capability);
        }
        foreach (var (_, method) in Pass.EnginePathCalls.Concat(Pass.FileCalls))
            Add(method, ModCapability.Files);
        foreach (var method in Pass.SaveFilePathMethods)
            Add(method, ModCapability.Files);
        foreach (var (_, method) in Pass.NetworkCalls)
            Add(method, ModCapability.Network);
        foreach (var (_, method) in Pass.ProcessCalls.Concat(Pass.OpenLinkCalls))
            Add(method, ModCapability.Process);
        foreach (var (_, method) in Pass.NativeCalls)
            Add(method, ModCapability.Native);
        foreach (var method in Pass.AssemblyLoadMethods.Concat(Pass.AppDomainLoadMethods))
            Add(method, ModCapability.DynamicCode);
        foreach (var (_, method) in Pass.DynamicCodeCalls)
            Add(method, ModCapability.DynamicCode);
        foreach (var line in RuntimeMemberLines)
        {
            var (capability, member) = (line[..line.IndexOf(' ')], line[(line.IndexOf(' ') + 1)..]);
            var named = member[..member.IndexOf('(', StringComparison.Ordinal)];
            // A constructor is never called by a member's name.
            if (!named.EndsWith("..ctor", StringComparison.Ordinal))
                Add(named[(named.LastIndexOf('.') + 1)..], capability);
        }
        return reaches.ToDictionary(
            each => each.Key,
            each => ModCapability.Order(each.Value).ToArray(),
            StringComparer.OrdinalIgnoreCase
        );
    }

    // A property or an event is named without its accessor's prefix in a late-bound call.
    static string BareMemberName(string member)
    {
        foreach (var prefix in (string[])["get_", "set_", "add_", "remove_"])
            if (member.StartsWith(prefix, StringComparison.Ordinal))
                return member[prefix.Length..];
        return member;
    }

    /// <summary>Every capability whose member may be reached by that name, late-bound; a name not known reaches any.</summary>
    public static string[] LateBoundNameCapabilities(string? name) =>
        name is null
            ?
            [
                ModCapability.Files,
                ModCapability.Network,
                ModCapability.Process,
                ModCapability.DynamicCode,
                ModCapability.Native,
            ]
            : LateBoundReaches.Value.GetValueOrDefault(BareMemberName(name), []);

    public sealed partial class Pass
    {
        const string CSharpBinderClass = "Microsoft.CSharp.RuntimeBinder.Binder";
        const string CallSiteClass = "System.Runtime.CompilerServices.CallSite";

        /// <summary>The late binders' members that take the name of the member called, as their first text.</summary>
        static readonly HashSet<(string Type, string Method)> LateBoundNamers =
        [
            (CSharpBinderClass, "InvokeMember"),
            (CSharpBinderClass, "GetMember"),
            (CSharpBinderClass, "SetMember"),
            (CSharpBinderClass, "IsEvent"),
            ("Microsoft.VisualBasic.CompilerServices.NewLateBinding", "LateCall"),
            ("Microsoft.VisualBasic.CompilerServices.NewLateBinding", "LateGet"),
            ("Microsoft.VisualBasic.CompilerServices.NewLateBinding", "LateSet"),
            ("Microsoft.VisualBasic.CompilerServices.NewLateBinding", "LateSetComplex"),
            ("Microsoft.VisualBasic.CompilerServices.NewLateBinding", "LateCanEvaluate"),
            ("Microsoft.VisualBasic.CompilerServices.NewLateBinding", "FallbackCall"),
            ("Microsoft.VisualBasic.CompilerServices.NewLateBinding", "FallbackGet"),
            ("Microsoft.VisualBasic.CompilerServices.NewLateBinding", "FallbackSet"),
            ("Microsoft.VisualBasic.CompilerServices.NewLateBinding", "FallbackSetComplex"),
            ("Microsoft.VisualBasic.CompilerServices.LateBinding", "LateCall"),
            ("Microsoft.VisualBasic.CompilerServices.LateBinding", "LateGet"),
            ("Microsoft.VisualBasic.CompilerServices.LateBinding", "LateSet"),
            ("Microsoft.VisualBasic.CompilerServices.LateBinding", "LateSetComplex"),
            ("Microsoft.VisualBasic.CompilerServices.Versioned", "CallByName"),
            ("Microsoft.VisualBasic.Interaction", "CallByName"),
        ];

        /// <summary>
        /// A late-bound call asks for what a member of its name reaches, and one of the C# binder's compiles code; a
        /// call site handed one of the mod system's records, or a class of the mod system as a value, is refused
        /// unless it only reads a plain value of the record.
        /// </summary>
        void CheckLateBinding(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            var typeName = method.DeclaringType.GetElementType().FullName;
            if (
                typeName.StartsWith("Microsoft.CSharp.RuntimeBinder.", StringComparison.Ordinal)
                || typeName.StartsWith(CallSiteClass, StringComparison.Ordinal)
            )
                Capability(ModCapability.DynamicCode, location, target + " (compiles its call site)");
            if (LateBoundNamers.Contains((typeName, method.Name)))
            {
                var name = NameOfLateCall(instructions, index, method, branchTargets);
                foreach (var capability in LateBoundNameCapabilities(name))
                    Capability(
                        capability,
                        location,
                        $"{target}(\"{(name is null ? "a computed name" : Truncate(name, 60))}\")"
                    );
            }
            if (
                LateBoundNamers.Contains((typeName, method.Name))
                && !typeName.StartsWith("Microsoft.CSharp.", StringComparison.Ordinal)
            )
                CheckLateBoundSubject(location, target, instructions, index, method, branchTargets);
            if (IsCallSiteInvoke(method))
                CheckCallSiteSubject(location, instructions, index, method, branchTargets);
        }

        /// <summary>
        /// The other language's late binding is handed its object first: one of the mod system's records there is
        /// refused unless a plain value of it is only read, and an object whose class the check cannot tell is refused
        /// where the name written, or held, is one of the records'.
        /// </summary>
        void CheckLateBoundSubject(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            if (method.Parameters is not [{ ParameterType.FullName: "System.Object" }, ..])
                return;
            var instance = method.HasThis ? 1 : 0;
            var held = ClassOfValue(
                FindProducer(instructions, index, instance, method.Parameters.Count + instance, branchTargets),
                0
            );
            var name = NameOfLateCall(instructions, index, method, branchTargets);
            var what = $"{target}(\"{name ?? "a computed name"}\"), late-bound";
            var writes = method.Name.Contains("Set", StringComparison.Ordinal) || method.Name == "CallByName";
            if (held is not null && HeldRecord(held, 0) is { } record)
            {
                if (writes || name is null || !IsPlainMember(held, name))
                    Hard(FLAG_LOADER_TARGET, location, $"{what} on {record}");
            }
            else if (
                name is not null
                && RecordsItMayBe(held) is var records
                // The other language's binder matches a member's name in any case.
                && (writes && RecordsWrite(records, name, anyCase: true) || RecordsHold(records, name, anyCase: true))
            )
                Hard(FLAG_LOADER_TARGET, location, $"{what} on an object that may be one of the mod system's records");
        }

        // The text a late binder is handed as the member's name, or none where it is not a constant.
        string? NameOfLateCall(
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            var at = method.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == "System.String");
            if (at < 0)
                return null;
            var instance = method.HasThis ? 1 : 0;
            return
                FindProducer(instructions, index, at + instance, method.Parameters.Count + instance, branchTargets)
                    is { OpCode.Code: Code.Ldstr, Operand: string name }
                ? name
                : null;
        }

        // A call of a call site's target: a delegate whose first argument is the site itself.
        static bool IsCallSiteInvoke(MethodReference method) =>
            method.Name == "Invoke"
            && method.HasThis
            && (
                method.DeclaringType is GenericInstanceType { GenericArguments: [var site, ..] }
                    && site.FullName == CallSiteClass
                || method.Parameters is [var first, ..] && first.ParameterType.FullName == CallSiteClass
            );

        void CheckCallSiteSubject(
            string location,
            Collection<Instruction> instructions,
            int index,
            MethodReference invoke,
            HashSet<Instruction> branchTargets
        )
        {
            var total = invoke.Parameters.Count + 1;
            if (total < 3)
                return;
            var subject = FindProducer(instructions, index, 2, total, branchTargets);
            var (kind, name) = BinderOfSite(FindProducer(instructions, index, 0, total, branchTargets));
            var what = $"{kind ?? "a call site"}(\"{name ?? "a computed name"}\"), late-bound";
            var aim = Follow(subject, 0);
            if (aim.Type is { } type && IsOffLimits(type))
            {
                Hard(FLAG_LOADER_TARGET, location, $"{what} on {type.FullName}");
                return;
            }
            var held = ClassOfValue(subject, 0);
            // A class named in a text and looked up; a text itself is only a text.
            if (
                aim.Name is { } named
                && held?.FullName != "System.String"
                && IsOffLimitsName(ClassName(named.Split(':')[0]))
            )
            {
                Hard(FLAG_LOADER_TARGET, location, $"{what} on \"{Truncate(named, 60)}\"");
                return;
            }
            // A static member called with a late-bound argument is handed its class: a call of that member by name.
            if (aim.Type is { } owner && kind == "InvokeMember" && name is not null)
                Classify(
                    location,
                    instructions,
                    index,
                    new MethodReference(name, module.TypeSystem.Object, owner),
                    branchTargets,
                    $"{owner.Name}.{name}",
                    0,
                    false
                );
            // Any other member it is handed its class for is reached as a call of it would be; one the scan cannot
            // tell may be any member of the class.
            else if (
                aim.Type is not null
                && (kind is null or "SetMember" or "GetMember" or "InvokeConstructor" || name is null)
            )
                JudgeReached(
                    location,
                    what,
                    aim with
                    {
                        Member =
                            name is null && kind != "InvokeConstructor"
                                ? null
                                : kind switch
                                {
                                    "SetMember" => "set_" + name,
                                    "GetMember" => "get_" + name,
                                    "InvokeConstructor" => ".ctor",
                                    _ => name,
                                },
                        Kind = "method",
                    },
                    "Invoke"
                );
            // An object whose class the scan cannot tell may be one of the records, handed on as an object: a write
            // of one of their members by name, or a hold of one that can change, is refused there too.
            if (
                name is not null
                && RecordsItMayBe(held) is var records
                && (
                    kind == "SetMember" && RecordsWrite(records, name, anyCase: false)
                    || kind == "GetMember" && RecordsHold(records, name, anyCase: false)
                )
            )
            {
                Hard(FLAG_LOADER_TARGET, location, $"{what} on an object that may be one of the mod system's records");
                return;
            }
            if (held is null || HeldRecord(held, 0) is not { } record)
                return;
            if (kind == "GetMember" && name is not null && IsPlainMember(held, name))
                return;
            Hard(FLAG_LOADER_TARGET, location, $"{what} on {record}");
        }

        /// <summary>
        /// The binder a call site was made with, as the compiler writes it: the site is kept in a static field set
        /// from the binder's call in the same method. Its kind and the member's name, where they can be told.
        /// </summary>
        (string? Kind, string? Name) BinderOfSite(Instruction? target)
        {
            var instructions = body.Instructions;
            var held = target is { OpCode.Code: Code.Ldfld }
                ? FindProducer(instructions, instructions.IndexOf(target), 0, 1, branchTargets)
                : null;
            // A site made by hand and kept in a local is the one written there.
            if (held is not null && LocalRead(held) is { } local)
                return SingleStore(local) is { } store
                    ? BinderOfCreate(FindProducer(instructions, instructions.IndexOf(store), 0, 1, branchTargets))
                    : (null, null);
            if (held is not { OpCode.Code: Code.Ldsfld, Operand: FieldReference site })
                return (null, null);
            (string? Kind, string? Name) found = (null, null);
            var stores = 0;
            for (var at = 0; at < instructions.Count; at++)
            {
                if (
                    instructions[at] is not { OpCode.Code: Code.Stsfld, Operand: FieldReference stored }
                    || stored.Name != site.Name
                    || stored.DeclaringType.FullName != site.DeclaringType.FullName
                )
                    continue;
                stores++;
                found = BinderOfCreate(FindProducer(instructions, at, 0, 1, branchTargets));
                if (found.Kind is null)
                    return (null, null);
            }
            return stores == 1 ? found : (null, null);
        }

        // The C# binder's call a call site is created from, its kind and the member's name.
        (string? Kind, string? Name) BinderOfCreate(Instruction? made)
        {
            var instructions = body.Instructions;
            if (
                made is not { Operand: MethodReference { Name: "Create" } create }
                || create.DeclaringType.GetElementType().FullName != CallSiteClass + "`1"
                || FindProducer(instructions, instructions.IndexOf(made), 0, 1, branchTargets)
                    is not { Operand: MethodReference binder } binding
                || binder.DeclaringType.FullName != CSharpBinderClass
            )
                return (null, null);
            return (binder.Name, NameOfLateCall(instructions, instructions.IndexOf(binding), binder, branchTargets));
        }

        // The mod system's record or mod-safety class a value is, or holds as its elements.
        static string? HeldRecord(TypeReference type, int depth)
        {
            if (depth > 8)
                return null;
            if (type is GenericInstanceType generic)
                return HeldRecord(generic.ElementType, depth + 1)
                    ?? generic
                        .GenericArguments.Select(argument => HeldRecord(argument, depth + 1))
                        .FirstOrDefault(found => found is not null);
            if (type is TypeSpecification { ElementType: { } element })
                return HeldRecord(element, depth + 1);
            var outermost = type;
            while (outermost.DeclaringType is { } declaring)
                outermost = declaring;
            return GuardRecords.Concat(GuardTypes).Contains(outermost.FullName, StringComparer.Ordinal)
                ? outermost.FullName
                : null;
        }

        // A field or property of the record's own class whose value is a text or a plain value, which is copied out.
        static bool IsPlainMember(TypeReference type, string name)
        {
            try
            {
                for (var (current, depth) = (type.Resolve(), 0); current is not null && depth < 16; depth++)
                {
                    if (current.Fields.FirstOrDefault(field => field.Name == name) is { } field)
                        return IsCopiedOut(field.FieldType);
                    if (current.Properties.FirstOrDefault(property => property.Name == name) is { } property)
                        return property.GetMethod is not null && IsCopiedOut(property.PropertyType);
                    current = current.BaseType?.Resolve();
                }
            }
            catch (Exception error)
                when (error is AssemblyResolutionException or NotSupportedException or InvalidOperationException)
            {
                return false;
            }
            return false;
        }

        static bool IsCopiedOut(TypeReference type) =>
            type.FullName == "System.String"
            || type.IsValueType && type is not GenericInstanceType && HeldRecord(type, 0) is null;
    }
}
