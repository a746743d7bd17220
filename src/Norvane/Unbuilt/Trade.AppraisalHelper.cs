/*
 * Takes appraisal set-up and tooltip calls, leaving the item's value and the builder's text as
 * they were.
 */
namespace Norvane.Trade;

public static partial class AppraisalHelper
{
    public static void CreateAppraisalTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitAppraisalItem(GameItem item, int defaultValue) { }

    public static void SetDefaultAppraisalValue(GameItem item, int defaultValue) { }
}
