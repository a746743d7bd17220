namespace Norvane.Engine.Typography;

/// <summary>How letters are to be set.</summary>
readonly record struct Typesetting(Font Font, float Size, float Width, bool Wrap, float LineSpacing);

/// <summary>A letter in its line. <see cref="X"/> counts from the line's start.</summary>
readonly record struct SetLetter(Letter Letter, Glyph Glyph, float Size, float X, float Advance)
{
    public float Right => X + Advance;
}

/// <summary>A range of set letters. Heights count down from the top of the block.</summary>
readonly record struct TextLine(int Start, int End, float Width, float Top, float Baseline, float Bottom);

/// <summary>Letters broken into lines and measured. It knows nothing of pixels, so measuring draws nothing.</summary>
sealed class TextBlock
{
    /// <summary>An inline sprite's height, and the air before it, as fractions of the font size.</summary>
    /// <remarks>None after it: a comma or a full stop follows a credit sign as it follows a letter.</remarks>
    public const float SpriteHeight = 0.85f;
    public const float SpriteGap = 0.06f;

    /// <summary>A box sized to a text's preferred width must hold it, whatever rounding did on the way.</summary>
    const float Tolerance = 0.05f;
    const int BlanksInATab = 4;

    Typesetting setting;

    /// <summary>Where the hanging indent that the letters are in began: its first letter, and that letter's place.</summary>
    (int Letter, float X)? hang;

