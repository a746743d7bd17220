/*
 * Holds the measures and colours that the machinery widgets share, so that layout and drawing
 * agree on one set of numbers. Several measures depend on each other, but VENT_STEP is the only
 * one computed from others, so a change to one may call for a change to its partners by hand. Hex
 * builds colours while the class is initialised, so a malformed string there makes reading any of
 * the colour fields throw.
 */
namespace Norvane.Machines;

/// <summary>The dark, bevelled look of machine windows. Measures are whole pixels from the top left, y downwards.</summary>
public static partial class MachineryStyle
{
    /// <summary>
    /// Matches the close button with its margin above and below: 16 + 2 * 2 = 20.
    /// </summary>
    public const int HEADER_H = 20;
    public const int TITLE_SIZE = 10;
    public const int TITLE_MARGIN = 4;
    public const int GRIP_GAP = 6;
    public const int RULE_H = 1;
    public const int RULE_INSET = 4;
    public const int CLOSE_SIZE = 16;
    public const int CLOSE_MARGIN = 2;
    public const int HEADER_BUTTON_GAP = 2;
    /// <summary>
    /// Equals HEADER_H plus RULE_H, 20 + 1, but is typed out, so it does not follow a change to
    /// either.
    /// </summary>
    public const int TOP_PADDING = 21;

    public const int PANEL_PAD = 4;
    public const int LABEL_Y = 4;
    public const int LABEL_H = 10;
    /// <summary>
    /// The label ends at LABEL_Y + LABEL_H = 14, which leaves 4 pixels before the content.
    /// </summary>
    public const int CONTENT_Y = 18;
    public const int SEPARATOR_W = 1;
    public const int SEPARATOR_BOTTOM_PAD = 4;

    public const int LABEL_TEXT_SIZE = 6;
    public const int LABEL_TEXT_PAD = 6;
    public const int LABEL_MIN_W = 32;
    /// <summary>
    /// Being odd, it comes out as 22 once MachineryLabel has rounded its width.
    /// </summary>
    public const int LABEL_ICON_W = 21;
    public const int LABEL_ICON_PAD = 3;

    public const int INTAKE_PAD = 4;
    public const int VENT_H = 3;
    public const int VENT_GAP = 1;
    public const int VENT_STEP = VENT_H + VENT_GAP;
    public const int VENT_EDGE_PAD = 7;
    public const int VENT_CONTENT_GAP = 5;
    public const int VENT_MIN_SPACE = 16;

    public const int BUTTON_H = 16;
    public const int BUTTON_MIN_W = 16;
    public const int BUTTON_TEXT_SIZE = 7;
    public const int BUTTON_TEXT_PAD = 6;
    public const int BUTTON_ICON_GAP = 3;

    public const int RADIO_SIZE = 16;
    public const int RADIO_LABEL_GAP = 6;
    public const int RADIO_LIST_GAP = 6;

    public const int PROGRESS_H = 8;
    public const int PROGRESS_W = 70;
    /// <summary>
    /// Taken off each side of the frame: a bar of 70 by 8 leaves 66 by 4 for the fill.
    /// </summary>
    public const int PROGRESS_INSET = 2;

    public const int SLIDER_W = 96;
    public const int SLIDER_H = 8;
    public const int SLIDER_TRACK_H = 4;
    /// <summary>
    /// Centres the track: 2 above, 4 of track and 2 below make up SLIDER_H.
    /// </summary>
    public const int SLIDER_TRACK_Y = 2;
    public const int SLIDER_THUMB_W = 16;
    public const int SLIDER_THUMB_H = 8;

    public const int TAB_H = 10;
    public const int TAB_MIN_W = 32;
    public const int TAB_TEXT_PAD = 4;
    public const int TAB_GAP = 2;
    public const int TAB_INSET = 4;
    public const int TAB_UNDERLINE_H = 1;
    public const int TAB_PAGE_GAP = 3;
    public const float TAB_PLATE_ALPHA = 0.15f;
    public const float TAB_PLATE_ALPHA_ACTIVE = 0.3f;

    public const int TEXT_SIZE = 6;
    public const int STACK_GAP = 4;

    /// <summary>
    /// Kept as a string because the shade is needed in two forms: as the colour VALUE_TEXT and in
    /// the tag that MachineryText.SetStatus puts round a value.
    /// </summary>
    internal const string ValueTextHex = "D9D9D9";

    public static readonly Color PANEL = Hex("424242");
    public static readonly Color TITLE_TEXT = Hex("C4C4B0");
    public static readonly Color CELL_COLOR = Hex("201E24", alpha: 0.8f);
    public static readonly Color RULE = Hex("181A19");
    public static readonly Color LABEL_PLATE = Hex("A8AEA5");
    public static readonly Color LABEL_TEXT = Hex("201E24");
    public static readonly Color BODY_TEXT = Hex("C4C4B0");
    public static readonly Color VALUE_TEXT = Hex(ValueTextHex);
    public static readonly Color BUTTON_TEXT = Hex("292334");
    public static readonly Color BUTTON_TEXT_DISABLED = Hex("79746E");
    public static readonly Color BUTTON_DISABLED_TINT = new(0.6f, 0.6f, 0.6f, 1);
    public static readonly Color PROGRESS_FILL = Hex("9CDB73");
    public static readonly Color PROGRESS_FILL_WARNING = Hex("DBA873");
    public static readonly Color PROGRESS_FILL_DANGER = Hex("CC4849");
    public static readonly Color SLIDER_TRACK = Hex("292234");
    public static readonly Color SLIDER_FILL = Hex("79746E");
    public static readonly Color SLIDER_EMPTY = Hex("201E24");
    public static readonly Color TAB_PLATE = Hex("D5D2B8");
    public static readonly Color TAB_TEXT = Hex("C4C4B0");
    public static readonly Color TAB_TEXT_ACTIVE = Hex("D9D9D9");
    public static readonly Color TAB_TEXT_HOVER = Hex("FFF09B");
    public static readonly Color TAB_UNDERLINE = Hex("D5D2B8", alpha: 0.2f);

    /// <summary>
    /// Reads the first six characters as hex digits and ignores the rest; a shorter string throws,
    /// and so does one with a # in front. Alpha is given apart.
    /// </summary>
    public static Color Hex(string rgb, float alpha = 1) => Color.Hex(Convert.ToInt32(rgb[..6], 16), alpha);
}
