/*
 * Covers organ items and a character's default organs in one static class with two partial
 * declarations. Organ value is 0, and the void methods leave their item or character unchanged.
 */
namespace Norvane.Equipment;

public static partial class OrganHelper
{
    public static int GetOrganItemValue(GameItem item) => 0;

    public static void CreateOrganItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitHeart(GameItem item) { }

    public static void InitLung(GameItem item) { }

    public static void InitKidney(GameItem item) { }

    public static void InitLiver(GameItem item) { }
}

public static partial class OrganHelper
{
    public static void EquipHumanoidWithDefaultOrgan(GameCharacterItem character) { }
}
