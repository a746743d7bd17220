using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// The libraries beside the game can each reach a class by a name in a text, call a member named in one, open a path or
// touch native memory. What is judged here is the route itself, whatever the call that opens it is called.
public static partial class ModScanner
{
    const string JsonNamespace = "Newtonsoft.Json";
    const string JsonTreeNamespace = "Newtonsoft.Json.Linq";
    const string DrawingLibrary = "SkiaSharp";

    public sealed partial class Pass
    {
        /// <summary>
        /// The text formatter beside the game and the stylesheet engine's extension objects call whatever member a
        /// text names, on whatever object they are handed.
        /// </summary>
        public static readonly string[] NamedMemberCallers = ["SmartFormat."];

        /// <summary>The patching library's shortcuts to members by their names, beside its traversals.</summary>
        public static readonly string[] PatchingShortcuts =
        [
            "HarmonyLib.AccessToolsExtensions",
            "HarmonyLib.Traverse`1",
        ];

        /// <summary>The patching library's invokers, which call any method they are given.</summary>
        public static readonly string[] PatchingInvokers =
        [
            "HarmonyLib.FastAccess",
            "HarmonyLib.MethodInvoker",
            "HarmonyLib.DelegateTypeFactory",
        ];

        /// <summary>
        /// Where the player's own input comes in: what the host reports of the mouse and keys. Fed from a mod's code,
        /// it would press the mod screen's buttons and answer its questions as the player; a press's target, changed
        /// as it goes down, sends the player's own press wherever the mod likes.
        /// </summary>
        public static readonly string[] PlayerInputDoors = ["Norvane.Engine.Interaction.InputFeed"];

        /// <summary>The hosting members of the engine that replace the world outside the game or hook its frames.</summary>
        public static readonly string[] HostingClass = ["Norvane.Engine.Hosting.App"];

        /// <summary>
        /// The routes of the libraries beside the game, looked at before the general rules; true when the call is
        /// judged whole and the general rules have nothing to add.
        /// </summary>
        bool ClassifyLibraryRoute(
            string location,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets,
            string target
        )
        {
            var typeName = method.DeclaringType.GetElementType().FullName;
            var name = method.Name;

            // Swapping the host moves every fence built on its data folder; the frame events run code outside the
            // mod API's hooks, where no note of the running mod is kept.
            if (
                HostingClass.Contains(typeName)
                && (name is "Start" or "Stop" or "Step" or "set_IsDevelopmentBuild" || IsEventAccessor(name))
            )
            {
                Hard(FLAG_LOADER_TARGET, location, target);
                return true;
            }

            // Heard on every error thrown anywhere in the process, the game's own caught ones and the check's among them:
            // a handler there runs inside the game's code, where no note of a mod is kept, and can hold it up for ever.
            if (typeName == "System.AppDomain" && name == "add_FirstChanceException")
            {
                Hard(FLAG_LOADER_TARGET, location, target + " (runs inside every error the game throws)");
                return true;
            }

            // Asked of every error nothing caught before the game hears of it, and able to say it was handled: the game
            // would no longer note whose code crashed it.
            if (
                typeName == "System.Runtime.ExceptionServices.ExceptionHandling"
                && name == "SetUnhandledExceptionHandler"
            )
            {
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    target + " (runs before the game hears of every error nothing caught)"
                );
                return true;
            }

            if (
                PlayerInputDoors.Contains(typeName)
                || typeName == "Norvane.Engine.Interaction.Pointer" && name == "set_Source"
                || typeName == "Norvane.Engine.Interaction.PointerEvent" && name is "set_Target" or "set_PressTarget"
            )
            {
                Hard(FLAG_LOADER_TARGET, location, target + " (the player's input)");
                return true;
            }

            if (typeName.StartsWith(JsonNamespace + ".", StringComparison.Ordinal))
                ClassifyJson(location, instructions, index, method, branchTargets, target);

