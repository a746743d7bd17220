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

        const string QueryClass = "System.Linq.Enumerable";

        // What the query library does with a list or a table handed to it: each of these reads its entries, or makes
        // a lazy walk over them or a copy of them, and never hands back the list itself (as `AsEnumerable` or `Cast`
        // may) nor a view that writes through to it.
        static readonly HashSet<string> QueryReaders =
        [
            "Aggregate",
            "All",
            "Any",
            "Average",
            "Contains",
            "Count",
            "Distinct",
            "ElementAt",
            "ElementAtOrDefault",
            "Except",
            "First",
            "FirstOrDefault",
            "GroupBy",
            "Intersect",
            "Last",
            "LastOrDefault",
            "LongCount",
            "Max",
            "MaxBy",
            "Min",
            "MinBy",
            "OrderBy",
            "OrderByDescending",
            "Select",
            "SequenceEqual",
            "Single",
            "SingleOrDefault",
            "Sum",
            "ToArray",
            "ToDictionary",
            "ToHashSet",
            "ToList",
            "Where",
        ];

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
            // An array is looked into by its length and its elements, read one at a time.
            if (table is ArrayType { IsVector: true })
                return OnlyTakenBy(method, instructions, loaded, (instruction, taken) =>
                    instruction.OpCode.Code
                        is Code.Ldlen
                            or Code.Ldelem_Ref
                            or Code.Ldelem_Any
                            or Code.Ldelem_I
                            or Code.Ldelem_I1
                            or Code.Ldelem_I2
                            or Code.Ldelem_I4
                            or Code.Ldelem_I8
                            or Code.Ldelem_U1
                            or Code.Ldelem_U2
                            or Code.Ldelem_U4
                            or Code.Ldelem_R4
                            or Code.Ldelem_R8
                    && taken is [true, ..]
                    && !taken[1..].Contains(true)
                );
            // A list's one argument is both what it is looked into by and what it hands out.
            if (table is not GenericInstanceType { GenericArguments: [var key, ..] and [.., var value] } generic)
                return false;
            if (!ReadTables.Contains(generic.ElementType.FullName))
                return false;
            return OnlyTakenBy(method, instructions, loaded, (instruction, taken) =>
                IsLookup(instruction, taken, key, value)
            );
        }

        // Whether every instruction that takes the value loaded there takes it as the test allows.
        static bool OnlyTakenBy(
            MethodDefinition method,
            Collection<Instruction> instructions,
            int loaded,
            Func<Instruction, bool[], bool> allowed
        )
        {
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
                if (!allowed(instruction, taken))
                    return false;
            }
            return true;
        }

        static bool IsLookup(Instruction instruction, bool[] taken, TypeReference key, TypeReference value)
        {
            if (instruction.Operand is not MethodReference called)
                return false;
            // A line made of a list's texts, as a mod says what it needs.
            if (
                instruction.OpCode.Code == Code.Call
                && called.DeclaringType.FullName == "System.String"
                && called.Name is "Join" or "Concat"
                && taken.Count(each => each) == 1
                && IsPlainValue(key)
                && IsPlainValue(value)
            )
                return true;
            if (taken is not [true, ..] || taken.Skip(1).Contains(true))
                return false;
            // The query library hands out every entry, as a walk does.
            if (instruction.OpCode.Code == Code.Call && called.DeclaringType.FullName == QueryClass)
                return QueryReaders.Contains(called.Name) && IsPlainValue(key) && IsPlainValue(value);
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
