/*
 * Doses work by pushing a nights-without counter to zero or below, from where each night raises it
 * again. A cover of 2 sets it to -2, so withdrawal returns on the fifth night, at 3. Narcotics and
 * their relief keep separate counters, and doses taken as items first pass through a purity check.
 * Every change of a counter is followed by a refresh of the prices on the counter.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Store;

// Feeding an addiction. A dose is measured in the nights it covers.
public sealed partial class HealthData
{
    private const double WeakestUsefulPurity = 30;

    public static bool CanUseNicotine() => IsNicotineAddicted();

    public static bool CanUseAlcohol() => IsAlcoholAddicted();

    public static bool CanUseNarcotic() => IsNarcoticAddicted();

    public static bool CanUseSynaprest() => HasAnyAddiction();

    /// <summary>The nights that a dose of this purity, in percent, covers beyond the usual.</summary>
    public static int GetNarcoticPurityBonus(double purity) =>
        purity switch
        {
            >= 99 => 3,
            >= 90 => 2,
            >= 80 => 1,
            >= 60 => 0,
            >= 45 => -1,
            _ => -2,
        };

    public void ConsumeNicotine(int value)
    {
        FeelRelieved();
        // Set outright, whatever the counter was, so the latest dose alone decides the cover.
        daysSinceNicotineConsumption = -value;
        RefreshAddictionPenaltyFeatures();
    }

    public void ConsumeAlcohol(int value)
    {
        FeelRelieved();
        daysSinceAlcoholConsumption = -value;
        RefreshAddictionPenaltyFeatures();
    }

    public void ConsumeNarcotic(int value)
    {
        FeelRelieved();
        SetNarcoticCover(value);
    }

    public void ConsumeNarcoticRelief(int cover)
    {
        FeelRelieved();
        SetNarcoticRelief(cover);
    }

    public void ConsumeNarcotic(GameItem item) => TakeDose(item, item.GetTagInt("NARCOTIC_VALUE"), SetNarcoticCover);

    public void ConsumeNarcoticRelief(GameItem item, int cover) => TakeDose(item, cover, SetNarcoticRelief);

    public void SetNarcoticCover(int cover)
    {
        // Only ever lowers the counter, so a weak dose can't shorten a longer cover: at -4, a
        // cover of 2 leaves -4.
        daysSinceNarcoticConsumption = Math.Min(daysSinceNarcoticConsumption, -cover);
        RefreshAddictionPenaltyFeatures();
    }

    public void SetNarcoticRelief(int cover)
    {
        daysSinceNarcoticRelief = Math.Min(daysSinceNarcoticRelief, -cover);
        RefreshAddictionPenaltyFeatures();
    }

    private static void FeelRelieved() => Feel(GetLocalizedMechanic("health_addiction_suppressed"));

    /// <summary>
    /// The caller passes the setter as cover, so narcotics and relief share one purity rule. A dose
    /// without a purity gets its nights unchanged.
    /// </summary>
    private static void TakeDose(GameItem dose, int nights, Action<int> cover)
    {
        if (!ChemicalProductHelper.HasChemicalPurity(dose))
        {
            FeelRelieved();
            cover(nights);
            return;
        }

        var purity = ChemicalProductHelper.GetPurity(dose);
        Feel(
            GetLocalizedMechanic(
                purity switch
                {
                    >= 80 => "health_addiction_suppressed_strong",
                    >= 60 => "health_addiction_suppressed",
                    >= WeakestUsefulPurity => "health_addiction_suppressed_weak",
                    _ => "health_addiction_suppressed_none",
                }
            )
        );
        // Below 30 percent the dose is felt but no counter moves. At 50 percent, 3 nights become
        // 2. At 40 percent, 1 night becomes -1, which still brings a higher counter down to 1.
        if (purity >= WeakestUsefulPurity)
            cover(nights + GetNarcoticPurityBonus(purity));
    }
}
