using static Norvane.Ui.TabletStyle;
using static Norvane.Ui.TabletUI;

namespace Norvane.Trade;

// A buyer's rows showed 32 for a good of 25 where the difficulty promised a mark-up of 15%, and nothing said that the
// rest, what the client pays over for variety, stands in the row once it is opened.
public sealed partial class NegociationUIManager
{
    private const float PriceHintPadY = 6;

    private void AddPriceHintUnderClosedRows(List<GameItem> sold)
    {
        if (selectedItem is not null || listedItems.Count < 2 || !sold.Exists(IsMovedByMoreThanTheMarkup))
            return;
        var row = RowRoot(Frame.content, "PriceHint", ROW_H);
        var box = new Rect(ROW_PAD_X, PriceHintPadY, BODY_ROW_W - 2 * ROW_PAD_X, ROW_H);
        var line = Line(
            Frame,
            row,
            "Hint",
            LocHelper.GetLocalizedUI("ui_nego_price_hint"),
            box,
            ROW_REASON_SIZE,
            INK_HOVER
        );
        (line.AutoSize, line.Wrap) = (false, true);
        var height = MathF.Ceiling(Math.Max(box.Height, line.PreferredHeight)) + 2 * PriceHintPadY;
        line.Node.Height = height - 2 * PriceHintPadY;
        row.Sized(height: height).Height = height;
    }

    private static bool IsMovedByMoreThanTheMarkup(GameItem item) =>
        item.itemFeatures.Exists(feature =>
            feature.category != ItemFeatureList.RetailMarkUpId
            && !feature.isDisabled
            && feature.IsInitiallyShown()
            && (!feature.GetPublicHidden() || feature.IsExposed())
        );
}
