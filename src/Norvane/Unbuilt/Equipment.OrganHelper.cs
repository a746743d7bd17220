namespace Norvane.Equipment;

public static partial class OrganHelper
{
    public static int GetOrganItemValue(GameItem item) => 0;

    public static void CreateOrganItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitHeart(GameItem item) { }

    public static void InitLung(GameItem item) { }

    public static void InitKidney(GameItem item) { }

    public static void InitLiver(GameItem item) { }

    public static GameSlotInventory CreateLungSlot(bool isLeft) => Closed();

    public static GameSlotInventory CreateHeartSlot() => Closed();

    public static GameSlotInventory CreateLiverSlot() => Closed();

    public static GameSlotInventory CreateKidneySlot(bool isLeft) => Closed();

    static GameSlotInventory Closed() => new() { mayInventoryAddItemFunc = static (_, _) => false };
}
