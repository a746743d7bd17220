namespace Norvane.Machines;

public static partial class MachineryHelper
{
    public static void CreateMachineryTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateTrashPileTooltip(RichTextBuilder builder, GameItem item) { }
}
