using System.Runtime.CompilerServices;

namespace Norvane.Machines;

/// <summary>What the workshop machines are put together from, beside the framework's own fittings.</summary>
public static class WorkshopParts
{
    public const int TrayWidth = 9;
    public const int TrayHeight = 6;

    /// <summary>A machine's instruction note. It is the only place that tells the player what modules do to it.</summary>
    public static GameItem Note(string stem) =>
        MachineHelper
            .CreateManual($"item_{stem}_instruction_name", $"item_{stem}_instruction_flavor")
            .DescribedAs(LocHelper.GetLocalizedItem($"item_{stem}_instruction_short"));

    /// <summary>Gives a workshop machine its window, its battery and a bay for universal modules and its own kind.</summary>
    public static void Fit(
        GameItem machine,
        PixelWindow window,
        GameSlotInventory battery,
        GameGridInventory bay,
        string? moduleType = null,
        Action? onBayChanged = null
    )
    {
        machine.SetContentWindow(window);
        MachineHelper.SetupBatterySlot(battery, machine);
        string[] types = moduleType is null
            ? [ModuleHelper.MODULE_TYPE_UNIVERSAL]
            : [ModuleHelper.MODULE_TYPE_UNIVERSAL, moduleType];
        MachineHelper.SetupModuleBay(bay, machine, onBayChanged, types);
    }

    /// <summary>The window of a machine that has nothing but its battery, its modules and perhaps one more panel.</summary>
    public static (
        PixelWindow Window,
        GameSlotInventory Battery,
        GameGridInventory Modules,
        GameSlotInventory Note
    ) BayWindow(bool isDraggable, string moduleLabel, MachineryPanel? extra = null)
    {
        var (battery, modules, note) = (new GameSlotInventory(), MachineHelper.CreateModuleBay(), NoteSlot());
        List<MachineryPanel> panels =
        [
            MachineHelper.PowerPanel(battery),
            MachineHelper.Panel(moduleLabel, modules, "module"),
        ];
        if (extra is not null)
            panels.Add(extra);
        panels.Add(MachineHelper.NotePanel(note));
        return (MachineHelper.CreateMachineryWindow(isDraggable, [.. panels]), battery, modules, note);
    }

    public static GameSlotInventory NoteSlot()
    {
        var slot = new GameSlotInventory();
        MachineHelper.SetupManualSlot(slot);
        return slot;
    }

    /// <summary>
    /// A tray that takes nothing from the player. The machine opens it only while it places its own products, so
    /// goods can be taken out but never dropped in.
    /// </summary>
    public sealed class OutputGate(Func<GameItem, bool> admits)
    {
        private static readonly ConditionalWeakTable<GameInventory, OutputGate> guarding = [];

        bool open;

        public void Guard(GameInventory tray)
        {
            tray.mayInventoryAddItemFunc = (item, _) => open && admits(item);
            guarding.AddOrUpdate(tray, this);
        }

        /// <summary>
        /// Whether the machine could place one more of these tonight. Asked by its own work and by whoever
        /// foretells it, so the gate is opened for the probe alone.
        /// </summary>
        public static bool RoomFor(GameInventory tray, string identifier)
        {
            if (!guarding.TryGetValue(tray, out var gate))
                return Fits(tray, identifier);
            var wasOpen = gate.open;
            gate.open = true;
            try
            {
                return Fits(tray, identifier);
            }
            finally
            {
                gate.open = wasOpen;
            }
        }

        /// <summary>Opens the tray for the length of one piece of work.</summary>
        public void While(Action work)
        {
            open = true;
            try
            {
                work();
            }
            finally
            {
                open = false;
            }
        }
    }

    /// <summary>Whether the tray has room for one more of these, asked with an item made and thrown away at once.</summary>
    public static bool Fits(GraphNodeStorage tray, string identifier)
    {
        var probe = DirectoryMaster.Item(identifier, isOwned: true);
        var fits = GraphUtils.CanAccept(tray, probe);
        probe.Destroy();
        return fits;
    }

    public static GameItem Make(string identifier) => DirectoryMaster.Item(identifier, isOwned: true);
}
