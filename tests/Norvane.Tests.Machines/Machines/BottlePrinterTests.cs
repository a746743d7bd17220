/*
 * Works the bottle printer through its window buttons and checks what limits it: tray space,
 * battery charge and the electronic parts fitted. Presses that can't print must leave both tray
 * and charge as they were.
 */
using static Norvane.Machines.MachineBottlePrinter;

namespace Norvane.Tests.Machines;

public class BottlePrinterTests : MachineTest
{
    /// <summary>
    /// Walks from the window's row to its control panel and takes the button by position, so
    /// reordering that panel's elements breaks these tests.
    /// </summary>
    private static MachineryButton Button(GameItem printer, int index) =>
        (MachineryButton)
            (
                (MachineryStack)((MachineryPanelRow)printer.contentWindow!.childElement!).GetPanel("control")!.content!
            ).elements[index];

    [Fact]
    public void A_new_printer_prints_small_bottles_until_its_tray_or_battery_runs_out()
    {
        var printer = Game.Stock(PRINTER_ID);
        var output = (GameGridInventory)MachineHelper.GetBodyStorage(printer, 1)!;
        var battery = Battery(100, printer);
        Open(printer);
        // The tray holds 16 small bottles, so the seventeenth press is refused and costs no
        // charge. The press on button 1 adds nothing either, as a new printer has that size
        // locked.
        for (var press = 0; press < 17; press++)
            Press(printer, "control", 0);
        Press(printer, "control", 1);
        Assert.Equal((16, 100 - 16 * SMALL_PRINT_COST), (output.childItems.Count, Charge(battery)));
        Assert.All(output.childItems, bottle => Assert.Equal("small_bottled_water", bottle.identifier));

        GraphUtils.TryDestroyAll([.. output.childItems]);
        // With the tray emptied, charge for exactly one bottle is left, so the second press fails
        // for want of power rather than room.
        PowerHelper.SetPowerSourceAt(battery, SMALL_PRINT_COST);
        Press(printer, "control", 0);
        Press(printer, "control", 0);
        Assert.Single(output.childItems);
    }

    [Theory]
    [InlineData(2, 4, "0 of 3", false, false)]
    [InlineData(3, 5, "0 of 6", true, false)]
    [InlineData(9, 6, "Large bottle: 11", true, true)]
    public void Electronic_parts_widen_the_tray_and_unlock_bigger_bottles(
        int parts,
        int width,
        string line,
        bool normal,
        bool large
    )
    {
        var printer = Game.Stock(PRINTER_ID);
        for (var i = 0; i < parts; i++)
            Game.Use(Game.Stock("common_electronic"), on: printer);
        printer = (GameItemElement)Reloaded(PRINTER_ID);

        Assert.Equal(parts, GetUpgradeCount(printer));
        Assert.Equal(width, ((GameGridInventory)MachineHelper.GetBodyStorage(printer, 1)!).inventoryShape.width);
        Assert.Equal((!normal, !large), (Button(printer, 1).isDisabled, Button(printer, 2).isDisabled));
        // The replacement touches only the first case, turning "0 of 3" into "2 of 3". At three
        // parts the count starts afresh as "0 of 6", so the large bottle comes at 3 + 6 = 9.
        Assert.Contains(line.Replace("0 of 3", $"{parts} of 3"), Tooltip(printer));
    }
}
