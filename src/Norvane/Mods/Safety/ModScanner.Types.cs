using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

// A class that can only be used to reach files, the network, programs, code or native memory gives its capability to
// every mention of it: a typeof handed to reflection, a generic argument, a local, a base class or a stray reference in
// the module's tables all lead to it as surely as a call does.
public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>The capability that using the named class at all gives, or none for a class that is harmless as such.</summary>
        public static string? TypeCapability(string name) =>
            FileTypes.Contains(name) || FilePrefixes.Any(name.StartsWith) ? ModCapability.Files
            : IsNetworkType(name) ? ModCapability.Network
            : ProcessTypes.Contains(name) ? ModCapability.Process
            : IsDynamicCodeName(name) ? ModCapability.DynamicCode
            : IsNativeTypeName(name) || NativeBindingPrefixes.Any(name.StartsWith) || IsHandleClassName(name)
                ? ModCapability.Native
            : LibraryFileTypes.Contains(name) ? ModCapability.Files
            : XmlResolverTypes.Contains(name) ? ModCapability.Network
            : DynamicCodeTypes.Contains(name) ? ModCapability.DynamicCode
            : null;

        /// <summary>Records the capability of every sensitive class the type is made of, its generic arguments included.</summary>
        void CheckTypeMention(string location, TypeReference? type, string how)
        {
            foreach (var named in NamedParts(type, depth: 0))
            {
                if (named.Scope is ModuleDefinition own && own == module)
                    continue;
                // The program itself: its host starts, steps and stops the engine, answers the system's signals and
                // holds the window; none of it is the mod API's.
                if (ScopeName(named) == DesktopModule)
                    Hard(FLAG_LOADER_TARGET, location, $"{how} {named.FullName} (the game's host)");
                if (TypeCapability(OutermostName(named)) is { } capability)
                    Capability(capability, location, $"{how} {named.FullName}");
                if (IsClassNamingReader(OutermostName(named)))
                    ClassNamesFromInput(location, $"{how} {named.FullName}");
                if (ProgramStartingNetworkTypes.Contains(OutermostName(named)))
                    Capability(ModCapability.Process, location, $"{how} {named.FullName}, which may start a program");
            }
        }

        static string OutermostName(TypeReference type)
        {
            var outermost = type;
            while (outermost.DeclaringType is { } declaring)
                outermost = declaring;
            // A nested class of a sensitive one is as sensitive: Process's own helpers, a socket's option types.
            return outermost == type ? type.FullName : outermost.FullName;
        }

        // The named classes a type is built from: the element of an array or pointer, a generic type and its arguments,
        // and the parts of a function pointer's signature. Modifiers name the classes the compiler marks a part with.
        // A module that nests its types deeper than the walk goes is refused before it is read.
        static IEnumerable<TypeReference> NamedParts(TypeReference? type, int depth)
        {
            if (type is null || depth > DeepestNesting)
                yield break;
            switch (type)
            {
                case GenericInstanceType generic:
                    foreach (var part in NamedParts(generic.ElementType, depth + 1))
                        yield return part;
                    foreach (var argument in generic.GenericArguments)
                    foreach (var part in NamedParts(argument, depth + 1))
                        yield return part;
                    break;
                case FunctionPointerType pointer:
                    foreach (var part in NamedParts(pointer.ReturnType, depth + 1))
                        yield return part;
                    foreach (var parameter in pointer.Parameters)
                    foreach (var part in NamedParts(parameter.ParameterType, depth + 1))
                        yield return part;
                    break;
                case IModifierType modified:
                    foreach (var part in NamedParts(modified.ModifierType, depth + 1))
                        yield return part;
                    foreach (var part in NamedParts(((TypeSpecification)type).ElementType, depth + 1))
                        yield return part;
                    break;
                case TypeSpecification built:
                    foreach (var part in NamedParts(built.ElementType, depth + 1))
                        yield return part;
                    break;
                case GenericParameter:
                    break;
                default:
                    yield return type;
                    break;
            }
        }

        /// <summary>What a type declares: its base, interfaces, constraints, and the types of its members.</summary>
        void CheckDeclarations(TypeDefinition type)
        {
            var location = type.FullName;
            CheckTypeMention(location, type.BaseType, "derives from");
            if (type.BaseType is { } parent && IsGuardType(parent))
                Hard(FLAG_LOADER_TARGET, location, "derives from " + parent.FullName);
            foreach (var implemented in type.Interfaces)
                CheckTypeMention(location, implemented.InterfaceType, "implements");
            CheckGenericParameters(location, type.GenericParameters);
            CheckAttributeTypes(location, type);
            CheckOverlaps(type);
            foreach (var field in type.Fields)
            {
                CheckTypeMention(type.FullName + "." + field.Name, field.FieldType, "field of");
                CheckAttributeTypes(type.FullName + "." + field.Name, field);
                CheckMarshalling(type.FullName + "." + field.Name, field);
            }
            foreach (var property in type.Properties)
            {
                CheckTypeMention(type.FullName + "." + property.Name, property.PropertyType, "property of");
                CheckAttributeTypes(type.FullName + "." + property.Name, property);
            }
            foreach (var @event in type.Events)
            {
                CheckTypeMention(type.FullName + "." + @event.Name, @event.EventType, "event of");
                CheckAttributeTypes(type.FullName + "." + @event.Name, @event);
            }
            foreach (var method in type.Methods)
            {
                var at = type.FullName + "." + method.Name;
                CheckTypeMention(at, method.ReturnType, "returns");
                foreach (var parameter in method.Parameters)
                {
                    CheckTypeMention(at, parameter.ParameterType, "parameter of");
                    CheckAttributeTypes(at, parameter);
                    CheckMarshalling(at, parameter);
                }
                CheckGenericParameters(at, method.GenericParameters);
                CheckAttributeTypes(at, method);
                CheckAttributeTypes(at, method.MethodReturnType);
                CheckMarshalling(at, method.MethodReturnType);
                foreach (var overridden in method.Overrides)
                    CheckTypeMention(at, overridden.DeclaringType, "overrides a method of");
            }
        }

        /// <summary>
        /// Fields laid over one another where one holds a reference let any object be read and written as a class of the
        /// mod's own shape: the private fields of the game's objects, or any memory. That is as unchecked as a pointer.
        /// </summary>
        void CheckOverlaps(TypeDefinition type)
        {
            if (!type.IsExplicitLayout)
                return;
            var fields = type.Fields.Where(field => !field.IsStatic).ToList();
            foreach (var field in fields.Where(field => MayHoldReference(field.FieldType, depth: 0)))
            {
                var (start, end) = Span(field);
                var other = fields.FirstOrDefault(each =>
                    each != field && Span(each) is var (from, to) && from < end && start < to
                );
                if (other is not null)
                    Capability(
                        ModCapability.Native,
                        type.FullName + "." + field.Name,
                        $"a reference laid over {other.Name} in an explicit layout"
                    );
            }
        }

        // The bytes a field takes, as far as the scan can tell: a struct it cannot size reaches to the end.
        static (long Start, long End) Span(FieldDefinition field)
        {
            long start = field.HasLayoutInfo ? field.Offset : 0;
            return (start, FieldSize(field.FieldType) is { } size ? start + size : long.MaxValue);
        }

        static long? FieldSize(TypeReference type) =>
            type.MetadataType switch
            {
                MetadataType.Boolean or MetadataType.SByte or MetadataType.Byte => 1,
                MetadataType.Char or MetadataType.Int16 or MetadataType.UInt16 => 2,
                MetadataType.Int32 or MetadataType.UInt32 or MetadataType.Single => 4,
                MetadataType.Int64 or MetadataType.UInt64 or MetadataType.Double => 8,
                MetadataType.IntPtr or MetadataType.UIntPtr or MetadataType.Pointer or MetadataType.FunctionPointer =>
                    8,
                MetadataType.String or MetadataType.Object or MetadataType.Class or MetadataType.Array => 8,
                _ => null,
            };

        // Whether a field of the type may hold a reference: anything but a primitive, a pointer, an enum or a struct
        // of such things.
        static bool MayHoldReference(TypeReference type, int depth)
        {
            if (depth > 16)
                return true;
            switch (type.MetadataType)
            {
                case MetadataType.Boolean or MetadataType.Char or MetadataType.SByte or MetadataType.Byte:
                case MetadataType.Int16 or MetadataType.UInt16 or MetadataType.Int32 or MetadataType.UInt32:
                case MetadataType.Int64 or MetadataType.UInt64 or MetadataType.Single or MetadataType.Double:
                case MetadataType.IntPtr
                or MetadataType.UIntPtr
                or MetadataType.Pointer
                or MetadataType.FunctionPointer:
                    return false;
            }
            if (!type.IsValueType)
                return true;
            TypeDefinition? definition;
            try
            {
                definition = type.Resolve();
            }
            catch (AssemblyResolutionException)
            {
                return true;
            }
            if (definition is null)
                return true;
            if (definition.IsEnum)
                return false;
            return definition
                .Fields.Where(field => !field.IsStatic)
                .Any(field => MayHoldReference(field.FieldType, depth + 1));
        }

        // The attributes on a generic parameter are read back through reflection as any others are.
        void CheckGenericParameters(string location, IEnumerable<GenericParameter> parameters)
        {
            foreach (var parameter in parameters)
            {
                foreach (var constraint in parameter.Constraints)
                    CheckTypeMention(location, constraint.ConstraintType, "constrained to");
                CheckAttributeTypes($"{location}<{parameter.Name}>", parameter);
            }
        }

        /// <summary>An attribute's class and every class it is given, as a type or inside an array of types.</summary>
        void CheckAttributeTypes(string location, ICustomAttributeProvider provider)
        {
            if (!provider.HasCustomAttributes)
                return;
            foreach (var attribute in provider.CustomAttributes)
            {
                CheckTypeMention(location, attribute.AttributeType, "attribute");
                // The patching library writes its log for a patch so marked, as for its switch for every patch.
                if (attribute.AttributeType.FullName == DebugLogAttribute)
                    Capability(
                        ModCapability.Files,
                        location,
                        $"[{attribute.AttributeType.Name}] (the patching library's log)"
                    );
                IEnumerable<CustomAttributeArgument> arguments;
                try
                {
                    arguments = attribute
                        .ConstructorArguments.Concat(attribute.Fields.Select(f => f.Argument))
                        .Concat(attribute.Properties.Select(p => p.Argument))
                        .ToList();
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    continue;
                }
                foreach (var argument in arguments)
                foreach (var given in TypeArguments(argument))
                {
                    CheckTypeMention(location, given, "attribute argument");
                    CheckTypeHandedOver(location, given, "attribute argument");
                    CheckModuleNamed(location, given);
                    CheckClassInData(location, attribute.AttributeType.Name, given);
                }
                CheckTypeNameHandling(location, attribute);
                CheckNamedClass(location, attribute);
                CheckNamedSerializers(location, attribute);
            }
        }

        // A class that an attribute's data names, or one it is made of, is handed to whatever reads the attribute back,
        // the mod's own code among them, as a typeof would hand it: one of the mod system's is reflected on there. The
        // patching library's attributes too: one that names no member patches nothing, and is read back all the same.
        void CheckClassInData(string location, string attributeName, TypeReference given)
        {
            foreach (var part in NamedParts(given, depth: 0).Where(IsOffLimits))
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"[{attributeName}] hands over {part.FullName} to whatever reads it back"
                );
        }

        // The module keeps a custom marshaller's class, or a safe array's element class, as marshalling, not among the
        // attributes, yet reflection hands it back as a MarshalAs attribute's MarshalTypeRef or
        // SafeArrayUserDefinedSubType, loading the class by its name: it is an attribute's data.
        void CheckMarshalling(string location, IMarshalInfoProvider provider)
        {
            if (!provider.HasMarshalInfo)
                return;
            TypeReference? given;
            try
            {
                given = provider.MarshalInfo switch
                {
                    CustomMarshalInfo custom => custom.ManagedType,
                    SafeArrayMarshalInfo
                        when provider is IMetadataTokenProvider { MetadataToken: var token }
                            && SafeArrayElements.TryGetValue(token.ToInt32(), out var name) => ClassNamed(name)
                        ?? throw new BadImageFormatException(
                            $"a safe array's element class '{name}' that cannot be read"
                        ),
                    _ => null,
                };
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // A name the scan cannot read is one the runtime still looks up when asked for the class.
                JudgeMaking(location, "[MarshalAs] names a class", new Aim());
                return;
            }
            if (given is null)
                return;
            CheckTypeMention(location, given, "attribute argument");
            CheckTypeHandedOver(location, given, "attribute argument");
            CheckModuleNamed(location, given);
            CheckClassInData(location, "MarshalAs", given);
        }

        // A class that an attribute's data names is written there with its module's name, which no reference of the
        // module need list: the runtime loads that module by the name when the attribute is read.
        void CheckModuleNamed(string location, TypeReference given)
        {
            foreach (var named in NamedParts(given, depth: 0))
                if (
                    named.Scope is AssemblyNameReference { Name: var name }
                    && name != assembly.Name.Name
                    && !ModLoader.IsShippedAssemblyName(name)
                    && !allowedReferences.Contains(name)
                )
                    Hard(
                        FLAG_UNLISTED_REFERENCE,
                        location,
                        $"attribute argument names {named.FullName} of {name}, which is not a game assembly and not listed in <Assemblies>"
                    );
        }

        // The runtime's XML serializer loads the module of ready-made serializers that this attribute names, from the
        // path it gives or by its name, and makes a class of it: code that no scan reads.
        void CheckNamedSerializers(string location, CustomAttribute attribute)
        {
            if (attribute.AttributeType.FullName != "System.Xml.Serialization.XmlSerializerAssemblyAttribute")
                return;
            var target = $"[{attribute.AttributeType.Name}] names a module of code to load";
            Capability(ModCapability.DynamicCode, location, target);
            var byPath =
                attribute.ConstructorArguments.Count > 1
                || attribute.Properties.Concat(attribute.Fields).Any(named => named.Name == "CodeBase");
            if (byPath)
                Capability(ModCapability.Files, location, target + "(path)");
        }

        // The runtime makes, or looks up, the class an attribute of these names by its text, when it is asked about
        // what carries it: judged as that class made by name.
        void CheckNamedClass(string location, CustomAttribute attribute)
        {
            if (!ClassNamingAttributes.Contains(attribute.AttributeType.FullName))
                return;
            foreach (var argument in attribute.ConstructorArguments)
                if (argument.Value is string text)
                    JudgeMaking(location, $"[{attribute.AttributeType.Name}] names a class", new Aim(Name: text));
        }

        // The serializer's attributes can switch on class names from the text for one member or one class.
        void CheckTypeNameHandling(string location, CustomAttribute attribute)
        {
            if (attribute.AttributeType.Namespace != "Newtonsoft.Json")
                return;
            foreach (var named in attribute.Properties.Concat(attribute.Fields))
                if (named.Name.EndsWith("TypeNameHandling", StringComparison.Ordinal) && named.Argument.Value is not 0)
                    ClassNamesFromInput(location, $"{attribute.AttributeType.Name}.{named.Name}");
        }

        /// <summary>
        /// A module may ask the runtime to let it call what another module keeps to itself, with no reflection call to
        /// see: into the game or the patching library that reaches the mod system itself, into anything else from outside.
        /// </summary>
        void CheckAccessChecks()
        {
            foreach (var attribute in assembly.CustomAttributes)
            {
                if (attribute.AttributeType.Name != "IgnoresAccessChecksToAttribute")
                    continue;
                var names = attribute.HasConstructorArguments
                    ? attribute.ConstructorArguments.Select(argument => argument.Value as string ?? "")
                    : [""];
                foreach (var named in names)
                {
                    var target = $"IgnoresAccessChecksTo {named}";
                    // The runtime finds the module it names in any case, as it binds a reference.
                    var name = named.Trim();
                    bool Is(string module) => string.Equals(name, module, StringComparison.OrdinalIgnoreCase);
                    if (
                        Is(GameModule)
                        || Is(EngineModule)
                        || Is(PatchingModule)
                        || name.StartsWith(GameModule + ".", StringComparison.OrdinalIgnoreCase)
                        || name.StartsWith(DetourLibrary, StringComparison.OrdinalIgnoreCase)
                    )
                        Hard(FLAG_LOADER_TARGET, fileName, target);
                    else
                        Capability(ModCapability.ReflectionExternal, fileName, target);
                }
            }
        }

        // As deep as the arguments go: the blob is read whole already, and every level of it reaches the mod's code
        // as a class it can make.
        static IEnumerable<TypeReference> TypeArguments(CustomAttributeArgument argument)
        {
            switch (argument.Value)
            {
                case TypeReference type:
                    yield return type;
                    break;
                case CustomAttributeArgument wrapped:
                    foreach (var type in TypeArguments(wrapped))
                        yield return type;
                    break;
                case CustomAttributeArgument[] items:
                    foreach (var item in items)
                    foreach (var type in TypeArguments(item))
                        yield return type;
                    break;
            }
        }

        /// <summary>The classes an instruction names besides a called method: casts, boxes, arrays, tokens and fields.</summary>
        void CheckInstructionTypes(string location, Instruction instruction)
        {
            switch (instruction.Operand)
            {
                case TypeReference type:
                    CheckTypeMention(location, type, TypeOperandWord(instruction.OpCode.Code));
                    if (instruction.OpCode.Code == Code.Ldtoken)
                        CheckTypeHandedOver(location, type, "typeof");
                    break;
                case FieldReference field:
                    CheckTypeMention(location, field.DeclaringType, "field of");
                    CheckTypeMention(location, field.FieldType, "field of");
                    break;
                case MethodReference method:
                    if (method is GenericInstanceMethod generic)
                        foreach (var argument in generic.GenericArguments)
                            CheckTypeMention(location, argument, "generic argument");
                    if (method.DeclaringType is GenericInstanceType instance)
                        foreach (var argument in instance.GenericArguments)
                            CheckTypeMention(location, argument, "generic argument");
                    break;
                case CallSite site:
                    CheckTypeMention(location, site.ReturnType, "calls through a pointer returning");
                    break;
            }
        }

        /// <summary>
        /// A class handed over as a value (a typeof, an attribute's argument) is all that a maker of objects needs,
        /// and the readers of attributes make the classes they are given with the attribute's other arguments: one
        /// whose constructors take a path or an address counts as what they reach.
        /// </summary>
        void CheckTypeHandedOver(string location, TypeReference type, string how)
        {
            foreach (var named in NamedParts(type, depth: 0))
            {
                if (named.Scope is ModuleDefinition own && own == module)
                    continue;
                foreach (var capability in MadeFromTextCapabilities(OutermostName(named)))
                    Capability(
                        capability,
                        location,
                        $"{how} {named.FullName}, which can be made with a path or an address"
                    );
            }
        }

        static string TypeOperandWord(Code code) =>
            code switch
            {
                Code.Ldtoken => "typeof",
                Code.Castclass or Code.Isinst or Code.Unbox or Code.Unbox_Any => "cast to",
                Code.Newarr => "array of",
                _ => "uses",
            };

        /// <summary>
        /// Every class and member the module's tables name, used by its code or not: a reference that no instruction
        /// holds can still be reached through the module's own token lookups.
        /// </summary>
        void CheckReferenceTables()
        {
            var generated = HeldByGeneratedHelpers();
            foreach (var reference in module.GetTypeReferences())
            {
                if (IsCompilerSpanClass(OutermostName(reference)) && generated.Contains(reference.MetadataToken))
                    continue;
                CheckTypeMention(fileName, reference, "references");
            }
            foreach (var member in module.GetMemberReferences())
            {
                if (member is not MethodReference method)
                    continue;
                var declaring = method.DeclaringType.GetElementType();
                if (IsCompilerSpanClass(declaring.FullName) && generated.Contains(method.MetadataToken))
                    continue;
                if (RuntimeMemberCapabilities(method) is [_, ..] capabilities)
                    foreach (var capability in capabilities)
                        Capability(capability, fileName, "references " + declaring.Name + "." + method.Name);
            }
        }

        /// <summary>
        /// The runtime's unsafe classes and members that the compiler's span helpers of this module call, as the helpers'
        /// shape shows them: a class bearing the helpers' name vouches for no reference by that name alone.
        /// </summary>
        HashSet<MetadataToken> HeldByGeneratedHelpers()
        {
            var held = new HashSet<MetadataToken>();
            if (module.GetType("<PrivateImplementationDetails>") is not { } helpers)
                return held;
            foreach (var method in helpers.Methods)
                if (method.HasBody && IsGeneratedSpanHelper(helpers, method, method.Body))
                    foreach (var step in method.Body.Instructions)
                        if (step.Operand is MethodReference called)
                        {
                            held.Add(called.GetElementMethod().MetadataToken);
                            held.Add(called.DeclaringType.GetElementType().MetadataToken);
                        }
            return held;
        }

        static bool IsCompilerSpanClass(string name) =>
            name is "System.Runtime.CompilerServices.Unsafe" or "System.Runtime.InteropServices.MemoryMarshal";
    }
}
