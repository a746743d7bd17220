namespace Norvane.Liquids;

public static partial class WineHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void SetBerryCondition(GameItem item, int condition, int visualVariant) { }
}
