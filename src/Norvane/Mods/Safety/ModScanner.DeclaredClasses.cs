using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// A class can be taken out of reflection's description of another: a parameter's, a field's or a return's type, a
// base class, a generic argument or constraint, the class a member is declared in. Such a class is none the code
// names, yet it is known all the same: it is one of those the described class's declarations name, and reflection
// on it is judged as reflection on each of them.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        // How far up its base classes the declarations of a described class are read: a lookup finds what they declare.
        const int DeepestBases = 16;

        /// <summary>
        /// The classes a call hands back when it takes them from a description of classes or members (a call of
        /// reflection's whose answer is a class, a list of them, or the value of an attribute's argument), as one of
        /// those the described classes declare; none where the call is no such step or what it describes is unknown.
        /// </summary>
        Aim? ClassesTakenFrom(Collection<Instruction> instructions, int index, MethodReference called, int depth)
        {
            if (!TakesAClass(called))
                return null;
            var instance = called.HasThis ? 1 : 0;
            var count = called.Parameters.Count + instance;
            if (count == 0)
                return null;
            var described = Described(FindProducer(instructions, index, 0, count, branchTargets), depth + 1);
            return described is null
                ? null
                : Aim.Unknown with
                {
                    OneOf = [.. DeclaredBy(described, PartsTakenBy(called.Name))],
                };
        }

        static bool TakesAClass(MethodReference called)
        {
            var declaring = called.DeclaringType.GetElementType();
            if (
                declaring.FullName is not ("System.Type" or "System.Reflection.TypeInfo")
                && declaring.Namespace != "System.Reflection"
            )
                return false;
            if (declaring.FullName == "System.Reflection.CustomAttributeTypedArgument" && called.Name == "get_Value")
                return true;
            var returned = called.ReturnType;
            while (returned is TypeSpecification built and not GenericInstanceType)
                returned = built.ElementType;
            if (returned is GenericInstanceType { GenericArguments: [var element] })
                returned = element;
            return returned.FullName is "System.Type" or "System.Reflection.TypeInfo";
        }

        /// <summary>
        /// The classes a value of reflection describes: the class it was taken from, followed back through the steps
        /// between a class and its members, their parameters, bodies and attributes; none where the trail breaks.
        /// </summary>
        List<TypeReference>? Described(Instruction? producer, int depth)
        {
            if (producer is null || depth > 12)
                return null;
            var aim = Follow(producer, depth);
            if (aim.Type is { } type)
                return [type];
            if (aim.OneOf is { } oneOf)
                return [.. oneOf];
            var instructions = body.Instructions;
            var index = instructions.IndexOf(producer);
            if (LocalRead(producer) is { } local)
                return SingleStore(local) is { } store
                    ? Described(FindProducer(instructions, instructions.IndexOf(store), 0, 1, branchTargets), depth + 1)
                    : null;
            if (producer.OpCode.Code is Code.Ldelem_Ref or Code.Ldelem_Any or Code.Ldelema)
                return Described(FindProducer(instructions, index, 0, 2, branchTargets), depth + 1);
            if (
                producer.Operand is not MethodReference called
                || producer.OpCode.Code is not (Code.Call or Code.Callvirt)
                || !DescribesOnward(called)
            )
                return null;
            var count = called.Parameters.Count + (called.HasThis ? 1 : 0);
            return count == 0 ? null : Described(FindProducer(instructions, index, 0, count, branchTargets), depth + 1);
        }

        // Calls that lead from a description to a part of it: reflection's own, and a sequence's or a list's elements.
        static bool DescribesOnward(MethodReference called)
        {
            var declaring = called.DeclaringType.GetElementType();
            return declaring.FullName is "System.Type" or "System.Reflection.TypeInfo" or "System.Linq.Enumerable"
                || declaring.Namespace
                    is "System.Reflection"
                        or "System.Collections.Generic"
                        or "System.Collections.ObjectModel"
                || Sequences.Contains(declaring.FullName);
        }

        /// <summary>What of a class's declarations a step takes its classes from.</summary>
        [Flags]
        enum Declared
        {
            Itself = 1,
            Outer = 2,
            Bases = 4,
            Interfaces = 8,
            Arguments = 16,
            Fields = 32,
            Properties = 64,
            Events = 128,
            Returns = 256,
            Parameters = 512,
            Locals = 1024,
            Nested = 2048,
            Elements = 4096,
            Attributes = 8192,
            All = ~0,
        }

        static Declared PartsTakenBy(string step) =>
            step switch
            {
                "get_FieldType" => Declared.Fields,
                "get_PropertyType" => Declared.Properties,
                "get_EventHandlerType" => Declared.Events,
                "get_ReturnType" => Declared.Returns,
                "get_ParameterType" => Declared.Parameters,
                "get_LocalType" => Declared.Locals,
                "GetGenericArguments" or "get_GenericTypeArguments" or "get_GenericTypeParameters" =>
                    Declared.Arguments,
                // A generic parameter already stands for its constraints.
                "GetGenericParameterConstraints" or "get_GenericParameterConstraints" => Declared.Itself
                    | Declared.Arguments,
                "get_BaseType" => Declared.Bases,
                "GetInterfaces" or "GetInterface" or "get_ImplementedInterfaces" or "FindInterfaces" =>
                    Declared.Interfaces,
                "get_DeclaringType" or "get_ReflectedType" => Declared.Itself | Declared.Outer,
                "GetNestedTypes" or "get_DeclaredNestedTypes" => Declared.Nested,
                // The classes named are already the elements of the arrays named.
                "GetElementType" => Declared.Itself | Declared.Elements,
                "get_UnderlyingSystemType" or "AsType" or "GetTypeInfo" or "GetEnumUnderlyingType" => Declared.Itself,
                "get_AttributeType" or "get_Value" or "get_ArgumentType" => Declared.Attributes,
                _ => Declared.All,
            };

        /// <summary>
        /// Every class the step takes from the declarations of the described classes, and of the classes they derive
        /// from, whose members a lookup finds as well. A generic parameter stands for the classes it is bound to be; a
        /// class built of others (a generic one's kind, an array) is kept whole beside them, to be taken apart again.
        /// </summary>
        static IEnumerable<TypeReference> DeclaredBy(List<TypeReference> described, Declared parts)
        {
            var named = new Dictionary<string, TypeReference>(StringComparer.Ordinal);
            void Add(TypeReference? type)
            {
                if (type is GenericParameter parameter)
                    foreach (var constraint in parameter.Constraints)
                        Add(constraint.ConstraintType);
                else
                {
                    if (type is TypeSpecification)
                        named.TryAdd(type.FullName, type);
                    foreach (var part in NamedParts(type, depth: 0))
                        named.TryAdd(part.FullName, part);
                }
            }
            foreach (var type in described)
            {
                if (parts.HasFlag(Declared.Itself))
                    Add(type);
                if (parts.HasFlag(Declared.Elements) && type is TypeSpecification { ElementType: var element })
                    Add(element);
                if (parts.HasFlag(Declared.Arguments) && type is GenericInstanceType generic)
                    foreach (var argument in generic.GenericArguments)
                        Add(argument);
                var level = SafeResolveType(type);
                for (var bases = 0; level is not null && bases < DeepestBases; bases++)
                {
                    AddDeclarations(level, parts, Add);
                    level = level.BaseType is { } parent ? SafeResolveType(parent) : null;
                }
            }
            return named.Values;
        }

        static void AddDeclarations(TypeDefinition type, Declared parts, Action<TypeReference?> add)
        {
            bool Takes(Declared part) => (parts & part) != 0;
            if (Takes(Declared.Outer))
                for (var outer = type.DeclaringType; outer is not null; outer = outer.DeclaringType)
                    add(outer);
            if (Takes(Declared.Bases))
                add(type.BaseType);
            if (Takes(Declared.Interfaces))
                foreach (var implemented in type.Interfaces)
                    add(implemented.InterfaceType);
            AddGenericParameters(type.GenericParameters, parts, add);
            if (Takes(Declared.Attributes))
                AddAttributes(type, add);
            if (Takes(Declared.Nested))
                foreach (var nested in type.NestedTypes)
                    add(nested);
            foreach (var field in type.Fields)
            {
                if (Takes(Declared.Fields))
                    add(field.FieldType);
                if (Takes(Declared.Attributes))
                    AddAttributes(field, add);
            }
            foreach (var property in type.Properties)
            {
                if (Takes(Declared.Properties))
                    add(property.PropertyType);
                if (Takes(Declared.Attributes))
                    AddAttributes(property, add);
            }
            if (Takes(Declared.Events))
                foreach (var @event in type.Events)
                    add(@event.EventType);
            foreach (var method in type.Methods)
                AddDeclarations(method, parts, add);
        }

        static void AddDeclarations(MethodDefinition method, Declared parts, Action<TypeReference?> add)
        {
            bool Takes(Declared part) => (parts & part) != 0;
            if (Takes(Declared.Returns))
                add(method.ReturnType);
            foreach (var parameter in method.Parameters)
            {
                if (Takes(Declared.Parameters))
                    add(parameter.ParameterType);
                if (Takes(Declared.Attributes))
                    AddAttributes(parameter, add);
            }
            AddGenericParameters(method.GenericParameters, parts, add);
            if (Takes(Declared.Attributes))
                AddAttributes(method, add);
            if (Takes(Declared.Locals) && method.HasBody)
                foreach (var local in method.Body.Variables)
                    add(local.VariableType);
        }

        // A generic parameter stands for its constraints; the attributes on it stand beside them, to be read from it.
        static void AddGenericParameters(
            Collection<GenericParameter> parameters,
            Declared parts,
            Action<TypeReference?> add
        )
        {
            foreach (var parameter in parameters)
            {
                if ((parts & Declared.Arguments) != 0)
                    add(parameter);
                if ((parts & (Declared.Arguments | Declared.Attributes)) != 0)
                    AddAttributes(parameter, add);
            }
        }

        // An attribute's class, and the classes its arguments name: a typeof there is read back as the argument's value.
        static void AddAttributes(ICustomAttributeProvider owner, Action<TypeReference?> add)
        {
            foreach (var attribute in owner.CustomAttributes)
            {
                add(attribute.AttributeType);
                foreach (var argument in attribute.ConstructorArguments)
                    AddArgument(argument, add);
                foreach (var named in attribute.Fields.Concat(attribute.Properties))
                    AddArgument(named.Argument, add);
            }
        }

        static void AddArgument(CustomAttributeArgument argument, Action<TypeReference?> add)
        {
            switch (argument.Value)
            {
                case TypeReference type:
                    add(type);
                    break;
                case CustomAttributeArgument boxed:
                    AddArgument(boxed, add);
                    break;
                case CustomAttributeArgument[] list:
                    foreach (var each in list)
                        AddArgument(each, add);
                    break;
            }
        }
    }
}
