/*
 * Creates the machine's storage, lays it out in a window and sets what each slot accepts.
 * CreateMachineInventoryWindow comes first and returns the slots, and the Setup methods then
 * attach the rules, taking the neighbouring slots they depend on. Trait disk and seed check each
 * other, as do seed and output disk, so the player may fill them in any order and it is the later
 * item that gets refused.
 */
namespace Norvane.Crops;

// The window: power, modules, the trait disk, the seed, the blank disk, the note and the tray disks come out into.
// Each slot takes only what fits what the others already hold.
public static partial class MachineDnaManipulator
{
    private const int SlotPriority = 2;
    private const int EjectSize = 2;

    public static (
        PixelWindow window,
        GameSlotInventory battery,
        GameGridInventory modules,
        GameSlotInventory inputDisk,
        GameSlotInventory seed,
        GameSlotInventory outputDisk,
        GameSlotInventory note,
        GameGridInventory eject
    ) CreateMachineInventoryWindow(bool isDraggable, bool isCentered)
    {
        var battery = Prioritised(new GameSlotInventory());
        var modules = MachineHelper.CreateModuleBay();
        var inputDisk = Prioritised(new GameSlotInventory());
        var seed = Prioritised(new GameSlotInventory());
        var outputDisk = Prioritised(new GameSlotInventory());
        var note = new GameSlotInventory();
        var eject = new GameGridInventory(EjectSize, EjectSize);
        // The place of each panel carries meaning, because the COL_ constants count them from
        // zero: battery 0, modules 1, trait disk 2, seed 3, output disk 4, note 5, tray 6. Moving
        // a panel means changing its constant too.
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.PowerPanel(battery),
            MachineHelper.Panel(PlantGeneticsText.LabelModule(), modules, "module"),
            MachineHelper.Panel(PlantGeneticsText.LabelTraitDisk(), inputDisk, "input_disk"),
            MachineHelper.Panel(PlantGeneticsText.LabelTarget(), seed, "seed"),
            MachineHelper.Panel(PlantGeneticsText.LabelBlankDisk(), outputDisk, "output_disk"),
            MachineHelper.NotePanel(note),
            MachineHelper.Panel(PlantGeneticsText.LabelOutput(), eject, "eject")
        );
        return (window, battery, modules, inputDisk, seed, outputDisk, note, eject);
    }

    /// <summary>
    /// The rule holds on to the seed slot, not to the seed in it, so every check sees whatever lies
    /// there at that moment.
    /// </summary>
    public static void SetupInputDiskSlot(GameSlotInventory slot, GameSlotInventory seedSlot)
    {
        slot.mayInventoryAddItemFunc = (item, _) =>
            GeneralHelper.IsItemOwned(item)
            && PlantGeneticsHelper.IsWrittenDisk(item)
            && PlantGeneticsHelper.IsDiskCompatibleWithSeed(item, seedSlot.currentItem);
        slot.SetBackgroundFadeSprite(ATLAS, DISK_SPRITE_WRITTEN, 0.5f, 0.5f);
    }

    public static void SetupSeedSlot(
        GameSlotInventory slot,
        GameSlotInventory inputDiskSlot,
        GameSlotInventory outputDiskSlot
    )
    {
        // The seed tag alone is not enough: a container, a seed already growing and a seed with no
        // known plant are all refused. What remains must suit both the trait disk and the output
        // disk now in place, so this rule needs both neighbours.
        slot.mayInventoryAddItemFunc = (item, _) =>
            GeneralHelper.IsItemOwned(item)
            && item.IsTag(HydroponicHelper.SEED_ITEM_TAG)
            && !item.IsTag(ContainerHelper.CONTAINER_TAG)
            && !item.IsTag(HydroponicHelper.GROWING_TAG)
            && HydroponicHelper.GetPlant(item) is not null
            && PlantGeneticsHelper.IsDiskCompatibleWithSeed(inputDiskSlot.currentItem, item)
            && CanExtract(item, outputDiskSlot.currentItem);
        slot.SetBackgroundFadeSprite(ATLAS, "nutrifruit_seed", 0.5f, 0.5f);
    }

    public static void SetupOutputDiskSlot(GameSlotInventory slot, GameSlotInventory seedSlot)
    {
        // A blank disk is taken whatever the seed slot holds. A written disk is taken only if the
        // present seed can be extracted onto it, which is the refill case the tooltip describes.
        slot.mayInventoryAddItemFunc = (item, _) =>
            GeneralHelper.IsItemOwned(item)
            && (
                PlantGeneticsHelper.IsBlankDisk(item)
                || (PlantGeneticsHelper.IsWrittenDisk(item) && CanExtract(seedSlot.currentItem, item))
            );
        slot.SetBackgroundFadeSprite(ATLAS, DISK_SPRITE_BLANK, 0.5f, 0.5f);
    }

    /// <summary>
    /// Unlike the other disk slots, the tray does not look at the seed, so a finished disk is not
    /// turned away because of what the machine holds.
    /// </summary>
    public static void SetupEjectGrid(GameGridInventory grid) =>
        grid.mayInventoryAddItemFunc = static (item, _) =>
            GeneralHelper.IsItemOwned(item) && PlantGeneticsHelper.IsDisk(item);

    /// <summary>
    /// Drops the reason the helper gives, since a slot rule can only answer yes or no. A null seed
    /// or disk is passed on as it is, so the helper decides what an empty slot means.
    /// </summary>
    private static bool CanExtract(GameItem? seed, GameItem? disk) =>
        PlantGeneticsHelper.CanExtractOntoDisk(seed, disk, out _);

    /// <summary>
    /// Hands back the slot it was given, so that creating it and setting its priority fit in one
    /// expression. The note slot and the two grids do not go through here.
    /// </summary>
    private static GameSlotInventory Prioritised(GameSlotInventory slot)
    {
        slot.slotPriorityFunc = static (_, _, _) => SlotPriority;
        return slot;
    }
}
