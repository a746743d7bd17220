using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// The runtime does not check a module's instructions for the types they hand on: a value taken for a class it is not
// (a cast taken out of the code) reads and writes any object as the mod's own shape, the game's texts among them.
// No compiler makes that of safe code, so the value's known type is held to the type of the place it goes.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        void CheckTypeSafety(MethodDefinition method, Collection<Instruction> instructions, string location)
        {
            for (var index = 0; index < instructions.Count; index++)
                foreach (var (argument, of, place) in Places(method, instructions[index]))
                    if (
                        FindProducer(instructions, index, argument, of, branchTargets) is { } producer
                        && KnownType(method, producer) is { } known
                        && !CanBe(known, place)
                    )
                    {
                        Hard(
                            FLAG_TYPE_UNSAFE,
                            location,
                            $"{known.FullName} handed on as {place.FullName} at {instructions[index].OpCode.Name}"
                        );
                        return;
                    }
        }

        // The places an instruction puts its operands, as (which operand, of how many, the type it must be).
        static IEnumerable<(int Argument, int Of, TypeReference Place)> Places(
            MethodDefinition method,
            Instruction instruction
        )
        {
            switch (instruction.OpCode.Code, instruction.Operand)
            {
                case (Code.Ret, _) when method.ReturnType.MetadataType != MetadataType.Void:
                    yield return (0, 1, method.ReturnType);
                    break;
                case (Code.Stloc or Code.Stloc_S, VariableDefinition local):
                    yield return (0, 1, local.VariableType);
                    break;
                case (Code.Stloc_0 or Code.Stloc_1 or Code.Stloc_2 or Code.Stloc_3, _):
                    var at = instruction.OpCode.Code - Code.Stloc_0;
                    if (method.Body.Variables.Count > at)
                        yield return (0, 1, method.Body.Variables[at].VariableType);
                    break;
                case (Code.Stfld, FieldReference field):
                    if (Declaring(field) is { } holder)
                        yield return (0, 2, holder);
                    yield return (1, 2, field.FieldType);
                    break;
                case (Code.Stsfld, FieldReference field):
                    yield return (0, 1, field.FieldType);
                    break;
                case (Code.Ldfld or Code.Ldflda, FieldReference field) when Declaring(field) is { } read:
                    yield return (0, 1, read);
                    break;
                case (Code.Call or Code.Callvirt or Code.Newobj, MethodReference called):
                    var self = called.HasThis && instruction.OpCode.Code != Code.Newobj ? 1 : 0;
                    var of = called.Parameters.Count + self;
                    if (self == 1 && Declaring(called) is { } owner)
                        yield return (0, of, owner);
                    for (var parameter = 0; parameter < called.Parameters.Count; parameter++)
                        yield return (parameter + self, of, called.Parameters[parameter].ParameterType);
                    break;
            }
        }

        // The class that really declares a member, as the runtime binds it (a subclass may name an inherited one); none
        // where it cannot be read.
        static TypeReference? Declaring(MemberReference member)
        {
            try
            {
                return member switch
                {
                    MethodReference method => method.Resolve()?.DeclaringType,
                    FieldReference field => field.Resolve()?.DeclaringType,
                    _ => null,
                };
            }
            catch (Exception error) when (error is AssemblyResolutionException or InvalidOperationException)
            {
                return null;
            }
        }

        // The type a value is known to have where it was pushed, or none where the push tells nothing sure.
        static TypeReference? KnownType(MethodDefinition method, Instruction producer)
        {
            var module = method.Module;
            return (producer.OpCode.Code, producer.Operand) switch
            {
                (Code.Ldarg_0 or Code.Ldarg_1 or Code.Ldarg_2 or Code.Ldarg_3, _) => Argument(
                    method,
                    producer.OpCode.Code - Code.Ldarg_0
                ),
                (Code.Ldarg or Code.Ldarg_S, ParameterDefinition parameter) => Argument(
                    method,
                    parameter.Index + (method.HasThis ? 1 : 0)
                ),
                (Code.Ldloc_0 or Code.Ldloc_1 or Code.Ldloc_2 or Code.Ldloc_3, _)
                    when method.Body.Variables.Count > producer.OpCode.Code - Code.Ldloc_0 => method
                    .Body
                    .Variables[producer.OpCode.Code - Code.Ldloc_0]
                    .VariableType,
                (Code.Ldloc or Code.Ldloc_S, VariableDefinition local) => local.VariableType,
                (Code.Ldfld or Code.Ldsfld, FieldReference field) => field.FieldType,
                (Code.Call or Code.Callvirt, MethodReference called) => called.ReturnType,
                (Code.Newobj, MethodReference made) => made.DeclaringType,
                (Code.Castclass or Code.Isinst, TypeReference cast) => cast,
                (Code.Ldstr, _) => module.TypeSystem.String,
                _ => null,
            };
        }

        static TypeReference? Argument(MethodDefinition method, int index) =>
            method.HasThis
                ? index == 0
                    ? method.DeclaringType
                    : index - 1 < method.Parameters.Count
                        ? method.Parameters[index - 1].ParameterType
                        : null
                : index < method.Parameters.Count
                    ? method.Parameters[index].ParameterType
                    : null;

        // Whether a value of the known type may be in the place: only plain classes and interfaces are judged, and a
        // type that cannot be read is given the benefit of the doubt.
        static bool CanBe(TypeReference known, TypeReference place)
        {
            if (!IsPlainReference(known) || !IsPlainReference(place) || place.MetadataType == MetadataType.Object)
                return true;
            TypeDefinition? from;
            TypeDefinition? to;
            try
            {
                (from, to) = (known.Resolve(), place.Resolve());
            }
            catch (Exception error) when (error is AssemblyResolutionException or InvalidOperationException)
            {
                return true;
            }
            if (from is null || to is null || to.IsValueType || from.IsValueType)
                return true;
            for (var type = from; type is not null; )
            {
                if (Same(type, to) || to.IsInterface && Implements(type, to))
                    return true;
                if (type.BaseType is not { } parent || parent.IsGenericInstance)
                    return type.BaseType is { IsGenericInstance: true };
                try
                {
                    type = parent.Resolve();
                }
                catch (Exception error) when (error is AssemblyResolutionException or InvalidOperationException)
                {
                    return true;
                }
                if (type is null)
                    return true;
            }
            return false;
        }

        static bool Implements(TypeDefinition type, TypeDefinition face)
        {
            foreach (var each in type.Interfaces)
            {
                if (each.InterfaceType.IsGenericInstance)
                    return true;
                TypeDefinition? resolved;
                try
                {
                    resolved = each.InterfaceType.Resolve();
                }
                catch (Exception error) when (error is AssemblyResolutionException or InvalidOperationException)
                {
                    return true;
                }
                if (resolved is null || Same(resolved, face) || Implements(resolved, face))
                    return true;
            }
            return false;
        }

        static bool Same(TypeDefinition one, TypeDefinition other) =>
            one.FullName == other.FullName && one.Module.Assembly.Name.Name == other.Module.Assembly.Name.Name;

        // A class or an interface named as it stands: generics, arrays, references and pointers are left alone.
        static bool IsPlainReference(TypeReference type) =>
            type is not (GenericParameter or TypeSpecification)
            && !type.IsValueType
            && !type.ContainsGenericParameter
            && !type.HasGenericParameters
            && type.MetadataType is MetadataType.Class or MetadataType.Object or MetadataType.String;
    }
}
