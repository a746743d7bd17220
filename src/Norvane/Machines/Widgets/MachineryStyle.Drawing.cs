/*
 * Supplies the sprites of the machinery atlas and the helpers that dress, measure and place nodes
 * for the widgets. SetSliced, SetSimple and SetFlat all end in the private Show, which overwrites
 * the whole look of a node's image. TextWidth, TextHeight and Place let the widgets reckon in
 * whole pixels with y downwards. ApplyInventoryStyle stands apart: it walks a tree of elements to
 * restyle the inventories in it.
 */
namespace Norvane.Machines;

public static partial class MachineryStyle
{
    public const string ATLAS = "Window/machinery";

    public static Sprite ButtonNormal => Sprite("button_normal");
    public static Sprite ButtonHover => Sprite("button_hover");
    public static Sprite ButtonPressed => Sprite("button_pressed");
    public static Sprite Intake => Sprite("intake");
    public static Sprite Vent => Sprite("vent");
    public static Sprite PlateNotched => Sprite("plate_notched");
    public static Sprite IconPower => Sprite("icon_power");
    public static Sprite IconNote => Sprite("icon_note");
    public static Sprite BevelFrame => Sprite("bevel_frame");
    public static Sprite ProgressFrame => Sprite("progress_frame");
    public static Sprite RadioOff => Sprite("radio_off");
    public static Sprite RadioOn => Sprite("radio_on");
    public static Sprite RadioOffHover => Sprite("radio_off_hover");
    public static Sprite RadioOnHover => Sprite("radio_on_hover");
    public static Sprite RadioPressed => Sprite("radio_pressed");
    public static Sprite SliderThumbNormal => Sprite("slider_thumb_normal");
    public static Sprite SliderThumbHover => Sprite("slider_thumb_hover");
    public static Sprite TabPlate => Sprite("tab_plate");
    public static Sprite Cell => Sprite("cell");
    public static Sprite White => Sprite("flat");
    public static Sprite Grip => Sprite("grip");

    /// <summary>
    /// Asks RenderHandler again on each read of a sprite property; nothing is kept here.
    /// </summary>
    public static Sprite Sprite(string name) => RenderHandler.LoadFromAtlas(ATLAS, name);

    public static void SetSliced(TreeNodeRender node, Sprite? sprite) => SetSliced(node, sprite, Color.White);

    public static void SetSliced(TreeNodeRender node, Sprite? sprite, Color color) =>
        Show(node, sprite, ImageMode.Sliced, color);

    /// <summary>Shows the sprite at its own size.</summary>
    public static void SetSimple(TreeNodeRender node, Sprite? sprite, Color color) =>
        Show(node.ShowSprite(sprite), sprite, ImageMode.Simple, color);

    public static void SetFlat(TreeNodeRender node, Color color) => Show(node, White, ImageMode.Simple, color);

    public static void InitText(
        TreeNodeRender node,
        int size,
        Color color,
        Alignment horizontal = Alignment.MiddleCenter,
        bool uppercase = false
    )
    {
        // Leaves the text empty but enabled, so the caller sets the words afterwards and measures
        // only then.
        var text = node.text;
        (text.Text, text.FontSize, text.Color, text.Alignment) = ("", size, color, horizontal);
        (text.Style, text.Enabled) = (uppercase ? TextStyle.Capitals : TextStyle.Normal, true);
    }

    /// <summary>
    /// Flips y, because the widgets count downwards and the nodes upwards: a y of 18 is passed on
    /// as -18.
    /// </summary>
    public static void Place(TreeNodeRender node, int x, int y, int width, int height) =>
        node.MoveTo(x, -y).Resize(width, height);

    /// <summary>
    /// Rounds up, so that a preferred width of 23.2 gets 24 pixels and not too few; a negative
    /// answer counts as 0.
    /// </summary>
    public static int TextWidth(TreeNodeRender node) => Math.Max(0, Numbers.CeilToInt(node.text.PreferredWidth));

    public static int TextHeight(TreeNodeRender node) => Math.Max(0, Numbers.CeilToInt(node.text.PreferredHeight));

    /// <summary>Rounds an odd width up, so that what is centred in it lands on whole pixels.</summary>
    public static int Even(int value) => value + (value & 1);

    /// <summary>Gives every inventory inside the element the machinery look.</summary>
    public static void ApplyInventoryStyle(PixelElement? element)
    {
        (element as GameGridInventory)?.SetMachineryStyle();
        (element as GameSlotInventory)?.SetMachineryStyle();
        // A grid's children are tried first, then a machinery container's contents. An element
        // that is neither, or null, holds nothing, and the recursion ends there.
        var held = (element as GridPixelElement)?.childElements ?? (element as MachineryContainerElement)?.Contents;
        foreach (var child in held ?? [])
            ApplyInventoryStyle(child);
    }

    internal static Color TintFor(bool disabled) => disabled ? BUTTON_DISABLED_TINT : Color.White;

    /// <summary>
    /// Enables the image even when the sprite is null, so a caller that wants it hidden must
    /// disable it afterwards. It also replaces the colour, which undoes an earlier tint.
    /// </summary>
    private static void Show(TreeNodeRender node, Sprite? sprite, ImageMode mode, Color color) =>
        (node.image.Sprite, node.image.Mode, node.image.Color, node.image.Enabled) = (sprite, mode, color, true);
}
