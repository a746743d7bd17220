/*
 * Drives the purifier, evaporator and moisture farm inside a running game and checks what a night
 * does to the liquid, the battery charge and the texts the player sees. The night tests follow one
 * path: stock a machine, put a battery in slot 0 and a jug in slot 2, sleep, then read the jug.
 * Loading has to come before sleeping, because the machines act overnight. Other tests call
 * MachinePurifier and MachineMoistureFarm directly to pin their arithmetic. Volumes are in
 * microlitres and purity in hundredths of a percent, so 1,000,000 is a litre and 9900 is 99%.
 */
using CsCheck;
using Norvane.Tests.Machines;
using static Norvane.Liquids.WaterHelper;

namespace Norvane.Tests.Liquids;

public class WaterMachineTests : MachineTest
{
    /// <summary>
    /// At 9000 a litre holds 100,000 microlitres of dirt and the cap of 9900 lets 10,000 stay, so
    /// the first night removes 90,000, shown as 90 ml. The total stays at 1,000,000 because the
    /// dirt is replaced by water, not drained off.
    /// </summary>
    [Fact]
    public void A_purifier_cleans_a_litre_of_rustwater_to_its_cap_and_then_draws_nothing()
    {
        var purifier = Game.Stock("water_purifier");
        var battery = Battery(20, MachineHelper.GetSlot(purifier, 0));
        var jug = Water(purifier, WaterFeatureHelper.RUST_WATER_INDEX, 9000);

        SleepInBed();
        Assert.Equal((9900, 1_000_000, 16), (GetWaterPurity(jug), GetTotalVolume(jug), Charge(battery)));
        Assert.Contains(
            "Cleaned last night: 90 ml",
            Tooltip((GameItemElement)Game.Entry.FindItemByUniqueID(purifier.uniqueId)!)
        );

        // The water now stands at the cap, so the machine must not run: the charge stays at 16 and
        // the tooltip loses its line about last night.
        SleepInBed();
        Assert.Equal((9900, 16), (GetWaterPurity(jug), Charge(battery)));
        Assert.DoesNotContain("Cleaned last night", Tooltip(purifier));
    }

    // A purifier loaded at bedtime ran, or could not, and the morning's report said nothing of it.
    [Theory]
    [InlineData("water_purifier", 20, 9000, "Your water purifier took 90 ml of dirt out of the water in your Jug")]
    [InlineData("water_purifier", 20, 9900, "Your water purifier had nothing left to take out of your Jug")]
    [InlineData("water_purifier", 2, 9000, "Your water purifier stood idle overnight")]
    [InlineData("water_purifier", 20, 9899, "Your water purifier took less than 0.1 ml of dirt out of", 10_000)]
    [InlineData("moisture_farm", 100, null, "Your moisture farm collected 850 ml of water into your Jug overnight.")]
    [InlineData("evaporator", 20, 9000, "Your evaporator boiled 300 ml off the Jug overnight.")]
    public void The_morning_report_says_what_each_water_machine_did_in_the_night(
        string id,
        int charge,
        int? purity,
        string says,
        int volume = 1_000_000
    )
    {
        var machine = Game.Stock(id);
        Battery(charge, MachineHelper.GetSlot(machine, 0));
        var jug = Game.Stock("water_jug", MachineHelper.GetSlot(machine, 2));
        // A null purity leaves the jug empty, as in the moisture farm's row. The row with 9899
        // pours only 10,000 microlitres, of which 101 are dirt; the cap lets 100 stay, so a single
        // microlitre goes, well under the 0.1 ml in the text.
        if (purity is { } dirt)
            AddWater(jug, WaterFeatureHelper.RUST_WATER_INDEX, volume, useRange: true, dirt, dirt);

        Game.PassAnEmptyDay();

        // The rows write Jug, while the screen uses the item's display name, so the name is put in
        // before searching.
        Game.AssertSees(says.Replace("Jug", ((GameItem)jug).GetDisplayName()));
    }

    // Nothing at bedtime said whether the purifier just loaded would run: the player had to guess.
    [Theory]
    [InlineData(20, 9000, "Water Purifier works tonight on your Jug.")]
    [InlineData(2, 9000, "Water Purifier stands idle tonight: it has no battery charged enough")]
    [InlineData(20, null, "Water Purifier stands idle tonight: your Jug gives it nothing to do.")]
    [InlineData(20, 9900, "Water Purifier stands idle tonight: your Jug gives it nothing to do.")]
    public void The_bed_says_whether_a_loaded_purifier_works_tonight(int charge, int? purity, string says)
    {
        var purifier = Game.Stock("water_purifier");
        // A purifier that runs uses 4 of charge in a night, so 20 is enough and 2 is not.
        Battery(charge, MachineHelper.GetSlot(purifier, 0));
        var jug = Game.Stock("water_jug", MachineHelper.GetSlot(purifier, 2));
        // Null and 9900 lead to the same message for different reasons: an empty jug holds nothing
        // to clean, and water at 9900 is already at the cap of a purifier without quality.
        if (purity is { } dirt)
            AddWater(jug, WaterFeatureHelper.RUST_WATER_INDEX, 1_000_000, useRange: true, dirt, dirt);
        Game.OpenShutter(keepQueue: false);
        Game.CloseShutter();

        Game.Click("Store fixtures/Bed");

        Game.AssertSees(says.Replace("Jug", ((GameItem)jug).GetDisplayName()));
    }

