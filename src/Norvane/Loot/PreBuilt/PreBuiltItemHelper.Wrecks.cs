using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

// Broken machines, good only for what can be stripped out of them.
public static partial class PreBuiltItemHelper
{
    private const int MoistureFarmContainerSlot = 2;

    public static GameItem CreateBrokenAlarm() =>
        Wreck("security_alarm", "broken_alarm", value: 95).With(MachineBrokenHelper.AddBrokenMachineItem);

    public static GameItem CreateBrokenFurnace() =>
        Wreck("furnace", "broken_furnace", value: 135)
            .Yielding(wires: 4, screws: 4, welds: 5)
            .WithLeftoverCell()
            .WithStuckModules(corrupted: 66, secondCorrupted: 40, working: 20, ruined: 66);

    public static GameItem CreateBrokenBrokenMoistureFarm()
    {
        var farm = Wreck("moisture_farm", "broken_moisture_farm", value: 195);
        if (MachineHelper.GetSlot(farm, MoistureFarmContainerSlot) is { } slot)
        {
            slot.onSlotAddItemFunc = slot.onSlotAddItemEndFunc = null;
            slot.onSlotRemoveItemFunc = slot.onSlotRemoveItemEndFunc = null;
        }
        return farm.Yielding(wires: 5, screws: 5, welds: 7)
            .WithLeftoverCell()
            .WithStuckModules(corrupted: 75, secondCorrupted: 50, working: 25, ruined: 50);
    }

    /// <summary>Perhaps the cell that the machine died with, and what is left of its charge.</summary>
    public static GameItem WithLeftoverCell(this GameItem wreck) =>
        RNG.Roll(50) ? wreck.Holding(EnergyCredit(1, 25))
        : RNG.Roll(25) ? wreck.Holding(EnergyCredit(25, 50))
        : wreck;

    private static GameItem Wreck(string identifier, string sprite, long value)
    {
        var machine = Owned(identifier);
        machine.backupUnitValue = value;
        return machine
            .SetName($"{machine.name} ({LocHelper.GetLocalizedMechanic("mech_item_ruined")})")
            .SetValue(value)
            .DescribedAs(LocHelper.GetLocalizedMechanic("mech_item_broken_machine_desc"))
            .SetSpriteAndShape("Items/items_broken_machine", sprite)
            .With(MachineBrokenHelper.InitBrokenMachine);
    }

    private static GameItem Yielding(this GameItem wreck, int wires, int screws, int welds) =>
        wreck
            .SetTag("BROKEN_MACHINE_WIRE_COUNT", wires)
            .SetTag("BROKEN_MACHINE_SCREW_COUNT", screws)
            .SetTag("BROKEN_MACHINE_WELD_COUNT", welds);

    /// <summary>Each number is the chance, in percent, of one such module.</summary>
    private static GameItem WithStuckModules(
        this GameItem wreck,
        int corrupted,
        int secondCorrupted,
        int working,
        int ruined
    )
    {
        if (RNG.Roll(corrupted))
            ModuleHelper.AddStuckCorruptedModule(wreck);
        if (RNG.Roll(secondCorrupted))
            ModuleHelper.AddStuckCorruptedModule(wreck);
        if (RNG.Roll(working))
            ModuleHelper.AddRandomStuckNormalModule(wreck);
        if (RNG.Roll(ruined))
            ModuleHelper.AddStuckRuinedModule(wreck);
        return wreck;
    }
}
