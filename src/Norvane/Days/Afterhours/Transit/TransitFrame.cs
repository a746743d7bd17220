/*
 * Builds the standing part of the transit map: backdrop, window, header, close and travel buttons,
 * page arrows, and the empty hosts for track and cards. Build is the way in. It creates the
 * component, whose field initialisers look up the sprites, and BuildShell then fills the node
 * fields, which are null until that point. Nodes are added from back to front, as later ones draw
 * over earlier ones. A sprite found through Art may be null, and the drawing code then falls back
 * to a plain colour, the menu's art or nothing.
 */
using static Norvane.Days.TransitStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Days;

/// <summary>The shell of the transit map, and the skin its cards are made in. The cards themselves come at run time.</summary>
public sealed class TransitFrame : Component
{
    public const string Sheet = "Ui/transit";

    public Node window = null!;
    public Label title = null!;
    public Button closeButton = null!;
    public Node cardsHost = null!;
    public Node trackHost = null!;

    public Button travelButton = null!;
    public Image travelOuter = null!;
    public Image travelInner = null!;
    public Label travelLabel = null!;
    public FadeGroup travelGroup = null!;

    /// <summary>Says what the dimmed travel button waits for.</summary>
    public Label travelPrompt = null!;

    /// <summary>What the night out costs the next morning, beside Travel, where the player commits to it.</summary>
    public Label costNote = null!;

    public Button prevButton = null!;
    public Image prevImage = null!;
    public Button nextButton = null!;
    public Image nextImage = null!;

    public Sprite? cardPlate = Art("cardPlate");
    public Sprite? cardHeaderPlate = Art("cardHeaderPlate");
    public Sprite? cardOutlineNormal = Art("cardOutlineNormal");
    public Sprite? cardOutlineSelected = Art("cardOutlineSelected");
    public Sprite? cardOutlineUnavailable = Art("cardOutlineUnavailable");
    public Sprite? station = Art("station");
    public Sprite? connector = Art("connector");
    public Sprite? frame2 = Art("frame2");
    public Sprite? scrollTrack = Art("scrollTrack");
    public Sprite? scrollThumb = Art("scrollThumb");
    public Sprite? windowFrame = Art("windowFrame");
    public Sprite? headerBar = Art("headerBar");

    /// <summary>The platform that the line's cards stand over.</summary>
    public Sprite? backdrop = Art("transit_hall");

    /// <summary>A stop the player has not been to: its lamp dark, its sign a shutter.</summary>
    public Sprite? stationDark = Art("stationDark");
    public Sprite? unknownStop = Art("unknown_stop");
    public Sprite? unknownSign = Art("unknown_sign");

    /// <summary>The pictures of the station's own places, paired by index. Mods name a sprite of the kit instead.</summary>
    public List<string> imageIds =
    [
        AfterhourLocation.DUMPING_GROUND,
        AfterhourLocation.COMMISSARY,
        AfterhourLocation.DR_VAREVUR,
    ];
    /// <summary>
    /// Paired with imageIds by position, so an entry added to one list needs its partner at the
    /// same index in the other.
    /// </summary>
    public List<Sprite?> imageSprites = [];

    public Font? fontLubrifont = FontFor(FontRole.Lubrifont);
    public Font? fontNotoRegular = FontFor(FontRole.Noto_Sans_Normal);

    /// <summary>
    /// Field initialisers run before this body, so imageIds is already filled. A picture that is
    /// not found stays in the list as null, which keeps the two lists in step.
    /// </summary>
    private TransitFrame() => imageSprites = [.. imageIds.Select(id => SpriteSheets.Find(Sheet, id))];

    private static Sprite? Art(string name) => SpriteSheets.Find(Sheet, name);

    /// <summary>A card's rim: its own sprite when the skin has one, else the menu's plain frame in the state's colour.</summary>
    public (Sprite? Sprite, Color Color) Outline(bool available, bool selected)
    {
        // Availability is tested first, so an unavailable card keeps its own rim even when it is
        // selected.
        var own =
            !available ? cardOutlineUnavailable
            : selected ? cardOutlineSelected
            : cardOutlineNormal;
        if (own is not null)
            return (own, Color.White);
        // The fallback frame is the same sprite in each state, so the tint has to tell them apart:
        // the selected colour is used as it stands, the other two are thinned to an alpha of 0.3.
        var color =
            !available ? STATUS_UNAVAILABLE.WithAlpha(CARD_HEADER_UNAVAILABLE_ALPHA)
            : selected ? BUTTON_BORDER_HOVER
            : FRAME_BORDER_COLOR.WithAlpha(CARD_HEADER_UNAVAILABLE_ALPHA);
        return (NewGamePanelFrame.frame2Square, color);
    }

