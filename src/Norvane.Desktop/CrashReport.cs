using Norvane.Engine.Diagnostics;
using Norvane.Engine.Storage;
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
        var thrower = ThrowerOf(crash);
        string[] paragraphs =
        [
            $"{DesktopHost.Title} has run into an error and must close.",
            thrower is null ? "" : $"It happened in the code of the mod {thrower}.",
            thrower is null ? ErrorReads(crash) : ModsError(crash),
            record,
        ];
        return Whole(string.Join("\n\n", paragraphs.Where(paragraph => paragraph.Length > 0).Select(Wrapped)));
    }

    // Half a letter, which a mod's words or name may hold, is shown as the sign for a letter that could not be read.
    private static string Whole(string text) => Disk.Text.GetString(Disk.Text.GetBytes(text));

    /// <summary>
    /// The widest line of the box, in narrow letters: the system draws it as one line however wide, off a small screen.
    /// A wide letter (Chinese, Japanese, Korean, full-width forms, an emoji) is drawn about as wide as two, and counts
    /// as two.
    /// </summary>
    internal const int BoxLineLength = 72;

    /// <summary>How many narrow letters' room the text takes in the box.</summary>
    internal static int DrawnWidth(string text) => Letters(text).Sum(WidthOf);

    // A letter as it is drawn: its base with the accents and joiners that go with it, a flag's pair, an emoji's sequence.
    private static IEnumerable<string> Letters(string text)
    {
        var letters = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        while (letters.MoveNext())
            yield return letters.GetTextElement();
    }

    // As wide as its base, or as two where it asks to be drawn as an emoji.
    private static int WidthOf(string letter)
    {
        System.Text.Rune.DecodeFromUtf16(letter, out var first, out _);
        return IsWide(first.Value) || letter.Contains('\uFE0F') ? 2 : 1;
    }

    // The letters drawn wide: those of East Asian width wide or full, and the emoji drawn as pictures by default.
    private static readonly (int First, int Last)[] Wide =
    [
        (0x1100, 0x115F),
        (0x231A, 0x231B),
        (0x2329, 0x232A),
        (0x23E9, 0x23EC),
        (0x23F0, 0x23F0),
        (0x23F3, 0x23F3),
        (0x25FD, 0x25FE),
        (0x2614, 0x2615),
        (0x2648, 0x2653),
        (0x267F, 0x267F),
        (0x2693, 0x2693),
        (0x26A1, 0x26A1),
        (0x26AA, 0x26AB),
        (0x26BD, 0x26BE),
        (0x26C4, 0x26C5),
        (0x26CE, 0x26CE),
        (0x26D4, 0x26D4),
        (0x26EA, 0x26EA),
        (0x26F2, 0x26F3),
        (0x26F5, 0x26F5),
        (0x26FA, 0x26FA),
        (0x26FD, 0x26FD),
        (0x2705, 0x2705),
        (0x270A, 0x270B),
        (0x2728, 0x2728),
        (0x274C, 0x274C),
        (0x274E, 0x274E),
        (0x2753, 0x2755),
        (0x2757, 0x2757),
        (0x2795, 0x2797),
        (0x27B0, 0x27B0),
        (0x27BF, 0x27BF),
        (0x2B1B, 0x2B1C),
        (0x2B50, 0x2B50),
        (0x2B55, 0x2B55),
        (0x2E80, 0x303E),
        (0x3041, 0x33FF),
        (0x3400, 0x4DBF),
        (0x4E00, 0x9FFF),
        (0xA000, 0xA4CF),
        (0xA960, 0xA97F),
        (0xAC00, 0xD7A3),
        (0xF900, 0xFAFF),
        (0xFE10, 0xFE19),
        (0xFE30, 0xFE6F),
        (0xFF00, 0xFF60),
        (0xFFE0, 0xFFE6),
        (0x16FE0, 0x16FFF),
        (0x17000, 0x18CFF),
        (0x18D00, 0x18D7F),
        (0x1AFF0, 0x1B2FF),
        (0x1F004, 0x1F004),
        (0x1F0CF, 0x1F0CF),
        (0x1F18E, 0x1F18E),
        (0x1F191, 0x1F19A),
        (0x1F1E6, 0x1F1FF),
        (0x1F200, 0x1F2FF),
        (0x1F300, 0x1F64F),
        (0x1F680, 0x1F6FF),
        (0x1F7E0, 0x1F7FF),
        (0x1F900, 0x1F9FF),
        (0x1FA70, 0x1FAFF),
        (0x20000, 0x3FFFD),
    ];

    private static bool IsWide(int letter) =>
        ~Array.BinarySearch(Wide, (letter, int.MaxValue)) is var after && after > 0 && Wide[after - 1].Last >= letter;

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
            foreach (var letter in Letters(word))
            {
                if (width > 0 && width + WidthOf(letter) > BoxLineLength)
                {
                    lines.Add(line.ToString());
                    (line, width) = (line.Clear(), 0);
                }
                line.Append(letter);
                width += WidthOf(letter);
            }
        }
        if (line.Length > 0)
            lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    // An error's text is written by whoever threw it: the game's own is shown as that error's words, in quotes and cut
    // short.
    internal const int ShownErrorLength = 160;

    // A mod's is not shown at all: in the game's own box it could pass for the game's word, on that mod or another.
    // The crash log keeps it. So does the name of an error's class when the mod made the class.
    private static string ModsError(Exception crash)
    {
        var type = crash.GetType();
        var kind = OfRuntimeOrGame(type) ? type.Name : "of a kind the mod made";
        return $"The error ({kind}) came from that mod's code. What it says is the mod's own text, kept in the details.";
    }

    private static bool OfRuntimeOrGame(Type type) =>
        type.Assembly == typeof(object).Assembly
        || type.Assembly == typeof(ModLoader).Assembly
        || type.Assembly == typeof(Log).Assembly
        || type.Assembly == typeof(CrashReport).Assembly
        || type.Assembly.Location is { Length: > 0 } location
            && string.Equals(
                Path.GetDirectoryName(location),
                Path.TrimEndingDirectorySeparator(
                    System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory()
                ),
                StringComparison.Ordinal
            );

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
        // No quotation mark of any script stays in it either: one could seem to close the box's quote.
        var kept = new System.Text.StringBuilder();
        foreach (var letter in WordsOf(crash).EnumerateRunes())
            kept.Append(Shapes(letter) || ModLoader.IsQuoteMark(letter) ? " " : letter.ToString());
        var text = string.Join(' ', kept.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
        if (text.Length > ShownErrorLength)
            text = CutAt(text, ShownErrorLength).TrimEnd() + "\u2026";
        return $"The error ({crash.GetType().Name}) reads: \u201C{text}\u201D";
    }

    // Cut between letters, so that no letter loses its accent or half of itself.
    private static string CutAt(string text, int length)
    {
        var kept = 0;
        foreach (var letter in Letters(text))
        {
            if (kept + letter.Length > length)
                break;
            kept += letter.Length;
        }
        return text[..kept];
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

    private static bool Shapes(System.Text.Rune letter) =>
        System.Text.Rune.IsControl(letter)
        || System.Text.Rune.IsWhiteSpace(letter)
        || System.Text.Rune.GetUnicodeCategory(letter)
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

    public static unsafe void ShowNotice(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, DesktopHost.Title, message, null);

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
            File.AppendAllText(
                file,
                $"[{DateTime.Now:s}] Version {App.Version}\n{whose}{ErrorText.Whole(crash)}\n\n",
                Disk.Text
            );
            return $"The details are in {file}";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"The details could not be saved: {error.Message}";
        }
    }
}
