/*
 * Holds the tablet's layout as constants that TabletFrame and the TabletUI builders read through a
 * static import. Many values are sums of others written out as plain numbers, so changing one does
 * not move its neighbours: a new size has to be carried by hand to the values that rest on it.
 * Positions count from different parents, such as the panel, the section inside it or a row, so
 * two numbers compare only once their origins match.
 */
namespace Norvane.Ui;

// In canvas units, from the parent's top left corner with y counting down.
public static partial class TabletStyle
{
    // Alphas
    public const float REFUSED_ALPHA = 0.3f;
    public const float BUTTON_DISABLED_ALPHA = 0.3f;
    public const float SMALL_BUTTON_DISABLED_ALPHA = 0.5f;
    public const float ARROW_DISABLED_ALPHA = 0.3f;
    public const float SCANLINES_ALPHA = 0.03f;

    // Panel, screen and art scale
    public const float PANEL_W = 644;
    public const float PANEL_H = 818;
    public const float ART_PPU_MULTIPLIER = 0.5f;
    public const float SCREEN_X = 32;
    public const float SCREEN_Y = 54;
    public const float SCREEN_W = 562;
    public const float SCREEN_H = 710;
    public const float SCREEN_PAD = 16;
    /// <summary>
    /// The screen's corner plus SCREEN_PAD: 32 + 16 = 48 across and 54 + 16 = 70 down. The width
    /// loses the pad twice: 562 - 32 = 530.
    /// </summary>
    public const float INNER_X = 48;
    public const float INNER_Y = 70;
    public const float INNER_W = 530;

    // The tape across the casing's foot
    public const float TAPE_X = 92;
    /// <summary>
    /// The screen ends at 54 + 710 = 764, so the tape lies wholly on the casing below it.
    /// </summary>
    public const float TAPE_Y = 770;
    public const float TAPE_W = 118;
    public const float TAPE_H = 38;

    // Window controls
    public const float CONTROL_SIZE = 32;
    public const float CONTROL_Y = 8;
    public const float CONTROL_GAP = 4;
    public const float CONTROL_CLOSE_X = 558;
    /// <summary>
    /// One size and one gap left of the close button: 558 - 32 - 4 = 522. The next one repeats the
    /// step to 486.
    /// </summary>
    public const float CONTROL_BARGAIN_X = 522;
    public const float CONTROL_RESIZE_X = 486;
    public const float CONTROL_ICON_PPU_MULTIPLIER = 0.5f;

    // Client header
    public const float CLIENT_HEADER_Y = 70;
    public const float CLIENT_HEADER_H = 52;
    public const float CLIENT_NAME_H = 26;
    public const float CLIENT_NAME_SIZE = 22;
    public const float CLIENT_NAME_SIZE_MIN = 14;
    /// <summary>
    /// Centres the name in the header: (52 - 26) / 2 = 13.
    /// </summary>
    public const float CLIENT_NAME_ALONE_Y = 13;
    public const float CLIENT_SUBTITLE_Y = 30;
    public const float CLIENT_SUBTITLE_H = 22;
    public const float CLIENT_SUBTITLE_SIZE = 16;

    // Section and frame
    public const float SECTION_X = 48;
    /// <summary>
    /// The client header ends at 70 + 52 = 122, and BLOCK_GAP adds 16.
    /// </summary>
    public const float SECTION_Y = 138;
    public const float SECTION_H = 552;
    public const float END_SECTION_Y = 70;
    /// <summary>
    /// Both section heights end at 690, one BLOCK_GAP above the buttons at 706. TabletFrame moves
    /// the top up by the difference in height, 620 - 552 = 68, so END_SECTION_Y has to stay 68 less
    /// than SECTION_Y.
    /// </summary>
    public const float END_SECTION_H = 620;
    public const float FRAME_X = 46;
    public const float FRAME_Y = 138;
    public const float FRAME_W = 534;
    public const float FRAME_H = 554;
    /// <summary>
    /// Two units outside the section at top and bottom: 70 - 2 = 68 and 620 + 4 = 624. The frame
    /// used below a client starts level with the section instead; both end at 692.
    /// </summary>
    public const float END_FRAME_Y = 68;
    public const float END_FRAME_H = 624;
    public const int FRAME_NOTCHED_BORDER = 6;
    public const float SECTION_HEADER_H = 38;
    public const float SECTION_HEADER_SIZE = 24;
    public const float SECTION_HEADER_SIZE_MIN = 14;
    public const float BLOCK_GAP = 16;
    public const float SEPARATOR_H = 2;
    /// <summary>
    /// SEPARATOR_H plus BLOCK_GAP.
    /// </summary>
    public const float SEPARATOR_TO_BODY = 18;
    public const float INFO_Y = 54;
    /// <summary>
    /// In section units. The separator follows 16 lower at 448, the footer at 448 + 2 + 16 = 466,
    /// and 466 + 70 + 16 = 552 closes the section. Without a client, TabletFrame lowers all three
    /// by 68.
    /// </summary>
    public const float BODY_BOTTOM = 432;
    public const float SEPARATOR_BOTTOM_Y = 448;
    public const float FOOTER_Y = 466;
    public const float FOOTER_H = 70;
    public const float END_BODY_BOTTOM = 500;
    public const float END_INFO_H = 22;
    public const float END_INFO_SIZE = 16;

