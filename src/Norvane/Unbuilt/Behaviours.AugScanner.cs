namespace Norvane.Behaviours;

public static partial class AugScanner
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
