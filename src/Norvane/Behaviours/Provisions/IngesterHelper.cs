/*
 * Keeps the amount of each drug in an animal as a tag on the animal. Inject adds a dose and starts
 * the drug's effect, and TickIngester takes off a day's metabolism and ends the effect at zero.
 * InitIngester must have marked the animal, because ticking and the tooltip pass over one without
 * that tag.
 */
namespace Norvane.Behaviours;

/// <summary>Drugs in an animal's body, which act for as long as any is left and wear off night by night.</summary>
public static class IngesterHelper
{
    public const string INGESTER_TAG = "INGESTER";
    public const string INGESTER_ACTIVE_SUFFIX = "_INGESTER_ACTIVE";

    public static void InitIngester(GameItem item) => item.EnableTag(INGESTER_TAG);

    public static void Inject(GameItem animal, string liquidID, int amountUL)
    {
        if (Liquid.GetLiquidFromId(liquidID) is not { } drug)
            return;
        // The amount before the dose decides whether the drug is new to the body. Going from 0 to
        // 50 calls OnEnterSystem; a further 20 makes 70 and doesn't call it again.
        var before = animal.GetTagInt(drug.currentPart);
        animal.SetTag(drug.currentPart, before + amountUL);
        if (before > 0)
            return;
        animal.EnableTag(drug.currentPart + INGESTER_ACTIVE_SUFFIX);
        drug.OnEnterSystem?.Invoke(animal);
    }

    public static void TickIngester(GameItem item)
    {
        foreach (var (drug, amount) in DrugsIn(item))
        {
            // Held at 0, so 30 left with a rate of 50 ends at 0 and not at -20.
            var left = Math.Max(0, amount - drug.metabolismRatePerDay);
            item.ModifyTag(drug.currentPart, tag => tag.SetInt(left));
            if (left > 0)
                continue;
            // The active tag is off before OnLeftSystem runs, so the callback sees the drug as
            // gone.
            item.DisableTag(drug.currentPart + INGESTER_ACTIVE_SUFFIX);
            drug.OnLeftSystem?.Invoke(item);
        }
    }

    public static void CreateIngesterTooltip(RichTextBuilder builder, GameItem item)
    {
        foreach (var (drug, amount) in DrugsIn(item))
            builder.AddLine(
                LocHelper.GetLocalizedMechanic(
                    "mech_ingester_concentration",
                    drug.displayName,
                    amount,
                    drug.metabolismRatePerDay
                ),
                color: ColorPalette.LightCyan
            );
    }

    /// <summary>
    /// Amounts below 1 are left out, so a drug that has worn off isn't ticked again and
    /// OnLeftSystem isn't repeated for it.
    /// </summary>
    private static IEnumerable<(Liquid Drug, int Amount)> DrugsIn(GameItem item) =>
        item.IsTag(INGESTER_TAG)
            ? Liquid
                .IngestableLiquids.Select(drug => (drug, Amount: item.GetTagInt(drug.currentPart)))
                .Where(dose => dose.Amount >= 1)
            : [];
}
