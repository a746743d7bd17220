using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// The readers of the runtime's JSON, its contract reader and its XML reader make whatever class they are handed, and so
// does a contract for a class: handed a class worked out as the mod runs, or a list of classes not named in place, each
// makes what a text says of a class the scan cannot see.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        // Handed a class worked out as the mod runs, these make what reads a text into whatever class that is, as the
        // reader itself handed that class would: a class the runtime's JSON may make in place of the one it is asked
        // for, a contract made for the class, and any mapping or member of the XML reader's own.
        static bool MakesAReaderOfTheClass(string typeName, string name) =>
            typeName is "System.Text.Json.Serialization.Metadata.JsonDerivedType"
            || typeName == "System.Text.Json.Serialization.Metadata.JsonTypeInfo" && name == "CreateJsonTypeInfo"
            || MakesAContract(typeName, name)
            || typeName.StartsWith("System.Xml.Serialization.", StringComparison.Ordinal);

        // The options and resolvers hand out the same contract for a class as the runtime's JSON makes for itself: read
        // through or made from, it fills or makes whatever class it was asked for.
        // Any resolver, the mod's own context among them, is asked through the one interface or the context's class.
        // A member made for a contract is read as the class it is given.
        static bool MakesAContract(string typeName, string name) =>
            name is "GetTypeInfo" or "TryGetTypeInfo"
                && typeName
                    is "System.Text.Json.JsonSerializerOptions"
                        or "System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver"
                        or "System.Text.Json.Serialization.Metadata.IJsonTypeInfoResolver"
                        or JsonContextClass
            || name == "CreateJsonPropertyInfo" && typeName == "System.Text.Json.Serialization.Metadata.JsonTypeInfo";

        // A context the SDK writes for the mod asks its options for the contract of the class it was itself asked for,
        // handing its own parameter on: whoever asks the context is judged for the class they ask with.
        bool HandsOnTheClassItWasAskedFor(
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            if (
                method
                    is not { Name: "TryGetTypeInfo", DeclaringType.FullName: "System.Text.Json.JsonSerializerOptions" }
                || scanning is not { Name: "GetTypeInfo", IsVirtual: true, HasThis: true } asked
                || asked.DeclaringType.BaseType?.FullName != JsonContextClass
                || asked.Parameters is not [{ ParameterType.FullName: "System.Type" } parameter]
            )
                return false;
            // The parameter must still hold the class the context was asked for: stored over or handed on by its
            // address, it may hold any class by the time it is passed.
            if (instructions.Any(step => ChangesTheParameter(step, parameter)))
                return false;
            var typed = method.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == "System.Type");
            var instance = method.HasThis && method.Name != ".ctor" ? 1 : 0;
            var producer = FindProducer(
                instructions,
                index,
                typed + instance,
                method.Parameters.Count + instance,
                branchTargets
            );
            var handsOnItsParameter = producer?.OpCode.Code switch
            {
                Code.Ldarg_1 => true,
                Code.Ldarg_S or Code.Ldarg => producer.Operand == parameter,
                _ => false,
            };
            // And it must ask its own options, as the SDK's context does: options a mod made for itself are a
            // resolver of its choosing, asked for whatever class the mod likes.
            var options = FindProducer(instructions, index, 0, method.Parameters.Count + instance, branchTargets);
            return handsOnItsParameter
                && options?.Operand is MethodReference { Name: "get_Options", HasThis: true, Parameters.Count: 0 } own
                && own.DeclaringType.FullName is JsonContextClass
                && FindProducer(instructions, instructions.IndexOf(options), 0, 1, branchTargets)?.OpCode.Code
                    is Code.Ldarg_0;
        }

        static bool ChangesTheParameter(Instruction step, ParameterDefinition parameter) =>
            step.OpCode.Code switch
            {
                Code.Starg or Code.Starg_S or Code.Ldarga or Code.Ldarga_S => step.Operand == parameter,
                _ => false,
            };

        /// <summary>Serializers of the runtime that make and fill objects of whatever class they are handed.</summary>
        public static readonly string[] TypedReaders =
        [
            "System.Xml.Serialization.XmlSerializer",
            "System.Runtime.Serialization.DataContractSerializer",
            "System.Runtime.Serialization.Json.DataContractJsonSerializer",
            "System.Text.Json.JsonSerializer",
        ];

        /// <summary>
        /// The first class a call is handed as a value: (its typeof, true) when the scan can see which, (null, false)
        /// when it cannot, none when the call takes no class.
        /// </summary>
        (TypeReference? Given, bool Found)? HandedType(
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            var typed = method.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == "System.Type");
            if (typed < 0)
                return null;
            var instance = method.HasThis && method.Name != ".ctor" ? 1 : 0;
            var producer = FindProducer(
                instructions,
                index,
                typed + instance,
                method.Parameters.Count + instance,
                branchTargets
            );
            return TypeofTarget(instructions, producer, branchTargets) is { } given ? (given, true) : (null, false);
        }

        // A list of classes handed over that the call did not build in place, or built in place of anything but
        // classes named by their typeof: the scan cannot see which they are.
        bool HandedComputedTypes(
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            var instance = method.HasThis && method.Name != ".ctor" ? 1 : 0;
            var count = method.Parameters.Count + instance;
            for (var i = 0; i < method.Parameters.Count; i++)
            {
                var parameter = method.Parameters[i].ParameterType;
                if (parameter.FullName != "System.Type[]" && !IsCollectionOfClasses(parameter))
                    continue;
                var list = FindProducer(instructions, index, i + instance, count, branchTargets);
                if (
                    !NamesItsClassesInPlace(
                        instructions,
                        MadeAt(instructions, list, branchTargets),
                        index,
                        branchTargets
                    )
                )
                    return true;
            }
            return false;
        }

        // A list, set or sequence of classes, as the contract reader's known classes are handed in.
        static bool IsCollectionOfClasses(TypeReference type) =>
            type is GenericInstanceType { GenericArguments: [{ FullName: "System.Type" }] } generic
            && generic.ElementType.Namespace == "System.Collections.Generic";

        // A list of classes built in the call's own method of typeofs alone: an array, a list filled by its adds (kept on
        // the stack or in a local of its own), or what the compiler makes of a list written in brackets.
        bool NamesItsClassesInPlace(
            Collection<Instruction> instructions,
            Instruction? made,
            int call,
            HashSet<Instruction> branchTargets
        )
        {
            if (made is null)
                return false;
            var at = instructions.IndexOf(made);
            if (made.OpCode.Code == Code.Newarr)
                return ListsNamedClassesOnly(instructions, at, call, branchTargets);
            if (made.Operand is MethodReference { Name: ".ctor" } written && IsBracketList(written.DeclaringType))
            {
                var element = FindProducer(instructions, at, 0, 1, branchTargets);
                return written.Parameters[0].ParameterType is ArrayType
                    ? MadeAt(instructions, element, branchTargets) is { OpCode.Code: Code.Newarr } array
                        && ListsNamedClassesOnly(instructions, instructions.IndexOf(array), at, branchTargets)
                    : element is { OpCode.Code: Code.Ldnull }
                        || TypeofTarget(instructions, element, branchTargets) is not null;
            }
            if (scanning?.Body?.Variables.FirstOrDefault(local => IsLoadOf(made, local)) is { } kept)
                return KeptInItsOwnLocal(instructions, kept, made, branchTargets);
            return IsEmptyListOfClasses(made) && AddsNamedClassesOnly(instructions, at, call, branchTargets);
        }

        // The compiler's own lists for a list in brackets, of one element or of an array's, known by their shape.
        bool IsBracketList(TypeReference type) =>
            type.GetElementType().Name is "<>z__ReadOnlySingleElementList`1" or "<>z__ReadOnlyArray`1"
            && IsCollectionOfClassesAsArgument(type)
            && Definition(type) is { } definition
            && definition.Module == module
            && definition.CustomAttributes.Any(a => a.AttributeType.Name == "CompilerGeneratedAttribute")
            && KeepsOnlyWhatItIsMadeWith(definition);

        static bool IsCollectionOfClassesAsArgument(TypeReference type) =>
            type is GenericInstanceType { GenericArguments: [{ FullName: "System.Type" }] };

        // A local stored once, from an empty list of classes, and read only to be added to or handed to the call.
        bool KeptInItsOwnLocal(
            Collection<Instruction> instructions,
            VariableDefinition local,
            Instruction handed,
            HashSet<Instruction> branchTargets
        )
        {
            var stores = instructions.Where(i => IsStoreOf(i, local)).ToList();
            if (
                stores is not [var store]
                || instructions.Any(i => i.Operand == local && i.OpCode.Code is Code.Ldloca or Code.Ldloca_S)
            )
                return false;
            var made = FindProducer(instructions, instructions.IndexOf(store), 0, 1, branchTargets);
            if (made is null || !IsEmptyListOfClasses(made))
                return false;
            for (var at = instructions.IndexOf(store) + 1; at < instructions.Count; at++)
            {
                if (!IsLoadOf(instructions[at], local) || instructions[at] == handed)
                    continue;
                var added = ConsumerOf(instructions, at, branchTargets);
                if (
                    added?.Operand is not MethodReference { Name: "Add", Parameters.Count: 1 } each
                    || !IsCollectionOfClasses(each.DeclaringType)
                    || FindProducer(instructions, instructions.IndexOf(added), 0, 2, branchTargets) != instructions[at]
                )
                    return false;
                var element = FindProducer(instructions, instructions.IndexOf(added), 1, 2, branchTargets);
                if (
                    element is not { OpCode.Code: Code.Ldnull }
                    && TypeofTarget(instructions, element, branchTargets) is null
                )
                    return false;
            }
            return true;
        }

        // The first call after a value is loaded that is handed it, as its object or as any of its arguments.
        static Instruction? ConsumerOf(
            Collection<Instruction> instructions,
            int loaded,
            HashSet<Instruction> branchTargets
        )
        {
            for (var at = loaded + 1; at < instructions.Count; at++)
            {
                if (
                    instructions[at].Operand is not MethodReference called
                    || instructions[at].OpCode.FlowControl != FlowControl.Call
                )
                    continue;
                var count =
                    called.Parameters.Count + (called.HasThis && instructions[at].OpCode.Code != Code.Newobj ? 1 : 0);
                for (var argument = 0; argument < count; argument++)
                    if (FindProducer(instructions, at, argument, count, branchTargets) == instructions[loaded])
                        return instructions[at];
            }
            return null;
        }

        static bool IsStoreOf(Instruction instruction, VariableDefinition local) =>
            instruction.OpCode.Code switch
            {
                Code.Stloc_0 => local.Index == 0,
                Code.Stloc_1 => local.Index == 1,
                Code.Stloc_2 => local.Index == 2,
                Code.Stloc_3 => local.Index == 3,
                Code.Stloc or Code.Stloc_S => instruction.Operand == local,
                _ => false,
            };

        static bool IsLoadOf(Instruction instruction, VariableDefinition local) =>
            instruction.OpCode.Code switch
            {
                Code.Ldloc_0 => local.Index == 0,
                Code.Ldloc_1 => local.Index == 1,
                Code.Ldloc_2 => local.Index == 2,
                Code.Ldloc_3 => local.Index == 3,
                Code.Ldloc or Code.Ldloc_S => instruction.Operand == local,
                _ => false,
            };

        // A list of classes made empty in place, to be filled by the adds that follow it.
        static bool IsEmptyListOfClasses(Instruction made) =>
            made is { OpCode.Code: Code.Newobj, Operand: MethodReference { Parameters.Count: 0 } constructor }
            && IsCollectionOfClasses(constructor.DeclaringType);

        // Every class added between the list's making and the call is a typeof or nothing at all, each by the list's
        // own Add; any other call on a list of classes may fill it with whatever it is given.
        static bool AddsNamedClassesOnly(
            Collection<Instruction> instructions,
            int made,
            int call,
            HashSet<Instruction> branchTargets
        )
        {
            for (var at = made + 1; at < call; at++)
            {
                if (
                    instructions[at].Operand is not MethodReference { DeclaringType: var owner } each
                    || !IsCollectionOfClasses(owner)
                )
                    continue;
                if (each.Name != "Add" || each.Parameters.Count != 1)
                    return false;
                var element = FindProducer(instructions, at, 1, 2, branchTargets);
                if (
                    element is not { OpCode.Code: Code.Ldnull }
                    && TypeofTarget(instructions, element, branchTargets) is null
                )
                    return false;
            }
            return true;
        }

        // The instruction that made a value, through the copies taken of it on the way.
        static Instruction? MadeAt(
            Collection<Instruction> instructions,
            Instruction? value,
            HashSet<Instruction> branchTargets
        )
        {
            for (var copies = 0; value is { OpCode.Code: Code.Dup } && copies < 16; copies++)
                value = FindProducer(instructions, instructions.IndexOf(value), 0, 1, branchTargets);
            return value;
        }

        // Every element stored between the list's making and the call is a typeof or nothing at all.
        static bool ListsNamedClassesOnly(
            Collection<Instruction> instructions,
            int made,
            int call,
            HashSet<Instruction> branchTargets
        )
        {
            for (var at = made + 1; at < call; at++)
            {
                if (instructions[at].OpCode.Code is not (Code.Stelem_Ref or Code.Stelem_Any))
                    continue;
                var element = FindProducer(instructions, at, 2, 3, branchTargets);
                if (
                    element is not { OpCode.Code: Code.Ldnull }
                    && TypeofTarget(instructions, element, branchTargets) is null
                )
                    return false;
            }
            return true;
        }
    }
}
