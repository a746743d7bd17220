/*
 * Raises the mod hooks by handing each hook's name and its delegate field to a helper of this
 * class. The helpers walk the field's invocation list and call each handler through Guard, which
 * catches and logs what it throws, times it and charges the time to its mod. Most hooks take the
 * plain SafeInvoke path; customer hooks also credit added clients, tooltip hooks work on copies,
 * and the paper hook picks its handlers by mod. A hook without subscribers has a null field, which
 * enumerates as empty, so raising it does nothing.
 */
namespace Norvane.Mods;

// How the game raises each hook. Only the game's own code raises them: a mod subscribes to a hook and never sets off
// another mod's handlers.
public sealed partial class ModHook
{
    /// <summary>
    /// The name passed along is more than log text: repeated failures are counted per hook name and
    /// mod, so each method must pass the name that matches its field, or two hooks would share one
    /// count.
    /// </summary>
    internal static void FireOnModItemDirectoryInit(ModItemDirectory directory) =>
        SafeInvoke(nameof(OnModItemDirectoryInit), onModItemDirectoryInit, directory);

    /// <summary>
    /// The customer hooks need their own helper: it takes a snapshot of the client stack before
    /// each handler and compares afterwards, so new clients are credited to the handler that added
    /// them. Through SafeInvoke the handlers would still run, but nobody would be credited.
    /// </summary>
    internal static void FireOnGenerateCustomerVeryEarly(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerVeryEarly), onGenerateCustomerVeryEarly, manager);

    internal static void FireOnGenerateCustomerEarly(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerEarly), onGenerateCustomerEarly, manager);

    internal static void FireOnGenerateCustomerNormal(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerNormal), onGenerateCustomerNormal, manager);

    internal static void FireOnGenerateCustomerLate(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerLate), onGenerateCustomerLate, manager);

    internal static void FireOnGenerateCustomerVeryLate(StoreClientManager manager) =>
        SafeInvokeGenerateCustomer(nameof(OnGenerateCustomerVeryLate), onGenerateCustomerVeryLate, manager);

    /// <summary>
    /// Handlers run one after another on the calling thread, so this returns only once the last has
    /// finished; a slow one delays whatever the caller does next.
    /// </summary>
    internal static void FireOnGameLoadedInit() => SafeInvoke(nameof(OnGameLoadedInit), onGameLoadedInit);

    internal static void FireOnGameLoadedEarly() => SafeInvoke(nameof(OnGameLoadedEarly), onGameLoadedEarly);

    internal static void FireOnGameLoadedNormal() => SafeInvoke(nameof(OnGameLoadedNormal), onGameLoadedNormal);

    internal static void FireOnGameLoadedLate() => SafeInvoke(nameof(OnGameLoadedLate), onGameLoadedLate);

    internal static void FireOnShutterOpenedEarly() => SafeInvoke(nameof(OnShutterOpenedEarly), onShutterOpenedEarly);

    internal static void FireOnShutterOpenedLate() => SafeInvoke(nameof(OnShutterOpenedLate), onShutterOpenedLate);

    internal static void FireOnShutterClosedEarly() => SafeInvoke(nameof(OnShutterClosedEarly), onShutterClosedEarly);

    internal static void FireOnShutterClosedLate() => SafeInvoke(nameof(OnShutterClosedLate), onShutterClosedLate);

    internal static void FireOnGoingSleepEarly() => SafeInvoke(nameof(OnGoingSleepEarly), onGoingSleepEarly);

    internal static void FireOnGoingSleepLate() => SafeInvoke(nameof(OnGoingSleepLate), onGoingSleepLate);

    internal static void FireOnWakingUpEarly() => SafeInvoke(nameof(OnWakingUpEarly), onWakingUpEarly);

    internal static void FireOnWakingUpLate() => SafeInvoke(nameof(OnWakingUpLate), onWakingUpLate);

    internal static void FireOnLeavingStoreEarly() => SafeInvoke(nameof(OnLeavingStoreEarly), onLeavingStoreEarly);

    internal static void FireOnLeavingStoreLate() => SafeInvoke(nameof(OnLeavingStoreLate), onLeavingStoreLate);

    internal static void FireOnReturningStoreEarly() =>
        SafeInvoke(nameof(OnReturningStoreEarly), onReturningStoreEarly);

    internal static void FireOnReturningStoreLate() => SafeInvoke(nameof(OnReturningStoreLate), onReturningStoreLate);

    internal static void FireOnHandlingNightlyServicesEarly() =>
        SafeInvoke(nameof(OnHandlingNightlyServicesEarly), onHandlingNightlyServicesEarly);

    internal static void FireOnHandlingNightlyServicesLate() =>
        SafeInvoke(nameof(OnHandlingNightlyServicesLate), onHandlingNightlyServicesLate);

    /// <summary>
    /// Each handler gets the caller's own list, not a copy, so what one adds or removes is seen by
    /// the handlers after it and by the caller.
    /// </summary>
    internal static void FireOnPlaceInventorInventoryItemEarly(List<GameItem> ownedItems) =>
        SafeInvoke(nameof(OnPlaceInventorInventoryItemEarly), onPlaceInventorInventoryItemEarly, ownedItems);

    internal static void FireOnPlaceInventorInventoryItemLate(List<GameItem> ownedItems) =>
        SafeInvoke(nameof(OnPlaceInventorInventoryItemLate), onPlaceInventorInventoryItemLate, ownedItems);

    internal static void FireOnCreateTooltipEarly(RichTextBuilder builder, GameItem item) =>
        AddToTooltip(nameof(OnCreateTooltipEarly), onCreateTooltipEarly, builder, item);

    internal static void FireOnCreateTooltipLate(RichTextBuilder builder, GameItem item) =>
        AddToTooltip(nameof(OnCreateTooltipLate), onCreateTooltipLate, builder, item);

    internal static void FireOnCreateDevTooltipEarly(RichTextBuilder builder, GameItem item) =>
        AddToTooltip(nameof(OnCreateDevTooltipEarly), onCreateDevTooltipEarly, builder, item);

    internal static void FireOnCreateDevTooltipLate(RichTextBuilder builder, GameItem item) =>
        AddToTooltip(nameof(OnCreateDevTooltipLate), onCreateDevTooltipLate, builder, item);

    /// <summary>
    /// Goes to the handlers of every subscribed mod, not just those of the mod passed in; a handler
    /// that cares only about its own mod has to compare.
    /// </summary>
    internal static void FireOnModAssetsLoaded(LoadedMod mod) =>
        SafeInvoke(nameof(OnModAssetsLoaded), onModAssetsLoaded, mod);

    internal static void FireOnModConfigApplied(string modId) =>
        SafeInvoke(nameof(OnModConfigApplied), onModConfigApplied, modId);

    internal static void FireOnLootTablesLoaded() => SafeInvoke(nameof(OnLootTablesLoaded), onLootTablesLoaded);

    internal static void FireOnLootRolled(LootRollContext context) =>
        SafeInvoke(nameof(OnLootRolled), onLootRolled, context);

    /// <summary>A book's window goes to the game's handlers and to those of the mods that may act for the book's mod.</summary>
    internal static void FireOnPaperOpened(string bookId, PaperUI paper, string? bookModId)
    {
        // OwnerOf looks for the mod by the handler's assembly, then by who subscribed it, then
        // among the run watch's listeners, and gives null if none fits. A handler that MayActFor
        // refuses is passed over without a log line.
        foreach (var handler in Delegate.EnumerateInvocationList(onPaperOpened))
            if (ModLoader.MayActFor(OwnerOf(handler), bookModId))
                Guard(nameof(OnPaperOpened), handler, (handler, bookId, paper), static call =>
                    call.handler(call.bookId, call.paper)
                );
    }

    internal static void FireOnNetworkUpgradeUnlocked(string upgradeId) =>
        SafeInvoke(nameof(OnNetworkUpgradeUnlocked), onNetworkUpgradeUnlocked, upgradeId);

    internal static void FireOnNewGameStarted(string scenarioId) =>
        SafeInvoke(nameof(OnNewGameStarted), onNewGameStarted, scenarioId);

    internal static void FireOnDifficultyApplied(string difficultyId) =>
        SafeInvoke(nameof(OnDifficultyApplied), onDifficultyApplied, difficultyId);

    internal static void FireOnAfterhourArriveEarly(string locationId) =>
        SafeInvoke(nameof(OnAfterhourArriveEarly), onAfterhourArriveEarly, locationId);

    internal static void FireOnAfterhourArriveLate(string locationId) =>
        SafeInvoke(nameof(OnAfterhourArriveLate), onAfterhourArriveLate, locationId);

    internal static void FireOnAfterhourLeaveEarly(string locationId) =>
        SafeInvoke(nameof(OnAfterhourLeaveEarly), onAfterhourLeaveEarly, locationId);

    internal static void FireOnAfterhourLeaveLate(string locationId) =>
        SafeInvoke(nameof(OnAfterhourLeaveLate), onAfterhourLeaveLate, locationId);

    /// <summary>
    /// Both arguments are strings, so swapping them would still compile: the location comes first,
    /// then the event, here and in the handlers.
    /// </summary>
    internal static void FireOnAfterhourEventStarted(string locationId, string eventId) =>
        SafeInvoke(nameof(OnAfterhourEventStarted), onAfterhourEventStarted, locationId, eventId);

    internal static void FireOnAfterhourEventEnded(string locationId, string eventId) =>
        SafeInvoke(nameof(OnAfterhourEventEnded), onAfterhourEventEnded, locationId, eventId);

    /// <summary>
    /// A tooltip's hook adds lines: each handler is handed a copy of the tooltip so far to read and write, and what it
    /// added after those lines is put in the tooltip. What the game and the mods before it wrote stays as they wrote it,
    /// whatever the handler clears or rewrites in its copy, and the tags it leaves open end with its lines.
    /// </summary>
    static void AddToTooltip(
        string hookName,
        Action<RichTextBuilder, GameItem>? handlers,
        RichTextBuilder builder,
        GameItem item
    )
    {
        // Without a builder there is nothing to copy or merge, but the handlers are still called,
        // with null; one that throws on it is caught and logged like any other failure.
        if (builder is null)
        {
            SafeInvoke(hookName, handlers, builder!, item);
            return;
        }
        // The copy is made anew for each handler, after the previous one's lines were merged, so
        // later handlers can read what earlier ones added.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            var copy = new RichTextBuilder(builder.maxCharWidth) { nextBegin = builder.nextBegin };
            // Slices are copied one by one, because sharing them would let a handler rewrite the
            // tooltip's text through its own list.
            copy.slices.AddRange(builder.slices.Select(slice => slice.Copy()));
            // Marks where the handler's own lines begin, by position. With 5 slices here and 7
            // after the call, those at index 5 and 6 are taken; if the handler clears the copy and
            // writes 3, nothing is.
            var written = copy.slices.Count;
            // Guard doesn't rethrow, so lines a handler added before failing are still merged
            // below.
            Guard(hookName, handler, (handler, copy, item), static call => call.handler(call.copy, call.item));
            if (copy.slices.Count <= written)
                continue;
            // Its own lines are copied in, so a slice it keeps is not the tooltip's, and the tags it left open are
            // closed after them, so that they do not restyle or hide what the game and the mods after it write.
            var added = copy.slices.Skip(written).Select(slice => slice.Copy()).ToList();
            builder.slices.AddRange(added);
            // Only the added slices are joined, so tags opened earlier in the tooltip are not
            // closed here, and a tag opened in one slice and closed in another counts as closed.
            var text = string.Concat(added.Select(slice => slice.isNewLine ? "\n" : slice.text));
            // The closing slice starts no new line, so it ends the handler's last line instead of
            // adding an empty one; when nothing is left open, no slice is added.
            if (Markup.ClosingTags(text) is { Length: > 0 } closing)
                builder.slices.Add(new RichTextBuilder.TextSlice(isNewLine: false) { text = closing });
            // Reached only when lines were added, so a handler that adds none leaves the tooltip's
            // nextBegin as it was, even if it changed the copy's.
            builder.nextBegin = copy.nextBegin;
        }
    }
}
