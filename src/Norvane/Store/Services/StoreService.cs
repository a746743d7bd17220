using static Norvane.Store.StoreServiceSheet;

namespace Norvane.Store;

/// <summary>Something the store pays for night by night, switched on and off on the end-of-day screen.</summary>
public sealed partial class StoreService
{
    public string id = "";
    public string displayName = "";
    public string? description;

    /// <summary>Billed each night.</summary>
    public int cost;

    /// <summary>On offer now. A service the player was <see cref="introduced"/> to can be withdrawn and return.</summary>
    public bool unlocked;
    public bool introduced;
    public bool isUsing;
    public int totalCooldown;
    public int currentCooldown;
    public bool isMandatory;

    /// <summary>
    /// The day it was first put on the list. Not kept: a day is played over from its morning, and its visitor with it.
    /// </summary>
    [NotSaved]
    public int offeredOnDay;

    /// <summary>The key of the interface text behind the row's info mark.</summary>
    public string? tooltip;

    public static List<StoreService> InitService() =>
        [
            CreatePowerService(),
            CreateInsuranceService(),
            CreateJanitorialService(),
            CreateInspectionInformationService(),
            CreateBuyReferalService(),
            CreateSellReferalService(),
            CreateCriminelNetwork(),
            CreateZozaFixerService(),
            CreateCartelProtection(),
            CreateDebrisRemovalService(),
            CreateButcherHuntingService(),
            CreateCurrentConverterService(),
            CreateHypertechSmugglerService(),
        ];

    public static void ApplyDifficultyStart()
    {
        var rules = Difficulty.RunRules;
        GetPowerService()?.cost += rules.startPowerCostBonus;
        GetJanitorialService()?.cost += rules.startJanitorialCostBonus;
        GetInsuranceService()?.cost += rules.startInsuranceCostBonus;
        PlayerStore.Instance.retailMarkup = rules.retailMarkup;
        NetworkUpgrade.RunRecordById(NetworkUpgrade.LANDLORD_GRACE).state = rules.landlordGraceOwnedAtStart
            ? NetworkUpgrade.Bought
            : NetworkUpgrade.Available;
    }

    /// <summary>Older saves lack the later services, and never noted an introduction.</summary>
    public static void HealIntroducedAfterLoad()
    {
        var services = PlayerStore.Instance.storeService;
        StoreService[] later =
        [
            CreateCurrentConverterService(),
            CreateHypertechSmugglerService(),
            CreateDebrisRemovalService(),
            CreateButcherHuntingService(),
        ];
        services.AddRange([.. later.Where(service => FindServiceByID(service.id) is null)]);

        foreach (var service in services)
            service.introduced |= service.unlocked || (service.id == INSURANCE_SERVICE && IsInsuranceWithheld());
    }

    public bool IsActive() => unlocked && isUsing;

    public bool IsOnCooldown() => currentCooldown != 0;
}
