namespace Norvane.Mods;

// A mod's start goes on after its own calls are back: the handlers it subscribed to the hooks the start raises (its
// assets loaded, say), and the reading of its files. A dozen handlers of under a second each, or a folder of books,
// hold the title up as long as one slow Init: what they took is laid on the mod with its calls, logged with the whole
// once the mods' start is over, and told on its row when the whole held the start past HeldTheStartPast.
public static partial class ModStartWatch
{
    // What each mod's own calls took in all, once they were back, by id; and what its start took after them, by its
    // record: laid on at every raise of a hook while the mods start, which must make nothing for the collector.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, TimeSpan> ownCalls = new(
        StringComparer.Ordinal
    );
    static readonly Dictionary<ModManifest, TimeSpan> afterItsCalls = new(ReferenceEqualityComparer.Instance);
    static readonly object afterGate = new();

    // The start's calls of a mod's running now: what is raised inside one is already in that call's time.
    static int inStartCalls;

    /// <summary>Lays this time, taken in the mod's start after its own calls, on the mod, while the mods start.</summary>
    public static void TakenInItsStart(ModManifest? manifest, TimeSpan took)
    {
        if (manifest is null || !Starting || Volatile.Read(ref inStartCalls) > 0 || took <= TimeSpan.Zero)
            return;
        lock (afterGate)
            afterItsCalls[manifest] = afterItsCalls.GetValueOrDefault(manifest) + took;
    }

    // Said once, when the mods' start is over: a line for each mod whose hooks and files took over a second, or whose
    // start held the game up past HeldTheStartPast with them, which its row tells too.
    static void TellAfterItsCalls()
    {
        List<(string Id, ModManifest Manifest, TimeSpan After)> mods;
        lock (afterGate)
        {
            mods =
            [
                .. afterItsCalls
                    .GroupBy(each => IdOf(each.Key), StringComparer.Ordinal)
                    .Select(mod => (mod.Key, mod.First().Key, TimeSpan.FromTicks(mod.Sum(each => each.Value.Ticks)))),
            ];
            afterItsCalls.Clear();
        }
        foreach (var (id, manifest, after) in mods.OrderBy(mod => mod.Id, StringComparer.Ordinal))
        {
            var whole = ownCalls.GetValueOrDefault(id) + after;
            if (whole > HeldTheStartPast)
                heldTheStart[id] = whole;
            if (after > SlowCall || whole > HeldTheStartPast)
                Engine.Diagnostics.Log.Info(
                    $"[{ModLoader.Escaped(ShownLabelOf(manifest))}] Its whole start, with its hooks and files at start, took {whole.TotalMilliseconds:0} ms"
                );
        }
    }

    static void ForgetAfterItsCalls()
    {
        ownCalls.Clear();
        lock (afterGate)
            afterItsCalls.Clear();
        inStartCalls = 0;
    }
}
