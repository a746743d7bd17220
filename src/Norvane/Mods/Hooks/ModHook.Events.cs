namespace Norvane.Mods;

// The moments a mod can subscribe to. Subscriptions last for the process, across runs and scenes.
public sealed partial class ModHook
{
    /// <summary>The game scene's mod catalogue is waking: register item factories on it.</summary>
    public static event Action<ModItemDirectory>? OnModItemDirectoryInit
    {
        add => Subscribe(ref onModItemDirectoryInit, value);
        remove => Unsubscribe(ref onModItemDirectoryInit, value);
    }
    static Action<ModItemDirectory>? onModItemDirectoryInit;

    /// <summary>Before anyone is put in the day's queue.</summary>
    public static event Action<StoreClientManager>? OnGenerateCustomerVeryEarly
    {
        add => Subscribe(ref onGenerateCustomerVeryEarly, value);
        remove => Unsubscribe(ref onGenerateCustomerVeryEarly, value);
    }
    static Action<StoreClientManager>? onGenerateCustomerVeryEarly;

    /// <summary>After the scripted, story, event and inspection clients; before suppliers and minor characters.</summary>
    public static event Action<StoreClientManager>? OnGenerateCustomerEarly
    {
        add => Subscribe(ref onGenerateCustomerEarly, value);
        remove => Unsubscribe(ref onGenerateCustomerEarly, value);
    }
    static Action<StoreClientManager>? onGenerateCustomerEarly;

    /// <summary>Before the augmented, wanted and ordinary random clients.</summary>
    public static event Action<StoreClientManager>? OnGenerateCustomerNormal
    {
        add => Subscribe(ref onGenerateCustomerNormal, value);
        remove => Unsubscribe(ref onGenerateCustomerNormal, value);
    }
    static Action<StoreClientManager>? onGenerateCustomerNormal;

    /// <summary>Before the perk, market and service clients, recurring visitors and the rent check.</summary>
    public static event Action<StoreClientManager>? OnGenerateCustomerLate
    {
        add => Subscribe(ref onGenerateCustomerLate, value);
        remove => Unsubscribe(ref onGenerateCustomerLate, value);
    }
    static Action<StoreClientManager>? onGenerateCustomerLate;

    /// <summary>The queue is built; only the clients scheduled for today come after.</summary>
    public static event Action<StoreClientManager>? OnGenerateCustomerVeryLate
    {
        add => Subscribe(ref onGenerateCustomerVeryLate, value);
        remove => Unsubscribe(ref onGenerateCustomerVeryLate, value);
    }
    static Action<StoreClientManager>? onGenerateCustomerVeryLate;

    /// <summary>A save file was found and is about to be read.</summary>
    public static event Action? OnGameLoadedInit
    {
        add => Subscribe(ref onGameLoadedInit, value);
        remove => Unsubscribe(ref onGameLoadedInit, value);
    }
    static Action? onGameLoadedInit;

    /// <summary>The run's state is read and its difficulty applied.</summary>
    public static event Action? OnGameLoadedEarly
    {
        add => Subscribe(ref onGameLoadedEarly, value);
        remove => Unsubscribe(ref onGameLoadedEarly, value);
    }
    static Action? onGameLoadedEarly;

    /// <summary>Before the inventories are rebuilt from the save.</summary>
    public static event Action? OnGameLoadedNormal
    {
        add => Subscribe(ref onGameLoadedNormal, value);
        remove => Unsubscribe(ref onGameLoadedNormal, value);
    }
    static Action? onGameLoadedNormal;

    /// <summary>The run is fully loaded.</summary>
    public static event Action? OnGameLoadedLate
    {
        add => Subscribe(ref onGameLoadedLate, value);
        remove => Unsubscribe(ref onGameLoadedLate, value);
    }
    static Action? onGameLoadedLate;

