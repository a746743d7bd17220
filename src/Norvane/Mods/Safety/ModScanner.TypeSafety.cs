using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// The runtime does not check a module's instructions for the types they hand on: a value taken for a class it is not
// (a cast taken out of the code) reads and writes any object as the mod's own shape, the game's texts among them.
// No compiler makes that of safe code, so what each place on the stack may hold is followed along every path, through
// generic, array, value and reference types alike, and held to the type of every place it goes.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        TypeFlow? typeFlow;

        void CheckTypeSafety(MethodDefinition method, Collection<Instruction> instructions, string location)
        {
            if (typeFlow?.Module != module)
                typeFlow = new TypeFlow(module);
            if (typeFlow.FirstFault(method) is { } fault)
                Hard(FLAG_TYPE_UNSAFE, location, fault);
        }
    }

    /// <summary>
    /// Follows what each place on the stack may hold, as types, along every path of a body, and names the first value
    /// handed on to a place whose type it cannot have.
    /// </summary>
    public sealed partial class TypeFlow(ModuleDefinition module)
    {
        // A body that takes longer than this to follow is judged by the walk that gives up on it for its length.
        const int MostSteps = 200_000;

        public ModuleDefinition Module => module;

        sealed class Fault(string text) : Exception(text);

        /// <summary>What the first value handed on as a type it cannot have was, and where it went; none when every one fits.</summary>
        public string? FirstFault(MethodDefinition method)
        {
            if (!method.HasBody)
                return null;
            try
            {
                Walk(method);
                return null;
            }
            catch (Fault fault)
            {
                return fault.Message;
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                return null;
            }
        }

        void Walk(MethodDefinition method)
        {
            walked = method;
            var instructions = method.Body.Instructions;
            var index = new Dictionary<Instruction, int>(instructions.Count);
            for (var i = 0; i < instructions.Count; i++)
                index[instructions[i]] = i;
            var before = new Slot[]?[instructions.Count];
            var work = new Stack<int>();

            void Enter(Instruction? at, Slot[] stack)
            {
                if (at is null || !index.TryGetValue(at, out var to))
                    return;
                if (before[to] is not { } seen)
                {
                    before[to] = stack;
                    work.Push(to);
                    return;
                }
                if (seen.Length != stack.Length)
                    throw new Fault($"a stack of {stack.Length} where one of {seen.Length} joins at {at.OpCode.Name}");
                var grew = false;
                var merged = new Slot[seen.Length];
                for (var i = 0; i < seen.Length; i++)
                {
                    merged[i] = seen[i].With(stack[i]);
                    grew |= merged[i].Count != seen[i].Count;
                }
                if (!grew)
                    return;
                before[to] = merged;
                work.Push(to);
            }

            Enter(instructions.FirstOrDefault(), []);
            foreach (var handler in method.Body.ExceptionHandlers)
            {
                var thrown = Slot.Of(Atom.Value(handler.CatchType ?? module.TypeSystem.Object, this));
                Enter(
                    handler.HandlerStart,
                    handler.HandlerType is ExceptionHandlerType.Catch or ExceptionHandlerType.Filter ? [thrown] : []
                );
                Enter(handler.FilterStart, [Slot.Of(Atom.Value(module.TypeSystem.Object, this))]);
            }

            var steps = 0;
            while (work.TryPop(out var at))
            {
                if (++steps > MostSteps)
                    return;
                var instruction = instructions[at];
                var stack = new List<Slot>(before[at]!);
                Step(method, instruction, stack);
                var after = stack.ToArray();
                var flow = instruction.OpCode.FlowControl;
                if (instruction.OpCode.Code is Code.Leave or Code.Leave_S)
                {
                    Enter((Instruction)instruction.Operand, []);
                    continue;
                }
                switch (instruction.Operand)
                {
                    case Instruction target when flow is FlowControl.Branch or FlowControl.Cond_Branch:
                        Enter(target, after);
                        break;
                    case Instruction[] cases:
                        foreach (var target in cases)
                            Enter(target, after);
                        break;
                }
                if (
                    flow is FlowControl.Branch or FlowControl.Return or FlowControl.Throw
                    || instruction.OpCode.Code is Code.Endfinally or Code.Endfilter or Code.Jmp
                )
                    continue;
                Enter(instruction.Next, after);
            }
        }
    }
}
