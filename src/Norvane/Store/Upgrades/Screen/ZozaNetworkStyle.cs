/*
 * Fixes the sizes and places from which the network screen is laid out, and works out a card's
 * height from its rows. Many of the numbers depend on one another though each is written out by
 * hand, so changing one usually means changing its partners. The info pane and the grid, for
 * example, share a top of 128 and a height of 864, and the upright separator ends with them at
 * 992.
 */
namespace Norvane.Store;

/// <summary>The network screen's measures, from the top left of whatever holds the part, with y downward.</summary>
public static partial class ZozaNetworkStyle
{
    public const float WINDOW_W = 1664;
    public const float WINDOW_H = 1016;
    public const float HEADER_H = 42;
    public const float FRAME_Y = 40;
    public const float HEADER_TITLE_X = 24;
    public const float HEADER_TITLE_SIZE = 32;
    public const float CLOSE_SIZE = 28;
    public const float CLOSE_RIGHT = 7;
    public const float CLOSE_HOVER_SIZE = 32;
    public const float HEADER_TIP_W = 16;
    public const float TEXT_SIZE_MIN = 12;
    public const int FRAME4_BORDER = 4;
    public const int FRAME2_BORDER = 2;

    public const float INFO_X = 24;
    public const float INFO_Y = 128;
    public const float INFO_W = 448;
    public const float INFO_H = 864;
    public const float INFO_TITLE_H = 50;
    public const float INFO_TITLE_SIZE = 42;
    public const float INFO_TITLE_SIZE_MIN = 22;
    public const float INFO_SUBTITLE_Y = 54;
    public const float INFO_SUBTITLE_SIZE = 24;
    public const float INFO_DESC_Y = 111;
    public const float INFO_DESC_SIZE = 20;
    public const float INFO_STATS_Y = 710;
    public const float INFO_STAT_ROW_H = 42;
    public const float INFO_STAT_ROW_GAP = 4;
    public const float INFO_STAT_PAD_X = 16;
    public const float INFO_STAT_LABEL_SIZE = 20;
    public const float INFO_STAT_VALUE_SIZE = 24;
    /// <summary>
    /// The button's 42 brings it down to 864, exactly the pane's INFO_H.
    /// </summary>
    public const float INFO_BUTTON_Y = 822;

    public const float SEPARATOR_THICKNESS = 2;
    /// <summary>
    /// Leaves 16 on either side: the info pane ends at 24 + 448 = 472, and the 2 wide line ends at
    /// 490, before the grid at 506.
    /// </summary>
    public const float SEPARATOR_V_X = 488;
    public const float SEPARATOR_V_Y = 66;
    public const float SEPARATOR_V_H = 926;
    public const float SEPARATOR_H_X = 506;
    public const float SEPARATOR_H_Y = 106;
    public const float SEPARATOR_H_W = 1118;

    public const float TABS_X = 536;
    public const float TABS_Y = 64;
    /// <summary>
    /// Holds exactly four tabs at full width: 4 * 256 + 3 * 12 = 1060. BuildTab narrows them when
    /// there are more.
    /// </summary>
    public const float TABS_W = 1060;
    public const float TAB_W = 256;
    public const float TAB_H = 42;
    public const float TAB_GAP = 12;
    public const float TAB_TEXT_SIZE = 22;

    public const float GRID_X = 506;
    public const float GRID_Y = 128;
    public const float GRID_W = 1118;
    public const float GRID_H = 864;
    public const float SCROLLBAR_X = 1638;
    public const float SCROLLBAR_W = 6;
    public const float SCROLLBAR_TRACK_W = 2;
    public const float SCROLL_SENSITIVITY = 40;

    public const int CARD_COLUMNS = 3;
    /// <summary>
    /// Three cards and two gaps fill the grid: 3 * 362 + 2 * 16 = 1118, which is also the width of
    /// a recommended card.
    /// </summary>
    public const float CARD_W = 362;
    public const float RECOMMENDED_CARD_W = 1118;
    public const float CARD_GAP_X = 16;
    public const float CARD_GAP_Y = 16;
    public const float CARD_HEADER_H = 42;
    public const float CARD_TITLE_SIZE = 24;
    /// <summary>
    /// Centres three slots in an ordinary card: they span 2 * 108 + 84 = 300, leaving 31 at each
    /// side of 362.
    /// </summary>
    public const float CARD_SLOTS_X = 31;
    public const float CARD_SLOTS_Y = 74;
    public const float CARD_BOTTOM_PAD = 34;

    public const float SLOT_SIZE = 84;
    /// <summary>
    /// One slot and one connector, 84 + 24, so that a connector touches both its neighbours.
    /// </summary>
    public const float SLOT_STEP_X = 108;
    public const float SLOT_STEP_Y = 116;
    public const float SLOT_ICON_SIZE = 72;
    public const float SLOT_ICON_INSET = 6;
    public const float SLOT_INSET_BORDER = 4;
    public const float SLOT_PADLOCK_SIZE = 32;
    public const float CONNECTOR_W = 24;
    public const float CONNECTOR_H = 4;
    public const float SLOT_ICON_ALPHA_LOCKED = 0.5f;
    public const float SLOT_ICON_ALPHA_PURCHASED = 0.7f;

    public const float PRICE_TAG_W = 56;
    public const float PRICE_TAG_H = 22;
    /// <summary>
    /// The tag hangs over the slot's lower edge, ending at 72 + 22 = 94, ten below the slot and 22
    /// short of the next row.
    /// </summary>
    public const float PRICE_TAG_Y = 72;
    public const float PRICE_TAG_TEXT_SIZE = 20;
    public const float PRICE_TAG_TEXT_PAD = 12;
    public const int PRICE_TAG_BORDER = 6;

    public const float BUTTON_W = 320;
    public const float BUTTON_H = 42;
    public const float BUTTON_BORDER = 2;
    public const float BUTTON_TEXT_SIZE = 22;
    public const float BUTTON_DIVIDER_H = 16;

    /// <summary>
    /// The last row needs no gap of 32 beneath it, so that is taken off before the padding is
    /// added. One row gives 74 + 116 - 32 + 34 = 192, and two give 308.
    /// </summary>
    public static float CardHeight(int rows) =>
        CARD_SLOTS_Y + rows * SLOT_STEP_Y - (SLOT_STEP_Y - SLOT_SIZE) + CARD_BOTTOM_PAD;
}
