using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Each of the kinds of goods worth most in the case brings one buyer, who is the richer the more there is on show.
public static partial class ShowcaseHelper
{
    public const int T2_SPAWN_DAY = 0;
    public const int T3_SPAWN_DAY = 14;

    private const int MiddleValue = 145;
    private const int HighValue = 350;
    private const int HighHouseholdValue = 300;

    public static readonly string[] t1WaterClientIds = ["thirstySpacer", "scavWaterShopper"];
    public static readonly string[] t1FoodClientIds = ["spacerFoodI", "hungrySpacer", "spacerChef"];
    public static readonly string[] t1MedicalClientIds = ["spacerMedical", "sickChildCaretaker", "lowLevelDoctor"];
    public static readonly string[] t1MaterialClientIds = ["lowerRepairman", "scrap_byer", "maintenanceWorker"];
    public static readonly string[] t1HouseholdClientIds =
    [
        "spacerHouseholdItem",
        "youngSpacerHousehold",
        "familyMother",
    ];
    public static readonly string[] t1WeaponClientIds = ["scavenger"];
    public static readonly string[] t2WeaponClientIds = ["selfDefenseEnthusiast"];
    public static readonly string[] t3WeaponClientIds = ["privateSecurityContractor"];
    public static readonly string[] t1SubstanceClientIds = ["desperateAddict"];
    public static readonly string[] t2SubstanceClientIds = ["wornOutSpacer"];
    public static readonly string[] t3SubstanceClientIds = ["upperLevelHedonist"];

    public static readonly string[] AUG_DISGUISE_TYPES = [MATERIAL, MEDICAL];

    public static string PickRandomId(IReadOnlyList<string> ids) => RNG.GetRandomElement(ids);

    /// <summary>The kinds of goods that draw a buyer today, the most valuable first.</summary>
    public static List<string> GetDisplayCaseType() =>
        [
            .. PlayerStore
                .Instance.GetTypesByValue(OnDisplay, MAJOR_TYPES_LIST)
                .Take(PlayerStore.Instance.GetShowcaseTypeVisitorCount())
                .Where(goods => goods.amount > 0)
                .Select(goods => goods.type),
        ];

    /// <summary>
    /// The goods of a kind that the case shows as a buyer it drew comes in. Laid from it on the back counter for them,
    /// they are still the case's; the keeper's other goods there, such as a lot bought whole, are offered to the buyer
    /// as the stock's are.
    /// </summary>
    public sealed class ShownAsTheyCame(string type)
    {
        readonly List<GameItem> shown = OnDisplay.FindAll(item => IsOfTheKind(item, type));

        /// <summary>Whether goods of the kind lie in the stock or what it holds, or are the keeper's own behind.</summary>
        public bool AnyOutsideTheCase() =>
            GraphUtils
                .FindAllChildrenType<GameItem>(NorvaneEntry.Instance.invElement, item => IsOfTheKind(item, type))
                .Count > 0
            || NorvaneEntry
                .Instance.GetOwnedItemsBack()
                .Exists(item => IsOfTheKind(item, type) && !shown.Contains(item));

        /// <summary>Whether the case still holds goods of the kind, or the back counter what was taken from it.</summary>
        public bool AnyOfTheCaseLeft() =>
            OnDisplay.Exists(item => IsOfTheKind(item, type))
            || NorvaneEntry.Instance.GetOwnedItemsBack().Exists(shown.Contains);
    }

    // Water rations count as water, as they do for the kinds that draw buyers.
    static bool IsOfTheKind(GameItem item, string type) =>
        item.GetGameItemType().Exists(kind => kind == type || (type == WATER && kind == WATER_RATION));

    /// <summary>The identifier of a buyer for this kind of goods, if it has any.</summary>
    public static string? CreateClientByStockType(string? type)
    {
        Debug.Log("Showcase Type it :" + type);
        if (type != null && BuyersByTier(type) is { } buyers)
            return PickRandomId(buyers[TierOf(type) - 1]);

        Debug.Log("CreateClientByStockType was not able to find a suitable customer");
        return null;
    }

