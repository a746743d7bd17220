/*
 * Reads a saved run back into the store and rebuilds the room around it. PreLoadStore can take a
 * separate copy first and hand on the file it read, which LoadGame then reuses. LoadGame fills
 * this record and the station, mends and completes them, restores the room, and then unpacks the
 * inventories, which travel as text in the record's own fields. The mod hooks fire between these
 * stages, so moving a stage past a hook changes what a mod's handler finds there.
 */
namespace Norvane.Store;

public sealed partial class PlayerStore
{
    /// <summary>A separate copy of the record that is about to be loaded, if there is one.</summary>
    public static PlayerStore? PreLoadStore() => PreLoadStore(out _);

    /// <param name="read">The file as it was read, which <see cref="LoadGame(KeyValueFile?)"/> can take.</param>
    public static PlayerStore? PreLoadStore(out KeyValueFile? read)
    {
        // Set first, so that the early return for a new run, or for a game started without the
        // menu, leaves both results null.
        read = null;
        if (NewGameData.InstanceOrNull is not { saveSlot: not NewGameData.NewRun } choice)
            return null;

        var file = new KeyValueFile(SaveFiles.ResolveLoadFile(choice)!);
        (PlayerStore? Copy, KeyValueFile? Read) preloaded = (null, null);
        // A lambda can't assign an out parameter, so the results pass through a local. Both halves
        // are set in one assignment once the read has succeeded, so an attempt that throws leaves
        // no copy without its file.
        SaveFiles.WithIORetry(() =>
        {
            var held = file.Held();
            // Loaded from the same file next, which says what of it could not be read.
            preloaded = (Json.ReadAheadQuietly(() => held.Get<PlayerStore?>(SaveFiles.StoreKey, null)), held);
        });
        read = preloaded.Read;
        return preloaded.Copy;
    }

    /// <summary>Loads the run chosen in the menu. False when its file is gone; one that can't be read throws.</summary>
    public bool LoadGame() => LoadGame(preloaded: null);

    /// <param name="preloaded">The same file as read just before, so that a big save is not parsed twice.</param>
    public bool LoadGame(KeyValueFile? preloaded)
    {
        var choice = NewGameData.Instance;
        saveSlotId = choice.saveSlot;
        var onDisk = new KeyValueFile(SaveFiles.ResolveLoadFile(choice)!);
        // The earlier read is used only if it came from the path the choice resolves to now and
        // that file still exists. With no earlier read the paths differ, and the file on disk is
        // taken.
        var file = preloaded?.FullPath == onDisk.FullPath && onDisk.Exists ? preloaded : onDisk;
        if (!file.Exists)
        {
            Debug.LogError($"[LoadGame] Save file missing for slot {saveSlotId}. Cleaning index.");
            // ForgetIfGone decides between the two outcomes: true means the slot is given up and
            // the caller gets false, otherwise the load ends in an exception.
            return SaveFiles.ForgetIfGone(saveSlotId)
                ? false
                : throw new IOException("An earlier day could not be put back.");
        }

        // Fires before the records are read, so handlers still see the store as it was before the
        // load.
        ModHook.FireOnGameLoadedInit();
        ReadRecords(file);
        // A duplicated or imported file still names the slot it was saved in.
        KeepRunSlot(choice.saveSlot);
        MendOlderSaves();
        // Takes the values just read from the save, so it has to follow ReadRecords. The hook
        // below then reports the resolved id, which may differ from the saved one.
        AdoptDifficulty(difficultyId, isHardMode);
        ModHook.FireOnDifficultyApplied(difficultyId);
        ModHook.FireOnGameLoadedEarly();

        StartCountingPlayTime();
        Debug.Log($"Loaded Skip {skipIntro}");
        RestoreRoom();
        ModHook.FireOnGameLoadedNormal();

        // RestoreRoom has already called SetSmallInv where the starting perks ask for it, so items
        // return to the inventory as the run uses it.
        DecodeInventories();
        AlwayCall();
        Debug.Log($"activated barter count {exchangeManager.activeBarter.Count}");
        Debug.Log($"Loaded save slot: {saveSlotId}");
        ShowVendingFixtures(isVendingMachineUnlocked, isVendingFountainUnlocked);
        // The flag is cleared once used, so a later load that doesn't come from the menu isn't
        // counted as one.
        if (choice.isLoadFromMainMenu)
        {
            choice.isLoadFromMainMenu = false;
            NorvaneAnalytics.TrackLoadGame();
        }

        PermitHelper.ReapplyPermits();
        ModHook.FireOnGameLoadedLate();
        return true;
    }

