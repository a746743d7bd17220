/*
 * Builds the network screen's node tree and fills the frame's fields with the parts that are
 * changed later. Build makes the window, then has AddChrome add the header and tab bar, AddGrid
 * the scrolling cards, and AddInfoTexts, AddStatRow and AddBuyButton the info column. Positions
 * and sizes come mostly from the style constants, and several are worked out from each other so
 * that neighbouring parts meet. No upgrade is read here: tabs, cards and texts start empty.
 */
using static Norvane.Store.ZozaNetworkStyle;
using static Norvane.Store.ZozaNetworkUI;
using static Norvane.Ui.FontLoader;

namespace Norvane.Store;

public sealed partial class ZozaNetworkFrame
{
    private const float HeaderWidth = 420;
    /// <summary>
    /// Serves both as the space between the notices of the info column and as the space kept free
    /// above the stat rows.
    /// </summary>
    private const float NoticeGap = 12;

    /// <summary>
    /// Returns the root node, not the frame. The frame is a plain object while the parts are made
    /// and is attached to the root last, once its fields are filled.
    /// </summary>
    public static Node Build(Node parent)
    {
        var root = new Node("network", parent).Stretch();
        root.Add(new Image { Color = SHADE });
        var window = new Node("window", root).Pin(Anchor.Center, size: new Vector2(WINDOW_W, WINDOW_H));

        var frame = new ZozaNetworkFrame { contentRoot = window };
        frame.AddChrome(window);
        frame.AddGrid(window);

        var info = NewRect(window, "info", INFO_X, INFO_Y, INFO_W, INFO_H);
        frame.AddInfoTexts(info);
        (frame.fundsLabel, frame.fundsValue) = AddStatRow(info, "funds", INFO_STATS_Y);
        (frame.favorLabel, frame.favorValue) = AddStatRow(
            info,
            "favor",
            INFO_STATS_Y + INFO_STAT_ROW_H + INFO_STAT_ROW_GAP
        );
        // What favour is, pointed at, lay over the figure of it and over the credits it is spent with.
        frame.favorLabel.Node.Add<TextIconHover>().alsoAbout =
        [
            frame.favorLabel.Node.Parent!,
            frame.fundsLabel.Node.Parent!,
        ];
        frame.AddBuyButton(info);
        return root.Add(frame).Node;
    }

    /// <summary>
    /// The spring between the two labels pushes the caption to the left end of the row and the
    /// figure to the right. Both are handed back for the caller to keep, since the row is made once
    /// for funds and once for favour.
    /// </summary>
    private static (Label Caption, Label Value) AddStatRow(Node info, string name, float y)
    {
        var row = NewImage(info, name, 0, y, INFO_W, INFO_STAT_ROW_H, sprite: null, INFO_STAT_BG).Node;
        row.AsRow().Padded(new Insets(INFO_STAT_PAD_X, 0));
        var caption = row.AddLabel(size: INFO_STAT_LABEL_SIZE, color: INFO_STAT_LABEL);
        row.AddSpring();
        return (caption, row.AddLabel(size: INFO_STAT_VALUE_SIZE, color: INFO_STAT_VALUE, name: "value"));
    }

