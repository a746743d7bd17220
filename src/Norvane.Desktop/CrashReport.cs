using Norvane.Engine.Diagnostics;
using Norvane.Mods;

namespace Norvane.Desktop;

/// <summary>The last thing the game does when an error escapes the frame loop.</summary>
internal static class CrashReport
{
    /// <summary>
    /// Logs the crash, writes it to a file of its own and, on the game's own thread, lets the game close its files, so
    /// that the buffered log reaches the disk too. Answers what to tell the player.
    /// </summary>
    public static string Record(Exception crash, string dataFolder, bool closeGame)
    {
        Log.Exception(crash);
        var record = Write(crash, dataFolder);
        if (closeGame)
        {
            try
            {
                App.Stop();
            }
            catch (Exception whileClosing)
            {
                Log.Exception(whileClosing);
                Write(whileClosing, dataFolder);
            }
        }
        string[] paragraphs =
        [
            $"{DesktopHost.Title} has run into an error and must close.",
            Whose(crash),
            ErrorReads(crash),
            record,
        ];
        return string.Join("\n\n", paragraphs.Where(paragraph => paragraph.Length > 0).Select(Wrapped));
    }

    /// <summary>
    /// The widest line of the box, in narrow letters: the system draws it as one line however wide, off a small screen.
    /// A wide letter (Chinese, Japanese, Korean, full-width forms) is drawn about as wide as two, and counts as two.
    /// </summary>
    internal const int BoxLineLength = 72;

    /// <summary>How many narrow letters' room the text takes in the box.</summary>
    internal static int DrawnWidth(string text) => text.EnumerateRunes().Sum(WidthOf);

    private static int WidthOf(System.Text.Rune letter) =>
        letter.Value switch
        {
            >= 0x1100
            and <= 0x115F
            or >= 0x2E80
            and <= 0x303E
            or >= 0x3041
            and <= 0x33FF
            or >= 0x3400
            and <= 0x4DBF
            or >= 0x4E00
            and <= 0x9FFF
            or >= 0xA000
            and <= 0xA4CF
            or >= 0xAC00
            and <= 0xD7A3
            or >= 0xF900
            and <= 0xFAFF
            or >= 0xFE30
            and <= 0xFE4F
            or >= 0xFF00
            and <= 0xFF60
            or >= 0xFFE0
            and <= 0xFFE6
            or >= 0x1F300
            and <= 0x1F64F
            or >= 0x1F900
            and <= 0x1F9FF
            or >= 0x20000
            and <= 0x3FFFD => 2,
            _ => 1,
        };

    // Broken between words, and a word wider than a line (a path, a mod's name) within itself, never inside a letter.
    private static string Wrapped(string paragraph)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        var width = 0;
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (width > 0 && width + 1 + Math.Min(DrawnWidth(word), BoxLineLength) > BoxLineLength)
            {
                lines.Add(line.ToString());
                (line, width) = (line.Clear(), 0);
            }
            if (width > 0)
                (line, width) = (line.Append(' '), width + 1);
            foreach (var letter in word.EnumerateRunes())
            {
                if (width + WidthOf(letter) > BoxLineLength)
                {
                    lines.Add(line.ToString());
                    (line, width) = (line.Clear(), 0);
                }
                line.Append(letter.ToString());
                width += WidthOf(letter);
            }
        }
        if (line.Length > 0)
            lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    // An error's text is written by whoever threw it, a mod too: it is shown as that error's words, in quotes and
    // cut short, never as the game's own, and under the name of the mod whose code threw it.
    internal const int ShownErrorLength = 160;

    private static string Whose(Exception crash) =>
        ThrowerOf(crash) is { } mod ? $"It happened in the code of the mod {mod}." : "";

    private static string? ThrowerOf(Exception crash)
    {
        try
        {
            return HandedOver.NameOfThrower(crash) is { Length: > 0 } name ? name : null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return null;
        }
    }

    private static string ErrorReads(Exception crash)
    {
        // Whatever breaks a line, turns the text round or draws nothing is a space here, so that the quote stays one
        // line read from left to right.
        var text = string.Join(
                ' ',
                new string([.. WordsOf(crash).Select(letter => Shapes(letter) ? ' ' : letter)]).Split(
                    ' ',
                    StringSplitOptions.RemoveEmptyEntries
                )
            )
            .Trim();
        if (text.Length > ShownErrorLength)
            text = text[..ShownErrorLength].TrimEnd() + "\u2026";
        return $"The error ({crash.GetType().Name}) reads: \u201C{text}\u201D";
    }

    // A mod's error may have no words, or words that throw when asked for: the box is shown all the same.
    private static string WordsOf(Exception crash)
    {
        try
        {
            return crash.Message ?? "";
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return "";
        }
    }

    private static bool Shapes(char letter) =>
        char.IsControl(letter)
        || char.IsWhiteSpace(letter)
        || char.GetUnicodeCategory(letter)
            is System.Globalization.UnicodeCategory.Format
                or System.Globalization.UnicodeCategory.LineSeparator
                or System.Globalization.UnicodeCategory.ParagraphSeparator;

    /// <summary>
    /// Notes the mod whose code threw the crash, records it and shows the player the box. The box waits on the player,
    /// who may close the window or stop the game instead: the mod is noted before it, so that it stays off next time.
    /// </summary>
    public static void Tell(Exception crash, string dataFolder, bool closeGame, Action<string>? show = null)
    {
        ModRunWatch.NoteCrash(crash);
        (show ?? Show)(Record(crash, dataFolder, closeGame));
    }

    public static unsafe void Show(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, DesktopHost.Title, message, null);

    // The game's own log is buffered and may be the very thing that broke, so a crash also gets a file to itself.
    private static string Write(Exception crash, string dataFolder)
    {
        var file = Path.Combine(dataFolder, "crash.log");
        try
        {
            Directory.CreateDirectory(dataFolder);
            var whose = ThrowerOf(crash) is { } mod ? $"In the code of the mod {mod}\n" : "";
            // Written from what the runtime knows of the error: its own class may throw when asked for its text.
            File.AppendAllText(file, $"[{DateTime.Now:s}] Version {App.Version}\n{whose}{ErrorText.Whole(crash)}\n\n");
            return $"The details are in {file}";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"The details could not be saved: {error.Message}";
        }
    }
}
