/*
 * Bookings live in two parallel lists, client ids and days left, and an entry is one position in
 * both, so they have to be added to and cleared together. QueueFuturClient writes an entry.
 * HandleFutureClientQueue, called from OnShutterOpened, takes a day off each and turns those that
 * run out into clients.
 */
namespace Norvane.Store;

// Clients booked for later days.
public sealed partial class PlayerStore
{
    /// <summary>Books a client. Day 1 is always tomorrow, and day 0 the next time the shutter opens.</summary>
    public void QueueFuturClient(string storeClientId, int day)
    {
        futurStoreClientIdQueue.Add(storeClientId);
        // Before the shutter opens, the same morning's opening still takes a day off, hence the
        // extra one: day 1 is stored as 2, falls to 1 today and to 0 tomorrow.
        futurStoreClientDayQueue.Add(storeState == StoreState.MORNING ? day + 1 : day);
    }

    public void HandleFutureClientQueue()
    {
        // Zip is lazy, so ToList has to copy the pairs before the lists are cleared.
        var bookings = futurStoreClientIdQueue.Zip(futurStoreClientDayQueue).ToList();
        futurStoreClientIdQueue.Clear();
        futurStoreClientDayQueue.Clear();

        List<string> due = [];
        int nameless = 0;
        foreach (var (id, days) in bookings)
        {
            if (string.IsNullOrEmpty(id))
            {
                Debug.Log("<color=red>A future client is null</color>");
                nameless++;
                continue;
            }

            int daysLeft = days - 1;
            Debug.Log($"Future Client Queue: {id}/ In {daysLeft}");
            if (daysLeft < 1)
            {
                due.Add(id);
                continue;
            }
            futurStoreClientIdQueue.Add(id);
            futurStoreClientDayQueue.Add(daysLeft);
        }

        if (nameless > 0)
            Debug.Log($"<color=red>Removed {nameless} null clients from the future queue.</color>");
        foreach (string id in due)
            storeClientManager.AddClient(StoreClientListDict.CreateStoreClient(id));
    }
}
