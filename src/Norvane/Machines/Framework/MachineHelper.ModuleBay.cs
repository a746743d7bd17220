/*
 * Runs a machine's module bay: its shape, what may go in, and what follows when modules move or a
 * cycle ends. Each move first goes to ModuleEffectHelper, then the bay's effects and the power
 * usage are worked out anew, and the caller's callback comes last. While the machine works the bay
 * is locked, which takes both a tag on the machine and a lock on the inventory. The bay's size is
 * kept as a stage number in a tag, from which the grid is shaped again after an expansion or a
 * load.
 */
namespace Norvane.Machines;

public static partial class MachineHelper
{
    public const string LOCKED_WORKING_TAG = "LOCKED_WORKING_TAG";
    public const string MODULE_UPGRADE_STAGE_INT = "MODULE_UPGRADE_STAGE_INT";
    public const string MACHINE_PERFORMANCE_RATIO_INT = "MACHINE_PERFORMANCE_RATIO_INT";
    public const string MACHINE_EFFICIENCY_RATIO_INT = "MACHINE_EFFICIENCY_RATIO_INT";
    public const string MACHIME_QUALITY_RATIO_INT = "MACHINE_QUALITY_RATIO_INT";
    public const string MACHINE_PERFORMANCE_REDUCES_POWER_TAG = "MACHINE_PERFORMANCE_REDUCES_POWER_TAG";

    // Row by row, 1 for a blocked cell. The first expansion opens the cross in the middle, the second the corners.
    public const string DEFAULT_MODULE_BAY_CONFIG = "1000001" + "0001000" + "0011100" + "0001000" + "1000001";
    /// <summary>
    /// Only the four corners stay blocked, which leaves 31 of the 35 cells open against 26 in the
    /// default bay.
    /// </summary>
    public const string MODULE_BAY_1_CONFIG = "1000001" + "0000000" + "0000000" + "0000000" + "1000001";
    public const string MODULE_BAY_2_CONFIG = "0000000" + "0000000" + "0000000" + "0000000" + "0000000";
    /// <summary>
    /// The shape strings are cut into rows of this length, so 35 characters make five rows; a
    /// changed width needs all three strings rewritten.
    /// </summary>
    public const int MODULE_BAY_WIDTH = 7;

    /// <summary>
    /// Stages run from 0, the default bay, through 1, the cross opened, to 2, the corners opened as
    /// well.
    /// </summary>
    private const int LastBayStage = 2;

    public static GameGridInventory CreateModuleBay() => new(DEFAULT_MODULE_BAY_CONFIG, MODULE_BAY_WIDTH);

    public static GameGridInventory? GetModuleGrid(GameItem? machine) =>
        GetBodyStorage(machine, 1) as GameGridInventory;

    public static GameGridInventory? GetModuleInv(GameItem? machine) => GetModuleGrid(machine);

    /// <summary>
    /// A new list, so modules may leave the bay while a caller walks through it; empty when there
    /// is no bay.
    /// </summary>
    public static List<GameItem> GetModules(GameItem machine) => [.. GetModuleGrid(machine)?.childItems ?? []];

    public static void SetupModuleBay(
        GameGridInventory moduleGrid,
        GameItem machine,
        Action? onChanged = null,
        string[]? allowedModuleTypes = null
    )
    {
        // Without a list from the caller, the universal module type is the one let in.
        allowedModuleTypes ??= [ModuleHelper.MODULE_TYPE_UNIVERSAL];
        ContainerHelper.AllowOnlyTaggedItemsOr(moduleGrid, allowedModuleTypes, ownedOnly: true);
        // Added to the handlers already there rather than replacing them, so a second setup of the
        // same grid would run everything twice for each move.
        moduleGrid.onSlotAddItemEndFunc += (module, _, _) =>
        {
            ModuleEffectHelper.OnAddedModuleToGrid(module, machine, moduleGrid.childItems);
            Follow(module);
        };
        moduleGrid.onSlotRemoveItemEndFunc += (module, _, _) =>
        {
            ModuleEffectHelper.OnRemovedModuleFromGrid(module, machine, moduleGrid.childItems);
            Follow(module);
        };

        void Follow(GameItem moved)
        {
            // Something without the module tag may lie in the bay too; it leaves the bay's effects
            // alone, but power usage and the caller's callback still follow its move.
            if (moved.IsTag(ModuleHelper.MODULE_TAG))
                ModuleHelper.ApplyBay(moduleGrid, machine);
            MachineryHelper.UpdatePowerUsageProcessTypeMachine(machine);
            onChanged?.Invoke();
        }
    }

