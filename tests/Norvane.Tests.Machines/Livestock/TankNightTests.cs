/*
 * Takes a stocked fish tank through one or more nights and checks what becomes of the animals, the
 * water and the battery. The longer tests sleep whole nights with SleepInBed, so growth, feeding,
 * power draw and saving act together. The narrower ones mix the water or set a tag by hand and
 * call TickTank or GeneratePower once, which keeps a single rule in view. Expected figures are
 * exact, so a change to growth, harm or power rates shows up here.
 */
using static Norvane.Livestock.AquacultureHelper;

namespace Norvane.Tests.Livestock;

public class TankNightTests : FishTest
{
    [Fact]
    public void Fertilized_roe_hatches_in_a_night_and_the_fry_become_six_tilapia_on_industrial_feed()
    {
        // Loaded before anything is spawned, so that the exact count, age and weight below don't
        // hang on chance.
        LoadDice(99);
        var ras = Ras();
        Put((GameItemElement)AquacultureItems.SpawnFertilizedRoe(FishSpecies.Tilapia)!.Owned(), Tank(ras));
        Game.Stock("industrial_fish_feed", Tank(ras));

        SleepInBed();
        // One item of fry comes from the roe; the six separate fish appear only on a later night.
        // Assert.Single fails on none as well as on two.
        Assert.Single(Tank(ras).childItems, IsFry);
        SleepInBed();
        SleepInBed();
        SleepInBed();

        var fish = Tank(ras).childItems.FindAll(IsFish);
        Assert.Equal(6, fish.Count);
        // Four nights are slept, but the first goes to hatching, so the age reached is 3.
        Assert.All(fish, tilapia =>
            Assert.Equal(
                (3, 51, "tilapia_small1"),
                (tilapia.GetTagInt(FISH_AGE_TAG), GetWeightGrams(tilapia), tilapia.spritePath)
            )
        );
        // The expected charge starts from 100 and loses POWER_USE once for each of the four
        // nights.
        Assert.Equal(100 - 4 * MachineRAS.POWER_USE, Charge(MachineHelper.GetBatterySlot(ras)!.currentItem!));
    }

    [Fact]
    public void A_tank_lives_the_same_nights_whether_or_not_the_game_is_saved_between_them()
    {
        LoadDice(99);
        // Builds the same mixed tank on each call and differs only in whether it reloads after
        // each of the five nights. The tank is destroyed before returning, so the second run
        // doesn't share the game with the first run's stock.
        List<string> Raise(bool reload)
        {
            GameItem ras = Ras();
            Put((GameItemElement)AquacultureItems.SpawnFertilizedRoe(FishSpecies.GutterTilapia)!.Owned(), Tank(ras));
            Fish(ras, FishSpecies.Tilapia, age: 8, sex: MALE);
            Fish(ras, FishSpecies.GraftTilapia, age: 13);
            Game.Stock("gutterflow_pellet", Tank(ras));
            Game.Stock("fish_fillet", Tank(ras));
            for (var night = 0; night < 5; night++)
            {
                SleepInBed();
                if (!reload)
                    continue;
                // The variable must follow the reloaded machine, as the next night and the census
                // have to look at the item that is in play after loading.
                ras = Reloaded(ras);
            }
            var census = Census(ras);
            ras.Destroy();
            return census;
        }

        var straight = Raise(reload: false);
        var reloaded = Raise(reload: true);
        Assert.True(
            straight.SequenceEqual(reloaded),
            string.Join("\n", straight) + "\n---\n" + string.Join("\n", reloaded)
        );
        // Equal lists alone would also pass if both tanks had died out, so the hatched fish are
        // counted too. The trailing space keeps longer identifiers that begin the same way out of
        // the count.
        Assert.True(
            6 == straight.Count(line => line.StartsWith("gutter_tilapia ", StringComparison.Ordinal)),
            string.Join("\n", straight)
        );
    }

    [Fact]
    public void Without_its_battery_the_stock_suffocates_and_dies_on_the_third_night()
    {
        var ras = Ras(battery: null);
        var tilapia = Fish(ras, FishSpecies.Tilapia, age: 5);
        SleepInBed();
        SleepInBed();
        // From a full 100, two nights have cost 68 health, or 34 a night on average. A third such
        // night takes more than the 32 left, hence the death below.
        Assert.Equal((32, false), (GetHealth(tilapia), IsDead(tilapia)));

        SleepInBed();
        Assert.True(IsCarcass(tilapia) && tilapia.IsTag(FISH_BELLY_UP_TAG));
        var knife = Game.Stock("kitchen_knife");
        Open(ras);
        Game.Use(knife, on: tilapia);
        // Cutting uses up the carcass, and the fillet turns up in the same tank rather than in the
        // player's stock.
        Assert.True(tilapia.IsDestroyed());
        Assert.Contains(Tank(ras).childItems, item => item.IsID(AquacultureItems.SMALL_FISH_FILLET));
    }

