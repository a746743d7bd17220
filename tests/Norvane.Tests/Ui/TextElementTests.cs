/*
 * Checks how text panels are measured, laid out and scrolled. Most cases build a rich text, set it
 * on a panel and read the panel's pixel size or the place of letters in its label. Those about
 * layout and scrolling open the panel in a window first. The scrolling case is one long sequence
 * in which each step starts from the offset the last one left.
 */
namespace Norvane.Tests.Ui;

public sealed class TextElementTests : PixelStageTest
{
    [Fact]
    public void A_panel_fits_its_text_unless_it_is_limited_or_fixed()
    {
        var panel = new RichTextElement().SetText("A line of ordinary length");
        var natural = (int)panel.textNode.text.PreferredWidth;

        Assert.Equal((natural + 5, 19), (panel.widthPixels, panel.heightPixels));
        // The limit counts characters, not pixels: three cells of 8 and 5 of padding make 29. The
        // fixed width further down is in pixels and ignores the text.
        Assert.Equal(3 * 8 + 5, panel.SetText("A line of ordinary length", maxWidth: 3).widthPixels);
        Assert.Equal(3 * 8 + 5, new TagElement().SetText("A line of ordinary length", maxWidth: 3).widthPixels);
        Assert.Equal(40, new RichTextElement(fixedWidth: 40).SetText("A line of ordinary length").widthPixels);
    }

    [Theory]
    [InlineData("", false, 19)]
    [InlineData("Text", false, 19)]
    [InlineData("Text", true, 80)]
    public void Laying_a_panel_out_again_does_not_make_it_grow(string text, bool canResize, int height)
    {
        var panel = new RichTextElement(canResize).SetText(text);
        var window = Open(panel);
        // The window's padding is added so that exactly 80 is left for the panel; one that can
        // resize takes it, and the others stay at 19.
        window.ResizePixels(window.widthPixels, 80 + window.TopPadding() + window.BottomPadding());
        var size = window.Size();

        // Two passes are made because growth by a few pixels per layout would add up here.
        window.Validate();
        window.Validate();

        Assert.Equal((size, height), (window.Size(), panel.heightPixels));
    }

    [Fact]
    public void An_icon_is_drawn_once_and_a_bar_is_as_long_empty_as_full()
    {
        int Width(float ratio) =>
            new RichTextElement().SetRichText(new RichTextBuilder().AddProgressBar(ratio, 10).Build()).widthPixels;
        var price = new RichTextElement().SetRichText(
            new RichTextBuilder().Add("25").Add(GeneralHelper.CreditIcon()).Build()
        );

        // Labels that are switched off may exist, but a second enabled one would draw the icon
        // twice.
        Assert.Single(price.rectangle.GetAllInChildren<Label>(includeInactive: true), label => label.Enabled);
        Assert.Equal(Width(1), Width(0.1f));
    }

    [Fact]
    public void A_value_wrapped_onto_more_lines_goes_on_under_its_start_and_the_next_name_stands_at_the_edge()
    {
        var card = new RichTextElement().SetRichText(
            new RichTextBuilder(24)
                .Add("  Feature: ")
                .AddLine("Large Cargo Hold, Good Versatility", hang: true)
                .Add("  Playstyle: ")
                .AddLine("Miner", hang: true)
                .Build()
        );
        var label = card.textNode.text;
        // Gives the x of the first letter of the word, rounded so that small differences in
        // measuring do not count.
        float X(string word) => MathF.Round(label.CaretRect(label.Text.IndexOf(word, StringComparison.Ordinal)).X);

        // "Hold" has to be on a lower line than "Large", or the value never wrapped and the
        // hanging start was not tested.
        Assert.True(label.CaretRect(label.Text.IndexOf("Hold")).Y < label.CaretRect(label.Text.IndexOf("Large")).Y);
        // The names are looked up with their two leading blanks, so their x is the very edge of
        // the line.
        Assert.Equal((X("Large"), X("  Feature")), (X("Hold"), X("  Playstyle")));
    }

    [Fact]
    public void A_long_text_scrolls_by_wheel_bar_and_dragging()
    {
        var log = new ScrollableRichTextElement(constWidth: true);
        log.ResizePixels(200, 50);
        Open(log);
        log.AppendRichText(new RichTextBuilder().Add("first")).SetScroll(1);
        // One line fits, so asking for the end leaves the scroll at 0, and the handle fills the
        // track with 48.
        Assert.Equal((0f, 48f), (log.GetScroll(), log.scrollButton.rectangle.Height));

        for (var line = 0; line < 11; line++)
            log.AppendRichText(new RichTextBuilder().Add("more"));
        Assert.StartsWith("first\nmore\n", log.textNode.text.Text);
        Assert.Equal(12, log.scrollButton.rectangle.Height);

        var middle = log.inner.rectangle.WorldRect.Center;
        game.Scroll(middle, notches: -1);
        // One notch of the wheel moves the text by 11.
        Assert.Equal(11, PlaceOf(log.background).Y);

        game.Drag(middle, middle + new Vector2(0, 40));
        // The 40 screen pixels of the drag are 20 in the window, on top of the 11 from the wheel.
        Assert.Equal(31, PlaceOf(log.background).Y);

        game.Drag(log.scrollButton, middle - new Vector2(0, 400));
        // The drag goes far past the end and is held there: 48 of track less 12 of handle leave 36
        // to travel, and the handle ends at -37.
        Assert.Equal((1f, -37f), (log.GetScroll(), PlaceOf(log.scrollButton).Y));

        // Max is the top right corner, so this clicks the bar just inside its upper end and sends
        // the text back to the start.
        game.Click(log.scrollBar.rectangle.WorldRect.Max - new Vector2(4));
        Assert.Equal(0, log.GetScroll());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fixed_panel_fills_its_width_with_prose_that_a_growing_one_breaks_by_count(bool constWidth)
    {
        const string Prose =
            "You arrive near a cargo ship. The captain contacts you and introduces himself as a travelling merchant.";
        var log = new ScrollableRichTextElement(constWidth);
        log.ResizePixels(300, 200);
        Open(log);

        log.AppendRichText(new RichTextBuilder().Add(Prose));

        var room = log.GetInnerWidth() - log.leftPadding - log.rightPadding;
        var lines = log.textNode.text.Text.Split('\n');
        // With a constant width the longest line must fill at least 80% of the room, measured in
        // pixels. A growing panel just has to stay inside it.
        Assert.InRange(log.textNode.text.PreferredWidth, constWidth ? room * 0.8f : 0, room);
        // Breaking by measured width lets a line hold more letters than the character limit, while
        // breaking by count never does.
        Assert.Equal(constWidth, lines.Max(line => line.Length) > log.GetMaxCharWidth());
    }
}
