namespace Norvane.Engine.Typography;

/// <summary>
/// Draws a text in its node's rectangle. The text may hold the tags b, i, u, s, color, size, indent, link and sprite.
/// Setting anything is cheap: the text is set in lines only when it is measured or drawn.
/// </summary>
public sealed partial class Label : Graphic, ISizeSource
{
    /// <summary>Shrinking stops once the size is known this closely.</summary>
    const float SizeStep = 0.25f;

    /// <summary>
    /// The largest size shrinking tries. Far past any screen, and small enough that a float still tells sizes a
    /// step apart (above some four million it cannot), and that a line of letters set at it stays a number.
    /// </summary>
    const float LargestShrinkingSize = 1 << 20;

    [KeptBetweenGames]
    static readonly TextBlock scratch = new();

    readonly List<Letter> letters = [];
    readonly TextBlock block = new();
    bool lettersAreStale = true;

    /// <summary>The letters read so far leave no tag open, so that more text can be read by itself.</summary>
    bool lettersAreClosed;

    Vector2? blockBox;

    // What the two measures and the drawn block were set for, and how many letters each has set: text added at the
    // end sets only the letters that came, where the setting has not changed.
    readonly Measurement natural = new();
    readonly Measurement tall = new();
    int blockLetters;

    float fittedSize;
    Font? font;

    static Action<Label>? wordsWatcher;

    /// <summary>
    /// Tells <paramref name="watcher"/> of every label whose words change, as they change: screens where the player's
    /// word is given keep to their own words. Only the first call counts, which the game makes as it starts.
    /// </summary>
    public static void WatchWords(Action<Label> watcher) =>
        Interlocked.CompareExchange(ref wordsWatcher, watcher, null);

    public string Text
    {
        get;
        set
        {
            var before = field;
            Change(ref field, value ?? "");
            if (!ReferenceEquals(before, field) && IsAttached)
                wordsWatcher?.Invoke(this);
        }
    } = "";

    /// <summary>
    /// Adds text at the end. Text that begins on a line of its own, after text that left no tag open, is set by
    /// itself: the lines above it are not set again, and the picture is the one the whole text would give.
    /// </summary>
    public void AppendText(string more)
    {
        if (more.Length == 0)
            return;
        if (!GoesOnBelow(more))
        {
            Text += more;
            return;
        }
        var start = Text.Length;
        var kept = (blockBox, natural.Width, tall.Width);
        Text = string.Concat(Text, more);
        (blockBox, natural.Width, tall.Width) = kept;
        lettersAreClosed = MarkupReader.ReadMore(more, Style, Markup, letters, offset: start);
        lettersAreStale = false;
    }

    /// <summary>The width the label would prefer with the text added at the end, measuring only what it must.</summary>
    public float PreferredWidthWith(string more) =>
        GoesOnBelow(more) ? Math.Max(PreferredWidth, Measure(more).X) : Measure(Text + more).X;

    // A '<' with no '>' after it might be the start of a tag that the new text closes.
    bool GoesOnBelow(string more) =>
        more[0] == '\n'
        && !lettersAreStale
        && lettersAreClosed
        && Overflow == TextOverflow.Visible
        && !AutoSize
        && (!Markup || Text.LastIndexOf('<') <= Text.LastIndexOf('>'));

    public Font Font
    {
        get => font ?? Fonts.Sans;
        set => Change(ref font, value);
    }

    /// <summary>The height of an em in the node's units; the largest size when <see cref="AutoSize"/> is on.</summary>
    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 16;

