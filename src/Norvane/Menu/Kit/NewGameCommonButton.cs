/*
 * Builds a framed text button and keeps its two frames and its label in one shared colour. Build
 * creates the parts and wires the hover; after that, pointer moves and SetInteractable both end in
 * Refresh, which works the colour out from the button's state and the hovered flag.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Menu;

/// <summary>The menu's text button, whose double frame lights up under the pointer.</summary>
public sealed class NewGameCommonButton
{
    public required Button button;
    public required Image background;
    public required Image outer;
    public required Image inner;
    public required Label label;
    public bool hovered;

    public static NewGameCommonButton Build(
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        string labelText = "",
        Action? onClick = null
    )
    {
        const float Inset = BUTTON_INNER_INSET;
        // The inset is taken off on both sides: with an inset of 4, a width of 200 leaves 192. The
        // label gets the same inner box, so its text stays within the inner frame.
        var (innerWidth, innerHeight) = (width - 2 * Inset, height - 2 * Inset);
        var square = NewGamePanelFrame.frame2Square;
        var background = NewImage(parent, name, x, y, width, height, sprite: null, BUTTON_BG, raycast: true);
        var node = background.Node;
        // The background is the button's target and the only image here that asks for raycasts.
        // Later children lie inside it, with the two frames made before the label.
        var built = new NewGameCommonButton
        {
            background = background,
            outer = NewImage(node, "Outer", 0, 0, width, height, square, BUTTON_BORDER_COLOR),
            inner = NewImage(node, "Inner", Inset, Inset, innerWidth, innerHeight, square, BUTTON_BORDER_COLOR),
            label = NewText(
                    node,
                    "Label",
                    Inset,
                    Inset,
                    innerWidth,
                    innerHeight,
                    FontRole.Lubrifont,
                    BUTTON_TEXT_SIZE,
                    BUTTON_BORDER_COLOR,
                    Alignment.MiddleCenter
                )
                .DownTo(),
            button = node.Add(new Button { TargetGraphic = background, Transition = Transition.None }),
        };
        built.label.Text = labelText;
        built.button.Clicked += onClick;
        built.WireHover();
        return built;
    }

    /// <summary>
    /// Relay keeps one hover handler per node, so a second Relay on this button's node would
    /// replace this one and stop the highlight.
    /// </summary>
    public void WireHover() => Relay(button.Node, onHover: entering =>
        {
            hovered = entering;
            Refresh();
        });

    /// <summary>
    /// Set the state through this method and not on the button directly, or the colours stay as
    /// they were until the pointer next enters or leaves.
    /// </summary>
    public void SetInteractable(bool interactable)
    {
        button.Interactable = interactable;
        Refresh();
    }

    /// <summary>
    /// Disabled is tested first and so wins over hover. The hovered flag is still kept up to date,
    /// so a button that is enabled while the pointer rests on it lights up at once.
    /// </summary>
    public void Refresh() =>
        outer.Color =
            inner.Color =
            label.Color =
                !button.Interactable ? BUTTON_BORDER_COLOR.WithAlpha(BUTTON_DISABLED_ALPHA)
                : hovered ? BUTTON_HOVER
                : BUTTON_BORDER_COLOR;
}