            if (NamedMemberCallers.Any(typeName.StartsWith))
            {
                Capability(ModCapability.ReflectionExternal, location, target + " (members named in its text)");
                return true;
            }
            if (typeName == "System.Xml.Xsl.XsltArgumentList" && name == "AddExtensionObject")
            {
                // Any public method of the object is called by name from the stylesheet, the runtime's loaders among them.
                Capability(ModCapability.ReflectionExternal, location, target);
                Capability(ModCapability.DynamicCode, location, target);
                return true;
            }
            if (
                typeName == "System.Xml.Xsl.XsltSettings"
                && TrustsStylesheet(instructions, index, method, branchTargets)
            )
            {
                Capability(ModCapability.DynamicCode, location, target);
                Capability(ModCapability.Files, location, target);
                return true;
            }
            if (typeName == "HarmonyLib.PatchProcessor" && name == "CreateILGenerator")
            {
                Capability(ModCapability.DynamicCode, location, target);
                return true;
            }
            // A binder hands back whatever class a text names, as the runtime's own lookup by name does.
            if (name == "BindToType")
            {
                Capability(ModCapability.ReflectionExternal, location, target + " with a computed name");
                return true;
            }
            if (TypedReaders.Contains(typeName))
            {
                var handed = HandedType(instructions, index, method, branchTargets);
                if (handed is (_, Found: false) || HandedComputedTypes(instructions, index, method, branchTargets))
                    ClassNamesFromInput(location, target + " into a computed class");
                else if (handed is ({ } given, true))
                    foreach (var part in ClassesACollectionHolds(given))
                        ClassifyTypeReference(location, target, part);
                JudgeTextIntoWhatIsRead(location, target, method, handed);
            }
            // Whatever member of a reader's library is handed a class, by a typeof or as a generic argument, may be
            // the way a text comes to be read into it: a type's info, a contract, the reader's own options.
            else if (TextReaderSpaces.Any(typeName.StartsWith))
            {
                var handed = HandedType(instructions, index, method, branchTargets);
                if (
                    handed is (_, Found: false)
                        && MakesAReaderOfTheClass(typeName, name)
                        && !HandsOnTheClassItWasAskedFor(instructions, index, method, branchTargets)
                    || HandedComputedTypes(instructions, index, method, branchTargets)
                )
                    ClassNamesFromInput(location, target + " given a computed class");
                JudgeTextIntoWhatIsRead(location, target, method, handed);
            }
            if (PatchingInvokers.Contains(typeName))
            {
                JudgeInvokerReach(instructions, index, method, location, target);
                Capability(ModCapability.ReflectionExternal, location, target + " on a computed method");
                return true;
            }
            if (PatchingShortcuts.Contains(typeName))
            {
                CheckUtility(location, target, instructions, index, method, branchTargets);
                return true;
            }
            if (TouchesNativeMemory(method))
                Capability(ModCapability.Native, location, target + " (address or handle)");
            else if (HandsMemoryWithItsSize(method) && !StaysInsideItsArray(instructions, index, method, branchTargets))
                Capability(ModCapability.Native, location, target + " (memory and its size apart)");
            return false;
        }

        /// <summary>
        /// The drawing library's members whose one number counts the elements of the one array they are handed: given
        /// that array's own length, they go no further than the array does (a path's points read with the array form).
        /// </summary>
        public static readonly string[] CountedByTheirArray =
        [
            DrawingLibrary + ".SKPath::GetPoints",
            DrawingLibrary + ".SKData::CreateCopy",
            DrawingLibrary + ".SKColorSpace::CreateIcc",
            DrawingLibrary + ".SKStream::Read",
            DrawingLibrary + ".SKWStream::Write",
        ];

        /// <summary>The drawing library's members whose number is no size: the character a font is matched for.</summary>
        public static readonly string[] NumberIsNoSize = [DrawingLibrary + ".SKFontManager::MatchCharacter"];

