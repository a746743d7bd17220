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
    /// Takes on every way into the module's code that no hook marks: its static constructors and each method of its
    /// own that its code makes a delegate of. Called for every mod's module before any mod's code runs.
    /// </summary>
    internal static void WatchEntries(Assembly module, ModManifest manifest)
    {
        var types = TypesOf(module);
        foreach (var type in types)
            if (type.TypeInitializer is { } initializer && !type.ContainsGenericParameters && !IsPlainCache(type))
                TakeOnTypeInitializer(initializer, manifest);
        foreach (var method in DelegateTargets(types, module))
            if (!patchMethodOwners.ContainsKey(method))
                TakeOn(method, manifest);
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

    // The compiler's holder of a class's lambdas makes one of itself and nothing else; it is left as it is.
    static bool IsPlainCache(Type type) =>
        type.Name == "<>c"
        && type.TypeInitializer?.GetMethodBody()?.GetILAsByteArray() is { Length: 11 } body
        && body[0] == OpCodes.Newobj.Value
        && body[5] == OpCodes.Stsfld.Value
        && body[10] == OpCodes.Ret.Value
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
            ?.GetMethodBody()
            ?.GetILAsByteArray()
            is { Length: 7 } made
        && made[0] == OpCodes.Ldarg_0.Value
        && made[1] == OpCodes.Call.Value
        && made[6] == OpCodes.Ret.Value
        && type.Module.ResolveMethod(BitConverter.ToInt32(made, 2)) == typeof(object).GetConstructor(Type.EmptyTypes);

    /// <summary>The module's own methods that its code makes a delegate of, as the module's instructions name them.</summary>
    static HashSet<MethodInfo> DelegateTargets(Type[] types, Assembly module)
    {
        var targets = new HashSet<MethodInfo>();
        foreach (var type in types)
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } body)
                continue;
            foreach (var token in FunctionTokens(body))
                if (
                    ModLoader.Resolve(method, token) is MethodInfo target
                    && target.Module.Assembly == module
                    && !target.ContainsGenericParameters
                    && !target.IsAbstract
                    && target.GetMethodBody() is not null
                )
                    targets.Add(target);
        }
        return targets;
    }

    /// <summary>The method tokens of the body's instructions that load a function's address for a delegate.</summary>
    static IEnumerable<int> FunctionTokens(byte[] body) =>
        ModLoader
            .Instructions(body)
            .Where(each =>
                (each.Op == OpCodes.Ldftn || each.Op == OpCodes.Ldvirtftn) && each.OperandAt + 4 <= body.Length
            )
            .Select(each => BitConverter.ToInt32(body, each.OperandAt));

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
                $"[ModLoader] {ModLoader.GetModLabel(manifest)}'s static constructor of {initializer.DeclaringType?.Name} is not watched: {error.Message}"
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
                ? EnterCode(manifest)
                : new(Own(owner.Value), default, OnFrameThread: false, null, 0),
            Environment.TickCount64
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
        var label = ModLoader.GetModLabel(manifest);
        var what = $"The static constructor of {__originalMethod.DeclaringType?.FullName}";
        ModStartWatch.LogIfSlow(label, what, TimeSpan.FromMilliseconds(Environment.TickCount64 - __state.Began));
        // Whoever touched the class is handed the runtime's error; the log says whose code threw it.
        if (__exception is not null)
            Debug.LogError($"[{label}] {what} threw: {__exception.GetType().Name}: {__exception.Message}");
    }
}
