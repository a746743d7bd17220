namespace Norvane.Ui;

/// <summary>A panel of a given size whose text scrolls by the wheel, by its bar, or by being dragged.</summary>
public partial class ScrollableRichTextElement : LayeredTextElement
{
    public readonly TreeNodeRender insideBorder;
    public readonly TreeNodeRender scrollBar;
    public readonly TreeNodeRender scrollButton;
    public int scrollPadding = 3;
    public int minButtonHeight = 6;
    public int minButtonWidth = 6;
    public int absoluteMinWidth = 4 * UISettings.current.fontWidth;
    public int absoluteMinHeight = UISettings.current.fontHeight;

    /// <summary>Pixels kept below the last line once the text is scrolled to its end.</summary>
    public int bottomPadding;

    public ScrollableRichTextElement(bool constWidth = false, bool canResize = true)
        : base(inViewport: true)
    {
        (this.constWidth, this.canResize) = (constWidth, canResize);
        insideBorder = AddPanel();
        (scrollBar, scrollButton) = handler.AddScrollBar();
        ListenToPointer();
        Validate();
    }

    /// <summary>The text keeps to the viewport's width instead of growing past it.</summary>
    public bool constWidth { get; set; }

    /// <summary>The text scrolls from the top of one line to the top of another, so that no line is cut at the top.</summary>
    public bool wholeLines { get; set; }

    /// <summary>
    /// Pixels that a rim drawn over the top of the opening hides: a line scrolled to the top stands that far below
    /// it, and the foot of the line above, under its letters, goes under the rim.
    /// </summary>
    public int stopInset { get; set; }

    /// <summary>
    /// Lines are broken where the next word no longer fits the panel, rather than after a count of characters, which
    /// letters of different widths fill to different lengths.
    /// </summary>
    public bool wrapsToWidth
    {
        get => textNode.text.Wrap;
        set => textNode.text.Wrap = value;
    }

    const int Unwrapped = 10000;

    int BarWidth => minButtonWidth + 2;
    int TextHeight =>
        Math.Max(topPadding + (int)textNode.text.PreferredHeight + bottomPadding + roomBelow, heightPixels);

    /// <summary>Blank room let below the text, so that a short passage added at its end can stand at the top.</summary>
    int roomBelow;

    // Scrolled by whole lines, the text ends where its last line can stand at the top, below which it is blank.
    int ContentHeight => wholeLines ? LastStop() + heightPixels : TextHeight;
    int ScrollRange => ContentHeight - heightPixels;
    float ButtonRange => heightPixels - 2 - scrollButton.rectangle.Height;

    /// <summary>How many pixels of the text lie above the viewport.</summary>
    float Offset => background.rectangle.AnchoredPosition.Y;

    public int GetInnerWidth() => widthPixels - scrollPadding - BarWidth;

    public int GetMaxCharWidth() => (GetInnerWidth() - leftPadding - rightPadding) / UISettings.current.fontWidth;

    /// <summary>The builder is set to this element's width, and keeps it.</summary>
    public ScrollableRichTextElement SetRichText(RichTextBuilder? richTextBuilder, int truncateLength = -1)
    {
        roomBelow = 0;
        return Show(richTextBuilder, truncateLength, append: false);
    }

    public ScrollableRichTextElement AppendRichText(RichTextBuilder? richTextBuilder, int truncateLength = -1) =>
        Show(richTextBuilder, truncateLength, append: textNode.text.Text != "");

    public ScrollableRichTextElement ClearRichText() => SetRichText(new RichTextBuilder());

    /// <summary>From 0 at the top to 1 at the bottom.</summary>
    public float GetScroll() => ScrollRange > 0 ? Numbers.Clamp01(Offset / ScrollRange) : 0;

    public void SetScroll(float percentage) => ScrollTo(Numbers.Clamp01(percentage) * ScrollRange);

    /// <summary>How far down the text reaches, in pixels: where the next appended text begins.</summary>
    public int GetTextBottom() => textNode.text.Text == "" ? 0 : topPadding + (int)textNode.text.PreferredHeight;

