/*
 * Plays the hydroponic machine through whole nights: a seed is sown, Sleep passes a night, and the
 * machine's progress, water, charge and seed are read afterwards. A night that can run adds 8
 * units of work and takes 8 charge, while one without enough water leaves progress and charge as
 * they were. The helpers that build, sow and harvest come from CropTest.
 */
namespace Norvane.Tests.Crops;

public sealed class HydroponicTests : CropTest
{
    [Fact]
    public void A_nutrifruit_grows_in_two_nights_and_its_sterile_seeds_come_to_nothing()
    {
        var water = Water();
        var machine = Hydroponic(charge: 100, water);
        var seed = Sow(machine, "nutrifruit_seed");
        // Read before the night, so that the check below measures only what the plant used:
        // 100,000 + 8 * 50 = 100,400 µL.
        var before = WaterHelper.GetCurrentCapacityUL(water);

        Sleep();

        Assert.Equal(MachineProgressHelper.STATE_WORKING, State(machine));
        Assert.Equal((8, 16), MachineProgressHelper.GetProgress(machine));
        // It drinks 100 ml, and eats 50 µL of mineral for each of its 8 units of work.
        Assert.Equal(before - 100_000 - 8 * 50, WaterHelper.GetCurrentCapacityUL(water));
        Assert.Equal(92, Charge(MachineHelper.GetBatterySlot(machine)!.currentItem!));
        Assert.StartsWith(LocHelper.GetLocalizedMechanic("mech_hydroponic_growing_prefix", ""), seed.GetDisplayName());
        Assert.Equal("hydroponic", machine.spritePath);
        // While the plant grows, the module grid takes no insertions and the output slot refuses
        // even the fruit being grown. The grid must open again once the harvest is ready.
        Assert.True(MachineHelper.GetModuleGrid(machine)!.IsInsertLocked());
        Assert.False(GraphUtils.CanAccept(MachineHydroponic.GetOutputSlot(machine)!, Game.Stock("nutrifruit")));

        Sleep();

        // The second night brings progress from 8 to 16 of 16. The whole harvest is compared, so a
        // seed among the seven fruits would fail the test.
        Assert.Equal(Enumerable.Repeat("nutrifruit", 7), Harvest(machine));
        Assert.Null(SeedIn(machine));
        Assert.Equal(MachineProgressHelper.STATE_READY, State(machine));
        Assert.False(MachineHelper.GetModuleGrid(machine)!.IsInsertLocked());
    }

    [Fact]
    public void A_night_without_enough_water_or_power_costs_the_plant_nothing()
    {
        // One millilitre short of the 100 a night takes, with a full battery, so the status must
        // name the water.
        var water = Water(millilitres: 99, mineralBasisPoints: 0);
        var machine = Hydroponic(charge: 100, water);
        Sow(machine, "nutrifruit_seed");

        Sleep();

        Assert.Equal(MachineProgressHelper.STATE_READY, State(machine));
        Assert.Equal((99, 100), (Millilitres(water), Charge(MachineHelper.GetBatterySlot(machine)!.currentItem!)));
        Assert.Equal("hydroponic_off", machine.spritePath);
        Assert.Equal(
            LocHelper.GetLocalizedMechanic("mech_hydroponic_status_no_water"),
            MachineHydroponic.GetGrowStatus(machine)
        );
    }

    [Fact]
    public void Taking_the_water_away_mid_growth_stops_the_plant_where_it_stands()
    {
        var water = Water();
        var machine = Hydroponic(charge: 100, water);
        var seed = Sow(machine, "kotton_seed");
        Sleep();
        // Health is read after the good night, so the comparison below shows that the dry night
        // did the plant no harm.
        var health = seed.GetTagInt(HydroponicHelper.PLANT_HEALTH_INT);
        Put(water, Entry.invElement);

        Sleep();

        // Progress 8 and charge 92 are what the first night left: the second neither advanced the
        // plant nor drew power.
        Assert.Equal((8, 43), MachineProgressHelper.GetProgress(machine));
        Assert.Equal(health, seed.GetTagInt(HydroponicHelper.PLANT_HEALTH_INT));
        Assert.Equal(92, Charge(MachineHelper.GetBatterySlot(machine)!.currentItem!));
        Assert.Equal(
            LocHelper.GetLocalizedMechanic("mech_hydroponic_status_no_water"),
            MachineHydroponic.GetGrowStatus(machine)
        );
    }

    [Fact]
    public void The_hatchet_cuts_a_plant_out_and_frees_the_machine()
    {
        var machine = Hydroponic(charge: 100, Water());
        var seed = Sow(machine, "kotton_seed");
        Sleep();
        var hatchet = Game.Stock("hatchet");

        Game.Use(hatchet, on: machine);

        Assert.True(seed.IsGone());
        // Cutting the plant out yields nothing, and with the seed gone the same hatchet has
        // nothing left to remove.
        Assert.Empty(Harvest(machine));
        Assert.Equal(MachineProgressHelper.STATE_READY, State(machine));
        Assert.False(HydroponicHelper.CanHatchetRemovePlant(hatchet, machine));
    }

    [Fact]
    public void A_growing_seed_cannot_be_taken_out_by_hand()
    {
        var machine = Hydroponic(charge: 100, Water());
        var seed = Sow(machine, "kotton_seed");
        Sleep();

        Assert.False(seed.IsLiftable());
    }
}
