using System.Globalization;
using System.Text.RegularExpressions;
using Norvane.Desktop;

namespace Norvane.Tests.Desktop;

public class CrashReportTests
{
    [Fact]
    public void A_crash_reaches_the_log_file_and_one_of_its_own_and_the_player_is_told_where()
    {
        using var game = new TestGame();
        game.Launch();
        Debug.LogWarning("the till is smoking");

        var message = CrashReport.Record(
            new InvalidOperationException("The till caught fire."),
            Folders.Data,
            closeGame: true
        );

        var log = Disk.ReadText(LogWriter.logFilePath);
        Assert.Matches(
            @"\[Warning\] the till is smoking\n.*\[Exception\] InvalidOperationException: The till caught fire",
            log
        );
        Assert.Contains("The till caught fire.", Disk.ReadText("crash.log"));
        Assert.Contains($"The details are in {Disk.FullPath("crash.log")}", message);
        game.AssertLogged("the till is smoking");
        game.AssertLogged("The till caught fire.");
    }

    sealed class Wordless : Exception
    {
        public override string Message => null!;
    }

    // An error's words come from whoever threw it: none at all, letters that break the line, turn the text round or
    // draw nothing, or half a letter, still give the player the box, its quote on one line, and reach both logs.
    [Theory]
    [InlineData(null, "\u201C\u201D")]
    [InlineData("boom\u2028second\u0085third", "\u201Cboom second third\u201D")]
    [InlineData("\u202Edetsurt\u200B \u2060safe", "\u201Cdetsurt safe\u201D")]
    [InlineData(@"half \uD800 of a letter \uDC00\uDC00", "\u201Chalf \uFFFD of a letter \uFFFD\uFFFD\u201D")]
    // Quotation marks of any script cannot close the box's quote and set sentences of the game's after it.
    [InlineData("a\u201D It was \"x\" \u00BBy\u00AB \u300Cz\u300D \uFF02w'", "\u201Ca It was x y z w\u201D")]
    public void The_box_quotes_an_errors_words_on_one_line_whatever_they_are(string? words, string quoted)
    {
        using var game = new TestGame();
        game.Launch();
        game.Allow("Wordless");
        game.Allow("InvalidOperationException");
        // A row's half letters would reach the test already mended, so they are written as escapes and read here.
        Exception crash = words is null ? new Wordless() : new InvalidOperationException(Regex.Unescape(words));

        var message = CrashReport.Record(crash, Folders.Data, closeGame: false);

        Assert.Contains($"reads: {quoted}", message);
        Assert.DoesNotContain(message, letter => letter is '\u2028' or '\u0085' or '\u202E' or '\u200B' or '\u2060');
        Assert.DoesNotContain(message, char.IsSurrogate);
        LogWriter.FlushLogsToDisk();
        Assert.Contains(crash.GetType().Name, Disk.ReadText("crash.log"));
        Assert.Contains(crash.GetType().Name, Disk.ReadText(LogWriter.logFilePath));
    }

    // The system draws each line of the box as one line however wide: a long error's words, or a long path, would run
    // off a small screen. Every line of the box stays short, its words all there and in order.
    // Wide letters are drawn about twice as wide as Latin ones, and are counted so: a line of them is as short.
    [Theory]
    [InlineData("latin")]
    [InlineData("wide")]
    public void A_long_errors_box_is_broken_into_short_lines(string letters)
    {
        using var game = new TestGame();
        game.Launch();
        game.Allow("InvalidOperationException");
        var words =
            letters == "wide"
                ? new string('\u6F22', 150)
                : string.Join(' ', Enumerable.Range(1, 30).Select(each => $"word{each}")) + " " + new string('x', 100);

        var message = CrashReport.Record(new InvalidOperationException(words), Folders.Data, closeGame: false);

        Assert.All(message.Split('\n'), line =>
            Assert.InRange(CrashReport.DrawnWidth(line), 0, CrashReport.BoxLineLength)
        );
        var shown = letters == "wide" ? message.Replace("\n", "") : message.Replace('\n', ' ');
        Assert.Contains($"\u201C{words[..100]}", shown);
    }

    // Emoji and other symbols drawn as pictures are as wide as two letters too, one drawn with its accent is one letter,
    // and the quote is cut short between letters: no line is wider than the box, and no letter is broken or cut.
    [Theory]
    [InlineData("\U0001F680", 2)]
    [InlineData("\U0001FA90", 2)]
    [InlineData("\u2705", 2)]
    [InlineData("\u231A", 2)]
    [InlineData("\u2764\uFE0F", 2)]
    [InlineData("\U0001F1F3\U0001F1F4", 2)]
    [InlineData("e\u0301", 1)]
    [InlineData("x\U0001F680", 3)]
    [InlineData("xe\u0301", 2)]
    public void A_box_of_emoji_or_accented_letters_is_broken_and_cut_between_whole_letters(string letter, int width)
    {
        using var game = new TestGame();
        game.Launch();
        game.Allow("InvalidOperationException");
        var words = string.Concat(Enumerable.Repeat(letter, 150));

        var message = CrashReport.Record(new InvalidOperationException(words), Folders.Data, closeGame: false);

        Assert.All(message.Split('\n'), line =>
        {
            var rest = line.Replace(letter, "");
            var restWidth = rest.Count(each => char.GetUnicodeCategory(each) is not UnicodeCategory.NonSpacingMark);
            Assert.InRange(
                (line.Length - rest.Length) / letter.Length * width + restWidth,
                0,
                CrashReport.BoxLineLength
            );
            Assert.False(line.Length > 0 && char.GetUnicodeCategory(line, 0) is UnicodeCategory.NonSpacingMark);
        });
        var whole = string.Concat(
            Enumerable.Repeat(letter, Math.Min(150, CrashReport.ShownErrorLength / letter.Length))
        );
        Assert.Contains($"\u201C{whole}", message.Replace("\n", ""));
        Assert.DoesNotContain(System.Text.Rune.ReplacementChar, message.EnumerateRunes());
    }
}
