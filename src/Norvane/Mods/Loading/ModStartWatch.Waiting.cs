using System.Collections.Concurrent;

namespace Norvane.Mods;

// A start or a frame that stands still because the call it is in waits (on a lock, a wait handle, a sleep, a join) may
// be waiting for what another mod's code left behind on a thread, a timer or a task of its own, long over or not: a
// lock it never gave back, a semaphore it holds, the console it took. Nothing tells from outside whose that was. The
// note then names, beside the mod it is in, every mod whose code ran that way, and says so: the next start leaves all
// of them off and the title says that the game could not tell which of them held it.
public static partial class ModStartWatch
{
    // Marks a note whose mod stood waiting while other mods' code had run on threads of their own.
    const string WaitingMark = ":waiting";

    /// <summary>Whether the last start stood waiting in the mod it names after other mods' code had run on threads of their own.</summary>
    public static bool StoppedWaiting { get; internal set; }

    // The mods whose code has run on a thread, a timer's tick or a task of its own since the mods began to start.
    static readonly ConcurrentDictionary<string, ModManifest> ranElsewhere = new(StringComparer.Ordinal);

    // When the note came to name the mod it names now, and whether it has been told that the call stands waiting.
    static long notedSince;
    static bool notedWaiting;

    // The noted mod's name as the log writes it, told apart from another's by its id as the note is made: the watch's
    // thread that writes the line does not look through the found mods.
    static string notedShown = "";

    [KeptBetweenGames]
    static Thread? waitWatcher;

    /// <summary>A mod's code has begun to run on a thread, a timer or a task, off the thread the mods start on.</summary>
    internal static void RanElsewhere(ModManifest mod)
    {
        if (!OnStartThread)
            ranElsewhere.TryAdd(IdOf(mod), mod);
    }

    static void WatchWaits()
    {
        ranElsewhere.Clear();
        if (waitWatcher is not null)
            return;
        waitWatcher = new Thread(() =>
        {
            while (true)
            {
                Thread.Sleep(250);
                try
                {
                    LookAtThreadsInCode();
                    CheckWait(Environment.TickCount64);
                    CheckRunningLong(Environment.TickCount64);
                }
                catch (Exception error) when (error is not OutOfMemoryException) { }
            }
        })
        {
            IsBackground = true,
            Name = "Mod start watch",
        };
        waitWatcher.Start();
    }

    /// <summary>
    /// Names beside the noted mod every mod whose code ran on threads of its own, once the call the note names has
    /// stood for over a second with the thread the mods start on waiting.
    /// </summary>
    internal static void CheckWait(long nowTicks)
    {
        if (startThread is not { } thread || ranElsewhere.IsEmpty)
            return;
        lock (noteGate)
        {
            if (noted is not { } note || notedWaiting || nowTicks - notedSince <= (long)SlowCall.TotalMilliseconds)
                return;
            if ((thread.ThreadState & ThreadState.WaitSleepJoin) == 0)
                return;
            var others = ranElsewhere.Values.Where(mod => IdOf(mod) != note.Id).ToList();
            if (others.Count == 0)
                return;
            foreach (var mod in others.Where(mod => !alsoNoted.Exists(each => each.Id == IdOf(mod))))
                alsoNoted.Add((IdOf(mod), LabelOf(mod)));
            notedWaiting = true;
            WriteNote();
        }
    }
}
