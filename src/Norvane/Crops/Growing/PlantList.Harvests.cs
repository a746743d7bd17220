/*
 * Decides what each special crop yields, from the harvest count, the health and the modules listed
 * in the context. A rule returns nothing: its result is the items it puts out, either sized
 * through SplitByHealth and OutputSplit or by id through the context. Seeds of the crop take the
 * same way, so the seed numbers here are those before SeedCopies multiplies them or rolls them
 * away.
 */
using static Norvane.Crops.PlantHarvest;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Crops;

// Each crop's harvest rule. Produce goes through the harvest's output, so it takes the seed's traits on the way.
public static partial class PlantList
{
    private const string NutrifruitModule = "farm_module_nutrifruit";
    private const string KottonLoomModule = "farm_module_kotton_loom";
    private const string NightmareCapModule = "farm_module_nightmare_cap";
    private const string FillerweedProductionModule = "farm_module_fillerweed_production";
    private const string HydroreedFilterModule = "farm_module_hydroreed_filter";
    /// <summary>
    /// In percent, for RNG.Roll. Fillerweed and hydroreed share it, while kotton has its own
    /// chance.
    /// </summary>
    private const int SecondSeedChance = 50;

    /// <summary>A sterile strain's three seeds come to nothing; a freed one's grow.</summary>
    public static void HarvestNutrifruit(PlantHarvestContext ctx)
    {
        ctx.OutputById(NUTRIFRUIT_SEED, NUTRIFRUIT_SEED_RETURN);
        // Each nutrifruit module adds one fruit before the split, so the extra ones are sized by
        // health too.
        var count = ctx.harvestCount + ctx.CountModule(NutrifruitModule);
        // Poor health makes the fruit smaller but not fewer, as reduceCount is off. The machine's
        // quality is the bonus: at 97 health, 60 makes all of them huge and 50 only about half.
        var split = SplitByHealth(count, ctx.health, false, true, ModuleHelper.GetAjustedQuality(ctx.hydroponic));
        OutputSplit(ctx, split, CreateNutrifruitSmall, CreateNutrifruitNormal, CreateNutrifruitLarge, HugeNutrifruit);
    }

    public static void HarvestKotton(PlantHarvestContext ctx)
    {
        var split = SplitByHealth(ctx.harvestCount, ctx.health, reduceCount: true, allowHuge: false, qualityBonus: 0);
        ctx.OutputById(KOTTON_SEED, KottonSeedReturn(ctx.health));
        // The loom turns each piece into one fabric whatever its size, so health counts only
        // through the reduced total.
        if (ctx.HasModule(KottonLoomModule))
            ctx.OutputById("kotton_fabric", split.Total);
        else
            OutputSplit(ctx, split, CreateSmallKotton, CreateKotton, CreateLargeKotton);
    }

    /// <summary>
    /// One seed up to 50 health, two from 81, and a roll for the second in between.
    /// </summary>
    public static int KottonSeedReturn(int health) =>
        health < 51 ? 1
        : health > 80 ? 2
        : RNG.Roll(KOTTON_SECOND_SEED_CHANCE) ? 2
        : 1;

    /// <summary>The dream cap module breeds the dreams out, and wins over the nightmare module.</summary>
    public static void HarvestDreamCap(PlantHarvestContext ctx)
    {
        // Each dream cap module adds two caps before health reduces and sizes the crop.
        var count = ctx.harvestCount + 2 * ctx.CountModule(DreamCapModule);
        var split = SplitByHealth(count, ctx.health, reduceCount: true, allowHuge: false, qualityBonus: 0);
        ctx.OutputById(DREAM_CAP_SEED, 1);
        var comestible = ctx.HasModule(DreamCapModule);
        // Every cap left after the reduction becomes one nightmare cap, and the sizes are lost.
        if (ctx.HasModule(NightmareCapModule) && !comestible)
        {
            ctx.OutputById("nightmare_cap", split.Total);
            return;
        }
        OutputSplit(
            ctx,
            split,
            () => CreateSmallDreamCap(comestible),
            () => CreateDreamCap(comestible),
            () => CreateLargeDreamCap(comestible)
        );
    }

