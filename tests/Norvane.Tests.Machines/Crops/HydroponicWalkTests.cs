/*
 * Plays the nutrifruit crop as a player would, by dragging the parts onto the machine's picture
 * and sleeping in the bed, where other tests call the helpers directly. The figures are those of a
 * direct run: 8 of 16 units and 92 charge after the first night, seven fruit after the second.
 */
namespace Norvane.Tests.Crops;

public sealed class HydroponicWalkTests : CropTest
{
    [Fact]
    public void Battery_water_and_seed_dropped_on_the_machine_by_hand_grow_seven_fruit_in_two_nights()
    {
        var machine = Game.Stock("hydroponic");
        var (battery, water, seed) = (Battery(100), Water(), Game.Stock("nutrifruit_seed"));
        Game.Wait(2);
        // The items are dropped on the machine itself and not on a chosen slot, so each has to
        // find its own place.
        foreach (var item in new[] { battery, water, seed })
            Game.Drag(GameSession.PictureOf(item), GameSession.PictureOf(machine));
        Assert.Equal(
            (battery, water, seed),
            (
                MachineHelper.GetBatterySlot(machine)!.currentItem,
                ((GameSlotInventory)MachineHydroponic.GetWaterSlot(machine)!).currentItem,
                SeedIn(machine)
            )
        );

        var before = WaterHelper.GetCurrentCapacityUL(water);
        SleepInBed();
        Assert.Equal((8, 16), MachineProgressHelper.GetProgress(machine));
        Assert.Equal((before - 100_000 - 8 * 50, 92), (WaterHelper.GetCurrentCapacityUL(water), Charge(battery)));
        Game.Wait(2);
        Game.DoubleClick(GameSession.PictureOf(machine));
        // Tries to pull the growing seed out into the stock. It must still be in the machine
        // afterwards, or the second night would have nothing to ripen.
        Game.Drag(GameSession.PictureOf(seed), Stockroom.At(Game.MainStock, 20.5f, 8.5f));
        Assert.Same(seed, SeedIn(machine));

        SleepInBed();
        Assert.Equal(Enumerable.Repeat("nutrifruit", 7), Harvest(machine));
        Assert.Null(SeedIn(machine));
    }
}
