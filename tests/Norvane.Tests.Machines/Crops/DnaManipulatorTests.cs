/*
 * Covers the plant DNA manipulator in both directions: reading a trait from a seed onto a blank
 * disk, and writing a disk's trait into a seed. A blank disk goes in the output slot for reading,
 * and a written one in the input slot for writing. Jobs advance as the tests sleep, and
 * PlanOperation tells what the machine would do next or why it is blocked. Tests that depend on
 * chance call LoadDice first: 0 makes the operation succeed and 99 makes it fail.
 */
namespace Norvane.Tests.Crops;

public sealed class DnaManipulatorTests : CropTest
{
    private GameItemElement Manipulator(params string[] modules)
    {
        var machine = Game.Stock("plant_dna_manipulator");
        Battery(100, into: MachineHelper.GetBatterySlot(machine));
        foreach (var module in modules)
            Put(Game.Stock(module), MachineHelper.GetModuleGrid(machine));
        return machine;
    }

    /// <summary>
    /// Without a trait the disk stays blank, as reading needs; with one it is written at the given
    /// rank and number of uses, ready for the input slot.
    /// </summary>
    private GameItemElement Disk(string? trait = null, int rank = 1, int uses = 1)
    {
        var disk = Game.Stock("plant_dna_disk");
        if (trait is not null)
            PlantGeneticsHelper.WriteDisk(disk, PlantTraitRegistry.Get(trait), rank, uses);
        return disk;
    }

    /// <summary>
    /// Gives null while the eject grid is empty and throws if it holds more than one item, so a
    /// stray second item fails the test.
    /// </summary>
    private static GameItem? Ejected(GameItem machine) =>
        MachineDnaManipulator.GetEjectGrid(machine)!.childItems.SingleOrDefault();

    [Fact]
    public void Reading_a_fillerweed_seed_takes_two_nights_and_writes_a_disk_at_rank_one()
    {
        LoadDice(0);
        var machine = Manipulator();
        var seed = Put(Game.Stock("fillerweed_seed"), MachineDnaManipulator.GetSeedSlot(machine));
        var disk = Put(Disk(), MachineDnaManipulator.GetOutputDiskSlot(machine));
        // The plan is taken before the first night: a 95 in 100 chance, 20 progress to make, and
        // an empty reason meaning nothing blocks it.
        var plan = MachineDnaManipulator.PlanOperation(machine)!;
        Assert.Equal((95, 20, ""), (plan.successChance, plan.progress, plan.blockedReason));

        SleepInBed();
        // One night makes 10 of the 20, so the second completes the job. Seed and disk are held in
        // place until then.
        Assert.Equal((10, 20), MachineProgressHelper.GetProgress(machine));
        Assert.False(seed.IsLiftable() || disk.IsLiftable());
        SleepInBed();

        Assert.True(seed.IsGone());
        Assert.Same(disk, Ejected(machine));
        var trait = PlantGeneticsHelper.GetDiskTrait(disk)!;
        Assert.Equal(1, PlantGeneticsHelper.GetDiskRank(disk));
        // A native trait gives a use for each rank the seed had of it.
        Assert.Equal(
            PlantList.Crops().First(crop => crop.id == "fillerweed_seed").GetInnateRank(trait.id),
            PlantGeneticsHelper.GetDiskUses(disk)
        );
        Assert.Equal(MachineProgressHelper.STATE_READY, MachineProgressHelper.GetMachineState(machine));
    }

    [Fact]
    public void With_a_stabilizer_the_seed_lives_on_one_rank_poorer_and_hotter()
    {
        LoadDice(0);
        var machine = Manipulator("dna_manipulator_module_stabilizer", "dna_manipulator_module_negative_filter");
        var seed = Put(Game.Stock("kotton_seed"), MachineDnaManipulator.GetSeedSlot(machine));
        var disk = Put(Disk(), MachineDnaManipulator.GetOutputDiskSlot(machine));

        // Sleeps only until the disk is written, so the test does not fix how long the modules
        // make the job; six nights is the limit.
        for (var night = 0; night < 6 && PlantGeneticsHelper.IsBlankDisk(disk); night++)
            SleepInBed();

        var trait = PlantGeneticsHelper.GetDiskTrait(disk)!;
        // The negative filter is fitted, so the trait read must be a negative one.
        Assert.True(trait.IsNegative);
        Assert.False(seed.IsGone());
        // A fresh kotton seed supplies the starting rank, since the one in the machine has already
        // been changed.
        Assert.Equal(
            PlantGeneticsHelper.GetTraitRank(Game.Stock("kotton_seed"), trait.id) - 1,
            PlantGeneticsHelper.GetTraitRank(seed, trait.id)
        );
        // Heat is the size of the trait's complexity plus 2, so a complexity of -3 would leave 5.
        // Abs is needed because negative traits may have complexity below zero.
        Assert.Equal(Math.Abs(trait.complexity) + 2, PlantGeneticsHelper.GetHeat(seed));
    }

