using Norvane.Tests.Store;

namespace Norvane.Tests.Days;

/// <summary>A new run on a station where nothing happens by chance, until a test loads the dice otherwise.</summary>
public abstract class StationTest : StoreTest
{
    protected StationTest() => LoadDice(roll: 99);

    protected static StoreEventManager Events => StoreEventManager.Current;

    /// <summary>What is running, without the newspaper's filler.</summary>
    protected static string[] Running =>
        [
            .. Events
                .GetActiveEvents()
                .Where(one => one.eventType != StoreEvent.EventType.COSMETIC)
                .Select(one => one.identifier),
        ];

    protected static string[] OpenRequests => [.. Store.storeRequests.Select(request => request.id)];

    protected static StoreEvent Start(StoreEvent storeEvent)
    {
        Events.ActivateEvent(storeEvent);
        return storeEvent;
    }

    /// <summary>Turns the station's clock alone: the store has no night, and the powers plan nothing.</summary>
    protected static void PassDays(int days = 1)
    {
        for (var passed = 0; passed < days; passed++)
        {
            Events.OnDayEnd();
            StoreStation.Instance.StartDay();
        }
    }
}
