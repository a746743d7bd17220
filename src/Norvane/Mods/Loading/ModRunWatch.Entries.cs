using System.Reflection;
using System.Reflection.Emit;
using HarmonyLib;

namespace Norvane.Mods;

// The game, the engine and other mods reach a mod's code by more ways than its hooks: a listener or callback it handed
// to any list or event of theirs, and the static constructors of its classes, which the runtime runs wherever a class
// is first touched. Each of these is made to say whose code it is as it runs, as the mods' patches do, so that a start
// or a frame that stands still in one is laid at its own mod's door, not at that of the code it was called inside.
public static partial class ModRunWatch
{
    const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Takes on every way into the module's code that no hook marks: its static constructors, each method of its own
    /// that its code makes a delegate of, its overrides that others call back, and the making of its attributes. Called for every mod's module before
    /// any mod's code runs.
    /// </summary>
    internal static void WatchEntries(Assembly module, ModManifest manifest)
    {
        var types = TypesOf(module);
        foreach (var type in types)
            if (type.TypeInitializer is not { } initializer || IsPlainCache(type))
                continue;
            else if (type.ContainsGenericParameters)
            {
                if (!HoldsNothingUp(initializer, module))
                    BeyondWatch(manifest);
            }
            else
                TakeOnTypeInitializer(initializer, manifest);
        var made = DelegatesMade(types, module);
        foreach (var method in made.Select(each => each.Of).Distinct())
            if (method.Module.Assembly != module)
                HandedOverBy(method, manifest);
            else if (!patchMethodOwners.ContainsKey(method))
                TakeOn(method, manifest);
        var listMakers = ListsMadeIn(types).ToList();
        if (listMakers.Exists(each => each.ByDelegate))
            listsPutTogetherUnseen = true;
        foreach (
            var maker in made.Where(each => each.Of.Module.Assembly != module)
                .Select(each => each.In)
                .Concat(listMakers.Select(each => each.Method))
                .Distinct()
        )
            NoteDelegatesMadeIn(maker, manifest, listMakers.Exists(each => each.Method == maker));
        foreach (var method in CalledBack(types, module).Concat(AttributeMaking(types, module, manifest)))
        {
            ownClassCode[method] = true;
            if (!patchMethodOwners.ContainsKey(method))
                TakeOn(method, manifest);
        }
    }

    // The methods not of their own (the runtime's, a library's, the game's) that mods' code makes delegates of, and the
    // mods that do, in the order they were found. Such a delegate, handed to a list or an event, runs no code of the
    // mod's when it is called, yet it is the mod's doing: a collection's Add on the log that blocks once it is full.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, int), ModManifest[]> handedOver = new();

    // Those that the runtime binds to a class's own one as the delegate is made (an interface's, a virtual one), each
    // with the mods that make delegates of it: the delegate that runs names the class's method, not this one.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<MethodInfo, ModManifest[]> handedOverBound =
        new();

    // Each listener's method as first looked up, and its mods: the same listeners are raised at every frame.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<MethodInfo, ModManifest[]> ownersOfListeners =
        new();

    static void HandedOverBy(MethodInfo method, ModManifest manifest)
    {
        if (method.DeclaringType is not { } type)
            return;
        static ModManifest[] With(ModManifest[] before, ModManifest manifest) =>
            Array.Exists(before, mod => ModStartWatch.IdOf(mod) == ModStartWatch.IdOf(manifest))
                ? before
                : [.. before, manifest];
        handedOver.AddOrUpdate((type, method.MetadataToken), [manifest], (_, before) => With(before, manifest));
        if (method.IsVirtual && !method.IsFinal)
            handedOverBound.AddOrUpdate(method, [manifest], (_, before) => With(before, manifest));
    }

    // The mods whose code makes delegates of the method, or of one that the runtime binds to it.
    static ModManifest[] HandingOver(MethodInfo method)
    {
        if (method.DeclaringType is not { } type)
            return [];
        var mods = handedOver.TryGetValue((type, method.MetadataToken), out var exact) ? exact : [];
        foreach (var (bound, by) in handedOverBound)
            if (!ReferenceEquals(mods, by) && BindsTo(bound, method))
                mods =
                [
                    .. mods,
                    .. by.Where(mod =>
                        !Array.Exists(mods, each => ModStartWatch.IdOf(each) == ModStartWatch.IdOf(mod))
                    ),
                ];
        return mods;
    }

    static bool BindsTo(MethodInfo declared, MethodInfo method)
    {
        if (declared == method || method.DeclaringType is not { } type)
            return false;
        if (declared.DeclaringType is not { IsInterface: true } face)
            return method.GetBaseDefinition() == declared.GetBaseDefinition();
        if (type.IsInterface || !face.IsAssignableFrom(type))
            return false;
        var map = type.GetInterfaceMap(face);
        var at = Array.IndexOf(map.InterfaceMethods, declared);
        return at >= 0 && map.TargetMethods[at] == method;
    }