    // Info rows and tags
    public const float INFO_PAD_X = 24;
    public const float INFO_ROW_H = 23;
    public const float INFO_ROW_GAP = 8;
    public const float INFO_LABEL_W = 102;
    public const float INFO_TAGS_X = 138;
    /// <summary>
    /// Ends at 138 + 368 = 506, which leaves INFO_PAD_X free on the right of 530.
    /// </summary>
    public const float INFO_TAGS_W = 368;
    public const float INFO_LABEL_SIZE = 16;
    public const float INFO_PLAIN_SIZE = 18;
    public const float TAG_H = 23;
    public const float TAG_PAD_X = 4;
    public const float TAG_GAP_X = 8;
    public const float TAG_GAP_Y = 4;
    public const float TAG_TEXT_SIZE = 16;
    public const float TAG_ICON_SIZE = 14;
    public const float TAG_ICON_GAP = 2;
    public const int TAG_ROUNDED_BORDER = 3;

    // Body, list rows and scrolling
    public const float BODY_PAD_X = 12;
    public const float BODY_ROW_W = 502;
    public const float BODY_ROW_GAP = 8;
    /// <summary>
    /// Rows end at 12 + 502 = 514, so the bar stands 6 clear of them; its own right edge at 526
    /// leaves 4 to the section's edge.
    /// </summary>
    public const float SCROLLBAR_X = 520;
    public const float SCROLLBAR_W = 6;
    public const float SCROLL_TRACK_W = 2;
    public const float SCROLL_SENSITIVITY = 30;
    public const float ROW_H = 28;
    /// <summary>
    /// ROW_H plus the 2 of the separator beneath it.
    /// </summary>
    public const float ROW_TOTAL_H = 30;
    public const float ROW_PAD_X = 4;
    public const float ROW_NAME_SIZE = 18;
    public const float ROW_PRICE_SIZE = 20;
    public const float ROW_REASON_SIZE = 16;
    public const float ROW_NAME_W = 360;
    public const float ROW_PRICE_W = 130;
    public const float ROW_HOVER_LEFT_BAR = 8;
    public const float ROW_SELECTED_H = 32;
    public const int FRAME2_BORDER = 2;

    // Breakdown and sub-headers
    public const float BREAKDOWN_PAD_X = 12;
    public const float BREAKDOWN_PAD_Y = 8;
    public const float BREAKDOWN_GAP = 8;
    public const float BREAKDOWN_SUB_HEADER_H = 28;
    public const float BREAKDOWN_SUB_HEADER_SIZE = 18;
    public const float BREAKDOWN_FEATURE_H = 24;
    public const float BREAKDOWN_FEATURE_SIZE = 18;
    public const float SUB_HEADER_H = 28;
    public const float SUB_HEADER_BANNER_H = 38;
    public const float SUB_HEADER_SIZE = 16;
    public const float SUB_HEADER_ICON_GAP = 4;

    // Footer
    public const float FOOTER_PAD_X = 12;
    public const float FOOTER_ROW_W = 506;
    /// <summary>
    /// The text's 33 plus the dotted line's 2. Two rows fill FOOTER_H exactly, and a lone one is
    /// centred at (70 - 35) / 2 = 17.5.
    /// </summary>
    public const float FOOTER_ROW_H = 35;
    public const float FOOTER_TEXT_H = 33;
    public const float FOOTER_LABEL_SIZE = 20;
    public const float FOOTER_VALUE_SIZE = 24;
    public const float FOOTER_LABEL_W = 260;
    public const float FOOTER_VALUE_W = 300;
    public const float FOOTER_DOTS_X = 2;
    public const float FOOTER_DOTS_W = 502;
    public const float FOOTER_SINGLE_ROW_Y = 17.5f;

