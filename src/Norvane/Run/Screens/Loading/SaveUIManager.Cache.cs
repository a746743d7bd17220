namespace Norvane.Run;

// The previews that both load screens read. Whatever changes a slot in the index changes it here in the same step.
public sealed partial class SaveUIManager
{
    private static readonly Dictionary<int, SavePreviewData> s_cachedPreviews = [];
    private static List<int>? s_cachedSlotIds;

    /// <summary>An index that was locked is asked again next time, rather than remembered as empty.</summary>
    public static void EnsureCacheLoaded()
    {
        if (s_cachedSlotIds is not null)
            return;
        if (!SaveFiles.TryIndexLoad<List<int>>(SaveFiles.LiveSlotsKey, [], out var live))
            return;

        foreach (var slotId in live.Where(slotId => !s_cachedPreviews.ContainsKey(slotId)))
        {
            if (SaveFiles.StoredPreview(slotId) is { } preview)
                s_cachedPreviews[slotId] = preview;
        }

        s_cachedSlotIds = live;
    }

    public static SavePreviewData? GetPreview(int slotId)
    {
        EnsureCacheLoaded();
        return s_cachedPreviews.GetValueOrDefault(slotId);
    }

    /// <summary>
    /// The slots that have a preview, newest save first. An index that has lost track of a run is rebuilt first; only
    /// here, where the runs are listed, for a save reads the cache between writing its run and its preview.
    /// </summary>
    public static List<int> GetOrderedSlotIds()
    {
        SaveFiles.HealIndexThatLostItsRuns();
        EnsureCacheLoaded();
        return
        [
            .. (s_cachedSlotIds ?? [])
                .Where(s_cachedPreviews.ContainsKey)
                .OrderByDescending(slotId => s_cachedPreviews[slotId].lastSaveDateTime),
        ];
    }

    public static void UpdateCacheEntry(int slotId, SavePreviewData data)
    {
        if (s_cachedSlotIds?.Contains(slotId) == false)
            s_cachedSlotIds.Add(slotId);
        s_cachedPreviews[slotId] = data;
    }

    public static void RemoveCacheEntry(int slotId)
    {
        s_cachedSlotIds?.Remove(slotId);
        s_cachedPreviews.Remove(slotId);
    }

    public static void InvalidateCache()
    {
        s_cachedSlotIds = null;
        s_cachedPreviews.Clear();
    }
}
