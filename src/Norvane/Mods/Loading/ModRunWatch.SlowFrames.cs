namespace Norvane.Mods;

// A frame that stands still for the watch's whole wait is noted at once; one held up for a little less, again and
// again, leaves the player a game that answers a click every few seconds and names nobody, and so does one held up by
// many calls of a mod's that each come back within a second. The time each frame spends in each mod's code is added
// up: a mod whose code holds the frames up for as long as the watch waits, within a short while, is noted as one that
// held up the game, for good.
public static partial class ModRunWatch
{
    /// <summary>The while over which the time a mod's code holds up the frames is added up.</summary>
    public static readonly TimeSpan SlowFramesWithin = TimeSpan.FromSeconds(10);

    // Time spent in mods' code on the frame's thread so far, so that code entered inside other code is charged alone.
    static long spentInMods;

    // What each mod's code has taken of the frame under way, and the longest it took at a stretch.
    static readonly Dictionary<string, (ModManifest Mod, long Took, long Longest)> spentInFrame = [];

    // What each mod's code took of each frame of late: when each frame ended and what it took of it.
    static readonly Dictionary<string, Queue<(long At, long Took)>> slowCalls = [];

    /// <summary>Time charged to mods' code on the frame's thread so far: what code entered inside a call took.</summary>
    internal static long SpentInMods
    {
        get
        {
            lock (gate)
                return spentInMods;
        }
    }

    /// <summary>Time charged to this mod's code of the frame under way, on the frame's thread.</summary>
    internal static long SpentBy(ModManifest? mod)
    {
        if (mod is null)
            return 0;
        // Found by the record itself: asked at every raise of a hook, this must make nothing for the collector.
        lock (gate)
            foreach (var (_, spent) in spentInFrame)
                if (ReferenceEquals(spent.Mod, mod))
                    return spent.Took;
        return 0;
    }

    // Under the gate: code of the mod's has come back on the frame's thread.
    static void SpendInFrame(ModManifest mod, long took)
    {
        var (_, before, longest) = spentInFrame.GetValueOrDefault(ModStartWatch.IdOf(mod));
        spentInFrame[ModStartWatch.IdOf(mod)] = (mod, before + took, Math.Max(longest, took));
    }

    static void TellSlowCall(ModManifest mod, long took)
    {
        // While the mods start, the start's own watch judges their code.
        if (!ModStartWatch.Starting)
            Run.LogWriter.WriteNow(
                LogLevel.Warning,
                $"[{ModStartWatch.LogLabelOf(mod)}] held up a frame for {took} ms."
            );
    }

    // A frame has ended: what each mod's code took of it is added to what it took of the frames before.
    static void ChargeTheFrame()
    {
        List<(ModManifest Mod, long Took, long Longest)> spent;
        lock (gate)
        {
            // A new frame counts the asks of mods' rules afresh.
            askedInFrame.Clear();
            if (spentInFrame.Count == 0)
                return;
            spent = [.. spentInFrame.Values];
            spentInFrame.Clear();
        }
        foreach (var (mod, took, longest) in spent)
            HeldUpAFrame(mod, took, longest);
    }

    static void HeldUpAFrame(ModManifest mod, long took, long longest)
    {
        if (ModStartWatch.Starting)
            return;
        var now = Now;
        long total;
        int count;
        lock (gate)
        {
            if (crashed && noted == mod)
                return;
            if (!slowCalls.TryGetValue(ModStartWatch.IdOf(mod), out var frames))
                slowCalls[ModStartWatch.IdOf(mod)] = frames = new();
            frames.Enqueue((now, took));
            while (frames.Peek().At < now - (long)SlowFramesWithin.TotalMilliseconds)
                frames.Dequeue();
            (total, count) = (frames.Sum(frame => frame.Took), frames.Count(frame => frame.Took > 0));
        }
        if (total < (long)HangAfter.TotalMilliseconds)
        {
            // A single call that slow has been told of as it came back.
            if (
                longest < (long)ModStartWatch.SlowCall.TotalMilliseconds
                && took >= (long)ModStartWatch.SlowCall.TotalMilliseconds
            )
                Run.LogWriter.WriteNow(
                    LogLevel.Warning,
                    $"[{ModStartWatch.LogLabelOf(mod)}] held up a frame for {took} ms in calls of under a second each."
                );
            return;
        }
        NoteEnd(
            mod,
            $"has held up the game for {total} ms in {count} frames of the last {SlowFramesWithin.TotalSeconds:0} s",
            afterStarting: true
        );
    }

    /// <summary>A mod's code laid more on one of the game's objects than the game's own code can read in a frame.</summary>
    internal static void Buried(ModManifest mod, string what) => NoteEnd(mod, what, afterStarting: true);

    // The mods told of already for laying more on the screen than a frame draws of one mod: they do it every frame.
    static readonly HashSet<string> toldOverdrawn = [];

    // On the frame's thread: the engine left out the rest of what a mod's graphics lay on the screen this frame.
    static void Overdrawn(object drawer) =>
        TellOnce(
            toldOverdrawn,
            drawer,
            $"lays more on the screen than {Engine.Drawing.DrawList.ScreensPerDrawer} screens' worth a frame; the rest of it is not drawn."
        );

    // The mods told of already for making nodes deeper than the engine hangs them.
    static readonly HashSet<string> toldTooDeep = [];

    // A mod's code asked for a node deeper than any walk of the tree may go down: it was refused, and the mod is named once.
    static void MadeTooDeep(object? maker) =>
        TellOnce(
            toldTooDeep,
            maker,
            $"hangs nodes more than {Engine.Objects.Node.MaxDepth} levels below their root; those are not made."
        );

    // Names the mod behind what the engine passed over, the first time it does so this session.
    static void TellOnce(HashSet<string> told, object? owner, string what)
    {
        if (owner is not ModManifest mod)
            return;
        lock (gate)
            if (!told.Add(ModStartWatch.IdOf(mod)))
                return;
        Run.LogWriter.WriteNow(LogLevel.Warning, $"[{ModStartWatch.LogLabelOf(mod)}] {what}");
    }

    static void ForgetSlowCalls()
    {
        lock (gate)
        {
            slowCalls.Clear();
            spentInFrame.Clear();
            ForgetAsks();
            spentInMods = 0;
            toldOverdrawn.Clear();
            toldTooDeep.Clear();
            toldHandingBack.Clear();
        }
    }
}
