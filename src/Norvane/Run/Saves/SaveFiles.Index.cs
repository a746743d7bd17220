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
    /// An index that reads well but lists no runs, while runs lie in the folder, has lost what it is for: it is kept
    /// aside and rebuilt like a garbled one, so that the player finds their runs and hears why.
    /// </summary>
    public static void HealIndexThatListsNoRuns()
    {
        if (s_healingIndex || !Disk.Exists(Index) || Disk.List($"{SlotPrefix}*{Extension}").Count == 0)
            return;

        var listsRuns = true;
        if (TryAccessIndex("read", LiveSlotsKey, () => listsRuns = IndexFile.Has(LiveSlotsKey)) && !listsRuns)
            TryHealIndex(new InvalidDataException("It holds no list of runs."));
    }

    private static bool TryAccessIndex(string verb, string key, Action access)
    {
        try
        {
            if (Attempt(access) is not { } failure)
                return true;

            var why = failure is DiskFullException ? "the disk is full" : "file stayed locked";
            Debug.LogError($"[SaveFiles] Index {verb} of '{key}' skipped, {why}: {failure.Message}");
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
            Debug.LogError($"[SaveFiles] Index {verb} of '{key}' failed even after rebuild: {failure.Message}");
            return false;
        }
    }
}
