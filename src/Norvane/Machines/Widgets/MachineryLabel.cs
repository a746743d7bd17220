/*
 * Builds a label from three nodes, a plate, a text and an icon, of which the text and the icon
 * take turns. SetText and SetIcon go through Show, which stores the pair and updates the nodes,
 * then through Validate, which measures and places them. The width comes from the content or from
 * SetWidth, and the height is fixed.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

/// <summary>The small plate above a panel. It shows a caption or an icon, never both.</summary>
public class MachineryLabel : MachineryElement
{
    private readonly TreeNodeRender plate;
    private readonly TreeNodeRender textNode;
    private readonly TreeNodeRender iconNode;
    /// <summary>
    /// Any negative value means "fit the content"; 0 is a real width.
    /// </summary>
    private int fixedWidth = -1;

    public MachineryLabel(string? text = null)
        : base("MachineryLabel")
    {
        SetSliced(plate = handler.AddChild(), PlateNotched, LABEL_PLATE);
        InitText(textNode = handler.AddText(), LABEL_TEXT_SIZE, LABEL_TEXT, uppercase: true);
        iconNode = handler.AddChild();
        // Comes last, because it runs Validate, which needs all three nodes.
        SetText(text);
    }

    public string? text { get; private set; }
    public Sprite? icon { get; private set; }

    public static MachineryLabel Icon(Sprite sprite) => new MachineryLabel().SetIcon(sprite);

    public static MachineryLabel Power() => Icon(IconPower);

    public static MachineryLabel Note() => Icon(IconNote);

    public string? GetText() => text;

    public MachineryLabel SetText(string? text) => Show(text, icon: null).Resized();

    public MachineryLabel SetIcon(Sprite? sprite) => Show(text: null, sprite).LaidOut();

    public MachineryLabel SetIcon(string atlasPath, string spriteName) =>
        SetIcon(RenderHandler.LoadFromAtlas(atlasPath, spriteName));

    public MachineryLabel SetPlateColor(Color color)
    {
        plate.image.Color = color;
        return this;
    }

    public MachineryLabel SetTextColor(Color color)
    {
        textNode.text.Color = color;
        return this;
    }

    /// <summary>With -1, the label fits what it shows.</summary>
    public MachineryLabel SetWidth(int width)
    {
        fixedWidth = width;
        return this.LaidOut();
    }

    /// <summary>
    /// Drops the offered size, so that a layout cannot stretch the label.
    /// </summary>
    public override void ResizePixels(int width, int height) { }

    public override void Validate()
    {
        // A text 23 wide gives 23 + 12 = 35, made even as 36; no text gives the minimum, 32. An
        // icon 16 wide gives 16 + 6 = 22. A fixed width is not rounded.
        var natural = icon is null
            ? Math.Max(LABEL_MIN_W, TextWidth(textNode) + 2 * LABEL_TEXT_PAD)
            : Math.Max(LABEL_ICON_W, icon.Width + 2 * LABEL_ICON_PAD);
        (widthPixels, heightPixels) = (fixedWidth >= 0 ? fixedWidth : Even(natural), LABEL_H);
        Cover(plate);
        Cover(textNode);
        if (icon is not null)
            Place(iconNode, (widthPixels - icon.Width) / 2, (LABEL_H - icon.Height) / 2, icon.Width, icon.Height);
    }

    private MachineryLabel Show(string? text, Sprite? icon)
    {
        (this.text, this.icon) = (text, icon);
        textNode.text.Text = text ?? "";
        SetSimple(iconNode, icon, Color.White);
        // Must follow SetSimple, which enables the image even for a null sprite.
        iconNode.image.Enabled = icon is not null;
        return this;
    }
}
