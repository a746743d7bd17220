/*
 * Sets up a machine's battery slot and answers for the power in it. The slot is looked up afresh
 * through the machine's window on each call, and PowerHelper does the reckoning on the cell
 * itself. Asking whether there is power and drawing it use the same usage figure from
 * MachineryHelper.
 */
namespace Norvane.Machines;

public static partial class MachineHelper
{
    public static void SetupBatterySlot(GameSlotInventory batterySlot, GameItem machine)
    {
        machine.EnableTag(MACHINE_RECHARGABLE_TAG);
        batterySlot.mayInventoryAddItemFunc = (item, _) =>
            GeneralHelper.IsItemOwned(item) && PowerHelper.IsAvailableEnergyFromItem(item);
        // Speaks only for a lack of energy: an item that has energy but isn't owned is refused by
        // the rule above, and gets null here.
        batterySlot.refusalWords = item =>
            PowerHelper.IsAvailableEnergyFromItem(item)
                ? null
                : LocHelper.GetLocalizedMechanic("mech_drag_battery_slot", RichTextGenerator.NameOf(item));
        batterySlot.SetBackgroundFadeSprite(Sheet.Tools, "battery100", 0.5f, 0.5f);
        MachineSounds.ForBatteries(batterySlot);
    }

    /// <summary>
    /// Null when there is no machine or window, or when storage 0 is not a single slot.
    /// </summary>
    public static GameSlotInventory? GetBatterySlot(GameItem? machine) =>
        GetBodyStorage(machine, 0) as GameSlotInventory;

    public static bool HasBattery(GameItem machine) => GetBatterySlot(machine)?.currentItem is not null;

    public static bool CanPower(GameItem machine) => CanPower(machine, GetBatterySlot(machine));

    /// <summary>
    /// Only asks; TryDrawCyclePower is the one that takes the charge.
    /// </summary>
    public static bool CanPower(GameItem machine, GameSlotInventory? batterySlot) =>
        PowerHelper.CanDrawPowerSource(batterySlot?.currentItem, MachineryHelper.GetMachinePowerUsage(machine));

    /// <summary>Pays for one work cycle, in full or not at all.</summary>
    public static bool TryDrawCyclePower(GameItem machine, GameSlotInventory? batterySlot) =>
        PowerHelper.DrawPowerSource(batterySlot?.currentItem, MachineryHelper.GetMachinePowerUsage(machine));

    public static void RechargeMachineBattery(GameItem item, int amount, bool ignoreBlackout)
    {
        if (GetBatterySlot(item)?.currentItem is { } battery)
            PowerHelper.ChargeBattery(battery, amount, ignoreBlackout);
    }

    /// <summary>Always no: chargers go by <see cref="MACHINE_RECHARGABLE_TAG"/>.</summary>
    public static bool IsMachineRechargable(GameItem item) => false;
}
