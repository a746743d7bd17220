/*
 * Builds the selected row of the tablet's list: a title line with name and price, then the
 * features that bear on the price, grouped under headings by value stage. BuildExpandedRow draws
 * the title, lets BuildBreakdown stack sections and lines downwards, and uses the height that
 * comes back to size the row and its outline. AddFeatureSection decides what the player may see,
 * and BuildFeatureLine turns each feature into a clickable line.
 */
using static Norvane.Ui.TabletStyle;
using static Norvane.Ui.TabletUI;

namespace Norvane.Trade;

// The open row: everything known to bear on one item's price, in the order in which it is applied.
public sealed partial class NegociationUIManager
{
    private const float BreakdownWidth = BODY_ROW_W - 2 * BREAKDOWN_PAD_X;

    public static void AddFeatureSection(
        GameItem item,
        ValueStage stage,
        string title,
        List<(string Title, List<ItemFeature> Features)> sections
    )
    {
        // A publicly hidden feature appears only once it has been exposed. Disabled features and
        // those not meant to be shown at first are left out in either case.
        var features = item.itemFeatures.FindAll(feature =>
            feature.GetValueStage() == stage
            && !feature.isDisabled
            && feature.IsInitiallyShown()
            && (!feature.GetPublicHidden() || feature.IsExposed())
        );
        // An empty stage adds nothing, so no heading stands without lines beneath it.
        if (features.Count > 0)
            sections.Add((title, features));
    }

    public void BuildExpandedRow(GameItem item, string name, string right, bool refused, Func<string?>? tooltip)
    {
        var row = RowRoot(Frame.content, "SelectedRow", ROW_SELECTED_H).CatchPointer();
        NewFlat(row, "SelectedBg", 0, 0, BODY_ROW_W, ROW_SELECTED_H, ROW_SELECTED_BG);
        BuildExpandedTitle(row, name, right, refused, tooltip);

        // The height is known only after the lines have been laid out, so the row starts at
        // ROW_SELECTED_H and is resized before its outline is drawn.
        var height = BuildBreakdown(row, item);
        row.Sized(height: height).Height = height;
        var outline = RowFrame(Frame, row, height, ROW_SELECTED_H);
        row.Add(
            new TabletListRow
            {
                selected = true,
                hoverVisual = outline,
                onClick = () => OnRowClick(item),
            }
        );
    }

    private void BuildExpandedTitle(Node row, string name, string right, bool refused, Func<string?>? tooltip)
    {
        var texts = NewRect(row, "Texts", 0, FRAME2_BORDER, BODY_ROW_W, ROW_H);
        // The fade sits on the title texts alone; the background and the breakdown of a refused
        // item keep their full strength.
        if (refused)
            texts.Add(new FadeGroup { Alpha = REFUSED_ALPHA });
        if (tooltip is not null)
            AddTooltip(texts, tooltip);

        Line(Frame, texts, "Name", name, new Rect(BREAKDOWN_PAD_X, 0, ROW_NAME_W, ROW_H), ROW_NAME_SIZE, INK);
        // Measured back from the right edge: border, padding, then the width of the box. A refused
        // row uses the same box with the size meant for a reason.
        var price = new Rect(BODY_ROW_W - FRAME2_BORDER - ROW_PAD_X - ROW_PRICE_W, 0, ROW_PRICE_W, ROW_H);
        Line(
            Frame,
            texts,
            "Right",
            right,
            price,
            refused ? ROW_REASON_SIZE : ROW_PRICE_SIZE,
            INK,
            Alignment.MiddleRight
        );
    }

    /// <returns>The height of the whole row.</returns>
    private float BuildBreakdown(Node row, GameItem item)
    {
        List<(string Title, List<ItemFeature> Features)> sections = [];
        // The order of these three calls is the order of the sections on the tablet.
        AddFeatureSection(item, ValueStage.Innate, LocHelper.GetLocalizedUI("ui_nego_condition"), sections);
        AddFeatureSection(item, ValueStage.Market, LocHelper.GetLocalizedUI("ui_nego_market"), sections);
        AddFeatureSection(item, ValueStage.Final, LocHelper.GetLocalizedUI("bargain_ui_title"), sections);
        if (sections.Count == 0)
            return ROW_SELECTED_H;

        // The running top edge of the next piece. One section with two lines of minimum height
        // ends at ROW_SELECTED_H + BREAKDOWN_PAD_Y + BREAKDOWN_SUB_HEADER_H + BREAKDOWN_GAP + 2 *
        // (BREAKDOWN_FEATURE_H + BREAKDOWN_GAP), to which the border is added.
        var y = ROW_SELECTED_H + BREAKDOWN_PAD_Y;
        foreach (var (title, features) in sections)
        {
            var plate = new Rect(BREAKDOWN_PAD_X, y, BreakdownWidth, BREAKDOWN_SUB_HEADER_H);
            NewFlat(row, "SubHeaderPlate", plate.X, plate.Y, plate.Width, plate.Height, INK);
            Line(
                Frame,
                row,
                "SubHeader",
                title,
                plate,
                BREAKDOWN_SUB_HEADER_SIZE,
                SUB_HEADER_TEXT,
                Alignment.MiddleCenter
            );
            y += plate.Height + BREAKDOWN_GAP;
            // Lines can wrap to different heights, so each one reports its own and the next starts
            // below it.
            foreach (var feature in features)
                y += BuildFeatureLine(row, y, feature) + BREAKDOWN_GAP;
        }
        return y + FRAME2_BORDER;
    }

    /// <returns>The line's height.</returns>
    private float BuildFeatureLine(Node row, float y, ItemFeature feature)
    {
        // Once exposed, a claim is shown in its exposed wording instead of the one given to the
        // public.
        var words = feature.IsExposed() ? feature.GetExposedString() : feature.GetPublicDisplay();
        var box = new Rect(BREAKDOWN_PAD_X, y, BreakdownWidth, BREAKDOWN_FEATURE_H);
        var line = Line(Frame, row, "Feature", words, box, BREAKDOWN_FEATURE_SIZE, INK);
        (line.AutoSize, line.Wrap, line.RaycastTarget) = (false, true, true);
        PlainButton(line.Node, line.Node.Add(new ItemFeatureUI { itemFeature = feature }).OnFeatureUIClick);
        // Most features have no explanation and get no tooltip.
        if (Explained(feature) is { } explained)
            AddTooltip(line.Node, () => explained);
        // Never lower than the standard box, and rounded up so that wrapped text is not cut: a
        // preferred height of 41.3 counts as 42. The assignment also yields the value returned, so
        // the caller advances by the height actually set.
        return line.Node.Height = Math.Max(box.Height, MathF.Ceiling(line.PreferredHeight));
    }

    // A name that says nothing of why the price moved: "Something different" read as a guess at a bonus.
    private static string? Explained(ItemFeature feature) =>
        feature.identifier switch
        {
            "varietyBuyerBonus" => LocHelper.GetLocalizedUI(
                "ui_nego_no_variety",
                ItemFeatureList.VarietyBuyerBonusPercent
            ),
            _ => null,
        };
}
