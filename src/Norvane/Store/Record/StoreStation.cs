/*
 * Advances the run day by day. StartDay raises the counter first, so that what follows already
 * runs on the new day, then works through events, report forgiveness, water purity, factions,
 * requests and upgrades. The factions, requests and upgrades belong to PlayerStore, so one
 * StartDay changes both records. The station is made on first use, and after ResetData the next
 * use starts again from day 0.
 */
namespace Norvane.Store;

/// <summary>The station around the store, saved beside it. Its day counter is the run's only clock.</summary>
public sealed class StoreStation
{
    public const int STARTING_ORDER = 80;

    private const int DaysToForgiveAReport = 5;

    private static readonly Lock Creation = new();
    private static StoreStation? instance;

    public int order = STARTING_ORDER;
    public int traffic = 100;
    public int happiness = 80;
    public StoreEventManager storeEventManager = new();
    public StoreOperationManager storeOperationManager = new();
    public int dayCounter;
    public int todayGutterflowPurity = 8000;
    public int todayRustwaterPurity = 9000;

    public static StoreStation Instance
    {
        get
        {
            if (instance is not null)
                return instance;

            // The null test is repeated inside the lock, so two threads that both found no station
            // still end up sharing one.
            lock (Creation)
                return instance ??= new StoreStation();
        }
    }

    public static bool HasInstance => instance is not null;

    private static PlayerStore Store => PlayerStore.Instance;

    public static void ResetData() => instance = null;

    public static int GetDayCounter() => Instance.dayCounter;

    public bool IsStationOnLockdown() => storeEventManager.GetActiveEvents().Any(active => active.isLockDown);

    public void StartDay()
    {
        dayCounter++;
        storeEventManager.OnDayStart();
        // Days 5, 10, 15 and so on each take one report off, and the count stops at zero.
        if (dayCounter % DaysToForgiveAReport == 0 && Store.wrongfulReportCount > 0)
            Store.wrongfulReportCount--;

        todayGutterflowPurity = RNG.GetRandomInt(8000, 8999);
        todayRustwaterPurity = RNG.GetRandomInt(9000, 9150);
        HandleFaction();
        HandleStoreRequests();
        foreach (var upgrade in Store.networkUpgrade.Values)
            upgrade.OnDayStart();
    }

    public void HandleFaction()
    {
        foreach (var faction in Store.storeReputations ?? [])
        {
            faction.actionCooldown = Math.Max(0, faction.actionCooldown - 1);
            faction.influence += faction.strength;
        }
    }

    public void HandleStoreRequests()
    {
        foreach (var request in Store.storeRequests)
            request.duration--;
        // A request at 1 has just dropped to 0 and leaves here. Removal waits for the loop to end,
        // since a list must not change while it is being enumerated.
        Store.storeRequests.RemoveAll(request => request.duration < 1);

        StoreRequest.StartDay();
        PCUIManager.InstanceOrNull?.storePC.RefreshState();
    }
}