        bool StaysInsideItsArray(
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            var member = method.DeclaringType.GetElementType().FullName + "::" + method.Name;
            if (NumberIsNoSize.Contains(member))
                return true;
            var parameters = method.Parameters;
            var arrays = Enumerable.Range(0, parameters.Count).Where(at => IsHandedMemory(method, at));
            var sizes = Enumerable.Range(0, parameters.Count).Where(at => IsSizeLike(parameters[at].ParameterType));
            if (
                !CountedByTheirArray.Contains(member)
                || arrays.ToList() is not [var array]
                || parameters[array].ParameterType is not ArrayType
                || sizes.ToList() is not [var size]
            )
                return false;
            var instance = method.HasThis ? 1 : 0;
            var total = parameters.Count + instance;
            var handed = FindProducer(instructions, index, array + instance, total, branchTargets);
            var counted = FindProducer(instructions, index, size + instance, total, branchTargets);
            while (
                counted
                    is {
                        OpCode.Code: Code.Conv_I4
                            or Code.Conv_I8
                            or Code.Conv_U8
                            or Code.Conv_U4
                            or Code.Conv_I
                            or Code.Conv_U
                    }
            )
                counted = FindProducer(instructions, instructions.IndexOf(counted), 0, 1, branchTargets);
            if (handed is null || counted is not { OpCode.Code: Code.Ldlen })
                return false;
            var measured = FindProducer(instructions, instructions.IndexOf(counted), 0, 1, branchTargets);
            return measured is not null && SameLocalOrArgument(handed, measured, instructions, branchTargets);
        }

        // Two loads of one local, one argument or one field of either, with only the length's own steps between them.
        bool SameLocalOrArgument(
            Instruction first,
            Instruction second,
            Collection<Instruction> instructions,
            HashSet<Instruction> branchTargets
        )
        {
            var method = body.Method;
            if (first.Operand is FieldReference field && second.Operand is FieldReference again)
                return field.FullName == again.FullName
                    && IsSteady(field)
                    && (first.OpCode.Code, second.OpCode.Code) switch
                    {
                        (Code.Ldsfld, Code.Ldsfld) => true,
                        (Code.Ldfld, Code.Ldfld) => FindProducer(
                            instructions,
                            instructions.IndexOf(first),
                            0,
                            1,
                            branchTargets
                        )
                            is { } one
                            && FindProducer(instructions, instructions.IndexOf(second), 0, 1, branchTargets) is { } two
                            && SameLocalOrArgument(one, two, instructions, branchTargets),
                        _ => false,
                    };
            if (LoadedLocal(method, first) is { } local)
                return LoadedLocal(method, second) == local;
            return LoadedArgument(method, first) is (true, var parameter)
                && LoadedArgument(method, second) is (true, var other)
                && parameter == other;
        }

        /// <summary>
        /// Whether a field holds the same array at both reads: a field of the mod's own that no other mod can name and
        /// that is set only while its object (or, for a static one, its class) is made. Any other, a local captured by
        /// a lambda among them, may be swapped by another thread between the read of the array and that of its length.
        /// </summary>
        bool IsSteady(FieldReference reference)
        {
            if (SafeResolve(reference) is not { IsPublic: false } field || field.Module != module)
                return false;
            foreach (var type in module.GetTypes())
            foreach (var each in type.Methods.Where(each => each.HasBody))
            {
                var setsUp = type == field.DeclaringType && each.IsConstructor && each.IsStatic == field.IsStatic;
                if (setsUp)
                    continue;
                if (
                    each.Body.Instructions.Any(instruction =>
                        instruction.OpCode.Code is Code.Stfld or Code.Stsfld or Code.Ldflda or Code.Ldsflda
                        && instruction.Operand is FieldReference written
                        && written.FullName == reference.FullName
                    )
                )
                    return false;
            }
            return true;
        }

        static FieldDefinition? SafeResolve(FieldReference field)
        {
            try
            {
                return field.Resolve();
            }
            catch (AssemblyResolutionException)
            {
                return null;
            }
        }

        /// <summary>
        /// A member of the drawing library handed a span, an array or a reference together with a number or a
        /// picture's layout: its native code reads and writes as far as the number says, whatever the memory holds.
        /// </summary>
        bool HandsMemoryWithItsSize(MethodReference method) =>
            ForeignOutermost(method.DeclaringType.GetElementType()) is { } outermost
            && ScopeName(outermost) == DrawingLibrary
            && Enumerable.Range(0, method.Parameters.Count).Any(at => IsHandedMemory(method, at))
            && method.Parameters.Any(p => IsSizeLike(p.ParameterType));

