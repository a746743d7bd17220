using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

public static partial class ModScanner
{
    public sealed partial class Pass
    {
        // What a mod may ask of a table its own record holds and be handed nothing it could change the table through:
        // a mod finds its own sprites, textures and sounds this way once the game says they are in.
        static readonly HashSet<string> TableReaders =
        [
            "get_Count",
            "get_Item",
            "TryGetValue",
            "ContainsKey",
            "ContainsValue",
            "Contains",
            "IndexOf",
            // A walk over the table, its keys or its values: their enumerators and views have nothing to write with.
            "GetEnumerator",
            "get_Keys",
            "get_Values",
        ];

        static readonly HashSet<string> ReadTables =
        [
            "System.Collections.Generic.Dictionary`2",
            "System.Collections.Generic.List`1",
        ];

        const string CollectionExtensionsClass = "System.Collections.Generic.CollectionExtensions";

        /// <summary>
        /// Whether the table that the instruction at <paramref name="loaded"/> takes from a record is only looked
        /// into, at once, for a count or a value that is no collection or record itself.
        /// </summary>
        static bool OnlyLookedInto(
            MethodDefinition method,
            Collection<Instruction> instructions,
            int loaded,
            TypeReference table
        )
        {
            // A list's one argument is both what it is looked into by and what it hands out.
            if (table is not GenericInstanceType { GenericArguments: [var key, ..] and [.., var value] } generic)
                return false;
            if (!ReadTables.Contains(generic.ElementType.FullName))
                return false;
            var origin = instructions[loaded];
            var stacks = WalkStacks(
                method,
                instructions,
                thrown: false,
                (instruction, stack) => StackAfter(method, instruction, stack, _ => instruction == origin),
                (a, b) => a || b
            );
            if (stacks is null)
                return false;
            foreach (var (instruction, stack) in stacks)
            {
                var pops = instruction.OpCode.Code is Code.Ret or Code.Leave or Code.Leave_S or Code.Endfinally
                    ? stack.Length
                    : PopCount(instruction) ?? stack.Length;
                var taken = stack[^Math.Min(pops, stack.Length)..];
                if (!taken.Contains(true))
                    continue;
                if (!IsLookup(instruction, taken, key, value))
                    return false;
            }
            return true;
        }

        static bool IsLookup(Instruction instruction, bool[] taken, TypeReference key, TypeReference value)
        {
            if (taken is not [true, ..] || taken.Skip(1).Contains(true))
                return false;
            if (instruction.Operand is not MethodReference called)
                return false;
            var handsOutValue = called.Name is "get_Item" or "TryGetValue" or "GetValueOrDefault" or "get_Values";
            if (handsOutValue && !IsPlainValue(value))
                return false;
            // A walk hands out every key, and the table's own walk every value with it.
            if (called.Name is "get_Keys" or "GetEnumerator" && !IsPlainValue(key))
                return false;
            if (called.Name is "GetEnumerator" && !IsPlainValue(value))
                return false;
            return instruction.OpCode.Code switch
            {
                Code.Callvirt or Code.Call when ReadTables.Contains(called.DeclaringType.GetElementType().FullName) =>
                    TableReaders.Contains(called.Name),
                Code.Call => called.DeclaringType.FullName == CollectionExtensionsClass
                    && called.Name == "GetValueOrDefault",
                _ => false,
            };
        }

        // A value the mod may hold without holding the table's insides: not itself a collection, an array or a record.
        static bool IsPlainValue(TypeReference value) =>
            value is not (GenericInstanceType or ArrayType or GenericParameter)
            && value.FullName != "System.Object"
            && !GuardRecords.Contains(value.GetElementType().FullName);
    }
}
