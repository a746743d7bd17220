namespace Norvane.Machines;

public static partial class MachineBottlePrinter
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