        /// <summary>
        /// Memory the caller hands over at that parameter; not an array the member makes itself and hands back through
        /// an <c>out</c> parameter (a codec's pixels, as large as the picture's layout says), which it reads nothing of.
        /// </summary>
        static bool IsHandedMemory(MethodReference method, int at)
        {
            if (!IsBoundedMemory(method.Parameters[at].ParameterType))
                return false;
            if (method.Parameters[at].ParameterType is not ByReferenceType { ElementType: ArrayType })
                return true;
            try
            {
                return method.Resolve()?.Parameters[at] is not { IsOut: true, IsIn: false };
            }
            catch (AssemblyResolutionException)
            {
                return true;
            }
        }

        static bool IsBoundedMemory(TypeReference type) =>
            type is ArrayType or ByReferenceType
            || type is GenericInstanceType generic
                && generic.ElementType.FullName
                    is "System.Span`1"
                        or "System.ReadOnlySpan`1"
                        or "System.Memory`1"
                        or "System.ReadOnlyMemory`1";

        static bool IsSizeLike(TypeReference type) =>
            type.FullName
                is "System.Int16"
                    or "System.UInt16"
                    or "System.Int32"
                    or "System.UInt32"
                    or "System.Int64"
                    or "System.UInt64"
                    or "System.IntPtr"
                    or "System.UIntPtr"
                    or DrawingLibrary + ".SKImageInfo"
                    or DrawingLibrary + ".SKSizeI";

        /// <summary>
        /// What a reader handed a plain collection, an array or a text reflects on: the classes it holds, not the
        /// collection's own or the runtime's plain values (numbers, dates, spans of time), which a reader fills as it fills any text or number.
        /// </summary>
        IEnumerable<TypeReference> ClassesACollectionHolds(TypeReference type, int depth = 0)
        {
            var parts = type switch
            {
                _ when depth > 16 => [type],
                ArrayType array => ClassesACollectionHolds(array.ElementType, depth + 1),
                GenericInstanceType generic when IsPlainCollection(generic.ElementType.FullName) =>
                    generic.GenericArguments.SelectMany(argument => ClassesACollectionHolds(argument, depth + 1)),
                TypeSpecification or GenericParameter => [type],
                _ when type.FullName == "System.String" => [],
                _ when Definition(type) is { IsValueType: true, Namespace: "System" } && !IsOwnOrGames(type) => [],
                _ => [type],
            };
            return parts;
        }

        /// <summary>The runtime's libraries of readers that make and fill objects from a text.</summary>
        public static readonly string[] TextReaderSpaces =
        [
            "System.Text.Json.",
            "System.Runtime.Serialization.",
            "System.Xml.Serialization.",
        ];

        static bool IsEventAccessor(string name) =>
            name.StartsWith("add_", StringComparison.Ordinal) || name.StartsWith("remove_", StringComparison.Ordinal);

        // Scripts and the document function switched on, by a setter, the two-flag constructor or the trusted settings;
        // switching them off, or leaving them off, is harmless.
        bool TrustsStylesheet(
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            if (method.Name == "get_TrustedXslt")
                return true;
            var (first, count) = method.Name switch
            {
                "set_EnableScript" or "set_EnableDocumentFunction" => (1, 2),
                ".ctor" when method.Parameters.Count == 2 => (0, 2),
                _ => (0, 0),
            };
            for (var argument = first; argument < count; argument++)
                if (
                    FindProducer(instructions, index, argument, count, branchTargets)
                    is not { OpCode.Code: Code.Ldc_I4_0 }
                )
                    return true;
            return false;
        }

        // Any switch of the JSON library that lets a text name the class it makes, on settings, a serializer, a
        // contract or a property; and reading the library's own settings and contracts out of a text, which carries
        // that switch with it.
        void ClassifyJson(
            string location,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets,
            string target
        )
        {
            if (method.Name.StartsWith("set_", StringComparison.Ordinal) && method.Name.EndsWith("TypeNameHandling"))
            {
                var value = FindProducer(
                    instructions,
                    index,
                    method.HasThis ? 1 : 0,
                    method.Parameters.Count + (method.HasThis ? 1 : 0),
                    branchTargets
                );
                if (value is not { OpCode.Code: Code.Ldc_I4_0 })
                    ClassNamesFromInput(location, target);
            }
            // A resolver told which members to take fills the fields an object keeps to itself, its settings among
            // them, and reaches into the private members of any class it reads.
            if (method.Name == "set_DefaultMembersSearchFlags")
                ClassNamesFromInput(location, target);
            // A class handed over as a value is one the scan cannot see: a text read into it may be the settings. One
            // named by its typeof is judged where it is named.
            // Any member of the library that is handed a class may read a text into it, by whatever name.
            var handed = HandedType(instructions, index, method, branchTargets);
            if (IsJsonReader(method.Name) && handed is (_, Found: false))
                ClassNamesFromInput(location, target + " into a computed class");
            JudgeTextIntoWhatIsRead(location, target, method, handed);
        }

