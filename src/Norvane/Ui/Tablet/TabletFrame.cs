using static Norvane.Ui.TabletStyle;

namespace Norvane.Ui;

/// <summary>An empty tablet: its casing and the hosts that a screen fills. Screens derive from it to add parts of their own.</summary>
public class TabletFrame : TabletSkin
{
    public readonly Node panel;
    public readonly Image art;
    public readonly Image frame;
    public readonly Button closeButton;
    public readonly Node section;
    public readonly Image sectionHeaderPlate;
    public readonly Label sectionHeader;
    public readonly Node infoHost;
    public readonly Image separatorTop;
    public readonly Node body;
    public readonly ScrollView scroll;
    public readonly Node content;
    public readonly ScrollBar scrollbar;
    public readonly Image scrollHandle;
    public readonly Image? arrowsWatermark;
    public readonly Image separatorBottom;
    public readonly Node footer;
    public readonly Node buttonHost;

    /// <summary>Builds the tablet on a node. Add the frame to that node afterwards.</summary>
    /// <param name="roomForClient">Leaves the top of the screen free for a client's name.</param>
    public TabletFrame(Node root, bool roomForClient)
    {
        var gained = roomForClient ? 0 : END_SECTION_H - SECTION_H;
        panel = root.Pin(Anchor.Center, size: new Vector2(PANEL_W, PANEL_H));
        art = TabletUI.NewImage(panel, "Art", 0, 0, PANEL_W, PANEL_H, Art("art"), Color.White, raycast: true);
        // Made smaller to stand below a larger display case, the casing's lettering lost pixels: "TRADE TFBLET".
        art.AveragesWhenSmaller = true;
        // The lettering on the last keeper's tape at the foot was read as a control and never understood.
        TabletUI
            .NewRect(panel, "Tape", TAPE_X, TAPE_Y, TAPE_W, TAPE_H)
            .WithTooltip(LocHelper.GetLocalizedUI("ui_tablet_tape"));
        frame = roomForClient
            ? TabletUI.NewImage(panel, "Frame", FRAME_X, FRAME_Y, FRAME_W, FRAME_H, frameNotched, INK)
            : TabletUI.NewImage(panel, "Frame", FRAME_X, END_FRAME_Y, FRAME_W, END_FRAME_H, frameNotched, INK);
        closeButton = NewControl("Close", CONTROL_CLOSE_X, "close");
        closeButton.Node.Add<KeepClear>();
        TabletUI.AddTooltip(closeButton.Node, () => LocHelper.GetLocalizedUI("ui_tablet_close"), about: panel);

        section = TabletUI.NewRect(panel, "Section", SECTION_X, SECTION_Y - gained, INNER_W, SECTION_H + gained);
        sectionHeaderPlate = TabletUI.NewFlat(section, "HeaderPlate", 0, 0, INNER_W, SECTION_HEADER_H, INK);
        sectionHeader = TabletUI.NewText(
            this,
            section,
            "Header",
            0,
            0,
            INNER_W,
            SECTION_HEADER_H,
            FontLoader.FontRole.Lubrifont,
            SECTION_HEADER_SIZE,
            SCREEN,
            Alignment.MiddleCenter
        );
        TabletUI.AutoSize(sectionHeader, SECTION_HEADER_SIZE_MIN);
        infoHost = new Node("Info", section);
        separatorTop = section.AddFill("SeparatorTop", INK);
        arrowsWatermark = roomForClient
            ? TabletUI.NewImage(section, "Arrows", 0, 0, ARROWS_W, ARROWS_H, arrows, INK.WithAlpha(0.07f))
            : null;

        body = TabletUI.NewRect(section, "Body", 0, 0, INNER_W, 0);
        (scroll, content, scrollbar, scrollHandle) = TabletUI.NewScroll(body, SCROLLBAR_X);
        content.AsColumn(BODY_ROW_GAP).Fitted().Padded(new Insets(BODY_PAD_X, 0, INNER_W - BODY_PAD_X - BODY_ROW_W, 0));

        separatorBottom = TabletUI.NewFlat(
            section,
            "SeparatorBottom",
            0,
            SEPARATOR_BOTTOM_Y + gained,
            INNER_W,
            SEPARATOR_H,
            INK
        );
        footer = TabletUI.NewRect(section, "Footer", 0, FOOTER_Y + gained, INNER_W, FOOTER_H);
        buttonHost = TabletUI.NewRect(panel, "Buttons", SCREEN_X, BUTTON_Y, SCREEN_W, BUTTON_H);
        TabletUI.LayoutSection(this, infoHeight: 0, withSeparator: false, BODY_BOTTOM + gained);
        // Screens fill and measure the info host before they know its height.
        infoHost.SetActive(true);
    }

    /// <summary>One of the small buttons on the casing's top edge.</summary>
    protected Button NewControl(string name, float x, string sprite)
    {
        var button = TabletUI.ArrowButton(
            panel,
            name,
            x,
            CONTROL_Y,
            CONTROL_SIZE,
            Art(sprite),
            Art(sprite + "_hover"),
            onClick: null
        );
        button.Node.Get<Image>()!.AveragesWhenSmaller = true;
        return button;
    }
}
