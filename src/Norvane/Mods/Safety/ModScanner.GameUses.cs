using System.Collections.Concurrent;
using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Collections.Generic;

namespace Norvane.Mods;

// A patch on a public member of the game changes what the game does with it: a path it hands back, an argument it
// takes or a field it sets is used by the game's own code with the game's rights. A patch is judged by what the
// patched member's own body and every game method that calls it reach of files, the network, programs, code or
// native memory.
public static partial class ModScanner
{
    /// <summary>
    /// What each of the game's modules reaches, worked out once in the process for the file and the build it was read
    /// from: every mod's scan reads the modules anew, and each would otherwise read every method the game has.
    /// </summary>
    [KeptBetweenGames]
    static readonly ConcurrentDictionary<(string File, Guid Build), Lazy<GameUses>> GameUsesByModule = new();

    /// <summary>
    /// For each of the game's methods, what it reaches directly and which of the game's methods call it. Methods are
    /// known by their full names, which are the same in every reading of the module.
    /// </summary>
    sealed class GameUses
    {
        readonly Dictionary<string, HashSet<string>> reaches = new(StringComparer.Ordinal);
        readonly Dictionary<string, List<(string Key, string Where)>> callers = new(StringComparer.Ordinal);

        // The classes of the game's calls repeat endlessly: each is judged once.
        readonly Dictionary<string, string?> ownerCapabilities = new(StringComparer.Ordinal);

        public GameUses(ModuleDefinition module)
        {
            foreach (var type in module.GetTypes())
            foreach (var method in type.Methods.Where(method => method.HasBody))
                Read(module, method);
        }

        public static string KeyOf(MethodDefinition method) => $"{method.FullName}`{method.GenericParameters.Count}";

        static string Where(MethodDefinition method) => $"{method.DeclaringType.FullName}.{method.Name}";

        void Read(ModuleDefinition module, MethodDefinition method)
        {
            var found = new HashSet<string>(StringComparer.Ordinal);
            Collection<Instruction> instructions;
            try
            {
                instructions = method.Body.Instructions;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return;
            }
            (string Key, string Where)? caller = null;
            foreach (var instruction in instructions)
            {
                if (instruction.Operand is not MethodReference called)
                    continue;
                var owner = called.DeclaringType.GetElementType();
                while (owner.DeclaringType is { } outer)
                    owner = outer;
                var ownerName = owner.FullName;
                if (!ownerCapabilities.TryGetValue(ownerName, out var capability))
                    ownerCapabilities[ownerName] = capability = Pass.TypeCapability(ownerName);
                if (capability is not null)
                    found.Add(capability);
                found.UnionWith(RuntimeMemberCapabilities(called));
                // Only a call of a class of the module's own can land in it: one of another assembly's is left unresolved.
                if (
                    called.Module == module
                    && called.DeclaringType.GetElementType().Scope == module
                    && SafeResolve(called) is { } callee
                    && callee.Module == module
                )
                {
                    var key = KeyOf(callee);
                    if (!callers.TryGetValue(key, out var list))
                        callers[key] = list = [];
                    caller ??= (KeyOf(method), Where(method));
                    list.Add(caller.Value);
                }
            }
            if (found.Count > 0)
                reaches[KeyOf(method)] = found;
        }

        static MethodDefinition? SafeResolve(MethodReference method)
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

