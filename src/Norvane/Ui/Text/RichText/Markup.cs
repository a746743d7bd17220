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

    /// <summary>
    /// The closing tags for what the text leaves open, so that text after it reads as if it were not there. Each kind
    /// of tag is counted by itself, and a close with nothing open closes nothing, as the reader does.
    /// </summary>
    public static string ClosingTags(string text)
    {
        var open = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Match tag in Tag().Matches(text))
        {
            var closes = tag.Groups["close"].Success;
            var name = (closes ? tag.Groups["close"] : tag.Groups["name"]).Value.Trim().ToLowerInvariant();
            var plain = tag.Groups["rest"].Value.Length == 0;
            var kind = name switch
            {
                "color" or "size" or "indent" when closes || tag.Groups["rest"].Value.StartsWith('=') => name,
                "link" => name,
                "b" or "i" or "u" or "s" when closes || plain => name,
                _ => null,
            };
            if (kind is null)
                continue;
            var depth = open.GetValueOrDefault(kind);
            open[kind] =
                closes ? Math.Max(0, depth - 1)
                : kind == "link" ? 1
                : depth + 1;
        }
        return string.Concat(open.SelectMany(each => Enumerable.Repeat($"</{each.Key}>", each.Value)));
    }

    [GeneratedRegex(@"<(?:/(?<close>[^<>]*)|(?<name>[A-Za-z][^<>= ]*)(?<rest>[^<>]*))>")]
    private static partial Regex Tag();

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
