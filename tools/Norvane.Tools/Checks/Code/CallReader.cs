/*
 * Simulates the evaluation stack of one method body to learn which literals, parameters and
 * captured variables reach its calls. Read goes through the instructions in order and Execute
 * applies each one to the current State, with null for a value that is not known. States are saved
 * for jump targets and merged on arrival there. Calls and Captures fill up on the way, so they are
 * complete only after Read, and CompiledCode then joins them across methods.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Cecil.Rocks;

namespace Norvane.Tools;

/// <summary>One call in the compiled game, with what is known of its arguments.</summary>
internal sealed record Call(
    MethodDefinition Caller,
    Instruction Instruction,
    MethodReference Callee,
    Operand?[] Arguments
);

/// <summary>
/// Value is told in terms of Owner's own parameters and literals. CompiledCode relies on a capture
/// only when its field is stored to in a single place, since otherwise the value is ambiguous.
/// </summary>
internal sealed record Capture(string Field, MethodDefinition Owner, Operand? Value);

/// <summary>Walks once through a method's instructions, keeping track of the literals on the stack and in locals.</summary>
internal sealed class CallReader(MethodDefinition method)
{
    private readonly Dictionary<Instruction, State> jumpedTo = [];
    private State state = new([], new Operand?[method.Body.Variables.Count]);

    public List<Call> Calls { get; } = [];

    /// <summary>What the method puts into the fields through which its lambdas see its variables.</summary>
    public List<Capture> Captures { get; } = [];

    public CallReader Read()
    {
        // Short forms such as ldarg.1 or ldc.i4.3 become the long form with an operand. Execute
        // matches only the long forms, so without this they would count as unknown values.
        method.Body.SimplifyMacros();
        var fallsThrough = true;
        foreach (var instruction in method.Body.Instructions)
        {
            // An instruction reached both from above and by a jump keeps only what both paths
            // agree on. After a branch, return or throw only the jump's state counts, and without
            // one the stack starts empty.
            if (jumpedTo.Remove(instruction, out var arriving))
                state = fallsThrough ? state.Merge(arriving) : arriving;
            else if (!fallsThrough)
                state.Stack.Clear();

            Execute(instruction);
            // Merging also copies the lists, so later instructions cannot alter the state saved
            // for the target. Several jumps to one target are merged in turn.
            foreach (var target in Targets(instruction))
                jumpedTo[target] = state.Merge(jumpedTo.GetValueOrDefault(target) ?? state);
            fallsThrough =
                instruction.OpCode.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw);
        }
        return this;
    }

    private void Execute(Instruction instruction)
    {
        var stack = state.Stack;
        switch (instruction.OpCode.Code, instruction.Operand)
        {
            case (Code.Ldstr, string text):
                stack.Add(new Operand.Literal([text]));
                break;
            case (Code.Ldc_I4, int number):
                stack.Add(new Operand.Number(number));
                break;
            case (Code.Ldarg, ParameterDefinition { Index: >= 0 } parameter):
                stack.Add(new Operand.Parameter(parameter.Index));
                break;
            case (Code.Ldloc, VariableDefinition local):
                stack.Add(state.Locals[local.Index]);
                break;
            case (Code.Stloc, VariableDefinition local):
                state.Locals[local.Index] = Pop();
                break;
            // Whoever receives the address may write to the variable, so its known value is
            // forgotten.
            case (Code.Ldloca, VariableDefinition local):
                stack.Add(state.Locals[local.Index] = null);
                break;
            case (Code.Ldfld, FieldReference { DeclaringType.Name: ['<', ..] } field):
                Pop();
                stack.Add(new Operand.Captured(field.FullName));
                break;
            // The value lies above the object it is stored in, so it is popped first.
            case (Code.Stfld, FieldReference { DeclaringType.Name: ['<', ..] } field):
                Captures.Add(new Capture(field.FullName, method, Pop()));
                Pop();
                break;
            case (Code.Dup, _):
                stack.Add(stack.LastOrDefault());
                break;
            case (Code.Newarr, _):
                stack.Add(new Operand.NewArray((Pop() as Operand.Number)?.Value, []));
                break;
            // The array was duplicated before the store, and both stack entries share one Texts
            // list. The text therefore shows up in the copy that stays behind once array, index
            // and element are removed.
            case (Code.Stelem_Ref, _) when stack is [.., Operand.NewArray array, _, Operand.Literal element]:
                array.Texts.AddRange(element.Options);
                stack.RemoveRange(stack.Count - 3, 3);
                break;
            case (Code.Call or Code.Callvirt or Code.Newobj, MethodReference callee):
                ExecuteCall(instruction, callee);
                break;
            default:
                for (var i = 0; i < PopCount(instruction.OpCode.StackBehaviourPop); i++)
                    Pop();
                if (instruction.OpCode.StackBehaviourPush != StackBehaviour.Push0)
                    stack.Add(null);
                break;
        }
    }

    private void ExecuteCall(Instruction instruction, MethodReference callee)
    {
        var arguments = new Operand?[callee.Parameters.Count];
        // The last argument is on top of the stack, so the array is filled from its end.
        for (var i = arguments.Length - 1; i >= 0; i--)
            arguments[i] = Pop();
        Calls.Add(new Call(method, instruction, callee, arguments));

        var constructs = instruction.OpCode.Code == Code.Newobj;
        if (callee.HasThis && !constructs)
            Pop();
        // Array.Empty is how a params call without values appears, and the length 0 lets
        // CompiledCode report a count of 0. Other results are pushed as unknown, and a void method
        // pushes nothing.
        if (callee is { Name: nameof(Array.Empty), DeclaringType.Name: nameof(Array) })
            state.Stack.Add(new Operand.NewArray(0, []));
        else if (constructs || callee.ReturnType.GetElementType().MetadataType != MetadataType.Void)
            state.Stack.Add(null);
    }

    // A catch block begins with an exception that no instruction pushed.
    private Operand? Pop()
    {
        if (state.Stack is not [.., var top])
            return null;
        state.Stack.RemoveAt(state.Stack.Count - 1);
        return top;
    }

    // The behaviours are named after what they take: Pop1, Popi_popi, Popref_popi_popref.
    private static int PopCount(StackBehaviour behaviour) =>
        behaviour == StackBehaviour.Pop0 ? 0 : behaviour.ToString().Count('_') + 1;

    /// <summary>
    /// A plain branch has one target and a switch has an array of them; other instructions yield
    /// none.
    /// </summary>
    private static Instruction[] Targets(Instruction instruction) =>
        instruction.Operand is Instruction only ? [only] : instruction.Operand as Instruction[] ?? [];

    private sealed record State(List<Operand?> Stack, Operand?[] Locals)
    {
        public State Merge(State other) =>
            new([.. Stack.Zip(other.Stack, Operand.Merge)], [.. Locals.Zip(other.Locals, Operand.Merge)]);
    }
}
