namespace Norvane.Store;

/// <summary>
/// Everything that makes one run what it is. Every public field is saved under its own name unless it is marked
/// otherwise, and a load fills the live record, so a field that an older save lacks keeps the default written here.
/// </summary>
public sealed partial class PlayerStore
{
    public const string VERSION = "VERSION 100-Rev3";

    private static readonly Lock Creation = new();
    private static PlayerStore? instance;

    public string? storeName;
    public string? playerName;
    public int saveSlotId = -1;

    // Every mod's run data, by the mod's id, ":" and its key. Out of reach of the mods' code, which is handed its own,
    // and writes its own alone when it writes the run.
    [Saved, Newtonsoft.Json.JsonConverter(typeof(ModRunDataWriter))]
    private Dictionary<string, string>? modData = [];
    public RunStats runStats = new();
    public string runID = "";

    /// <summary>Which of the player's runs this is, counted over all slots.</summary>
    public int runNumber;

    public float runPlayTimeSeconds;

    /// <summary>A copy: the save index holds the total that counts.</summary>
    public float totalPlayTimeSeconds;

    public DateTime lastSaveTime;
    public string saveVersion = "";
    public NewGameData.StartType startType;
    public string startScenarioId = "";
    public string startLocale = "";
    public List<StartingPerk> startingPerks = [];
    public string difficultyId = "";
    public bool isHardMode;
    public bool skipIntro;
    public bool endlessMode;
    public bool tutorialEnable = true;
    public bool bargainTutorialPlayed;
    public bool enableStoryClient = true;

    /// <summary>The last item id handed out.</summary>
    public int currentUniqueId = 1;

    [NotSaved]
    public int startingDay = 1;

    /// <summary>Hides outlines and tooltips, for taking pictures.</summary>
    [NotSaved]
    public bool cinematicMode;

    [NotSaved]
    public bool devMode;

    [NotSaved]
    public bool isProduction = true;

    /// <summary>The real time at which the play time not yet added to the totals began.</summary>
    private float sessionStartTime = Time.UnscaledNow;

    public PlayerStore()
    {
        KeepRunSlot(saveSlotId);
        if (NewGameData.InstanceOrNull is { } handOver)
            handOver.isInMainMenu = false;
    }

    public static PlayerStore Instance
    {
        get
        {
            if (instance is not null)
                return instance;

            lock (Creation)
            {
                if (instance is null)
                {
                    instance = new PlayerStore();
                    Debug.Log("A new PlayerStore has been created");
                }
                return instance;
            }
        }
    }

    public static bool HasInstance => instance is not null;

    private static int Today => StoreStation.GetDayCounter();

    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    private float UncountedPlayTime => Time.UnscaledNow - sessionStartTime;

    public static bool IsInstanceExist() => HasInstance;

    /// <summary>Drops the record; the next use of <see cref="Instance"/> makes a fresh one.</summary>
    public static void ResetData() => instance = null;

    public static bool IsHardMode() => Difficulty.IsHardOrAbove();

    /// <summary>Empties the counter and frees the bell and the shutter.</summary>
    public void Reset()
    {
        currentClientInstance = null;
        lockNextBellFlag = 0;
        lockShutterButtonFlag = 0;
    }

    public int GetUniqueID() => ++currentUniqueId;

    /// <summary>The run's mod data as the code asking may see it: a mod's code is handed its own, the game all of it.</summary>
    public Dictionary<string, string> ModData() => ModHelper.RunDataAsked(AllModData());

    internal Dictionary<string, string> AllModData() => modData ??= [];

    public float GetCurrentRunPlayTime() => runPlayTimeSeconds + UncountedPlayTime;

    public float GetCurrentTotalPlayTime() => totalPlayTimeSeconds + UncountedPlayTime;

    public bool IsStartType(NewGameData.StartType startType) => this.startType == startType;

    public bool IsWaterMerchantStart() => IsStartType(NewGameData.StartType.WATER_MERCHANT);

    public bool IsJunkerStart() => IsStartType(NewGameData.StartType.SCAV);

    public bool IsFenceStart() => IsStartType(NewGameData.StartType.FENCE);

    public bool IsChemistStart() => IsStartType(NewGameData.StartType.DRUG_DEALER);

    public bool IsFarmerStart() => IsStartType(NewGameData.StartType.FARMER);

    public bool IsGunsmithStart() => IsStartType(NewGameData.StartType.GUNSMITH);

    public bool IsRancherStart() => IsStartType(NewGameData.StartType.RANCHER);

    public bool IsAquafarmerStart() => IsStartType(NewGameData.StartType.AQUAFARMER);

    public bool IsRockBottomStart() => IsStartType(NewGameData.StartType.ROCK_BOTTOM);
}
