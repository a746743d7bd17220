/*
 * Passes size straight through as the item identifier, so it must name a directory item.
 */
namespace Norvane.Liquids;

public static partial class WaterPremadeHelper
{
    public static GameItem AccurateRustWater(string size) => DirectoryMaster.Item(size, isOwned: true);
}