    /// <summary>Brings the line that many pixels down the text as near the top as the text allows.</summary>
    public void ScrollToPixel(int offset) => ScrollTo(Math.Clamp(offset, 0, ScrollRange));

    /// <summary>
    /// Scrolls to the first line at or below <paramref name="offset"/> that holds words: the blank lines that part one
    /// passage from the next stood at the top of the view, a band of nothing over what was new. Where the text ends
    /// too soon for that line to reach the top, blank room is let below it: stopped on the last line of the passage
    /// before, the view showed the welcome's last line over a blank band and a short tutorial under it.
    /// </summary>
    public void ScrollToWordsFrom(int offset)
    {
        roomBelow = 0;
        var (wanted, inset) = FirstWordsFrom(offset);
        if (wanted is { } top && top - inset > ScrollRange)
            roomBelow = top - inset - ScrollRange;
        ScrollToPixel((wanted ?? offset) - inset);
    }

    // The top of the first line at or below the offset that holds words, and how far above it the view stops.
    (int? Top, int Inset) FirstWordsFrom(int offset)
    {
        var (tops, widths) = (textNode.text.LineTops, textNode.text.LineWidths);
        var wanted = Enumerable
            .Range(0, Math.Min(tops.Count, widths.Count))
            .Where(line => widths[line] > 0)
            .Select(line => (Top: topPadding + (int)MathF.Floor(tops[line]), Inset: InsetAbove(line, widths)))
            .Where(line => line.Top >= offset)
            .Cast<(int Top, int Inset)?>()
            .FirstOrDefault();
        return (wanted?.Top, wholeLines ? wanted?.Inset ?? stopInset : 0);
    }

    /// <summary>
    /// How high the view must be to show, once scrolled to the words at or below <paramref name="offset"/>, every line
    /// from there to the end, and no less than <paramref name="least"/>. Where that is more than
    /// <paramref name="most"/>, it holds as many whole lines as fit, so that none is cut at its foot.
    /// </summary>
    public int HeightToShowFrom(int offset, int least, int most)
    {
        var (wanted, inset) = FirstWordsFrom(offset);
        // Where the view stops for that line: the first of all stands below the padding, at the very top.
        var aim = Math.Max(0, (wanted ?? offset) - inset);
        var top = wholeLines ? Stops().DefaultIfEmpty(0).MinBy(stop => Math.Abs(stop - aim)) : aim;
        var end = GetTextBottom() + bottomPadding - top;
        if (end <= most)
            return Math.Max(end, least);
        var feet = textNode.text.LineTops.Skip(1).Select(next => topPadding + (int)MathF.Floor(next) - top);
        return feet.Where(foot => foot <= most).DefaultIfEmpty(most).Max();
    }

    // A passage scrolled to the top sat on the rim, where the first line of all stands below the padding: with only a
    // blank line above it, nothing of the line above can show, and it stands as far down as the first.
    int InsetAbove(int line, IReadOnlyList<float> widths) =>
        stopInset > 0 && line > 0 && line - 1 < widths.Count && widths[line - 1] <= 0
            ? Math.Max(stopInset, topPadding)
            : stopInset;

    /// <summary>How many pixels of the text lie above the first line the view shows.</summary>
    public int TopOfTheView => (int)Offset + (wholeLines ? stopInset : 0);

    /// <summary>Whether the line at the top of the view holds words, rather than the blank between two passages.</summary>
    public bool WordsAtTheTop()
    {
        var offset = TopOfTheView;
        var (tops, widths) = (textNode.text.LineTops, textNode.text.LineWidths);
        // The first line whose top lies in the view: a blank one that ends above it is all under the rim or air.
        var line = tops.Select(top => topPadding + top).ToList().FindIndex(top => top >= offset - 1);
        return line >= 0 && line < widths.Count && widths[line] > 0;
    }

    public float GetButtonScroll() =>
        ButtonRange > 0 ? (-1 - scrollButton.rectangle.AnchoredPosition.Y) / ButtonRange : 0;

    public void HideBackground() => background.image.Enabled = insideBorder.image.Enabled = false;