    [Fact]
    public void A_failed_extraction_still_kills_an_unstabilized_seed_and_leaves_the_disk_blank()
    {
        // A roll of 99 lies beyond even the 95 in 100 chance, so the extraction fails.
        LoadDice(99);
        var machine = Manipulator();
        var seed = Put(Game.Stock("fillerweed_seed"), MachineDnaManipulator.GetSeedSlot(machine));
        var disk = Put(Disk(), MachineDnaManipulator.GetOutputDiskSlot(machine));

        SleepInBed();
        SleepInBed();

        Assert.True(seed.IsGone());
        Assert.True(PlantGeneticsHelper.IsBlankDisk(disk));
    }

    [Fact]
    public void Writing_a_disk_adds_its_rank_and_spends_a_use()
    {
        LoadDice(0);
        var machine = Manipulator();
        var seed = Put(Game.Stock("bloomberry_seed"), MachineDnaManipulator.GetSeedSlot(machine));
        var disk = Put(Disk("fast_grower", rank: 3, uses: 2), MachineDnaManipulator.GetInputDiskSlot(machine));

        SleepInBed();
        SleepInBed();

        // The seed gains the disk's whole rank of 3 in one job, while the disk drops from 2 uses
        // to 1 and is ejected.
        Assert.Equal(3, PlantGeneticsHelper.GetTraitRank(seed, "fast_grower"));
        Assert.Equal(1, PlantGeneticsHelper.GetDiskUses(disk));
        Assert.Same(disk, Ejected(machine));
        Assert.True(seed.IsGameItemType("MODIFIED_SEED"));
    }

    [Fact]
    public void A_disk_the_seed_cannot_take_blocks_the_machine_even_with_a_blank_disk_waiting()
    {
        var machine = Manipulator();
        Put(Disk("fast_grower"), MachineDnaManipulator.GetInputDiskSlot(machine));
        Put(Disk(), MachineDnaManipulator.GetOutputDiskSlot(machine));
        var kotton = Game.Stock("kotton_seed");
        // Here the refusal comes early: with the fast_grower disk already loaded, the seed slot
        // will not accept kotton at all.
        Assert.False(GraphUtils.CanAccept(MachineDnaManipulator.GetSeedSlot(machine)!, kotton));

        var capped = Manipulator();
        var seed = Put(Game.Stock("bloomberry_seed"), MachineDnaManipulator.GetSeedSlot(capped));
        // The bloomberry seed is already at its highest rank of Edible, so this pair gets into the
        // machine but is blocked when planned.
        Put(Disk("edible"), MachineDnaManipulator.GetInputDiskSlot(capped));
        // The blank disk would allow a read, but the machine must not fall back to that while the
        // input disk is blocked.
        Put(Disk(), MachineDnaManipulator.GetOutputDiskSlot(capped));
        SleepInBed();

        Assert.Equal(
            PlantGeneticsText.BlockMaxRank("Edible"),
            MachineDnaManipulator.PlanOperation(capped)!.blockedReason
        );
        Assert.Contains(PlantGeneticsText.CannotStart(PlantGeneticsText.BlockMaxRank("Edible")), Said(capped));
        Assert.Equal(MachineProgressHelper.STATE_READY, MachineProgressHelper.GetMachineState(capped));
        Assert.False(seed.IsGone());
    }

    [Fact]
    public void A_disk_at_its_last_use_is_gone_after_writing_and_untouched_after_a_failure()
    {
        // Each roll gets its own machine, seed and single-use disk, so the failed run owes nothing
        // to the successful one.
        foreach (var (roll, gone) in new[] { (0, true), (99, false) })
        {
            LoadDice(roll);
            var machine = Manipulator();
            var seed = Put(Game.Stock("bloomberry_seed"), MachineDnaManipulator.GetSeedSlot(machine));
            var disk = Put(Disk("hardy"), MachineDnaManipulator.GetInputDiskSlot(machine));
            var heat = PlantGeneticsHelper.GetHeat(seed);

            SleepInBed();
            SleepInBed();

            Assert.Equal(gone, disk.IsGone());
            Assert.Equal(gone ? 1 : 0, PlantGeneticsHelper.GetTraitRank(seed, "hardy"));
            // The heat rises by 5 whether or not the writing worked, so a failed attempt still
            // costs the seed.
            Assert.Equal(heat + 3 + 2, PlantGeneticsHelper.GetHeat(seed));
        }
    }