        /// <summary>What the method reaches, with the first of the game's methods found reaching each.</summary>
        public IEnumerable<(string Capability, string Where)> Reached(MethodDefinition method)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var key = KeyOf(method);
            IEnumerable<(string Key, string Where)> around = callers.TryGetValue(key, out var list)
                ? [(key, Where(method)), .. list]
                : [(key, Where(method))];
            foreach (var each in around)
                if (reaches.TryGetValue(each.Key, out var found))
                    foreach (var capability in found.Where(seen.Add))
                        yield return (capability, each.Where);
        }
    }

    public sealed partial class Pass
    {
        /// <summary>
        /// The member a patch is handed, where it is looked up by a name the scan can read: a class and a name, or the
        /// patching library's "Class:Member" text.
        /// </summary>
        void JudgePatchedMember(string location, string what, Instruction? producer, int depth)
        {
            if (producer is null || depth > 12)
                return;
            var instructions = body.Instructions;
            var index = instructions.IndexOf(producer);
            if (producer.OpCode.Code is Code.Castclass or Code.Isinst)
            {
                JudgePatchedMember(location, what, FindProducer(instructions, index, 0, 1, branchTargets), depth + 1);
                return;
            }
            if (LocalRead(producer) is { } local)
            {
                if (SingleStore(local) is { } store)
                    JudgePatchedMember(
                        location,
                        what,
                        FindProducer(instructions, instructions.IndexOf(store), 0, 1, branchTargets),
                        depth + 1
                    );
                return;
            }
            if (producer is not { OpCode.Code: Code.Call or Code.Callvirt, Operand: MethodReference called })
                return;
            var count = called.Parameters.Count;
            var instance = called.HasThis ? 1 : 0;
            var strings = Enumerable
                .Range(0, count)
                .Where(i => called.Parameters[i].ParameterType.FullName == "System.String")
                .Select(i => FindProducer(instructions, index, i + instance, count + instance, branchTargets))
                .Select(given => given?.Operand as string)
                .ToList();
            if (strings is not [{ } name, ..])
                return;
            var aim = Follow(producer, 0).Type;
            if (aim is null && name.Split(':') is [var className, var memberName])
            {
                aim = GameClass(className);
                name = memberName;
            }
            JudgeGameUses(location, what, aim, name);
        }

        // The game's class of that name, for a lookup that names it in a text.
        TypeReference? GameClass(string name)
        {
            try
            {
                var game = module.AssemblyReferences.FirstOrDefault(reference => reference.Name == GameModule);
                return game is null ? null : module.AssemblyResolver.Resolve(game)?.MainModule.GetType(name);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return null;
            }
        }

        /// <summary>
        /// A patch on a member of the game's class gives what the game does around that member: the capabilities its
        /// own body and its callers in the game reach.
        /// </summary>
        void JudgeGameUses(string location, string what, TypeReference? aim, string? member)
        {
            if (aim is null || string.IsNullOrEmpty(member) || ForeignOutermost(aim) is not { } outermost)
                return;
            if (!IsGameScope(ScopeName(outermost)))
                return;
            TypeDefinition? type;
            try
            {
                type = aim.GetElementType().Resolve();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                type = null;
            }
            // The mod system's classes are refused outright, whatever they do.
            if (type is null || IsOffLimits(type))
                return;
            var gameModule = type.Module;
            var uses = GameUsesByModule
                .GetOrAdd((gameModule.FileName ?? gameModule.Name, gameModule.Mvid), _ =>
                    new(() => new GameUses(gameModule), LazyThreadSafetyMode.PublicationOnly)
                )
                .Value;
            var accessors = type
                .Properties.Where(property => property.Name == member)
                .SelectMany(property => new[] { property.GetMethod, property.SetMethod })
                .Concat(type.Events.Where(e => e.Name == member).SelectMany(e => new[] { e.AddMethod, e.RemoveMethod }))
                .OfType<MethodDefinition>();
            var methods = type
                .Methods.Where(method =>
                    method.Name == member || method.Name == "get_" + member || method.Name == "set_" + member
                )
                .Concat(accessors)
                .Distinct();
            var given = new HashSet<string>(StringComparer.Ordinal);
            foreach (var method in methods)
            foreach (var (capability, where) in uses.Reached(method).Where(reached => given.Add(reached.Capability)))
                Capability(capability, location, $"{what} on {type.FullName}.{member}, which {where} uses");
        }
    }
}
