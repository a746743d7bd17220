using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// What a type named by the mod stands for: the class behind a typeof, whether it lies outside the mod and the game,
// and the capability its name carries.

public static partial class ModScanner
{
    public sealed partial class Pass
    {
        /// <summary>The class of a <c>typeof(T).Assembly</c>, or of its <c>.Module</c>, that produced the value, or none.</summary>
        public static TypeReference? HolderOf(
            Collection<Instruction> instructions,
            Instruction? holder,
            HashSet<Instruction> branchTargets,
            bool modules
        )
        {
            if (
                holder?.Operand is not MethodReference { Name: var name } getter
                || getter.DeclaringType.FullName != "System.Type"
                || !(name == "get_Assembly" || modules && name == "get_Module")
            )
                return null;
            var typeOf = FindProducer(instructions, instructions.IndexOf(holder), 0, 1, branchTargets);
            return TypeofTarget(instructions, typeOf, branchTargets);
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

        public void ClassifyTypeReference(string location, string target, TypeReference type) =>
            ClassifyTypeReference(location, target, type, 0);

        void ClassifyTypeReference(string location, string target, TypeReference type, int depth)
        {
            // The classes a generic class is made of are there to be taken from it, as its generic arguments. A module
            // that nests its types deeper than the walk goes is refused before it is read.
            if (depth <= DeepestNesting)
                foreach (var argument in ArgumentsMadeOf(type))
                    ClassifyTypeReference(location, target, argument, depth + 1);
            if (IsOffLimits(type))
                Hard(FLAG_LOADER_TARGET, location, $"{target} on {type.FullName}");
            else if (IsExternalScope(type))
                Capability(ModCapability.ReflectionExternal, location, $"{target} on {type.FullName}");
            // Reflection reaches every member of a class, its calls at any path or link among them.
            var name = type.GetElementType().FullName;
            if (EnginePathCalls.Any(call => call.Type == name))
                Capability(ModCapability.Files, location, $"{target} on {type.FullName}");
            if (OpenLinkCalls.Any(call => call.Type == name))
                Capability(ModCapability.Process, location, $"{target} on {type.FullName}");
            if (IsExternalScope(type))
                foreach (var capability in RuntimeClassCapabilities(name))
                    Capability(capability, location, $"{target} on {type.FullName}");
            else if (ForeignOutermost(type) is not null)
                foreach (var capability in KeptClassCapabilities(name))
                    Capability(capability, location, $"{target} on {type.FullName}");
        }

        static IEnumerable<TypeReference> ArgumentsMadeOf(TypeReference type)
        {
            while (type is TypeSpecification built and not GenericInstanceType)
                type = built.ElementType;
            return type is GenericInstanceType generic
                ? generic.GenericArguments.Where(argument => argument is not GenericParameter)
                : [];
        }

        /// <summary>A class no mod may patch or reflect on: the mod system's, the patching library's, the check's footing.</summary>
        public bool IsOffLimits(TypeReference type) =>
            ForeignOutermost(type) is { } outermost
            && (
                IsGuardType(outermost)
                || IsPatchStateType(outermost)
                || IsOffLimitsName(outermost.FullName)
                || IsModSystemType(outermost)
            );

        // Every class of the mod system, not only the check's: the start watch, the mods' settings and the API's
        // fences decide which mod is blamed and where a mod's files go.
        bool IsModSystemType(TypeReference outermost) =>
            IsGameScope(ScopeName(outermost)) && outermost.Namespace == typeof(ModLoader).Namespace;

        /// <summary>A class of the patching library or its detours, as the mod's references name it.</summary>
        public bool IsPatchStateType(TypeReference type)
        {
            if (ForeignOutermost(type) is not { } outermost)
                return false;
            var scope = outermost.Scope?.Name ?? "";
            return scope == PatchingModule
                || scope.StartsWith(DetourLibrary, StringComparison.Ordinal)
                || IsPatchStateName(outermost.FullName);
        }

        public bool IsExternalScope(TypeReference type)
        {
            if (ForeignOutermost(type) is not { } outermost)
                return false;
            var name = ScopeName(outermost);
            // The libraries beside the game are no more the game's than the runtime is.
            return !IsGameScope(name);
        }

        static string ScopeName(TypeReference outermost)
        {
            var name = outermost.Scope?.Name ?? "";
            return name.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? name[..^4] : name;
        }

        // The module a mod is written against; the engine and the host beneath it are as outside as the runtime.
        static bool IsGameScope(string name) => name == GameModule;

        static bool IsRuntimeScope(string name) =>
            ExternalScopePrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));

        public void ClassifyStringTarget(string location, string target, Instruction? producer)
        {
            if (producer is { OpCode.Code: Code.Ldstr, Operand: string text })
                ClassifyName(location, target, text);
            else
                Capability(ModCapability.ReflectionExternal, location, target + " with a computed name");
        }

        public void CheckTypeUse(string location, TypeReference declaringType, string target)
        {
            if (TypeCapability(declaringType.FullName) is { } capability)
                Capability(capability, location, target);
        }

        public static bool IsNetworkType(string typeName) =>
            !NetworkExceptions.Any(typeName.StartsWith)
            && (NetworkTypes.Contains(typeName) || NetworkPrefixes.Any(typeName.StartsWith));
    }
}
