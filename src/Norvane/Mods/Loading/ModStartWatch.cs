namespace Norvane.Mods;

/// <summary>
/// Remembers on disk which mod the game is starting, so that a start that never got past a mod (it spun for ever, or
/// took the process down with it) is told apart at the next start, and that mod is left off.
/// </summary>
public static class ModStartWatch
{
    public const string FileName = "mod-starting.txt";

    /// <summary>The mod the last start never got past, as (id, label), left off for this one; the title screen names it.</summary>
    public static (string Id, string Label)? StoppedLastStart { get; internal set; }

    /// <summary>Whether the mods are still starting: their code, their assets and the hooks of that time.</summary>
    public static bool Starting { get; private set; }

    /// <summary>Any hook or start-up call that takes longer than this is written to the log with its mod.</summary>
    public static readonly TimeSpan SlowCall = TimeSpan.FromSeconds(1);

    static int pendingAssets;

    static string FilePath => Path.Combine(App.Host.DataFolder, FileName);

    public static void ResetProcessState()
    {
        StoppedLastStart = null;
        Starting = false;
        pendingAssets = 0;
    }

    /// <summary>The mod that the last start was busy with when it ended, if it never got past it.</summary>
    public static (string Id, string Label)? ReadLeftOver()
    {
        try
        {
            if (!File.Exists(FilePath))
                return null;
            var lines = File.ReadAllLines(FilePath);
            File.Delete(FilePath);
            if (lines.Length == 0 || !ModLoader.IsValidModId(lines[0].Trim()))
                return null;
            var id = lines[0].Trim();
            return (id, lines.Length > 1 && lines[1].Trim() is { Length: > 0 } label ? label : id);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not read {FileName}: {error.Message}");
            return null;
        }
    }

    public static void BeginStart() => Starting = true;

    /// <summary>The mods' start is over once their code has run and every running mod has its assets.</summary>
    public static void EndStartWhenAssetsAreIn()
    {
        if (pendingAssets == 0)
            Starting = false;
    }

    public static void AssetsPending() => pendingAssets++;

    public static void AssetsIn()
    {
        if (pendingAssets > 0 && --pendingAssets == 0)
            Starting = false;
    }

    /// <summary>Runs one call of the mod's at start-up with the mod noted on disk, and logs it when it is slow.</summary>
    public static T Run<T>(ModManifest manifest, string what, Func<T> call)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Note(manifest);
        try
        {
            return call();
        }
        finally
        {
            Clear();
            LogIfSlow(ModLoader.GetModLabel(manifest), what, clock.Elapsed);
        }
    }

    // A slow start is worth naming but not worth a warning: the patcher's first run and a busy machine account for
    // much of it, and the player is only kept waiting at the title. A call that holds up play is another matter.
    public static void LogIfSlow(string label, string what, TimeSpan took)
    {
        if (took <= SlowCall)
            return;
        var line = $"[{label}] {what} took {took.TotalMilliseconds:0} ms";
        if (Starting)
            Engine.Diagnostics.Log.Info(line);
        else
            Debug.LogWarning(line);
    }

    // Written whole before the call and removed after it: a process that is killed in between leaves it behind.
    internal static void Note(ModManifest manifest)
    {
        try
        {
            File.WriteAllLines(FilePath, [manifest.ID, ModLoader.GetModLabel(manifest)]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not write {FileName}: {error.Message}");
        }
    }

    internal static void Clear()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not remove {FileName}: {error.Message}");
        }
    }
}
