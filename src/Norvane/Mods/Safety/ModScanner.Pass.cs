using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Mods;

public static partial class ModScanner
{
    /// <summary>The scan of one file, writing into the result that all files of the mod share.</summary>
    public sealed partial class Pass(
        ModScanResult result,
        AssemblyDefinition assembly,
        string fileName,
        HashSet<string> allowedReferences
    )
    {
        /// <summary>Path fragments of the stores where browsers, chat and game clients and wallets keep secrets.</summary>
        public static readonly string[] StealerPatterns =
        [
            "local storage\\leveldb",
            "local storage/leveldb",
            "\\login data",
            "/login data",
            "\\web data",
            "/web data",
            "\\cookies",
            "/cookies",
            "loginusers.vdf",
            "ssfn",
            "\\discord\\",
            "/discord/",
            "discordcanary",
            "discordptb",
            "\\wallets\\",
            "wallet.dat",
            "metamask",
            "exodus\\",
            "electrum\\",
            "\\tdata",
            "/tdata",
        ];

        ModuleDefinition module = null!;

        // The body being walked, and where control can arrive in it from elsewhere.
        MethodBody body = null!;
        HashSet<Instruction> branchTargets = [];

        public void Hard(string flag, string location, string target) => AddHardFlag(result, flag, location, target);

        public void Capability(string capability, string location, string target)
        {
            result.Capabilities.Add(capability);
            if (result.Findings.Count >= ModScanResult.MaxFindings)
                return;
            result.Findings.Add(
                new ModScanFinding
                {
                    Kind = capability,
                    Location = location,
                    Target = target,
                }
            );
        }

        public void Run()
        {
            SpellReferencesAsBound();
            var name = assembly.Name.Name;
            if (
                name == PatchingModule
                || name.StartsWith(DetourLibrary, StringComparison.Ordinal)
                || name.StartsWith(ReaderLibrary, StringComparison.Ordinal)
            )
                Hard(FLAG_BUNDLED_FRAMEWORK, fileName, "assembly name " + name);
            // A module of that name reaches every internal member of the one that names it, the mod system's among them.
            if (ModFriendNames.OpenedBy(name) is { } opener)
                Hard(
                    FLAG_LOADER_TARGET,
                    fileName,
                    $"assembly name {name}, to which {opener} opens its internal members"
                );
            CheckAttributeTypes(fileName, assembly);
            CheckAccessChecks();

            foreach (var each in assembly.Modules)
            {
                module = each;
                foreach (var reference in module.AssemblyReferences)
                {
                    if (ModLoader.IsShippedAssemblyName(reference.Name) || allowedReferences.Contains(reference.Name))
                        continue;
                    Hard(
                        FLAG_UNLISTED_REFERENCE,
                        fileName,
                        $"references {reference.Name}, which is not a game assembly and not listed in <Assemblies>"
                    );
                }
                CheckForwardedTypes();
                CheckBorrowedNames();
                ScanResources();
                CheckAttributeTypes(fileName, module);
                CheckReferenceTables();
                foreach (var type in module.GetTypes())
                    ScanType(type);
                JudgeSettingsMadeByReaders();
            }
        }

        void ScanType(TypeDefinition type)
        {
            var space = type.Namespace ?? "";
            if (
                space == PatchingNamespace
                || space.StartsWith(PatchingNamespace + ".", StringComparison.Ordinal)
                || space == DetourLibrary
                || space.StartsWith(DetourLibrary + ".", StringComparison.Ordinal)
                || space.StartsWith(ReaderLibrary, StringComparison.Ordinal)
            )
                Hard(FLAG_BUNDLED_FRAMEWORK, type.FullName, "framework type compiled into the mod");

            var patchClass = PatchClassAttributes(type).ToList();
            CheckPatchAttributes(patchClass, type.FullName, OutsidePatchedClass(patchClass));
            CheckPatchAll(type);
            CheckPatchAims(type);
            CheckDeclarations(type);
            CheckFillableJsonSettings(type);
            CheckReaderHelper(type);
            CheckFillableRuntimeMembers(type);
            foreach (var field in type.Fields)
            {
                var location = type.FullName + "." + field.Name;
                if (ContainsPointer(field.FieldType))
                    Capability(ModCapability.Native, location, "pointer field");
                if (!field.HasLayoutInfo && field.RVA == 0)
                    continue;
                byte[]? initial;
                try
                {
                    initial = field.InitialValue;
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    continue;
                }
                if (initial is { Length: > 0 })
                    CheckBlob(location, initial);
            }
            foreach (var method in type.Methods)
                ScanMethod(type, method);
            CheckOwnPatchAttribute(type);
            CheckUntracedFinalizer(type);
        }

        // The runtime runs a finalizer on a thread of its own, with nothing of the mod's around it; the game marks each
        // mod's finalizers as that mod's code, but a generic class's runs as whichever of its kinds the runtime made,
        // which nothing can mark, and what it sets going would carry no mod at all.
        void CheckUntracedFinalizer(TypeDefinition type)
        {
            if (
                type.HasGenericParameters
                && type.Methods.FirstOrDefault(method =>
                    method is { Name: "Finalize", IsVirtual: true, HasParameters: false, IsStatic: false }
                )
                    is { } finalizer
                && !HoldsNothingUp(finalizer)
            )
                Hard(
                    FLAG_UNTRACED_CODE,
                    type.FullName + "." + finalizer.Name,
                    "finalizer of a generic class, which runs where nothing tells whose code it is"
                );
        }

        /// <summary>
        /// The patching library's attributes a patch class stands under: its own, and those of every class it derives
        /// from, which the library takes for the class's own.
        /// </summary>
        static IEnumerable<CustomAttribute> PatchClassAttributes(TypeDefinition type)
        {
            var attributes = new List<CustomAttribute>(type.CustomAttributes);
            var at = type.BaseType;
            for (var depth = 0; at is not null && depth < 32 && SafeResolveType(at) is { } parent; depth++)
            {
                attributes.AddRange(parent.CustomAttributes.Where(a => a.AttributeType.Namespace == PatchingNamespace));
                at = parent.BaseType;
            }
            return attributes;
        }

        void CheckPatchAttributes(IEnumerable<CustomAttribute> attributes, string location, string? outsideClass = null)
        {
            // Every attribute of the patching library that names a method acts on it: a patch, a reverse patch, a
            // delegate to a private method.
            foreach (var attribute in attributes.Where(a => a.AttributeType.Namespace == PatchingNamespace))
            {
                var shortName = "[" + attribute.AttributeType.Name + "]";
                IList<CustomAttributeArgument> arguments;
                try
                {
                    arguments = attribute.ConstructorArguments;
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    arguments = [];
                    Hard(FLAG_UNREADABLE, location, shortName + " arguments could not be read");
                    continue;
                }
                if (attribute.Constructor.Parameters.Count > 0 && arguments.Count == 0)
                {
                    Hard(FLAG_UNREADABLE, location, shortName + " arguments could not be read");
                    continue;
                }
                if (NamesClassByText(attribute) && arguments[0].Value is string className)
                {
                    arguments = WithClassByText(attribute, arguments);
                    if (arguments[0].Value is string)
                        JudgeClassByText(
                            location,
                            shortName,
                            className,
                            [.. arguments.Skip(1).Select(each => each.Value).OfType<string>()]
                        );
                }
                // A member named here of the class the patch class names outside the game is patched all the same.
                if (
                    outsideClass is not null
                    && !NamesClassByText(attribute)
                    && !arguments.Any(each => each.Value is TypeReference)
                )
                    JudgePatchedMembers(
                        location,
                        $"{shortName} on {outsideClass}",
                        outsideClass,
                        arguments.Select(each => each.Value).OfType<string>()
                    );
                foreach (var argument in arguments)
                {
                    var value = argument.Value is CustomAttributeArgument wrapped ? wrapped.Value : argument.Value;
                    if (value is TypeReference named && IsOffLimits(named))
                        Hard(FLAG_LOADER_TARGET, location, $"{shortName} on {named.FullName}");
                    else if (value is TypeReference outside && IsExternalScope(outside))
                    {
                        Capability(ModCapability.ReflectionExternal, location, $"{shortName} on {outside.FullName}");
                        JudgePatchedMembers(
                            location,
                            $"{shortName} on {outside.FullName}",
                            outside.GetElementType().FullName,
                            arguments.Select(each => each.Value).OfType<string>()
                        );
                    }
                    else if (value is string text && text.Length > 0 && IsOffLimitsName(ClassName(text)))
                        Hard(FLAG_LOADER_TARGET, location, $"{shortName} on \"{text}\"");
                }
            }
            CheckCallableCopy(attributes.ToList(), location);
        }

        /// <summary>Through the element types only, not a generic type's arguments.</summary>
        public static bool ContainsPointer(TypeReference? type) =>
            type switch
            {
                null => false,
                PointerType or FunctionPointerType => true,
                TypeSpecification built and not GenericInstanceType => ContainsPointer(built.ElementType),
                GenericInstanceType generic => ContainsPointer(generic.ElementType),
                _ => false,
            };

        /// <summary>Of another module than this one, and one of the game's mod-safety classes.</summary>
        public bool IsGuardType(TypeReference type) =>
            ForeignOutermost(type) is { } outermost && GuardTypes.Contains(outermost.FullName, StringComparer.Ordinal);

        /// <summary>The outermost class a type is declared in, or none when the scanned module defines it.</summary>
        TypeReference? ForeignOutermost(TypeReference type)
        {
            var outermost = type.GetElementType();
            while (outermost.DeclaringType is { } declaring)
                outermost = declaring;
            return outermost.Scope is ModuleDefinition own && own == module ? null : outermost;
        }

        /// <summary>
        /// A plain number or truth of a record's, its address taken only to call one of its own methods at once, as the
        /// compiler does to turn it into a text: nothing is written through it.
        /// </summary>
        static bool CalledOnInPlace(
            Mono.Collections.Generic.Collection<Instruction> instructions,
            int index,
            FieldReference field
        ) =>
            instructions[index].OpCode.Code is Code.Ldflda or Code.Ldsflda
            && field.FieldType.IsPrimitive
            && index + 1 < instructions.Count
            && instructions[index + 1] is { OpCode.Code: Code.Call, Operand: MethodReference { HasThis: true } called }
            && called.DeclaringType.FullName == field.FieldType.FullName;

        /// <summary>A method the patching library asks which methods a patch class patches.</summary>
        static bool IsPatchTargetSource(MethodDefinition method) =>
            method.IsStatic
            && method.ReturnType.FullName != "System.Void"
            && (
                method.Name is "TargetMethod" or "TargetMethods"
                || method.CustomAttributes.Any(attribute =>
                    attribute.AttributeType.FullName
                        is PatchingNamespace + ".HarmonyTargetMethod"
                            or PatchingNamespace + ".HarmonyTargetMethods"
                )
            );

        /// <summary>
        /// Whether a method hands back the iterator the compiler made of its body, as the compiler writes one: its
        /// targets are what that body hands out.
        /// </summary>
        static bool IsPlainIterator(MethodDefinition method, Instruction? returned)
        {
            if (
                StateMachineStep(method) is not { DeclaringType: var machine }
                || returned is not { OpCode.Code: Code.Newobj, Operand: MethodReference made }
                || made.DeclaringType.FullName != machine.FullName
            )
                return false;
            // What the iterator gives is the value its body last handed out, and nothing else.
            return machine
                    .Methods.Where(m => m.Name.EndsWith("get_Current", StringComparison.Ordinal))
                    .All(current =>
                        current.HasBody
                        && current.Body.Instructions.Where(i => i.OpCode.Code != Code.Nop).ToList()
                            is [
                                { OpCode.Code: Code.Ldarg_0 },
                                { OpCode.Code: Code.Ldfld, Operand: FieldReference { Name: "<>2__current" } },
                                { OpCode.Code: Code.Ret },
                            ]
                    ) && HandsOutOnlyItself(machine);
        }

        /// <summary>
        /// Whether walking the iterator walks the machine the compiler made, as it writes the machine's enumerators:
        /// each hands back the machine itself, a new one of it, or what the machine's other enumerator hands back.
        /// The patching library walks its targets through them, so one that hands back anything else names targets
        /// the body never hands out.
        /// </summary>
        static bool HandsOutOnlyItself(TypeDefinition machine) =>
            machine
                .Methods.Where(m => m.Name.EndsWith("GetEnumerator", StringComparison.Ordinal))
                .All(enumerator =>
                {
                    if (!enumerator.HasBody)
                        return false;
                    var instructions = enumerator.Body.Instructions;
                    var targets = BranchTargets(instructions);
                    bool IsMachine(Instruction? value, bool throughLocal) =>
                        value switch
                        {
                            { OpCode.Code: Code.Ldarg_0 } => true,
                            { OpCode.Code: Code.Newobj, Operand: MethodReference made } => made.DeclaringType.FullName
                                == machine.FullName,
                            { OpCode.Code: Code.Call or Code.Callvirt, Operand: MethodReference called } => called
                                .DeclaringType
                                .FullName == machine.FullName
                                && called.Name.EndsWith("GetEnumerator", StringComparison.Ordinal),
                            { } load when throughLocal && LocalIndex(load, loads: true) is { } local => instructions
                                .Select((store, at) => (store, at))
                                .Where(each => LocalIndex(each.store, loads: false) == local)
                                .All(each => IsMachine(FindProducer(instructions, each.at, 0, 1, targets), false)),
                            _ => false,
                        };
                    return instructions
                        .Select((step, at) => (step, at))
                        .Where(each => each.step.OpCode.Code == Code.Ret)
                        .All(each => IsMachine(FindProducer(instructions, each.at, 0, 1, targets), true));
                });

        // The patch class's method asked for its targets that the compiler made this body of, as an iterator.
        static MethodDefinition? TargetIteratorOf(TypeDefinition type, MethodDefinition method) =>
            method.Name == "MoveNext" && type.DeclaringType is { } patchClass
                ? patchClass.Methods.FirstOrDefault(source =>
                    IsPatchTargetSource(source) && StateMachineStep(source)?.DeclaringType.FullName == type.FullName
                )
                : null;

        /// <summary>The method whose body is being scanned.</summary>
        MethodDefinition? scanning;

        void ScanMethod(TypeDefinition type, MethodDefinition method)
        {
            scanning = method;
            var location = type.FullName + "." + method.Name;
            CheckPatchAttributes(method.CustomAttributes, location, OutsidePatchedClass(PatchClassAttributes(type)));
            CheckOutsidePatch(type, method, location);
            // The patching library hands a patch any private field of the patched object for a parameter so named,
            // or for one that an argument attribute gives that name in its place.
            var fieldsAsked = FieldsAskedFor(type, method);
            if (
                fieldsAsked
                    .Where(asked => !IsCopyOfPublicField(type, method, asked.Field, asked.ByReference))
                    .Select(asked => asked.Field ?? "(by a name the scan cannot read)")
                    .FirstOrDefault() is
                { } injected
            )
                Capability(
                    ModCapability.ReflectionExternal,
                    location,
                    $"private field {injected} of the patched class"
                );
            if (fieldsAsked.Count > 0)
            {
                var patched = PatchedByAttributeAlone(type)
                    ? PatchedClass(method.CustomAttributes) ?? PatchedClass(PatchClassAttributes(type))
                    : null;
                var patchedClass = patched is null ? null : GameClass(new Aim(patched));
                foreach (var asked in fieldsAsked)
                    if (FieldIndex(asked.Field) is { } index)
                        JudgeFenceAtIndex(location, patched, patchedClass, index);
                    else if (patched is null)
                        JudgeFenceOnAnyClass(location, "private field", asked.Field);
                    else
                        JudgeFenceName(location, "private field", patchedClass, asked.Field);
            }
            CheckUnsafeAccessor(method, location);
            if (method.IsPInvokeImpl)
                Capability(
                    ModCapability.Native,
                    location,
                    method.PInvokeInfo is { } native
                        ? $"DllImport {native.Module?.Name}!{native.EntryPoint}"
                        : "DllImport"
                );
            // A body of machine code, or one the runtime is asked to find inside itself, is no body the scan can read.
            if (method.IsNative || method.IsUnmanaged || method.IsInternalCall)
                Capability(ModCapability.Native, location, "machine-code body");
            if (ContainsPointer(method.ReturnType) || method.Parameters.Any(p => ContainsPointer(p.ParameterType)))
                Capability(ModCapability.Native, location, "pointer in signature");
            if (!method.HasBody)
                return;

            result.MethodsScanned++;
            try
            {
                body = method.Body;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Hard(FLAG_UNREADABLE, location, error.Message);
                return;
            }
            if (body.Variables.Any(variable => ContainsPointer(variable.VariableType)))
                Capability(ModCapability.Native, location, "pointer local");
            // Without the runtime clearing them, locals and a stackalloc hold whatever the frames before left there.
            if (!body.InitLocals && (body.HasVariables || body.Instructions.Any(i => i.OpCode.Code == Code.Localloc)))
                Capability(ModCapability.Native, location, "locals left as other code left them");

            var instructions = body.Instructions;
            var targets = branchTargets = BranchTargets(instructions);
            // Control also arrives where a protected block or its handler begins, with the stack of its own.
            foreach (var handler in body.ExceptionHandlers)
                targets.UnionWith(
                    new[] { handler.TryStart, handler.HandlerStart, handler.FilterStart }.OfType<Instruction>()
                );
            void JudgeTargetSource(TypeDefinition patchClass, string source, Instruction? returned)
            {
                var changes = patchClass.Methods.Any(ChangesWhatItPatches);
                JudgePatchTarget(location, "[HarmonyPatch] " + source, Follow(returned, 0));
                if (changes)
                    CheckOutsidePatchAim(location, "[HarmonyPatch] " + source, Follow(returned, 0));
                JudgePatchedMember(location, "[HarmonyPatch] " + source, returned, 0, changes);
            }
            if (IsPatchTargetSource(method))
                for (var index = 0; index < instructions.Count; index++)
                    if (
                        instructions[index].OpCode.Code == Code.Ret
                        && FindProducer(instructions, index, 0, 1, targets) is var returned
                        && !IsPlainIterator(method, returned)
                    )
                        JudgeTargetSource(type, method.Name, returned);
            // An iterator hands its targets out one by one from the body the compiler made of it.
            if (TargetIteratorOf(type, method) is { } iterator)
                for (var index = 0; index < instructions.Count; index++)
                    if (
                        instructions[index] is
                        { OpCode.Code: Code.Stfld, Operand: FieldReference { Name: "<>2__current" } }
                    )
                        JudgeTargetSource(
                            type.DeclaringType,
                            iterator.Name,
                            FindProducer(instructions, index, 1, 2, targets)
                        );
            var generated = IsGeneratedSpanHelper(type, method, body);
            FollowReferences(method, instructions);
            // A body too long for the walk could hide, behind a jump, sums on a reference that the walk would have seen.
            if (tooLongToFollow && !generated)
                Capability(ModCapability.Native, location, "a body too long to follow its references");
            if (!generated)
                CheckFrameEscapes(method, instructions, location);
            CheckTypeSafety(method, instructions, location);
            for (var index = 0; index < instructions.Count; index++)
            {
                var instruction = instructions[index];
                var code = instruction.OpCode.Code;
                if (!generated)
                    CheckReferenceUse(method, instructions, index, location);
                switch (instruction.Operand is FieldReference written ? FieldBoundTo(written) : instruction.Operand)
                {
                    case MethodReference called
                        when code
                            is Code.Call
                                or Code.Callvirt
                                or Code.Newobj
                                or Code.Ldftn
                                or Code.Ldvirtftn
                                or Code.Ldtoken
                                or Code.Jmp:
                        if (code is not Code.Ldtoken)
                            CheckPointerCall(location, instructions, index, called, code);
                        // Only a call takes its arguments from the stack before it: what lies before a
                        // token or a function's address was pushed for something else.
                        if (!(generated && IsCompilerSpanClass(called.DeclaringType.FullName)))
                            CheckCall(
                                location,
                                instructions,
                                code is Code.Call or Code.Callvirt or Code.Newobj ? index : 0,
                                called,
                                targets
                            );
                        break;
                    case string text when code == Code.Ldstr:
                        CheckString(location, text);
                        break;
                    case FieldReference field when IsGuardType(field.DeclaringType):
                        Hard(FLAG_LOADER_TARGET, location, $"{field.DeclaringType.Name}.{field.Name}");
                        break;
                    // Named in the module itself, as an edited one can, past the access the runtime checks.
                    case FieldReference field
                        when ForeignOutermost(field.DeclaringType) is not null
                            && GuardedClassIn(field.FieldType, depth: 0) is { } held
                            && held == typeof(ModFence).FullName:
                        Hard(
                            FLAG_LOADER_TARGET,
                            location,
                            $"{field.DeclaringType.Name}.{field.Name}, which holds {held}"
                        );
                        break;
                    case FieldReference field
                        when code is Code.Stfld or Code.Stsfld or Code.Ldflda or Code.Ldsflda
                            && IsGuardRecordName(field.DeclaringType.GetElementType().FullName)
                            && !CalledOnInPlace(instructions, index, field):
                        Hard(FLAG_LOADER_TARGET, location, $"{field.DeclaringType.Name}.{field.Name} =");
                        break;
                    // A list, a table or any object a record holds is changed through the object: what the mod
                    // screen shows of every mod, and what it warns of, would be the mod's to write.
                    case FieldReference field
                        when code is Code.Ldfld or Code.Ldsfld
                            && IsGuardRecordName(field.DeclaringType.GetElementType().FullName)
                            && HoldsWhatCanChange(field.FieldType)
                            && !OnlyLookedInto(method, instructions, index, field.FieldType):
                        Hard(FLAG_LOADER_TARGET, location, $"{field.DeclaringType.Name}.{field.Name}, held to change");
                        break;
                    case FieldReference field
                        when code is Code.Stfld or Code.Stsfld or Code.Ldflda or Code.Ldsflda
                            && SaveChoiceFields.Contains((field.DeclaringType.GetElementType().FullName, field.Name)):
                        Capability(ModCapability.Files, location, $"{field.DeclaringType.Name}.{field.Name} =");
                        break;
                    // The patching library's own statics are the whole process's: a field copier or a handler put there
                    // runs for whoever uses the library, the game's watch among them.
                    case FieldReference field
                        when code is Code.Stsfld or Code.Ldsflda
                            && field.DeclaringType.GetElementType().Namespace == PatchingNamespace
                            && !(field.DeclaringType.FullName == PatchingMainClass && field.Name == "DEBUG")
                            && field.DeclaringType.Name != "FileLog":
                        Hard(
                            FLAG_LOADER_TARGET,
                            location,
                            $"{field.DeclaringType.Name}.{field.Name} =, the patching library's own state"
                        );
                        break;
                    case FieldReference field when code is Code.Stfld or Code.Stsfld:
                        if (
                            field.DeclaringType.FullName == SaveFileSettingsClass
                            && field.Name == SaveFileSettingsPathField
                        )
                            Capability(ModCapability.Files, location, $"{field.DeclaringType.Name}.{field.Name} =");
                        // The patching library's debug switches, for the whole library or one patch, write its log to
                        // the player's desktop or wherever the environment says.
                        if (DebugLogSwitches.Contains((field.DeclaringType.GetElementType().FullName, field.Name)))
                            Capability(ModCapability.Files, location, $"{field.DeclaringType.Name}.{field.Name} =");
                        break;
                    case FieldReference field when code == Code.Ldtoken:
                        CheckTypeUse(
                            location,
                            field.DeclaringType.GetElementType(),
                            $"{field.DeclaringType.Name}.{field.Name}"
                        );
                        break;
                }
                if (
                    !(
                        generated
                        && instruction.Operand is MemberReference { DeclaringType: { } owner }
                        && IsCompilerSpanClass(owner.FullName)
                    )
                )
                    CheckInstructionTypes(location, instruction);
                if (code == Code.Calli)
                    Capability(ModCapability.Native, location, "calli");
                CheckJsonCarrierMention(location, instruction);
            }
        }

        /// <summary>
        /// The field a reference is bound to as the runtime looks it up: a subclass that the reference names, the
        /// mod's own or another's, may only inherit it. Judged as a field of the class that really declares it.
        /// </summary>
        static FieldReference FieldBoundTo(FieldReference field)
        {
            FieldDefinition? bound = null;
            try
            {
                // Walked up by hand: the reader gives up on a class that declares no field of its own.
                var type = field.DeclaringType.Resolve();
                for (var depth = 0; type is not null && bound is null && depth < DeepestNesting; depth++)
                {
                    bound = type.Fields.FirstOrDefault(each => each.Name == field.Name);
                    type = bound is null ? type.BaseType?.Resolve() : type;
                }
            }
            catch (Exception error)
                when (error is AssemblyResolutionException or NotSupportedException or InvalidOperationException)
            {
                bound = null;
            }
            return
                bound?.DeclaringType is { } declaring
                && declaring.FullName != field.DeclaringType.GetElementType().FullName
                ? new FieldReference(field.Name, field.FieldType, declaring)
                : field;
        }

        // Texts and values are copied out; another of the records is guarded in its own right.
        static bool HoldsWhatCanChange(TypeReference type) =>
            type.FullName != "System.String"
            && !type.IsValueType
            && !GuardRecords.Contains(type.GetElementType().FullName);

        // An accessor reaches any private member of any type without a reflection call the walk would see; aimed at
        // the mod-safety classes, it is refused like reflection on them. Each call of it calls, or hands out, the
        // member it names: judged as reflection that binds that member by its class and name.
        void CheckUnsafeAccessor(MethodDefinition method, string location)
        {
            if (
                method.CustomAttributes.FirstOrDefault(a => a.AttributeType.FullName == UnsafeAccessorAttribute)
                is not { } accessor
            )
                return;
            var name = DescribeAccessor(accessor);
            var target = "UnsafeAccessor " + name;
            Capability(ModCapability.ReflectionExternal, location, target);
            var signature = method
                .Parameters.Select(p => (p.ParameterType, (ICustomAttributeProvider)p))
                .Append((method.ReturnType, method.MethodReturnType));
            foreach (var (type, attributes) in signature)
            {
                var hidden = HiddenTypeName(attributes);
                if (IsOffLimits(type) || hidden is not null && IsOffLimitsName(ClassName(hidden)))
                {
                    Hard(FLAG_LOADER_TARGET, location, $"{target} on {hidden ?? type.GetElementType().FullName}");
                    return;
                }
            }
            if (AccessorAim(accessor, method, name) is { } aim)
            {
                Judge(location, target, aim with { Member = null, Kind = null });
                JudgeReached(location, target, aim, "Invoke");
            }
        }

        // The kinds of UnsafeAccessorKind, by their values.
        const int AccessorConstructor = 0;
        const int AccessorField = 3;
        const int AccessorStaticField = 4;

        /// <summary>
        /// The member an accessor names: of the class its result is, for a constructor, and otherwise of the class of
        /// its first parameter (the object, or a stand-in for a static member's class), by the name it gives or its own.
        /// </summary>
        static Aim? AccessorAim(CustomAttribute accessor, MethodDefinition method, string name)
        {
            int kind;
            try
            {
                kind = Convert.ToInt32(accessor.ConstructorArguments.FirstOrDefault().Value);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return null;
            }
            (TypeReference Type, ICustomAttributeProvider Attributes)? holder =
                kind == AccessorConstructor ? (method.ReturnType, method.MethodReturnType)
                : method.Parameters is [var first, ..] ? (first.ParameterType, first)
                : null;
            if (holder is not var (type, attributes))
                return null;
            var member =
                kind == AccessorConstructor ? ".ctor"
                : name.Length > 0 ? name
                : method.Name;
            var field = kind is AccessorField or AccessorStaticField;
            var aimed =
                HiddenTypeName(attributes) is { } hidden ? new Aim(Name: hidden)
                : type.GetElementType() is GenericParameter ? Aim.Unknown
                : new Aim(type.GetElementType());
            return aimed with { Member = member, Kind = field ? "field" : "method" };
        }

        // A type the mod cannot name in its code is named in a text beside the parameter or the result.
        static string? HiddenTypeName(ICustomAttributeProvider attributes)
        {
            try
            {
                return attributes
                    .CustomAttributes.Where(a => a.AttributeType.FullName == UnsafeAccessorTypeAttribute)
                    .Select(a => a.ConstructorArguments.FirstOrDefault().Value as string)
                    .FirstOrDefault(name => !string.IsNullOrWhiteSpace(name));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return null;
            }
        }

        static string DescribeAccessor(CustomAttribute accessor)
        {
            try
            {
                return accessor.Properties.FirstOrDefault(p => p.Name == "Name").Argument.Value as string ?? "";
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return "";
            }
        }

        public static HashSet<Instruction> BranchTargets(IEnumerable<Instruction> instructions)
        {
            var targets = new HashSet<Instruction>();
            foreach (var instruction in instructions)
            {
                if (instruction.Operand is Instruction single)
                    targets.Add(single);
                else if (instruction.Operand is Instruction[] table)
                    targets.UnionWith(table);
            }
            return targets;
        }

        public void CheckString(string location, string value)
        {
            if (value.Length == 0)
                return;
            var lower = value.ToLowerInvariant();
            if (StealerPatterns.Any(pattern => lower.Contains(pattern, StringComparison.Ordinal)))
                Hard(FLAG_STEALER_STRINGS, location, $"\"{Truncate(value, 60)}\"");
            if (TrustStoreNames.Contains(value, StringComparer.Ordinal))
                Hard(FLAG_LOADER_TARGET, location, $"\"{value}\"");
            if (value.Length >= 1024 && IsBase64Alphabet(value))
                Hard(FLAG_OPAQUE_STRING, location, $"{value.Length}-character base64 constant");
        }

        public static bool IsBase64Alphabet(string value) =>
            value.All(c =>
                c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '+' or '/' or '=' or '\r' or '\n'
            );
    }
}