    /// <summary>
    /// The mod whose listener this is: the mod whose own method it calls, or, for a method not of a mod's, the first
    /// mod whose code makes delegates of it; any other that does is <paramref name="alsoMaybe"/>.
    /// </summary>
    internal static ModManifest? OwnerOfListener(Delegate listener, out ModManifest[] alsoMaybe)
    {
        alsoMaybe = [];
        if (ModLoader.GatedManifestOf(listener.Method.Module.Assembly) is { } own)
            return own;
        if (handedOver.IsEmpty || listener.Method is not MethodInfo method)
            return null;
        var mods = ownersOfListeners.GetOrAdd(method, handingOverOf);
        if (mods.Length == 0)
            return null;
        alsoMaybe = mods[1..];
        return mods[0];
    }

    /// <inheritdoc cref="OwnerOfListener(Delegate, out ModManifest[])"/>
    internal static ModManifest? OwnerOfListener(Delegate listener) => OwnerOfListener(listener, out _);

    // Two mods made delegates of the method the frame or the start stands still in: either may have handed it over,
    // and both are named, as the mods whose threads ran when a start died are.
    static void AlsoMaybe(ModManifest[] mods)
    {
        foreach (var mod in mods)
            ModStartWatch.AlsoRunning(mod, evenAfterStarting: true);
    }

    // The mods some of whose code can run with nothing to say whose it is: a generic class's finalizer or static
    // constructor, a method the watch could not take on. While the mods start, every note names them beside the mod
    // being started: code of theirs may be what ended a start that names another.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, ModManifest> beyondWatch = new();

    static void BeyondWatch(ModManifest manifest) => beyondWatch.TryAdd(ModStartWatch.IdOf(manifest), manifest);

    /// <summary>The mods some of whose code runs beyond the watch's marks.</summary>
    internal static IEnumerable<ModManifest> BeyondTheWatch() => beyondWatch.Values;

    static void ForgetHandedOver()
    {
        ForgetMakers();
        beyondWatch.Clear();
        handedOver.Clear();
        handedOverBound.Clear();
        ownersOfListeners.Clear();
    }

    static Type[] TypesOf(Assembly module)
    {
        try
        {
            return module.GetTypes();
        }
        // The start tells of the classes that cannot be loaded; the others are still watched.
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    // The compiler's holder of a class's lambdas makes one of itself and nothing else; it is left as it is. A generic
    // method's holder is named for the method ("<>c__0`1"), and a debug build puts a nop into its constructor.
    static bool IsPlainCache(Type type)
    {
        if (
            !(type.Name == "<>c" || type.Name.StartsWith("<>c__", StringComparison.Ordinal))
            || type.TypeInitializer?.GetMethodBody()?.GetILAsByteArray() is not { Length: 11 } body
            || body[0] != OpCodes.Newobj.Value
            || body[5] != OpCodes.Stsfld.Value
            || body[10] != OpCodes.Ret.Value
            || type.GetConstructor(
                BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                Type.EmptyTypes
            )
                is not { } own
            || own.GetMethodBody()?.GetILAsByteArray() is not { } made
            || !(made is { Length: 7 } || made is { Length: 8 } && made[6] == OpCodes.Nop.Value)
            || made[0] != OpCodes.Ldarg_0.Value
            || made[1] != OpCodes.Call.Value
            || made[^1] != OpCodes.Ret.Value
        )
            return false;
        var generic = type.IsGenericTypeDefinition ? type.GetGenericArguments() : null;
        try
        {
            return type.Module.ResolveMethod(BitConverter.ToInt32(made, 2), generic, null)
                    == typeof(object).GetConstructor(Type.EmptyTypes)
                && type.Module.ResolveMethod(BitConverter.ToInt32(body, 1), generic, null) is { } making
                && making.DeclaringType == type
                && making.MetadataToken == own.MetadataToken;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// The methods that the module's code makes a delegate of, its own and others, as its instructions name them, each
    /// with the method of the module's that makes it.
    /// </summary>
    static List<(MethodBase In, MethodInfo Of)> DelegatesMade(Type[] types, Assembly module)
    {
        var targets = new List<(MethodBase, MethodInfo)>();
        foreach (var type in types)
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } body)
                continue;
            foreach (var token in FunctionTokens(method, body))
                if (
                    ModLoader.Resolve(method, token) is MethodInfo target
                    && !target.ContainsGenericParameters
                    && (target.Module.Assembly != module || !target.IsAbstract && target.GetMethodBody() is not null)
                )
                    targets.Add((method, target));
        }
        return targets;
    }

