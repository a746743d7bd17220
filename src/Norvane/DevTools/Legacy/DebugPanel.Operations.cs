/*
 * Turns parameterless calls into immediate changes to the running game: cash, perks, crime
 * records, station events, waiting clients, standings and requests. Many of them go through Store,
 * Station and Events, which look the live instance up again on each use, so no reference is kept
 * between calls. Queue and PlaceInMainStock are the shared helpers that take an argument, for
 * adding one client or one item.
 */
namespace Norvane.DevTools;

// What the older panel does to the run. Most of it is also bound to the newer panel's buttons.
public partial class DebugPanel
{
    /// <summary>
    /// A fixed step, negated by its caller; unlike WholeRepRange it doesn't follow
    /// StoreReputation.Limit.
    /// </summary>
    private const int RepChange = 400;

    private static StoreStation Station => StoreStation.Instance;
    private static StoreEventManager Events => Station.storeEventManager;

    public static void Add100Credits() => Store.ModCash(100, playSound: true);

    public static void Remove100Credits() => Store.ModCash(-100, playSound: true);

    public static void EnableDevMode() => Store.devMode = true;

    public static void DisableDevMode() => Store.devMode = false;

    public static void StealRandomItem() => Store.StealRandomEligibleItem();

    /// <summary>
    /// The perk is added only while HealthData reports no addiction, so a repeated call doesn't
    /// stack it. The day count goes back to 3 every time, before the penalty is read for the log.
    /// </summary>
    public static void SetActiveAlcoholAddiction()
    {
        if (!HealthData.IsAlcoholAddicted())
            Store.startingPerks.Add(StartingPerkList.AlcoholAddiction());
        Store.healthData.daysSinceAlcoholConsumption = 3;
        Debug.Log($"Alcohol addiction set. Active penalty: {Store.healthData.GetTotalAddictionPenalty()}%");
    }

    public static void SimulateSoldMislabeledGhostwater()
    {
        Store.secData.SellDirtyWater(3000);
        Debug.Log(
            $"Dirty water tracker: {Store.secData.dirtyWaterTracker} mL. Threat note arrives at next shutter open."
        );
    }

    public static void CommitCrime()
    {
        Store.secData.CommitCrime("BRIBERY", 800);
        Store.secData.CommitCrime("CARD_TRAFFICKING", 1200);
        // Assigned after both crimes, so the level ends at 98 whatever those calls made of it.
        Store.secData.evidenceLevel = 98;
    }

    public static void ForceCloseShutter() => StoreShutterButton.InstanceOrNull?.CloseShutter();

    public static void ForceOpenShutter() => StoreShutterButton.InstanceOrNull?.OpenShutter();

    /// <summary>
    /// Moves the two counters and nothing else: day 10 with 3 days until rent becomes day 11 with
    /// 2. The item passes of a night are run by SkipNightMachine, which in turn leaves these
    /// counters alone.
    /// </summary>
    public static void SkipNightNormal()
    {
        Station.dayCounter++;
        Store.dayUntilRent--;
    }

    public static void EventManagerStartDay() => Events.OnDayStart();

    public static void EventManagerEndDay() => Events.OnDayEnd();

    public static void StartWaterShortageEvent() =>
        Events.ActivateEvent(EventListNormal.CreateWaterTreatmentPlantBreakdown());

    public static void StartWaterSurplusEvent() =>
        Events.ActivateEvent(EventListNormal.CreateMinerReturnFromIceAsteroid());

    /// <summary>
    /// The selection is fixed, not drawn: the same four events are queued on each call, with 1, 5,
    /// 3 and 6 as their second arguments.
    /// </summary>
    public static void QueueRandomFutureEvent()
    {
        Events.QueueFuturEvent(EventListNormal.CreateMiningExpeditionReturn(), 1, IsKnown: true);
        Events.QueueFuturEvent(EventListNormal.CreateNutrifruitHarvest(2), 5, IsKnown: true);
        Events.QueueFuturEvent(EventListNormal.CreateStoreRoomExcavatedDuration(2), 3, IsKnown: true);
        Events.QueueFuturEvent(EventListNormal.CreateWaterTreatmentPlantBreakdownDuration(2), 6, IsKnown: true);
    }

    public static void DismissNextClient()
    {
        // The pattern rejects a null stack as well as an empty one, on which RemoveAt(0) would
        // throw.
        if (Store.storeClientManager.clientStack is not { Count: > 0 } stack)
            return;

        stack.RemoveAt(0);
        Store.LogQueuedClient();
    }