    /// <summary>Ends a work cycle: the modules wear, learn or burn out.</summary>
    public static void OnMachineActioned(GameItem machine, GameGridInventory moduleGrid)
    {
        Debug.Log("Machine actioned, activating module effects.");
        // Walks over a copy, because a module that burns out may leave the grid, and changing a
        // list while it is enumerated throws. The stats below are then worked out from what is
        // left.
        foreach (var module in moduleGrid.childItems.ToArray())
            ModuleEffectHelper.ActivateOnUseAction(module, moduleGrid, machine);
        ModuleEffectHelper.ComputeAllModuleTempStat(moduleGrid.childItems);
        ModuleHelper.ApplyBay(moduleGrid, machine);
    }

    /// <summary>
    /// The tag and the lock go together: the tag outlives a save and lets OnLoad set the lock
    /// again, while the lock is what holds the inventory.
    /// </summary>
    public static void LockModuleInv(GameItem machine)
    {
        machine.EnableTag(LOCKED_WORKING_TAG);
        GetModuleGrid(machine)?.LockInv();
    }

    public static void UnlockModuleInv(GameItem machine)
    {
        machine.DisableTag(LOCKED_WORKING_TAG);
        GetModuleGrid(machine)?.UnlockInv();
    }

    /// <summary>The tag is saved, but the inventory's lock is not.</summary>
    public static void OnLoad(GameItem machine)
    {
        if (machine.IsTag(LOCKED_WORKING_TAG))
            LockModuleInv(machine);
    }

    /// <summary>The hovered machine whose bay would take the dragged item, were it not at work.</summary>
    public static GameItem? GetLockedModuleBayMachine(
        GameItem? dragged,
        GameItem? hoveredItem,
        GameInventory? hoveredInventory
    )
    {
        // Over an item, the inventory in question is the one it lies in, so hovering over a module
        // inside a locked bay leads to the machine around it.
        var inventory = hoveredItem is null ? hoveredInventory : hoveredItem.parentInventory;
        var machine =
            hoveredItem?.IsTag(LOCKED_WORKING_TAG) == true ? hoveredItem
            : inventory?.IsInsertLocked() == true ? inventory.GetParentItem()
            : null;
        // An inventory may be locked for other reasons, so the machine found through it must carry
        // the working tag as well.
        if (dragged is null || machine?.IsTag(LOCKED_WORKING_TAG) != true || GetModuleGrid(machine) is not { } bay)
            return null;
        // Asks the bay's own rule, so an item that would be refused even by an idle machine gives
        // null.
        return bay.mayInventoryAddItemFunc.Ask(dragged, bay) == true ? machine : null;
    }

    public static RichText CreateLockedModuleBayDragTooltip(
        RichTextBuilder builder,
        GameItem module,
        GameItem machine
    ) =>
        builder
            .Clear()
            .AddMechanic(
                ColorPalette.Red,
                "mech_drag_module_bay_locked",
                module.GetDisplayName(preferCustomName: true),
                $"<u>{machine.GetDisplayName(preferCustomName: true)}</u>"
            )
            .Build();

    /// <summary>
    /// True at stages 0 and 1, so a machine can be expanded twice.
    /// </summary>
    public static bool CanExpand(GameItem item) => item.GetTagInt(MODULE_UPGRADE_STAGE_INT) < LastBayStage;

    public static void ExpandModule(GameGridInventory? moduleGrid, GameItem item)
    {
        var stage = item.GetTagInt(MODULE_UPGRADE_STAGE_INT) + 1;
        if (stage <= LastBayStage)
            Debug.Log($"Expand to Module Bay Upgrade {stage}");
        // The new stage is written before the bay is shaped, since ShapeBay reads it back from the
        // tag: 0 becomes 1 and opens the cross, 1 becomes 2 and opens the corners.
        ShapeBay(moduleGrid, item.SetTag(MODULE_UPGRADE_STAGE_INT, stage));
        MachineSounds.Ratchet();
    }

    /// <summary>A loaded machine comes from its factory with the smallest bay.</summary>
    public static void LoadUpgrade(GameItem item)
    {
        if (!item.IsTag(STANDARD_MACHINE_TAG))
            return;
        var stage = item.GetTagInt(MODULE_UPGRADE_STAGE_INT);
        Debug.Log($"Loaded Module Bay Upgrade {stage}");
        if (stage == 1)
            Debug.Log("Load upgrade stage 1");
        ShapeBay(GetModuleGrid(item), item);
    }

    /// <summary>
    /// Does nothing at stage 0, where the bay keeps the shape it was made with. Otherwise the
    /// window is laid out again, even when the machine has no bay to reshape.
    /// </summary>
    private static void ShapeBay(GameGridInventory? bay, GameItem machine)
    {
        var stage = machine.GetTagInt(MODULE_UPGRADE_STAGE_INT);
        if (stage == 0)
            return;
        // Past the last stage there is nothing left to open.
        if (stage is 1 or LastBayStage)
            bay?.SetShape(stage == 1 ? MODULE_BAY_1_CONFIG : MODULE_BAY_2_CONFIG, MODULE_BAY_WIDTH);
        machine.contentWindow?.Validate();
    }
}
