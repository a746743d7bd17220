namespace Norvane.Machines;

public static partial class PowerHelper
{
    public static int GetPowerSourceItemValue(GameItem item) => 0;

    public static void CreatePowerSourceItemTooltip(RichTextBuilder builder, GameItem item) { }
}