    public List<SetLetter> Letters { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public float Width { get; private set; }
    public float Height => Lines[^1].Bottom;

    /// <summary>Whether a word had to be cut because it was wider than a whole line.</summary>
    public bool SplitsAWord { get; private set; }

    public bool Fits(Vector2 box) => Width <= box.X + Tolerance && Height <= box.Y + Tolerance;

    public void Set(List<Letter> letters, Typesetting typesetting)
    {
        setting = typesetting;
        hang = null;
        Letters.Clear();
        Lines.Clear();
        Width = 0;
        SplitsAWord = false;

        do SetLine(letters);
        while (Letters.Count < letters.Count);

        // The caret needs a line to stand on after a final line break.
        if (letters is [.., { Code: '\n' }])
            CloseLine(Letters.Count);
    }

    /// <summary>
    /// Sets letters that have been added after those already set, with the same setting, as <see cref="Set"/> would
    /// set the whole list. Only the last line is set again: it may go on with the new letters. A block that was
    /// clipped cannot be extended.
    /// </summary>
    public void Extend(List<Letter> letters)
    {
        var last = Lines[^1];
        Lines.RemoveAt(Lines.Count - 1);
        DropFrom(last.Start);
        if (last.Width >= Width)
            Width = Lines.Count == 0 ? 0 : Lines.Max(line => line.Width);

        do SetLine(letters);
        while (Letters.Count < letters.Count);

        if (letters is [.., { Code: '\n' }])
            CloseLine(Letters.Count);
    }

    /// <summary>Drops the lines and letters outside the box. The first line stays however low the box is.</summary>
    public void Clip(Vector2 box, bool withEllipsis)
    {
        var kept = Math.Max(1, Lines.Count(line => line.Bottom <= box.Y + Tolerance));
        var hasMore = kept < Lines.Count && Lines[kept].Start < Letters.Count;
        Lines.RemoveRange(kept, Lines.Count - kept);

        for (var index = 0; index < kept; index++)
        {
            if (Lines[index].Width > box.X + Tolerance || (hasMore && index == kept - 1))
                Lines[index] = Shorten(Lines[index], box.X, withEllipsis);
        }
    }

    void SetLine(List<Letter> letters)
    {
        var start = Letters.Count;
        var lastBreak = start;
        var x = 0f;
        for (var index = start; index < letters.Count; index++)
        {
            var letter = letters[index];
            var set = Measure(letter, Math.Max(x, IndentOf(letter, x)));
            if (setting.Wrap && index > start && !letter.IsBlank && set.Right > setting.Width + Tolerance)
            {
                if (lastBreak > start)
                    DropFrom(lastBreak);
                else
                    SplitsAWord = true;
                break;
            }

            Letters.Add(set);
            x = set.Right;
            if (letter.Code == '\n')
                break;
            if (letter.IsBlank || (letter.Code == '-' && index > start && !letters[index - 1].IsBlank))
                lastBreak = index + 1;
        }
        CloseLine(start, isWrapped: Letters.Count < letters.Count && Letters[^1].Letter.Code != '\n');
    }

    float IndentOf(Letter letter, float x)
    {
        var indent = letter.Indent.Of(float.IsFinite(setting.Width) ? setting.Width : 0);
        if (!letter.Hangs)
        {
            hang = null;
            return indent;
        }
        hang ??= (Letters.Count, x);
        return Math.Max(indent, hang.Value.X);
    }

    // Letters taken back are set again, and a hanging indent that began among them begins again with them.
    void DropFrom(int index)
    {
        Letters.RemoveRange(index, Letters.Count - index);
        if (hang?.Letter >= index)
            hang = null;
    }

    SetLetter Measure(Letter letter, float x)
    {
        var size = Math.Max(0, letter.Size.Of(setting.Size));
        var face = letter.Style.HasFlag(TextStyle.Bold) ? setting.Font.Bold ?? setting.Font : setting.Font;
        var glyph = face.GlyphOf(letter.IsBlank || letter.Sprite != null ? ' ' : letter.Code);
        var advance = letter switch
        {
            { Sprite: { } sprite } => SpriteHeight * sprite.Width / sprite.Height + SpriteGap,
            { Code: '\n' or '\u200B' } => 0,
            { Code: '\t' } => glyph.Advance * BlanksInATab,
            _ => glyph.Advance,
        };
        return new SetLetter(letter, glyph, size, x, advance > 0 ? advance * size : 0);
    }

    void CloseLine(int start, bool isWrapped = false)
    {
        var end = Letters.Count;
        var size = 0f;
        for (var index = start; index < end; index++)
        {
            // A line break takes no room of its own, so that a line of one small blank is a small gap.
            if (Letters[index].Letter.Code != '\n' || index == start)
                size = Math.Max(size, Letters[index].Size);
        }
        if (start == end)
            size = setting.Size;

        var last = isWrapped ? WithoutTrailingBlanks(start, end) : end;
        var width = last > start ? Letters[last - 1].Right : 0;
        var top = Lines.Count > 0 ? Lines[^1].Bottom + setting.LineSpacing : 0;
        var font = setting.Font;
        Lines.Add(new TextLine(start, end, width, top, top + font.Ascent * size, top + font.LineHeight * size));
        Width = Math.Max(Width, width);
    }

    int WithoutTrailingBlanks(int start, int end)
    {
        while (end > start && Letters[end - 1].Letter.IsBlank)
            end--;
        return end;
    }

    TextLine Shorten(TextLine line, float width, bool withEllipsis)
    {
        if (line.Start == line.End)
            return line;

        var mark = withEllipsis ? Ellipsis(Letters[line.End - 1].Letter, 0).Advance : 0;
        var end = line.End;
        while (end > line.Start && Letters[end - 1].Right + mark > width + Tolerance)
            end--;
        end = WithoutTrailingBlanks(line.Start, end);
        var right = end > line.Start ? Letters[end - 1].Right : 0;
        if (!withEllipsis)
            return line with { End = end, Width = right };

        // The mark takes the place of the first letter that was cut.
        Letters[end] = Ellipsis(Letters[Math.Max(end - 1, line.Start)].Letter, right);
        return line with { End = end + 1, Width = Letters[end].Right };
    }

    SetLetter Ellipsis(Letter like, float x) => Measure(like with { Code = '…', Sprite = null }, x);
}
