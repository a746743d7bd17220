namespace Norvane.Mods;

// A frame that stands still for the watch's whole wait is noted at once; one held up for a little less, again and
// again, leaves the player a game that answers a click every few seconds and names nobody. The time the frames spend
// in each mod's slow calls is added up: a mod whose code holds them up for as long as the watch waits, within a short
// while, is noted as one that held up the game, for good.
public static partial class ModRunWatch
{
    /// <summary>The while over which a mod's slow calls on the frame's thread are added up.</summary>
    public static readonly TimeSpan SlowFramesWithin = TimeSpan.FromSeconds(10);

    // Time spent in mods' code on the frame's thread so far, so that code entered inside other code is charged alone.
    static long spentInMods;

    // Each mod's slow calls of late on the frame's thread: when each ended and what it took.
    static readonly Dictionary<string, Queue<(long At, long Took)>> slowCalls = [];

    static void HeldUpAFrame(ModManifest mod, long took)
    {
        // While the mods start, the start's own watch judges their code.
        if (ModStartWatch.Starting)
            return;
        var now = Environment.TickCount64;
        long total;
        int count;
        lock (gate)
        {
            if (crashed && noted == mod)
                return;
            if (!slowCalls.TryGetValue(mod.ID, out var calls))
                slowCalls[mod.ID] = calls = new();
            calls.Enqueue((now, took));
            while (calls.Peek().At < now - (long)SlowFramesWithin.TotalMilliseconds)
                calls.Dequeue();
            (total, count) = (calls.Sum(call => call.Took), calls.Count);
        }
        var label = ModLoader.GetModLabel(mod);
        if (total < (long)HangAfter.TotalMilliseconds)
        {
            Run.LogWriter.WriteNow(LogLevel.Warning, $"[{label}] held up a frame for {took} ms.");
            return;
        }
        NoteEnd(
            mod,
            $"has held up the game for {total} ms in {count} frames of the last {SlowFramesWithin.TotalSeconds:0} s",
            afterStarting: true
        );
    }

    static void ForgetSlowCalls()
    {
        lock (gate)
        {
            slowCalls.Clear();
            spentInMods = 0;
        }
    }
}
