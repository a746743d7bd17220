/*
 * Leaves water container sprites unchanged and reports a capacity of 0 for any grid.
 */
namespace Norvane.Liquids;

public static partial class SpriteHelper
{
    public static void UpdateWaterContainerSprite(GameItem item) { }

    public static int GetInventoryCapacity(GameGridInventory grid) => 0;
}
