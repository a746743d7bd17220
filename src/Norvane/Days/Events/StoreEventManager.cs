/*
 * Keeps the lists of running and coming events and the cooldowns, and moves events between them as
 * days pass. Each morning OnDayStart starts what is due, counts cooldowns down, wakes the running
 * events, draws new ones and checks for a blackout; OnDayEnd removes those that have run out.
 * Everything that starts goes through ActivateEvent, which may extend a running event or refuse
 * the new one instead. The queue is two parallel lists, which must be changed together.
 */
using static Norvane.Days.StoreEvent;

namespace Norvane.Days;

/// <summary>The run's station events: those going on, those to come, and those too recent to happen again.</summary>
public sealed partial class StoreEventManager
{
    /// <summary>By identifier, the days for which an event stays out of the draw.</summary>
    public Dictionary<string, int> eventTracker = [];

    /// <summary>Spelt this way in saved games.</summary>
    public List<StoreEvent> futurEvents = [];

    /// <summary>For each of <see cref="futurEvents"/>, the mornings until it starts.</summary>
    public List<int> futurEventsDay = [];

    [Saved]
    private List<StoreEvent> activeEvents = [];

    public static StoreEventManager Current => StoreStation.Instance.storeEventManager;

    private static int Today => StoreStation.Instance.dayCounter;

    /// <summary>
    /// Pairs the two lists by position and is evaluated anew on each use, so it shows the queue as
    /// it stands.
    /// </summary>
    private IEnumerable<(StoreEvent Event, int Days)> Queue => futurEvents.Zip(futurEventsDay);

    public void OnDayStart()
    {
        // Due events start before the cooldowns tick and also get this morning's OnDayStart; those
        // drawn by QueueEvent get neither until tomorrow. The blackout check is last so that a
        // blackout drawn today already counts.
        HandleFuturEvent();
        UpdateTracker();
        foreach (var running in activeEvents.ToList())
            running.OnDayStart();
        QueueEvent();
        CheckBlackOutEvent(noLog: false);
    }

    public void OnDayEnd()
    {
        foreach (var running in NewestFirst())
        {
            running.OnDayEnd();
            // Duration is read after the event's own OnDayEnd, so a change made there counts
            // tonight.
            if (running.duration < 1)
                DeactivateEvent(running);
        }
    }

    /// <param name="force">Starts it whatever is running, even beside another of its kind.</param>
    public void ActivateEvent(StoreEvent? storeEvent, bool debugLog = false, bool force = false)
    {
        if (storeEvent is null)
        {
            Debug.Log("<color=red>A null event was attempted to be activated.</color>");
            return;
        }

        storeEvent.IsKnown = true;
        // The incoming event is dropped here: only its duration is used, to lengthen the one that
        // runs.
        if (!force && GetActiveEvent(storeEvent.identifier) is { } running)
        {
            ExtendActiveEvent(running, storeEvent);
            return;
        }
        // A barred event is simply discarded, with no retry and no cooldown set here.
        if (!force && IsBarred(storeEvent))
            return;

        Debug.Log("Activating Event: " + storeEvent.newsName);
        // The event's own hook runs before it joins the list, so IsEventActive does not yet find
        // it there.
        storeEvent.OnEventActive();
        activeEvents.Add(storeEvent);
        ApplyCooldown(storeEvent, storeEvent.cooldown + storeEvent.duration);
    }

    public void ExtendActiveEvent(StoreEvent running, StoreEvent incoming)
    {
        running.IsKnown = true;
        // The longer of the two durations wins; they are not added. With 2 days left and an
        // incoming 5, the gain is 3: duration becomes 5 and totalDuration grows by 3. An incoming
        // 1 changes neither.
        var gain = incoming.duration - running.duration;
        if (gain > 0 && !running.isPermanent)
        {
            running.duration = incoming.duration;
            running.totalDuration += gain;
            Debug.Log($"Extending Event: {running.newsName} by {gain} day(s)");

            // One day more, because requests are counted down later in the same morning.
            foreach (var request in PlayerStore.Instance.storeRequests)
                if (request.sourceEventId == running.identifier)
                    request.duration = Math.Max(request.duration, running.duration + 1);
        }
        ApplyCooldown(running, running.duration + running.cooldown);
    }

