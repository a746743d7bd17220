/*
 * Reads a text from front to back and gives each letter the style, colour, size, indent and link
 * in force where it stands. ReadOnto makes a new reader for each call and offers every '<' to
 * ReadTag, where Open and Close change the reader's state or add a sprite. When ReadTag answers 0,
 * ReadCharacter takes the '<' as a letter and the rest follows as text. Since no state outlives a
 * call, Read and ReadMore report whether anything was left open, which Label checks before it
 * reads added text by itself.
 */
using System.Globalization;
using System.Text;

namespace Norvane.Engine.Typography;

/// <summary>
/// Turns marked-up text into letters. Each kind of tag keeps its own stack, so tags may overlap or close without
/// having opened; whatever is not a tag we know is ordinary text.
/// </summary>
sealed class MarkupReader
{
    const string InlineSheet = "Text/inline";

    readonly Dictionary<TextStyle, int> openStyles = [];
    readonly Stack<Color> colors = [];
    readonly Stack<Length> sizes = [];
    /// <summary>
    /// Null stands for an indent that hangs. Only the top entry counts, so indents do not add up.
    /// </summary>
    readonly Stack<Length?> indents = [];
    readonly List<Letter> letters;
    readonly TextStyle baseStyle;
    TextStyle style;
    /// <summary>
    /// Not a stack: a second link replaces the first, and one closing tag ends both.
    /// </summary>
    string? link;

    readonly int offset;

    MarkupReader(TextStyle baseStyle, List<Letter> letters, int offset)
    {
        this.baseStyle = style = baseStyle;
        this.letters = letters;
        this.offset = offset;
    }

    /// <returns>Whether the text leaves no tag open, so that text read after it by itself reads the same.</returns>
    public static bool Read(string text, TextStyle style, bool withTags, List<Letter> into) =>
        ReadOnto(text, style, withTags, into.Clear, into, offset: 0);

    /// <summary>
    /// Reads text that follows what the list holds already, as if both had been read in one go. That is only so after
    /// text that left no tag open.
    /// </summary>
    /// <param name="offset">Where the text begins in the whole.</param>
    public static bool ReadMore(string text, TextStyle style, bool withTags, List<Letter> into, int offset) =>
        ReadOnto(text, style, withTags, () => { }, into, offset);

    static bool ReadOnto(string text, TextStyle style, bool withTags, Action clear, List<Letter> into, int offset)
    {
        clear();
        var reader = new MarkupReader(style, into, offset);
        for (var at = 0; at < text.Length; )
        {
            var tagLength = withTags && text[at] == '<' ? reader.ReadTag(text, at) : 0;
            // Both ways move on by at least one character, which is what ends the loop.
            at += tagLength > 0 ? tagLength : reader.ReadCharacter(text, at);
        }
        return reader.LeavesNothingOpen;
    }

    /// <summary>
    /// A style that was closed stays in the dictionary at depth 0, so the depths are tested and not
    /// the count.
    /// </summary>
    bool LeavesNothingOpen =>
        colors.Count == 0
        && sizes.Count == 0
        && indents.Count == 0
        && link is null
        && openStyles.Values.All(depth => depth == 0);

    int ReadCharacter(string text, int at)
    {
        // A surrogate pair becomes one letter and takes two characters; half a pair becomes U+FFFD
        // and takes one, so the result need not be looked at.
        Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
        if (style.HasFlag(TextStyle.Capitals))
            rune = Rune.ToUpperInvariant(rune);
        // Dropped from the letters but still counted in the length, so that the sources of later
        // letters remain indices into the text.
        if (rune.Value != '\r')
            letters.Add(Styled(rune.Value, at));
        return length;
    }

    Letter Styled(int code, int at) =>
        new(code, offset + at)
        {
            Style = style,
            Color = colors.TryPeek(out var color) ? color : null,
            Size = sizes.TryPeek(out var size) ? size : Length.Whole,
            Indent = indents.TryPeek(out var indent) ? indent ?? default : default,
            Hangs = indents.TryPeek(out var hanging) && hanging is null,
            Link = link,
        };

    /// <returns>How many characters the tag takes up, or 0 when there is no tag here.</returns>
    int ReadTag(string text, int at)
    {
        // The next bracket must be a '>', so in "a < b <i>" the first '<' is text. The letter or
        // slash asked for keeps "<3>" as text too, and ensures that the trimmed tag is not empty.
        var length = text.AsSpan(at + 1).IndexOfAny('<', '>');
        if (length <= 0 || text[at + 1 + length] != '>' || !(char.IsLetter(text[at + 1]) || text[at + 1] == '/'))
            return 0;

        var tag = text.AsSpan(at + 1, length).TrimEnd();
        var understood = tag[0] == '/' ? Close(tag[1..].Trim().ToString().ToLowerInvariant()) : Open(tag, at);
        return understood ? length + 2 : 0;
    }