        // The classes a reader is given to read a text into: its generic arguments, and a class handed as a value.
        void JudgeTextIntoWhatIsRead(
            string location,
            string target,
            MethodReference method,
            (TypeReference? Given, bool Found)? handed
        )
        {
            var read = method is GenericInstanceMethod generic
                ? [.. generic.GenericArguments]
                : new List<TypeReference>();
            if (handed is ({ } given, true))
                read.Add(given);
            foreach (var type in read)
                JudgeTextInto(location, target, type);
        }

        static bool IsJsonReader(string name) =>
            name is "DeserializeObject" or "Deserialize" or "ToObject" or "PopulateObject" or "Populate";

        /// <summary>The JSON library's classes that hold the switch for class names: read from a text, they bring it along.</summary>
        public static readonly string[] JsonSettingsCarriers =
        [
            JsonNamespace + ".JsonSerializerSettings",
            JsonNamespace + ".JsonSerializer",
            JsonNamespace + ".Serialization.JsonProperty",
            JsonNamespace + ".Serialization.JsonPropertyCollection",
        ];

        /// <summary>Whether a class is, or is built from, one that holds the JSON library's switch for class names.</summary>
        static bool CarriesJsonSettings(TypeReference? type) =>
            NamedParts(type, depth: 0).Any(part => IsJsonSettingsName(OutermostName(part)));

        // Every contract of the library has the switch for its items.
        static bool IsJsonSettingsName(string name) =>
            JsonSettingsCarriers.Contains(name)
            || name.StartsWith(JsonNamespace + ".Serialization.Json", StringComparison.Ordinal)
                && name.EndsWith("Contract", StringComparison.Ordinal);

        /// <summary>
        /// A class holding the JSON library's switch, named as a class or a generic argument anywhere: a helper of the
        /// mod's own that reads a text into whatever class it is given reads it into that one.
        /// </summary>
        void CheckJsonCarrierMention(string location, Instruction instruction)
        {
            var given = instruction.Operand switch
            {
                TypeReference type when instruction.OpCode.Code == Code.Ldtoken => [type],
                GenericInstanceType type => type.GenericArguments,
                GenericInstanceMethod method => method.GenericArguments.Concat(
                    GenericArgumentsOf(method.DeclaringType)
                ),
                MemberReference member => GenericArgumentsOf(member.DeclaringType),
                _ => [],
            };
            if (given.FirstOrDefault(CarriesJsonSettings) is { } carrier)
                ClassNamesFromInput(location, "reads into " + carrier.Name);
            // A reader of text makes the class it is handed, and the classes of the members it fills, with values from
            // the text: a constructor or a setter that takes a path or an address opens whatever the text names.
            JudgeMadeFromText(location, "a text read", given, members: false);
            // A helper of the mod's own that hands its generic argument on to a reader reads the text into the class
            // it is called with.
            if (
                instruction.Operand is GenericInstanceMethod helper
                && Resolved(helper.ElementMethod) is { } own
                && own.Module == module
                && HandsOnToReader(own, depth: 0)
            )
                foreach (var argument in helper.GenericArguments)
                    JudgeTextInto(location, "a text read through " + own.Name, argument);
        }

        bool HandsOnToReader(MethodDefinition method, int depth) =>
            depth < 4
            && method.HasBody
            && method.Body.Instructions.Any(instruction =>
                instruction.Operand is MethodReference called
                && (
                    IsReaderLibrary(called.DeclaringType.GetElementType().FullName)
                    || called is GenericInstanceMethod further
                        && Resolved(further.ElementMethod) is { } next
                        && next.Module == module
                        && next != method
                        && HandsOnToReader(next, depth + 1)
                )
            );

