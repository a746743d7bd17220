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

    static readonly List<(ModManifest Mod, long Kept)> kept = [];

    // Counted as what the mod's own calls took from the heap, which a collection meanwhile does not blur as what is left
    // on it would, on the thread the start runs on: what the game's other threads, or a mod's already running, take
    // meanwhile is not the starting mod's. Nor is what the game's own steps between those calls take (its log lines, its
    // look over every patched method of the process), which grows with all that ran in the process before.
    /// <summary>Runs one of the mod's own calls of its start, counting what it takes from the heap as that mod's.</summary>
    internal static void Counting(ModManifest mod, Action call)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            call();
        }
        finally
        {
            var took = GC.GetAllocatedBytesForCurrentThread() - before;
            var at = kept.FindIndex(each => each.Mod == mod);
            if (at < 0)
                kept.Add((mod, took));
            else
                kept[at] = (mod, kept[at].Kept + took);
        }
    }

    /// <summary>A new start counts afresh.</summary>
    internal static void Forget() => kept.Clear();

    /// <summary>
    /// The mod a start that ends while this mod's files are read is laid at: the other mod whose start took the most,
    /// when that was a great deal, since the reading ran out of what it left; this mod itself otherwise.
    /// </summary>
    internal static ModManifest WhoseReading(ModManifest reading)
    {
        var (hog, most) = Most(besides: reading);
        return hog is not null && most >= ManyBytes ? hog : reading;
    }

    static (ModManifest? Mod, long Kept) Most(ModManifest besides) =>
        kept.Where(each => each.Mod.ID != besides.ID).DefaultIfEmpty().MaxBy(each => each.Kept);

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
