/*
 * Plays one scripted game, from the menu through two nights to a reload, while a listener on the
 * public static events of ModHook notes which hook was raised and whether the game's state fitted
 * it at that instant. Listen binds an Ear to each event, the Ear hands the arguments to the hook's
 * predicate in Moments, and the result is appended to heard. The predicates read the live game and
 * three static values that must be set before the steps that depend on them: the bedtime day
 * before a sleep, the saved day and stock before the reload. At the end heard is searched for
 * hooks that are missing, mistimed or out of sequence.
 */
using System.Reflection;

namespace Norvane.Tests.Mods;

/// <summary>
/// Plays a run from the menu to a reload with a mod that listens to every hook, and checks each hook at the moment it
/// is heard: what the game has done by then, what it has yet to do, and which hooks of the same moment came before.
/// </summary>
public sealed class HookMomentTests() : ModRestartTests("norvane-hooks-")
{
    /// <summary>
    /// Index order is the order of raising. A hook raised several times has several entries, and a
    /// single one with OnTime false fails the test.
    /// </summary>
    readonly List<(string Hook, bool OnTime)> heard = [];

    static PlayerStore Store => PlayerStore.Instance;

    static PlayerStore.StoreState State => Store.storeState;

    static List<StoreClient> Queue => Store.storeClientManager.clientStack;

    /// <summary>
    /// The active state of the inventory window tells the two sides of leaving and returning apart:
    /// the Early hook must see the old state and the Late hook the new one.
    /// </summary>
    static bool StoreShown => NorvaneEntry.Instance.invWindow.rectangle.ActiveSelf;

    // Only the inventor's workshop counts as being away from the store; other places are seen from it.
    static bool AtTheWorkshop(object?[] _) => Store.playerLocation != PlayerStore.PlayerLocation.IN_STORE;

    /// <summary>
    /// Compared with AtTheWorkshop by equality, so one predicate serves both trips: for DR_VAREVUR
    /// the player's location must have changed, while for DUMPING_GROUND it must still be IN_STORE.
    /// </summary>
    static bool IsTheWorkshop(object?[] arguments) => arguments[0] is AfterhourLocation.DR_VAREVUR;

    /// <summary>
    /// Item count of the main stock just before the reload; OnGameLoadedLate must find the same
    /// number back.
    /// </summary>
    static int stockWhenLoaded;
    static int savedDay;
    /// <summary>
    /// The day the player last went to bed, set by Sleep before the game's own sleep. The night's
    /// hooks compare the day counter with it to tell whether the day has turned yet.
    /// </summary>
    static int bedtimeDay;

