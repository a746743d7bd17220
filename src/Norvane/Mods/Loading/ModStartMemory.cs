namespace Norvane.Mods;

/// <summary>
/// What each mod's start took from the heap. A mod that keeps most of the memory the process may have leaves the next
/// mod's start to fail for want of it: that failure is laid at the door of the mod that kept it, and that mod is left off
/// from the next start.
/// </summary>
public static class ModStartMemory
{
    /// <summary>How much a mod's start must take to be taken for the reason a later start ran out of memory.</summary>
    public static long ManyBytes { get; internal set; } = 128L << 20;

    // What each mod's start took, and how much of it the heap was found to keep when it was looked at; and what it took
    // since the last look, which the next look shares what the heap kept meanwhile out by.
    sealed class Taken(ModManifest mod)
    {
        public ModManifest Mod = mod;
        public long Took;
        public long Kept;
        public long SinceLook;
    }

    static readonly List<Taken> taken = [];
    static readonly Lock gate = new();

    // The threads now running a mod's code that have not yet told what they took, and since when: a thread tells only
    // as it begins to wait, leaves the mod's code or ends its stretch, and a look meanwhile would find what it took kept
    // by nobody. A look waits while any of them runs, save the look that explains a start's failure; and one that has
    // run on for over a second without telling holds no look back, as a thread that runs on for ever would stop them
    // all and have what every mod kept meanwhile shared out as one.
    static readonly Dictionary<Thread, long> untold = [];

    // What the heap held the last time it was looked at, after a full collection: what it holds more at the next look
    // was kept since. And what the process had taken from the heap by then, on all its threads.
    static long lastLive;
    static long allTakenAtLook;

    // The heap is looked at each time the mods have taken this much more since the last look, whoever took it: a look
    // only when one mod has taken a great deal would lay all that the others kept meanwhile at its door.
    static long Often => ManyBytes / 4;

    // Counted as what the mods' own code took from the heap, which a collection meanwhile does not blur as what is left
    // on it would, on the thread the start runs on and on every thread, task or timer that a mod's code set going: what
    // the game's other threads take meanwhile is not the starting mod's. Nor is what the game's own steps between those stretches take (its log
    // lines, its look over every patched method of the process), which grows with all that ran in the process before.
    // A stretch of one mod's code inside another's is its own: the outer one's count stands still meanwhile.
    [ThreadStatic]
    static ModManifest? counting;

    [ThreadStatic]
    static long countingSince;

    // On any other thread, the code of the mod that set it going (a thread of its own, a task, a timer's tick): what it
    // takes there while the mods start is the mod's too, however it waits for it.
    [ThreadStatic]
    static ModManifest? elsewhere;

    [ThreadStatic]
    static long elsewhereSince;

