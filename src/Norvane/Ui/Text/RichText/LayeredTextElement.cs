namespace Norvane.Ui;

/// <summary>An element that draws the four layers of a <see cref="RichText"/>, one over the other, on a background.</summary>
public abstract class LayeredTextElement : PixelElement
{
    const int StrikethroughRise = 2;

    public readonly TreeNodeRender background;
    public readonly TreeNodeRender textBackgroundNode;
    public readonly TreeNodeRender textNode;
    public readonly TreeNodeRender textUnderlineNode;
    public readonly TreeNodeRender textStrikethroughNode;
    public int leftPadding = 2;
    public int rightPadding = 3;
    public int topPadding = 3;

    /// <param name="inViewport">Puts the background into a node of its own, within which it can be moved.</param>
    protected LayeredTextElement(bool inViewport)
    {
        handler = TreeNodeRender.Instantiate(this);
        inner = inViewport ? handler.AddChild() : handler;
        background = inner.AddChild();
        (inViewport ? inner : background).mask.Enabled = true;
        textBackgroundNode = AddLayer();
        textNode = AddLayer();
        textUnderlineNode = AddLayer();
        textStrikethroughNode = AddLayer();
    }

    public TreeNodeRender handler { get; }
    public TreeNodeRender inner { get; }
    public bool canResize { get; set; }
    public int widthPixels { get; private set; }
    public int heightPixels { get; private set; }

    public abstract int WidthPixelsClamp(int width);

    public abstract int HeightPixelsClamp(int height);

    public abstract void Validate();

    public void ResizePixels(int width, int height)
    {
        widthPixels = WidthPixelsClamp(width);
        heightPixels = HeightPixelsClamp(height);
        Validate();
    }

    /// <summary>Gives the element a sunken panel to stand on.</summary>
    /// <returns>The panel's rim.</returns>
    protected TreeNodeRender AddPanel()
    {
        RenderHandler.SetHighlightColor(background.image, BackgroundColor.Tan, BackgroundType.Smooth);
        return handler.AddInsideBorder();
    }

    /// <param name="append">Go on below what is there already.</param>
    protected void ShowLayers(RichText richText, bool append = false)
    {
        if (append)
        {
            textNode.text.AppendText("\n" + Markup.EvenOutBars(richText.richTextForeground));
            Extend(textBackgroundNode, richText.richTextBackground);
            Extend(textUnderlineNode, richText.richTextUnderline);
            Extend(textStrikethroughNode, richText.richTextStrikethrough);
            return;
        }
        textNode.text.Text = Markup.EvenOutBars(richText.richTextForeground);
        Decorate(textBackgroundNode, richText.richTextBackground);
        Decorate(textUnderlineNode, richText.richTextUnderline);
        Decorate(textStrikethroughNode, richText.richTextStrikethrough);
    }

    // A layer has ink when what it had or what it gets has some, unless a '<' left open may swallow some of it.
    static void Extend(TreeNodeRender layer, string text)
    {
        var had = layer.text.Text;
        layer.text.AppendText("\n" + text);
        layer.text.Enabled =
            had.LastIndexOf('<') > had.LastIndexOf('>')
                ? Markup.HasInk(layer.text.Text)
                : layer.text.Enabled || Markup.HasInk(text);
    }

    protected void ShowForegroundOnly(string text) => ShowLayers(new RichText(text, "", "", text, "", 0, 0, false));

    protected void PlaceLayers(int width, int height)
    {
        var top = topPadding;
        textBackgroundNode.MoveTo(leftPadding, -top).Resize(width, height);
        textNode.MoveTo(leftPadding, -top).Resize(width, height);
        textUnderlineNode.MoveTo(leftPadding, -top).Resize(width, height);
        textStrikethroughNode.MoveTo(leftPadding, StrikethroughRise - top).Resize(width, height);
    }

    // An icon that is a run of its own reaches every layer. It would show up a second time at the start of its line.
    static void Decorate(TreeNodeRender layer, string text)
    {
        layer.text.Text = text;
        layer.text.Enabled = Markup.HasInk(text);
    }

    TreeNodeRender AddLayer()
    {
        var layer = background.AddText();
        layer.text.Color = RenderHandler.current.textColorWhite;
        return layer;
    }
}
