/*
 * Maps action names to code that opens store requests or sends clients on behalf of station
 * events. Run looks a name up in a single dictionary, whose keys are mostly an event identifier
 * joined to a suffix, one for requests and one for clients. Opens and Brings build those entries
 * around factory functions, so requests and clients are made afresh on each run and not when the
 * table is built. Clients then pass through Send, which marks them with their event before they
 * join the store.
 */
using static Norvane.Clients.StoreClientListEvent;
using static Norvane.Days.StoreRequestList;

namespace Norvane.Days;

/// <summary>The code behind the actions that events name. Saved events hold these names, so they never change.</summary>
public static class StoreEventActionDict
{
    public const string ADD_CLIENT_ACTION = "addClientAction";

    internal const string OnActiveAction = "OnActive";

    /// <summary>
    /// A key that occurs twice makes the constructor throw, and the class can then not be used. One
    /// event may have an entry of each kind, as construction_project does, because the suffixes
    /// differ; several clients for one event must share an entry, as for stationWideBlackout.
    /// </summary>
    public static readonly Dictionary<string, Action> actions = new([
        Opens("medicalSuppliesShortage", MedShortageLL, MedShortageUL, MedShortageBM),
        Opens("construction_project", LLConstruction, BMConstruction),
        Opens("meteorShower", MeteorLL, MeteorUL),
        Opens("evidenceLockerBreakIn", SecEvidence, BMEvidence),
        new("SecurityBudgetCutOnActive", () => StoreClientManager.Current.ResetInspection()),
        Opens("badNutrifruitHarvest", LLSoupKitchen),
        Brings("evidenceLockerBreakIn", StoreClientUniqueList.UniqueEvidenceSeller),
        Brings("badNutrifruitHarvest", CreateFoodBuyerClient),
        Brings("seedShortage", CreateFarmerSeedClient),
        Brings("medicalSuppliesShortage", CreatePharmacistClient),
        Brings("water_treatment_breakdown", ThirstyBuyer),
        Brings("scheduled_treatment_maintenance", CreateGenericWaterBuyer),
        Brings("miner_return_ice_asteroid", CreateIceMiner),
        Brings("lower_level_mob_justice", CreateLynchingCitizen),
        Brings("storeroom_excavated", CreateScavengerHouseholdClient),
        Brings("miningExpeditionReturn", StoreClientList.CreateMiner),
        Brings("construction_project", CreateForeman),
        Brings("meteorShower", CreateForeman),
        Brings("crackdown", () => StoreClientList.CreateInspectionClient(0, fromShowcase: false)),
        Brings("powerShortage", CreatePowerEventLLBuyer),
        Brings("powerPlantMaintenance", CreatePowerMaintenanceEventLLBuyer),
        Brings("stationWideBlackout", CreatePowerEventULBuyer, FrightenedShopkeeper),
        Brings("cruiseShipDocked", Tourist),
        Brings("vudividWave", VolunteerOrAddict),
    ]);

    /// <summary>Many events name an action that does not exist, and that is no fault.</summary>
    public static void Run(string? actionId)
    {
        // A null key would make the lookup throw, so it is stopped first.
        if (!string.IsNullOrEmpty(actionId))
            actions.GetValueOrDefault(actionId)?.Invoke();
    }

    private static StoreClient ThirstyBuyer() => RNG.Roll(50) ? CreatePanicBuyerClient() : CreateCorporateBuyerClient();

    private static StoreClient? FrightenedShopkeeper() => RNG.Roll(25) ? CreatePanickedShopkeeperBuyer() : null;

    /// <summary>
    /// The second roll is made only when the first fails, so the shares are 33%, about 22% (33% of
    /// the remaining 67%) and about 45%.
    /// </summary>
    private static StoreClient Tourist() =>
        RNG.Roll(33) ? StoreClientList.CreateCluelessTouristBuyer()
        : RNG.Roll(33) ? StoreClientList.CreateTouristWeaponSouvenirBuyer()
        : StoreClientList.CreateTouristJunkSouvenirBuyer();

    /// <summary>
    /// Nobody comes in about 45% of runs, when both rolls miss (0.67 times 0.67).
    /// </summary>
    private static StoreClient? VolunteerOrAddict() =>
        RNG.Roll(33) ? CreateClinicVolunteerClient()
        : RNG.Roll(33) ? StoreClientListTierSubstance.CreateDesperateAddict()
        : null;

    private static KeyValuePair<string, Action> Opens(string eventId, params Func<StoreRequest>[] requests) =>
        new(eventId + OnActiveAction, () => Array.ForEach(requests, make => StoreRequest.ActivateRequest(make())));

    private static KeyValuePair<string, Action> Brings(string eventId, params Func<StoreClient?>[] clients) =>
        new(eventId + ADD_CLIENT_ACTION, () => Array.ForEach(clients, make => Send(make(), eventId)));

    private static void Send(StoreClient? client, string eventId)
    {
        // Factories that depend on a roll return null when it fails.
        if (client is null)
            return;
        client.eventSourceId = eventId;
        StoreClientManager.Current.AddClient(client);
    }
}