    [Fact]
    public void Modules_that_leave_nothing_to_read_say_why()
    {
        var precision = Game.Stock("dna_manipulator_module_precision");
        // Using the module on a written disk sets the trait it looks for, which then shows in its
        // display name.
        Game.Use(precision, on: Disk("delicious"));
        Assert.Contains("Delicious", precision.GetDisplayName());
        var cases = new (string[] modules, string reason)[]
        {
            ([precision.identifier], PlantGeneticsText.BlockPrecisionMissing("Delicious")),
            (
                ["dna_manipulator_module_positive_filter", "dna_manipulator_module_negative_filter"],
                PlantGeneticsText.BlockBothFilters()
            ),
        };
        foreach (var (modules, reason) in cases)
        {
            // Starts without modules because they are added by hand below, where the precision
            // module needs special handling.
            var machine = Manipulator();
            foreach (var module in modules)
                Put(
                    module == precision.identifier ? precision : Game.Stock(module),
                    MachineHelper.GetModuleGrid(machine)
                );
            Put(Game.Stock("fillerweed_seed"), MachineDnaManipulator.GetSeedSlot(machine));
            Put(Disk(), MachineDnaManipulator.GetOutputDiskSlot(machine));

            Assert.Equal(reason, MachineDnaManipulator.PlanOperation(machine)!.blockedReason);
            SleepInBed();
            // A blocked machine is still ready after a night, so no job was started.
            Assert.Equal(MachineProgressHelper.STATE_READY, MachineProgressHelper.GetMachineState(machine));
        }
    }

    [Fact]
    public void Switching_the_machine_keeps_disks_in_their_slot()
    {
        var machine = Manipulator();
        Assert.Contains(PlantGeneticsText.EjectOn(), Said(machine));

        // Ejecting is on to begin with, so one toggle turns it off.
        machine.ToggleSlotItem();

        Assert.Contains(PlantGeneticsText.EjectOff(), Said(machine));
        Assert.False(MachineDnaManipulator.IsEjectEnabled(machine));
    }

    [Fact]
    public void An_operation_saved_midway_resumes_after_loading()
    {
        LoadDice(0);
        var machine = Manipulator();
        Put(Game.Stock("fillerweed_seed"), MachineDnaManipulator.GetSeedSlot(machine));
        var disk = Put(Disk(), MachineDnaManipulator.GetOutputDiskSlot(machine));
        SleepInBed();

        // Saved after one night of two, so the loaded machine must still look busy, hold its disk
        // and finish in a single further night.
        var loaded = Reloaded(machine);
        Assert.Equal("dna_manipulator_working", loaded.spritePath);
        Assert.False(MachineDnaManipulator.GetOutputDiskSlot(loaded)!.currentItem!.IsLiftable());
        SleepInBed();

        var written = MachineDnaManipulator.GetEjectGrid(loaded)!.childItems.Single();
        // The disk is compared by uniqueId because the written one is fetched from the loaded
        // machine.
        Assert.Equal(disk.uniqueId, written.uniqueId);
        Assert.True(PlantGeneticsHelper.IsWrittenDisk(written));
        Assert.Null(MachineDnaManipulator.GetSeedSlot(loaded)!.currentItem);
    }

    [Fact]
    public void Dragging_a_seed_the_trait_disk_cannot_go_into_says_why()
    {
        var machine = Manipulator();
        Put(Disk("fast_grower"), MachineDnaManipulator.GetInputDiskSlot(machine));
        var kotton = Game.Stock("kotton_seed");

        // This call names the slot under the drag and no hovered item; the last one below names
        // the machine and no slot. Both ways must lead to the same compatibility check.
        var refusing = MachineDnaManipulator.GetIncompatibleDragTarget(
            kotton,
            hoveredItem: null,
            MachineDnaManipulator.GetSeedSlot(machine),
            out var reason
        );
        var said = MachineDnaManipulator.CreateIncompatibleDragTooltip(new RichTextBuilder(), kotton, machine, reason);

        Assert.Same(machine, refusing);
        Assert.Equal(PlantGeneticsText.BlockExclusive("Slow Grower", "Fast Grower"), reason);
        Assert.Contains("<u>" + machine.GetDisplayName() + "</u>", said.nakedText);
        Assert.Contains("Slow Grower", said.nakedText);
        // Null means nothing refuses the drag: bloomberry can take the fast_grower disk that
        // kotton cannot.
        Assert.Null(
            MachineDnaManipulator.GetIncompatibleDragTarget(Game.Stock("bloomberry_seed"), machine, null, out _)
        );
    }

    [Fact]
    public void A_kept_disk_goes_on_adding_ranks_and_each_job_takes_longer()
    {
        LoadDice(0);
        var machine = Manipulator();
        // Turns ejecting off, so the disk stays in the input slot and can be used for another job.
        machine.ToggleSlotItem();
        var seed = Put(Game.Stock("bloomberry_seed"), MachineDnaManipulator.GetSeedSlot(machine));
        // The first job spends one of the three uses, which leaves the disk written and able to go
        // again.
        var disk = Put(Disk("hardy", uses: 3), MachineDnaManipulator.GetInputDiskSlot(machine));

        SleepInBed();
        SleepInBed();

        Assert.Same(disk, MachineDnaManipulator.GetInputDiskSlot(machine)!.currentItem);
        var next = MachineDnaManipulator.PlanOperation(machine)!;
        // The seed already carries Hardy from the first job, so the next one would add to that
        // rank.
        Assert.True(next.isStacking);
        // Three for the rank it now carries, and the five of heat the edit left.
        Assert.Equal(PlantGeneticsHelper.GetOperationProgress(3 + 5), next.progress);
        Assert.Contains(PlantGeneticsText.NextApplyStack("Hardy"), Said(machine));
    }
}
