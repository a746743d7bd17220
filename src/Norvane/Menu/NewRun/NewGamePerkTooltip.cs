/*
 * Keeps one hidden panel that is refilled for each perk the pointer enters. Create builds the
 * fixed parts; Show writes the header, has BuildLines stack the description, adds the lock row if
 * needed and sizes the panel to fit. Heights are summed from the top down, each part starting
 * where the last ended. The size must be set before Follow, which uses it to decide on which side
 * of the pointer the panel fits, and Update repeats that placement as the pointer moves.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Menu;

/// <summary>Follows the pointer with a perk's name, price and effects, and with whatever stands in its way.</summary>
public sealed class NewGamePerkTooltip : Component
{
    /// <summary>
    /// Serves as the margin on the other sides too: the header uses it as its y, and Show adds it
    /// below the last row.
    /// </summary>
    private const float Left = PERK_TOOLTIP_CONTENT_X;
    private const float Width = PERK_TOOLTIP_CONTENT_W;
    private const float Gap = PERK_TOOLTIP_GAP;
    private const float HeaderRuleY = Left + PERK_TOOLTIP_HEADER_H + Gap;
    private const float LinesY = HeaderRuleY + SEPARATOR_H + Gap;
    /// <summary>
    /// Includes the gap above the rule, so the row can be placed directly at the bottom of the
    /// lines.
    /// </summary>
    private const float LockRowHeight = Gap + SEPARATOR_H + Gap + PERK_TOOLTIP_LOCK_ROW_H;

    private readonly Label nameText;
    private readonly Label costText;
    private readonly Node linesHost;
    private readonly Node lockRow;
    private readonly Label lockText;

    private NewGamePerkTooltip(Node root, Sprite lockSprite)
    {
        var rim = new Insets(PERK_TOOLTIP_OUTER_BORDER);
        root.AddFill("Outer", PERK_TOOLTIP_OUTER).Node.Stretch();
        root.AddFill("Fill", PERK_TOOLTIP_BG).Node.Stretch(rim);
        TabletUI
            .NewStretched(root, "Border", NewGamePanelFrame.frame2Square, PERK_TOOLTIP_BORDER_COLOR)
            .Node.Stretch(rim);

        // The name gets what the price column leaves, so the two share the header without
        // overlapping.
        const float NameWidth = Width - PERK_TOOLTIP_COST_W;
        nameText = NewText(
                root,
                "Name",
                Left,
                Left,
                NameWidth,
                PERK_TOOLTIP_HEADER_H,
                FontRole.Lubrifont,
                PERK_TOOLTIP_NAME_SIZE,
                PERK_TOOLTIP_NAME
            )
            .DownTo(PERK_TOOLTIP_NAME_SIZE_MIN);
        costText = NewText(
                root,
                "Cost",
                Left + NameWidth,
                Left,
                PERK_TOOLTIP_COST_W,
                PERK_TOOLTIP_HEADER_H,
                FontRole.Noto_Sans,
                PERK_TOOLTIP_COST_SIZE,
                PERK_TOOLTIP_COST,
                Alignment.MiddleRight
            )
            .DownTo();
        NewRule(root, Left, HeaderRuleY, Width, "HeaderRule").Color = PERK_TOOLTIP_RULE;
        // Starts with no height, because BuildLines sets it from the text.
        linesHost = NewRect(root, "Lines", Left, LinesY, Width, 0);

        const float TextX = PERK_TOOLTIP_LOCK_W + PERK_TOOLTIP_LOCK_TEXT_GAP;
        // Puts the text in the lowest part of the row, which equals two gaps and the rule's
        // thickness from its top.
        const float TextY = LockRowHeight - PERK_TOOLTIP_LOCK_ROW_H;
        // Its children are laid out relative to it, so Show can move the icon, rule and text
        // together with one Place call.
        lockRow = new Node("Lock", root);
        NewRule(lockRow, 0, Gap, Width, "LockRule").Color = PERK_TOOLTIP_RULE;
        NewImage(lockRow, "LockIcon", 0, TextY + 2, PERK_TOOLTIP_LOCK_W, PERK_TOOLTIP_LOCK_H, lockSprite, Color.White);
        lockText = NewText(
                lockRow,
                "LockText",
                TextX,
                TextY,
                Width - TextX,
                PERK_TOOLTIP_LOCK_ROW_H,
                FontRole.Noto_Sans_Normal,
                PERK_TOOLTIP_LOCK_TEXT_SIZE,
                PERK_TOOLTIP_LOCKED
            )
            .DownTo();
    }

    public bool IsShown => Node.ActiveSelf;

    public static NewGamePerkTooltip Create(Node host, Sprite lockSprite)
    {
        // Starts inactive so that nothing is seen before the first Show. The bottom left pin
        // matches PlaceByPointer, which adds the size to the position to find the right and top
        // edges.
        var root = new Node("PerkTooltip", host, active: false).Pin(Anchor.BottomLeft);
        return root.Add(new NewGamePerkTooltip(root, lockSprite));
    }

    /// <summary>The sign is that of the change to the player's points.</summary>
    public static string CostLabel(int cost) => $"{-cost:+0;-0;0} {LocHelper.GetLocalizedPerkTable("perk_points")}";

    public void Show(StartingPerk? perk, StartingPerk? lockedBy)
    {
        // A null perk leaves the tooltip as it was; it does not hide it.
        if (perk is null)
            return;

        Node.SetActive(true);
        nameText.Text = perk.GetLocalizedDisplayName();
        // The label negates the cost: 2 reads as -2, -1 as +1, and 0 has no sign.
        costText.Text = CostLabel(perk.cost);
        // The running lower edge, measured from the top of the panel; the lock row and the final
        // height build on it.
        var bottom = LinesY + BuildLines(perk.GetLocalizedDescription());

        // Set both ways because the panel is reused: a row left on from a locked perk would
        // otherwise show under a free one.
        lockRow.SetActive(lockedBy is not null);
        if (lockedBy is not null)
        {
            lockText.Text = LocHelper.GetLocalizedOrDefault(
                "MainMenu",
                "new_perk_locked_by",
                "Locked by perk: {0}",
                lockedBy.GetLocalizedDisplayName()
            );
            lockRow.Place(Left, bottom, Width, LockRowHeight);
            bottom += LockRowHeight;
        }

        // Has to come before Follow, which would otherwise place the panel by the size of the
        // previous perk.
        Node.Size = new Vector2(PERK_TOOLTIP_W, bottom + Left);
        Node.SetAsLastSibling();
        Follow();
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>Stays above and right of the pointer, and changes sides rather than leave the screen.</summary>
    public void Follow() => PlaceByPointer(Node);

    internal static void PlaceByPointer(Node tooltip)
    {
        // Scaled to the units of the pointer and the screen, as the layout size may differ from
        // them.
        var size = tooltip.Size * tooltip.WorldScale;
        var beside = UIHelper.GetTooltipPositionSimple();
        // The position on the other side of the pointer, held at zero or more so that a large
        // panel does not pass the left or bottom edge.
        var flipped = Vector2.Max(
            Vector2.Zero,
            GameInput.mousePosition - new Vector2(PERK_TOOLTIP_MOUSE_OFFSET) - size
        );
        // Each axis is decided on its own. On a screen 1920 wide, a panel 300 wide at x 1700 would
        // end at 2000, so X flips while Y may stay.
        tooltip.WorldPosition = new Vector2(
            beside.X + size.X > Screen.Width ? flipped.X : beside.X,
            beside.Y + size.Y > Screen.Height ? flipped.Y : beside.Y
        );
    }

    protected override void Update() => Follow();

    /// <returns>The height that they take.</returns>
    private float BuildLines(string description)
    {
        const float Padding = PERK_TOOLTIP_LINES_PADDING;
        // Text starts after the bullet column, so wrapped lines align with each other and not with
        // the bullet.
        const float TextX = Padding + PERK_TOOLTIP_BULLET_SIZE + PERK_TOOLTIP_BULLET_TEXT_GAP;
        const float TextWidth = Width - TextX - Padding;

        ClearChildren(linesHost);
        var y = Padding;
        // Entries are trimmed and blank ones dropped before they are numbered, so "A\r\n\nB" gives
        // A at place 0 and B at place 1.
        foreach (
            var (place, line) in description
                .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Index()
        )
        {
            // The gap goes between lines only. An empty description skips the loop and yields just
            // the two paddings.
            if (place > 0)
                y += PERK_TOOLTIP_LINE_GAP;
            var text = linesHost.AddLabel(
                line,
                PERK_TOOLTIP_LINE_SIZE,
                PERK_TOOLTIP_LINE,
                Alignment.UpperLeft,
                FontRole.Noto_Sans_Normal,
                "Line"
            );
            // Measured at the same width that the label is given, so wrapped text gets its full
            // height; rounding up avoids cutting off a fraction.
            var height = MathF.Ceiling(text.Measure(line, TextWidth).Y);
            text.Node.Place(TextX, y, TextWidth, height);
            // Centres the bullet on the whole wrapped entry, not its first line. A height of 30
            // with a bullet of 5 gives 12.5, floored to 12.
            NewBullet(linesHost, Padding, y + MathF.Floor((height - PERK_TOOLTIP_BULLET_SIZE) / 2)).Color =
                PERK_TOOLTIP_BULLET;
            y += height;
        }

        linesHost.Size = new Vector2(Width, y + Padding);
        return y + Padding;
    }
}
