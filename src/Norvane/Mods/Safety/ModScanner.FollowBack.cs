using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// The subject of a reflection call is followed back through the instructions that made it: casts, locals written
// once, static fields set where the class sets itself up, lookups in an assembly and the steps between members.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>
        /// Follows a value back to what it aims at: a typeof, a token, a text naming a class, or a reflection step
        /// taken from one of those, through casts and locals written only once.
        /// </summary>
        Aim Follow(Instruction? producer, int depth)
        {
            if (producer is null || depth > 12)
                return Aim.Unknown;
            var instructions = body.Instructions;
            // The class behind a generic parameter is whichever one a caller names, inside the mod or outside it.
            if (TypeofTarget(instructions, producer, branchTargets) is { } typeOf)
                return typeOf.GetElementType() is GenericParameter parameter
                    ? Aim.Unknown with
                    {
                        Handed = FencedClassGiven(parameter, 0),
                    }
                    : new Aim(typeOf);
            var index = instructions.IndexOf(producer);
            switch (producer.OpCode.Code, producer.Operand)
            {
                case (Code.Ldtoken, TypeReference type):
                    return type.GetElementType() is GenericParameter parameter
                        ? Aim.Unknown with
                        {
                            Handed = FencedClassGiven(parameter, 0),
                        }
                        : new Aim(type);
                case (Code.Castclass or Code.Isinst, _):
                    return Follow(FindProducer(instructions, index, 0, 1, branchTargets), depth + 1);
                case (Code.Ldstr, string text):
                    return new Aim(Name: text);
                // An element of a list of classes or members is one of what the list was made from.
                case (Code.Ldelem_Ref or Code.Ldelem_Any, _):
                {
                    var list = FindProducer(instructions, index, 0, 2, branchTargets);
                    var aim = Follow(list, depth + 1);
                    // A list of the mod's own classes holds them alone only while nothing else is put in it.
                    return
                        aim.Type is { } type
                        && ForeignOutermost(type) is null
                        && !IsOwnClassList(instructions, list, branchTargets, depth + 1)
                        ? Aim.Unknown
                        : aim;
                }
            }
            if (producer is { OpCode.Code: Code.Ldsfld, Operand: FieldReference kept })
                return FollowKept(kept, depth);
            if (LocalRead(producer) is { } local)
            {
                var aims = (Stores(local) ?? [])
                    .Select(store =>
                        Follow(FindProducer(instructions, instructions.IndexOf(store), 0, 1, branchTargets), depth + 1)
                    )
                    .ToList();
                // A local written more than once (the compiler reuses one for each loop) holds one of what was written:
                // only the mod's own classes, whichever was, are told apart from anything at all.
                return aims switch
                {
                    [var single] => single,
                    [_, _, ..] when aims.All(aim => aim.Type is { } type && ForeignOutermost(type) is null) => aims[0],
                    _ => Aim.Unknown,
                };
            }
            if (TraversalAim(producer, depth) is { } traversal)
                return traversal;
            if (FencedClassHanded(producer, depth) is { } handedIn)
                return Aim.Unknown with { Handed = handedIn };
            if (
                producer.Operand is not MethodReference called
                || producer.OpCode.Code is not (Code.Call or Code.Callvirt)
            )
                return Aim.Unknown;

            var typeName = called.DeclaringType.GetElementType().FullName;
            var count = called.Parameters.Count;
            var instance = called.HasThis ? 1 : 0;
            // A member one of the mod's own methods hands back is what that method's one return hands back.
            if (OwnReturn(called) is { } returned)
                return FollowElsewhere(returned.Method, returned.At, depth);
            // An object's own class is the class its value was made or typed as, or one made from it: an object of the
            // mod system's, however it is handed about, is the mod system's whichever of them it turns out to be.
            if (typeName == "System.Object" && called.Name == "GetType" && count == 0)
            {
                var made = ClassOfValue(FindProducer(instructions, index, 0, 1, branchTargets), depth + 1);
                var given = made?.GetElementType() is GenericParameter parameter
                    ? FencedClassGiven(parameter, 0)
                    : null;
                return made is not null && IsOffLimits(made) ? new Aim(made)
                    : MayBeRecord(made) ? Aim.Unknown with { Held = made, Handed = given }
                    : Aim.Unknown with { Told = true, Held = made, Handed = given };
            }
            if (
                typeName is "System.Reflection.MethodBase" or "System.Reflection.FieldInfo"
                && called.Name is "GetMethodFromHandle" or "GetFieldFromHandle"
                && FindProducer(instructions, index, 0, count, branchTargets) is { OpCode.Code: Code.Ldtoken }
            )
                return new Aim(Fixed: true);
            if (typeName == "System.Type" && called.Name == "GetType" && count > 0 && !called.HasThis)
                return FindProducer(instructions, index, 0, count, branchTargets) is { Operand: string name }
                    ? new Aim(Name: name)
                    : Aim.FoundInGame;
            if (typeName == PatchingReflectionUtilities[0] && called.Name is "AllTypes" or "GetTypesFromAssembly")
                return Aim.FoundInGame;
            if (typeName == PatchingReflectionUtilities[0] && count > 0)
            {
                var named = count > 1 && called.Parameters[1].ParameterType.FullName == "System.String" ? 1 : 0;
                var aim = called.Parameters[0].ParameterType.FullName switch
                {
                    "System.Type" => Follow(FindProducer(instructions, index, 0, count, branchTargets), depth + 1),
                    "System.String" => FindProducer(instructions, index, 0, count, branchTargets)
                        is { Operand: string text }
                        ? new Aim(Name: text)
                        : Aim.FoundInGame,
                    _ => Aim.Unknown,
                };
                return aim.IsUnknown || aim.Found
                    ? aim
                    : UtilityMember(aim, called, FindProducer(instructions, index, named, count, branchTargets));
            }
            if (typeName is "System.Reflection.Assembly" or "System.Reflection.Module")
                return SearchOf(instructions, index, called);
            if (MembersFoundRunning.Contains((typeName, called.Name)))
                return Aim.FoundInGame;
            if (typeName == "System.Linq.Enumerable" && KeepsElements.Contains(called.Name) && count > 0)
                return Follow(FindProducer(instructions, index, 0, count, branchTargets), depth + 1);
            // A loop over a sequence: each element is one of the sequence's.
            if (Sequences.Contains(typeName) && called.Name is "GetEnumerator" or "get_Current" && called.HasThis)
                return Follow(FindProducer(instructions, index, 0, count + 1, branchTargets), depth + 1);
            if (Steps.TryGetValue((typeName, called.Name), out var subject))
            {
                var aim = Follow(
                    FindProducer(
                        instructions,
                        index,
                        subject < 0 ? 0 : subject + instance,
                        count + instance,
                        branchTargets
                    ),
                    depth + 1
                );
                aim = StepToMember(aim, instructions, index, called);
                return FindsInherited(instructions, index, called) ? aim with { Inherited = true } : aim;
            }
            return ClassesTakenFrom(instructions, index, called, depth) ?? Aim.Unknown;
        }

        /// <summary>The one return of one of the mod's own methods that hands back a member or a traversal.</summary>
        (MethodDefinition Method, Instruction At)? OwnReturn(MethodReference called)
        {
            var type = called.ReturnType.GetElementType();
            if (
                !MemberClasses.Contains(type.FullName) && !IsTraversal(type)
                || SafeResolveMethod(called) is not { HasBody: true, IsVirtual: false } own
                || own.Module != module
            )
                return null;
            var returns = own.Body.Instructions.Where(instruction => instruction.OpCode.Code == Code.Ret).ToList();
            return returns is [var only] ? (own, only) : null;
        }

        // Follows the value an instruction of another of the mod's methods takes, in that method's body.
        Aim FollowElsewhere(MethodDefinition method, Instruction at, int depth)
        {
            var (outerBody, outerTargets) = (body, branchTargets);
            try
            {
                (body, branchTargets) = (method.Body, BranchTargets(method.Body.Instructions));
                return Follow(
                    FindProducer(body.Instructions, body.Instructions.IndexOf(at), 0, 1, branchTargets),
                    depth + 1
                );
            }
            finally
            {
                (body, branchTargets) = (outerBody, outerTargets);
            }
        }

        /// <summary>
        /// The class a value is known to be, or to be made from, by what pushed it: a local written once is what was
        /// written there, whatever the local's own type.
        /// </summary>
        TypeReference? ClassOfValue(Instruction? producer, int depth)
        {
            if (producer is null || depth > 12)
                return null;
            var instructions = body.Instructions;
            if (LocalRead(producer) is { } local)
                return SingleStore(local) is { } store
                    ? ClassOfValue(
                        FindProducer(instructions, instructions.IndexOf(store), 0, 1, branchTargets),
                        depth + 1
                    )
                    : local.VariableType;
            return (producer.OpCode.Code, producer.Operand) switch
            {
                (Code.Ldfld or Code.Ldsfld, FieldReference field) => OwnObjectKept(field)
                    ?? TypeFlow.Substitute(field.FieldType, field.DeclaringType as GenericInstanceType, null),
                (Code.Newobj, MethodReference made) => made.DeclaringType,
                (Code.Call or Code.Callvirt, MethodReference called) => TypeFlow.Substitute(
                    called.ReturnType,
                    called.DeclaringType as GenericInstanceType,
                    called as GenericInstanceMethod
                ),
                (Code.Castclass or Code.Isinst, TypeReference cast) => cast,
                _ => ArgumentClass(producer),
            };
        }

        /// <summary>Which of the method's arguments, its instance the first, an instruction loads; -1 for none.</summary>
        static int ArgumentLoaded(MethodDefinition method, Instruction load) =>
            load.OpCode.Code switch
            {
                Code.Ldarg_0 => 0,
                Code.Ldarg_1 => 1,
                Code.Ldarg_2 => 2,
                Code.Ldarg_3 => 3,
                Code.Ldarg or Code.Ldarg_S => ((ParameterDefinition)load.Operand).Index + (method.HasThis ? 1 : 0),
                _ => -1,
            };

        TypeReference? ArgumentClass(Instruction load)
        {
            var method = body.Method;
            var position = ArgumentLoaded(method, load);
            if (position < 0)
                return null;
            if (method.HasThis && position == 0)
                return method.DeclaringType;
            var parameter = position - (method.HasThis ? 1 : 0);
            return parameter < method.Parameters.Count
                ? InstanceHanded(method, method.Parameters[parameter])
                    ?? OwnObjectHanded(method, method.Parameters[parameter])
                    ?? method.Parameters[parameter].ParameterType
                : null;
        }

        /// <summary>
        /// The one class of the mod's own that a field of its own ever holds: every write of it in the module puts in
        /// an object just made of that class, and nothing else can write it (it is the module's alone, never handed
        /// out by reference, never named in a text that reflection could find it by, and no lookup of the module's finds
        /// members with no name). None where that is not so.
        /// </summary>
        TypeReference? OwnObjectKept(FieldReference reference)
        {
            if (
                SafeResolveField(reference) is not { } field
                || field.Module != module
                || field.IsPublic
                || field.IsFamily
                || field.IsFamilyOrAssembly
                || NamedInText(field.Name)
                || FindsMembersUnnamed
            )
                return null;
            return OneClassMade(
                field,
                use => use is Code.Stfld or Code.Stsfld,
                use => use is Code.Ldfld or Code.Ldsfld
            );
        }

        /// <summary>
        /// The one class of the mod's own whose objects, just made, every call of a method of the mod's own hands it
        /// as that parameter, its last: the method is the module's alone (not public, not a patch, never made into a
        /// delegate, never overriding, never named in a text, and no lookup of the module's finds members with no name).
        /// None where that is not so.
        /// </summary>
        TypeReference? OwnObjectHanded(MethodDefinition method, ParameterDefinition parameter)
        {
            if (
                method.Module != module
                || method.IsPublic
                || method.IsFamily
                || method.IsFamilyOrAssembly
                || method.IsVirtual
                || method.HasCustomAttributes
                || parameter.Index != method.Parameters.Count - 1
                || method.DeclaringType.CustomAttributes.Any(a => a.AttributeType.Namespace == PatchingNamespace)
                || NamedInText(method.Name)
                || FindsMembersUnnamed
            )
                return null;
            return OneClassMade(method, use => use is Code.Call or Code.Callvirt, _ => false);
        }

        /// <summary>
        /// The one class of the mod's own that every use of the member which takes a value takes an object just made
        /// of; none where a use takes anything else, or the member is used in any other way than those or the ones
        /// that only read it.
        /// </summary>
        TypeReference? OneClassMade(IMemberDefinition member, Func<Code, bool> takes, Func<Code, bool> reads)
        {
            TypeReference? made = null;
            foreach (var (instructions, at) in UsesOf(member))
            {
                var use = instructions[at].OpCode.Code;
                if (reads(use))
                    continue;
                if (
                    !takes(use)
                    || PlainBefore(instructions, at) is not { OpCode.Code: Code.Newobj, Operand: MethodReference maker }
                    || SafeResolveType(maker.DeclaringType) is not { } own
                    || own.Module != module
                    || made is not null && made.FullName != own.FullName
                )
                    return null;
                made = own;
            }
            return made;
        }

        // Every instruction of the module's methods whose operand is that field or method, with the body it is in.
        IEnumerable<(Mono.Collections.Generic.Collection<Instruction>, int)> UsesOf(IMemberDefinition member)
        {
            foreach (var type in module.GetTypes())
            foreach (var each in type.Methods)
            {
                if (!each.HasBody)
                    continue;
                var instructions = each.Body.Instructions;
                for (var at = 0; at < instructions.Count; at++)
                    if (
                        instructions[at].Operand is MemberReference used
                        && used.FullName == ((MemberReference)member).FullName
                        && (used as IMemberDefinition ?? Resolved(used)) == member
                    )
                        yield return (instructions, at);
            }
        }

        static IMemberDefinition? Resolved(MemberReference used) =>
            used switch
            {
                FieldReference field => SafeResolveField(field),
                MethodReference method => SafeResolveMethod(method),
                _ => null,
            };

        // The instruction just before, past any nop: what a one-value use takes where nothing branches in between.
        static Instruction? PlainBefore(Mono.Collections.Generic.Collection<Instruction> instructions, int at)
        {
            for (var before = at - 1; before >= 0; before--)
            {
                var landed = instructions[before + 1];
                if (
                    instructions.Any(each =>
                        each.Operand == landed || each.Operand is Instruction[] cases && cases.Contains(landed)
                    )
                )
                    return null;
                if (instructions[before].OpCode.Code != Code.Nop)
                    return instructions[before];
            }
            return null;
        }

        // Whether any text of the module spells the name: reflection on the mod's own classes may find it by it.
        bool NamedInText(string name) =>
            ModuleInstructions.Any(instruction =>
                instruction.Operand is string text && text.Contains(name, StringComparison.Ordinal)
            );

        /// <summary>Every instruction of the module's methods.</summary>
        IEnumerable<Instruction> ModuleInstructions =>
            module
                .GetTypes()
                .SelectMany(type => type.Methods)
                .Where(each => each.HasBody)
                .SelectMany(each => each.Body.Instructions);

        /// <summary>The calls of a sequence that hand on some of its own elements, the source first among their arguments.</summary>
        static readonly string[] KeepsElements =
        [
            "Where",
            "OfType",
            "Cast",
            "ToArray",
            "ToList",
            "AsEnumerable",
            "Distinct",
            "Take",
            "Skip",
            "Reverse",
            "First",
            "FirstOrDefault",
            "Single",
            "SingleOrDefault",
            "Last",
            "LastOrDefault",
            "ElementAt",
            "ElementAtOrDefault",
        ];

        static readonly string[] Sequences =
        [
            "System.Collections.IEnumerable",
            "System.Collections.IEnumerator",
            "System.Collections.Generic.IEnumerable`1",
            "System.Collections.Generic.IEnumerator`1",
        ];

        static readonly string[] TypeSearches =
        [
            "GetTypes",
            "GetExportedTypes",
            "GetForwardedTypes",
            "get_DefinedTypes",
            "get_ExportedTypes",
            "FindTypes",
            "GetType",
        ];

        // The searches that list only the classes an assembly or a module defines, none it forwards elsewhere.
        static readonly string[] DefinedTypeSearches =
        [
            "GetTypes",
            "GetExportedTypes",
            "get_DefinedTypes",
            "get_ExportedTypes",
            "FindTypes",
        ];

        /// <summary>
        /// A class looked up in an assembly or a module: one named in a text is that class; one searched for, or named
        /// at run time, is any of the assembly's, and a member taken by its number any the module defines or names.
        /// Of the mod's own module, a list of the classes it defines holds the mod's own classes alone; a class named
        /// at run time, forwarded or taken by its number may be any it names, which the rest of the scan judges where
        /// the mod's code names it.
        /// </summary>
        Aim SearchOf(Collection<Instruction> instructions, int index, MethodReference called)
        {
            var byNumber = called.Name.StartsWith("Resolve", StringComparison.Ordinal);
            if (!(TypeSearches.Contains(called.Name) || byNumber) || !called.HasThis)
                return Aim.Unknown;
            var count = called.Parameters.Count;
            if (
                called.Name == "GetType"
                && count > 0
                && FindProducer(instructions, index, 1, count + 1, branchTargets) is { Operand: string name }
            )
                return new Aim(Name: name);
            var holder = FindProducer(instructions, index, 0, count + 1, branchTargets);
            var own = DefinedTypeSearches.Contains(called.Name) ? body.Method.DeclaringType : null;
            if (holder?.Operand is MethodReference { Name: "GetExecutingAssembly" } executing)
                return own is null || executing.DeclaringType.FullName != "System.Reflection.Assembly"
                    ? Aim.Unknown
                    : new Aim(own);
            // The calling assembly is whichever called the mod's method: the game's, when a hook or a patch runs it.
            if (HolderOf(instructions, holder, branchTargets, modules: true) is not { } type)
                return Aim.FoundInGame;
            if (ForeignOutermost(type) is null)
                return own is null ? Aim.Unknown : new Aim(type);
            if (!IsExternalScope(type))
                return Aim.FoundInGame;
            return Aim.FoundWhere(
                byNumber
                    ? $"by its number in the module of {type.FullName}, which may be any member it holds or names"
                    : $"by searching the module of {type.FullName}, which may be any of its classes"
            );
        }

        // Where each static field of the module is written or has its address taken, gathered once per pass.
        Dictionary<FieldDefinition, List<(MethodDefinition Method, Instruction At)>>? fieldWrites;

        /// <summary>
        /// A static field written once, where the class sets itself up, holds what was written there: reflection kept
        /// for later is judged by what it was made from. Written anywhere else, it could hold anything.
        /// </summary>
        Aim FollowKept(FieldReference kept, int depth)
        {
            fieldWrites ??= GatherFieldWrites();
            if (
                kept.Resolve() is not { IsStatic: true } field
                || field.Module != module
                || !fieldWrites.TryGetValue(field, out var writes)
                || writes
                    is not [
                        {
                            Method: { IsConstructor: true, IsStatic: true } setUp,
                            At: { OpCode.Code: Code.Stsfld } store
                        },
                    ]
                || setUp.DeclaringType != field.DeclaringType
            )
                return Aim.Unknown;
            var (outerBody, outerTargets) = (body, branchTargets);
            try
            {
                (body, branchTargets) = (setUp.Body, BranchTargets(setUp.Body.Instructions));
                var at = body.Instructions.IndexOf(store);
                return Follow(FindProducer(body.Instructions, at, 0, 1, branchTargets), depth + 1);
            }
            finally
            {
                (body, branchTargets) = (outerBody, outerTargets);
            }
        }

        Dictionary<FieldDefinition, List<(MethodDefinition, Instruction)>> GatherFieldWrites()
        {
            var writes = new Dictionary<FieldDefinition, List<(MethodDefinition, Instruction)>>();
            foreach (var type in module.GetTypes())
            foreach (var method in type.Methods.Where(m => m.HasBody))
            foreach (var instruction in method.Body.Instructions)
            {
                if (
                    instruction.OpCode.Code is not (Code.Stsfld or Code.Ldsflda)
                    || instruction.Operand is not FieldReference reference
                    || reference.Resolve() is not { } field
                    || field.Module != module
                )
                    continue;
                if (!writes.TryGetValue(field, out var list))
                    writes[field] = list = [];
                list.Add((method, instruction));
            }
            return writes;
        }

        VariableDefinition? LocalRead(Instruction instruction) =>
            LocalIndex(instruction, loads: true) is { } index ? body.Variables[index] : null;

        VariableDefinition? LocalWritten(Instruction instruction) =>
            LocalIndex(instruction, loads: false) is { } index ? body.Variables[index] : null;

        /// <summary>The one instruction that writes the local, when nothing else writes it or takes its address.</summary>
        Instruction? SingleStore(VariableDefinition local) => Stores(local) is [var store] ? store : null;

        /// <summary>Every instruction that writes the local; none where its address is taken, through which anything may.</summary>
        List<Instruction>? Stores(VariableDefinition local)
        {
            var stores = new List<Instruction>();
            foreach (var instruction in body.Instructions)
            {
                if (instruction.OpCode.Code is Code.Ldloca or Code.Ldloca_S && instruction.Operand == local)
                    return null;
                if (LocalWritten(instruction) == local)
                    stores.Add(instruction);
            }
            return stores;
        }

        /// <summary>A list of the mod's own module's classes, kept where nothing else can be put in it.</summary>
        bool IsOwnClassList(
            Collection<Instruction> instructions,
            Instruction? list,
            HashSet<Instruction> branchTargets,
            int depth
        )
        {
            if (list is null || depth > 12)
                return false;
            if (LocalRead(list) is not { } local)
                return Follow(list, depth).Type is { } named && ForeignOutermost(named) is null;
            return OnlyReadInPlace(local)
                && EveryStore(local, value => IsOwnClassList(instructions, value, branchTargets, depth + 1));
        }

        /// <summary>Whether the local is written at least once, and each value written there holds.</summary>
        bool EveryStore(VariableDefinition local, Func<Instruction?, bool> holds) =>
            Stores(local) is [_, ..] stores
            && stores.All(store =>
                holds(FindProducer(body.Instructions, body.Instructions.IndexOf(store), 0, 1, branchTargets))
            );

        /// <summary>
        /// Whether the array a local holds is only read where it is loaded: its length, or an element at once, or a copy
        /// kept in another local read the same way. Handed on or written, it may hold anything by the time an element
        /// is read.
        /// </summary>
        bool OnlyReadInPlace(VariableDefinition local, int depth = 0)
        {
            var instructions = body.Instructions;
            for (var at = 0; at < instructions.Count; at++)
            {
                if (LocalRead(instructions[at]) != local)
                    continue;
                var next = at + 1 < instructions.Count ? instructions[at + 1] : null;
                var after = at + 2 < instructions.Count ? instructions[at + 2] : null;
                var index =
                    next is not null
                    && (LocalRead(next) is not null || next.OpCode.Code is >= Code.Ldc_I4_M1 and <= Code.Ldc_I4);
                if (next?.OpCode.Code is Code.Ldlen || index && after?.OpCode.Code is Code.Ldelem_Ref)
                    continue;
                if (
                    next is not null
                    && LocalWritten(next) is { } copy
                    && copy != local
                    && depth < 4
                    && OnlyReadInPlace(copy, depth + 1)
                )
                    continue;
                return false;
            }
            return true;
        }
    }
}
