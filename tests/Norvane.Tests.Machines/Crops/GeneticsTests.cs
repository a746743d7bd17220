/*
 * Checks the rules of seed genetics by calling the helpers and registries directly, without
 * running a machine. Seeds come from Game.Stock with their native traits; the tests then change
 * ranks with SetTraitRank and read back growth work, yield, water use, complexity and refusal
 * reasons. The numbers follow from the trait percentages, so a change to a trait's balance shows
 * up here first. Two tests alter shared data, by adding to the registries and by calling
 * FreeNutrifruit, so within them the order of stocking and changing matters.
 */
namespace Norvane.Tests.Crops;

public sealed class GeneticsTests : CropTest
{
    [Theory]
    [InlineData("nutrifruit_seed", 16, 7, 100)]
    [InlineData("kotton_seed", 43, 13, 250)]
    [InlineData("fillerweed_seed", 8, 5, 451)]
    [InlineData("coffee_bean", 21, 8, 100)]
    public void A_fresh_seed_works_out_its_needs_from_its_native_traits(string id, int work, int yield, int water)
    {
        var seed = Game.Stock(id);

        // The three figures are compared as one tuple, so a failure shows them together. They are
        // worked out from native traits alone, and working them out must not mark the seed as
        // modified.
        Assert.Equal(
            (work, yield, water),
            (
                HydroponicHelper.GetRequiredProgress(seed),
                HydroponicHelper.GetBaseHarvestQuantity(seed),
                HydroponicHelper.GetWaterUsePerCycle(seed)
            )
        );
        Assert.False(seed.IsGameItemType("MODIFIED_SEED"));
    }

    [Fact]
    public void The_registries_hold_the_crops_and_traits_in_their_order()
    {
        Assert.Equal(
            [
                "nutrifruit_seed",
                "kotton_seed",
                "dream_cap_seed",
                "coffee_bean",
                "fillerweed_seed",
                "hydroreed_seed",
                "bloomberry_seed",
            ],
            PlantRegistry.All.Select(crop => crop.id)
        );
        var traits = PlantTraitRegistry.All.Select(trait => trait.id).ToList();
        // Count, first and last pin both the size and the order of the registry. Registering a
        // trait anywhere changes the count, and adding one at the end also changes the last id.
        Assert.Equal((26, "edible", "weak"), (traits.Count, traits[0], traits[^1]));
        Assert.Equal(
            ["dense", "production_caffeine", "production_coffee_mush", "production_dream_cap_mush", "potent"],
            traits.Skip(traits.IndexOf("dense")).Take(5)
        );
        Assert.Equal(["coffee_bean"], PlantRegistry.All.Where(crop => crop.HarvestIsOwnSeed).Select(crop => crop.id));
    }

    [Fact]
    public void A_trait_added_again_goes_to_the_end_and_a_crop_added_again_keeps_its_place()
    {
        // Adding under an existing id replaces the entry in both registries, but the position
        // differs: the trait moves to the end, while the crop stays first. The new crop's required
        // progress of 1 proves that the definition really was replaced.
        PlantTraitRegistry.Add(new PlantTrait("edible", "Edible", 2, ""));
        PlantRegistry.Add(new PlantDefinition("nutrifruit_seed", "Nutrifruit", "nutrifruit", 1, 1));

        Assert.Equal("edible", PlantTraitRegistry.All[^1].id);
        Assert.Equal(
            (1, "nutrifruit_seed"),
            (PlantRegistry.Get("nutrifruit_seed")!.requiredProgress, PlantRegistry.All.First().id)
        );
    }

    [Fact]
    public void Ranks_grow_by_three_quarters_power_and_never_take_a_stat_to_nothing()
    {
        var fast = PlantTraitRegistry.Get("fast_grower")!;
        var perennial = PlantTraitRegistry.Get("perennial")!;

        Assert.Equal((0f, 25f), (fast.GetStatPercent("GROWTH_SPEED", 0), fast.GetStatPercent("GROWTH_SPEED", 1)));
        Assert.Equal((-50f, 0f), (perennial.GetStatPercent("SEED_YIELD", 1), perennial.GetStatPercent("CALORIES", 1)));
        // A stat percentage is the rank 1 figure times rank to the power 0.75. For rank 2 that is
        // 25 * 1.6818 = 42.04 percent, hence the multiplier 1.42045. Rank 0 gives 0, and a stat
        // the trait does not touch also gives 0.
        Assert.Equal(1.420448f, 1 + fast.GetStatPercent("GROWTH_SPEED", 2) / 100, precision: 5);

        var seed = Game.Stock("kotton_seed");
        // A thousand ranks scale the loss by about 178, far past minus 100 percent, so the
        // multiplier must stop at the minimum instead of reaching zero or turning negative.
        PlantGeneticsHelper.SetTraitRank(seed, "slow_grower", 1000);
        Assert.Equal(
            PlantGeneticsHelper.MIN_STAT_MULTIPLIER,
            PlantGeneticsHelper.GetStatMultiplier(seed, "GROWTH_SPEED")
        );
        PlantGeneticsHelper.SetTraitRank(seed, "fast_grower", 1_000_000);
        // The slowing trait is taken off so that only the huge speed bonus counts. The work would
        // then come out at a tiny fraction of one unit, and the result is held at 1 so that a crop
        // still needs some growth.
        PlantGeneticsHelper.SetTraitRank(seed, "slow_grower", 0);
        Assert.Equal(1, HydroponicHelper.GetRequiredProgress(seed));
    }

