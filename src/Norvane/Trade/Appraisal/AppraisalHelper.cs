/*
 * Tags items for appraisal, looks up their true value and supplies the tooltip and the client's
 * opening line. An item carries only its estimates; the true value comes from the rule that its
 * kind has in AppraisalItemRegistry, and is worked out on each request.
 */
namespace Norvane.Trade;

/// <summary>Marks goods as appraisable, and knows what they are really worth.</summary>
public static class AppraisalHelper
{
    public const string APPRAISAL_ITEM = "APPRAISAL_ITEM";
    public const string APPRAISAL_CLIENT_VALUE = "APPRAISAL_CLIENT_VALUE";

    /// <summary>The estimate so far, which starts at the default value. Spelt this way in saved games.</summary>
    public const string APPRAISAL_CURRENT_VALUE = "APPRAISAL_DEFAULT_VALUE";

    public static void InitAppraisalItem(GameItem item, int defaultValue)
    {
        item.EnableTag(APPRAISAL_ITEM);
        SetDefaultAppraisalValue(item, defaultValue);
    }

    /// <summary>
    /// Both the running estimate and the client's figure start from the same number, so calling
    /// this again discards an estimate already made.
    /// </summary>
    public static void SetDefaultAppraisalValue(GameItem item, int defaultValue) =>
        item.SetTag(APPRAISAL_CURRENT_VALUE, defaultValue).SetTag(APPRAISAL_CLIENT_VALUE, defaultValue);

    public static int GetCorrectBaseValue(GameItem item)
    {
        if (!item.IsTag(APPRAISAL_ITEM))
            return 0;

        // A missing kind and a missing rule both end as 0, and so does a rule that returns 0, so
        // the message below appears in all three cases.
        var value = AppraisalItemRegistry.KindOf(item)?.getCorrectValue?.Invoke(item) ?? 0;
        if (value == 0)
            Debug.Log(
                "Correct Value not Found, is the item's type registered in AppraisalItemRegistry (ModHelper.AddAppraisalItem)?"
            );
        return value;
    }

    public static void CreateAppraisalTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(APPRAISAL_ITEM))
            return;
        // The true value is the answer to the appraisal, so it is shown in developer mode only.
        if (PlayerStore.Instance.devMode)
            builder.AddLine($"TRUE VALUE  : {GetCorrectBaseValue(item)}", color: ColorPalette.LightOrange);
        builder.AddLine(LocHelper.GetLocalizedUI("mech_appraisal_item_tip"), color: ColorPalette.LightOrange);
    }

    public static void GetStartNegociationDialog(GameItem item) =>
        Script.ClientText($"This item's base value is worth at least {item.unitValue} credits");

    /// <summary>
    /// Quotes the item's unit value and not the true one, so the client's line does not reveal the
    /// answer.
    /// </summary>
    public static void GetStartNegotiationDialog(GameItem item)
    {
        string[] openings =
        [
            "This item's base value is worth at least",
            "I believe this item should fetch around",
            "The value of this item is approximately",
            "I think this item is around",
        ];
        Script.ClientText($"{RNG.GetRandomElement(openings)} {item.unitValue} credits.");
    }
}
