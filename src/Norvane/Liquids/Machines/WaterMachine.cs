namespace Norvane.Liquids;

/// <summary>
/// What the purifier, the evaporator and the moisture farm share: a battery, a module bay, one or two container slots
/// and a slot for the instruction note, in that order, so that storage 0 is the battery and storage 1 the bay.
/// </summary>
public sealed class WaterMachine
{
    private const string NoteId = "postit";

    public required PixelWindow Window { get; init; }
    public required GameSlotInventory Battery { get; init; }
    public required GameGridInventory Modules { get; init; }
    public required GameSlotInventory Container { get; init; }
    public GameSlotInventory? Distillate { get; init; }
    public required GameSlotInventory Note { get; init; }

    /// <param name="labels">The Mechanic keys of the bay's and the slots' captions, in the order of the panels.</param>
    public static WaterMachine Build(bool isDraggable, GameGridInventory modules, params string[] labels)
    {
        var (battery, note) = (new GameSlotInventory(), new GameSlotInventory());
        var slots = labels.Skip(1).Select(_ => ContainerSlot()).ToArray();
        MachineryPanel[] panels =
        [
            MachineHelper.PowerPanel(battery),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic(labels[0]), modules, "module", true),
            .. slots.Select(
                (slot, index) =>
                    MachineHelper.Panel(
                        LocHelper.GetLocalizedMechanic(labels[index + 1]),
                        slot,
                        index == 0 ? "container" : "distillate",
                        true
                    )
            ),
            MachineHelper.NotePanel(note),
        ];
        MachineHelper.SetupManualSlot(note);
        var window = MachineHelper.CreateMachineryWindow(isDraggable, panels);
        // The window asked for a battery with so much charge and said nowhere where one is had.
        ((MachineryPanelRow)window.childElement!).SetFooter(MachineHelper.BatteryPanel(battery, stacked: true));
        return new WaterMachine
        {
            Window = window,
            Battery = battery,
            Modules = modules,
            Container = slots[0],
            Distillate = slots.Length > 1 ? slots[1] : null,
            Note = note,
        };
    }

    /// <summary>Owned liquid containers only.</summary>
    public static GameSlotInventory ContainerSlot()
    {
        var slot = new GameSlotInventory();
        SetupWaterSlot(slot);
        return slot;
    }

    public static void SetupWaterSlot(GameSlotInventory slot)
    {
        slot.mayInventoryAddItemFunc = (item, _) => GeneralHelper.IsItemOwned(item) && WaterHelper.IsContainer(item);
        slot.SetBackgroundFadeSprite(Sheet.Jugs, "xl", 0.5f, 0.5f);
    }

    /// <summary>Makes the item this machine: its window, battery and bay. The caller gives it its night's work.</summary>
    public GameItem Fit(GameItem machine, int drawnPower, string[]? moduleTypes = null)
    {
        machine.SetContentWindow(Window).OfTypes(TypeHelper.MACHINE).Tagged(ContainerHelper.CONTAINER_TAG);
        MachineHelper.SetupBatterySlot(Battery, machine);
        MachineryHelper.InitMachinery(machine, drawnPower, false);
        MachineHelper.SetupModuleBay(Modules, machine, allowedModuleTypes: moduleTypes);
        return machine;
    }

    /// <summary>The machine shows one picture with a container in it and another without; a wreck keeps its own.</summary>
    public void ShowContainer(GameItem machine, string sheet, string empty, string holding, Func<bool>? when = null)
    {
        Container.onSlotAddItemEndFunc += (_, _, _) =>
        {
            if (!MachineBrokenHelper.IsBroken(machine))
                machine.SetSprite(sheet, when?.Invoke() != false ? holding : empty);
        };
        Container.onSlotRemoveItemEndFunc += (_, _, _) =>
        {
            if (!MachineBrokenHelper.IsBroken(machine))
                machine.SetSprite(sheet, empty);
        };
    }

    /// <summary>
    /// The bedtime word on a water machine with a container in it: whether it works tonight, and on what. Null for any
    /// other machine.
    /// </summary>
    public static (string Text, bool Idle)? SayTonight(GameItem machine)
    {
        if (MachineBrokenHelper.IsBroken(machine) || ContainerOf(machine) is not { } container)
            return null;
        var hasWork = machine.identifier switch
        {
            // Water already at the purifier's limit was told as work tonight, and the morning said there was none.
            MachinePurifier.IDENTIFIER => !WaterHelper.IsEmpty(container)
                && WaterHelper.GetWaterPurity(container)
                    < MachinePurifier.GetMaxPurityCap(MachineryHelper.GetCurrentQualityBonus(machine)),
            MachineMoistureFarm.IDENTIFIER => WaterHelper.GetFreeCapacity(container) > 0,
            MachineEvaporator.IDENTIFIER => MachineEvaporator.CanEvaporateContainer(container),
            _ => (bool?)null,
        };
        if (hasWork is null)
            return null;
        var idle = hasWork != true || !MachineHelper.CanPower(machine);
        var key =
            hasWork != true ? "ui_endofday_machine_no_work"
            : idle ? "ui_endofday_machine_no_power"
            : "ui_endofday_machine_works";
        return (LocHelper.GetLocalizedUI(key, machine.GetDisplayName(), container.GetDisplayName()), idle);
    }

    /// <summary>What is in the container slot, if anything.</summary>
    public static GameItem? ContainerOf(GameItem machine) =>
        MachineHelper.GetSlot(machine, 2)?.childItems.FirstOrDefault();

    public static GameItem CreateNote(string stem, bool hasShortText = true)
    {
        var note = DirectoryMaster
            .Item(NoteId, isOwned: true)
            .SetName(LocHelper.GetLocalizedItem($"item_{stem}_instruction_name"))
            .WithFlavour($"item_{stem}_instruction_flavor")
            .OfTypes("DOCUMENT")
            .Important()
            .SetValue(0);
        if (hasShortText)
            note.shortDescription = LocHelper.GetLocalizedItem($"item_{stem}_instruction_short");
        return note;
    }
}
