/*
 * Checks what a ripe plant gives: how many pieces, in which sizes, with which liquids and traits,
 * and where they land. Rules that can be reached directly, such as SplitByHealth, SeedCopies and
 * the trait callbacks, are called with chosen numbers, and LoadDice fixes the roll where chance is
 * involved. The remaining tests sow fillerweed, which needs 8 units of work and so ripens in a
 * single night, and then look at the output grid or the stock.
 */
using static Norvane.Crops.PlantHarvest;
using static Norvane.Tests.Liquids.LiquidParts;

namespace Norvane.Tests.Crops;

public sealed class HarvestTests : CropTest
{
    /// <summary>
    /// With reduce set, health 15 halves the crop and rounds a half to even: 7 becomes 3.5 and then
    /// 4, while 9 becomes 4.5 and also 4. At 16 the same 7 gives 3 small and 2 normal. Giants need
    /// the huge flag and health above 95; at 96, quality 50 makes only 4 of 7 giant, while quality
    /// 51 makes all of them giant.
    /// </summary>
    [Theory]
    [InlineData(7, 15, true, false, 0, 4, 0, 0, 0)]
    [InlineData(7, 16, true, false, 0, 3, 2, 0, 0)]
    [InlineData(10, 60, false, false, 0, 0, 10, 0, 0)]
    [InlineData(10, 75, false, false, 0, 0, 8, 2, 0)]
    [InlineData(10, 95, false, true, 0, 0, 0, 10, 0)]
    [InlineData(10, 97, false, false, 0, 0, 0, 10, 0)]
    [InlineData(7, 96, false, true, 50, 0, 0, 3, 4)]
    [InlineData(7, 96, false, true, 51, 0, 0, 0, 7)]
    [InlineData(7, 100, false, true, 0, 0, 0, 0, 7)]
    [InlineData(9, 15, true, false, 0, 4, 0, 0, 0)]
    public void Health_decides_the_sizes_and_a_poor_plant_may_yield_fewer(
        int count,
        int health,
        bool reduce,
        bool huge,
        int quality,
        int small,
        int normal,
        int large,
        int giant
    ) => Assert.Equal(new SizeSplit(small, normal, large, giant), SplitByHealth(count, health, reduce, huge, quality));

    [Theory]
    [InlineData(50, 1)]
    [InlineData(81, 2)]
    public void Kotton_gives_back_seeds_by_its_health(int health, int seeds) =>
        Assert.Equal(seeds, PlantList.KottonSeedReturn(health));

    [Fact]
    public void A_bloomberry_is_never_average()
    {
        // The scores sit in pairs on either side of possible steps, such as 25 and 26 or 85 and
        // 86, because a mistake in a comparison would show there. Each is tried with rolls from 0
        // to 98.
        foreach (var score in new[] { 0, 25, 26, 55, 56, 85, 86, 100 })
            for (var roll = 0; roll < 100; roll += 7)
            {
                LoadDice(roll);
                Assert.NotEqual(0, PlantList.RollBloomberryCondition(score));
            }
    }

    [Fact]
    public void A_seed_yield_of_exactly_two_always_gives_two_copies()
    {
        var seed = Game.Stock("kotton_seed");
        PlantGeneticsHelper.SetTraitRank(seed, "fertile", 1);
        var fertile = PlantTraitRegistry.Get("fertile")!;
        // A bonus of 100 percent at rank 1 makes the seed yield exactly 2, leaving no fraction for
        // the dice to decide, so every roll must give two copies. The trait object belongs to the
        // shared registry, which is why the finally block puts the usual figure back even when an
        // assertion fails.
        fertile.statPercentPerRank["SEED_YIELD"] = 100;
        try
        {
            for (var roll = 0; roll < 100; roll += 11)
            {
                LoadDice(roll);
                Assert.Equal(2, SeedCopies(seed));
            }
        }
        finally
        {
            fertile.statPercentPerRank["SEED_YIELD"] = PlantTraitList.FERTILE_PERCENT;
        }
    }

