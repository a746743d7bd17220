namespace Norvane.Machines;

public static partial class MachineHelper
{
    public static GameItem? GetLockedModuleBayMachine(
        GameItem dragged,
        GameItem? hoveredItem,
        GameInventory? hoveredInventory
    ) => null;

    public static RichText CreateLockedModuleBayDragTooltip(
        RichTextBuilder builder,
        GameItem module,
        GameItem machine
    ) => builder.Build();

    public static PixelElement WrapInIntake(PixelElement content, bool styleInventories) =>
        new MachineryIntake(content);

    public static MachineryPanel Panel(string label, PixelElement content, string role, bool styleInventories) =>
        new(label, content, role);

    public static void LoadUpgrade(GameItem item) { }

    public static void OnLoad(GameItem item) { }

    public static MachineryPanel PowerPanel(GameSlotInventory batterySlot) => new("Power", batterySlot, "power");

    public static void SetupBatterySlot(GameSlotInventory itemInventoryBattery, GameItem machine) =>
        itemInventoryBattery.mayInventoryAddItemFunc += (item, _) => item.IsGameItemType(TypeHelper.ENERGY_CELL);

    public static PixelWindow CreateMachineryWindow(bool canMove, params MachineryPanel[] panels)
    {
        var plan = new WindowPlan(canMove, IsCentered: true);
        return plan.Row([
            .. panels.Select(panel => new WindowPlan.Cell(plan.Titled(panel.labelText ?? "", panel.content!))),
        ]);
    }

    public static GameInventory? GetBodyStorage(GameItem machine, int index) =>
        GraphUtils.FindChildrenType<GameInventory>(machine.contentWindow).ElementAtOrDefault(index);

    public static GameSlotInventory? GetSlot(GameItem machine, int index) =>
        GetBodyStorage(machine, index) as GameSlotInventory;

    public static bool CanExpand(GameItem machine) => false;

    public static void ExpandModule(GameGridInventory? bay, GameItem machine) { }

    public static GameGridInventory? GetModuleInv(GameItem machine) => null;

    public static void RechargeMachineBattery(GameItem machine, int amount, bool ignoresPower) { }
}
