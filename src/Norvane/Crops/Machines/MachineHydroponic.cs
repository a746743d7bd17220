/*
 * Builds the hydroponic machine and grows its seed night by night. Hydroponic wires the slots,
 * tags, battery and module bay, then registers RunNight, Lacks and the plant overlay. RunNight
 * starts or continues a plant through GrowOneCycle, which moves the machine's progress and the
 * seed's growth forward together, and ends the job if the seed is gone. CanWater is the common
 * test behind the night's work, the sprite, the status text and the report of what is missing.
 */
using static Norvane.Machines.MachineProgressHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Crops;

/// <summary>
/// The machine seeds grow in. Each night it has a seed, a charged battery and enough water, it pays its power and the
/// plant grows one cycle; any other night passes as if it were off. The plant's own state lives on the seed.
/// </summary>
public static partial class MachineHydroponic
{
    public const int BASE_PROCESSING_SPEED = 8;
    public const int BASE_POWER_USAGE = 8;
    public const string HYDROPONIC_MACHINE_TAG = "HYDROPONIC_MACHINE_TAG";
    public const string ATLAS = Sheet.Plants;
    /// <summary>
    /// The COL_ values index the window's panels from left to right and are what the slot getters
    /// pass to GetBodyStorage.
    /// </summary>
    public const int COL_BATTERY = 0;
    public const int COL_MODULE = 1;
    public const int COL_WATER = 2;
    public const int COL_SEED = 3;
    public const int COL_OUTPUT = 4;
    public const int COL_NOTE = 5;

    private const int ModuleRatio = 2;

    public static GameItem Hydroponic()
    {
        var (window, battery, bay, water, seed, output, note) = CreateMachineInventoryWindow(
            isDraggable: true,
            isCentered: false
        );
        // The slot rules come before the machine because they do not need it; the seed slot looks
        // up its parent only when someone tries to remove a seed.
        SetupInputSlot(seed);
        SetupWaterSlot(water);
        SetupOutputGrid(output);
        MachineHelper.SetupManualSlot(note);

        var machine = Recipe
            .Goods("hydroponic", ATLAS, "hydroponic", value: 300)
            .SetContentWindow(window)
            .WithDescription()
            .FlavouredAs("")
            .Tagged(
                ContainerHelper.CONTAINER_TAG,
                "manufacture",
                HYDROPONIC_MACHINE_TAG,
                MachineHelper.STANDARD_MACHINE_TAG
            );
        MachineHelper.SetupBatterySlot(battery, machine);
        MachineryHelper.InitMachinery(machine, BASE_POWER_USAGE, isTogglable: false);
        InitProgressTypeMachine(machine, BASE_PROCESSING_SPEED, useDefaultTooltip: false);
        machine
            .SetTag(MachineHelper.MACHINE_PERFORMANCE_RATIO_INT, ModuleRatio)
            .SetTag(MachineHelper.MACHIME_QUALITY_RATIO_INT, ModuleRatio);
        MachineHelper.SetupModuleBay(
            bay,
            machine,
            allowedModuleTypes: [ModuleHelper.MODULE_TYPE_UNIVERSAL, "MODULE_TYPE_HYDROPONIC"]
        );
        // The closure keeps the battery slot and module bay made above, so each machine works with
        // its own.
        machine.Nightly(self => RunNight(self, battery, bay)).WorksOvernight(Lacks);
        machine.getItemSpriteModifierForItemFunc = PlantOverlay;
        UpdateSprite(machine);
        return machine;
    }

    public static GameItem CreateNote()
    {
        var note = MachineHelper.CreateManual("item_hydroponic_instruction_name", "item_hydroponic_instruction_flavor");
        note.shortDescription = LocHelper.GetLocalizedItem("item_hydroponic_instruction_short");
        return note;
    }

    public static GraphNodeStorage? GetWaterSlot(GameItem? machine) => MachineHelper.GetBodyStorage(machine, COL_WATER);

