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

/// <summary>The event's glass, as tall as what is new in it.</summary>
public sealed class EventGlassTests : IDisposable
{
    readonly Voyage voyage = new();

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    OverlayHandler Aboard(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        StartCargoShip();
        Game.Step(2);
        return OverlayHandler.current;
    }

    static void OnTheScreen(OverlayHandler overlay, string what)
    {
        var (frame, screen) = (
            overlay.eventWindow.background.rectangle.ScreenRect(),
            overlay.eventWindow.GetBoundsCanvas().PixelRect
        );
        Assert.True(frame.Y > screen.Y && frame.YMax < screen.YMax, $"{what}: {frame} runs off {screen}.");
    }

    static EventData Long(int lines)
    {
        var happening = new EventData { title = "Trade Station Arrival", text = new RichTextBuilder(100) };
        for (var line = 0; line < lines; line++)
            happening.text.AddLine($"Line {line}: customs takes them and fines you.");
        return happening;
    }

    // A station's arrival, with its news and the contraband aboard, ran past the foot of the glass: its last line,
    // "and fines you.", was cut in half. A short event keeps the glass as it was.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void An_arrival_s_words_fit_the_glass_and_the_window_the_screen(int width, int height)
    {
        var overlay = Aboard(width, height);
        var log = overlay.eventLog;
        var usual = log.heightPixels;

        foreach (var (lines, grows) in new[] { (22, true), (3, false) })
        {
            overlay.ClearEventLog();
            Ships.SetEvent(Long(lines));
            overlay.ShowEvent();
            Game.Step(2);

            Assert.True(
                log.GetTextBottom() + log.bottomPadding <= log.heightPixels,
                $"{lines} lines reach {log.GetTextBottom()} in a glass {log.heightPixels} high."
            );
            Assert.Equal(grows, log.heightPixels > usual);
            Assert.Equal(0, log.GetScroll());
            OnTheScreen(overlay, $"{lines} lines");
            overlay.HideEvent();
        }
    }

    // A long arrival grew the glass, and the picture and the button beside it stood in the middle of the taller
    // window, under a bare framed box and over another: the picture keeps to the glass's top and the button to its
    // foot, as beside the glass of a short event.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Beside_a_tall_glass_the_picture_stands_at_its_top_and_the_button_at_its_foot(int width, int height)
    {
        var overlay = Aboard(width, height);
        var beside = new List<(float Picture, float Button)>();
        foreach (var lines in new[] { 3, 22, 3 })
        {
            overlay.ClearEventLog();
            Ships.SetEvent(Long(lines));
            overlay.PushEvent();
            overlay.ShowEvent();
            Game.Step(2);

            var frame = overlay.eventWindow.outsideBorder.rectangle;
            var pixel = frame.ScreenRect().Width / frame.Size.X;
            // Each element's node stands at its top left corner.
            var glass = overlay.eventLog.handler.rectangle.ScreenRect().Y;
            var foot = glass - overlay.eventLog.heightPixels * pixel;
            var picture = overlay.eventSprite.handler.rectangle.ScreenRect().Y;
            var button = overlay.eventButton.rectangle.ScreenRect().Y - overlay.eventButton.heightPixels * pixel;
            beside.Add(((glass - picture) / pixel, (button - foot) / pixel));
            overlay.HideEvent();
        }
        // A pixel either way is the centring of an odd height.
        Assert.All(beside, at =>
            Assert.True(
                Math.Abs(at.Picture - beside[0].Picture) <= 1 && Math.Abs(at.Button - beside[0].Button) <= 1,
                $"{string.Join(", ", beside)} on {width} x {height}"
            )
        );
    }

    /// <summary>Lines that run on under the foot of the glass, cut in half there.</summary>
    static List<int> CutAtTheFoot(ScrollableRichTextElement log)
    {
        var tops = log.textNode.text.LineTops;
        var foot = log.TopOfTheView - log.stopInset + log.heightPixels;
        return Enumerable
            .Range(0, tops.Count)
            .Where(line =>
            {
                var top = log.topPadding + (int)tops[line];
                var bottom = line + 1 < tops.Count ? log.topPadding + (int)tops[line + 1] : log.GetTextBottom();
                return top < foot && bottom > foot;
            })
            .ToList();
    }

    // Waiting out the jump with ">>", "The wait went on for 6 more turns…" was added under the arrival while the window
    // stood open, cut in half at the glass's foot; closed by X and opened again with nothing new, the glass was sized to
    // the whole log, a line's last word at its top and the lower part of it blank.
    [Theory]
    [InlineData(1920, 1080, 16)]
    [InlineData(1920, 1080, 22)]
    [InlineData(1280, 720, 16)]
    [InlineData(1280, 720, 22)]
    public void The_glass_fits_what_it_shows_after_every_change(int width, int height, int lines)
    {
        var overlay = Aboard(width, height);
        var log = overlay.eventLog;
        var usual = log.heightPixels;
        overlay.ClearEventLog();
        Ships.SetEvent(Long(12));
        overlay.ShowEvent();
        Game.Step(2);
        overlay.HideEvent();
        Ships.SetEvent(Long(lines));
        overlay.ShowEvent();
        Game.Step(2);
        var arrival = log.TopOfTheView;

        foreach (var change in new[] { "added while open", "added again", "closed and opened again" })
        {
            if (change == "closed and opened again")
            {
                overlay.HideEvent();
                Game.Step(2);
                overlay.ShowEvent();
            }
            else
                overlay.AddToEventLog(
                    new RichTextBuilder(100).AddLine(ShipScene.WaitedOn(6, "321 Energy Credits in the Battery Hub"))
                );
            Game.Step(2);

            Assert.Empty(CutAtTheFoot(log));
            Assert.True(log.WordsAtTheTop(), $"{change}: blank lines stand at the top of the glass.");
            Assert.Equal(arrival, log.TopOfTheView);
            var foot = log.TopOfTheView - log.stopInset + log.heightPixels;
            Assert.True(
                log.heightPixels <= usual || foot <= log.GetTextBottom() + log.bottomPadding,
                $"{change}: the glass reaches {foot}, past the words' end at {log.GetTextBottom()}."
            );
            OnTheScreen(overlay, change);
        }
    }
}
