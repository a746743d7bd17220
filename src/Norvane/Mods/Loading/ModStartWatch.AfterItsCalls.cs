namespace Norvane.Mods;

// A mod's start goes on after its own calls are back: the handlers it subscribed to the hooks the start raises (its
// assets loaded, say), and the reading of its files. A dozen handlers of under a second each, or a folder of books,
// hold the title up as long as one slow Init: what they took is laid on the mod with its calls, logged with the whole
// once the mods' start is over, and told on its row when the whole held the start past HeldTheStartPast.
public static partial class ModStartWatch
{
    // What each mod's own calls took in all, once they were back; and what its start took after them, by id.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, TimeSpan> ownCalls = new(
        StringComparer.Ordinal
    );
    static readonly System.Collections.Concurrent.ConcurrentDictionary<
        string,
        (ModManifest Manifest, TimeSpan Took)
    > afterItsCalls = new(StringComparer.Ordinal);

    // The start's calls of a mod's running now: what is raised inside one is already in that call's time.
    static int inStartCalls;

    /// <summary>Lays this time, taken in the mod's start after its own calls, on the mod, while the mods start.</summary>
    public static void TakenInItsStart(ModManifest? manifest, TimeSpan took)
    {
        if (manifest is null || !Starting || Volatile.Read(ref inStartCalls) > 0 || took <= TimeSpan.Zero)
            return;
        var (_, after) = afterItsCalls.AddOrUpdate(IdOf(manifest), (manifest, took), (_, was) =>
            (was.Manifest, was.Took + took)
        );
        if (ownCalls.GetValueOrDefault(IdOf(manifest)) + after is var whole && whole > HeldTheStartPast)
            heldTheStart[IdOf(manifest)] = whole;
    }

    // Said once, when the mods' start is over: a line for each mod whose hooks and files took over a second, or whose
    // start held the game up past HeldTheStartPast with them.
    static void TellAfterItsCalls()
    {
        foreach (var (id, (manifest, after)) in afterItsCalls.OrderBy(each => each.Key, StringComparer.Ordinal))
        {
            var whole = ownCalls.GetValueOrDefault(id) + after;
            if (after > SlowCall || whole > HeldTheStartPast)
                Engine.Diagnostics.Log.Info(
                    $"[{ModLoader.Escaped(ShownLabelOf(manifest))}] Its whole start, with its hooks and files at start, took {whole.TotalMilliseconds:0} ms"
                );
        }
        afterItsCalls.Clear();
    }

    static void ForgetAfterItsCalls()
    {
        ownCalls.Clear();
        afterItsCalls.Clear();
        inStartCalls = 0;
    }
}
