namespace Norvane.Equipment;

public static partial class GunHelper
{
    public static int GetRefurbishChance(GameItem item) => 0;

    public static bool IsServiceGun(GameItem? item) => item != null && item.IsTag("SERVICE_GUN_TAG");

    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void ReturnPlayerParts(GameItem item) { }

    public static bool HasGunInside(GameItem container) => false;
}