        /// <summary>What a class's constructors and setters reach when it is made from a text: a path or address among its values.</summary>
        static IEnumerable<string> MadeFromTextCapabilities(string name) =>
            name == SaveFileSettingsClass || EnginePathCalls.Contains((name, ".ctor"))
                ? [ModCapability.Files, .. FilledFromTextCapabilities(name)]
                : FilledFromTextCapabilities(name);

        static IEnumerable<TypeReference> GenericArgumentsOf(TypeReference? type) =>
            type is GenericInstanceType generic ? generic.GenericArguments : [];

        /// <summary>
        /// A member of the mod that the JSON library could fill from a text, of a class that carries its settings: a
        /// text read into the mod's own class brings the switch for class names along.
        /// </summary>
        /// <summary>
        /// A member of the mod's own class of a runtime class that a text can set a path, an address or a program on,
        /// or of a base of one, which may hold one to be filled in place: whatever reader or converter fills it, and
        /// however the reader is reached, the text sets that. Its capability counts where the member is declared.
        /// </summary>
        void CheckFillableRuntimeMembers(TypeDefinition type)
        {
            // The compiler's own classes (a lambda's captures, an iterator's state) have no name a reader is told.
            if (
                type.Name.Contains('<')
                || type.CustomAttributes.Any(a => a.AttributeType.Name == "CompilerGeneratedAttribute")
            )
                return;
            var members = type
                .Fields.Where(field => !field.IsStatic && !field.IsLiteral)
                .Select(field => (field.Name, Type: field.FieldType))
                .Concat(
                    type.Properties.Where(property => property.HasThis).Select(p => (p.Name, Type: p.PropertyType))
                );
            foreach (var (name, declared) in members)
            foreach (var part in NamedParts(declared, depth: 0))
            {
                var full = OutermostName(part);
                foreach (var capability in MadeFromTextCapabilities(full).Concat(KinSetterCapabilities(full)))
                    Capability(capability, type.FullName + "." + name, "a member a text can fill, of " + part.FullName);
            }
        }

        // A reader fills a class by any of its members, writable or not (an existing value is filled in place), by
        // the parameters of a constructor it picks, and through any class it derives from. A static member that only
        // the class's own start sets, and that no attribute offers to a reader, is the mod's alone: no reader fills a
        // static member unasked, and none can reach one that cannot be written.
        void CheckFillableJsonSettings(TypeDefinition type)
        {
            foreach (var field in type.Fields.Where(f => !f.IsLiteral && !KeptByItsClass(f)))
                if (CarriesJsonSettings(field.FieldType))
                    ClassNamesFromInput(type.FullName + "." + field.Name, "fillable " + field.FieldType.Name);
            foreach (var property in type.Properties.Where(p => !KeptByItsClass(p)))
                if (CarriesJsonSettings(property.PropertyType))
                    ClassNamesFromInput(type.FullName + "." + property.Name, "fillable " + property.PropertyType.Name);
            // A constructor is called by a reader only as it makes an object of the class, which it is told of: its
            // settings are judged once every reader of the module has been seen (JudgeSettingsMadeByReaders).
            foreach (var constructor in type.Methods.Where(m => m.IsConstructor && !m.IsStatic))
            foreach (var parameter in constructor.Parameters.Where(p => CarriesJsonSettings(p.ParameterType)))
                settingsConstructors.Add(
                    (type, type.FullName + ".ctor(" + parameter.Name + ")", "fillable " + parameter.ParameterType.Name)
                );
            // A resolver or a binder of the mod's own decides which classes a text may make; a class of the mod's
            // own built on the settings or a serializer is read into as they are.
            foreach (var parent in new[] { type.BaseType }.Concat(type.Interfaces.Select(i => i.InterfaceType)))
                if (
                    parent?.FullName is { } parentName
                    && (
                        parentName.StartsWith(JsonNamespace + ".Serialization.", StringComparison.Ordinal)
                        || CarriesJsonSettings(parent)
                    )
                )
                    ClassNamesFromInput(type.FullName, "derives from " + parentName);
        }

