/*
 * Draws the day's new events by weight and hands them to ActivateEvent or to the queue. QueueEvent
 * works in a set order: the Saturday lottery, a possible ordinary event, cosmetic filler, then the
 * break-in. The filler counts what the earlier steps started, so it has to follow them. Random
 * draws go through PickRandomEventByType, which leaves out identifiers that are cooling down or
 * retired and may return null.
 */
using static Norvane.Days.EventListCosmetic;
using static Norvane.Days.EventListNormal;
using static Norvane.Days.StoreEvent;

namespace Norvane.Days;

// What chance brings each morning.
public sealed partial class StoreEventManager
{
    /// <summary>The market keeps still while the mentor is teaching.</summary>
    public const int DAY_UNTIL_NORMAL_EVENT_SPAWN = 5;

    private const int ArticlesToFillThePaper = 2;
    private const int MostDrawsForFiller = 50;
    private const int BreakInDay = 7;

    /// <summary>
    /// Each identifier must equal that of the event its function makes, because cooldowns are
    /// stored under the event's own and looked up under this one. With nothing ruled out the
    /// weights total 180, so an entry of 15 has one chance in twelve and the blackout 4 in 180.
    /// </summary>
    public static readonly List<StoreEventBlueprint> normalEventBlueprints =
    [
        new(CruiseShipDocked, 10, "cruiseShipDocked"),
        new(CreateConstructionProject, 15, "construction_project"),
        new(CreateMiningExpeditionReturn, 15, "miningExpeditionReturn"),
        new(CreateStoreRoomExcavated, 15, "storeroom_excavated"),
        new(CreateSeedHeist, 15, "seedShortage"),
        new(CreateBadNutrifruitHarvest, 15, "badNutrifruitHarvest"),
        new(CreateWaterTreatmentPlantBreakdown, 15, "water_treatment_breakdown"),
        new(CreateScheduledTreatmentPlantMaintenance, 15, "scheduled_treatment_maintenance"),
        new(CreateMinerReturnFromIceAsteroid, 15, "miner_return_ice_asteroid"),
        new(CreateLowerLevelMobJustice, 8, "lower_level_mob_justice"),
        new(CreateVudividWave, 6, "vudividWave"),
        new(CreateCounterfeitMedicalSuppliesDiscovered, 15, "medicalSuppliesShortage"),
        new(CreatePowerShortage, 7, "powerShortage"),
        new(SchedulePowerPlantMaintenance, 10, "powerPlantMaintenance"),
        new(StationWideBlackout, 4, "stationWideBlackout"),
    ];

    public static readonly List<StoreEventBlueprint> threatEventBlueprints = [];

    public static readonly List<StoreEventBlueprint> cosmeticEventBlueprints =
    [
        new(ScheduledEletricalMaintenance, 10, "ScheduledEletricalMaintenance"),
        new(NutrifruitGrow, 10, "NutrifruitGrow"),
        new(PeatContent, 10, "PeatContent"),
        new(RecyclingAwarenessCampaign, 10, "RecyclingAwarenessCampaign"),
        new(ArtistShowcase, 10, "ArtistShowcase"),
        new(MaintenanceCrewStrike, 10, "MaintenanceCrewStrike"),
        new(TechDemoDay, 10, "TechDemoDay"),
        new(NewTransitLine, 10, "NewTransitLine"),
        new(WaterFountainUnveiled, 10, "WaterFountainUnveiled"),
        new(CommunityGardenExpansion, 10, "CommunityGardenExpansion"),
        new(ArtContestHeld, 10, "ArtContestHeld"),
        new(CulturalCelebration, 10, "CulturalCelebration"),
        new(RoutineSpacewalkTraining, 10, "RoutineSpacewalkTraining"),
    ];

    /// <summary>Percent, by how many events are running already. A fourth never comes by chance.</summary>
    private static readonly int[] NewEventChance = [50, 35, 25];

    public void HandleNewEventComestic()
    {
        // A draw can leave the count as it was: a repeat of a running event only extends it, and
        // cosmetic events get no cooldown that would keep them out of the pool. The cap on draws
        // makes sure the loop ends.
        for (var draws = 0; draws < MostDrawsForFiller && activeEvents.Count < ArticlesToFillThePaper; draws++)
            ActivateOneOf(EventType.COSMETIC);
    }

    /// <summary>A neighbour leaves word of something that will happen in two or three days.</summary>
    public void PickRumorEvent()
    {
        if (PickRandomEventByType(EventType.NORMALE) is not { } rumour)
            return;
        var timer = RNG.GetRandomInt(2, 3);
        // Compatibility and lockdown are not tested until the morning it falls due, so a rumoured
        // event can still fail to start.
        QueueFuturEvent(rumour.CreateAndAddSlip(timer), timer, IsKnown: true);
    }

    public StoreEvent? PickRandomEventByType(EventType type)
    {
        // Any type other than NORMALE and THREAT draws from the cosmetic pool.
        var pool = type switch
        {
            EventType.NORMALE => normalEventBlueprints,
            EventType.THREAT => threatEventBlueprints,
            _ => cosmeticEventBlueprints,
        };
        var available = pool.FindAll(entry =>
            !IsEventOnCooldown(entry.identifier) && !IsEventRetired(entry.identifier)
        );
        // An empty pool ends here as well, since there would be nothing to index below.
        if (available.Count == 0)
        {
            Debug.LogWarning($"No available events for type {type} (all on cooldown).");
            return null;
        }

        // The weights are listed in the same order as the available entries, so the index drawn
        // from one fits the other.
        var drawn = available[RNG.GetOdd(available.ConvertAll(entry => entry.odd))].storeEventFunc?.Invoke();
        if (drawn is null)
            Debug.Log("Warning: Probable Error in PickRandomEventByType");
        return drawn;
    }

    private void QueueEvent()
    {
        HandleLotteryEvent();
        HandleNewEventNormale();
        HandleNewEventComestic();
        // Coming after the filler, the break-in is added to the articles already found and takes
        // the place of none.
        if (Today == BreakInDay && !PlayerStore.Instance.skipIntro)
            ActivateEvent(EventListUnique.CreateEvidenceLockerBreakIn());
    }

    private void HandleLotteryEvent()
    {
        if (LotteryHelper.IsLotteryUnlocked() && Week.DayOf(Today) == DayOfWeek.Saturday)
            ActivateEvent(EventListSpecial.LotteryDraw());
    }

    private void HandleNewEventNormale()
    {
        // The first ordinary event can come on day 6, or from the start when the intro is skipped.
        if (Today <= DAY_UNTIL_NORMAL_EVENT_SPAWN && !PlayerStore.Instance.skipIntro)
            return;

        var running = GetEventCounter();
        // With nothing but cosmetic events running the chance is 50%, with two others 25%; from
        // three on, the length test fails before the array is read.
        if (running < NewEventChance.Length && RNG.Roll(NewEventChance[running]))
            ActivateOneOf(EventType.NORMALE);
    }

    private void ActivateOneOf(EventType type)
    {
        if (PickRandomEventByType(type) is { } drawn)
            ActivateEvent(drawn);
    }
}