    /// <summary>
    /// Null both when there is no such slot and when the slot is empty; CanWater treats the two
    /// alike, as no water.
    /// </summary>
    public static GameItem? GetWaterSlotItem(GameItem? machine) =>
        (GetWaterSlot(machine) as GameSlotInventory)?.currentItem;

    public static GameSlotInventory? GetInputSlot(GameItem? machine) =>
        MachineHelper.GetBodyStorage(machine, COL_SEED) as GameSlotInventory;

    public static GameGridInventory? GetOutputSlot(GameItem? machine) =>
        MachineHelper.GetBodyStorage(machine, COL_OUTPUT) as GameGridInventory;

    public static bool IsSeedInSlot(GameItem? machine) => GetInputSlot(machine)?.currentItem is not null;

    /// <summary>
    /// Checks neither power nor water, so the caller must have done both, as RunNight does. The
    /// seed grows by the machine's current processing speed tag, so whatever changes that tag
    /// changes the growth.
    /// </summary>
    public static void GrowOneCycle(GameItem machine, GameItem seed, GameGridInventory moduleGrid)
    {
        ContinueProgressTypeMachine(machine);
        HydroponicHelper.ContinueGrowing(seed, machine.GetTagInt(CURRENT_PROCESSING_SPEED_TAG), machine);
        MachineHelper.OnMachineActioned(machine, moduleGrid);
    }

    /// <summary>Every liquid counts, not only the water.</summary>
    public static bool CanWater(GameItem hydroponic) =>
        GetWaterSlotItem(hydroponic) is { } container
        && GetInputSlot(hydroponic)?.currentItem is { } seed
        && WaterHelper.GetCurrentCapacityML(container) >= HydroponicHelper.GetWaterUsePerCycle(seed);

    /// <summary>
    /// Removes the same amount that CanWater tests for, but does not test it again. Without a
    /// container or a seed it does nothing.
    /// </summary>
    public static void HandleWaterConsumption(GameItem hydroponic)
    {
        if (GetWaterSlotItem(hydroponic) is { } container && GetInputSlot(hydroponic)?.currentItem is { } seed)
            WaterHelper.RemoveMl(container, HydroponicHelper.GetWaterUsePerCycle(seed));
    }

    public static void UpdateSprite(GameItem hydroponic)
    {
        // All three conditions must hold, so a plant that is dry or without power shows the
        // machine switched off although its job goes on existing.
        var running =
            GetMachineState(hydroponic) == STATE_WORKING && MachineHelper.CanPower(hydroponic) && CanWater(hydroponic);
        hydroponic.SetSprite(ATLAS, running ? "hydroponic" : "hydroponic_off");
        hydroponic.Validate();
    }

    public static string GetGrowStatus(GameItem hydroponic)
    {
        var (powered, watered) = (MachineHelper.CanPower(hydroponic), CanWater(hydroponic));
        // The guarded case has to stand before the plain (true, true), which would otherwise catch
        // a machine that is about to start. After the cases above it, the last one is left with
        // water but no power.
        var key = (powered, watered) switch
        {
            (false, false) => "mech_hydroponic_status_no_water_power",
            (true, true) when GetMachineState(hydroponic) == STATE_READY => "mech_hydroponic_status_starting",
            (true, true) => "mech_hydroponic_status_growing",
            (true, false) => "mech_hydroponic_status_no_water",
            _ => "mech_hydroponic_status_no_power",
        };
        return LocHelper.GetLocalizedMechanic(key);
    }

