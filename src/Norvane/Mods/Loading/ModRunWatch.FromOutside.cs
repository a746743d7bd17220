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

    // How many frames in a row have come more than a slow call apart, and the gap between the last two.
    static int slowFramesInARow;
    static long lastFrameGap;
    static bool stoppedWhileCrawling;

    /// <summary>On the frame's thread: how long it was since the frame before.</summary>
    static void NoteFramePace(long gap)
    {
        lock (gate)
        {
            slowFramesInARow = gap >= (long)ModStartWatch.SlowCall.TotalMilliseconds ? slowFramesInARow + 1 : 0;
            lastFrameGap = gap;
        }
    }

    /// <summary>The game is being stopped from outside it; on the thread that tells, as it tells.</summary>
    internal static void StoppedFromOutside()
    {
        var now = Environment.TickCount64;
        var slow = (long)ModStartWatch.SlowCall.TotalMilliseconds;
        ModManifest? holder;
        bool crawling;
        long gap;
        lock (gate)
        {
            stoppedFromOutside = true;
            holder =
                running is { } inside && now - enteredTicks >= slow ? inside
                : lastHold is var (mod, at) && now - at <= slow ? mod
                : null;
            stoppedWhileHeld |= holder is not null;
            // Frames that came seconds apart with no mod's code seen holding them: the player could not use the game.
            crawling = holder is null && slowFramesInARow >= 2;
            stoppedWhileCrawling |= crawling;
            gap = lastFrameGap;
        }
        if (holder is not null)
            NoteEnd(holder, "held up the game as the player ended it", afterStarting: true);
        else if (crawling)
            Run.LogWriter.WriteNow(
                LogLevel.Warning,
                $"[ModLoader] The game was ended from outside it while its frames came {gap} ms apart; the start did not end cleanly."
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
            else if (stoppedWhileCrawling)
                return true;
        return ModControlReach.KeptFromPlayerAsTheGameEnds() || ModStartWatch.Starting;
    }

    static void ForgetStopsFromOutside()
    {
        lock (gate)
            (lastHold, stoppedFromOutside, stoppedWhileHeld, stoppedWhileCrawling, slowFramesInARow) = (
                null,
                false,
                false,
                false,
                0
            );
    }
}
