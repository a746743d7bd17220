namespace Norvane.Machines;

public static partial class MachineProgressHelper
{
    public static void CreateMachineTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateSourceItemDefaultTooltip(RichTextBuilder builder, GameItem item) { }
}
