/*
 * Moves liquid between water and contaminants in a container, by shares that grow with a trait's
 * rank. Purify and Pollute both give up early on a null container, a rank below 1, an item without
 * the container tag or a container with no water. They read and write amounts through Part and
 * SetPart, then refresh the water feature. The Describe methods use the same share and floor
 * formulas, so the text follows any change to the numbers.
 */
using System.Globalization;

namespace Norvane.Crops;

/// <summary>Plants that clean the water they grow in, and plants that foul it. Neither touches the minerals.</summary>
public static class PlantWaterQuality
{
    public const float PURIFYING_SHARE_PER_CYCLE = 0.1f;
    public const float PURIFYING_MAX_SHARE = 0.95f;
    public const int PURIFYING_MIN_REMOVAL_UL = 1000;
    public const float POLLUTING_SHARE_PER_CYCLE = 0.001f;

    /// <summary>
    /// The fractions add up to 1. The order counts when water runs short, since earlier entries
    /// take theirs first.
    /// </summary>
    public static readonly (string liquid, float fraction)[] POLLUTION =
    [
        (Liquid.LIQUID_ORGANIC_WASTE, 0.5f),
        (Liquid.LIQUID_MICROBE, 0.35f),
        (Liquid.LIQUID_PHYSICAL_CONTAMINANT, 0.15f),
    ];

    /// <summary>
    /// The cap of 0.95 is reached once RankScale gives 9.5; a scale of 2 gives a share of 0.2.
    /// </summary>
    public static float PurifyingShare(int rank) =>
        rank < 1 ? 0 : Math.Min(PURIFYING_MAX_SHARE, PURIFYING_SHARE_PER_CYCLE * PlantGeneticsHelper.RankScale(rank));

    public static float PollutingShare(int rank) =>
        rank < 1 ? 0 : POLLUTING_SHARE_PER_CYCLE * PlantGeneticsHelper.RankScale(rank);

    /// <summary>
    /// The amount that purifying leaves behind, by whole-number division: a base of 1000 at rank 3
    /// gives 333. Max keeps rank 0 from dividing by zero.
    /// </summary>
    public static int PurifyingFloor(Liquid liquid, int rank) => liquid.baseMaxPurityFromMachine / Math.Max(1, rank);

    public static bool IsPlantFilterable(Liquid liquid) =>
        liquid.canBeRemovedByPurifier
        && liquid.basePurifierRemoveAmount > 0
        && liquid.identifier != Liquid.LIQUID_MINERAL;

    public static IEnumerable<Liquid> PlantFilterable() => Liquid.Liquids.Where(IsPlantFilterable);

    public static int Part(GameItem container, string liquidId) =>
        Liquid.GetCurrentPartFromId(liquidId) is { } part ? container.GetTagInt(part) : 0;

    /// <summary>Part of each contaminant turns back into water; the volume stays as it was.</summary>
    public static void Purify(GameItem? container, int rank)
    {
        if (container is null || rank < 1 || !container.IsTag(WaterHelper.LIQUID_CONTAINER_TAG))
            return;
        var water = Part(container, Liquid.LIQUID_WATER);
        if (water < 1)
            return;
        var share = PurifyingShare(rank);
        var removed = 0;
        foreach (var liquid in PlantFilterable())
        {
            if (Part(container, liquid.identifier) is not (>= 1 and var content))
                continue;
            // Small amounts are raised to the minimum so that cleaning does not crawl: at a share
            // of 0.1, 5,000 gives 500 and is raised to 1,000, while 40,000 gives 4,000.
            var attempt = Math.Max(PURIFYING_MIN_REMOVAL_UL, Numbers.RoundToInt(share * content));
            removed += WaterHelper.RemoveContaminantFromContainer(
                container,
                liquid.identifier,
                attempt,
                PurifyingFloor(liquid, rank),
                -1
            );
        }
        if (removed <= 0)
            return;
        // Adds back just what the calls report as removed, not what was attempted, which keeps the
        // volume level.
        SetPart(container, Liquid.LIQUID_WATER, Part(container, Liquid.LIQUID_WATER) + removed);
        WaterFeatureHelper.UpdateWaterFeature(container, isExpose: false);
    }

    /// <summary>A share of the water becomes waste, microbes and grit.</summary>
    public static void Pollute(GameItem? container, int rank)
    {
        if (container is null || rank < 1 || !container.IsTag(WaterHelper.LIQUID_CONTAINER_TAG))
            return;
        var water = Part(container, Liquid.LIQUID_WATER);
        if (water < 1)
            return;
        // Rounds to nothing in small containers: 400 of water at a share of 0.001 gives 0.4, and
        // the method ends there.
        var total = Numbers.RoundToInt(PollutingShare(rank) * water);
        if (total < 1)
            return;
        List<(string liquid, int amount)> fouled = [];
        var moved = 0;
        foreach (var (liquid, fraction) in POLLUTION)
        {
            // The cast cuts fractions off: a total of 7 splits into 3, 2 and 1, and the seventh
            // unit stays water. A total of 1 gives three zeros and changes nothing. Min keeps the
            // water from going below zero, as PollutingShare has no cap.
            var amount = Math.Min((int)(total * fraction), water - moved);
            if (amount <= 0)
                continue;
            fouled.Add((liquid, amount));
            moved += amount;
        }
        if (moved < 1)
            return;
        // Takes out the sum of the cut parts rather than the total, and does so before adding
        // them, so the container does not hold both at once.
        SetPart(container, Liquid.LIQUID_WATER, water - moved);
        foreach (var (liquid, amount) in fouled)
            WaterHelper.AddLiquid(container, liquid, amount);
        WaterFeatureHelper.UpdateWaterFeature(container, isExpose: false);
    }

    /// <summary>The best purity in percent that purifying can reach.</summary>
    public static float PurifyingCeilingPercent(int rank) =>
        100f - PlantFilterable().Sum(liquid => PurifyingFloor(liquid, rank)) / 100f;

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark in every language.
    /// </summary>
    public static string DescribePurifying(int rank) =>
        PlantGeneticsText.EffectPurifying(
            Numbers.RoundToInt(PurifyingShare(rank) * 100f).ToString(CultureInfo.InvariantCulture),
            PurifyingCeilingPercent(rank).ToString("0.0#", CultureInfo.InvariantCulture)
        );

    public static string DescribePolluting(int rank) =>
        PlantGeneticsText.EffectPolluting((PollutingShare(rank) * 100f).ToString("0.##", CultureInfo.InvariantCulture));

    private static void SetPart(GameItem container, string liquidId, int amount)
    {
        if (Liquid.GetCurrentPartFromId(liquidId) is { } part)
            container.SetTag(part, amount);
    }
}
