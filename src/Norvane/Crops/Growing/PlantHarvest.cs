/*
 * Carries a harvest from a count to delivered items. A crop's rule asks SplitByHealth how many
 * pieces of each size it gets, and OutputSplit has each piece built by its factory and passed to
 * Output. Output gives produce the parent's harvest hooks, sends seeds of the same crop through
 * OutputOwnSeed to be multiplied and inherit traits, and hands everything to Deliver. Rules may
 * also skip the split and call Output directly through the context.
 */
namespace Norvane.Crops;

/// <summary>Turns a finished plant into produce of four sizes and seeds of its line, delivered to the machine.</summary>
public static class PlantHarvest
{
    /// <summary>
    /// The health limits are inclusive upper bounds in percent: 15 is still all small, 16 falls in
    /// the next band. They must keep rising, because the switches below take the first band that
    /// fits.
    /// </summary>
    public const int HEALTH_ALL_SMALL = 15;
    public const int HEALTH_MOSTLY_SMALL = 30;
    public const int HEALTH_SOME_SMALL = 50;
    public const int HEALTH_ALL_NORMAL = 70;
    public const int HEALTH_SOME_LARGE = 80;
    public const int HEALTH_MOSTLY_LARGE = 90;
    public const int HEALTH_ALL_LARGE = 95;
    public const int HEALTH_SOME_HUGE = 99;
    /// <summary>
    /// Matters only for health 96 to 99: a bonus of up to 50 makes about half the crop huge, a
    /// higher one all of it.
    /// </summary>
    public const int HUGE_QUALITY_THRESHOLD = 50;

    /// <summary>Set while a crop's harvest rule runs; never saved.</summary>
    public static bool isHarvesting;

    public readonly record struct SizeSplit(int small, int normal, int large, int huge)
    {
        public int Total => small + normal + large + huge;
    }

    /// <summary>The healthier the plant, the larger its produce; a poor plant may also yield less.</summary>
    public static SizeSplit SplitByHealth(int count, int health, bool reduceCount, bool allowHuge, int qualityBonus)
    {
        // The count shrinks before it is divided, so Total already holds the loss. Above 70 health
        // ReductionFor gives null and the count stays whole.
        if (reduceCount && ReductionFor(health) is { } factor)
            count = RNG.MultiplyAndRound(count, factor, roundUp: false);
        // Without allowHuge, everything above 90 health stops at large. With it, 100 health gives
        // all huge whatever the bonus.
        return health switch
        {
            <= HEALTH_ALL_SMALL => new(count, 0, 0, 0),
            <= HEALTH_MOSTLY_SMALL => Part(count, 0.7, (part, rest) => new(part, rest, 0, 0)),
            <= HEALTH_SOME_SMALL => Part(count, 0.3, (part, rest) => new(part, rest, 0, 0)),
            <= HEALTH_ALL_NORMAL => new(0, count, 0, 0),
            <= HEALTH_SOME_LARGE => Part(count, 0.8, (part, rest) => new(0, part, rest, 0)),
            <= HEALTH_MOSTLY_LARGE => Part(count, 0.3, (part, rest) => new(0, part, rest, 0)),
            _ when health <= HEALTH_ALL_LARGE || !allowHuge => new(0, 0, count, 0),
            <= HEALTH_SOME_HUGE when qualityBonus <= HUGE_QUALITY_THRESHOLD => Part(count, 0.5, (part, rest) =>
                new(0, 0, part, rest)
            ),
            _ => new(0, 0, 0, Math.Max(count, 0)),
        };
    }

    public static void OutputSplit(
        PlantHarvestContext ctx,
        SizeSplit split,
        Func<GameItem> small,
        Func<GameItem> normal,
        Func<GameItem> large,
        Func<GameItem>? huge = null
    )
    {
        Make(ctx, split.small, small);
        Make(ctx, split.normal, normal);
        Make(ctx, split.large, large);
        // Huge pieces are dropped without a factory, so a rule that passes none should split with
        // allowHuge off.
        if (huge is not null)
            Make(ctx, split.huge, huge);
    }

