namespace Norvane.Trade;

public static partial class AppHandHelper
{
    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitAppHandItem(GameItem item) { }
}
