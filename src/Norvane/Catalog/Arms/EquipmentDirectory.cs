/*
 * Builds the expedition box and the window that holds its outfit. ExpeditionBox takes just the
 * window from CreateExpeditionBoxWindow, while other callers can also use the slots, pockets and
 * backpack returned beside it. Small helpers make the inventories and their labelled panels.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>The box in which a hireling's outfit is packed.</summary>
public sealed class EquipmentDirectory : ItemDirectory
{
    public override void InitDirectory() => Add("expedition_box", ExpeditionBox);

    public static GameItem ExpeditionBox() =>
        Goods("expedition_box", Sheet.Containers, "expedition_box", value: 0)
            .WithDescription()
            .SetContentWindow(CreateExpeditionBoxWindow(isDraggable: true).window);

    /// <summary>Expeditions find the backpack as the fifth panel. The window sizes itself, whatever is asked.</summary>
    public static (
        PixelWindow window,
        GameSlotInventory primary,
        GameSlotInventory secondary,
        GameGridInventory pocket1,
        GameGridInventory pocket2,
        GameSlotInventory backpack
    ) CreateExpeditionBoxWindow(
        int width = 0,
        int height = 0,
        bool isDraggable = true,
        bool isCentered = false,
        int minWidth = 0
    )
    {
        // Each helper is called twice because a panel needs an inventory of its own; one shared
        // instance would make both panels stand for the same slot.
        var (primary, secondary) = (WeaponSlot(), WeaponSlot());
        var (pocket1, pocket2) = (Pocket(), Pocket());
        // Its priority of 5 sets the backpack apart from the pockets, which both give 4.
        var backpack = new GameSlotInventory(4, 4, stealUI: true) { slotPriorityFunc = (_, _, _) => 5 };
        backpack.SetBackgroundFadeSprite(Sheet.Backpacks, "simple_backpack");

        // The order of the panels matters to code that finds them by position, so a new one
        // belongs after the backpack.
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            Panel("primary", primary),
            Panel("secondary", secondary),
            Panel("pocket1", pocket1),
            Panel("pocket2", pocket2),
            Panel("backpack", backpack)
        );
        return (window, primary, secondary, pocket1, pocket2, backpack);
    }

    private static GameSlotInventory WeaponSlot() =>
        new GameSlotInventory(4, 4).SetBackgroundFadeSprite(Sheet.Melee, "crowbar");

    private static GameGridInventory Pocket() => new(2, 4) { slotPriorityFunc = (_, _, _) => 4 };

    /// <summary>
    /// The role serves twice, as the panel's own name and as the end of the label's key. A new role
    /// therefore needs a text of its own, as "pocket1" needs "item_expedition_box_label_pocket1".
    /// </summary>
    private static MachineryPanel Panel(string role, PixelElement inventory) =>
        MachineHelper.Panel(
            LocHelper.GetLocalizedItem("item_expedition_box_label_" + role),
            inventory,
            role,
            styleInventories: true
        );
}