    /// <summary>The code running on a thread other than the start's now belongs to this mod, or to none.</summary>
    internal static void OwnerMoved(ModManifest? mod)
    {
        if (ModStartWatch.OnStartThread || ReferenceEquals(elsewhere, mod))
            return;
        var now = GC.GetAllocatedBytesForCurrentThread();
        var runsOn = ModStartWatch.Starting ? mod : null;
        if (elsewhere is not null || runsOn is not null)
            Told(ModStartWatch.Starting ? elsewhere : null, now - elsewhereSince, runsOn is not null);
        (elsewhere, elsewhereSince) = (runsOn, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// A thread other than the start's begins to sleep or wait: what it took in a mod's code so far is that mod's now,
    /// since it takes nothing while it stands still, and one that keeps its memory and sleeps on may never leave.
    /// </summary>
    internal static void Waits()
    {
        if (elsewhere is not { } mod || ModStartWatch.OnStartThread || !ModStartWatch.Starting)
            return;
        Told(mod, GC.GetAllocatedBytesForCurrentThread() - elsewhereSince, runsOn: false);
        elsewhereSince = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The wait of a thread other than the start's is over: it runs on in its mod's code, untold.</summary>
    internal static void WaitOver()
    {
        if (elsewhere is null || ModStartWatch.OnStartThread || !ModStartWatch.Starting)
            return;
        lock (gate)
            untold[Thread.CurrentThread] = Environment.TickCount64;
    }

    /// <summary>What a stretch of a mod's code found counting as it began, to be put back as it ends.</summary>
    internal readonly record struct Stretch(bool Began, ModManifest? Before);

    /// <summary>Runs one of the mod's own calls of its start, counting what it takes from the heap as that mod's.</summary>
    internal static void Counting(ModManifest mod, Action call) => Counting(mod, () =>
        {
            call();
            return true;
        });

    /// <summary>Runs one of the mod's own calls of its start, counting what it takes from the heap as that mod's.</summary>
    internal static T Counting<T>(ModManifest mod, Func<T> call)
    {
        var stretch = Begin(mod);
        try
        {
            return call();
        }
        finally
        {
            End(stretch);
        }
    }

    /// <summary>
    /// The mod's code is entered on the thread the mods start on while they start, however the game or the patching
    /// library came to run it (a transpiler run again as the game builds a method anew, a patch, a hook).
    /// </summary>
    internal static Stretch Entered(ModManifest mod) =>
        ModStartWatch.Starting && ModStartWatch.OnStartThread ? Begin(mod) : default;

    /// <summary>
    /// The game's own step begins inside a mod's call (the watch's look over the patched methods as a patch goes in):
    /// what it takes is nobody's, until <see cref="End"/>.
    /// </summary>
    internal static Stretch GamesOwn() => ModStartWatch.Starting && ModStartWatch.OnStartThread ? Begin(null) : default;

    static Stretch Begin(ModManifest? mod)
    {
        var before = counting;
        if (ModStartWatch.IdOfAny(before) == ModStartWatch.IdOfAny(mod))
            return default;
        var now = GC.GetAllocatedBytesForCurrentThread();
        Told(before, now - countingSince, runsOn: mod is not null);
        (counting, countingSince) = (mod, GC.GetAllocatedBytesForCurrentThread());
        return new(Began: true, before);
    }

    /// <summary>The stretch of code that <see cref="Entered"/> or <see cref="Counting"/> began is left.</summary>
    internal static void End(Stretch stretch)
    {
        if (!stretch.Began)
            return;
        var now = GC.GetAllocatedBytesForCurrentThread();
        Told(counting, now - countingSince, runsOn: stretch.Before is not null);
        (counting, countingSince) = (stretch.Before, GC.GetAllocatedBytesForCurrentThread());
    }

    // Each time the mods' starts have taken a good deal more, the heap is looked at: a mod that took and let go again is
    // no reason for a later start to run out, and one that kept it is.
    // And the thread tells what it took, and whether it runs on in a mod's code from here untold.
    static void Told(ModManifest? mod, long took, bool runsOn)
    {
        lock (gate)
        {
            if (runsOn)
                untold[Thread.CurrentThread] = Environment.TickCount64;
            else
                untold.Remove(Thread.CurrentThread);
            if (mod is null)
                return;
            var entry = Entry(mod);
            entry.Took += took;
            entry.SinceLook += took;
            LookIfDue(explaining: false);
        }
    }

    static Taken Entry(ModManifest mod)
    {
        var entry = taken.Find(each => ModStartWatch.IdOf(each.Mod) == ModStartWatch.IdOf(mod));
        if (entry is null)
            taken.Add(entry = new(mod));
        return entry;
    }

    // What the heap kept since the last look is shared out among those that took from it meanwhile, by how much each
    // took. What the mods' code counted took is known; the rest of what the process took was taken by the game's other
    // threads, or by a mod's thread that runs on in its code without waiting, and is laid at nobody's door: what no
    // mod's code can be shown to have taken is no mod's. Called under the gate.
    static void LookIfDue(bool explaining)
    {
        var now = Environment.TickCount64;
        foreach (var (thread, since) in untold)
            if (!thread.IsAlive || now - since > (long)ModStartWatch.SlowCall.TotalMilliseconds)
                untold.Remove(thread);
        if (!explaining && untold.Keys.Any(thread => thread != Thread.CurrentThread))
            return;
        var counted = taken.Sum(each => each.SinceLook);
        var uncounted = Math.Max(0, GC.GetTotalAllocatedBytes() - allTakenAtLook - counted);
        if (counted + uncounted < Often)
            return;
        var live = LiveAfterCollecting();
        var kept = Math.Max(0, live - lastLive);
        var whole = (double)(counted + uncounted);
        foreach (var each in taken)
        {
            each.Kept += (long)(kept * (each.SinceLook / whole));
            each.SinceLook = 0;
        }
        (lastLive, allTakenAtLook) = (live, GC.GetTotalAllocatedBytes());
    }

    // What the heap keeps once collected, with no wait for the finalizers: a mod's finalizer may hold its thread as long
    // as it likes (one that waits on the game's start would hang the start that waited for it).
    static long LiveAfterCollecting()
    {
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    /// <summary>A new start counts afresh.</summary>
    internal static void Forget()
    {
        lock (gate)
        {
            taken.Clear();
            (lastLive, allTakenAtLook) = (LiveAfterCollecting(), GC.GetTotalAllocatedBytes());
            untold.Clear();
        }
        counting = null;
    }

    /// <summary>
    /// The mod a start that ends while this mod's files are read is laid at: the other mod whose start took the most,
    /// when that was a great deal, since the reading ran out of what it left; this mod itself otherwise.
    /// </summary>
    internal static ModManifest WhoseReading(ModManifest reading)
    {
        var (hog, most) = Most(besides: reading);
        return hog is not null && most >= ManyBytes ? hog : reading;
    }

    // The other mod whose start took a great deal and of which the heap was found to keep much: the one that kept most.
    static (ModManifest? Mod, long Took) Most(ModManifest besides)
    {
        lock (gate)
        {
            LookIfDue(explaining: true);
            return
                taken
                    .Where(each => each.Mod.ID != besides.ID && each.Took >= ManyBytes && each.Kept >= ManyBytes / 2)
                    .MaxBy(each => each.Kept)
                    is { } most
                ? (most.Mod, most.Took)
                : (null, 0);
        }
    }

    /// <summary>
    /// The failure to tell for a mod whose start ran out of memory after another's kept a great deal of it, naming that
    /// one; the failure itself otherwise.
    /// </summary>
    internal static Exception Explained(Exception failure, ModManifest starting)
    {
        if (!RanOutOfMemory(failure))
            return failure;
        var (hog, most) = Most(besides: starting);
        if (hog is null || most < ManyBytes)
            return failure;
        var label = ModLoader.LogLabel(hog);
        ModLoader.DisableSilently(hog.ID);
        Debug.LogWarning(
            $"[{label}] took {most >> 20} MB in its start, and {ModLoader.LogLabel(starting)} could not start for want of memory; it is turned off from the next start."
        );
        return new OutOfMemoryException(
            $"the game ran out of memory while it started, after {label} took {most >> 20} MB in its own start; {label} is turned off from the next start"
        );
    }

    static bool RanOutOfMemory(Exception? failure)
    {
        for (var each = failure; each is not null; each = each.InnerException)
            if (each is OutOfMemoryException)
                return true;
        return false;
    }
}