    public void ShowBackground() => background.image.Enabled = insideBorder.image.Enabled = true;

    public override int WidthPixelsClamp(int width) => Math.Max(width, absoluteMinWidth);

    public override int HeightPixelsClamp(int height) => Math.Max(height, absoluteMinHeight);

    public sealed override void Validate()
    {
        var viewport = GetInnerWidth();
        if (wrapsToWidth)
            textNode.Resize(Math.Max(1, viewport - leftPadding - rightPadding), (int)textNode.rectangle.Size.Y);
        var textWidth = wrapsToWidth ? (int)textNode.rectangle.Size.X : (int)textNode.text.PreferredWidth;
        var contentWidth = constWidth ? viewport : Math.Max(viewport, textWidth + leftPadding + rightPadding);
        PlaceLayers(textWidth, (int)textNode.text.PreferredHeight);
        background.MoveTo(0, Math.Clamp(Offset, 0, ScrollRange)).Resize(contentWidth, ContentHeight);
        inner.Resize(viewport, heightPixels);
        insideBorder.Surround(viewport, heightPixels);

        var shown = (float)heightPixels / Math.Max(1, ContentHeight);
        scrollBar.MoveTo(viewport + scrollPadding, 0).Resize(BarWidth, heightPixels);
        scrollButton.Resize(minButtonWidth, Math.Max(minButtonHeight, Numbers.RoundToInt(shown * (heightPixels - 2))));
        scrollButton.MoveTo(viewport + scrollPadding + 1, -1 - Numbers.RoundToInt(GetScroll() * ButtonRange));
    }

    /// <summary>Only the new text is measured and set: the lines already shown stay as they are.</summary>
    ScrollableRichTextElement Show(RichTextBuilder? builder, int truncateLength, bool append)
    {
        if (builder is null)
            return this;

        var room = GetInnerWidth() - leftPadding - rightPadding;
        var least = GetMaxCharWidth();
        RichText? built = null;
        foreach (var width in wrapsToWidth ? [Unwrapped] : LineWidthsToTry(least))
        {
            builder.maxCharWidth = width;
            built = builder.Build(truncateLength);
            if (width == least || wrapsToWidth || WidthWith(built, append) <= room)
                break;
        }
        ShowLayers(built!, append);
        Validate();
        return this;
    }

    float WidthWith(RichText built, bool append)
    {
        var shown = Markup.EvenOutBars(built.richTextForeground);
        return append ? textNode.text.PreferredWidthWith("\n" + shown) : textNode.text.Measure(shown).X;
    }

    // Letters are narrower than the cell that a count of characters allows for, so a panel of fixed width tries
    // longer lines first and keeps the longest whose words all fit. A growing panel keeps the count, so that text
    // being typed out does not reflow as it goes.
    IEnumerable<int> LineWidthsToTry(int least)
    {
        if (constWidth)
            for (var width = least * 3 / 2; width > least; width -= 2)
                yield return width;
        yield return least;
    }

    void ScrollTo(float offset)
    {
        background.MoveTo(0, wholeLines ? NearestStop(offset) : offset);
        Validate();
    }

    // The first line stands below the padding; any other at the very top, so that nothing of the line above it shows.
    // Rounded down: rounded up, the panel's edge cut up to a pixel off the top of the line, and a long customs text
    // scrolled to its end showed its first line with the tops of its letters gone.
    IEnumerable<int> Stops()
    {
        var widths = textNode.text.LineWidths;
        return textNode.text.LineTops.Select(
            (top, line) => line == 0 ? 0 : Math.Max(0, topPadding + (int)MathF.Floor(top) - InsetAbove(line, widths))
        );
    }

    int LastStop()
    {
        var end = TextHeight - heightPixels;
        var stops = Stops().ToList();
        return stops.Count == 0 || end <= 0 ? 0 : stops.Where(stop => stop >= end).DefaultIfEmpty(stops[^1]).First();
    }

    int NearestStop(float offset)
    {
        var last = LastStop();
        return Stops().Where(stop => stop <= last).DefaultIfEmpty(0).MinBy(stop => Math.Abs(stop - offset));
    }
}
