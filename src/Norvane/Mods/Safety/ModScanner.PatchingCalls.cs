using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// The patching library's own calls: whose patches a call puts in or takes out, the owner it names, and the
// library's shortcuts to members and traversals of objects.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        // A patch made in code may be handed the patching library's log switch as it is made; the compiler hands an
        // argument left out as a local that holds the default.
        void CheckDebugLogArgument(
            MethodReference method,
            int index,
            Collection<Instruction> instructions,
            HashSet<Instruction> branchTargets,
            string location,
            string target
        )
        {
            if (
                method.Name != ".ctor"
                || !DebugLogSwitches.Any(each => each.Type == method.DeclaringType.GetElementType().FullName)
            )
                return;
            // A reference does not name its parameters: the library's own definition does.
            MethodDefinition? defined;
            try
            {
                defined = method.Resolve();
            }
            catch (AssemblyResolutionException)
            {
                defined = null;
            }
            var debug = defined?.Parameters.ToList().FindIndex(p => p.Name == "debug") ?? -1;
            if (debug < 0)
                return;
            var given = FindProducer(instructions, index, debug, method.Parameters.Count, branchTargets);
            if (
                given?.OpCode.Code
                is not (Code.Ldloc or Code.Ldloc_S or Code.Ldloc_0 or Code.Ldloc_1 or Code.Ldloc_2 or Code.Ldloc_3)
            )
                Capability(ModCapability.Files, location, target + " (the patching library's log)");
        }

        /// <summary>
        /// Whether patches put in or taken out by their class or assembly are the mod's own: one of its own classes
        /// handed to the class processor (made where it is used, or kept in a local), or its own assembly.
        /// </summary>
        bool HoldsOwnPatches(
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            if (method.DeclaringType.FullName == PatchingMainClass)
                return IsOwnAssembly(
                    instructions,
                    FindProducer(instructions, index, 1, method.Parameters.Count + 1, branchTargets),
                    branchTargets
                );
            var made = Origin(FindProducer(instructions, index, 0, 1, branchTargets));
            var handed = made switch
            {
                { OpCode.Code: Code.Newobj, Operand: MethodReference { Parameters.Count: > 1 } ctor } => FindProducer(
                    instructions,
                    instructions.IndexOf(made),
                    1,
                    ctor.Parameters.Count,
                    branchTargets
                ),
                {
                    OpCode.Code: Code.Call or Code.Callvirt,
                    Operand: MethodReference { Name: "CreateClassProcessor" } maker
                } when maker.DeclaringType.FullName == PatchingMainClass => FindProducer(
                    instructions,
                    instructions.IndexOf(made),
                    1,
                    maker.Parameters.Count + 1,
                    branchTargets
                ),
                _ => null,
            };
            return IsOwnClass(instructions, handed, branchTargets);
        }

        /// <summary>
        /// An assembly that can only be the mod's own: the one its code runs in, or that of one of its own classes.
        /// </summary>
        bool IsOwnAssembly(
            Collection<Instruction> instructions,
            Instruction? assembly,
            HashSet<Instruction> branchTargets
        )
        {
            assembly = Origin(assembly);
            if (
                assembly?.Operand is not MethodReference { Name: var name } called
                || !(name == "GetExecutingAssembly" && called.DeclaringType.FullName == "System.Reflection.Assembly")
                    && !(name == "get_Assembly" && called.DeclaringType.FullName == "System.Type")
            )
                return false;
            return name == "GetExecutingAssembly"
                || IsOwnClass(
                    instructions,
                    Origin(FindProducer(instructions, instructions.IndexOf(assembly), 0, 1, branchTargets)),
                    branchTargets
                );
        }

        /// <summary>
        /// A class that can only be one of the mod's own: named, taken from a list of its own module's classes, or the
        /// class of the object a method of a sealed class of its own runs on.
        /// </summary>
        bool IsOwnClass(
            Collection<Instruction> instructions,
            Instruction? type,
            HashSet<Instruction> branchTargets,
            int depth = 0
        )
        {
            if (type is null || depth > 8)
                return false;
            // A local the compiler writes again for each loop over such a list holds one of them whichever it was.
            if (LocalRead(type) is { } local)
                return EveryStore(local, value => IsOwnClass(instructions, value, branchTargets, depth + 1));
            if (type.OpCode.Code is Code.Ldelem_Ref)
                return IsOwnClassList(
                    instructions,
                    FindProducer(instructions, instructions.IndexOf(type), 0, 2, branchTargets),
                    branchTargets,
                    depth + 1
                );
            if (Follow(type, 0).Type is { } named)
                return ForeignOutermost(named) is null;
            return type?.Operand is MethodReference { Name: "GetType", HasThis: true, Parameters.Count: 0 } getType
                && getType.DeclaringType.FullName == "System.Object"
                && FindProducer(instructions, instructions.IndexOf(type), 0, 1, branchTargets)
                    is { OpCode.Code: Code.Ldarg_0 }
                && body.Method is { HasThis: true, DeclaringType: { IsSealed: true, IsValueType: false } owner }
                && owner.Module == module
                // The object a method runs on is its own only while nothing puts another in its place.
                && !instructions.Any(instruction =>
                    instruction.OpCode.Code is Code.Starg or Code.Starg_S or Code.Ldarga or Code.Ldarga_S
                    && instruction.Operand == body.ThisParameter
                );
        }

        // What a value was made by, through the locals written once that kept it.
        Instruction? Origin(Instruction? producer)
        {
            for (var depth = 0; producer is not null && depth < 8 && LocalRead(producer) is { } local; depth++)
                producer = SingleStore(local) is { } store
                    ? FindProducer(body.Instructions, body.Instructions.IndexOf(store), 0, 1, branchTargets)
                    : null;
            return producer;
        }

        // Another owner's patches are theirs to remove; "*" names every owner at once.
        // The owner a removal by owner names: its last parameter when that is a text.
        Instruction? OwnerArgument(Collection<Instruction> instructions, int index, MethodReference method)
        {
            var parameters = method.Parameters;
            var last = parameters.Count - 1;
            return last >= 0 && parameters[last].ParameterType.FullName == "System.String"
                ? FindProducer(instructions, index, last + 1, parameters.Count + 1, branchTargets)
                : null;
        }

        /// <summary>
        /// A removal of patches by an owner's name that the mod never patches under: another mod's, or the game's own
        /// watch. The patching library takes any name on trust, and the game's watch lets a mod take out only its own
        /// patches: a name the code works out while it runs, which may be anyone's, is refused as well, unless it is
        /// the name of an instance the mod made under a name of its own.
        /// </summary>
        void CheckUnpatchOwner(string location, string target, Instruction? owner)
        {
            if (OwnerName(owner, 0) is not { } named)
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{target} with an owner worked out while the mod runs, which may be another mod's"
                );
            else if (named == WatchOwner || !OwnPatchOwners().Contains(named))
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{target}(\"{Truncate(named, 60)}\"), the patches of an owner the mod never patches as"
                );
            else if (MayFinishAsTheGames(named))
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{target}(\"{Truncate(named, 60)}\"), an owner the mod finishes while it runs as the game's watch's or the game's patches of a mod"
                );
        }

        // The start of the owner's names the game makes itself: its watch's, and those of the patches it puts in for
        // each mod.
        const string GamePatchesOfAMod = "mod.";

        /// <summary>
        /// Whether an owner's name that the mod's constant only begins could be finished while the mod runs as one of
        /// the game's own: the constant begins one of them, or one of them begins it.
        /// </summary>
        static bool MayFinishAsTheGames(string named)
        {
            if (!named.EndsWith(OpenEnded, StringComparison.Ordinal))
                return false;
            var start = named[..^OpenEnded.Length];
            return new[] { WatchOwner, GamePatchesOfAMod }.Any(owner =>
                owner.StartsWith(start, StringComparison.Ordinal) || start.StartsWith(owner, StringComparison.Ordinal)
            );
        }

        /// <summary>
        /// A removal of one patch by its method: the mod's own, named by a class of its own, or one the code works out
        /// while it runs, which may be another mod's.
        /// </summary>
        void CheckUnpatchMethod(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method
        )
        {
            var count = method.Parameters.Count;
            var patch = Follow(FindProducer(instructions, index, count, count + 1, branchTargets), 0);
            if (patch.Found || patch.Type is not { } type || ForeignOutermost(type) is not null)
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{target} of a patch method worked out while the mod runs, which may be another mod's"
                );
        }

        /// <summary>
        /// The owner's name a value holds: a constant, or the name of the patching library's instance it was asked of,
        /// where that instance was made under a constant (kept in a local, or in a field written only with such).
        /// </summary>
        string? OwnerName(Instruction? owner, int depth)
        {
            owner = Origin(owner);
            if (owner is { OpCode.Code: Code.Ldstr, Operand: string named })
                return named;
            if (
                depth > 4
                || owner?.Operand is not MethodReference { Name: "get_Id" } getter
                || getter.DeclaringType.FullName != PatchingMainClass
            )
                return null;
            var instance = Origin(
                FindProducer(body.Instructions, body.Instructions.IndexOf(owner), 0, 1, branchTargets)
            );
            if (instance is { OpCode.Code: Code.Ldfld or Code.Ldsfld, Operand: FieldReference field })
                return HeldOwnerName(field);
            if (instance is { OpCode.Code: Code.Call or Code.Callvirt, Operand: MethodReference property })
                return KeptByGetter(property) is { } kept ? HeldOwnerName(kept) : null;
            return MadeUnder(body.Instructions, instance, branchTargets);
        }

        // The field a property of the mod's own hands back and does nothing else with, as the compiler writes one.
        FieldReference? KeptByGetter(MethodReference getter)
        {
            if (
                getter.Parameters.Count > 0
                || ResolvedOrNone(getter) is not { HasBody: true } own
                || own.Module != module
            )
                return null;
            var steps = own.Body.Instructions.Where(each => each.OpCode.Code != Code.Nop).ToList();
            return steps switch
            {
                [{ OpCode.Code: Code.Ldsfld, Operand: FieldReference held }, { OpCode.Code: Code.Ret }] => held,
                [
                    { OpCode.Code: Code.Ldarg_0 },
                    { OpCode.Code: Code.Ldfld, Operand: FieldReference held },
                    { OpCode.Code: Code.Ret },
                ] => held,
                _ => null,
            };
        }

        // The constant an instance of the patching library is made under where it is made: the whole name, or the
        // start of one that the mod's own constant begins and the code finishes while it runs, marked as such.
        static string? MadeUnder(
            Collection<Instruction> instructions,
            Instruction? made,
            HashSet<Instruction> branchTargets
        ) =>
            made is { OpCode.Code: Code.Newobj, Operand: MethodReference { Parameters.Count: 1 } ctor }
            && ctor.DeclaringType.FullName == PatchingMainClass
                ? OwnerText(instructions, FindProducer(instructions, instructions.IndexOf(made), 0, 1, branchTargets))
                : null;

        const string OpenEnded = "…";

        static string? OwnerText(Collection<Instruction> instructions, Instruction? given) =>
            given switch
            {
                { OpCode.Code: Code.Ldstr, Operand: string named } => named,
                {
                    OpCode.Code: Code.Call,
                    Operand: MethodReference { Name: "Concat", DeclaringType.FullName: "System.String" } concat,
                }
                    when concat.Parameters.Count is 2 or 3
                        && FindProducer(
                            instructions,
                            instructions.IndexOf(given),
                            0,
                            concat.Parameters.Count,
                            BranchTargets(instructions)
                        )
                            is { OpCode.Code: Code.Ldstr, Operand: string { Length: > 0 } start } => start + OpenEnded,
                _ => null,
            };

        /// <summary>
        /// The owner's name of the instances a field of the mod's own holds: one name, where every write of it
        /// anywhere in the module stores an instance made under that constant and nothing takes its address.
        /// </summary>
        string? HeldOwnerName(FieldReference reference)
        {
            if (ResolvedField(reference) is not { } field || field.Module != module)
                return null;
            string? name = null;
            foreach (var method in module.GetTypes().SelectMany(type => type.Methods).Where(method => method.HasBody))
            {
                var instructions = method.Body.Instructions;
                HashSet<Instruction>? targets = null;
                for (var at = 0; at < instructions.Count; at++)
                {
                    var instruction = instructions[at];
                    if (
                        instruction.Operand is not FieldReference used
                        || instruction.OpCode.Code is Code.Ldfld or Code.Ldsfld
                        || ResolvedField(used) != field
                    )
                        continue;
                    if (instruction.OpCode.Code is not (Code.Stfld or Code.Stsfld))
                        return null;
                    targets ??= BranchTargets(instructions);
                    var value = instruction.OpCode.Code == Code.Stfld ? 1 : 0;
                    var stored = MadeUnder(
                        instructions,
                        FindProducer(instructions, at, value, value + 1, targets),
                        targets
                    );
                    if (stored is null || name is not null && name != stored)
                        return null;
                    name = stored;
                }
            }
            return name;
        }

        static FieldDefinition? ResolvedField(FieldReference field)
        {
            try
            {
                return field.Resolve();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return null;
            }
        }

        HashSet<string>? ownPatchOwners;

        // The names the mod's code makes the patching library's instances under, as constants.
        HashSet<string> OwnPatchOwners()
        {
            if (ownPatchOwners is not null)
                return ownPatchOwners;
            ownPatchOwners = new HashSet<string>(StringComparer.Ordinal);
            foreach (var method in module.GetTypes().SelectMany(type => type.Methods).Where(method => method.HasBody))
            {
                var instructions = method.Body.Instructions;
                for (var index = 1; index < instructions.Count; index++)
                    if (
                        instructions[index] is { OpCode.Code: Code.Newobj, Operand: MethodReference made }
                        && made.DeclaringType.FullName == PatchingMainClass
                        && made.Parameters is [{ ParameterType.FullName: "System.String" }]
                        && OwnerText(instructions, instructions[index - 1]) is { } id
                    )
                        ownPatchOwners.Add(id);
            }
            return ownPatchOwners;
        }

        bool EveryOwner(Collection<Instruction> instructions, int index, MethodReference method)
        {
            var parameters = method.Parameters;
            var last = parameters.Count - 1;
            return last >= 0
                && parameters[last].ParameterType.FullName == "System.String"
                && FindProducer(instructions, index, last + 1, parameters.Count + 1, branchTargets) is { Operand: "*" };
        }

        void CheckUtility(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            JudgeUtilityReach(location, target, instructions, index, method);
            if (IsFieldReferenceByName(method, out var owner))
            {
                // The class is the first argument; the second is only the type of the field handed back. A class the
                // mod's own generic code is handed is whatever its callers make it, a record among them: the reference
                // reads and writes the field named there, or any field where the name is worked out while the mod runs.
                if (owner.ContainsGenericParameter)
                {
                    Capability(ModCapability.ReflectionExternal, location, target + " on a computed type");
                    var named = FindProducer(instructions, index, 0, 1, branchTargets)?.Operand as string;
                    if (
                        named is null
                            ? MayBeRecord(null)
                            : ReachesRecordMember(["set_" + named, "get_" + named], false, RecordsItMayBe(null))
                    )
                        Hard(
                            FLAG_LOADER_TARGET,
                            location,
                            $"{target}(\"{Truncate(named ?? "a computed name", 60)}\") on a class the mod's own generic code is handed, which may be one of the mod system's records"
                        );
                    // Where the mod's own calls show which classes it is handed, each is judged as if it were named
                    // here: the mod system's classes and the patching library's state, and the fields the game keeps.
                    if (owner is GenericParameter parameter && ClassesHanded(parameter) is { } handed)
                        foreach (var given in handed)
                            JudgeFieldOwner(given);
                    return;
                }
                JudgeFieldOwner(owner);
                return;
            }
            var traversal = method.DeclaringType.FullName == PatchingReflectionUtilities[1];

            // The class a field reference is over, and the field it names where the name is a constant.
            void JudgeFieldOwner(TypeReference type)
            {
                ClassifyTypeReference(location, target, type);
                JudgeHiddenName(
                    location,
                    target,
                    new Aim(type),
                    FindProducer(instructions, index, 0, 1, branchTargets)
                );
            }
            // A traversal's own generic members name only the class of the value they hand back, not a class they reach.
            if (method is GenericInstanceMethod generic && !(traversal && method.HasThis))
                foreach (var argument in generic.GenericArguments)
                    ClassifyTypeReference(location, target, argument);
            // A traversal begun on an object reaches the private members of whatever class that object turns out to be.
            if (
                method.Parameters is [{ ParameterType.FullName: "System.Object" }, ..]
                && (method.Name == ".ctor" || !method.HasThis)
            )
            {
                // Static or a constructor: the object is the first value on the stack.
                var value = FindProducer(instructions, index, 0, method.Parameters.Count, branchTargets);
                if (!traversal || !TraversesOwnData(value) && !ReadsOnePublicMember(instructions, index, value))
                    Capability(ModCapability.ReflectionExternal, location, target + " on a computed type");
                return;
            }
            if (traversal)
                CheckTraversalStep(location, target, instructions, index, method, branchTargets);
            if (method.Parameters.Count == 0 || method.HasThis)
                return;
            var producer = FindProducer(instructions, index, 0, method.Parameters.Count, branchTargets);
            switch (method.Parameters[0].ParameterType.FullName)
            {
                case "System.String":
                    ClassifyStringTarget(location, target, producer);
                    if (producer is { Operand: string text })
                        JudgeHiddenMemberName(location, target, text);
                    break;
                case "System.Type":
                    var aim = Follow(producer, 0);
                    Judge(location, target, aim);
                    JudgeHiddenLookup(location, target, instructions, index, method, branchTargets, aim);
                    break;
            }
        }

        readonly Dictionary<GenericParameter, List<TypeReference>?> classesHanded = [];

        /// <summary>
        /// The classes the mod's own calls hand a generic parameter of one of its methods, followed through its other
        /// generic methods that hand on a parameter of their own; none where some use cannot be followed: a class's
        /// parameter, a method another can stand in for, or a call from another of the mod's modules.
        /// </summary>
        List<TypeReference>? ClassesHanded(GenericParameter parameter, int depth = 0)
        {
            if (classesHanded.TryGetValue(parameter, out var known))
                return known;
            classesHanded[parameter] = null;
            List<TypeReference>? found = null;
            if (depth < 8 && allowedReferences.Count <= 1)
                found = parameter.Owner switch
                {
                    MethodDefinition { IsVirtual: false } owner when owner.Module == module => CallsHanding(
                        owner,
                        parameter.Position,
                        depth
                    ),
                    TypeDefinition owner when owner.Module == module => UsesHanding(owner, parameter, depth),
                    _ => null,
                };
            return classesHanded[parameter] = found;
        }

        // A class's own parameter is handed at every use of the class made with it, wherever the module names the
        // class with its arguments.
        List<TypeReference>? UsesHanding(TypeDefinition owner, GenericParameter parameter, int depth)
        {
            var found = new List<TypeReference>();
            foreach (var use in GenericKindsNamed())
            {
                if (
                    use.ElementType.Name != owner.Name
                    || SafeResolveType(use.ElementType) != owner
                    || use.GenericArguments.Count <= parameter.Position
                )
                    continue;
                var given = use.GenericArguments[parameter.Position];
                if (given is GenericParameter handedOn)
                {
                    if (handedOn.Owner == owner && handedOn.Position == parameter.Position)
                        continue;
                    if (ClassesHanded(handedOn, depth + 1) is not { } further)
                        return null;
                    found.AddRange(further.Where(each => !found.Exists(other => other.FullName == each.FullName)));
                }
                else if (given.ContainsGenericParameter)
                    return null;
                else if (!found.Exists(other => other.FullName == given.FullName))
                    found.Add(given);
            }
            return found;
        }

        List<TypeReference>? CallsHanding(MethodDefinition owner, int position, int depth)
        {
            var found = new List<TypeReference>();
            foreach (var method in module.GetTypes().SelectMany(type => type.Methods).Where(method => method.HasBody))
            foreach (var instruction in method.Body.Instructions)
            {
                if (instruction.Operand is not MethodReference used || used.Name != owner.Name)
                    continue;
                var generic = used as GenericInstanceMethod;
                if (SafeResolveMethod(generic?.ElementMethod ?? used) != owner)
                    continue;
                if (generic is null || generic.GenericArguments.Count <= position)
                    return null;
                var given = generic.GenericArguments[position];
                if (given is GenericParameter handedOn)
                {
                    // A method that hands itself its own parameter hands it nothing new.
                    if (handedOn.Owner == owner && handedOn.Position == position)
                        continue;
                    if (ClassesHanded(handedOn, depth + 1) is not { } further)
                        return null;
                    found.AddRange(further);
                }
                else if (given.ContainsGenericParameter)
                    return null;
                else if (!found.Exists(other => other.FullName == given.FullName))
                    found.Add(given);
            }
            return found;
        }

        // The patching library's reference to a field of a class by its name: FieldRefAccess<TClass, TField>("name").
        static bool IsFieldReferenceByName(MethodReference method, out TypeReference owner)
        {
            owner = null!;
            if (
                method is not GenericInstanceMethod { GenericArguments: [var declaring, _] }
                || method.DeclaringType.FullName != "HarmonyLib.AccessTools"
                || method.Name is not ("FieldRefAccess" or "StaticFieldRefAccess")
                || method.Parameters is not [{ ParameterType.FullName: "System.String" }]
            )
                return false;
            owner = declaring;
            return true;
        }
    }
}