    [Theory]
    [InlineData(0, 0, 95)]
    [InlineData(0, 10, 100)]
    [InlineData(20, 0, 5)]
    [InlineData(-3, 0, 95)]
    public void An_edit_costs_more_and_risks_more_with_complexity(int complexity, int quality, int chance)
    {
        // Quality 10 lifts the chance from 95 to 100. Complexity 20 brings it down to 5, and a
        // negative complexity earns no bonus: -3 gives 95, just as 0 does.
        Assert.Equal(chance, PlantGeneticsHelper.GetSuccessChance(complexity, quality));
        // Work starts at 20 and grows by 4 per point of complexity, so 20 points cost 100. Below
        // zero it stays at 20.
        Assert.Equal(20 + 4 * Math.Max(0, complexity), PlantGeneticsHelper.GetOperationProgress(complexity));
    }

    [Fact]
    public void Complexity_counts_ranks_added_by_weight_and_ranks_taken_away_always()
    {
        var seed = Game.Stock("kotton_seed");
        var native = PlantGeneticsHelper.GetComplexity(seed);
        Assert.Equal(0, native);

        // Complexity is measured against the crop's native ranks, so the untouched seed reads 0.
        // Raising the native drawback to rank 2 lowers complexity by 3, and removing it altogether
        // raises complexity by 3: losing a drawback has to be paid for.
        PlantGeneticsHelper.SetTraitRank(seed, "slow_grower", 2);
        Assert.Equal(-3, PlantGeneticsHelper.GetComplexity(seed));
        PlantGeneticsHelper.SetTraitRank(seed, "slow_grower", 0);
        Assert.Equal(3, PlantGeneticsHelper.GetComplexity(seed));

        // A fresh seed need not read 0. Fillerweed starts at -8 because its native Simple Genome
        // II lowers complexity by that much.
        Assert.Equal(-8, PlantGeneticsHelper.GetComplexity(Game.Stock("fillerweed_seed")));
    }

    /// <summary>
    /// 3999 is the largest number the usual numerals can write, as MMM CM XC IX. From 4000 up, and
    /// for zero and negative ranks, the label falls back to plain digits.
    /// </summary>
    [Theory]
    [InlineData(1, "I")]
    [InlineData(4, "IV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(4000, "4000")]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    public void Ranks_are_written_in_roman_numerals_while_they_can_be(int rank, string label) =>
        Assert.Equal(label, PlantGeneticsHelper.RankLabel(rank));

    [Fact]
    public void Freeing_the_nutrifruit_cheapens_old_seeds_and_new_ones_come_without_the_lock()
    {
        // This seed must be stocked before FreeNutrifruit runs, because the test needs one item
        // from each side of the change.
        var old = Game.Stock("nutrifruit_seed");
        Assert.Equal((40, "nutrifruit_seed"), (old.unitValue, old.spritePath));

        PlantList.FreeNutrifruit();
        var freed = Game.Stock("nutrifruit_seed");

        // The existing seed is revalued in place from 40 to 4 but keeps its picture. The seed
        // stocked afterwards is worth 8, has the other picture and lacks the infertile trait, yet
        // does not count as modified, since that is now its native state.
        Assert.Equal((4L, "nutrifruit_seed"), (old.unitValue, old.spritePath));
        Assert.Equal(
            (8L, "nutrifruit_modified_seed", 0),
            (freed.unitValue, freed.spritePath, PlantGeneticsHelper.GetTraitRank(freed, "infertile"))
        );
        Assert.False(freed.IsGameItemType("MODIFIED_SEED"));
    }

    [Fact]
    public void Traits_that_cannot_sit_together_refuse_each_other_both_ways()
    {
        var bloom = Game.Stock("bloomberry_seed");

        // The refusals come with different reasons. Infertile on bloomberry and edible on coffee
        // have no effect on the crop, perennial clashes with the infertile trait nutrifruit
        // already has, and simple_genome is locked against being applied. The incompatibility text
        // names the new trait first and the one already present second.
        Assert.False(PlantGeneticsHelper.CanApplyTrait(bloom, PlantTraitRegistry.Get("infertile"), out var reason));
        Assert.Equal(PlantGeneticsText.BlockNoEffectOnCrop("Infertile", "Bloomberry"), reason);
        var coffee = Game.Stock("coffee_bean");
        Assert.False(PlantGeneticsHelper.CanApplyTrait(coffee, PlantTraitRegistry.Get("edible"), out reason));
        Assert.Equal(PlantGeneticsText.BlockNoEffectOnCrop("Edible", "Coffee"), reason);
        Assert.False(
            PlantGeneticsHelper.CanApplyTrait(
                Game.Stock("nutrifruit_seed"),
                PlantTraitRegistry.Get("perennial"),
                out reason
            )
        );
        Assert.Equal(PlantGeneticsText.BlockIncompatible("Perennial", "Infertile"), reason);
        Assert.False(PlantGeneticsHelper.CanApplyTrait(bloom, PlantTraitRegistry.Get("simple_genome"), out reason));
        Assert.Equal(PlantGeneticsText.BlockLockedApply("Simple Genome"), reason);
    }
}
