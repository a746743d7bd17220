/*
 * Hands out an empty item for fish feed whatever the calories, and adds no tooltip text.
 */
namespace Norvane.Livestock;

public static partial class IndustrialFishFeedHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem CreateFeed(int calories) => ItemDirectory.CreateEmptyItem();
}