    bool Open(ReadOnlySpan<char> tag, int at)
    {
        var attributes = new List<(string Name, string Value)>();
        while (!tag.IsEmpty)
            attributes.Add(TakeAttribute(ref tag));

        var (name, value) = attributes[0];
        // A known name whose value does not parse falls to the default, which refuses it, so the
        // tag shows as written.
        switch (name)
        {
            case "color" when Color.TryParse(value, out var color):
                colors.Push(color);
                return true;
            case "size" when TryParseLength(value, out var size):
                // A sign makes the size relative to the whole: "+4" is the whole plus 4 units, 20
                // at a size of 16, and "-20%" is a share of 0.8. Without one, "150%" is a share of
                // 1.5.
                sizes.Push(value[0] is '+' or '-' ? size with { Share = size.Share + 1 } : size);
                return true;
            case "indent" when value == "hang":
                indents.Push(null);
                return true;
            case "indent" when TryParseLength(value, out var indent):
                indents.Push(indent);
                return true;
            case "link":
                link = value;
                return true;
            case "sprite":
                return AddSprite(attributes, at);
            default:
                return attributes is [(_, "")] && CountStyle(name, +1);
        }
    }

    /// <summary>
    /// A closing tag with nothing to close is still understood, and so vanishes from the text.
    /// </summary>
    bool Close(string name)
    {
        switch (name)
        {
            case "color":
                colors.TryPop(out _);
                return true;
            case "size":
                sizes.TryPop(out _);
                return true;
            case "indent":
                indents.TryPop(out _);
                return true;
            case "link":
                link = null;
                return true;
            default:
                return CountStyle(name, -1);
        }
    }

    bool CountStyle(string name, int change)
    {
        var flag = name switch
        {
            "b" => TextStyle.Bold,
            "i" => TextStyle.Italic,
            "u" => TextStyle.Underline,
            "s" => TextStyle.Strikethrough,
            _ => TextStyle.Normal,
        };
        if (flag == TextStyle.Normal)
            return false;

        // Held at 0, so that a stray closing tag does not cancel an opening one that comes later.
        var depth = openStyles[flag] = Math.Max(0, openStyles.GetValueOrDefault(flag) + change);
        // The base style is put back after the flag is taken out, so closing a tag cannot remove
        // bold that the label itself asks for.
        style = depth > 0 ? style | flag : style & ~flag | baseStyle;
        return true;
    }

    /// <summary>A sprite is asked for by name, or by a number that is its name in the sheet.</summary>
    bool AddSprite(List<(string Name, string Value)> attributes, int at)
    {
        // Find gives a pair of nulls when there is no name attribute, and the tag's own value, as
        // in "sprite=3", is used instead.
        var name = attributes.Find(attribute => attribute.Name == "name").Value ?? attributes[0].Value;
        if (SpriteSheets.Find(InlineSheet, name) is not { } sprite)
            return false;

        letters.Add(
            Styled(Letter.SpriteCode, at) with
            {
                Sprite = sprite,
                TintsSprite = attributes.Contains(("tint", "1")),
            }
        );
        return true;
    }

    /// <summary>
    /// Cuts one attribute off the front of the tag. From sprite name="a b" tint=1 the calls give
    /// (sprite, nothing), (name, a b) and (tint, 1). A quote that is never closed runs to the end
    /// of the tag.
    /// </summary>
    static (string Name, string Value) TakeAttribute(ref ReadOnlySpan<char> tag)
    {
        var name = TakeUntil(ref tag, " =").ToLowerInvariant();
        if (!tag.StartsWith('='))
            return (name, "");

        tag = tag[1..].TrimStart();
        if (!tag.StartsWith('"'))
            return (name, TakeUntil(ref tag, " "));

        tag = tag[1..];
        var value = TakeUntil(ref tag, "\"");
        tag = tag.IsEmpty ? tag : tag[1..].TrimStart();
        return (name, value);
    }

    /// <summary>
    /// The stop itself is left at the front for the caller to look at, unless it is a blank, which
    /// the trimming removes.
    /// </summary>
    static string TakeUntil(ref ReadOnlySpan<char> text, string stops)
    {
        var end = text.IndexOfAny(stops);
        var taken = end < 0 ? text : text[..end];
        text = text[taken.Length..].TrimStart();
        return taken.ToString();
    }

    static bool TryParseLength(string value, out Length length)
    {
        var isShare = value.EndsWith('%');
        // Trims any of these characters in any order: "12px" and "12" are both 12 units, and "50%"
        // is a share of 0.5.
        var digits = value.AsSpan().TrimEnd("%px");
        var parsed = float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number);
        length = isShare ? new Length(number / 100, 0) : new Length(0, number);
        // The float parser also accepts infinity and NaN, which no layout could use.
        return parsed && float.IsFinite(number);
    }
}
