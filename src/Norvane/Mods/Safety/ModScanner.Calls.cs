using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>Classifies one call-like instruction by the called method's class and name; the first rule that fits decides.</summary>
        public void CheckCall(
            string location,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            CheckSpanHelperCall(location, instructions, index, method, branchTargets);
            method = BoundTo(method);
            var element = method.DeclaringType.GetElementType();
            var target = element.Name + "." + method.Name;
            var strings = method.Parameters.Count(p => p.ParameterType.FullName == "System.String");
            var firstIsString = method.Parameters is [var first, ..] && first.ParameterType.FullName == "System.String";

            if (MembersFoundRunning.Contains((element.FullName, method.Name)))
                result.TakesRunningMembers = true;
            CheckDebugLogArgument(method, index, instructions, branchTargets, location, target);
            var before = result.Findings.Count;
            Classify(location, instructions, index, method, branchTargets, target, strings, firstIsString);
            CheckLateBinding(location, target, instructions, index, method, branchTargets);
            CheckMadeOfLookup(location, target, method, instructions, index);
            // A member of the runtime's list reaches what it reaches, whatever the rules above made of its class.
            var found = result.Findings.Skip(before).Select(finding => finding.Kind).ToHashSet();
            foreach (var capability in RuntimeMemberCapabilities(method).Where(c => !found.Contains(c)))
                Capability(capability, location, capability == ModCapability.Files ? target + "(path)" : target);
            if (method is GenericInstanceMethod generic)
                CheckMadeByArgument(location, instructions, index, generic, branchTargets);
        }

        /// <summary>
        /// The classes a generic class named by a <c>typeof</c> is made of, asked of it: each is reflected on as it
        /// would be named itself.
        /// </summary>
        void CheckMadeOfLookup(
            string location,
            string target,
            MethodReference method,
            Collection<Instruction> instructions,
            int index
        )
        {
            if (
                method.DeclaringType.FullName is not ("System.Type" or "System.Reflection.TypeInfo")
                || method.Name is not ("GetGenericArguments" or "get_GenericTypeArguments")
                || !method.HasThis
                || TypeofTarget(instructions, FindProducer(instructions, index, 0, 1, branchTargets), branchTargets)
                    is not { } made
            )
                return;
            foreach (var argument in ArgumentsMadeOf(made))
                ClassifyTypeReference(location, target, argument);
        }

        // A patch made in code may be handed the patching library's log switch as it is made; the compiler hands an
        // argument left out as a local that holds the default.
        void CheckDebugLogArgument(
            MethodReference method,
            int index,
            Collection<Instruction> instructions,
            HashSet<Instruction> branchTargets,
            string location,
            string target
        )
        {
            if (
                method.Name != ".ctor"
                || !DebugLogSwitches.Any(each => each.Type == method.DeclaringType.GetElementType().FullName)
            )
                return;
            // A reference does not name its parameters: the library's own definition does.
            MethodDefinition? defined;
            try
            {
                defined = method.Resolve();
            }
            catch (AssemblyResolutionException)
            {
                defined = null;
            }
            var debug = defined?.Parameters.ToList().FindIndex(p => p.Name == "debug") ?? -1;
            if (debug < 0)
                return;
            var given = FindProducer(instructions, index, debug, method.Parameters.Count, branchTargets);
            if (
                given?.OpCode.Code
                is not (Code.Ldloc or Code.Ldloc_S or Code.Ldloc_0 or Code.Ldloc_1 or Code.Ldloc_2 or Code.Ldloc_3)
            )
                Capability(ModCapability.Files, location, target + " (the patching library's log)");
        }

        /// <summary>
        /// A generic method given a class of the game or the engine may make one, as <c>Keep&lt;T&gt;</c> and
        /// <c>Add&lt;T&gt;</c> do: judged as the mod making that class with <c>new</c>.
        /// </summary>
        void CheckMadeByArgument(
            string location,
            Collection<Instruction> instructions,
            int index,
            GenericInstanceMethod method,
            HashSet<Instruction> branchTargets
        )
        {
            foreach (var argument in method.GenericArguments)
            {
                if (
                    argument is GenericParameter
                    || ForeignOutermost(argument) is not { } outermost
                    || ScopeName(outermost) is var scope
                        && !(IsGameScope(scope) || scope.StartsWith(GameModule + ".", StringComparison.Ordinal))
                )
                    continue;
                var made = new MethodReference(".ctor", module.TypeSystem.Void, argument) { HasThis = true };
                var target = $"{method.DeclaringType.GetElementType().Name}.{method.Name}<{argument.Name}>";
                Classify(location, instructions, index, made, branchTargets, target, 0, false);
            }
        }

        void Classify(
            string location,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets,
            string target,
            int strings,
            bool firstIsString
        )
        {
            var element = method.DeclaringType.GetElementType();
            var typeName = element.FullName;
            var name = method.Name;
            var count = method.Parameters.Count;

            // The stylesheet compiler and the regex compiler turn what the mod hands them into code while the game runs.
            if (
                typeName == StylesheetCompiler && name == "Load"
                || CompilesRegex(instructions, index, method, branchTargets)
            )
                Capability(ModCapability.DynamicCode, location, target + "(compiles)");

            // A plain call can approve, enable or rescan as well as any reflection can.
            if (
                !IsGuardType(element)
                && ClassifyLibraryRoute(location, instructions, index, method, branchTargets, target)
            )
                return;
            if (IsGuardType(element))
            {
                if (!GuardReads.Contains(target))
                    Hard(FLAG_LOADER_TARGET, location, target);
            }
            else if (LayerHooks.Contains((typeName, name)) || ModLifecycle.Contains((typeName, name)))
                Hard(FLAG_LOADER_TARGET, location, target);
            else if (
                Array.Exists(FreshGameDoors, door =>
                    door.Type == typeName && (door.Method is null || door.Method == name)
                )
            )
                Hard(FLAG_LOADER_TARGET, location, target + ", which starts the game afresh");
            // The mod screen, its warning and the title's notice of mods left off are the player's to work: a mod's
            // code may look at them, not close, open or press them.
            else if (ModScreens.Contains(typeName) && !name.StartsWith("get_", StringComparison.Ordinal))
                Hard(FLAG_LOADER_TARGET, location, target + ", on a screen where the player's word is given");
            // The player's options are the player's to change, in the options window; a mod's code may read them.
            else if (
                OptionHolders.Contains(typeName)
                    && !name.StartsWith("get_", StringComparison.Ordinal)
                    && !OptionWindowDoors.Contains((typeName, name))
                || OptionWriters.Contains((typeName, name))
            )
                Hard(FLAG_LOADER_TARGET, location, target + ", which changes the player's options");
            else if (PatchRecords.Contains(typeName) && name.StartsWith("set_", StringComparison.Ordinal))
                Hard(FLAG_LOADER_TARGET, location, target + ", a record of the patching library's own state");
            else if (DevelopmentTools.Contains(typeName) && name == ".ctor")
                Hard(FLAG_LOADER_TARGET, location, target + " (a development build's tool)");
            else if (
                name == "set_XmlResolver"
                    && FindProducer(instructions, index, 1, 2, branchTargets) is not { OpCode.Code: Code.Ldnull }
                || XmlResolverTypes.Contains(typeName)
            )
            {
                Capability(ModCapability.Files, location, target);
                Capability(ModCapability.Network, location, target);
            }
            else if (QueryRuns.Contains((typeName, name)))
                Capability(ModCapability.DynamicCode, location, target);
            else if (TakesLibraryPath(method))
                Capability(ModCapability.Files, location, target + "(path)");
            // A special folder asked for with the option to make it is made, outside the mod's folders, wherever the
            // player's folder settings (a file of theirs) say it is.
            else if (
                typeName == "System.Environment"
                && name == "GetFolderPath"
                && method.Parameters.Count == 2
                && FindProducer(instructions, index, 1, 2, branchTargets) is var option
                && !(
                    option is { OpCode.Code: Code.Ldc_I4 or Code.Ldc_I4_S }
                        && option.Operand is int or sbyte
                        && Convert.ToInt32(option.Operand) != SpecialFolderCreate
                    || option is { OpCode.Code: Code.Ldc_I4_0 }
                )
            )
                Capability(ModCapability.Files, location, target);
            else if (
                FileTypes.Contains(typeName)
                || FilePrefixes.Any(typeName.StartsWith)
                || FileCalls.Contains((typeName, name))
            )
                Capability(ModCapability.Files, location, target);
            else if (
                typeName is "System.IO.StreamWriter" or "System.IO.StreamReader"
                && name == ".ctor"
                && firstIsString
            )
                Capability(ModCapability.Files, location, target + "(path)");
            else if (PathStringTypes.Contains(typeName) && name is "Load" or "Save" or "Create" && firstIsString)
                Capability(ModCapability.Files, location, target + "(path)");
            else if (EnginePathCalls.Contains((typeName, name)))
                Capability(ModCapability.Files, location, target + "(path)");
            else if (typeName == GameSavesClass && !SaveNameHelpers.Contains(name))
            {
                // The player's saves and the index of them are the player's files; a file of the data folder named
                // by the mod may be the approvals' or the start watch's own notes.
                if (SaveFilesTakingAnyName.Contains(name))
                    Hard(
                        FLAG_LOADER_TARGET,
                        location,
                        target + ", which moves any file of the data folder, the mod check's among them"
                    );
                else
                    Capability(ModCapability.Files, location, target);
            }
            // The log is where the game names a mod that holds it up, crashes it or is refused: silenced, it names nobody.
            else if (typeName == "Norvane.Engine.Diagnostics.Log" && name == "set_Threshold")
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    target + ", which silences the log that names the mods holding up or crashing the game"
                );
            else if (typeName == SaveFileFacade)
            {
                if (strings >= 2 || SaveFilePathMethods.Contains(name))
                    Capability(ModCapability.Files, location, target + "(path)");
            }
            else if (typeName == SaveFileSettingsClass && name == ".ctor" && strings >= 1)
                Capability(ModCapability.Files, location, target + "(path)");
            else if (IsWholeSettingsWrite(typeName, name))
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    target + ", which writes every key of the file, the approvals among them"
                );
            else if (SettingsWrites.Contains((typeName, name)))
            {
                // A key the scan cannot read could be the one the approvals or the mod order are kept under.
                var key = method.Parameters.ToList().FindIndex(p => p.ParameterType.FullName == "System.String");
                var instance = method.HasThis ? 1 : 0;
                var producer =
                    key >= 0
                        ? FindProducer(instructions, index, key + instance, count + instance, branchTargets)
                        : null;
                if (
                    key >= 0
                    && (producer is null || KnownText(producer) is null)
                    && (producer is null || !BeginsAsNoneOfTheModSystems(instructions, producer, branchTargets))
                )
                    Hard(FLAG_LOADER_TARGET, location, target + " with a computed key");
            }
            else if (PatchingSwitches.Contains((typeName, name)))
                Hard(FLAG_LOADER_TARGET, location, target + ", the patching library's own state");
            else if (GlobalReaderSettings.Contains((typeName, name)) || ConsoleRuns.Contains((typeName, name)))
                Hard(FLAG_LOADER_TARGET, location, target);
            else if (SharedReaderState.Contains((typeName, name)))
                Capability(
                    ModCapability.ReflectionExternal,
                    location,
                    target + " (the library's contracts for the whole process)"
                );
            else if (ProcessStateSetters.Contains((typeName, name)))
                Hard(FLAG_PROCESS_STATE, location, target);
            else if (UntracedStarts.Contains((typeName, name)))
                Hard(FLAG_UNTRACED_CODE, location, target);
            else if (JsonPopulators.Contains((typeName, name)))
                JudgePopulating(location, target, instructions, index, method);
            else if (
                Populators.Contains((typeName, name))
                || typeName == "Microsoft.VisualBasic.CompilerServices.Operators"
                    && name.Contains("Object", StringComparison.Ordinal)
            )
                Capability(ModCapability.ReflectionExternal, location, target + " on a computed type");
            else if (ProcessCalls.Contains((typeName, name)))
                Capability(ModCapability.Process, location, target);
            else if (TypeNameSetters.Contains((typeName, name)))
            {
                if (FindProducer(instructions, index, 1, 2, branchTargets) is not { OpCode.Code: Code.Ldc_I4_0 })
                    Capability(ModCapability.DynamicCode, location, target);
            }
            else if (IsNetworkType(typeName) || NetworkCalls.Contains((typeName, name)))
                Capability(ModCapability.Network, location, target);
            else if (ReflectionExternalPrefixes.Any(typeName.StartsWith))
                Capability(ModCapability.ReflectionExternal, location, target + " (dynamic)");
            else if (
                typeName is "System.Linq.Expressions.LambdaExpression" or "System.Linq.Expressions.Expression`1"
                && name == "Compile"
            )
                Capability(ModCapability.DynamicCode, location, target);
            else if (ProcessTypes.Contains(typeName) || OpenLinkCalls.Contains((typeName, name)))
                Capability(ModCapability.Process, location, target);
            else if (IsDynamicCodeName(typeName))
                Capability(ModCapability.DynamicCode, location, target);
            else if (typeName == "System.Reflection.Assembly" && AssemblyLoadMethods.Contains(name))
                Capability(ModCapability.DynamicCode, location, target);
            else if (typeName == "System.AppDomain" && AppDomainLoadMethods.Contains(name))
                Capability(ModCapability.DynamicCode, location, target);
            else if (DynamicCodeCalls.Contains((typeName, name)) || MakesItsOwnDelegateType(typeName, method))
                Capability(ModCapability.DynamicCode, location, target);
            else if (
                typeName == "System.Activator"
                && (
                    name == "CreateInstance" && firstIsString || name is "CreateInstanceFrom" or "CreateComInstanceFrom"
                )
            )
                Capability(ModCapability.DynamicCode, location, target);
            else if (IsNativeTypeName(typeName) || NativeCalls.Contains((typeName, name)))
                Capability(ModCapability.Native, location, target);
            else if (typeName == PatchingMainClass && name == PatchingRemoveAll)
            {
                var owner = FindProducer(instructions, index, 1, 2, branchTargets);
                if (owner is { OpCode.Code: Code.Ldnull })
                    Hard(FLAG_UNPATCH_ALL, location, $"{element.Name}.{name}() without an id");
                else if (owner is { Operand: "*" })
                    Hard(FLAG_UNPATCH_ALL, location, $"{element.Name}.{name}(\"*\")");
                else
                    CheckUnpatchOwner(location, $"{element.Name}.{name}", owner);
            }
            // The patches a class holds go in and come out by the class, whoever the instance says it is: only the
            // mod's own classes, or those of its own assembly, are the mod's to put in or take out.
            else if (
                (
                    typeName == PatchingMainClass
                        && name is "PatchAll" or "PatchAllUncategorized" or "PatchCategory" or "UnpatchCategory"
                        && method.Parameters is [{ ParameterType.FullName: "System.Reflection.Assembly" }, ..]
                    || typeName == "HarmonyLib.PatchClassProcessor" && name is "Patch" or "Unpatch"
                ) && !HoldsOwnPatches(instructions, index, method, branchTargets)
            )
                Hard(FLAG_LOADER_TARGET, location, $"{target}, on patches whose class may be another mod's");
            else if (typeName == PatchingMainClass && name == "Unpatch" && EveryOwner(instructions, index, method))
                Hard(FLAG_UNPATCH_ALL, location, $"{element.Name}.{name}(\"*\")");
            else if (typeName is PatchingMainClass or PatchingProcessorClass && name == "Unpatch")
            {
                if (method.Parameters is [.., { ParameterType.FullName: "System.Reflection.MethodInfo" }])
                    CheckUnpatchMethod(location, $"{element.Name}.{name}", instructions, index, method);
                else
                    CheckUnpatchOwner(location, $"{element.Name}.{name}", OwnerArgument(instructions, index, method));
            }
            else if (typeName == "System.Type" && name == "GetType" && firstIsString)
                ClassifyStringTarget(location, target, FindProducer(instructions, index, 0, count, branchTargets));
            else if (typeName == "System.Type" && (TypeMemberLookups.Contains(name) || HandsMembers(method)))
            {
                var aim = Follow(FindProducer(instructions, index, 0, count + 1, branchTargets), 0);
                Judge(location, target, aim);
                JudgeHiddenLookup(location, target, instructions, index, method, branchTargets, aim);
                if (name == "InvokeMember")
                    JudgeInvokeMember(location, target, instructions, index, method, aim);
            }
            else if (
                typeName == "System.Reflection.Assembly"
                && name is "GetType" or "GetTypes" or "GetExportedTypes" or "CreateInstance"
            )
                CheckAssembly(location, target, instructions, index, method, firstIsString, branchTargets);
            else if (PatchingReflectionUtilities.Contains(typeName))
                CheckUtility(location, target, instructions, index, method, branchTargets);
            else
                CheckReflection(location, target, instructions, index, method, branchTargets);
        }

        /// <summary>
        /// The method a call is bound to as the runtime looks it up: the class the call names, the mod's own or one of
        /// the runtime's, may only inherit it, and a method of the same name and count but another signature is not it.
        /// Judged as a call on the class that really declares it, so that naming a subclass hides nothing.
        /// </summary>
        MethodReference BoundTo(MethodReference method)
        {
            // A module's reference to a member is read once and met at every call of it.
            if (boundCalls.TryGetValue(method, out var known))
                return known;
            return boundCalls[method] = Bind(method);
        }

        readonly Dictionary<MethodReference, MethodReference> boundCalls = new(ReferenceEqualityComparer.Instance);

        MethodReference Bind(MethodReference method)
        {
            MethodDefinition? bound;
            try
            {
                bound = method.DeclaringType is ArrayType ? null : method.Resolve();
            }
            catch (Exception error)
                when (error is AssemblyResolutionException or NotSupportedException or InvalidOperationException)
            {
                bound = null;
            }
            if (bound?.DeclaringType is not { } declaring)
                return Inherited(method);
            return declaring.FullName == method.DeclaringType.GetElementType().FullName
                ? method
                : Retargeted(method, declaring);
        }

        /// <summary>
        /// A call named on the mod's own class reaches a member that class inherits: judged as a call on the class
        /// that really has it, so that deriving from a sensitive class hides nothing.
        /// </summary>
        MethodReference Inherited(MethodReference method)
        {
            if (method.DeclaringType.GetElementType() is not TypeDefinition own || own.Module != module)
                return method;
            for (TypeReference? current = own; current is not null; )
            {
                if (current.Scope is not ModuleDefinition scope || scope != module)
                    return Retargeted(method, current);
                var definition = current.Resolve();
                if (
                    definition is null
                    || definition.Methods.Any(m =>
                        m.Name == method.Name && m.Parameters.Count == method.Parameters.Count
                    )
                )
                    return method;
                current = definition.BaseType;
            }
            return method;
        }

        static MethodReference Retargeted(MethodReference method, TypeReference owner)
        {
            var moved = new MethodReference(method.Name, method.ReturnType, owner)
            {
                HasThis = method.HasThis,
                ExplicitThis = method.ExplicitThis,
                CallingConvention = method.CallingConvention,
            };
            foreach (var parameter in method.Parameters)
                moved.Parameters.Add(new ParameterDefinition(parameter.ParameterType));
            return moved;
        }

        /// <summary>
        /// Whether patches put in or taken out by their class or assembly are the mod's own: one of its own classes
        /// handed to the class processor (made where it is used, or kept in a local), or its own assembly.
        /// </summary>
        bool HoldsOwnPatches(
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            if (method.DeclaringType.FullName == PatchingMainClass)
                return IsOwnAssembly(
                    instructions,
                    FindProducer(instructions, index, 1, method.Parameters.Count + 1, branchTargets),
                    branchTargets
                );
            var made = Origin(FindProducer(instructions, index, 0, 1, branchTargets));
            var handed = made switch
            {
                { OpCode.Code: Code.Newobj, Operand: MethodReference { Parameters.Count: > 1 } ctor } => FindProducer(
                    instructions,
                    instructions.IndexOf(made),
                    1,
                    ctor.Parameters.Count,
                    branchTargets
                ),
                {
                    OpCode.Code: Code.Call or Code.Callvirt,
                    Operand: MethodReference { Name: "CreateClassProcessor" } maker
                } when maker.DeclaringType.FullName == PatchingMainClass => FindProducer(
                    instructions,
                    instructions.IndexOf(made),
                    1,
                    maker.Parameters.Count + 1,
                    branchTargets
                ),
                _ => null,
            };
            return IsOwnClass(instructions, handed, branchTargets);
        }

        /// <summary>
        /// An assembly that can only be the mod's own: the one its code runs in, or that of one of its own classes.
        /// </summary>
        bool IsOwnAssembly(
            Collection<Instruction> instructions,
            Instruction? assembly,
            HashSet<Instruction> branchTargets
        )
        {
            assembly = Origin(assembly);
            if (
                assembly?.Operand is not MethodReference { Name: var name } called
                || !(name == "GetExecutingAssembly" && called.DeclaringType.FullName == "System.Reflection.Assembly")
                    && !(name == "get_Assembly" && called.DeclaringType.FullName == "System.Type")
            )
                return false;
            return name == "GetExecutingAssembly"
                || IsOwnClass(
                    instructions,
                    Origin(FindProducer(instructions, instructions.IndexOf(assembly), 0, 1, branchTargets)),
                    branchTargets
                );
        }

        /// <summary>
        /// A class that can only be one of the mod's own: named, taken from a list of its own module's classes, or the
        /// class of the object a method of a sealed class of its own runs on.
        /// </summary>
        bool IsOwnClass(
            Collection<Instruction> instructions,
            Instruction? type,
            HashSet<Instruction> branchTargets,
            int depth = 0
        )
        {
            if (type is null || depth > 8)
                return false;
            // A local the compiler writes again for each loop over such a list holds one of them whichever it was.
            if (LocalRead(type) is { } local)
                return EveryStore(local, value => IsOwnClass(instructions, value, branchTargets, depth + 1));
            if (type.OpCode.Code is Code.Ldelem_Ref)
                return IsOwnClassList(
                    instructions,
                    FindProducer(instructions, instructions.IndexOf(type), 0, 2, branchTargets),
                    branchTargets,
                    depth + 1
                );
            if (Follow(type, 0).Type is { } named)
                return ForeignOutermost(named) is null;
            return type?.Operand is MethodReference { Name: "GetType", HasThis: true, Parameters.Count: 0 } getType
                && getType.DeclaringType.FullName == "System.Object"
                && FindProducer(instructions, instructions.IndexOf(type), 0, 1, branchTargets)
                    is { OpCode.Code: Code.Ldarg_0 }
                && body.Method is { HasThis: true, DeclaringType: { IsSealed: true, IsValueType: false } owner }
                && owner.Module == module
                // The object a method runs on is its own only while nothing puts another in its place.
                && !instructions.Any(instruction =>
                    instruction.OpCode.Code is Code.Starg or Code.Starg_S or Code.Ldarga or Code.Ldarga_S
                    && instruction.Operand == body.ThisParameter
                );
        }

        // What a value was made by, through the locals written once that kept it.
        Instruction? Origin(Instruction? producer)
        {
            for (var depth = 0; producer is not null && depth < 8 && LocalRead(producer) is { } local; depth++)
                producer = SingleStore(local) is { } store
                    ? FindProducer(body.Instructions, body.Instructions.IndexOf(store), 0, 1, branchTargets)
                    : null;
            return producer;
        }

        // Another owner's patches are theirs to remove; "*" names every owner at once.
        // The owner a removal by owner names: its last parameter when that is a text.
        Instruction? OwnerArgument(Collection<Instruction> instructions, int index, MethodReference method)
        {
            var parameters = method.Parameters;
            var last = parameters.Count - 1;
            return last >= 0 && parameters[last].ParameterType.FullName == "System.String"
                ? FindProducer(instructions, index, last + 1, parameters.Count + 1, branchTargets)
                : null;
        }

        /// <summary>
        /// A removal of patches by an owner's name that the mod never patches under: another mod's, or the game's own
        /// watch. The patching library takes any name on trust, and the game's watch lets a mod take out only its own
        /// patches: a name the code works out while it runs, which may be anyone's, is refused as well, unless it is
        /// the name of an instance the mod made under a name of its own.
        /// </summary>
        void CheckUnpatchOwner(string location, string target, Instruction? owner)
        {
            if (OwnerName(owner, 0) is not { } named)
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{target} with an owner worked out while the mod runs, which may be another mod's"
                );
            else if (named == WatchOwner || !OwnPatchOwners().Contains(named))
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{target}(\"{Truncate(named, 60)}\"), the patches of an owner the mod never patches as"
                );
        }

        /// <summary>
        /// A removal of one patch by its method: the mod's own, named by a class of its own, or one the code works out
        /// while it runs, which may be another mod's.
        /// </summary>
        void CheckUnpatchMethod(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method
        )
        {
            var count = method.Parameters.Count;
            var patch = Follow(FindProducer(instructions, index, count, count + 1, branchTargets), 0);
            if (patch.Found || patch.Type is not { } type || ForeignOutermost(type) is not null)
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{target} of a patch method worked out while the mod runs, which may be another mod's"
                );
        }

        /// <summary>
        /// The owner's name a value holds: a constant, or the name of the patching library's instance it was asked of,
        /// where that instance was made under a constant (kept in a local, or in a field written only with such).
        /// </summary>
        string? OwnerName(Instruction? owner, int depth)
        {
            owner = Origin(owner);
            if (owner is { OpCode.Code: Code.Ldstr, Operand: string named })
                return named;
            if (
                depth > 4
                || owner?.Operand is not MethodReference { Name: "get_Id" } getter
                || getter.DeclaringType.FullName != PatchingMainClass
            )
                return null;
            var instance = Origin(
                FindProducer(body.Instructions, body.Instructions.IndexOf(owner), 0, 1, branchTargets)
            );
            if (instance is { OpCode.Code: Code.Ldfld or Code.Ldsfld, Operand: FieldReference field })
                return HeldOwnerName(field);
            if (instance is { OpCode.Code: Code.Call or Code.Callvirt, Operand: MethodReference property })
                return KeptByGetter(property) is { } kept ? HeldOwnerName(kept) : null;
            return MadeUnder(body.Instructions, instance, branchTargets);
        }

        // The field a property of the mod's own hands back and does nothing else with, as the compiler writes one.
        FieldReference? KeptByGetter(MethodReference getter)
        {
            if (
                getter.Parameters.Count > 0
                || ResolvedOrNone(getter) is not { HasBody: true } own
                || own.Module != module
            )
                return null;
            var steps = own.Body.Instructions.Where(each => each.OpCode.Code != Code.Nop).ToList();
            return steps switch
            {
                [{ OpCode.Code: Code.Ldsfld, Operand: FieldReference held }, { OpCode.Code: Code.Ret }] => held,
                [
                    { OpCode.Code: Code.Ldarg_0 },
                    { OpCode.Code: Code.Ldfld, Operand: FieldReference held },
                    { OpCode.Code: Code.Ret },
                ] => held,
                _ => null,
            };
        }

        // The constant an instance of the patching library is made under where it is made: the whole name, or the
        // start of one that the mod's own constant begins and the code finishes while it runs, marked as such.
        static string? MadeUnder(
            Collection<Instruction> instructions,
            Instruction? made,
            HashSet<Instruction> branchTargets
        ) =>
            made is { OpCode.Code: Code.Newobj, Operand: MethodReference { Parameters.Count: 1 } ctor }
            && ctor.DeclaringType.FullName == PatchingMainClass
                ? OwnerText(instructions, FindProducer(instructions, instructions.IndexOf(made), 0, 1, branchTargets))
                : null;

        const string OpenEnded = "…";

        static string? OwnerText(Collection<Instruction> instructions, Instruction? given) =>
            given switch
            {
                { OpCode.Code: Code.Ldstr, Operand: string named } => named,
                {
                    OpCode.Code: Code.Call,
                    Operand: MethodReference { Name: "Concat", DeclaringType.FullName: "System.String" } concat,
                }
                    when concat.Parameters.Count is 2 or 3
                        && FindProducer(
                            instructions,
                            instructions.IndexOf(given),
                            0,
                            concat.Parameters.Count,
                            BranchTargets(instructions)
                        )
                            is { OpCode.Code: Code.Ldstr, Operand: string { Length: > 0 } start } => start + OpenEnded,
                _ => null,
            };

        /// <summary>
        /// The owner's name of the instances a field of the mod's own holds: one name, where every write of it
        /// anywhere in the module stores an instance made under that constant and nothing takes its address.
        /// </summary>
        string? HeldOwnerName(FieldReference reference)
        {
            if (ResolvedField(reference) is not { } field || field.Module != module)
                return null;
            string? name = null;
            foreach (var method in module.GetTypes().SelectMany(type => type.Methods).Where(method => method.HasBody))
            {
                var instructions = method.Body.Instructions;
                HashSet<Instruction>? targets = null;
                for (var at = 0; at < instructions.Count; at++)
                {
                    var instruction = instructions[at];
                    if (
                        instruction.Operand is not FieldReference used
                        || instruction.OpCode.Code is Code.Ldfld or Code.Ldsfld
                        || ResolvedField(used) != field
                    )
                        continue;
                    if (instruction.OpCode.Code is not (Code.Stfld or Code.Stsfld))
                        return null;
                    targets ??= BranchTargets(instructions);
                    var value = instruction.OpCode.Code == Code.Stfld ? 1 : 0;
                    var stored = MadeUnder(
                        instructions,
                        FindProducer(instructions, at, value, value + 1, targets),
                        targets
                    );
                    if (stored is null || name is not null && name != stored)
                        return null;
                    name = stored;
                }
            }
            return name;
        }

        static FieldDefinition? ResolvedField(FieldReference field)
        {
            try
            {
                return field.Resolve();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return null;
            }
        }

        HashSet<string>? ownPatchOwners;

        // The names the mod's code makes the patching library's instances under, as constants.
        HashSet<string> OwnPatchOwners()
        {
            if (ownPatchOwners is not null)
                return ownPatchOwners;
            ownPatchOwners = new HashSet<string>(StringComparer.Ordinal);
            foreach (var method in module.GetTypes().SelectMany(type => type.Methods).Where(method => method.HasBody))
            {
                var instructions = method.Body.Instructions;
                for (var index = 1; index < instructions.Count; index++)
                    if (
                        instructions[index] is { OpCode.Code: Code.Newobj, Operand: MethodReference made }
                        && made.DeclaringType.FullName == PatchingMainClass
                        && made.Parameters is [{ ParameterType.FullName: "System.String" }]
                        && OwnerText(instructions, instructions[index - 1]) is { } id
                    )
                        ownPatchOwners.Add(id);
            }
            return ownPatchOwners;
        }

        bool EveryOwner(Collection<Instruction> instructions, int index, MethodReference method)
        {
            var parameters = method.Parameters;
            var last = parameters.Count - 1;
            return last >= 0
                && parameters[last].ParameterType.FullName == "System.String"
                && FindProducer(instructions, index, last + 1, parameters.Count + 1, branchTargets) is { Operand: "*" };
        }

        void CheckAssembly(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            bool firstIsString,
            HashSet<Instruction> branchTargets
        )
        {
            var count = method.Parameters.Count;
            var receiver = FindProducer(instructions, index, 0, count + 1, branchTargets);
            if (method.Name == "GetType" && firstIsString)
                ClassifyStringTarget(location, target, FindProducer(instructions, index, 1, count + 1, branchTargets));
            if (receiver?.Operand is MethodReference { Name: "GetExecutingAssembly" or "GetCallingAssembly" })
                return;
            if (HolderOf(instructions, receiver, branchTargets, modules: false) is { } type)
            {
                ClassifyTypeReference(location, target, type);
                return;
            }
            Capability(ModCapability.ReflectionExternal, location, target + " on a computed assembly");
        }

        void CheckUtility(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            JudgeUtilityReach(location, target, instructions, index, method);
            if (IsFieldReferenceByName(method, out var owner))
            {
                // The class is the first argument; the second is only the type of the field handed back.
                ClassifyTypeReference(location, target, owner);
                JudgeHiddenName(
                    location,
                    target,
                    new Aim(owner),
                    FindProducer(instructions, index, 0, 1, branchTargets)
                );
                return;
            }
            var traversal = method.DeclaringType.FullName == PatchingReflectionUtilities[1];
            // A traversal's own generic members name only the class of the value they hand back, not a class they reach.
            if (method is GenericInstanceMethod generic && !(traversal && method.HasThis))
                foreach (var argument in generic.GenericArguments)
                    ClassifyTypeReference(location, target, argument);
            // A traversal begun on an object reaches the private members of whatever class that object turns out to be.
            if (
                method.Parameters is [{ ParameterType.FullName: "System.Object" }, ..]
                && (method.Name == ".ctor" || !method.HasThis)
            )
            {
                // Static or a constructor: the object is the first value on the stack.
                var value = FindProducer(instructions, index, 0, method.Parameters.Count, branchTargets);
                if (!traversal || !TraversesOwnData(value) && !ReadsOnePublicMember(instructions, index, value))
                    Capability(ModCapability.ReflectionExternal, location, target + " on a computed type");
                return;
            }
            if (traversal)
                CheckTraversalStep(location, target, instructions, index, method, branchTargets);
            if (method.Parameters.Count == 0 || method.HasThis)
                return;
            var producer = FindProducer(instructions, index, 0, method.Parameters.Count, branchTargets);
            switch (method.Parameters[0].ParameterType.FullName)
            {
                case "System.String":
                    ClassifyStringTarget(location, target, producer);
                    if (producer is { Operand: string text })
                        JudgeHiddenMemberName(location, target, text);
                    break;
                case "System.Type":
                    var aim = Follow(producer, 0);
                    Judge(location, target, aim);
                    JudgeHiddenLookup(location, target, instructions, index, method, branchTargets, aim);
                    break;
            }
        }

        // The patching library's reference to a field of a class by its name: FieldRefAccess<TClass, TField>("name").
        static bool IsFieldReferenceByName(MethodReference method, out TypeReference owner)
        {
            owner = null!;
            if (
                method is not GenericInstanceMethod { GenericArguments: [var declaring, _] }
                || method.DeclaringType.FullName != "HarmonyLib.AccessTools"
                || method.Name is not ("FieldRefAccess" or "StaticFieldRefAccess")
                || method.Parameters is not [{ ParameterType.FullName: "System.String" }]
            )
                return false;
            owner = declaring;
            return true;
        }
    }
}