    /// <summary>What must hold when each hook is heard, told by the arguments it brings and the state of the game.</summary>
    static readonly Dictionary<string, Func<object?[], bool>> Moments = new()
    {
        ["OnModItemDirectoryInit"] = a => a[0] is ModItemDirectory,
        ["OnGenerateCustomerVeryEarly"] = a => a[0] is StoreClientManager && State == PlayerStore.StoreState.MORNING,
        ["OnGenerateCustomerEarly"] = _ => State == PlayerStore.StoreState.MORNING,
        ["OnGenerateCustomerNormal"] = _ => State == PlayerStore.StoreState.MORNING,
        ["OnGenerateCustomerLate"] = _ => State == PlayerStore.StoreState.MORNING,
        ["OnGenerateCustomerVeryLate"] = _ => State == PlayerStore.StoreState.MORNING,
        ["OnGameLoadedInit"] = _ => NorvaneEntry.Instance.invElement.childItems.Count == 0,
        ["OnGameLoadedEarly"] = _ => StoreStation.GetDayCounter() == savedDay,
        ["OnGameLoadedNormal"] = _ => NorvaneEntry.Instance.invElement.childItems.Count == 0,
        ["OnGameLoadedLate"] = _ => NorvaneEntry.Instance.invElement.childItems.Count == stockWhenLoaded,
        ["OnShutterOpenedEarly"] = _ => State == PlayerStore.StoreState.OPEN && Queue.Count > 0,
        ["OnShutterOpenedLate"] = _ => State == PlayerStore.StoreState.OPEN,
        ["OnShutterClosedEarly"] = _ => State == PlayerStore.StoreState.OPEN,
        ["OnShutterClosedLate"] = _ => State == PlayerStore.StoreState.CLOSED,
        ["OnGoingSleepEarly"] = _ => Store.CurrentClient is null && StoreStation.GetDayCounter() == bedtimeDay,
        ["OnGoingSleepLate"] = _ =>
            State == PlayerStore.StoreState.MORNING && StoreStation.GetDayCounter() == bedtimeDay,
        ["OnWakingUpEarly"] = _ => State == PlayerStore.StoreState.MORNING && StoreStation.GetDayCounter() > bedtimeDay,
        ["OnWakingUpLate"] = _ => State == PlayerStore.StoreState.MORNING && StoreStation.GetDayCounter() > bedtimeDay,
        ["OnLeavingStoreEarly"] = _ => StoreShown,
        ["OnLeavingStoreLate"] = _ => !StoreShown,
        ["OnReturningStoreEarly"] = _ => !StoreShown,
        ["OnReturningStoreLate"] = _ => StoreShown,
        ["OnHandlingNightlyServicesEarly"] = _ => StoreStation.GetDayCounter() == bedtimeDay,
        ["OnHandlingNightlyServicesLate"] = _ => StoreStation.GetDayCounter() == bedtimeDay,
        ["OnPlaceInventorInventoryItemEarly"] = a =>
            a[0] is List<GameItem> && NorvaneEntry.Instance.frontInvinvElement.childItems.Count == 0,
        ["OnPlaceInventorInventoryItemLate"] = a =>
            a[0] is List<GameItem> && NorvaneEntry.Instance.frontInvinvElement.childItems.Count > 0,
        ["OnCreateTooltipEarly"] = a => Tooltip(a).Contains(Item(a).name) && BeforeDescription(a),
        ["OnCreateTooltipLate"] = BeforeDescription,
        ["OnCreateDevTooltipEarly"] = a => Store.devMode && BeforeDescription(a),
        ["OnCreateDevTooltipLate"] = a => Store.devMode && BeforeDescription(a),
        ["OnModAssetsLoaded"] = a => a[0] is LoadedMod { IsEnabled: true, Manifest.ID: "honest" },
        ["OnModConfigApplied"] = a => a[0] is "honest" && File.Exists(ModConfig.Find("honest")!.FilePath),
        ["OnLootTablesLoaded"] = _ => LootRegistry.TableIds.Any(),
        ["OnLootRolled"] = a => a[0] is LootRollContext { tableId.Length: > 0, itemId.Length: > 0 },
        ["OnPaperOpened"] = a => a[0] is "honest:leaflet" && a[1] is PaperUI { IsAlive: true },
        ["OnNetworkUpgradeUnlocked"] = a => a[0] is string id && Store.networkUpgrade[id].IsUnlocked(),
        ["OnNewGameStarted"] = a => a[0] is string { Length: > 0 } && Store.playerCash > 0,
        ["OnDifficultyApplied"] = a => a[0] is "normal",
        ["OnAfterhourArriveEarly"] = a => a[0] is string && !StoreShown && !AtTheWorkshop(a),
        ["OnAfterhourArriveLate"] = a => a[0] is string && !StoreShown && AtTheWorkshop(a) == IsTheWorkshop(a),
        ["OnAfterhourLeaveEarly"] = a => a[0] is string && !StoreShown && AtTheWorkshop(a) == IsTheWorkshop(a),
        ["OnAfterhourLeaveLate"] = a => a[0] is string && StoreShown && !AtTheWorkshop(a),
        ["OnAfterhourEventStarted"] = a => a[1] is string id && AfterhourEvents.IsActive(id),
        ["OnAfterhourEventEnded"] = a => a[1] is string id && !AfterhourEvents.IsActive(id),
    };

    // The short description and the flavour text come after both tooltip hooks.
    static bool BeforeDescription(object?[] arguments) =>
        Item(arguments).shortDescription is not { Length: > 0 } description
        || !Tooltip(arguments).Contains(description);

    /// <summary>
    /// Builds the text the tooltip holds at the moment of the hook. An argument of another type, or
    /// null, ends as false through the catch in OnTime.
    /// </summary>
    static string Tooltip(object?[] arguments) => ((RichTextBuilder)arguments[0]!).Build().richTextForeground;

    static GameItem Item(object?[] arguments) => (GameItem)arguments[1]!;

