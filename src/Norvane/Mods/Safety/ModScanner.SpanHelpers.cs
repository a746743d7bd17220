using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// Today's compilers write small helpers into every module that uses collection expressions or params spans: they view
// an inline buffer as a span through the runtime's unsafe classes. Those are let through only in the shape a compiler
// writes them, and only where they are called on a real inline buffer within its length; anything else is native memory.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        static readonly string[] GeneratedSpanHelpers =
        [
            "InlineArrayAsSpan",
            "InlineArrayAsReadOnlySpan",
            "InlineArrayElementRef",
            "InlineArrayElementRefReadOnly",
            "InlineArrayFirstElementRef",
            "InlineArrayFirstElementRefReadOnly",
        ];

        const string InlineArrayAttribute = "System.Runtime.CompilerServices.InlineArrayAttribute";

        static bool IsGeneratedSpanHelper(TypeDefinition type, MethodDefinition method, MethodBody body) =>
            type is { Namespace: "", Name: "<PrivateImplementationDetails>", DeclaringType: null }
            && GeneratedSpanHelpers.Contains(method.Name, StringComparer.Ordinal)
            && method.HasGenericParameters
            && body.Instructions.All(IsReinterpretStep);

        // Arguments in, one reinterpreting call after another, and out: nothing else that could reach any memory.
        static bool IsReinterpretStep(Instruction instruction) =>
            instruction.OpCode.Code switch
            {
                // The compiler's null check on the buffer reads one byte of it and drops it.
                Code.Nop or Code.Ret or Code.Ldarg_0 or Code.Ldarg_1 or Code.Ldind_U1 or Code.Pop => true,
                Code.Call => instruction.Operand
                    is GenericInstanceMethod
                    {
                        Name: "As" or "Add" or "AsRef" or "CreateSpan" or "CreateReadOnlySpan",
                    } called
                    && IsCompilerSpanClass(called.DeclaringType.FullName)
                    && called.GenericArguments.All(argument => argument is GenericParameter),
                _ => false,
            };

        /// <summary>A call of a generated helper must hand it a buffer of this module and stay within its length.</summary>
        void CheckSpanHelperCall(
            string location,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            if (
                method.DeclaringType is not TypeDefinition { Name: "<PrivateImplementationDetails>" } helpers
                || helpers.Module != module
                || !GeneratedSpanHelpers.Contains(method.Name, StringComparer.Ordinal)
            )
                return;
            if (method is GenericInstanceMethod { GenericArguments: [var buffer, var element] } && WithinBuffer())
                return;
            Capability(ModCapability.Native, location, method.Name + " beyond an inline buffer");

            bool WithinBuffer()
            {
                if (BufferShape(buffer) is not (var expected, var length) || !IsSameType(expected, element))
                    return false;
                if (method.Parameters.Count < 2)
                    return true;
                var count = FindProducer(instructions, index, 1, 2, branchTargets) is { } given
                    ? Constant(given) ?? -1
                    : -1;
                return method.Name.Contains("ElementRef")
                    ? count >= 0 && count < length
                    : count >= 0 && count <= length;
            }
        }

        /// <summary>
        /// The element and the length of an inline buffer, read from the buffer's own class as it is marked: one of this
        /// module's, or one of the runtime's own modules (found where the reference leads), with a single field; none
        /// for anything else. A buffer is never known by its name: a class of the mod's own, reached through a
        /// reference to the mod's own module, may bear the name of any of the runtime's.
        /// </summary>
        (TypeReference Element, int Length)? BufferShape(TypeReference buffer)
        {
            var definition = buffer.GetElementType();
            var shaped = definition switch
            {
                TypeDefinition own when own.Module == module => own,
                { Scope: AssemblyNameReference named } when IsRuntimeModuleName(named) => SafeResolveType(definition),
                _ => null,
            };
            if (
                shaped is null
                || shaped.Module != module && !ModLoader.IsShippedAssemblyName(shaped.Module.Assembly.Name.Name)
                || shaped.CustomAttributes.FirstOrDefault(a => a.AttributeType.FullName == InlineArrayAttribute)
                    is not { ConstructorArguments: [{ Value: int length }] }
                || shaped.Fields.Where(f => !f.IsStatic).ToList() is not [var field]
            )
                return null;
            var expected =
                field.FieldType is GenericParameter parameter && buffer is GenericInstanceType instance
                    ? instance.GenericArguments[parameter.Position]
                    : field.FieldType;
            return (expected, length);
        }

        // A module the runtime or the game ships, named by a reference: not the mod's own, nor one the mod lists.
        bool IsRuntimeModuleName(AssemblyNameReference named) =>
            ModLoader.IsShippedAssemblyName(named.Name) && Listed(named.Name) is null && !NamesOwnModule(named);

        // A name alone does not make a type: a class of the mod's own may bear the full name of a runtime class.
        static bool IsSameType(TypeReference one, TypeReference other) => Identity(one) == Identity(other);

        static string Identity(TypeReference type) =>
            type switch
            {
                GenericInstanceType generic => Identity(generic.ElementType)
                    + "<"
                    + string.Join(",", generic.GenericArguments.Select(Identity))
                    + ">",
                GenericParameter parameter => parameter.FullName + "#" + parameter.Type + parameter.Position,
                TypeSpecification specified => Identity(specified.ElementType)
                    + "|"
                    + specified.MetadataType
                    + (specified as ArrayType)?.Rank,
                _ => type.FullName
                    + "@"
                    + type.Scope switch
                    {
                        ModuleDefinition own => "module:" + own.Assembly.Name.Name,
                        AssemblyNameReference assembly => assembly.Name,
                        { } other => other.Name,
                        null => "",
                    },
            };

        static int? Constant(Instruction instruction) =>
            instruction.OpCode.Code switch
            {
                Code.Ldc_I4_0 => 0,
                Code.Ldc_I4_1 => 1,
                Code.Ldc_I4_2 => 2,
                Code.Ldc_I4_3 => 3,
                Code.Ldc_I4_4 => 4,
                Code.Ldc_I4_5 => 5,
                Code.Ldc_I4_6 => 6,
                Code.Ldc_I4_7 => 7,
                Code.Ldc_I4_8 => 8,
                Code.Ldc_I4_S => (sbyte)instruction.Operand,
                Code.Ldc_I4 => (int)instruction.Operand,
                _ => null,
            };
    }
}
