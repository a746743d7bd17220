using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// A call's locals, arguments and stack buffer live only as long as the call. The compiler keeps every reference to
// them, and every span over them, from leaving it; edited IL that hands one back or writes one out leaves the caller
// reading and writing a frame that is gone, where the next call's locals are: as unchecked as a pointer.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>
        /// A place of the stack, as the frame sees it: the address of one of its own slots, a value that views its own
        /// slots or buffer, or the address a struct's method is handed as itself, which the caller keeps.
        /// </summary>
        readonly record struct Frame(bool Address, bool Views, bool Itself)
        {
            public bool Any => Address || Views || Itself;

            public static Frame Join(Frame a, Frame b) =>
                new(a.Address || b.Address, a.Views || b.Views, a.Itself || b.Itself);
        }

        const string UnscopedRefAttribute = "System.Diagnostics.CodeAnalysis.UnscopedRefAttribute";
        const string ScopedRefAttribute = "System.Runtime.CompilerServices.ScopedRefAttribute";
        const string ByRefLikeAttribute = "System.Runtime.CompilerServices.IsByRefLikeAttribute";

        void CheckFrameEscapes(MethodDefinition method, Collection<Instruction> instructions, string location)
        {
            // The slots (locals, and arguments as their negative) that were handed a view of the frame somewhere.
            var viewing = new HashSet<int>();
            Dictionary<Instruction, Frame[]>? stacks = null;
            for (var learnt = true; learnt; )
            {
                var known = viewing.Count;
                stacks = WalkStacks(
                    method,
                    instructions,
                    default(Frame),
                    (instruction, stack) => FrameAfter(method, instruction, stack, viewing),
                    Frame.Join
                );
                learnt = stacks is not null && viewing.Count > known;
            }
            if (stacks is null)
            {
                if (MayCarryFrameOut(method, instructions))
                    Capability(ModCapability.Native, location, "a view of its own frame the scan cannot follow");
                return;
            }
            foreach (var instruction in instructions)
                if (
                    stacks.TryGetValue(instruction, out var stack) && FrameEscape(method, instruction, stack) is { } how
                )
                {
                    Capability(ModCapability.Native, location, how);
                    return;
                }
        }

        string? FrameEscape(MethodDefinition method, Instruction instruction, Frame[] stack)
        {
            Frame Operand(int argument, int count) =>
                count <= stack.Length ? stack[stack.Length - count + argument] : default;
            var code = instruction.OpCode.Code;
            if (code == Code.Ret && method.ReturnType.FullName != "System.Void" && CanView(method.ReturnType))
            {
                var returned = Operand(0, 1);
                if (returned.Address || returned.Views || returned.Itself && !IsUnscoped(method))
                    return "a view of its own frame handed back";
            }
            (Frame Into, Frame Value) written = code switch
            {
                Code.Stobj or Code.Stind_Ref or Code.Stind_I => (Operand(0, 2), Operand(1, 2)),
                Code.Stfld when instruction.Operand is FieldReference field && CanView(field.FieldType) => (
                    Operand(0, 2),
                    Operand(1, 2)
                ),
                Code.Stsfld when instruction.Operand is FieldReference field && CanView(field.FieldType) => (
                    default(Frame),
                    Operand(0, 1)
                ),
                _ => (default(Frame), default(Frame)),
            };
            return !written.Into.Address && written.Value.Any ? "a view of its own frame written out" : null;
        }

        Frame[]? FrameAfter(MethodDefinition method, Instruction instruction, Frame[] stack, HashSet<int> viewing)
        {
            if (StoredSlot(method, instruction) is { } slot && stack is [.., { Any: true }])
                viewing.Add(slot);
            return StackAfter(method, instruction, stack, taken => FramePushed(method, instruction, taken, viewing));
        }

        // What an instruction pushes, given what it took.
        Frame FramePushed(MethodDefinition method, Instruction instruction, Frame[] taken, HashSet<int> viewing)
        {
            var code = instruction.OpCode.Code;
            if (code is Code.Ldloca or Code.Ldloca_S && instruction.Operand is VariableDefinition variable)
                return new(Address: true, Views: viewing.Contains(variable.Index), Itself: false);
            if (code is Code.Ldarga or Code.Ldarga_S && instruction.Operand is ParameterDefinition parameter)
                return new(Address: true, Views: viewing.Contains(ArgumentSlot(method, parameter.Index)), false);
            if (code == Code.Localloc)
                return new(false, Views: true, false);
            if (LoadedLocal(method, instruction) is { } local)
                return new(false, viewing.Contains(local), false);
            if (LoadedArgument(method, instruction) is (true, var argument))
                return argument is null
                    ? new(false, viewing.Contains(-1), Itself: method.DeclaringType.IsValueType)
                    : new(false, viewing.Contains(ArgumentSlot(method, argument.Index)), false);
            return code switch
            {
                Code.Ldflda => taken[0],
                Code.Ldfld when instruction.Operand is FieldReference field => new(
                    false,
                    taken[0].Views && CanView(field.FieldType),
                    false
                ),
                Code.Ldobj when instruction.Operand is TypeReference type => new(
                    false,
                    taken[0].Views && CanView(type),
                    false
                ),
                Code.Call or Code.Callvirt or Code.Newobj when instruction.Operand is MethodReference called =>
                    CallResult(code, called, taken),
                _ => new(false, taken.Any(each => each.Views), false),
            };
        }

        // A call hands back what it is handed: a reference or a span made of a view of the frame, or of the address of
        // one of its slots, unless the callee may not keep that address (a struct's own, or one marked scoped).
        static Frame CallResult(Code code, MethodReference called, Frame[] taken)
        {
            var result = code == Code.Newobj ? called.DeclaringType : called.ReturnType;
            if (!CanView(result))
                return default;
            var definition = Resolved(called);
            var self = called.HasThis && code != Code.Newobj ? 1 : 0;
            var views = false;
            for (var argument = 0; argument < taken.Length; argument++)
            {
                var handed = taken[argument];
                // A struct's own address is the callee's to read only, unless it says otherwise.
                var kept =
                    argument < self
                        ? definition is not null && IsUnscoped(definition)
                        : definition is null
                            || argument - self >= definition.Parameters.Count
                            || !HasAttribute(definition.Parameters[argument - self], ScopedRefAttribute);
                views |= handed.Views || kept && (handed.Address || handed.Itself);
            }
            return new(false, views, false);
        }

        // Whether a body the walk could not follow might hand a view of its frame out at all.
        static bool MayCarryFrameOut(MethodDefinition method, Collection<Instruction> instructions) =>
            instructions.Any(i =>
                i.OpCode.Code is Code.Ldloca or Code.Ldloca_S or Code.Ldarga or Code.Ldarga_S or Code.Localloc
            )
            && (
                method.ReturnType.FullName != "System.Void" && CanView(method.ReturnType)
                || method.Parameters.Any(parameter => CanView(parameter.ParameterType))
                || method.DeclaringType.IsValueType
            );

        // A slot an instruction stores into: a local, or an argument as its negative.
        static int? StoredSlot(MethodDefinition method, Instruction instruction) =>
            instruction.OpCode.Code switch
            {
                Code.Stloc_0 => 0,
                Code.Stloc_1 => 1,
                Code.Stloc_2 => 2,
                Code.Stloc_3 => 3,
                Code.Stloc or Code.Stloc_S when instruction.Operand is VariableDefinition variable => variable.Index,
                Code.Starg or Code.Starg_S when instruction.Operand is ParameterDefinition parameter => ArgumentSlot(
                    method,
                    parameter.Index
                ),
                _ => null,
            };

        // `this` is slot -1, the first parameter -2, and so on.
        static int ArgumentSlot(MethodDefinition method, int parameter) => parameter < 0 ? -1 : -2 - parameter;

        // A value that can view memory: a reference, a pointer or a number made of one, or a struct that holds a
        // reference, as a span does.
        static bool CanView(TypeReference type)
        {
            var plain = Unmodified(type);
            if (plain is ByReferenceType or PointerType || plain.FullName is "System.IntPtr" or "System.UIntPtr")
                return true;
            if (!plain.IsValueType || plain.IsPrimitive)
                return false;
            var definition = Resolved(plain);
            return definition is null || HasAttribute(definition, ByRefLikeAttribute);
        }

        static TypeDefinition? Resolved(TypeReference type)
        {
            try
            {
                return type.Resolve();
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                return null;
            }
        }

        static MethodDefinition? Resolved(MethodReference method)
        {
            try
            {
                return method.Resolve();
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                return null;
            }
        }

        // A struct's member that may hand back its own address says so, on itself or on its property.
        static bool IsUnscoped(MethodDefinition method) =>
            HasAttribute(method, UnscopedRefAttribute)
            || method.DeclaringType.Properties.Any(property =>
                (property.GetMethod == method || property.SetMethod == method)
                && HasAttribute(property, UnscopedRefAttribute)
            );

        static bool HasAttribute(ICustomAttributeProvider provider, string name) =>
            provider.CustomAttributes.Any(attribute => attribute.AttributeType.FullName == name);
    }
}