    // The methods of the module's that put rules together into a list, or make a delegate of the runtime's putting
    // together (to hand to the runtime's Aggregate, say), and which of the two each does.
    static IEnumerable<(MethodBase Method, bool ByDelegate)> ListsMadeIn(Type[] types)
    {
        foreach (var type in types)
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            if (method.GetMethodBody()?.GetILAsByteArray() is { } body)
            {
                var putting = ModLoader
                    .Instructions(body)
                    .Where(each =>
                        (each.Op == OpCodes.Call || each.Op == OpCodes.Ldftn)
                        && each.OperandAt + 4 <= body.Length
                        && ModLoader.Resolve(method, BitConverter.ToInt32(body, each.OperandAt)) is MethodInfo called
                        && ListMaking.ContainsKey(called)
                    )
                    .Select(each => each.Op)
                    .ToList();
                if (putting.Count > 0)
                    yield return (method, putting.Contains(OpCodes.Ldftn));
            }
    }

    /// <summary>
    /// The method tokens of the body's instructions that load a function's address for a delegate, save those made
    /// only to subscribe to a hook, which marks its handlers as their mod's code itself: each mark costs the start.
    /// </summary>
    static IEnumerable<int> FunctionTokens(MethodBase method, byte[] body)
    {
        var instructions = ModLoader.Instructions(body).ToList();
        for (var at = 0; at < instructions.Count; at++)
        {
            var (op, operandAt) = instructions[at];
            if (op != OpCodes.Ldftn && op != OpCodes.Ldvirtftn || operandAt + 4 > body.Length)
                continue;
            if (!SubscribesToAHook(method, body, instructions, at))
                yield return BitConverter.ToInt32(body, operandAt);
        }
    }

    // The address goes straight into a delegate that goes straight to one of the hooks' add or remove.
    static bool SubscribesToAHook(MethodBase method, byte[] body, List<(OpCode Op, int OperandAt)> instructions, int at)
    {
        if (at + 2 >= instructions.Count || instructions[at + 1].Op != OpCodes.Newobj)
            return false;
        var call = instructions[at + 2];
        if (call.Op != OpCodes.Call && call.Op != OpCodes.Callvirt || call.OperandAt + 4 > body.Length)
            return false;
        return ModLoader.Resolve(method, BitConverter.ToInt32(body, call.OperandAt))
                is { DeclaringType: { } declaring, Name: var name }
            && declaring == typeof(ModHook)
            && (
                name.StartsWith("add_", StringComparison.Ordinal)
                || name.StartsWith("remove_", StringComparison.Ordinal)
            );
    }

    // A class's static constructor is the mod's code however the class came to be touched, and one run as the mods
    // start holds the start up as Init does: noted while it runs, named when it is slow or throws.
    static void TakeOnTypeInitializer(ConstructorInfo initializer, ModManifest manifest)
    {
        patchMethodOwners[initializer] = manifest;
        try
        {
            Handles.Owners.Patch(
                initializer,
                prefix: new HarmonyMethod(Initializers.Enter, Priority.First),
                finalizer: new HarmonyMethod(Initializers.Leave, Priority.Last)
            );
        }
        catch (Exception error) when (error is HarmonyException or NotSupportedException or ArgumentException)
        {
            Engine.Diagnostics.Log.Info(
                $"[ModLoader] {ModStartWatch.LogLabelOf(manifest)}'s static constructor of {ModLoader.Escaped(initializer.DeclaringType?.Name ?? "")} is not watched: {ModLoader.Escaped(error.Message)}"
            );
        }
    }

    [KeptBetweenGames]
    static class Initializers
    {
        public static readonly MethodInfo Enter = AccessTools.Method(typeof(ModRunWatch), nameof(EnterInitializer));
        public static readonly MethodInfo Leave = AccessTools.Method(typeof(ModRunWatch), nameof(LeaveInitializer));
    }

    static void EnterInitializer(MethodBase __originalMethod, out (Entered Entered, long Began) __state) =>
        __state = (
            patchMethodOwners.TryGetValue(__originalMethod, out var manifest)
                ? EnterCode(manifest, putInTheWay: true, inTheWay: false)
                : new(new Owning(Own(owner.Value)), default, OnFrameThread: false, null, 0),
            Now
        );

    static void LeaveInitializer(
        MethodBase __originalMethod,
        (Entered Entered, long Began) __state,
        Exception? __exception
    )
    {
        LeaveCode(__state.Entered);
        if (!patchMethodOwners.TryGetValue(__originalMethod, out var manifest))
            return;
        var label = ModStartWatch.LogLabelOf(manifest);
        var what = $"The static constructor of {ModLoader.Escaped(__originalMethod.DeclaringType?.FullName ?? "")}";
        ModStartWatch.LogIfSlow(label, what, TimeSpan.FromMilliseconds(Now - __state.Began));
        // Whoever touched the class is handed the runtime's error; the log says whose code threw it.
        if (__exception is not null)
            Debug.LogError($"[{label}] {what} threw: {ModErrorText.Line(__exception)}");
    }
}
