/*
 * Turns a machine into a wreck and pays out its parts as tools are used on it. A new wreck is
 * silenced, tagged and given its counts of parts; a loaded one is known by its tag, so only its
 * callbacks are cleared again and, for some machines, its picture set. Screwdriver and wire cutter
 * each empty their own count and lower the wreck's value, while the welder pays out scrap and
 * destroys it. The counts live in the item's tags, and zero means that part is gone.
 */
namespace Norvane.Machines;

/// <summary>Wrecks found as loot. They can't be repaired, only stripped: of nuts, of wires, and at last cut up.</summary>
public static class MachineBrokenHelper
{
    public const string BROKEN_MACHINE_TAG = "BROKEN_MACHINE_TAG";
    public const string BROKEN_MACHINE_SCREW_COUNT = "BROKEN_MACHINE_SCREW_COUNT";
    public const string BROKEN_MACHINE_WIRE_COUNT = "BROKEN_MACHINE_WIRE_COUNT";
    public const string BROKEN_MACHINE_WELD_COUNT = "BROKEN_MACHINE_WELD_COUNT";

    private const string WreckSheet = "Items/items_broken_machine";
    private const string WithBatterySuffix = "_b";
    /// <summary>
    /// Share of backupUnitValue, not of the current value, so both strippings cost about the same
    /// in either order: with a backup value of 100, about 33 each.
    /// </summary>
    private const double ValueLostPerStripping = 0.33;

    public static bool IsBroken(GameItem item) => item.IsTag(BROKEN_MACHINE_TAG);

    public static void InitBrokenMachine(GameItem gameItem)
    {
        // Must come before the callback below is set, because Deaden clears onSlotRemoveItemFunc
        // too.
        Deaden(gameItem);
        MachineHelper
            .GetBatterySlot(gameItem)
            ?.onSlotRemoveItemFunc = (_, _, _) =>
            {
                // Taking the battery out cuts the suffix from the sprite's name, so "x_b" becomes
                // "x"; a picture without the suffix stays as it is.
                if (gameItem.spritePath.EndsWith(WithBatterySuffix, StringComparison.Ordinal))
                    gameItem.SetSprite(gameItem.spriteAtlasPath, gameItem.spritePath[..^WithBatterySuffix.Length]);
            };
        gameItem.EnableTag(BROKEN_MACHINE_TAG);
        gameItem.SetTag(BROKEN_MACHINE_WIRE_COUNT, 3).SetTag(BROKEN_MACHINE_SCREW_COUNT, 3);
        gameItem.SetTag(BROKEN_MACHINE_WELD_COUNT, 4);
    }

    /// <summary>Leaves in it what its last owner did: perhaps a battery, and modules that have stuck fast.</summary>
    public static void AddBrokenMachineItem(GameItem gameItem)
    {
        // One corrupted module is certain. Every chance after it is rolled by itself, so a failed
        // 50 does not stop the 25 behind it, and at most seven more modules are tried.
        gameItem.WithLeftoverCell();
        ModuleHelper.AddStuckCorruptedModule(gameItem);
        Perhaps(ModuleHelper.AddStuckCorruptedModule, 50, 25);
        Perhaps(ModuleHelper.AddRandomStuckNormalModule, 75, 50, 25);
        Perhaps(ModuleHelper.AddStuckRuinedModule, 50, 50);

        void Perhaps(Action<GameItem> add, params int[] chances)
        {
            foreach (var chance in chances)
            {
                if (RNG.Roll(chance))
                    add(gameItem);
            }
        }
    }

    /// <summary>A loaded wreck comes from its factory in working order.</summary>
    public static void LoadBrokenMachine(GameItem gameItem)
    {
        if (!IsBroken(gameItem))
            return;
        if (gameItem.IsID("security_alarm"))
            gameItem.SetSprite(WreckSheet, "broken_alarm");
        else if (gameItem.IsID("furnace"))
            gameItem.SetSprite(WreckSheet, "broken_furnace");
        else if (gameItem.IsID("moisture_farm"))
            gameItem.SetSprite(WreckSheet, "broken_moisture_farm");
        // The factory has hooked up the working machine's callbacks, so they have to be cleared
        // again on each load.
        Deaden(gameItem);
    }

    public static void OnScrewdriverUsed(GameItem machine, GameItem tool)
    {
        if (!IsBroken(machine))
            return;
        Strip(machine, BROKEN_MACHINE_SCREW_COUNT, "nuts_metal");
        MachineSounds.Ratchet();
    }

    public static void OnWireCutterUsed(GameItem machine, GameItem tool)
    {
        if (!IsBroken(machine))
            return;
        Strip(machine, BROKEN_MACHINE_WIRE_COUNT, "wire");
        NorvaneAudioPlayer.InstanceOrNull?.wirecutter.Play();
    }

    public static void OnWelderUsed(GameItem machine, GameItem tool)
    {
        if (!IsBroken(machine))
            return;
        // Parts go into the inventory the wreck lies in, so they are paid out before it is
        // destroyed. Nuts and wires not yet taken are not paid out here.
        Yield(machine, BROKEN_MACHINE_WELD_COUNT, "scrap_metal");
        NorvaneAudioPlayer.InstanceOrNull?.welder.Play();
        machine.Destroy();
    }

    private static void Deaden(GameItem machine)
    {
        // Without these callbacks the end of a cycle sets off no work in the wreck.
        machine.onCycleEndSlotItemFunc = machine.onCycleEndEarlySlotItemFunc = null;
        if (MachineHelper.GetBatterySlot(machine) is not { } slot)
            return;
        slot.onSlotAddItemFunc = slot.onSlotAddItemEndFunc = null;
        slot.onSlotRemoveItemFunc = slot.onSlotRemoveItemEndFunc = null;
    }

    private static void Strip(GameItem machine, string countTag, string part)
    {
        // The count is read before Yield sets it to zero, so a second use of the same tool takes
        // no more value.
        if (machine.GetTagInt(countTag) != 0)
            machine.unitValue -= RNG.MultiplyAndRound((int)machine.backupUnitValue, ValueLostPerStripping);
        Yield(machine, countTag, part);
    }

    private static void Yield(GameItem machine, string countTag, string part)
    {
        for (var left = machine.GetTagInt(countTag); left > 0; left--)
            GraphUtils.NorvaneTryAdd(machine.parentInventory, DirectoryMaster.Item(part, isOwned: true));
        // Emptying the count is what keeps the same parts from being paid out twice.
        machine.SetTag(countTag, 0);
    }
}
