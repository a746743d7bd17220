namespace Norvane.Crops;

public static partial class PlantGeneticsHelper
{
    public static void CreateSeedGeneticsTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateDiskTooltip(RichTextBuilder builder, GameItem item) { }

    public static int GetTooltipWidth(GameItem item, int defaultWidth) => defaultWidth;
}
