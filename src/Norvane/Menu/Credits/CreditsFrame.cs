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
            Well = CREDITS_SCROLL_HANDLE_BG,
            Handle = CREDITS_SCROLL_HANDLE_BORDER,
            HandleWidth = CREDITS_SCROLLBAR_W,
            Padding = 2 * (CREDITS_SCROLLBAR_X - CREDITS_X - CREDITS_W),
        };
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
    }

    public Node content => scroll.Content;

    public ScrollBar? scrollbar => scroll.VerticalBar;

    public static Node Build(Node parent) => new CreditsFrame(parent).Node;
}
