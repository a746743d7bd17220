using System.Text.RegularExpressions;
using Norvane.Tests.Machines;

namespace Norvane.Tests.Crops;

/// <summary>A store with machines to grow things in, and water of a chosen make-up to grow them with.</summary>
public abstract class CropTest : MachineTest
{
    protected const int Litre = 1_000_000;

    /// <summary>A machine in the stock, with a charged battery and its water, ready for a seed.</summary>
    protected GameItemElement Hydroponic(int charge = 100, GameItem? water = null)
    {
        var machine = Game.Stock("hydroponic");
        Battery(charge, into: MachineHelper.GetBatterySlot(machine));
        if (water is not null)
            Put((GameItemElement)water, MachineHydroponic.GetWaterSlot(machine));
        return machine;
    }

    /// <summary>A pitcher of water whose minerals sit in the middle of what most crops want.</summary>
    protected GameItemElement Water(int millilitres = 1000, int mineralBasisPoints = 150, params (string, int)[] dirt)
    {
        var pitcher = Game.Stock("water_pitcher");
        var water = millilitres * 1000;
        WaterHelper.AddLiquid(pitcher, Liquid.LIQUID_WATER, water);
        WaterHelper.AddLiquid(pitcher, Liquid.LIQUID_MINERAL, (int)((long)water * mineralBasisPoints / 10000));
        foreach (var (liquid, basisPoints) in dirt)
            WaterHelper.AddLiquid(pitcher, liquid, (int)((long)water * basisPoints / 10000));
        return pitcher;
    }

    protected GameItemElement Sow(GameItem machine, string seed) =>
        Put(Game.Stock(seed), MachineHydroponic.GetInputSlot(machine));

    protected static GameItem? SeedIn(GameItem machine) => MachineHydroponic.GetInputSlot(machine)?.currentItem;

    protected static List<string> Harvest(GameItem machine) =>
        [.. MachineHydroponic.GetOutputSlot(machine)!.childItems.Select(item => item.identifier)];

    protected static string State(GameItem machine) => MachineProgressHelper.GetMachineState(machine);

    protected static int Millilitres(GameItem container) => WaterHelper.GetCurrentCapacityML(container);

    /// <summary>The tooltip as one line, however it was wrapped.</summary>
    protected static string Said(GameItemElement item) => Regex.Replace(Tooltip(item), @"\s+", " ");
}
