/*
 * Covers setup and tooltips for three kinds of item: equipment, modules and systems. The two
 * partial declarations form one static class. Every method is void with an empty body, so items,
 * inventories and tooltip builders come back unchanged and call order does not matter.
 */
namespace Norvane.Equipment;

public static partial class TechnicianBackpackHelper
{
    public static void CreateComplexeEquipmentTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateComplexeModuleTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateComplexeSystemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitComplexeEquipment(
        GameItem item,
        GameSlotInventory slotInventory,
        GameInventory itemInventory
    ) { }
}

public static partial class TechnicianBackpackHelper
{
    public static void InitComplexeModule(
        GameItem item,
        int chargeRateMod,
        int maxChargeMod,
        bool adjacent,
        int powerEcoAmount,
        int effectivenessAmount
    ) { }

    public static void InitComplexeSystem(GameItem item, int energyPerUse) { }
}
