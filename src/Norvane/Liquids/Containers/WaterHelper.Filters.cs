/*
 * Works out how much of each liquid gets past a container's filter during a pour. TransferLiquid
 * finds the target's filter with GetFilterItem, then calls HandleFilter for one liquid after
 * another, which leaves the wearing to Strain when the particles are big enough to be caught. One
 * filter's durability is shared by the whole pour, so liquids handled earlier can wear it out for
 * later ones.
 */
namespace Norvane.Liquids;

public static partial class WaterHelper
{
    private const string FilterTag = "WATER_FILTER";
    private const int MostFilterSteps = 10_000;

    public static GameItem? GetFilterItem(GameItem container) =>
        container.IsTag(FILTER_CONTAINER_TAG)
            ? container.FindAllChildItems().Find(item => item.IsTag(FilterTag))
            : null;

    /// <summary>How much of one liquid gets through a filter, which wears by what it holds back. Only light kills microbes.</summary>
    public static int HandleFilter(string liquidId, int amount, GameItem? source, GameItem? filter)
    {
        if (amount < 1)
            return 0;
        if (filter?.IsID("uv_filter") == true)
            return liquidId == Liquid.LIQUID_MICROBE ? 0 : amount;
        if (filter == null || !filter.IsTag(FilterTag) || liquidId == Liquid.LIQUID_MICROBE)
            return amount;
        return
            Liquid.GetLiquidFromId(liquidId) is { } liquid
            && filter.GetTagInt(Liquid.FILTER_SIZE_TAG) <= liquid.particleSize
            ? Strain(liquid, amount, filter)
            : amount;
    }

    /// <summary>
    /// A filter that drops below 1 durability on the way lets the rest through.
    /// </summary>
    private static int Strain(Liquid liquid, int amount, GameItem filter)
    {
        // For 100,000 µl with 0.002 passing, the floor is 200. At 1500 a step that takes 67 steps,
        // and the last overshoots to -500, which the Max below lifts back to 200.
        var floor = (int)(liquid.filterMinimumPurity * amount);
        var remaining = amount;
        for (
            var step = 0;
            step < MostFilterSteps && remaining > floor && DurabilityHelper.GetRealDurability(filter) >= 1;
            step++
        )
        {
            // A volume of zero or less would wear the filter down without removing anything.
            if (liquid.filterVolumeRemoved <= 0)
            {
                Debug.LogError("Invalid filterVolumeRemoved for " + liquid.identifier);
                break;
            }
            DurabilityHelper.ChangeDurability(filter, -liquid.filterDurabilityUsage);
            remaining -= liquid.filterVolumeRemoved;
        }
        return Math.Max(floor, remaining);
    }
}
