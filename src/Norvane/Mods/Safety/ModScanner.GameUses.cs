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

        // For each of the game's methods, the game's methods that its callers hand what it gives back to (a path, an
        // address, an object holding one), as an argument: what those reach is done with the method's answer.
        readonly Dictionary<string, HashSet<(string Key, string Where)>> handedTo = new(StringComparer.Ordinal);

        // For each of the game's methods that gives back an object another of the game's methods gives back (a getter
        // that passes on another's book, say, after a check): a patch on it holds the very object the game's own code
        // reads through the other, and changes it for the game.
        readonly Dictionary<string, HashSet<(string Key, string Where)>> passesOn = new(StringComparer.Ordinal);

        // The game's methods that ask the mod system whether the code running now may act for another mod (hand it that
        // mod's book, close its window, make its item): a patch on one forces the answer.
        readonly HashSet<string> holdsToOwn = new(StringComparer.Ordinal);

        // For each of the game's methods, the game's methods whose answer it gives back as it stands.
        readonly Dictionary<string, HashSet<(string Key, string Where)>> answersWith = new(StringComparer.Ordinal);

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

        static bool IsActingCheck(MethodReference called) =>
            called.DeclaringType.FullName == typeof(ModLoader).FullName
            && called.Name is nameof(ModLoader.KeptFromActingFor) or nameof(ModLoader.MayActFor);

        /// <summary>
        /// The game's method that holds a mod to acting for itself by the method: the method asks the mod system itself,
        /// gives back the answer of one that asks, or the game hands what it gives back to one that asks, as the book it
        /// is about to hand over or refuse.
        /// </summary>
        public string? HoldsToOwn(MethodDefinition method)
        {
            var key = KeyOf(method);
            if (holdsToOwn.Contains(key))
                return Where(method);
            IEnumerable<(string Key, string Where)> around =
            [
                .. answersWith.TryGetValue(key, out var answers) ? answers : [],
                .. handedTo.TryGetValue(key, out var handed) ? handed : [],
            ];
            return around.FirstOrDefault(each => holdsToOwn.Contains(each.Key)).Where;
        }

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
            HashSet<Instruction>? branchTargets = null;
            for (var at = 0; at < instructions.Count; at++)
            {
                if (instructions[at].Operand is not MethodReference called)
                    continue;
                found.UnionWith(GameCallCapabilities(called, ownerCapabilities));
                if (IsActingCheck(called))
                    holdsToOwn.Add(KeyOf(method));
                if (OwnMethod(module, called) is { } callee)
                {
                    var key = KeyOf(callee);
                    if (!callers.TryGetValue(key, out var list))
                        callers[key] = list = [];
                    caller ??= (KeyOf(method), Where(method));
                    list.Add(caller.Value);
                    NoteHandedOn(module, instructions, at, callee, branchTargets ??= BranchTargets(instructions));
                }
            }
            if (found.Count > 0)
                reaches[KeyOf(method)] = found;
            NotePassedOn(module, method, instructions, branchTargets);
        }

        void NotePassedOn(
            ModuleDefinition module,
            MethodDefinition method,
            Collection<Instruction> instructions,
            HashSet<Instruction>? branchTargets
        )
        {
            if (method.ReturnType.IsValueType || method.ReturnType.FullName is "System.Void" or "System.String")
                return;
            for (var at = 0; at < instructions.Count; at++)
            {
                if (instructions[at].OpCode.Code != Code.Ret)
                    continue;
                branchTargets ??= BranchTargets(instructions);
                var producer = Pass.FindProducer(instructions, at, 0, 1, branchTargets);
                if (producer is { OpCode.Code: Code.Call or Code.Callvirt, Operand: MethodReference called })
                    if (OwnMethod(module, called) is { } callee && callee != method)
                        Link(answersWith, source: method, to: callee);
                foreach (var source in PassedOn(module, instructions, producer, branchTargets, depth: 0))
                    if (source != method)
                        Link(passesOn, source: method, to: source);
            }
        }

        static void Link(
            Dictionary<string, HashSet<(string Key, string Where)>> links,
            MethodDefinition source,
            MethodDefinition to
        )
        {
            var key = KeyOf(source);
            if (!links.TryGetValue(key, out var set))
                links[key] = set = [];
            set.Add((KeyOf(to), Where(to)));
        }

        /// <summary>
        /// The game's methods whose answer a returned value is, as <see cref="AnswerOf"/> finds them, and through a call
        /// of the game's that hands back one of its own arguments' kind, as a check that lets it through or gives none.
        /// </summary>
        static IEnumerable<MethodDefinition> PassedOn(
            ModuleDefinition module,
            Collection<Instruction> instructions,
            Instruction? producer,
            HashSet<Instruction> branchTargets,
            int depth
        )
        {
            if (
                depth < 4
                && producer is { OpCode.Code: Code.Call or Code.Callvirt, Operand: MethodReference called }
                && OwnMethod(module, called) is not null
                && called.Parameters.Where(p => p.ParameterType.FullName == called.ReturnType.FullName).ToList()
                    is { Count: > 0 } through
            )
            {
                var index = instructions.IndexOf(producer);
                var instance = called.HasThis ? 1 : 0;
                var count = called.Parameters.Count + instance;
                foreach (var parameter in through)
                {
                    var given = Pass.FindProducer(
                        instructions,
                        index,
                        parameter.Index + instance,
                        count,
                        branchTargets
                    );
                    foreach (var source in PassedOn(module, instructions, given, branchTargets, depth + 1))
                        yield return source;
                }
                yield break;
            }
            foreach (var source in AnswerOf(module, instructions, producer, branchTargets, depth: 0))
                yield return source;
        }

        static HashSet<Instruction> BranchTargets(Collection<Instruction> instructions) =>
            [
                .. instructions.SelectMany(instruction =>
                    instruction.Operand switch
                    {
                        Instruction target => [target],
                        Instruction[] targets => targets,
                        _ => Array.Empty<Instruction>(),
                    }
                ),
            ];

        // Each argument of a call of the game's method, followed back to the game's methods whose answer it is.
        void NoteHandedOn(
            ModuleDefinition module,
            Collection<Instruction> instructions,
            int at,
            MethodDefinition callee,
            HashSet<Instruction> branchTargets
        )
        {
            var call = instructions[at];
            if (call.OpCode.Code is not (Code.Call or Code.Callvirt or Code.Newobj))
                return;
            var called = (MethodReference)call.Operand;
            var count = called.Parameters.Count + (called.HasThis && call.OpCode.Code != Code.Newobj ? 1 : 0);
            for (var argument = 0; argument < count; argument++)
            {
                var producer = Pass.FindProducer(instructions, at, argument, count, branchTargets);
                foreach (var source in AnswerOf(module, instructions, producer, branchTargets, depth: 0))
                    Link(handedTo, source, to: callee);
            }
        }

        /// <summary>
        /// The game's methods whose answer a value is: a call's, through locals, the fields and getters of what a call
        /// gave back, and the runtime's joining of paths and texts; a few steps deep.
        /// </summary>
        static IEnumerable<MethodDefinition> AnswerOf(
            ModuleDefinition module,
            Collection<Instruction> instructions,
            Instruction? producer,
            HashSet<Instruction> branchTargets,
            int depth
        )
        {
            if (producer is null || depth > 6)
                yield break;
            IEnumerable<Instruction?> from = [];
            if (LocalIndex(producer, loads: true) is { } local)
                from = instructions
                    .Where(store => LocalIndex(store, loads: false) == local)
                    .Select(store => Pass.FindProducer(instructions, instructions.IndexOf(store), 0, 1, branchTargets));
            else if (producer.OpCode.Code is Code.Ldfld or Code.Ldflda)
                from = [Pass.FindProducer(instructions, instructions.IndexOf(producer), 0, 1, branchTargets)];
            else if (producer is { OpCode.Code: Code.Call or Code.Callvirt, Operand: MethodReference called })
            {
                var index = instructions.IndexOf(producer);
                var count = called.Parameters.Count + (called.HasThis ? 1 : 0);
                if (OwnMethod(module, called) is { } answer)
                {
                    yield return answer;
                    if (called.HasThis && called.Name.StartsWith("get_", StringComparison.Ordinal))
                        from = [Pass.FindProducer(instructions, index, 0, 1, branchTargets)];
                }
                else if (called.DeclaringType.FullName is "System.IO.Path" or "System.String")
                    from = Enumerable
                        .Range(0, count)
                        .Select(argument => Pass.FindProducer(instructions, index, argument, count, branchTargets));
            }
            foreach (var each in from)
            foreach (var source in AnswerOf(module, instructions, each, branchTargets, depth + 1))
                yield return source;
        }

        // Only a call of a class of the module's own can land in it: one of another assembly's is left unresolved.
        static MethodDefinition? OwnMethod(ModuleDefinition module, MethodReference called) =>
            called.Module == module
            && called.DeclaringType.GetElementType().Scope == module
            && ResolvedOrNone(called) is { } callee
            && callee.Module == module
                ? callee
                : null;

        /// <summary>
        /// The first of the game's methods that <paramref name="wanted"/> picks out, by class and name, from which the
        /// method is called or made a delegate of, directly or by way of methods that <paramref name="through"/> lets
        /// pass.
        /// </summary>
        public string? CalledFrom(MethodDefinition method, Func<string, bool> wanted, Func<string, bool> through)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal) { KeyOf(method) };
            var waiting = new Queue<string>(seen);
            while (waiting.TryDequeue(out var key))
                foreach (var (caller, where) in callers.TryGetValue(key, out var list) ? list : [])
                {
                    if (wanted(where))
                        return where;
                    if (through(where) && seen.Add(caller))
                        waiting.Enqueue(caller);
                }
            return null;
        }

        // How far up the game's own calls a member's callers are followed, and how many methods at most: enough for a
        // check a few calls below the write it guards, and a bound on a helper that everything calls.
        const int CallChainDepth = 8;
        const int CallChainMethods = 2048;

        // What each method's callers reach up the chain, worked out once for the module.
        readonly ConcurrentDictionary<string, List<(string Capability, string Where)>> reachedUpTheChain = new(
            StringComparer.Ordinal
        );

        /// <summary>
        /// What the method reaches, and every method above it in the game's own calls, a few calls up: a check that a
        /// patch forces changes what each caller above it goes on to do, however far up the write it guards is.
        /// </summary>
        public IEnumerable<(string Capability, string Where)> ReachedUpTheChain(MethodDefinition method) =>
            reachedUpTheChain.GetOrAdd(KeyOf(method), key => WalkUp(key, Where(method)));

        List<(string Capability, string Where)> WalkUp(string key, string where)
        {
            var found = new List<(string, string)>();
            var given = new HashSet<string>(StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal) { key };
            List<(string Key, string Where)> level = [(key, where)];
            for (var depth = 0; level.Count > 0 && depth <= CallChainDepth; depth++)
            {
                var next = new List<(string Key, string Where)>();
                foreach (var (at, place) in level)
                {
                    if (reaches.TryGetValue(at, out var capabilities))
                        foreach (var capability in capabilities.Where(given.Add))
                            found.Add((capability, place));
                    IEnumerable<(string Key, string Where)> above =
                    [
                        .. callers.TryGetValue(at, out var list) ? list : [],
                        .. handedTo.TryGetValue(at, out var handed) ? handed : [],
                        .. passesOn.TryGetValue(at, out var same) ? same : [],
                    ];
                    foreach (var caller in above)
                        if (seen.Count < CallChainMethods && seen.Add(caller.Key))
                            next.Add(caller);
                }
                level = next;
            }
            return found;
        }

        /// <summary>
        /// What the method reaches, its callers and the game's methods that they hand its answer to, with the first of
        /// the game's methods found reaching each.
        /// </summary>
        public IEnumerable<(string Capability, string Where)> Reached(MethodDefinition method)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var key = KeyOf(method);
            List<(string Key, string Where)> answering =
            [
                (key, Where(method)),
                .. passesOn.TryGetValue(key, out var same) ? same : [],
            ];
            IEnumerable<(string Key, string Where)> around =
            [
                .. answering,
                .. answering.SelectMany(each => callers.TryGetValue(each.Key, out var list) ? list : []),
                .. answering.SelectMany(each => handedTo.TryGetValue(each.Key, out var handed) ? handed : []),
            ];
            foreach (var each in around)
                if (reaches.TryGetValue(each.Key, out var found))
                    foreach (var capability in found.Where(seen.Add))
                        yield return (capability, each.Where);
        }
    }

    /// <summary>The local an instruction loads (or, for <paramref name="loads"/> false, stores), by its number.</summary>
    static int? LocalIndex(Instruction instruction, bool loads) =>
        (instruction.OpCode.Code, loads) switch
        {
            (Code.Ldloc_0, true) or (Code.Stloc_0, false) => 0,
            (Code.Ldloc_1, true) or (Code.Stloc_1, false) => 1,
            (Code.Ldloc_2, true) or (Code.Stloc_2, false) => 2,
            (Code.Ldloc_3, true) or (Code.Stloc_3, false) => 3,
            (Code.Ldloc or Code.Ldloc_S, true) or (Code.Stloc or Code.Stloc_S, false) => (
                (VariableDefinition)instruction.Operand
            ).Index,
            _ => null,
        };

    // The game's kit of windows, buttons and fields, which the mod screen is built with as any other screen is.
    const string UiKitNamespace = "Norvane.Ui";

    /// <summary>
    /// The screens where the player's word is given: the mod screen, its rows, its warning and the title's notice of
    /// mods left off. A patch on what they build their controls with could take a button's action away or put another
    /// one in its place.
    /// </summary>
    static readonly string[] ModScreens =
    [
        typeof(ModUIManager).FullName!,
        typeof(ModElement).FullName!,
        typeof(ModWarningUI).FullName!,
        typeof(ModRowHoverTooltip).FullName!,
        typeof(ModStartNotice).FullName!,
    ];

    static bool IsUiKit(string name) =>
        name == UiKitNamespace || name.StartsWith(UiKitNamespace + ".", StringComparison.Ordinal);

    static bool IsModScreenCode(string where) =>
        ModScreens.Any(screen =>
            where.StartsWith(screen + ".", StringComparison.Ordinal)
            || where.StartsWith(screen + "/", StringComparison.Ordinal)
        );

    public sealed partial class Pass
    {
        /// <summary>
        /// The member a patch is handed, where it is looked up by a name the scan can read: a class and a name, or the
        /// patching library's "Class:Member" text.
        /// </summary>
        void JudgePatchedMember(string location, string what, Instruction? producer, int depth, bool changes = false)
        {
            if (producer is null || depth > 12)
                return;
            var instructions = body.Instructions;
            var index = instructions.IndexOf(producer);
            if (producer.OpCode.Code is Code.Castclass or Code.Isinst)
            {
                JudgePatchedMember(
                    location,
                    what,
                    FindProducer(instructions, index, 0, 1, branchTargets),
                    depth + 1,
                    changes
                );
                return;
            }
            if (LocalRead(producer) is { } local)
            {
                if (SingleStore(local) is { } store)
                    JudgePatchedMember(
                        location,
                        what,
                        FindProducer(instructions, instructions.IndexOf(store), 0, 1, branchTargets),
                        depth + 1,
                        changes
                    );
                return;
            }
            if (producer is not { OpCode.Code: Code.Call or Code.Callvirt, Operand: MethodReference called })
            {
                if (changes)
                    JudgeGuardFoundUnnamed(location, what, Follow(producer, 0));
                return;
            }
            var count = called.Parameters.Count;
            var instance = called.HasThis ? 1 : 0;
            var strings = Enumerable
                .Range(0, count)
                .Where(i => called.Parameters[i].ParameterType.FullName == "System.String")
                .Select(i => FindProducer(instructions, index, i + instance, count + instance, branchTargets))
                .Select(given => given?.Operand as string)
                .ToList();
            var followed = Follow(producer, 0);
            if (strings is not [{ } name, ..])
            {
                if (changes)
                    JudgeGuardFoundUnnamed(location, what, followed);
                return;
            }
            var aim = followed.Type;
            // A class named in a text, "Class:Member" or one handed in by its name, is the class the text names.
            var (className, memberName) =
                name.Split(':') is [var inText, var memberInText] ? (inText, memberInText)
                : followed is { Name: { } named, Member: { } member } ? (ClassName(named), member)
                : (null, null);
            if (aim is null && className is not null && memberName is not null)
            {
                // The engine's guards are named in a text as well as by their class, which the mod need not refer to.
                if (changes && IsDestructionGuard(className, memberName))
                    RefuseDestructionGuardPatch(location, what, className, memberName);
                aim = GameClass(className);
                name = memberName;
            }
            JudgeGameUses(location, what, aim, name, upTheChain: IsHiddenGameMember(aim, name));
            if (changes && aim is not null && IsDestructionGuard(aim, name))
                RefuseDestructionGuardPatch(location, what, aim, name);
            if (changes && aim is not null)
                CheckInheritedOutside(location, what, aim, name);
        }

        /// <summary>
        /// A member found by no name the scan reads, a constructor or one of a list of a class's members, is judged by
        /// what it is found as: the making of a node is one of the engine's guards, and so may be any member of a class
        /// that holds them where which one cannot be worked out.
        /// </summary>
        void JudgeGuardFoundUnnamed(string location, string what, Aim found)
        {
            var className =
                found.Type is { } type ? type.GetElementType().FullName
                : found.Name is { } text ? ClassName(text.Split(':')[0])
                : null;
            if (className is null || !HoldsDestructionGuards(className))
                return;
            if (found.Member is { } member)
            {
                if (IsDestructionGuard(className, member))
                    RefuseDestructionGuardPatch(location, what, className, member);
            }
            else
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{what} on a member of {className} that cannot be worked out, which may be one with which the engine keeps a mod from taking down another mod's book window"
                );
        }

        // A member of a game's class that the game keeps to itself, or one of a class it keeps to itself.
        static bool IsHiddenGameMember(TypeReference? aim, string name) =>
            aim is not null
            && SafeResolveType(aim.GetElementType()) is { } type
            && (!IsVisible(type) || PublicMemberOwner(type, name, null) is null);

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
        void JudgeGameUses(string location, string what, TypeReference? aim, string? member, bool upTheChain = false)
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
            JudgeGameMethods(location, what, type, member, methods, upTheChain);
        }

        /// <summary>
        /// A patch on the game's methods gives what the game does around them: the capabilities their own bodies and
        /// their callers in the game reach.
        /// </summary>
        void JudgeGameMethods(
            string location,
            string what,
            TypeDefinition type,
            string member,
            IEnumerable<MethodDefinition> methods,
            bool upTheChain = false
        )
        {
            var outermost = type;
            while (outermost.DeclaringType is { } declaring)
                outermost = declaring;
            var gameModule = type.Module;
            var uses = GameUsesByModule
                .GetOrAdd((gameModule.FileName ?? gameModule.Name, gameModule.Mvid), _ =>
                    new(() => new GameUses(gameModule), LazyThreadSafetyMode.PublicationOnly)
                )
                .Value;
            if (
                IsUiKit(outermost.Namespace)
                && methods
                    .Select(method => uses.CalledFrom(method, IsModScreenCode, where => IsUiKit(where)))
                    .FirstOrDefault(found => found is not null)
                    is { } screen
            )
                Hard(FLAG_LOADER_TARGET, location, $"{what} on {type.FullName}.{member}, which {screen} builds with");
            if (methods.Select(uses.HoldsToOwn).FirstOrDefault(found => found is not null) is { } holds)
                Hard(
                    FLAG_LOADER_TARGET,
                    location,
                    $"{what} on {type.FullName}.{member}, with which {holds} holds a mod to acting for itself"
                );
            var given = new HashSet<string>(StringComparer.Ordinal);
            foreach (var method in methods)
            foreach (
                var (capability, where) in (upTheChain ? uses.ReachedUpTheChain(method) : uses.Reached(method)).Where(
                    reached => given.Add(reached.Capability)
                )
            )
                Capability(capability, location, $"{what} on {type.FullName}.{member}, which {where} uses");
        }
    }
}
