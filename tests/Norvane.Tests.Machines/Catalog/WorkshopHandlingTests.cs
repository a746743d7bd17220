/*
 * Exercises workshop goods through the player's own actions: using one item on another, dragging
 * into slots and bays, and answering prompts. Results are read back from parent inventories, tags,
 * sprites and unit values. Tests that count what is left, or rely on items lying side by side,
 * empty the main stock first, so that step has to stay ahead of the stocking.
 */
using Norvane.Tests.Machines;
using static Norvane.Equipment.GunHelper;
using static Norvane.Tools.GameSession;

namespace Norvane.Tests.Catalog;

/// <summary>Goods of the workshop as the player handles them: dragged onto each other, into bays, and from the menu.</summary>
public sealed class WorkshopHandlingTests : MachineTest
{
    [Fact]
    public void A_ration_fills_an_empty_bottle_once_and_a_strip_reads_it()
    {
        // Two rations are needed: the first is used up in filling the bottle, and the second shows
        // that a filled bottle takes no more.
        var (bottle, first, second) = (
            Game.Stock("bottled_water"),
            Game.Stock("water_ration"),
            Game.Stock("water_ration")
        );

        Game.Use(first, on: bottle);
        Assert.Null(first.parentInventory);
        Assert.Equal(750, WaterHelper.GetCurrentCapacityML(bottle));

        Game.Use(second, on: bottle);
        Assert.Same(Game.MainStock, second.parentInventory);

        var strip = Game.Stock("water_test_strip");
        Game.Use(strip, on: bottle);
        Assert.True(WaterStripUIManager.Instance.panel.ActiveSelf);
        // Reading the water changes the strip's picture and brings its value down to 0.
        Assert.Equal((true, 0), (strip.spritePath != "strip_new", strip.unitValue));
    }

    [Fact]
    public void Scrap_and_a_small_bottle_make_a_silencer_that_lengthens_a_pistol_for_good()
    {
        Game.MainStock.ExpelAll();
        Game.Use(Game.Stock("scrap_metal"), on: Game.Stock("small_bottled_water"));
        // Single also proves that both ingredients were used up, as the stock held nothing else.
        var silencer = Assert.Single(Game.MainStock.childItems);
        Assert.Equal("silencer_makeshift", silencer.identifier);

        var gun = Game.Stock("handmade_pistol");
        // Measured before the silencer goes on, because the later checks compare the lengthened
        // gun with these numbers.
        var (width, size) = (gun.modifiedShape.width, gun.GetTagInt(GUN_SIZE_TAG));
        Game.DoubleClick(PictureOf(gun));
        // The barrel is found by asking which of the gun's slots would take the silencer, so the
        // test does not depend on slot order.
        var barrel = GraphUtils
            .FindAllChildrenType<GameSlotInventory>(gun)
            .First(slot => slot.MayHaveValidInventorySlot(silencer));
        Game.Drag(PictureOf(silencer), Stockroom.At(barrel, 0.5f, 0.5f));

        Assert.Same(barrel, silencer.parentInventory);
        Assert.True(gun.modifiedShape.width > width && gun.GetTagInt(GUN_SIZE_TAG) > size);
        Assert.Equal((-8, 9), StyleAndReliability(gun));

        Sleep();
        Game.SaveAndReload();
        // Looked up again by id so that the checks read the loaded gun; the old reference still
        // supplies the width to compare with.
        var loaded = Game.Entry.FindItemByUniqueID(gun.uniqueId)!;
        Assert.Equal((-8, 9), StyleAndReliability(loaded));
        Assert.Equal(gun.modifiedShape.width, loaded.modifiedShape.width);

        static (int, int) StyleAndReliability(GameItem gun) =>
            (gun.GetTagInt(GUN_CURRENT_STYLE_TAG), gun.GetTagInt(GUN_CURRENT_RELIABILITY_TAG));
    }

