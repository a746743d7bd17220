/*
 * Supplies the feed dispenser as an empty item and adds nothing to its tooltip.
 */
namespace Norvane.Livestock;

public static partial class MachineFeedDispenser
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem CreateFeedDispenser() => ItemDirectory.CreateEmptyItem();
}
