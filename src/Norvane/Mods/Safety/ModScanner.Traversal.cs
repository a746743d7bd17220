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

        static bool IsTraversalRead(MethodReference read) =>
            read.Parameters.Count == 0
            && read.HasThis
            && read.DeclaringType.GetElementType().FullName is "HarmonyLib.Traverse" or "HarmonyLib.Traverse`1"
            && read.Name is "GetValue" or "get_Value";

        static bool IsPublicMember(TypeDefinition type, string member)
        {
            try
            {
                for (var at = type; at is not null; at = at.BaseType?.Resolve())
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
