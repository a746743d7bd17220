/*
 * Plays whole jobs on furnaces, printers and an alarm through drags, double-clicks, tool use and a
 * night's sleep, then checks storages, charges, cash and item counts. Goods come from the game
 * session and the inherited battery helper; the night is run by SleepInBed, after which the
 * products are read. Where a test reloads the run, it goes on with the machine that Reloaded
 * returns, because the reference held before belongs to the old run. Waits after stocking let the
 * pictures settle before they are dragged or clicked.
 */
using static Norvane.Machines.IngotPurityHelper;

namespace Norvane.Tests.Machines;

/// <summary>Machines worked as a player works them: opened, loaded and emptied by hand, and slept on.</summary>
public class MachineWalkTests : MachineTest
{
    [Fact]
    public void A_furnace_loaded_by_hand_smelts_two_ores_overnight_and_takes_nothing_into_its_output()
    {
        var furnace = Game.Stock("furnace");
        var (first, second) = (Battery(100), Battery(60));
        var ores = new[] { Game.Stock("common_ore"), Game.Stock("common_ore") };
        Game.Wait(2);
        Game.DoubleClick(GameSession.PictureOf(furnace));
        var row = (MachineryPanelRow)furnace.contentWindow!.childElement!;
        Assert.Equal(5, row.Panels.Count);
        var (slot, bay) = (MachineHelper.GetBatterySlot(furnace)!, MachineHelper.GetModuleGrid(furnace)!);
        var (input, output) = (
            (GameGridInventory)MachineHelper.GetBodyStorage(furnace, 2)!,
            (GameGridInventory)MachineHelper.GetBodyStorage(furnace, 3)!
        );
        // The bay's shape has nine filled cells, as 35 - 9 = 26.
        Assert.Equal(26, 35 - bay.inventoryShape.FilledCells().Count());

        Game.Drag(GameSession.PictureOf(first), Stockroom.At(slot, 0.5f, 0.5f));
        Assert.Same(first, slot.currentItem);
        // Dropping a battery on the one in the slot swaps them: the second goes in and the first
        // returns to the stock.
        Game.Drag(GameSession.PictureOf(second), GameSession.PictureOf(first));
        Assert.Same(second, slot.currentItem);
        Assert.Same(Entry.invElement, first.parentInventory);

        foreach (var (ore, column) in ores.Select((ore, column) => (ore, column)))
            Game.Drag(GameSession.PictureOf(ore), Stockroom.At(input, 0.5f + 2 * column, 0.5f));
        Assert.Equal(2, input.childItems.Count);
        SleepInBed();

        var ingot = Assert.Single(output.childItems);
        Assert.Equal(("metal_ingot", INGOT_PURITY_HIGH), (ingot.identifier, GetPurity(ingot)));
        // The night's power comes out of the battery left in the slot by the swap, which started
        // at 60.
        Assert.Equal(60 - MachineFurnace.DRAWN_POWER, Charge(second));
        Assert.Empty(input.childItems);

        var scrap = Game.Stock("scrap_metal");
        Game.Wait(2);
        // The output tray refuses goods dropped by hand, so the scrap ends up back in the stock.
        Game.Drag(GameSession.PictureOf(scrap), Stockroom.At(output, 4.5f, 3.5f));
        Assert.Same(Entry.invElement, scrap.parentInventory);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_credit_let_go_a_little_short_of_a_machines_power_slot_stays_out_of_the_display_case(int w, int h)
    {
        Game.Resize(w, h);
        var furnace = Game.Stock("furnace");
        Game.Stock("scrap_metal", Game.Showcase);
        Game.Wait(2);

        Game.DoubleClick(GameSession.PictureOf(furnace));
        var slot = MachineHelper.GetBatterySlot(furnace)!;
        // Negative offsets lie before the slot's near edge. The check rules out the display case
        // and leaves open where the credit lands instead.
        foreach (var shortOf in new[] { -0.3f, -0.8f, -1.2f })
        {
            var credit = Battery(100);
            Game.Wait(0.5f);
            Game.Drag(GameSession.PictureOf(credit), Stockroom.At(slot, shortOf, 0.5f));
            Assert.NotSame(Game.Showcase, credit.parentInventory);
        }
        // The counterpart to the near misses: a drop on the middle of the slot must still go in.
        var aimed = Battery(100);
        Game.Wait(0.5f);
        Game.Drag(GameSession.PictureOf(aimed), Stockroom.At(slot, 0.5f, 0.5f));
        Assert.Same(slot, aimed.parentInventory);
    }

    [Fact]
    public void A_module_dragged_over_a_printer_at_work_is_told_the_bay_is_locked_also_after_a_reload()
    {
        var printer = Game.Stock("printer")
            .Tagged(MachinePrinter.PRINTER_METAL_PRINTING_TAG, MachinePrinter.PRINTER_CNC_TAG);
        Battery(100, printer);
        Game.Stock("printer_chip_handmade_pistol_frame", MachineHelper.GetBodyStorage(printer, 3));
        var ingot = DirectoryMaster.Item("metal_ingot", isOwned: true);
        // The purity is set before the ingot is loaded, so the printer has it from the start.
        IngotPurityHelper.SetPurity(ingot, INGOT_PURITY_HIGH);
        GraphUtils.TryAcceptAll(MachineHelper.GetBodyStorage(printer, 2), ingot);
        SleepInBed();
        // From here on the reloaded printer is used; the lock has to survive saving and loading,
        // not just the night.
        printer = Reloaded("printer");

        var module = Game.Stock("system_module_performance");
        Game.Wait(2);
        Game.DoubleClick(GameSession.PictureOf(printer));
        var bay = MachineHelper.GetModuleGrid(printer)!;
        Game.MouseDown(GameSession.PictureOf(module));
        Game.DragTo(Stockroom.At(bay, 1.5f, 1.5f));
        // The button stays down during the wait because the hint belongs to the drag; it has to be
        // read before MouseUp ends it.
        Game.Wait(2);
        var tooltip = OverlayHandler.current.GetTooltipWindow();
        // A hidden tooltip counts as empty text, so words left in it from earlier cannot satisfy
        // the check.
        var hint = tooltip.IsVisible() ? Game.Read(tooltip.handler) : "";
        Game.MouseUp();

        Assert.Contains("locks its bay until the job is done", hint);
        Assert.Same(Entry.invElement, module.parentInventory);
        Assert.True(bay.IsInsertLocked());
    }

    [Fact]
    public void A_converter_pays_a_small_bottle_from_cash_and_once_switched_off_prints_nothing()
    {
        var printer = Game.Stock(MachineBottlePrinter.PRINTER_ID);
        var converter = Game.Stock(CurrentConverterHelper.IDENTIFIER);
        var output = (GameGridInventory)MachineHelper.GetBodyStorage(printer, 1)!;
        Store.playerCash = 100;
        Game.Wait(2);
        // Dropping the converter on the printer's picture is enough; it finds its way into the
        // battery slot.
        Game.Drag(GameSession.PictureOf(converter), GameSession.PictureOf(printer));
        Assert.Same(converter, MachineHelper.GetBatterySlot(printer)!.currentItem);
        Game.DoubleClick(GameSession.PictureOf(printer));
        var print = (MachineryButton)
            (
                (MachineryStack)((MachineryPanelRow)printer.contentWindow!.childElement!).GetPanel("control")!.content!
            ).elements[0];

        Game.Click(print.plate);
        // The bottle costs 6, taking the cash from 100 to 94.
        Assert.Equal((94, "small_bottled_water"), (Store.playerCash, Assert.Single(output.childItems).identifier));

        Game.RightClick(GameSession.PictureOf(converter));
        Game.Click("Toggle");
        // With the converter off, the same click must change neither the cash nor the number of
        // bottles.
        Game.Click(print.plate);
        Assert.Equal((94, 1), (Store.playerCash, output.childItems.Count));
    }

    [Fact]
    public void A_broken_alarm_taken_apart_by_hand_gives_nuts_wire_and_scrap_and_is_gone()
    {
        var alarm = (GameItemElement)PreBuiltItemHelper.CreateBrokenAlarm();
        // The alarm is built directly rather than stocked, so ownership is set by hand before it
        // is put in the store.
        GeneralHelper.SetItemOwned(alarm, own: true);
        Put(alarm);
        var tools = new[] { "screwdriver", "wire_cutter", "welder" }.Select(id => Game.Stock(id)).ToArray();
        Game.Wait(2);
        // The tools are applied in array order: screwdriver, wire cutter, welder. After the last
        // one the alarm is destroyed and its parts are in the stock.
        foreach (var tool in tools)
            Game.Use(tool, on: alarm);

        Assert.True(alarm.IsDestroyed());
        Assert.Equal((3, 3, 4), (Count("nuts_metal"), Count("wire"), Count("scrap_metal")));
    }

    [Fact]
    public void Modules_dropped_on_a_printer_speed_it_and_cheapen_it_and_a_kit_opens_its_bay_for_good()
    {
        var printer = Game.Stock("printer");
        var bay = MachineHelper.GetModuleGrid(printer)!;
        var (faster, cheaper) = (Game.Stock("system_module_performance"), Game.Stock("system_module_efficiancy"));
        Game.Wait(2);
        Game.Drag(GameSession.PictureOf(faster), GameSession.PictureOf(printer));
        Assert.Same(bay, faster.parentInventory);
        Assert.True(printer.GetTagInt(MachineProgressHelper.CURRENT_PROCESSING_SPEED_TAG) > 24);
        Assert.Contains(ModuleStats.PerformanceName, Tooltip(faster));

        Game.Drag(GameSession.PictureOf(cheaper), GameSession.PictureOf(printer));
        Assert.Same(bay, cheaper.parentInventory);
        var draw = MachineryHelper.GetMachinePowerUsage(printer);
        Assert.True(draw < 8);
        // The expected text is built from the measured draw, so the tooltip must agree with the
        // value the machine really uses.
        Assert.Contains($"{draw} a day (base 8)", Tooltip(printer));

        Game.Use(Game.Stock("module_bay_expansion_kit"), on: printer);
        // The bay is read from the reloaded printer, which shows that the expansion is saved. Now
        // 35 - 4 = 31, so four cells are filled.
        var reloaded = MachineHelper.GetModuleGrid(Reloaded("printer"))!;
        Assert.Equal(31, 35 - reloaded.inventoryShape.FilledCells().Count());
    }
}
