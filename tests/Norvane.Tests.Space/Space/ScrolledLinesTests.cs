using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

/// <summary>The voyage's long read-outs, scrolled, as their glass lets them be read.</summary>
public sealed class ScrolledLinesTests : IDisposable
{
    readonly Voyage voyage = new();

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    /// <summary>Lines whose letters the glass's rim cuts through at the top of the opening.</summary>
    static List<int> CutAtTheTop(ScrollableRichTextElement readout)
    {
        var label = readout.textNode.text;
        var (tops, widths) = (label.LineTops, label.LineWidths);
        var offset = readout.background.rectangle.AnchoredPosition.Y;
        List<int> cut = [];
        for (var line = 0; line + 1 < tops.Count; line++)
        {
            // A blank line has no letters to cut.
            if (line < widths.Count && widths[line] <= 0)
                continue;
            var top = readout.topPadding + tops[line] - offset;
            var bottom = readout.topPadding + tops[line + 1] - offset;
            // Under the rim a line's last pixels, below its letters, may lie hidden; its letters may not.
            if (top < ConsoleFinish.GlassRim && bottom > ConsoleFinish.GlassRim + LettersBelowTheirLine)
                cut.Add(line);
        }
        return cut;
    }

    /// <summary>Blank pixels at the foot of a line, under the descenders.</summary>
    const int LettersBelowTheirLine = 3;

    // After a fight the log opened scrolled to its end with its first line halved by the top of the glass, and the
    // welcome's text, scrolled on, cut its top line the same way.
    [Theory]
    [InlineData(1920, 1080, 40)]
    [InlineData(1280, 720, 40)]
    [InlineData(1280, 720, 41)]
    public void The_log_scrolled_to_its_end_shows_its_top_line_whole(int width, int height, int lines)
    {
        Game.Step(60);
        Game.Resize(width, height);
        StartCargoShip();
        Game.Step(2);
        var overlay = OverlayHandler.current;
        for (var line = 0; line < lines; line++)
            overlay.AppendLog(new RichTextBuilder().AddLine($"Pirate Rookie {line % 3 + 1} received {line} damage."));

        Game.Click("Log");
        Game.Step(2);

        Assert.True(overlay.logElement.GetScroll() > 0.99f, "The log opened short of its end.");
        Assert.Empty(CutAtTheTop(overlay.logElement));
    }
}

/// <summary>The event's window, scrolled on to what a choice added.</summary>
public sealed class EventScrollTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // The welcome's first tutorial opened with a band of blank lines across the top of its glass, the tutorial's
    // words beginning halfway down as if the window were half empty.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_choice_s_words_stand_at_the_top_of_the_event_s_glass(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        Game.Click("New Game");
        foreach (var step in new[] { "Next", "Next", "Next", "Begin!", "Confirm" })
            Game.Click(step);
        Game.Wait(1);

        Game.Click("Choose Action");
        var welcomeEnds = OverlayHandler.current.eventLog.GetTextBottom();
        Game.Click("Basic tutorial on the Navigation System.");
        Game.Step(2);

        Game.AssertSees("Tutorial on the Navigation System:");
        var log = OverlayHandler.current.eventLog;
        Assert.True(log.WordsAtTheTop(), "Blank lines stand at the top of the glass.");
        // Scrolled on, the tutorial's first line sat on the glass's rim; the welcome's first line, unscrolled, stands
        // below the padding, and so does it.
        var label = log.textNode.text;
        var first = label
            .LineTops.Select((top, line) => (top, line))
            .First(at => at.top + log.topPadding >= log.TopOfTheView - 1);
        var below = log.topPadding + first.top - log.background.rectangle.AnchoredPosition.Y;
        Assert.True(below >= log.topPadding - 1, $"The tutorial's first line stands {below} below the glass's top.");
        // Short as the tutorial is, the welcome's last line stood at the top and the blank band under it.
        Assert.True(
            log.TopOfTheView >= welcomeEnds,
            $"The view starts at {log.TopOfTheView}, the welcome ends at {welcomeEnds}."
        );
    }
}