    private void AddChrome(Node window)
    {
        // The height gives up what the top edge moves down by, so the plate still ends at the
        // bottom of the window.
        NewImage(window, "plate", 0, FRAME_Y, WINDOW_W, WINDOW_H - FRAME_Y, windowFrame, Color.White);
        var header = NewImage(window, "header", 0, 0, WINDOW_W, HEADER_H, headerBar, Color.White).Node;
        titleText = NewText(
            header,
            "title",
            HEADER_TITLE_X,
            0,
            HeaderWidth,
            HEADER_H,
            FontRole.Lubrifont,
            HEADER_TITLE_SIZE,
            HEADER_TEXT
        );
        titleText.Style = TextStyle.Capitals;
        // A title too long for its box, as a translation may be, shrinks to this size at the
        // least.
        AutoSize(titleText, TEXT_SIZE_MIN);

        // Positions count from the left, so the right edge's margins and the cross's own width are
        // taken off the window's width. The cross is centred in the header's height: a header of
        // 60 and a cross of 40 would leave 10 above and below.
        float crossX = WINDOW_W - HEADER_TIP_W - CLOSE_RIGHT - CLOSE_HOVER_SIZE;
        float crossY = (HEADER_H - CLOSE_HOVER_SIZE) / 2;
        closeButton = NewImage(
            header,
            "close",
            crossX,
            crossY,
            CLOSE_HOVER_SIZE,
            CLOSE_HOVER_SIZE,
            crossNormal,
            Color.White
        )
            .Node.AsButton(new StateSprites(crossHover, crossHover));

        NewImage(
            window,
            "divider",
            SEPARATOR_V_X,
            SEPARATOR_V_Y,
            SEPARATOR_THICKNESS,
            SEPARATOR_V_H,
            null,
            SEPARATOR_V
        );
        NewImage(
            window,
            "tab_rule",
            SEPARATOR_H_X,
            SEPARATOR_H_Y,
            SEPARATOR_H_W,
            SEPARATOR_THICKNESS,
            null,
            SEPARATOR_H
        );
        tabBar = NewRect(window, "tabs", TABS_X, TABS_Y, TABS_W, TAB_H);
    }

    /// <summary>
    /// Makes the viewport, the content that moves within it and the scroll bar beside it. The bar
    /// shares the viewport's top and height, so the two must be changed together.
    /// </summary>
    private void AddGrid(Node window)
    {
        var viewport = NewRect(window, "grid", GRID_X, GRID_Y, GRID_W, GRID_H).CatchPointer();
        // Cuts off the cards that reach beyond the viewport as the content is scrolled.
        viewport.Add<RectMask>();
        // Has no height yet, as there are no cards in it.
        gridContent = NewRect(viewport, "cards", 0, 0, GRID_W, 0);

        var bar = NewRect(window, "scroll_bar", SCROLLBAR_X, GRID_Y, SCROLLBAR_W, GRID_H).CatchPointer();
        // The track is narrower than the bar and is centred in it, which leaves the bar's full
        // width to catch the pointer.
        NewImage(
            bar,
            "track",
            (SCROLLBAR_W - SCROLLBAR_TRACK_W) / 2,
            0,
            SCROLLBAR_TRACK_W,
            GRID_H,
            scrollTrack,
            Color.White
        );
        var thumb = new Node("thumb", bar).Stretch().Add<Image>();
        ApplySprite(thumb, scrollThumb, Color.White);

        // The thumb is both the handle that moves and the graphic that shows the bar's state, so
        // it has to exist before the bar is made.
        scroll = viewport.Add(
            new ScrollView
            {
                Content = gridContent,
                Sensitivity = SCROLL_SENSITIVITY,
                VerticalBar = bar.Add(new ScrollBar { Handle = thumb.Node, TargetGraphic = thumb }),
            }
        );
        AddMoreBelow(window, viewport);
    }

    private void AddInfoTexts(Node info)
    {
        infoTitle = NewText(info, "title", 0, 0, INFO_W, INFO_TITLE_H, FontRole.Lubrifont, INFO_TITLE_SIZE, INFO_TITLE);
        AutoSize(infoTitle, INFO_TITLE_SIZE_MIN);
        // Reaches down to where the description starts, so moving INFO_DESC_Y changes the room for
        // the subtitle as well.
        infoSubtitle = NewText(
            info,
            "subtitle",
            0,
            INFO_SUBTITLE_Y,
            INFO_W,
            INFO_DESC_Y - INFO_SUBTITLE_Y,
            FontRole.Lubrifont,
            INFO_SUBTITLE_SIZE,
            INFO_SUBTITLE,
            Alignment.UpperLeft
        );

        // The column ends one gap above the stat rows: its top at INFO_DESC_Y plus this height
        // comes to INFO_STATS_Y less 12.
        var body = NewRect(info, "body", 0, INFO_DESC_Y, INFO_W, INFO_STATS_Y - INFO_DESC_Y - NoticeGap)
            .AsColumn(NoticeGap);
        infoDescription = body.AddLabel(size: INFO_DESC_SIZE, color: INFO_DESC, name: "description");
        // Takes up the free height, so the cooldown and the message stay at the bottom, just above
        // the stats, however short the description is.
        body.AddSpring();
        infoCooldown = body.AddLabel(size: INFO_DESC_SIZE, name: "cooldown");
        infoMessage = body.AddLabel(size: INFO_DESC_SIZE, name: "message");
    }

