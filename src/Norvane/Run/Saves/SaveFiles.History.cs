namespace Norvane.Run;

// A slot's earlier days: each night's save pushes the one before it into the history.
public static partial class SaveFiles
{
    /// <summary>The slot's earlier days whose files are still there, the latest day first.</summary>
    public static List<SaveHistoryEntry> LoadHistory(int slotId) => ReadHistory(slotId) ?? [];

    public static void SaveHistory(int slotId, List<SaveHistoryEntry> history)
    {
        if (history.Count == 0)
            IndexDeleteKey(HISTORY_KEY_PREFIX + slotId);
        else
            IndexSave(HISTORY_KEY_PREFIX + slotId, history);
    }

    /// <summary>
    /// Drops the oldest days and deletes their files; a name that is no slot's earlier day is dropped and left alone.
    /// The caller stores the list.
    /// </summary>
    public static void TrimHistory(List<SaveHistoryEntry> history, int keepCount)
    {
        while (history.Count > Math.Max(0, keepCount))
        {
            var file = history[^1].file;
            history.RemoveAt(history.Count - 1);
            if (!IsEarlierDay(file))
            {
                Debug.LogWarning($"[SaveFiles] Left {file} alone: it is no earlier day of a slot");
                continue;
            }
            if (Attempt(() => Disk.Delete(file)) is { } failure)
                Debug.LogWarning($"[SaveFiles] Could not delete old history file {file}: {failure.Message}");
        }
    }

    /// <summary>
    /// Makes the latest save an earlier day, named after the day it holds. Answers that name, or nothing when the slot
    /// has no save yet. No day is dropped here: that waits until the new save is in place.
    /// </summary>
    public static string? RotateIntoHistory(int slotId)
    {
        var latest = Slot(slotId);
        if (!Disk.Exists(latest))
            return null;

        var preview = StoredPreview(slotId) ?? new SavePreviewData();
        var stamp = preview.lastSaveDateTime.Year > 1 ? preview.lastSaveDateTime : Disk.LastWriteTime(latest);
        var entry = new SaveHistoryEntry
        {
            file = HistoryFile(slotId, preview.dayCount, stamp),
            dayCount = preview.dayCount,
            credit = preview.credit,
            saveDateTime = stamp,
            version = preview.version,
        };

        Disk.Move(latest, entry.file, overwrite: true);
        ChangeHistory(slotId, history =>
        {
            history.RemoveAll(other => other.file == entry.file);
            history.Insert(0, entry);
        });
        return entry.file;
    }

    /// <summary>Puts an earlier day back as the latest save, if the slot has none.</summary>
    public static void RestoreFromHistory(int slotId, string? historyName)
    {
        if (historyName is null || !IsEarlierDayOf(slotId, historyName))
            return;

        var canMove = Disk.Exists(historyName) && !Disk.Exists(Slot(slotId));
        if (canMove && Attempt(() => Disk.Move(historyName, Slot(slotId))) is { } failure)
            Debug.LogError(
                $"[SaveFiles] Could not restore {historyName} as the latest save of slot {slotId}: {failure.Message}"
            );
        else
            ChangeHistory(slotId, history => history.RemoveAll(entry => entry.file == historyName));
    }

    /// <summary>Nothing when the index can't be read.</summary>
    private static List<SaveHistoryEntry>? ReadHistory(int slotId)
    {
        if (!TryIndexLoad<List<SaveHistoryEntry?>>(HISTORY_KEY_PREFIX + slotId, [], out var stored))
            return null;

        var history = stored
            .OfType<SaveHistoryEntry>()
            .Where(entry => IsEarlierDayOf(slotId, entry.file) && Disk.Exists(entry.file))
            // By the day each holds, and only then by the clock: days saved while the clock was years ahead, or
            // before it was set back, had stayed first and pushed each new night's day out at once.
            .OrderByDescending(entry => entry.dayCount)
            .ThenByDescending(entry => entry.saveDateTime)
            .ToList();
        if (history.Count < stored.Count)
            SaveHistory(slotId, history);
        return history;
    }

    private static void ChangeHistory(int slotId, Action<List<SaveHistoryEntry>> change)
    {
        if (ReadHistory(slotId) is not { } history)
            return;

        change(history);
        SaveHistory(slotId, history);
    }
}
