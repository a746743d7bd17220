using static Norvane.Machines.MachineryHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

// On a voyage the ship has one grid and the docked station another, each fed by the batteries in its power furniture.
public static partial class PowerHelper
{
    public const string POWER_SOURCE_FURNITURE_TAG = "power_source_furniture";
    public const string POWER_ANALYSER_TAG = "power_analyser";

    public static void InitPowerSourceFourniture(GameItem item) => item.EnableTag(POWER_SOURCE_FURNITURE_TAG);

    /// <summary>The hub's own tooltip reads out the energy of the batteries it holds, under the ordinary one.</summary>
    public static void ShowFournitureReadout(GameItem item) => ShowReadout(item, CreatePowerSourceFournitureTooltip);

    /// <summary>The analyser's own tooltip reads out the docked station's grid, under the ordinary one.</summary>
    public static void ShowAnalyserReadout(GameItem item) => ShowReadout(item, CreatePowerAnalyserTooltip);

    // No item's ordinary tooltip carries a readout: the two that have one ask for it themselves.
    static void ShowReadout(GameItem item, Action<RichTextBuilder, GameItem> readout) =>
        item.tooltipRichTextFunc = (shown, _, _, _, _) =>
        {
            if (shown is not GameItemElement element)
                return null;
            var builder = element.GetTooltipBasic();
            readout(builder, shown);
            return builder;
        };

    /// <summary>One turn. In a shortage every source gives all it can, and what no machine can use is lost.</summary>
    public static void HandlePower(bool isFromShip)
    {
        var sources = Sources(isFromShip);
        var (available, demand) = (CheckAvailablePower(isFromShip), CheckCurrentPowerUsage(isFromShip));
        var isShort = available < demand;
        ChargeAllRechargable(sources);

        foreach (var machine in GetAllPoweredOnMachinery(isFromShip))
        {
            if (isShort)
                available = TryToPowerMachinery(machine, available);
            else
                machine.SetTag(IS_MACHINERY_RECEIVED_POWER, true);
        }
        foreach (var source in sources)
        {
            if (isShort)
                RemoveMaxEnergy(source);
            else if (demand > 0)
                demand -= TryRemoveEnergy(source, demand, useBandwidth: true);
        }
    }

    /// <summary>Tells each machine whether the next turn would power it.</summary>
    public static void SimulatePower(bool isFromShip)
    {
        var available = CheckAvailablePower(isFromShip);
        var isShort = available < CheckCurrentPowerUsage(isFromShip);
        foreach (var machine in GetAllPoweredOnMachinery(isFromShip))
        {
            if (isShort)
                available = TryToPowerMachinerySimulation(machine, available);
            else
                machine.SetTag(WILL_MACHINERY_RECEIVED_POWER, true);
        }
    }

    public static List<GameItem> GetAllPowerSourceFourniture(bool isFromShip) =>
        [.. ItemsOnGrid(isFromShip).Where(item => item.IsTag(POWER_SOURCE_FURNITURE_TAG))];

    public static List<GameItem> GetAllPowerSourceItem(IEnumerable<GameItem> powerStorage) =>
        [.. powerStorage.SelectMany(furniture => furniture.FindAllChildItems())];

    public static int CheckAvailablePower(bool isFromShip) => Sources(isFromShip).Sum(Output);

    public static int CheckCurrentPowerUsage(bool isFromShip) =>
        GetAllPoweredOnMachinery(isFromShip).Sum(GetMachinePowerUsage);

    public static int CheckAvailablePowerStored(bool isFromShip) => Sources(isFromShip).Sum(Stored);

    public static int CheckAvailableMaxPower(bool isFromShip) => Sources(isFromShip).Sum(Capacity);

    public static void ChargeAllRechargable(List<GameItem> sources) => sources.ForEach(ChargeBattery);

    public static void RemoveMaxEnergy(GameItem source) => TryRemoveEnergy(source, int.MaxValue, useBandwidth: true);

    /// <returns>What is left of the energy.</returns>
    public static int TryToPowerMachinery(GameItem machine, int availableEnergy)
    {
        if (availableEnergy < GetMachinePowerUsage(machine))
            return availableEnergy;
        return availableEnergy - GetMachinePowerUsage(machine.SetTag(IS_MACHINERY_RECEIVED_POWER, true));
    }

    public static int TryToPowerMachinerySimulation(GameItem machine, int availableEnergy)
    {
        var left = availableEnergy - GetMachinePowerUsage(machine);
        machine.SetTag(WILL_MACHINERY_RECEIVED_POWER, left >= 0);
        return left >= 0 ? left : availableEnergy;
    }

    public static void CreatePowerSourceFournitureTooltip(RichTextBuilder builder, GameItem item)
    {
        var sources = item.FindAllChildItems();
        if (!item.IsTag(POWER_SOURCE_FURNITURE_TAG) || sources.Sum(Stored) < 1)
            return;
        builder.AddSpacer().AddLine("Container Energy Data ", color: LightCyan);
        builder.AddLine($"Total Power: {sources.Sum(Output)}{POWER_UNIT}", color: LightBlue);
        AddCharge(builder, "Total Energy: ", sources.Sum(Stored), sources.Sum(Capacity));
    }

    public static void CreatePowerAnalyserTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(POWER_ANALYSER_TAG))
            return;
        var sources = Sources(isFromShip: false);
        builder.AddSpacer().AddLine("Station-wide Energy Data ", color: LightCyan);
        builder.AddLine($"Total Power: {sources.Sum(Output)}{POWER_UNIT}", color: LightBlue);
        builder.AddLine($"Total Use: {CheckCurrentPowerUsage(isFromShip: false)}{POWER_UNIT}", color: LightRed);
        AddCharge(builder, "Total Energy: ", sources.Sum(Stored), sources.Sum(Capacity));
    }

    /// <summary>The cells of a grid: those set in its power-source fittings, as the ship's Battery Hub.</summary>
    public static List<GameItem> Sources(bool isFromShip) =>
        GetAllPowerSourceItem(GetAllPowerSourceFourniture(isFromShip));

    private static int Output(GameItem source) => GetAvailableEnergyFromItem(source, useBandwidth: true);
}
