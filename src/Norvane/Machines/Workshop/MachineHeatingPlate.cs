/*
 * Builds a plate item whose window holds a module grid, a container slot, two temperature readouts
 * and a mode list, then runs it from a callback fired once a second. The mode and the target are
 * integer tags on the plate itself, and the buttons, the mode list, Tick and HandleHeating share
 * them. Each Tick first brings the widgets and the target into line with those tags and the module
 * count. Only then does it hand a filled container to HandleHeating, which stores the new
 * temperature on the container, so the heat stays with the container and not the plate.
 */
namespace Norvane.Machines;

/// <summary>
/// Heats the container standing on it, every second, toward its target. Chemical modules raise the ceiling, let the
/// player choose the target and, from the third on, heat faster. It needs no power.
/// </summary>
public static class MachineHeatingPlate
{
    public const string HEATING_PLATE_ID = "heating_plate";
    public const string HEATING_PLATE_STATE = "HEATING_PLATE_STATE";
    public const string CURRENT_TARGET_TEMP = "CURRENT_TARGET_TEMP";
    public const int LOW_TEMP = 99;
    public const int HIGH_TEMP = 160;
    public const int TEMP_TEXT_SIZE = 9;

    private const int Off = 0;
    private const int High = 2;
    private const int TargetStep = 5;
    private const int LowestTarget = 26;

    public sealed record Parts(
        MachineryPanelRow Row,
        PixelWindow Window,
        GameGridInventory Modules,
        GameSlotInventory Container,
        MachineryText Temperature,
        MachineryRadioList Modes
    );

    public static GameItem HeatingPlate()
    {
        var parts = CreateMachineInventoryWindow(0, 0, isDraggable: true, isCentered: false, 0);
        var minus = Button("mech_heating_plate_btn_minus");
        var target = new MachineryText(MetaHelper.FormatTemperature(LOW_TEMP), TEMP_TEXT_SIZE).SetFillWidth(false);
        var plus = Button("mech_heating_plate_btn_plus");
        parts.Row.Add(
            MachineHelper.Panel(
                LocHelper.GetLocalizedMechanic("mech_heating_plate_label_target_temp"),
                MachineryStack.Horizontal(minus, target, plus),
                "target"
            )
        );
        SetupWaterSlot(parts.Container);
        var plate = ItemDirectory
            .CreateEmptyItem()
            .SetContentWindow(parts.Window)
            .SetSpriteAndShape(Sheet.Tools2, HEATING_PLATE_ID);
        MachineBlender.ShowsContainer(plate, parts.Container, HEATING_PLATE_ID);
        MachineBlender.SetupChemModuleGrid(parts.Modules, plate);
        plate
            .Named(HEATING_PLATE_ID)
            .WithDescription()
            .FlavouredAs("")
            .SetValue(250)
            .Tagged(ContainerHelper.CONTAINER_TAG)
            .OfTypes(TypeHelper.MACHINE)
            .With(AudioHelper.InitMetalMachine);
        // Starts at the ceiling of a plate without modules, the same value the target text was
        // built with.
        plate.SetTag(CURRENT_TARGET_TEMP, LOW_TEMP);

        parts.Modes.group.onChanged = mode => plate.SetTag(HEATING_PLATE_STATE, mode);
        // Only 1 (low) and 2 (high) are taken over from a loaded plate; whatever else the tag
        // holds selects Off.
        plate.OnLoaded(self => parts.Modes.Select(State(self) is 1 or 2 ? State(self) : Off));
        // Steps down by 5 but stops at 26: from 29 the step would give 24, so the target becomes
        // 26, and the next plus leads to 31.
        minus.SetCallback(() => Retarget(plate, target, Math.Max(Target(plate) - TargetStep, LowestTarget)));
        // The ceiling is looked up at each press, so it follows the modules fitted at that moment:
        // with one or more, 158 goes to 160 and not 163.
        plus.SetCallback(() => Retarget(plate, target, Math.Min(Target(plate) + TargetStep, Ceiling(plate))));
        plate.onOneSecondItemFunc += (self, _, _) => Tick(self, parts, minus, plus, target);
        return plate;
    }

