using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// A member outside the mod that takes or hands back a raw pointer reads and writes wherever the number it is handed
// points: the mod needs no pointer of its own for that, a number made into one on the way there is enough. The compiler
// makes spans so over a stackalloc buffer and over the module's own constant data, and those stay within what they view.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        void CheckPointerCall(
            string location,
            Collection<Instruction> instructions,
            int index,
            MethodReference called,
            Code code
        )
        {
            if (called.DeclaringType.GetElementType().Scope is ModuleDefinition own && own == module)
                return;
            if (!ContainsPointer(called.ReturnType) && !called.Parameters.Any(p => ContainsPointer(p.ParameterType)))
                return;
            if (code is Code.Newobj or Code.Call && IsSpanOverOwnBuffer(instructions, index, called, code))
                return;
            Capability(
                ModCapability.Native,
                location,
                $"{called.DeclaringType.GetElementType().Name}.{called.Name} (raw pointer)"
            );
        }

        // `new Span<T>(void*, int)` as the compiler writes it for a stackalloc, or for a constant of the module's; made
        // in place in a local, too, where the span is handed the local's address first.
        bool IsSpanOverOwnBuffer(Collection<Instruction> instructions, int index, MethodReference made, Code code)
        {
            var self = code == Code.Call ? 1 : 0;
            if (
                made.Name != ".ctor"
                || made.DeclaringType is not GenericInstanceType { GenericArguments: [var element] } span
                || span.ElementType.FullName is not ("System.Span`1" or "System.ReadOnlySpan`1")
                || made.Parameters
                    is not [{ ParameterType.FullName: "System.Void*" }, { ParameterType.FullName: "System.Int32" }]
                || FindProducer(instructions, index, self, 2 + self, branchTargets) is not { } pushed
                || FindProducer(instructions, index, self + 1, 2 + self, branchTargets) is not { } length
            )
                return false;
            // A buffer filled from a list of values is kept on the stack while each is written into it.
            var buffer = pushed;
            for (var kept = 0; buffer is { OpCode.Code: Code.Dup } && kept < 1024; kept++)
                buffer = FindProducer(instructions, instructions.IndexOf(buffer), 0, 1, branchTargets);
            if (buffer is null)
                return false;
            return buffer.OpCode.Code switch
            {
                Code.Localloc => WithinStackalloc(instructions, buffer, length, element),
                Code.Ldsflda => buffer.Operand is FieldDefinition { InitialValue.Length: var size } field
                    && field.Module == module
                    && Constant(length) is { } count and >= 0
                    && ElementSize(element) is { } each
                    && (long)count * each <= size,
                _ => false,
            };
        }

        // The compiler asks the stack for the count times the element's size, and views the same count.
        bool WithinStackalloc(
            Collection<Instruction> instructions,
            Instruction buffer,
            Instruction length,
            TypeReference element
        )
        {
            var at = instructions.IndexOf(buffer);
            if (FindProducer(instructions, at, 0, 1, branchTargets) is not { } size)
                return false;
            if (ConstantSize(instructions, size) is { } bytes)
                return Constant(length) is { } viewed and >= 0
                    && ElementSize(element) is { } each
                    && (long)viewed * each <= bytes;
            var (counted, scale) = size.OpCode.Code is Code.Mul or Code.Mul_Ovf or Code.Mul_Ovf_Un
                ? (
                    FindProducer(instructions, instructions.IndexOf(size), 0, 2, branchTargets),
                    FindProducer(instructions, instructions.IndexOf(size), 1, 2, branchTargets)
                )
                : (size, null);
            var fits =
                scale is null ? ElementSize(element) == 1
                : Constant(scale) is { } factor ? factor == ElementSize(element)
                : scale is { OpCode.Code: Code.Sizeof, Operand: TypeReference measured }
                    && measured.FullName == element.FullName;
            return fits
                && counted is { OpCode.Code: Code.Conv_U }
                && FindProducer(instructions, instructions.IndexOf(counted), 0, 1, branchTargets) is { } count
                && SameValue(count, length);
        }

        // A size the compiler knew: a constant, made a native number.
        int? ConstantSize(Collection<Instruction> instructions, Instruction size) =>
            Constant(size)
            ?? (
                size.OpCode.Code == Code.Conv_U
                && FindProducer(instructions, instructions.IndexOf(size), 0, 1, branchTargets) is { } known
                    ? Constant(known)
                    : null
            );

        static bool SameValue(Instruction one, Instruction other) =>
            Constant(one) is { } value
                ? Constant(other) == value
                : one.OpCode.Code == other.OpCode.Code
                    && one.OpCode.Code
                        is Code.Ldloc_0
                            or Code.Ldloc_1
                            or Code.Ldloc_2
                            or Code.Ldloc_3
                            or Code.Ldloc
                            or Code.Ldloc_S
                            or Code.Ldarg_0
                            or Code.Ldarg_1
                            or Code.Ldarg_2
                            or Code.Ldarg_3
                            or Code.Ldarg
                            or Code.Ldarg_S
                    && Equals(one.Operand, other.Operand);

        static int? ElementSize(TypeReference element) =>
            element.FullName switch
            {
                "System.Byte" or "System.SByte" or "System.Boolean" => 1,
                "System.Char" or "System.Int16" or "System.UInt16" => 2,
                "System.Int32" or "System.UInt32" or "System.Single" => 4,
                "System.Int64" or "System.UInt64" or "System.Double" => 8,
                _ => null,
            };
    }
}