    /// <summary>
    /// Yields at least one item even when the harvest count is 0, and takes no account of health.
    /// </summary>
    public static void DefaultHarvest(PlantHarvestContext ctx) =>
        ctx.OutputById(ctx.plant.harvestItemId, Math.Max(1, ctx.harvestCount));

    /// <summary>Produce takes the harvested seed's traits; seeds of its own crop take its line.</summary>
    public static void Output(PlantHarvestContext ctx, GameItem? item)
    {
        if (item is null)
            return;
        var cropId = HydroponicHelper.GetPlantId(ctx.seed);
        if (item.IsTag(HydroponicHelper.SEED_ITEM_TAG) && HydroponicHelper.GetPlantId(item) == cropId)
        {
            OutputOwnSeed(ctx, item, cropId);
            return;
        }
        // A seed of another crop gets neither hooks nor inheritance and is delivered as it came.
        if (!item.IsTag(HydroponicHelper.SEED_ITEM_TAG))
            PlantGeneticsHelper.RunHarvestHooks(ctx.seed, item, ctx, seedProduceOnly: false);
        Deliver(ctx, item);
    }

    public static void OutputOwnSeed(PlantHarvestContext ctx, GameItem seed, string plantId)
    {
        // Rolled once for each seed a rule puts out, so two seeds can end in different numbers of
        // copies.
        var copies = SeedCopies(ctx.seed);
        if (copies < 1)
        {
            // The caller has already created this item, so it is destroyed when the roll leaves no
            // copies.
            seed.Destroy();
            return;
        }
        for (var copy = 0; copy < copies; copy++)
        {
            // The seed passed in serves as the first copy, and only further ones are created.
            var child = copy == 0 ? seed : DirectoryMaster.Item(plantId, isOwned: true);
            PlantGeneticsHelper.InheritTraits(ctx.seed, child);
            // For a crop whose harvest is its own seed, the seeds are also the produce, so they
            // get the hooks here, limited by seedProduceOnly.
            if (ctx.plant.HarvestIsOwnSeed)
                PlantGeneticsHelper.RunHarvestHooks(ctx.seed, child, ctx, seedProduceOnly: true);
            Deliver(ctx, child);
        }
    }

    /// <summary>The whole part of the seed-yield multiplier, and one more by the chance of what is left.</summary>
    public static int SeedCopies(GameItem parentSeed)
    {
        var multiplier = PlantGeneticsHelper.GetStatMultiplier(parentSeed, PlantStat.SEED_YIELD);
        var whole = (int)multiplier;
        // A multiplier of 2.25 gives 2 copies and a 25 percent chance of a third; 0.5 gives one
        // copy half the time and otherwise none.
        return RNG.Roll((multiplier - whole) * 100f) ? whole + 1 : whole;
    }

    /// <summary>What the output grid cannot take goes to the store's inventories, and is reported if even they are full.</summary>
    public static void Deliver(PlantHarvestContext ctx, GameItem item)
    {
        // A result of 0 is taken to mean that nothing was left over.
        if (GraphUtils.TryAcceptAll(ctx.output, item) == 0)
            return;
        Debug.LogWarning("PlantHarvest: output grid full, " + item.identifier + " spilled into the ship inventory");
        GraphUtils.NorvaneTryAdd(item);
    }

    private static double? ReductionFor(int health) =>
        health switch
        {
            <= HEALTH_ALL_SMALL => 0.5,
            <= HEALTH_MOSTLY_SMALL => 0.65,
            <= HEALTH_SOME_SMALL => 0.8,
            <= HEALTH_ALL_NORMAL => 0.9,
            _ => null,
        };

    private static SizeSplit Part(int count, double share, Func<int, int, SizeSplit> split)
    {
        // The cast rounds down and the remainder goes to the second, larger size: 5 at 0.7 gives 3
        // and 2, and a single piece at 0.7 gives 0 and 1. The two parts add up to the count.
        var part = (int)(count * share);
        return split(part, count - part);
    }

    private static void Make(PlantHarvestContext ctx, int count, Func<GameItem> factory)
    {
        // The factory runs anew for each piece, and a count of 0 or less makes nothing.
        for (var made = 0; made < count; made++)
            Output(ctx, factory());
    }
}
