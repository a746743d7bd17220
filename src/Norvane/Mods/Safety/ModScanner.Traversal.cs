using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>
        /// Whether a traversal begun on the instruction's value stays inside the mod's own data: the value is declared
        /// as a class of the mod's own, and that class, its bases and everything its fields hold are the mod's own
        /// classes, texts, plain values and collections of them. Whatever a member it steps to holds is then the mod's
        /// too; a field of the game's, the runtime's or any object would hand it someone else's private members.
        /// </summary>
        bool TraversesOwnData(Instruction? producer) =>
            StaticType(producer) is { } declared
            && Definition(declared) is { IsInterface: false } own
            && own.Module == module
            && HoldsOnlyOwnData(declared, [], depth: 0);

        /// <summary>
        /// Whether a traversal begun at the call only reads one public member of one of the game's sealed classes: the
        /// value is declared as that class, the traversal steps at once to a field or property named by a constant
        /// that the class shows to everyone and keeps nothing private under, and the step's value is read at once.
        /// Nothing else is reached, and nothing is written.
        /// </summary>
        bool ReadsOnePublicMember(Collection<Instruction> instructions, int index, Instruction? producer)
        {
            // An optimised build keeps the record on the stack for the next statement, copied each time.
            for (var copies = 0; producer is { OpCode.Code: Code.Dup } && copies < 64; copies++)
                producer = FindProducer(instructions, instructions.IndexOf(producer), 0, 1, branchTargets);
            if (
                StaticType(producer) is not { } declared
                || GameClass(new Aim(declared)) is not { IsSealed: true } type
                || Next(instructions, index) is not { OpCode.Code: Code.Ldstr, Operand: string member } name
                || Next(instructions, instructions.IndexOf(name)) is not { Operand: MethodReference step } stepping
                || step.DeclaringType.FullName != PatchingReflectionUtilities[1]
                || step is not { HasThis: true, Name: "Field" or "Property" }
                || step.Parameters is not [{ ParameterType.FullName: "System.String" }]
                || Next(instructions, instructions.IndexOf(stepping)) is not { Operand: MethodReference read }
                || !IsTraversalRead(read)
            )
                return false;
            return IsPublicMember(type, member) && !HasHiddenMember(type, member) && FenceHeldBy(type, member) is null;
        }

        // The instruction after the one at the index, past any nop, unless control can arrive there from elsewhere.
        Instruction? Next(Collection<Instruction> instructions, int index)
        {
            for (var at = index + 1; at < instructions.Count; at++)
            {
                if (branchTargets.Contains(instructions[at]))
                    return null;
                if (instructions[at].OpCode.Code != Code.Nop)
                    return instructions[at];
            }
            return null;
        }

        const string TraverseClass = "HarmonyLib.Traverse";

        static bool IsTraversal(TypeReference type) =>
            type.GetElementType().FullName is TraverseClass or TraverseClass + "`1";

        /// <summary>
        /// A traversal's own call, judged as the reflection it is: a step to a member by its name looks the member up
        /// whatever its access, and reading, calling or setting the member it stands on (stepping on past it reads it
        /// too) reaches that member as a call of it would.
        /// </summary>
        void CheckTraversalStep(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            if (!method.HasThis || method.Name == ".ctor" || !IsTraversal(method.DeclaringType))
                return;
            var count = method.Parameters.Count;
            var traversal = Follow(FindProducer(instructions, index, 0, count + 1, branchTargets), 0);
            if (TraversalUse(method.Name) is { } use && traversal.Kind != Itself)
            {
                if (traversal.Found)
                    RefuseFound(location, target, traversal);
                else
                    JudgeReached(location, target, traversal, use);
            }
            if (
                method.Name is not ("Field" or "Property" or "Method" or "Type")
                || method.Parameters is not [{ ParameterType.FullName: "System.String" }, ..]
            )
                return;
            var name = FindProducer(instructions, index, 1, count + 1, branchTargets);
            var on = ClassStoodOn(traversal);
            if (on.Type is { } type && IsOffLimits(type))
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{target}(\"{Truncate(name?.Operand as string ?? "a computed name", 60)}\") on {type.FullName}"
                );
            else
                JudgeHiddenName(location, target, on, name);
        }

        /// <summary>What a traversal's call does with the member it stands on; none for a call that only asks about it.</summary>
        static string? TraversalUse(string call) =>
            call switch
            {
                "SetValue" or "set_Value" => "SetValue",
                "GetValueType"
                or "FieldExists"
                or "PropertyExists"
                or "MethodExists"
                or "TypeExists"
                or "get_IsField"
                or "get_IsProperty"
                or "get_IsWriteable"
                or "GetType"
                or "GetHashCode"
                or "Equals" => null,
                _ => "GetValue",
            };

        /// <summary>
        /// What a traversal made or stepped by the instruction stands on: a class with no member yet, or the member it
        /// stepped to by its name; none where the instruction makes no traversal.
        /// </summary>
        Aim? TraversalAim(Instruction producer, int depth)
        {
            if (
                producer
                    is not { OpCode.Code: Code.Call or Code.Callvirt or Code.Newobj, Operand: MethodReference made }
                || !IsTraversal(made.DeclaringType)
            )
                return null;
            var instructions = body.Instructions;
            var index = instructions.IndexOf(producer);
            var count = made.Parameters.Count;
            var instance = made.HasThis && producer.OpCode.Code != Code.Newobj ? 1 : 0;
            Instruction? Argument(int position) =>
                FindProducer(instructions, index, position + instance, count + instance, branchTargets);
            if (instance == 0)
            {
                if (made is GenericInstanceMethod { GenericArguments: [var given] })
                    return given.GetElementType() is GenericParameter
                        ? Aim.Unknown with
                        {
                            Kind = Itself,
                        }
                        : new Aim(given, Kind: Itself);
                return made.Parameters is [var only]
                    ? only.ParameterType.FullName switch
                    {
                        "System.Type" => Follow(Argument(0), depth + 1) with { Member = null, Kind = Itself },
                        "System.String" => Argument(0) is { OpCode.Code: Code.Ldstr, Operand: string text }
                            ? new Aim(Name: text, Kind: Itself)
                            : Aim.FoundInGame,
                        "System.Object" => AimOfHeld(ClassOfValue(Argument(0), depth + 1)) with { Kind = Itself },
                        // A typed traversal wraps the one it is given.
                        _ when IsTraversal(only.ParameterType) => Follow(Argument(0), depth + 1),
                        _ => Aim.Unknown,
                    }
                    : Aim.Unknown;
            }
            var stoodOn = Follow(Argument(-1), depth + 1);
            var kind = made.Name switch
            {
                "Field" => "field",
                "Property" => "property",
                "Method" => "method",
                "Type" => Itself,
                // Setting a value hands the same traversal back.
                "SetValue" => "same",
                _ => null,
            };
            if (kind == "same")
                return stoodOn;
            if (kind is null || made.Parameters is not [{ ParameterType.FullName: "System.String" }, ..])
                return Aim.Unknown;
            var on = ClassStoodOn(stoodOn);
            var member = Argument(0) is { OpCode.Code: Code.Ldstr, Operand: string name } ? name : null;
            if (kind == Itself)
                return member is not null && ValueClass(on, member, "nested") is { } nested
                    ? AimOfHeld(nested) with
                    {
                        Kind = Itself,
                    }
                    : on with
                    {
                        Kind = Itself,
                    };
            return on with { Member = member, Kind = kind };
        }

        /// <summary>
        /// The class a step from a traversal looks its member up in: the class itself, or past a member the class that
        /// member is declared to hold (the value is of that class, or derives from it).
        /// </summary>
        Aim ClassStoodOn(Aim traversal)
        {
            if (traversal.Kind == Itself)
                return traversal with { Kind = null };
            return traversal.Member is { } member && ValueClass(traversal, member, traversal.Kind) is { } held
                ? AimOfHeld(held)
                : Aim.Unknown;
        }

        /// <summary>
        /// The aim of a value of a known class: one of the mod system's classes is itself; one that may be one of the
        /// records is unknown, and the records' names are judged; any other is its class.
        /// </summary>
        Aim AimOfHeld(TypeReference? held) =>
            held is not null && IsOffLimits(held) ? new Aim(held)
            : held is null || held is GenericParameter || MayBeRecord(held) ? Aim.Unknown with { Held = held }
            : new Aim(held);

        /// <summary>The class a member of that name and kind is declared to hold, in the aim's class or one it derives from.</summary>
        TypeReference? ValueClass(Aim aim, string member, string? kind)
        {
            if (ClassOfAim(aim) is not { } owner)
                return null;
            for (var (at, depth) = (SafeResolveType(owner), 0); at is not null && depth < 16; depth++)
            {
                var held = kind switch
                {
                    "field" => at.Fields.FirstOrDefault(field => field.Name == member)?.FieldType,
                    "property" => at.Properties.FirstOrDefault(property => property.Name == member)?.PropertyType,
                    "method" => at.Methods.FirstOrDefault(method => method.Name == member)?.ReturnType,
                    "nested" => at.NestedTypes.FirstOrDefault(nested => nested.Name == member),
                    _ => null,
                };
                if (held is not null)
                    return held is GenericParameter ? null : held;
                at = at.BaseType is { } parent ? SafeResolveType(parent) : null;
            }
            return null;
        }

        static bool IsTraversalRead(MethodReference read) =>
            read.Parameters.Count == 0
            && read.HasThis
            && read.DeclaringType.GetElementType().FullName is "HarmonyLib.Traverse" or "HarmonyLib.Traverse`1"
            && read.Name is "GetValue" or "get_Value";

        static bool IsPublicMember(TypeDefinition type, string member)
        {
            try
            {
                foreach (var at in ClassAndBases(type))
                {
                    if (
                        at.Fields.Any(field => field.Name == member && field.IsPublic)
                        || at.Properties.Any(property =>
                            property.Name == member && property.GetMethod is { IsPublic: true }
                        )
                    )
                        return true;
                    if (at.BaseType is { } parent && parent.Scope is not null && ScopeName(parent) != GameModule)
                        return false;
                }
            }
            catch (AssemblyResolutionException) { }
            return false;
        }

        bool HoldsOnlyOwnData(TypeReference type, HashSet<string> seen, int depth)
        {
            if (depth > 16)
                return false;
            switch (type)
            {
                case ArrayType array:
                    return HoldsOnlyOwnData(array.ElementType, seen, depth + 1);
                case GenericInstanceType generic:
                    return IsPlainCollection(generic.ElementType.FullName)
                        && generic.GenericArguments.All(argument => HoldsOnlyOwnData(argument, seen, depth + 1));
                case TypeSpecification or GenericParameter:
                    return false;
            }
            if (type.FullName == "System.String" || !seen.Add(type.FullName))
                return true;
            if (Definition(type) is not { } definition)
                return false;
            if (definition.IsEnum || definition.IsPrimitive)
                return true;
            var runtimeValue =
                definition.IsValueType && !ModLoader.IsGameAssemblyName(definition.Module.Assembly.Name.Name);
            if (definition.Module != module && !runtimeValue)
                return false;
            if (
                !definition.IsValueType
                && definition.BaseType is { FullName: not "System.Object" } baseType
                && !HoldsOnlyOwnData(baseType, seen, depth + 1)
            )
                return false;
            return definition
                .Fields.Where(field => !field.IsStatic)
                .All(field => HoldsOnlyOwnData(field.FieldType, seen, depth + 1));
        }
    }
}