    public Sprite? GetImage(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        // Both lists are public and can change length separately, so the shorter one sets the
        // bound. The first matching id decides the result, even when its sprite is null.
        for (var index = 0; index < Math.Min(imageIds.Count, imageSprites.Count); index++)
        {
            if (imageIds[index] == id)
                return imageSprites[index];
        }
        return null;
    }

    /// <summary>
    /// Returns the backdrop node, not the window, so the caller holds the root of the whole screen.
    /// </summary>
    public static Node Build(Node parent)
    {
        var root = parent.AddBackdrop();
        root.Get<Image>()!.Color = SHADE;
        var frame = root.Add(new TransitFrame());
        // Has to run before the window frame is added below, which takes frame.window as its
        // content root.
        frame.BuildShell(root);

        // The close button leads home through the map, so the kit is not told of it.
        root.Add(new CustomUIWindowFrame { contentRoot = frame.window });
        return root;
    }

    private void BuildShell(Node root)
    {
        // The window starts as a fill in the border colour. Without a frame sprite, the body laid
        // over it is inset by 2 and leaves that colour showing as a rim: it is 1852 wide and runs
        // from 40 down to 1014, its top tucked under the header, which ends at 42.
        window = root.AddFill("Window", FRAME_BORDER_COLOR)
            .Node.Pin(Anchor.Center, size: new Vector2(WINDOW_W, WINDOW_H));
        var shell = window.Get<Image>()!;
        shell.RaycastTarget = true;
        if (windowFrame is not null)
            PaintAtArtScale(shell, windowFrame);
        else
            NewImage(
                window,
                "Body",
                FRAME_BORDER,
                FRAME_Y,
                WINDOW_W - 2 * FRAME_BORDER,
                WINDOW_H - FRAME_Y - FRAME_BORDER,
                null,
                FRAME_BG
            );
        // Added ahead of the header, lines, track and cards so that it lies behind them.
        if (backdrop is not null)
            NewImage(window, "Platform", LINES_X, LINES_Y, LINES_W, LINES_H, backdrop, Color.White);
        // With its sprite the header is a tab 600 wide; without it, a plain bar across all 1856.
        // The title's width is reckoned from the tab in both cases: 600 - 24 - 16 = 560.
        var headerWidth = headerBar is null ? WINDOW_W : HEADER_TAB_W;
        var header = NewImage(
            window,
            "Header",
            0,
            0,
            headerWidth,
            HEADER_H,
            headerBar,
            headerBar is null ? FRAME_BORDER_COLOR : Color.White
        );
        if (headerBar is not null)
            PaintAtArtScale(header, headerBar);
        title = NewText(
            window,
            "Title",
            HEADER_TITLE_X,
            0,
            HEADER_TAB_W - HEADER_TITLE_X - HEADER_TIP_W,
            HEADER_H,
            FontRole.Lubrifont,
            HEADER_TITLE_SIZE,
            HEADER_TEXT,
            Alignment.MiddleLeft,
            wrap: false
        );
        // The title does not wrap, so a long one has to shrink instead, from 32 to no less than
        // 16.
        title.DownTo(HEADER_TITLE_SIZE_MIN);

        // The button lands at 1856 - 7 - 28 = 1821 across and (42 - 28) / 2 = 7 down, which leaves
        // the same gap of 7 above, below and to the right.
        var closeX = WINDOW_W - CLOSE_RIGHT - CLOSE_SIZE;
        var closeImage = NewImage(
            window,
            "Close",
            closeX,
            (HEADER_H - CLOSE_SIZE) / 2,
            CLOSE_SIZE,
            CLOSE_SIZE,
            MenuArt("close_button"),
            Color.White
        );
        closeImage.RaycastTarget = true;
        closeButton = closeImage.Node.AsButton(
            new StateSprites(MenuArt("close_button_hover"), MenuArt("close_button_hover"))
        );

        if (frame2 is not null)
            NewImage(window, "Lines", LINES_X, LINES_Y, LINES_W, LINES_H, frame2, SEPARATOR);
        // The host runs from 640 to 856 and so holds the connectors, 650 to 824, and the lamps,
        // 801 to 843. Its children are placed relative to it, so window measures need TRACK_X and
        // TRACK_HOST_Y taken off first.
        trackHost = NewRect(window, "Track", TRACK_X, TRACK_HOST_Y, TRACK_W, CONNECTOR_H + STATION_SIZE);
        cardsHost = NewRect(window, "Cards", CARDS_X, CARDS_Y, TRACK_W, CARD_H);
        NewImage(window, "Separator", SEPARATOR_X, SEPARATOR_Y, SEPARATOR_W, SEPARATOR_H, null, SEPARATOR);
        BuildTravelButton();
        travelPrompt = NewText(
            window,
            "Prompt",
            PROMPT_X,
            BUTTON_Y,
            PROMPT_W,
            BUTTON_H,
            FontRole.Noto_Sans_Normal,
            PROMPT_TEXT_SIZE,
            BUTTON_TEXT,
            Alignment.MiddleLeft,
            wrap: false
        );
        // Reaches from the separator's left end to 24 short of the button, 736 - 64 - 24 = 648,
        // the same width as the prompt on the other side. Right alignment sets the words next to
        // the button.
        costNote = NewText(
            window,
            "Cost",
            SEPARATOR_X,
            BUTTON_Y,
            BUTTON_X - SEPARATOR_X - 24,
            BUTTON_H,
            FontRole.Noto_Sans_Normal,
            PROMPT_TEXT_SIZE,
            BUTTON_TEXT,
            Alignment.MiddleRight,
            wrap: false
        );
        (prevButton, prevImage) = PageArrow("Previous", PAGE_ARROW_PREV_X, "prev");
        (nextButton, nextImage) = PageArrow("Next", PAGE_ARROW_NEXT_X, "next");
    }

