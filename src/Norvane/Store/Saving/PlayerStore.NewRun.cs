/*
 * Lays out a new run and gives it its first save. StartNewGame resets the record, adopts the
 * menu's choices, creates the records, opens the books and then applies the remaining options. The
 * run gets its slot, id and number only in SaveFirstMorning, which has to follow, since a save
 * needs a slot. The small helpers at the end, and AdoptDifficulty, also serve LoadGame, so a
 * change to them affects loaded runs too.
 */
namespace Norvane.Store;

public sealed partial class PlayerStore
{
    private const int FirstRentIn = 6;
    private const int FirstLoanPaymentIn = 12;

    /// <summary>Fills the record for a new run, as the menu's choices say.</summary>
    public void StartNewGame()
    {
        var choices = NewGameData.InstanceOrNull;
        // Comes before the choices are taken over, so that it can't wipe them.
        Reset();
        soldStolenOrContrabandThisRun = false;
        runStats = new RunStats();
        if (choices is not null)
        {
            // The difficulty has to be known before CreateRecords, which calls
            // ApplyDifficultyStart and reports the difficulty to mods.
            AdoptDifficulty(choices.difficultyId, choices.hardMode);
            startType = choices.startType;
            startScenarioId = choices.startScenarioId ?? "";
        }

        TutorialUIManager.InstanceOrNull?.TutorialStart();
        StoreClientListMinor.InitMinorClientList();
        StoreStation.Instance.dayCounter = startingDay;
        CreateRecords();
        OpenBooks();
        Entry.HideFrontWindow();
        TakeOverOptions(choices);

        // Needs the HealthData that CreateRecords has just made.
        healthData.InitStartingAddictionWithdrawal();
        NorvaneOption.InstanceOrNull?.OnArriveGameScene();
        StartCountingPlayTime();
        ShowVendingFixtures(machine: false, fountain: false);
    }

    /// <summary>Gives the run its slot and its number, and saves its first morning.</summary>
    public void InitialSave()
    {
        // A mod's code that asks gets no second run of this one in the list.
        if (!ModLoader.RefusesRunSave(nameof(InitialSave)))
            SaveFirstMorning();
    }

    /// <summary>The game's own first save of a run it has just laid out.</summary>
    internal void SaveFirstMorning()
    {
        // SaveNow writes only into the slot kept here, so this must come first.
        KeepRunSlot(SaveFiles.NextFreeSlotId(null));
        runID = Guid.NewGuid().ToString();

        var wasCounted = SaveFiles.TryIndexLoad(SaveFiles.RunCountKey, 0, out var runsBefore);
        runNumber = runsBefore + 1;
        // The count is written back only if it could be read. Otherwise a number built on the
        // fallback of 0 could replace the real count. After 4 counted runs, this one is number 5
        // and 5 is stored.
        if (wasCounted)
            SaveFiles.IndexSave(SaveFiles.RunCountKey, runNumber);

        SaveFiles.ListSlot(saveSlotId);
        SaveNow();
        NorvaneAnalytics.TrackNewGame();
    }

    /// <summary>
    /// Used for menu choices and saved values alike. IsHardOrAbove is asked without an argument, so
    /// difficultyId is set before it, and isHardMode follows from the resolved difficulty, not from
    /// the flag passed in.
    /// </summary>
    private void AdoptDifficulty(string? id, bool wasHardMode)
    {
        difficultyId = Difficulty.ResolveId(id, wasHardMode);
        isHardMode = Difficulty.IsHardOrAbove();
    }

    /// <summary>
    /// ApplyDifficultyStart follows the creation of the services and upgrades, and the hook fires
    /// last, so a mod's handler finds these records in place.
    /// </summary>
    private void CreateRecords()
    {
        StoreBookData.InitBookDatas();
        PhoneClientDict = StorePhoneClient.InitPhoneClientDict();
        PriceHelper.InitDict();
        StoreReputation.InitReputation();
        secData = new SecData();
        healthData = new HealthData();
        networkUpgrade = NetworkUpgrade.InitUpgradeDict();
        storeService = StoreService.InitService();
        StoreService.ApplyDifficultyStart();
        ModHook.FireOnDifficultyApplied(Difficulty.OfRun.id);
    }

    private void OpenBooks()
    {
        playerCash = STARTING_CASH;
        dayUntilRent = FirstRentIn;
        rentValue = startingRent;
        dayUntilLoan = FirstLoanPaymentIn;
        loanValue = STARTING_LOAN;
        storeState = StoreState.MORNING;
        storeClientData = new StoreClientData();
        exchangeManager.ResetPromotional();
        saveVersion = VERSION;
        startLocale = LocHelper.GetCurrentLocaleCode();
        augPresence = DEFAULT_AUG_PRESENCE;
    }

    private void TakeOverOptions(NewGameData? choices)
    {
        // Without the menu there are no options to take, so the flags and perks stay as they are.
        if (choices is null)
        {
            Debug.Log("Started Without The Main Menu");
            return;
        }

        (skipIntro, endlessMode) = (choices.skipIntro, choices.endlessMode);
        Debug.Log($"Started From The Main Menu as {startType} with skipIntro={skipIntro} endlessMode={endlessMode}");
        if (!skipIntro)
        {
            // A beginner's first searches of the dumping ground are safer than they look.
            dumpingGroundMajorWoundImmunitySearchesLeft = ScavHelper.INTRO_MAJOR_WOUND_IMMUNITY_SEARCHES;
            dumpingGroundMinorWoundImmunitySearchesLeft = ScavHelper.INTRO_MINOR_WOUND_IMMUNITY_SEARCHES;
        }

        // The perks are stored before FitStockToPerks, whose checks take no arguments and ask
        // about the current run.
        startingPerks = choices.startingPerks;
        FitStockToPerks();
    }

    /// <summary>
    /// Only ever switches to the small inventory. For other perks it changes nothing, so it doesn't
    /// undo an earlier switch.
    /// </summary>
    private static void FitStockToPerks()
    {
        if (StartingPerk.IsMinimalist() || StartingPerk.IsAscetic())
            Entry.SetSmallInv();
    }

    /// <summary>
    /// The total comes from the index, not from the run's own file, and replaces what a loaded
    /// record held. Moving the session's start to now keeps time spent before this point out of the
    /// next count.
    /// </summary>
    private void StartCountingPlayTime()
    {
        totalPlayTimeSeconds = SaveFiles.IndexLoad(SaveFiles.PlayTimeKey, 0f);
        sessionStartTime = Time.UnscaledNow;
    }

    /// <summary>
    /// A sprite is refreshed only for a fixture that is shown, and after it has been activated. A
    /// fixture missing from the scene is passed over.
    /// </summary>
    private static void ShowVendingFixtures(bool machine, bool fountain)
    {
        StoreVendingMachine.InstanceOrNull?.Node.SetActive(machine);
        StoreVendingFountain.InstanceOrNull?.Node.SetActive(fountain);
        if (machine)
            StoreVendingMachine.InstanceOrNull?.UpdateSprite();
        if (fountain)
            StoreVendingFountain.InstanceOrNull?.UpdateSprite();
    }
}
