/*
 * Holds the transit map's layout and palette, which the shell and the card builder read through
 * static usings. Y grows downwards. Measures of the window's own parts, such as the track,
 * stations and connectors, count from the window's corner, while those of a card's picture, status
 * line and event list count from the card's. Many of the numbers fit together without being
 * computed from each other, so changing one means checking its neighbours by hand.
 */
namespace Norvane.Days;

/// <summary>The transit map's measures, in pixels of its 1856 x 1016 window from the parent's top left, and its colours.</summary>
public static class TransitStyle
{
    public const float WINDOW_W = 1856;
    public const float WINDOW_H = 1016;
    public const float HEADER_H = 42;
    public const float FRAME_Y = 40;
    public const float HEADER_TITLE_X = 24;
    public const float HEADER_TITLE_SIZE = 32;
    public const float HEADER_TITLE_SIZE_MIN = 16;
    public const float HEADER_TIP_W = 16;
    public const float HEADER_TAB_W = 600;
    public const float CLOSE_SIZE = 28;
    public const float CLOSE_RIGHT = 7;
    public const float FRAME_BORDER = 2;
    public const float LINES_X = 24;
    public const float LINES_Y = 65;
    public const float LINES_W = 1808;
    public const float LINES_H = 832;

    /// <summary>
    /// Five cards set CARD_STEP apart take 4 * 352 + 320 = 1728, exactly TRACK_W, with a gap of 32
    /// between neighbours.
    /// </summary>
    public const int SLOTS = 5;
    public const float CARD_EXTRA = 64;
    public const float CARDS_X = 64;
    public const float CARDS_Y = 202;
    public const float CARD_W = 320;
    public const float CARD_H = 448;
    public const float CARD_STEP = 352;
    /// <summary>
    /// Negative, so the shadow falls to the left of the card as well as below it.
    /// </summary>
    public const float CARD_SHADOW_X = -8;
    public const float CARD_SHADOW_Y = 8;
    public const float CARD_SHADOW_ALPHA = 0.25f;
    public const float CARD_PLATE_BORDER = 6;
    public const float CARD_HEADER_H = 42;
    public const float CARD_HEADER_PLATE_ALPHA = 0.05f;
    public const float CARD_HEADER_TEXT_X = 2;
    public const float CARD_HEADER_SIZE = 24;
    public const float CARD_HEADER_SIZE_MIN = 12;
    public const float CARD_HEADER_UNAVAILABLE_ALPHA = 0.3f;
    /// <summary>
    /// The picture box leaves 12 on both sides, 12 + 296 + 12 = 320, and ends at 54 + 168 = 222,
    /// above the status line at 240.
    /// </summary>
    public const float CARD_IMAGE_X = 12;
    public const float CARD_IMAGE_Y = 54;
    public const float CARD_IMAGE_W = 296;
    public const float CARD_IMAGE_H = 168;
    public const float CARD_STATUS_Y = 240;
    public const float CARD_STATUS_H = 25;
    public const float CARD_STATUS_SIZE = 18;
    public const float CARD_DESC_X = 16;
    public const float CARD_DESC_W = 288;
    public const float CARD_DESC_SIZE = 18;
    public const float CARD_DESC_SIZE_MIN = 12;
    public const float CARD_PLACEHOLDER_SIZE = 24;

    /// <summary>
    /// The list ends at 240 + 192 = 432, which leaves 16 of the card's 448. On an unavailable card
    /// the drop of 35 starts it at 275, clear of the status line's 240 to 265, and shortens it by
    /// as much, so its foot stays put.
    /// </summary>
    public const float CARD_EVENTS_Y = 240;
    public const float CARD_EVENTS_BOTTOM = 16;
    public const float CARD_EVENTS_H = 192;
    public const float CARD_UNAVAILABLE_EVENTS_DROP = 35;
    public const float EVENT_GAP = 10;
    public const float EVENT_SEPARATION = 8;
    public const float EVENT_LINE_GAP = 2;
    public const float EVENT_TITLE_H = 25;
    public const int EVENT_BULLET_INDENT = 14;
    public const string EVENT_BULLET = "•";
    /// <summary>
    /// Starts 2 past the text's right edge, 16 + 288 = 304, and ends at 312, inside the card.
    /// </summary>
    public const float SCROLLBAR_X = 306;
    public const float SCROLLBAR_W = 6;
    public const float SCROLLBAR_TRACK_W = 2;
    public const float SCROLL_SENSITIVITY = 40;

