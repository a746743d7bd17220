/*
 * Follows whole crops through the hydroponic machine: Hydroponic builds one with a battery and
 * water, Sow puts the seed in, and Sleep runs a night. A working night adds 8 units of progress,
 * draws 8 units of charge and takes the crop's water. The machine goes from ready to working and
 * back to ready once the plant is harvested or cut out, while a perennial stays and grows again.
 * Two tests also save and reload between nights or compare the overlay drawn on the machine.
 */
using static Norvane.Tests.Liquids.LiquidParts;

namespace Norvane.Tests.Crops;

public sealed class HydroponicTests : CropTest
{
    [Fact]
    public void A_nutrifruit_grows_in_two_nights_and_its_sterile_seeds_come_to_nothing()
    {
        var water = Water();
        var machine = Hydroponic(charge: 100, water);
        var seed = Sow(machine, "nutrifruit_seed");
        var before = WaterHelper.GetCurrentCapacityUL(water);

        Sleep();

        Assert.Equal(MachineProgressHelper.STATE_WORKING, State(machine));
        Assert.Equal((8, 16), MachineProgressHelper.GetProgress(machine));
        // It drinks 100 ml, and eats 50 µL of mineral for each of its 8 units of work.
        Assert.Equal(before - 100_000 - 8 * 50, WaterHelper.GetCurrentCapacityUL(water));
        // One unit of charge goes for each unit of work, so 8 of the 100 are spent.
        Assert.Equal(92, Charge(MachineHelper.GetBatterySlot(machine)!.currentItem!));
        Assert.StartsWith(LocHelper.GetLocalizedMechanic("mech_hydroponic_growing_prefix", ""), seed.GetDisplayName());
        Assert.Equal("hydroponic", machine.spritePath);
        // While the plant grows, modules cannot be inserted and the output refuses even the crop's
        // own fruit. The module lock is released after the harvest.
        Assert.True(MachineHelper.GetModuleGrid(machine)!.IsInsertLocked());
        Assert.False(GraphUtils.CanAccept(MachineHydroponic.GetOutputSlot(machine)!, Game.Stock("nutrifruit")));

        Sleep();

        // The whole list is compared, so this also proves that the infertile plant left no seeds
        // among its 7 fruit.
        Assert.Equal(Enumerable.Repeat("nutrifruit", 7), Harvest(machine));
        Assert.Null(SeedIn(machine));
        Assert.Equal(MachineProgressHelper.STATE_READY, State(machine));
        Assert.False(MachineHelper.GetModuleGrid(machine)!.IsInsertLocked());
    }

    [Fact]
    public void Harvested_coffee_beans_are_seeds_of_the_line_with_the_liquids_of_bought_ones()
    {
        var machine = Hydroponic(charge: 100, Water(mineralBasisPoints: 250));
        var parent = Sow(machine, "coffee_bean");
        // The rank is changed on the parent before it grows, so finding hardy 2 on the beans later
        // shows that they inherit the edited line and not the catalogue's traits.
        PlantGeneticsHelper.SetTraitRank(parent, "hardy", 2);
        var bought = Game.Stock("coffee_bean");
        string[] liquids = ["caffeine", "coffee_mush"];
        int[] Parts(GameItem bean) => [.. liquids.Select(liquid => Part(bean, liquid))];

        Sleep();
        Sleep();
        // Coffee needs 21 units. Two nights reach 16, so the output is still empty, and the third
        // passes the mark.
        Assert.Empty(Harvest(machine));
        Sleep();

        var beans = MachineHydroponic.GetOutputSlot(machine)!.childItems.ToList();
        Assert.Equal(8, beans.Count);
        Assert.True(parent.IsGone());
        // Without this check the comparison below could pass with both sides at zero.
        Assert.All(Parts(bought), part => Assert.True(part > 0));
        foreach (var bean in beans)
        {
            Assert.Equal(Parts(bought), Parts(bean));
            Assert.Equal(2, PlantGeneticsHelper.GetTraitRank(bean, "hardy"));
            Assert.Equal(1, PlantGeneticsHelper.GetTraitRank(bean, "potent"));
        }
    }

