namespace Norvane.Mods;

public partial class ModLoader
{
    /// <summary>How much of a mod's own words a screen shows: a manifest may hold megabytes that no screen could lay out.</summary>
    public const int MostShown = 4000;

    /// <summary>
    /// A text with its markup tags taken out, for placing a mod's own words into rich text, cut short past
    /// <see cref="MostShown"/> characters. It stays on one line: a break or any other control character in a mod's
    /// words becomes a space, so they cannot set lines of their own among the screen's (a "Capabilities" line, say).
    /// </summary>
    public static string Plain(string text)
    {
        // Taking one tag out can close up another around it ("<<b>color=...>"): each ">" takes out all since the last
        // "<" still standing, in one pass, however deep a manifest nests them.
        var kept = new System.Text.StringBuilder(Math.Min(text.Length, MostShown * 2));
        var opened = new Stack<int>();
        foreach (var character in text)
        {
            if (character == '>' && opened.TryPop(out var start))
            {
                kept.Length = start;
                continue;
            }
            if (character == '<')
                opened.Push(kept.Length);
            kept.Append(char.IsControl(character) || character is '\u2028' or '\u2029' ? ' ' : character);
        }
        return ModScanner.Truncate(kept.ToString(), MostShown);
    }

    /// <summary>
    /// The first findings of a scan, one line each as the scan writes them, each plain: the mod's names in them stay
    /// inside their own line.
    /// </summary>
    static string PlainFindings(ModScanResult scan, int max)
    {
        var all = scan.HardFlags.Concat(scan.Findings).ToList();
        var lines = all.Take(max).Select(finding => Plain(finding.ToString()));
        return string.Join("\n", all.Count > max ? lines.Append("...") : lines);
    }
}
