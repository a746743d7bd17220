/*
 * Builds the game's plant traits and hands them to the registry. Traits creates new instances each
 * time it is enumerated, with Scaling, Taste, Potency and Production presetting what a family of
 * traits shares. PlantTraitRegistry fills itself from Traits when it is initialised, and Register
 * adds them all again. The order of the yields is part of the behaviour: edible comes before the
 * calorie and taste traits, which need food, and the production traits come before the potency
 * traits, which scale liquids already in the item.
 */
using static Norvane.Crops.PlantStat;

namespace Norvane.Crops;

/// <summary>The plant traits of the game, in the order in which they act.</summary>
public static partial class PlantTraitList
{
    /// <summary>
    /// Traits are found by these strings, and the id of a taste trait is also stored on produce.
    /// After a change of id, existing produce would show the old id in place of a name.
    /// </summary>
    public const string EDIBLE = "edible";
    public const string FAST_GROWER = "fast_grower";
    public const string SLOW_GROWER = "slow_grower";
    public const string BOUNTIFUL = "bountiful";
    public const string SPARSE = "sparse";
    public const string DELICIOUS = "delicious";
    public const string UNAPPETIZING = "unappetizing";
    public const string DROUGHT_RESISTANT = "drought_resistant";
    public const string THIRSTY = "thirsty";
    public const string HARDY = "hardy";
    public const string FRAIL = "frail";
    public const string NUTRITIOUS = "nutritious";
    public const string NUTRIENT_POOR = "nutrient_poor";
    public const string FERTILE = "fertile";
    public const string INFERTILE = "infertile";
    public const string SIMPLE_GENOME = "simple_genome";
    public const string COMPLEX_GENOME = "complex_genome";
    public const string PERENNIAL = "perennial";
    public const string PURIFYING = "purifying";
    public const string POLLUTING = "polluting";
    public const string DENSE = "dense";
    public const string POTENT = "potent";
    public const string WEAK = "weak";
    public const string PRODUCTION_PREFIX = "production_";

    /// <summary>
    /// Opposite traits share a group, as fast_grower and slow_grower do here; the fibre group has
    /// only dense.
    /// </summary>
    public const string GROUP_GROWTH = "growth";
    public const string GROUP_YIELD = "yield";
    public const string GROUP_TASTE = "taste";
    public const string GROUP_WATER = "water";
    public const string GROUP_RESILIENCE = "resilience";
    public const string GROUP_NUTRITION = "nutrition";
    public const string GROUP_SEEDS = "seeds";
    public const string GROUP_GENOME = "genome";
    public const string GROUP_WATER_QUALITY = "water_quality";
    public const string GROUP_FIBRE = "fibre";
    public const string GROUP_POTENCY = "potency";

    /// <summary>
    /// These are percentages at rank one. Where a trait has an opposite, that one uses the same
    /// number with its sign turned, so an edit moves both: 25 for fast_grower is -25 for
    /// slow_grower.
    /// </summary>
    public const float FAST_GROWER_PERCENT = 25;
    public const float BOUNTIFUL_PERCENT = 20;
    public const float DELICIOUS_PRICE_PERCENT = 15;
    public const float DROUGHT_RESISTANT_PERCENT = -25;
    public const float HARDY_PERCENT = -30;
    public const float NUTRITIOUS_PERCENT = 25;
    public const float FERTILE_PERCENT = 25;
    public const float DENSE_PERCENT = 25;
    public const float POTENT_PERCENT = 25;
    /// <summary>
    /// The perennial percentages are penalties applied as they stand, with no opposite trait that
    /// reuses them.
    /// </summary>
    public const float PERENNIAL_HARVEST_PERCENT = -25;
    public const float PERENNIAL_GROWTH_PERCENT = -20;
    public const float PERENNIAL_SEED_PERCENT = -50;

