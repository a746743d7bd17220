/*
 * Builds the blender item with its window, and holds set-up helpers that the finisher calls as
 * well. The inventories and the button are made first and the item after them, because the sprite
 * and module hooks tie the two together. A press of the button runs Blend, which hands the tray's
 * blendable items one by one to ChemicalHelper, with the container and the current loss. That loss
 * is stored nowhere: GetLoss works it out from the module grid on each call, so the tooltip and
 * the grinding agree.
 */
namespace Norvane.Machines;

/// <summary>
/// Grinds what lies in its tray into the container in its slot, at the press of a button and with no power. Some of
/// it is always lost; chemical modules lose less. The chemical module grid it owns serves the heating plate and the
/// finisher too: there a module does nothing but be counted.
/// </summary>
public static class MachineBlender
{
    public const string BLENDER_ID = "blender";
    public const string CHEMICAL_MACHINE_UPGRADE_COUNT = "CHEMICAL_MACHINE_UPGRADE_COUNT";
    public const int CHEM_GRID_SIZE = 4;

    /// <summary>Percent lost, by the number of chemical modules.</summary>
    private static readonly int[] LossByModules = [35, 20, 10, 5, 0];

    public sealed record Parts(
        PixelWindow Window,
        GameGridInventory Modules,
        GameGridInventory Input,
        GameSlotInventory Container,
        MachineryButton Start
    );

    public static GameItem Blender()
    {
        var parts = CreateMachineInventoryWindow(0, 0, isDraggable: true, isCentered: false, 0);
        SetupInputGrid(parts.Input);
        SetupWaterSlot(parts.Container);
        var blender = ItemDirectory
            .CreateEmptyItem()
            .SetContentWindow(parts.Window)
            .SetSpriteAndShape(Sheet.Tools2, "blender");
        ShowsContainer(blender, parts.Container, "blender");
        SetupChemModuleGrid(parts.Modules, blender);
        blender
            .With(AudioHelper.InitMetalMachine)
            .Named(BLENDER_ID)
            .WithDescription()
            .FlavouredAs("")
            .SetValue(200)
            .Tagged(ContainerHelper.CONTAINER_TAG)
            .OfTypes(TypeHelper.MACHINE);
        // The callback holds on to both the item and its parts, since Blend needs the item for its
        // modules and the parts for the tray and container.
        parts.Start.SetCallback(() => Blend(blender, parts));
        return blender;
    }

