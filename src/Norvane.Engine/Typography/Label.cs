namespace Norvane.Engine.Typography;

/// <summary>
/// Draws a text in its node's rectangle. The text may hold the tags b, i, u, s, color, size, indent, link and sprite.
/// Setting anything is cheap: the text is set in lines only when it is measured or drawn.
/// </summary>
public sealed partial class Label : Graphic, ISizeSource
{
    /// <summary>Shrinking stops once the size is known this closely.</summary>
    const float SizeStep = 0.25f;

    [KeptBetweenGames]
    static readonly TextBlock scratch = new();

    readonly List<Letter> letters = [];
    readonly TextBlock block = new();
    bool lettersAreStale = true;
    Vector2? blockBox;
    float? naturalWidth;
    (float Width, float Height)? measuredHeight;
    float fittedSize;
    Font? font;

    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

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
    public float CharacterSpacing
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
    public float PreferredWidth => naturalWidth ??= MeasureLetters(Letters, float.PositiveInfinity).X;

    /// <summary>The height the text needs at the node's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = Wrap && Node.Width > 0 ? Node.Width : float.PositiveInfinity;
            if (measuredHeight?.Width != width)
                measuredHeight = (width, MeasureLetters(Letters, width).Y);
            return measuredHeight.Value.Height;
        }
    }

    List<Letter> Letters
    {
        get
        {
            if (lettersAreStale)
                MarkupReader.Read(Text, Style, Markup, letters);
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

    Typesetting SettingFor(float size, float width) => new(Font, size, width, Wrap, LineSpacing, CharacterSpacing);

    void SetBlock()
    {
        var box = Box.Size;
        if (blockBox == box)
            return;

        fittedSize = AutoSize ? LargestSizeThatFits(box) : FontSize;
        block.Set(Letters, SettingFor(fittedSize, box.X));
        if (Overflow != TextOverflow.Visible)
            block.Clip(box, withEllipsis: Overflow == TextOverflow.Ellipsis);
        blockBox = box;
        quadsAreStale = true;
    }

    float LargestSizeThatFits(Vector2 box)
    {
        if (FontSize <= MinFontSize || Fits(FontSize))
            return FontSize;

        var (small, large) = (MinFontSize, FontSize);
        while (large - small > SizeStep)
        {
            var middle = (small + large) / 2;
            (small, large) = Fits(middle) ? (middle, large) : (small, middle);
        }
        return small;

        bool Fits(float size)
        {
            scratch.Set(Letters, SettingFor(size, box.X));
            return scratch.Fits(box) && !scratch.SplitsAWord;
        }
    }

    void Change<T>(ref T setting, T value)
    {
        if (!Layout.Change(this, ref setting, value))
            return;
        lettersAreStale = true;
        (blockBox, naturalWidth, measuredHeight) = (null, null, null);
    }
}
