/*
 * Draws a lamp from two child nodes, a lens and a frame around it. The base class keeps the colour
 * and the lit flag and calls ValidateSprite when they are set, which swaps the lens alone.
 * Validate also takes the size from forceWidth and forceHeight and lays both nodes out again.
 */
namespace Norvane.Ui;

/// <summary>A small lamp in a frame.</summary>
public class IndicatorElement : LampElement<IndicatorElement>
{
    /// <summary>
    /// ColorString puts the lower-cased member names into sprite names, so renaming a member
    /// changes which sprite is looked up.
    /// </summary>
    public enum IndicatorColor
    {
        None,
        Red,
        Orange,
        Yellow,
        Green,
        Cyan,
        Purple,
    }

    public readonly TreeNodeRender node;
    public readonly TreeNodeRender frameNode;

    public IndicatorElement()
        : base("Indicator", size: 10)
    {
        node = handler.AddChild().ShowSprite(Lens);
        frameNode = handler.AddChild().ShowSprite(Hardware("indicator_frame"));
        // The frame's middle stays unfilled so that the lens shows through.
        frameNode.image.FillCenter = false;
        // Validate uses both nodes, so it must come after they are made.
        Validate();
    }

    /// <summary>The name of the sprite, such as "light_cyan".</summary>
    public static string ColorString(IndicatorColor color, bool isLight) =>
        (isLight ? "light" : "dark") + (color == IndicatorColor.None ? "" : "_" + color.ToString().ToLowerInvariant());

    /// <summary>The colour of lettering on a lamp: dark against a lit one, bright against a dark one.</summary>
    public static ColorPalette ColorText(IndicatorColor color, bool isLight)
    {
        var (lit, dark) = color switch
        {
            IndicatorColor.Red => (ColorPalette.VeryDarkRed, ColorPalette.Red),
            IndicatorColor.Orange => (ColorPalette.VeryDarkRed, ColorPalette.Orange),
            IndicatorColor.Yellow => (ColorPalette.VeryDarkGreen, ColorPalette.Yellow),
            IndicatorColor.Green => (ColorPalette.VeryDarkGreen, ColorPalette.Green),
            IndicatorColor.Cyan => (ColorPalette.VeryDarkCyan, ColorPalette.Cyan),
            IndicatorColor.Purple => (ColorPalette.VeryDarkRed, ColorPalette.Purple),
            _ => (ColorPalette.VeryDarkGray, ColorPalette.LightGray),
        };
        return isLight ? lit : dark;
    }

    public sealed override void Validate()
    {
        ValidateSprite();
        (widthPixels, heightPixels) = (forceWidth, forceHeight);
        // Inset reads the size set just above: at 10 by 10 the lens is 6 by 6, and the frame takes
        // all 10.
        Inset(node, 2);
        Inset(frameNode, 0);
    }

    protected sealed override void ValidateSprite() => node.image.Sprite = Lens;
}