        // Static and read-only, static with no setter, or a field an object keeps to itself, and offered to no reader by
        // an attribute, its own or its class's (one that tells a reader to take every field): the readers fill an
        // object's public members alone unless told otherwise, and a resolver told to take the others is judged
        // where it is told.
        static bool KeptByItsClass(FieldDefinition field) =>
            (field.IsStatic ? field.IsInitOnly : !field.IsPublic)
            && !OfferedToReaders(field.CustomAttributes)
            && !OfferedToReaders(field.DeclaringType.CustomAttributes);

        static bool KeptByItsClass(PropertyDefinition property) =>
            property.GetMethod is { IsStatic: true }
            && property.SetMethod is null
            && !OfferedToReaders(property.CustomAttributes)
            && !OfferedToReaders(property.DeclaringType.CustomAttributes);

        // Any attribute but the compiler's own and the debugger's may be a reader's, asking it to fill the member.
        static bool OfferedToReaders(Collection<CustomAttribute> attributes) =>
            attributes.Any(attribute =>
                attribute.AttributeType.Namespace
                    is not (
                        "System.Runtime.CompilerServices"
                        or "System.Diagnostics"
                        or "System.Diagnostics.CodeAnalysis"
                    )
            );

        /// <summary>
        /// A reader told to make whatever class its input names: the constructor and setters of any class, of the
        /// runtime, the game or the mod system, run with values from a text, a target no scan can work out.
        /// </summary>
        // The mod's own classes whose constructors take the JSON library's settings, and those a reader makes.
        readonly List<(TypeDefinition Type, string Location, string Target)> settingsConstructors = [];
        readonly HashSet<string> madeByReaders = new(StringComparer.Ordinal);
        bool readersMakeAnything;

        /// <summary>
        /// Settings handed to a constructor are a text's only where a reader makes an object of that class: the
        /// class, or one whose members hold it however deep, was handed to a reader, or a reader was handed classes
        /// past what the check follows.
        /// </summary>
        void JudgeSettingsMadeByReaders()
        {
            foreach (var (type, location, target) in settingsConstructors)
                if (readersMakeAnything || madeByReaders.Contains(type.FullName))
                    ClassNamesFromInput(location, target);
            settingsConstructors.Clear();
        }

        void ClassNamesFromInput(string location, string target)
        {
            Capability(ModCapability.DynamicCode, location, target);
            Capability(ModCapability.ReflectionExternal, location, target + " (classes named by its input)");
        }

        /// <summary>
        /// The runtime's readers that make the class their input names, and the resolver that lets a contract reader
        /// do so: used at all, they make whatever class a text names. (A binder asked for a class by name is a lookup,
        /// judged as one where it is called; a binder of the mod's own for the JSON library counts with its contracts.)
        /// </summary>
        public static readonly string[] ClassNamingReaders =
        [
            "System.Runtime.Serialization.Formatter",
            "System.Runtime.Serialization.IFormatter",
            "System.Runtime.Serialization.DataContractResolver",
            "System.Runtime.Serialization.NetDataContractSerializer",
        ];

        public static bool IsClassNamingReader(string name) =>
            ClassNamingReaders.Contains(name)
            || name.StartsWith("System.Runtime.Serialization.Formatters.", StringComparison.Ordinal);

        /// <summary>
        /// A member of a library beside the game or of the engine that takes or hands back a raw address or a native
        /// handle: reading or writing at it reaches any memory of the process.
        /// </summary>
        bool TouchesNativeMemory(MethodReference method)
        {
            var declaring = method.DeclaringType.GetElementType();
            if (ForeignOutermost(declaring) is not { } outermost)
                return false;
            var scope = ScopeName(outermost);
            if (
                IsGameScope(scope)
                || IsRuntimeScope(scope) && !scope.StartsWith(EngineModule, StringComparison.Ordinal)
            )
                return false;
            return IsAddress(method.ReturnType) || method.Parameters.Any(p => IsAddress(p.ParameterType));
        }

        static bool IsAddress(TypeReference type) =>
            NamedParts(type, depth: 0).Any(part => part.FullName is "System.IntPtr" or "System.UIntPtr")
            || ContainsPointer(type);
    }
}
