using static Norvane.Ui.TabletStyle;
using static Norvane.Ui.TabletUI;

namespace Norvane.Trade;

/// <summary>The tablet as it looks in opening hours: the client's name, two more keys, and the question over a budget.</summary>
public sealed class NegotiationTabletFrame : TabletFrame
{
    private const float ConfirmY = 270;
    private const float ConfirmHeight = 230;
    private const float ConfirmPadding = 28;

    public readonly Label clientName;
    public readonly Label clientSubtitle;
    public readonly Button resizeButton;
    public readonly Button bargainButton;

    /// <summary>Names the panel the button opens; once it is open beside the tablet, the name is put away.</summary>
    public readonly TabletTooltipTrigger bargainTooltip;
    public readonly TabletTooltipTrigger resizeTooltip;

    /// <summary>The size the tablet stands at, for the resize button's words; full size when nothing has been chosen.</summary>
    public Func<int> zoomLevel = () => 1;

    public readonly Image bargainImage;
    public Sprite bargainNormal = Art("bargain");
    public Sprite bargainHover = Art("bargain_hover");
    public Sprite bargainPressed = Art("bargain_pressed");
    public Sprite bargainActive = Art("bargain_active");
    public Sprite artNormal = Art("art");
    public Sprite artBargainOpen = Art("art_bargain_open");
    public readonly Node confirmRoot;
    public readonly Label confirmText;
    public readonly Node confirmButtonHost;

    public NegotiationTabletFrame(Node root)
        : base(root, roomForClient: true)
    {
        panel.AnchoredPosition = NEGOTIATION_POSITION;

        // The bargain panel shows through the gap that its handle leaves in the casing, and is clicked through it.
        art.AlphaHitThreshold = 0.5f;

        clientName = HeaderLine("ClientName", 0, CLIENT_NAME_H, CLIENT_NAME_SIZE);
        AutoSize(clientName, CLIENT_NAME_SIZE_MIN);
        clientSubtitle = HeaderLine("ClientSubtitle", CLIENT_SUBTITLE_Y, CLIENT_SUBTITLE_H, CLIENT_SUBTITLE_SIZE);
        resizeButton = NewControl("Resize", CONTROL_RESIZE_X, "resize");
        bargainButton = NewControl("Bargain", CONTROL_BARGAIN_X, "bargain");
        bargainImage = bargainButton.Node.Get<Image>()!;
        // The icons alone say little to a new keeper: each says what it does under the pointer.
        bargainTooltip = AddTooltip(bargainButton.Node, () => LocHelper.GetLocalizedUI("bargain_ui_title"));
        // Kept off the whole tablet: at full size under the screen's top edge it lay over the client's name.
        resizeTooltip = AddTooltip(resizeButton.Node, SizeWords, about: panel);

        var veil = SCREEN.WithAlpha(0.8f);
        confirmRoot = NewFlat(panel, "Confirm", SCREEN_X, SCREEN_Y, SCREEN_W, SCREEN_H, veil, raycast: true).Node;
        var box = NewFlat(confirmRoot, "Box", SCREEN_PAD, ConfirmY, INNER_W, ConfirmHeight, SCREEN).Node;
        NewStretched(box, "Border", frame2, INK);
        NewFlat(box, "Bar", 0, 0, INNER_W, ROW_HOVER_LEFT_BAR, BARGAIN_RED);
        var buttonsY = ConfirmHeight - ConfirmPadding - BUTTON_H;
        var words = new Rect(ConfirmPadding, SCREEN_PAD, INNER_W - 2 * ConfirmPadding, buttonsY - 2 * SCREEN_PAD);
        confirmText = Line(this, box, "Text", "", words, CONFIRM_TEXT_SIZE, INK, Alignment.MiddleCenter);
        confirmText.Wrap = true;
        confirmButtonHost = NewRect(box, "Answers", 0, buttonsY, INNER_W, BUTTON_H);
        confirmRoot.SetActive(false);
    }

    // A click on it shrank the tablet to a stamp with no word of what it was for: it names the size now and the next.
    private string SizeWords()
    {
        var now = zoomLevel();
        var next = now % StoreUI.ZoomLevelCount + 1;
        return LocHelper.GetLocalizedUI("ui_tablet_resize", SizeName(now), SizeName(next));
    }

    private static string SizeName(int level) =>
        LocHelper.GetLocalizedUI(
            level switch
            {
                2 => "ui_tablet_size_2",
                3 => "ui_tablet_size_3",
                _ => "ui_tablet_size_1",
            }
        );

    private Label HeaderLine(string name, float below, float height, float size)
    {
        var box = new Rect(INNER_X, CLIENT_HEADER_Y + below, INNER_W, height);
        return Line(this, panel, name, "", box, size, INK, Alignment.MiddleCenter);
    }
}
