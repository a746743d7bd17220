namespace Norvane.Ui;

/// <summary>
/// Collects styled runs of text, line by line, for tooltips, logs and panels. Widths are counted in characters.
/// </summary>
public partial class RichTextBuilder(int maxCharWidth = 100)
{
    const string LineFeed = "\n";

    public readonly List<TextSlice> slices = [];

    /// <summary>What goes in front of the next text. Held back so that a text never ends in a line break.</summary>
    public string nextBegin = "";

    public int maxCharWidth = maxCharWidth;

    public static readonly char[] defaultStyle = [.. "\u2000▏▎▍▌▋▊▉█"];
    public static readonly char[] defaultStyleVertical = [.. "\u2800▁▂▃▄▅▆▇█"];
    public static readonly char[] defaultStyleOldSchool = [.. ".\\|"];

    public static string Color(string text, ColorPalette color) => RenderHandler.ApplyRichTextColorTag(text, color);

    public static string Style(string text, bool bold = false, bool italic = false)
    {
        if (bold)
            text = $"<b>{text}</b>";
        return italic ? $"<i>{text}</i>" : text;
    }

    public RichTextBuilder Add(
        string? text,
        ColorPalette color = ColorPalette.None,
        string? end = "",
        bool bold = false,
        bool italic = false,
        bool underline = false,
        bool strikethrough = false,
        ColorPalette backgroundColor = ColorPalette.None,
        ColorPalette underlineColor = ColorPalette.None,
        ColorPalette strikethroughColor = ColorPalette.None,
        bool hang = false
    )
    {
        var style = new TextSlice(isNewLine: false)
        {
            // At one screen pixel to the canvas pixel, bold letters run together.
            bold = bold && RenderHandler.Scale > 1,
            italic = italic,
            underline = underline,
            strikethrough = strikethrough,
            color = color,
            backgroundColor = backgroundColor,
            underlineColor = underlineColor,
            strikethroughColor = strikethroughColor,
        };
        hang &= !string.IsNullOrEmpty(text);
        if (hang)
            OpenHang();
        AddLines(nextBegin, style: null);
        AddLines(text ?? "", style);
        if (hang)
            CloseHang();
        nextBegin = end ?? "";
        return this;
    }

    /// <summary>Adds a text and ends its line. With no arguments, right after a line, it adds a blank line.</summary>
    /// <param name="hang">Lines the text is wrapped onto begin under its start, as a value goes on beside its name.</param>
    public RichTextBuilder AddLine(
        string? text = null,
        bool ignoreEmpty = true,
        ColorPalette color = ColorPalette.None,
        bool bold = false,
        bool italic = false,
        bool underline = false,
        bool strikethrough = false,
        ColorPalette backgroundColor = ColorPalette.None,
        ColorPalette underlineColor = ColorPalette.None,
        ColorPalette strikethroughColor = ColorPalette.None,
        bool hang = false
    )
    {
        var asksForBlankLine = text is null && nextBegin == LineFeed;
        if (ignoreEmpty && string.IsNullOrEmpty(text) && !asksForBlankLine)
        {
            nextBegin = LineFeed;
            return this;
        }

        return Add(
            text,
            color,
            LineFeed,
            bold,
            italic,
            underline,
            strikethrough,
            backgroundColor,
            underlineColor,
            strikethroughColor,
            hang
        );
    }

    /// <summary>What is added from here to <see cref="CloseHang"/> is wrapped onto lines that begin under its start.</summary>
    public RichTextBuilder OpenHang()
    {
        // The tags are runs of their own, which take no room: inside a text they would make it break early.
        AddLines(nextBegin, style: null);
        nextBegin = "";
        slices.Add(new TextSlice(isNewLine: false) { text = "<indent=hang>" });
        return this;
    }

    /// <summary>Ends the hanging indent. A line break asked for already still comes after it.</summary>
    public RichTextBuilder CloseHang()
    {
        slices.Add(new TextSlice(isNewLine: false) { text = "</indent>" });
        return this;
    }

