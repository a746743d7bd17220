using System.Globalization;

namespace Norvane.Store;

public sealed partial class PlayerStore
{
    /// <summary>What found no room at home after an outing, in the order of <see cref="NorvaneEntry.Pockets"/>.</summary>
    public List<string?>? afterhourPocketsJSON;

    private readonly Dictionary<string, GameItem> saveBags = [];

    // The slot the game gave the run when it began or was loaded. The public slot number is only its echo: a run is
    // never written over another slot's. The mod system keeps it, out of any mod's reach.
    private ModFence? runSlot;

    /// <summary>Gives the run the slot it is saved into from now on.</summary>
    private void KeepRunSlot(int slot)
    {
        saveSlotId = slot;
        runSlot = ModFence.Of(this, slot.ToString(CultureInfo.InvariantCulture));
    }

    // A run not yet given a slot keeps the one it was made with; a fence taken away or moved keeps none.
    private int? RunSlot =>
        runSlot?.KeptFor(this) is [var kept] && int.TryParse(kept, CultureInfo.InvariantCulture, out var slot)
            ? slot
            : null;

    // One save at a time, whoever's thread asks: two at once rotate and write the same files.
    private static readonly Lock Saving = new();

    /// <summary>Saves the run into its slot. When that fails the slot keeps the day before, and the player is told.</summary>
    /// <remarks>Only the game saves the run: a save that a mod's code asks for, or hands the game to call, is refused.</remarks>
    public bool SaveGame() => !ModLoader.RefusesRunSave(nameof(SaveGame)) && SaveNow();

    /// <summary>The game's own save, as a run begins and after each night, whoever's call set the night going.</summary>
    internal bool SaveNow()
    {
        lock (Saving)
            return SaveInSlot();
    }

    private bool SaveInSlot()
    {
        if (RunSlot is not { } own)
        {
            Debug.LogError("[SaveGame] The run no longer knows the slot it was given: nothing was written");
            return false;
        }
        // A new run is given its slot once its start is laid out: a save asked for before then (by a mod's code, the
        // game's never asks) would be a run of its own in the list of those to load.
        if (own < 0)
        {
            Debug.LogError("[SaveGame] The run has no slot yet: nothing was written");
            return false;
        }
        if (saveSlotId != own)
        {
            Debug.LogError($"[SaveGame] The run belongs to slot {own}, not {saveSlotId}: nothing was written");
            saveSlotId = own;
            return false;
        }
        try
        {
            EncodeInventories();
            StorePoster.SaveStorePoster();
            CountPlayTime();
            RememberOpenWindows();
            ModHelper.KeepRunDataToShares(AllModData());
            SaveFiles.CommitSave(saveSlotId, WriteSlotFile);
        }
        catch (Exception failure)
        {
            Debug.LogError(
                failure switch
                {
                    FileTooLargeException =>
                        $"[SaveGame] Slot {saveSlotId} would be larger than a save may be, save skipped this cycle: {failure.Message}",
                    DiskFullException =>
                        $"[SaveGame] Slot file {saveSlotId} found the disk full, save skipped this cycle: {failure.Message}",
                    IOException =>
                        $"[SaveGame] Slot file {saveSlotId} stayed locked, save skipped this cycle: {failure.Message}",
                    _ =>
                        $"[SaveGame] Slot {saveSlotId} could not be written, save skipped this cycle: {Norvane.Engine.Diagnostics.ErrorText.Whole(failure)}",
                }
            );
            if (failure is FileTooLargeException)
                SaveNotice.SaveTooLarge(ModHelper.GrewTheRun(AllModData()));
            else if (ModRunWatch.ThrowerOf(failure) is { } mod)
                SaveNotice.SaveFailedWhileModOn(
                    ModLoader.ShownName(ModStartWatch.IdOf(mod), ModStartWatch.LabelOf(mod))
                );
            else
                SaveNotice.SaveFailed(failure);
            return false;
        }

        // A run that began while the index was locked knows only its own share of the total.
        if (
            SaveFiles.TryIndexLoad(SaveFiles.PlayTimeKey, 0f, out var storedTotal)
            && storedTotal <= totalPlayTimeSeconds
        )
            SaveFiles.IndexSave(SaveFiles.PlayTimeKey, totalPlayTimeSeconds);
        SaveFiles.RegisterSlot(saveSlotId, SavePreviewData.GenerateData());
        Debug.Log($"Game Saved in Slot: {saveSlotId}");
        return true;
    }

