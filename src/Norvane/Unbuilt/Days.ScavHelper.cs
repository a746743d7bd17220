namespace Norvane.Days;

public static partial class ScavHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
