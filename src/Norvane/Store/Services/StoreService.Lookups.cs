/*
 * Names the store's services by id and finds them in the current run's list. The getters all go
 * through FindServiceByID, which searches PlayerStore's storeService, so they need a PlayerStore
 * instance and hand out the live service, not a copy.
 */
namespace Norvane.Store;

public sealed partial class StoreService
{
    /// <summary>
    /// These strings are matched exactly, also against the services of a loaded save, so a changed
    /// spelling would no longer find the service stored under the old one.
    /// </summary>
    public const string POWER_SERVICE = "POWER_SERVICE";
    public const string INSURANCE_SERVICE = "INSURANCE_SERVICE";
    public const string JANITORIAL_SERVICE = "JANITORIAL_SERVICE";
    public const string SEC_INFORMANT = "SEC_INFORMANT";
    public const string BUY_REFERAL = "BUY_REFERAL";
    public const string ZOZA_FIXER = "ZOZA_FIXER";
    public const string SELL_REFERAL = "SELL_REFERAL";
    public const string CRIMINEL_NETWORK = "CRIMINEL_NETWORK";
    public const string CARTEL_PROTECTION = "CARTEL_PROTECTION";
    public const string CURRENT_CONVERTER_SERVICE = "CURRENT_CONVERTER_SERVICE";
    public const string HYPERTECH_SMUGGLER_SERVICE = "HYPERTECH_SMUGGLER_SERVICE";
    public const string DEBRIS_REMOVAL_SERVICE = "DEBRIS_REMOVAL_SERVICE";
    public const string BUTCHER_HUNTING_SERVICE = "BUTCHER_HUNTING_SERVICE";

    /// <summary>
    /// Gives the first match, or null when the list has no such service, as with an older save
    /// before HealIntroducedAfterLoad has added the later ones. Callers must allow for null.
    /// </summary>
    public static StoreService? FindServiceByID(string id) =>
        PlayerStore.Instance.storeService.Find(service => service.id == id);

    public static StoreService? GetPowerService() => FindServiceByID(POWER_SERVICE);

    public static StoreService? GetInsuranceService() => FindServiceByID(INSURANCE_SERVICE);

    public static StoreService? GetJanitorialService() => FindServiceByID(JANITORIAL_SERVICE);

    public static StoreService? GetInspectionEarlyWarningService() => FindServiceByID(SEC_INFORMANT);

    public static StoreService? GetBuyReferalService() => FindServiceByID(BUY_REFERAL);

    public static StoreService? GetZozaFixerService() => FindServiceByID(ZOZA_FIXER);

    public static StoreService? GetSellReferalService() => FindServiceByID(SELL_REFERAL);

    public static StoreService? GetCriminelNetworkService() => FindServiceByID(CRIMINEL_NETWORK);

    public static StoreService? GetCartelProtectionService() => FindServiceByID(CARTEL_PROTECTION);

    public static StoreService? GetCurrentConverterService() => FindServiceByID(CURRENT_CONVERTER_SERVICE);

    public static StoreService? GetHypertechSmugglerService() => FindServiceByID(HYPERTECH_SMUGGLER_SERVICE);

    public static StoreService? GetDebrisRemovalService() => FindServiceByID(DEBRIS_REMOVAL_SERVICE);

    public static StoreService? GetButcherHuntingService() => FindServiceByID(BUTCHER_HUNTING_SERVICE);

    /// <summary>
    /// A missing service counts as inactive. The test is on unlocked alone and not on isUsing, and
    /// IsInsuranceWithheld relies on it.
    /// </summary>
    public static bool IsCartelProtectionActive() => GetCartelProtectionService() is { unlocked: true };
}
