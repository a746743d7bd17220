/*
 * Sets up a fitted text element as a centred label with its own sprite, and sizes the text node to
 * the plate less its padding whenever it is validated.
 */
namespace Norvane.Ui;

/// <summary>One line of text on a small plate, which clips it.</summary>
public class TagElement : FittedTextElement
{
    public TagElement(int fixedWidth = -1, bool hasRaycast = true)
        : base(hasRaycast, topPadding: 2)
    {
        this.fixedWidth = fixedWidth;
        background.ShowSprite(RenderHandler.LoadFromAtlas(RenderHandler.OuterSheet, "text_background_in"));
        textNode.text.Alignment = Alignment.MiddleCenter;
        Refit();
    }

    public TagElement SetText(string? text, int maxWidth = AnyWidth, ColorPalette color = ColorPalette.LightGray)
    {
        ShowPlain(text ?? "", maxWidth, color);
        return this;
    }

    public TagElement SetRichText(RichText? richText, int maxWidth = AnyWidth)
    {
        // Null leaves the present text in place, whereas SetText turns null into an empty line.
        if (richText is not null)
            ShowRich(richText, maxWidth, characterWidth: UISettings.current.gridSize);
        return this;
    }

    public string GetText() => textNode.text.Text;

    public sealed override void Validate()
    {
        base.Validate();
        // A plate 20 high with a topPadding of 2 leaves 16 for the text.
        textNode.Resize(widthPixels - 2 * leftPadding, heightPixels - 2 * topPadding);
    }
}
