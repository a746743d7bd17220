/*
 * Holds one difficulty's numbers and switches as plain fields, set by object initializers and
 * copied as one block by Clone. Nothing here checks a value or supplies a default, so a multiplier
 * that an initializer leaves out is 0, not a neutral 1.
 */
namespace Norvane.Menu;

/// <summary>The numbers that a difficulty sets. The game reads them through <see cref="Difficulty.Rules"/>.</summary>
public sealed class DifficultyRules
{
    public int retailMarkup;

    // Rent and bills.
    public float rentIncreaseMultiplier;
    public bool landlordGraceOwnedAtStart;
    public int powerCostMultiplier;
    public int insuranceCostMultiplier;
    public int startPowerCostBonus;
    public int startJanitorialCostBonus;
    public int startInsuranceCostBonus;
    public int appraisalJoinCostMultiplier;
    public int vendorPermitFee;

    // Prices. Whole numbers are percentages.
    public int newCustomerDiscount;
    public float upgradePriceMultiplier;
    public int inventorMarkup;
    public float supplierMarkupMultiplier;
    public int retiredSupplierMarkup;
    public int merchantDiscount;
    public int scalperMarkupBase;
    public float scalperMarkupPerDay;

    // Buying the store.
    public int propertyBasePrice;
    public int propertyPriceIncreasePerDay;
    public int propertyPriceIncreaseCap;
    public int mortgageInterestRate;
    public int mortgageWeeks;
    public float mortgageDownPaymentShare;

    // Standing and favour.
    public float reputationGainMultiplier;
    public float reputationLossMultiplier;
    public float appraisalProgressGainMultiplier;
    public float appraisalProgressLossMultiplier;
    public float tradeFavorRate;
    public float zozaServiceFavorRefund;
    public int networkIntroFavor;

    // The augments.
    public int augKillPresenceDrop;
    public int augLeftAlivePresenceRise;
    public bool augWarning;
    public bool augGameOverAtFullPresence;

    // Help.
    public bool zozaBailout;
    public bool zozaReminders;
    public bool displayCaseTip;
    public bool eventEndCountdown;

    /// <summary>
    /// The memberwise copy is a full one because the fields are numbers and bools. Difficulty.Copy
    /// relies on this: changing the copy's rules leaves the source's rules as they were. A field of
    /// a reference type, such as a list, would be shared by both and would need its own copy here.
    /// </summary>
    public DifficultyRules Clone() => (DifficultyRules)MemberwiseClone();
}
