/*
 * Builds two tablets side by side straight from the TabletUI widgets, with sample text and prices,
 * so that they can be seen without a client or a day's trade. Widgets creates an offer tablet on
 * the left and a summary tablet on the right, and hands each to its own fill method. Both fill
 * methods work downwards through header, info area, content rows, footer and buttons, writing into
 * the hosts of the frame that NewTablet returns. Sizes and colours come from TabletStyle through
 * the static using.
 */
using static Norvane.Ui.TabletStyle;

namespace Norvane.Tools;

internal static class TabletShots
{
    [Shot("tablet-widgets")]
    private static void Widgets(GameSession game)
    {
        game.StartRun();
        game.Wait(3);
        FillOffer(NewTablet(x: -400, roomForClient: true));
        FillSummary(NewTablet(x: 400, roomForClient: false));
        game.Step();
        // Must match the "Cup Noodles" row that FillOffer adds, so renaming that item means
        // changing this too.
        game.Hover("Cup Noodles");
    }

    /// <summary>
    /// The frame sits on a new root node under the paper layer. The offset is set on that root, so
    /// the whole tablet moves with x.
    /// </summary>
    private static TabletFrame NewTablet(float x, bool roomForClient)
    {
        var root = new Node("Tablet", CustomUIManager.Instance.GetLayerRoot(CustomUIManager.LAYER_PAPER));
        var tablet = root.Add(new TabletFrame(root, roomForClient));
        root.AnchoredPosition = new Vector2(x, 0);
        return tablet;
    }

    private static void FillOffer(TabletFrame tablet)
    {
        tablet.sectionHeader.Text = "SELLING";
        TabletUI.TagSpec[] tags =
        [
            new("Food", TAG_INTEREST_BG, TAG_INTEREST_TEXT),
            new("Likes variety", TAG_VARIETY_BG, TAG_VARIETY_TEXT, tablet.infoLight),
            new("Medicine", TAG_INTEREST_BG, TAG_INTEREST_TEXT),
            new("No contraband", BARGAIN_RED, TAG_RED_TEXT, tablet.infoTan),
        ];
        // The height is a running sum. InfoRow's result plus the gap is where the Budget line
        // starts, and that line's own height is added before LayoutSection gets the total. If the
        // row took 60 and the gap were 8, Budget would start at 68.
        var height = TabletUI.InfoRow(tablet, tablet.infoHost, 0, "Buys", tags) + INFO_ROW_GAP;
        height += TabletUI.InfoLine(tablet, tablet.infoHost, height, "Budget", TabletUI.Credits(240));
        TabletUI.LayoutSection(tablet, height, withSeparator: true, BODY_BOTTOM);

        TabletUI.SubHeader(tablet, tablet.content, "On the counter", icon: tablet.infoCream);
        // The refused row passes null as its last argument, while the accepted ones below pass an
        // empty action, so both kinds of row are on show.
        TabletUI.ListRow(tablet, tablet.content, "Revolver", "Not interested", refused: true, null, null);
        // Prices are three credits per character, spaces included: "Cup Noodles" has 11, so it
        // costs 33, and "Red Beer" has 8, so 24.
        foreach (
            var name in new[] { "Canned Meat", "Cup Noodles", "Hot Sauce", "Processed Cheese", "Blood Bag", "Red Beer" }
        )
            TabletUI.ListRow(
                tablet,
                tablet.content,
                name,
                TabletUI.Credits(name.Length * 3),
                refused: false,
                null,
                () => { }
            );

        TabletUI.FooterLine(tablet, tablet.footer, 0, "Mark-up", "+15%", GREEN);
        // A fixed figure, not summed from the rows, so changing a price above leaves it at 222.
        TabletUI.FooterLine(tablet, tablet.footer, FOOTER_ROW_H, "Total", TabletUI.Credits(222));
        // Subtracting SCREEN_X turns the style's x into one measured within the button host.
        TabletUI.BigButton(tablet, tablet.buttonHost, BUTTON_LEFT_X - SCREEN_X, 0, "SELL", null);
        TabletUI
            .BigButton(tablet, tablet.buttonHost, BUTTON_RIGHT_X - SCREEN_X, 0, "BARGAIN", null)
            .SetInteractable(false);
    }

