/*
 * Creates the clients tied to station events such as shortages of water, food or power. They go
 * through PlainClient.Create and so share one setup; the event itself is not checked here, which
 * leaves the caller to decide when each may appear.
 */
namespace Norvane.Clients;

public static partial class StoreClientListEvent
{
    public static StoreClient CreateIceMiner() => PlainClient.Create("iceMiner");

    public static StoreClient CreateForeman() => PlainClient.Create("foreman");

    public static StoreClient CreateScavengerHouseholdClient() => PlainClient.Create("scavengerHousehold");

    public static StoreClient CreatePanicBuyerClient() => PlainClient.Create("panicBuyer");

    public static StoreClient CreateCorporateBuyerClient() => PlainClient.Create("corporateBuyer");

    /// <summary>
    /// Uses underscores where most identifiers here use capitals, so copy the string exactly.
    /// </summary>
    public static StoreClient CreateGenericWaterBuyer() => PlainClient.Create("generic_water_buyer");

    public static StoreClient CreateFoodBuyerClient() => PlainClient.Create("foodBuyer");

    public static StoreClient CreatePharmacistClient() => PlainClient.Create("pharmacist");

    /// <summary>
    /// The identifier ends in "SeedBuyer", which the method name does not show.
    /// </summary>
    public static StoreClient CreateFarmerSeedClient() => PlainClient.Create("farmerSeedBuyer");

    public static StoreClient CreateLynchingCitizen() => PlainClient.Create("lynching_citizen");

    public static StoreClient CreateClinicVolunteerClient() => PlainClient.Create("clinicVolunteer");

    public static StoreClient CreatePowerEventLLBuyer() => PlainClient.Create("lowerLevelCitizenPowerBuying");

    /// <summary>
    /// Differs from CreatePowerEventLLBuyer by identifier only, which keeps maintenance and power
    /// events separate.
    /// </summary>
    public static StoreClient CreatePowerMaintenanceEventLLBuyer() =>
        PlainClient.Create("lowerLevelCitizenMaintenanceBuying");

    public static StoreClient CreatePowerEventULBuyer() => PlainClient.Create("upperLevelCitizenPowerBuying");

    public static StoreClient CreatePanickedShopkeeperBuyer() => PlainClient.Create("panickedShopkeeperWeaponBuyer");
}
