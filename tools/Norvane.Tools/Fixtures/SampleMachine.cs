/*
 * Sets up a stock power block as a machine with a battery slot, a module bay and a note slot. The
 * constructor builds the window from these inventories, attaches it with the nightly work, and
 * then wires up each slot. Callers reach the parts through the properties and read the powered
 * cycles from Cycles.
 */
namespace Norvane.Tools;

/// <summary>A machine with all the standard fittings, which does nothing at night but pay and count its cycles.</summary>
public sealed class SampleMachine
{
    public const int Draw = 8;
    public const int Speed = 10;

    /// <summary>
    /// Battery and Bay have initializers, which run before this body, so the window can already
    /// hold them.
    /// </summary>
    public SampleMachine(GameSession game)
    {
        var note = new GameSlotInventory();
        var window = MachineHelper.CreateMachineryWindow(
            canMove: true,
            displayOrder: [2],
            MachineHelper.PowerPanel(Battery),
            MachineHelper.Panel("Modules", Bay, "module"),
            MachineHelper.NotePanel(note)
        );
        Item = game.Stock("powerblock");
        Item.SetContentWindow(window).Tagged(MachineHelper.STANDARD_MACHINE_TAG).Nightly(Work);
        Item.onCycleEndEarlySlotItemFunc = null;
        MachineryHelper.InitMachinery(Item, Draw, isTogglable: false);
        MachineProgressHelper.InitProgressTypeMachine(Item, Speed, useDefaultTooltip: true);
        MachineHelper.SetupBatterySlot(Battery, Item);
        MachineHelper.SetupModuleBay(Bay, Item);
        MachineHelper.SetupManualSlot(note);
    }

    public GameItemElement Item { get; }
    public GameSlotInventory Battery { get; } = new();
    public GameGridInventory Bay { get; } = MachineHelper.CreateModuleBay();
    public int Cycles { get; private set; }

    /// <summary>
    /// A night without enough power ends early, so it neither raises Cycles nor reports an action
    /// to the modules.
    /// </summary>
    private void Work(GameItem machine)
    {
        if (!MachineHelper.TryDrawCyclePower(machine, Battery))
            return;
        Cycles++;
        MachineHelper.OnMachineActioned(machine, Bay);
    }
}
