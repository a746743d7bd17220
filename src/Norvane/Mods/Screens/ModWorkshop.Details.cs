/*
 * Queues requests for item details and keeps what the answers tell. RequestDetails filters the ids
 * and queues them in batches, and SendNextDetailsBatch sends one when none is in flight. The
 * answer passes through DetailsAnswered and ReadDetails to FinishDetailsBatch, which settles the
 * ids, raises OnDetailsUpdated and sends the next batch. An id is pending from the request until
 * its batch finishes, and counts as done only after success.
 */
namespace Norvane.Mods;

// Item details come in batches, one query at a time: a preview address and the account that published the item.
public static partial class ModWorkshop
{
    const int BatchSize = 50;

    static readonly Queue<ulong[]> detailsBatches = new();
    /// <summary>
    /// Doubles as the lock on sending: while it is not null, SendNextDetailsBatch returns at once.
    /// It also tells FinishDetailsBatch which ids to settle.
    /// </summary>
    static ulong[]? detailsInFlight;
    static readonly HashSet<ulong> detailsPending = [];
    static readonly HashSet<ulong> detailsDone = [];
    static readonly Dictionary<ulong, string> previewUrls = [];

    static void ResetDetails()
    {
        detailsBatches.Clear();
        detailsInFlight = null;
        detailsPending.Clear();
        detailsDone.Clear();
        previewUrls.Clear();
        // Null, unlike an empty map, makes EnsureOwners read the stored owners again at the next
        // use.
        owners = null;
        ownersDirty = false;
    }

    /// <summary>Asks for the details of these items. Those already known or asked for are not asked again.</summary>
    internal static void RequestDetails(IEnumerable<ulong> itemIds)
    {
        if (!IsAvailable)
            return;
        // Add marks the id as pending and returns false if it already was, which also drops
        // repeats within one call: 0, 7, 7, 9 with 9 already done leaves only 7. ToList runs this
        // filter exactly once, which matters because it changes the set.
        var wanted = itemIds.Where(id => id != 0 && !detailsDone.Contains(id) && detailsPending.Add(id)).ToList();
        // 120 wanted ids become batches of 50, 50 and 20.
        foreach (var batch in wanted.Chunk(BatchSize))
            detailsBatches.Enqueue(batch);
        SendNextDetailsBatch();
    }

    public static bool IsDetailsPending(ulong itemId) => detailsPending.Contains(itemId);

    public static bool HasDetails(ulong itemId) => detailsDone.Contains(itemId);

    public static bool TryGetPreviewUrl(ulong itemId, out string url) => previewUrls.TryGetValue(itemId, out url!);

    static void SendNextDetailsBatch()
    {
        if (detailsInFlight is not null || !detailsBatches.TryDequeue(out var batch))
            return;
        detailsInFlight = batch;
        var query = Platform.CreateDetailsQuery(batch);
        if (query == 0)
        {
            FinishDetailsBatch(success: false);
            return;
        }
        if (!Platform.SendQuery(query, (answer, count) => DetailsAnswered(query, answer, count)))
        {
            // No answer is awaited after a refused send, so the query is released here; otherwise
            // DetailsAnswered releases it.
            Platform.ReleaseQuery(query);
            FinishDetailsBatch(success: false);
        }
    }

    static void DetailsAnswered(ulong query, PlatformAnswer answer, int count)
    {
        var success = answer.Succeeded;
        if (success)
            ReadDetails(query, count);
        else
            Debug.LogWarning("[ModWorkshop] Item details query failed: " + Reason(answer));
        // Must come after ReadDetails, which still reads results through this handle.
        Platform.ReleaseQuery(query);
        FinishDetailsBatch(success);
    }

    static void ReadDetails(ulong query, int count)
    {
        for (var index = 0; index < count; index++)
        {
            if (!Platform.TryGetQueryResult(query, index, out var details))
                continue;
            if (Platform.TryGetPreviewUrl(query, index, out var url) && !string.IsNullOrEmpty(url))
                previewUrls[details.ItemId] = url;
            if (details.OwnerId != 0)
            {
                EnsureOwners()[details.ItemId] = details.OwnerId;
                ownersDirty = true;
            }
        }
        // Owners are saved at most once per batch, after the loop, not once per item.
        if (!ownersDirty)
            return;
        ownersDirty = false;
        SaveOwners();
    }

    // A failed batch may be asked for again; a successful one never is, even when it told nothing.
    static void FinishDetailsBatch(bool success)
    {
        foreach (var id in detailsInFlight ?? [])
        {
            detailsPending.Remove(id);
            if (success)
                detailsDone.Add(id);
        }
        // Cleared before the event and the next send. A handler that calls RequestDetails may thus
        // start a batch itself, and the send below then finds one in flight and returns.
        detailsInFlight = null;
        Engine.Diagnostics.RunningCode.Raise(OnDetailsUpdated);
        SendNextDetailsBatch();
    }
}
