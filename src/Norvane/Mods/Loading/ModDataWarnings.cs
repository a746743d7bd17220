namespace Norvane.Mods;

/// <summary>
/// What the game has to say of the entries in a mod's data files (its loot files, its language files), a few lines a
/// file. A file may hold hundreds of thousands of bad entries, and one warning each would fill the log and take the
/// place of everything the game says after them: past a few lines a file, and a few more a mod, the warnings are
/// counted, and one line tells how many were left unsaid, with the mod and the file.
/// </summary>
internal static class ModDataWarnings
{
    /// <summary>The warnings written about one file of a mod's; the rest are counted.</summary>
    public const int LinesPerFile = 5;

    /// <summary>The warnings and counts written about all the data files of one mod; the rest are counted together.</summary>
    public const int LinesPerMod = 40;

    sealed class Said(string label)
    {
        public readonly string Label = label;
        public int Lines;
        public long Unsaid;
    }

    // Per mod id, and per file of that mod's (as a path inside its folder), in the order they were first told of.
    static readonly Dictionary<string, Said> mods = new(StringComparer.Ordinal);
    static readonly Dictionary<(string Mod, string File), Said> files = [];
    static readonly List<(string Mod, string File)> fileOrder = [];
    static readonly object gate = new();

    /// <summary>A file's path as the summary names it: inside the mod's folder, with "/" between its folders.</summary>
    public static string FileOf(LoadedMod mod, string path) =>
        ModLoader.Escaped(Path.GetRelativePath(mod.FolderPath, path).Replace('\\', '/'));

    /// <summary>Writes the warning about the mod's file, unless the file or the mod has had its lines; else counts it.</summary>
    /// <param name="label">The mod as the log names it; none for the name it was first told of under.</param>
    public static void Warn(string modId, string? label, string file, string message, bool error = false)
    {
        lock (gate)
        {
            var (mod, each) = Of(modId, label, file);
            if (each.Lines >= LinesPerFile || mod.Lines >= LinesPerMod)
            {
                each.Unsaid++;
                return;
            }
            each.Lines++;
            mod.Lines++;
        }
        if (error)
            Debug.LogError(message);
        else
            Debug.LogWarning(message);
    }

    /// <summary>
    /// Tells, for each file that had more warnings than were written since last asked, how many were left unsaid; a mod
    /// that has had its lines gets one for all its files.
    /// </summary>
    public static void TellUnsaid()
    {
        List<string> lines = [];
        lock (gate)
        {
            Dictionary<string, (long Warnings, int Files)> past = new(StringComparer.Ordinal);
            foreach (var key in fileOrder)
            {
                var each = files[key];
                if (each.Unsaid == 0)
                    continue;
                var mod = mods[key.Mod];
                if (mod.Lines < LinesPerMod)
                {
                    mod.Lines++;
                    lines.Add(
                        $"[ModLoader] {key.File}: {each.Unsaid} more warning(s) about this file were left unsaid ({mod.Label})"
                    );
                }
                else
                {
                    var (warnings, count) = past.GetValueOrDefault(key.Mod);
                    past[key.Mod] = (warnings + each.Unsaid, count + 1);
                }
                each.Unsaid = 0;
            }
            foreach (var (id, (warnings, count)) in past)
                lines.Add(
                    $"[ModLoader] {warnings} more warning(s) about {count} of the mod's files were left unsaid ({mods[id].Label})"
                );
        }
        foreach (var line in lines)
            Debug.LogWarning(line);
    }

    static (Said Mod, Said File) Of(string modId, string? label, string file)
    {
        if (!mods.TryGetValue(modId, out var mod))
            mods[modId] = mod = new Said(label ?? ModLoader.Escaped(modId));
        if (!files.TryGetValue((modId, file), out var each))
        {
            files[(modId, file)] = each = new Said(mod.Label);
            fileOrder.Add((modId, file));
        }
        return (mod, each);
    }
}
