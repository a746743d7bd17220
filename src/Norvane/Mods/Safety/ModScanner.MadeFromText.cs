using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// A reader of text (the JSON libraries, the runtime's serializers) makes the class it is handed and then sets its
// members by name from the text, and does the same for the class of every member it fills: a setter that takes a path
// opens whatever the text names as surely as a constructor that takes one.
public static partial class ModScanner
{
    /// <summary>What any listed constructor or property setter of the runtime's class reaches, for one made from a text.</summary>
    public static string[] FilledFromTextCapabilities(string typeName) =>
        RuntimeFilledMembers.Value.TryGetValue(typeName, out var capabilities) ? capabilities : [];

    public sealed partial class Pass
    {
        // The classes a text is followed into have no end where a class holds a bigger generic of itself: past this
        // many, the reader's reach is not known.
        const int MostFilled = 2000;

        /// <summary>
        /// The classes a reader makes when handed <paramref name="type"/>: the class and those it is built from and
        /// derives from, and, with <paramref name="members"/>, the classes of the fields and properties of the mod's
        /// own classes among them, all the way down, however deep. The game's and the runtime's classes are judged as
        /// a whole. Where there are more than the check follows, <paramref name="whole"/> is false.
        /// </summary>
        List<TypeReference> ClassesMadeFromText(TypeReference type, bool members, out bool whole)
        {
            var found = new List<TypeReference>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var waiting = new Queue<TypeReference>();
            waiting.Enqueue(type);
            whole = true;
            while (waiting.TryDequeue(out var next))
                foreach (var part in NamedParts(next, depth: 0))
                {
                    if (part is GenericParameter || !seen.Add(part.FullName))
                        continue;
                    if (found.Count == MostFilled)
                    {
                        whole = false;
                        return found;
                    }
                    found.Add(part);
                    if (Definition(part) is not { } definition)
                        continue;
                    if (definition.BaseType is { } parent)
                        waiting.Enqueue(parent);
                    if (!members || definition.Module != module)
                        continue;
                    foreach (var field in definition.Fields.Where(field => !field.IsStatic))
                        waiting.Enqueue(field.FieldType);
                    foreach (var property in definition.Properties)
                        waiting.Enqueue(property.PropertyType);
                    // A reader hands a constructor what the text holds for its parameters, and makes their classes
                    // as it makes a member's, whatever field the object is then kept in.
                    foreach (var constructor in definition.Methods.Where(m => m.IsConstructor && !m.IsStatic))
                    foreach (var parameter in constructor.Parameters)
                        waiting.Enqueue(parameter.ParameterType);
                }
            return found;
        }

        // Every class of the mod's own that a reader handed this class may make, members followed however deep.
        void NoteMadeByReaders(TypeReference type)
        {
            var parts = ClassesMadeFromText(type, members: true, out var whole);
            readersMakeAnything |= !whole;
            foreach (var part in parts)
                madeByReaders.Add(part.GetElementType().FullName);
        }

        void JudgeMadeFromText(string location, string target, IEnumerable<TypeReference> given, bool members)
        {
            foreach (var type in given)
            {
                var parts = ClassesMadeFromText(type, members, out var whole);
                NoteMadeByReaders(type);
                if (!whole)
                    Capability(
                        ModCapability.ReflectionExternal,
                        location,
                        $"{target} into {type.Name}, whose classes go on past what the check follows"
                    );
                foreach (var part in parts)
                foreach (var capability in MadeFromTextCapabilities(OutermostName(part)))
                    Capability(capability, location, "a text made into " + part.FullName);
            }
        }

        /// <summary>
        /// A class of the mod's own that a reader of text calls (a converter, a creation converter, a contract
        /// resolver) hands the reader the objects it fills: every class it is built on or makes is one a text may be
        /// read into, whatever class the reader was told.
        /// </summary>
        void CheckReaderHelper(TypeDefinition type)
        {
            if (ReaderLibraryParent(type) is not { } helped)
                return;
            if (helped.GetElementType().FullName == JsonContextClass)
            {
                foreach (var read in ContextReads(type).DistinctBy(each => each.FullName))
                    JudgeTextInto(type.FullName, $"a class of the {helped.Name} {type.Name}", read);
                return;
            }
            var named = new List<TypeReference>();
            foreach (var at in ClassAndBases(type).TakeWhile(at => at.Module == module))
                if (at.BaseType is GenericInstanceType generic)
                    named.AddRange(generic.GenericArguments);
            foreach (var method in type.Methods.Where(method => method.HasBody))
            foreach (var instruction in method.Body.Instructions)
                if (instruction is { OpCode.Code: Code.Newobj, Operand: MethodReference made })
                    named.Add(made.DeclaringType);
                else if (instruction is { OpCode.Code: Code.Ldtoken, Operand: TypeReference token })
                    named.Add(token);
            foreach (var read in named.DistinctBy(each => each.FullName))
                JudgeTextInto(type.FullName, $"a class made for the reader's {helped.Name}", read);
        }

