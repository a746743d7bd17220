namespace Norvane.Engine.Diagnostics;

/// <summary>
/// Text from outside the game (an error's message, a mod's name or words) as one line of the log: every character that
/// breaks a line, or that a terminal takes as a command, is shown escaped, so that nothing handed to the log reads as
/// a line the game wrote.
/// </summary>
public static class LogText
{
    /// <summary>The text on one line, every control and line-breaking character escaped.</summary>
    public static string OneLine(string text) => Escaped(text, keepBreaks: false);

    /// <summary>
    /// The text with every control and line-breaking character escaped but the line feeds and tabs, which the game's
    /// own entries use to lay out the frames and the lines of an error.
    /// </summary>
    public static string KeepingLineFeeds(string text) => Escaped(text, keepBreaks: true);

    private static string Escaped(string text, bool keepBreaks)
    {
        var first = text.AsSpan().IndexOfAny(keepBreaks ? OtherBreaks : Breaks);
        if (first < 0)
            return text;
        var line = new System.Text.StringBuilder(text.Length + 16).Append(text, 0, first);
        for (var at = first; at < text.Length; at++)
        {
            var character = text[at];
            if (!Breaks.Contains(character) || keepBreaks && character is '\n' or '\t')
                line.Append(character);
            else
                line.Append(
                    character switch
                    {
                        '\n' => "\\n",
                        '\r' => "\\r",
                        '\t' => "\\t",
                        '\v' => "\\v",
                        '\f' => "\\f",
                        _ => $"\\u{(int)character:x4}",
                    }
                );
        }
        return line.ToString();
    }

    // The control characters (U+0085 among them), the line and paragraph separators, and the marks that set the
    // direction of what follows them: a viewer that honours those shows the rest of the line turned around, so that a
    // name written backwards after one reads as another's.
    private static readonly System.Buffers.SearchValues<char> Breaks = System.Buffers.SearchValues.Create(
        Controls(but: "")
    );

    private static readonly System.Buffers.SearchValues<char> OtherBreaks = System.Buffers.SearchValues.Create(
        Controls(but: "\n\t")
    );

    private static bool TurnsTheLine(char code) =>
        code is '\u061c' or '\u200e' or '\u200f' or >= '\u202a' and <= '\u202e' or >= '\u2066' and <= '\u2069';

    private static string Controls(string but) =>
        string.Concat(
            Enumerable
                .Range(0, 0x10000)
                .Select(code => (char)code)
                .Where(code =>
                    (char.IsControl(code) || code is '\u2028' or '\u2029' || TurnsTheLine(code)) && !but.Contains(code)
                )
        );
}
