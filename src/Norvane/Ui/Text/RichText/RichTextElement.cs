namespace Norvane.Ui;

/// <summary>A sunken panel of text that sizes itself to what it says.</summary>
public class RichTextElement : FittedTextElement
{
    public readonly TreeNodeRender insideBorder;

    public RichTextElement(bool canResize = false, int fixedWidth = -1, int fixedHeight = -1, bool hasRaycast = true)
        : base(hasRaycast, topPadding: 3)
    {
        (this.canResize, this.fixedWidth, this.fixedHeight) = (canResize, fixedWidth, fixedHeight);
        insideBorder = AddPanel();
        Refit();
    }

    public TreeNodeRender GetText() => textNode;

    public RichTextElement SetRichText(RichText? richText, int maxWidth = AnyWidth)
    {
        if (richText is not null)
            ShowRich(richText, maxWidth, UISettings.current.effectiveFontWidth);
        return this;
    }

    public RichTextElement SetText(string? text, int maxWidth = AnyWidth, ColorPalette color = ColorPalette.LightGray)
    {
        if (text is not null)
            ShowPlain(text, maxWidth, color);
        return this;
    }

    public RichTextElement ClearText()
    {
        ShowForegroundOnly("");
        Refit();
        return this;
    }

    /// <summary>From now on, a line that is too wide goes on in the next instead of being cut off.</summary>
    public RichTextElement WrapLongLines()
    {
        textNode.text.Wrap = true;
        return this;
    }

    /// <summary>Centres each line by its measured width, which spaces in a proportional font cannot.</summary>
    public RichTextElement CentreLines()
    {
        foreach (var layer in new[] { textBackgroundNode, textNode, textUnderlineNode, textStrikethroughNode })
            layer.text.Alignment = Alignment.UpperCenter;
        return this;
    }

    /// <summary>Sets so many units between each two lines, on top of the font's own; fewer when negative.</summary>
    public RichTextElement SpaceLines(float units)
    {
        foreach (var layer in new[] { textBackgroundNode, textNode, textUnderlineNode, textStrikethroughNode })
            layer.text.LineSpacing = units;
        return this;
    }

    public RichTextElement SetPadding(int left, int right, int top, int bottom = 0)
    {
        (leftPadding, rightPadding, topPadding, bottomPadding) = (left, right, top, bottom);
        Refit();
        return this;
    }

    public RichTextElement SetFixedSize(int fixedWidth, int fixedHeight)
    {
        (this.fixedWidth, this.fixedHeight) = (fixedWidth, fixedHeight);
        ResizePixels(fixedWidth, fixedHeight);
        return this;
    }

    public void HideBackground() => background.image.Enabled = insideBorder.image.Enabled = false;

    public void ShowBackground() => background.image.Enabled = insideBorder.image.Enabled = true;

    public sealed override void Validate()
    {
        base.Validate();
        insideBorder.Surround(widthPixels, heightPixels);
    }
}
