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

    /// <summary>How much of a mod's own error a screen shows beside the game's words: a few lines of a pane or tooltip.</summary>
    public const int MostOfErrorShown = 240;

    /// <summary>
    /// A mod's error as <see cref="Plain"/> shows it, cut to <see cref="MostOfErrorShown"/> characters between whole
    /// letters, with a mark where it was cut.
    /// </summary>
    public static string PlainError(string text) => PlainCut(text, MostOfErrorShown);

    /// <summary>A mod's words as <see cref="Plain"/> shows them, cut to the given characters between whole letters, with a mark where it was cut.</summary>
    public static string PlainCut(string text, int most)
    {
        var plain = Plain(text);
        if (plain.Length <= most)
            return plain;
        return plain[..CutBetweenLetters(plain, most)].TrimEnd() + "\u2026";
    }

    /// <summary>How much of a short line of a mod's (who made it, its version) the details show.</summary>
    public const int MostOfLineShown = 48;

    /// <summary>
    /// The first line alone of a mod's words, as <see cref="PlainCut"/> shows it, cut to <see cref="MostOfLineShown"/>:
    /// what follows a break in who made a mod would otherwise run on, flattened, as if it were the game's own verdict.
    /// </summary>
    public static string PlainFirstLine(string text)
    {
        var end = text.AsSpan().IndexOfAny("\r\n\v\f\u0085\u2028\u2029");
        return PlainCut((end < 0 ? text : text[..end]).Trim(), MostOfLineShown);
    }

    static int CutBetweenLetters(string text, int most)
    {
        var kept = 0;
        var letters = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        while (letters.MoveNext() && kept + letters.GetTextElement().Length <= most)
            kept += letters.GetTextElement().Length;
        return kept;
    }

    /// <summary>How much of a mod's name a quote of it shows.</summary>
    internal const int MostOfNameQuoted = 32;

    /// <summary>
    /// A name as it stands between quotes: one short line that no letter of its own ends, so that nothing after it
    /// reads as the game's.
    /// </summary>
    internal static string Quotable(string name)
    {
        var kept = new System.Text.StringBuilder();
        foreach (var letter in Plain(name).EnumerateRunes())
            kept.Append(ClosesAQuoteOrBracket(letter) ? " " : letter.ToString());
        var words = string.Join(' ', kept.ToString().Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        if (words.Length > MostOfNameQuoted)
        {
            var cut = char.IsHighSurrogate(words[MostOfNameQuoted - 1]) ? MostOfNameQuoted - 1 : MostOfNameQuoted;
            words = words[..cut].TrimEnd() + "…";
        }
        return words;
    }

    /// <summary>
    /// A folder whose manifest the game would not read has told it nothing but the folder's name, which its id is made
    /// of: it is named once, in quotes, as the folder the player finds in the Mods folder.
    /// </summary>
    internal static string UnreadFolderNamed(LoadedMod mod) =>
        Ui("ui_mods_folder_unread", "The folder \"{0}\"", Quotable(mod.Label));

    // Quotation marks, primes and brackets of every script, and the marks that turn or hide the text around them:
    // any of them in a name could seem to end the name's quote or start a bracket of the game's own.
    static bool ClosesAQuoteOrBracket(System.Text.Rune letter) =>
        IsQuoteMark(letter)
        || System.Text.Rune.GetUnicodeCategory(letter)
            is System.Globalization.UnicodeCategory.OpenPunctuation
                or System.Globalization.UnicodeCategory.ClosePunctuation
                or System.Globalization.UnicodeCategory.Control
                or System.Globalization.UnicodeCategory.Format
                or System.Globalization.UnicodeCategory.PrivateUse
                or System.Globalization.UnicodeCategory.OtherNotAssigned
                or System.Globalization.UnicodeCategory.Surrogate
                or System.Globalization.UnicodeCategory.LineSeparator
                or System.Globalization.UnicodeCategory.ParagraphSeparator;

    /// <summary>
    /// A quotation mark or prime of any script: in a mod's words quoted by the game, one could seem to end the game's
    /// quote and set what follows as the game's own.
    /// </summary>
    public static bool IsQuoteMark(System.Text.Rune letter) =>
        System.Text.Rune.GetUnicodeCategory(letter)
            is System.Globalization.UnicodeCategory.InitialQuotePunctuation
                or System.Globalization.UnicodeCategory.FinalQuotePunctuation
        || letter.Value
            is '"'
                or '\''
                or '`'
                or '\u00B4'
                or (>= 0x02B9 and <= 0x02BC)
                or '\u02C8'
                or '\u02DD'
                or '\u02EE'
                or '\u05F3'
                or '\u05F4'
                or (>= 0x2032 and <= 0x2037)
                or '\u2057'
                or (>= 0x275B and <= 0x2760)
                or (>= 0x300C and <= 0x300F)
                or (>= 0x301D and <= 0x301F)
                or '\u3003'
                or '\uA78B'
                or '\uA78C'
                or '\uFE41'
                or '\uFE42'
                or '\uFE43'
                or '\uFE44'
                or '\uFF02'
                or '\uFF07'
                or '\uFF40'
                or '\uFF62'
                or '\uFF63'
                or (>= 0x1F676 and <= 0x1F678);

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
