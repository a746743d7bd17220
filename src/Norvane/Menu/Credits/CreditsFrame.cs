/*
 * Lays out the credits panel: BuildPanel runs first because the scroll view is parented to the
 * panel, then the content is made a fitted column and the scrollbar is dressed. CreditsUI fills
 * the content afterwards.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;

namespace Norvane.Menu;

/// <summary>The fixed parts of the credits: a panel with one long scroll in it.</summary>
public sealed class CreditsFrame : NewGamePanelFrame
{
    public readonly ScrollView scroll;

    private CreditsFrame(Node parent)
    {
        BuildPanel(parent, "credit");
        var look = new ControlLook
        {
            Well = Color.Clear,
            Handle = CREDITS_SCROLL_HANDLE_BG,
            HandleWidth = CREDITS_SCROLLBAR_W,
            Padding = 2 * (CREDITS_SCROLLBAR_X - CREDITS_X - CREDITS_W),
        };
        // The width reaches from the left of the text to the right edge of the scrollbar, so the
        // bar lies inside the view's own rectangle.
        scroll = ScrollView.Build(
            NewRect(
                panel,
                "scroll",
                CREDITS_X,
                CREDITS_Y,
                CREDITS_SCROLLBAR_X + CREDITS_SCROLLBAR_W - CREDITS_X,
                CREDITS_H
            ),
            look
        );
        scroll.Sensitivity = CREDITS_SCROLL_SENSITIVITY;
        content.AsColumn(CREDITS_GAP).Fitted();
        DrawScrollbar(scroll.VerticalBar!);
    }

    public Node content => scroll.Content;

    public ScrollBar? scrollbar => scroll.VerticalBar;

    public static Node Build(Node parent) => new CreditsFrame(parent).Node;

    /// <summary>A thin rail, and on it a dark handle in a light frame.</summary>
    private static void DrawScrollbar(ScrollBar bar)
    {
        // Half of the width left over by the track; used on both sides, it centres the track in
        // the bar.
        const float Margin = (CREDITS_SCROLLBAR_W - CREDITS_SCROLLBAR_TRACK_W) / 2;
        var track = bar.Node.AddFill("Track", CREDITS_SCROLL_TRACK);
        track.RaycastTarget = false;
        // As first sibling the track is drawn behind the handle.
        track.Node.Stretch(new Insets(Margin, 0, Margin, 0)).SetAsFirstSibling();
        TabletUI.NewStretched(bar.Handle!, "Border", frame2Square, CREDITS_SCROLL_HANDLE_BORDER);
    }
}
