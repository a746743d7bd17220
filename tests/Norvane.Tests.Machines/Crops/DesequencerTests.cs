/*
 * Follows the desequencer as it turns a blank keycard into a supply keycard over three nights. The
 * helper stocks a machine with a full battery and a chip; each test then adds a card, sleeps, and
 * reads the progress tag and the slots. Body storage 2 holds the chip, 3 the blank card and 4 the
 * result.
 */
namespace Norvane.Tests.Crops;

public sealed class DesequencerTests : CropTest
{
    private GameItemElement Desequencer(string chip = "crypto_module_sup")
    {
        var machine = Game.Stock("desequencer");
        Battery(100, into: MachineHelper.GetBatterySlot(machine));
        Put(Game.Stock(chip), Storage(machine, 2));
        return machine;
    }

    private static GameSlotInventory Storage(GameItem machine, int index) =>
        (GameSlotInventory)MachineHelper.GetBodyStorage(machine, index)!;

    [Fact]
    public void A_supply_chip_turns_a_card_into_a_supply_keycard_on_the_third_night_and_stays()
    {
        var machine = Desequencer();
        var card = Put(Game.Stock("blank_keycard"), Storage(machine, 3));
        var chip = Storage(machine, 2).currentItem;

        // Progress grows by 33 a night, so it reads 33 and then 66, and the card cannot be lifted
        // meanwhile. The third night finishes the job and sets the tag back to 0.
        foreach (var done in new[] { 33, 66 })
        {
            SleepInBed();
            Assert.Equal(LocHelper.GetLocalizedMechanic("mech_desequencer_progress", done, 75), card.shortDescription);
            Assert.Equal(done, machine.GetTagInt("DESEQUQUENCER_PROGRESS_TAG"));
            Assert.False(card.IsLiftable());
        }
        SleepInBed();

        Assert.True(card.IsGone());
        Assert.Equal("sup_keycard", Storage(machine, 4).currentItem?.identifier);
        // The same chip object is still in its slot, so a job uses up the card but not the chip.
        Assert.Same(chip, Storage(machine, 2).currentItem);
        Assert.Equal(0, machine.GetTagInt("DESEQUQUENCER_PROGRESS_TAG"));
    }

    [Fact]
    public void A_finished_card_left_in_the_result_slot_holds_up_the_next_one_without_drawing_power()
    {
        var machine = Desequencer();
        Put(Game.Stock("blank_keycard"), Storage(machine, 3));
        SleepInBed();
        SleepInBed();
        SleepInBed();
        // The first keycard is still in storage 4, which is what keeps this second card from being
        // started.
        Put(Game.Stock("blank_keycard"), Storage(machine, 3));
        var battery = MachineHelper.GetBatterySlot(machine)!.currentItem!;
        // Read after the three working nights, so only the blocked night lies between the two
        // readings.
        var charge = Charge(battery);

        SleepInBed();

        Assert.Equal(charge, Charge(battery));
        Assert.Equal(MachineDesequencer.STATE_READY, machine.GetTagString(MachineDesequencer.DESEQUENCER_STATE_TAG));
    }

    [Fact]
    public void The_slots_take_only_cards_and_the_result_slot_no_blank_ones()
    {
        var machine = Desequencer();

        Assert.False(GraphUtils.CanAccept(Storage(machine, 3), Game.Stock("processed_cheese")));
        Assert.False(GraphUtils.CanAccept(Storage(machine, 4), Game.Stock("blank_keycard")));
        Assert.True(GraphUtils.CanAccept(Storage(machine, 4), Game.Stock("sup_keycard")));
    }

    [Fact]
    public void A_job_goes_on_when_the_chip_is_taken_out_and_across_a_save()
    {
        var machine = Desequencer();
        Put(Game.Stock("blank_keycard"), Storage(machine, 3));
        SleepInBed();
        // With the chip moved out after one night, the two remaining nights show that it is not
        // needed once a job has begun.
        Put((GameItemElement)Storage(machine, 2).currentItem!, Entry.invElement);

        // From here on the checks go through the loaded machine, which must carry on from 33.
        var loaded = Reloaded(machine);
        Assert.Equal(33, loaded.GetTagInt("DESEQUQUENCER_PROGRESS_TAG"));
        SleepInBed();
        SleepInBed();

        Assert.Equal("sup_keycard", Storage(loaded, 4).currentItem?.identifier);
    }
}
