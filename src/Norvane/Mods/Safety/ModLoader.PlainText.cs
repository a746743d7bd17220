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
    public static string Plain(string text) => ModScanner.Truncate(WithoutTags(text, keepBreaks: false), MostShown);

    /// <summary>How many lines a mod's own words of several paragraphs keep on a screen; the rest run on in the last.</summary>
    public const int MostLines = 12;

    /// <summary>
    /// The same for a mod's words of several paragraphs, shown apart from every line of the screen's (a description):
    /// the breaks between its lines stay, a blank line at most between two paragraphs and no more than
    /// <see cref="MostLines"/> lines in all.
    /// </summary>
    public static string PlainParagraphs(string text)
    {
        var lines = new List<string>();
        foreach (var line in WithoutTags(text.ReplaceLineEndings("\n"), keepBreaks: true).Split('\n'))
        {
            var trimmed = line.TrimEnd();
            if (trimmed.Length > 0 || lines.Count > 0 && lines[^1].Length > 0)
                lines.Add(trimmed);
        }
        while (lines.Count > 0 && lines[^1].Length == 0)
            lines.RemoveAt(lines.Count - 1);
        if (lines.Count > MostLines)
            lines[MostLines - 1] = string.Join(" ", lines.Skip(MostLines - 1).Where(line => line.Length > 0));
        return ModScanner.Truncate(string.Join("\n", lines.Take(MostLines)), MostShown);
    }

    static string WithoutTags(string text, bool keepBreaks)
    {
        // Taking one tag out can close up another around it ("<<b>color=...>"): each ">" takes out all since the last
        // "<" still standing, in one pass, however deep a manifest nests them. A tag spread over lines goes with them.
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
            kept.Append(
                keepBreaks && character == '\n' ? character
                : char.IsControl(character) || character is '\u2028' or '\u2029' ? ' '
                : character
            );
        }
        return kept.ToString();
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
