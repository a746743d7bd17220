/*
 * Finds IL that treats a managed reference as a pointer and reports it through `Capability` as
 * `ModCapability.Native`. `CheckReferenceUse` judges one instruction at a time, asking of each
 * operand whether it is no reference, a writable one or a readonly one. The answer comes from the
 * stacks that `FollowReferences` worked out for the method or, where they have none, from
 * `ReferenceOf` applied to the instruction that produced the operand. The walk classifies pushed
 * values with `ReferenceOf` too, and both share `readOnlyLocals`. Since that set and the stacks
 * belong to one method, `FollowReferences` has to run on a method before its instructions are
 * checked.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

public static partial class ModScanner
{
    // A managed reference is as good as a pointer once code does sums on it, turns it into a number or writes through
    // one it was handed to read: it then reaches any memory beside the object, the game's own strings among it. No C#
    // written without `unsafe` does any of that, whatever refs and spans it uses; it takes edited IL, and is judged
    // as the pointer IL it is.
    public sealed partial class Pass
    {
        /// <summary>
        /// The order of the values carries meaning: where two branches meet, the walk keeps the
        /// greater one. A place that is Writable on one path and ReadOnly on the other therefore
        /// counts as ReadOnly, and None gives way to either. None also stands for an operand whose
        /// origin could not be found.
        /// </summary>
        enum Reference
        {
            None,
            Writable,
            ReadOnly,
        }

        /// <summary>
        /// Looked for in two roles: on a parameter or return value it marks the reference as
        /// readonly, and on a method or its declaring type it marks a member that leaves `this`
        /// unchanged.
        /// </summary>
        const string ReadOnlyAttribute = "System.Runtime.CompilerServices.IsReadOnlyAttribute";
        const string LocationAttribute = "System.Runtime.CompilerServices.RequiresLocationAttribute";
        /// <summary>
        /// Counts only as a modifier woven into the type. The same name found as an ordinary
        /// attribute on a parameter does not make its reference readonly.
        /// </summary>
        const string InModifier = "System.Runtime.InteropServices.InAttribute";

        // The locals of the method being read that were handed a readonly reference somewhere in its body.
        HashSet<int> readOnlyLocals = [];

        /// <summary>
        /// Reports at most one use per instruction, as the tests form one chain and the arithmetic
        /// loop returns at its first hit. Arithmetic and conversion are reported for any reference,
        /// while the other tests need one known to be ReadOnly.
        /// </summary>
        void CheckReferenceUse(
            MethodDefinition method,
            Collection<Instruction> instructions,
            int index,
            string location
        )
        {
            var instruction = instructions[index];
            // Conversions are recognised further down by the `Conv_` prefix of this code's name,
            // which takes in the overflow-checking forms such as `Conv_Ovf_I` without listing
            // them.
            var code = instruction.OpCode.Code;
            // Operands are numbered from the deepest, so `Operand(0, 2)` is the address of a
            // `stind` and `Operand(1, 2)` the value stored. `count` must be the full number the
            // instruction takes, or the position read from the stack shifts. When neither the walk
            // nor the producer gives an answer the result is None, and nothing is reported.
            Reference Operand(int argument, int count) =>
                Walked(instruction, argument, count)
                ?? (
                    Producer(instructions, index, argument, count) is { } producer
                        ? ReferenceOf(method, instructions, producer)
                        : Reference.None
                );

            if (IsArithmetic(code) && PopCount(instruction) is { } popped)
            {
                // Either side may be the reference: `add` takes two operands and both are tried,
                // while `neg` takes one.
                for (var argument = 0; argument < popped; argument++)
                    if (Operand(argument, popped) != Reference.None)
                    {
                        Capability(ModCapability.Native, location, "arithmetic on a managed reference");
                        return;
                    }
            }
            else if (code.ToString().StartsWith("Conv_", StringComparison.Ordinal) && Operand(0, 1) != Reference.None)
                Capability(ModCapability.Native, location, "a managed reference made a number");
            else if (
                code == Code.Ret
                && IsWritableReference(method.ReturnType, method.MethodReturnType.CustomAttributes)
                && Operand(0, 1) == Reference.ReadOnly
            )
                Capability(ModCapability.Native, location, "a readonly reference handed back as writable");
            else if (WritesThroughFirst(code) is { } count && Operand(0, count) == Reference.ReadOnly)
                Capability(ModCapability.Native, location, "a write through a readonly reference");
            else if (
                code is Code.Stfld or Code.Stsfld
                && instruction.Operand is FieldReference field
                && IsWritableReference(field.FieldType, [])
                && Operand(code == Code.Stfld ? 1 : 0, code == Code.Stfld ? 2 : 1) == Reference.ReadOnly
            )
                Capability(ModCapability.Native, location, "a readonly reference kept as writable");
            else if (code is Code.Call or Code.Callvirt or Code.Newobj && instruction.Operand is MethodReference called)
            {
                // `newobj` calls a constructor that has a `this`, but the new object is not among
                // the operands taken from the stack, so no place is counted for it.
                var self = called.HasThis && code != Code.Newobj ? 1 : 0;
                // For an instance call with two parameters the total is 3: `this` is operand 0,
                // and parameter 0 is operand 1. That is why `self` is added to each parameter
                // position below.
                var total = called.Parameters.Count + self;
                // A struct's method that may change it is handed its `this` to write through.
                var changesItself =
                    self == 1
                    && called.DeclaringType.IsValueType
                    && !IsReadOnlyMember(called)
                    && Operand(0, total) == Reference.ReadOnly;
                if (
                    changesItself
                    || WritableParameters(called)
                        .Any(parameter => Operand(parameter + self, total) == Reference.ReadOnly)
                )
                    Capability(ModCapability.Native, location, "a readonly reference passed on as writable");
            }
        }

        // A readonly member of a struct, or any member of a readonly struct; a member that cannot be read counts as
        // one, as the compiler alone decides which members a readonly reference may call.
        static bool IsReadOnlyMember(MethodReference called)
        {
            try
            {
                // The mark may sit on the member itself or on the whole struct. A null from
                // `Resolve` is treated like the two exceptions caught below.
                return called.Resolve() is not { } definition
                    || definition.CustomAttributes.Any(attribute =>
                        attribute.AttributeType.FullName == ReadOnlyAttribute
                    )
                    || definition.DeclaringType.CustomAttributes.Any(attribute =>
                        attribute.AttributeType.FullName == ReadOnlyAttribute
                    );
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                // Answering true keeps `changesItself` false, so a call to a method that cannot be
                // resolved is not reported on account of its `this`.
                return true;
            }
        }

        Instruction? Producer(Collection<Instruction> instructions, int index, int argument, int count) =>
            FindProducer(instructions, index, argument, count, branchTargets);

        /// <summary>
        /// Covers the operators that compute a new number from their operands, including the
        /// one-operand `neg` and `not`. Comparisons are left out, so comparing two references is
        /// not reported.
        /// </summary>
        static bool IsArithmetic(Code code) =>
            code
                is Code.Add
                    or Code.Add_Ovf
                    or Code.Add_Ovf_Un
                    or Code.Sub
                    or Code.Sub_Ovf
                    or Code.Sub_Ovf_Un
                    or Code.Mul
                    or Code.Mul_Ovf
                    or Code.Mul_Ovf_Un
                    or Code.Div
                    or Code.Div_Un
                    or Code.Rem
                    or Code.Rem_Un
                    or Code.And
                    or Code.Or
                    or Code.Xor
                    or Code.Shl
                    or Code.Shr
                    or Code.Shr_Un
                    or Code.Neg
                    or Code.Not;

        // The instructions that write to the address under their other operands, and how many operands they take.
        static int? WritesThroughFirst(Code code) =>
            code switch
            {
                Code.Stind_I
                or Code.Stind_I1
                or Code.Stind_I2
                or Code.Stind_I4
                or Code.Stind_I8
                or Code.Stind_R4
                or Code.Stind_R8
                or Code.Stind_Ref
                or Code.Stobj
                or Code.Cpobj => 2,
                Code.Initobj => 1,
                Code.Cpblk or Code.Initblk => 3,
                _ => null,
            };

        // What the instruction pushes, as a reference: none, one that may be written through, or one only to be read.
        Reference ReferenceOf(MethodDefinition method, Collection<Instruction> instructions, Instruction producer)
        {
            switch (producer.OpCode.Code)
            {
                // Each of these pushes an address, which counts as Writable whatever it points at.
                case Code.Ldarga or Code.Ldarga_S or Code.Ldloca or Code.Ldloca_S:
                case Code.Ldflda or Code.Ldsflda or Code.Ldelema:
                    return Reference.Writable;
                // Reached only from the fallback, with the method's real instruction list. During
                // the walk `StackAfter` copies the top of the stack itself and `Pushed` answers
                // None for a `dup`, so the empty list passed there is never searched.
                case Code.Dup:
                    var at = instructions.IndexOf(producer);
                    return Producer(instructions, at, 0, 1) is { } duplicated
                        ? ReferenceOf(method, instructions, duplicated)
                        : Reference.None;
                case Code.Call or Code.Callvirt when producer.Operand is MethodReference called:
                    // The return type alone decides whether this is a reference. Readonly is then
                    // read from the type's modifiers or from the attributes on the resolved
                    // method's return value.
                    return !IsReference(called.ReturnType) ? Reference.None
                        : IsReadOnlyReference(called.ReturnType, ReturnAttributes(called)) ? Reference.ReadOnly
                        : Reference.Writable;
            }
            // A null parameter here means `this`. In a struct's method that is a managed reference
            // to the struct, in a class's method an ordinary object reference, which is None.
            if (LoadedArgument(method, producer) is (true, var argument))
                return argument is null
                    ? method.DeclaringType.IsValueType
                        ? Reference.Writable
                        : Reference.None
                    : !IsReference(argument.ParameterType)
                        ? Reference.None
                        : IsReadOnlyReference(argument.ParameterType, argument.CustomAttributes)
                            ? Reference.ReadOnly
                            : Reference.Writable;
            // A local's type does not say whether its reference is readonly, so that is learnt
            // from what the walk saw stored there. One readonly store anywhere makes every load of
            // the local count as ReadOnly.
            if (LoadedLocal(method, producer) is { } local && local < method.Body.Variables.Count)
                return !IsReference(method.Body.Variables[local].VariableType) ? Reference.None
                    : readOnlyLocals.Contains(local) ? Reference.ReadOnly
                    : Reference.Writable;
            return Reference.None;
        }

        static Collection<CustomAttribute> ReturnAttributes(MethodReference called)
        {
            try
            {
                return called.Resolve()?.MethodReturnType.CustomAttributes ?? [];
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                // With no attributes to read, only modifiers in the return type can still mark the
                // reference as readonly; otherwise `ReferenceOf` calls it Writable.
                return [];
            }
        }

        // The positions of the parameters that take a reference to write through; none when the method is unknown.
        static List<int> WritableParameters(MethodReference called)
        {
            // Reads the signature first, so a call that takes no reference is never resolved.
            if (!called.Parameters.Any(parameter => IsReference(parameter.ParameterType)))
                return [];
            MethodDefinition? definition;
            try
            {
                definition = called.Resolve();
            }
            catch (Exception error) when (error is AssemblyResolutionException or NotSupportedException)
            {
                return [];
            }
            if (definition is null)
                return [];
            // For parameters `(int a, ref int b, in int c)` this gives just 1: `a` is no reference
            // and `c` carries the readonly mark. Positions leave out `this`, which the caller
            // adds. An `out` parameter counts as writable.
            return
            [
                .. definition
                    .Parameters.Where(parameter =>
                        IsWritableReference(parameter.ParameterType, parameter.CustomAttributes)
                    )
                    .Select(parameter => parameter.Index),
            ];
        }

        // The argument an instruction loads, if it loads one: its parameter, or none for `this`.
        static (bool Found, ParameterDefinition? Parameter) LoadedArgument(
            MethodDefinition method,
            Instruction instruction
        )
        {
            // Slots count `this` as 0 in an instance method, as the short opcodes do, whereas
            // `parameter.Index` does not count it and so is raised by one.
            int? slot = instruction.OpCode.Code switch
            {
                Code.Ldarg_0 => 0,
                Code.Ldarg_1 => 1,
                Code.Ldarg_2 => 2,
                Code.Ldarg_3 => 3,
                Code.Ldarg or Code.Ldarg_S when instruction.Operand is ParameterDefinition parameter => parameter.Index
                    + (method.HasThis ? 1 : 0),
                _ => null,
            };
            if (slot is not { } at || at >= method.Parameters.Count + (method.HasThis ? 1 : 0))
                return (false, null);
            // In an instance method slot 0 is `this`, given as null, and slot 2 is
            // `Parameters[1]`; in a static method slot 2 is `Parameters[2]`. The Found flag tells
            // a null for `this` from a null for no argument.
            return (true, method.HasThis ? (at == 0 ? null : method.Parameters[at - 1]) : method.Parameters[at]);
        }

        /// <summary>
        /// The index is not checked against the method's variables, so a caller must do that before
        /// using it, as `ReferenceOf` does.
        /// </summary>
        static int? LoadedLocal(MethodDefinition method, Instruction instruction) =>
            instruction.OpCode.Code switch
            {
                Code.Ldloc_0 => 0,
                Code.Ldloc_1 => 1,
                Code.Ldloc_2 => 2,
                Code.Ldloc_3 => 3,
                Code.Ldloc or Code.Ldloc_S when instruction.Operand is VariableDefinition variable => variable.Index,
                _ => null,
            };

        /// <summary>
        /// Used by the walk before the store is applied, while the stored value is still on top of
        /// the stack. Locals that hold no reference give null, which keeps them out of
        /// `readOnlyLocals`.
        /// </summary>
        static int? StoredLocal(MethodDefinition method, Instruction instruction)
        {
            int? local = instruction.OpCode.Code switch
            {
                Code.Stloc_0 => 0,
                Code.Stloc_1 => 1,
                Code.Stloc_2 => 2,
                Code.Stloc_3 => 3,
                Code.Stloc or Code.Stloc_S when instruction.Operand is VariableDefinition variable => variable.Index,
                _ => null,
            };
            return
                local is { } at
                && at < method.Body.Variables.Count
                && IsReference(method.Body.Variables[at].VariableType)
                ? at
                : null;
        }

        /// <summary>
        /// Modifiers wrap the type and may be nested, so a reference marked with `InAttribute`
        /// shows up as a modifier type with the by-reference type inside. Testing the outer type
        /// alone would miss it.
        /// </summary>
        static TypeReference Unmodified(TypeReference type)
        {
            while (type is IModifierType modified)
                type = modified.ElementType;
            return type;
        }

        static bool IsReference(TypeReference type) => Unmodified(type) is ByReferenceType;

        /// <summary>
        /// Does not check that the type is a reference at all, so callers test `IsReference` first.
        /// The mark may be in any of three places: a modifier around the reference, one on the type
        /// it points to, or an attribute.
        /// </summary>
        static bool IsReadOnlyReference(TypeReference type, IEnumerable<CustomAttribute> attributes)
        {
            for (var each = type; each is IModifierType modified; each = modified.ElementType)
                if (modified.ModifierType.FullName is InModifier or LocationAttribute)
                    return true;
            if (
                type is ByReferenceType { ElementType: IModifierType inner }
                && inner.ModifierType.FullName == InModifier
            )
                return true;
            return attributes.Any(attribute =>
                attribute.AttributeType.FullName is ReadOnlyAttribute or LocationAttribute
            );
        }

        /// <summary>
        /// Passing no attributes, as the field check does, leaves the type's modifiers as the only
        /// thing that can make a reference readonly.
        /// </summary>
        static bool IsWritableReference(TypeReference type, IEnumerable<CustomAttribute> attributes) =>
            IsReference(type) && !IsReadOnlyReference(type, attributes);
    }
}
