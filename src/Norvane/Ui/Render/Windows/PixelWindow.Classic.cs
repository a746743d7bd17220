namespace Norvane.Ui;

public partial class PixelWindow
{
    /// <summary>How far the rounded strip stands above the frame.</summary>
    const int StripRise = 2;
    const int TitleTextHeight = 20;
    const int TitleIndent = 4;
    const int TitlePlateMargin = 11;
    const string Ellipsis = "...";

    // A name that must be read whole, such as a speaker's over their face, gives up a quarter of its size before it is
    // cut short.
    const float LeastTitleShrink = 0.75f;

    /// <summary>The title is drawn smaller, rather than shortened, where the window is too narrow for it.</summary>
    public bool titleShrinks { get; private set; }

    public PixelWindow ShrinkTitleToFit()
    {
        titleShrinks = true;
        titleText.text.AutoSize = true;
        titleText.text.MinFontSize = titleText.text.FontSize * LeastTitleShrink;
        Validate();
        return this;
    }

    public PixelWindow SetTransparency(float transparency)
    {
        this.transparency = transparency;

        ShowFrame();
        Validate();
        return this;
    }

    /// <summary>
    /// The plates a plain window's frame is drawn with, each with its cropped form for a see-through window, and the
    /// face and ink its name is lettered in where they are not the window's own.
    /// </summary>
    public sealed record Frame(
        Sprite? Rim,
        Sprite? RimCrop,
        Sprite Strip,
        Sprite StripCrop,
        Sprite TitlePlate,
        Font? TitleFace = null,
        Color? TitleInk = null
    );

    Frame? ownFrame;

    static Frame StoreFrame()
    {
        var art = RenderHandler.current;
        return new(
            art.outside,
            art.outsideCrop,
            art.borderOutsideTopRounded,
            art.borderOutsideTopRoundedCrop,
            ChromeSprite("text_background")
        );
    }

    /// <summary>Frames a plain window in a finish other than the store's.</summary>
    public PixelWindow Reframe(Frame frame)
    {
        ownFrame = frame;
        ShowFrame();
        Validate();
        return this;
    }

    // Where the plain frame and strip overlap, a see-through window would show a darker seam.
    void ShowFrame()
    {
        var frame = ownFrame ?? StoreFrame();
        outsideBorder.image.Sprite = transparency > 0 ? frame.RimCrop : frame.Rim;
        topDragBorder.image.Sprite = transparency > 0 ? frame.StripCrop : frame.Strip;
        topTitleBackground.image.Sprite = frame.TitlePlate;
        if (frame.TitleFace is { } face)
            titleText.text.Font = face;
        if (frame.TitleInk is { } ink)
            titleText.text.Color = ink;
        titleText.text.Style = TitleStyle;
    }

    // A face drawn bold already is not thickened again.
    TextStyle TitleStyle =>
        RenderHandler.Scale == 1 || ownFrame?.TitleFace is not null ? TextStyle.Normal : TextStyle.Bold;

    public PixelWindow HideBorder() => SetBorderHidden(true);

    public PixelWindow ShowBorder() => SetBorderHidden(false);

    static Sprite ChromeSprite(string name) => RenderHandler.LoadFromAtlas(RenderHandler.OuterSheet, name);

    /// <summary>Whether the window is drawn as its rim and title alone, with whatever lies behind it seen whole.</summary>
    public bool isFrameOnly { get; private set; }

    public PixelWindow ShowFrameOnly()
    {
        isFrameOnly = true;
        Validate();
        return this;
    }

    PixelWindow SetBorderHidden(bool hidden)
    {
        hideBorder = hidden;
        background.image.Enabled = outsideBorder.image.Enabled = !hidden;
        return this;
    }

    void InitClassicChrome()
    {
        var art = RenderHandler.current;
        background.ShowSprite(art.fill);
        outsideBorder.ShowSprite(art.outside).image.FillCenter = false;
        topDragBorder.ShowSprite(art.borderOutsideTopRounded);
        topTitleBackground.ShowSprite(ChromeSprite("text_background"));
        topCloseButton.ShowSprite(ChromeSprite(CloseSprite));
        bottomResizeButton.ShowSprite(ChromeSprite(ResizeSprite));
        titleText.text.Color = art.textColorRed;
        titleText.text.Alignment = Alignment.MiddleLeft;
        titleText.text.Overflow = TextOverflow.Ellipsis;
    }

    void LayOutClassic()
    {
        var isDrawn = transparency != 1;
        var hasStrip = isDrawn && (HasCloseButton || hasTitle);
        var rise = hasStrip ? StripRise : 0;

        topDragBorder.image.Enabled = hasStrip;
        background.image.Enabled = outsideBorder.image.Enabled = isDrawn && !hideBorder;
        background.image.Enabled &= !isFrameOnly;
        background.image.Color =
            outsideBorder.image.Color =
            topDragBorder.image.Color =
                Color.White.WithAlpha(1 - transparency);
        background.MoveTo(0, -rise).Resize(widthPixels, heightPixels - rise);
        background.image.HitMargin = new Insets(0, rise, 0, 0);
        outsideBorder.MoveTo(0, -rise).Resize(widthPixels, heightPixels - rise);
        topDragBorder.rectangle.Width = widthPixels;

        topCloseButton.MoveTo(widthPixels - topCloseButton.rectangle.Width - xPadding, -yPadding);
        var handle = bottomResizeButton.rectangle.Size;
        bottomResizeButton.MoveTo(widthPixels - handle.X, handle.Y - heightPixels).image.Enabled = canResize;
        LayOutClassicTitle();
    }

    void LayOutClassicTitle()
    {
        topTitleBackground.image.Enabled = hasTitle;
        if (!hasTitle)
            return;

        titleText.text.Style = TitleStyle;
        var room =
            widthPixels - 2 * xPadding - TitlePlateMargin - (HasCloseButton ? topCloseButton.rectangle.Width : 0);
        var width = Math.Min(MathF.Ceiling(titleText.text.PreferredWidth), Math.Max(0, room));
        titleText.MoveTo(xPadding + TitleIndent, 0).Resize(width, TitleTextHeight);
        topTitleBackground.MoveTo(xPadding - 1, 1 - yPadding).Resize(width + TitlePlateMargin, titleHeight + 2);
    }

    /// <summary>What fits of a title beside the close button, which is nothing in a very narrow window.</summary>
    string Shorten(string title)
    {
        var room = widthPixels - 3 * xPadding - topCloseButton.rectangle.Width;
        var letters = (int)(room / UISettings.current.fontWidth);
        if (letters <= Ellipsis.Length)
            return "";
        return title.Length > letters ? title[..(letters - Ellipsis.Length)] + Ellipsis : title;
    }
}
