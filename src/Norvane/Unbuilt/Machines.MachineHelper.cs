/*
 * Builds the panels and windows of machines and finds the inventories inside them. Content passes
 * through WrapInIntake on its way into a MachineryPanel, and CreateMachineryWindow sets the panels
 * in one row inside a machinery-styled window. GetBodyStorage and GetSlot read storage back from
 * the machine's content window by position, so reordering inventories in a window changes what
 * callers get for an index.
 */
namespace Norvane.Machines;

public static partial class MachineHelper
{
    public static GameItem? GetLockedModuleBayMachine(
        GameItem dragged,
        GameItem? hoveredItem,
        GameInventory? hoveredInventory
    ) => null;

    /// <summary>
    /// Returns what the builder already holds; module and machine add nothing to it.
    /// </summary>
    public static RichText CreateLockedModuleBayDragTooltip(
        RichTextBuilder builder,
        GameItem module,
        GameItem machine
    ) => builder.Build();

    /// <summary>
    /// Only inventories and grids get the intake frame. Any other element comes back as the same
    /// instance, so callers must not assume a MachineryIntake.
    /// </summary>
    public static PixelElement WrapInIntake(PixelElement content, bool styleInventories) =>
        content is GameInventory or GridPixelElement
            ? new MachineryIntake(content, vents: true, styleInventories)
            : content;

    /// <summary>
    /// The role is the string that MachineryPanelRow.GetPanel matches on.
    /// </summary>
    public static MachineryPanel Panel(string? label, PixelElement content, string role, bool styleInventories) =>
        new(label, WrapInIntake(content, styleInventories), role);

    public static void LoadUpgrade(GameItem item) { }

    public static void OnLoad(GameItem item) { }

    public static MachineryPanel PowerPanel(GameSlotInventory batterySlot) =>
        new(MachineryStyle.IconPower, WrapInIntake(batterySlot, true), "power");

    /// <summary>
    /// A multicast delegate returns the result of its last handler, so the order of attachment
    /// matters: this energy cell test decides until another check is added after it.
    /// </summary>
    public static void SetupBatterySlot(GameSlotInventory itemInventoryBattery, GameItem machine) =>
        itemInventoryBattery.mayInventoryAddItemFunc += (item, _) => item.IsGameItemType(TypeHelper.ENERGY_CELL);

    public static PixelWindow CreateMachineryWindow(bool canMove, params MachineryPanel[] panels)
    {
        return new WindowPlan(canMove).Around(new MachineryPanelRow(panels), WindowStyle.Machinery);
    }

    /// <summary>
    /// Counts inventories from 0 in the order FindChildrenType yields them; an index below 0 or
    /// past the end gives null.
    /// </summary>
    public static GameInventory? GetBodyStorage(GameItem machine, int index) =>
        GraphUtils.FindChildrenType<GameInventory>(machine.contentWindow).ElementAtOrDefault(index);

    /// <summary>
    /// The index counts all inventories, not just slots. With a grid at 0 and a slot at 1, index 0
    /// gives null and index 1 gives the slot.
    /// </summary>
    public static GameSlotInventory? GetSlot(GameItem machine, int index) =>
        GetBodyStorage(machine, index) as GameSlotInventory;

    public static bool CanExpand(GameItem machine) => false;

    public static void ExpandModule(GameGridInventory? bay, GameItem machine) { }

    public static GameGridInventory? GetModuleInv(GameItem machine) => null;

    public static void RechargeMachineBattery(GameItem machine, int amount, bool ignoresPower) { }
}
