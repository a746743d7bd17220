using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

public static partial class ModScanner
{
    public sealed partial class Pass
    {
        const string InterpolationHandler = "System.Runtime.CompilerServices.DefaultInterpolatedStringHandler";

        /// <summary>
        /// Whether a settings key that the code puts together begins with a text of its own that none of the mod
        /// system's keys begins with, whatever follows: a mod keeps a key for each save slot or shelf that way. Only the
        /// compiler's two ways of joining texts count, a join whose first part is a constant, and an interpolated text
        /// whose first literal is, built in one straight run.
        /// </summary>
        static bool BeginsAsNoneOfTheModSystems(
            Collection<Instruction> instructions,
            Instruction producer,
            HashSet<Instruction> branchTargets
        ) =>
            FirstConstantPart(instructions, producer, branchTargets) is { Length: > 0 } prefix
            && !TrustStoreNames.Any(name => name.StartsWith(prefix, StringComparison.Ordinal));

        static string? FirstConstantPart(
            Collection<Instruction> instructions,
            Instruction producer,
            HashSet<Instruction> branchTargets
        )
        {
            if (producer is not { OpCode.Code: Code.Call, Operand: MethodReference called })
                return null;
            var at = instructions.IndexOf(producer);
            if (
                called.DeclaringType.FullName == "System.String"
                && called.Name == "Concat"
                && called.Parameters.Count is >= 2 and <= 4
                && called.Parameters.All(p => p.ParameterType.FullName is "System.String" or "System.Object")
            )
                return FindProducer(instructions, at, 0, called.Parameters.Count, branchTargets) is { } first
                    ? KnownText(first)
                    : null;
            if (called.DeclaringType.FullName == InterpolationHandler && called.Name == "ToStringAndClear")
                return FirstInterpolatedLiteral(instructions, at, branchTargets);
            return null;
        }

        /// <summary>
        /// The text an instruction pushes when the scan can read it: a constant, or a read-only static field of the
        /// mod's own that its class's initializer sets once to a constant, as an author keeps a key beside the code
        /// that uses it. A field that can be written, whose address is taken, or that is set otherwise is unknown.
        /// </summary>
        static string? KnownText(Instruction pushed) =>
            pushed switch
            {
                { OpCode.Code: Code.Ldstr, Operand: string text } => text,
                { Operand: FieldReference { FieldType.FullName: "System.String" } } => InitializerStores(pushed)
                    is [{ Previous: { OpCode.Code: Code.Ldstr, Operand: string kept } }]
                    ? kept
                    : null,
                _ => null,
            };

        // ldloca h; ldc.i4; ldc.i4; call .ctor; ldloca h; ldstr "..."; call AppendLiteral; ...; ldloca h; call ToStringAndClear
        static string? FirstInterpolatedLiteral(
            Collection<Instruction> instructions,
            int finish,
            HashSet<Instruction> branchTargets
        )
        {
            if (finish < 1 || HandlerLocal(instructions[finish - 1]) is not { } handler)
                return null;
            for (var i = finish - 1; i >= 0; i--)
            {
                // Nothing may arrive in the middle of the run from a handler begun elsewhere.
                if (branchTargets.Contains(instructions[i + 1]) || IsJump(instructions[i]))
                    return null;
                if (WritesLocal(instructions[i], handler))
                    return null;
                if (
                    instructions[i] is not { OpCode.Code: Code.Call, Operand: MethodReference { Name: ".ctor" } made }
                    || made.DeclaringType.FullName != InterpolationHandler
                )
                    continue;
                if (i < 3 || HandlerLocal(instructions[i - 3]) != handler)
                    return null;
                if (!OnlyTheHandlersOwnCallsTakeIt(instructions, i - 3, finish, handler, branchTargets))
                    return null;
                return
                    i + 3 < finish
                    && HandlerLocal(instructions[i + 1]) == handler
                    && instructions[i + 2] is { OpCode.Code: Code.Ldstr, Operand: string literal }
                    && instructions[i + 3]
                        is { OpCode.Code: Code.Call, Operand: MethodReference { Name: "AppendLiteral" } append }
                    && append.DeclaringType.FullName == InterpolationHandler
                    ? literal
                    : null;
            }
            return null;
        }

        // The handler's address handed to anything but its own appending could have it begun again with other words.
        static bool OnlyTheHandlersOwnCallsTakeIt(
            Collection<Instruction> instructions,
            int start,
            int finish,
            VariableDefinition handler,
            HashSet<Instruction> branchTargets
        )
        {
            var receivers = new HashSet<Instruction>();
            for (var i = start; i <= finish; i++)
                if (
                    instructions[i] is { OpCode.Code: Code.Call, Operand: MethodReference called }
                    && called.DeclaringType.FullName == InterpolationHandler
                    && FindProducer(instructions, i, 0, called.Parameters.Count + 1, branchTargets) is { } receiver
                )
                    receivers.Add(receiver);
            for (var i = start; i <= finish; i++)
                if (HandlerLocal(instructions[i]) == handler && !receivers.Contains(instructions[i]))
                    return false;
            return true;
        }

        static VariableDefinition? HandlerLocal(Instruction instruction) =>
            instruction.OpCode.Code is Code.Ldloca or Code.Ldloca_S
            && instruction.Operand is VariableDefinition local
            && local.VariableType.FullName == InterpolationHandler
                ? local
                : null;

        static bool IsJump(Instruction instruction) =>
            instruction.OpCode.FlowControl
                is FlowControl.Branch
                    or FlowControl.Cond_Branch
                    or FlowControl.Return
                    or FlowControl.Throw;

        static bool WritesLocal(Instruction instruction, VariableDefinition local) =>
            instruction.OpCode.Code is Code.Stloc or Code.Stloc_S && instruction.Operand == local
            || instruction.OpCode.Code is Code.Stloc_0 && local.Index == 0
            || instruction.OpCode.Code is Code.Stloc_1 && local.Index == 1
            || instruction.OpCode.Code is Code.Stloc_2 && local.Index == 2
            || instruction.OpCode.Code is Code.Stloc_3 && local.Index == 3;
    }
}
