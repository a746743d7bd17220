/*
 * Builds store clients grouped by need: water, food, medical, repair and household. A method
 * forwards one literal identifier to PlainClient.Create and returns what comes back, keeping no
 * state. Several method names differ from their identifiers, so match on the string when comparing
 * clients.
 */
namespace Norvane.Clients;

public static partial class StoreClientListTier
{
    public static StoreClient CreateWaterScavenger() => PlainClient.Create("waterScavenger");

    public static StoreClient CreateThirstySpacer() => PlainClient.Create("thirstySpacer");

    /// <summary>
    /// Uses scavWaterShopper, although CreateWaterShopper is a separate method with a different
    /// identifier; do not swap the two.
    /// </summary>
    public static StoreClient CreateHydrationSeeker() => PlainClient.Create("scavWaterShopper");

    /// <summary>
    /// The identifier is waterSpace2, not a form of the method name.
    /// </summary>
    public static StoreClient CreateWaterShopper() => PlainClient.Create("waterSpace2");

    public static StoreClient CreateWaterStockPiler() => PlainClient.Create("waterStockpiler");

    /// <summary>
    /// Named for a scav, but the client is identified as spacerFoodI.
    /// </summary>
    public static StoreClient CreateScavFood() => PlainClient.Create("spacerFoodI");

    public static StoreClient CreateHungrySpacer() => PlainClient.Create("hungrySpacer");

    public static StoreClient CreateSpacerChef() => PlainClient.Create("spacerChef");

    public static StoreClient CreateExpeditionSupplier() => PlainClient.Create("expeditionSupplier");

    public static StoreClient CreateUpperPrivateChef() => PlainClient.Create("privateChef");

    /// <summary>
    /// Identified by the goods category, spacerMedical, and not by the injury in the method name.
    /// </summary>
    public static StoreClient CreateInjuredSpacer() => PlainClient.Create("spacerMedical");

    public static StoreClient CreateSickChildCaretaker() => PlainClient.Create("sickChildCaretaker");

    public static StoreClient CreateLowLevelDoctor() => PlainClient.Create("lowLevelDoctor");

    public static StoreClient CreateClinicNurse() => PlainClient.Create("clinicNurse");

    public static StoreClient CreateHospitalAdmin() => PlainClient.Create("hospitalAdmin");

    public static StoreClient CreateLowerRepairman() => PlainClient.Create("lowerRepairman");

    /// <summary>
    /// The spelling scrap_byer is the actual identifier, so comparisons must use it exactly.
    /// </summary>
    public static StoreClient CreateScrapper() => PlainClient.Create("scrap_byer");

    public static StoreClient CreateMaintenanceWorker() => PlainClient.Create("maintenanceWorker");

    public static StoreClient CreateLowerInventor() => PlainClient.Create("lowerInventor");

    public static StoreClient CreateStationEngineer() => PlainClient.Create("stationEngineer");

    public static StoreClient CreateSpacerHousehold() => PlainClient.Create("spacerHouseholdItem");

    public static StoreClient CreateYoungSpacer() => PlainClient.Create("youngSpacerHousehold");

    public static StoreClient CreateFamilyMother() => PlainClient.Create("familyMother");

    /// <summary>
    /// The Household suffix is part of the identifier; plain citizen would not match.
    /// </summary>
    public static StoreClient CreateCitizen() => PlainClient.Create("citizenHousehold");

    public static StoreClient CreateUpperMaid() => PlainClient.Create("upperMaid");
}
