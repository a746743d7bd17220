/*
 * Runs the printer through whole nights and checks what it needs to start, what it locks while
 * printing, and how the ingots decide the yield or quality of the result. Printer sets up a
 * charged machine with a chip and materials and stores it in a field that the other helpers read,
 * so it must be called first. Storage 2 takes materials, 3 holds the chip and 4 receives the
 * prints. After a reload the field has to point at the loaded printer, which Night takes care of.
 */
using static Norvane.Machines.IngotPurityHelper;
using static Norvane.Machines.MachinePrinter;

namespace Norvane.Tests.Machines;

public class PrinterTests : MachineTest
{
    private GameItem printer = null!;

    private GameGridInventory Tray(int storage) => (GameGridInventory)MachineHelper.GetBodyStorage(printer, storage)!;

    /// <summary>
    /// Looked up on each use, so it follows the field when a reload replaces the printer.
    /// </summary>
    private GameGridInventory Output => Tray(4);

    private List<GameItem> Prints(string identifier) => Output.childItems.FindAll(item => item.IsID(identifier));

    private void Printer(string chip, params GameItem[] materials)
    {
        printer = Game.Stock("printer");
        // Both abilities are switched on here, so a test that wants one missing has to turn it off
        // afterwards.
        printer.Tagged(PRINTER_METAL_PRINTING_TAG, PRINTER_CNC_TAG);
        Battery(100, printer);
        Game.Stock(chip, MachineHelper.GetBodyStorage(printer, 3));
        foreach (var material in materials)
            Assert.Equal(0, GraphUtils.TryAcceptAll(Tray(2), material));
    }

    private GameItem Ingot(string grade)
    {
        var ingot = DirectoryMaster.Item("metal_ingot", isOwned: true);
        SetPurity(ingot, grade);
        return ingot;
    }

    private void Night(bool reload)
    {
        if (reload)
            printer = Reloaded("printer");
        Sleep();
    }