    /// <summary>Hooks of one moment, in the order the game must raise them.</summary>
    static readonly string[][] Orders =
    [
        [
            "OnGenerateCustomerVeryEarly",
            "OnGenerateCustomerEarly",
            "OnGenerateCustomerNormal",
            "OnGenerateCustomerLate",
            "OnGenerateCustomerVeryLate",
            "OnShutterOpenedEarly",
            "OnShutterOpenedLate",
        ],
        ["OnShutterClosedEarly", "OnShutterClosedLate", "OnLeavingStoreEarly", "OnLeavingStoreLate"],
        [
            "OnAfterhourArriveEarly",
            "OnReturningStoreEarly",
            "OnReturningStoreLate",
            "OnLeavingStoreEarly",
            "OnLeavingStoreLate",
            "OnPlaceInventorInventoryItemEarly",
            "OnPlaceInventorInventoryItemLate",
            "OnAfterhourArriveLate",
        ],
        ["OnAfterhourLeaveEarly", "OnReturningStoreEarly", "OnReturningStoreLate", "OnAfterhourLeaveLate"],
        [
            "OnGoingSleepEarly",
            "OnHandlingNightlyServicesEarly",
            "OnHandlingNightlyServicesLate",
            "OnGoingSleepLate",
            "OnWakingUpEarly",
            "OnWakingUpLate",
        ],
        ["OnGameLoadedInit", "OnDifficultyApplied", "OnGameLoadedEarly", "OnGameLoadedNormal", "OnGameLoadedLate"],
        ["OnCreateTooltipEarly", "OnCreateDevTooltipEarly", "OnCreateTooltipLate", "OnCreateDevTooltipLate"],
        ["OnDifficultyApplied", "OnNewGameStarted"],
    ];

    void Listen()
    {
        // The events are found by reflection, so a hook added to ModHook is listened to without a
        // change here, but it needs its entry in Moments.
        foreach (var hook in typeof(ModHook).GetEvents(BindingFlags.Public | BindingFlags.Static))
        {
            // A hook with no entry throws KeyNotFoundException here, outside OnTime, and so stops
            // the test at once instead of counting as mistimed.
            var moment = Moments[hook.Name];
            // The predicate runs inside the handler, while the game is still at that point; judged
            // after the run, it would see only the final state.
            var ear = new Ear(arguments => heard.Add((hook.Name, OnTime(moment, arguments))));
            // The number of type arguments picks the overload of Hear: none gives Hear(), two give
            // Hear(object, object). With three, GetMethod would find nothing and the delegate
            // could not be made.
            var count = hook.EventHandlerType!.GenericTypeArguments.Length;
            var listen = typeof(Ear).GetMethod(nameof(Ear.Hear), [.. Enumerable.Repeat(typeof(object), count)])!;
            // A method taking object can be bound to a handler with a more specific reference
            // type, by parameter contravariance; a value type argument would not bind. The first
            // null is the target, as the events are static.
            hook.AddEventHandler(null, listen.CreateDelegate(hook.EventHandlerType, ear));
        }
    }

    /// <summary>
    /// Keeps a predicate that meets a null, a wrong type or a missing key from throwing into the
    /// game code that raises the hook, and counts it as mistimed. Other exceptions pass on, such as
    /// IndexOutOfRangeException when a hook brings fewer arguments than its predicate reads.
    /// </summary>
    static bool OnTime(Func<object?[], bool> moment, object?[] arguments)
    {
        try
        {
            return moment(arguments);
        }
        catch (Exception error) when (error is NullReferenceException or InvalidCastException or KeyNotFoundException)
        {
            return false;
        }
    }

