/*
 * Builds the fixed parts of the bargain panel in one pass through the constructor: backing plate,
 * spine, notched frame, title, separators, a scrolling list and a footer. The list and the line in
 * the footer start without content. BargainUIManager puts the button groups under groupsHost and
 * the standing figures under repLineHost, and hides or shows the footer as clients come and go.
 * The readonly fields are the handles it works through.
 */
using static Norvane.Ui.TabletStyle;
using static Norvane.Ui.TabletUI;

namespace Norvane.Trade;

/// <summary>The empty bargain panel: a second screen on rails, with the tablet's handle at its far end.</summary>
public sealed class BargainPanelFrame : TabletSkin
{
    /// <summary>The footer's figures are in pale inks, which the beige of the screen would swallow.</summary>
    private static readonly Color FigurePlate = Hex("fbf7e6");

    public readonly Node panel;
    public readonly Node inner;
    public readonly Label header;
    public readonly Node groupsHost;
    public readonly ScrollView groupsScroll;
    public readonly ScrollBar groupsScrollbar;
    public readonly Node footer;
    public readonly Label repHeader;
    public readonly Node repLineHost;

    public BargainPanelFrame(Node root)
    {
        panel = root.Pin(Anchor.Center, size: new Vector2(BARGAIN_W, BARGAIN_H));
        // The plate is wider than its own width by one line, so it runs on past its edge by
        // BARGAIN_LINE_W.
        panel.AddPlate("Plate", Art("bargain_plate")).Node.Place(0, 0, BARGAIN_PLATE_W + BARGAIN_LINE_W, BARGAIN_H);
        NewImage(
            panel,
            "Spine",
            BARGAIN_SPINE_X,
            0,
            BARGAIN_SPINE_W,
            BARGAIN_H,
            Art("bargain_spine"),
            Color.White,
            raycast: true
        );
        NewImage(panel, "Frame", BARGAIN_FRAME_X, BARGAIN_FRAME_Y, BARGAIN_FRAME_W, BARGAIN_FRAME_H, frameNotched, INK);
        inner = NewRect(panel, "Inner", BARGAIN_INNER_X, BARGAIN_INNER_Y, BARGAIN_INNER_W, BARGAIN_INNER_H);

        header = Banner(inner, "Header", SECTION_HEADER_H, SECTION_HEADER_SIZE)
            .InRole(FontLoader.FontRole.Lubrifont)
            .Localized("UI", "bargain_ui_title");
        foreach (var y in (float[])[BARGAIN_SEPARATOR_1_Y, BARGAIN_SEPARATOR_2_Y])
            NewFlat(inner, "Separator", 0, y, BARGAIN_INNER_W, SEPARATOR_H, INK);

        // The host's height is not settled here: BuildGroups sets it each time the groups change.
        var list = NewRect(inner, "Groups", 0, BARGAIN_GROUPS_Y, BARGAIN_INNER_W, BARGAIN_GROUPS_H);
        (groupsScroll, groupsHost, groupsScrollbar, _) = NewScroll(list, BARGAIN_SCROLLBAR_X);

        footer = NewRect(inner, "Footer", 0, BARGAIN_FOOTER_Y, BARGAIN_INNER_W, BARGAIN_FOOTER_H);
        // The height is what remains of the inner area below the footer's top, less the frame's
        // border, rather than BARGAIN_FOOTER_H.
        NewFlat(
            footer,
            "FigurePlate",
            0,
            0,
            BARGAIN_INNER_W,
            BARGAIN_INNER_H - BARGAIN_FOOTER_Y - FRAME2_BORDER,
            FigurePlate
        );
        repHeader = Banner(footer, "RepHeader", BARGAIN_GROUP_HEADER_H, BARGAIN_GROUP_HEADER_SIZE)
            .Localized("UI", "bargain_ui_rep_mult");
        repLineHost = NewRect(footer, "RepLine", 0, BARGAIN_REP_LINE_Y, BARGAIN_INNER_W, BARGAIN_REP_LINE_H);
    }

    /// <summary>
    /// Lays a label over an ink plate of the same size. The label starts with empty text, so the
    /// caller must give it a localized key.
    /// </summary>
    private Label Banner(Node parent, string name, float height, float size)
    {
        NewFlat(parent, name + "Plate", 0, 0, BARGAIN_INNER_W, height, INK);
        return Line(
            this,
            parent,
            name,
            "",
            new Rect(0, 0, BARGAIN_INNER_W, height),
            size,
            SCREEN,
            Alignment.MiddleCenter
        );
    }
}
