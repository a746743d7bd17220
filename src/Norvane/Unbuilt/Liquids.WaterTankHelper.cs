/*
 * Creates the water tank as a new empty item; CanUpgrade refuses, and Upgrade consumes no
 * material.
 */
namespace Norvane.Liquids;

public static partial class WaterTankHelper
{
    public static GameItem Create() => ItemDirectory.CreateEmptyItem();

    public static bool CanUpgrade(GameItem tank) => false;

    public static void Upgrade(GameItem tank, GameItem material) { }
}
