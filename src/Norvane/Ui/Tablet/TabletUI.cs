/*
 * Builds nodes under a given parent, puts an image, label or tooltip trigger on them, and hands
 * back what was made. The image and text helpers get their node from NewRect: NewFlat,
 * NewStretched and InfoIcon go through NewImage, and Line goes through NewText, so a change to
 * either of those reaches its callers too. The helpers keep nothing between calls; looks and sizes
 * come from the skin, the style constants or the caller. LayoutSection differs in that it creates
 * nothing and only moves what a TabletFrame already holds.
 */
using static Norvane.Ui.FontLoader;
using static Norvane.Ui.TabletStyle;

namespace Norvane.Ui;

/// <summary>Builds what stands on a tablet's screen. Places count from the parent's top left corner, with y going down.</summary>
public static partial class TabletUI
{
    public static void ClearChildren(Node? container) => container?.DestroyChildren();

    public static Node NewRect(Node parent, string name, float x, float y, float width, float height) =>
        new Node(name, parent).Place(x, y, width, height);

    public static Image NewImage(
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        Sprite? sprite,
        Color color,
        bool raycast = false
    )
    {
        // Only a sprite with a border is sliced; one without, or no sprite at all as from NewFlat,
        // is drawn Simple.
        var mode = sprite is { HasBorder: true } ? ImageMode.Sliced : ImageMode.Simple;
        return NewRect(parent, name, x, y, width, height)
            .Add(
                new Image
                {
                    Sprite = sprite,
                    Color = color,
                    Mode = mode,
                    RaycastTarget = raycast,
                }
            );
    }

    public static Image NewFlat(
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        Color color,
        bool raycast = false
    ) => NewImage(parent, name, x, y, width, height, sprite: null, color, raycast);

    public static Image NewStretched(Node parent, string name, Sprite? sprite, Color color)
    {
        // The zero rectangle is only a start, since Stretch then ties the image to its parent.
        var image = NewImage(parent, name, 0, 0, 0, 0, sprite, color);
        Stretch(image.Node, inset: 0);
        return image;
    }

    public static void Stretch(Node rect, float inset)
    {
        rect.Pivot = Anchor.Center;
        rect.Stretch(new Insets(inset));
    }

    /// <summary>
    /// Picks from the skin's own faces and doesn't ask FontLoader, so the language plays no part
    /// here. A missing fontNotoRegular gives way to the medium face, and so does a role without an
    /// arm: Noto_Serif yields fontNotoMedium.
    /// </summary>
    public static Font Font(TabletSkin skin, FontRole role) =>
        role switch
        {
            FontRole.Noto_Sans_Normal => skin.fontNotoRegular ?? skin.fontNotoMedium,
            FontRole.Lubrifont => skin.fontLubrifont,
            _ => skin.fontNotoMedium,
        };

    public static Label NewText(
        TabletSkin skin,
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        FontRole role,
        float size,
        Color color,
        Alignment alignment,
        bool wrap = false
    )
    {
        // The label is no raycast target, so it takes no pointer hits from what lies behind it.
        var text = new Label
        {
            Font = Font(skin, role),
            FontSize = size,
            Color = color,
            Alignment = alignment,
            Wrap = wrap,
            RaycastTarget = false,
        };
        return NewRect(parent, name, x, y, width, height).Add(text).InRole(role);
    }

    public static void AutoSize(Label text, float minSize) => (text.AutoSize, text.MinFontSize) = (true, minSize);

    /// <summary>Gives the text this content, and answers the whole units it needs on one line.</summary>
    public static float MeasureWidth(Label text, string content)
    {
        // This only warns. The measurement goes on and returns a number that the caller can't tell
        // from a good one.
        if (!text.Node.ActiveInHierarchy)
            Log.Warning(
                $"[TabletUI] Measuring '{content}' under an inactive parent ({text.Node.Parent?.Name}): the width will be wrong. Activate the host before building into it."
            );
        text.Text = content;
        // Rounding up keeps the last fraction of a unit inside the width: 41.2 becomes 42, while
        // 41 stays 41.
        return MathF.Ceiling(text.PreferredWidth);
    }

