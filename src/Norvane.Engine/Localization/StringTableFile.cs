namespace Norvane.Engine.Localization;

/// <summary>
/// Reads one file of a string table: lines of <c>key = text</c>. A line starting with # is a comment, an indented line
/// continues the one before, \n is a line break, and quotation marks around a text with blanks at its ends keep them.
/// </summary>
public static class StringTableFile
{
    /// <exception cref="MalformedDataException">Its message starts with the file and line.</exception>
    public static List<StringEntry> Parse(string path, string contents)
    {
        var entries = new List<StringEntry>();
        var lines = contents.ReplaceLineEndings("\n").Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            if (lines[index].Trim() is "" || lines[index].StartsWith('#'))
                continue;

            var number = index + 1;
            var line = lines[index].TrimEnd();
            while (index + 1 < lines.Length && Continues(lines[index + 1]))
                line += (line.EndsWith(@"\n", StringComparison.Ordinal) ? "" : " ") + lines[++index].Trim();

            if (line.Split('=', 2) is not [var key, var text] || key.TrimEnd() is "" || char.IsWhiteSpace(key[0]))
                throw new MalformedDataException($"{path}({number}): expected 'key = text'.");
            entries.Add(new StringEntry(key.TrimEnd(), Unescape(text.Trim())) { File = path, Line = number });
        }
        return entries;
    }

    private static bool Continues(string line) => line.Trim() is not "" && char.IsWhiteSpace(line[0]);

    // Marks around a text without outer blanks belong to it: that is someone being quoted.
    private static string Unescape(string text)
    {
        if (text is ['"', .. var inner, '"'] && (inner is "" || inner != inner.Trim()))
            text = inner;
        return text.Replace(@"\n", "\n", StringComparison.Ordinal);
    }
}
