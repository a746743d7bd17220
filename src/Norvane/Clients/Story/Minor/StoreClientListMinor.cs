namespace Norvane.Clients;

/// <summary>
/// One-off visitors with a story of their own. Each run keeps the pool of those it has not met, and the morning queue
/// draws from it, so nobody here comes twice.
/// </summary>
public static partial class StoreClientListMinor
{
    public const int NUCLEAR_WASTE_FEE_PER_BARREL = 100;

    // Saved runs hold these keys. The old scavenger's is spelt differently from his identifier, and the servant is
    // never drawn: she is built by identifier only.
    private static readonly string[] PooledKeys =
    [
        "stationEngineerMinor",
        "minerMinor",
        "nurseMinor",
        "scavWaterMinor",
        "scavHaul",
        "patrolOfficer",
        "woundedMan",
        "upperLevelVisitorMinor",
        "minorMerc",
        "annoyedEngineer",
        "salvagePilot",
        "sickLowers",
        "lowerLevelElder",
        "oldScav1",
        "nurseMinor2",
        "lover",
        "farmerMinor",
        "lotteryWinnerMinor",
        "peatMinorClient",
        "conspiracyMinor",
        "radioactiveWasteCustomer",
    ];

    public static void InitMinorClientList()
    {
        PlayerStore.Instance.unseenMinorClient = [.. PooledKeys];
        InitUnseenMinorDict();
    }

    public static void InitUnseenMinorDict() =>
        PlayerStore.Instance.unseenMinorDict = new()
        {
            ["stationEngineerMinor"] = CreateStationEngineer,
            ["minerMinor"] = CreateMinerMinor,
            ["nurseMinor"] = CreateNurse1,
            ["scavWaterMinor"] = CreateScavWater,
            ["scavHaul"] = CreateScavHaul,
            ["patrolOfficer"] = CreatePatrolOfficer,
            ["woundedMan"] = CreateWounded,
            ["upperLevelVisitorMinor"] = CreateUpperLevelVisitor,
            ["minorMerc"] = CreateMinorMerc,
            ["annoyedEngineer"] = CreateAnnoyedEngineer,
            ["salvagePilot"] = CreateSalvagePilot,
            ["sickLowers"] = CreateSickLowers,
            ["lowerLevelElder"] = CreateLowerLevelElder,
            ["oldScav1"] = CreateOldScav,
            ["nurseMinor2"] = CreateNurse2,
            ["lover"] = CreateLover,
            ["farmerMinor"] = CreateFarmerMinor,
            ["lotteryWinnerMinor"] = CreateLotteryWinner,
            ["peatMinorClient"] = CreatePeatClient,
            ["conspiracyMinor"] = CreateConspiracyClient,
            ["upperLevelServantHoboParty"] = CreateUpperLevelServant,
            ["radioactiveWasteCustomer"] = CreateRadioactiveWasteCustomer,
        };

    public static StoreClient? CreateClientFromId(string identifier)
    {
        if (PlayerStore.Instance.unseenMinorDict?.GetValueOrDefault(identifier) is { } create)
            return create();
        Debug.Log("Warning: Possible Error in Minor Client Generation");
        return null;
    }
}
