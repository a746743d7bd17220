/*
 * Builds the moisture farm item, runs its night and describes its expected yield. Performance sets
 * the volume, quality picks the class of water, and the number of farms able to run thins the
 * volume through ApplySharedAir. Work counts the farms before it draws power, then fills the
 * container by way of a temporary jug. The night and the tooltip keep separate static counts, so
 * looking at a tooltip cannot change what a night yields.
 */
using static Norvane.Liquids.WaterHelper;

namespace Norvane.Liquids;

/// <summary>
/// Wrings water out of the station's air overnight. The air is shared: every other farm running the same night
/// leaves each a little less.
/// </summary>
public static class MachineMoistureFarm
{
    public const string IDENTIFIER = "moisture_farm";
    /// <summary>
    /// GetOutputVolume writes the same 850 ml as microlitre literals, so the two have to change
    /// together.
    /// </summary>
    public const int BASE_OUTPUT_ML = 850;
    public const float SHARED_AIR_PENALTY = 0.25f;
    public const float NIGHT_COUNT_WINDOW_SECONDS = 10.0f;
    public const float TOOLTIP_COUNT_CACHE_SECONDS = 0.5f;

    private const int DrawnPower = 6;

    // Counts of the running farms, worked out by the first farm of a night and by a tooltip, then reused a while.
    public static int runningCountDay = -1;

    /// <summary>
    /// Valid only together with runningCountDay and runningCountTime; a negative time means no
    /// count has been made.
    /// </summary>
    public static int runningCountTonight = 1;
    public static float runningCountTime = -1;
    public static int tooltipCount = 1;
    /// <summary>
    /// Negative until the first tooltip, which forces a count.
    /// </summary>
    public static float tooltipCountTime = -1;

    /// <summary>From the lowest quality bonus up: the class of water and the key of its name.</summary>
    private static readonly (int From, string Class, string Key)[] Classes =
    [
        (int.MinValue, "Gutterflow", "mech_condition_gutterflow"),
        (-50, "Rustwater", "mech_condition_rustwater"),
        (0, "Ghostwater", "mech_condition_ghostwater"),
        (50, "Basewater", "mech_condition_basewater"),
        (100, "High Quality Water", "mech_condition_high_quality_water"),
        (150, "Pure Water", "mech_condition_pure_water"),
    ];

    public static GameItem MoistureFarm()
    {
        var parts = CreateMachineInventoryWindow(isDraggable: true, isCentered: false, minWidth: 0);
        var farm = Recipe
            .Goods(IDENTIFIER, Sheet.Tools, "moisture_farm", value: 350)
            .WithFlavour()
            .DescribedAs(
                LocHelper.GetLocalizedItem("item_moisture_farm_desc")
                    + "\n"
                    + LocHelper.GetLocalizedItem("item_moisture_farm_desc_shared_air")
            )
            .Tagged("manufacture", MachineHelper.STANDARD_MACHINE_TAG);
        parts.Fit(farm, DrawnPower).With(AudioHelper.InitMetalMachine).Nightly(self => Work(self, parts));
        // A change of battery puts the idle picture back. The handlers are added with +=, so those
        // already on the slot still run.
        parts.Battery.onSlotAddItemEndFunc += (_, _, _) => Picture(farm, working: false);
        parts.Battery.onSlotRemoveItemEndFunc += (_, _, _) => Picture(farm, working: false);
        parts.ShowContainer(farm, Sheet.Tools, "moisture_farm", "moisture_farm_w", () =>
            parts.Battery.childItems.Count > 0
        );
        return farm;
    }

    public static WaterMachine CreateMachineInventoryWindow(bool isDraggable, bool isCentered, int minWidth) =>
        WaterMachine.Build(
            isDraggable,
            MachineHelper.CreateModuleBay(),
            "mech_moisture_farm_label_module",
            "mech_moisture_farm_label_container"
        );

    /// <summary>
    /// In microlitres, with the bonus as a percentage: 0 gives 850,000, 20 gives 1,020,000, and
    /// -100 or lower gives 0. The multiplication comes before the division to keep whole-number
    /// precision, and fits an int up to a bonus of 2,426.
    /// </summary>
    public static int GetOutputVolume(GameItem item) =>
        Math.Max(0, (MachineryHelper.GetCurrentPerformanceBonus(item) * 850_000 + 85_000_000) / 100);

    public static string GetOutputQuality(GameItem item) => ClassOf(item).Class;

    public static string GetOutputQualityDisplay(GameItem item) => LocHelper.GetLocalizedMechanic(ClassOf(item).Key);

    /// <summary>
    /// Each farm beyond the first adds 0.25 to the divisor. From 850,000 microlitres, two farms get
    /// 680,000 each and three get 566,667. A count below 1 is treated as 1, so the volume is never
    /// raised.
    /// </summary>
    public static int ApplySharedAir(int volume, int runningFarms)
    {
        var farms = Math.Max(1, runningFarms);
        return (int)MathF.Round(volume / (1 + (farms - 1) * SHARED_AIR_PENALTY));
    }

    /// <summary>
    /// Runs 100 through the same formula, so the percentage shown follows the penalty: 80 for two
    /// farms, 67 for three.
    /// </summary>
    public static int GetSharedAirPercent(int runningFarms) => ApplySharedAir(100, runningFarms);

