/*
 * Builds the machine item with its battery slot, core slot and till, and supplies the window and
 * the night-time power rule around them. A caller constructs it with the inventory that takes
 * dropped goods, calls BuildWindow with its own input panels, and later passes its selling routine
 * to RunOnBattery. The till is the VENDING_CASH tag on the item, not a field here, which is why
 * Earn can be static and work from the item alone. The takings label is only a copy of that tag
 * and has to be refreshed through ShowTakings after a change.
 */
using static Norvane.Settings.LocHelper;
using static Norvane.Store.VendingMachineHelper;

namespace Norvane.Store;

/// <summary>What the vending machine and the fountain have in common: a battery, a till and a core that takes upgrades.</summary>
internal sealed class VendingFixture
{
    public const string Sheet = "Items/items_vending";

    // Whatever is put into the machine as a whole goes to the highest of these that takes it.
    private const int GoodsPriority = 1;
    private const int BatteryPriority = 2;
    private const int CorePriority = 3;

    private const int ControlWidth = 60;

    private readonly GameSlotInventory battery = new();
    private readonly GameSlotInventory core = new();
    private readonly MachineryText takings = new(size: 6);

    /// <param name="mainInput">Where goods go that are dropped on the machine itself.</param>
    public VendingFixture(string identifier, string sprite, GameInventory mainInput)
    {
        Machine = ItemDirectory.CreateEmptyItem(identifier).SetSpriteAndShape(Sheet, sprite);
        Machine.SetName(GetLocalizedItem($"item_{identifier}_name"));
        Machine.flavorText = GetLocalizedItem($"item_{identifier}_flavor");
        Machine.shortDescription = GetLocalizedItem($"item_{identifier}_desc");
        MachineryHelper.InitMachinery(Machine, POWER_USE, isTogglable: false);
        Machine.EnableTag(GeneralHelper.IMPORTANT_TAG);
        Machine.SetTag(VENDING_CASH, 0);
        Machine.ModifyTag(VENDING_ATTRACTIVENESS, tag => tag.SetInt(STARTING_ATTRACTIVENESS));
        // Nothing can be taken out of the machine while this handler is attached; Install lifts it
        // for a moment to do its work.
        Machine.mayInventoryRemoveItemFunc += Never;

        MachineHelper.SetupBatterySlot(battery, Machine);
        // The core slot admits either of the two core ids and, by the next handler, does not let
        // go of what it has accepted.
        core.mayInventoryAddItemFunc += (item, _) => IsCore(item);
        core.mayInventoryRemoveItemFunc += Never;
        // Just the one input passed in gets this priority here. The fountain passes its base water
        // slot, so that is the input ranked against battery and core.
        mainInput.slotPriorityFunc += (_, _, _) => GoodsPriority;
        battery.slotPriorityFunc += (_, _, _) => BatteryPriority;
        core.slotPriorityFunc += (_, _, _) => CorePriority;
    }

    public GameItem Machine { get; }

    public static bool IsCore(GameItem item) =>
        item.identifier is MachineCoreId or VendingFountainHelper.FountainCoreId;

    public static GameItem Core(string identifier, string name) =>
        ItemDirectory.CreateEmptyItem(identifier).SetSpriteAndShape("Items/items_module", "core").SetName(name);

    /// <summary>Makes a machine and its core and bolts them into the store's slot for them.</summary>
    public static GameItem Install(string machineId, string coreId, GameSlotInventory slot)
    {
        var machine = ItemSpawner.Spawn(machineId);
        var core = ItemSpawner.Spawn(coreId);
        GeneralHelper.SetParentItem(core, machine);

        // Delegates made from the same static method compare equal, so this takes off the handler
        // that the constructor attached. A lambda in its place could not be removed this way. The
        // handler goes back on once machine and core are both seated.
        machine.mayInventoryRemoveItemFunc -= Never;
        GraphUtils.TryAcceptAll(slot, machine);
        GraphUtils.TryAcceptAll(machine, core);
        machine.mayInventoryRemoveItemFunc += Never;
        return machine;
    }

    /// <summary>
    /// The drawn figure includes the extra and the base figure does not, so the surcharge is
    /// replaced on each call rather than piled up.
    /// </summary>
    public static void SetPower(GameItem machine, int extra) =>
        machine.SetTag("machinery_drawn_power", POWER_USE + extra).SetTag("MACHINERY_DRAWN_POWER_BASE", POWER_USE);

    public static void Earn(GameItem machine, int price) =>
        machine.SetTag(VENDING_CASH, machine.GetTagInt(VENDING_CASH) + price);

    /// <summary>
    /// The battery panel comes first, then the inputs in the order given, then the controls and the
    /// core. Code that looks up slots by number depends on this order, as the fountain's fill level
    /// does.
    /// </summary>
    public PixelWindow BuildWindow(MachineryPanel[] inputs, string controlLabel, string coreLabel)
    {
        var window = MachineHelper.CreateMachineryWindow(
            canMove: true,
            [
                MachineHelper.PowerPanel(battery),
                .. inputs,
                new MachineryPanel(controlLabel, BuildControls(), "control"),
                MachineHelper.Panel(coreLabel, core, "core", styleInventories: true),
            ]
        );
        // Sales made through Earn change only the tag, so the label is brought up to date whenever
        // the window opens.
        window.openCallback += ShowTakings;
        Machine.SetContentWindow(window);
        return window;
    }

    /// <summary>A night's trade, if the battery can pay for all of it.</summary>
    public void RunOnBattery(Action sell)
    {
        // Usage is read once, so the amount checked is the amount drawn even if selling alters the
        // machine. With no battery, or one that cannot cover the whole amount, nothing is sold and
        // no power is spent.
        var power = MachineryHelper.GetMachinePowerUsage(Machine);
        if (battery.currentItem is not { } source || !PowerHelper.CanDrawPowerSource(source, power))
            return;

        sell();
        PowerHelper.DrawPowerSource(source, power);
        ShowTakings();
    }

    private static bool Never(GameItem item, GameInventory inventory) => false;

    private GridPixelElement BuildControls()
    {
        var controls = new GridPixelElement(1, 2, isCentered: true).SetSpacing(0, 4);
        ShowTakings();
        controls.Attach(takings, ControlWidth, minimumHeight: 10);
        controls.Attach(
            new MachineryButton(GetLocalizedMechanic("mech_vending_btn_transfer"), EmptyTill),
            ControlWidth,
            minimumHeight: 5
        );
        return controls;
    }

    private void EmptyTill()
    {
        TransferCashToPlayer(Machine);
        ShowTakings();
    }

    private void ShowTakings() =>
        takings.SetText(GetLocalizedMechanic("mech_vending_cash_label", Machine.GetTagInt(VENDING_CASH)));
}