    private static void FillSummary(TabletFrame tablet)
    {
        tablet.sectionHeader.Text = "END OF DAY";
        TabletUI.InfoLine(tablet, tablet.infoHost, 0, null, "Choose what to pay for tonight.");
        // The section height is a constant here, so the result of InfoLine is not needed as it is
        // in FillOffer.
        TabletUI.LayoutSection(tablet, END_INFO_H, withSeparator: true, END_BODY_BOTTOM);

        TabletUI.SubHeader(tablet, tablet.content, "The landlord calls in three days", SUB_HEADER_BANNER_H);
        TabletUI.TextRow(tablet, tablet.content, "Power is cut off when it goes unpaid.", ROW_NAME_SIZE, RED);
        // A ticked and an unticked service, a choice of how hard the janitor works, and the arrows of a long list.
        ServiceRow(tablet, "Power", on: true, TabletUI.Credits(5));
        // The row is kept to hold three buttons, one plain, one selected and one disabled. They
        // are 80 wide and start 86 apart, which leaves gaps of 6, and the last ends at 402, just
        // short of the cost text at 410.
        var janitor = ServiceRow(tablet, "Janitor", on: false, TabletUI.Credits(3));
        TabletUI.SmallButton(tablet, janitor, 150, 0, 80, 32, "Sweep", null);
        TabletUI.SmallButton(tablet, janitor, 236, 0, 80, 32, "Mop", null).SetSelected(true);
        TabletUI.SmallButton(tablet, janitor, 322, 0, 80, 32, "Scrub", null).SetInteractable(false);
        var pages = TabletUI.RowRoot(tablet.content, "Pages", 32);
        RowText(tablet, pages, "Page", 4, 300, "Services, page 1 of 2", Alignment.MiddleLeft);
        var previous = TabletUI.ArrowButton(
            pages,
            "Previous",
            430,
            2,
            SELECTOR_ARROW_SIZE,
            tablet.prevNormal,
            tablet.prevHover,
            null
        );
        // Page 1 has nothing before it, so this arrow is disabled while the next one is left as it
        // is, which shows both looks.
        TabletUI.SetArrowEnabled(previous, enabled: false);
        TabletUI.ArrowButton(pages, "Next", 466, 2, SELECTOR_ARROW_SIZE, tablet.nextNormal, tablet.nextHover, null);

        TabletUI.FooterLine(tablet, tablet.footer, FOOTER_SINGLE_ROW_Y, "Due tonight", TabletUI.Credits(5));
        TabletUI.BigButton(tablet, tablet.buttonHost, BUTTON_SINGLE_X - SCREEN_X, 0, "END DAY", null);
    }

    /// <summary>
    /// Puts the checkbox at 4, the name from 36 to 146 and the cost, aligned right, from 410 to
    /// 496. The row is returned so that a caller can fill the free stretch between name and cost.
    /// </summary>
    private static Node ServiceRow(TabletFrame tablet, string name, bool on, string cost)
    {
        var row = TabletUI.RowRoot(tablet.content, name, 32);
        TabletUI.Checkbox(tablet, row, 4, 6, on, null);
        RowText(tablet, row, "Name", 36, 110, name, Alignment.MiddleLeft);
        RowText(tablet, row, "Cost", 410, 86, cost, Alignment.MiddleRight);
        return row;
    }

    /// <summary>
    /// Fixes y at 0 and the height at 32, the height the callers give their rows, so the Middle
    /// alignments centre the text in the row.
    /// </summary>
    private static void RowText(
        TabletFrame tablet,
        Node row,
        string part,
        float x,
        float width,
        string text,
        Alignment alignment
    ) =>
        TabletUI
            .NewText(tablet, row, part, x, 0, width, 32, FontLoader.FontRole.Noto_Sans, ROW_NAME_SIZE, INK, alignment)
            .Text = text;
}