    /// <param name="day">The mornings until it starts.</param>
    public void QueueFuturEvent(StoreEvent storeEvent, int day, bool IsKnown)
    {
        // The calendar tests coming events by totalDuration, so it must be set before the event
        // starts.
        storeEvent.totalDuration = storeEvent.duration;
        storeEvent.IsKnown = IsKnown;
        storeEvent.startDay = Today + day;
        futurEvents.Add(storeEvent);
        futurEventsDay.Add(day);
        // Starting in 2 days with duration 3 and cooldown 5 gives 10. Two mornings later 8 are
        // left, just what the same event would get if drawn that day.
        ApplyCooldown(storeEvent, DaysUntilRested(storeEvent, day));
    }

    public void DeactivateEvent(StoreEvent storeEvent)
    {
        // Makes a second call harmless: OnEventRemove is not run again for an event already gone.
        if (!activeEvents.Contains(storeEvent))
            return;
        storeEvent.OnEventRemove();
        activeEvents.Remove(storeEvent);
    }

    public void RemoveAllEvent(string id)
    {
        // Walks backwards so that a removal does not shift the places still to be visited.
        for (var place = futurEvents.Count - 1; place >= 0; place--)
            if (futurEvents[place].identifier == id)
                Dequeue(place);
        foreach (var running in NewestFirst().Where(running => running.identifier == id))
            DeactivateEvent(running);
    }

    /// <summary>Never shortens a cooldown.</summary>
    public void ApplyCooldown(StoreEvent storeEvent, int days)
    {
        if (storeEvent.eventType != EventType.COSMETIC && days > eventTracker.GetValueOrDefault(storeEvent.identifier))
            eventTracker[storeEvent.identifier] = days;
    }

    /// <summary>Starts the cooldown afresh, which may shorten it, but keeps clear of the same event still to come.</summary>
    public void ApplyCooldownAfterEnd(StoreEvent storeEvent)
    {
        if (storeEvent.eventType == EventType.COSMETIC)
            return;
        // With cooldown 4 and the same event queued to start in 3 days for 2, the result is 9, not
        // 4. The appended cooldown also gives Max a value when nothing is queued.
        eventTracker[storeEvent.identifier] = Queue
            .Where(queued => queued.Event.identifier == storeEvent.identifier)
            .Select(queued => DaysUntilRested(queued.Event, queued.Days))
            .Append(storeEvent.cooldown)
            .Max();
    }

    public void LogEvent() => activeEvents.ForEach(running => running.PrintEvent());

    private static int DaysUntilRested(StoreEvent coming, int startsIn) => startsIn + coming.duration + coming.cooldown;

    private void HandleFuturEvent()
    {
        // All counters drop before anything starts, so an event queued by a starting one is not
        // counted down this morning. A delay of 0 or 1 both mean the next morning.
        for (var place = 0; place < futurEventsDay.Count; place++)
            futurEventsDay[place]--;

        for (var place = futurEvents.Count - 1; place >= 0; place--)
        {
            if (futurEventsDay[place] >= 1)
                continue;
            Debug.Log("Activating Queue Event " + futurEvents[place].newsName);
            ActivateEvent(futurEvents[place]);
            // Removed whether or not it could start, so an event barred on its day is lost.
            Dequeue(place);
        }
    }

    private void UpdateTracker()
    {
        foreach (var id in eventTracker.Keys.ToList())
        {
            if (eventTracker[id] > 0)
                eventTracker[id]--;
            // A missing entry reads as 0, so removal frees the event in time for this morning's
            // draw.
            if (eventTracker[id] == 0)
                eventTracker.Remove(id);
        }
    }

    private bool IsBarred(StoreEvent storeEvent) =>
        !IsEventCompatible(storeEvent) || (StoreStation.Instance.IsStationOnLockdown() && storeEvent.isBlockByLockDown);

    /// <summary>
    /// A copy, so callers may deactivate events while looping. It is the list reversed, and
    /// GetActiveEvents sorts that list by importance, after which the least important of the sorted
    /// events come first.
    /// </summary>
    private List<StoreEvent> NewestFirst() => [.. Enumerable.Reverse(activeEvents)];

    private void Dequeue(int place)
    {
        futurEvents.RemoveAt(place);
        futurEventsDay.RemoveAt(place);
    }
}
