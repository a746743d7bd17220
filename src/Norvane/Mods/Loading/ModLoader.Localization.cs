/*
 * Fills a mod's localization table from the .csv files directly in its Localization folder; a mod
 * without that folder is left as it was. Each file is read and parsed on its own, so one that is
 * refused or unreadable costs only its own locale, and a malformed line only itself. Values pass
 * through the CSV parsing last, after the key has been split off.
 */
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
            // Named before the file is opened, so that the start watch knows whose file was being
            // read if the game dies in it.
            ModStartWatch.ReadingFile(mod.Manifest, path);
            if (ReadLocale(mod, path) is not { } texts)
                continue;
            mod.Localization[Path.GetFileNameWithoutExtension(path)] = texts;
            entries += texts.Count;
        }
        ModDataWarnings.TellUnsaid();
        if (mod.Localization.Count > 0)
            Status(
                $"[ModLoader] {LogLabel(mod.Manifest)}: {mod.Localization.Count} locale(s), {entries} localization entries loaded"
            );
    }

    /// <summary>
    /// The most lines of a language file that the game reads: some ten times a large mod's texts. The lines past them
    /// are not read.
    /// </summary>
    public static int MostLocaleLines { get; internal set; } = 100_000;

    /// <summary>
    /// Null means the file was refused or unreadable and adds no locale; a file with no usable
    /// lines gives an empty table, which still counts as one.
    /// </summary>
    static Dictionary<string, string>? ReadLocale(LoadedMod mod, string path)
    {
        var file = Escaped(Path.GetFileName(path));
        if (!LeadsInside(mod, path))
            return null;
        var shown = ModDataWarnings.FileOf(mod, path);
        string[] lines;
        try
        {
            // One line past the limit is asked for, so that a file of exactly 100,000 lines passes
            // and a longer one is noticed and cut below.
            lines = ModPaths.ReadLines(path, MostLocaleLines + 1);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ModDataWarnings.Warn(
                mod.Id,
                LogLabel(mod.Manifest),
                shown,
                $"[ModLoader] {file} could not be read ({LogLabel(mod.Manifest)}): {Escaped(error.Message)}"
            );
            return null;
        }

        if (lines.Length > MostLocaleLines)
        {
            ModDataWarnings.Warn(
                mod.Id,
                LogLabel(mod.Manifest),
                shown,
                $"[ModLoader] {file}: more than {MostLocaleLines} lines, more than the game reads of a language file; the lines after them are not read ({LogLabel(mod.Manifest)})"
            );
            lines = lines[..MostLocaleLines];
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1];
            var trimmed = line.TrimStart();
            if (trimmed.Length == 0 || trimmed[0] == '#')
                continue;
            // Only the first comma separates: "greet,Hello, you" gives the key "greet" and the
            // text "Hello, you". A key given twice keeps its last text.
            var comma = line.IndexOf(',');
            var key = comma < 0 ? "" : line[..comma].Trim();
            if (comma < 0 || key.Length == 0)
                ModDataWarnings.Warn(
                    mod.Id,
                    LogLabel(mod.Manifest),
                    shown,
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
        // The length check keeps a lone quote from counting as both ends. "say ""hi""" in its
        // outer quotes becomes say "hi".
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1].Replace("\"\"", "\"");
        return value.Replace("\\n", "\n");
    }
}
