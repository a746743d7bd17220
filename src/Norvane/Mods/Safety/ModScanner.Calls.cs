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
            var element = method.DeclaringType.GetElementType();
            var typeName = element.FullName;
            var name = method.Name;
            var target = element.Name + "." + name;
            var strings = method.Parameters.Count(p => p.ParameterType.FullName == "System.String");
            var firstIsString = method.Parameters is [var first, ..] && first.ParameterType.FullName == "System.String";
            var count = method.Parameters.Count;

            // A plain call can approve, enable or rescan as well as any reflection can.
            if (IsGuardType(element))
            {
                if (!GuardReads.Contains(target))
                    Hard(FLAG_LOADER_TARGET, location, target);
            }
            else if (FileTypes.Contains(typeName) || FilePrefixes.Any(typeName.StartsWith))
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
            else if (typeName == SaveFileFacade)
            {
                if (strings >= 2 || SaveFilePathMethods.Contains(name))
                    Capability(ModCapability.Files, location, target + "(path)");
            }
            else if (typeName == SaveFileSettingsClass && name == ".ctor" && strings >= 1)
                Capability(ModCapability.Files, location, target + "(path)");
            else if (IsNetworkType(typeName))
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
            else if (DynamicCodePrefixes.Any(typeName.StartsWith))
                Capability(ModCapability.DynamicCode, location, target);
            else if (typeName == "System.Reflection.Assembly" && AssemblyLoadMethods.Contains(name))
                Capability(ModCapability.DynamicCode, location, target);
            else if (typeName == "System.AppDomain" && AppDomainLoadMethods.Contains(name))
                Capability(ModCapability.DynamicCode, location, target);
            else if (
                typeName == "System.Activator"
                && (
                    name == "CreateInstance" && firstIsString || name is "CreateInstanceFrom" or "CreateComInstanceFrom"
                )
            )
                Capability(ModCapability.DynamicCode, location, target);
            else if (NativeTypes.Contains(typeName))
                Capability(ModCapability.Native, location, target);
            else if (typeName == PatchingMainClass && name == PatchingRemoveAll)
            {
                if (FindProducer(instructions, index, 1, 2, branchTargets) is { OpCode.Code: Code.Ldnull })
                    Hard(FLAG_UNPATCH_ALL, location, $"{element.Name}.{name}() without an id");
            }
            else if (typeName == "System.Type" && name == "GetType" && firstIsString)
                ClassifyStringTarget(location, target, FindProducer(instructions, index, 0, count, branchTargets));
            else if (typeName == "System.Type" && TypeMemberLookups.Contains(name))
                ClassifyReceiver(location, target, instructions, index, method, branchTargets);
            else if (
                typeName == "System.Reflection.Assembly"
                && name is "GetType" or "GetTypes" or "GetExportedTypes" or "CreateInstance"
            )
                CheckAssembly(location, target, instructions, index, method, firstIsString, branchTargets);
            else if (PatchingReflectionUtilities.Contains(typeName))
                CheckUtility(location, target, instructions, index, method, branchTargets);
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
            if (
                receiver?.Operand is MethodReference { Name: "get_Assembly" } getter
                && getter.DeclaringType.FullName == "System.Type"
                && TypeofTarget(
                    instructions,
                    FindProducer(instructions, instructions.IndexOf(receiver), 0, 1, branchTargets),
                    branchTargets
                )
                    is { } type
            )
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
            if (method is GenericInstanceMethod generic)
                foreach (var argument in generic.GenericArguments)
                    ClassifyTypeReference(location, target, argument);
            if (method.Parameters.Count == 0 || method.HasThis)
                return;
            var producer = FindProducer(instructions, index, 0, method.Parameters.Count, branchTargets);
            switch (method.Parameters[0].ParameterType.FullName)
            {
                case "System.String":
                    ClassifyStringTarget(location, target, producer);
                    break;
                case "System.Type":
                    if (TypeofTarget(instructions, producer, branchTargets) is { } type)
                        ClassifyTypeReference(location, target, type);
                    else
                        Capability(ModCapability.ReflectionExternal, location, target + " on a computed type");
                    break;
            }
        }

        public void ClassifyReceiver(
            string location,
            string target,
            Collection<Instruction> instructions,
            int index,
            MethodReference method,
            HashSet<Instruction> branchTargets
        )
        {
            var receiver = FindProducer(instructions, index, 0, method.Parameters.Count + 1, branchTargets);
            if (TypeofTarget(instructions, receiver, branchTargets) is { } type)
            {
                ClassifyTypeReference(location, target, type);
                return;
            }
            if (
                receiver?.Operand is MethodReference { Name: "GetType" } query
                && query.DeclaringType.FullName == "System.Type"
                && query.Parameters.Count > 0
            )
            {
                var at = instructions.IndexOf(receiver);
                ClassifyStringTarget(
                    location,
                    target,
                    FindProducer(instructions, at, 0, query.Parameters.Count, branchTargets)
                );
                return;
            }
            Capability(ModCapability.ReflectionExternal, location, target + " on a computed type");
        }

        /// <summary>The type of a <c>typeof(T)</c> that produced the value, or none.</summary>
        public static TypeReference? TypeofTarget(
            Collection<Instruction> instructions,
            Instruction? producer,
            HashSet<Instruction> branchTargets
        )
        {
            if (
                producer?.Operand is not MethodReference { Name: "GetTypeFromHandle" } handle
                || handle.DeclaringType.FullName != "System.Type"
            )
                return null;
            var token = FindProducer(instructions, instructions.IndexOf(producer), 0, 1, branchTargets);
            return token is { OpCode.Code: Code.Ldtoken, Operand: TypeReference type } ? type : null;
        }

        public void ClassifyTypeReference(string location, string target, TypeReference type)
        {
            if (IsGuardType(type))
                Hard(FLAG_LOADER_TARGET, location, $"{target} on {type.FullName}");
            else if (IsExternalScope(type))
                Capability(ModCapability.ReflectionExternal, location, $"{target} on {type.FullName}");
        }

        public bool IsExternalScope(TypeReference type)
        {
            var outermost = type.GetElementType();
            while (outermost.DeclaringType is { } declaring)
                outermost = declaring;
            if (outermost.Scope is ModuleDefinition own && own == module)
                return false;
            var name = outermost.Scope?.Name ?? "";
            if (name.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
                name = name[..^4];
            if (name == GameModule)
                return false;
            return ExternalScopePrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));
        }

        public void ClassifyStringTarget(string location, string target, Instruction? producer)
        {
            if (producer is not { OpCode.Code: Code.Ldstr, Operand: string text })
            {
                Capability(ModCapability.ReflectionExternal, location, target + " with a computed name");
                return;
            }
            var typeName = text.Split(':')[0].Split(',')[0].Trim();
            var quoted = $"{target}(\"{Truncate(text, 60)}\")";
            if (IsGuardTypeName(typeName))
                Hard(FLAG_LOADER_TARGET, location, quoted);
            else if (ExternalNamePrefixes.Any(prefix => typeName.StartsWith(prefix, StringComparison.Ordinal)))
                Capability(ModCapability.ReflectionExternal, location, quoted);
        }

        public void CheckTypeUse(string location, TypeReference declaringType, string target)
        {
            var name = declaringType.FullName;
            var capability =
                FileTypes.Contains(name) || FilePrefixes.Any(name.StartsWith) ? ModCapability.Files
                : IsNetworkType(name) ? ModCapability.Network
                : ProcessTypes.Contains(name) ? ModCapability.Process
                : DynamicCodePrefixes.Any(name.StartsWith) ? ModCapability.DynamicCode
                : NativeTypes.Contains(name) ? ModCapability.Native
                : null;
            if (capability is not null)
                Capability(capability, location, target);
        }

        public static bool IsNetworkType(string typeName) =>
            !NetworkExceptions.Any(typeName.StartsWith)
            && (NetworkTypes.Contains(typeName) || NetworkPrefixes.Any(typeName.StartsWith));

        /// <summary>
        /// The instruction that pushed argument <paramref name="argIndex"/> of the <paramref name="totalArgs"/> that the
        /// instruction at <paramref name="callIndex"/> takes, found by walking back over the stack; none where control
        /// could have come from elsewhere.
        /// </summary>
        public static Instruction? FindProducer(
            Collection<Instruction> instructions,
            int callIndex,
            int argIndex,
            int totalArgs,
            HashSet<Instruction> branchTargets
        )
        {
            var depth = totalArgs - argIndex;
            for (var i = callIndex - 1; i >= 0; i--)
            {
                if (branchTargets.Contains(instructions[i + 1]))
                    return null;
                var instruction = instructions[i];
                if (instruction.OpCode.Code == Code.Nop)
                    continue;
                if (
                    instruction.OpCode.FlowControl
                    is FlowControl.Branch
                        or FlowControl.Cond_Branch
                        or FlowControl.Return
                        or FlowControl.Throw
                )
                    return null;
                if (PushCount(instruction) is not { } push)
                    return null;
                if (push >= depth)
                    return instruction;
                if (PopCount(instruction) is not { } pop)
                    return null;
                depth = depth - push + pop;
            }
            return null;
        }

        public static int? PushCount(Instruction instruction) =>
            instruction.OpCode.StackBehaviourPush switch
            {
                StackBehaviour.Push0 => 0,
                StackBehaviour.Push1
                or StackBehaviour.Pushi
                or StackBehaviour.Pushi8
                or StackBehaviour.Pushr4
                or StackBehaviour.Pushr8
                or StackBehaviour.Pushref => 1,
                StackBehaviour.Push1_push1 => 2,
                StackBehaviour.Varpush when instruction.OpCode.Code == Code.Newobj => 1,
                StackBehaviour.Varpush when instruction.Operand is MethodReference called => called.ReturnType.FullName
                == "System.Void"
                    ? 0
                    : 1,
                _ => null,
            };

        public static int? PopCount(Instruction instruction) =>
            instruction.OpCode.StackBehaviourPop switch
            {
                StackBehaviour.Pop0 => 0,
                StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
                StackBehaviour.Pop1_pop1
                or StackBehaviour.Popi_pop1
                or StackBehaviour.Popi_popi
                or StackBehaviour.Popi_popi8
                or StackBehaviour.Popi_popr4
                or StackBehaviour.Popi_popr8
                or StackBehaviour.Popref_pop1
                or StackBehaviour.Popref_popi => 2,
                StackBehaviour.Popi_popi_popi
                or StackBehaviour.Popref_popi_popi
                or StackBehaviour.Popref_popi_popi8
                or StackBehaviour.Popref_popi_popr4
                or StackBehaviour.Popref_popi_popr8
                or StackBehaviour.Popref_popi_popref => 3,
                StackBehaviour.Varpop when instruction.Operand is MethodReference called => called.Parameters.Count
                    + (called.HasThis && instruction.OpCode.Code != Code.Newobj ? 1 : 0),
                _ => null,
            };
    }
}
