/*
 * Prices the services for the night. UpdateCost picks the rule by the service's own id and writes
 * cost, and for some services also unlocked, isUsing or displayName. The static rate methods give
 * the janitor's and the power's ordinary price for any day, and share their formulas with the
 * nightly update so that the two agree.
 */
using static Norvane.Store.StoreServiceSheet;

namespace Norvane.Store;

public sealed partial class StoreService
{
    public const int JANITORIAL_BASE_COST = 3;

    private const int VandalismCleanupCost = 75;
    private const int CrewVandalismCleanupCost = 30;
    private const int InsuredValuePerCredit = 400;
    private const int SmallestPremium = 3;

    /// <summary>Sets tonight's price and, for some services, whether they are on offer at all.</summary>
    public void UpdateCost()
    {
        // An id without a case keeps the cost and the unlocked flag it already has.
        switch (id)
        {
            case ZOZA_FIXER:
                UpdateFixer();
                break;
            case INSURANCE_SERVICE:
                // Worked out afresh each time, so insurance comes back by itself when the reason
                // for withholding it is gone.
                unlocked = introduced && !IsInsuranceWithheld();
                cost = InsurancePremium();
                break;
            case JANITORIAL_SERVICE:
                unlocked = introduced || StartingPerk.IsRoreroCrew();
                cost = JanitorFee() * JanitorMultiplier;
                break;
            case POWER_SERVICE:
                UpdatePower();
                break;
            case CURRENT_CONVERTER_SERVICE:
                CurrentConverterHelper.UpdateServiceCost(this);
                break;
            case DEBRIS_REMOVAL_SERVICE:
                OfferWhile(DebrisHelper.HasServicePile(), DebrisRemovalCost);
                break;
            case BUTCHER_HUNTING_SERVICE:
                var story = PlayerStore.Instance.storeClientData;
                OfferWhile(
                    StoreClientData.IsButcherHunting() && story.isRoreroButcherOfferDone,
                    StoreClientData.BUTCHER_HUNTING_COST
                );
                displayName = LocHelper.GetLocalizedMechanic("service_butcher_hunting");
                break;
        }
    }

    /// <summary>
    /// HealIntroducedAfterLoad asks this too, and takes withheld insurance as a sign that the
    /// player had already been introduced to it.
    /// </summary>
    private static bool IsInsuranceWithheld() =>
        IsCartelProtectionActive() || StoreReputation.IsPerkUnlocked("BM_UNINSURABLE");

    private static int InsurancePremium()
    {
        // Whole division: a stock of 10,000 gives 25 + 3 = 28, and one below 400 gives just the 3.
        // The perks and the difficulty then scale that result in turn, the fixed 3 included.
        int premium = PlayerStore.Instance.GetTotalEstimatedValue() / InsuredValuePerCredit + SmallestPremium;
        if (StoreReputation.IsPerkUnlocked("LLTARGET"))
            premium *= 2;
        premium *= Difficulty.RunRules.insuranceCostMultiplier;
        if (StartingPerk.IsZozaFavorite())
            premium = RNG.MultiplyAndRound(premium, 0.5);
        if (StartingPerk.IsZozaBadSide())
            premium = RNG.MultiplyAndRound(premium, 1.5);
        return premium;
    }

    /// <summary>
    /// On day 25 this gives 5 on an ordinary night, 77 after vandalism, and for the crew 0 or 35.
    /// The multiplier isn't in it: UpdateCost applies that afterwards, so adding it here would
    /// charge it twice.
    /// </summary>
    private static int JanitorFee()
    {
        int day = StoreStation.GetDayCounter();
        bool isVandalized = PlayerStore.Instance.isVandalized;
        if (StartingPerk.IsRoreroCrew())
            return isVandalized ? day / 5 + CrewVandalismCleanupCost : 0;
        return isVandalized ? day / 10 + VandalismCleanupCost : OrdinaryJanitorFee(day);
    }

    private static int JanitorMultiplier => StoreReputation.IsPerkUnlocked("BM_DISTRUSTED") ? 2 : 1;

    private static int OrdinaryJanitorFee(int day) => day / 10 + JANITORIAL_BASE_COST;

    /// <summary>
    /// The janitor's fee on the night of this day where nothing was vandalised, which rises every tenth day as the power
    /// does; none where the keeper's own crew sweeps.
    /// </summary>
    public static int JanitorRateOn(int day) =>
        StartingPerk.IsRoreroCrew() ? 0 : OrdinaryJanitorFee(day) * JanitorMultiplier;

    private void UpdateFixer()
    {
        int tier = NetworkUpgrade.GetZozaFixerTier();
        // The fee table starts at 0 and the tiers at 1. Tier 1 takes its name from the default
        // case below.
        cost = NetworkUpgradeList.ZOZA_FIXER_FEE[tier - 1];
        displayName = tier switch
        {
            2 => LocHelper.GetLocalizedNetworkUpgrade("network_ZOZA_FIXER2_title"),
            3 => LocHelper.GetLocalizedNetworkUpgrade("network_ZOZA_FIXER3_title"),
            _ => LocHelper.GetLocalizedMechanic("service_zoza_fixer"),
        };
    }

    /// <summary>The power bill on the night of this day, which rises every tenth day.</summary>
    public static int PowerRateOn(int day) => Difficulty.RunRules.powerCostMultiplier * (day / 10 + PowerBaseCost);

    /// <summary>
    /// The order matters, as later rules override earlier ones. A hijack makes power free and
    /// switches it on, a blackout changes just the price, and the makeshift reactor withdraws the
    /// service and so switches it off even after a hijack.
    /// </summary>
    private void UpdatePower()
    {
        cost = PowerRateOn(StoreStation.GetDayCounter());
        if (NetworkUpgrade.IsPowerHijackUnlocked())
            (cost, isUsing) = (0, true);
        if (StoreStation.Instance.storeEventManager.IsBlackoutEventActive())
            cost = 0;
        if (StartingPerk.IsMakeshiftReactor())
            OfferWhile(isOffered: false, price: 0);
    }

    private void OfferWhile(bool isOffered, int price)
    {
        (unlocked, cost) = (isOffered, price);
        // Withdrawing a service switches it off, but offering it again doesn't switch it back on;
        // that is left to the player.
        isUsing &= isOffered;
    }
}
