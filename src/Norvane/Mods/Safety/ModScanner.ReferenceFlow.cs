using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

public static partial class ModScanner
{
    // What each place on the stack holds, as a reference, before each instruction: followed along every branch, so
    // that a jump between where a reference is loaded and where it is used hides nothing.
    public sealed partial class Pass
    {
        // The stacks of the method being read, or none when its body does what the walk cannot follow.
        Dictionary<Instruction, Reference[]>? referenceStacks;

        const int MostStepsFollowed = 200_000;

        // Whether the walk of the method being read gave up for its length: what a reference does in it is not known.
        bool tooLongToFollow;

        // Set by the last walk on this thread that gave up for the body's length.
        [ThreadStatic]
        static bool walkGaveUp;

        void FollowReferences(MethodDefinition method, Collection<Instruction> instructions)
        {
            readOnlyLocals = [];
            walkGaveUp = false;
            // A readonly reference may pass from local to local: walk again until no local is newly found to hold one.
            for (var learnt = true; learnt; )
            {
                var known = readOnlyLocals.Count;
                referenceStacks = WalkStacks(
                    method,
                    instructions,
                    Reference.None,
                    (instruction, stack) => After(method, instruction, stack),
                    (a, b) => a > b ? a : b
                );
                learnt = referenceStacks is not null && readOnlyLocals.Count > known;
            }
            tooLongToFollow = walkGaveUp;
        }

        /// <summary>
        /// The stack before each instruction, each place of it known as a <typeparamref name="T"/>: <paramref name="after"/>
        /// gives the stack an instruction leaves, <paramref name="merge"/> joins what two branches bring to one place,
        /// and <paramref name="thrown"/> is what a handler finds the exception as. None when the walk cannot follow.
        /// </summary>
        static Dictionary<Instruction, T[]>? WalkStacks<T>(
            MethodDefinition method,
            Collection<Instruction> instructions,
            T thrown,
            Func<Instruction, T[], T[]?> after,
            Func<T, T, T> merge
        )
        {
            var before = new Dictionary<Instruction, T[]>();
            var index = new Dictionary<Instruction, int>();
            for (var i = 0; i < instructions.Count; i++)
                index[instructions[i]] = i;
            var work = new Stack<(int At, T[] Stack)>();
            work.Push((0, []));
            foreach (var handler in method.Body.ExceptionHandlers)
            {
                T[] caught = handler.HandlerType is ExceptionHandlerType.Catch or ExceptionHandlerType.Filter
                    ? [thrown]
                    : [];
                if (handler.HandlerStart is { } start && index.TryGetValue(start, out var at))
                    work.Push((at, caught));
                if (handler.FilterStart is { } filter && index.TryGetValue(filter, out var from))
                    work.Push((from, [thrown]));
            }
            var steps = 0;
            while (work.TryPop(out var item))
            {
                var (at, stack) = item;
                while (at < instructions.Count)
                {
                    if (++steps > MostStepsFollowed)
                    {
                        walkGaveUp = true;
                        return null;
                    }
                    var instruction = instructions[at];
                    if (before.TryGetValue(instruction, out var seen))
                    {
                        if (seen.Length != stack.Length)
                            return null;
                        var merged = seen.Zip(stack, merge).ToArray();
                        if (merged.SequenceEqual(seen))
                            break;
                        stack = merged;
                    }
                    before[instruction] = stack;
                    if (after(instruction, stack) is not { } next)
                        return null;
                    stack = next;
                    var flow = instruction.OpCode.FlowControl;
                    if (flow is FlowControl.Return or FlowControl.Throw)
                        break;
                    if (instruction.OpCode.Code is Code.Endfinally or Code.Endfilter)
                        break;
                    if (flow is FlowControl.Branch or FlowControl.Cond_Branch)
                    {
                        var targets = instruction.Operand switch
                        {
                            Instruction target => [target],
                            Instruction[] cases => cases,
                            _ => [],
                        };
                        foreach (var target in targets)
                            if (index.TryGetValue(target, out var to))
                                work.Push((to, stack));
                        if (flow is FlowControl.Branch)
                            break;
                    }
                    at++;
                }
            }
            return before;
        }

        // The stack after the instruction, given the one before it; none when the walk cannot tell.
        Reference[]? After(MethodDefinition method, Instruction instruction, Reference[] stack)
        {
            if (StoredLocal(method, instruction) is { } local && stack is [.., Reference.ReadOnly])
                readOnlyLocals.Add(local);
            return StackAfter(method, instruction, stack, _ => Pushed(method, instruction));
        }

        /// <summary>
        /// The stack after the instruction, given the one before it, each value it pushes being what
        /// <paramref name="pushed"/> makes of the values it took; none when the walk cannot tell.
        /// </summary>
        static T[]? StackAfter<T>(MethodDefinition method, Instruction instruction, T[] stack, Func<T[], T> pushed)
        {
            var code = instruction.OpCode.Code;
            int? popped = code switch
            {
                Code.Ret => method.ReturnType.FullName == "System.Void" ? 0 : 1,
                Code.Leave or Code.Leave_S or Code.Endfinally => stack.Length,
                _ => PopCount(instruction),
            };
            if (popped is not { } pops || pops > stack.Length)
                return null;
            var kept = stack[..^pops];
            if (code == Code.Dup)
                return [.. kept, stack[^1], stack[^1]];
            if (PushCount(instruction) is not { } pushes)
                return null;
            return pushes == 0 ? kept : [.. kept, .. Enumerable.Repeat(pushed(stack[^pops..]), pushes)];
        }

        // The kind of reference the instruction pushes, from the instruction alone.
        Reference Pushed(MethodDefinition method, Instruction instruction) =>
            instruction.OpCode.Code == Code.Dup ? Reference.None : ReferenceOf(method, [], instruction);

        // The reference in a place of the stack an instruction takes, by the walk when it could follow the body.
        Reference? Walked(Instruction instruction, int argument, int count) =>
            referenceStacks is { } stacks && stacks.TryGetValue(instruction, out var stack) && count <= stack.Length
                ? stack[stack.Length - count + argument]
                : null;
    }
}