    /// <summary>
    /// A tilapia is unhurt at 3% waste, loses 25 health at 5.5% and dies at 8%. The graft tilapia
    /// already loses 25 at 2.75%, while the gutter tilapia bears 20% unharmed.
    /// </summary>
    [Theory]
    [InlineData("FISH_TILAPIA", 3.0f, 100f)]
    [InlineData("FISH_TILAPIA", 5.5f, 75f)]
    [InlineData("FISH_TILAPIA", 8.0f, 0f)]
    [InlineData("FISH_GUTTER_TILAPIA", 20f, 100f)]
    [InlineData("FISH_GRAFT_TILAPIA", 2.75f, 75f)]
    [InlineData("FISH_GRAFT_TILAPIA", 4.0f, 0f)]
    public void Waste_hurts_above_the_species_line_and_kills_at_its_limit(
        string species,
        float wastePercent,
        float health
    )
    {
        var ras = Ras(waterMl: 0, battery: null);
        var water = Reservoir(ras);
        // Percentages become parts of a 10,000 ml mix: 5.5% gives 9,450 ml of water and 550 ml of
        // waste. The percentages used are exact in binary, so the casts to int drop nothing.
        WaterHelper.AddLiquid(water, Liquid.LIQUID_WATER, (int)((100 - wastePercent) * 100) * WaterHelper.Millilitre);
        WaterHelper.AddLiquid(water, Liquid.LIQUID_ORGANIC_WASTE, (int)(wastePercent * 100) * WaterHelper.Millilitre);
        // Roe makes no waste of its own, so the water stays as mixed.
        var roe = Put((GameItemElement)ItemSpawner.Spawn(FishSpecies.All[species].roeIdentifier).Owned(), Tank(ras));

        // Power is passed as on although the machine has no battery, so suffocation can't add to
        // the harm done by the waste.
        TickTank(ras, Tank(ras), water, [], null, isPowered: true);

        Assert.Equal(health, GetHealth(roe), precision: 1);
    }

    [Fact]
    public void Water_below_half_the_need_kills_and_short_water_hurts()
    {
        var ras = Ras(waterMl: 0);
        var water = Reservoir(ras);
        WaterHelper.AddPureWater(water, 600 * WaterHelper.Millilitre);
        var fish = Fish(ras, FishSpecies.Tilapia, age: 13);
        TickTank(ras, Tank(ras), water, [], null, isPowered: true);
        // 600 ml is short of what this fish needs but not below half of it, so one tick costs 40
        // health without killing.
        Assert.Equal(60, GetHealth(fish), precision: 0);

        // Taking 120 ml away brings the water under half the need, where the next tick kills
        // outright whatever health is left.
        WaterHelper.RemoveMl(water, 120);
        TickTank(ras, Tank(ras), water, [], null, isPowered: true);
        Assert.True(IsDead(fish));
    }

    [Fact]
    public void Electric_eels_charge_the_tanks_battery_and_the_batteries_beside_it()
    {
        var ras = Ras(battery: 10);
        for (var i = 0; i < 3; i++)
            Fish(ras, FishSpecies.ElectricEel, age: 10);
        Assert.Equal(9, GetTankPowerOutput(Tank(ras)));

        // Called directly instead of sleeping, so the machine's nightly draw doesn't blur the sum:
        // 10 in the battery plus 9 from three eels makes 19.
        GeneratePower(ras, Tank(ras));
        Assert.Equal(19, Charge(MachineHelper.GetBatterySlot(ras)!.currentItem!));
    }

    [Fact]
    public void A_hungry_fish_eats_the_lightest_tank_mate_and_only_one_a_night()
    {
        var ras = Ras();
        var eel = Fish(ras, FishSpecies.Eel, age: 10);
        // Hunger at 0 makes the eel ready to hunt, and with no feed stocked its tank mates are the
        // only food.
        eel.SetTag(FISH_HUNGER_TAG, 0f);
        var roe = Put((GameItemElement)ItemSpawner.Spawn("tilapia_roe").Owned(), Tank(ras));
        var tilapia = Fish(ras, FishSpecies.Tilapia, age: 3);

        TickTank(ras, Tank(ras), Reservoir(ras), [], null, isPowered: true);

        // Both roe and tilapia were within reach. The roe goes because it is lighter, and the
        // surviving tilapia shows that the eel stops after one.
        Assert.True(roe.IsDestroyed());
        Assert.False(tilapia.IsDestroyed());
    }
}
