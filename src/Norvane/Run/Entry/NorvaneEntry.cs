using Stopwatch = System.Diagnostics.Stopwatch;

namespace Norvane.Run;

/// <summary>
/// The game scene's entry: it builds the store's windows and inventories, starts or loads the run, and is how the rest
/// of the game reaches whatever lies in the store.
/// </summary>
public sealed partial class NorvaneEntry : SceneService<NorvaneEntry>
{
    /// <summary>The real time at which the menu asked for this scene, or -1.</summary>
    public static float sceneLoadStartTime = -1;

    public PixelPerfectCamera? pixelPerfectCamera;

    /// <summary>The room's clickable objects and its scenery. Both are switched off while the player is out.</summary>
    public Node? storeInteractables;
    public Node? storePhysical;

    /// <summary>Ahead of the scene's other objects, so that they find a run when they start.</summary>
    public override int ExecutionOrder => -100;

    private static bool IsLoading => NewGameData.InstanceOrNull is { saveSlot: not NewGameData.NewRun };

    public static void ResetData() => InstanceOrNull?.Destroy();

    /// <summary>Drops the run, unsaved as it is, and goes to the menu.</summary>
    public static void LeaveForMenu()
    {
        PlayerStore.Instance.Reset();
        ResetData();
        // The scene stands until the next frame, and nothing in it may look for the run again.
        Stage.DestroyScene();
        PlayerStore.ResetData();
        StoreStation.ResetData();
        Stage.Load(NorvaneGame.MenuScene);
    }

    public void HandleLocale()
    {
        var locale = LocHelper.ResolveStartupLocale();
        Debug.Log($"Setting locale to: {locale}");
        ChangeLanguage(locale);
        PreLoadLocalizationTable();
    }

    public void ChangeLanguage(string localeCode) => StartRoutine(LocHelper.SetLocale(localeCode));

    /// <summary>The first tooltip should not have to wait for its table.</summary>
    public static void PreLoadLocalizationTable()
    {
        StringTables.Table("Hint");
        StringTables.Table("UI");
    }

    public void AddStartingItem()
    {
        NewGameData.HandleInitialItem();
        if (PlayerStore.Instance.devMode)
            GraphUtils.TryAcceptAll(invElement, DirectoryMaster.Item("newspaper", isOwned: true));
    }

    protected override void Awake() => LetterboxManager.LayoutChanged += OnLetterboxLayoutChanged;

    protected override void OnDestroy() => LetterboxManager.LayoutChanged -= OnLetterboxLayoutChanged;

    protected override void Start()
    {
        var stopwatch = Stopwatch.StartNew();
        var audio = AudioManager.Instance;
        audio.PauseAllSource();
        Debug.Log("Starting NorvaneEntry...");
        TooltipContainer.isPaused = false;

        BuildStore();
        if (!IsLoading)
        {
            StartRun();
        }
        else if (!TryLoadRun())
        {
            audio.ResumeAllSource();
            LeaveForMenu();
            return;
        }

        LoadFaucetUpdate(PlayerStore.Instance);
        SetAspectRatio();
        HandleLocale();
        audio.ResumeAllSource();
        SettleScene();

        Debug.Log($"[NorvaneEntry.Start] TOTAL load time: {stopwatch.ElapsedMilliseconds}ms");
        if (sceneLoadStartTime > 0)
            StartRoutine(LogSceneTransitionOnFirstFrame());
    }

    private void StartRun()
    {
        var store = PlayerStore.Instance;
        store.StartNewGame();
        StartingPerkContent.HandleNewGamePerkBeforeItems();
        AddStartingItem();
        store.HandleSkipIntro();
        StartingPerkContent.HandleNewGamePerk();
        store.SaveFirstMorning();
    }

    /// <summary>A save that can't be read is left as it is: an earlier day, or a repair, may still rescue the run.</summary>
    private bool TryLoadRun()
    {
        var slot = NewGameData.Instance.saveSlot;
        try
        {
            // The grids must have their bought sizes before their contents come back.
            var preloaded = PlayerStore.PreLoadStore(out var read);
            LoadDisplayCaseUpgrade(preloaded);
            LoadFixtureUpgrades(preloaded);

            Debug.Log($"Loaded save slot: {slot}");
            if (!PlayerStore.Instance.LoadGame(read))
            {
                SaveNotice.SaveMissing();
                return false;
            }
        }
        catch (Exception failure)
        {
            // A mod's patch that breaks a step of the loading, or hands it an error to throw, says nothing of the file.
            if (ModRunWatch.OwnerOf(failure) is { } mod)
            {
                var label = ModStartWatch.LabelOf(mod);
                Debug.LogError(
                    $"[LoadGame] Slot {slot} could not be loaded while {ModLoader.LogLabel(mod)} is on: {failure}"
                );
                SaveNotice.LoadFailedWhileModOn(ModLoader.ShownName(ModStartWatch.IdOf(mod), label));
                return false;
            }
            Debug.LogError($"[LoadGame] Slot {slot} could not be loaded: {failure}");
            SaveNotice.LoadFailed(isLocked: failure is IOException);
            return false;
        }

        if (PlayerStore.Instance.nightLogs.Count > 0)
            StartOfDayUIManager.InstanceOrNull?.ShowMorningReport();
        return true;
    }

    private void SettleScene()
    {
        HideFrontWindow();
        NorvaneOption.InstanceOrNull?.ApplySetting(applyResolution: false);
        NorvaneOption.InstanceOrNull?.ApplyPixelPerfectCamera();
        frontInvWindow.ToBack(force: true);
        vendingFountainWindow.ToBack(force: true);
        vendingMachineWindow.ToBack(force: true);
        StoreSoundPlayer.InstanceOrNull?.PlayStoreAmbient();
    }

    private static IEnumerator<Wait> LogSceneTransitionOnFirstFrame()
    {
        yield return Wait.EndOfFrame;
        var milliseconds = (Time.UnscaledNow - sceneLoadStartTime) * 1000;
        Debug.Log(
            $"[NorvaneEntry.Start] Scene transition (LoadScene call -> first frame rendered): {milliseconds:F0}ms"
        );
        sceneLoadStartTime = -1;
    }
}
