/*
 * Holds one perk's id, threshold and state, along with the constants its description quotes. The
 * id builds the keys of the localized name, description and flavor text, and also picks the
 * description's arguments: from FixedArguments where the numbers are constant, or worked out at
 * the time of asking for the perk whose chance moves with standing. IsReachedBy compares a
 * standing with the threshold but leaves isUnlocked alone, so its caller has to act on the answer.
 */
namespace Norvane.Store;

/// <summary>
/// Something a faction does for the store, or to it, beyond a certain standing. A perk does nothing itself: the rule it
/// changes asks <see cref="StoreReputation.IsPerkUnlocked"/>.
/// </summary>
public sealed partial class StoreReputationPerk
{
    public const int LL_REFERRAL_CHANCE = 100;
    public const int LL_REFERRAL_CUSTOMER_COUNT = 1;
    public const float LL_TIGHTLIPS_EVIDENCE_MULTIPLIER = 0.5f;
    public const int LL_PILLAR_DISCOUNT = 15;
    public const int LL_POOR_REVIEWS_CHANCE = 100;
    public const int LL_POOR_REVIEWS_CUSTOMER_COUNT = 1;
    public const int LL_TARGET_INSURANCE_MULTIPLIER = 2;
    public const float SEC_WATCHLIST_INVESTIGATION_MULTIPLIER = 1.2f;
    public const float SEC_PRIORITY_INVESTIGATION_MULTIPLIER = 1.5f;
    public const int SEC_RELIABLE_VENDOR_BUDGET_INCREASE = 50;
    public const float BM_HONOR_REPUTATION_LOSS_MULTIPLIER = 1.5f;
    public const int UL_TIPS_BONUS = 15;
    public const int UL_HOUSEHOLD_NAME_CHANCE = 20;
    public const int UL_HOUSEHOLD_NAME_CUSTOMER_COUNT = 1;
    public const int UL_TOP_REVIEW_BUDGET_INCREASE = 25;
    public const float UL_PETITION_REPUTATION_LOSS_MULTIPLIER = 2f;
    public const float UL_PETITION_INVESTIGATION_MULTIPLIER = 1.5f;
    public const int UL_DISCERNING_TASTE_BASE_CHANCE = 1;
    /// <summary>
    /// Integer division drops the remainder, and a standing below zero counts as zero: 23 gives 23
    /// / 5 + 1 = 5 percent, while 4, 0 or -30 give the base chance of 1.
    /// </summary>
    public const int UL_DISCERNING_TASTE_REP_DIVISOR = 5;
    public const int UL_DISCERNING_TASTE_COOLDOWN = 5;
    public const int CARTEL_RELIABLE_CHEMIST_COST_REDUCTION = 50;

    /// <summary>
    /// Arguments are handed to the localized description in this order, so swapping two of them
    /// changes what the text says. UL_DISCERNING_TASTE has no entry, because its first number
    /// depends on the current standing.
    /// </summary>
    private static readonly Dictionary<string, object[]> FixedArguments = new()
    {
        [LLREFERAL] = [LL_REFERRAL_CHANCE, LL_REFERRAL_CUSTOMER_COUNT],
        [LLTIGHTLIPS] = [LL_TIGHTLIPS_EVIDENCE_MULTIPLIER],
        [LLPILLAR] = [LL_PILLAR_DISCOUNT],
        [LLPOORREVIEWS] = [LL_POOR_REVIEWS_CHANCE, LL_POOR_REVIEWS_CUSTOMER_COUNT],
        [LLTARGET] = [LL_TARGET_INSURANCE_MULTIPLIER],
        [SEC_WATCHLIST] = [SEC_WATCHLIST_INVESTIGATION_MULTIPLIER],
        [SEC_PRIORITY] = [SEC_PRIORITY_INVESTIGATION_MULTIPLIER],
        [SEC_RELIABLE_VENDOR] = [SEC_RELIABLE_VENDOR_BUDGET_INCREASE],
        [BM_HONOR] = [BM_HONOR_REPUTATION_LOSS_MULTIPLIER],
        [UL_TIPS] = [UL_TIPS_BONUS],
        [UL_HOUSEHOLD_NAME] = [UL_HOUSEHOLD_NAME_CHANCE, UL_HOUSEHOLD_NAME_CUSTOMER_COUNT],
        [UL_TOP_REVIEW] = [UL_TOP_REVIEW_BUDGET_INCREASE],
        [UL_PETITION] = [UL_PETITION_REPUTATION_LOSS_MULTIPLIER, UL_PETITION_INVESTIGATION_MULTIPLIER],
        [CARTEL_RELIABLE_CHEMIST] = [CARTEL_RELIABLE_CHEMIST_COST_REDUCTION],
    };

    public string perkId = "";

    /// <summary>A negative threshold is reached from above, any other from below.</summary>
    public int perkThreshold;

    /// <summary>1 for a good perk, -1 for a bad one.</summary>
    public int perkType;

    public bool isUnlocked;
    public string iconName = "Referal";
    public bool firstTimeUnlockActionDone;
    public bool isAlwaysActive;

    /// <summary>The daily chance, in percent, that luxuries in the display case draw a shopper from upstairs.</summary>
    public static int GetDiscerningTasteChance() =>
        Math.Max(0, StoreReputation.GetULReputation()) / UL_DISCERNING_TASTE_REP_DIVISOR
        + UL_DISCERNING_TASTE_BASE_CHANCE;

    public string GetLocalizedPerkName() => LocHelper.GetLocalizedRepPerkTable($"rep_perk_{perkId}_name");

    public string GetLocalizedDescription() =>
        LocHelper.GetLocalizedRepPerkTable($"rep_perk_{perkId}_desc", GetDescriptionArguments());

    public string GetLocalizedFlavorText() => LocHelper.GetLocalizedRepPerkTable($"rep_perk_{perkId}_flavor");

    /// <summary>
    /// A perk with no entry gets an empty array, so its description is looked up without numbers.
    /// The arrays in FixedArguments are handed out themselves, not copied, so callers must not
    /// write to them.
    /// </summary>
    public object[] GetDescriptionArguments() =>
        perkId == UL_DISCERNING_TASTE
            ? [GetDiscerningTasteChance(), UL_DISCERNING_TASTE_COOLDOWN]
            : FixedArguments.GetValueOrDefault(perkId, []);

    /// <summary>
    /// The threshold itself counts as reached: 50 is met by 50 but not by 49.9, and -50 by -50 or
    /// -60 but not by -49. A threshold of 0 belongs to the first case and is met by 0 and above.
    /// </summary>
    internal bool IsReachedBy(double standing) =>
        perkThreshold >= 0 ? standing >= perkThreshold : standing <= perkThreshold;
}