    public void LoadPower() => StoreUIManager.InstanceOrNull?.darknessPanel?.SetActive(!isPowerOn);

    /// <summary>Rebuilds what a save doesn't hold.</summary>
    public void AlwayCall()
    {
        if (isCartelExited)
            StoreReputation.RemoveCartelFaction();

        // With both upgrades unlocked the Rustwater text wins. With neither, the faucet keeps the
        // description it has.
        if (NetworkUpgrade.IsUnlocked("RUSTWATER_TAP"))
            Entry.faucet.shortDescription = LocHelper.GetLocalizedMechanic("mech_rustwater_tap");
        else if (NetworkUpgrade.IsUnlocked("GUTTERFLOW_TAP"))
            Entry.faucet.shortDescription = LocHelper.GetLocalizedMechanic("mech_gutterflow_tap");

        StoreClientListMinor.InitUnseenMinorDict();
        expeditionData.RejoinHirelings();
        StoreStation.Instance.storeEventManager.CheckBlackOutEvent(noLog: true);
        StoreUIManager.InstanceOrNull?.pcScreenObject?.SetActive(NetworkUpgrade.IsMarketplaceRequestsUnlocked());
    }

    /// <summary>
    /// Both records must be present. If the store's is missing the station's isn't tried, and a
    /// failure of either throws, so LoadGame doesn't go on with half a run.
    /// </summary>
    private void ReadRecords(KeyValueFile file) =>
        SaveFiles.WithIORetry(() =>
            file.Batch(() =>
            {
                if (!file.Fill(SaveFiles.StoreKey, this) || !file.Fill(SaveFiles.StationKey, StoreStation.Instance))
                    throw new InvalidDataException("The file holds no run.");
            })
        );

    private void MendOlderSaves()
    {
        // The saved value gives way to the constant, so a run follows the constant even if it was
        // saved with another number.
        contrabandMarkupCritial = CONTRABAND_MARKUP_CRITICAL;
        linesDrawnLately = LocalizedLines.CheckedRecord(linesDrawnLately);
        StoreService.HealIntroducedAfterLoad();
        StoreClientData.HealButcherArrestAfterLoad();
        NetworkUpgrade.AddMissingAfterLoad();
        StoreReputation.AddMissingPerksAfterLoad();
    }

    private void RestoreRoom()
    {
        FitStockToPerks();
        LoadPower();
        StorePoster.LoadStorePoster();
        Shotgun.LoadShotgun();
    }

    /// <summary>
    /// One SavedGoods serves all the inventories, because Settle matches features to items by
    /// unique id across everything restored. Settle therefore comes after the last decode.
    /// </summary>
    private void DecodeInventories()
    {
        var entry = Entry;
        var goods = new SavedGoods();
        goods.DecodeSaveItem(mainInvJSON, entry.invElement);
        goods.DecodeSaveItem(backInvJSON, entry.backInvinvElement);
        goods.DecodeSaveItem(hiddenInvJSON, entry.hiddenElement);
        goods.DecodeSaveItem(showcaseInvJSON, entry.showcaseElement);
        goods.DecodeSaveItem(soldInvJSON, entry.soldElement);
        goods.DecodeSaveItem(hirelingInvJSON, entry.hirelingInv);
        goods.DecodeSaveItem(vendingMachineInvJSON, entry.vendingMachineElement);
        goods.DecodeSaveItem(vendingFountainInvJSON, entry.vendingFountainElement);
        goods.DecodeFixture(trashcanInvJSON, entry.trashcan);
        goods.DecodeFixture(docInvJSON, entry.dossier);

        // The element already holds a player, which must leave before the saved one can take its
        // place. If nothing comes back, the first player is put in again, so entry.cassettePlayer
        // and the element agree. Without saved text nothing is moved.
        if (!string.IsNullOrEmpty(cassettePlayerInvJSON))
        {
            entry.cassettePlayerElement.Expel(entry.cassettePlayer);
            goods.DecodeSaveItem(cassettePlayerInvJSON, entry.cassettePlayerElement);
            if (entry.cassettePlayerElement.currentItem is { } saved)
                entry.cassettePlayer = saved;
            else
                entry.cassettePlayerElement.UncheckedAccept(entry.cassettePlayer);
        }

        // Texts and pockets are paired by position, up to the end of the shorter list, so the
        // order of Pockets must match the one used in saving. A save without the list restores no
        // pockets.
        foreach (var (text, pocket) in (afterhourPocketsJSON ?? []).Zip(entry.Pockets))
            goods.DecodePocket(text, pocket);

        // The features now hang on their items, so the flat list is emptied.
        goods.Settle(savedItemFeatureList ?? []);
        savedItemFeatureList = [];
    }
}
