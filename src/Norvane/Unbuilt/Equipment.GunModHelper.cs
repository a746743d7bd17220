/*
 * Covers gun mod setup, the slots that hold mods, and the window that shows those slots. The init,
 * restriction and slot methods have empty bodies, so CreateGunModWindow is the only method here
 * that produces anything.
 */
namespace Norvane.Equipment;

public static partial class GunModHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitGunModRail(GameItem mod) { }

    public static void InitGunModBarrel(GameItem mod, bool isSuppressor) { }

    public static void InitGunModMagazine(GameItem mod) { }

    public static void InitGunModUnderRail(GameItem mod) { }

    public static void InitGunModStock(GameItem mod) { }

    public static void InitGunModSpecial(GameItem mod) { }

    /// <summary>
    /// Because of params, members can be passed one by one or as an array; leaving them out gives
    /// an empty array, not null.
    /// </summary>
    public static void RegisterExclusiveGroup(string group, params string[] members) { }

    public static void InitGunMod(
        GameItem mod,
        int firepower,
        int style,
        int reliability,
        int recoil,
        int ergonomics,
        int accuracy
    ) { }

    public static void InitGunModBaseStats(
        GameItem mod,
        int firepower,
        int style,
        int reliability,
        int recoil,
        int ergonomics,
        int accuracy
    ) { }

    public static void AllowOnlyWeapon(GameItem mod, List<string> guns) { }

    public static void EnableStockSlot(GameSlotInventory slot) { }

    public static void EnableRailSlot(GameSlotInventory slot) { }

    public static void EnableBarrelSlot(GameSlotInventory slot) { }

    public static void EnableUnderbarrelSlot(GameSlotInventory slot) { }

    public static void EnableSpecialSlot(GameSlotInventory slot) { }

    public static void EnableMagazineSlot(GameSlotInventory slot, string? reloadSound) { }

    /// <summary>
    /// The tuple elements have no names, so callers depend on position: the window first, then
    /// eight slot inventories of the same type, whose order the compiler cannot check. All nine
    /// objects are new on each call.
    /// </summary>
    public static (
        PixelWindow,
        GameSlotInventory,
        GameSlotInventory,
        GameSlotInventory,
        GameSlotInventory,
        GameSlotInventory,
        GameSlotInventory,
        GameSlotInventory,
        GameSlotInventory
    ) CreateGunModWindow(bool isDraggable, bool isCentered, int minWidth) =>
        (new(), new(), new(), new(), new(), new(), new(), new(), new());
}
