namespace Norvane.Ui;

/// <summary>A text element that takes the size of its text, in each direction in which it isn't fixed.</summary>
public abstract class FittedTextElement : LayeredTextElement
{
    /// <summary>As a width in characters: no limit.</summary>
    public const int AnyWidth = 10000;

    public int bottomPadding;

    protected FittedTextElement(bool hasRaycast, int topPadding)
        : base(inViewport: false)
    {
        this.topPadding = topPadding;
        if (hasRaycast)
            background.InitEventHandler();
    }

    /// <summary>Whatever is wider than this many characters is cut off.</summary>
    public int maxCharWidth { get; set; } = AnyWidth;

    /// <summary>In pixels, padding included. Negative to fit the text.</summary>
    public int fixedWidth { get; set; } = -1;
    public int fixedHeight { get; set; } = -1;

    protected int WidestText => UISettings.current.effectiveFontWidth * maxCharWidth;

    public override int WidthPixelsClamp(int width)
    {
        if (fixedWidth >= 0)
            return fixedWidth;

        // Without a text the element keeps its width, so that a label that is cleared for a moment doesn't jump.
        var padding = leftPadding + rightPadding;
        var text = textNode.text.PreferredWidth is > 1 and var measured ? measured : Math.Max(0, widthPixels - padding);
        return Math.Min(WidestText, (int)text) + padding;
    }

    public override int HeightPixelsClamp(int height)
    {
        if (fixedHeight >= 0)
            return fixedHeight;

        textNode.rectangle.Width = TextWidth;
        var text = textNode.text.PreferredHeight is > 1 and var measured
            ? (int)measured
            : UISettings.current.fontHeight;
        var needed = text + topPadding + bottomPadding;
        return canResize ? Math.Max(height, needed) : needed;
    }

    public override void Validate()
    {
        background.Resize(widthPixels, heightPixels);
        PlaceLayers(TextWidth, heightPixels);
    }

    // One more than the padding leaves, because the measured width was rounded down.
    int TextWidth => widthPixels - leftPadding - rightPadding + 1;

    protected void Refit() => ResizePixels(widthPixels, heightPixels);

    protected void ShowPlain(string text, int maxWidth, ColorPalette color)
    {
        ShowForegroundOnly(text);
        textNode.text.Color = RenderHandler.GetColorFromPalette(color);
        maxCharWidth = maxWidth;
        Refit();
    }

    protected void ShowRich(RichText richText, int maxWidth, int characterWidth)
    {
        if (fixedWidth >= 0)
            maxWidth = Math.Min(maxWidth, fixedWidth / characterWidth);
        ShowLayers(richText);
        maxCharWidth = textNode.text.Wrap ? maxWidth : Math.Min(maxWidth, richText.recommendedWidth);
        Refit();
    }
}
