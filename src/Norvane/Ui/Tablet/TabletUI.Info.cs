/*
 * Builds the labelled info lines, their tags and the footer totals. InfoRow and InfoLine draw at
 * the y they are given and return the height they took, so a caller can stack them by adding that
 * and a gap. Tags are built before they are placed, since wrapping depends on a width that NewTag
 * works out from the text and icon.
 */
using static Norvane.Ui.TabletStyle;

namespace Norvane.Ui;

// The labelled lines above a tablet's list, and the totals below it.
public static partial class TabletUI
{
    public record struct TagSpec(
        string text,
        Color background,
        Color textColor,
        Sprite? icon = null,
        Func<string?>? tooltip = null
    );

    public readonly record struct FooterRow(Label label, Label value, Image dots)
    {
        /// <summary>
        /// Possible on a readonly struct because it changes the labels, not the fields that hold
        /// them. The dots keep their own colour.
        /// </summary>
        public void SetColor(Color color) => label.Color = value.Color = color;
    }

    /// <returns>The tag's width.</returns>
    public static float Tag(TabletSkin skin, Node parent, float x, float y, TagSpec spec) =>
        NewTag(skin, parent, x, y, spec).Width;

    /// <summary>A label, and tags that flow onto further lines.</summary>
    /// <returns>The row's height.</returns>
    public static float InfoRow(TabletSkin skin, Node host, float y, string label, IEnumerable<TagSpec> tags)
    {
        InfoLabel(skin, host, y, label);
        float x = 0,
            line = 0;
        foreach (var spec in tags)
        {
            var tag = NewTag(skin, host, 0, 0, spec);
            // Testing x > 0 keeps a tag wider than the whole line from leaving an empty line above
            // it. With tags of 200 and 180, the second would end at 208 + 180 = 388, past 368, so
            // it starts 27 lower and the row returns 50. With no tags it returns 23.
            if (x > 0 && x + tag.Width > INFO_TAGS_W)
                (x, line) = (0, line + TAG_H + TAG_GAP_Y);
            tag.Place(INFO_TAGS_X + x, y + line, tag.Width, TAG_H);
            x += tag.Width + TAG_GAP_X;
        }
        return line + TAG_H;
    }

    /// <returns>The line's height.</returns>
    public static float InfoLine(TabletSkin skin, Node host, float y, string? label, string value)
    {
        var x = INFO_PAD_X;
        if (!string.IsNullOrEmpty(label))
        {
            InfoLabel(skin, host, y, label);
            x = INFO_TAGS_X;
        }
        // The value stops INFO_PAD_X short of the right edge: 530 - 24 - 24 = 482 wide alone, or
        // 530 - 24 - 138 = 368 beside a label.
        Line(
            skin,
            host,
            "InfoValue",
            value,
            new Rect(x, y, INNER_W - INFO_PAD_X - x, INFO_ROW_H),
            INFO_PLAIN_SIZE,
            INK
        );
        return INFO_ROW_H;
    }

    public static FooterRow FooterLine(
        TabletSkin skin,
        Node footer,
        float y,
        string label,
        string value,
        Color? color = null
    )
    {
        var row = NewRect(footer, "FooterRow", FOOTER_PAD_X, y, FOOTER_ROW_W, FOOTER_ROW_H);
        // Starts at 506 - 300 = 206 while the label's box runs to 260, so the two share 54 units
        // and rely on one of the texts being short.
        var valueBox = new Rect(FOOTER_ROW_W - FOOTER_VALUE_W, 0, FOOTER_VALUE_W, FOOTER_TEXT_H);
        var parts = new FooterRow(
            Line(
                skin,
                row,
                "Label",
                label,
                new Rect(0, 0, FOOTER_LABEL_W, FOOTER_TEXT_H),
                FOOTER_LABEL_SIZE,
                color ?? INK
            ),
            Line(skin, row, "Value", value, valueBox, FOOTER_VALUE_SIZE, color ?? INK, Alignment.MiddleRight),
            NewImage(row, "Dots", FOOTER_DOTS_X, FOOTER_TEXT_H, FOOTER_DOTS_W, SEPARATOR_H, skin.dottedLine, INK)
        );
        parts.dots.Mode = ImageMode.Tiled;
        return parts;
    }

    private static void InfoLabel(TabletSkin skin, Node host, float y, string label) =>
        Line(skin, host, "InfoLabel", label, new Rect(INFO_PAD_X, y, INFO_LABEL_W, INFO_ROW_H), INFO_LABEL_SIZE, INK);

    private static Node NewTag(TabletSkin skin, Node parent, float x, float y, TagSpec spec)
    {
        var tag = NewRect(parent, "Tag", x, y, 0, TAG_H);
        var plate = NewStretched(tag, "Plate", skin.tagRounded, spec.background);
        var text = Line(skin, tag, "Text", "", new Rect(TAG_PAD_X, 0, 0, TAG_H), TAG_TEXT_SIZE, spec.textColor);
        var textWidth = MeasureWidth(text, spec.text);
        // The 2 spare units widen the label's box only; the tag's width below is reckoned without
        // them.
        text.Node.Width = textWidth + 2;

        var right = TAG_PAD_X + textWidth;
        if (spec.icon is not null)
        {
            NewImage(
                tag,
                "Icon",
                right + TAG_ICON_GAP,
                (TAG_H - TAG_ICON_SIZE) / 2,
                TAG_ICON_SIZE,
                TAG_ICON_SIZE,
                spec.icon,
                Color.White
            );
            right += TAG_ICON_GAP + TAG_ICON_SIZE;
        }

        // A text 50 wide makes a tag of 4 + 50 + 4 = 58, or 4 + 50 + 2 + 14 + 4 = 74 with an icon.
        tag.Width = right + TAG_PAD_X;
        // Over its neighbours, a tag's tooltip hid the client's wants while it told of their restrictions.
        if (spec.tooltip is not null)
            AddTooltip(plate.Node, spec.tooltip, about: parent);
        return tag;
    }
}
