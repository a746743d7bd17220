namespace Norvane.Mods;

public partial class ModLoader
{
    /// <summary>One "key,text" a line in one file per locale, named after the locale.</summary>
    public static void LoadLocalization(LoadedMod mod)
    {
        var folder = Path.Combine(mod.FolderPath, "Localization");
        if (!Directory.Exists(folder))
            return;

        var entries = 0;
        foreach (var path in Directory.GetFiles(folder, "*.csv"))
        {
            ModStartWatch.ReadingFile(mod.Manifest, path);
            if (ReadLocale(mod, path) is not { } texts)
                continue;
            mod.Localization[Path.GetFileNameWithoutExtension(path)] = texts;
            entries += texts.Count;
        }
        if (mod.Localization.Count > 0)
            Status(
                $"[ModLoader] {LogLabel(mod.Manifest)}: {mod.Localization.Count} locale(s), {entries} localization entries loaded"
            );
    }

    static Dictionary<string, string>? ReadLocale(LoadedMod mod, string path)
    {
        var file = Path.GetFileName(path);
        if (!LeadsInside(mod, path))
            return null;
        string[] lines;
        try
        {
            lines = ModPaths.ReadAllLines(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[ModLoader] {file} could not be read ({LogLabel(mod.Manifest)}): {error.Message}");
            return null;
        }

        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1];
            var trimmed = line.TrimStart();
            if (trimmed.Length == 0 || trimmed[0] == '#')
                continue;
            var comma = line.IndexOf(',');
            var key = comma < 0 ? "" : line[..comma].Trim();
            if (comma < 0 || key.Length == 0)
                Debug.LogWarning(
                    $"[ModLoader] {file} line {number}: {(comma < 0 ? "no comma separator" : "empty key")}, line skipped ({LogLabel(mod.Manifest)})"
                );
            else
                texts[key] = ParseCsvValue(line[(comma + 1)..]);
        }
        return texts;
    }

    /// <summary>A value may stand in double quotes, with a quote inside written twice; "\n" is a line break.</summary>
    public static string ParseCsvValue(string raw)
    {
        var value = raw.Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1].Replace("\"\"", "\"");
        return value.Replace("\\n", "\n");
    }
}
