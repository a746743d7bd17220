/*
 * Creates, renames, copies, imports and deletes slots, keeping the files on disk in step with the
 * index and the load screen's cache. A new slot takes an id from NextFreeSlotId, gets its file,
 * and only then goes through RegisterSlot, so a listed slot has something to load. Every preview
 * written here passes through StorePreview. Index accesses log their failures instead of throwing,
 * so a read that failed must not lead to a write.
 */
namespace Norvane.Run;

public static partial class SaveFiles
{
    /// <summary>Takes the next slot id. It is spent even if the caller then fails to use it.</summary>
    public static int NextFreeSlotId(List<int>? knownActive)
    {
        // With the generator at 3 and save_3.es3 on disk, this answers 4 and stores 5. After a
        // failed read the search starts at 0, and the generator is left as it was.
        var wasRead = TryIndexLoad(GeneratorKey, 0, out var slotId);
        while (Disk.Exists(Slot(slotId)) || knownActive?.Contains(slotId) == true)
            slotId++;

        if (wasRead)
            IndexSave(GeneratorKey, slotId + 1);
        return slotId;
    }

    public static SavePreviewData? StoredPreview(int slotId) => IndexLoad<SavePreviewData?>(PreviewKey(slotId), null);

    public static void RegisterSlot(int slotId, SavePreviewData preview)
    {
        // HealIndexThatLostItsRuns takes a run with only one of these two entries for a sign of a
        // damaged index, so write both.
        ListSlot(slotId);
        StorePreview(slotId, preview);
    }

    public static void ListSlot(int slotId)
    {
        // Writing after a failed read would replace the whole list with this one slot.
        if (TryIndexLoad<List<int>>(LiveSlotsKey, [], out var live) && !live.Contains(slotId))
            IndexSave<List<int>>(LiveSlotsKey, [.. live, slotId]);
    }

    /// <summary>A blank name gives the slot its start's name back.</summary>
    public static void RenameSlot(int slotId, string? name)
    {
        if (StoredPreview(slotId) is not { } preview)
            return;

        preview.customName = string.IsNullOrWhiteSpace(name) ? null : name.Trim();
        StorePreview(slotId, preview);
    }

    /// <exception cref="IOException">Its latest save could not be deleted, and the slot is as it was.</exception>
    public static void DeleteSlot(int slotId)
    {
        // The pending file goes first: left behind without a latest save, it could be put in place
        // by TryFinishCommit and bring the run back. Both deletions come before any index change,
        // so an exception leaves the slot listed.
        Disk.Delete(PendingFile(slotId));
        Disk.Delete(Slot(slotId));
        if (TryIndexLoad<List<int>>(LiveSlotsKey, [], out var live) && live.Remove(slotId))
            IndexSave(LiveSlotsKey, live);
        IndexDeleteKey(PreviewKey(slotId));

        var history = LoadHistory(slotId);
        TrimHistory(history, keepCount: 0);
        // TrimHistory has emptied the list, and saving an empty list deletes its key.
        SaveHistory(slotId, history);
        SaveUIManager.RemoveCacheEntry(slotId);
    }

    /// <summary>Copies a slot with its earlier days. Answers the new slot, or -1.</summary>
    public static int DuplicateSlot(int slotId, string? copyName)
    {
        if (!Disk.Exists(Slot(slotId)))
            return -1;

        var original = StoredPreview(slotId);
        var copyId = NextFreeSlotId(null);
        if (Attempt(() => Disk.Copy(Slot(slotId), Slot(copyId))) is { } failure)
        {
            Debug.LogError($"[SaveFiles] Could not duplicate slot {slotId}: {failure.Message}");
            return -1;
        }

        var earlierDays = CopyHistory(slotId, copyId);
        var preview = original?.CloneForSlot(copyId) ?? PreviewOfFile(Slot(copyId), copyId);
        preview.customName = copyName;
        RegisterSlot(copyId, preview);
        Debug.Log($"[SaveFiles] Duplicated slot {slotId} as slot {copyId} with {earlierDays} earlier day(s)");
        return copyId;
    }

    /// <summary>Copies a run from anywhere into a new slot. Answers the slot, or -1.</summary>
    public static int ImportFromFile(string absoluteSourcePath)
    {
        try
        {
            if (!new KeyValueFile(absoluteSourcePath).Has(StoreKey))
                return -1;
        }
        catch (Exception failure) when (failure is IOException or MalformedDataException)
        {
            Debug.LogWarning($"[SaveFiles] Cannot import unreadable save file {absoluteSourcePath}: {failure.Message}");
            return -1;
        }

        var slotId = NextFreeSlotId(null);
        Disk.Copy(absoluteSourcePath, Slot(slotId));
        // Built from the source path, so the preview takes its time from that file and not from
        // the fresh copy.
        RegisterSlot(slotId, PreviewOfFile(absoluteSourcePath, slotId));
        Debug.Log($"[SaveFiles] Imported save as slot {slotId} from {absoluteSourcePath}");
        return slotId;
    }

    private static int CopyHistory(int slotId, int copyId)
    {
        List<SaveHistoryEntry> copies = [];
        foreach (var entry in LoadHistory(slotId))
        {
            // The name must carry the new slot's number, or ReadHistory would drop the entry as
            // another slot's day.
            var copy = entry with { file = HistoryFile(copyId, entry.dayCount, entry.saveDateTime) };
            if (Attempt(() => Disk.Copy(entry.file, copy.file, overwrite: true)) is { } failure)
                Debug.LogWarning(
                    $"[SaveFiles] Earlier day {entry.file} was not copied with slot {slotId}: {failure.Message}"
                );
            else
                copies.Add(copy);
        }

        if (copies.Count > 0)
            SaveHistory(copyId, copies);
        return copies.Count;
    }

    private static void StorePreview(int slotId, SavePreviewData preview)
    {
        IndexSave(PreviewKey(slotId), preview);
        SaveUIManager.UpdateCacheEntry(slotId, preview);
    }
}
