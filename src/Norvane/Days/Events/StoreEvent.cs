namespace Norvane.Days;

/// <summary>
/// Something that goes on in the station for some days. It is saved field by field, so it holds no code: it names
/// its actions, and <see cref="StoreEventActionDict"/> knows them.
/// </summary>
public sealed partial class StoreEvent
{
    public enum EventType
    {
        NORMALE = 0,
        THREAT = 1,

        /// <summary>Only fills the newspaper.</summary>
        COSMETIC = 2,

        /// <summary>One of the store's weekly obligations.</summary>
        INNATE = 3,
    }

    public enum EventArea
    {
        UPPER = 0,
        LOWER = 1,
        ALL = 2,
    }

    public EventType eventType;
    public EventArea eventArea;
    public string identifier = "";
    public string newsName = "UNDEFINED";
    public string displayName = "";
    public string? newsDescription;

    /// <summary>Days after its end for which it is not drawn again.</summary>
    public int cooldown = 3;

    /// <summary>Days left, today included.</summary>
    public int duration = 1;
    public int totalDuration;
    public int startDay = -1;
    public int currentDay;
    public bool isPermanent;
    public bool isHidden;
    public bool isDurationVisible;
    public List<NegociationData> negociationDatas = [];

    public string? onUpdateActionId;
    public string? onActiveActionId;
    public string? onRemovedActionId;
    public string? addClientFromEventActionId;

    public int importance;
    public bool IsPriority;

    /// <summary>These cannot start while this one runs. Spelt this way in saved games.</summary>
    public List<string> imcompatibleEvents = [];

    /// <summary>A coming event is on the calendar only once the player has heard of it.</summary>
    public bool IsKnown;
    public bool isHiddenFromNewsPaper;

    public bool isFactionOperation;
    public string sourceFaction = "";

    // An operation's bearing on the five powers. Applying these would wake the harsher operations, so nothing does.
    public int civilUnrestMod;
    public int upperLevelFriendlinessMod;
    public int secPowerMod;
    public int revPowerMod;
    public int bmPowerMod;

    public bool isLockDown;
    public bool isBlockByLockDown;

    public void InitNormalEvent()
    {
        (eventType, eventArea) = (EventType.NORMALE, EventArea.ALL);
        addClientFromEventActionId = identifier + StoreEventActionDict.ADD_CLIENT_ACTION;
    }

    public void InitOperation(string faction) => (isFactionOperation, sourceFaction) = (true, faction);

    public void OnEventActive()
    {
        totalDuration = duration;
        startDay = StoreStation.Instance.dayCounter;

        var requests = PlayerStore.Instance.storeRequests;
        var openBefore = requests.Count;
        StoreEventActionDict.Run(onActiveActionId);
        foreach (var request in requests.Skip(openBefore))
            request.sourceEventId = identifier;

        if (!isLockDown)
            return;
        var scheduler = StoreEventManager.Current;
        foreach (var barred in scheduler.GetActiveEvents().Where(running => running.isBlockByLockDown))
            scheduler.DeactivateEvent(barred);
    }

    public void OnDayStart()
    {
        currentDay++;
        StoreEventActionDict.Run(onUpdateActionId);
    }

    public void OnDayEnd()
    {
        if (!isPermanent)
            duration--;
    }

    public void OnEventRemove()
    {
        StoreEventActionDict.Run(onRemovedActionId);
        StoreEventManager.Current.ApplyCooldownAfterEnd(this);
    }

    public bool IsItemAffectedByThisEvent(GameItem item) =>
        negociationDatas.Exists(change => change.IsNegociationDataAffectItem(item));

    public string GetDisplayName() => string.IsNullOrEmpty(displayName) ? newsName : displayName;

    public string GetEventPriceEffect() =>
        string.Concat(
            negociationDatas
                .Where(change => change.value != 0)
                .Select(change =>
                    $"{RNG.FormatPercentage(change.value)} {TypeHelper.GetTypeDisplayName(change.itemType)}\n"
                )
        );

    /// <summary>On the whole it raises prices: the surplus is of money, not of goods.</summary>
    public bool IsSurplus() => negociationDatas.Sum(change => change.value) > 0;

    /// <summary>On the whole it lowers prices.</summary>
    public bool IsShortage() => negociationDatas.Sum(change => change.value) < 0;

    public void PrintEvent() => Debug.Log(newsName);
}
