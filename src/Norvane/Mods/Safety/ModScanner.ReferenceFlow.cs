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

        void FollowReferences(MethodDefinition method, Collection<Instruction> instructions)
        {
            readOnlyLocals = [];
            tooLongToFollow = false;
            // A readonly reference may pass from local to local: walk again until no local is newly found to hold one.
            for (var learnt = true; learnt; )
            {
                var known = readOnlyLocals.Count;
                referenceStacks = WalkStacks(method, instructions);
                learnt = referenceStacks is not null && readOnlyLocals.Count > known;
            }
        }

        Dictionary<Instruction, Reference[]>? WalkStacks(MethodDefinition method, Collection<Instruction> instructions)
        {
            var before = new Dictionary<Instruction, Reference[]>();
            var index = new Dictionary<Instruction, int>();
            for (var i = 0; i < instructions.Count; i++)
                index[instructions[i]] = i;
            var work = new Stack<(int At, Reference[] Stack)>();
            work.Push((0, []));
            foreach (var handler in method.Body.ExceptionHandlers)
            {
                Reference[] thrown = handler.HandlerType is ExceptionHandlerType.Catch or ExceptionHandlerType.Filter
                    ? [Reference.None]
                    : [];
                if (handler.HandlerStart is { } start && index.TryGetValue(start, out var at))
                    work.Push((at, thrown));
                if (handler.FilterStart is { } filter && index.TryGetValue(filter, out var from))
                    work.Push((from, [Reference.None]));
            }
            var steps = 0;
            while (work.TryPop(out var item))
            {
                var (at, stack) = item;
                while (at < instructions.Count)
                {
                    if (++steps > MostStepsFollowed)
                    {
                        tooLongToFollow = true;
                        return null;
                    }
                    var instruction = instructions[at];
                    if (before.TryGetValue(instruction, out var seen))
                    {
                        if (seen.Length != stack.Length)
                            return null;
                        var merged = seen.Zip(stack, (a, b) => a > b ? a : b).ToArray();
                        if (merged.SequenceEqual(seen))
                            break;
                        stack = merged;
                    }
                    before[instruction] = stack;
                    if (After(method, instruction, stack) is not { } next)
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
            var code = instruction.OpCode.Code;
            int? popped = code switch
            {
                Code.Ret => method.ReturnType.FullName == "System.Void" ? 0 : 1,
                Code.Leave or Code.Leave_S or Code.Endfinally => stack.Length,
                _ => PopCount(instruction),
            };
            if (popped is not { } pops || pops > stack.Length)
                return null;
            if (StoredLocal(method, instruction) is { } local && stack[^1] == Reference.ReadOnly)
                readOnlyLocals.Add(local);
            var kept = stack[..^pops];
            if (code == Code.Dup)
                return [.. kept, stack[^1], stack[^1]];
            if (PushCount(instruction) is not { } pushes)
                return null;
            return pushes == 0 ? kept : [.. kept, .. Enumerable.Repeat(Pushed(method, instruction), pushes)];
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
