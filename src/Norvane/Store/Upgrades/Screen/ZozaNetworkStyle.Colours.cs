/*
 * Names the network screen's colours once, so that the grid, the info pane and the foot of the
 * list draw on one palette. Each is parsed from six hex digits by Hex when the class is first
 * initialised, with an optional opacity beside it.
 */
namespace Norvane.Store;

public static partial class ZozaNetworkStyle
{
    public static readonly Color SHADE = Hex("292334", 0.8f);
    public static readonly Color HEADER_TEXT = Hex("292234");

    public static readonly Color INFO_TITLE = Hex("ffffff");
    public static readonly Color INFO_SUBTITLE = Hex("88948a");
    public static readonly Color INFO_DESC = Hex("a8aea5");
    public static readonly Color INFO_COOLDOWN = Hex("b1efd0");
    /// <summary>
    /// ShowInfo gives this to a refusal; word of a payment or of ownership takes INFO_COOLDOWN
    /// instead.
    /// </summary>
    public static readonly Color INFO_WARNING = Hex("cc4849");
    public static readonly Color INFO_STAT_BG = Hex("0f0f0f", 0.2f);
    public static readonly Color INFO_STAT_LABEL = Hex("c4c4b0");
    public static readonly Color INFO_STAT_VALUE = Hex("ffffff");

    public static readonly Color SEPARATOR_H = Hex("8abfbb", 0.3f);
    public static readonly Color SEPARATOR_V = Hex("8abfbb", 0.1f);

    public static readonly Color TAB_TEXT = Hex("b0bdc5");
    public static readonly Color TAB_TEXT_HOVER = Hex("d9d9d9");

    public static readonly Color CARD_TITLE = Hex("d9d9d9");
    public static readonly Color RECOMMENDED_PLATE = Hex("fff09b");
    public static readonly Color RECOMMENDED_TITLE = Hex("fff09b");
    /// <summary>
    /// Not quite opaque, so tiles would show faintly through it if the list's opening were not cut
    /// back to its top.
    /// </summary>
    public static readonly Color MORE_BELOW_PLATE = Hex("292234", 0.9f);

    public static readonly Color SLOT_ICON_BG = Hex("292234");
    /// <summary>
    /// BuildEmptySlot takes just the alpha, 0.2, to fade the whole slot; the white is not used
    /// there.
    /// </summary>
    public static readonly Color SLOT_EMPTY_ALPHA = Hex("ffffff", 0.2f);

    public static readonly Color PRICE_TAG_NORMAL_TEXT = Hex("292234");
    public static readonly Color PRICE_TAG_UNAVAILABLE_TEXT = Hex("d5d2b8");

    public static readonly Color BUTTON_BG = Hex("292234");
    public static readonly Color BUTTON_BORDER_COLOR = Hex("afada4");
    public static readonly Color BUTTON_BORDER_HOVER = Hex("fff09b");
    public static readonly Color BUTTON_INNER = Hex("afada4", 0.5f);
    public static readonly Color BUTTON_INNER_UNAVAILABLE = Hex("cc4849", 0.5f);
    public static readonly Color BUTTON_TEXT = Hex("afada4");
    public static readonly Color BUTTON_TEXT_UNAVAILABLE = Hex("cc4849");
    public static readonly Color BUTTON_DIVIDER = Hex("afada4", 0.5f);

    /// <summary>
    /// Takes the digits without a leading #, which Convert.ToInt32 would reject with a
    /// FormatException, and as the fields call this, that would fail the whole class's
    /// initialisation. "292234" becomes 0x292234: red 0x29, green 0x22, blue 0x34.
    /// </summary>
    public static Color Hex(string rgb, float alpha = 1) => Color.Hex(Convert.ToInt32(rgb, 16), alpha);

    public static Color WithAlpha(Color color, float alpha) => color.WithAlpha(alpha);
}
