/*
 * Answers, for one fixed upgrade at a time, whether the current run has it bought. Each method
 * hands its id to IsUnlocked, which looks up the run's record and compares its state with Bought.
 * Without a store or a record the answer is false, and asking does not begin a run. The record is
 * read directly rather than through HandedOver, so the answer does not depend on whose code asks.
 */
namespace Norvane.Store;

public sealed partial class NetworkUpgrade
{
    public static bool IsBrewerUnlocked() => IsUnlocked(BREWER);

    public static bool IsChemistUnlocked() => IsUnlocked(CHEMIST);

    public static bool IsPharmaUnlocked() => IsUnlocked(PHARMA);

    public static bool IsMinerUnlocked() => IsUnlocked(MINER);

    public static bool IsCommercialPowerUnlocked() => IsUnlocked(COMMERCIAL_POWER);

    public static bool IsLandlordGraceUnlocked() => IsUnlocked(LANDLORD_GRACE);

    public static bool IsSecGraceUnlocked() => IsUnlocked(SEC_GRACE);

    public static bool IsInspectionInformantUnlocked() => IsUnlocked(INSPECTION_INFORMANT);

    public static bool IsBuyReferalUnlocked() => IsUnlocked(BUY_REFERAL);

    public static bool IsSellReferalUnlocked() => IsUnlocked(SELL_REFERAL);

    public static bool IsShowcaseIUnlocked() => IsUnlocked(SHOWCASE_I);

    public static bool IsShowcaseIIUnlocked() => IsUnlocked(SHOWCASE_II);

    public static bool IsRetiredFarmerUnlocked() => IsUnlocked(RETIRED_FARMER);

    public static bool IsWinemakerUnlocked() => IsUnlocked(WINEMAKER);

    public static bool IsRetiredRancherUnlocked() => IsUnlocked(RETIRED_RANCHER);

    public static bool IsAquacultureUnlocked() => IsUnlocked(AQUACULTURE);

    public static bool IsAquacultureIIUnlocked() => IsUnlocked(AQUACULTURE_II);

    public static bool IsPlantDnaUnlocked() => IsUnlocked(PLANT_DNA);

    public static bool IsDossierUpgradeUnlocked() => IsUnlocked(DOSSIER_UPGRADE);

    /// <summary>
    /// Can be true without a sale: AddMissingAfterLoad marks the record bought when the store's own
    /// vending machine flag is set, provided the upgrade has no cooldown.
    /// </summary>
    public static bool IsVendingMachineUpgradeUnlocked() => IsUnlocked(VENDING_MACHINE);

    public static bool IsVendingFountainUpgradeUnlocked() => IsUnlocked(VENDING_FOUNTAIN);

    public static bool IsTrashcanUpgradeUnlocked() => IsUnlocked(TRASHCAN_UPGRADE);

    public static bool IsRetiredChemistUnlocked() => IsUnlocked(RETIRED_CHEMIST);

    public static bool IsRetiredGunsmithUnlocked() => IsUnlocked(RETIRED_GUNSMITH);

    public static bool IsGunPermitIUnlocked() => IsUnlocked(GUN_PERMIT_I);

    public static bool IsGunPermitIIUnlocked() => IsUnlocked(GUN_PERMIT_II);

    public static bool IsGunPermitIIIUnlocked() => IsUnlocked(GUN_PERMIT_III);

    /// <summary>
    /// Looks only at the purchase. IsHiddenForRun, which can hide this upgrade, has no bearing on
    /// the answer.
    /// </summary>
    public static bool IsPowerHijackUnlocked() => IsUnlocked(POWER_HIJACK);

    public static bool IsMarketplaceRequestsUnlocked() => IsUnlocked(MARKETPLACE_REQUESTS);

    public static bool IsVarevur1Unlocked() => IsUnlocked(VAREVUR1);

    public static bool IsVarevur2Unlocked() => IsUnlocked(VAREVUR2);

    public static bool IsWaterTraderUnlocked() => IsUnlocked(WATER_TRADER);

    public static bool IsRuinedMachineUnlocked() => IsUnlocked(RUINED_MACHINE_UNLOCK);
}
