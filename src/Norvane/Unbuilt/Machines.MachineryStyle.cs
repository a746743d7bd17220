/*
 * Holds the sizes, colours and sprites of machinery windows and applies them to render nodes. The
 * sprite properties load by name from one atlas on each access. SetSliced and SetFlat both go
 * through Show, which sets the image's properties together, while Place and InitText cover
 * position and text.
 */
namespace Norvane.Machines;

public static partial class MachineryStyle
{
    public const string ATLAS = "Window/machinery";
    public const int HEADER_H = 20;
    public const int TITLE_SIZE = 10;
    public const int TITLE_MARGIN = 4;
    public const int RULE_H = 1;
    public const int RULE_INSET = 4;
    /// <summary>
    /// MachineryButton uses this as both width and height when its text is empty.
    /// </summary>
    public const int CLOSE_SIZE = 16;
    public const int CLOSE_MARGIN = 2;
    public const int HEADER_BUTTON_GAP = 2;
    /// <summary>
    /// Equals HEADER_H + RULE_H (20 + 1) but is written out, so a change to either does not carry
    /// over here.
    /// </summary>
    public const int TOP_PADDING = 21;
    public const int PANEL_PAD = 4;
    public const int INTAKE_PAD = 4;

    public static readonly Color PANEL = Color.Hex(0x424242);
    public static readonly Color TITLE_TEXT = Color.Hex(0xC4C4B0);
    /// <summary>
    /// At alpha 0.8, about a fifth of what lies behind a cell still shows through.
    /// </summary>
    public static readonly Color CELL_COLOR = Color.Hex(0x201E24, alpha: 0.8f);
    public static readonly Color RULE = Color.Hex(0x181A19);
    /// <summary>
    /// Same value as TITLE_TEXT but declared apart, so either can change alone.
    /// </summary>
    public static readonly Color BODY_TEXT = Color.Hex(0xC4C4B0);
    public static readonly Color BUTTON_TEXT = Color.Hex(0x292334);
    public static readonly Color PROGRESS_FILL = Color.Hex(0x9CDB73);
    public static readonly Color PROGRESS_FILL_DANGER = Color.Hex(0xCC4849);
    /// <summary>
    /// Close to BUTTON_TEXT but not equal: the green byte is 22 here and 23 there.
    /// </summary>
    public static readonly Color SLIDER_TRACK = Color.Hex(0x292234);
    public static readonly Color SLIDER_FILL = Color.Hex(0x79746E);
    public static readonly Color SLIDER_EMPTY = Color.Hex(0x201E24);

    public static Sprite BevelFrame => Sprite("bevel_frame");
    public static Sprite Intake => Sprite("intake");
    public static Sprite ButtonNormal => Sprite("button_normal");
    public static Sprite ButtonHover => Sprite("button_hover");
    public static Sprite ButtonPressed => Sprite("button_pressed");
    public static Sprite PlateNotched => Sprite("plate_notched");
    public static Sprite ProgressFrame => Sprite("progress_frame");
    public static Sprite RadioOff => Sprite("radio_off");
    public static Sprite RadioOn => Sprite("radio_on");
    public static Sprite RadioOffHover => Sprite("radio_off_hover");
    public static Sprite RadioPressed => Sprite("radio_pressed");
    public static Sprite SliderThumbNormal => Sprite("slider_thumb_normal");
    public static Sprite SliderThumbHover => Sprite("slider_thumb_hover");
    public static Sprite White => Sprite("flat");

    /// <summary>
    /// This class keeps no copy of the result, so each call goes to RenderHandler again.
    /// </summary>
    public static Sprite Sprite(string name) => RenderHandler.LoadFromAtlas(ATLAS, name);

    /// <summary>
    /// A null sprite is accepted, and the image is enabled all the same.
    /// </summary>
    public static void SetSliced(TreeNodeRender node, Sprite? sprite) =>
        Show(node, sprite, ImageMode.Sliced, Color.White);

    /// <summary>
    /// Draws a plain block by pairing the "flat" sprite with the wanted colour.
    /// </summary>
    public static void SetFlat(TreeNodeRender node, Color color) => Show(node, White, ImageMode.Simple, color);

    /// <summary>
    /// Callers give y growing downwards and the sign is flipped for the node, so y = 30 moves it to
    /// -30.
    /// </summary>
    public static void Place(TreeNodeRender node, int x, int y, int width, int height) =>
        node.MoveTo(x, -y).Resize(width, height);

    /// <summary>
    /// Rounds up so that a fraction is not cut off: 12.2 gives 13. A negative width becomes 0.
    /// </summary>
    public static int TextWidth(TreeNodeRender node) => Math.Max(0, Numbers.CeilToInt(node.text.PreferredWidth));

    /// <summary>
    /// Clears the text to an empty string, so set the caption after this call, not before.
    /// Uppercase is applied as a style, not by changing the string.
    /// </summary>
    public static void InitText(
        TreeNodeRender node,
        int size,
        Color color,
        Alignment horizontal = Alignment.MiddleCenter,
        bool uppercase = false
    )
    {
        var text = node.text;
        (text.Text, text.FontSize, text.Color, text.Alignment) = ("", size, color, horizontal);
        (text.Style, text.Enabled) = (uppercase ? TextStyle.Capitals : TextStyle.Normal, true);
    }

    /// <summary>
    /// Sets all four properties each time, so a node switched from sliced to flat keeps nothing of
    /// its earlier look.
    /// </summary>
    static void Show(TreeNodeRender node, Sprite? sprite, ImageMode mode, Color color) =>
        (node.image.Sprite, node.image.Mode, node.image.Color, node.image.Enabled) = (sprite, mode, color, true);
}