    /// <summary>Beans are coffee's seeds: a sick plant yields fewer, and every one can be sown.</summary>
    public static void HarvestCoffeeBean(PlantHarvestContext ctx)
    {
        // The bands match PlantHarvest's limits but are written out here, and the factors differ
        // from ReductionFor beyond the first. A change there does not reach coffee.
        double? factor = ctx.health switch
        {
            <= 15 => 0.5,
            <= 30 => 0.6,
            <= 50 => 0.7,
            <= 70 => 0.8,
            _ => null,
        };
        // The floor of 1 leaves a bean to sow even after the harshest cut.
        var count = factor is { } shrink
            ? Math.Max(1, RNG.MultiplyAndRound(ctx.harvestCount, shrink, roundUp: false))
            : Math.Max(1, ctx.harvestCount);
        // Beans are put out as seeds of their own crop, so the seed-yield multiplier can still
        // change the final number.
        ctx.OutputById(COFFEE_BEAN, count);
    }

    public static void HarvestFillerweed(PlantHarvestContext ctx)
    {
        var production = ctx.HasModule(FillerweedProductionModule);
        // One is taken off for the small piece added below: a harvest of 4 without the module
        // gives 3 full and 1 small. The floor means a harvest of 1 still gives one of each.
        var full = Math.Max(1, ctx.harvestCount + (production ? FILLERWEED_MODULE_BONUS : 0) - 1);
        for (var made = 0; made < full; made++)
            ctx.Output(CreateFillerweed());
        ctx.Output(CreateFillerweedSmall());
        // The production module trades the seeds for its bonus, so with it the plant returns none.
        if (!production)
            ctx.OutputById(FILLERWEED_SEED, RNG.Roll(SecondSeedChance) ? 2 : 1);
    }

    /// <summary>The reed yields filters only through filter modules; its harvest quantity plays no part.</summary>
    public static void HarvestHydroreed(PlantHarvestContext ctx)
    {
        // Without a filter module the count is 0 and only seeds come out.
        ctx.OutputById("hydroreed_filter", ctx.CountModule(HydroreedFilterModule));
        ctx.OutputById(HYDROREED_SEED, RNG.Roll(SecondSeedChance) ? 2 : 1);
    }

    public static void HarvestBloomberry(PlantHarvestContext ctx)
    {
        for (var picked = 0; picked < Math.Max(1, ctx.harvestCount); picked++)
        {
            var berry = DirectoryMaster.Item("wine_berry", isOwned: true);
            // Rolled for each berry, so one plant can bear a mix of conditions.
            var condition = RollBloomberryCondition(ctx.health);
            // Only a berry of condition -1 gets a random last value; the others get 0.
            WineHelper.SetBerryCondition(berry, condition, condition == -1 ? RNG.GetRandomInt(0, 2) : 0);
            ctx.Output(berry);
        }
    }

    /// <summary>Never 0: a berry is always better or worse than average, and the magnifier tells which.</summary>
    public static int RollBloomberryCondition(int score)
    {
        // One roll is read against the band of the score, and better bands shift the same roll
        // upwards: 40 gives -2 at a score of 20, -1 at 50, 1 at 80 and 2 at 90.
        var roll = RNG.GetRandomInt(0, 99);
        return score switch
        {
            <= 25 => roll >= 55 ? -1 : -2,
            <= 55 => roll < 25 ? -2
            : roll < 70 ? -1
            : 1,
            <= 85 => roll < 25 ? -1
            : roll < 70 ? 1
            : 2,
            _ => roll < 40 ? 1 : 2,
        };
    }

    /// <summary>
    /// Passed as the huge factory, so the achievement check runs for each huge fruit made and is
    /// skipped when there is no tracker.
    /// </summary>
    private static GameItem HugeNutrifruit()
    {
        AchievementTracker.InstanceOrNull?.CheckHugeNutrifruit();
        return CreateNutrifruitHuge();
    }
}
