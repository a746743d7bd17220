using System.Reflection;
using HarmonyLib;

namespace Norvane.Mods;

// A thread in a mod's code marks its slot of the page itself as it begins to sleep, wait or join, and clears the mark
// as the call comes back, before it runs anything more: the page tells at every moment whether the thread stands
// still, so that a thread that wakes and takes the process down at once is named, and one that slept through an end
// that came from elsewhere is not.
public static partial class ModStartWatch
{
    // Nested waits (a slim event waiting on a monitor) mark once.
    [ThreadStatic]
    static int waitDepth;

    // The calls of the runtime's in which a thread stands still and runs nothing of anybody's meanwhile: sleeping,
    // joining, waiting on a monitor or in line for one (below), a handle, an event, a semaphore or a lock for readers
    // and writers. A barrier, a task and its awaiter are left out: a barrier runs its step for the last thread in, and
    // a wait on a task may run the task itself, through whatever scheduler it was given, before it stands still in one
    // of these.
    static readonly (Type Class, string[] Names)[] Waits =
    [
        (typeof(Thread), ["Sleep", "Join"]),
        (typeof(Monitor), ["Wait"]),
        (typeof(WaitHandle), ["WaitOne", "WaitAny", "WaitAll", "SignalAndWait"]),
        (typeof(ManualResetEventSlim), ["Wait"]),
        (typeof(SemaphoreSlim), ["Wait"]),
        (typeof(CountdownEvent), ["Wait"]),
        (
            typeof(ReaderWriterLockSlim),
            [
                "EnterReadLock",
                "EnterWriteLock",
                "EnterUpgradeableReadLock",
                "TryEnterReadLock",
                "TryEnterWriteLock",
                "TryEnterUpgradeableReadLock",
            ]
        ),
    ];

    // The runtime's own way into a monitor that another thread holds, where the thread stands in line: a lock that is
    // free never takes it, so the game's own locks cost no more for being watched.
    static readonly (Type Class, string[] Names)[] InLine =
    [
        (typeof(Monitor), ["Enter_Slowpath", "TryEnter_Slowpath"]),
    ];

    [KeptBetweenGames]
    static bool watchingWaits;

    /// <summary>Whether a mod's code has come into the process this start, and the runtime's waits are watched.</summary>
    internal static bool WatchesWaits { get; private set; }

    /// <summary>
    /// A mod's module has been loaded: from now on its code may run, and the runtime's waits mark the threads in mods'
    /// code. Mods that bring none (their modules refused) have nothing of the runtime's patched for them.
    /// </summary>
    internal static void CodeLetIn()
    {
        WatchesWaits = true;
        MarkWaitsInCode();
    }

    /// <summary>Has each of the runtime's waits mark the slot of a thread in a mod's code while it lasts; once per process.</summary>
    static void MarkWaitsInCode()
    {
        if (watchingWaits)
            return;
        watchingWaits = true;
        var patcher = new Harmony(ModRunWatch.PatchOwnerId);
        var (begins, ends) = (
            new HarmonyMethod(AccessTools.Method(typeof(ModStartWatch), nameof(WaitBegins)), Priority.First),
            new HarmonyMethod(AccessTools.Method(typeof(ModStartWatch), nameof(WaitEnds)), Priority.Last)
        );
        foreach (
            var (type, names, shown) in Waits
                .Select(each => (each.Class, each.Names, BindingFlags.Public))
                .Concat(InLine.Select(each => (each.Class, each.Names, BindingFlags.NonPublic)))
        )
        foreach (
            var wait in type.GetMethods(shown | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(method =>
                    names.Contains(method.Name)
                    && !method.IsAbstract
                    && !method.IsGenericMethodDefinition
                    && method.GetMethodBody() is not null
                )
        )
            try
            {
                patcher.Patch(wait, prefix: begins, finalizer: ends);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // A wait left unmarked only has the thread named if the game ends while it stands there.
                Engine.Diagnostics.Log.Info(
                    $"[ModLoader] Could not watch {ModLoader.Escaped($"{type.Name}.{wait.Name}")}: {ModErrorText.Said(error)}"
                );
            }
    }

    // A context that asks to be told of every wait has its own code run inside the wait, in place of it: a thread under
    // one is not marked.
    static void WaitBegins()
    {
        if (waitDepth++ != 0)
            return;
        ModStartMemory.Waits();
        if (SynchronizationContext.Current?.IsWaitNotificationRequired() != true)
            MarkWaiting(1);
    }

    static void WaitEnds()
    {
        if (waitDepth > 0 && --waitDepth == 0)
        {
            MarkWaiting(0);
            ModStartMemory.WaitOver();
        }
    }

    /// <summary>
    /// A mod's code is entered on this thread, by whatever door (a patch, a listener): inside a wait it runs, and the
    /// thread stands still no more. A patch of a mod's on one of the waits themselves runs inside the watch's own mark.
    /// </summary>
    internal static void CodeEnters()
    {
        if (waitDepth > 0)
            MarkWaiting(0);
    }

    // Only the thread that holds a slot writes its mark.
    static void MarkWaiting(int mark)
    {
        if (slotPlusOne == 0 || inCode is not { } record || slotOf != record)
            return;
        try
        {
            record.View.Write(WaitingAt(slotPlusOne - 1), mark);
        }
        catch (ObjectDisposedException) { }
    }
}
