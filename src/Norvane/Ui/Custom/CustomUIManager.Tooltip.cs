/*
 * One tooltip node is shared by all triggers: ShowTooltip creates it if needed, fills it, raises
 * it and places it, and HideTooltip switches it off again. The manager's Update calls
 * UpdateTooltip, so a visible tooltip follows the pointer. FollowDock and Raise also serve the
 * hold ring, and choose between the overlay and the letterbox dock as the popup's parent.
 */
namespace Norvane.Ui;

public sealed partial class CustomUIManager
{
    public const float DEFAULT_TOOLTIP_MAX_TEXT_WIDTH = 360;
    public const float DEFAULT_TOOLTIP_PADDING = 12;
    public static readonly Color DEFAULT_TOOLTIP_PLATE = Color.Bytes(41, 34, 52).WithAlpha(0.96f);
    public static readonly Color DEFAULT_TOOLTIP_BORDER = Color.Bytes(138, 191, 187);
    public static readonly Color DEFAULT_TOOLTIP_TEXT = Color.Bytes(217, 217, 217);

    private const string TooltipName = "custom_ui_tooltip";
    private const float TooltipOffset = 12;

    private Node? tooltipInstance;
    private Label? tooltipText;
    /// <summary>
    /// Remembers whose text is up, so that HideTooltip can tell a late exit from a current one.
    /// </summary>
    private CustomUITooltipTrigger? tooltipOwner;

    public static Node BuildDefaultTooltip(Node parent)
    {
        // Built inactive; Raise switches it on once it has its text.
        var root = new Node(TooltipName, parent, active: false).Pin(Anchor.TopLeft);
        root.Add(new Image { Color = DEFAULT_TOOLTIP_BORDER, RaycastTarget = false });
        root.AsColumn().Padded(DEFAULT_TOOLTIP_PADDING).Fitted(width: true);
        // The plate covers all but a thin rim of the root's image, which shows as the border. It
        // stays outside the layout so that the column makes no room for it.
        root.AddFill("plate", DEFAULT_TOOLTIP_PLATE).Node.Stretch(new Insets(Theme.RuleThickness)).OutsideLayout();
        var text = root.AddLabel(
            size: Theme.SmallText,
            color: DEFAULT_TOOLTIP_TEXT,
            alignment: Alignment.UpperLeft,
            name: "text"
        );
        text.Node.Add(new LayoutSize { PreferredWidth = DEFAULT_TOOLTIP_MAX_TEXT_WIDTH });
        return root;
    }

    public void ShowTooltip(string text, CustomUITooltipTrigger? owner)
    {
        // Made anew if the old node was destroyed, which also renews tooltipText.
        var tooltip = tooltipInstance is { IsDestroyed: false } ? tooltipInstance : tooltipInstance = CreateTooltip();
        tooltipOwner = owner;
        if (tooltipText is not null)
        {
            tooltipText.Text = text;
            // The text must be set first, since the width is measured from it. A text that wants
            // 200 gets 201, and one that wants 500 is held to 360.
            var width = Math.Min(tooltipText.PreferredWidth + 1, DEFAULT_TOOLTIP_MAX_TEXT_WIDTH);
            tooltipText.Node.Get<LayoutSize>()?.PreferredWidth = width;
        }

        Raise(tooltip);
        // The order counts: Raise settles parent and scale, the rebuild then works out the size,
        // and PositionTooltip needs that size to keep inside the edges.
        Layout.Rebuild(tooltip);
        PositionTooltip();
    }

    /// <summary>A late exit from one element leaves alone the tooltip that the next has put up.</summary>
    public void HideTooltip(CustomUITooltipTrigger? owner)
    {
        // A null owner hides the tooltip whoever put it up.
        if (owner is not null && owner != tooltipOwner)
            return;
        tooltipOwner = null;
        tooltipInstance?.SetActive(false);
    }

    public void UpdateTooltip()
    {
        if (tooltipInstance is { ActiveSelf: true })
            PositionTooltip();
    }

    /// <summary>Hangs the tooltip below and right of the pointer, pushed back inside the right and bottom edges.</summary>
    public void PositionTooltip()
    {
        if (tooltipInstance is not { } tooltip)
            return;

        // On the dock the tooltip may use the whole screen; otherwise it stays within the game
        // area between the bars.
        var isDocked = LetterboxManager.DockRoot is { } dock && tooltip.Parent == dock;
        var right = isDocked ? Screen.Width : LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth;
        var bottom = isDocked ? 0 : LetterboxManager.GameAreaY;
        // Layout size times canvas scale gives screen pixels: 300 by 100 at scale 1.5 covers 450
        // by 150.
        var size = tooltip.Size * OverlayScale;
        var wanted = GameInput.mousePosition + new Vector2(TooltipOffset, -TooltipOffset);
        // The position is the top left corner and Y grows upwards. With the right edge at 1920 and
        // a width of 450, a pointer at X 1600 wants 1612 but gets 1470. With the bottom at 0 and a
        // height of 150, a wanted Y of 88 becomes 150.
        tooltip.WorldPosition = new Vector2(Math.Min(wanted.X, right - size.X), Math.Max(wanted.Y, bottom + size.Y));
    }

    /// <summary>Moves a popup onto the dock while there are black bars, so that it can lie over them at its usual size.</summary>
    public void FollowDock(Node popup)
    {
        if (LetterboxManager.DockCanvas is { ScaleFactor: > 0 } canvas && LetterboxManager.DockRoot is { } dock)
        {
            popup.SetParent(dock);
            // Cancels the dock canvas's scale and applies the overlay's. The pattern above
            // requires a factor over 0, so this never divides by zero.
            popup.Scale = new Vector2(OverlayScale / canvas.ScaleFactor);
        }
        else
        {
            popup.SetParent(OverlayRoot);
            // Undoes the scale left over from an earlier stay on the dock.
            popup.Scale = Vector2.One;
        }
    }

    private float OverlayScale => overlayCanvas?.ScaleFactor ?? 1;

    private void Raise(Node popup)
    {
        FollowDock(popup);
        popup.SetActive(true);
        // Comes after FollowDock, because the sibling order is that of the new parent.
        popup.SetAsLastSibling();
    }

    private Node CreateTooltip()
    {
        var tooltip = tooltipTemplate?.Instantiate(OverlayRoot, TooltipName) ?? BuildDefaultTooltip(OverlayRoot);
        // A template without a label leaves this null, and ShowTooltip then skips the text and
        // shows the node as it is.
        tooltipText = tooltip.GetInChildren<Label>(includeInactive: true);
        // The tooltip can be pushed under the pointer at a screen edge, and must not cut off the
        // element it tells about.
        tooltip.GetOrAdd<FadeGroup>().BlocksPointer = false;
        return tooltip;
    }
}
