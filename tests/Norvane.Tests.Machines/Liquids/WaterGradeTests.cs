/*
 * Checks the arithmetic of water: the make-up of a grade, what treatments do to contaminants, and
 * how amounts, colours and prices are worked out. The first two tests fill stocked containers and
 * read them back by liquid id. The remaining ones call pure functions with values chosen at their
 * limits.
 */
using static Norvane.Liquids.WaterHelper;

namespace Norvane.Tests.Liquids;

public sealed class WaterGradeTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_litre_of_pure_water_carries_a_millilitre_of_dirt_shared_by_the_water_table()
    {
        var jug = game.Stock("water_jug");

        // Equal range ends leave nothing to chance. 9990 stands for 99.90%, so 999,000 uL is water
        // and the other 1000 is split 200, 150, 100, 300, 150 and 100.
        AddWater(jug, WaterFeatureHelper.PURE_WATER_INDEX, 1_000_000, useRange: true, 9990, 9990);

        Assert.Equal(
            [999_000, 200, 150, 100, 300, 150, 100],
            new[]
            {
                "water",
                "organic_waste",
                "microbe",
                "physical_contaminant",
                "chemical_contaminant",
                "mineral",
                "heavy_metal",
            }.Select(id => GetContaminantAmount(jug, id))
        );
    }

    [Fact]
    public void Treatments_turn_dirt_into_water_or_take_it_out()
    {
        var (jug, pot, bottle) = (game.Stock("water_jug"), game.Stock("water_jug"), game.Stock("large_bottled_water"));
        AddLiquid(jug, "water", 950_000);
        AddLiquid(jug, "organic_waste", 50_000);
        // Purifying keeps the volume: 30,000 of the waste becomes water and 20,000, or 2% of the
        // total, remains.
        PurifyToBaseWater(jug);
        Assert.Equal(
            (980_000, 20_000),
            (GetContaminantAmount(jug, "water"), GetContaminantAmount(jug, "organic_waste"))
        );

        FillWithNutrientSolution(pot, 10);
        Assert.Equal((2, 8), (GetContaminantAmount(pot, "water"), GetContaminantAmount(pot, "mineral")));

        AddLiquid(bottle, "water", 100_000);
        AddLiquid(bottle, "microbe", 3000);
        // Removal takes the contaminant out of the container but by default stops at a floor, here
        // 50, although 10,000 was asked for. A floor base of 0 lets the second call take the rest.
        Assert.Equal(2950, RemoveContaminantFromContainer(bottle, "microbe", 10_000, 5));
        Assert.Equal(50, GetContaminantAmount(bottle, "microbe"));
        Assert.Equal(50, RemoveContaminantFromContainer(bottle, "microbe", 10_000, 5, floorBaseVolume: 0));
    }

    [Theory]
    [InlineData(1_500_000, "1.50 L")]
    [InlineData(2500, "2.50 mL")]
    [InlineData(999, "999 uL")]
    public void Amounts_read_in_the_unit_that_fits(int microlitres, string shown) =>
        Assert.Equal(shown, WaterScannerUIManager.FormatAmount(microlitres));

    /// <summary>
    /// The largest channel doesn't decide alone: 67aaa5 has slightly more green than blue yet
    /// counts as blue, and 44464c leans to blue but is dark. Text that isn't a colour falls back to
    /// dark.
    /// </summary>
    [Theory]
    [InlineData("", "dark")]
    [InlineData("zz", "dark")]
    [InlineData("FFFFFF", "blue")]
    [InlineData("955c4b", "red")]
    [InlineData("7ab053", "dark")]
    [InlineData("67aaa5", "blue")]
    [InlineData("44464c", "dark")]
    public void A_colour_picks_its_family_of_fill_sprites(string hex, string family) =>
        Assert.Equal(family, Liquid.GetColorBase(hex));

    /// <summary>
    /// Prices round to whole units with halves going up: 12,500 uL costs 0.5 and becomes 1, one
    /// microlitre less becomes 0.
    /// </summary>
    [Theory]
    [InlineData(750_000, 30)]
    [InlineData(12_500, 1)]
    [InlineData(12_499, 0)]
    public void Water_costs_forty_a_litre(int microlitres, long price) =>
        Assert.Equal(price, WaterFeatureHelper.GetWaterPrice(microlitres));
}
