namespace Norvane.Livestock;

public static partial class MachineAutoButcher
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem CreateAutoButcher() => ItemDirectory.CreateEmptyItem();
}
