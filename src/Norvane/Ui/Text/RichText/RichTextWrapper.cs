using TextSlice = Norvane.Ui.RichTextBuilder.TextSlice;

namespace Norvane.Ui;

/// <summary>
/// Breaks runs of text into lines. A line's length counts visible characters, but a place inside a run counts its
/// markup too, so a run full of tags breaks early. No break ever falls inside a tag.
/// </summary>
sealed class RichTextWrapper
{
    readonly List<TextSlice> slices;
    readonly int width;
    int lineStart;

    RichTextWrapper(List<TextSlice> slices, int width) => (this.slices, this.width) = (slices, width);

    public static List<TextSlice> Wrap(IEnumerable<TextSlice> slices, int width)
    {
        var wrapper = new RichTextWrapper([.. slices], width);
        wrapper.Run();
        return wrapper.slices;
    }

    void Run()
    {
        var lineLength = 0;
        for (var index = 0; index < slices.Count; index++)
        {
            lineLength += slices[index].GetLength();
            if (lineLength > width && !slices[index].isNewLine)
            {
                if ((BreakAtBlank(index) ?? BreakInsideWord(index) ?? EndOverlongLine(index)) is not { } lineBreak)
                    return;
                index = lineBreak;
            }

            if (slices[index].isNewLine)
                (lineStart, lineLength) = (index + 1, 0);
        }
    }

    // Each way of breaking answers the index of the line break that now ends the line, or nothing if it found none.

    int? BreakAtBlank(int last)
    {
        for (var index = last; index >= lineStart; index--)
        {
            var slice = slices[index];
            if (slice.noBreak)
                continue;

            var room = width - LengthBefore(index);
            for (var position = Math.Min(room, slice.text.Length - 1); position >= 0; position--)
            {
                if (IsFreeBlank(slice.text, position))
                    return Split(index, position, dropped: 1);
            }
        }
        return null;
    }

    int? BreakInsideWord(int last)
    {
        for (var index = lineStart; index <= last; index++)
        {
            var slice = slices[index];
            var before = LengthBefore(index);
            if (before + slice.GetLength() <= width || (slice.noBreak && before == 0))
                continue;

            if (slice.noBreak)
            {
                slices.Insert(index, RichTextBuilder.LineBreak());
                return index;
            }

            var position = Math.Min(Math.Max(1, width - before), slice.text.Length);
            return Markup.TagAround(slice.text, position) is var (start, end)
                ? BreakBesideTag(index, start, end)
                : Split(index, position, dropped: 0);
        }
        return null;
    }

    /// <summary>An icon or a closing tag stays with what it follows, and an opening tag with what it styles.</summary>
    int BreakBesideTag(int index, int start, int end)
    {
        var text = slices[index].text;
        if (text[start + 1] == '/' || text.AsSpan(start).StartsWith("<sprite"))
            return Split(index, end, dropped: text.AsSpan(end).StartsWith(' ') ? 1 : 0);
        return Split(index, start > 0 || LengthBefore(index) > 0 ? start : AfterOpeningTags(text, end), dropped: 0);
    }

    /// <summary>An unbreakable run overflows by itself, so its line ends at the first chance after it.</summary>
    int? EndOverlongLine(int last)
    {
        for (var index = last + 1; index < slices.Count; index++)
        {
            var slice = slices[index];
            if (slice.isNewLine)
                return index;

            for (var position = 0; !slice.noBreak && position < slice.text.Length; position++)
            {
                if (IsFreeBlank(slice.text, position))
                    return Split(index, position, dropped: 1);
            }
        }
        return null;
    }

    /// <summary>A line that opens with a tag wider than itself keeps one letter, so that it isn't left blank.</summary>
    static int AfterOpeningTags(string text, int tagEnd)
    {
        var position = Math.Min(tagEnd + 1, text.Length);
        return Markup.TagAround(text, position) is var (_, end) ? AfterOpeningTags(text, end) : position;
    }

    static bool IsFreeBlank(string text, int position) =>
        text[position] == ' ' && Markup.TagAround(text, position) is null;

    int LengthBefore(int index)
    {
        var length = 0;
        for (var earlier = lineStart; earlier < index; earlier++)
            length += slices[earlier].GetLength();
        return length;
    }

    int Split(int index, int position, int dropped)
    {
        var slice = slices[index];
        slices[index] = slice.Copy(slice.text[..position]);
        slices.InsertRange(index + 1, RichTextBuilder.LineBreak(), slice.Copy(slice.text[(position + dropped)..]));
        return index + 1;
    }
}