    public static Parts CreateMachineInventoryWindow(
        int width,
        int height,
        bool isDraggable,
        bool isCentered,
        int minWidth
    )
    {
        // The module grid goes first into the window below, which matches GetUpgradeCount asking
        // for storage 0. Putting another inventory panel ahead of it would risk counting the wrong
        // grid.
        var modules = new GameGridInventory(CHEM_GRID_SIZE, CHEM_GRID_SIZE);
        var input = new GameGridInventory(4, 4) { slotPriorityFunc = static (_, _, _) => 2 };
        var container = new GameSlotInventory { slotPriorityFunc = static (_, _, _) => 3 };
        var start = new MachineryButton(LocHelper.GetLocalizedMechanic("mech_blender_btn_start"));
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_blender_label_module"), modules, "module"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_blender_label_input"), input, "input"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_blender_label_container"), container, "container"),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_blender_label_control"), start, "control")
        );
        return new(window, modules, input, container, start);
    }

    public static void SetupInputGrid(GameGridInventory inputGrid) =>
        inputGrid.mayInventoryAddItemFunc = ContainerHelper.CanContainerStoredItem;

    public static void SetupWaterSlot(GameSlotInventory waterSlot)
    {
        // The slot takes items tagged as liquid containers, and with ownedOnly set they must be
        // owned as well. The finisher applies this same rule through its own SetupWaterSlot.
        ContainerHelper.AllowOnlyTaggedItem(waterSlot, WaterHelper.LIQUID_CONTAINER_TAG, ownedOnly: true);
        waterSlot.SetBackgroundFadeSprite(Sheet.Jugs, "xl", 0.5f, 0.5f);
    }

    /// <summary>Chemical modules stick once they are in, and count.</summary>
    public static void SetupChemModuleGrid(GameGridInventory moduleGrid, GameItem machine)
    {
        ContainerHelper.AllowOnlyTaggedItemsOr(moduleGrid, [ModuleHelper.MODULE_TYPE_CHEM]);
        moduleGrid.slotPriorityFunc = static (_, _, _) => 3;
        moduleGrid.onSlotAddItemEndFunc += (module, _, _) =>
        {
            // The grid's filter may let in other things than modules, so both hooks check the tag
            // themselves. Without the check such an item would be stuck and counted.
            if (!module.IsTag(ModuleHelper.MODULE_TAG))
                return;
            var count = machine.GetTagInt(CHEMICAL_MACHINE_UPGRADE_COUNT);
            ModuleHelper.SetModuleStuck(module);
            machine.SetTag(CHEMICAL_MACHINE_UPGRADE_COUNT, count + 1);
        };
        // Mirrors the add hook, so that the tally drops again if a module does leave the grid. The
        // two tag checks must stay the same or the tally drifts.
        moduleGrid.onSlotRemoveItemEndFunc += (module, _, _) =>
        {
            if (module.IsTag(ModuleHelper.MODULE_TAG))
                machine.SetTag(CHEMICAL_MACHINE_UPGRADE_COUNT, machine.GetTagInt(CHEMICAL_MACHINE_UPGRADE_COUNT) - 1);
        };
    }

    /// <summary>Counted in the grid itself: the tag is only a running tally.</summary>
    public static int GetUpgradeCount(GameItem item) =>
        MachineHelper.GetBodyStorage(item, 0) is GameInventory grid
            ? grid.childItems.Count(module => module.IsTag(ModuleHelper.MODULE_TAG))
            : 0;

    /// <summary>
    /// The index is capped at the last entry of the table, because the grid has more cells than the
    /// table has steps. No module gives 35, two give 10, four give 0, and a fifth still gives 0
    /// instead of running past the end.
    /// </summary>
    public static int GetLoss(GameItem item) =>
        LossByModules[Math.Min(GetUpgradeCount(item), LossByModules.Length - 1)];

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID(BLENDER_ID))
            return;
        // A loss of zero, reached with four modules, turns the line from red to green.
        var loss = GetLoss(item);
        builder.AddMechanic(
            loss > 0 ? ColorPalette.LightRed : ColorPalette.LightGreen,
            "mech_blender_content_lost",
            loss
        );
    }

    /// <summary>The machine's picture shows whether a container stands in it.</summary>
    internal static void ShowsContainer(GameItem machine, GameSlotInventory slot, string sprite)
    {
        // The sprite name is built by suffix: "blender" becomes "blender_b" when a container goes
        // in and "blender" again when it comes out. A machine that uses this needs both pictures
        // on the Tools2 sheet.
        slot.onSlotAddItemEndFunc += (_, _, _) => machine.SetSprite(Sheet.Tools2, sprite + "_b");
        slot.onSlotRemoveItemEndFunc += (_, _, _) => machine.SetSprite(Sheet.Tools2, sprite);
    }

    private static void Blend(GameItem blender, Parts parts)
    {
        if (!CanTakeMore(parts.Container))
            return;
        AudioManager.InstanceOrNull?.Play2(AudioHelper.BLENDER);
        // Goes over a copy of the tray, because a change to the tray during the loop would break
        // an enumeration of the live list.
        foreach (var item in parts.Input.childItems.ToList())
        {
            // Asked again before each item, since the one before may have filled the container.
            // What has not been reached by then stays in the tray. The check also proves that
            // currentItem is not null for the call below.
            if (!CanTakeMore(parts.Container))
                return;
            if (item.IsTag(ChemicalHelper.BLENDABLE_TAG))
                ChemicalHelper.BlendInto(item, parts.Container.currentItem!, GetLoss(blender));
        }
    }

    /// <summary>
    /// False for an empty slot as well as for a full container, so callers need no null check of
    /// their own.
    /// </summary>
    private static bool CanTakeMore(GameSlotInventory slot) =>
        slot.currentItem is { } container && !WaterHelper.IsFull(container);
}
