namespace Norvane.Store;

// Who is at the counter, who is still to come, and what the station remembers of the player.
public sealed partial class PlayerStore
{
    public const int DEFAULT_AUG_PRESENCE = 15;
    public const int AUG_INTRODUCED_DAY = 12;

    public StoreClientManager storeClientManager = new();

    // Two lists of equal length: who comes, and after how many openings. Spelt this way in saved games.
    public List<string> futurStoreClientIdQueue = [];
    public List<int> futurStoreClientDayQueue = [];

    // These three are filled by a new run or a load, and are missing until then.
    public StoreClientData storeClientData = null!;
    public List<StoreReputation> storeReputations = null!;
    public List<string> unseenMinorClient = null!;

    [NotSaved]
    public Dictionary<string, Func<StoreClient>>? unseenMinorDict;

    /// <summary>By the first key of a set of interchangeable lines, the ones of it drawn this round, the latest last.</summary>
    /// <remarks>Saved, so that a line heard before the game was left is not the first heard after.</remarks>
    [ReadLeniently]
    public Dictionary<string, List<int>> linesDrawnLately = [];

    public OrderedDictionary<long, StorePhoneClient> PhoneClientDict = [];

    /// <summary>The lines kept for the recorder.</summary>
    public Queue<string> dialogHistory = [];

    /// <summary>By wanted poster; 1 means arrested.</summary>
    public Dictionary<string, int> wantedStatus = [];

    public int dealMakerBargainBonus;
    public bool dealMakerActivatedThisCustomer;

    public int vuzuBudget = 350;
    public int cartelRequiredCount = 10;
    public int cartelRequiredPurity = 40;
    public int cartelExitStage;
    public bool isCartelExited;

    /// <summary>How far the augments have spread over the station. At 100 they can end the run.</summary>
    public int augPresence;

    public bool isAugIntroduced;
    public bool isAugEnded;
    public int nextAugSpawnDay = -1;

    [NotSaved]
    public StoreClientInstance? currentClientInstance;

    [NotSaved]
    public StoreClientInstance? lastVisitedClient;

    /// <summary>The item that last arrived on the back counter.</summary>
    [NotSaved]
    public GameItem? currentNegociatedItem;

    [NotSaved]
    public bool isClientArrived;

    [NotSaved]
    public bool isClientBeingArrested;

    [NotSaved]
    public bool isHandlingShootout;

    [NotSaved]
    public bool callNextWhenPossible;

    /// <summary>The last client to walk off by their own words, with nobody called after them.</summary>
    [NotSaved]
    public StoreClient? leftOfTheirOwnAccord;

    /// <summary>How many reasons there are for the bell not to ring.</summary>
    [NotSaved]
    public int lockNextBellFlag;

    [NotSaved]
    public bool wantedPersonVisitedToday;

    [NotSaved]
    public bool correctReportFileToday;

    /// <summary>The visitor's true name, not the one given at the counter.</summary>
    [NotSaved]
    public string wantedPersonVisitedName = "";

    [NotSaved]
    public string wantedPersonVisitedId = "";

    /// <summary>The day's wanted visitor pleaded at the button: let go after that, they were spared, not missed.</summary>
    [NotSaved]
    public bool wantedPersonPleadedToday;

    /// <summary>The consequences of a report, which wait until security has left.</summary>
    [NotSaved]
    public Action? onSecAlarmLeftAction;

    /// <summary>Whoever stands at the counter.</summary>
    public StoreClient? CurrentClient => currentClientInstance?.GetClientBlueprint();

    public static StoreClientData? GetStoreClientData() => instance?.storeClientData;

    public static int GetAugIntroducedDay() => StartingPerk.IsAugMenace() ? 1 : AUG_INTRODUCED_DAY;
}
