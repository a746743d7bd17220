/*
 * Provides a power source limited by the size of a draw and not by a store. PowerHelper asks
 * CanSupply before a draw and then deducts nothing, so the same draw gets the same answer until
 * the output tag changes. Output and upgrade count are kept as tags on the item, and UpgradeOutput
 * raises both together. CanHostDraw puts the same test to a whole machine, using its power usage.
 */
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

/// <summary>A cell that never runs down, but refuses any draw above its output.</summary>
public static class HypertechBatteryHelper
{
    public const string HYPERTECH_BATTERY_TAG = "HYPERTECH_BATTERY_TAG";
    public const string HYPERTECH_BATTERY_OUTPUT_INT = "HYPERTECH_BATTERY_OUTPUT_INT";
    public const string HYPERTECH_BATTERY_UPGRADE_COUNT_INT = "HYPERTECH_BATTERY_UPGRADE_COUNT_INT";
    public const int DEFAULT_OUTPUT = 12;
    public const int OUTPUT_UPGRADE_STEP = 10;

    public static void InitHypertechBattery(GameItem item, int output = DEFAULT_OUTPUT)
    {
        PowerHelper.InitBottomlessSource(item);
        // The tag goes on first, since the draw, charge and tooltip code know the cell by it. Its
        // stored energy stays at zero, and only the output matters.
        SetOutput(item.Tagged(HYPERTECH_BATTERY_TAG), output);
    }

    public static bool IsHypertechBattery(GameItem? item) => item?.IsTag(HYPERTECH_BATTERY_TAG) == true;

    public static int GetOutput(GameItem battery) => battery.GetTagInt(HYPERTECH_BATTERY_OUTPUT_INT);

    public static void SetOutput(GameItem battery, int output) => battery.SetTag(HYPERTECH_BATTERY_OUTPUT_INT, output);

    public static int GetUpgradeCount(GameItem battery) => battery.GetTagInt(HYPERTECH_BATTERY_UPGRADE_COUNT_INT);

    /// <summary>
    /// There is no upper limit: any cell with the tag can be upgraded again.
    /// </summary>
    public static bool CanUpgradeOutput(GameItem target) => IsHypertechBattery(target);

    public static void UpgradeOutput(GameItem battery, GameItem upgradeItem)
    {
        if (!CanUpgradeOutput(battery))
            return;
        // Each upgrade adds a fixed step, so a default cell goes from 12 to 22, then 32.
        SetOutput(battery, GetOutput(battery) + OUTPUT_UPGRADE_STEP);
        battery.SetTag(HYPERTECH_BATTERY_UPGRADE_COUNT_INT, GetUpgradeCount(battery) + 1);
        MachineHelper.BuildIn(battery, upgradeItem);
    }

    /// <summary>
    /// A draw equal to the output passes: a cell of 12 supplies 12 but refuses 13. Each draw is
    /// judged alone, with no running total.
    /// </summary>
    public static bool CanSupply(GameItem battery, int amount) => GetOutput(battery) >= amount;

    public static GameItem? GetHostMachine(GameItem battery) => PowerHelper.HostMachineOf(battery);

    public static GameItem? FindHypertechBattery(GameItem machine) =>
        machine.FindAllChildItems().Find(IsHypertechBattery);

    /// <summary>True of any machine without such a cell.</summary>
    public static bool CanHostDraw(GameItem machine) =>
        FindHypertechBattery(machine) is not { } battery
        || CanSupply(battery, MachineryHelper.GetMachinePowerUsage(machine));

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsHypertechBattery(item))
            return;
        builder.AddMechanic(LightCyan, "mech_hypertech_cell_output", GetOutput(item));
        builder.AddMechanic(LightCyan, "mech_hypertech_cell_upgrade", OUTPUT_UPGRADE_STEP, GetUpgradeCount(item));
        // The lines below compare the output with a host's draw, so a cell that lies outside a
        // powered machine ends here.
        if (GetHostMachine(item) is not { } host)
            return;
        var draw = MachineryHelper.GetMachinePowerUsage(host);
        builder.AddMechanic(LightCyan, "mech_hypertech_cell_connected", host.name, draw);
        if (CanSupply(item, draw))
            builder.AddMechanic(LightGreen, "mech_hypertech_cell_draw_ok");
        else
            builder.AddMechanic(LightOrange, "mech_hypertech_cell_draw_over");
    }
}
