using System.Collections.Concurrent;
using Mono.Cecil;
using Mono.Cecil.Cil;
using Norvane.Engine.Hosting;

namespace Norvane.Mods;

// A class that the game or the engine keeps to itself is reached only by reflection or an accessor, and whoever reaches
// it does what its members do: it is known by what their bodies reach (files, the network, programs, code, native
// memory), through every method of the game's and the engine's they call, whatever the class is called.
public static partial class ModScanner
{
    /// <summary>The game's and the engine's modules, read once as they lie beside the running game.</summary>
    [KeptBetweenGames]
    static readonly Lazy<ModuleDefinition[]> OwnModules = new(ReadOwnModules);

    /// <summary>The classes of those modules by their full names, in any case, as a lookup by name finds them.</summary>
    [KeptBetweenGames]
    static readonly Lazy<Dictionary<string, TypeDefinition>> OwnClasses = new(() =>
    {
        var classes = new Dictionary<string, TypeDefinition>(StringComparer.OrdinalIgnoreCase);
        foreach (var module in OwnModules.Value)
        foreach (var type in module.GetTypes())
            classes.TryAdd(type.FullName, type);
        return classes;
    });

    [KeptBetweenGames]
    static readonly ConcurrentDictionary<string, string[]> KeptClassReach = new(StringComparer.OrdinalIgnoreCase);

    // The most methods one class's reach follows; past it, what was found so far stands.
    const int KeptReachMethods = 20000;

    static ModuleDefinition[] ReadOwnModules()
    {
        var modules = new List<ModuleDefinition>();
        foreach (var path in new[] { typeof(ModLoader).Assembly.Location, typeof(App).Assembly.Location })
        {
            try
            {
                var resolver = new DefaultAssemblyResolver();
                resolver.AddSearchDirectory(Path.GetDirectoryName(path));
                modules.Add(ModuleDefinition.ReadModule(path, new ReaderParameters { AssemblyResolver = resolver }));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // A game that cannot read its own modules knows none of its classes by what they reach.
            }
        }
        return [.. modules];
    }

    /// <summary>
    /// What a class of the game's or the engine's that no mod can name in its code reaches, all its members, its
    /// nested classes' and the methods they call in the game and the engine together; nothing for any other class.
    /// </summary>
    public static string[] KeptClassCapabilities(string typeName)
    {
        if (typeName.Length == 0)
            return [];
        return KeptClassReach.GetOrAdd(typeName, name =>
            OwnClasses.Value.TryGetValue(name, out var type) && !IsNamedInCode(type)
                ? [.. ModCapability.Order(ReachOf(type))]
                : []
        );
    }

    static HashSet<string> ReachOf(TypeDefinition type)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var owners = new Dictionary<string, string?>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var waiting = new Queue<MethodDefinition>(MethodsWithin(type));
        while (waiting.TryDequeue(out var method) && seen.Count < KeptReachMethods)
        {
            if (!method.HasBody || !seen.Add(method.FullName) || InstructionsOrNone(method) is not { } instructions)
                continue;
            foreach (var instruction in instructions)
            {
                if (instruction.Operand is not MethodReference called)
                    continue;
                found.UnionWith(GameCallCapabilities(called, owners));
                if (
                    !IsOwnScope(called.DeclaringType)
                    || IsCallerQuestion(called)
                    || ResolvedOrNone(called) is not { } callee
                )
                    continue;
                waiting.Enqueue(callee);
                // An async method or an iterator runs its body in a class the compiler makes beside it.
                foreach (var machine in StateMachinesOf(callee))
                foreach (var step in MethodsWithin(machine))
                    waiting.Enqueue(step);
            }
        }
        return found;
    }

    // The mod system's question of whose code is calling, asked where the game acts for a mod: it reads the stack and
    // the code of the methods on it, and hands nothing of them to anyone, so it is no reach of whoever's call asks it.
    static bool IsCallerQuestion(MethodReference called) =>
        called.DeclaringType.FullName == typeof(ModLoader).FullName && called.Name == nameof(ModLoader.WhoIsCalling);

    // A class a mod's code can name: public, inside classes that are.
    static bool IsNamedInCode(TypeDefinition type) =>
        type.IsPublic || type.IsNestedPublic && type.DeclaringType is { } outer && IsNamedInCode(outer);

    /// <summary>The instructions of a method's body; none for a method without one, or one that cannot be read.</summary>
    static Mono.Collections.Generic.Collection<Instruction>? InstructionsOrNone(MethodDefinition method)
    {
        if (!method.HasBody)
            return null;
        try
        {
            return method.Body.Instructions;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return null;
        }
    }

    static MethodDefinition? ResolvedOrNone(MethodReference method)
    {
        try
        {
            return method.Resolve();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return null;
        }
    }

    static bool IsOwnScope(TypeReference type)
    {
        var outermost = type.GetElementType();
        while (outermost.DeclaringType is { } declaring)
            outermost = declaring;
        var scope = outermost.Scope switch
        {
            ModuleDefinition module => module.Assembly?.Name.Name,
            { } other => other.Name,
            null => null,
        };
        return scope is GameModule or EngineModule;
    }

    static IEnumerable<MethodDefinition> MethodsWithin(TypeDefinition type) =>
        type.Methods.Concat(type.NestedTypes.SelectMany(MethodsWithin));

    static IEnumerable<TypeDefinition> StateMachinesOf(MethodDefinition method) =>
        method
            .CustomAttributes.Where(attribute =>
                attribute.AttributeType.Namespace == "System.Runtime.CompilerServices"
                && attribute.AttributeType.Name.EndsWith("StateMachineAttribute", StringComparison.Ordinal)
            )
            .Select(attribute => attribute.ConstructorArguments.FirstOrDefault().Value)
            .OfType<TypeReference>()
            .Select(SafeResolveType)
            .OfType<TypeDefinition>();

    /// <summary>
    /// What a call in the game's or the engine's code reaches, as the check judges the same call in a mod's: the class
    /// called as a whole, the runtime's listed member, and the engine's and the game's own doors.
    /// </summary>
    static IEnumerable<string> GameCallCapabilities(MethodReference called, Dictionary<string, string?> owners)
    {
        var owner = called.DeclaringType.GetElementType();
        while (owner.DeclaringType is { } outer)
            owner = outer;
        if (!owners.TryGetValue(owner.FullName, out var capability))
            owners[owner.FullName] = capability = Pass.TypeCapability(owner.FullName);
        if (capability is not null)
            yield return capability;
        foreach (var listed in RuntimeMemberCapabilities(called))
            yield return listed;
        var call = (called.DeclaringType.GetElementType().FullName, called.Name);
        if (Pass.OpenLinkCalls.Contains(call) || Pass.ProcessCalls.Contains(call))
            yield return ModCapability.Process;
        if (Pass.EnginePathCalls.Contains(call) || Pass.FileCalls.Contains(call))
            yield return ModCapability.Files;
        if (Pass.NetworkCalls.Contains(call))
            yield return ModCapability.Network;
        if (Pass.NativeCalls.Contains(call))
            yield return ModCapability.Native;
    }
}
