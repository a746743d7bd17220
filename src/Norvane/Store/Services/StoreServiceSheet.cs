/*
 * Builds the services a new run starts with, which StoreService.InitService gathers into its list.
 * Each factory passes its id, text key and opening price to Service, which leaves the new service
 * locked and unused unless the factory changes that. HealIntroducedAfterLoad calls some of the
 * same factories to complete an older save. TooltipOf later puts together the text behind a
 * service's info mark.
 */
using static Norvane.Store.StoreService;

namespace Norvane.Store;

/// <summary>Every service as it stands when a run begins. Only the power is on offer then.</summary>
public static class StoreServiceSheet
{
    public const int HYPERTECH_SMUGGLER_SERVICE_COST = 500;
    public const int HYPERTECH_SMUGGLER_SERVICE_COOLDOWN = 5;

    /// <summary>
    /// Also the base of PowerRateOn, so a change here moves the bill of every day and not just the
    /// opening price.
    /// </summary>
    internal const int PowerBaseCost = 5;
    internal const int DebrisRemovalCost = 50;

    public static StoreService CreatePowerService()
    {
        // Both flags are needed, since IsActive asks for unlocked and isUsing together.
        var power = Service(POWER_SERVICE, "service_power", PowerBaseCost, tooltip: "ui_info_service_power");
        (power.unlocked, power.isUsing) = (true, true);
        return power;
    }

    /// <summary>
    /// The 4 stands until UpdateCost replaces it with a premium based on the stock.
    /// </summary>
    public static StoreService CreateInsuranceService() =>
        Service(INSURANCE_SERVICE, "service_insurance", cost: 4, tooltip: "ui_info_service_insurance");

    public static StoreService CreateJanitorialService() =>
        Service(JANITORIAL_SERVICE, "service_janitorial", JANITORIAL_BASE_COST, tooltip: "ui_info_service_janitorial");

    public static StoreService CreateInspectionInformationService() =>
        Service(SEC_INFORMANT, "service_inspection", cost: 10);

    public static StoreService CreateBuyReferalService() => Service(BUY_REFERAL, "service_buy_referal", cost: 10);

    public static StoreService CreateSellReferalService() => Service(SELL_REFERAL, "service_sell_referal", cost: 10);

    public static StoreService CreateCriminelNetwork() =>
        Service(CRIMINEL_NETWORK, "service_criminel_network", cost: 45, NetworkUpgradeList.CRIMINAL_NETWORK_COOLDOWN);

    /// <summary>
    /// The first entry is the fee of tier 1; UpdateFixer moves on to the later ones as the tier
    /// rises.
    /// </summary>
    public static StoreService CreateZozaFixerService() =>
        Service(ZOZA_FIXER, "service_zoza_fixer", NetworkUpgradeList.ZOZA_FIXER_FEE[0]);

    public static StoreService CreateCartelProtection()
    {
        var protection = Service(CARTEL_PROTECTION, "service_cartel", cost: 0);
        protection.isMandatory = true;
        return protection;
    }

    public static StoreService CreateDebrisRemovalService() =>
        Service(DEBRIS_REMOVAL_SERVICE, "service_debris_removal", DebrisRemovalCost);

    public static StoreService CreateButcherHuntingService() =>
        Service(BUTCHER_HUNTING_SERVICE, "service_butcher_hunting", StoreClientData.BUTCHER_HUNTING_COST);

    /// <summary>
    /// The price stays 0 until UpdateCost has CurrentConverterHelper set it.
    /// </summary>
    public static StoreService CreateCurrentConverterService() =>
        Service(CURRENT_CONVERTER_SERVICE, "service_current_converter", cost: 0);

    public static StoreService CreateHypertechSmugglerService() =>
        Service(
            HYPERTECH_SMUGGLER_SERVICE,
            "service_hypertech_smuggler",
            HYPERTECH_SMUGGLER_SERVICE_COST,
            HYPERTECH_SMUGGLER_SERVICE_COOLDOWN
        );

    /// <summary>
    /// What a service's info mark says. The janitor's speaks of the overnight exchange only once the
    /// exchange has been introduced, so a player is never told of a trade they have not met.
    /// </summary>
    public static string TooltipOf(StoreService service)
    {
        // The service must have a tooltip key. Of those made here, power, insurance and the
        // janitor have one.
        var text = LocHelper.GetLocalizedUI(service.tooltip!);
        // The addition is decided at each call, so the text changes as soon as the exchange is
        // unlocked.
        if (service.id == JANITORIAL_SERVICE && PlayerStore.Instance.exchangeManager.isExchangeUnlocked)
            text += " " + LocHelper.GetLocalizedUI("ui_info_service_janitorial_exchange");
        // The premium follows the stock, so it moves from one night to the next with nothing else to explain it.
        if (service.id == INSURANCE_SERVICE)
            text +=
                " "
                + LocHelper.GetLocalizedUI(
                    "ui_info_service_insurance_tonight",
                    service.cost,
                    PlayerStore.Instance.GetTotalEstimatedValue()
                );
        return text;
    }

    /// <summary>
    /// The cooldown given here is the full length, stored in totalCooldown. currentCooldown stays
    /// 0, so a new service isn't on cooldown. The name is looked up once, at creation, and kept as
    /// text.
    /// </summary>
    private static StoreService Service(
        string id,
        string nameKey,
        int cost,
        int cooldown = 0,
        string? tooltip = null
    ) =>
        new()
        {
            id = id,
            displayName = LocHelper.GetLocalizedMechanic(nameKey),
            cost = cost,
            totalCooldown = cooldown,
            tooltip = tooltip,
        };
}
