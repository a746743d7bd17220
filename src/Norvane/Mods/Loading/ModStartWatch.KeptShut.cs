namespace Norvane.Mods;

// The mod screen is where the player turns mods off. A mod whose code takes it away from them, however it does so,
// is turned off for the next start at once, and the title screen names it then.
public static partial class ModStartWatch
{
    public const string KeptShutFileName = "mods-kept-screen-shut.txt";

    /// <summary>The mods turned off because their code kept the mod screen from the player last time, as (id, label).</summary>
    public static IReadOnlyList<(string Id, string Label)> KeptScreenShutLastStart { get; internal set; } = [];

    static string KeptShutPath => Path.Combine(App.Host.DataFolder, KeptShutFileName);

    static readonly List<(string Id, string Label)> keptShutThisStart = [];

    /// <summary>The mods turned off in this start for keeping the mod screen from the player: the screen says so.</summary>
    internal static IReadOnlyList<(string Id, string Label)> KeptShutThisStart
    {
        get
        {
            lock (keptShutThisStart)
                return [.. keptShutThisStart];
        }
    }

    static void ForgetKeptShutThisStart()
    {
        lock (keptShutThisStart)
            keptShutThisStart.Clear();
    }

    /// <summary>Whether the mod screen was kept from the player this start by code no mod's can be shown to be.</summary>
    internal static bool KeptFromPlayerByNobodyShown { get; private set; }

    /// <summary>
    /// The mod screen went away without the player closing it: the mod whose code did so is turned off for the next
    /// start. One that no mod's code can be shown to have done blames nobody; the start then ends no clean one, so
    /// that starts that keep ending so leave their mods off as any that keep ending with nothing to show why.
    /// </summary>
    /// <param name="by">The mod whose code did it, when the caller knows, still starting or not.</param>
    /// <param name="alsoName">Mods already off whose notice the player was kept from, to be named again.</param>
    internal static void ScreenKeptFromPlayer(
        ModManifest? by = null,
        IReadOnlyList<(string Id, string Label)>? alsoName = null
    )
    {
        var running = ModLoader.Mods.ToArray();
        var owner = ModRunWatch.CurrentOwner;
        // Failing a mod's code on the way here, the mod whose code last asked for another size of the screen, from
        // whatever thread: a screen shrunk under the mod screen's buttons takes them away as surely.
        var culprit = Array.Find(running, mod => owner is not null && mod.Manifest == owner)
            ?? ModRunWatch.ModOnStack(new System.Diagnostics.StackTrace(false))
            ?? Array.Find(running, mod => ModScreenSight.TakerOfTheWay() is { } taker && mod.Manifest == taker)
            ?? Array.Find(running, mod => Screen.RequestedBy is ModManifest asker && mod.Manifest == asker);
        List<(string ID, string Label)> off = (by ?? culprit?.Manifest) is { } taker
            ? [(IdOf(taker), LabelOf(taker))]
            : [];
        if (off.Count == 0)
        {
            KeptFromPlayerByNobodyShown = true;
            Debug.LogWarning(
                "[ModLoader] The mod screen was closed, or its button taken away, without the player, and no mod's code can be shown to have done it; this start counts as no clean one."
            );
        }
        if (off.Count == 0 && alsoName is not { Count: > 0 })
            return;
        foreach (var (id, _) in off)
            ModLoader.DisableSilently(id);
        lock (keptShutThisStart)
            keptShutThisStart.AddRange(off.Except(keptShutThisStart));
        Debug.LogWarning(
            $"[ModLoader] The mod screen was closed, or its button taken away, without the player; turned off until the player turns them back on: {string.Join(", ", off.Select(mod => $"'{mod.Label}' ({mod.ID})"))}."
        );
        try
        {
            var known = File.Exists(KeptShutPath) ? File.ReadAllLines(KeptShutPath) : [];
            File.WriteAllLines(
                KeptShutPath,
                known.Concat(off.Concat(alsoName ?? []).Select(mod => $"{mod.Item1}\t{OneLine(mod.Label)}")).Distinct()
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not write {KeptShutFileName}: {error.Message}");
        }
    }

    /// <summary>The mods the last start turned off for keeping the mod screen from the player; read once.</summary>
    internal static void ReadKeptShut()
    {
        try
        {
            if (!File.Exists(KeptShutPath))
                return;
            var lines = File.ReadAllLines(KeptShutPath);
            File.Delete(KeptShutPath);
            KeptScreenShutLastStart =
            [
                .. lines
                    .Select(line => line.Split('\t', 2))
                    .Where(parts => ModLoader.IsValidModId(parts[0].Trim()) && !ModLoader.IsModEnabled(parts[0].Trim()))
                    .Select(parts =>
                        (
                            parts[0].Trim(),
                            parts.Length > 1 && parts[1].Trim() is { Length: > 0 } label ? label : parts[0].Trim()
                        )
                    )
                    .DistinctBy(mod => mod.Item1),
            ];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not read {KeptShutFileName}: {error.Message}");
        }
    }
}
