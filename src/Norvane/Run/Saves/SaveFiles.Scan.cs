namespace Norvane.Run;

// Finding runs that the index doesn't know: put into the folder by hand, or forgotten with a damaged index.
public static partial class SaveFiles
{
    /// <summary>Answers the slots that were added.</summary>
    public static List<int> ScanAndRegisterOrphans()
    {
        List<int> registered = [];
        // Without the list of live slots, their earlier days would all be taken for strays.
        if (!TryIndexLoad<List<int>>(LiveSlotsKey, [], out var known))
            return registered;

        // Latest saves go first for the same reason.
        foreach (var path in Disk.List($"{SlotPrefix}*{Extension}").OrderBy(path => SlotOfLatestFile(path) is null))
        {
            try
            {
                if (AdoptOrphan(path, known) is { } slotId)
                    registered.Add(slotId);
            }
            catch (Exception failure)
            {
                Debug.LogWarning($"[SaveFiles] Skipped unreadable save file {path}: {failure.Message}");
            }
        }

        if (registered.Count == 0)
            return registered;

        IndexSave(LiveSlotsKey, known);
        if (TryIndexLoad(GeneratorKey, 0, out var generator) && known.Max() >= generator)
            IndexSave(GeneratorKey, known.Max() + 1);
        return registered;
    }

    /// <summary>A record that holds what the file says and nothing else. It is no run, and making it touches none.</summary>
    public static PlayerStore ReadStoreForPreview(KeyValueFile settings)
    {
        var store = (PlayerStore)Json.Bare(typeof(PlayerStore));
        settings.Fill(StoreKey, store);
        return store;
    }

    public static SavePreviewData BuildPreviewFromStore(PlayerStore store, int slotId, string absolutePath) =>
        SavePreviewData.Of(
            store,
            slotId,
            Disk.Exists(absolutePath) ? Disk.LastWriteTime(absolutePath) : Time.WallClock
        );

    private static int? AdoptOrphan(string path, List<int> known)
    {
        var ownSlot = SlotOfLatestFile(path);
        var isEarlierDay = IsHistoryStem(Path.GetFileNameWithoutExtension(path), out var owner);
        if (ownSlot is { } own ? known.Contains(own) : isEarlierDay && known.Contains(owner))
            return null;

        var file = new KeyValueFile(path);
        if (!file.Has(StoreKey))
            return null;

        var store = ReadStoreForPreview(file);
        var slotId = ownSlot ?? NextFreeSlotId(known);
        if (ownSlot is null)
        {
            Disk.Move(path, Slot(slotId));
            Debug.Log($"[SaveFiles] Moved non-canonical save {path} to slot {slotId}");
        }

        known.Add(slotId);
        StorePreview(slotId, BuildPreviewFromStore(store, slotId, AbsolutePath(Slot(slotId))));
        Debug.Log($"[SaveFiles] Registered orphan slot {slotId} from {path}");
        return slotId;
    }

    /// <summary>Nothing for any name that the game itself would not have given, such as "save_007.es3".</summary>
    private static int? SlotOfLatestFile(string path) =>
        int.TryParse(Path.GetFileNameWithoutExtension(path)[SlotPrefix.Length..], out var slotId)
        && slotId >= 0
        && Path.GetFileName(path) == Slot(slotId)
            ? slotId
            : null;

    private static SavePreviewData PreviewOfFile(string path, int slotId) =>
        BuildPreviewFromStore(ReadStoreForPreview(new KeyValueFile(path)), slotId, AbsolutePath(path));
}