    [Fact]
    public void Every_hook_is_heard_at_its_moment_in_a_run()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "honest",
            name: "Honest",
            init: "Norvane.Mods.ModHelper.GetConfig(\"honest\").Define(\"noise\", \"loud\", \"General\", \"Noise\", choices: new[] { \"soft\" });"
        );
        File.WriteAllText(
            Directory.CreateDirectory(Path.Combine(data, "Mods", "honest", "Books")).FullName + "/leaflet.json",
            """{"id":"leaflet","title":"Leaflet","item":{"id":"honest_leaflet","name":"Leaflet","description":"Folded twice, read once."},"pages":[{"name":"Page 1","elements":[]}]}"""
        );
        // This first launch serves to find and approve the mod. Listening begins after the
        // relaunch, so heard holds what the approved mod's own launch raises and nothing from
        // before.
        game.Launch();
        var fresh = ModLoader.Mods.Single();
        ModLoader.ApproveAndEnable(fresh, ModLoader.CheckEnable(fresh));
        Relaunch();
        Listen();

        game.Launch();
        game.Step();
        var honest = ModLoader.Mods.Single();
        Assert.True(honest.IsEnabled, honest.LoadError);
        ModConfigWindow.Open(honest);
        game.Click(
            CustomUIManager.Instance.GetWindow(ModConfigWindow.WINDOW_ID_PREFIX + "honest")!.Get("apply")!.Rect!
        );

        game.StartRun(choices =>
        {
            choices.Choose(StartingScenario.Get("apprentice")!);
            choices.skipIntro = true;
        });
        // The developer tooltip hooks must be heard with devMode on, so it is switched on for this
        // one hover, which covers both pairs of tooltip hooks.
        Store.devMode = true;
        var meat = game.Stock("processed_meat");
        game.Hover(GameSession.PictureOf(meat));
        Store.devMode = false;
        var leaflet = ModHelper.SpawnItem("honest_leaflet");
        Assert.Equal(0, GraphUtils.TryAcceptAll(game.MainStock, leaflet));
        game.Step();
        game.DoubleClick(GameSession.PictureOf(leaflet));
        game.Press(Key.Escape);

        game.OpenShutter(keepQueue: false);
        Store.playerCash = 100_000;
        ZozaNetworkUI.Open();
        game.Step();
        // Takes the cheapest upgrade that is ready and still locked. If there were none, MinBy
        // would give null and the next line would throw.
        var upgrade = Store.networkUpgrade.Values.Where(u => u.IsReady() && !u.IsUnlocked()).MinBy(u => u.GetCost())!;
        game.Click($"slot_{upgrade.id}");
        game.Click(game.Find("info/buy").ScreenRect().Center);
        ZozaNetworkUI.Close();
        // Nothing below ends this event by name, yet OnAfterhourEventEnded must be heard, so the
        // run has to last long enough for the event to end by itself.
        AfterhourEvents.Start("fresh_dump", 1);

        game.GoOut(AfterhourLocation.DR_VAREVUR);
        game.GoHome();
        Sleep();

        game.Click("Start the day");
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.GoOut(AfterhourLocation.DUMPING_GROUND);
        game.Click("Search the Heap");
        game.GoHome();
        Sleep();
        (savedDay, stockWhenLoaded) = (game.Day, game.MainStock.childItems.Count);
        // The day and the stock have to be read before this call, because the hooks raised during
        // the load compare the game with them.
        game.LoadRun(Store.saveSlotId);

        var missing = Moments.Keys.Where(hook => !heard.Exists(h => h.Hook == hook)).ToList();
        var late = heard.Where(h => !h.OnTime).Select(h => h.Hook).Distinct().ToList();
        var order = heard.Select(h => h.Hook).ToList();
        var outOfOrder = Orders.Where(moment => !InOrder(order, moment)).Select(moment => string.Join(" < ", moment));
        // An unlisted hook fails in Listen and an entry that stays unheard shows up in missing;
        // the fixed count makes adding or dropping a hook a deliberate edit here too.
        Assert.Equal(44, Moments.Count);
        // Once for the new run and once for the run loaded: the mods' catalogue is offered at every game scene.
        Assert.Equal(2, order.Count(hook => hook == "OnModItemDirectoryInit"));
        Assert.True(
            missing.Count == 0 && late.Count == 0 && !outOfOrder.Any(),
            $"Never heard: {string.Join(", ", missing)}\nAt the wrong moment: {string.Join(", ", late)}\nOut of order: {string.Join("; ", outOfOrder)}\nHeard: {string.Join(", ", order)}"
        );
    }

    void Sleep()
    {
        // Must be read before game.Sleep, which moves the day on while the hooks are being raised.
        bedtimeDay = game.Day;
        game.Sleep();
    }

    /// <summary>Whether the hooks were heard one after the other, whatever else was heard between them.</summary>
    static bool InOrder(List<string> heard, string[] moment)
    {
        // The index just past the last match. For heard A, X, B and moment A, B it goes 0, 1, 3
        // and the answer is true; for B, A it is 4 after A in B, X, A's place only if A follows B.
        var at = 0;
        foreach (var hook in moment)
        {
            // Searching from the last match on makes this a subsequence test, and taking the
            // earliest match leaves the most room for the rest. A start equal to the list's length
            // is allowed and gives -1.
            at = heard.IndexOf(hook, at);
            if (at < 0)
                return false;
            at++;
        }
        return true;
    }

    /// <summary>
    /// Gives reflection a method for no, one and two arguments, and packs them into one array so
    /// that the predicates in Moments can share a single signature.
    /// </summary>
    sealed class Ear(Action<object?[]> heard)
    {
        public void Hear() => heard([]);

        public void Hear(object? first) => heard([first]);

        public void Hear(object? first, object? second) => heard([first, second]);
    }
}
