using System.Diagnostics.CodeAnalysis;

namespace Norvane.Machines;

public static partial class PowerHelper
{
    public static bool CanDrawPowerSource([NotNullWhen(true)] GameItem? item, int amount) =>
        item is not null
        && (
            CurrentConverterHelper.IsCurrentConverter(item) ? CurrentConverterHelper.CanSupply(item, amount)
            : HypertechBatteryHelper.IsHypertechBattery(item) ? HypertechBatteryHelper.CanSupply(item, amount)
            : IsAvailableEnergyFromItem(item) && Stored(item) >= amount
        );

    /// <summary>Takes all of the amount, or nothing.</summary>
    public static bool DrawPowerSource(GameItem? item, int amount)
    {
        if (!CanDrawPowerSource(item, amount))
            return false;
        if (CurrentConverterHelper.IsCurrentConverter(item))
            return CurrentConverterHelper.Supply(item, amount);
        if (!HypertechBatteryHelper.IsHypertechBattery(item))
            SetPowerSourceAt(item, Stored(item) - amount);
        return true;
    }

    public static void ChargeBattery(GameItem item, int amount, bool ignoreBlackout)
    {
        var takesNoCharge =
            IsDisposablePowerSource(item)
            || CurrentConverterHelper.IsCurrentConverter(item)
            || HypertechBatteryHelper.IsHypertechBattery(item);
        if (!takesNoCharge && (ignoreBlackout || !CurrentConverterHelper.IsBlackedOut()))
            SetPowerSourceAt(item, Math.Min(Capacity(item), Stored(item) + amount));
    }

    /// <summary>What a breeder cell regains by itself.</summary>
    public static void ChargeBattery(GameItem item)
    {
        if (!item.IsTag(POWER_SOURCE_ITEM_RECHARGE))
            return;
        var charged = Stored(item) + item.GetTagInt(POWER_SOURCE_ITEM_RECHARGE);
        SetPowerSourceAt(item, Math.Min(Capacity(item), charged));
    }

    /// <summary>Charges the batteries that touch the charger, and those in the machines that do.</summary>
    public static void ChargeNeighbours(GameItem charger, int amount)
    {
        foreach (var neighbour in charger.FindAdjacentType<GameItem>())
        {
            if (IsAvailableEnergyFromItem(neighbour))
                ChargeBattery(neighbour, amount, ignoreBlackout: false);
            else if (neighbour.IsTag(MachineHelper.MACHINE_RECHARGABLE_TAG))
                MachineHelper.RechargeMachineBattery(neighbour, amount, ignoreBlackout: false);
        }
    }

    /// <returns>How much there was to take.</returns>
    public static int TryRemoveEnergy(GameItem item, int desiredEnergy, bool useBandwidth = false)
    {
        var removed = Math.Min(desiredEnergy, GetAvailableEnergyFromItem(item, useBandwidth));
        // The cell shows what is left: drained by a voyage's grid or a trader's fountain, it still looked full, and a
        // player paid with an empty one.
        if (removed != 0)
            SetPowerSourceAt(item, Stored(item) - removed);
        return removed;
    }

    public static bool MayBatterySwap(GameItem source, GameItem target) =>
        IsAvailableEnergyFromItem(source)
        && IsAvailableEnergyFromItem(target)
        && source.parentInventory is { } from
        && target.parentInventory is { } to
        && from != to
        && !target.MayStack(source);

    public static void SwapBatteries(GameItem source, GameItem target)
    {
        if (MayBatterySwap(source, target))
            GraphUtils.SwapItemsInPlace(source, target);
    }

    /// <summary>A source that holds nothing itself fits battery slots, but neither rechargers nor a crew's gear.</summary>
    internal static void InitBottomlessSource(GameItem item)
    {
        InitPowerSourceItem(item, energy: 0, bandwidth: 0);
        item.mayInventoryAddItemFunc = (_, inventory) =>
            inventory.GetParentItem() is not { } holder
            || !(holder.IsID("recharger") || holder.IsOneOfTags("EQUIPMENT_TAG", "COMPLEXE_EQUIPMENT_TAG"));
    }

    internal static GameItem? HostMachineOf(GameItem source) =>
        source.parentInventory?.GetParentItem() is { } host && host.IsTag(MachineryHelper.MACHINERY_DRAWN_POWER)
            ? host
            : null;
}