    /// <summary>The queue is built and the store open; the morning's deliveries are still to come.</summary>
    public static event Action? OnShutterOpenedEarly
    {
        add => Subscribe(ref onShutterOpenedEarly, value);
        remove => Unsubscribe(ref onShutterOpenedEarly, value);
    }
    static Action? onShutterOpenedEarly;

    /// <summary>After the morning's deliveries.</summary>
    public static event Action? OnShutterOpenedLate
    {
        add => Subscribe(ref onShutterOpenedLate, value);
        remove => Unsubscribe(ref onShutterOpenedLate, value);
    }
    static Action? onShutterOpenedLate;

    /// <summary>The player has closed the shutter; none of the closing work is done yet.</summary>
    public static event Action? OnShutterClosedEarly
    {
        add => Subscribe(ref onShutterClosedEarly, value);
        remove => Unsubscribe(ref onShutterClosedEarly, value);
    }
    static Action? onShutterClosedEarly;

    /// <summary>The day is ended and the shutter has started to come down.</summary>
    public static event Action? OnShutterClosedLate
    {
        add => Subscribe(ref onShutterClosedLate, value);
        remove => Unsubscribe(ref onShutterClosedLate, value);
    }
    static Action? onShutterClosedLate;

    /// <summary>The day's statistics are recorded and the night's work is about to start.</summary>
    public static event Action? OnGoingSleepEarly
    {
        add => Subscribe(ref onGoingSleepEarly, value);
        remove => Unsubscribe(ref onGoingSleepEarly, value);
    }
    static Action? onGoingSleepEarly;

    /// <summary>The night's work is done and it is morning.</summary>
    public static event Action? OnGoingSleepLate
    {
        add => Subscribe(ref onGoingSleepLate, value);
        remove => Unsubscribe(ref onGoingSleepLate, value);
    }
    static Action? onGoingSleepLate;

    /// <summary>The morning report is about to be filled.</summary>
    public static event Action? OnWakingUpEarly
    {
        add => Subscribe(ref onWakingUpEarly, value);
        remove => Unsubscribe(ref onWakingUpEarly, value);
    }
    static Action? onWakingUpEarly;

    /// <summary>The morning report is on screen.</summary>
    public static event Action? OnWakingUpLate
    {
        add => Subscribe(ref onWakingUpLate, value);
        remove => Unsubscribe(ref onWakingUpLate, value);
    }
    static Action? onWakingUpLate;

    /// <summary>Before the store's windows are hidden for the map or a location.</summary>
    public static event Action? OnLeavingStoreEarly
    {
        add => Subscribe(ref onLeavingStoreEarly, value);
        remove => Unsubscribe(ref onLeavingStoreEarly, value);
    }
    static Action? onLeavingStoreEarly;

    /// <summary>The store's windows are hidden and the front counter cleared.</summary>
    public static event Action? OnLeavingStoreLate
    {
        add => Subscribe(ref onLeavingStoreLate, value);
        remove => Unsubscribe(ref onLeavingStoreLate, value);
    }
    static Action? onLeavingStoreLate;

    /// <summary>Before the store's windows are shown again, also between the map and a location.</summary>
    public static event Action? OnReturningStoreEarly
    {
        add => Subscribe(ref onReturningStoreEarly, value);
        remove => Unsubscribe(ref onReturningStoreEarly, value);
    }
    static Action? onReturningStoreEarly;

    /// <summary>The store's windows are back, not yet laid out.</summary>
    public static event Action? OnReturningStoreLate
    {
        add => Subscribe(ref onReturningStoreLate, value);
        remove => Unsubscribe(ref onReturningStoreLate, value);
    }
    static Action? onReturningStoreLate;

    /// <summary>The paid services are billed; their effects are still to come.</summary>
    public static event Action? OnHandlingNightlyServicesEarly
    {
        add => Subscribe(ref onHandlingNightlyServicesEarly, value);
        remove => Unsubscribe(ref onHandlingNightlyServicesEarly, value);
    }
    static Action? onHandlingNightlyServicesEarly;

