namespace Norvane.Livestock;

public static partial class MachineRAS
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