    // The word needs less room than a price paid in favour and credits both, which ran into the border at two fifths.
    private const float UseLabelWidth = BUTTON_W * 0.3f;

    /// <summary>
    /// Set by AddBuyButton, which must have run before ShowUsePrice is called.
    /// </summary>
    private Image useDivider = null!;

    /// <summary>The buy button with its price beside the word, or the word alone across it, where there is no price.</summary>
    public void ShowUsePrice(bool shown)
    {
        useDivider.Node.SetActive(shown);
        usePrice.Node.SetActive(shown);
        // The word is centred in its box, so the box has to grow to the whole button when the
        // price is hidden; otherwise the word would stay at the left.
        ZozaNetworkUI.SetRect(useLabel.Node, 0, 0, shown ? UseLabelWidth : BUTTON_W, BUTTON_H);
    }

    /// <summary>
    /// Makes the button with its two borders, the word, the divider and the price, laid out as for
    /// a shown price. ShowUsePrice later changes only the word's width and what is visible.
    /// </summary>
    private void AddBuyButton(Node info)
    {
        const float Inset = 2 * BUTTON_BORDER;
        const float Half = UseLabelWidth;
        const float PricePad = 8;

        var button = NewImage(
            info,
            "buy",
            (INFO_W - BUTTON_W) / 2,
            INFO_BUTTON_Y,
            BUTTON_W,
            BUTTON_H,
            null,
            BUTTON_BG
        ).Node;
        useOuterBorder = NewImage(button, "outer", 0, 0, BUTTON_W, BUTTON_H, frame2Square, BUTTON_BORDER_COLOR);
        // Set in by the same distance on all four sides, hence twice the inset off the width and
        // the height.
        useInnerBorder = NewImage(
            button,
            "inner",
            Inset,
            Inset,
            BUTTON_W - 2 * Inset,
            BUTTON_H - 2 * Inset,
            frame2Square,
            BUTTON_INNER
        );
        // Half its thickness is taken off so that the line is centred on the boundary between word
        // and price.
        useDivider = NewImage(
            button,
            "divider",
            Half - BUTTON_BORDER / 2,
            (BUTTON_H - BUTTON_DIVIDER_H) / 2,
            BUTTON_BORDER,
            BUTTON_DIVIDER_H,
            null,
            BUTTON_DIVIDER
        );
        useLabel = NewText(
            button,
            "label",
            0,
            0,
            Half,
            BUTTON_H,
            FontRole.Lubrifont,
            BUTTON_TEXT_SIZE,
            BUTTON_TEXT,
            Alignment.MiddleCenter
        );
        useLabel.Style = TextStyle.Capitals;
        // Keeps 8 free on both sides: it starts 8 past the boundary, and its width, short by 16,
        // ends it 8 before the button's right edge.
        usePrice = NewText(
            button,
            "price",
            Half + PricePad,
            0,
            BUTTON_W - Half - 2 * PricePad,
            BUTTON_H,
            FontRole.Noto_Sans,
            BUTTON_TEXT_SIZE,
            BUTTON_TEXT,
            Alignment.MiddleCenter
        );
        (usePrice.AutoSize, usePrice.MinFontSize) = (true, BUTTON_TEXT_SIZE * 0.75f);

        // Given no state sprites; pointing at the button is shown by the outer border's colour
        // instead.
        useButton = button.AsButton(new StateSprites());
        // The favour's tooltip, just above it, says how the price is paid: it stood over the button it spoke of.
        button.Add(new KeepClear { ofTooltipsOnly = true });
        // Whether the button can be used is looked up when the pointer enters, so a button
        // disabled under the pointer keeps the hover colour until the pointer leaves. Leaving
        // restores the plain colour in either case.
        button.Add(
            new ZozaNetworkSlot
            {
                onHover = (_, entering) =>
                    useOuterBorder.Color =
                        entering && useButton.Interactable ? BUTTON_BORDER_HOVER : BUTTON_BORDER_COLOR,
            }
        );
    }
}