    /// <summary>After the night's services and mishaps; before expeditions, sleep and production.</summary>
    public static event Action? OnHandlingNightlyServicesLate
    {
        add => Subscribe(ref onHandlingNightlyServicesLate, value);
        remove => Unsubscribe(ref onHandlingNightlyServicesLate, value);
    }
    static Action? onHandlingNightlyServicesLate;

    /// <summary>Before the inventor lays out his stock. Carries the items the player owns.</summary>
    public static event Action<List<GameItem>>? OnPlaceInventorInventoryItemEarly
    {
        add => Subscribe(ref onPlaceInventorInventoryItemEarly, value);
        remove => Unsubscribe(ref onPlaceInventorInventoryItemEarly, value);
    }
    static Action<List<GameItem>>? onPlaceInventorInventoryItemEarly;

    /// <summary>After the inventor has laid out his stock. Carries the items the player owns.</summary>
    public static event Action<List<GameItem>>? OnPlaceInventorInventoryItemLate
    {
        add => Subscribe(ref onPlaceInventorInventoryItemLate, value);
        remove => Unsubscribe(ref onPlaceInventorInventoryItemLate, value);
    }
    static Action<List<GameItem>>? onPlaceInventorInventoryItemLate;

    /// <summary>An item's tooltip has its name and general lines.</summary>
    public static event Action<RichTextBuilder, GameItem>? OnCreateTooltipEarly
    {
        add => Subscribe(ref onCreateTooltipEarly, value);
        remove => Unsubscribe(ref onCreateTooltipEarly, value);
    }
    static Action<RichTextBuilder, GameItem>? onCreateTooltipEarly;

    /// <summary>An item's tooltip is about to get its description and flavour text.</summary>
    public static event Action<RichTextBuilder, GameItem>? OnCreateTooltipLate
    {
        add => Subscribe(ref onCreateTooltipLate, value);
        remove => Unsubscribe(ref onCreateTooltipLate, value);
    }
    static Action<RichTextBuilder, GameItem>? onCreateTooltipLate;

    /// <summary>Follows <see cref="OnCreateTooltipEarly"/> in developer mode.</summary>
    public static event Action<RichTextBuilder, GameItem>? OnCreateDevTooltipEarly
    {
        add => Subscribe(ref onCreateDevTooltipEarly, value);
        remove => Unsubscribe(ref onCreateDevTooltipEarly, value);
    }
    static Action<RichTextBuilder, GameItem>? onCreateDevTooltipEarly;

    /// <summary>Follows <see cref="OnCreateTooltipLate"/> in developer mode.</summary>
    public static event Action<RichTextBuilder, GameItem>? OnCreateDevTooltipLate
    {
        add => Subscribe(ref onCreateDevTooltipLate, value);
        remove => Unsubscribe(ref onCreateDevTooltipLate, value);
    }
    static Action<RichTextBuilder, GameItem>? onCreateDevTooltipLate;

    /// <summary>A mod's assets, sounds included, have finished loading.</summary>
    public static event Action<LoadedMod>? OnModAssetsLoaded
    {
        add => Subscribe(ref onModAssetsLoaded, value);
        remove => Unsubscribe(ref onModAssetsLoaded, value);
    }
    static Action<LoadedMod>? onModAssetsLoaded;

    /// <summary>The player applied a mod's settings. Carries the mod's id.</summary>
    public static event Action<string>? OnModConfigApplied
    {
        add => Subscribe(ref onModConfigApplied, value);
        remove => Unsubscribe(ref onModConfigApplied, value);
    }
    static Action<string>? onModConfigApplied;

    /// <summary>The scene's loot tables and groups are loaded, with the mods' edits.</summary>
    public static event Action? OnLootTablesLoaded
    {
        add => Subscribe(ref onLootTablesLoaded, value);
        remove => Unsubscribe(ref onLootTablesLoaded, value);
    }
    static Action? onLootTablesLoaded;