    [Fact]
    public void Chemical_supplies_are_unpacked_only_after_a_warning()
    {
        Game.MainStock.ExpelAll();
        var supplies = Game.Stock("common_chemical");

        Game.DoubleClick(PictureOf(supplies));
        Game.AssertSees(LocHelper.GetLocalizedMechanic("mech_chemical_supplies_unpack_warning"));
        Game.Click("No");
        Assert.Same(Game.MainStock, supplies.parentInventory);

        Game.DoubleClick(PictureOf(supplies));
        Game.Click("Yes");
        Assert.Null(supplies.parentInventory);
        // The stock was emptied and the supplies are gone, so these five items are what the
        // unpacking gave.
        Assert.Equal(5, Game.MainStock.childItems.Count);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void A_power_block_tops_up_the_battery_beside_it_overnight(bool commercial, int gain)
    {
        Game.MainStock.ExpelAll();
        if (commercial)
            NetworkUpgrade.GetUpgradeById(NetworkUpgrade.COMMERCIAL_POWER).Unlock();
        var block = Game.Stock("powerblock");
        var battery = Battery(40);
        // The top-up depends on the two being neighbours, so this confirms the placement before
        // the night passes.
        Assert.Contains(battery, block.FindAdjacentType<GameItem>());

        Sleep();

        // Starting from 40, the battery reaches 42 on ordinary power and 44 with the commercial
        // upgrade.
        Assert.Equal((40 + gain, "powerblock_on"), (Charge(battery), block.spritePath));
    }

    [Fact]
    public void An_extractor_frees_a_stuck_module_for_a_use()
    {
        var machine = new SampleMachine(Game);
        var module = Game.Stock("system_module_eco", machine.Bay);
        // The module is stuck on purpose, so the drag below can only succeed if the extractor has
        // freed it.
        ModuleHelper.SetModuleStuck(module);
        var extractor = Game.Stock("module_extractor");
        Open(machine.Item);

        Game.Use(extractor, on: module);
        Game.Drag(PictureOf(module), Stockroom.At(Game.MainStock, 20, 8));

        Assert.Same(Game.MainStock, module.parentInventory);
        // Freeing one module leaves the extractor in the stock's service with a use count of 5 and
        // a value of 90.
        Assert.Equal((5, 90), (extractor.GetTagInt(UseCountHelper.CURRENT_USE_COUNT_INT), extractor.unitValue));
    }

    [Fact]
    public void Bays_take_what_they_are_for_and_show_it()
    {
        Game.MainStock.ExpelAll();
        var (storage, machines) = (Game.Stock("storage_bay"), Game.Stock("machine_bay"));
        var (furnace, block) = (Game.Stock("furnace"), Game.Stock("powerblock"));

        Open(storage);
        // The storage bay turns the furnace away, while the machine bay below takes the power
        // block and changes its picture.
        Game.Drag(PictureOf(furnace), Stockroom.At(SampleGoods.Inside(storage), 2.5f, 2.5f));
        Assert.Same(Game.MainStock, furnace.parentInventory);
        Open(machines);
        Game.Drag(PictureOf(block), Stockroom.At(SampleGoods.Inside(machines), 1.5f, 1.5f));
        Assert.Same(SampleGoods.Inside(machines), block.parentInventory);
        Assert.Equal("machine_bay1", machines.spritePath);

        // The spread runs the three toggles at once and in order; the third brings the bay back to
        // its first look.
        string[] looks = [.. Enumerable.Range(0, 3).Select(_ => Toggle(storage))];
        Assert.Equal(["storage_bay1", "storage_bay2", "storage_bay"], looks);

        string Toggle(GameItem item)
        {
            Game.RightClick(PictureOf(item));
            Game.Click("Toggle");
            return item.spritePath;
        }
    }

    [Fact]
    public void A_booster_serves_a_machine_on_an_ordinary_battery()
    {
        var machine = new SampleMachine(Game);
        Battery(100, machine.Battery);
        var booster = Game.Stock("turbo_booster_adv");
        // The booster carries a battery of its own, separate from the one in the machine it is
        // used on.
        Battery(100, booster);
        for (var night = 0; night < 4; night++)
            Sleep();

        Game.Use(booster, on: machine.Item);

        Assert.Equal("turbo_booster_adv_charging", booster.spritePath);
    }

    [Fact]
    public void A_ruined_furnace_taken_apart_by_hand_gives_its_wire_nuts_and_scrap()
    {
        Game.MainStock.ExpelAll();
        var furnace = PreBuiltItemHelper.CreateBrokenFurnace();
        // This furnace does not come from Game.Stock, so the test marks it as owned and puts it in
        // the stock itself.
        GeneralHelper.SetItemOwned(furnace, own: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(Game.MainStock, furnace));
        Assert.EndsWith("(Ruined)", furnace.name);
        Assert.Equal(135, furnace.unitValue);
        // ToArray makes the tools now; a lazy query would only stock each one inside the loop,
        // after the wait.
        var tools = new[] { "wire_cutter", "screwdriver", "welder" }.Select(id => Game.Stock(id)).ToArray();
        Game.Wait(2);

        foreach (var tool in tools)
            Game.Use(tool, on: furnace);

        // None of these parts were stocked by the test, so the counts come from the dismantled
        // furnace alone.
        Assert.Equal((4, 4, 5), (Count("wire"), Count("nuts_metal"), Count("scrap_metal")));
    }
}
