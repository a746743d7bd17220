/*
 * Covers the machines themselves: how the feed dispenser shares, blends and empties its stores,
 * how the tank grows and what it accepts, and what a slot tells a player who holds the wrong item
 * over it. Dispenser tests write the stores as tags and then call MachineFeedDispenser. The dialog
 * and slot tests go through the game's windows and mouse instead, so there the order of clicks,
 * steps and waits matters.
 */
namespace Norvane.Tests.Livestock;

public class MachineTests : FishTest
{
    /// <summary>
    /// Shares are rounded down, then the kcal still missing go to the largest fractions. For 10 out
    /// of 5, 3 and 3 the exact shares are 4.55, 2.73 and 2.73, so 4, 2 and 2 become 4, 3 and 3. On
    /// a tie the earlier bucket gains: 3.5 and 1.5 become 4 and 1. Asking for 80 when 50 is stored
    /// gives the 50.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3, 3 }, new[] { 4, 3, 3 }, 10)]
    [InlineData(new[] { 7, 3 }, new[] { 4, 1 }, 5)]
    [InlineData(new[] { 3000, 1000 }, new[] { 750, 250 }, 1000)]
    [InlineData(new[] { 20, 30 }, new[] { 20, 30 }, 80)]
    public void A_draw_is_shared_by_the_largest_remainders(int[] stored, int[] shares, int amount)
    {
        var dispenser = Game.Stock("livestock_feed_dispenser");
        // Takes as many bucket names as the case has amounts.
        var buckets = new[] { "STORED_GUTTERFLOW_PELLET", "STORED_INDUSTRIAL_FISH_FEED", "STORED_OTHER" }[
            ..stored.Length
        ];
        foreach (var (bucket, kcal) in buckets.Zip(stored))
            dispenser.SetTag(bucket, kcal);
        Assert.Equal(shares, MachineFeedDispenser.SplitProportionally(dispenser, buckets, amount).Values);
    }

    [Fact]
    public void A_fish_draws_feed_in_proportion_and_an_animal_never_touches_it()
    {
        var dispenser = Game.Stock("livestock_feed_dispenser");
        dispenser.SetTag("STORED_GUTTERFLOW_PELLET", 3000).SetTag("STORED_INDUSTRIAL_FISH_FEED", 1000);
        dispenser.SetTag(MachineFeedDispenser.STORED_KCAL_TAG, 4000);
        // Without the extra flags the call leaves pellets and industrial feed alone, so it draws
        // nothing although 4000 kcal are stored.
        Assert.Equal(0, MachineFeedDispenser.DrawKcal(dispenser, 500));

        // Stores of 3000 and 1000 stand at three to one, so a draw of 1000 takes 750 and 250.
        var drawn = MachineFeedDispenser.DrawKcal(
            dispenser,
            1000,
            true,
            true,
            true,
            out var pellet,
            out var industrial,
            out var meat
        );
        Assert.Equal(
            (1000, 750, 250, 0, 3000),
            (drawn, pellet, industrial, meat, MachineFeedDispenser.GetStored(dispenser))
        );
    }

    [Fact]
    public void Blending_refuses_what_would_overfill_and_cuts_up_a_fish_first()
    {
        var dispenser = Game.Stock("livestock_feed_dispenser");
        var storage = MachineFeedDispenser.GetStorageGrid(dispenser)!;
        // Leaves room for 100 kcal below the limit of 40,000. The small fillet does not fit and
        // stays whole, and the tiny one after it fills the store exactly, so a refusal does not
        // end the blending.
        dispenser.SetTag(MachineFeedDispenser.STORED_KCAL_TAG, 39_900);
        var (big, small) = (Game.Stock("small_fish_fillet", storage), Game.Stock("tiny_fish_fillet", storage));
        MachineFeedDispenser.Blend(dispenser, storage);
        Assert.Equal(
            (false, true, 40_000),
            (big.IsDestroyed(), small.IsDestroyed(), MachineFeedDispenser.GetStored(dispenser))
        );

        MachineFeedDispenser.EmptyStorage(dispenser);
        // Removed so that the second blend has the fish alone to work on.
        big.Destroy();
        var fish = Put(
            (GameItemElement)AquacultureItems.SpawnFish(FishSpecies.Tilapia, AquacultureHelper.MALE, 8)!.Owned(),
            storage
        );
        Assert.Equal(511, AquacultureHelper.GetMeatKcal(fish));
        MachineFeedDispenser.Blend(dispenser, storage);
        Assert.True(fish.IsDestroyed());
        // A fillet and a tiny fillet; the 11 kcal left over are too little for scrap.
        Assert.Equal((500, 500), (MachineFeedDispenser.GetStored(dispenser), dispenser.GetTagInt("STORED_MEAT")));
    }

