/*
 * Answers questions about guns and offers repair and setup operations. IsServiceGun is the one
 * method that reads its argument; the other queries return fixed results, and the void methods
 * leave the gun unchanged.
 */
namespace Norvane.Equipment;

public static partial class GunHelper
{
    public static int GetRefurbishChance(GameItem item) => 0;

    /// <summary>
    /// The null test short-circuits before IsTag runs, so a missing item gives false instead of
    /// throwing.
    /// </summary>
    public static bool IsServiceGun(GameItem? item) => item != null && item.IsTag("SERVICE_GUN_TAG");

    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void ReturnPlayerParts(GameItem item) { }

    public static bool HasGunInside(GameItem container) => false;

    public static bool CanRepair(GameItem gun) => false;

    public static void RepairServiceGun(GameItem gun, GameItem part) { }

    public static void TryRepairGun(GameItem gun, GameItem part) { }

    public static void DisassembleWeapon(GameItem gun) { }

    public static void SetEquipmentCondition(GameItem gun, EquipmentCondition condition) { }

    public static void InitGun(
        GameItem gun,
        int firepower,
        int style,
        int reliability,
        int recoil,
        int ergonomics,
        int accuracy,
        int caliber,
        int repairability,
        bool isModdable
    ) { }

    public static string GetCaliberName(int caliber) => "";

    /// <summary>
    /// Builds a new list on each call, so a caller can add to the result without affecting others.
    /// </summary>
    public static List<GameItem> GetPlayerParts(GameItem serviceGun) => [];
}