    [Fact]
    public void A_night_without_enough_water_or_power_costs_the_plant_nothing()
    {
        // The plant needs 100 ml and finds 99. The night is refused as a whole: no water is drunk,
        // no charge is drawn and the machine stays ready, with its status giving the reason.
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
        // Health is read after the first night, since that night may already have cost some. Only
        // the night without water has to leave it unchanged.
        var health = seed.GetTagInt(HydroponicHelper.PLANT_HEALTH_INT);
        Put(water, Entry.invElement);

        Sleep();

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

        // Cutting destroys the seed without any harvest, and the machine is ready at once. With no
        // plant left, the hatchet has nothing more to remove there.
        Game.Use(hatchet, on: machine);

        Assert.True(seed.IsGone());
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

    [Fact]
    public void A_bloomberry_fruits_again_and_again_the_same_with_a_save_between_nights()
    {
        string[] Grow(bool reload)
        {
            // The dice are loaded anew for each run, so the straight run and the reloaded run meet
            // the same rolls.
            LoadDice(30);
            GameItem machine = Hydroponic(charge: 100, Water(1000, mineralBasisPoints: 200));
            Sow(machine, "bloomberry_seed");
            List<string> seen = [];
            for (var night = 0; night < 6; night++)
            {
                Sleep();
                // Reloading gives back another object, so the variable must follow it; the old
                // reference would no longer show the machine that grows on.
                if (reload)
                    machine = Reloaded(machine);
                var (current, target) = MachineProgressHelper.GetProgress(machine);
                seen.Add($"{current}/{target} {State(machine)} {Harvest(machine).Count} {Overlay(machine)}");
            }
            GraphUtils.TryDestroyAll([machine]);
            return [.. seen];
        }

        var straight = Grow(reload: false);
        // The first fruit takes 22 units: 8, 16, then 24 passes the mark. Progress then restarts
        // at 0 of 12, and the 2 surplus units are not carried over. The fruit count goes from 6 to
        // 12 because the earlier fruit stays in the output.
        Assert.Equal(
            [
                "8/22 STATE_WORKING 0 bloomberry_p",
                "16/22 STATE_WORKING 0 bloomberry_p",
                "0/12 STATE_WORKING 6 bloomberry_p",
                "8/12 STATE_WORKING 6 bloomberry_p",
                "0/12 STATE_WORKING 12 bloomberry_p",
                "8/12 STATE_WORKING 12 bloomberry_p",
            ],
            straight
        );
        Assert.Equal(straight, Grow(reload: true));
    }

    [Fact]
    public void A_ripening_perennial_shows_its_fruit_and_falls_back_where_no_picture_is_drawn()
    {
        var machine = Hydroponic(charge: 100, Water());
        var seed = Sow(machine, "kotton_seed");
        PlantGeneticsHelper.SetTraitRank(seed, "perennial", 1);
        Sleep();
        // Progress is written straight into the tag, because another night would harvest the plant
        // before its ripe look could be seen. Kotton then still shows its ordinary overlay.
        seed.SetTag(HydroponicHelper.GROWING_PROGRESS_INT, seed.GetTagInt(HydroponicHelper.REQUIRED_PROGRESS_INT));
        Assert.Equal("kotton_fiber_p", Overlay(machine));

        var bloom = Hydroponic(charge: 100, Water(1000, mineralBasisPoints: 200));
        var berry = Sow(bloom, "bloomberry_seed");
        Sleep();
        // At 18 of 22 the second picture appears, while at 16 of 22 the first is still shown, so
        // the change lies between those two.
        berry.SetTag(HydroponicHelper.GROWING_PROGRESS_INT, 18);
        Assert.Equal("bloomberry_p2", Overlay(bloom));
    }

    /// <summary>
    /// Gives the name of the overlay, or an empty string when there is none. More than one overlay
    /// makes SingleOrDefault throw, which fails the test.
    /// </summary>
    private static string Overlay(GameItem machine) =>
        machine.getItemSpriteModifierForItemFunc!(machine)?.SingleOrDefault().sprite?.Name ?? "";
}
