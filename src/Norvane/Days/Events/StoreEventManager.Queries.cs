using static Norvane.Days.StoreEvent;

namespace Norvane.Days;

// What the rest of the game asks about events.
public sealed partial class StoreEventManager
{
    public enum EventDayType
    {
        FirstDay = 0,
        MiddleDay = 1,
        LastDay = 2,
        NotPartOfEvent = 3,
        StartAndFinish = 4,
    }

    /// <summary>Once the seeds are everybody's, nobody steals them.</summary>
    public static bool IsEventRetired(string identifier) =>
        identifier == "seedShortage" && PlantList.IsNutrifruitFreed();

    public static EventDayType GetEventDayType(StoreEvent storeEvent, int day)
    {
        if (!Covers(storeEvent, storeEvent.startDay, day))
            return EventDayType.NotPartOfEvent;
        if (day == storeEvent.startDay)
            return storeEvent.totalDuration == 1 ? EventDayType.StartAndFinish : EventDayType.FirstDay;
        return Covers(storeEvent, storeEvent.startDay, day + 1) ? EventDayType.MiddleDay : EventDayType.LastDay;
    }

    /// <summary>From 2, a severe shortage of this type of goods, to -2, a glut.</summary>
    public static int GetShortageType(string type) =>
        Current
            .GetActiveEvents()
            .SelectMany(running => running.negociationDatas)
            .Where(change => change.itemType == type)
            .Sum(change => change.value) switch
        {
            > 75 => 2,
            > 30 => 1,
            < -75 => -2,
            < -30 => -1,
            _ => 0,
        };

    /// <summary>A copy, the most important first.</summary>
    public List<StoreEvent> GetActiveEvents()
    {
        activeEvents = [.. activeEvents.OrderByDescending(running => running.importance)];
        return [.. activeEvents];
    }

    public StoreEvent? GetActiveEvent(string id) => activeEvents.Find(running => running.identifier == id);

    public bool IsEventActive(string identifier) => GetActiveEvent(identifier) is not null;

    public bool IsEventActive(StoreEvent storeEvent) => IsEventActive(storeEvent.identifier);

    /// <summary>Whether it is due to start in exactly this many days.</summary>
    public bool IsEventActiveInDay(string identifier, int inDay) =>
        Queue.Any(queued => queued.Event.identifier == identifier && queued.Days == inDay);

    public bool IsEventOnCooldown(string identifier) => eventTracker.GetValueOrDefault(identifier) > 0;

    public bool IsEventCompatible(string identifier) =>
        !activeEvents.Exists(running => running.imcompatibleEvents.Contains(identifier));

    public bool IsEventCompatible(StoreEvent storeEvent) => IsEventCompatible(storeEvent.identifier);

    /// <summary>Events that pull a price both ways may run together: their changes simply add up.</summary>
    public bool IsEventCompatiblePreCheck(StoreEvent storeEvent) => true;

    /// <summary>The running events that push some price the other way than this one would.</summary>
    public List<StoreEvent> GetImcompatibleEventPreCheck(StoreEvent storeEvent) =>
        activeEvents.FindAll(running =>
            running.negociationDatas.Exists(theirs =>
                storeEvent.negociationDatas.Exists(ours =>
                    ours.itemType == theirs.itemType && Math.Sign(ours.value) * Math.Sign(theirs.value) < 0
                )
            )
        );

    public int GetEventCounter() => activeEvents.Count - GetEventCountByType(EventType.COSMETIC);

    public int GetEventCountByType(EventType type) => activeEvents.Count(running => running.eventType == type);

    /// <summary>The running events that cover a day of the calendar, then the coming ones.</summary>
    public List<StoreEvent> GetActiveEventOnDay(int day, bool excludeCosmetic, bool excludeUnknown) =>
        [
            .. activeEvents
                .Where(running => Covers(running, running.startDay, day))
                .Concat(Queue.Where(due => Covers(due.Event, Today + due.Days, day)).Select(due => due.Event))
                .Where(found => !excludeCosmetic || found.eventType != EventType.COSMETIC)
                .Where(found => !excludeUnknown || found.IsKnown)
                .Where(found => found.eventType == EventType.INNATE || !StartingPerk.IsUnsubscribed()),
        ];

    private static bool Covers(StoreEvent storeEvent, int firstDay, int day) =>
        day >= firstDay && day < firstDay + storeEvent.totalDuration;
}
