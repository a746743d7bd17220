using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// Whether a regex the mod builds is compiled to code, which is decided by its options, however the mod hands them over.

public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>
        /// Whether a call of the regex class is asked to compile its pattern: its options name
        /// <see cref="System.Text.RegularExpressions.RegexOptions.Compiled"/>, or are worked out while the mod runs. Without
        /// that flag the pattern is interpreted.
        /// </summary>
        static bool CompilesRegex(
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            if (method.DeclaringType.GetElementType().FullName != RegexClass)
                return false;
            var options = method.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == RegexOptionsType);
            if (options < 0)
                return false;
            var self = method.HasThis && instructions[index].OpCode.Code != Code.Newobj ? 1 : 0;
            var pushed = FindProducer(
                instructions,
                index,
                options + self,
                method.Parameters.Count + self,
                branchTargets
            );
            return pushed is null
                || (Constant(pushed) ?? KeptOptions(pushed)) is not { } value
                || (value & (int)System.Text.RegularExpressions.RegexOptions.Compiled) != 0;
        }

        /// <summary>
        /// Options kept in a read-only static field of the mod's own, as an author keeps them beside the patterns that
        /// use them: the values its class's initializer stores there, when each is a plain number. The runtime lets
        /// nothing set such a field once the class is made; a field that can be written, whose address is taken, or
        /// that is given a value worked out while the mod runs is read as unknown.
        /// </summary>
        static int? KeptOptions(Instruction pushed)
        {
            if (InitializerStores(pushed) is not { } stores)
                return null;
            var kept = 0;
            foreach (var store in stores)
            {
                if (store.Previous is null || Constant(store.Previous) is not { } stored)
                    return null;
                kept |= stored;
            }
            return kept;
        }

        /// <summary>
        /// Where a read-only static field of the mod's own that the instruction reads is given its values: stores in its
        /// class's initializer that no jump lands on (nor on what they store), or none when anything else writes it or
        /// takes its address.
        /// </summary>
        static List<Instruction>? InitializerStores(Instruction pushed)
        {
            if (
                pushed.OpCode.Code != Code.Ldsfld
                || pushed.Operand is not FieldReference reference
                || reference.Resolve() is not { IsStatic: true, IsInitOnly: true } field
                || field.Module != reference.Module
            )
                return null;
            var stores = new List<Instruction>();
            foreach (var type in field.Module.GetTypes())
            foreach (var method in type.Methods.Where(method => method.HasBody))
            foreach (var instruction in method.Body.Instructions)
            {
                if (instruction.Operand is not FieldReference touched || touched.Resolve() != field)
                    continue;
                if (instruction.OpCode.Code == Code.Ldsfld)
                    continue;
                if (
                    instruction.OpCode.Code != Code.Stsfld
                    || !method.IsConstructor
                    || !method.IsStatic
                    || method.DeclaringType != field.DeclaringType
                    || IsJumpedTo(method.Body, instruction)
                    || instruction.Previous is { } before && IsJumpedTo(method.Body, before)
                )
                    return null;
                stores.Add(instruction);
            }
            return stores;
        }

        // A store that a jump lands on may be handed either of two values.
        static bool IsJumpedTo(Mono.Cecil.Cil.MethodBody body, Instruction target) =>
            body.Instructions.Any(each =>
                each.Operand == target || each.Operand is Instruction[] cases && cases.Contains(target)
            )
            || body.ExceptionHandlers.Any(handler =>
                handler.HandlerStart == target || handler.FilterStart == target || handler.TryStart == target
            );
    }
}
