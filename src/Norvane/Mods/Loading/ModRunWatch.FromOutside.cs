namespace Norvane.Mods;

// A game the player can no longer use is ended from outside it: its window closed, a stop signal. When a mod's code
// held it up as that came, the player ended it for that code, as surely as if the watch had waited it out; and when
// the player was kept from the mod screen, the mods were still starting, or the frames came seconds apart, the end
// was no quit the game carried through of its own, and it counts towards leaving the mods of such starts off.
public static partial class ModRunWatch
{
    // The mod whose call on the frame's thread last took longer than a slow one, and when it came back.
    static (ModManifest Mod, long At)? lastHold;

    static bool stoppedFromOutside;
    static bool stoppedWhileHeld;

    // Told to stop while the mods started: the game may get past the start and quit of its own before it does.
    static bool stoppedWhileStarting;

    // Over this stretch before the game is stopped, the frames' pace is judged.
    static readonly TimeSpan PaceWindow = TimeSpan.FromSeconds(5);

    // The frames over a slow call long that ended last, as (when each ended, how long it took), oldest first: however
    // quick the frames between them, the time they took counts.
    static readonly Queue<(long End, long Took)> slowFrames = new();
    static bool stoppedWhileCrawling;

    // Whether a frame has ended since the watch began: the time before the first is the start's, not a frame's.
    static bool framePlayed;

    /// <summary>On the frame's thread: a frame ended now, this long after the one before.</summary>
    static void NoteFramePace(long now, long gap)
    {
        if (gap < (long)ModStartWatch.SlowCall.TotalMilliseconds || !framePlayed)
        {
            framePlayed = true;
            return;
        }
        lock (gate)
        {
            slowFrames.Enqueue((now, gap));
            while (slowFrames.Peek().End <= now - (long)PaceWindow.TotalMilliseconds)
                slowFrames.Dequeue();
        }
    }

    /// <summary>
    /// How much of the last stretch went to frames over a slow call long, the frame still going counted once it is;
    /// under the gate.
    /// </summary>
    static long SlowTimeLately(long now)
    {
        var since = now - (long)PaceWindow.TotalMilliseconds;
        var going = framePlayed ? now - Volatile.Read(ref lastFrameTicks) : 0;
        var slow = going >= (long)ModStartWatch.SlowCall.TotalMilliseconds ? Math.Min(going, now - since) : 0;
        foreach (var (end, took) in slowFrames)
            slow += Math.Max(0, end - Math.Max(end - took, since));
        return slow;
    }

    /// <summary>The game is being stopped from outside it; on the thread that tells, as it tells.</summary>
    internal static void StoppedFromOutside()
    {
        var now = Now;
        var slow = (long)ModStartWatch.SlowCall.TotalMilliseconds;
        ModManifest? holder;
        bool crawling;
        long slowLately;
        lock (gate)
        {
            stoppedFromOutside = true;
            stoppedWhileStarting |= ModStartWatch.Starting;
            holder =
                running is { } inside && now - enteredTicks >= slow ? inside
                : lastHold is var (mod, at) && now - at <= slow ? mod
                : null;
            stoppedWhileHeld |= holder is not null;
            // Two slow calls' worth of the last seconds or more went to frames that each took over one, with no
            // mod's code seen holding them: the player could not use the game, however quick the frames between.
            slowLately = SlowTimeLately(now);
            crawling = holder is null && slowLately >= 2 * (long)ModStartWatch.SlowCall.TotalMilliseconds;
            stoppedWhileCrawling |= crawling;
        }
        if (holder is not null)
            NoteEnd(holder, "held up the game as the player ended it", afterStarting: true);
        else if (crawling)
            Run.LogWriter.WriteNow(
                LogLevel.Warning,
                $"[ModLoader] The game was ended from outside it while its frames came seconds apart ({slowLately} ms of the last {PaceWindow.TotalMilliseconds:0} ms in frames over {ModStartWatch.SlowCall.TotalMilliseconds:0} ms); the start did not end cleanly."
            );
    }

    /// <summary>
    /// Whether the game, quitting now, was stopped from outside while a mod's code held it, the player was kept from
    /// the mod screen, or the mods were still starting: no clean quit, then.
    /// </summary>
    internal static bool EndsHeld()
    {
        lock (gate)
            if (stoppedWhileHeld || !stoppedFromOutside)
                return stoppedWhileHeld;
            else if (stoppedWhileCrawling || stoppedWhileStarting)
                return true;
        return ModControlReach.KeptFromPlayerAsTheGameEnds() || ModStartWatch.Starting;
    }

    static void ForgetStopsFromOutside()
    {
        lock (gate)
        {
            (lastHold, stoppedFromOutside, stoppedWhileHeld, stoppedWhileCrawling, stoppedWhileStarting, framePlayed) =
                (null, false, false, false, false, false);
            slowFrames.Clear();
        }
    }
}