    [Fact]
    public void Fillerweed_with_the_production_module_yields_more_and_no_seeds()
    {
        var machine = Hydroponic(charge: 100, Water(2000, mineralBasisPoints: 100));
        Put(Game.Stock("farm_module_fillerweed_production"), MachineHelper.GetModuleGrid(machine));
        Sow(machine, "fillerweed_seed");

        Sleep();

        var harvest = Harvest(machine);
        Assert.DoesNotContain("fillerweed_seed", harvest);
        // The sum is 9, against the 5 that a fillerweed seed yields without the module.
        Assert.Equal(5 + 4 - 1 + 1, harvest.Count(id => id == "fillerweed"));
        var weed = MachineHydroponic.GetOutputSlot(machine)!.childItems.First();
        // Its own traits rule it: the catalogue's factory genetics stood aside during the harvest.
        Assert.Equal(-15, weed.GetTagInt(PlantTraitList.TASTE_PERCENT_INT));
    }

    [Fact]
    public void A_full_output_grid_spills_the_harvest_into_the_stock()
    {
        var machine = Hydroponic(charge: 100, Water(2000, mineralBasisPoints: 100));
        Sow(machine, "fillerweed_seed");
        var output = MachineHydroponic.GetOutputSlot(machine)!;
        // The output normally refuses items put in from outside, so its rule is opened to let
        // scrap fill it. TryAcceptAll returns 0 while everything fits, and the loop ends with the
        // first piece that does not. SetupOutputGrid then prepares the grid again before the
        // night.
        output.mayInventoryAddItemFunc = static (_, _) => true;
        while (GraphUtils.TryAcceptAll(output, Game.Stock("scrap_metal")) == 0) { }
        MachineHydroponic.SetupOutputGrid(output);
        // Counted after the grid is full, so any rise must come from the harvest spilling over.
        var before = Count("fillerweed");

        Sleep();

        Assert.True(Count("fillerweed") > before);
        Game.AssertLogged("output grid full");
    }

    /// <summary>
    /// The nightmare cap module alone swaps the liquid and leaves the item contraband. With both
    /// modules present nothing is infused and the item stays legal.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "dream_cap_mush", 2000, true)]
    [InlineData(new[] { "farm_module_nightmare_cap" }, "nightmare_cap_mush", 2000, true)]
    [InlineData(new[] { "farm_module_dream_cap", "farm_module_nightmare_cap" }, "dream_cap_mush", 0, false)]
    public void The_dream_cap_trait_infuses_by_the_modules_present(
        string[] modules,
        string liquid,
        int microlitres,
        bool contraband
    )
    {
        var item = Game.Stock("scrap_metal");
        var trait = PlantTraitRegistry.Get("production_dream_cap_mush")!;

        // The callback is run by hand with simulatedModules standing for the installed ones, so no
        // machine or night is needed.
        trait.onHarvestItem!(
            new PlantTraitContext
            {
                trait = trait,
                item = item,
                rank = 1,
                simulatedModules = [.. modules],
            }
        );

        Assert.Equal(microlitres, Part(item, liquid));
        Assert.Equal(contraband, item.IsTag("CONTRABAND_ITEM_TAG"));
    }

    [Fact]
    public void A_potent_plant_scales_only_the_liquids_its_traits_make()
    {
        var item = Game.Stock("scrap_metal");
        var (caffeine, sugar) = (Liquid.GetCurrentPartFromId("caffeine")!, Liquid.GetCurrentPartFromId("sugar")!);
        item.SetTag(caffeine, 3364).SetTag(sugar, 1000);
        var potent = PlantTraitRegistry.Get("potent")!;

        PlantTraitList.ScaleActives(
            new PlantTraitContext
            {
                trait = potent,
                item = item,
                rank = 1,
                activeLiquids = ["caffeine"],
            },
            PlantTraitList.POTENT_PERCENT
        );

        // Potent adds 25 percent at rank 1, so caffeine goes from 3364 to 4205. Sugar is not
        // listed in activeLiquids and keeps its 1000.
        Assert.Equal((4205, 1000), (item.GetTagInt(caffeine), item.GetTagInt(sugar)));
    }
}