    /// <summary>
    /// Amounts in millilitres at rank one; ProducedMl multiplies them by the rank scale.
    /// </summary>
    public const float PRODUCTION_CAFFEINE_ML = 2;
    public const float PRODUCTION_COFFEE_MUSH_ML = 10;
    public const float PRODUCTION_DREAM_CAP_MUSH_ML = 2;
    public const int DREAM_CAP_CONTRABAND_LEVEL = 2;
    public const string NEUTRALIZER_MODULE_ID = "farm_module_dream_cap";
    public const string NIGHTMARE_MODULE_ID = "farm_module_nightmare_cap";
    public const int GENOME_COMPLEXITY_PER_RANK = 4;

    /// <summary>
    /// Replaces each of these traits in the registry with a fresh instance, which drops changes
    /// made to the earlier one. Since Add moves a known id to the end, they finish behind any other
    /// registered traits, in the same order among themselves.
    /// </summary>
    public static void Register()
    {
        foreach (var trait in Traits())
            PlantTraitRegistry.Add(trait);
    }

    /// <summary>
    /// Derives the id from the liquid, so two production traits for the same liquid would share an
    /// id and the later one would replace the earlier in the registry.
    /// </summary>
    public static string ProductionId(string liquidId) => PRODUCTION_PREFIX + liquidId;