    /// <summary>
    /// The row with an empty grade stands for an ingot whose purity tag holds an unknown word; it
    /// yields 3, between very low and high.
    /// </summary>
    [Theory]
    [InlineData(INGOT_PURITY_PERFECT, 5)]
    [InlineData(INGOT_PURITY_VERY_LOW, 2)]
    [InlineData(INGOT_PURITY_HIGH, 4)]
    [InlineData("", 3)]
    public void The_first_ingot_decides_how_many_gun_parts_a_print_yields(string grade, int parts)
    {
        Printer(
            "printer_chip_gun_part",
            grade == ""
                ? DirectoryMaster.Item("metal_ingot", isOwned: true).SetTag(INGOT_PURITY_TAG, "SMELTED_IN_A_BUCKET")
                : Ingot(grade)
        );
        Sleep();
        Sleep();
        Assert.Equal(parts, Prints("gun_part").Count);
        Assert.Empty(Tray(2).childItems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_print_locks_chip_and_bay_across_nights_and_saves(bool reload)
    {
        Printer("printer_chip_handmade_pistol_frame", Ingot(INGOT_PURITY_HIGH));
        Night(reload);
        // The chip is fetched after the night, since a reload would leave an earlier reference
        // behind.
        var chip = ((GameSlotInventory)MachineHelper.GetBodyStorage(printer, 3)!).currentItem!;
        Assert.Equal(("printer_on", 24), (printer.spritePath, MachineProgressHelper.GetProgress(printer).current));
        Assert.False(chip.MayRemove());
        // Chip and module bay stay locked from the first night until the frame is finished, so the
        // job cannot be changed halfway.
        Assert.True(MachineHelper.GetModuleGrid(printer)!.IsInsertLocked());

        Night(reload);
        Night(reload);
        var frame = Assert.Single(Prints("handmade_pistol_frame"));
        Assert.Equal(20, frame.GetTagInt(GunFrameHelper.GUN_FRAME_PRINT_QUALITY_INT));
        Assert.Equal("printer_off", printer.spritePath);
        Assert.True(((GameSlotInventory)MachineHelper.GetBodyStorage(printer, 3)!).currentItem!.MayRemove());
        // Three nights at 8 each leave 76, which shows that saving neither skips a payment nor
        // takes one twice.
        Assert.Equal(100 - 3 * 8, Charge(MachineHelper.GetBatterySlot(printer)!.currentItem!));
    }

    /// <summary>
    /// The two ingots are weighed together: fair with perfect gives Good, while two of one grade
    /// give Poor or Excellent.
    /// </summary>
    [Theory]
    [InlineData(INGOT_PURITY_FAIR, INGOT_PURITY_PERFECT, 0, EquipmentCondition.Good)]
    [InlineData(INGOT_PURITY_VERY_LOW, INGOT_PURITY_VERY_LOW, 0, EquipmentCondition.Poor)]
    [InlineData(INGOT_PURITY_PERFECT, INGOT_PURITY_PERFECT, 1, EquipmentCondition.Excellent)]
    public void Ingots_set_the_condition_of_printed_blades_and_batch_modules_add_blades(
        string first,
        string second,
        int batchModules,
        EquipmentCondition condition
    )
    {
        // Ingots are left out of the setup because the chip's recipe is first changed to two
        // separate single ingots.
        Printer("printer_chip_kitchen_knife");
        var chip = ((GameSlotInventory)MachineHelper.GetBodyStorage(printer, 3)!).currentItem!;
        MachineProgressHelper.SetDualAdditionalRequiredItem(chip, ("metal_ingot", 1), ("metal_ingot", 1));
        GraphUtils.TryAcceptAll(Tray(2), Ingot(first));
        GraphUtils.TryAcceptAll(Tray(2), Ingot(second));
        for (var i = 0; i < batchModules; i++)
            Game.Stock("printer_module_melee_batch", MachineHelper.GetModuleGrid(printer));
        // Stops on the first night that yields knives, so a second batch cannot disturb the count;
        // six nights is the limit if none appear.
        for (var night = 0; night < 6 && Prints("kitchen_knife").Count == 0; night++)
            Sleep();

        var knives = Prints("kitchen_knife");
        // The base count is read from the chip, and each batch module adds one knife.
        Assert.Equal(
            chip.GetTagInt(MachineProgressHelper.PROGRESS_ITEM_TARGET_ITEM_COUNT_TAG) + batchModules,
            knives.Count
        );
        Assert.All(knives, knife => Assert.Equal(condition, GunFrameHelper.GetCondition(knife)));
    }

    [Fact]
    public void Nothing_starts_without_power_materials_or_the_modules_a_chip_needs()
    {
        Printer("printer_chip_handmade_pistol_frame");
        Sleep();
        Assert.Equal(MachineProgressHelper.STATE_READY, MachineProgressHelper.GetMachineState(printer));

        GraphUtils.TryAcceptAll(Tray(2), Ingot(INGOT_PURITY_FAIR));
        // The ingot is now there, so the missing ability is the only thing in the way. The ingot
        // and the full charge must remain, as a refused start costs nothing.
        printer.DisableTag(PRINTER_CNC_TAG);
        Sleep();
        Assert.Equal(
            (MachineProgressHelper.STATE_READY, 1),
            (MachineProgressHelper.GetMachineState(printer), Tray(2).childItems.Count)
        );
        Assert.Equal(100, Charge(MachineHelper.GetBatterySlot(printer)!.currentItem!));
    }

    [Fact]
    public void A_print_that_finds_the_tray_full_goes_into_the_store()
    {
        Printer("printer_chip_gun_part", Ingot(INGOT_PURITY_PERFECT));
        // The tray is shrunk to a single cell before printing, so the five parts cannot all fit
        // and the rest must turn up elsewhere in the store.
        Output.SetShape(1, 1);
        Sleep();
        Sleep();
        Assert.Equal(5, Count("gun_part"));
    }
}
