namespace Norvane.Crops;

public static partial class MachineDesequencer
{
    public static void CreateMachineDesequencerTooltip(RichTextBuilder builder, GameItem item) { }
}