    /// <summary>The traits as built, in the order of the registry.</summary>
    public static IEnumerable<PlantTrait> Traits()
    {
        // Keeps the default maximum rank of 1, as being food has no degrees. It must stay ahead of
        // the calorie and taste traits, whose hooks skip produce without calories or of another
        // type.
        yield return new PlantTrait(EDIBLE, "Edible", 2, "Everything this plant produces can be eaten.")
            .Exclusive(EDIBLE)
            .OnHarvestItem(MakeEdible);
        yield return Scaling(NUTRITIOUS, "Nutritious", 3, "Produce carries more calories.", GROUP_NUTRITION)
            .Stat(CALORIES, NUTRITIOUS_PERCENT)
            .OnHarvestItem(ScaleCalories);
        // The turned sign gives -25, so at that percent produce of 100 calories drops to 75.
        yield return Scaling(NUTRIENT_POOR, "Nutrient-Poor", -2, "Produce carries fewer calories.", GROUP_NUTRITION)
            .Stat(CALORIES, -NUTRITIOUS_PERCENT)
            .OnHarvestItem(ScaleCalories);
        yield return Scaling(FAST_GROWER, "Fast Grower", 4, "Grows faster.", GROUP_GROWTH)
            .Stat(GROWTH_SPEED, FAST_GROWER_PERCENT);
        yield return Scaling(SLOW_GROWER, "Slow Grower", -3, "Grows slower.", GROUP_GROWTH)
            .Stat(GROWTH_SPEED, -FAST_GROWER_PERCENT);
        yield return Scaling(BOUNTIFUL, "Bountiful", 4, "Yields more produce.", GROUP_YIELD)
            .Stat(HARVEST_QUANTITY, BOUNTIFUL_PERCENT);
        yield return Scaling(SPARSE, "Sparse", -3, "Yields less produce.", GROUP_YIELD)
            .Stat(HARVEST_QUANTITY, -BOUNTIFUL_PERCENT);
        yield return Taste(DELICIOUS, "Delicious", 3, "Edible produce sells for more.", DELICIOUS_PRICE_PERCENT);
        yield return Taste(
            UNAPPETIZING,
            "Unappetising",
            -2,
            "Edible produce sells for less.",
            -DELICIOUS_PRICE_PERCENT
        );
        // Lower is better for water use and contaminant sensitivity, so the good trait has the
        // negative percent: -25 here becomes 25 for thirsty, and hardy's -30 becomes 30 for frail.
        yield return Scaling(DROUGHT_RESISTANT, "Drought Resistant", 2, "Drinks less water.", GROUP_WATER)
            .Stat(WATER_USE, DROUGHT_RESISTANT_PERCENT);
        yield return Scaling(THIRSTY, "Thirsty", -1, "Drinks more water.", GROUP_WATER)
            .Stat(WATER_USE, -DROUGHT_RESISTANT_PERCENT);
        yield return Scaling(HARDY, "Hardy", 3, "Less sensitive to contaminants in the water.", GROUP_RESILIENCE)
            .Stat(CONTAMINANT_SENSITIVITY, HARDY_PERCENT);
        yield return Scaling(FRAIL, "Frail", -2, "More sensitive to contaminants in the water.", GROUP_RESILIENCE)
            .Stat(CONTAMINANT_SENSITIVITY, -HARDY_PERCENT);
        // Both seed traits are tied to crops with returnsSeeds set, since the stat they scale is
        // the number of seeds given back.
        yield return Scaling(FERTILE, "Fertile", 2, "Gives back more seeds when harvested.", GROUP_SEEDS)
            .Stat(SEED_YIELD, FERTILE_PERCENT)
            .RequiresCrop(ReturnsSeeds);
        yield return Scaling(INFERTILE, "Infertile", -1, "Gives back fewer seeds when harvested.", GROUP_SEEDS)
            .Stat(SEED_YIELD, -FERTILE_PERCENT)
            .RequiresCrop(ReturnsSeeds);
        // The trait costs no complexity of its own. Its whole effect is the offset of -4 per rank,
        // mirrored as 4 by complex_genome, and it has neither a stat nor a hook.
        yield return Scaling(
                SIMPLE_GENOME,
                "Simple Genome",
                0,
                "An uncomplicated genome: edits are easier.",
                GROUP_GENOME
            )
            .Locked()
            .ComplexityOffset(-GENOME_COMPLEXITY_PER_RANK);
        yield return Scaling(COMPLEX_GENOME, "Complex Genome", 0, "A tangled genome: edits are harder.", GROUP_GENOME)
            .Locked()
            .ComplexityOffset(GENOME_COMPLEXITY_PER_RANK);
        // Does not call Unlimited, so the maximum rank stays 1 and the three penalties cannot
        // grow. The clash with infertile is declared on this side only, so asking infertile alone
        // would not reveal it.
        yield return new PlantTrait(PERENNIAL, "Perennial", 5, "Survives its harvest and fruits again.")
            .Stat(HARVEST_QUANTITY, PERENNIAL_HARVEST_PERCENT)
            .Stat(GROWTH_SPEED, PERENNIAL_GROWTH_PERCENT)
            .Stat(SEED_YIELD, PERENNIAL_SEED_PERCENT)
            .Perennial()
            .IncompatibleWith(INFERTILE);
        // Acts during growth and sets no stat, so the effect text has to come from Describe.
        // WaterOf may give null, and that is passed on to PlantWaterQuality as it is.
        yield return Scaling(PURIFYING, "Purifying", 3, "Cleans the water it grows in.", GROUP_WATER_QUALITY)
            .OnGrowTick((_, hydroponic, rank) => PlantWaterQuality.Purify(WaterOf(hydroponic), rank))
            .Describe(PlantWaterQuality.DescribePurifying);
        yield return Scaling(POLLUTING, "Polluting", -2, "Fouls the water it grows in.", GROUP_WATER_QUALITY)
            .OnGrowTick((_, hydroponic, rank) => PlantWaterQuality.Pollute(WaterOf(hydroponic), rank))
            .Describe(PlantWaterQuality.DescribePolluting);
        // The crop requirement looks at the plant as a whole; ScaleDurability still checks each
        // item, because one without the durability tag is skipped.
        yield return Scaling(DENSE, "Dense", 3, "Harvested items last longer.", GROUP_FIBRE)
            .Stat(DURABILITY, DENSE_PERCENT)
            .RequiresCrop(crop => crop.producesDurableGoods)
            .OnHarvestItem(ScaleDurability);
        yield return Production(Liquid.LIQUID_CAFFEINE, PRODUCTION_CAFFEINE_ML, complexity: 3);
        yield return Production(Liquid.LIQUID_COFFEE_MUSH, PRODUCTION_COFFEE_MUSH_ML, complexity: 2);
        // Two modules change the outcome: the neutralizer stops the infusion altogether, and the
        // nightmare module swaps the liquid. Contraband level 2 also applies to the swapped
        // liquid, because Infuse marks the item whichever one it chose.
        yield return Production(
                Liquid.LIQUID_DREAM_CAP_MUSH,
                PRODUCTION_DREAM_CAP_MUSH_ML,
                complexity: 4,
                NEUTRALIZER_MODULE_ID,
                DREAM_CAP_CONTRABAND_LEVEL
            )
            .ConvertedBy(NIGHTMARE_MODULE_ID, Liquid.LIQUID_NIGHTMARE_CAP_MUSH);
        // Comes after the production traits so that the liquids they add are in the item by the
        // time ScaleActives looks for them.
        yield return Potency(POTENT, "Potent", 3, "More of every active ingredient.", POTENT_PERCENT);
        yield return Potency(WEAK, "Weak", -2, "Less of every active ingredient.", -POTENT_PERCENT);
    }

