/*
 * Handles armor value, setup, repair and damage in one static class spread over three partial
 * declarations. Armor value is 0, and the void methods leave the item unchanged.
 */
namespace Norvane.Equipment;

public static partial class ArmorHelper
{
    public static int GetArmorItemValue(GameItem item) => 0;

    public static void InitArmorItem(
        GameItem item,
        int armor,
        int efficiency,
        int mitigation,
        int protection,
        int resilience,
        int accuracyModifier,
        int dodgeModifier
    ) { }

    public static void RepairArmorWithLoss(GameItem item) { }
}

public static partial class ArmorHelper
{
    /// <summary>
    /// Returns the damage negated without reading the armor list or the character, so 12 gives -12
    /// and 0 stays 0.
    /// </summary>
    public static int DistributeDamageWithEfficiency(List<GameItem> armorItems, int damage, GameCharacterItem gci) =>
        -damage;
}

public static partial class ArmorHelper
{
    public static void ModifyArmor(GameItem item, int removeArmorValue, int removeMaxArmorValue) { }
}
