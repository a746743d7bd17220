using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

// A generic class of the mod's own is handed its arguments wherever the module names it so: in a member's reference,
// a base class, a field, a local, a cast, a default value, a constrained call, a method's arguments or an attribute's
// typeof. A struct used only through its default value names itself in no member's reference.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        List<GenericInstanceType>? genericKinds;

        /// <summary>Every kind of a generic class that the module names anywhere, gathered once per pass.</summary>
        List<GenericInstanceType> GenericKindsNamed() =>
            genericKinds ??= [.. TypesNamed().SelectMany(type => GenericKinds(type, depth: 0))];

        IEnumerable<TypeReference?> TypesNamed()
        {
            foreach (var member in module.GetMemberReferences())
            {
                yield return member.DeclaringType;
                foreach (var type in SignatureOf(member))
                    yield return type;
            }
            var named = new List<TypeReference?>();
            AddAttributes(module.Assembly, named.Add);
            AddAttributes(module, named.Add);
            foreach (var type in module.GetTypes())
            {
                AddDeclarations(type, Declared.All, named.Add);
                foreach (var method in type.Methods.Where(method => method.HasBody))
                foreach (var instruction in method.Body.Instructions)
                    named.AddRange(OperandTypes(instruction.Operand));
            }
            foreach (var type in named)
                yield return type;
        }

        static IEnumerable<TypeReference?> SignatureOf(MemberReference member) =>
            member switch
            {
                MethodReference method => method
                    .Parameters.Select(parameter => parameter.ParameterType)
                    .Append(method.ReturnType),
                FieldReference field => [field.FieldType],
                _ => [],
            };

        static IEnumerable<TypeReference?> OperandTypes(object? operand) =>
            operand switch
            {
                TypeReference type => [type],
                GenericInstanceMethod method => method
                    .GenericArguments.Concat(SignatureOf(method))
                    .Append(method.DeclaringType),
                MemberReference member => SignatureOf(member).Append(member.DeclaringType),
                CallSite site => site.Parameters.Select(parameter => parameter.ParameterType).Append(site.ReturnType),
                _ => [],
            };

        // The generic kinds a type is built of, itself among them. A module that nests its types deeper than the walk
        // goes is refused before it is read.
        static IEnumerable<GenericInstanceType> GenericKinds(TypeReference? type, int depth)
        {
            if (type is null || depth > DeepestNesting)
                yield break;
            IEnumerable<TypeReference> parts = type switch
            {
                GenericInstanceType generic => generic.GenericArguments,
                FunctionPointerType pointer => pointer
                    .Parameters.Select(parameter => parameter.ParameterType)
                    .Append(pointer.ReturnType),
                IModifierType modified => [modified.ModifierType, ((TypeSpecification)type).ElementType],
                TypeSpecification built => [built.ElementType],
                _ => [],
            };
            if (type is GenericInstanceType kind)
                yield return kind;
            foreach (var part in parts)
            foreach (var inner in GenericKinds(part, depth + 1))
                yield return inner;
        }
    }
}
