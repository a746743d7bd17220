/*
 * Gives an item the tags and hooks that the other machine code relies on. InitMachinery comes
 * first for any kind of machine; the voyage initialisers call it and then add their own tags. The
 * present draw and its base are separate tags, so the draw can change while the base stays for
 * comparison.
 */
namespace Norvane.Machines;

/// <summary>Makes an item a machine. A machine has no class of its own: its state is tags, and its work is hooks.</summary>
public static partial class MachineryHelper
{
    public const string MACHINERY_TAG = "machinery";
    public const string MACHINERY_DRAWN_POWER = "machinery_drawn_power";
    public const string MACHINERY_DRAWN_POWER_BASE = "MACHINERY_DRAWN_POWER_BASE";
    public const string IS_MACHINERY_POWERED = "is_machinery_powered";
    public const string IS_MACHINERY_RECEIVED_POWER = "machinery_received_power";
    public const string WILL_MACHINERY_RECEIVED_POWER = "WILL_MACHINERY_RECEIVED_POWER";

    public static void InitMachinery(GameItem item, int drawnPower, bool isTogglable)
    {
        item.SetGameItemType(TypeHelper.MACHINE);
        item.EnableTag(MACHINERY_TAG);
        item.SetType(MACHINERY_TAG);
        SetPowerUsage(item, drawnPower);
        // The machine starts switched on but without power, so CanMachineOutput is false until
        // power is marked as received.
        item.SetTag(IS_MACHINERY_POWERED, true).SetTag(IS_MACHINERY_RECEIVED_POWER, false);
        item.EnableTag(GeneralHelper.IMPORTANT_TAG);
        AudioHelper.InitMetalMachine(item);
        // These hooks only permit the toggle. The handler that flips the switch is set below for
        // all machines, replacing any earlier one.
        if (isTogglable)
            item.mayToggleSlotItemFunc = item.canToggleSlotItemFunc = (_, _, _) => true;
        item.onToggleSlotItemFunc = (self, _, _) =>
            self.SetTag(IS_MACHINERY_POWERED, !self.GetTagBool(IS_MACHINERY_POWERED));
    }

    /// <summary>Sets the draw, and with it the base from which modules work theirs out.</summary>
    public static void SetPowerUsage(GameItem item, int drawnPower) =>
        item.SetTag(MACHINERY_DRAWN_POWER, drawnPower).SetTag(MACHINERY_DRAWN_POWER_BASE, drawnPower);

    /// <summary>
    /// The present draw, which may be 0 while the base is not.
    /// </summary>
    public static int GetMachinePowerUsage(GameItem item) => item.GetTagInt(MACHINERY_DRAWN_POWER);

    public static int GetCurrentQualityBonus(GameItem item) =>
        item.GetTagInt(ModuleHelper.TOTAL_PERCENTAGE_QUALITY_BONUS_INT);

    public static int GetCurrentPerformanceBonus(GameItem item) =>
        item.GetTagInt(ModuleHelper.TOTAL_PERCENTAGE_PERFORMANCE_BONUS_INT);

    /// <summary>
    /// An item without the machinery tag counts as off, whatever its power tag says.
    /// </summary>
    public static bool IsMachineryToggleOn(GameItem item) =>
        item.IsTag(MACHINERY_TAG) && item.GetTagBool(IS_MACHINERY_POWERED);
}