    [Fact]
    public void Emptying_the_dispenser_is_asked_in_the_stores_own_dialog_and_only_yes_throws_the_feed_out()
    {
        var dispenser = Game.Stock("livestock_feed_dispenser");
        dispenser.SetTag("STORED_OTHER", 1200).SetTag(MachineFeedDispenser.STORED_KCAL_TAG, 1200);
        var question = GenericConfirmationUIManager.Instance;
        Game.DoubleClick(GameSession.PictureOf(dispenser));

        // The refusal has to come first. It leaves the 1200 kcal in place, so the question names
        // the same amount the second time, and the second answer then empties the store.
        foreach (var (answer, left) in new[] { ("no", 1200), ("yes", 0) })
        {
            Game.Click(LocHelper.GetLocalizedMechanic("livestock_feed_dispenser_empty"));
            Assert.Equal(
                LocHelper.GetLocalizedMechanic("mech_feed_dispenser_empty_confirm", 1200),
                question.bodyText.Text
            );
            Game.Click(LocHelper.GetLocalizedMainMenu(answer));

            Assert.Equal((left, false), (MachineFeedDispenser.GetStored(dispenser), question.panel.ActiveSelf));
        }
    }

    [Fact]
    public void The_tank_grows_with_scrap_and_ingots_and_keeps_its_size_through_a_reload()
    {
        var ras = Ras();
        // Four of the five pieces of scrap are used, which brings the tank to its full width of
        // 12. The fifth upgrade does nothing and must not consume its scrap, hence the one left
        // over.
        for (var i = 0; i < 5; i++)
            MachineRAS.UpgradeWidth(ras, Game.Stock("scrap_metal"));
        MachineRAS.UpgradeHeight(ras, Game.Stock("metal_ingot"));
        var leftover = Entry.invElement.childItems.Count(item => item.IsID("scrap_metal"));
        Assert.Equal(1, leftover);
        Assert.Equal(5 + 8 + 3, MachineryHelper.GetMachinePowerUsage(ras));

        var again = Reloaded(ras);
        Assert.Equal((12, 5), (Tank(again).inventoryShape.globalWidth, Tank(again).inventoryShape.globalHeight));
        Assert.Equal(16, MachineryHelper.GetMachinePowerUsage(again));
        // More parts than needed, to show that power use stops at the minimum and does not sink
        // below it.
        for (var i = 0; i < 12; i++)
            MachineRAS.UpgradePowerEfficiency(again, Game.Stock("common_electronic"));
        Assert.Equal(MachineRAS.MIN_POWER_USE, MachineryHelper.GetMachinePowerUsage(again));
    }

    [Fact]
    public void The_tank_takes_fish_and_food_but_no_crates_machines_or_strangers_goods()
    {
        var ras = Ras();
        var tank = Tank(ras);
        Assert.True(tank.MayHaveValidInventorySlot(ItemSpawner.Spawn("gutterflow_pellet").Owned()));
        // The same kind of fish would be welcome if it were the player's own.
        Assert.False(tank.MayHaveValidInventorySlot(DirectoryMaster.Item("tilapia", isOwned: false)));
        Assert.False(tank.MayHaveValidInventorySlot(ItemSpawner.Spawn("livestock_feed_dispenser").Owned()));
        var waterSlot = MachineRAS.GetWaterSlot(ras)!;
        // The slot's own rule keeps the fitted reservoir from being taken out.
        Assert.False(waterSlot.mayInventoryRemoveItemFunc!(Reservoir(ras), waterSlot));
        Assert.Equal("ras", ras.spritePath);

        // The picture follows the contents: a fish turns it to full, and draining the water turns
        // it to empty even though the fish is still inside.
        Fish(ras, FishSpecies.Tilapia, age: 3);
        Assert.Equal("ras_full", ras.spritePath);
        WaterHelper.EmptyContainer(Reservoir(ras));
        Assert.Equal("ras_empty", ras.spritePath);
    }

    // The feeder refused the feed bag, the battery slot a snack bar that looks like a cell and the furnace's tray the
    // junk brought home for it, with no word of what they take.
    [Theory]
    [InlineData("ras", MachineRAS.COL_DISPENSER, "industrial_fish_feed", "go into the tank")]
    [InlineData("animal_cage", AnimalCage.COL_DISPENSER, "processed_cheese", "goes into the cage")]
    [InlineData("ras", MachineRAS.COL_BUTCHER, "kitchen_knife", "holds an auto butcher")]
    [InlineData("ras", 0, "li_eat_snackbar", "takes a battery")]
    [InlineData("furnace", 2, "junk", "takes scrap metal, metal ore and flux")]
    public void Held_over_a_machine_s_slot_that_refuses_it_a_good_is_told_what_the_slot_takes(
        string host,
        int column,
        string good,
        string words
    )
    {
        var machine = Game.Stock(host);
        var held = Game.Stock(good);
        Game.DoubleClick(machine.background);
        Game.Step(3);

        // The button stays down until the text has been read, since the hint belongs to an item
        // held over the slot.
        Game.MouseDown(held.background);
        // Column 0 stands for the battery slot on whichever host is named. A furnace's column is a
        // body storage, and the other hosts look theirs up as a cell slot.
        DrawnInventory slot =
            column == 0 ? MachineHelper.GetBatterySlot(machine)!
            : host == "furnace" ? (DrawnInventory)MachineHelper.GetBodyStorage(machine, column)!
            : HostSlots.CellSlot(machine, column)!;
        Game.DragTo(Stockroom.At(slot, 0.5f, 0.5f));
        Game.Wait(0.5f);

        Assert.Contains(Game.Texts(), text => text.Contains(words));
        Game.MouseUp();
        // Letting go over the slot must not put the item in it, so the hint comes with a real
        // refusal.
        Assert.NotSame(slot, held.parentInventory);
    }
}
