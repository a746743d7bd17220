/*
 * Builds the fridge and runs its two separate kinds of cooling. Each second, Cool moves the
 * temperature of liquid containers toward their zone's target while the battery has power. Each
 * night, KeepCold pays for one cycle and then marks drinks, spirits and ice cream with the cold
 * features that carry a value bonus. Both work on the battery slot and the two zones captured when
 * the fridge was made, while the upgrade code finds the same zones again through GetChillZone and
 * GetFreezeZone.
 */
namespace Norvane.Machines;

/// <summary>
/// Keeps drinks chilled and ice cream frozen. A cold feature lasts only while its item spends each night in a powered
/// fridge: the night clears every kept-cold marker before the machines run and expires unkept features after.
/// </summary>
public static partial class MachineFridge
{
    public const string FRIDGE_TAG = "FRIDGE_TAG";
    public const string FRIDGE_STORAGE_UPGRADE_COUNT_TAG = "FRIDGE_STORAGE_UPGRADE_COUNT_TAG";
    public const string FRIDGE_POWER_UPGRADE_COUNT_TAG = "FRIDGE_POWER_UPGRADE_COUNT_TAG";
    public const string CONTAINER_TEMP_TAG = "CONTAINER_TEMP_TAG";
    public const string HEATING_TAG = "HEATING_TAG";

    public const int CHILL_ZONE_WIDTH = 5;
    public const int CHILL_ZONE_BASE_HEIGHT = 2;
    public const int FREEZE_ZONE_WIDTH = 3;
    public const int FREEZE_ZONE_BASE_HEIGHT = 2;
    public const int CHILL_TARGET_TEMP = 3;
    public const int FREEZE_TARGET_TEMP = -18;
    public const double CHILL_DEGREES_PER_SECOND = 0.5;
    public const double FREEZE_DEGREES_PER_SECOND = 1.0;
    public const int FRIDGE_POWER_USE = 2;
    public const int STORAGE_UPGRADE_POWER_INCREASE = 2;
    public const int POWER_UPGRADE_REDUCTION = 2;
    public const int FRIDGE_MIN_POWER_USE = 2;
    public const int FRIDGE_MAX_UPGRADES = 7;

    /// <summary>
    /// Positions of the zones among the window's storages, following the panel order in
    /// CreateFridgeWindow with the battery first. Reordering the panels means changing these too.
    /// </summary>
    private const int ChillStorage = 1;
    private const int FreezeStorage = 2;

    public static GameItem Fridge()
    {
        var (window, battery, chill, freeze) = CreateFridgeWindow(isDraggable: true, isCentered: false);
        var fridge = Recipe
            .Goods("fridge", Sheet.Ship, "fridge", value: 100)
            .WithDescription()
            .OfTypes(TypeHelper.MACHINE)
            .Tagged(FRIDGE_TAG, ContainerHelper.CONTAINER_TAG, MachineTurboBoosterAdv.TURBO_BOOST_ELIGIBLE_TAG)
            .With(AudioHelper.InitMetalMachine)
            .SetContentWindow(window);
        fridge.SetTag(FRIDGE_STORAGE_UPGRADE_COUNT_TAG, 0).SetTag(FRIDGE_POWER_UPGRADE_COUNT_TAG, 0);
        MachineHelper.SetupBatterySlot(battery, fridge);
        MachineryHelper.InitMachinery(fridge, FRIDGE_POWER_USE, isTogglable: false);
        fridge.onOneSecondItemFunc += (_, _, _) => Cool(battery, chill, freeze);
        // The window is built at its base size and the draw starts at its base value, so a loaded
        // fridge has both worked out again from its upgrade counts.
        fridge.OnLoaded(self =>
        {
            ApplyStorageSize(self);
            UpdateFridgePowerUsage(self);
        });
        return fridge
            .Nightly(self => KeepCold(self, battery, chill, freeze))
            .WorksOvernight(self =>
                chill.childItems.Count + freeze.childItems.Count == 0
                    ? new("mech_lacks_fridge")
                    : OvernightWork.PowerLack(self)
            );
    }

