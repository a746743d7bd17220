using static Norvane.Store.ZozaNetworkStyle;
using static Norvane.Store.ZozaNetworkUI;
using static Norvane.Ui.FontLoader;

namespace Norvane.Store;

// The list of cards runs on below the pane's foot. A player looked for the Marketplace Terminal on the first screen
// of the network, under headings cut off at the foot, and never scrolled: the foot names the cards not yet seen whole.
// While it stands there the list's opening ends at its top, so that no tile lies half hidden under its words, and the
// list has room at its end to bring the last row up clear of it. The words stand outside the list, and let the pointer
// through to the list's wheel.
public sealed partial class ZozaNetworkFrame
{
    public const float MORE_BELOW_H = 40;
    private const int MoreBelowNamed = 3;

    public Node moreBelow = null!;
    public Label moreBelowText = null!;
    private RectMask opening = null!;

    private void AddMoreBelow(Node window, Node viewport)
    {
        opening = viewport.Get<RectMask>()!;
        var plate = NewImage(
            window,
            "more_below",
            GRID_X,
            GRID_Y + GRID_H - MORE_BELOW_H,
            GRID_W,
            MORE_BELOW_H,
            null,
            MORE_BELOW_PLATE
        );
        moreBelow = plate.Node;
        NewImage(moreBelow, "rule", 0, 0, GRID_W, SEPARATOR_THICKNESS, null, SEPARATOR_H);
        moreBelowText = NewText(
            moreBelow,
            "words",
            0,
            0,
            GRID_W,
            MORE_BELOW_H,
            FontRole.Lubrifont,
            CARD_TITLE_SIZE,
            CARD_TITLE,
            Alignment.MiddleCenter
        );
        AutoSize(moreBelowText, TEXT_SIZE_MIN);
        moreBelow.SetActive(false);
    }

    protected override void LateUpdate() => ShowWhatLiesBelow();

    private void ShowWhatLiesBelow()
    {
        var shownTo = scroll.Offset.Y + GRID_H - (moreBelow.ActiveSelf ? MORE_BELOW_H : 0);
        var below = gridContent
            .Children.Where(card => TopOf(card) + card.Height > shownTo + 0.5f)
            .OrderBy(TopOf)
            .ThenBy(card => card.AnchoredPosition.X)
            .Select(card => card.Find("title")?.Get<Label>()?.Text)
            .OfType<string>()
            .ToList();
        moreBelow.SetActive(below.Count > 0);
        opening.Padding = new Insets(Left: 0, Top: 0, Right: 0, Bottom: below.Count > 0 ? MORE_BELOW_H : 0);
        if (below.Count == 0)
            return;
        var named = string.Join(", ", below.Take(MoreBelowNamed));
        moreBelowText.Text =
            below.Count > MoreBelowNamed
                ? LocHelper.GetLocalizedUI("network_ui_more_below_and_others", named)
                : LocHelper.GetLocalizedUI("network_ui_more_below", named);
    }

    private static float TopOf(Node card) => -card.AnchoredPosition.Y;
}
