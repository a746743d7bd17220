/*
 * Turns the temporary stats of the items in a bay into a machine's speed, power draw and quality.
 * ComputeModuleEffect adds them up and writes the totals on the machine; ApplyBasicModuleEffect
 * reads those totals back, not the bay, so it has to run second, as ApplyBay sees to. Speed and
 * draw are worked out from the machine's base figures each time, so repeated calls do not
 * compound.
 */
using static Norvane.Machines.MachineHelper;
using static Norvane.Machines.MachineryHelper;

namespace Norvane.Machines;

// A bay acts on its host only through the totals written here. A ratio of 4 makes a bonus count a quarter.
public static partial class ModuleHelper
{
    public const string IS_RECEIVING_BONUS_FROM_MODULE_BOOL = "IS_RECEIVING_BONUS_FROM_MODULE_BOOL";
    public const string TOTAL_PERCENTAGE_PERFORMANCE_BONUS_INT = "TOTAL_PERCENTAGE_PERFORMANCE_BONUS_INT";
    public const string TOTAL_PERCENTAGE_POWER_BONUS_INT = "TOTAL_PERCENTAGE_POWER_BONUS_INT";
    public const string TOTAL_PERCENTAGE_QUALITY_BONUS_INT = "TOTAL_PERCENTAGE_QUALITY_BONUS_INT";

    /// <summary>Sums a store machine's bay and sets its speed and draw by the result.</summary>
    public static void ApplyBay(GameInventory bay, GameItem machine)
    {
        ComputeModuleEffect(bay, item: null, machine);
        ApplyBasicModuleEffect(bay, item: null, machine);
    }

    public static void ComputeModuleEffect(GameInventory invModule, GameItem? item, GameItem system) =>
        ComputeModuleEffect(invModule.childItems, system);

    /// <summary>
    /// The temporary stats must be up to date, since effects are not run here. An empty bay still
    /// writes, which clears the flag and replaces the old totals.
    /// </summary>
    public static void ComputeModuleEffect(IEnumerable<GameItem> activeModules, GameItem system)
    {
        var modules = activeModules.Where(Counts).ToList();
        system.ModifyTag(IS_RECEIVING_BONUS_FROM_MODULE_BOOL, tag => tag.SetBool(modules.Count > 0));
        ModuleStats.Totals.Write(system, ModuleStats.Sum(modules.Select(ModuleStats.Temporary.Of)));
    }

    public static int SumQualityBonus(IEnumerable<GameItem> activeModules) =>
        activeModules.Where(Counts).Sum(module => module.GetTagInt(TEMP_PERCENTAGE_QUALITY_INT));

    public static void ApplyBasicModuleEffect(GameInventory? invModule, GameItem? item, GameItem system)
    {
        var totals = ModuleStats.Totals.Of(system);
        system.SetTag(MachineProgressHelper.CURRENT_PROCESSING_SPEED_TAG, Speed(system, totals));
        // Large savings could bring the draw to zero or below, so it is held at 1 or more.
        system.SetTag(MACHINERY_DRAWN_POWER, Math.Max(1, Draw(system, totals)));
    }

    /// <summary>0 for a machine without a quality ratio.</summary>
    public static int GetAjustedQuality(GameItem machine) =>
        RatioOf(machine, MACHIME_QUALITY_RATIO_INT) is > 0 and var ratio ? GetCurrentQualityBonus(machine) / ratio : 0;

    private static bool Counts(GameItem item) => item.IsTag(MODULE_TAG) || item.IsGameItemType(NodeType);

    private static int RatioOf(GameItem machine, string tag) => machine.IsTag(tag) ? machine.GetTagInt(tag) : 0;

    /// <summary>
    /// No ratio tag gives the full bonus, a ratio of 0 gives none, and otherwise the bonus is
    /// divided. With speed 50 and performance 30 that is 65 untagged, 50 at ratio 0 and, at ratio
    /// 2, 1500 / 2 / 100 = 7.5, so 57 after the cast.
    /// </summary>
    private static int Speed(GameItem machine, ModuleStats totals)
    {
        var speed = machine.GetTagInt(MachineProgressHelper.BASE_PROCESSING_SPEED_TAG);
        var gain = speed * totals.Performance;
        if (!machine.IsTag(MACHINE_PERFORMANCE_RATIO_INT))
            return speed + gain / 100;
        var ratio = machine.GetTagInt(MACHINE_PERFORMANCE_RATIO_INT);
        return (int)((ratio == 0 ? 0 : gain / ratio) / 100f + speed);
    }

    /// <summary>
    /// Both savings are taken from the full draw, so they add up. With 200 full, efficiency 30 at
    /// ratio 4 saves 15 and leaves 185; performance 20 at ratio 4 takes 10 more on machines tagged
    /// for it, giving 175. Without an efficiency ratio the whole 30 percent counts, leaving 140
    /// before any performance saving.
    /// </summary>
    private static int Draw(GameItem machine, ModuleStats totals)
    {
        var full = machine.GetTagInt(MACHINERY_DRAWN_POWER_BASE);
        var draw = RatioOf(machine, MACHINE_EFFICIENCY_RATIO_INT) is > 0 and var efficiencyRatio
            ? (int)(full - full * totals.Efficiency / efficiencyRatio / 100f)
            : Lessened(machine, MACHINERY_DRAWN_POWER_BASE);
        var performanceRatio = RatioOf(machine, MACHINE_PERFORMANCE_RATIO_INT);
        if (machine.IsTag(MACHINE_PERFORMANCE_REDUCES_POWER_TAG) && performanceRatio > 0)
            draw -= full * totals.Performance / performanceRatio / 100;
        return draw;
    }

    /// <summary>A base consumption less the host's efficiency bonus.</summary>
    private static int Lessened(GameItem host, string baseTag) =>
        host.GetTagInt(baseTag) - host.GetTagInt(baseTag) * host.GetTagInt(TOTAL_PERCENTAGE_POWER_BONUS_INT) / 100;
}
