using System.Text.RegularExpressions;

namespace Norvane.Ui;

/// <summary>Tells the tags of a text from what the reader sees of it.</summary>
static partial class Markup
{
    /// <summary>As wide as a digit or an equals sign, where an ordinary blank is less than half that.</summary>
    const char FigureSpace = '\u2007';

    public static int VisibleLength(string text) => CountOutsideTags(text, letter => !char.IsControl(letter));

    /// <summary>Whether the text has anything to draw besides blanks and tags.</summary>
    public static bool HasInk(string text) => CountOutsideTags(text, letter => !char.IsWhiteSpace(letter)) > 0;

    /// <summary>The tag that a cut in front of <paramref name="position"/> would tear in two, if any.</summary>
    public static (int Start, int End)? TagAround(string text, int position)
    {
        if (position <= 0 || position >= text.Length)
            return null;

        var start = text.LastIndexOfAny(['<', '>'], position - 1);
        if (start < 0 || text[start] == '>')
            return null;

        var close = text.IndexOf('>', position);
        return close < 0 ? null : (start, close + 1);
    }

    /// <summary>Widens the blanks of progress bars, so that a bar is equally long however full it is.</summary>
    public static string EvenOutBars(string text) =>
        text.Contains(" ]") ? Bar().Replace(text, bar => bar.Value.Replace(' ', FigureSpace)) : text;

    [GeneratedRegex(@"\[=* +\]")]
    private static partial Regex Bar();

    static int CountOutsideTags(string text, Func<char, bool> counts)
    {
        var count = 0;
        var inTag = false;
        foreach (var letter in text)
        {
            if (letter is '<' or '>')
                inTag = letter == '<';
            else if (!inTag && counts(letter))
                count++;
        }
        return count;
    }
}
