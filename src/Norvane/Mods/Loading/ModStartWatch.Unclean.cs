namespace Norvane.Mods;

// Some ends leave nothing to catch: a stack that overflows, a native crash, a process killed from outside. Whose code
// it was in is not known, but a game that keeps dying the same way after its mods have started must not keep the
// player from the title screen, where those mods can be turned off.
public static partial class ModStartWatch
{
    public const string RunningFileName = "mods-running.txt";

    /// <summary>How many starts in a row may end with nothing to show why before their mods are left off.</summary>
    public const int UncleanEndsBeforeLeavingOff = 2;

    /// <summary>The mods left off because the last starts ended with nothing to show why, as (id, label); the title screen names them.</summary>
    public static IReadOnlyList<(string Id, string Label)> LeftOffAfterUncleanEnds { get; internal set; } = [];

    static string RunningPath => Path.Combine(App.Host.DataFolder, RunningFileName);

    /// <summary>
    /// The mods whose code the last start ran, how many starts before it had also ended uncleanly, and those of them
    /// whose code a thread was running as it ended, and those of them whose code ran on a thread other than the one
    /// the mods start on.
    /// </summary>
    public readonly record struct UncleanEnd(
        int EndsBefore,
        IReadOnlyList<(string Id, string Label)> Mods,
        IReadOnlyList<(string Id, string Label)> InCode,
        IReadOnlyList<(string Id, string Label)> InCodeElsewhere
    );

    /// <summary>What the last start left behind when it ended without quitting, or none; read once.</summary>
    public static UncleanEnd? ReadUncleanEnd()
    {
        try
        {
            if (!File.Exists(RunningPath))
                return null;
            var lines = File.ReadAllLines(RunningPath);
            File.Delete(RunningPath);
            var before = lines.Length > 0 && int.TryParse(lines[0], out var count) ? Math.Max(0, count) : 0;
            var mods = lines
                .Skip(1)
                .Select(line => line.Split('\t', 2))
                .Where(parts => ModLoader.IsValidModId(parts[0].Trim()))
                .Select(parts =>
                    (parts[0].Trim(), parts.Length > 1 && parts[1].Trim() is { Length: > 0 } l ? l : parts[0].Trim())
                )
                .ToList();
            var (inCode, elsewhere) = ReadInCode(mods);
            return new UncleanEnd(before, mods, inCode, elsewhere);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not read {RunningFileName}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Notes on disk that these mods' code is running, until the game quits; <paramref name="endsBefore"/> is how many
    /// starts just before this one ended uncleanly.
    /// </summary>
    public static void NoteRunning(IReadOnlyList<ModManifest> running, int endsBefore)
    {
        foreach (var manifest in running)
            Know(manifest);
        var lines = running.Select(manifest => $"{IdOf(manifest)}\t{OneLine(LabelOf(manifest))}").ToList();
        if (lines.Count == 0)
            return;
        BeginInCode(running);
        try
        {
            File.WriteAllLines(
                RunningPath,
                [endsBefore.ToString(System.Globalization.CultureInfo.InvariantCulture), .. lines]
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not write {RunningFileName}: {error.Message}");
        }
    }

    /// <summary>The game is quitting as it should: its mods had nothing to do with how it ended.</summary>
    public static void QuitCleanly()
    {
        ForgetInCode();
        try
        {
            File.Delete(InCodePath);
            File.Delete(RunningPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] Could not remove {RunningFileName}: {error.Message}");
        }
    }
}