    public RichTextBuilder Add(RichTextBuilder builder)
    {
        slices.AddRange(builder.slices);
        nextBegin = builder.nextBegin;
        return this;
    }

    public RichTextBuilder NextLine()
    {
        nextBegin = "";
        slices.Add(LineBreak());
        return this;
    }

    /// <summary>A spacer: a line that holds one blank of the given size.</summary>
    public RichTextBuilder AddEmptyLine(int heightPixels) => NextLine().Add(Spacer(heightPixels));

    /// <summary>Drops the spacers at the very end, which would only leave a hole under the last line.</summary>
    public RichTextBuilder TrimTrailingSpacers()
    {
        while (slices is [.., { isNewLine: true }, { isNewLine: false, text: var last }] && IsSpacer(last))
            slices.RemoveRange(slices.Count - 2, 2);
        return this;
    }

    /// <summary>The same text without the line breaks it opens with, for a place that parts passages itself.</summary>
    public RichTextBuilder WithoutLeadingBreaks()
    {
        var first = slices.FindIndex(slice => !slice.isNewLine && !string.IsNullOrWhiteSpace(slice.text));
        var trimmed = new RichTextBuilder(maxCharWidth) { nextBegin = nextBegin };
        if (first >= 0)
            trimmed.slices.AddRange(slices.Skip(first));
        return trimmed;
    }

    static string Spacer(int heightPixels) => $"<size={heightPixels}px> </size>";

    static bool IsSpacer(string text) =>
        text.StartsWith("<size=", StringComparison.Ordinal) && text.EndsWith("px> </size>", StringComparison.Ordinal);

    /// <summary>A bar such as "[====      ]". It has one look, whatever the background and the style.</summary>
    public RichTextBuilder AddProgressBar(
        float ratio,
        int length,
        ColorPalette color = ColorPalette.None,
        ColorPalette backgroundColor = ColorPalette.None,
        char[]? style = null,
        string? end = "",
        bool addFullLength = true,
        bool bold = false
    )
    {
        length = Math.Max(0, length);
        var filled = float.IsFinite(ratio) ? (int)(Math.Clamp(ratio, 0, 1) * length) : 0;
        var bar = new string('=', filled).PadRight(addFullLength ? length : 0);
        Add($"[{bar}]", color, end, bold);
        slices[^1].noBreak = true;
        return this;
    }

    /// <summary>Tables draw nothing.</summary>
    public RichTextBuilder AddRichTable(RichTableBuilder table) => this;

    /// <summary>Draws nothing: an icon goes into the text itself, as a sprite tag.</summary>
    public RichTextBuilder AddIcon(Sprite? sprite, string? end = "") => this;

    public RichTextBuilder Clear()
    {
        slices.Clear();
        nextBegin = "";
        return this;
    }

    public bool IsEmpty() => slices.Count == 0;

    /// <summary>Wraps and composes the text, cut off after <paramref name="truncateLength"/> characters if given.</summary>
    public RichText Build(int truncateLength = -1) =>
        RichTextComposer.Compose(RichTextWrapper.Wrap(slices, EffectiveWidth()), truncateLength);

    internal static TextSlice LineBreak() => new(isNewLine: true);

    int EffectiveWidth()
    {
        if (!(UISettings.InstanceOrNull?.GetCharWidthScale() > 1))
            return maxCharWidth;

        // Wide scripts get fewer characters to the line, but a bar is as narrow in them as in any other.
        var share = slices.Exists(slice => slice.noBreak) ? 0.875f : 0.66f;
        return Math.Max(1, (int)(maxCharWidth * share));
    }

    void AddLines(string text, TextSlice? style)
    {
        foreach (var range in text.AsSpan().Split('\n'))
        {
            if (range.Start.Value > 0)
                slices.Add(LineBreak());
            if (text[range] is { Length: > 0 } line)
                slices.Add(style?.Copy(line) ?? new TextSlice(isNewLine: false) { text = line });
        }
    }
}