    // Set in from the checkboxes right under the last service, the machine's line read as a note on that service.
    [Fact]
    public void At_bedtime_the_machines_stand_under_a_heading_of_their_own_not_under_the_last_service()
    {
        var purifier = Game.Stock("water_purifier");
        Battery(20, MachineHelper.GetSlot(purifier, 0));
        Water(purifier, WaterFeatureHelper.RUST_WATER_INDEX, 9000);
        Game.OpenShutter(keepQueue: false);
        Game.CloseShutter();

        Game.Click("Store fixtures/Bed");

        // Inactive labels are dropped so that At cannot measure one the player does not see.
        var shown = Stage.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy).ToList();
        // First throws when no label contains the text, so a missing line fails here before
        // positions are compared.
        Rect At(string text) =>
            shown.First(label => label.Text.Contains(text, StringComparison.Ordinal)).Node.ScreenRect();
        var (power, heading, machine) = (At("Power"), At("Overnight"), At("Water Purifier works tonight"));
        // The product is positive only when both differences have the same sign, which puts the
        // heading between the two whichever way Y runs. Centres at 300, 200 and 100 give 100 *
        // 100; a heading at 50 would give 250 * -50 and fail.
        var between = (power.Center.Y - heading.Center.Y) * (heading.Center.Y - machine.Center.Y) > 0;
        Assert.True(between && !heading.Overlaps(power) && !heading.Overlaps(machine), $"{power} {heading} {machine}");
        Assert.True(machine.X < power.X, $"The machine's line is set in under the service: {machine} {power}");
    }

    /// <summary>
    /// The bonus grows as purity falls and is 20 at both 3750 and 100. The row for 9000 lies 400
    /// steps into a stretch of 550 over which the bonus climbs by 3 from 2, so it expects about
    /// 4.18.
    /// </summary>
    [Theory]
    [InlineData(9800, 1.0)]
    [InlineData(9000, 2.0 + 400 / 550.0 * 3)]
    [InlineData(3750, 20.0)]
    [InlineData(100, 20.0)]
    public void Dirtier_water_gives_the_purifier_more_to_grip(int purity, double bonus) =>
        Assert.Equal(bonus, MachinePurifier.GetDirtBonus(purity), precision: 9);

    /// <summary>
    /// Under 100, quality adds to the cap point for point only until 9980: 15 gives 9915, but 99
    /// gives 9980 and not 9999. Quality 100 steps up to 9990, and 200 reaches 10,000, which is
    /// fully pure.
    /// </summary>
    [Theory]
    [InlineData(0, 9900)]
    [InlineData(15, 9915)]
    [InlineData(99, 9980)]
    [InlineData(100, 9990)]
    [InlineData(200, 10_000)]
    public void Quality_raises_the_purifier_s_cap(int quality, int cap) =>
        Assert.Equal(cap, MachinePurifier.GetMaxPurityCap(quality));

    /// <summary>
    /// The budget is chosen to run out inside one kind of dirt. Physical contaminants, microbes and
    /// minerals use up 40,000, the last 5,000 come off the heavy metal's 20,000, and the chemical
    /// contaminant is not reached. What is removed comes back as water, so 900,000 becomes 945,000
    /// and the total holds at 980,000.
    /// </summary>
    [Fact]
    public void The_purifier_takes_the_largest_particles_first_and_the_clinging_ones_last()
    {
        var jug = Game.Stock("water_jug");
        foreach (
            var (liquid, amount) in new[]
            {
                ("water", 900_000),
                ("heavy_metal", 20_000),
                ("microbe", 20_000),
                ("chemical_contaminant", 20_000),
                ("physical_contaminant", 10_000),
                ("mineral", 10_000),
            }
        )
            AddLiquid(jug, liquid, amount);

        // A cap of 10,000 means fully pure water, so only the budget can end the removal here.
        var removed = MachinePurifier.RemoveLargestFirst(jug, cap: 10_000, budget: 45_000);

        Assert.Equal(45_000, removed);
        Assert.Equal(
            (0, 0, 0, 15_000, 20_000, 945_000, 980_000),
            (
                GetContaminantAmount(jug, "physical_contaminant"),
                GetContaminantAmount(jug, "microbe"),
                GetContaminantAmount(jug, "mineral"),
                GetContaminantAmount(jug, "heavy_metal"),
                GetContaminantAmount(jug, "chemical_contaminant"),
                AmountOf(jug, Liquid.Water),
                GetTotalVolume(jug)
            )
        );
    }

    /// <summary>
    /// Random mixtures, caps and budgets must all keep the same balance: what is removed reappears
    /// as water, no part goes negative and the budget is not exceeded. A budget of zero is in range
    /// and forces a result of zero.
    /// </summary>
    [Fact]
    public void Purifying_turns_dirt_into_water_without_changing_the_volume()
    {
        var jug = Game.Stock("water_jug");
        Gen.Select(
                Gen.Int[1, 2_000_000],
                Gen.Int[0, 200_000].Array[Liquid.Liquids.Count - 1],
                Gen.Int[9000, 10_000],
                Gen.Long[0, 3_000_000]
            )
            .Sample(
                (water, dirt, cap, budget) =>
                {
                    // All samples share one jug, so each starts by emptying it, and a single
                    // thread keeps them from mixing. The capacity is raised so that no drawn
                    // amount is cut short, which would upset the expected sum of water and removed
                    // dirt.
                    EmptyContainer(jug);
                    jug.SetTag(LIQUID_CONTAINER_CAPACITY, int.MaxValue);
                    AddLiquid(jug, "water", water);
                    // Water is the first entry of the list and was added above; skipping it also
                    // matches the generated array's length of Count - 1.
                    foreach (var (liquid, amount) in Liquid.Liquids.Skip(1).Zip(dirt))
                        AddLiquid(jug, liquid.identifier, amount);
                    var before = GetTotalVolume(jug);

                    var removed = MachinePurifier.RemoveLargestFirst(jug, cap, budget);

                    Assert.Equal((before, water + removed), (GetTotalVolume(jug), AmountOf(jug, Liquid.Water)));
                    Assert.All(GetLiquidParts(jug), amount => Assert.True(amount >= 0));
                    Assert.InRange(removed, 0, budget);
                },
                iter: 40,
                threads: 1
            );
    }

    /// <summary>
    /// The 300,000 is split between water and alcohol by their amounts, 10 to 1: 272,727 and 27,273
    /// go, leaving 227,273 and 22,727. Starch does not evaporate and keeps its 7000. Slot 3 holds
    /// the flask for the distillate, which stays empty without quality.
    /// </summary>
    [Fact]
    public void An_evaporator_boils_off_300_ml_and_without_quality_keeps_none_of_it()
    {
        var evaporator = Game.Stock("evaporator");
        Battery(20, MachineHelper.GetSlot(evaporator, 0));
        var jug = Game.Stock("water_jug", MachineHelper.GetSlot(evaporator, 2));
        var flask = Game.Stock("bottled_water", MachineHelper.GetSlot(evaporator, 3));
        AddLiquid(jug, "water", 500_000);
        AddLiquid(jug, "alcohol", 50_000);
        AddLiquid(jug, "starch", 7000);

        SleepInBed();

        Assert.Equal(
            (227_273, 22_727, 7000, true),
            (
                AmountOf(jug, Liquid.Water),
                GetContaminantAmount(jug, "alcohol"),
                GetContaminantAmount(jug, "starch"),
                IsEmpty(flask)
            )
        );
        Assert.Equal("evaporator_b", evaporator.spritePath);
    }

    [Fact]
    public void A_moisture_farm_gives_850_ml_a_night_and_two_share_the_air()
    {
        var first = Farm();
        SleepInBed();
        Assert.Equal(850_000, GetTotalVolume(first));
        Assert.Equal(WaterFeatureHelper.GHOSTWATER_DISPLAY, WaterFeatureHelper.GetCurrentWaterDisplay(first));

        var second = Farm();
        // The tooltip caches its count of farms for this long, so without the wait it could still
        // show the count from before the second farm.
        Game.Wait(MachineMoistureFarm.TOOLTIP_COUNT_CACHE_SECONDS);
        Assert.Contains(
            "2 farms share the air: 80% each",
            Tooltip((GameItemElement)second.parentInventory!.GetParentItem()!)
        );
        // Each of two farms gives 80% of 850,000, which is 680,000; the first jug adds that to the
        // night before.
        SleepInBed();
        Assert.Equal((850_000 + 680_000, 680_000), (GetTotalVolume(first), GetTotalVolume(second)));
    }

    [Fact]
    public void A_distillate_flask_fills_to_its_brim_and_no_further()
    {
        var evaporator = Game.Stock("evaporator");
        Battery(20, MachineHelper.GetSlot(evaporator, 0));
        var jug = Game.Stock("water_jug", MachineHelper.GetSlot(evaporator, 2));
        AddLiquid(jug, "water", 500_000);
        AddLiquid(jug, "alcohol", 500_000);
        var flask = Game.Stock("25ml_cylinder", MachineHelper.GetSlot(evaporator, 3));
        // The quality tag is what lets the evaporator keep distillate; without it the flask would
        // stay empty and its brim would not be tested.
        evaporator.SetTag(ModuleHelper.TOTAL_PERCENTAGE_QUALITY_BONUS_INT, 100);

        SleepInBed();

        Assert.Equal((25_000, 0), (GetTotalVolume(flask), GetFreeCapacity(flask)));
    }

    /// <summary>
    /// The jug is put in and then destroyed, so the sprite is checked after a container has both
    /// come and gone.
    /// </summary>
    [Fact]
    public void A_wrecked_farm_keeps_its_wrecked_look_when_a_container_goes_in()
    {
        var farm = Game.Stock("moisture_farm");
        MachineBrokenHelper.InitBrokenMachine(farm);
        farm.SetSprite("Items/items_broken_machine", "broken_moisture_farm");
        Battery(100, MachineHelper.GetSlot(farm, 0));
        var jug = Game.Stock("water_jug", MachineHelper.GetSlot(farm, 2));
        GraphUtils.TryDestroyAll([jug]);

        Assert.Equal("broken_moisture_farm", farm.spritePath);
    }

    /// <summary>
    /// Each farm gives less but the sum still grows: 850,000, then 1,360,000, then about 1,700,000.
    /// The rows fit a factor of 4 / (farms + 3), rounded to the nearest microlitre.
    /// </summary>
    [Theory]
    [InlineData(1, 850_000)]
    [InlineData(2, 680_000)]
    [InlineData(3, 566_667)]
    public void Farms_running_together_each_give_less(int farms, int each) =>
        Assert.Equal(each, MachineMoistureFarm.ApplySharedAir(850_000, farms));

    /// <summary>
    /// Runs the same three nights twice in one game, the second time with a save and reload after
    /// the first night, and compares the two results as text.
    /// </summary>
    [Fact]
    public void Water_machines_work_the_same_across_a_save()
    {
        var straight = Run(reload: false);
        Assert.Equal(straight, Run(reload: true));

        string Run(bool reload)
        {
            // Machines from the run before must go first, since a leftover farm would share the
            // air and lower the yield.
            GraphUtils.TryDestroyAll([.. Entry.invElement.childItems]);
            var purifier = Game.Stock("water_purifier");
            Battery(100, MachineHelper.GetSlot(purifier, 0));
            Water(purifier, WaterFeatureHelper.GUTTERFLOW_WATER_INDEX, 4000);
            var farm = Farm();
            var evaporator = Game.Stock("evaporator");
            Battery(100, MachineHelper.GetSlot(evaporator, 0));
            AddLiquid(Game.Stock("water_jug", MachineHelper.GetSlot(evaporator, 2)), "water", 2_000_000);
            Game.Stock("water_jug", MachineHelper.GetSlot(evaporator, 3));
            // Ids are kept, not objects, so that the items can be looked up afresh after a reload.
            var ids = new[] { purifier.uniqueId, farm.uniqueId, evaporator.uniqueId };

            for (var night = 0; night < 3; night++)
            {
                SleepInBed();
                // Reloading after the first night leaves two nights to run on the restored state,
                // so anything lost in saving can show in the result.
                if (reload && night == 0)
                    Game.SaveAndReload();
            }
            return string.Join(
                " | ",
                ids.Select(id => Entry.FindItemByUniqueID(id)!)
                    .SelectMany(machine => machine.FindAllChildItems())
                    .Select(item =>
                        $"{item.identifier} {string.Join(',', GetLiquidParts(item))} {PowerHelper.GetAvailableEnergyFromItem(item)}"
                    )
            );
        }
    }

    /// <summary>
    /// Giving the purity as both ends of the range leaves nothing to chance, so tests can expect
    /// exact amounts.
    /// </summary>
    private GameItemElement Water(GameItem machine, int grade, int purity)
    {
        var jug = Game.Stock("water_jug", MachineHelper.GetSlot(machine, 2));
        AddWater(jug, grade, 1_000_000, useRange: true, purity, purity);
        return jug;
    }

    /// <summary>
    /// Returns the empty jug and not the farm, because the tests read the collected volume; the
    /// farm is reached through the jug's parentInventory.
    /// </summary>
    private GameItemElement Farm()
    {
        var farm = Game.Stock("moisture_farm");
        Battery(100, MachineHelper.GetSlot(farm, 0));
        return Game.Stock("water_jug", MachineHelper.GetSlot(farm, 2));
    }
}
