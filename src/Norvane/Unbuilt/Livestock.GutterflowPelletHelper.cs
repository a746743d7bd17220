namespace Norvane.Livestock;

public static partial class GutterflowPelletHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
