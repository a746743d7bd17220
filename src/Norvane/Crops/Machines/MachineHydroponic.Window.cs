/*
 * Creates the hydroponic machine's storage and window and sets what may go in and out of each
 * slot. CreateMachineInventoryWindow runs first, and the Setup methods then put rules on the slots
 * it returns. The seed slot asks its parent machine for its state before letting go of a seed, and
 * the output grid stays shut until Harvesting opens it for a moment.
 */
namespace Norvane.Crops;

// The window: power, modules, water, seed, harvest and the note, left to right.
public static partial class MachineHydroponic
{
    private const int SlotPriority = 2;
    private const int OutputWidth = 9;
    private const int OutputHeight = 6;

    public static (
        PixelWindow window,
        GameSlotInventory battery,
        GameGridInventory modules,
        GameSlotInventory water,
        GameSlotInventory seed,
        GameGridInventory output,
        GameSlotInventory note
    ) CreateMachineInventoryWindow(bool isDraggable, bool isCentered)
    {
        var battery = Prioritised(new GameSlotInventory());
        var modules = MachineHelper.CreateModuleBay();
        var water = Prioritised(new GameSlotInventory());
        var seed = Prioritised(new GameSlotInventory());
        var output = new GameGridInventory(OutputWidth, OutputHeight);
        var note = new GameSlotInventory();
        // The panels follow the COL_ constants, counted from zero: water is third here and
        // COL_WATER is 2. Keep the two in step, as the slot getters find storage by that index.
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.PowerPanel(battery),
            Labelled("mech_hydroponic_label_module", modules, "module"),
            Labelled("mech_hydroponic_label_water", water, "water"),
            Labelled("mech_hydroponic_label_seed", seed, "seed"),
            Labelled("mech_hydroponic_label_output", output, "output"),
            MachineHelper.NotePanel(note)
        );
        return (window, battery, modules, water, seed, output, note);
    }

    /// <summary>Only the player's own seeds; a growing plant cannot be pulled out by hand.</summary>
    public static void SetupInputSlot(GameSlotInventory inputSlot)
    {
        inputSlot.mayInventoryAddItemFunc = static (item, _) =>
            GeneralHelper.IsItemOwned(item) && item.IsTag("SEED") && !item.IsTag(ContainerHelper.CONTAINER_TAG);
        // Removal is refused only when all three tests fail: the slot has a parent item, that item
        // is a hydroponic machine, and it is working. A seed in an idle machine can therefore be
        // taken back.
        inputSlot.mayInventoryRemoveItemFunc = static (_, slot) =>
            slot.GetParentItem() is not { } machine
            || !machine.IsTag(HYDROPONIC_MACHINE_TAG)
            || MachineProgressHelper.GetMachineState(machine) != MachineProgressHelper.STATE_WORKING;
        inputSlot.SetBackgroundFadeSprite(ATLAS, "nutrifruit_seed", 0.5f, 0.5f);
    }

    public static void SetupWaterSlot(GameSlotInventory waterSlot)
    {
        // Only the container is judged, not how much it holds. Whether there is enough for the
        // seed is for CanWater to say each night.
        waterSlot.mayInventoryAddItemFunc = static (item, _) =>
            GeneralHelper.IsItemOwned(item) && item.IsTag(WaterHelper.LIQUID_CONTAINER_TAG);
        waterSlot.SetBackgroundFadeSprite("Items/water_container4", "xl", 0.5f, 0.5f);
    }

    /// <summary>
    /// Harvesting replaces this rule while a harvest is stored and then puts an equal refusal back.
    /// </summary>
    public static void SetupOutputGrid(GameGridInventory outputGrid) =>
        outputGrid.mayInventoryAddItemFunc = static (_, _) => false;

    /// <summary>
    /// Generic so that the caller gets back its own slot type and not the base inventory.
    /// </summary>
    private static T Prioritised<T>(T slot)
        where T : GameInventory
    {
        slot.slotPriorityFunc = static (_, _, _) => SlotPriority;
        return slot;
    }

    /// <summary>
    /// The key is translated while the window is being built, so the panel receives finished text.
    /// </summary>
    private static MachineryPanel Labelled(string key, PixelElement content, string role) =>
        MachineHelper.Panel(LocHelper.GetLocalizedMechanic(key), content, role);
}
