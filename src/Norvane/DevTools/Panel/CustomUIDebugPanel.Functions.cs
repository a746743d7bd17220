/*
 * Fills the shared entries list that the panels' windows are built from. Open calls
 * RegisterFunctions before it lays out columns, and the first call runs one Register method per
 * group, each passing a category, a caption and an action to Add. A category must be a column of
 * some panel, or Add logs a warning and puts the button under the fallback. Buttons stand in their
 * column in the order they were added.
 */
namespace Norvane.DevTools;

// The buttons of the main panel.
public static partial class CustomUIDebugPanel
{
    private const string INFO_TOGGLE_VERBOSE_LOG =
        "Shows the game's Debug.Log output (console and GameLog files). Off every session by default; warnings "
        + "and errors always show, and so do mods' own log lines.";

    private const string BackLabel = "Back to Debug Panel";

    /// <summary>
    /// Looked up at each use, so actions registered once still reach whichever store is current
    /// when they are clicked.
    /// </summary>
    private static PlayerStore Store => PlayerStore.Instance;

    public static void RegisterFunctions()
    {
        // Open runs this at every build of a window; without the check each rebuild would add all
        // the buttons a second time.
        if (registered)
            return;

        // While registering is set, Add skips RebuildIfOpen, so an open panel is not rebuilt once
        // for every button. Buttons added later, by a mod for instance, do rebuild it.
        registered = registering = true;
        RegisterStore();
        RegisterCommands();
        RegisterSpawning();
        RegisterSpecial();
        RegisterModding();
        // Read once, at registration: the story and marketing entries exist only if the full tools
        // were on at that moment.
        if (DevTools.IsFullEnabled)
        {
            RegisterStory();
            RegisterMarketing();
        }
        registering = false;
    }

    /// <summary>
    /// Takes off the whole width of the reputation range, so the start value does not matter.
    /// Without a security faction nothing happens.
    /// </summary>
    public static void SetSecurityRepToMin() =>
        StoreReputation.GetSecFaction()?.ModReputation(-DebugPanel.WholeRepRange);

    public static void OpenDebugSpawner()
    {
        // A spawner that is already built is shown again; a new one is opened only when none is
        // found.
        if (ToolWindow.Find(CustomUIItemSpawner.WINDOW_ID) is { } spawner)
            spawner.Show();
        else
            CustomUIItemSpawner.Open();
    }

    public static void OpenModdingPanel() => OpenSubPanel(MODDING_PANEL);

    public static void OpenMarketingPanel() => OpenSubPanel(MARKETING_PANEL);

    public static void OpenStoryPanel() => OpenSubPanel(STORY_PANEL);

    private static void RegisterStore()
    {
        Add("Store", "Set Credit to 0", DebugPanel.SetCreditToZero);
        // The lambda puts off reading Store until the click; registration itself needs no store.
        Add("Store", "Add 500 Credit", () => Store.ModCash(500, playSound: true));
        Add("Store", "Add 10000 Credit", DebugPanel.Add10000Credits);
        Add("Store", "Set All Rep to Max", DebugPanel.SetRepToMax);
        Add("Store", "Set All Rep to Min", DebugPanel.SetRepToMin);
        Add("Store", "Set Security Rep to Min", SetSecurityRepToMin);
        Add("Store", "Buy Store + Deed (Keep Playing)", DebugBuyStoreWithDeed, info: INFO_BUY_STORE_DEED);
        Add("Store", "Ending: Instant Buyout (Win)", DebugBuyoutEnding, info: INFO_BUYOUT_ENDING);
        Add("Store", "Ending: Arrested (Loss)", DebugArrestEnding, info: INFO_ARREST_ENDING);
    }

    private static void RegisterCommands()
    {
        Add("Command", "Toggle Dev Mode", ToggleDevMode, tall: true);
        Add("Command", "Toggle Verbose Log", VerboseLog.Toggle, info: INFO_TOGGLE_VERBOSE_LOG);
        Add("Command", "Skip Night (Machines Only)", DebugPanel.SkipNightMachine, tall: true);
        Add("Command", "Force Clear Inv", DebugPanel.ClearMainInv);
        Add("Command", "Force Clear Trashcan", DebugPanel.ForceClearTrashcan);
        Add("Command", "Open Zoza UI", DebugPanel.OpenZozaUI);
        Add("Command", "Queue Basic Gun Order (LL)", Queues(StoreClientListGun.CreateLLGunBuyer));
        Add("Command", "Queue Mid Gun Order (Merc)", Queues(StoreClientListGun.CreateMercGunBuyer));
        Add("Command", "Queue High Gun Order (UL)", Queues(StoreClientListGun.CreateULBuyer));
    }

    private static void RegisterSpawning()
    {
        Add("Spawn", "Open Debug Spawner", OpenDebugSpawner, tall: true);
        Add("Spawn", "Spawn Aquaculture Kit", DebugPanel.SpawnAquacultureKit);
        Add("Spawn", "Spawn Hydroponic Kit", DebugPanel.SpawnHydroponicKit);
        Add("Spawn", "Spawn Plant DNA Kit", DebugPanel.SpawnPlantDnaKit);
        Add("Spawn", "Spawn Gun Kit", DebugPanel.SpawnGunKit);
        Add("Spawn", "Spawn Rat Ranching Kit", DebugPanel.SpawnRatKit);
    }

    private static void RegisterSpecial()
    {
        Add("Special", "Open Sprite Viewer", CustomUIDebugWindows.OpenSpriteDictViewer);
        Add("Special", "Open Customer Viewer", CustomUIDebugWindows.OpenCustomerDictViewer, tall: true);
        Add("Special", "Afterhour Events", CustomUIAfterhourEventsPanel.Toggle);
        Add("Special", "Modding Panel", OpenModdingPanel, tall: true);
        // Leaves out the buttons whose targets need the full tools. OpenSubPanel and
        // ToggleLegacyPanel test the same flag again, since they are public and can be called
        // without a button.
        if (!DevTools.IsFullEnabled)
            return;

        Add("Special", "Legacy Panel", ToggleLegacyPanel);
        Add("Special", "Marketing Panel", OpenMarketingPanel, tall: true);
        Add("Special", "Story Panel", OpenStoryPanel, tall: true);
    }

    private static void ToggleDevMode()
    {
        Store.devMode = !Store.devMode;
        Debug.Log($"Dev Mode: {Store.devMode}");
    }

    /// <summary>
    /// Wraps a factory, not a client: the factory runs at each click, so it sees the state of the
    /// game at that time. Its result goes to AddNextClient as it is, null included.
    /// </summary>
    private static Action Queues(Func<StoreClient?> client) => () => Store.storeClientManager.AddNextClient(client());

    private static void PutOnCounter(GameItem item) => Store.AddDirectSellingItemToTableMiddle(item, isOwend: true);
}
