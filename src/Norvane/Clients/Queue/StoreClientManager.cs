namespace Norvane.Clients;

/// <summary>
/// The day's queue of clients, built once when the shutter opens, and the run's memory of who has come and who is due.
/// The memory is saved by field name; the queue never is, because the game saves at night.
/// </summary>
public partial class StoreClientManager
{
    public const string STAMP_SELLER_CLIENT_ID = "scavStamp";
    public const string WANTED_INTRO_CLIENT_ID = "wanted_intro";

    public const int EXTRA_BUDGET_10_THRESHOLD = 300;
    public const int EXTRA_BUDGET_25_THRESHOLD = 450;
    public const int EXTRA_BUDGET_50_THRESHOLD = 600;
    public const int EXTRA_BUDGET_75_THRESHOLD = 750;
    public const int EXTRA_BUDGET_100_THRESHOLD = 900;

    /// <summary>The next client to be called stands first.</summary>
    [NotSaved]
    public List<StoreClient> clientStack = [];

    /// <summary>Buyers of the player's chemistry who have something to say about it in the morning.</summary>
    [NotSaved]
    public List<StoreClient> chemicalFeedbackStack = [];

    /// <summary>Days of cooldown left, by identifier.</summary>
    public Dictionary<string, int> clientTracker = [];

    /// <summary>Visits to the counter, by identifier.</summary>
    public Dictionary<string, int> permanentClientTracker = [];

    /// <summary>The day of the first meeting, by identifier.</summary>
    public Dictionary<string, int> uniqueClientTracker = [];
    public Dictionary<string, int> spriteLastShownDay = [];
    public List<string> spriteShownHistory = [];

    /// <summary>Wanted persons who have come to the counter, whether or not they were then arrested.</summary>
    public List<string> arrestedClients = [];
    public List<string> possibleRandomWantedClient =
    [
        "wanted1",
        "wanted2",
        "wanted3",
        "wanted6",
        "wanted7",
        "wanted8",
        "wanted9",
    ];
    public bool isTodayWantedQueued;
    public int daySinceWantedWasQueued;
    public bool isAugSpawnHandledToday;
    public int daySinceInformationClient;

    // Mornings on which the display case promised someone who then stayed away.
    public int gunBuyerDaysMissedBasic;
    public int gunBuyerDaysMissedMid;
    public int gunBuyerDaysMissedHigh;
    public int appraisalDaysMissed;

    public int secretAdmirerDaysWithoutGift;
    public bool secretAdmirerInjectorGiven;
    public bool secretAdmirerBlackInjectorGiven;

    public int daySinceInspection;
    public int dayUntilInspection = 6;
    public bool inspectionSeeded;

    public bool zozaBailoutGiven;

    /// <summary>What the store was worth at the last few openings, newest last.</summary>
    public List<int> wealthHistory = [];

    public static StoreClientManager Current => Store.storeClientManager;

    private static PlayerStore Store => PlayerStore.Instance;

    public static bool IsClientOnCooldown(StoreClient storeClient) => IsClientOnCooldown(storeClient.identifier);

    public static bool IsClientOnCooldown(string clientId) => Current.clientTracker.GetValueOrDefault(clientId) != 0;

    public static int GetCustomerTotalVisitedCount(string identifier) =>
        Current.permanentClientTracker.GetValueOrDefault(identifier);

    /// <summary>Starts the cooldown of a client who has just been queued or drawn.</summary>
    public void TrackClient(StoreClient? storeClient)
    {
        if (storeClient == null)
            Debug.Log("ERROR Tracking a null Client");
        else if (!storeClient.cooldownStartsOnArrival)
            clientTracker[storeClient.identifier] = storeClient.cooldown;
    }

    public void TrackClientVisit(StoreClient? storeClient)
    {
        if (storeClient is not { identifier: var id })
            return;
        permanentClientTracker[id] = permanentClientTracker.GetValueOrDefault(id) + 1;
        if (storeClient.cooldownStartsOnArrival)
            clientTracker[id] = storeClient.cooldown;
    }

    public void UpdateTracker()
    {
        foreach (var (id, daysLeft) in clientTracker.Where(entry => entry.Value > 0).ToList())
            clientTracker[id] = daysLeft - 1;
    }

    public void OnNewDay()
    {
        isTodayWantedQueued = false;
        daySinceWantedWasQueued++;
    }
}