    /// <summary>Every standing goes back to neutral, and the perks follow.</summary>
    public static void SetAllRepToZero()
    {
        Store.storeReputations.ForEach(faction => faction.SetReputation(0));
        // Runs once after the loop, so it sees all standings at 0 and not a half-changed set.
        StoreReputation.UpdateReputation();
    }

    public static void SetSecRepToMin()
    {
        StoreReputation.GetSecFaction()?.ModReputation(-RepChange);
        StoreReputation.UpdateReputation();
    }

    public static void ToggleCinematicMode() => Store.cinematicMode = !Store.cinematicMode;

    public static void ToggleIdleAnimation() => IdleAnimator.SetGloballyEnabled(!IdleAnimator.GloballyEnabled);

    /// <summary>
    /// Both values are assigned directly: cash bypasses ModCash, and the day moves without touching
    /// dayUntilRent.
    /// </summary>
    public static void SetRandomDayAndCredit()
    {
        Store.playerCash = Dice.Range(50, 10000);
        Station.dayCounter = Dice.Range(7, 100);
    }

    public static void AddMarketplaceRequests()
    {
        foreach (var request in MarketplaceRequests())
            StoreRequest.ActivateRequest(request);
    }

    /// <summary>
    /// Unlocks the upgrade before activating the requests; AddMarketplaceRequests alone leaves the
    /// upgrade as it is.
    /// </summary>
    public static void SetupMarketplaceRequests()
    {
        NetworkUpgrade.RunRecordById(NetworkUpgrade.MARKETPLACE_REQUESTS).Unlock();
        AddMarketplaceRequests();
    }

    public static void TestRibwich()
    {
        // Raises a level of 0 to 1 but keeps a higher one, so 3 stays 3.
        Store.appraiserLevel = Math.Max(Store.appraiserLevel, 1);
        Store.isAppraisalIntroduced = true;
        PlaceInMainStock(ItemSpawner.Spawn("ribwich_guide"));
        Store.storeClientManager.AddNextClient(StoreClientListAppraisal.CreateAppraisalRandom());
    }

    public static void LogAllOwnedItems()
    {
        foreach (var item in NorvaneEntry.Instance.GetAllOwnedItems(isBurglary: false, includeAfterhour: true))
            Debug.Log($"{item.GetDisplayName()} - ID: {item.identifier}");
    }

    public static void UnlockShotgun()
    {
        foreach (var id in (string[])["aug_scanner", "aug_id_guide"])
            GraphUtils.TryAcceptAll(NorvaneEntry.Instance.backInvinvElement, ItemSpawner.Spawn(id));
        Shotgun.Unlock();
    }

    /// <summary>
    /// Queue puts each new client ahead of the previous one, so adding tiers 1, 2, 3, 4 leaves tier
    /// 4 first in line and tier 1 last of the four.
    /// </summary>
    public static void QueueAugTiers()
    {
        for (var tier = 1; tier <= 4; tier++)
            Queue(StoreClientList.CreateAugMed(tier));
    }

    /// <summary>
    /// Sets each value the spawn is given here: introduced, not ended, a presence of at least 1 and
    /// a spawn day. A presence of 0 becomes 15 while 8 stays 8, and on day 12 the spawn day becomes
    /// 13.
    /// </summary>
    public static void GuaranteeAugNextDay()
    {
        Store.isAugIntroduced = true;
        Store.isAugEnded = false;
        if (Store.augPresence < 1)
            Store.augPresence = 15;
        Store.nextAugSpawnDay = Station.dayCounter + 1;
    }

    public static void OpenCommissaryUI() => CommissaryUIManager.InstanceOrNull?.OpenUI();

    /// <summary>Puts the client in front of everyone already waiting.</summary>
    internal static void Queue(StoreClient? client) => Store.storeClientManager.AddNextClient(client);

    internal static void PlaceInMainStock(GameItem item) =>
        GraphUtils.TryAcceptAll(NorvaneEntry.Instance.invElement, item);

    /// <summary>
    /// The factories run again on each call; no list of requests is kept between presses.
    /// </summary>
    private static IEnumerable<StoreRequest> MarketplaceRequests() =>
        [
            StoreRequestList.ULRareItemRequest(),
            StoreRequestList.CrowbarRorero(),
            StoreRequestList.ButcherCleaver(),
            StoreRequestList.RuzududToiletPaper(),
            StoreRequestList.LandlordSpecial2(),
            StoreRequestList.LandlordSpecial(),
            StoreRequestList.LLConstruction(),
            StoreRequestList.LunRetirementParty(),
            StoreRequestList.RoreroBeer(),
        ];
}
