namespace Norvane.Behaviours;

public static partial class DebrisHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool IsDebris(GameItem item) => false;

    public static void OnNight() { }

    public static bool HasServicePile() => false;

    public static void InitClearingTool(GameItem item) { }
}
