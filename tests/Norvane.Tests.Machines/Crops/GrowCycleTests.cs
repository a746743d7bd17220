/*
 * Checks what a night of growth does to a plant's health, progress and tags, and how modules
 * change the outcome. Health is kept as an integer in which 10000 is full, and water mixtures are
 * given in basis points, so 250 means 2.5 percent. Some tests call a single HydroponicHelper step,
 * to see one cost alone; others sow a seed and call Sleep, which runs the whole nightly cycle.
 */
namespace Norvane.Tests.Crops;

public sealed class GrowCycleTests : CropTest
{
    /// <summary>
    /// Heavy metal is free up to 10 basis points and starts to cost at 11, where 15 points of
    /// health go. An effect of 0 cancels the loss entirely, even at 45.
    /// </summary>
    [Theory]
    [InlineData(10, 1.0, 0)]
    [InlineData(11, 1.0, 15)]
    [InlineData(45, 1.26, 100)]
    [InlineData(250, 1.0, 640)]
    [InlineData(45, 0.0, 0)]
    public void Dirt_in_the_water_costs_health_by_its_score_and_the_crops_own_toughness(
        int basisPoints,
        double effect,
        int lost
    )
    {
        var water = Water(1000, mineralBasisPoints: 0, (Liquid.LIQUID_HEAVY_METAL, basisPoints));
        var seed = Game.Stock("kotton_seed");
        // The seed was never sown, so its health has to be set by hand before the loss can be
        // measured.
        seed.SetTag(HydroponicHelper.PLANT_HEALTH_INT, 10000);

        HydroponicHelper.ApplyContaminantEffect(seed, water, Liquid.LIQUID_HEAVY_METAL, effect, sensitivity: 1);

        Assert.Equal(10000 - lost, seed.GetTagInt(HydroponicHelper.PLANT_HEALTH_INT));
    }

    /// <summary>
    /// The nutrifruit band runs from 50 to 250 with both ends included. One step below costs 100
    /// and one step above only 50, so the two sides are not charged alike.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(250, 0)]
    [InlineData(49, 100)]
    [InlineData(251, 50)]
    public void Minerals_at_the_edge_of_the_band_cost_nothing_and_outside_it_cost_health(int basisPoints, int lost)
    {
        var machine = Hydroponic(charge: 100, Water(1000, mineralBasisPoints: basisPoints));
        var seed = Sow(machine, "nutrifruit_seed");
        // StartGrowing must come before HandleNutriment: the test sets no health itself and relies
        // on this call to start the plant at 10000.
        HydroponicHelper.StartGrowing(seed, machine);

        HydroponicHelper.HandleNutriment(seed);

        Assert.Equal(10000 - lost, seed.GetTagInt(HydroponicHelper.PLANT_HEALTH_INT));
    }

    [Fact]
    public void A_plant_in_foul_water_goes_on_growing_below_nothing()
    {
        var machine = Hydroponic(charge: 100, Water(1000, mineralBasisPoints: 0, (Liquid.LIQUID_HEAVY_METAL, 250)));
        var seed = Sow(machine, "kotton_seed");

        for (var night = 0; night < 2; night++)
            Sleep();

        // Health has no floor at zero, and a negative value does not stop growth. Progress still
        // rises by 8 a night, to 16 of 43.
        Assert.True(HydroponicHelper.GetHealthPercent(seed) < 0);
        Assert.Equal((16, 43), MachineProgressHelper.GetProgress(machine));
    }

    [Fact]
    public void A_dream_cap_module_keeps_a_growing_dream_cap_from_being_contraband()
    {
        var machine = Hydroponic(charge: 100, Water(1000, mineralBasisPoints: 250));
        // The module goes in before the night because the module grid is locked while a plant
        // grows. Sowing next to it does not clear the contraband tag; that happens only in the
        // course of the night.
        Put(Game.Stock("farm_module_dream_cap"), MachineHelper.GetModuleGrid(machine));
        var seed = Sow(machine, "dream_cap_seed");
        Assert.True(seed.IsTag("CONTRABAND_ITEM_TAG"));

        Sleep();

        Assert.False(seed.IsTag("CONTRABAND_ITEM_TAG"));
    }

    [Fact]
    public void The_reed_that_filters_water_lasts_longer_by_its_density()
    {
        var filter = Game.Stock("hydroreed_filter");

        Assert.Equal(250, DurabilityHelper.GetMaxDurability(filter));
    }

    [Fact]
    public void Every_nutrifruit_system_module_adds_one_to_a_ships_yield()
    {
        var bay = new GameGridInventory(6, 2);
        // Two matching modules raise 3 to 5, which shows that duplicates stack. The third carries
        // the module tag too but another identifier, so it adds nothing.
        foreach (var identifier in new[] { "system_nutrifruit", "system_nutrifruit", "system_other" })
        {
            var module = Goods();
            module.identifier = identifier;
            module.EnableTag(ModuleHelper.MODULE_TAG);
            Put(module, bay);
        }

        Assert.Equal(5, HydroponicHelper.ApplyBonusModuleYield(3, system: null, bay));
    }
}
