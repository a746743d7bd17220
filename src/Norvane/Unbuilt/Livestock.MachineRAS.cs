/*
 * Supplies the RAS machine and its water tank as items and answers upgrade queries. The three
 * upgrade checks return false for any item, and the upgrade calls and the tank's liquid hook leave
 * their arguments unchanged.
 */
namespace Norvane.Livestock;

public static partial class MachineRAS
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem CreateRAS() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateWaterTank() => ItemDirectory.CreateEmptyItem();

    public static bool CanUpgradeHeight(GameItem ras) => false;

    public static bool CanUpgradeWidth(GameItem ras) => false;

    public static void UpgradeHeight(GameItem ras, GameItem ingot) { }

    public static void UpgradeWidth(GameItem ras, GameItem scrap) { }

    public static void UpgradePowerEfficiency(GameItem ras, GameItem part) { }

    public static void OnWaterTankLiquidChanged(GameItem tank) { }

    public static bool CanUpgradePowerEfficiency(GameItem tank) => false;

    /// <summary>
    /// Goes through ItemSpawner with the id "ras", whereas CreateRAS returns an empty item from
    /// ItemDirectory.
    /// </summary>
    public static GameItem SpawnRASWithEmptyTank() => ItemSpawner.Spawn("ras");
}
