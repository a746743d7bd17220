/*
 * Covers equipment setup, tooltips, charge and combat effects. IsEquipmentCharged answers false
 * without reading the item, and the void methods return without changing their arguments, so
 * InitEquipment records no power or module data.
 */
namespace Norvane.Equipment;

public static partial class EquipmentHelper
{
    public static void CreateEquipmentTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitEquipment(
        GameItem item,
        GameSlotInventory itemInventoryBattery,
        GameInventory moduleInv,
        int drawnPower,
        int targetPower,
        bool switchOn
    ) { }

    public static bool IsEquipmentCharged(GameItem item) => false;

    public static void ResetEquipmentDrawProgress(GameItem item) { }

    public static void DisableCombatEffect(GameItem item) { }
}