    public static string Credits(long value) => $"{value}{GeneralHelper.CreditIcon()}";

    public static TabletTooltipTrigger AddTooltip(Node target, Func<string?>? provider, Node? about = null) =>
        target.CatchPointer().Add(new TabletTooltipTrigger { provider = provider, about = about });

    /// <summary>An info mark whose tooltip keeps off <paramref name="about"/>, the line it tells about, when given.</summary>
    public static Image InfoIcon(
        Node parent,
        float x,
        float y,
        Sprite? sprite,
        Func<string?>? tooltip,
        Node? about = null
    )
    {
        var icon = NewImage(parent, "Info", x, y, TAG_ICON_SIZE, TAG_ICON_SIZE, sprite, Color.White, raycast: true);
        // Without a tooltip the icon is still drawn and still a raycast target, but gets no
        // trigger.
        if (tooltip is not null)
            AddTooltip(icon.Node, tooltip, about);
        return icon;
    }

    /// <summary>
    /// Null entries are skipped, so a caller may pass controls that don't exist.
    /// </summary>
    public static void NoKeyboardFocus(params ReadOnlySpan<Control?> selectables)
    {
        foreach (var control in selectables)
            control?.TakesFocus = false;
    }

    public static void ScrollToTop(ScrollView scroll)
    {
        // The rebuild comes first so that the position is applied to the content's current height;
        // 1 is the top end.
        Layout.Rebuild(scroll.Node);
        scroll.VerticalPosition = 1;
    }

    /// <summary>Stacks the info host, the separator and the body under the section's header.</summary>
    public static void LayoutSection(TabletFrame frame, float infoHeight, bool withSeparator, float bodyBottom)
    {
        // The y at which the next block starts. Only a block that is shown moves it down, so a
        // hidden one leaves no gap.
        var top = INFO_Y;
        frame.infoHost.SetActive(infoHeight > 0);
        if (infoHeight > 0)
        {
            frame.infoHost.Place(0, top, INNER_W, infoHeight);
            top += infoHeight + BLOCK_GAP;
        }

        frame.separatorTop.Node.SetActive(withSeparator);
        if (withSeparator)
        {
            // SEPARATOR_TO_BODY, added next, runs from the separator's top edge, so SEPARATOR_H
            // must not be added as well.
            frame.separatorTop.Node.Place(0, top, INNER_W, SEPARATOR_H);
            top += SEPARATOR_TO_BODY;
        }

        // bodyBottom is a y, not a height: with top at 120, a bodyBottom of 500 gives a height of
        // 380, and one of 100 gives 0 instead of -20.
        var height = Math.Max(0, bodyBottom - top);
        frame.body.Place(0, top, INNER_W, height);
        // Subtracting SECTION_X makes the x relative to the section. Vertically the mark is
        // centered on the body, and if it is the taller of the two it sticks out equally above and
        // below.
        frame.arrowsWatermark?.Node.Place(ARROWS_X - SECTION_X, top + (height - ARROWS_H) / 2, ARROWS_W, ARROWS_H);
    }

    /// <summary>One line of the ordinary face, which shrinks rather than overflow.</summary>
    public static Label Line(
        TabletSkin skin,
        Node parent,
        string name,
        string? text,
        Rect box,
        float size,
        Color color,
        Alignment alignment = Alignment.MiddleLeft
    )
    {
        var label = NewText(
            skin,
            parent,
            name,
            box.X,
            box.Y,
            box.Width,
            box.Height,
            FontRole.Noto_Sans,
            size,
            color,
            alignment
        );
        AutoSize(label, TEXT_SIZE_MIN);
        // A null text leaves an empty label in place, which can be filled later.
        label.Text = text ?? "";
        return label;
    }
}
