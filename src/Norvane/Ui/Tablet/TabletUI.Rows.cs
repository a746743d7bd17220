/*
 * Builds the rows of a tablet's scrolling list: entries, sub-headers and lines of text. They start
 * from RowRoot, which sets the size and leaves the position to the column on the content node, so
 * rows follow the order in which they are built. ListRow keeps pointer handling on the row itself
 * and its texts on a child, and hands the hover frame to a TabletListRow that shows and hides it.
 */
using static Norvane.Ui.TabletStyle;

namespace Norvane.Ui;

// What a tablet's scrolling list is made of.
public static partial class TabletUI
{
    public static Node RowRoot(Node content, string name, float height) =>
        NewRect(content, name, 0, 0, BODY_ROW_W, height).Sized(height: height);

    /// <summary>The outline and the bar that mark a row.</summary>
    public static Node RowFrame(TabletSkin skin, Node row, float boxHeight, float barHeight)
    {
        var frame = NewRect(row, "Frame", 0, 0, BODY_ROW_W, boxHeight);
        NewStretched(frame, "Border", skin.frame2, INK);
        NewFlat(frame, "Bar", 0, 0, ROW_HOVER_LEFT_BAR, barHeight, INK);
        return frame;
    }

    /// <param name="right">The price, or the reason for a refusal.</param>
    public static TabletListRow ListRow(
        TabletSkin skin,
        Node content,
        string name,
        string right,
        bool refused,
        Func<string?>? tooltip,
        Action? onClick
    )
    {
        var row = RowRoot(content, "Row", ROW_TOTAL_H).CatchPointer();
        var visuals = NewRect(row, "Visuals", 0, 0, BODY_ROW_W, ROW_TOTAL_H);
        // The fade sits on the visuals alone, so a refused row's hover frame and tooltip, which
        // belong to the row, are not dimmed with its texts.
        if (refused)
            visuals.Add(
                new FadeGroup
                {
                    Alpha = REFUSED_ALPHA,
                    BlocksPointer = false,
                    Interactable = false,
                }
            );

        Line(
            skin,
            visuals,
            "Name",
            name,
            new Rect(ROW_HOVER_LEFT_BAR + ROW_PAD_X, 0, ROW_NAME_W, ROW_H),
            ROW_NAME_SIZE,
            INK
        );
        // Runs from 502 - 4 - 130 = 368 to 498. The name's box ends at 12 + 360 = 372, so the two
        // overlap by 4.
        var rightBox = new Rect(BODY_ROW_W - ROW_PAD_X - ROW_PRICE_W, 0, ROW_PRICE_W, ROW_H);
        Line(
            skin,
            visuals,
            "Right",
            right,
            rightBox,
            refused ? ROW_REASON_SIZE : ROW_PRICE_SIZE,
            INK,
            Alignment.MiddleRight
        );
        RowSeparator(visuals);

        // ROW_H rather than ROW_TOTAL_H, so the frame ends above the separator. It stays hidden
        // until the pointer enters.
        var hoverVisual = RowFrame(skin, row, ROW_H, ROW_H);
        hoverVisual.SetActive(false);
        if (tooltip is not null)
            AddTooltip(row, tooltip);
        // A row without onClick is not selectable: it shows no frame and takes no click, yet keeps
        // its tooltip.
        return row.Add(
            new TabletListRow
            {
                hoverVisual = hoverVisual,
                onClick = onClick,
                selectable = onClick is not null,
            }
        );
    }

    public static Node SubHeader(
        TabletSkin skin,
        Node content,
        string text,
        float height = SUB_HEADER_H,
        Sprite? icon = null,
        Func<string?>? tooltip = null,
        Color? textColor = null
    )
    {
        var row = RowRoot(content, "SubHeader", height);
        NewFlat(row, "Plate", 0, 0, BODY_ROW_W, height, INK);
        var size = height < SUB_HEADER_BANNER_H ? BREAKDOWN_SUB_HEADER_SIZE : SUB_HEADER_SIZE;
        var label = Line(
            skin,
            row,
            "Text",
            text,
            new Rect(0, 0, BODY_ROW_W, height),
            size,
            textColor ?? SUB_HEADER_TEXT,
            Alignment.MiddleCenter
        );
        // The tooltip is given to the icon, so it has no effect on a header without one.
        if (icon is null)
            return row;

        // The words make way by half the icon, so that the pair is centred.
        const float Shift = (TAG_ICON_SIZE + SUB_HEADER_ICON_GAP) / 2;
        // Where the icon would start if the text stayed centred. For a text 100 wide that is (100
        // + 502) / 2 + 4 = 305. Shifted by (14 + 4) / 2 = 9, the text spans 192 to 292 and the
        // icon 296 to 310, a pair centred on 251, the row's middle.
        var iconX = (MeasureWidth(label, text) + BODY_ROW_W) / 2 + SUB_HEADER_ICON_GAP;
        InfoIcon(row, iconX - Shift, (height - TAG_ICON_SIZE) / 2, icon, tooltip);
        label.Node.AnchoredPosition = new Vector2(-Shift, 0);
        return row;
    }

    public static Node TextRow(
        TabletSkin skin,
        Node content,
        string text,
        float size,
        Color color,
        Alignment alignment = Alignment.MiddleLeft
    )
    {
        var row = RowRoot(content, "TextRow", ROW_TOTAL_H);
        Line(
            skin,
            row,
            "Text",
            text,
            new Rect(ROW_PAD_X, 0, BODY_ROW_W - 2 * ROW_PAD_X, ROW_H),
            size,
            color,
            alignment
        );
        RowSeparator(row);
        return row;
    }

    /// <summary>
    /// Fills the 2 units between ROW_H and ROW_TOTAL_H, so it suits rows built with the total
    /// height.
    /// </summary>
    private static void RowSeparator(Node row) =>
        NewFlat(row, "Separator", 0, ROW_H, BODY_ROW_W, SEPARATOR_H, ROW_SEPARATOR);
}
