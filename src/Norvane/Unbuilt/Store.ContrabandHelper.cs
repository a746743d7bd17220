namespace Norvane.Store;

public static partial class ContrabandHelper
{
    public static void ApplyContrabandFeature(GameItem item) { }

    public static void RemoveContrabandStatus(GameItem item) { }

    public static void CreateContrabandItemTooltip(RichTextBuilder builder, GameItem item) { }
}
