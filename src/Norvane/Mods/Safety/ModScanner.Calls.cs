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
            JudgeGameDoors(location, target, method, found);
            foreach (var capability in RuntimeMemberCapabilities(method).Where(c => !found.Contains(c)))
                Capability(capability, location, capability == ModCapability.Files ? target + "(path)" : target);
            if (method is GenericInstanceMethod generic)
                CheckMadeByArgument(location, instructions, index, generic, branchTargets);
        }

        /// <summary>
        /// The classes a generic class named by a <c>typeof</c> is made of, or the element of an array, a pointer or a
        /// reference named so, asked of it: each is reflected on as it would be named itself.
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
                || method.Name is not ("GetGenericArguments" or "get_GenericTypeArguments" or "GetElementType")
                || !method.HasThis
                || TypeofTarget(instructions, FindProducer(instructions, index, 0, 1, branchTargets), branchTargets)
                    is not { } made
            )
                return;
            if (method.Name == "GetElementType")
            {
                if (made is TypeSpecification { ElementType: var element } and not GenericInstanceType)
                    ClassifyTypeReference(location, target, element);
                return;
            }
            foreach (var argument in ArgumentsMadeOf(made))
                ClassifyTypeReference(location, target, argument);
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

            // The stylesheet compiler and the regex compiler turn what the mod hands them into code while the game runs,
            // and the patching library's factory of delegate types makes a module and a class in it.
            if (
                typeName == StylesheetCompiler && name == "Load"
                || CompilesRegex(instructions, index, method, branchTargets)
                || typeName == PatchingNamespace + ".DelegateTypeFactory" && name is ".ctor" or "CreateDelegateType"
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
            // The environment of the user or of the computer, not the game's own, is kept in the system's registry
            // and read from there.
            else if (
                typeName == "System.Environment"
                && name is "GetEnvironmentVariable" or "GetEnvironmentVariables"
                && method.Parameters is [.., { ParameterType.FullName: "System.EnvironmentVariableTarget" }]
                && FindProducer(instructions, index, count - 1, count, branchTargets)
                    is not (
                        { OpCode.Code: Code.Ldc_I4_0 }
                        or { OpCode.Code: Code.Ldc_I4 or Code.Ldc_I4_S, Operand: 0 or (sbyte)0 }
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
                    ClassNamesFromInput(location, target);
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
            foreach (var at in ClassAndBases(own))
            {
                if (at.Methods.Any(m => m.Name == method.Name && m.Parameters.Count == method.Parameters.Count))
                    return method;
                if (at.BaseType is { } parent && (parent.Scope is not ModuleDefinition scope || scope != module))
                    return Retargeted(method, parent);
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
    }
}