    public static (PixelWindow, GameSlotInventory, GameGridInventory, GameGridInventory) CreateFridgeWindow(
        bool isDraggable,
        bool isCentered
    )
    {
        var battery = new GameSlotInventory { slotPriorityFunc = static (_, _, _) => 3 };
        var chill = new GameGridInventory(CHILL_ZONE_WIDTH, CHILL_ZONE_BASE_HEIGHT);
        var freeze = new GameGridInventory(FREEZE_ZONE_WIDTH, FREEZE_ZONE_BASE_HEIGHT);
        // Both zones share one filter, so the player may put an item in the zone that does it no
        // good. What it gains there is decided at night by KeepCold.
        foreach (var zone in new[] { chill, freeze })
        {
            zone.mayInventoryAddItemFunc = (item, _) => MayZoneAcceptItem(item);
            zone.slotPriorityFunc = static (_, _, _) => 2;
        }
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.PowerPanel(battery),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_fridge_label_chill"), chill, "chill"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_fridge_label_freeze"), freeze, "freeze")
        );
        return (window, battery, chill, freeze);
    }

    public static GameGridInventory? GetChillZone(GameItem fridge) =>
        MachineHelper.GetBodyStorage(fridge, ChillStorage) as GameGridInventory;

    public static GameGridInventory? GetFreezeZone(GameItem fridge) =>
        MachineHelper.GetBodyStorage(fridge, FreezeStorage) as GameGridInventory;

    /// <summary>
    /// The refusals come before the list of what is welcome, so a wine bottle stays out even if it
    /// is tagged as a liquid container, and a storage item stays out whatever it holds.
    /// </summary>
    public static bool MayZoneAcceptItem(GameItem item) =>
        GeneralHelper.IsItemOwned(item)
        && !item.IsGameItemType(TypeHelper.MACHINE)
        && !item.IsGameItemType(TypeHelper.STORAGE)
        && !item.IsID("wine_bottle")
        && (item.IsTag("LIQUID_CONTAINER_TAG") || IsChillable(item) || IsFreezable(item) || IsSpirit(item));

    public static bool IsChillable(GameItem item) =>
        item.IsGameItemType("BREVAGE") || item.IsGameItemType("WATER_RATION") || item.IsID("bottled_water_premium");

    public static bool IsFreezable(GameItem item) => item.IsID("beis_icecream");

    public static bool IsSpirit(GameItem item) => item.IsID("nudka");

    /// <summary>One second of cooling, toward each zone's own temperature.</summary>
    public static void CoolZoneContainers(GameGridInventory zone, double targetTemp, double degreesPerSecond)
    {
        foreach (var container in zone.childItems)
        {
            if (!container.IsTag("LIQUID_CONTAINER_TAG") || WaterHelper.IsEmpty(container))
                continue;
            var temperature = container.GetTagDouble(CONTAINER_TEMP_TAG);
            var cooled =
                temperature > targetTemp
                    ? Math.Max(temperature - degreesPerSecond, targetTemp)
                    : Math.Min(temperature + degreesPerSecond, targetTemp);
            // The clamp returns the target itself, so exact comparison is enough to skip rewriting
            // a temperature that has settled.
            if (cooled != temperature)
                container.SetTag(CONTAINER_TEMP_TAG, cooled, skipValidate: true);

            // The container's own drift toward room temperature skips the tick that finds this.
            container.EnableTag(HEATING_TAG, skipValidate: true);
        }
    }

    private static void Cool(GameSlotInventory battery, GameGridInventory chill, GameGridInventory freeze)
    {
        // Only asks whether one unit could be drawn and draws nothing; the fridge pays in
        // KeepCold. With a flat or missing battery, neither the temperatures nor the heating tag
        // are touched.
        if (!PowerHelper.CanDrawPowerSource(battery.currentItem, 1))
            return;
        CoolZoneContainers(chill, CHILL_TARGET_TEMP, CHILL_DEGREES_PER_SECOND);
        CoolZoneContainers(freeze, FREEZE_TARGET_TEMP, FREEZE_DEGREES_PER_SECOND);
    }

    private static void KeepCold(
        GameItem fridge,
        GameSlotInventory battery,
        GameGridInventory chill,
        GameGridInventory freeze
    )
    {
        // Works on copies, so the loops do not depend on the zones' own lists staying unchanged
        // while items are marked.
        List<GameItem> chilled = [.. chill.childItems];
        List<GameItem> frozen = [.. freeze.childItems];
        // The empty test stands first so that a fridge with nothing in it spends no power. If the
        // draw fails, nothing is marked, and the expiry that follows removes the features.
        if (chilled.Count + frozen.Count == 0 || !MachineHelper.TryDrawCyclePower(fridge, battery))
            return;
        // Drinks count as chilled in either zone; the freezer gives them nothing more.
        foreach (var item in chilled.Concat(frozen).Where(IsChillable))
            ChillItem(item);
        // Spirits depend on the zone: chilled here, ice cold in the loop below. Ice cream lying in
        // the chill zone matches neither this test nor the one above, so it gets no marker and
        // loses its frozen feature.
        foreach (var spirit in chilled.Where(IsSpirit))
            ChillItem(spirit);
        foreach (var item in frozen)
        {
            if (IsFreezable(item))
                FreezeItem(item);
            else if (IsSpirit(item))
                IceColdItem(item);
        }
    }
}
