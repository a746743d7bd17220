namespace Norvane.Equipment;

public static partial class GunModHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