    public static List<(string clientId, string type)> GetDisplayCaseCustomer()
    {
        List<(string, string)> customers = [];
        foreach (var type in GetDisplayCaseType())
        {
            Debug.Log("Display Case : " + type);
            if (CreateClientByStockType(type) is { } id)
                customers.Add((id, type));
        }
        return customers;
    }

    public static List<StoreClient> HandleDisplayCase() =>
        GetDisplayCaseCustomer().ConvertAll(customer => DrawnBy(customer.type, customer.clientId));

    /// <summary>A buyer whom the case could have drawn, for an augmented client to pose as.</summary>
    public static StoreClient? CreateDisplayCaseAugBuyer()
    {
        var types = GetDisplayCaseType().FindAll(type => AUG_DISGUISE_TYPES.Contains(type));
        if (types.Count == 0)
            return null;
        var chosen = PickRandomId(types);
        return CreateClientByStockType(chosen) is { } id ? DrawnBy(chosen, id) : null;
    }

    /// <summary>The grade, as labelled, that most of the water's value is in; empty when there is no water.</summary>
    /// <remarks>Grades go by their class, named in today's language, whatever language the label was written in.</remarks>
    public static string GetMostCommonWaterTypeInDisplay()
    {
        OrderedDictionary<string, long> valueByGrade = [];
        foreach (var item in OnDisplay)
        {
            if (
                item.IsTag(WATER)
                && WaterFeatureHelper.GetWaterFeature(item)?.fakeCondition is { identifier.Length: > 0 } label
            )
                Count(WaterFeatureHelper.GetWaterDisplayName(label.customValue), item);
            if (item.HaveType(WATER_RATION))
                Count(WaterFeatureHelper.BASE_WATER_DISPLAY, item);
        }
        return valueByGrade.Count == 0 ? "" : valueByGrade.MaxBy(entry => entry.Value).Key;

        void Count(string grade, GameItem water) =>
            valueByGrade[grade] = valueByGrade.GetValueOrDefault(grade) + water.GetCurrentValue();
    }

    private static string[][]? BuyersByTier(string type) =>
        type switch
        {
            WATER => [t1WaterClientIds, ["waterSpace2"], ["waterStockpiler"]],
            FOOD => [t1FoodClientIds, ["expeditionSupplier"], ["privateChef"]],
            MATERIAL or ENERGY_CELL => [t1MaterialClientIds, ["lowerInventor"], ["stationEngineer"]],
            MODULE or TOOL =>
            [
                ["lowerInventor"],
                ["lowerInventor"],
                ["stationEngineer"],
            ],
            MEDICAL => [t1MedicalClientIds, ["clinicNurse"], ["hospitalAdmin"]],
            HOUSEHOLD_GOOD => [t1HouseholdClientIds, ["citizenHousehold"], ["upperMaid"]],
            WEAPON or ARMOR or AMMUNITION => [t1WeaponClientIds, t2WeaponClientIds, t3WeaponClientIds],
            SUBSTANCE => [t1SubstanceClientIds, t2SubstanceClientIds, t3SubstanceClientIds],
            _ => null,
        };

    /// <summary>From 1 to 3. Good water draws good buyers however little of it there is.</summary>
    private static int TierOf(string type)
    {
        var (value, day) = (GetTypeTotalValue(type), StoreStation.GetDayCounter());
        var grade = type == WATER && GetMostCommonWaterTypeInDisplay() is { Length: > 0 } label ? label : null;

        var isHigh =
            value >= (type == HOUSEHOLD_GOOD ? HighHouseholdValue : HighValue)
            || grade == WaterFeatureHelper.PURE_WATER_DISPLAY;
        if (isHigh && day >= T3_SPAWN_DAY)
            return 3;

        var isMiddling =
            isHigh
            || value >= MiddleValue
            || grade == WaterFeatureHelper.HIGH_QUALITY_WATER_DISPLAY
            || StoreClientManager.GetAttractivenessTier() > 0;
        return isMiddling && day >= T2_SPAWN_DAY ? 2 : 1;
    }

    private static StoreClient DrawnBy(string type, string clientId) =>
        StoreClientListDict.CreateStoreClient(clientId).With(client => client.attractedType = type);
}
