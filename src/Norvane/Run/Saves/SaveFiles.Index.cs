namespace Norvane.Run;

// The index is never worth a crash: an access that fails is logged and skipped, and a garbled index is rebuilt.
public static partial class SaveFiles
{
    public const string HISTORY_KEY_PREFIX = "history_";
    public const string LiveSlotsKey = "activeSaveSlotId";
    public const string RunCountKey = "totalRunCount";
    public const string PlayTimeKey = "totalPlayTimeSeconds";

    private const string GeneratorKey = "slotIdGenerator";

    private static bool s_healingIndex;

    private static KeyValueFile IndexFile => new(Index);

    public static string PreviewKey(int slotId) => $"preview_{slotId}";

    public static T IndexLoad<T>(string key, T defaultValue)
    {
        TryIndexLoad(key, defaultValue, out var value);
        return value;
    }

    /// <summary>False when the default stands for a read that failed, and so must not be written back.</summary>
    public static bool TryIndexLoad<T>(string key, T defaultValue, out T value)
    {
        var loaded = defaultValue;
        var wasRead = TryAccessIndex("read", key, () => loaded = IndexFile.Get(key, defaultValue));
        value = loaded;
        return wasRead;
    }

    public static void IndexSave<T>(string key, T value) =>
        TryAccessIndex("write", key, () => IndexFile.Set(key, value));

    public static void IndexDeleteKey(string key) => TryAccessIndex("delete", key, () => IndexFile.Delete(key));

    /// <summary>Moves an unreadable index aside and lists the folder's runs afresh. True when it was rebuilt.</summary>
    public static bool TryHealIndex(Exception cause)
    {
        if (s_healingIndex)
            return false;

        s_healingIndex = true;
        try
        {
            Debug.LogError($"[SaveFiles] Index file is unreadable ({cause.Message}). Quarantining and rebuilding it.");
            if (!QuarantineFile(Index))
                return false;

            SaveUIManager.InvalidateCache();
            ScanAndRegisterOrphans();
            SaveNotice.IndexRebuilt();
            return true;
        }
        catch (Exception failure)
        {
            Debug.LogError($"[SaveFiles] Index rebuild failed: {failure}");
            return false;
        }
        finally
        {
            s_healingIndex = false;
        }
    }

    /// <summary>
    /// An index that reads well but has lost track of a run that lies in the folder has lost what it is for: it holds
    /// no list of runs, or a run's latest save has a preview in it but is not listed, or is listed with no preview (a
    /// flipped byte in the list or in a preview's key). The slot and its preview are always written and removed
    /// together. Such an index is kept aside and rebuilt like a garbled one, so that the player finds their runs and
    /// hears why.
    /// </summary>
    public static void HealIndexThatLostItsRuns()
    {
        if (s_healingIndex || !Disk.Exists(Index))
            return;
        var runs = Disk.List($"{SlotPrefix}*{Extension}");
        if (runs.Count == 0)
            return;

        string? loss = null;
        if (TryAccessIndex("read", LiveSlotsKey, () => loss = WhatTheIndexLost(IndexFile, runs)) && loss is not null)
            TryHealIndex(new InvalidDataException(loss));
    }

    private static string? WhatTheIndexLost(KeyValueFile index, List<string> runs)
    {
        if (!index.Has(LiveSlotsKey))
            return "It holds no list of runs.";

        var live = index.Get<List<int>>(LiveSlotsKey, []);
        foreach (var slotId in runs.Select(SlotOfLatestFile).OfType<int>())
        {
            if (live.Contains(slotId) != index.Has(PreviewKey(slotId)))
                return live.Contains(slotId)
                    ? $"It lists slot {slotId} with no preview."
                    : $"It has a preview of slot {slotId} but does not list it.";
        }
        return null;
    }

    private static bool TryAccessIndex(string verb, string key, Action access)
    {
        try
        {
            if (Attempt(access) is not { } failure)
                return true;

            var why = failure is DiskFullException ? "the disk is full" : "file stayed locked";
            Debug.LogError(
                $"[SaveFiles] Index {verb} of '{Norvane.Mods.ModLoader.OneLine(key)}' skipped, {why}: {failure.Message}"
            );
            return false;
        }
        catch (Exception unreadable)
        {
            if (!TryHealIndex(unreadable))
                return false;
        }

        try
        {
            access();
            return true;
        }
        catch (Exception failure)
        {
            Debug.LogError(
                $"[SaveFiles] Index {verb} of '{Norvane.Mods.ModLoader.OneLine(key)}' failed even after rebuild: {failure.Message}"
            );
            return false;
        }
    }
}
