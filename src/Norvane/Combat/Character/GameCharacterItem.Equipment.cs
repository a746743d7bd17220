namespace Norvane.Combat;

public partial class GameCharacterItem
{
    public const string ARMOR_ITEM = "armor_item";

    public readonly GameSlotInventory primaryWeaponSlot = new();
    public readonly GameSlotInventory secondaryWeaponSlot = new();
    public readonly GameSlotInventory sideSlot1 = new();
    public readonly GameSlotInventory sideSlot2 = new();
    public readonly GameSlotInventory backpackInventorySlot = new();

    /// <summary>The item in the primary weapon slot is the weapon itself, as an ability.</summary>
    public CombatAbility? GetEntityWeaponAbility() => primaryWeaponSlot.currentItem;

    /// <summary>What is worn: the first item of each pocket and of the backpack slot, when it is armour.</summary>
    public List<GameItem> GetEquippedArmorItem() =>
        [
            .. new[] { sideSlot1, sideSlot2, backpackInventorySlot }
                .Select(slot => slot.currentItem)
                .OfType<GameItem>()
                .Where(item => item.IsTag(ARMOR_ITEM)),
        ];
}
