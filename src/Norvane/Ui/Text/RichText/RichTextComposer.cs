/*
 * Builds the drawing layers of a text in one pass over its wrapped runs. Each run is cut to the
 * room left, then appended to three buffers: styled letters, background blocks, and a third that
 * takes only runs of no visible length. Such runs go into all three unstyled, which keeps the
 * lines of the layers level.
 */
using System.Text;
using TextSlice = Norvane.Ui.RichTextBuilder.TextSlice;

namespace Norvane.Ui;

/// <summary>Turns wrapped runs into the markup of each drawing layer. All layers keep the same lines.</summary>
static class RichTextComposer
{
    public static RichText Compose(List<TextSlice> slices, int truncateLength)
    {
        StringBuilder foreground = new(),
            background = new(),
            decoration = new();
        var room = truncateLength < 0 ? int.MaxValue : truncateLength;
        var isTruncated = false;

        foreach (var slice in slices)
        {
            var text = slice.isNewLine ? "\n" : slice.text;
            if (!slice.isNewLine)
            {
                // Markup characters use up room, line breaks do not. With a limit of 5, "abc"
                // leaves 2 and "defg" is cut to "de"; a cut that would fall inside a tag moves
                // back to that tag's start.
                isTruncated = text.Length > room;
                if (isTruncated)
                    text = text[..(Markup.TagAround(text, room)?.Start ?? room)];
                room -= text.Length;
            }

            var isBare = slice.GetLength() == 0;
            foreground.Append(isBare ? text : Foreground(slice, text));
            background.Append(isBare ? text : Background(slice, text));
            decoration.Append(isBare ? text : "");
            if (isTruncated)
                break;
        }

        var (styled, lines) = (foreground.ToString(), decoration.ToString());
        var height = slices.Count(slice => slice.isNewLine) + 1;
        return new RichText(styled, lines, lines, styled, background.ToString(), Longest(styled), height, isTruncated);
    }

    static string Foreground(TextSlice slice, string text)
    {
        if (slice.underlineColor == ColorPalette.None)
            slice.underlineColor = slice.color;
        if (slice.strikethroughColor == ColorPalette.None)
            slice.strikethroughColor = slice.color;

        if (slice.underline)
            text = RichTextGenerator.Underline(text);
        if (slice.strikethrough)
            text = $"<s>{text}</s>";
        // The colour is applied last, so it encloses the underline, strikethrough, bold and italic
        // markup.
        return RichTextBuilder.Color(RichTextBuilder.Style(text, slice.bold, slice.italic), slice.color);
    }

    static string Background(TextSlice slice, string text)
    {
        var filler = slice.backgroundColor == ColorPalette.None ? ' ' : '█';
        var block = text.ToCharArray();
        for (var index = 0; index < block.Length; index++)
        {
            // One filler replaces one character, so the count stays the same, and control
            // characters such as line breaks survive.
            if (!char.IsControl(block[index]))
                block[index] = filler;
        }
        return RichTextBuilder.Color(new string(block), slice.backgroundColor);
    }

    static int Longest(string text)
    {
        int longest = 0,
            length = 0;
        foreach (var letter in text)
        {
            // A line break starts the count again: "ab", a break and "cde" count 2, then 3, and
            // give 3.
            length = letter == '\n' ? 0 : length + (char.IsControl(letter) ? 0 : 1);
            longest = Math.Max(longest, length);
        }
        return longest;
    }
}