        const string JsonContextClass = "System.Text.Json.Serialization.JsonSerializerContext";

        /// <summary>
        /// The classes a JSON context reads texts into: those it is told of, and every class its code, and the code of
        /// the classes inside it, names as a generic argument or makes. The context itself, what it holds for its own
        /// work and the library's own classes are never made from a text.
        /// </summary>
        IEnumerable<TypeReference> ContextReads(TypeDefinition context)
        {
            var named = new List<TypeReference>();
            foreach (
                var attribute in context.CustomAttributes.Where(a =>
                    a.AttributeType.Name == "JsonSerializableAttribute"
                )
            )
                if (attribute.ConstructorArguments is [{ Value: TypeReference told }, ..])
                    named.Add(told);
            foreach (var each in Within(context))
            foreach (var method in each.Methods.Where(method => method.HasBody))
            foreach (var instruction in method.Body.Instructions)
                switch (instruction.Operand)
                {
                    case MethodReference called:
                        named.Add(called.DeclaringType);
                        if (called is GenericInstanceMethod generic)
                            named.AddRange(generic.GenericArguments);
                        break;
                    case TypeReference token:
                        named.Add(token);
                        break;
                }
            return named.SelectMany(Spelled).Where(read => !IsContextsOwn(context, read));
        }

        static IEnumerable<TypeDefinition> Within(TypeDefinition type) =>
            type.NestedTypes.SelectMany(Within).Prepend(type);

        // A generic class and what it is built of, each on its own.
        static IEnumerable<TypeReference> Spelled(TypeReference type) =>
            type is GenericInstanceType generic ? generic.GenericArguments.SelectMany(Spelled).Prepend(generic)
            : type is TypeSpecification { ElementType: var element } ? Spelled(element)
            : [type];

        bool IsContextsOwn(TypeDefinition context, TypeReference type)
        {
            if (
                type is GenericParameter
                || type.GetElementType().FullName.StartsWith("System.Text.Json.", StringComparison.Ordinal)
            )
                return true;
            for (var each = Definition(type); each is not null; each = each.DeclaringType)
                if (each == context)
                    return true;
            return false;
        }

        // The first class or interface of a reader's library that the mod's class is built on, through its own.
        TypeReference? ReaderLibraryParent(TypeDefinition type)
        {
            foreach (var each in ClassAndBases(type).TakeWhile(each => each.Module == module))
            foreach (var parent in each.Interfaces.Select(i => i.InterfaceType).Prepend(each.BaseType))
                if (parent is not null && IsReaderLibrary(parent.GetElementType().FullName))
                    return parent;
            return null;
        }

        static bool IsReaderLibrary(string name) =>
            name.StartsWith(JsonNamespace + ".", StringComparison.Ordinal) || TextReaderSpaces.Any(name.StartsWith);

        /// <summary>
        /// A text read into <paramref name="read"/>: what the classes it makes reach, refused where one of them is one
        /// of the mod system's records,
        /// and reflection on what it cannot see where a member of the mod's own holds any object, which may be a
        /// record already made that the reader fills in place.
        /// </summary>
        void JudgeTextInto(string location, string target, TypeReference read)
        {
            JudgeMadeFromText(location, target, [read], members: true);
            foreach (var part in ClassesMadeFromText(read, members: true, out _))
            {
                if (GuardRecords.Contains(part.FullName))
                {
                    Hard(FLAG_LOADER_TARGET, location, $"{target} into {read.Name}, which fills a {part.Name}");
                    return;
                }
                if (Definition(part) is not { } own || own.Module != module)
                    continue;
                // A reader fills what is public, or marked for it; a record's own class contract is neither.
                var anything = own
                    .Fields.Where(field => !field.IsStatic)
                    .Select(field => (field.Name, Type: field.FieldType, Filled: field.IsPublic || Marked(field)))
                    .Concat(
                        own.Properties.Select(property =>
                            (
                                property.Name,
                                Type: property.PropertyType,
                                Filled: property.GetMethod?.IsPublic == true
                                    || property.SetMethod?.IsPublic == true
                                    || Marked(property)
                            )
                        )
                    )
                    .FirstOrDefault(member =>
                        member.Type.FullName == "System.Object"
                        || member.Filled && !HoldsOnlyWhatATextMakes(member.Type, depth: 0)
                    );
                if (anything.Type is not null)
                    Capability(
                        ModCapability.ReflectionExternal,
                        location,
                        $"{target} into {read.Name}, whose {part.Name}.{anything.Name} may hold any object"
                    );
            }
        }