    public static Parts CreateMachineInventoryWindow(
        int width,
        int height,
        bool isDraggable,
        bool isCentered,
        int minWidth
    )
    {
        var modules = new GameGridInventory(MachineBlender.CHEM_GRID_SIZE, MachineBlender.CHEM_GRID_SIZE);
        var container = new GameSlotInventory { slotPriorityFunc = static (_, _, _) => 3 };
        var temperature = new MachineryText(
            LocHelper.GetLocalizedMechanic("mech_heating_plate_temp_none"),
            TEMP_TEXT_SIZE
        );
        // The order matters: an entry's position is the mode number kept in the tag, so it must
        // agree with Off = 0 and High = 2.
        var modes = new MachineryRadioList([
            LocHelper.GetLocalizedMechanic("mech_heating_plate_state_off"),
            LocHelper.GetLocalizedMechanic("mech_heating_plate_state_low"),
            LocHelper.GetLocalizedMechanic("mech_heating_plate_state_high"),
        ]);
        var row = new MachineryPanelRow(
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_heating_plate_label_module"), modules, "module"),
            MachineHelper.Panel(
                LocHelper.GetLocalizedMechanic("mech_heating_plate_label_container"),
                container,
                "container"
            ),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_heating_plate_label_temp"), temperature, "temp"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_heating_plate_label_control"), modes, "control")
        );
        var window = new WindowPlan(isDraggable).Around(row, WindowStyle.Machinery);
        return new(row, window, modules, container, temperature, modes);
    }

    public static void SetupWaterSlot(GameSlotInventory slot) => MachineBlender.SetupWaterSlot(slot);

    /// <summary>
    /// Does nothing for an empty slot. It does not test for Off: a state other than High heats at
    /// the low factor, so the caller has to filter Off out first, as Tick does.
    /// </summary>
    public static void HandleHeating(GameSlotInventory containerSlot, int heatingState, GameItem machine)
    {
        if (containerSlot.currentItem is not { } container)
            return;
        var factor = heatingState == High ? 30.0 : 10.0;
        // Three modules turn the high factor of 30 into 120, and four turn it into 480.
        factor *= MachineBlender.GetUpgradeCount(machine) switch
        {
            3 => 4,
            4 => 16,
            _ => 1,
        };
        // At factor 10, a liquid at 20 with a target of 99 gains 79 * 10 / 350 + 1, about 3.3
        // degrees, in one second. At 480 the share is larger than the whole gap, so the cap puts
        // the liquid on the target at once. A liquid already at or above the target keeps its
        // temperature.
        container.SetTag(
            ChemicalHelper.CONTAINER_TEMP_TAG,
            HeatLiquidOnStove(
                ChemicalHelper.GetTemperature(container),
                Target(machine),
                WaterHelper.GetTotalVolume(container),
                factor
            )
        );
        // Set even when the temperature did not change, for instance once the target is reached.
        container.EnableTag(ChemicalHelper.HEATING_TAG);
    }

    /// <summary>Each second closes a share of the gap and one degree more, never passing the target.</summary>
    public static double HeatLiquidOnStove(double currentTemp, double stoveTemp, int volumeUL, double heatingFactor) =>
        currentTemp >= stoveTemp || volumeUL < 1
            ? currentTemp
            : Math.Min(currentTemp + (stoveTemp - currentTemp) * heatingFactor / 350 + 1, stoveTemp);

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID(HEATING_PLATE_ID))
            return;
        // These steps mirror the multipliers in HandleHeating, so a change to one needs the same
        // change in the other.
        var speed = MachineBlender.GetUpgradeCount(item) switch
        {
            < 3 => "mech_heating_plate_speed_slow",
            3 => "mech_heating_plate_speed_fast",
            _ => "mech_heating_plate_speed_very_fast",
        };
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_heating_plate_max_temp", Ceiling(item))
                + LocHelper.GetLocalizedMechanic(speed),
            color: ColorPalette.LightRed
        );
    }

    private static void Tick(
        GameItem plate,
        Parts parts,
        MachineryButton minus,
        MachineryButton plus,
        MachineryText target
    )
    {
        // A tag outside 0 to 2 is ignored and the list keeps its selection. Selecting only on a
        // difference spares the list a needless change every second.
        if (State(plate) is >= 0 and <= 2 and var state && state != parts.Modes.selected)
            parts.Modes.Select(state);
        var modules = MachineBlender.GetUpgradeCount(plate);
        // Choosing a target takes two modules; below that the buttons are hidden and the target is
        // tied to the ceiling.
        foreach (var button in new[] { minus, plus })
            button.SetHidden(modules <= 1);
        // Taking out modules until one is left lifts a chosen target of 60 to 160, and taking out
        // the last drops it to 99. A second module leaves the target where it was, free to be
        // changed.
        if (modules < 2 && Target(plate) != Ceiling(plate))
            plate.SetTag(CURRENT_TARGET_TEMP, Ceiling(plate));
        target.SetText(MetaHelper.FormatTemperature(Target(plate)));
        // The cast drops the fraction, so 98.9 reads as 98. The reading is only worked out while
        // the window is open, but the heating below does not depend on that.
        parts.Temperature.SetText(
            parts.Container.currentItem is { } shown && parts.Window.IsVisible()
                ? MetaHelper.FormatTemperature((int)ChemicalHelper.GetTemperature(shown))
                : LocHelper.GetLocalizedMechanic("mech_heating_plate_temp_na")
        );
        if (State(plate) != Off && parts.Container.currentItem is { } container && !WaterHelper.IsEmpty(container))
            HandleHeating(parts.Container, State(plate), plate);
    }

    /// <summary>
    /// Writes the text along with the tag so that a press shows at once, without waiting for the
    /// next Tick.
    /// </summary>
    private static void Retarget(GameItem plate, MachineryText text, int temperature)
    {
        plate.SetTag(CURRENT_TARGET_TEMP, temperature);
        text.SetText(MetaHelper.FormatTemperature(temperature));
    }

    private static int State(GameItem plate) => plate.GetTagInt(HEATING_PLATE_STATE);

    private static int Target(GameItem plate) => plate.GetTagInt(CURRENT_TARGET_TEMP);

    private static int Ceiling(GameItem plate) => MachineBlender.GetUpgradeCount(plate) > 0 ? HIGH_TEMP : LOW_TEMP;

    private static MachineryButton Button(string key) =>
        new MachineryButton(LocHelper.GetLocalizedMechanic(key)).SetFillWidth(false);
}
