namespace Norvane.Behaviours;

public static partial class InsStampHelper
{
    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) { }
}
