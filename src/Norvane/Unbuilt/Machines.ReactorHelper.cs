namespace Norvane.Machines;

public static partial class ReactorHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