    public const float TRACK_X = 64;
    public const float TRACK_Y = 815;
    public const float TRACK_W = 1728;
    public const float TRACK_H = 16;
    public const float TRACK_HOST_Y = 640;
    /// <summary>
    /// The bar's place within the track host: 815 - 640 = 175.
    /// </summary>
    public const float TRACK_LINE_Y = TRACK_Y - TRACK_HOST_Y;
    public const float STATION_SIZE = 42;
    public const float STATION_X = 108;
    /// <summary>
    /// Puts the lamp's centre at 801 + 21 = 822, within 1 of the middle of the track bar, 815 + 8 =
    /// 823.
    /// </summary>
    public const float STATION_Y = 801;
    /// <summary>
    /// The connector's left edge is the lamp's centre line, 108 + 21 = 129. It drops from the
    /// cards' foot, 202 + 448 = 650, to 824, inside the track bar.
    /// </summary>
    public const float CONNECTOR_X = 129;
    public const float CONNECTOR_Y = 650;
    public const float CONNECTOR_W = 133;
    public const float CONNECTOR_H = 174;

    public const float SEPARATOR_X = 64;
    public const float SEPARATOR_Y = 915;
    public const float SEPARATOR_W = 1728;
    public const float SEPARATOR_H = 2;
    /// <summary>
    /// Centres the button: 736 + 384 / 2 = 928, half the window's width.
    /// </summary>
    public const float BUTTON_X = 736;
    public const float BUTTON_Y = 942;
    public const float BUTTON_W = 384;
    public const float BUTTON_H = 42;
    public const float BUTTON_OUTER_INSET = 2;
    public const float BUTTON_INNER_INSET = 6;
    public const float BUTTON_TEXT_SIZE = 22;
    public const float BUTTON_TEXT_SIZE_MIN = 12;
    public const float BUTTON_DISABLED_ALPHA = 0.3f;
    public const float PROMPT_X = BUTTON_X + BUTTON_W + 24;
    public const float PROMPT_W = SEPARATOR_X + SEPARATOR_W - PROMPT_X;
    public const float PROMPT_TEXT_SIZE = 18;
    public const float PAGE_ARROW_SIZE = 32;
    /// <summary>
    /// Level with the middle of the cards: 410 + 16 and 202 + 224 both make 426. Each arrow keeps
    /// 16 from its side of the window, as 1808 + 32 = 1840.
    /// </summary>
    public const float PAGE_ARROW_Y = 410;
    public const float PAGE_ARROW_PREV_X = 16;
    public const float PAGE_ARROW_NEXT_X = 1808;
    public const float PAGE_ARROW_DISABLED_ALPHA = 0.3f;

    // Two near purples, the shade's and the header text's, both as the map was painted.
    public static readonly Color SHADE = Hex("292334", 0.8f);
    public static readonly Color FRAME_BG = Hex("292334", 1);
    /// <summary>
    /// Worked through Hex, "afada4" gives 175, 173 and 164 over 255, or about 0.69, 0.68 and 0.64.
    /// </summary>
    public static readonly Color FRAME_BORDER_COLOR = Hex("afada4", 1);
    public static readonly Color HEADER_TEXT = Hex("292234", 1);
    public static readonly Color CARD_PLATE = Hex("201e24", 1);
    public static readonly Color CARD_HEADER_TEXT = Hex("d9d9d9", 1);
    public static readonly Color CARD_IMAGE_PLATE = Color.White.WithAlpha(0.05f);
    public static readonly Color CARD_PLACEHOLDER_TEXT = Color.White.WithAlpha(0.1f);
    public static readonly Color CARD_DESC_TEXT = Hex("a8aea5", 1);
    public static readonly Color STATUS_ATTENTION = Hex("dba873", 1);
    public static readonly Color STATUS_UNAVAILABLE = Hex("cc4849", 1);
    public static readonly Color EVENT_GOOD = Hex("9cdb73", 1);
    /// <summary>
    /// Static fields are set in the order they are written, so a colour that borrows another must
    /// stay below it, or it would copy a value not yet set.
    /// </summary>
    public static readonly Color EVENT_BAD = STATUS_UNAVAILABLE;
    public static readonly Color EVENT_MIXED = STATUS_ATTENTION;
    public static readonly Color EVENT_DESCRIPTION_TEXT = CARD_DESC_TEXT;
    public static readonly Color EVENT_EFFECT_TEXT = Hex("d9d9d9", 1);
    public static readonly Color EVENT_DURATION_TEXT = Hex("8abfbb", 1);
    public static readonly Color TRACK = Hex("afada4", 0.8f);
    public static readonly Color SEPARATOR = Hex("8abfbb", 0.1f);
    public static readonly Color BUTTON_BG = Hex("292234", 1);
    public static readonly Color BUTTON_BORDER = Hex("afada4", 1);
    public static readonly Color BUTTON_BORDER_HOVER = Hex("fff09b", 1);
    public static readonly Color BUTTON_INNER = Hex("afada4", 0.5f);
    public static readonly Color BUTTON_TEXT = Hex("afada4", 1);

    /// <summary>Six hex digits "rrggbb", each pair over 255, with the alpha given.</summary>
    public static Color Hex(string rgb, float alpha) =>
        new(
            Convert.ToInt32(rgb[..2], 16) / 255f,
            Convert.ToInt32(rgb[2..4], 16) / 255f,
            Convert.ToInt32(rgb[4..6], 16) / 255f,
            alpha
        );
}