    // Kept a call of its own: once the runtime has compiled a hot caller with it folded in, a mod's patch on it would
    // no longer run there.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static string EncodeItem(GameItem gameItem) => SaveState.Write(gameItem);

    /// <summary>A tree needs an item for its root, so the inventory is lent to a bag for a moment.</summary>
    public string EncodeSaveItem(string id, PixelElement pixelElement, PixelWindow? pixelWindow)
    {
        var bag = GetSaveBag(id);
        var bagWindow = bag.contentWindow!;
        pixelWindow?.Detach();
        try
        {
            bagWindow.Attach(pixelElement);
            return EncodeItem(bag);
        }
        finally
        {
            bagWindow.Detach();
            pixelWindow?.Attach(pixelElement);
        }
    }

    public GameItem GetSaveBag(string id)
    {
        if (saveBags.GetValueOrDefault(id) is GameItemElement kept && !kept.IsDestroyed())
            return kept;

        var bag = DirectoryMaster.Item(id, isOwned: true);
        // A bag is nobody's goods, and its number would be the one thing in which two saves of a morning differ.
        bag.uniqueId = 0;
        return saveBags[id] = bag;
    }

    private void WriteSlotFile()
    {
        var file = new KeyValueFile(SaveFiles.PendingFile(saveSlotId));
        file.Overwrite(() =>
        {
            ModHelper.SavingRunData(AllModData(), () => file.Set(SaveFiles.StoreKey, this));
            file.Set(SaveFiles.StationKey, StoreStation.Instance);
        });
    }

    private void EncodeInventories()
    {
        var entry = Entry;
        savedItemFeatureList = [];
        mainInvJSON = EncodeSaveItem("save_bag", entry.invElement, entry.invWindow);
        backInvJSON = EncodeSaveItem("back_inv_save_bag", entry.backInvinvElement, entry.backInvWindow);
        hiddenInvJSON = EncodeSaveItem("hidden_save_bag", entry.hiddenElement, entry.hiddenWindow);
        showcaseInvJSON = EncodeSaveItem("showcase_save_bag", entry.showcaseElement, entry.showcaseWindow);
        soldInvJSON = EncodeSaveItem("sold_save_bag", entry.soldElement, pixelWindow: null);
        hirelingInvJSON = EncodeSaveItem("save_bag", entry.hirelingInv, entry.hirelingWindow);
        vendingMachineInvJSON = EncodeSaveItem("save_bag", entry.vendingMachineElement, entry.vendingMachineWindow);
        vendingFountainInvJSON = EncodeSaveItem("save_bag", entry.vendingFountainElement, entry.vendingFountainWindow);
        trashcanInvJSON = EncodeItem(entry.trashcan);
        docInvJSON = EncodeItem(entry.dossier);
        cassettePlayerInvJSON = EncodeSaveItem("save_bag", entry.cassettePlayerElement, entry.cassettePlayerWindow);
        afterhourPocketsJSON = [.. entry.Pockets.Select(EncodePocket)];
    }

    private static string? EncodePocket(GameSlotInventory pocket)
    {
        if (pocket.currentItem is not { } item)
            return null;

        // A backpack's insides belong to the pocket for as long as it lies there.
        pocket.Expel(item);
        try
        {
            return EncodeItem(item);
        }
        finally
        {
            pocket.UncheckedAccept(item);
        }
    }

    private void CountPlayTime()
    {
        var seconds = UncountedPlayTime;
        runPlayTimeSeconds += seconds;
        totalPlayTimeSeconds += seconds;
        sessionStartTime = Time.UnscaledNow;
    }

    private static void RememberOpenWindows()
    {
        foreach (var window in WindowsHandler.InstanceOrNull?.visibleWindows ?? [])
            window.parentItems.ForEach(owner => owner.RememberContentWindowPositionIfMine(window));
    }
}