    public static void CreateMachineTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(HYDROPONIC_MACHINE_TAG))
            return;
        // Anything but a working machine gets one line and no bar, as there is no growth to
        // measure.
        if (GetMachineState(item) != STATE_WORKING)
        {
            builder.AddMechanic(LightCyan, "mech_hydroponic_tooltip_ready");
            return;
        }
        var (current, target) = GetProgress(item);
        builder.AddMechanic(LightGreen, "mech_hydroponic_tooltip_status", GetGrowStatus(item));
        // Dividing as float keeps the fraction: 5 of 20 fills a quarter of the bar. Math.Max keeps
        // a zero target from being the divisor.
        builder.AddProgressBar((float)current / Math.Max(1, target), 10, LightGreen, VeryDarkGreen, end: " ");
        builder.AddLine(current + "/" + target, color: LightGreen);
    }

    /// <summary>The output takes nothing from the player: it opens only while a harvest is put into it.</summary>
    internal static void Harvesting(GameItem hydroponic, Action harvest)
    {
        // A missing output grid does not stop the harvest: the action still runs, only with no
        // rule to open and close.
        var output = GetOutputSlot(hydroponic);
        if (output is not null)
            output.mayInventoryAddItemFunc = static (_, _) => true;
        // The finally block shuts the grid again even if the harvest throws; without it the player
        // could go on putting items in. It sets a refusal outright and does not restore an earlier
        // rule.
        try
        {
            harvest();
        }
        finally
        {
            if (output is not null)
                output.mayInventoryAddItemFunc = static (_, _) => false;
        }
    }

    /// <summary>
    /// Only the first lack found is reported, in the order seed, water, power. The seed has to come
    /// first because the amount of water needed is worked out from it.
    /// </summary>
    private static OvernightWork.Lack? Lacks(GameItem machine) =>
        GetInputSlot(machine)?.currentItem is not { } seed ? new("mech_lacks_seed")
        : !CanWater(machine) ? new("mech_lacks_water", HydroponicHelper.GetWaterUsePerCycle(seed))
        : OvernightWork.PowerLack(machine);

    private static void RunNight(GameItem machine, GameSlotInventory battery, GameGridInventory bay)
    {
        var seed = GetInputSlot(machine)?.currentItem;
        var state = GetMachineState(machine);
        // Power is only checked here and is paid by TryDrawCyclePower inside, so a night without
        // enough water costs nothing from the battery.
        if (seed is not null && MachineHelper.CanPower(machine, battery) && CanWater(machine))
        {
            if (state == STATE_READY && MachineHelper.TryDrawCyclePower(machine, battery))
            {
                // Starting and the first cycle share one night and one power draw. The new name
                // wraps the current one in a prefix, so it is set only in this branch; doing it
                // every night would pile up prefixes.
                HydroponicHelper.StartGrowing(seed, machine);
                seed.SetName(LocHelper.GetLocalizedMechanic("mech_hydroponic_growing_prefix", seed.GetDisplayName()));
                GrowOneCycle(machine, seed, bay);
            }
            else if (state == STATE_WORKING && MachineHelper.TryDrawCyclePower(machine, battery))
                GrowOneCycle(machine, seed, bay);
        }
        else if (seed is null && state == STATE_WORKING)
        {
            // Reached when the machine is still working but its seed is gone: the job is closed
            // and the modules are unlocked. A seed that merely lacks water or power does not come
            // here, so its progress waits for a better night.
            FinishProgressTypeMachine(machine);
            MachineHelper.UnlockModuleInv(machine);
        }
        // Runs on every path, since power, water and state may each have changed.
        UpdateSprite(machine);
    }

    /// <summary>
    /// The growing plant over the machine; a perennial near its harvest shows its fruit, where the sheet has that
    /// picture.
    /// </summary>
    private static List<ItemSpriteModifier>? PlantOverlay(GameItem machine)
    {
        if (GetMachineState(machine) != STATE_WORKING || GetInputSlot(machine)?.currentItem is not { } seed)
            return null;
        // The picture's name is the harvest item's id with an ending: for an id "x", a ripening
        // perennial tries "x_p2" and falls back to "x_p" when that gives null. Other plants go
        // straight to "x_p".
        var stem = HydroponicHelper.GetHarvestItemId(seed);
        var ripe = HydroponicHelper.IsPerennial(seed) && HydroponicHelper.IsRipening(seed);
        var sprite = (ripe ? RenderHandler.TryLoadFromAtlas(ATLAS, stem + "_p2") : null)
            ?? RenderHandler.LoadFromAtlas(ATLAS, stem + "_p");
        return [new ItemSpriteModifier(sprite, Vector2.Zero)];
    }
}
