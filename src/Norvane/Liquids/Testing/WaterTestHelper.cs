/*
 * Marks a strip as spent and tags it with the water's purity at that moment and the container's
 * unique id, from which WaterStripUIManager later rebuilds the reading.
 */
namespace Norvane.Liquids;

/// <summary>What a strip remembers of its one test.</summary>
public static class WaterTestHelper
{
    public const string IS_SPENT = "IS_SPENT";
    public const string TEST_WATER_QUALITY = "TEST_WATER_QUALITY";
    public const string ASSOCIATED_ITEM_ID = "ASSOCIATED_ITEM_ID";

    public static void HandleWaterCheckTestingStrip(GameItem targetGameItem, GameItem testingStrip) =>
        testingStrip
            .Tagged(IS_SPENT)
            .SetTag(TEST_WATER_QUALITY, WaterHelper.GetWaterPurity(targetGameItem))
            .SetTag(ASSOCIATED_ITEM_ID, targetGameItem.uniqueId);
}
