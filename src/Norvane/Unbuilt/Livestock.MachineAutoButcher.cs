namespace Norvane.Livestock;

public static partial class MachineAutoButcher
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }
}