    /// <summary>A trait that puts a liquid into everything the plant yields, its own seeds included.</summary>
    public static PlantTrait Production(
        string liquidId,
        float mlAtRankOne,
        int complexity,
        string? neutralizerModuleId = null,
        int contrabandLevel = 0
    )
    {
        // Runs when a text is needed, not when the trait is built, so the liquid table need not be
        // filled at that point. An unknown liquid shows under its id.
        var liquidName = () => Liquid.LiquidDict.TryGetValue(liquidId, out var known) ? known.displayName : liquidId;
        // Declared apart from the chain because the Describe callback refers to it. The chain
        // returns this same instance, so the callback sees the liquid that Infuses sets
        // afterwards. The English name given here would show only if the provider from Named
        // returned null.
        PlantTrait trait = new(ProductionId(liquidId), liquidId + " Production", complexity, "");
        // Unlike Scaling, this sets no exclusive group, so production traits for different liquids
        // have no group in common.
        return trait
            .Unlimited()
            .Infuses(liquidId)
            .AppliesToSeedProduce()
            .OnHarvestItem(ctx => Infuse(ctx, liquidId, mlAtRankOne, neutralizerModuleId, contrabandLevel))
            .Describe(rank => DescribeProduction(trait, mlAtRankOne, rank, contrabandLevel))
            .Named(
                () => PlantGeneticsText.ProductionName(liquidName()),
                () => PlantGeneticsText.ProductionDescription(liquidName())
            );
    }

    /// <summary>
    /// Presets unlimited rank and the exclusive group; the caller adds the stat, hook or complexity
    /// offset that gives the trait its effect.
    /// </summary>
    private static PlantTrait Scaling(string id, string name, int complexity, string description, string group) =>
        new PlantTrait(id, name, complexity, description).Unlimited().Exclusive(group);

    /// <summary>
    /// The percent lives in the two callbacks and not in a stat, so GetStatPercent knows nothing of
    /// it. Both callbacks rank and round it the same way, so the text shows the percent that the
    /// item receives.
    /// </summary>
    private static PlantTrait Taste(string id, string name, int complexity, string description, float percent) =>
        Scaling(id, name, complexity, description, GROUP_TASTE)
            .OnHarvestItem(ctx => AddTasteFeature(ctx, id, percent))
            .Describe(rank =>
                PlantGeneticsText.EffectSellPrice(SignedPercent(PlantGeneticsHelper.RankedPercent(percent, rank)))
            );

    /// <summary>
    /// As with Taste, the percent is held by the callbacks alone. The seed requirement asks for an
    /// active liquid, because ScaleActives has nothing to multiply without one.
    /// </summary>
    private static PlantTrait Potency(string id, string name, int complexity, string description, float percent) =>
        Scaling(id, name, complexity, description, GROUP_POTENCY)
            .AppliesToSeedProduce()
            .RequiresSeed(PlantGeneticsHelper.HasActiveLiquid)
            .OnHarvestItem(ctx => ScaleActives(ctx, percent))
            .Describe(rank =>
                PlantGeneticsText.EffectActiveIngredients(
                    SignedPercent(PlantGeneticsHelper.RankedPercent(percent, rank))
                )
            );

    private static bool ReturnsSeeds(PlantDefinition crop) => crop.returnsSeeds;

    private static GameItem? WaterOf(GameItem hydroponic) => MachineHydroponic.GetWaterSlotItem(hydroponic);
}