    private void BuildTravelButton()
    {
        var background = NewImage(window, "Travel", BUTTON_X, BUTTON_Y, BUTTON_W, BUTTON_H, null, BUTTON_BG);
        background.RaycastTarget = true;
        var node = background.Node;
        // The group sits on the button's root node, so that a fade takes in the background, both
        // frames and the label together.
        travelGroup = node.Add(new FadeGroup());
        var square = NewGamePanelFrame.frame2Square;
        // The two frames nest by their insets: 380 x 38 for this one, 372 x 30 for the inner one.
        travelOuter = NewImage(
            node,
            "Outer",
            BUTTON_OUTER_INSET,
            BUTTON_OUTER_INSET,
            BUTTON_W - 2 * BUTTON_OUTER_INSET,
            BUTTON_H - 2 * BUTTON_OUTER_INSET,
            square,
            BUTTON_BORDER
        );
        travelInner = NewImage(
            node,
            "Inner",
            BUTTON_INNER_INSET,
            BUTTON_INNER_INSET,
            BUTTON_W - 2 * BUTTON_INNER_INSET,
            BUTTON_H - 2 * BUTTON_INNER_INSET,
            square,
            BUTTON_INNER
        );
        travelLabel = NewText(
            node,
            "Label",
            BUTTON_INNER_INSET,
            BUTTON_INNER_INSET,
            BUTTON_W - 2 * BUTTON_INNER_INSET,
            BUTTON_H - 2 * BUTTON_INNER_INSET,
            FontRole.Lubrifont,
            BUTTON_TEXT_SIZE,
            BUTTON_TEXT,
            Alignment.MiddleCenter,
            wrap: false
        );
        travelLabel.DownTo(BUTTON_TEXT_SIZE_MIN);
        // With no transition the button does not restyle itself as its state changes; that is left
        // to code that sets the public images, label and group.
        travelButton = node.Add(new Button { TargetGraphic = background, Transition = Transition.None });
    }

    /// <summary>
    /// An arrow from the transit sheet serves as its own hover sprite, so it looks the same under
    /// the pointer. Without one, the menu's sprite of the given name is used along with its
    /// "_hover" partner.
    /// </summary>
    private (Button, Image) PageArrow(string name, float x, string sprite)
    {
        var own = Art(sprite == "prev" ? "arrowPrev" : "arrowNext");
        var image = NewImage(
            window,
            name,
            x,
            PAGE_ARROW_Y,
            PAGE_ARROW_SIZE,
            PAGE_ARROW_SIZE,
            own ?? MenuArt(sprite),
            Color.White
        );
        image.RaycastTarget = true;
        var hover = own ?? MenuArt(sprite + "_hover");
        return (image.Node.AsButton(new StateSprites(hover, hover)), image);
    }

    // The shell's plates are drawn as the store's are, each of their pixels two units wide.
    private static void PaintAtArtScale(Image image, Sprite sprite)
    {
        ZozaNetworkUI.ApplySprite(image, sprite, Color.White);
        image.SliceScale = Theme.ArtScale;
    }

    /// <summary>
    /// Get is used as non-null where Find in Art may give null, so callers need no fallback for the
    /// menu's sprites.
    /// </summary>
    private static Sprite MenuArt(string name) => SpriteSheets.Get(NewGamePanelFrame.Sheet, name);
}