    /// <summary>
    /// Tells whether a farm would take part in the night, without changing anything. The null and
    /// identity tests come first because the later calls need a real farm with a window. Slot 2 has
    /// to be the container slot and hold exactly one item, so reordering the slots of the window
    /// would break the count.
    /// </summary>
    public static bool CanRunTonight(GameItem? farm) =>
        farm != null
        && farm.IsID(IDENTIFIER)
        && !MachineBrokenHelper.IsBroken(farm)
        && GeneralHelper.IsItemOwned(farm)
        && farm.contentWindow != null
        && MachineHelper.CanPower(farm)
        && MachineHelper.GetSlot(farm, 2) is GameSlotInventory { childItems: [var container] }
        && GetFreeCapacity(container) > 0;

    /// <summary>
    /// Distinct keeps an item that is listed twice from thinning the air twice. With no running
    /// game instance the count is 0.
    /// </summary>
    public static int CountRunningFarms() =>
        NorvaneEntry.InstanceOrNull?.GetAllOwnedItems(false, true).Distinct().Count(CanRunTonight) ?? 0;

    /// <summary>The first farm of the night counts for all, before any of them has drawn its power.</summary>
    public static int GetRunningFarmCountTonight()
    {
        var (day, now) = (StoreStation.GetDayCounter(), Time.UnscaledNow);
        // The window runs from the moment of the count and is not extended by reuse. Day and time
        // must both match, so a later night counts afresh even if it follows within ten seconds.
        // Unscaled time keeps the game's speed out of it.
        if (runningCountDay == day && runningCountTime >= 0 && now - runningCountTime <= NIGHT_COUNT_WINDOW_SECONDS)
            return runningCountTonight;
        (runningCountDay, runningCountTime) = (day, now);
        // The caller is itself about to run, so the answer is at least 1.
        return runningCountTonight = Math.Max(1, CountRunningFarms());
    }

    /// <summary>A farm that cannot run is shown as it would be once it joined the others.</summary>
    public static int GetSharingFarmCount(GameItem farm)
    {
        var now = Time.UnscaledNow;
        if (tooltipCountTime < 0 || now - tooltipCountTime > TOOLTIP_COUNT_CACHE_SECONDS)
            (tooltipCount, tooltipCountTime) = (CountRunningFarms(), now);
        // With two farms running, one of them shows 2 and an idle third shows 3. The minimum of 1
        // covers a farm that became able to run after the cached count was taken.
        return CanRunTonight(farm) ? Math.Max(1, tooltipCount) : tooltipCount + 1;
    }

    public static void Fill(string quality, GameItem container, int volume)
    {
        // These names must match the Class values in Classes; an unknown one throws before a jug
        // is spawned.
        Action<GameItem, int> pour = quality switch
        {
            "Gutterflow" => AddGutterflow,
            "Rustwater" => AddRustWater,
            "Ghostwater" => AddGhostWater,
            "Basewater" => AddBaseWater,
            "High Quality Water" => AddHighQualityWater,
            "Pure Water" => AddPureWater,
            _ => throw new ArgumentException("Invalid water quality specified.", nameof(quality)),
        };
        // The pour methods fill a jug of their own, so the mixture is complete before it meets
        // what the container already holds. The jug is destroyed with anything left in it.
        var jug = ItemSpawner.Spawn("water_jug");
        pour(jug, volume);
        TransferLiquid(jug, container);
        jug.Destroy();
    }

    private static void Work(GameItem machine, WaterMachine parts)
    {
        // A missing or full container ends the night before any power is spent.
        if (parts.Container.childItems.FirstOrDefault() is not { } container || GetFreeCapacity(container) <= 0)
            return;
        if (!MachineHelper.CanPower(machine, parts.Battery))
            return;
        // Must come before the power draw: a farm that has just spent its last charge or filled
        // its container would fail CanRunTonight and drop out of a later count.
        var farms = GetRunningFarmCountTonight();
        MachineHelper.TryDrawCyclePower(machine, parts.Battery);
        // The log reports the measured difference, not the planned volume.
        var before = GetTotalVolume(container);
        Fill(GetOutputQuality(machine), container, ApplySharedAir(GetOutputVolume(machine), farms));
        MachineHelper.OnMachineActioned(machine, parts.Modules);
        NightLog.Cheer(
            "mech_nightlog_moisture_farm_collected",
            NightLog.Millilitres(GetTotalVolume(container) - before),
            container.GetDisplayName()
        );
    }

    private static void Picture(GameItem farm, bool working)
    {
        if (!MachineBrokenHelper.IsBroken(farm))
            farm.SetSprite(Sheet.Tools, working ? "moisture_farm_w" : "moisture_farm");
    }

    private static (int From, string Class, string Key) ClassOf(GameItem item)
    {
        var quality = MachineryHelper.GetCurrentQualityBonus(item);
        // Takes the highest band reached, which needs Classes in ascending order: 60 is Basewater,
        // -10 is Rustwater. The int.MinValue band matches any bonus, so Last always finds one.
        return Classes.Last(band => quality >= band.From);
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID(IDENTIFIER) || MachineBrokenHelper.IsBroken(item))
            return;
        // Uses the short-lived tooltip count, so the figure is a forecast at the present number of
        // farms.
        var farms = GetSharingFarmCount(item);
        builder.AddLine(
            LocHelper.GetLocalizedMechanic(
                "mech_moisture_farm_tooltip",
                ApplySharedAir(GetOutputVolume(item), farms) / Millilitre,
                GetOutputQualityDisplay(item)
            ),
            color: ColorPalette.LightCyan
        );
        if (farms >= 2)
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_moisture_farm_tooltip_running", farms, GetSharedAirPercent(farms)),
                color: ColorPalette.LightOrange
            );
    }

    public static GameItem CreateNote() => WaterMachine.CreateNote(IDENTIFIER);
}
