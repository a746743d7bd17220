using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// Walking back over a body's stack: which instruction pushed the value a call takes, and what each instruction pops
// and pushes on the way.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>
        /// The instruction that pushed argument <paramref name="argIndex"/> of the <paramref name="totalArgs"/> that the
        /// instruction at <paramref name="callIndex"/> takes, found by walking back over the stack; none where control
        /// could have come from elsewhere.
        /// </summary>
        public static Instruction? FindProducer(
            Collection<Instruction> instructions,
            int callIndex,
            int argIndex,
            int totalArgs,
            HashSet<Instruction> branchTargets
        )
        {
            var depth = totalArgs - argIndex;
            for (var i = callIndex - 1; i >= 0; i--)
            {
                if (branchTargets.Contains(instructions[i + 1]))
                {
                    // A null check (a?.b) arrives here only from its test, with the stack as it was before the test.
                    if (NullCheckedFrom(instructions, i + 1) is { } tested)
                    {
                        i = tested;
                        continue;
                    }
                    // The compiler's cached lambda joins two paths that each push the same one delegate.
                    if (CachedDelegateStart(instructions, i + 1) is not { } start)
                        return null;
                    if (depth <= 1)
                        return instructions[start];
                    depth--;
                    i = start;
                    continue;
                }
                var instruction = instructions[i];
                if (instruction.OpCode.Code == Code.Nop)
                    continue;
                if (
                    instruction.OpCode.FlowControl
                    is FlowControl.Branch
                        or FlowControl.Cond_Branch
                        or FlowControl.Return
                        or FlowControl.Throw
                )
                    return null;
                if (PushCount(instruction) is not { } push)
                    return null;
                if (push >= depth)
                    return instruction;
                if (PopCount(instruction) is not { } pop)
                    return null;
                depth = depth - push + pop;
            }
            return null;
        }

        /// <summary>
        /// Where a value was tested for null on its way to <paramref name="join"/>, when that test is the only way there:
        /// the value was copied, the copy tested and jumped here on, and nothing before falls through.
        /// </summary>
        static int? NullCheckedFrom(Collection<Instruction> instructions, int join)
        {
            var target = instructions[join];
            if (instructions[join - 1].OpCode.FlowControl != FlowControl.Branch)
                return null;
            int? test = null;
            for (var i = 0; i < instructions.Count; i++)
            {
                var operand = instructions[i].Operand;
                if (operand is Instruction[] cases && cases.Contains(target))
                    return null;
                if (operand != target)
                    continue;
                if (test is not null || instructions[i].OpCode.Code is not (Code.Brtrue or Code.Brtrue_S))
                    return null;
                test = i;
            }
            return test is > 1 and var at && instructions[at - 1].OpCode.Code == Code.Dup ? at - 1 : null;
        }

        /// <summary>
        /// Where the block that ends just before <paramref name="join"/> begins, when it is the compiler's way of making a
        /// lambda once and keeping it: load the kept one, and if there is none make it and keep it.
        /// </summary>
        static int? CachedDelegateStart(Collection<Instruction> instructions, int join)
        {
            if (
                join < 3
                || instructions[join - 1] is not { OpCode.Code: Code.Stsfld, Operand: FieldReference kept }
                || instructions[join - 2].OpCode.Code != Code.Dup
            )
                return null;
            for (var i = join - 3; i >= 2 && i >= join - 10; i--)
                if (
                    instructions[i].OpCode.Code is Code.Brtrue or Code.Brtrue_S
                    && instructions[i].Operand == instructions[join]
                    && instructions[i - 1].OpCode.Code == Code.Dup
                    && instructions[i - 2] is { OpCode.Code: Code.Ldsfld, Operand: FieldReference loaded }
                    && loaded.FullName == kept.FullName
                )
                    return i - 2;
            return null;
        }

        public static int? PushCount(Instruction instruction) =>
            instruction.OpCode.StackBehaviourPush switch
            {
                StackBehaviour.Push0 => 0,
                StackBehaviour.Push1
                or StackBehaviour.Pushi
                or StackBehaviour.Pushi8
                or StackBehaviour.Pushr4
                or StackBehaviour.Pushr8
                or StackBehaviour.Pushref => 1,
                StackBehaviour.Push1_push1 => 2,
                StackBehaviour.Varpush when instruction.OpCode.Code == Code.Newobj => 1,
                StackBehaviour.Varpush when instruction.Operand is MethodReference called => called.ReturnType.FullName
                == "System.Void"
                    ? 0
                    : 1,
                _ => null,
            };

        public static int? PopCount(Instruction instruction) =>
            instruction.OpCode.StackBehaviourPop switch
            {
                StackBehaviour.Pop0 => 0,
                StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
                StackBehaviour.Pop1_pop1
                or StackBehaviour.Popi_pop1
                or StackBehaviour.Popi_popi
                or StackBehaviour.Popi_popi8
                or StackBehaviour.Popi_popr4
                or StackBehaviour.Popi_popr8
                or StackBehaviour.Popref_pop1
                or StackBehaviour.Popref_popi => 2,
                StackBehaviour.Popi_popi_popi
                or StackBehaviour.Popref_popi_popi
                or StackBehaviour.Popref_popi_popi8
                or StackBehaviour.Popref_popi_popr4
                or StackBehaviour.Popref_popi_popr8
                or StackBehaviour.Popref_popi_popref => 3,
                StackBehaviour.Varpop when instruction.Operand is MethodReference called => called.Parameters.Count
                    + (called.HasThis && instruction.OpCode.Code != Code.Newobj ? 1 : 0),
                _ => null,
            };
    }
}
