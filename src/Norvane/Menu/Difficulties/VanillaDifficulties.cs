/*
 * Builds the four built-in difficulties in code. Create pairs an id and an order with a fresh
 * rules object from one of the four rule methods, and Named wraps them in a Difficulty whose texts
 * come from the main menu's localization. Nothing is cached, so each call to Create gives new
 * objects that a caller can change without touching an earlier list. The rule methods don't build
 * on one another, so a changed number in one has to be carried over by hand where the others
 * should follow.
 */
namespace Norvane.Menu;

/// <summary>The game's own four difficulties. A rule that one of them leaves out is zero, or off.</summary>
public static class VanillaDifficulties
{
    /// <summary>
    /// The list runs from lowest to highest order, which is the value that Difficulty.IsAtLeast
    /// compares. The steps of 100 leave room to place another difficulty between two of these: an
    /// order of 250 would count as at least normal but not as at least hard.
    /// </summary>
    public static List<Difficulty> Create() =>
        [
            Named(Difficulty.COZY, order: 100, CozyRules()),
            Named(Difficulty.NORMAL, order: 200, NormalRules()),
            Named(Difficulty.HARD, order: 300, HardRules()),
            Named(Difficulty.CHALLENGE, order: 400, ChallengeRules()),
        ];

    /// <summary>
    /// The id doubles as part of the text keys, so "hard" is looked up as difficulty_hard_title and
    /// difficulty_hard_subtitle, and a changed id needs matching keys. The providers are lambdas,
    /// so the lookup runs when GetTitle or GetSubtitle is called and not while the list is built.
    /// If the answer is null, Difficulty.Resolve falls back to the id.
    /// </summary>
    private static Difficulty Named(string id, int order, DifficultyRules rules) =>
        new()
        {
            id = id,
            order = order,
            rules = rules,
            titleProvider = () => LocHelper.GetLocalizedMainMenu($"difficulty_{id}_title"),
            subtitleProvider = () => LocHelper.GetLocalizedMainMenu($"difficulty_{id}_subtitle"),
        };

    /// <summary>
    /// Left at zero here are the three start bonuses, inventorMarkup, retiredSupplierMarkup and
    /// scalperMarkupBase, and augGameOverAtFullPresence stays off. Multipliers that should change
    /// nothing are written out as 1, since leaving them out would make them 0. The cap of 3000 on
    /// the property price equals 120 daily increases of 25.
    /// </summary>
    private static DifficultyRules CozyRules() =>
        new()
        {
            retailMarkup = 20,
            rentIncreaseMultiplier = 1.025f,
            landlordGraceOwnedAtStart = true,
            powerCostMultiplier = 1,
            insuranceCostMultiplier = 1,
            appraisalJoinCostMultiplier = 1,
            vendorPermitFee = 500,
            newCustomerDiscount = 75,
            upgradePriceMultiplier = 1,
            supplierMarkupMultiplier = 1,
            merchantDiscount = 10,
            scalperMarkupPerDay = 0.5f,
            propertyBasePrice = 12000,
            propertyPriceIncreasePerDay = 25,
            propertyPriceIncreaseCap = 3000,
            mortgageInterestRate = 25,
            mortgageWeeks = 8,
            mortgageDownPaymentShare = 0.2f,
            reputationGainMultiplier = 1.5f,
            reputationLossMultiplier = 0.5f,
            appraisalProgressGainMultiplier = 1.25f,
            appraisalProgressLossMultiplier = 0.5f,
            tradeFavorRate = 0.1f,
            zozaServiceFavorRefund = 0.75f,
            networkIntroFavor = 300,
            augKillPresenceDrop = 25,
            augLeftAlivePresenceRise = 10,
            augWarning = true,
            zozaBailout = true,
            zozaReminders = true,
            displayCaseTip = true,
            eventEndCountdown = true,
        };