    // Selector, buttons, arrows watermark, checkbox, end-of-day rows, confirmation
    public const float SELECTOR_Y = 21;
    public const float SELECTOR_ARROW_SIZE = 28;
    public const float SELECTOR_PREV_X = 16;
    public const float SELECTOR_NEXT_X = 462;
    public const float SELECTOR_TEXT_SIZE = 18;
    public const float BUTTON_W = 256;
    public const float BUTTON_H = 42;
    public const float BUTTON_Y = 706;
    /// <summary>
    /// In panel units, centred on the screen's middle, 32 + 562 / 2 = 313. The pair shares that
    /// centre, from 51 to 575 with a gap of 12. The button host starts at SCREEN_X, so the same
    /// spot inside it is 32 less.
    /// </summary>
    public const float BUTTON_SINGLE_X = 185;
    public const float BUTTON_LEFT_X = 51;
    public const float BUTTON_RIGHT_X = 319;
    public const float BUTTON_INNER_INSET = 4;
    public const float BUTTON_TEXT_SIZE = 22;
    public const float BUTTON_TEXT_SIZE_MIN = 12;
    public const float SMALL_BUTTON_TEXT_SIZE = 16;
    public const float SMALL_BUTTON_INNER_INSET = 4;
    public const float TEXT_SIZE_MIN = 10;
    public const float ARROWS_W = 194;
    public const float ARROWS_H = 259;
    /// <summary>
    /// In panel units too: 313 - 194 / 2 = 216.
    /// </summary>
    public const float ARROWS_X = 216;
    public const float CHECKBOX_SIZE = 20;
    public const float CHECKBOX_FILL = 8;
    public const float CHECKBOX_TICK = 16;
    /// <summary>
    /// Centred in a row: (28 - 20) / 2 = 4.
    /// </summary>
    public const float CHECKBOX_Y = 4;
    public const float END_ROW_NAME_X = 32;
    public const float END_ROW_W = 506;
    public const float CONFIRM_TEXT_SIZE = 18;
    public const float CONFIRM_BUTTON_W = 200;
    public const float CONFIRM_BUTTON_GAP = 16;

    // Bargain panel
    public const float BARGAIN_W = 400;
    public const float BARGAIN_H = 622;
    public const float BARGAIN_PLATE_W = 350;
    public const float BARGAIN_LINE_W = 2;
    /// <summary>
    /// Plate and line come first, 350 + 2 = 352, and the spine's 48 completes the 400.
    /// </summary>
    public const float BARGAIN_SPINE_X = 352;
    public const float BARGAIN_SPINE_W = 48;
    public const float BARGAIN_OVERLAP = 46;
    public const float BARGAIN_INNER_X = 18;
    public const float BARGAIN_INNER_Y = 40;
    /// <summary>
    /// The plate's 350 less 18 on both sides.
    /// </summary>
    public const float BARGAIN_INNER_W = 314;
    public const float BARGAIN_INNER_H = 542;
    public const float BARGAIN_FRAME_X = 15.5f;
    public const float BARGAIN_FRAME_Y = 38;
    public const float BARGAIN_FRAME_W = 318;
    public const float BARGAIN_FRAME_H = 546;
    public const float BARGAIN_SCAN_Y = 22;
    public const float BARGAIN_SCAN_H = 578;
    public const float BARGAIN_SEPARATOR_1_Y = 48;
    public const float BARGAIN_GROUPS_Y = 60;
    /// <summary>
    /// The groups end at 459, 10 above the second separator, and the footer starts 10 below that
    /// line, the same spacing as under the first separator.
    /// </summary>
    public const float BARGAIN_GROUPS_H = 399;
    public const float BARGAIN_SCROLLBAR_X = 306;
    public const float BARGAIN_SEPARATOR_2_Y = 469;
    public const float BARGAIN_FOOTER_Y = 481;
    public const float BARGAIN_FOOTER_H = 57;
    public const float BARGAIN_REP_LINE_Y = 32;
    public const float BARGAIN_REP_LINE_H = 25;
    public const float BARGAIN_REP_LINE_SIZE = 18;
    public const float BARGAIN_GROUP_X = 12;
    public const float BARGAIN_GROUP_W = 290;
    /// <summary>
    /// Header 28, a gap of 6, the row's 36 and 4 beneath.
    /// </summary>
    public const float BARGAIN_GROUP_H = 74;
    public const float BARGAIN_GROUP_GAP = 8;
    public const float BARGAIN_GROUP_HEADER_H = 28;
    public const float BARGAIN_GROUP_HEADER_SIZE = 18;
    public const float BARGAIN_GROUP_HEADER_ICON_GAP = 8;
    public const float BARGAIN_GROUP_ROW_Y = 34;
    public const float BARGAIN_GROUP_ROW_H = 36;
    public const float BARGAIN_GROUP_BUTTON_Y = 2;
    public const float BARGAIN_GROUP_BUTTON_H = 32;
    public const float BARGAIN_GROUP_BUTTON_PAD = 6;
    public const float BARGAIN_GROUP_BUTTON_GAP = 8;
    /// <summary>
    /// PANEL_W less BARGAIN_OVERLAP: 644 - 46 = 598.
    /// </summary>
    public const float TABLET_OPEN_EDGE = 598;
}
