namespace Norvane.Behaviours;

public static partial class RibwichHelper
{
    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) { }
}