    /// <summary>A roll picked an item; change the context's item id to replace it.</summary>
    public static event Action<LootRollContext>? OnLootRolled
    {
        add => Subscribe(ref onLootRolled, value);
        remove => Unsubscribe(ref onLootRolled, value);
    }
    static Action<LootRollContext>? onLootRolled;

    /// <summary>A document's window was built or rebuilt. Carries the book's full id.</summary>
    public static event Action<string, PaperUI>? OnPaperOpened
    {
        add => Subscribe(ref onPaperOpened, value);
        remove => Unsubscribe(ref onPaperOpened, value);
    }
    static Action<string, PaperUI>? onPaperOpened;

    /// <summary>An upgrade was bought. Carries its id.</summary>
    public static event Action<string>? OnNetworkUpgradeUnlocked
    {
        add => Subscribe(ref onNetworkUpgradeUnlocked, value);
        remove => Unsubscribe(ref onNetworkUpgradeUnlocked, value);
    }
    static Action<string>? onNetworkUpgradeUnlocked;

    /// <summary>A new run has all its starting items. Carries the scenario's id.</summary>
    public static event Action<string>? OnNewGameStarted
    {
        add => Subscribe(ref onNewGameStarted, value);
        remove => Unsubscribe(ref onNewGameStarted, value);
    }
    static Action<string>? onNewGameStarted;

    /// <summary>A new or loaded run has taken its difficulty. Carries the difficulty's id.</summary>
    public static event Action<string>? OnDifficultyApplied
    {
        add => Subscribe(ref onDifficultyApplied, value);
        remove => Unsubscribe(ref onDifficultyApplied, value);
    }
    static Action<string>? onDifficultyApplied;

    /// <summary>The player sets off for a location, behind the fade. Carries its id.</summary>
    public static event Action<string>? OnAfterhourArriveEarly
    {
        add => Subscribe(ref onAfterhourArriveEarly, value);
        remove => Unsubscribe(ref onAfterhourArriveEarly, value);
    }
    static Action<string>? onAfterhourArriveEarly;

    /// <summary>The player has arrived at a location. Carries its id.</summary>
    public static event Action<string>? OnAfterhourArriveLate
    {
        add => Subscribe(ref onAfterhourArriveLate, value);
        remove => Unsubscribe(ref onAfterhourArriveLate, value);
    }
    static Action<string>? onAfterhourArriveLate;

    /// <summary>The player turns back from a location, behind the fade. Carries its id.</summary>
    public static event Action<string>? OnAfterhourLeaveEarly
    {
        add => Subscribe(ref onAfterhourLeaveEarly, value);
        remove => Unsubscribe(ref onAfterhourLeaveEarly, value);
    }
    static Action<string>? onAfterhourLeaveEarly;

    /// <summary>The player is back in the store. Carries the id of the location left.</summary>
    public static event Action<string>? OnAfterhourLeaveLate
    {
        add => Subscribe(ref onAfterhourLeaveLate, value);
        remove => Unsubscribe(ref onAfterhourLeaveLate, value);
    }
    static Action<string>? onAfterhourLeaveLate;

    /// <summary>An event began at a location (extending one does not count). Carries both ids, location first.</summary>
    public static event Action<string, string>? OnAfterhourEventStarted
    {
        add => Subscribe(ref onAfterhourEventStarted, value);
        remove => Unsubscribe(ref onAfterhourEventStarted, value);
    }
    static Action<string, string>? onAfterhourEventStarted;

    /// <summary>An event ended at a location. Carries both ids, location first.</summary>
    public static event Action<string, string>? OnAfterhourEventEnded
    {
        add => Subscribe(ref onAfterhourEventEnded, value);
        remove => Unsubscribe(ref onAfterhourEventEnded, value);
    }
    static Action<string, string>? onAfterhourEventEnded;
}
