namespace Norvane.Mods;

// The moments a mod can subscribe to. Subscriptions last for the process, across runs and scenes.
public sealed partial class ModHook
{
    /// <summary>The game scene's mod catalogue is waking: register item factories on it.</summary>
    public static event Action<ModItemDirectory>? OnModItemDirectoryInit;

    /// <summary>Before anyone is put in the day's queue.</summary>
    public static event Action<StoreClientManager>? OnGenerateCustomerVeryEarly;

    /// <summary>After the scripted, story, event and inspection clients; before suppliers and minor characters.</summary>
    public static event Action<StoreClientManager>? OnGenerateCustomerEarly;

    /// <summary>Before the augmented, wanted and ordinary random clients.</summary>
    public static event Action<StoreClientManager>? OnGenerateCustomerNormal;

    /// <summary>Before the perk, market and service clients, recurring visitors and the rent check.</summary>
    public static event Action<StoreClientManager>? OnGenerateCustomerLate;

    /// <summary>The queue is built; only the clients scheduled for today come after.</summary>
    public static event Action<StoreClientManager>? OnGenerateCustomerVeryLate;

    /// <summary>A save file was found and is about to be read.</summary>
    public static event Action? OnGameLoadedInit;

    /// <summary>The run's state is read and its difficulty applied.</summary>
    public static event Action? OnGameLoadedEarly;

    /// <summary>Before the inventories are rebuilt from the save.</summary>
    public static event Action? OnGameLoadedNormal;

    /// <summary>The run is fully loaded.</summary>
    public static event Action? OnGameLoadedLate;

    /// <summary>The queue is built and the store open; the morning's deliveries are still to come.</summary>
    public static event Action? OnShutterOpenedEarly;

    /// <summary>After the morning's deliveries.</summary>
    public static event Action? OnShutterOpenedLate;

    /// <summary>The player has closed the shutter; none of the closing work is done yet.</summary>
    public static event Action? OnShutterClosedEarly;

    /// <summary>The day is ended and the shutter has started to come down.</summary>
    public static event Action? OnShutterClosedLate;

    /// <summary>The day's statistics are recorded and the night's work is about to start.</summary>
    public static event Action? OnGoingSleepEarly;

    /// <summary>The night's work is done and it is morning.</summary>
    public static event Action? OnGoingSleepLate;

    /// <summary>The morning report is about to be filled.</summary>
    public static event Action? OnWakingUpEarly;

    /// <summary>The morning report is on screen.</summary>
    public static event Action? OnWakingUpLate;

    /// <summary>Before the store's windows are hidden for the map or a location.</summary>
    public static event Action? OnLeavingStoreEarly;

    /// <summary>The store's windows are hidden and the front counter cleared.</summary>
    public static event Action? OnLeavingStoreLate;

    /// <summary>Before the store's windows are shown again, also between the map and a location.</summary>
    public static event Action? OnReturningStoreEarly;

    /// <summary>The store's windows are back, not yet laid out.</summary>
    public static event Action? OnReturningStoreLate;

    /// <summary>The paid services are billed; their effects are still to come.</summary>
    public static event Action? OnHandlingNightlyServicesEarly;

    /// <summary>After the night's services and mishaps; before expeditions, sleep and production.</summary>
    public static event Action? OnHandlingNightlyServicesLate;

    /// <summary>Before the inventor lays out his stock. Carries the items the player owns.</summary>
    public static event Action<List<GameItem>>? OnPlaceInventorInventoryItemEarly;

    /// <summary>After the inventor has laid out his stock. Carries the items the player owns.</summary>
    public static event Action<List<GameItem>>? OnPlaceInventorInventoryItemLate;

    /// <summary>An item's tooltip has its name and general lines.</summary>
    public static event Action<RichTextBuilder, GameItem>? OnCreateTooltipEarly;

    /// <summary>An item's tooltip is about to get its description and flavour text.</summary>
    public static event Action<RichTextBuilder, GameItem>? OnCreateTooltipLate;

    /// <summary>Follows <see cref="OnCreateTooltipEarly"/> in developer mode.</summary>
    public static event Action<RichTextBuilder, GameItem>? OnCreateDevTooltipEarly;

    /// <summary>Follows <see cref="OnCreateTooltipLate"/> in developer mode.</summary>
    public static event Action<RichTextBuilder, GameItem>? OnCreateDevTooltipLate;

    /// <summary>A mod's assets, sounds included, have finished loading.</summary>
    public static event Action<LoadedMod>? OnModAssetsLoaded;

    /// <summary>The player applied a mod's settings. Carries the mod's id.</summary>
    public static event Action<string>? OnModConfigApplied;

    /// <summary>The scene's loot tables and groups are loaded, with the mods' edits.</summary>
    public static event Action? OnLootTablesLoaded;

    /// <summary>A roll picked an item; change the context's item id to replace it.</summary>
    public static event Action<LootRollContext>? OnLootRolled;

    /// <summary>A document's window was built or rebuilt. Carries the book's full id.</summary>
    public static event Action<string, PaperUI>? OnPaperOpened;

    /// <summary>An upgrade was bought. Carries its id.</summary>
    public static event Action<string>? OnNetworkUpgradeUnlocked;

    /// <summary>A new run has all its starting items. Carries the scenario's id.</summary>
    public static event Action<string>? OnNewGameStarted;

    /// <summary>A new or loaded run has taken its difficulty. Carries the difficulty's id.</summary>
    public static event Action<string>? OnDifficultyApplied;

    /// <summary>The player sets off for a location, behind the fade. Carries its id.</summary>
    public static event Action<string>? OnAfterhourArriveEarly;

    /// <summary>The player has arrived at a location. Carries its id.</summary>
    public static event Action<string>? OnAfterhourArriveLate;

    /// <summary>The player turns back from a location, behind the fade. Carries its id.</summary>
    public static event Action<string>? OnAfterhourLeaveEarly;

    /// <summary>The player is back in the store. Carries the id of the location left.</summary>
    public static event Action<string>? OnAfterhourLeaveLate;

    /// <summary>An event began at a location (extending one does not count). Carries both ids, location first.</summary>
    public static event Action<string, string>? OnAfterhourEventStarted;

    /// <summary>An event ended at a location. Carries both ids, location first.</summary>
    public static event Action<string, string>? OnAfterhourEventEnded;
}
