namespace Norvane.Behaviours;

public static partial class MindReprogrammerHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
