/*
 * Takes a container and a testing strip and leaves both items unchanged.
 */
namespace Norvane.Liquids;

public static partial class WaterTestHelper
{
    public static void HandleWaterCheckTestingStrip(GameItem container, GameItem strip) { }
}
