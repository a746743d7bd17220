namespace Norvane.Run;

// Writing a run and finding it again. Whichever step fails, and wherever the power goes, the slot is left with the
// whole of yesterday or the whole of today.
public static partial class SaveFiles
{
    /// <summary>Where a save waits until it is complete.</summary>
    public static string PendingFile(int slotId) => Slot(slotId) + ".new";

    /// <summary>Makes the file that <paramref name="writePendingFile"/> writes the slot's latest save.</summary>
    /// <exception cref="IOException">It could not be done, and the slot is as it was.</exception>
    public static void CommitSave(int slotId, Action writePendingFile)
    {
        string? rotated = null;
        try
        {
            WithIORetry(writePendingFile);
            WithIORetry(() => rotated = RotateIntoHistory(slotId));
            WithIORetry(() => Disk.Move(PendingFile(slotId), Slot(slotId)));
        }
        catch
        {
            RestoreFromHistory(slotId, rotated);
            if (Attempt(() => Disk.Delete(PendingFile(slotId))) is { } failure)
                Debug.LogWarning(
                    $"[SaveFiles] Could not delete the unfinished save of slot {slotId}: {failure.Message}"
                );
            throw;
        }

        if (rotated is not null)
            ChangeHistory(slotId, history => TrimHistory(history, NorvaneOption.SaveHistoryDays - 1));
    }

    /// <summary>The earlier day that the player chose, or else the slot's latest save.</summary>
    public static string? ResolveLoadFile(NewGameData? data)
    {
        if (data is null)
            return null;

        if (!string.IsNullOrEmpty(data.saveFile))
        {
            if (IsEarlierDayOf(data.saveSlot, data.saveFile) && Disk.Exists(data.saveFile))
                return data.saveFile;

            Debug.LogError(
                $"[SaveFiles] Earlier day {data.saveFile} is missing, loading the latest day of slot {data.saveSlot} instead"
            );
            data.saveFile = null;
        }

        RecoverLatest(data.saveSlot);
        return Slot(data.saveSlot);
    }

    /// <summary>Gives a slot that has lost its latest save the new save that was to replace it, or else its newest earlier day instead. True when it has one again.</summary>
    public static bool RecoverLatest(int slotId)
    {
        if (Disk.Exists(Slot(slotId)) || TryFinishCommit(slotId))
            return true;

        // A save cut short may have moved a day aside without listing it, so the folder has the last word. The day in
        // the name decides rather than the time, which a clock set back would make older than the day before's.
        var days = EarlierDayFiles(slotId)
            .OrderByDescending(DayIn)
            .ThenByDescending(StampIn, StringComparer.Ordinal)
            .ToList();
        if ((days.Find(IsWholeRun) ?? days.FirstOrDefault()) is not { } file)
            return false;

        var entry = LoadHistory(slotId).Find(day => day.file == file);
        Debug.LogWarning($"[SaveFiles] The latest save of slot {slotId} is missing, putting {file} in its place");
        RestoreFromHistory(slotId, file);
        if (!Disk.Exists(Slot(slotId)))
            return false;

        if (entry is not null && StoredPreview(slotId) is { } preview)
            StorePreview(slotId, preview.ForEarlierDay(entry));
        return true;
    }

    /// <summary>
    /// Ends a save that the power cut between its two moves: the day before is already among the earlier days, and the
    /// new save waits whole beside it. True when it is now the slot's latest.
    /// </summary>
    public static bool TryFinishCommit(int slotId)
    {
        var pending = PendingFile(slotId);
        if (Disk.Exists(Slot(slotId)) || !Disk.Exists(pending) || ReadBack(pending) is not var (store, day))
            return false;

        if (Attempt(() => Disk.Move(pending, Slot(slotId))) is { } failure)
        {
            Debug.LogWarning(
                $"[SaveFiles] Could not put the finished save of slot {slotId} in place: {failure.Message}"
            );
            return false;
        }

        Debug.LogWarning(
            $"[SaveFiles] The last save of slot {slotId} was cut short, putting its finished file in place"
        );
        ChangeHistory(slotId, history => TrimHistory(history, NorvaneOption.SaveHistoryDays - 1));
        var preview = BuildPreviewFromStore(store, slotId, AbsolutePath(Slot(slotId))) with
        {
            dayCount = day,
            customName = StoredPreview(slotId)?.customName,
        };
        StorePreview(slotId, preview);
        return true;
    }

    /// <summary>The run and the station's day that a file holds, when it holds both and they read back.</summary>
    private static (PlayerStore Store, int Day)? ReadBack(string file)
    {
        try
        {
            var held = new KeyValueFile(file).Held();
            if (!held.Has(StoreKey) || held.Get<SavedDay?>(StationKey, null) is not { } station)
                return null;
            return (ReadStoreForPreview(held), station.dayCounter);
        }
        catch (Exception unreadable) when (unreadable is MalformedDataException or IOException)
        {
            return null;
        }
    }

    /// <summary>Of the station, only its day.</summary>
    private sealed class SavedDay
    {
        public int dayCounter = 0;
    }

    /// <summary>Takes a slot off the list when no file of it is left. True when it did.</summary>
    public static bool ForgetIfGone(int slotId)
    {
        // A finished save that could not be moved into place yet is still the run's.
        if (Disk.Exists(Slot(slotId)) || EarlierDayFiles(slotId).Any() || ReadBack(PendingFile(slotId)) is not null)
            return false;

        DeleteSlot(slotId);
        return true;
    }

    private static IEnumerable<string> EarlierDayFiles(int slotId) =>
        Disk.List($"{SlotPrefix}{slotId}_day*")
            .Select(path => Path.GetFileName(path))
            .Where(name => IsEarlierDayOf(slotId, name));

    private static string StampIn(string historyName) => historyName[historyName.LastIndexOf('_')..];

    private static int DayIn(string historyName) =>
        int.TryParse(HistoryStem.Match(historyName[..^Extension.Length]).Groups[2].Value, out var day) ? day : -1;

    private static bool IsWholeRun(string file)
    {
        try
        {
            return new KeyValueFile(file).Has(StoreKey);
        }
        catch (Exception unreadable) when (unreadable is MalformedDataException or IOException)
        {
            return false;
        }
    }
}
