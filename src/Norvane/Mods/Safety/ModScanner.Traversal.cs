using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>
        /// Whether a traversal begun on the instruction's value stays inside the mod's own data: the value is declared
        /// as a class of the mod's own, and that class, its bases and everything its fields hold are the mod's own
        /// classes, texts, plain values and collections of them. Whatever a member it steps to holds is then the mod's
        /// too; a field of the game's, the runtime's or any object would hand it someone else's private members.
        /// </summary>
        bool TraversesOwnData(Instruction? producer) =>
            StaticType(producer) is { } declared
            && Definition(declared) is { IsInterface: false } own
            && own.Module == module
            && HoldsOnlyOwnData(declared, [], depth: 0);

        bool HoldsOnlyOwnData(TypeReference type, HashSet<string> seen, int depth)
        {
            if (depth > 16)
                return false;
            switch (type)
            {
                case ArrayType array:
                    return HoldsOnlyOwnData(array.ElementType, seen, depth + 1);
                case GenericInstanceType generic:
                    return IsPlainCollection(generic.ElementType.FullName)
                        && generic.GenericArguments.All(argument => HoldsOnlyOwnData(argument, seen, depth + 1));
                case TypeSpecification or GenericParameter:
                    return false;
            }
            if (type.FullName == "System.String" || !seen.Add(type.FullName))
                return true;
            if (Definition(type) is not { } definition)
                return false;
            if (definition.IsEnum || definition.IsPrimitive)
                return true;
            var runtimeValue =
                definition.IsValueType && !ModLoader.IsGameAssemblyName(definition.Module.Assembly.Name.Name);
            if (definition.Module != module && !runtimeValue)
                return false;
            if (
                !definition.IsValueType
                && definition.BaseType is { FullName: not "System.Object" } baseType
                && !HoldsOnlyOwnData(baseType, seen, depth + 1)
            )
                return false;
            return definition
                .Fields.Where(field => !field.IsStatic)
                .All(field => HoldsOnlyOwnData(field.FieldType, seen, depth + 1));
        }
    }
}
