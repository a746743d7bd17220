using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Norvane.Mods;

// The runtime calls a mod's listeners back from inside whatever code set them off: a module it loads for another mod's
// start, a name it cannot resolve, an error nothing caught, the process ending. Nothing of the game's is around such a
// call to say whose code it is, so every listener that a mod's code hands the runtime is made to say so itself, as the
// mods' patches do: the listener is the code that holds the start or the frame, not the code it was called inside.
public static partial class ModRunWatch
{
    /// <summary>
    /// Where the runtime keeps the listeners it calls back, found by what they hold rather than by name: the
    /// class-wide ones of its loading, its errors, its tasks and its console, and those of the application domain and
    /// of each loading context.
    /// </summary>
    [KeptBetweenGames]
    static class CallbackSlots
    {
        public static readonly FieldInfo[] ClassWide =
        [
            .. new[] { typeof(AppContext), typeof(AssemblyLoadContext), typeof(Console), typeof(TaskScheduler) }
                .SelectMany(type => DelegateFields(type, BindingFlags.Static))
                // Heard on every error thrown, the game's caught ones among them: no mod's code is let listen there.
                .Where(field =>
                    field.FieldType
                    != typeof(EventHandler<System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs>)
                ),
        ];
        public static readonly FieldInfo[] OfTheDomain = DelegateFields(typeof(AppDomain), BindingFlags.Instance);
        public static readonly FieldInfo[] OfEachContext = DelegateFields(
            typeof(AssemblyLoadContext),
            BindingFlags.Instance
        );

        static FieldInfo[] DelegateFields(Type type, BindingFlags scope) =>
            [
                .. type.GetFields(scope | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType)),
            ];
    }

    // What each slot held when last looked at: most looks find it unchanged, and cost a read.
    static readonly ConcurrentDictionary<(FieldInfo Slot, object? Holder), Delegate?> seenInSlots = new();

    // The listeners that run as the process ends, or as an error that nothing caught takes it down, and what they are
    // to the player: the game ends whether they come back or not, and one that takes its time is named.
    static readonly ConcurrentDictionary<MethodBase, string> endListeners = new();

    /// <summary>
    /// Makes each listener that a mod's code has handed the runtime since the last look say whose it is when the
    /// runtime calls it; a look that finds nothing new costs a read of each slot.
    /// </summary>
    internal static void WatchCallbacks()
    {
        if (!ModLoader.ModCodeRan)
            return;
        try
        {
            foreach (var slot in CallbackSlots.ClassWide)
                Look(slot, null);
            foreach (var slot in CallbackSlots.OfTheDomain)
                Look(slot, AppDomain.CurrentDomain);
            foreach (var context in AssemblyLoadContext.All)
            foreach (var slot in CallbackSlots.OfEachContext)
                Look(slot, context);
        }
        // A runtime that keeps its listeners otherwise leaves them unwatched, as before: the game goes on.
        catch (Exception error) when (error is FieldAccessException or ArgumentException or TargetException) { }
    }

    static void Look(FieldInfo slot, object? holder)
    {
        var held = slot.GetValue(holder) as Delegate;
        if (held is null || seenInSlots.TryGetValue((slot, holder), out var seen) && ReferenceEquals(seen, held))
            return;
        seenInSlots[(slot, holder)] = held;
        foreach (var listener in held.GetInvocationList())
        {
            // By the module the gate let in, whatever the list of mods says: a mod is on it only once it has started.
            if (
                listener.Method is not MethodInfo method
                || ModLoader.GatedManifestOf(method.Module.Assembly) is not { } manifest
            )
                continue;
            // The method may be watched already, as a delegate its module makes: what it listens to is learnt here.
            if (EndListenerKind(slot) is { } what)
                endListeners[method] = what;
            if (!patchMethodOwners.ContainsKey(method))
                TakeOn(method, manifest);
        }
    }

    // A task's error that nobody looked at is told of on the thread that runs the finalizers, which the game's end
    // waits on as well.
    static string? EndListenerKind(FieldInfo slot) =>
        slot.FieldType == typeof(UnhandledExceptionEventHandler) ? "listener of an error nothing caught"
        : slot.FieldType == typeof(EventHandler<UnobservedTaskExceptionEventArgs>)
            ? "listener of a task's error nobody looked at"
        : slot.FieldType == typeof(EventHandler) && slot.DeclaringType == typeof(AppDomain)
            ? "listener of the game's end"
        : null;

    /// <summary>
    /// Makes each finalizer of the module's classes say whose it is: the runtime runs them on a thread of its own, the
    /// one that the process's end is raised on, and one that never comes back holds that end up.
    /// </summary>
    internal static void WatchFinalizers(Type[] types, ModManifest manifest)
    {
        foreach (var type in types)
        {
            if (
                type.IsInterface
                || type.GetMethod(
                    "Finalize",
                    BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    []
                )
                    is not { } finalizer
            )
                continue;
            // A generic class's finalizer runs as whichever of its kinds the runtime made, which nothing can mark.
            if (type.ContainsGenericParameters)
            {
                if (!HoldsNothingUp(finalizer, type.Assembly))
                    BeyondWatch(manifest);
                continue;
            }
            endListeners[finalizer] = "finalizer";
            TakeOn(finalizer, manifest);
        }
    }

    /// <summary>A mod's listener of the game's end or of an error nothing caught, and since when it runs.</summary>
    sealed record HeldEnd(ModManifest Mod, string What, long Since)
    {
        public bool Told;
    }

    static readonly ConcurrentDictionary<Thread, HeldEnd> holdingUpEnds = new();

    static void HoldingUpTheEnd(MethodBase method, ModManifest manifest)
    {
        if (endListeners.TryGetValue(method, out var what))
            holdingUpEnds[Thread.CurrentThread] = new(manifest, what, Now);
    }

    static void LetGoOfTheEnd()
    {
        if (!holdingUpEnds.IsEmpty)
            holdingUpEnds.TryRemove(Thread.CurrentThread, out _);
    }

    /// <summary>Names, once each, the mods' listeners of the game's end that have run for longer than a second.</summary>
    internal static void CheckEnds(long nowTicks)
    {
        foreach (var (_, held) in holdingUpEnds)
        {
            var took = TimeSpan.FromMilliseconds(nowTicks - held.Since);
            if (held.Told || took <= ModStartWatch.SlowCall)
                continue;
            held.Told = true;
            Run.LogWriter.WriteNow(
                LogLevel.Warning,
                $"[{ModStartWatch.LogLabelOf(held.Mod)}] Its {held.What} has run for {took.TotalMilliseconds:0} ms; the game does not wait for it to end."
            );
        }
    }
}
