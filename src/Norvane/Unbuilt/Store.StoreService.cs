/*
 * Describes a store service by cost, cooldowns and the flags that decide whether it is active. The
 * static lookups return null, so callers must be ready for a service that is not there.
 */
namespace Norvane.Store;

public partial class StoreService
{
    public string id = "";

    public int cost;

    public bool unlocked;

    public bool isUsing;

    public int totalCooldown;

    public int currentCooldown;

    /// <summary>
    /// Both flags are needed: a service switched on while still locked counts as inactive.
    /// </summary>
    public bool IsActive() => unlocked && isUsing;

    public void UpdateCost() { }

    public static StoreService? FindServiceByID(string id) => null;

    public static StoreService? GetPowerService() => null;

    public static StoreService? GetInsuranceService() => null;

    public static StoreService? GetJanitorialService() => null;

    public static StoreService? GetInspectionEarlyWarningService() => null;

    public static StoreService? GetBuyReferalService() => null;

    public static StoreService? GetSellReferalService() => null;

    public static StoreService? GetZozaFixerService() => null;

    public static StoreService? GetCriminelNetworkService() => null;

    public static StoreService? GetCartelProtectionService() => null;

    /// <summary>
    /// Makes a new empty list on each call, which the caller then owns.
    /// </summary>
    public static List<StoreService> InitService() => [];

    public static void ApplyDifficultyStart() { }

    public static void HealIntroducedAfterLoad() { }

    public bool introduced;
}