    /// <summary>
    /// These are also the rules that a difficulty registered without any receives, so a change here
    /// reaches further than this one entry. Only the three start bonuses and
    /// augGameOverAtFullPresence are left out. The property cap of 5000 equals 100 daily increases
    /// of 50.
    /// </summary>
    private static DifficultyRules NormalRules() =>
        new()
        {
            retailMarkup = 15,
            rentIncreaseMultiplier = 1.05f,
            landlordGraceOwnedAtStart = true,
            powerCostMultiplier = 1,
            insuranceCostMultiplier = 1,
            appraisalJoinCostMultiplier = 1,
            vendorPermitFee = 1500,
            newCustomerDiscount = 75,
            upgradePriceMultiplier = 1,
            inventorMarkup = 15,
            supplierMarkupMultiplier = 1,
            retiredSupplierMarkup = 15,
            merchantDiscount = 15,
            scalperMarkupBase = 15,
            scalperMarkupPerDay = 1,
            propertyBasePrice = 12000,
            propertyPriceIncreasePerDay = 50,
            propertyPriceIncreaseCap = 5000,
            mortgageInterestRate = 50,
            mortgageWeeks = 12,
            mortgageDownPaymentShare = 0.15f,
            reputationGainMultiplier = 1,
            reputationLossMultiplier = 1,
            appraisalProgressGainMultiplier = 1,
            appraisalProgressLossMultiplier = 1,
            tradeFavorRate = 0.05f,
            zozaServiceFavorRefund = 0.5f,
            networkIntroFavor = 200,
            augKillPresenceDrop = 25,
            augLeftAlivePresenceRise = 10,
            augWarning = true,
            zozaBailout = true,
            zozaReminders = true,
            displayCaseTip = true,
            eventEndCountdown = true,
        };

    /// <summary>
    /// What is missing matters as much as what is set: retailMarkup and tradeFavorRate are zero,
    /// and the landlord grace, augWarning and the four switches under Help are off. The property
    /// cap of 10000 equals 200 daily increases of 50.
    /// </summary>
    private static DifficultyRules HardRules() =>
        new()
        {
            rentIncreaseMultiplier = 1.1f,
            powerCostMultiplier = 2,
            insuranceCostMultiplier = 2,
            startPowerCostBonus = 3,
            startJanitorialCostBonus = 3,
            startInsuranceCostBonus = 4,
            appraisalJoinCostMultiplier = 2,
            vendorPermitFee = 2000,
            newCustomerDiscount = 35,
            upgradePriceMultiplier = 1.5f,
            inventorMarkup = 50,
            supplierMarkupMultiplier = 2,
            retiredSupplierMarkup = 30,
            merchantDiscount = 20,
            scalperMarkupBase = 25,
            scalperMarkupPerDay = 2,
            propertyBasePrice = 24000,
            propertyPriceIncreasePerDay = 50,
            propertyPriceIncreaseCap = 10000,
            mortgageInterestRate = 75,
            mortgageWeeks = 16,
            mortgageDownPaymentShare = 0.125f,
            reputationGainMultiplier = 0.75f,
            reputationLossMultiplier = 1.25f,
            appraisalProgressGainMultiplier = 1,
            appraisalProgressLossMultiplier = 1.5f,
            zozaServiceFavorRefund = 0.25f,
            networkIntroFavor = 100,
            augKillPresenceDrop = 10,
            augLeftAlivePresenceRise = 15,
            augGameOverAtFullPresence = true,
        };

    /// <summary>
    /// Leaves out the same rules as hard, and networkIntroFavor as well. Not every number moves in
    /// one direction from cozy to here: the down payment share goes 0.2, 0.15, 0.125 and back to
    /// 0.2. Taken of the base price alone, that is 2400, 1800, 3000 and 7200.
    /// </summary>
    private static DifficultyRules ChallengeRules() =>
        new()
        {
            rentIncreaseMultiplier = 1.1f,
            powerCostMultiplier = 2,
            insuranceCostMultiplier = 3,
            startPowerCostBonus = 3,
            startJanitorialCostBonus = 3,
            startInsuranceCostBonus = 5,
            appraisalJoinCostMultiplier = 3,
            vendorPermitFee = 3000,
            newCustomerDiscount = 10,
            upgradePriceMultiplier = 2,
            inventorMarkup = 100,
            supplierMarkupMultiplier = 3,
            retiredSupplierMarkup = 45,
            merchantDiscount = 25,
            scalperMarkupBase = 25,
            scalperMarkupPerDay = 3,
            propertyBasePrice = 36000,
            propertyPriceIncreasePerDay = 100,
            propertyPriceIncreaseCap = 20000,
            mortgageInterestRate = 100,
            mortgageWeeks = 16,
            mortgageDownPaymentShare = 0.2f,
            reputationGainMultiplier = 0.5f,
            reputationLossMultiplier = 2,
            appraisalProgressGainMultiplier = 0.75f,
            appraisalProgressLossMultiplier = 2,
            zozaServiceFavorRefund = 0.15f,
            augKillPresenceDrop = 8,
            augLeftAlivePresenceRise = 16,
            augGameOverAtFullPresence = true,
        };
}
