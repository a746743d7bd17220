/*
 * Covers two bench machines, the blender and the heating plate, and how chemical modules improve
 * them. Modules go into storage 0 of either machine, where they stick and are counted. Blender
 * tests press its button and measure the liquid gained; plate tests either call the heating
 * formula directly or let game time run.
 */
using static Norvane.Machines.MachineHeatingPlate;
using static Norvane.Tests.Liquids.LiquidParts;

namespace Norvane.Tests.Machines;

public class ChemistryBenchTests : MachineTest
{
    private GameItem Stocked(string machine, int modules)
    {
        var item = Game.Stock(machine);
        for (var i = 0; i < modules; i++)
            Game.Stock("chem_module", MachineHelper.GetBodyStorage(item, 0));
        return item;
    }

    /// <summary>
    /// Two tablets hold 30,000 chlorine between them. A 35% loss leaves 19,500 and a 10% loss
    /// 27,000, while four modules lose nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 19500, 35)]
    [InlineData(2, 27000, 10)]
    [InlineData(4, 30000, 0)]
    public void The_blender_loses_less_of_what_it_grinds_with_each_seal(int modules, int chlorine, int loss)
    {
        var blender = Stocked(MachineBlender.BLENDER_ID, modules);
        var input = MachineHelper.GetBodyStorage(blender, 1);
        // Junk lies between the tablets to show that blending passes over what it can't use and
        // still reaches the second tablet.
        var (first, junk, second) = (
            Game.Stock("water_tablet", input),
            Game.Stock("junk", input),
            Game.Stock("water_tablet", input)
        );
        var bottle = Game.Stock("bottled_water", MachineHelper.GetBodyStorage(blender, 2));
        Assert.Equal("blender_b", blender.spritePath);
        Open(blender);
        Press(blender, "control");

        Assert.Equal(chlorine, Part(bottle, "chlorine"));
        Assert.True(first.IsDestroyed() && second.IsDestroyed());
        Assert.Equal(input, junk.parentInventory);
        Assert.Contains($"{loss}% of what it blends", Tooltip((GameItemElement)blender));
    }

    [Fact]
    public void Chemical_modules_stick_in_their_grid_and_are_counted_there()
    {
        var blender = Stocked(MachineBlender.BLENDER_ID, 1);
        var module = ((GameInventory)MachineHelper.GetBodyStorage(blender, 0)!).childItems[0];
        Assert.True(module.IsTag(ModuleHelper.MODULE_STUCK_TAG));
        blender = Reloaded(MachineBlender.BLENDER_ID);
        // One module brings the loss from 35% to 20%, and the count has to survive saving for that
        // to hold.
        Assert.Equal((1, 20), (MachineBlender.GetUpgradeCount(blender), MachineBlender.GetLoss(blender)));
    }

    [Theory]
    [InlineData(1, 23.257)]
    [InlineData(2, 27.771)]
    public void The_plate_closes_a_share_of_the_gap_each_second(int state, double after)
    {
        // The gap from 20 to 99 is 79 degrees. The low setting closes about 3.26 of it and the
        // high one about 7.77.
        Assert.Equal(after, HeatLiquidOnStove(20, 99, 1000, state == 2 ? 30 : 10), precision: 3);
        // The limits of the formula: long heating stops exactly at the ceiling, a liquid already
        // above it isn't cooled, and a volume of zero leaves the temperature alone.
        Assert.Equal(99, HeatLiquidOnStove(90, 99, 1000, 480));
        Assert.Equal(120, HeatLiquidOnStove(120, 99, 1000, 30));
        Assert.Equal(20, HeatLiquidOnStove(20, 99, 0, 30));
    }

    [Fact]
    public void On_high_the_plate_brings_a_container_up_to_its_ceiling_second_by_second()
    {
        var plate = Stocked(HEATING_PLATE_ID, 1);
        var bottle = WaterPremadeHelper.AccurateBaseWater("bottled_water");
        Put((GameItemElement)bottle, MachineHelper.GetBodyStorage(plate, 1));
        Assert.Equal("heating_plate_b", plate.spritePath);
        plate.SetTag(HEATING_PLATE_STATE, 2);
        Game.Wait(2);
        Assert.Equal(HIGH_TEMP, plate.GetTagInt(CURRENT_TARGET_TEMP));
        // Read after the first two seconds, so the later comparison shows continued heating and
        // not just the first step.
        var warmer = ChemicalHelper.GetTemperature(bottle);
        Game.Wait(60);
        Assert.True(ChemicalHelper.GetTemperature(bottle) > warmer);
        Assert.Contains("Heats to 160°C", Tooltip((GameItemElement)plate));
    }

    [Fact]
    public void With_two_seals_the_player_sets_the_target_between_26_and_160()
    {
        var plate = Stocked(HEATING_PLATE_ID, 2);
        Open(plate);
        Game.Wait(1.5f);
        // More presses than the range needs in either direction, so the target must stop at each
        // bound instead of running past it.
        for (var i = 0; i < 20; i++)
            Press(plate, "target", 0);
        Assert.Equal(26, plate.GetTagInt(CURRENT_TARGET_TEMP));
        for (var i = 0; i < 30; i++)
            Press(plate, "target", 2);
        Assert.Equal(HIGH_TEMP, plate.GetTagInt(CURRENT_TARGET_TEMP));
    }
}
