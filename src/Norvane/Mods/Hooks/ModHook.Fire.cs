namespace Norvane.Mods;

// How the game raises each hook.
public sealed partial class ModHook
{
    public static void FireOnModItemDirectoryInit(ModItemDirectory directory) =>
        SafeInvoke(nameof(OnModItemDirectoryInit), OnModItemDirectoryInit, directory);

    public static void FireOnGenerateCustomerVeryEarly(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerVeryEarly), OnGenerateCustomerVeryEarly, manager);

    public static void FireOnGenerateCustomerEarly(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerEarly), OnGenerateCustomerEarly, manager);

    public static void FireOnGenerateCustomerNormal(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerNormal), OnGenerateCustomerNormal, manager);

    public static void FireOnGenerateCustomerLate(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerLate), OnGenerateCustomerLate, manager);

    public static void FireOnGenerateCustomerVeryLate(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerVeryLate), OnGenerateCustomerVeryLate, manager);

    public static void FireOnGameLoadedInit() => SafeInvoke(nameof(OnGameLoadedInit), OnGameLoadedInit);

    public static void FireOnGameLoadedEarly() => SafeInvoke(nameof(OnGameLoadedEarly), OnGameLoadedEarly);

    public static void FireOnGameLoadedNormal() => SafeInvoke(nameof(OnGameLoadedNormal), OnGameLoadedNormal);

    public static void FireOnGameLoadedLate() => SafeInvoke(nameof(OnGameLoadedLate), OnGameLoadedLate);

    public static void FireOnShutterOpenedEarly() => SafeInvoke(nameof(OnShutterOpenedEarly), OnShutterOpenedEarly);

    public static void FireOnShutterOpenedLate() => SafeInvoke(nameof(OnShutterOpenedLate), OnShutterOpenedLate);

    public static void FireOnShutterClosedEarly() => SafeInvoke(nameof(OnShutterClosedEarly), OnShutterClosedEarly);

    public static void FireOnShutterClosedLate() => SafeInvoke(nameof(OnShutterClosedLate), OnShutterClosedLate);

    public static void FireOnGoingSleepEarly() => SafeInvoke(nameof(OnGoingSleepEarly), OnGoingSleepEarly);

    public static void FireOnGoingSleepLate() => SafeInvoke(nameof(OnGoingSleepLate), OnGoingSleepLate);

    public static void FireOnWakingUpEarly() => SafeInvoke(nameof(OnWakingUpEarly), OnWakingUpEarly);

    public static void FireOnWakingUpLate() => SafeInvoke(nameof(OnWakingUpLate), OnWakingUpLate);

    public static void FireOnLeavingStoreEarly() => SafeInvoke(nameof(OnLeavingStoreEarly), OnLeavingStoreEarly);

    public static void FireOnLeavingStoreLate() => SafeInvoke(nameof(OnLeavingStoreLate), OnLeavingStoreLate);

    public static void FireOnReturningStoreEarly() => SafeInvoke(nameof(OnReturningStoreEarly), OnReturningStoreEarly);

    public static void FireOnReturningStoreLate() => SafeInvoke(nameof(OnReturningStoreLate), OnReturningStoreLate);

    public static void FireOnHandlingNightlyServicesEarly() =>
        SafeInvoke(nameof(OnHandlingNightlyServicesEarly), OnHandlingNightlyServicesEarly);

    public static void FireOnHandlingNightlyServicesLate() =>
        SafeInvoke(nameof(OnHandlingNightlyServicesLate), OnHandlingNightlyServicesLate);

    public static void FireOnPlaceInventorInventoryItemEarly(List<GameItem> ownedItems) =>
        SafeInvoke(nameof(OnPlaceInventorInventoryItemEarly), OnPlaceInventorInventoryItemEarly, ownedItems);

    public static void FireOnPlaceInventorInventoryItemLate(List<GameItem> ownedItems) =>
        SafeInvoke(nameof(OnPlaceInventorInventoryItemLate), OnPlaceInventorInventoryItemLate, ownedItems);

    public static void FireOnCreateTooltipEarly(RichTextBuilder builder, GameItem item) =>
        SafeInvoke(nameof(OnCreateTooltipEarly), OnCreateTooltipEarly, builder, item);

    public static void FireOnCreateTooltipLate(RichTextBuilder builder, GameItem item) =>
        SafeInvoke(nameof(OnCreateTooltipLate), OnCreateTooltipLate, builder, item);

    public static void FireOnCreateDevTooltipEarly(RichTextBuilder builder, GameItem item) =>
        SafeInvoke(nameof(OnCreateDevTooltipEarly), OnCreateDevTooltipEarly, builder, item);

    public static void FireOnCreateDevTooltipLate(RichTextBuilder builder, GameItem item) =>
        SafeInvoke(nameof(OnCreateDevTooltipLate), OnCreateDevTooltipLate, builder, item);

    public static void FireOnModAssetsLoaded(LoadedMod mod) =>
        SafeInvoke(nameof(OnModAssetsLoaded), OnModAssetsLoaded, mod);

    public static void FireOnModConfigApplied(string modId) =>
        SafeInvoke(nameof(OnModConfigApplied), OnModConfigApplied, modId);

    public static void FireOnLootTablesLoaded() => SafeInvoke(nameof(OnLootTablesLoaded), OnLootTablesLoaded);

    public static void FireOnLootRolled(LootRollContext context) =>
        SafeInvoke(nameof(OnLootRolled), OnLootRolled, context);

    public static void FireOnPaperOpened(string bookId, PaperUI paper) =>
        SafeInvoke(nameof(OnPaperOpened), OnPaperOpened, bookId, paper);

    public static void FireOnNetworkUpgradeUnlocked(string upgradeId) =>
        SafeInvoke(nameof(OnNetworkUpgradeUnlocked), OnNetworkUpgradeUnlocked, upgradeId);

    public static void FireOnNewGameStarted(string scenarioId) =>
        SafeInvoke(nameof(OnNewGameStarted), OnNewGameStarted, scenarioId);

    public static void FireOnDifficultyApplied(string difficultyId) =>
        SafeInvoke(nameof(OnDifficultyApplied), OnDifficultyApplied, difficultyId);

    public static void FireOnAfterhourArriveEarly(string locationId) =>
        SafeInvoke(nameof(OnAfterhourArriveEarly), OnAfterhourArriveEarly, locationId);

    public static void FireOnAfterhourArriveLate(string locationId) =>
        SafeInvoke(nameof(OnAfterhourArriveLate), OnAfterhourArriveLate, locationId);

    public static void FireOnAfterhourLeaveEarly(string locationId) =>
        SafeInvoke(nameof(OnAfterhourLeaveEarly), OnAfterhourLeaveEarly, locationId);

    public static void FireOnAfterhourLeaveLate(string locationId) =>
        SafeInvoke(nameof(OnAfterhourLeaveLate), OnAfterhourLeaveLate, locationId);

    public static void FireOnAfterhourEventStarted(string locationId, string eventId) =>
        SafeInvoke(nameof(OnAfterhourEventStarted), OnAfterhourEventStarted, locationId, eventId);

    public static void FireOnAfterhourEventEnded(string locationId, string eventId) =>
        SafeInvoke(nameof(OnAfterhourEventEnded), OnAfterhourEventEnded, locationId, eventId);
}
