/*
 * Builds a battery-powered dispenser whose button runs Dispense. It keeps no state of its own
 * beyond the contents of its battery slot and output grid.
 */
namespace Norvane.Machines;

/// <summary>An ammunition box for one unit of charge, at the press of a button.</summary>
public static class MachineBoxDispenser
{
    public const string BOX_ID = "ammo_box";
    public const int BOX_COST = 1;

    public static GameItem BoxDispenser()
    {
        var (window, battery, output, button) = CreateMachineInventoryWindow(isDraggable: true, isCentered: false, 0);
        var dispenser = Recipe
            .Plain("Box Dispenser", Sheet.Tools, "bottle_printer", value: 250)
            .FlavouredAs("A simple container that can dispense boxes")
            .Important()
            .SetContentWindow(window);
        MachineHelper.SetupBatterySlot(battery, dispenser);
        // Limits the output to owned items, which is why Dispense creates its box as owned.
        ContainerHelper.AllowOnlyOwnedItems(output);
        button.SetCallback(() => Dispense(battery, output));
        return dispenser;
    }

    public static (PixelWindow, GameSlotInventory, GameGridInventory, MachineryButton) CreateMachineInventoryWindow(
        bool isDraggable,
        bool isCentered,
        int minWidth
    )
    {
        var (battery, output, button) = (
            new GameSlotInventory(),
            new GameGridInventory(2, 3),
            new MachineryButton("Dispense")
        );
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.PowerPanel(battery),
            MachineHelper.Panel("Output", output, "output"),
            MachineHelper.Panel("Control", button, "control")
        );
        return (window, battery, output, button);
    }

    /// <summary>
    /// Gives one box or changes nothing: charge is tested, then room, and the battery is drawn on
    /// only after the box has been handed to the output.
    /// </summary>
    public static void Dispense(GameSlotInventory battery, GameGridInventory output)
    {
        if (!PowerHelper.CanDrawPowerSource(battery.currentItem, BOX_COST))
            return;
        // The room test needs a real box with its shape. If the grid has no place for it, the box
        // is destroyed so that it does not linger outside an inventory.
        var box = DirectoryMaster.Item(BOX_ID, isOwned: true);
        if (!GraphUtils.CanAccept(output, box))
        {
            box.Destroy();
            return;
        }
        GraphUtils.TryAcceptAll(output, box);
        PowerHelper.DrawPowerSource(battery.currentItem, BOX_COST);
    }
}
