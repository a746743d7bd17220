/*
 * Holds the active store events and receives the day's start and end.
 */
namespace Norvane.Days;

public partial class StoreEventManager
{
    public List<StoreEvent> activeEvents = [];

    /// <summary>
    /// Returns a new list, so callers can add or remove entries without altering activeEvents,
    /// though the event objects are shared.
    /// </summary>
    public List<StoreEvent> GetActiveEvents() => [.. activeEvents];

    public void OnDayStart() { }

    public void PickRumorEvent() { }

    public void CheckBlackOutEvent(bool isLoad) { }

    public void HandleNewEventComestic() { }

    public bool IsBlackoutEventActive() => false;

    public void QueueFuturEvent(StoreEvent storeEvent, int days, bool isKnown) { }

    public bool IsEventActive(string identifier) => false;

    public void OnDayEnd() { }
}
