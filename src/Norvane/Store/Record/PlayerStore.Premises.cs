/*
 * Holds the state of the store as plain fields, which the rest of the record and its helpers read
 * and write directly. Fields are saved unless marked NotSaved, and their names are part of saved
 * games, so a rename can lose old values. The few methods here add lines to the night log and
 * fetch the state of an after-hours location.
 */
namespace Norvane.Store;

// The store itself: its state, its upkeep and the records kept about it.
public sealed partial class PlayerStore
{
    /// <summary>
    /// The numbers are written out so that reordering the names cannot change what a stored value
    /// means. CLOSED is 0, so a new record starts closed.
    /// </summary>
    public enum StoreState
    {
        CLOSED = 0,
        OPEN = 1,
        MORNING = 2,
    }

    public enum PlayerLocation
    {
        IN_STORE = 0,
        INVENTOR = 1,
    }

    public StoreState storeState;
    public PlayerLocation playerLocation;

    /// <summary>The shutter button does nothing while this is above 0.</summary>
    [NotSaved]
    public int lockShutterButtonFlag;

    public int baseStoreAttractiveness = 250;
    public int projectorAttractivenessBonus;

    /// <summary>From 0 to 10.</summary>
    public int garbageLevel;

    public bool isPowerOn = true;
    public bool isVandalized;
    public int daySinceLastVandalism;
    public bool isSecurityAlarmActive;
    public int dayWithoutInsurance;
    /// <summary>
    /// Starts at -1 because 0 could be taken for a real day.
    /// </summary>
    public int lastTheftDay = -1;
    public int lastTheftValue;
    public int lastInspectionLossDay = -1;
    public int lastInspectionLossValue;

    public bool storePosterIsPulled;
    public bool isShootingUnlocked;
    public bool isGeneScannerScanning;
    public int hopperLabelCounter;
    public Dictionary<string, int> storeUIZoomLevels = [];
    public Dictionary<int, Vector2>? contentWindowPositions = [];
    public Dictionary<string, string> itemDisplayNameCache = [];

    public int visitLeftTonight;
    public int lastAfterhourOutingDay = -1;
    public Dictionary<string, AfterhourLocationState?>? afterhourState = [];

    /// <summary>The lines of the next morning report.</summary>
    public List<string> nightLogs = [];

    /// <summary>Run once by the next morning report.</summary>
    [NotSaved]
    public List<Action> nightlyAction = [];

    /// <summary>
    /// Looked up by upgrade id, as the rent and dividend code do; a missing id has to be expected
    /// there.
    /// </summary>
    public OrderedDictionary<string, NetworkUpgrade> networkUpgrade = [];
    public List<StoreService> storeService = [];
    public CommissaryData commissaryData = new();
    public ExchangeManager exchangeManager = new();
    public ExpeditionData expeditionData = new();
    public List<StoreRequest> storeRequests = [];
    public List<string> seenRequest = [];
    public SecData secData = new();
    /// <summary>
    /// HealthData's static methods reach the player's body through this field, so replacing the
    /// object changes what they read at once.
    /// </summary>
    public HealthData healthData = new();

    // The inventories, encoded. They are only true at the moment of saving.
    public string? mainInvJSON;
    public string? backInvJSON;
    public string? trashcanInvJSON;
    public string? docInvJSON;
    public string? cassettePlayerInvJSON;
    public string? showcaseInvJSON;
    public string? soldInvJSON;
    public string? hirelingInvJSON;
    public string? hiddenInvJSON;
    public string? vendingMachineInvJSON;
    public string? vendingFountainInvJSON;
    public List<ItemFeature>? savedItemFeatureList;

    public void AddNightLog(string log) => nightLogs.Add(log);

    /// <summary>
    /// Leading # signs are stripped and one is put back, so "#ff0000" and "ff0000" give the same
    /// tag.
    /// </summary>
    public void AddNightLog(string log, string hexColor) =>
        AddNightLog($"<color=#{hexColor.TrimStart('#')}>{log}</color>");

    /// <summary>
    /// Asking is enough to create the entry: a location that is missing or null gets a new state,
    /// stored before it is returned. Callers therefore change the stored object itself and need not
    /// write it back.
    /// </summary>
    public AfterhourLocationState GetAfterhourState(string locationId)
    {
        // The dictionary may be null despite its initial value, so it is made again before the
        // lookup.
        afterhourState ??= [];
        return afterhourState[locationId] = afterhourState.GetValueOrDefault(locationId) ?? new();
    }
}
