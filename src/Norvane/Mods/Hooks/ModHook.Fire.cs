namespace Norvane.Mods;

// How the game raises each hook. Only the game's own code raises them: a mod subscribes to a hook and never sets off
// another mod's handlers.
public sealed partial class ModHook
{
    internal static void FireOnModItemDirectoryInit(ModItemDirectory directory) =>
        SafeInvoke(nameof(OnModItemDirectoryInit), OnModItemDirectoryInit, directory);

    internal static void FireOnGenerateCustomerVeryEarly(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerVeryEarly), OnGenerateCustomerVeryEarly, manager);

    internal static void FireOnGenerateCustomerEarly(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerEarly), OnGenerateCustomerEarly, manager);

    internal static void FireOnGenerateCustomerNormal(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerNormal), OnGenerateCustomerNormal, manager);

    internal static void FireOnGenerateCustomerLate(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerLate), OnGenerateCustomerLate, manager);

    internal static void FireOnGenerateCustomerVeryLate(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerVeryLate), OnGenerateCustomerVeryLate, manager);

    internal static void FireOnGameLoadedInit() => SafeInvoke(nameof(OnGameLoadedInit), OnGameLoadedInit);

    internal static void FireOnGameLoadedEarly() => SafeInvoke(nameof(OnGameLoadedEarly), OnGameLoadedEarly);

    internal static void FireOnGameLoadedNormal() => SafeInvoke(nameof(OnGameLoadedNormal), OnGameLoadedNormal);

    internal static void FireOnGameLoadedLate() => SafeInvoke(nameof(OnGameLoadedLate), OnGameLoadedLate);

    internal static void FireOnShutterOpenedEarly() => SafeInvoke(nameof(OnShutterOpenedEarly), OnShutterOpenedEarly);

    internal static void FireOnShutterOpenedLate() => SafeInvoke(nameof(OnShutterOpenedLate), OnShutterOpenedLate);

    internal static void FireOnShutterClosedEarly() => SafeInvoke(nameof(OnShutterClosedEarly), OnShutterClosedEarly);

    internal static void FireOnShutterClosedLate() => SafeInvoke(nameof(OnShutterClosedLate), OnShutterClosedLate);

    internal static void FireOnGoingSleepEarly() => SafeInvoke(nameof(OnGoingSleepEarly), OnGoingSleepEarly);

    internal static void FireOnGoingSleepLate() => SafeInvoke(nameof(OnGoingSleepLate), OnGoingSleepLate);

    internal static void FireOnWakingUpEarly() => SafeInvoke(nameof(OnWakingUpEarly), OnWakingUpEarly);

    internal static void FireOnWakingUpLate() => SafeInvoke(nameof(OnWakingUpLate), OnWakingUpLate);

    internal static void FireOnLeavingStoreEarly() => SafeInvoke(nameof(OnLeavingStoreEarly), OnLeavingStoreEarly);

    internal static void FireOnLeavingStoreLate() => SafeInvoke(nameof(OnLeavingStoreLate), OnLeavingStoreLate);

    internal static void FireOnReturningStoreEarly() =>
        SafeInvoke(nameof(OnReturningStoreEarly), OnReturningStoreEarly);

    internal static void FireOnReturningStoreLate() => SafeInvoke(nameof(OnReturningStoreLate), OnReturningStoreLate);

    internal static void FireOnHandlingNightlyServicesEarly() =>
        SafeInvoke(nameof(OnHandlingNightlyServicesEarly), OnHandlingNightlyServicesEarly);

    internal static void FireOnHandlingNightlyServicesLate() =>
        SafeInvoke(nameof(OnHandlingNightlyServicesLate), OnHandlingNightlyServicesLate);

    internal static void FireOnPlaceInventorInventoryItemEarly(List<GameItem> ownedItems) =>
        SafeInvoke(nameof(OnPlaceInventorInventoryItemEarly), OnPlaceInventorInventoryItemEarly, ownedItems);

    internal static void FireOnPlaceInventorInventoryItemLate(List<GameItem> ownedItems) =>
        SafeInvoke(nameof(OnPlaceInventorInventoryItemLate), OnPlaceInventorInventoryItemLate, ownedItems);

    internal static void FireOnCreateTooltipEarly(RichTextBuilder builder, GameItem item) =>
        SafeInvoke(nameof(OnCreateTooltipEarly), OnCreateTooltipEarly, builder, item);

    internal static void FireOnCreateTooltipLate(RichTextBuilder builder, GameItem item) =>
        SafeInvoke(nameof(OnCreateTooltipLate), OnCreateTooltipLate, builder, item);

    internal static void FireOnCreateDevTooltipEarly(RichTextBuilder builder, GameItem item) =>
        SafeInvoke(nameof(OnCreateDevTooltipEarly), OnCreateDevTooltipEarly, builder, item);

    internal static void FireOnCreateDevTooltipLate(RichTextBuilder builder, GameItem item) =>
        SafeInvoke(nameof(OnCreateDevTooltipLate), OnCreateDevTooltipLate, builder, item);

    internal static void FireOnModAssetsLoaded(LoadedMod mod) =>
        SafeInvoke(nameof(OnModAssetsLoaded), OnModAssetsLoaded, mod);

    internal static void FireOnModConfigApplied(string modId) =>
        SafeInvoke(nameof(OnModConfigApplied), OnModConfigApplied, modId);

    internal static void FireOnLootTablesLoaded() => SafeInvoke(nameof(OnLootTablesLoaded), OnLootTablesLoaded);

    internal static void FireOnLootRolled(LootRollContext context) =>
        SafeInvoke(nameof(OnLootRolled), OnLootRolled, context);

    internal static void FireOnPaperOpened(string bookId, PaperUI paper) =>
        SafeInvoke(nameof(OnPaperOpened), OnPaperOpened, bookId, paper);

    internal static void FireOnNetworkUpgradeUnlocked(string upgradeId) =>
        SafeInvoke(nameof(OnNetworkUpgradeUnlocked), OnNetworkUpgradeUnlocked, upgradeId);

    internal static void FireOnNewGameStarted(string scenarioId) =>
        SafeInvoke(nameof(OnNewGameStarted), OnNewGameStarted, scenarioId);

    internal static void FireOnDifficultyApplied(string difficultyId) =>
        SafeInvoke(nameof(OnDifficultyApplied), OnDifficultyApplied, difficultyId);

    internal static void FireOnAfterhourArriveEarly(string locationId) =>
        SafeInvoke(nameof(OnAfterhourArriveEarly), OnAfterhourArriveEarly, locationId);

    internal static void FireOnAfterhourArriveLate(string locationId) =>
        SafeInvoke(nameof(OnAfterhourArriveLate), OnAfterhourArriveLate, locationId);

    internal static void FireOnAfterhourLeaveEarly(string locationId) =>
        SafeInvoke(nameof(OnAfterhourLeaveEarly), OnAfterhourLeaveEarly, locationId);

    internal static void FireOnAfterhourLeaveLate(string locationId) =>
        SafeInvoke(nameof(OnAfterhourLeaveLate), OnAfterhourLeaveLate, locationId);

    internal static void FireOnAfterhourEventStarted(string locationId, string eventId) =>
        SafeInvoke(nameof(OnAfterhourEventStarted), OnAfterhourEventStarted, locationId, eventId);

    internal static void FireOnAfterhourEventEnded(string locationId, string eventId) =>
        SafeInvoke(nameof(OnAfterhourEventEnded), OnAfterhourEventEnded, locationId, eventId);
}
