namespace Norvane.Machines;

public static partial class HypertechBatteryHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
