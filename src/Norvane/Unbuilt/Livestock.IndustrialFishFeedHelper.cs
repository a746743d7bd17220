namespace Norvane.Livestock;

public static partial class IndustrialFishFeedHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