        // Marked for a reader by an attribute of the author's, not of the compiler's.
        static bool Marked(ICustomAttributeProvider member) =>
            member.CustomAttributes.Any(attribute =>
                attribute.AttributeType.Namespace != "System.Runtime.CompilerServices"
            );

        // A reader fills an object a member already holds by that object's own class, which a member of a class, an
        // interface or an abstract class of the runtime's does not tell: only what the reader makes itself is known.
        // That is the mod's own classes, the game's, texts, numbers, the plain values and collections of them.
        bool HoldsOnlyWhatATextMakes(TypeReference type, int depth)
        {
            if (depth > 16)
                return false;
            switch (type)
            {
                case GenericParameter:
                    return true;
                case ArrayType array:
                    return HoldsOnlyWhatATextMakes(array.ElementType, depth + 1);
                case GenericInstanceType generic:
                    return (IsPlainCollection(generic.ElementType.FullName) || IsOwnOrGames(generic.ElementType))
                        && generic.GenericArguments.All(argument => HoldsOnlyWhatATextMakes(argument, depth + 1));
                case TypeSpecification:
                    return false;
            }
            return type.FullName == "System.String" || IsOwnOrGames(type) || Definition(type) is { IsValueType: true };
        }

        bool IsOwnOrGames(TypeReference type) =>
            Definition(type) is { } definition
            && (definition.Module == module || ModLoader.IsGameAssemblyName(definition.Module.Assembly.Name.Name))
            && !definition.FullName.StartsWith("System.", StringComparison.Ordinal);

        static bool IsPlainCollection(string name) =>
            name.StartsWith("System.Collections.Generic.", StringComparison.Ordinal)
            || name.StartsWith("System.Collections.Immutable.", StringComparison.Ordinal)
            || name.StartsWith("System.Collections.ObjectModel.", StringComparison.Ordinal)
            || name.StartsWith("System.ValueTuple`", StringComparison.Ordinal)
            || name.StartsWith("System.Tuple`", StringComparison.Ordinal)
            || name == "System.Nullable`1";

        /// <summary>
        /// A text written into an object the call is handed: judged as one read into the object's class where the code
        /// shows that to be a class of the mod's own, and as reflection on a computed type otherwise.
        /// </summary>
        void JudgePopulating(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method
        )
        {
            var into = method.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == "System.Object");
            var instance = method.HasThis ? 1 : 0;
            var filled =
                into < 0
                    ? null
                    : StaticType(
                        FindProducer(
                            instructions,
                            index,
                            into + instance,
                            method.Parameters.Count + instance,
                            branchTargets
                        )
                    );
            if (filled is not null && GuardRecords.Contains(filled.GetElementType().FullName))
            {
                Hard(FLAG_LOADER_TARGET, location, $"{target} into a {filled.Name}");
                return;
            }
            if (
                filled is null
                || Definition(filled) is not { IsInterface: false } own
                || own.Module != module
                || own.FullName == "System.Object"
            )
            {
                // An object of a class outside the mod, or one the scan cannot see, may be the settings themselves.
                ClassNamesFromInput(location, target + " on a computed type");
                return;
            }
            JudgeTextInto(location, target, filled);
        }

        /// <summary>The class that the instruction's value is declared as; none where the instruction does not say.</summary>
        TypeReference? StaticType(Instruction? producer)
        {
            if (producer is null)
                return null;
            var method = body.Method;
            if (LoadedLocal(method, producer) is { } local)
                return local < body.Variables.Count ? body.Variables[local].VariableType : null;
            if (LoadedArgument(method, producer) is (true, var parameter))
                return InstanceHanded(method, parameter) ?? parameter?.ParameterType ?? method.DeclaringType;
            return (producer.OpCode.Code, producer.Operand) switch
            {
                (Code.Newobj, MethodReference made) => made.DeclaringType,
                (Code.Ldfld or Code.Ldsfld, FieldReference field) => field.FieldType,
                (Code.Call or Code.Callvirt, MethodReference called) => Returned(called),
                (Code.Castclass or Code.Isinst, TypeReference type) => type,
                _ => null,
            };
        }

        // What a member of a generic class hands back as its class's parameter is the class it was given: a scene's
        // single instance is its own class, not an object of any kind.
        static TypeReference Returned(MethodReference called) =>
            called.ReturnType is GenericParameter { Type: GenericParameterType.Type, Position: var at }
            && called.DeclaringType is GenericInstanceType { GenericArguments: var given }
            && at < given.Count
                ? given[at]
                : called.ReturnType;

        static TypeDefinition? Definition(TypeReference type)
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
    }
}
