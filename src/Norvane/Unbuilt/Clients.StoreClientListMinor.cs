/*
 * Creates one-off minor visitors through PlainClient.Create, and resets the player's record of
 * those not yet seen. The named methods fix an identifier, while CreateClientFromId takes one from
 * the caller, so both routes give the same client for the same string.
 */
namespace Norvane.Clients;

public static partial class StoreClientListMinor
{
    /// <summary>
    /// Replaces the record with an empty one, so calling it again drops what was there.
    /// PlayerStore.Instance is used without a check and must exist first.
    /// </summary>
    public static void InitMinorClientList() => PlayerStore.Instance.unseenMinorClient = [];

    public static void InitUnseenMinorDict() { }

    public static StoreClient CreateStationEngineer() => PlainClient.Create("stationEngineerMinor");

    public static StoreClient CreateMinerMinor() => PlainClient.Create("minerMinor");

    /// <summary>
    /// The two nurse visits use "nurseMinor" and "nurseMinor2", so each can be tracked separately.
    /// </summary>
    public static StoreClient CreateNurse1() => PlainClient.Create("nurseMinor");

    public static StoreClient CreateNurse2() => PlainClient.Create("nurseMinor2");

    public static StoreClient CreateScavWater() => PlainClient.Create("scavWaterMinor");

    public static StoreClient CreateScavHaul() => PlainClient.Create("scavHaul");

    public static StoreClient CreatePatrolOfficer() => PlainClient.Create("patrolOfficer");

    public static StoreClient CreateWounded() => PlainClient.Create("woundedMan");

    public static StoreClient CreateUpperLevelVisitor() => PlainClient.Create("upperLevelVisitorMinor");

    public static StoreClient CreateMinorMerc() => PlainClient.Create("minorMerc");

    public static StoreClient CreateAnnoyedEngineer() => PlainClient.Create("annoyedEngineer");

    public static StoreClient CreateSalvagePilot() => PlainClient.Create("salvagePilot");

    public static StoreClient CreateSickLowers() => PlainClient.Create("sickLowers");

    public static StoreClient CreateLowerLevelElder() => PlainClient.Create("lowerLevelElder");

    /// <summary>
    /// Begins with a capital, unlike the other identifiers here; a case-sensitive lookup for
    /// "oldScav1" would miss it.
    /// </summary>
    public static StoreClient CreateOldScav() => PlainClient.Create("OldScav1");

    public static StoreClient CreateLover() => PlainClient.Create("lover");

    public static StoreClient CreateFarmerMinor() => PlainClient.Create("farmerMinor");

    public static StoreClient CreateLotteryWinner() => PlainClient.Create("lotteryWinnerMinor");

    public static StoreClient CreatePeatClient() => PlainClient.Create("peatMinorClient");

    public static StoreClient CreateConspiracyClient() => PlainClient.Create("conspiracyMinor");

    /// <summary>
    /// The longer identifier is what has to be passed to CreateClientFromId to get this visitor.
    /// </summary>
    public static StoreClient CreateUpperLevelServant() => PlainClient.Create("upperLevelServantHoboParty");

    public static StoreClient CreateRadioactiveWasteCustomer() => PlainClient.Create("radioactiveWasteCustomer");

    /// <summary>
    /// Does not compare the identifier with those above, so an unknown one also yields a plain
    /// client. For example, "lover" gives what CreateLover gives. The return type still allows
    /// null, so callers have to handle it.
    /// </summary>
    public static StoreClient? CreateClientFromId(string identifier) => PlainClient.Create(identifier);
}