    public TextStyle Style
    {
        get;
        set => Change(ref field, value);
    }
    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    }
    public bool Wrap
    {
        get;
        set => Change(ref field, value);
    }
    public TextOverflow Overflow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Off shows tags as they are written, which is right for whatever a player typed.</summary>
    public bool Markup
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits.</summary>
    public bool AutoSize
    {
        get;
        set => Change(ref field, value);
    }
    public float MinFontSize
    {
        get;
        set => Change(ref field, value);
    } = 8;

    /// <summary>Units added between lines, or taken away.</summary>
    public float LineSpacing
    {
        get;
        set => Change(ref field, value);
    }
    public Insets Margin
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Only this many characters are drawn. The rest keep their places, so nothing moves as more appear.</summary>
    public int VisibleCharacters
    {
        get;
        set
        {
            field = value;
            quadsAreStale = true;
        }
    } = int.MaxValue;

    /// <summary>The characters and inline sprites, without tags.</summary>
    public int CharacterCount => Letters.Count;

    /// <summary>The text as it reads on screen, without tags and sprites.</summary>
    public string PlainText =>
        string.Concat(
            Letters.Where(letter => letter.Sprite is null).Select(letter => char.ConvertFromUtf32(letter.Code))
        );

    /// <summary>The size the text is drawn at, after shrinking.</summary>
    public float FittedFontSize
    {
        get
        {
            SetBlock();
            return fittedSize;
        }
    }

    /// <summary>The width of the longest line when nothing is wrapped.</summary>
    public float PreferredWidth => Measured(natural, float.PositiveInfinity).X;

    /// <summary>The height the text needs at the node's present width.</summary>
    public float PreferredHeight => Measured(tall, Wrap && Node.Width > 0 ? Node.Width : float.PositiveInfinity).Y;

    /// <summary>
    /// The height of the lines drawn so far, at the node's present width, margins included: the whole height once every
    /// character shows, and none before the first.
    /// </summary>
    public float VisibleHeight
    {
        get
        {
            var whole = PreferredHeight;
            if (whole == 0 || VisibleCharacters >= CharacterCount)
                return whole;
            if (VisibleCharacters <= 0)
                return 0;
            var lines = tall.Block.Lines;
            var last = lines.FindIndex(line => line.End >= VisibleCharacters);
            return last < 0 ? whole : lines[last].Bottom + Margin.Vertical;
        }
    }

    /// <summary>How far down from the top of the text each line begins, at the node's present width.</summary>
    public IReadOnlyList<float> LineTops
    {
        get
        {
            if (PreferredHeight == 0)
                return [];
            return tall.Block.Lines.Select(line => line.Top + Margin.Top).ToList();
        }
    }

    /// <summary>
    /// How wide the words of each line are, at the node's present width: a line of blanks is 0 wide, as the lone space
    /// that parts one passage of an event from the next is.
    /// </summary>
    public IReadOnlyList<float> LineWidths =>
        PreferredHeight == 0 ? [] : tall.Block.Lines.Select(line => WordsWidth(tall.Block, line)).ToList();

    static float WordsWidth(TextBlock block, TextLine line)
    {
        var end = line.End;
        while (end > line.Start && block.Letters[end - 1].Letter.IsBlank)
            end--;
        return end > line.Start ? block.Letters[end - 1].Right : 0;
    }

    List<Letter> Letters
    {
        get
        {
            if (lettersAreStale)
                lettersAreClosed = MarkupReader.Read(Text, Style, Markup, letters);
            lettersAreStale = false;
            return letters;
        }
    }

    TextBlock Block
    {
        get
        {
            SetBlock();
            return block;
        }
    }

    Rect Box => Node.Rect.Shrink(Margin);

    /// <summary>The room another text would need in this label, were the label this wide.</summary>
    public Vector2 Measure(string text, float width = float.PositiveInfinity)
    {
        var other = new List<Letter>();
        MarkupReader.Read(text, Style, Markup, other);
        return MeasureLetters(other, width);
    }

    SizeRequest ISizeSource.Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight, 0);

    internal int CharacterAt(int index) => Letters[index].Code;

    Vector2 MeasureLetters(List<Letter> measured, float width)
    {
        if (measured.Count == 0)
            return Vector2.Zero;
        scratch.Set(measured, SettingFor(FontSize, width - Margin.Horizontal));
        return new Vector2(scratch.Width + Margin.Horizontal, scratch.Height + Margin.Vertical);
    }

    /// <summary>The room the label's own text needs at a width, set again only as far as it has to be.</summary>
    Vector2 Measured(Measurement measurement, float width)
    {
        var all = Letters;
        if (all.Count == 0)
            return Vector2.Zero;
        if (measurement.Width != width)
        {
            measurement.Block.Set(all, SettingFor(FontSize, width - Margin.Horizontal));
            measurement.Width = width;
        }
        else if (measurement.Letters < all.Count)
            measurement.Block.Extend(all);
        measurement.Letters = all.Count;
        return new Vector2(measurement.Block.Width + Margin.Horizontal, measurement.Block.Height + Margin.Vertical);
    }

    Typesetting SettingFor(float size, float width) => new(Font, size, width, Wrap, LineSpacing);

    void SetBlock()
    {
        var box = Box.Size;
        if (blockBox == box && blockLetters == Letters.Count)
            return;

        // Unclipped and at its own size, the text's lines depend on the width alone.
        if (blockBox?.X == box.X && Overflow == TextOverflow.Visible && !AutoSize)
        {
            if (blockLetters < Letters.Count)
                block.Extend(Letters);
        }
        else
        {
            fittedSize = AutoSize ? LargestSizeThatFits(box) : FontSize;
            block.Set(Letters, SettingFor(fittedSize, box.X));
            if (Overflow != TextOverflow.Visible)
                block.Clip(box, withEllipsis: Overflow == TextOverflow.Ellipsis);
        }
        (blockBox, blockLetters) = (box, Letters.Count);
        quadsAreStale = true;
    }

    float LargestSizeThatFits(Vector2 box)
    {
        // Searched by halving between two sizes that a float holds a step apart, so that it ends within some two
        // dozen tries whatever a size is set to: no size is below nothing, and a size that is no number counts as none.
        var largest = Sane(FontSize, 0, LargestShrinkingSize);
        var least = Sane(MinFontSize, 0, largest);
        if (largest <= least || Fits(largest))
            return largest;

        var (small, large) = (least, largest);
        while (large - small > SizeStep)
        {
            var middle = small + (large - small) / 2;
            (small, large) = Fits(middle) ? (middle, large) : (small, middle);
        }
        return small;

        bool Fits(float size)
        {
            scratch.Set(Letters, SettingFor(size, box.X));
            return scratch.Fits(box) && !scratch.SplitsAWord;
        }

        static float Sane(float size, float lowest, float highest) =>
            float.IsNaN(size) ? lowest : Math.Clamp(size, lowest, highest);
    }

    void Change<T>(ref T setting, T value)
    {
        if (!Layout.Change(this, ref setting, value))
            return;
        lettersAreStale = true;
        blockBox = null;
        natural.Width = tall.Width = null;
    }

    sealed class Measurement
    {
        public readonly TextBlock Block = new();

        /// <summary>The width the block was set at; none when it must be set afresh.</summary>
        public float? Width;

        public int Letters;
    }
}
